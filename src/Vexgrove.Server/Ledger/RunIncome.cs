using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Menu;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Ledger;

/// <summary>What the server knows of a run when it opens: the highest story map it can be (a charge does not say which) and whether it is a sweep-capable charge.</summary>
public readonly record struct RunBounds(string Kind, int Map)
{
    /// <summary>A run or a sweep paid with energy, on any story map up to <paramref name="highestMap"/>.</summary>
    public static RunBounds Charge(int highestMap) => new("charge", Math.Clamp(highestMap, 0, RunCeiling.LastStoryMap));

    /// <summary>A run of one map that charges no energy (challenge and event maps, or a story map).</summary>
    public static RunBounds Start(int map) => new("start", map);
}

/// <summary>
/// The most a run may bring, worked out from the content the game plays it with: the map's wave table
/// run over the run's real duration (every primitive counted at its largest group, no alive cap), each
/// kill's drop rule at its best (a gold piece of 5 k, k below 6 map / 8, or a diamond piece of 10; at
/// most one item a kill, the map bosses' equipment drops), the end panel's triple claim and the
/// sweep's fixed payout. It is an upper bound an honest run never reaches, not a guess.
/// </summary>
public static class RunCeiling
{
    public const int LastStoryMap = 54;
    /// <summary>The end panel's best claim multiplies the run's gold and diamonds by this.</summary>
    public const int ClaimTimes = 3;
    /// <summary>Seconds added to a run's measured duration (the requests' own delays).</summary>
    public const long Slack = 15;
    public const int DiamondPiece = 10;
    /// <summary>Equipment drops of the strongest map boss (worth 603).</summary>
    public const int BossDrops = 6;

    private static readonly Lazy<Dictionary<int, int[]>> Kills = new(CountKills);

    /// <summary>Gold, diamonds and item units a run with these bounds may bring in <paramref name="seconds"/>.</summary>
    public static (long Gold, long Diamonds, long Items) For(RunBounds bounds, long seconds)
    {
        seconds = Math.Max(0, seconds) + Slack;
        long kills, bosses;
        int goldMap;
        if (bounds.Kind == "charge" || bounds.Map is >= 0 and <= LastStoryMap)
        {
            kills = 0;
            bosses = 0;
            for (var m = 0; m <= Math.Min(bounds.Map, LastStoryMap); m++)
            {
                kills = Math.Max(kills, KillsBy(m, seconds));
                bosses = Math.Max(bosses, BossesOf(m));
            }
            goldMap = Math.Min(bounds.Map, LastStoryMap);
        }
        else
        {
            // A map without a wave table (challenge, event): as many kills as the busiest story script makes in that time.
            kills = 0;
            for (var m = 0; m <= LastStoryMap; m++) kills = Math.Max(kills, KillsBy(m, seconds));
            bosses = kills;
            goldMap = LastStoryMap;
        }
        var goldPiece = 5L * MaxGoldSteps(goldMap);
        var gold = kills * goldPiece * ClaimTimes;
        var diamonds = (kills + bosses) * DiamondPiece * ClaimTimes;
        var items = kills + bosses * BossDrops;
        if (bounds.Kind == "charge")
        {
            // The same charge may pay a sweep instead of a run.
            diamonds = Math.Max(diamonds, SelectMapCS.laygiatri(SelectMapCS.SweepMinutes, 1, goldMap));
            items = Saturating.Add(items, SelectMapCS.laygiatri(SelectMapCS.SweepMinutes, 5, goldMap));
        }
        return (gold, diamonds, items);
    }

    /// <summary>The largest k of a gold piece (5 k) on a map.</summary>
    public static int MaxGoldSteps(int map)
    {
        var m = (int)MathF.Truncate(6f * map / 8f);
        return m <= 2 ? 1 : m - 1;
    }

    /// <summary>Monsters the map's wave table spawns in its first <paramref name="seconds"/> (every group at its largest).</summary>
    public static long KillsBy(int map, long seconds)
    {
        if (!Kills.Value.TryGetValue(map, out var byClock) || byClock.Length == 0) return 0;
        return byClock[(int)Math.Min(seconds, byClock.Length - 1)];
    }

    private static int BossesOf(int map) =>
        GameContent.Shared.Waves.TryGetValue(map, out var w) ? w.MiniBosses.Count + 1 : 1;

