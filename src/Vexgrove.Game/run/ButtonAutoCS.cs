// The automatic-fight toggle of the run HUD. Its state is the stored "AutoSelect{0}" (1 = on) mirrored
// in the static AutoFight that the attack and skill buttons read. With --autoplay the run fights by
// itself: the stored value reads as 1 and nothing is written.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Run;

public sealed class ButtonAutoCS : Behaviour
{
    /// <summary>Automatic fight is on.</summary>
    public static bool AutoFight { get; set; }

    public static string Key => ServerKeys.Key("AutoSelect{0}");

    /// <summary>Shown while automatic fight is on (none on a toggle without a face).</summary>
    public GameObject? Border;
    public GameObject? Border2;

    public static int Get_DataSelect() => DevOptions.Autoplay ? 1 : PlayerPrefs.GetInt(Key, 0);

    public static void Set_DataSelect(int index)
    {
        if (!DevOptions.Autoplay) PlayerPrefs.SetInt(Key, index);
    }

    /// <summary>The stored choice into the flag.</summary>
    public static void Load() => AutoFight = Get_DataSelect() == 1;

    /// <summary>Sets the flag and stores it.</summary>
    public static void Set(bool on)
    {
        AutoFight = on;
        Set_DataSelect(on ? 1 : 0);
    }

    protected override void Awake() => Load();

    protected override void Start()
    {
        Load();
        Border?.SetActive(AutoFight);
    }

    /// <summary>The toggle's click: flips the stored choice, the flag and the highlight.</summary>
    public void Click()
    {
        SoundClickGame.PlaySoundButton();
        var on = Get_DataSelect() != 1;
        Border?.SetActive(on);
        Border2?.SetActive(on);
        Set(on);
    }
}
