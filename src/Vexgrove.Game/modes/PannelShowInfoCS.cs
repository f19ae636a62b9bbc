// The info view of one challenge map: its name, the reward it shows and the play button, which
// starts run 300 + k in the run scene (no energy; nothing without a connection).
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Director;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Modes;

public sealed class PannelShowInfoCS : Behaviour
{
    public Text? TenMan;
    public Text? SoLuongGiai;
    public Image? HinhAnhGiai;
    public int maso;

    public void Setdata(int masomab, string ten, string soluong, string hinhanh)
    {
        maso = masomab;
        if (TenMan != null) TenMan.text = ten;
        if (SoLuongGiai != null) SoLuongGiai.text = soluong;
        if (HinhAnhGiai != null) HinhAnhGiai.sprite = hinhanh;
    }

    public void KhoiDongStart()
    {
        Report.Write("log", ("message", "challenge map " + maso));
        SoundClickGame.PlaySoundPlayGame();
        TaoQuai.Level_Load = 300 + maso;
        if (Application.internetReachability == NetworkReachability.NotReachable) return;
        Report.Write("menu_play", ("map", TaoQuai.Level_Load));
        SceneManager.LoadSceneAsync(MenuController.RunScene);
    }
}
