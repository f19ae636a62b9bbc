// The quest window over the menu: two tabs (daily, legendary), the daily list with its read-outs and
// all-done mark, and the legendary list's container, which the legendary panel fills. Its entry
// "MenuQuests" joins the row of entries under the top bar; Esc closes the window.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Assembles the quest window and ties its daily and legendary halves to the menu. Build creates
/// the window, tabs, balance strip and both list areas, adds the menu entry through Entry, and then
/// hands the legendary container and shared read-outs to ManagerNhiemVuTruyenThuyetCS. Daily quests
/// are run by ManagerNhiemVu, which makes its rows with Row; SwapListNhiemVuCS handles the tabs.
/// The steps depend on each other: the strip must exist before the legendary panel is built, and
/// the menu entry before its dots.
/// </summary>
public static class QuestScreens
{
    /// <summary>
    /// What Build leaves for its caller: the daily controller, the tab switch, the legendary list's
    /// container and the window object.
    /// </summary>
    public sealed record Screens(ManagerNhiemVu Daily, SwapListNhiemVuCS Tabs, RectTransform Legendary, GameObject Window);

    /// <summary>The legendary list's container inside the quest window (empty until the legendary panel mounts into it).</summary>
    public const string LegendaryContainer = "PannelTruyenThuyet";

