using System.Text.Json.Serialization;

namespace Vexgrove.Game.Director;

/// <summary>content/waves.json: the wave scripts of the story maps, the challenge maps' boss groups and the solo-boss chain, as written by the content generator.</summary>
public sealed class WaveFile
{
    public List<WaveMapRecord> maps { get; set; } = [];
    public List<ChallengeRecord> challenges { get; set; } = [];
    public SoloChainRecord? solo { get; set; }
}

/// <summary>A challenge map: its groups of BOSSArray indices in spawn order.</summary>
public sealed class ChallengeRecord
{
    public int map { get; set; }
    public List<int[]> groups { get; set; } = [];
}

/// <summary>The solo-boss chain: its map number and stages in order.</summary>
public sealed class SoloChainRecord
{
    public int map { get; set; }
    public List<SoloStageRecord> stages { get; set; } = [];
}

/// <summary>One stage: its flag's name, the BOSSArray index it brings on and the stage record it makes (none for the first).</summary>
public sealed class SoloStageRecord
{
    public string flag { get; set; } = "";
    public int boss { get; set; }
    public int? record { get; set; }
}

public sealed class WaveMapRecord
{
    public int map { get; set; }
    public int Maxtime { get; set; }
    /// <summary>(second, mini-boss index) pairs, in test order.</summary>
    public List<int[]> bosses { get; set; } = [];
    /// <summary>A debug line the script writes when it finds its boss gone.</summary>
    public string? win_log { get; set; }
    public List<WaveRowRecord> rows { get; set; } = [];
}

public sealed class WaveRowRecord
{
    public int from { get; set; }
    public int until { get; set; }
    /// <summary>The row's period in seconds; absent with "at" or for a row that never fires.</summary>
    public int? every { get; set; }
    /// <summary>The one clock value on which the row fires.</summary>
    public int? at { get; set; }
    /// <summary>"&lt;80", "&lt;=74", ...; absent: no test.</summary>
    public string? cap { get; set; }
    public string spawns { get; set; } = "";
}
