// The shop's screens over the menu: the chest shop, the free rewards, the check-in, the lucky wheel
// and the monthly pass, with the chest shows, and one row of entry buttons on the menu. Esc closes
// the screen on top.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds the menu's shop screens under one root, then the row of entry buttons that open them, and
/// returns the five main screens. The order follows the references: the wait panel comes first
/// because several screens take it, the screens come before the buttons that call them, and the
/// mail screen comes last because it needs a dot placed on its own button. BuildShop lays out the
/// chest shop and fills a ShopManager with the widgets it drives. Most purchase buttons carry an
/// operation string that goes to ShopManager.Press.
/// </summary>
public static class ShopScreens
{
    /// <summary>
    /// Handles for the menu's caller. The mail screen is not among them; it is opened through its
    /// entry button.
    /// </summary>
    public sealed record Screens(ShopManager Shop, AdsMienPhi Free, DiemdanhManager CheckIn, Spin Wheel, ManagerTheThangCS Pass);

    public static Screens Build(Transform root, UIData hub)
    {
        // A static field, so building a new menu redirects toasts to the new root, and an old root
        // must not be relied on after that.
        ShopClient.ToastParent = root;
        var wait = WaitPanel.Build(root);
        var shop = BuildShop(root, hub, wait);
        var free = AdsMienPhi.Build(root, hub, wait);
        var checkIn = DiemdanhManager.Build(root, hub);
        var wheel = Spin.Build(root, hub, wait);
        var pass = ManagerTheThangCS.Build(root, hub);
        // The wait panel had to exist before the screens that use it, which put it beneath them;
        // this moves it over them so that it shows while they are open.
        wait.transform.SetAsLastSibling();
        root.gameObject.AddComponent<ShopHost>();

        // Breaks a circle: the mail button needs the screen to open, and the screen needs the dot
        // on that button. The lambda captures the variable and reads it at the click, by which
        // time it has been assigned below.
        Vexgrove.Game.Quests.HomThuManagerCS? mail = null;
        var entries = new (string name, string icon, string caption, Action open)[]
        {
            ("MenuShop", "icon_shop", "caption.shop", shop.OpenShop),
            ("MenuFree", "icon_gift", "caption.mienphi", free.OpenTab),
            ("MenuCheckIn", "icon_calendar", "caption.diemdanh", checkIn.OpenPannel),
            ("MenuWheel", "icon_wheel", "caption.vongquay", wheel.Show),
            ("MenuPass", "icon_pass", "caption.vethang", pass.OpenTheThang),
            ("MenuMail", "icon_mail", "caption.homthu", () => mail!.OpenHomThu()),
        };
        var row = UiFactory.Rect("ShopEntries", root);
        row.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 830), new Vector2(700, 130));
        var buttons = new Dictionary<string, GameObject>();
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, icon, caption, open) = entries[i];
            var b = UiFactory.Button(name, row, "", UiStyle.ButtonSlate, open);
            // With six entries i - 2.5 centres the row: x runs from -290 to 290 in steps of 116,
            // with 8 between buttons 108 wide. The 2.5 is half of 6 - 1, so a seventh entry needs
            // 3, and would then outgrow the row's 700.
            b.Place(UiKit.Centre, new Vector2((i - 2.5f) * 116, 0), new Vector2(108, 116));
            // The factory's own label is switched off because the icon and the caption below
            // replace it.
            b.transform.Find("Text")!.gameObject.SetActive(false);
            var pic = UiFactory.Image("Icon", b.transform, icon);
            pic.preserveAspect = true;
            // Without this the picture could take the tap meant for the button under it.
            pic.raycastTarget = false;
            pic.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 14), new Vector2(64, 64));
            var label = UiKit.Label("Caption", b.transform, caption, 16, UiStyle.TextColor);
            label.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 18), new Vector2(106, 26));
            // Kept by name for the badges and the check-in switch below. Names must be unique,
            // since a repeated one would silently replace the earlier button.
            buttons[name] = b.gameObject;
        }
        var badge = UiKit.AlertBadge("WheelBadge", buttons["MenuWheel"].transform, new Vector2(-12, -12));
        badge.gameObject.SetActive(true);
        var mailDot = UiKit.AlertBadge("ChamThan", buttons["MenuMail"].transform, new Vector2(-12, -12));
        mail = Vexgrove.Game.Quests.HomThuManagerCS.Build(root, hub, mailDot.gameObject);
        void Refresh()
        {
            // The badge shows while free spins remain today; once the count reaches
            // FreeSpinsPerDay it goes out.
            badge.gameObject.SetActive(Spin.Get_SoXem() < Shop.ShopTables.FreeSpinsPerDay);
        }
        // The check-in's entry is gone from the next menu once all seven days are claimed.
        buttons["MenuCheckIn"].SetActive(!DiemdanhManager.AllClaimed());
        // The event covers later spins and the direct call sets the first state, since the badge
        // was switched on without any check.
        wheel.Changed += Refresh;
        Refresh();
        return new Screens(shop, free, checkIn, wheel, pass);
    }

    private static ShopManager BuildShop(Transform parent, UIData hub, WaitPanel wait)
    {
        var (root, body) = ShopUi.Window("ShopPanel", parent, "caption.shop", new Vector2(680, 1180));
        // The manager sits on the window root, which is also its ViewShop, so a hidden window
        // means an inactive manager object.
        var m = root.AddComponent<ShopManager>();
        m.uidata = hub;
        m.ViewShop = root;
        m.Wait = wait;
        m.TextVangShop = UiKit.Plain("ShopGold", body, "", UiStyle.SizeBody, UiStyle.Gold);
        m.TextVangShop.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(-150, -20), new Vector2(290, 40));
        m.TextKimCuongShop = UiKit.Plain("ShopDiamonds", body, "", UiStyle.SizeBody, UiStyle.TextColor);
        m.TextKimCuongShop.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(150, -20), new Vector2(290, 40));

        // Top of the next row, moved down by each Row call. The first row is centred at -130 and
        // spans -72 to -188; the next begins from -198, so rows 116 high keep a gap of 12.
        var y = -70f;
        void Row(string caption, string icon, int tier, params (string op, string price, string sprite)[] buys)
        {
            // The row takes its name from its first purchase, so a call without any would throw
            // here.
            var r = UiFactory.Panel("Row_" + buys[0].op, body, raised: true);
            r.Place(new Vector2(0.5f, 1f), new Vector2(0, y - 60), new Vector2(630, 116));
            ShopUi.Slot("Icon", r.transform, new Vector2(-250, 0), 92, icon, tier, "");
            var title = UiKit.Label("Caption", r.transform, caption, UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
            title.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(225, 0), new Vector2(180, 60));
            for (var i = 0; i < buys.Length; i++)
            {
                var (op, price, sprite) = buys[i];
                // The op string is both the button's name and the argument to Press, while the
                // price is label text only: editing it here does not change what Press receives.
                // Declared inside the loop, op is captured separately for each button.
                var b = UiFactory.Button(op, r.transform, price, sprite, () => m.Press(op));
                // Counts from the right edge: a single button sits at -84, and a pair at -254 and
                // -84, so the last column lines up across rows.
                b.Place(new Vector2(1f, 0.5f), new Vector2(-84 - (buys.Length - 1 - i) * 170, 0), new Vector2(156, 76));
            }
            y -= 128;
        }
        Row("caption.ruongthuong", "icon_chest", 2, ("MoruongVang", "<sprite name=\"Coin\"> 1,000", UiStyle.ButtonGold), ("MoruongVangKimCuong", "<sprite name=\"Diamond\"> 10", UiStyle.ButtonBlue));
        Row("caption.ruongcaocap", "icon_chest", 9, ("MoruongVangPREMIUM", "<sprite name=\"Coin\"> 5,000", UiStyle.ButtonGold), ("MoruongVangKimCuongPREMIUM", "<sprite name=\"Diamond\"> 50", UiStyle.ButtonBlue));
        Row("caption.ruong15", "icon_chest", 14, ("MoruongVangPREMIUM_10lan", "<sprite name=\"Coin\"> 75,000", UiStyle.ButtonGold), ("MoruongVangKimCuongPREMIUM_10LAN", "<sprite name=\"Diamond\"> 750", UiStyle.ButtonBlue));
        Row("caption.ruonghero", "icon_hero", 9, ("MoruongKimCuong", "<sprite name=\"Diamond\"> 200", UiStyle.ButtonBlue));
        Row("caption.ruonghero25", "icon_hero", 16, ("MoruongKimCuongNhanVatNhan10", "<sprite name=\"Diamond\"> 5,000", UiStyle.ButtonBlue));
        Row("caption.ruongmienphi", "icon_gift", 9, ("XemadsVang", "<sprite name=\"video\">", UiStyle.ButtonGreen));
        // Row has already moved y on, so adding 128 gives back the top of the row just built. Here
        // y is -838 and the result -710, which puts the countdown at that row's centre, -770.
        m.Time_gold_countdown = Countdown(body, y + 128);
        m.ChamThanRuongTrangBi = Badge(body, y + 128);
        Row("caption.heromienphi", "icon_gift", 9, ("XemadsRuby", "<sprite name=\"video\">", UiStyle.ButtonGreen));
        m.Time_ruby_countdown = Countdown(body, y + 128);
        m.ChanThanNhanVat = Badge(body, y + 128);

        // Built by hand on the same grid because its buttons call MuaVang with an offer number
        // instead of Press with an operation string.
        var ex = UiFactory.Panel("Row_Exchange", body, raised: true);
        ex.Place(new Vector2(0.5f, 1f), new Vector2(0, y - 60), new Vector2(630, 116));
        ShopUi.Slot("Icon", ex.transform, new Vector2(-250, 0), 92, "icon_exchange", 2, "");
        var exTitle = UiKit.Label("Caption", ex.transform, "caption.doivang", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
        exTitle.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(225, 0), new Vector2(180, 60));
        UiFactory.Button("MuaVangVoiKimCuong", ex.transform, "<size=18><sprite name=\"Diamond\">1,000 → <sprite name=\"Coin\">100K</size>", UiStyle.ButtonBlue, () => m.MuaVang(1))
            .Place(new Vector2(1f, 0.5f), new Vector2(-254, 0), new Vector2(156, 76));
        UiFactory.Button("MuaVangVoiKimCuongVIP", ex.transform, "<size=18><sprite name=\"Diamond\">10K → <sprite name=\"Coin\">1M</size>", UiStyle.ButtonBlue, () => m.MuaVang(2))
            .Place(new Vector2(1f, 0.5f), new Vector2(-84, 0), new Vector2(156, 76));

        m.UIVideocs = UIVideocs.Build(parent);
        m.UIOpenCharacter = UIOpenCharacter.Build(parent);
        // The window that shows won prizes, built after the shop under the same parent so that it
        // opens on top.
        var (reveal, revealBody) = ShopUi.Window("CanvasThuong", parent, "caption.ruong15", new Vector2(680, 700));
        m.CanvasThuong = reveal;
        m.CanvasShow = UiFactory.Rect("CanvasShow", revealBody);
        // Keeps 120 units free at the bottom for the take button, which covers 12 to 108.
        m.CanvasShow.Stretch(0, 120, 0, 0);
        var take = UiKit.Button("CanvasExit", revealBody, "caption.nhan", UiStyle.ButtonGold, m.DaNhanVao);
        take.Place(UiKit.Bottom, new Vector2(0, 60), new Vector2(300, 96));
        // Its active flag is also the gate for Esc below, so while this button is hidden the
        // prizes cannot be dismissed early.
        m.CanvasExit = take.gameObject;
        // Esc takes the prizes once the last card is shown, as the close button does.
        Vexgrove.Game.Common.EscapeCloses.On(reveal, () => { if (m.CanvasExit.activeSelf) m.DaNhanVao(); });
        return m;
    }

    /// <summary>
    /// Placed on the window body and not inside the row, so y is in the same coordinates as Row's.
    /// It starts empty for ShopManager to fill.
    /// </summary>
    private static Text Countdown(Transform body, float y)
    {
        var t = UiKit.Plain("Countdown", body, "", UiStyle.SizeSmall, UiStyle.TextSecondary);
        t.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(40, y - 60), new Vector2(200, 40));
        return t;
    }

    /// <summary>
    /// Sits near the row's top right corner: for a row top of -710 it is at x 300, y -724. It
    /// starts visible, and the object is returned so ShopManager can switch it.
    /// </summary>
    private static GameObject Badge(Transform body, float y)
    {
        var b = UiKit.AlertBadge("FreeBadge", body, new Vector2(300, y - 14), 28, new Vector2(0.5f, 1f));
        b.gameObject.SetActive(true);
        return b.gameObject;
    }
}
