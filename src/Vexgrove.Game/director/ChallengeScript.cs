// The script of one challenge map: three groups of bosses on a fixed schedule, then a watch. The
// schedule is the same for every map (3 s before the first group, a boss a second, 15 s between
// groups); only the groups are the map's. The watch makes one pass a second, the first right after
// the last boss's second, and the pass whose clock passes WatchLimit is the time-out.
namespace Vexgrove.Game.Director;

public sealed class ChallengeScript
{
    public const float FirstWait = 3f;
    public const float GroupPause = 15f;
    public const float BossStep = 1f;
    /// <summary>The watch clock at which the script still waits one more pass; the next pass is the last.</summary>
    public const int WatchLimit = 80;

    public int Map { get; }

    /// <summary>BOSSArray indices per group, in spawn order.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Groups { get; }

    public ChallengeScript(int map, IEnumerable<IEnumerable<int>> groups)
    {
        Map = map;
        Groups = [.. groups.Select(g => (IReadOnlyList<int>)[.. g])];
    }

    public int BossCount => Groups.Sum(g => g.Count);

    /// <summary>Seconds after the start of the first watching pass (clock 0).</summary>
    public float FirstWatch => FirstWait + BossCount * BossStep + (Groups.Count - 1) * GroupPause;

    /// <summary>Seconds after the start of the time-out pass (clock WatchLimit + 1).</summary>
    public float TimeOut => FirstWatch + WatchLimit + 1;

    public static ChallengeScript From(ChallengeRecord r) => new(r.map, r.groups);
}
