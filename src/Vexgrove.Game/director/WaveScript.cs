// One interpreter for the wave scripts of every story map. A script is its end time, its mini-boss
// seconds and its spawn rows, read from content/waves.json. Rows with the same from/until form a band,
// and at each tick the one band holding the clock runs its rows in order:
// - a row fires on the ticks where clock mod its period is 0 (clock 0 is a multiple of every period),
//   or, for an "at" row, on that one clock;
// - the band tests the alive count (live plain monsters) at most once per tick, at its first row that
//   shows a cap, whether or not that row's period matches; the monsters spawned by the rows above it in
//   the same tick count. Every later row that shows a cap fires only on ticks on which that one test
//   passed, however the count grows meanwhile; a row without a cap never tests;
// - spawns are primitive calls in order; "x n" repeats the call or bracketed group before it; a ring
//   count written clock/10 or (clock-c)/10 is worked out at the tick, truncated toward zero.
// The common tick around it (clock, music, clean-up, recall, props, the end) is the director's.
using System.Globalization;
using System.Text;

namespace Vexgrove.Game.Director;

/// <summary>The spawn primitives a script calls.</summary>
public enum SpawnFn
{
    TaoLinh, TaoLinhCung, TaoLinhPhapSu, TaoLinhNinja, TaoLinhBOSS, TaoLinhBOOM, TaoDaoCu, TaoDanChim,
    TaoNhomV0, TaoNhomPhapSu, TaoNhomCung,
}

/// <summary>What a script needs of the director: the alive count and the primitives.</summary>
public interface IWaveSpawner
{
    /// <summary>The number of entries in the tracked list of plain monsters.</summary>
    int AliveCount { get; }

    /// <summary>Calls primitive <paramref name="fn"/> with its integer arguments (unused ones 0) and its flag.</summary>
    void Spawn(SpawnFn fn, int a, int b, int c, bool flag);
}

/// <summary>An integer argument: a number, or a ring count (clock - ClockMinus) / 10.</summary>
public readonly record struct SpawnArg(int Value, int? ClockMinus = null)
{
    public int At(int clock) => ClockMinus is { } c ? (clock - c) / 10 : Value;
}

public sealed record SpawnCall(SpawnFn Fn, SpawnArg A, SpawnArg B, SpawnArg C, bool Flag)
{
    public static int Arity(SpawnFn fn) => fn switch
    {
        SpawnFn.TaoNhomV0 => 3,
        SpawnFn.TaoNhomPhapSu or SpawnFn.TaoNhomCung => 4,
        _ => 1,
    };
}

/// <summary>The alive cap of a row: count &lt; Limit, or count &lt;= Limit.</summary>
public readonly record struct AliveCap(bool OrEqual, int Limit)
{
    public bool Holds(int count) => OrEqual ? count <= Limit : count < Limit;

    public static AliveCap Parse(string text)
    {
        var t = text.Replace(" ", "");
        if (t.StartsWith("<=", StringComparison.Ordinal)) return new AliveCap(true, int.Parse(t[2..], CultureInfo.InvariantCulture));
        if (t.StartsWith('<')) return new AliveCap(false, int.Parse(t[1..], CultureInfo.InvariantCulture));
        throw new FormatException($"alive cap '{text}' is neither '<N' nor '<=N'");
    }
}

public sealed record WaveRow(int From, int Until, int? Every, int? At, AliveCap? Cap, IReadOnlyList<SpawnCall> Calls)
{
    public bool Fires(int clock) => At is { } at ? clock == at : Every is { } e && e > 0 && clock % e == 0;
}

public sealed class WaveScript
{
    public int Map { get; }
    public int Maxtime { get; }
    public IReadOnlyList<(int second, int index)> MiniBosses { get; }
    public IReadOnlyList<WaveRow> Rows { get; }
    public string? WinLog { get; }

    // Bands in clock order: (from, until, first row, row count).
    private readonly List<(int from, int until, int start, int count)> _bands = [];

    public WaveScript(int map, int maxtime, IEnumerable<(int, int)> miniBosses, IEnumerable<WaveRow> rows, string? winLog = null)
    {
        Map = map;
        Maxtime = maxtime;
        MiniBosses = [.. miniBosses];
        Rows = [.. rows];
        WinLog = winLog;
        for (int i = 0; i < Rows.Count; i++)
        {
            var r = Rows[i];
            if (_bands.Count > 0 && _bands[^1].from == r.From && _bands[^1].until == r.Until)
                _bands[^1] = (r.From, r.Until, _bands[^1].start, _bands[^1].count + 1);
            else
                _bands.Add((r.From, r.Until, i, 1));
        }
    }

    /// <summary>The problems of the script's shape: bands with gaps, overlaps or not ending at Maxtime.</summary>
    public IEnumerable<string> Problems()
    {
        int at = 0;
        foreach (var (from, until, _, _) in _bands)
        {
            if (from != at) yield return $"band {from}..{until} should start at {at}";
            if (until <= from) yield return $"band {from}..{until} is empty";
            at = until;
        }
        if (at != Maxtime) yield return $"the bands end at {at}, Maxtime is {Maxtime}";
    }

    /// <summary>The rows of the band holding <paramref name="clock"/> (none at or after Maxtime).</summary>
    public IEnumerable<WaveRow> BandAt(int clock)
    {
        foreach (var (from, until, start, count) in _bands)
            if (from <= clock && clock < until)
            {
                for (int i = 0; i < count; i++) yield return Rows[start + i];
                yield break;
            }
    }

