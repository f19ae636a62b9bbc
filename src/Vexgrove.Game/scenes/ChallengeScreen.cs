// The challenge panel of the hub: a tile per challenge map (its strongest boss on the arena, dimmed
// with the combat power it needs until that is reached, and its chest in the corner), the info view
// of an open map with its reward and the start button, and the reward view a chest opens into.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Modes;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Only lays out and wires widgets: what a tap does lives in ManagerThachDauCS, ButtonThachDauCS
/// and PannelShowInfoCS. Build makes the manager, then the two modals and the reward view, then a
/// tile per map through Tile; InfoView hands back the component that the manager keeps for the open
/// map.
/// </summary>
public static class ChallengeScreen
{
    /// <summary>
    /// GameContent.Shared and ToastTemplate.Shared are read during this call and their values
    /// handed on, so both have to be set before it.
    /// </summary>
    public static ManagerThachDauCS Build(Transform root, UIData hub, MenuController menu, Textbosung texts, Transform feed)
    {
        var content = GameContent.Shared;
        var stone = content.Items.Find(ItemNumbers.DaCuongHoa);
        var mask = content.Items.Find(ItemNumbers.MatNa);
        // One slot template is made here and shared by all tiles; it is built from the stone item,
        // so that item has to be in the item list.
        var tile = SetItem_info.MakeTemplate(hub, stone!);

        // The manager comes first because the close handlers of both modals and the tap handler of
        // each tile are bound to it. It sits on an object of its own, not under the panel it
        // controls.
        var managerObject = new GameObject("ManagerThachDauCS");
        var manager = managerObject.AddComponent<ManagerThachDauCS>();
        manager.Feed = feed;
        manager.TextThongBao = ToastTemplate.Shared;
        manager.Textbosung = texts;
        manager.ListInfoMapThachDauCS = content.ChallengeInfo;

        var (scrim, panel) = MenuPanels.Modal(root, menu, "ThachDau", "caption.thachdau", new Vector2(690, 1200), manager.ClosePannel);
        manager.PannelThis = scrim;
        var p = panel.transform;
        // Ends at 84 + 70 = 154, just above the 160 handed to the grid below, so a taller hint
        // needs the grid moved too.
        var hint = MenuPanels.Line(p, "Hint", "caption.thachdauhint", 30, 84, 630, 70, UiStyle.SizeSmall, UiStyle.TextSecondary, TextAnchor.MiddleCenter);
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;

        var grid = MenuPanels.CardGrid(p, 160, 1016, 236);

        var (rewards, exit, show) = MenuPanels.Rewards(root, menu, "CanvasThuongThachDau");
        manager.PannelView = InfoView(root, menu, manager, out var info);
        manager.PannelShowInfoCS = info;

        // k is the position in ListInfoMap and identifies a tile to the manager and to its own
        // button, so reordering the list changes which map an index means. An empty list gives a
        // panel without tiles.
        for (var k = 0; k < content.ChallengeMaps.ListInfoMap.Count; k++)
        {
            var button = Tile(grid, manager, content.ChallengeMaps.ListInfoMap[k], k);
            // Tile sets only what belongs to one map; the fields from here on take the same shared
            // objects for each tile, including the single reward view.
            button.Textbosung = texts;
            button.Feed = feed;
            button.TextThongBao = ToastTemplate.Shared;
            button.CanvasThuong = rewards;
            button.CanvasExit = exit;
            button.CanvasShow = show;
            button.SetItem_infoPrefab = tile;
            button.dacuonghoa = stone;
            button.matnaso = mask;
        }
        // The info view was created after the reward view, so the reward view is moved to the end
        // of its siblings to be drawn above it.
        rewards.transform.SetAsLastSibling();
        return manager;
    }

    /// <summary>The strongest boss a challenge brings (the highest template index), for its tile.</summary>
    private static int Poster(int map) =>
        GameContent.Shared.Challenges.TryGetValue(map, out var s) ? s.Groups.SelectMany(g => g).Max() : 0;

    /// <summary>
    /// Children are added back to front: arena, boss, caption, lock plate, glow, chest. Changing
    /// the order changes what covers what.
    /// </summary>
    private static ButtonThachDauCS Tile(Transform grid, ManagerThachDauCS manager, InfoMapCS map, int k)
    {
        var edge = UiFactory.Image("ThachDauTile" + k.ToString(CultureInfo.InvariantCulture), grid, UiStyle.PanelRaised);
        edge.cornerRadius = 14;
        var tap = edge.gameObject.AddComponent<Button>();
        tap.targetGraphic = edge;
        // The lambda captures the parameter k, which is separate for each call. Capturing the loop
        // variable of Build instead would make all tiles report the final count.
        tap.onClick.AddListener(() => manager.NhanVaoButtonMap(k));

        var cover = UiFactory.Image("Arena", edge.transform, map.HinhAnhMap);
        // The picture must not take the pointer, or a tap on it would miss the button on the edge
        // image beneath; the boss, the lock plate and the glow are set the same way.
        cover.raycastTarget = false;
        cover.cornerRadius = 10;
        cover.rectTransform.Stretch(6, 48, 6, 6);
        // Poster looks the map up by LevelMap, not by k. Groups holding 3, 7 and 5 give
        // boss_7_idle_0; a map with no challenge entry gives boss_0_idle_0. A challenge that is
        // present needs at least one boss in its groups, since Max throws on an empty sequence.
        var boss = UiFactory.Image("MapImage", edge.transform, "boss_" + Poster(map.LevelMap).ToString(CultureInfo.InvariantCulture) + "_idle_0");
        boss.raycastTarget = false;
        boss.preserveAspect = true;
        boss.rectTransform.Stretch(22, 56, 22, 18);

        var caption = UiKit.Plain("TextMan", edge.transform, map.NameMap.GetLocalizedString(), UiStyle.SizeSmall, UiStyle.TextColor);
        caption.fontStyle = FontStyle.Bold;
        // Occupies 6 to 44 above the bottom edge, within the 48 the arena picture leaves free.
        caption.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(190, 38));
        // The text above is resolved once, so it has to be fetched again when the language
        // changes.
        OnLanguageChange.Watch(caption.gameObject, () => caption.text = map.NameMap.GetLocalizedString());

