namespace Vexgrove.Game.Common;

/// <summary>Development options from the command line that game code reads (see the README).</summary>
public static class DevOptions
{
    public static bool Headless { get; set; }
    public static bool Autoplay { get; set; }
    public static bool Invulnerable { get; set; }
    public static int? ChooseServer { get; set; }
    public static int? Map { get; set; }
    /// <summary>--boss N: the run places only BOSSArray[N], as the map boss is placed, and plays no waves.</summary>
    public static int? Boss { get; set; }
    /// <summary>The run uses this hero in place of the deployed one.</summary>
    public static int? Hero { get; set; }
    public static string DataDir { get; set; } = Path.Combine(Path.GetTempPath(), "vexgrove");
}
