// The challenge panel: open past story map 20, a tile per challenge map, and the info view of a tile
// whose map the stored combat power unlocks (above 300 per map number).
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Modes;

public sealed class ManagerThachDauCS : Behaviour
{
    /// <summary>Story maps that must be unlocked beyond this count.</summary>
    public const int Required = 20;
    /// <summary>Combat power per challenge map number: map k needs more than PowerStep * k.</summary>
    public const float PowerStep = 300f;

    public Transform? Feed;
    public GameObject? TextThongBao;
    public Textbosung Textbosung = new();
    public ListInfoMapThachDauCS ListInfoMapThachDauCS = new();
    public GameObject? PannelThis;
    public GameObject? PannelView;
    public PannelShowInfoCS? PannelShowInfoCS;

    protected override void Start() => ThachDauCS.WatchPending();

    /// <summary>The stored combat power ("LucChien{0}").</summary>
    public static float LucChien() => PlayerPrefs.GetFloat(ServerKeys.Key("LucChien{0}"), 0f);

    /// <summary>Map k is open when the combat power over 300 is strictly above k.</summary>
    public static bool Unlocked(float lucchien, int k) => lucchien / PowerStep > k;

    public void OpenPannel()
    {
        if (MenuController.LevelMap() <= Required)
        {
            ThongBao(Textbosung.vuotquasinhtonbangxephang);
            return;
        }
        SoundClickGame.PlaySoundButton();
        PannelThis?.SetActive(true);
    }

    public void ClosePannel()
    {
        SoundClickGame.PlaySoundButton();
        PannelThis?.SetActive(false);
    }

    public void ClosePannelView()
    {
        SoundClickGame.PlaySoundButton();
        PannelView?.SetActive(false);
    }

    public void NhanVaoButtonMap(int maso)
    {
        SoundClickGame.PlaySoundTrangBi();
        if (!Unlocked(LucChien(), maso)) return;
        PannelView?.SetActive(true);
        foreach (var info in ListInfoMapThachDauCS.ListInfoMap)
        {
            if (info.LevelMap != maso) continue;
            PannelShowInfoCS?.Setdata(maso, info.NameMap.GetLocalizedString(), info.PhanThuong.ToString(System.Globalization.CultureInfo.InvariantCulture), info.HinhAnhPhanThuong);
            break;
        }
    }

    public void NhanVaoTran(int maso) { }

    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}