        var lockBack = UiFactory.Image("TextShow", edge.transform, null, new Color(0.03f, 0.04f, 0.07f, 0.78f));
        lockBack.raycastTarget = false;
        lockBack.cornerRadius = 8;
        lockBack.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 10), new Vector2(184, 72));
        var padlock = UiFactory.Image("Lock", lockBack.transform, "lock");
        padlock.preserveAspect = true;
        padlock.raycastTarget = false;
        padlock.rectTransform.Place(new Vector2(0, 0.5f), UiKit.Centre, new Vector2(24, 0), new Vector2(34, 34));
        var lockText = UiKit.Plain("Text", lockBack.transform, "", UiStyle.SizeSmall - 3, UiStyle.Gold);
        lockText.horizontalOverflow = HorizontalWrapMode.Wrap;
        lockText.rectTransform.Stretch(44, 2, 6, 2);
        // The label starts empty and is written through this component, which is also what the
        // tile's button receives as TextShow, rather than the bare text.
        var lockCaption = lockBack.gameObject.AddComponent<ChagesTextNgonNguCS>();
        lockCaption.localstringz = new LocalizedString("caption.mokhoalucchien");
        lockCaption.text = lockText;

        var glow = UiFactory.Image("SanSang", edge.transform, null, UiStyle.Experience with { a = 0.8f });
        // Half of 74, which makes the square a circle. It shares its centre with the 60-wide
        // chest, leaving a ring of 7 around it.
        glow.cornerRadius = 37;
        glow.raycastTarget = false;
        glow.rectTransform.Place(new Vector2(1, 1), UiKit.Centre, new Vector2(-30, -30), new Vector2(74, 74));
        var chest = UiFactory.Image("ThachDauChest" + k.ToString(CultureInfo.InvariantCulture), edge.transform, "icon_chest_locked");
        chest.preserveAspect = true;
        chest.rectTransform.Place(new Vector2(1, 1), UiKit.Centre, new Vector2(-30, -30), new Vector2(60, 60));

        var button = edge.gameObject.AddComponent<ButtonThachDauCS>();
        // Must stay the same index that the tap handler above passes to the manager.
        button.maso = k;
        button.MapImage = boss;
        button.TextShow = lockCaption;
        button.HopQua = chest;
        button.SanSang = glow.gameObject;
        // The chest has its own button on top of the tile's, so a tap on it goes to NhanThuong
        // instead of opening the map.
        var open = chest.gameObject.AddComponent<Button>();
        open.targetGraphic = chest;
        open.onClick.AddListener(button.NhanThuong);
        return button;
    }

    private static GameObject InfoView(Transform root, MenuController menu, ManagerThachDauCS manager, out PannelShowInfoCS info)
    {
        var (scrim, panel) = MenuPanels.Modal(root, menu, "ThachDauView", "caption.thachdau", new Vector2(600, 700), manager.ClosePannelView);
        var p = panel.transform;
        // Not localised, because the map's name is put in at run time through info.TenMan; a
        // caption key here would compete with it.
        var name = MenuPanels.Line(p, "TenMan", "", 30, 96, 540, 56, UiStyle.SizeHeadline - 6, UiStyle.Gold, TextAnchor.MiddleCenter, localised: false);
        name.fontStyle = FontStyle.Bold;
        name.outlineWidth = 2;
        var about = MenuPanels.Line(p, "Mota", "caption.thachdauhint", 40, 160, 520, 90, UiStyle.SizeBody, UiStyle.TextSecondary, TextAnchor.MiddleCenter);
        about.horizontalOverflow = HorizontalWrapMode.Wrap;
        var well = UiFactory.Image("RewardWell", p, UiStyle.PanelRaised);
        well.rectTransform.At(60, 270, 480, 230);
        MenuPanels.Line(well.transform, "RewardLabel", "caption.phanthuongman", 0, 14, 480, 36, UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleCenter);
        var frame = UiFactory.Image("Frame", well.transform, UiStyle.Frame, UiStyle.Tiers[3]);
        // Centred in the 480-wide well: 170 + 140 + 170.
        frame.rectTransform.At(170, 62, 140, 140);
        var picture = UiFactory.Image("HinhAnhGiai", frame.transform);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(14, 14, 14, 14);
        var amount = UiKit.Plain("SoLuongGiai", frame.transform, "", UiStyle.SizeTitle, UiStyle.TextColor, TextAnchor.LowerRight);
        amount.fontStyle = FontStyle.Bold;
        amount.outlineWidth = 2;
        amount.outlineColor = new Color(0, 0, 0, 0.9f);
        amount.rectTransform.Stretch(4, 2, 6, 2);
        // The name, amount and picture stay blank until this component fills them, so one view
        // serves all maps.
        info = panel.gameObject.AddComponent<PannelShowInfoCS>();
        info.TenMan = name;
        info.SoLuongGiai = amount;
        info.HinhAnhGiai = picture;
        var start = info;
        MenuPanels.Btn(p, "ThachDauPlay", "batdau", UiStyle.ButtonGold, start.KhoiDongStart, 150, 560, 300, 96, UiStyle.SizeTitle);
        return scrim;
    }
}
