namespace Vexgrove.Game.Shop;

/// <summary>
/// The random source of the shop's draws. Only the game server draws; it takes its source the way
/// it takes its clock, so tests script every number.
/// </summary>
public interface IDrawSource
{
    /// <summary>A uniform integer with <paramref name="min"/> &lt;= n &lt; <paramref name="maxExclusive"/>.</summary>
    int Range(int min, int maxExclusive);
}

/// <summary>The server's draws in normal play: the shared thread-safe generator.</summary>
public sealed class SystemDrawSource : IDrawSource
{
    public static SystemDrawSource Shared { get; } = new();

    public int Range(int min, int maxExclusive) => System.Random.Shared.Next(min, maxExclusive);
}

/// <summary>A source that hands out a fixed list of numbers in turn (each clamped into the asked range), then repeats the last.</summary>
public sealed class ScriptedDrawSource(params int[] numbers) : IDrawSource
{
    private readonly Queue<int> _numbers = new(numbers);
    private int _last;

    public int Taken { get; private set; }

    public void Push(params int[] more)
    {
        foreach (var n in more) _numbers.Enqueue(n);
    }

    public int Range(int min, int maxExclusive)
    {
        lock (_numbers)
        {
            if (_numbers.Count > 0) _last = _numbers.Dequeue();
            Taken++;
            return Math.Clamp(_last, min, Math.Max(min, maxExclusive - 1));
        }
    }
}
