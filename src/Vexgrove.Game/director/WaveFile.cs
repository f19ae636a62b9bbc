using System.Text.Json.Serialization;

namespace Vexgrove.Game.Director;

/// <summary>content/waves.json: the wave scripts of the story maps as written by the content generator.</summary>
public sealed class WaveFile
{
    public List<WaveMapRecord> maps { get; set; } = [];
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
