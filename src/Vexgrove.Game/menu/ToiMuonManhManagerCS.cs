/*
 * Builds and runs a modal panel of shortcut tiles that lead to other screens. Build creates the
 * panel, wires each tile to NhatVaoDanhMuc with its shortcut number, and registers the panel with
 * the menu. A click hides the panel and then runs the action stored in Targets under that number.
 * The actions are assigned from outside, so a slot left null falls back to a toast from the menu.
 * Start opens the panel when the stored player values pass OpensAfterLoss.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The get-stronger guide: shortcuts to the screens where the hero grows. It opens by itself after a
/// lost run for Vietnamese-language players with under 90,000 s of play (and clears the loss mark).
/// </summary>
public sealed class ToiMuonManhManagerCS : Behaviour
{
    public const int MaxOnlineTime = 89999;
    public const int Shortcuts = 11;

    public GameObject PannelTong = null!;
    public MenuController _MenuController = null!;
    /// <summary>What shortcut 0..10 opens (null where the screen is not in this menu: a toast says so).</summary>
    public readonly Action?[] Targets = new Action?[Shortcuts];

    protected override void Start()
    {
        if (OpensAfterLoss()) OpenPannel();
    }

    /// <summary>The start's check, in this order: language 2, play time at most 89,999 s, a lost run (cleared here).</summary>
    public static bool OpensAfterLoss()
    {
        if (PlayerPrefs.GetInt(ServerKeys.Key("Ngonngu{0}"), 2) != 2) return false;
        if (PlayerPrefs.GetInt(ServerKeys.Key("ThoiGianOnlineThat{0}"), 0) > MaxOnlineTime) return false;
        if (PlayerPrefs.GetInt(ServerKeys.Key("VuaThuaCuoc{0}"), 0) != 1) return false;
        PlayerPrefs.SetInt(ServerKeys.Key("VuaThuaCuoc{0}"), 0);
        return true;
    }

    public void OpenPannel()
    {
        PannelTong.SetActive(true);
        PannelTong.transform.SetAsLastSibling();
        SoundClickGame.PlaySoundButton();
    }

    public void ClosePannel()
    {
        PannelTong.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }

    /// <summary>
    /// Hides the panel before the range check, so a number outside 0..10 still closes the guide,
    /// but with no report, toast or sound.
    /// </summary>
    public void NhatVaoDanhMuc(int LoaiNhiemVu)
    {
        PannelTong.SetActive(false);
        if (LoaiNhiemVu < 0 || LoaiNhiemVu >= Shortcuts) return;
        Report.Write("guide", ("shortcut", LoaiNhiemVu));
        if (Targets[LoaiNhiemVu] is { } open) open();
        else _MenuController.ThongBao(_MenuController.Textbosung.hoatdonghiendangdong);
        SoundClickGame.PlaySoundButton();
    }

    /// <summary>
    /// Shortcut is the index into Targets, not the tile's position: no row has 1, so the second
    /// tile carries 2. Reordering rows moves tiles without changing what they open.
    /// </summary>
    private static readonly (int Shortcut, string Caption, string Icon)[] Rows =
    [
        (0, "caption.chonman", "icon_map"), (2, "caption.sukien", "icon_skull"), (3, "caption.shop", "icon_shop"),
        (4, "caption.vongquay", "icon_wheel"), (5, "caption.nhiemvu", "icon_quest"), (6, "caption.dotpha", "icon_breakthrough"),
        (7, "caption.tiemren", "icon_forge"), (8, "caption.tuido", "icon_bag"), (9, "caption.dautruong", "icon_trophy"),
        (10, "caption.anhhung", "icon_hero"),
    ];

    /// <summary>The guide panel (hidden): a grid of shortcut tiles, then a row of links under them.</summary>
    public static ToiMuonManhManagerCS Build(Transform root, MenuController menu, Transform? links = null)
    {
        ToiMuonManhManagerCS? g = null;
        // The close handler needs g before the component exists; it captures the variable and
        // reads it only on a click, after the next line has set it.
        var (scrim, panel) = UiKit.TitledModal("ToiMuonManh", root, new Vector2(680, 1040), "caption.huongdan", "ToiMuonManhClose", () => g!.ClosePannel());
        g = scrim.AddComponent<ToiMuonManhManagerCS>();
        g.PannelTong = scrim;
        g._MenuController = menu;
        var hint = UiKit.Label("Hint", panel.transform, "caption.huongdanmota", UiStyle.SizeBody, UiStyle.TextSecondary);
        hint.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -80), new Vector2(600, 40));
        for (var i = 0; i < Rows.Length; i++)
        {
            // Declared inside the loop so that each tile's click handler captures its own n.
            var (n, caption, sprite) = Rows[i];
            var tile = UiFactory.Button("Guide" + n, panel.transform, "", UiStyle.ButtonSlate, () => g.NhatVaoDanhMuc(n));
            tile.transform.Find("Text")!.gameObject.SetActive(false);
            // Two columns, filled left to right, with integer division giving the row: i = 3 is
            // odd, so x = 150, and 3 / 2 = 1, so y = -170 - 128 = -298.
            tile.Place(UiKit.Top, new Vector2((i % 2 == 0 ? -1 : 1) * 150, -170 - i / 2 * 128), new Vector2(290, 112));
            var pic = UiFactory.Image("Icon", tile.transform, sprite);
            pic.preserveAspect = true;
            pic.raycastTarget = false;
            pic.rectTransform.Place(new Vector2(0, 0.5f), UiKit.Centre, new Vector2(58, 0), new Vector2(64, 64));
            var label = UiKit.Label("Caption", tile.transform, caption, UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
            label.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(104, 0), new Vector2(180, 60));
        }
        if (links != null)
        {
            links.SetParent(panel.transform, false);
            ((RectTransform)links).Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 70), new Vector2(640, 100));
        }
        menu.RegisterPanel(scrim, g.ClosePannel);
        scrim.SetActive(false);
        return g;
    }
}
