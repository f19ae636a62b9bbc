// The solo-boss chain: bosses one after another, each once the one before is gone. Stage 0 always
// comes first; each later stage 5 s after the pass that found the list of the stage before all gone.
// The last stage is the wolf, whose howl calls up more wolves into the same list; the chain is won
// once that whole list is gone, and records FinalRecord then.
namespace Vexgrove.Game.Director;

public sealed class SoloChain
{
    public const float Pass = 1f;
    public const float FinalPass = 2f;
    public const float StageDelay = 5f;
    public const float WinDelay = 5f;
    /// <summary>The stage record of a completed chain.</summary>
    public const int FinalRecord = 6;

    public sealed record Stage(string Flag, int Boss, int? Record);

    public int Map { get; }

    /// <summary>The stages in order; the last is the wolf.</summary>
    public IReadOnlyList<Stage> Stages { get; }

    public SoloChain(int map, IEnumerable<Stage> stages)
    {
        Map = map;
        Stages = [.. stages];
    }

    public static SoloChain From(SoloChainRecord r) => new(r.map, r.stages.Select(s => new Stage(s.flag, s.boss, s.record)));
}
