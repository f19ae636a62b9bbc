namespace Vexgrove.Engine.Rendering;

/// <summary>
/// The graphics quality level the game asks for (0 is the lowest). The desktop draws one way at
/// every level; the level is kept so that the game's settings read back what they set.
/// </summary>
public static class QualitySettings
{
    public static int Level { get; private set; } = 3;

    public static int GetQualityLevel() => Level;

    public static void SetQualityLevel(int level) => Level = Math.Max(0, level);
}
