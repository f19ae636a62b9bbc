using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Ledger;

/// <summary>What a ledger line counts: the gold or diamond balance, or the units of one item number.</summary>
public readonly record struct Holding(string Key)
{
    public static readonly Holding Gold = new("gold");
    public static readonly Holding Diamonds = new("diamonds");

    public static Holding Item(int number) => new("item:" + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The item number of an item holding, or null for a balance.</summary>
    public int? ItemNumber => Key.StartsWith("item:", StringComparison.Ordinal)
        ? int.Parse(Key.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture)
        : null;

    public override string ToString() => Key;
}

/// <summary>
/// The one book of where an account's gold, diamonds and items came from, read and written inside
/// the caller's transaction. Every grant the server makes is a line of `ledger_entries` (kind, what,
/// amount), written in the grant's own transaction, in one of two ways:
///
/// - <see cref="Applied"/>: the server wrote the grant into its own figure (the shop, mail, quests,
///   the forge, dice, pets, gift-code diamonds). The device hears of it in the reply and posts the new
///   figure, which then equals the server's. The figure held just before the grant is remembered for
///   a while, so an upload the device sent before it heard of the grant (arriving late, carrying that
///   older, lower figure) does not erase it.
/// - <see cref="Allow"/>: the device adds the grant itself (a sale's or an exchange's gain, offline
///   gold, gift-code stones and masks): the next uploads may raise the figure by that much.
///
/// A run's income is the third source: <see cref="RunIncome"/> (opened at the run's start, closed at
/// its end) bounds what one run may bring. <see cref="Judge"/> then decides each uploaded figure:
/// lower is stored, higher is stored up to what the ledger accounts for, the rest is refused and the
/// server's figure stands.
/// </summary>
public sealed class AccountLedger
{
    /// <summary>How long a figure held before a server grant counts as one a late upload may still carry.</summary>
    public const long StaleSeconds = 120;
    public const int StaleKept = 16;

    private readonly DbSession _s;
    private readonly int _server;
    private readonly string _device;
    private readonly long _now;
    private readonly Dictionary<string, Line> _lines = [];
    private readonly List<(string Kind, Holding What, long Amount, bool Applied)> _entries = [];
    private RunIncome? _run;
    private bool _runLoaded;

    private sealed class Line
    {
        public long Allowed;
        public List<(long Value, long At)> Before = [];
        public bool Known, Changed;
    }

    private AccountLedger(DbSession s, int server, string device, long now) => (_s, _server, _device, _now) = (s, server, device, now);

    /// <summary>The ledger of one account inside the caller's transaction; nothing is read until it is needed.</summary>
    public static AccountLedger Open(DbSession s, int server, string device, long now) => new(s, server, device, now);

    public int ServerNumber => _server;
    public string Device => _device;

    /// <summary>The refusals <see cref="Judge"/> made, for the caller's log line.</summary>
    public List<(Holding What, long Uploaded, long Stored, long Refused)> Refusals { get; } = [];

    /// <summary>
    /// Books a grant the server has written into its own figure: <paramref name="before"/> is the
    /// figure just before it, <paramref name="amount"/> what it added (0 or less books nothing).
    /// </summary>
    public async Task Applied(string kind, Holding what, long before, long amount)
    {
        if (amount <= 0) return;
        var line = await Get(what);
        line.Before.RemoveAll(b => b.At < _now - StaleSeconds || b.Value == before);
        line.Before.Add((before, _now));
        if (line.Before.Count > StaleKept) line.Before.RemoveAt(0);
        line.Changed = true;
        _entries.Add((kind, what, amount, true));
    }

    /// <summary>Books a grant the device adds to its own figure: uploads may raise the figure by that much more.</summary>
    public async Task Allow(string kind, Holding what, long amount)
    {
        if (amount <= 0) return;
        var line = await Get(what);
        line.Allowed = Saturating.Add(line.Allowed, amount);
        line.Changed = true;
        _entries.Add((kind, what, amount, false));
    }

    /// <summary>What uploads may still raise <paramref name="what"/> by from device-side grants (runs not counted).</summary>
    public async Task<long> Allowance(Holding what) => (await Get(what)).Allowed;

    /// <summary>
    /// The figure to store for an upload of <paramref name="uploaded"/> where the server holds
    /// <paramref name="stored"/>. Lower: stored as sent, unless it is a figure held just before a recent
    /// server grant (an upload older than the grant), which leaves the server's figure. Higher: the
    /// rise is taken from the device-side grants, then from the open run's income; what they do not
    /// cover is refused (noted in <see cref="Refusals"/>) and the figure rises only by what they cover.
    /// </summary>
    public async Task<long> Judge(Holding what, long stored, long uploaded)
    {
        if (uploaded == stored) return stored;
        var line = await Get(what);
        if (uploaded < stored)
        {
            var stale = line.Before.Any(b => b.Value == uploaded && b.At >= _now - StaleSeconds);
            return stale ? stored : uploaded;
        }
        var rise = uploaded - stored;
        var fromGrants = Math.Min(rise, line.Allowed);
        if (fromGrants > 0)
        {
            line.Allowed -= fromGrants;
            line.Changed = true;
        }
        var rest = rise - fromGrants;
        if (rest > 0 && await Run() is { } run) rest -= run.Take(what, rest);
        if (rest > 0) Refusals.Add((what, uploaded, stored, rest));
        return uploaded - rest;
    }

    /// <summary>The account's run income (the open run, or the last closed one); null before its first run.</summary>
    public async Task<RunIncome?> Run()
    {
        if (!_runLoaded)
        {
            _runLoaded = true;
            _run = await RunIncome.Read(_s, _server, _device, _now);
        }
        return _run;
    }

    /// <summary>Opens a new run: the last run's income that no upload took is dropped.</summary>
    public async Task OpenRun(RunBounds bounds)
    {
        _run = RunIncome.Open(_server, _device, bounds, _now);
        _runLoaded = true;
        await _run.Save(_s);
    }

    /// <summary>Ends the open run at this moment: its income is the content's ceiling over its real duration.</summary>
    public async Task CloseRun()
    {
        if (await Run() is { IsOpen: true } run)
        {
            run.Close(_now);
            await run.Save(_s);
        }
    }

    private async Task<Line> Get(Holding what)
    {
        if (_lines.TryGetValue(what.Key, out var line)) return line;
        line = new Line();
        var row = await _s.Row("SELECT allowed, before_grants FROM ledger_holdings WHERE server = @s AND device = @d AND holding = @h",
            ("s", _server), ("d", _device), ("h", what.Key));
        if (row is not null)
        {
            line.Known = true;
            line.Allowed = row.Long("allowed");
            line.Before = ParseBefore(row.Text("before_grants"));
        }
        _lines[what.Key] = line;
        return line;
    }

    /// <summary>Writes the journal lines and the changed holdings (inside the caller's transaction).</summary>
    public async Task Save()
    {
        foreach (var (kind, what, amount, applied) in _entries)
            await _s.Execute(
                "INSERT INTO ledger_entries (server, device, kind, holding, amount, applied, at) VALUES (@s, @d, @k, @h, @a, @p, @t)",
                ("s", _server), ("d", _device), ("k", kind), ("h", what.Key), ("a", amount), ("p", applied ? 1 : 0), ("t", _now));
        _entries.Clear();
        foreach (var (key, line) in _lines)
        {
            if (!line.Changed) continue;
            await _s.Execute(
                """
                INSERT INTO ledger_holdings (server, device, holding, allowed, before_grants, updated_at) VALUES (@s, @d, @h, @a, @b, @t)
                ON CONFLICT (server, device, holding) DO UPDATE SET allowed = excluded.allowed, before_grants = excluded.before_grants,
                    updated_at = excluded.updated_at
                """,
                ("s", _server), ("d", _device), ("h", key), ("a", line.Allowed), ("b", WriteBefore(line.Before)), ("t", _now));
            line.Changed = false;
            line.Known = true;
        }
        if (_run is { Changed: true }) await _run.Save(_s);
    }

    private static List<(long, long)> ParseBefore(string text)
    {
        var list = new List<(long, long)>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = part.IndexOf('@');
            if (at > 0 && long.TryParse(part.AsSpan(0, at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
                && long.TryParse(part.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var t))
                list.Add((v, t));
        }
        return list;
    }

    private static string WriteBefore(List<(long Value, long At)> list) =>
        string.Join(',', list.Select(b => string.Create(CultureInfo.InvariantCulture, $"{b.Value}@{b.At}")));

    /// <summary>Moves every ledger row of an account to another device id (the account move).</summary>
    public static async Task Move(DbSession s, int server, string from, string to)
    {
        foreach (var table in (string[])["ledger_entries", "ledger_holdings", "ledger_runs"])
            // The table names are this file's own constants.
            await s.Execute("UPDATE " + table + " SET device = @to WHERE server = @s AND device = @from", ("to", to), ("s", server), ("from", from));
    }
}
