// The automatic-fight toggle of the run HUD. Its state is the stored "AutoSelect{0}" (1 = on) mirrored
// in the static AutoFight that the attack and skill buttons read. With --autoplay the run fights by
// itself: the stored value reads as 1 while nothing is written.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Run;

public sealed class ButtonAutoCS : Behaviour
{
    public const string Key = "AutoSelect{0}";

    /// <summary>Automatic fight is on.</summary>
    public static bool AutoFight;

    public GameObject? Border;
    public GameObject? Border2;

    public static int Get_DataSelect() => DevOptions.Autoplay ? 1 : PlayerPrefs.GetInt(ServerKeys.Key(Key), 0);

    public static void Set_DataSelect(int index)
    {
        if (!DevOptions.Autoplay) PlayerPrefs.SetInt(ServerKeys.Key(Key), index);
    }

    protected override void Start()
    {
        var on = Get_DataSelect() == 1;
        Border?.SetActive(on);
        AutoFight = on;
    }

    public void Click()
    {
        SoundClickGame.PlaySoundButton();
        var n = Get_DataSelect() != 1 ? 1 : 0;
        Border?.SetActive(n == 1);
        Border2?.SetActive(n == 1);
        Set_DataSelect(n);
        AutoFight = n == 1;
    }
}
