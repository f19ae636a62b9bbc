// The settings panel: frame rate (30, 45, 60), vibration, damage numbers, automatic dismantling of
// blue and purple gear, the graphics level, and the two volume sliders. Each on/off pair shows the
// button that switches to the other state; every applier stores what it applies, so an unset value
// reads back as what the game uses ("FPS{0}" 0 becomes 60, an unset graphics level 3).
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public sealed class FPSManager : Behaviour
{
    public static readonly Color Selected = new(0f, 168f / 255f, 24f / 255f, 1f);
    public static readonly Color Unselected = new(1f, 1f, 225f / 255f, 1f);

    /// <summary>The graphics level used while none is stored.</summary>
    public const int DefaultGraphics = 3;

    public Image[] DanhSachNutDoHoa = [];
    public GameObject? ButtonBatVang, ButtonTatVang, ButtonBatXanh, ButtonTatXanh;
    public GameObject? ButtonBatRung, ButtonTatRung, ButtonBatHienSatThuong, ButtonTatHienSatThuong;
    public GameObject? CanvasMENU;
    public MenuController? MenuController;
    public Image? a, b, c;
    public GameObject? Canvas;
    public DataSetting DataSetting = DataSetting.Shared;
    public VolumManagerCS? VolumManagerCSNen;
    public VolumManagerCS? VolumManagerCSSKILL;

    private bool _shown;

    protected override void OnEnable()
    {
        if (_shown) return;
        _shown = true;
        CanvasMENU?.SetActive(false);
        switch (DataSetting.FPS)
        {
            case 45: FPS_45(); break;
            case 30: FPS_30(); break;
            default: FPS_60(); break;
        }
        if (PlayerPrefs.GetInt(K("BatRung{0}"), 1) == 1) BatRung(); else TatRung();
        if (PlayerPrefs.GetInt(K("BatHienSatThuong{0}"), DamageNumbersByDefault(SystemInfo.systemMemorySize, Application.platform) ? 1 : 0) == 1)
            BatHienSatThuong();
        else
            TatHienSatThuong();
        KiemTraBanDoNhanhBatChua();
        ChonMauNutDoHoa();
    }

    private static string K(string pattern) => ServerKeys.Key(pattern);

    /// <summary>Damage numbers are on by default with 4000 MB of memory or more, or off Android.</summary>
    public static bool DamageNumbersByDefault(int memoryMb, RuntimePlatform platform) =>
        memoryMb >= 4000 || platform != RuntimePlatform.Android;

    public void FPS_30() => SetFps(30);
    public void FPS_45() => SetFps(45);
    public void FPS_60() => SetFps(60);

    private void SetFps(int fps)
    {
        if (MenuController != null) MenuController.setFPS(fps);
        else
        {
            PlayerPrefs.SetInt(K("FPS{0}"), fps);
            MenuController.FPS = fps;
        }
        DataSetting.FPS = fps;
        if (a != null) a.color = fps == 30 ? Selected : Unselected;
        if (b != null) b.color = fps == 45 ? Selected : Unselected;
        if (c != null) c.color = fps == 60 ? Selected : Unselected;
    }

    public void BatRung() => Flag("BatRung{0}", 1, ButtonBatRung, ButtonTatRung);
    public void TatRung() => Flag("BatRung{0}", 0, ButtonBatRung, ButtonTatRung);
    public void BatHienSatThuong() => Flag("BatHienSatThuong{0}", 1, ButtonBatHienSatThuong, ButtonTatHienSatThuong);
    public void TatHienSatThuong() => Flag("BatHienSatThuong{0}", 0, ButtonBatHienSatThuong, ButtonTatHienSatThuong);
    public void BatAuToBatBanXanh() => Flag("BanDoXanh{0}", 1, ButtonBatXanh, ButtonTatXanh);
    public void BatAuToTatBanXanh() => Flag("BanDoXanh{0}", 0, ButtonBatXanh, ButtonTatXanh);
    public void BatAuToBatBanVang() => Flag("BanDoTim{0}", 1, ButtonBatVang, ButtonTatVang);
    public void BatAuToTatBanVang() => Flag("BanDoTim{0}", 0, ButtonBatVang, ButtonTatVang);

    /// <summary>Stores the flag and shows the button that switches to the other state.</summary>
    private static void Flag(string key, int value, GameObject? turnOn, GameObject? turnOff)
    {
        PlayerPrefs.SetInt(K(key), value);
        turnOn?.SetActive(value == 0);
        turnOff?.SetActive(value == 1);
    }

    public void KiemTraBanDoNhanhBatChua()
    {
        if (PlayerPrefs.GetInt(K("BanDoXanh{0}"), 0) == 1) BatAuToBatBanXanh(); else BatAuToTatBanXanh();
        if (PlayerPrefs.GetInt(K("BanDoTim{0}"), 0) == 1) BatAuToBatBanVang(); else BatAuToTatBanVang();
    }

    public void SetDoHoa_Thap() => SetDoHoa(0);
    public void SetDoHoa_Vua() => SetDoHoa(1);
    public void SetDoHoa_Cao() => SetDoHoa(2);
    public void SetDoHoa_HD() => SetDoHoa(3);

    private void SetDoHoa(int level)
    {
        ReLoadDoPhanGiaiMoiCS.Apply(level);
        PlayerPrefs.SetInt("DoHoa", level);
        ChonMauNutDoHoa();
    }

    /// <summary>Colours the button of the graphics level in use.</summary>
    public void ChonMauNutDoHoa()
    {
        var level = PlayerPrefs.GetInt("DoHoa", DefaultGraphics);
        for (var i = 0; i < DanhSachNutDoHoa.Length; i++)
            DanhSachNutDoHoa[i].color = i == level ? Selected : Unselected;
    }

    public void Exits()
    {
        CanvasMENU?.SetActive(true);
        Canvas?.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }
}

/// <summary>Applies the stored graphics level when its scene starts: the render size is the device size scaled by the level.</summary>
public sealed class ReLoadDoPhanGiaiMoiCS : Behaviour
{
    protected override void Start() => Apply(PlayerPrefs.GetInt("DoHoa", FPSManager.DefaultGraphics));

    /// <summary>The render size of <paramref name="level"/> for a device of <paramref name="width"/> × <paramref name="height"/>; null outside 0..3.</summary>
    public static (int width, int height)? Size(int level, int width, int height) => level switch
    {
        0 => ((int)(width / 2.5f), (int)(height / 2.5f)),
        1 => ((int)(width * 0.5f), (int)(height * 0.5f)),
        2 => ((int)(width / 1.5f), (int)(height / 1.5f)),
        3 => (width, height),
        _ => null,
    };

    public static void Apply(int level)
    {
        var w = PlayerPrefs.GetInt("WidthMax", Screen.currentResolution.width);
        var h = PlayerPrefs.GetInt("Height", Screen.currentResolution.height);
        if (Size(level, w, h) is { } s) Screen.SetResolution(s.width, s.height, true);
    }
}
