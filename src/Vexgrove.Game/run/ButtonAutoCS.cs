using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Run;

/// <summary>
/// The automatic-fight switch: <see cref="AutoFight"/> mirrors the stored choice "AutoSelect{0}"
/// (1 = on) of the current server, read when the run starts and written when it changes; --autoplay
/// turns it on for the run.
/// </summary>
public sealed class ButtonAutoCS : Behaviour
{
    public static bool AutoFight { get; set; }

    public static string Key => ServerKeys.Key("AutoSelect{0}");

    /// <summary>The stored choice into the flag.</summary>
    public static void Load() => AutoFight = PlayerPrefs.GetInt(Key, 0) == 1 || DevOptions.Autoplay;

    /// <summary>Sets the flag and stores it.</summary>
    public static void Set(bool on)
    {
        AutoFight = on;
        PlayerPrefs.SetInt(Key, on ? 1 : 0);
    }

    protected override void Awake() => Load();
}
