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
    /// <summary>--autokill S: every boss of a run dies S s after it spawns.</summary>
    public static float? AutoKill { get; set; }
    /// <summary>The run uses this hero in place of the deployed one.</summary>
    public static int? Hero { get; set; }
    /// <summary>--skill-chest N: N skill chests round the hero at the start of an offline run.</summary>
    public static int? SkillChests { get; set; }
    public static string DataDir { get; set; } = Path.Combine(Path.GetTempPath(), "vexgrove");

    /// <summary>Set when a development option turned out wrong while the game ran: the program ends with it.</summary>
    public static int? ExitCode { get; set; }

    /// <summary>A development option that cannot be carried out: one line, then the game ends with exit code 2.</summary>
    public static void Fail(string message)
    {
        Vexgrove.Engine.Core.Log.Error(message);
        ExitCode = 2;
        Vexgrove.Engine.Device.Application.Quit();
    }

    /// <summary>The map numbers the content has, as ranges ("0..54, 300..311, 400").</summary>
    public static string MapRanges(GameContent c)
    {
        static string Range(int first, int count) => count == 1 ? $"{first}" : $"{first}..{first + count - 1}";
        var parts = new List<string>();
        if (c.StoryMaps.ListInfoMap.Count > 0) parts.Add("story " + Range(0, c.StoryMaps.ListInfoMap.Count));
        if (c.ChallengeMaps.ListInfoMap.Count > 0) parts.Add("challenge " + Range(300, c.ChallengeMaps.ListInfoMap.Count));
        if (c.EventMaps.ListInfoMap.Count > 0) parts.Add("event " + Range(400, c.EventMaps.ListInfoMap.Count));
        return string.Join(", ", parts);
    }

    /// <summary>True when the content has a map of that number.</summary>
    public static bool MapExists(GameContent c, int map) =>
        (map >= 0 && map < c.StoryMaps.ListInfoMap.Count)
        || (map >= 300 && map < 300 + c.ChallengeMaps.ListInfoMap.Count)
        || (map >= 400 && map < 400 + c.EventMaps.ListInfoMap.Count);
}