    /// <summary>
    /// The script's part of one tick: the mini-boss tests, then (before Maxtime) the band's rows.
    /// Returns true when the clock has reached Maxtime, where the director's common end takes over.
    /// </summary>
    public bool Tick(int clock, IWaveSpawner s)
    {
        foreach (var (second, index) in MiniBosses)
            if (clock == second) s.Spawn(SpawnFn.TaoLinhBOSS, index, 0, 0, false);
        if (clock >= Maxtime) return true;
        bool tested = false, passed = false;
        foreach (var row in BandAt(clock))
        {
            if (row.Cap is { } cap)
            {
                if (!tested)
                {
                    tested = true;
                    passed = cap.Holds(s.AliveCount);
                }
                if (!passed) continue;
            }
            if (!row.Fires(clock)) continue;
            foreach (var call in row.Calls)
                s.Spawn(call.Fn, call.A.At(clock), call.B.At(clock), call.C.At(clock), call.Flag);
        }
        return false;
    }

    public static WaveScript From(WaveMapRecord m) => new(
        m.map, m.Maxtime,
        m.bosses.Select(b => b.Length == 2 ? (b[0], b[1]) : throw new FormatException($"map {m.map}: a mini-boss is (second, index)")),
        m.rows.Select(r => new WaveRow(r.from, r.until, r.every, r.at,
            string.IsNullOrEmpty(r.cap) ? null : AliveCap.Parse(r.cap), ParseSpawns(r.spawns))),
        m.win_log);

    // ---------------------------------------------------------------- the spawn notation

    /// <summary>Parses "TaoLinh(0) x4, (TaoLinh(2) x2, TaoLinhBOOM(1)) x2, TaoNhomV0((clock-50)/10, 0, 150)" into the calls in order.</summary>
    public static List<SpawnCall> ParseSpawns(string text)
    {
        var p = new Parser(text);
        var calls = new List<SpawnCall>();
        p.Skip();
        if (!p.End) p.List(calls);
        p.Skip();
        if (!p.End) throw p.Fail("unexpected text");
        return calls;
    }

    private sealed class Parser(string text)
    {
        private int _i;

        public bool End => _i >= text.Length;

        public void Skip()
        {
            while (_i < text.Length && text[_i] == ' ') _i++;
        }

        public FormatException Fail(string why) => new($"spawns '{text}' at {_i}: {why}");

        private bool Take(char c)
        {
            Skip();
            if (_i < text.Length && text[_i] == c)
            {
                _i++;
                return true;
            }
            return false;
        }

        private void Expect(char c)
        {
            if (!Take(c)) throw Fail($"'{c}' expected");
        }

        public void List(List<SpawnCall> into)
        {
            do Item(into);
            while (Take(','));
        }

        private void Item(List<SpawnCall> into)
        {
            var one = new List<SpawnCall>();
            if (Take('('))
            {
                List(one);
                Expect(')');
            }
            else one.Add(Call());
            int times = Repeat();
            for (int k = 0; k < times; k++) into.AddRange(one);
        }

        private int Repeat()
        {
            Skip();
            if (_i + 1 < text.Length && text[_i] == 'x' && char.IsDigit(text[_i + 1]))
            {
                _i++;
                return Number();
            }
            return 1;
        }

        private int Number()
        {
            Skip();
            int start = _i;
            if (_i < text.Length && text[_i] == '-') _i++;
            while (_i < text.Length && char.IsDigit(text[_i])) _i++;
            if (start == _i) throw Fail("number expected");
            return int.Parse(text.AsSpan(start, _i - start), CultureInfo.InvariantCulture);
        }

        private string Word()
        {
            Skip();
            int start = _i;
            while (_i < text.Length && (char.IsLetterOrDigit(text[_i]) || text[_i] == '_')) _i++;
            if (start == _i) throw Fail("name expected");
            return text[start.._i];
        }

        private SpawnCall Call()
        {
            var name = Word();
            if (!Enum.TryParse<SpawnFn>(name, out var fn) || name != fn.ToString()) throw Fail($"no spawn primitive named '{name}'");
            Expect('(');
            int arity = SpawnCall.Arity(fn);
            var ints = new List<SpawnArg>();
            bool flag = false;
            for (int k = 0; k < arity; k++)
            {
                if (k > 0) Expect(',');
                if (k == 3) flag = Bool();
                else ints.Add(Arg());
            }
            Expect(')');
            while (ints.Count < 3) ints.Add(new SpawnArg(0));
            return new SpawnCall(fn, ints[0], ints[1], ints[2], flag);
        }

        private bool Bool()
        {
            var w = Word();
            return w switch
            {
                "true" => true,
                "false" => false,
                _ => throw Fail($"true or false expected, got '{w}'"),
            };
        }

        // n | clock/10 | (clock-c)/10
        private SpawnArg Arg()
        {
            Skip();
            if (Take('('))
            {
                if (Word() != "clock") throw Fail("clock expected");
                Expect('-');
                int c = Number();
                Expect(')');
                Divide();
                return new SpawnArg(0, c);
            }
            if (_i < text.Length && char.IsLetter(text[_i]))
            {
                if (Word() != "clock") throw Fail("clock expected");
                Divide();
                return new SpawnArg(0, 0);
            }
            return new SpawnArg(Number());
        }

        private void Divide()
        {
            Expect('/');
            if (Number() != 10) throw Fail("ring counts divide by 10");
        }
    }
}