    // Per map, the running count of spawns by clock second (index = seconds elapsed).
    private static Dictionary<int, int[]> CountKills()
    {
        var result = new Dictionary<int, int[]>();
        foreach (var (map, script) in GameContent.Shared.Waves)
        {
            var counter = new Counter();
            var byClock = new int[script.Maxtime + 2];
            for (var clock = 0; clock <= script.Maxtime; clock++)
            {
                script.Tick(clock, counter);
                byClock[clock + 1] = counter.Count;
            }
            result[map] = byClock;
        }
        return result;
    }

    private sealed class Counter : IWaveSpawner
    {
        public int Count;

        public int AliveCount => 0;

        public void Spawn(SpawnFn fn, int a, int b, int c, bool flag) => Count += fn switch
        {
            SpawnFn.TaoNhomV0 => Math.Max(0, Math.Min(24 * a, 60)),
            SpawnFn.TaoNhomPhapSu or SpawnFn.TaoNhomCung => Math.Max(0, Math.Min(12 * a, 30)),
            _ => 1,
        };
    }
}

/// <summary>
/// The income of an account's current run (one row per account: opening a run replaces the last, so
/// one run's ceiling is never carried into another). What uploads took of it is kept per holding, so
/// each unit of the ceiling is taken once.
/// </summary>
public sealed class RunIncome
{
    private readonly int _server;
    private readonly string _device;
    private readonly long _now;
    private readonly Dictionary<string, long> _taken = [];

    private RunIncome(int server, string device, RunBounds bounds, long openedAt, long closedAt, long now)
    {
        (_server, _device, Bounds, OpenedAt, ClosedAt, _now) = (server, device, bounds, openedAt, closedAt, now);
    }

    public RunBounds Bounds { get; }
    public long OpenedAt { get; }
    public long ClosedAt { get; private set; }
    public bool IsOpen => ClosedAt == 0;
    public bool Changed { get; private set; }

    public static RunIncome Open(int server, string device, RunBounds bounds, long now) =>
        new(server, device, bounds, now, 0, now) { Changed = true };

    public static async Task<RunIncome?> Read(DbSession s, int server, string device, long now)
    {
        var row = await s.Row("SELECT kind, map, opened_at, closed_at, taken FROM ledger_runs WHERE server = @s AND device = @d",
            ("s", server), ("d", device));
        if (row is null) return null;
        var run = new RunIncome(server, device, new RunBounds(row.Text("kind"), (int)row.Long("map")), row.Long("opened_at"), row.Long("closed_at"), now);
        foreach (var part in row.Text("taken").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            if (eq > 0 && long.TryParse(part.AsSpan(eq + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var v)) run._taken[part[..eq]] = v;
        }
        return run;
    }

    public void Close(long now)
    {
        ClosedAt = Math.Max(now, OpenedAt);
        Changed = true;
    }

    /// <summary>The run's real duration so far (up to its close).</summary>
    public long Seconds => (IsOpen ? _now : ClosedAt) - OpenedAt;

    /// <summary>The ceiling of a holding over the run's duration: gold, diamonds, or item units (any item number).</summary>
    public long Ceiling(Holding what)
    {
        var (gold, diamonds, items) = RunCeiling.For(Bounds, Seconds);
        return what == Holding.Gold ? gold : what == Holding.Diamonds ? diamonds : items;
    }

    private static string Pool(Holding what) => what.ItemNumber is null ? what.Key : "items";

    /// <summary>What is left of the ceiling for a holding.</summary>
    public long Room(Holding what) => Math.Max(0, Ceiling(what) - _taken.GetValueOrDefault(Pool(what)));

    /// <summary>Takes up to <paramref name="amount"/> of the ceiling; returns what it covered.</summary>
    public long Take(Holding what, long amount)
    {
        var covered = Math.Min(amount, Room(what));
        if (covered <= 0) return 0;
        _taken[Pool(what)] = Saturating.Add(_taken.GetValueOrDefault(Pool(what)), covered);
        Changed = true;
        return covered;
    }

    public async Task Save(DbSession s)
    {
        var taken = string.Join(',', _taken.Select(p => p.Key + "=" + p.Value.ToString(CultureInfo.InvariantCulture)));
        await s.Execute(
            """
            INSERT INTO ledger_runs (server, device, kind, map, opened_at, closed_at, taken) VALUES (@s, @d, @k, @m, @o, @c, @x)
            ON CONFLICT (server, device) DO UPDATE SET kind = excluded.kind, map = excluded.map, opened_at = excluded.opened_at,
                closed_at = excluded.closed_at, taken = excluded.taken
            """,
            ("s", _server), ("d", _device), ("k", Bounds.Kind), ("m", Bounds.Map), ("o", OpenedAt), ("c", ClosedAt), ("x", taken));
        Changed = false;
    }
}