    public static Screens Build(Transform root, UIData hub, MenuController menu)
    {
        var (window, body) = ShopUi.Window("QuestPanel", root, "caption.nhiemvu", new Vector2(680, 1180));

        // The daily quests' object stays active while the window is hidden: its red-dot pass runs all the time.
        var host = UiFactory.Rect("ManagerNhiemVu", root);
        // The host only carries the component, so it is given no area of its own.
        host.sizeDelta = Vector2.Zero;
        var m = host.gameObject.AddComponent<ManagerNhiemVu>();
        m.uidata = hub;
        m.PanelShow = window;
        m.PanelCanvas = (RectTransform)window.transform;

        // Tabs.
        var tabs = window.AddComponent<SwapListNhiemVuCS>();
        // Both tabs are built with the slate sprite; the tab component gets both sprites so it can
        // mark the chosen one.
        tabs.ImageButtonChon = UiStyle.ButtonGold;
        tabs.ImageButtonThuong = UiStyle.ButtonSlate;
        (Image image, GameObject dot) Tab(string name, string dotName, string caption, float x, Action press)
        {
            var b = UiKit.Button(name, body, caption, UiStyle.ButtonSlate, press, UiStyle.SizeBody);
            // With widths of 300 at x -156 and 156, the tabs leave 12 between them.
            b.Place(UiKit.Top, new Vector2(x, -40), new Vector2(300, 76));
            var dot = UiKit.AlertBadge(dotName, b.transform, new Vector2(-14, -12), 28);
            // The tab's background image and its dot are returned as a pair, ready to be assigned
            // to the two matching fields. The cast expects the button's target graphic to be an
            // Image and throws otherwise.
            return ((Image)b.targetGraphic!, dot.gameObject);
        }
        (tabs.ButtonHangNgay, tabs.RedHangNgay) = Tab("TabHangNgay", "RedHangNgay", "caption.hangngay", -156, tabs.ClickXemNVHangNgay);
        (tabs.ButtonTruyenThuyet, tabs.RedTruyenThuyet) = Tab("TabTruyenThuyet", "RedTruyenThuyet", "caption.truyenthuyet", 156, tabs.ClickXemNVTruyenThuyet);
        // The controller and the tab component share this one dot object; a change made by either
        // shows in both.
        m.ChamThanNhiemVuHangNgay = tabs.RedHangNgay;

        // Balances and level, where the fly-ins land.
        var strip = UiFactory.Image("Balances", body, UiStyle.ChipSquare, new Color(0.05f, 0.06f, 0.1f, 0.7f));
        // The strip ends 150 below the body's top and the lists start at 166, so a taller strip
        // needs a larger top inset in both lists.
        strip.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -122), new Vector2(620, 56));
        m.SoVeHienTai = UiKit.Plain("SoVeHienTai", strip.transform, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
        m.SoVeHienTai.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(110, 0), new Vector2(200, 48));
        m.SoNgocSucManhHienTai = UiKit.Plain("SoNgocSucManhHienTai", strip.transform, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
        m.SoNgocSucManhHienTai.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(10, 0), new Vector2(200, 48));
        m.TextLevelCharacter = UiKit.Plain("TextLevelCharacter", strip.transform, "", UiStyle.SizeBody, UiStyle.Gold, TextAnchor.MiddleRight);
        m.TextLevelCharacter.fontStyle = FontStyle.Bold;
        m.TextLevelCharacter.rectTransform.Place(new Vector2(1f, 0.5f), UiKit.Centre, new Vector2(-90, 0), new Vector2(160, 48));
        // Both landing points lie 26 in from the left edge of their read-out, A on the tickets and
        // B on the second balance. Move a read-out and its point has to follow.
        m.DiemDenA = Anchor("DiemDenA", strip.transform, new Vector2(36, 0), new Vector2(0f, 0.5f));
        m.DiemDenB = Anchor("DiemDenB", strip.transform, new Vector2(-64, 0), UiKit.Centre);

        // The two lists share the space under the strip.
        var daily = UiFactory.Rect("PannelHangNgay", body);
        daily.Stretch(0, 0, 0, 166);
        tabs.PannelHangNgay = daily.gameObject;
        var content = UiFactory.Rect("contentPanel", daily);
        content.Place(UiKit.Top, UiKit.Top, Vector2.Zero, new Vector2(620, 10));
        m.contentPanel = content;
        // The row builder itself is passed on, so the controller makes a row per quest. Row puts
        // each new one at the same spot at the top; stacking them is left to the user of the
        // template.
        m.RowTemplate = Row;
        // Created after the rows' container in the same parent, so it is drawn above the rows. It
        // starts hidden.
        var done = UiFactory.Panel("ThongBaoHoanThanh", daily, raised: true);
        done.Place(UiKit.Centre, new Vector2(0, 120), new Vector2(560, 220));
        var star = UiFactory.Image("Icon", done.transform, "icon_star");
        star.preserveAspect = true;
        star.raycastTarget = false;
        star.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 40), new Vector2(90, 90));
        var doneText = UiKit.Label("Text", done.transform, "caption.hoanthanhnhiemvu", UiStyle.SizeBody, UiStyle.Gold);
        doneText.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -56), new Vector2(520, 60));
        done.gameObject.SetActive(false);
        m.ThongBaoHoanThanh = done.gameObject;

        var legendary = UiFactory.Rect(LegendaryContainer, body);
        legendary.Stretch(0, 0, 0, 166);
        tabs.PannelTruyenThuyet = legendary.gameObject;
        // Both lists fill the same space, so one has to start hidden; the daily list is the one
        // seen first.
        legendary.gameObject.SetActive(false);

        // The entry beside the mailbox, with the quest dot.
        var entry = Entry(root, m.OpenMission);
        var menuDot = UiKit.AlertBadge("ChamThanNhiemVu", entry.transform, new Vector2(-12, -12));
        m.ChamThanNhiemVu = menuDot.gameObject;
        // The legendary list's own quest dot, at the same place: either lit shows a dot, and neither pass hides the other's.
        var legendQuestDot = UiKit.AlertBadge("ChamThanTruyenThuyet", entry.transform, new Vector2(-12, -12));

        // Where the go buttons lead: the park's battle menu, the map picker, the shop, the wheel.
        Action Press(string name) => () =>
        {
            // The button is looked up at the moment of pressing, not while building, so menu
            // entries added later are found too. If it is missing, or hidden itself or through a
            // parent, the player gets a notice instead of a press that does nothing.
            if (MenuExtras.Find(root, name) is { } b && b.gameObject.activeInHierarchy) b.onClick.Invoke();
            else menu.ThongBao(menu.Textbosung.hoatdonghiendangdong);
        };
        // The name is put together from the text of LobbyKind.Park, so it has to match the name
        // given to that lobby's button.
        m.Targets[DailyQuests.TeamPlay] = Press("Lobby" + Vexgrove.Game.Online.LobbyKind.Park);
        // The map picker is opened directly, without searching for a button.
        m.Targets[DailyQuests.Survival] = menu.OpenSelectMap;
        m.Targets[DailyQuests.Chests] = Press("MenuShop");
        m.Targets[DailyQuests.Spins] = Press("MenuWheel");
        m.Notice = menu.ThongBao;
        // Receives the daily window's own read-outs and landing points, so both kinds of quest
        // update the same strip, along with the two dots it is to control.
        var legend = ManagerNhiemVuTruyenThuyetCS.Build(legendary, hub, legendQuestDot.gameObject, tabs.RedTruyenThuyet, window,
            new(m.SoVeHienTai, m.SoNgocSucManhHienTai, m.DiemDenA, m.DiemDenB), host: root);
        legend.CloseQuestWindow = m.CloseMission;
        // This delegate is static: each Build replaces it, and it then leads to the window built
        // last. It opens the window first and then presses the daily tab, so the daily list
        // appears even if the legendary one was showing before.
        ManagerNhiemVuTruyenThuyetCS.OpenDailyQuests = () =>
        {
            m.OpenMission();
            tabs.ClickXemNVHangNgay();
        };
        // Switching to the legendary tab is what tells the legendary panel to open its list.
        tabs.LegendaryShown += legend.OpenMission;
        return new Screens(m, tabs, legendary, window);
    }

    /// <summary>
    /// An empty 10 by 10 rectangle that marks a position and draws nothing.
    /// </summary>
    private static RectTransform Anchor(string name, Transform parent, Vector2 at, Vector2 anchor)
    {
        var a = UiFactory.Rect(name, parent);
        a.Place(anchor, UiKit.Centre, at, new Vector2(10, 10));
        return a;
    }

    /// <summary>Adds "MenuQuests" to the entry row under the top bar and spaces the row's buttons evenly again.</summary>
    private static Button Entry(Transform root, Action open)
    {
        // Uses the shop's row of entries if it is already there, otherwise the menu's general
        // button layer.
        var row = root.Find("ShopEntries") ?? MenuGameScene.ButtonLayer(root);
        var b = UiFactory.Button("MenuQuests", row, "", UiStyle.ButtonSlate, open);
        // The built-in label is switched off because the entry has its own icon and a small
        // caption beneath it.
        b.transform.Find("Text")!.gameObject.SetActive(false);
        var pic = UiFactory.Image("Icon", b.transform, "icon_quest");
        pic.preserveAspect = true;
        pic.raycastTarget = false;
        pic.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 14), new Vector2(60, 60));
        var label = UiKit.Label("Caption", b.transform, "caption.nhiemvu", 16, UiStyle.TextColor);
        label.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 18), new Vector2(100, 26));
        // The new button is already a child of the row, so it is counted and the list is never
        // empty, which the division below relies on. Children without a Button are left where they
        // are.
        var buttons = Enumerable.Range(0, row.childCount).Select(row.GetChild).Where(c => c.GetComponent<Button>() is not null).ToList();
        // Up to six buttons keep the full step of 116; from seven on they share 700, so seven
        // stand 100 apart.
        var step = MathF.Min(116f, 700f / buttons.Count);
        for (var i = 0; i < buttons.Count; i++)
        {
            var rt = (RectTransform)buttons[i];
            // Centres the row on its middle: four buttons land at -174, -58, 58 and 174. The width
            // is 8 less than the step, which leaves the gap.
            rt.Place(UiKit.Centre, UiKit.Centre, new Vector2((i - (buttons.Count - 1) / 2f) * step, 0), new Vector2(step - 8, 116));
            // Only a direct child named "Icon" is resized, inactive ones included, so badges and
            // nested pictures keep their size. At a step of 116 the icon is capped at 64; at 100
            // it shrinks to 60.
            foreach (var icon in rt.GetComponentsInChildren<Image>(true).Where(x => x.name == "Icon" && x.transform.parent == rt))
                icon.rectTransform.sizeDelta = new Vector2(MathF.Min(64, step - 40), MathF.Min(64, step - 40));
        }
        return b;
    }

    /// <summary>One quest row: icon, text, bar and percent, the two rewards, the claim and go buttons.</summary>
    private static ItemNhiemVuCS Row(RectTransform content)
    {
        var panel = UiFactory.Panel("QuestRow", content, raised: true);
        var rt = panel.rectTransform;
        // The positions below fill the 620 width without overlap: plate 12 to 108, text and bar
        // from 124, rewards from 382, button 488 to 608. Widening one column means shifting those
        // after it.
        rt.Place(UiKit.Top, UiKit.Top, Vector2.Zero, new Vector2(620, 144));
        var r = panel.gameObject.AddComponent<ItemNhiemVuCS>();
        var plate = UiFactory.Image("Plate", panel.transform, UiStyle.ChipRound);
        plate.raycastTarget = false;
        plate.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(60, 0), new Vector2(96, 96));
        r.HinhNhiemVu = UiFactory.Image("HinhNhiemVu", plate.transform, "icon_quest");
        r.HinhNhiemVu.preserveAspect = true;
        r.HinhNhiemVu.raycastTarget = false;
        r.HinhNhiemVu.rectTransform.Stretch(16, 16, 16, 16);
        r.NoiDungNhiemVu = UiKit.Plain("NoiDungNhiemVu", panel.transform, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
        r.NoiDungNhiemVu.fontStyle = FontStyle.Bold;
        r.NoiDungNhiemVu.rectTransform.Place(new Vector2(0f, 1f), UiKit.Centre, new Vector2(249, -40), new Vector2(250, 40));
        r.ThanhTienDoNhiemVu = UiKit.ProgressBar("ThanhTienDoNhiemVu", panel.transform, 1);
        ((RectTransform)r.ThanhTienDoNhiemVu.transform).Place(new Vector2(0f, 0f), UiKit.Centre, new Vector2(204, 42), new Vector2(160, 28));
        r.TienDoPhanTram = UiKit.Plain("TienDoPhanTram", panel.transform, "", UiStyle.SizeSmall, UiStyle.Gold, TextAnchor.MiddleLeft);
        r.TienDoPhanTram.rectTransform.Place(new Vector2(0f, 0f), UiKit.Centre, new Vector2(332, 42), new Vector2(84, 30));
        (RectTransform, Text) Reward(string name, string sprite, float y)
        {
            // The icon is centred 92 right of the row's middle; the amount is its child and starts
            // 6 past its right edge, so moving the icon moves both.
            var icon = UiFactory.Image(name, panel.transform, sprite);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            icon.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(92, y), new Vector2(40, 40));
            var t = UiKit.Plain("Amount", icon.transform, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
            t.fontStyle = FontStyle.Bold;
            t.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(60, 36));
            return (icon.rectTransform, t);
        }
        (r.HinhA, r.SoVeNhanDuoc) = Reward("HinhA", "ticket", 26);
        (r.HinhB, r.SoNoiLucNhanDuoc) = Reward("HinhB", "NoiLuc", -26);
        var claim = UiKit.Button("NhanThuong", panel.transform, "caption.nhan", UiStyle.ButtonGold, r.NhanThuongNhiemVu, UiStyle.SizeBody);
        // Claim and go take exactly the same place, so only one should be visible at a time. Both
        // are left active here and handed to the row component as objects it can switch.
        claim.Place(new Vector2(1f, 0.5f), new Vector2(-72, 0), new Vector2(120, 76));
        r.NhanThuong = claim.gameObject;
        var go = UiKit.Button("DiDen", panel.transform, "caption.diden", UiStyle.ButtonBlue, r.DiDenNhiemVu, UiStyle.SizeBody);
        go.Place(new Vector2(1f, 0.5f), new Vector2(-72, 0), new Vector2(120, 76));
        r.DiDen = go.gameObject;
        return r;
    }
}
