// The menu's extras: the lobby town, the get-stronger guide (with the link buttons and the rating
// prompt under its shortcuts), the equipment handbook, the badges and the picture tutorial. Built
// last, so the screens they open are all in the scene; a place this game does not have yet toasts
// `hoatdonghiendangdong`.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Wires the last hub screens to buttons already in the scene, with object names under the root as
/// the link between them. Build makes the town, then the review prompt, the link row and the guide
/// that takes that row, then the handbook and three entry buttons, and ends with the badges and the
/// tutorial. Town and guide entries look their button up when pressed, but badges look theirs up
/// once, during Build, so the screens that own those buttons must be built before this runs.
/// Renaming a button breaks its shortcut or badge without a compile error.
/// </summary>
public static class MenuExtras
{
    public static void Build(Transform root, UIData hub, MenuController menu, Action openBag)
    {
        // Returns an action that searches at press time, so a button added after Build is still
        // found. A missing button and one hidden by itself or by a parent both end in the toast;
        // otherwise the button's own click handlers run.
        Action Press(string name) => () =>
        {
            var b = Find(root, name);
            if (b != null && b.gameObject.activeInHierarchy) b.onClick.Invoke();
            else menu.ThongBao(menu.Textbosung.hoatdonghiendangdong);
        };

        // The town.
        ManagerSanhChoMenuCS? town = null;
        // The callback uses town before Build has returned it, hence the separate null declaration
        // above. The callback reads the variable only when it runs, so it must not be called
        // during Build.
        town = ManagerSanhChoMenuCS.Build(root, menu, () => { SoundClickGame.PlaySoundButton(); town!.gameObject.SetActive(false); });
        town.Targets[0] = Press("MenuShop");
        town.Targets[1] = Press("Smithy");
        town.Targets[3] = Press("LobbyArena");
        // includeInactive lets the search find the chat manager while its object is switched off.
        Vexgrove.Game.Social.MenuChatPanel.Attach(town, root.GetComponentInChildren<Vexgrove.Game.Social.FULLCHATMANAGERCS>(includeInactive: true));

        // The rating prompt and the links, shown under the guide's shortcuts.
        var review = Review(root);
        // The order is fixed: the rating link needs review.Open, and the guide takes the finished
        // row.
        var links = Links(root, review);
        var guide = ToiMuonManhManagerCS.Build(root, menu, links);
        // Entries 0 and 1 both open the map picker. Entries that are menu methods are bound
        // directly, without the visibility check that Press makes.
        guide.Targets[0] = guide.Targets[1] = menu.OpenSelectMap;
        guide.Targets[2] = menu.OpenSelectMapEVENT;
        guide.Targets[3] = Press("MenuShop");
        guide.Targets[4] = Press("MenuWheel");
        guide.Targets[5] = Press("MenuQuests");
        guide.Targets[6] = Press("Breakthrough");
        guide.Targets[7] = Press("Smithy");
        guide.Targets[8] = openBag;
        guide.Targets[9] = Press("LobbyArena");
        guide.Targets[10] = menu.OpenInventoryHeroes;

        var handbook = CamNangManager.Build(root, UIlistItem.FromCatalogue(GameContent.Shared.Items));
        menu.ShowCamNang = handbook.gameObject;
        // Registering the panel with its exit button lets the controller close it on Esc like the
        // other hub panels.
        menu.RegisterPanel(handbook.gameObject, handbook.ButtonExit);

        string[] names = ["SanhChoButton", "ToiMuonManhButton", "CamNangButton"];
        string[] captions = ["caption.sanhcho", "caption.huongdan", "caption.camnang"];
        string[] icons = ["icon_home", "icon_star", "icon_tutorial"];
        // The town is moved to the end of its siblings on opening, because later siblings draw on
        // top.
        Action[] opens = [() => { SoundClickGame.PlaySoundButton(); town.gameObject.SetActive(true); town.transform.SetAsLastSibling(); }, guide.OpenPannel, menu.ShowCamNangLen];
        // The three arrays and opens are matched by index, so a new entry needs a value in each,
        // and a new loop bound. The x offsets are -156, 0 and 156; at 148 wide, the buttons stand
        // 8 apart.
        for (var i = 0; i < 3; i++)
        {
            // The buttons go on the hub's button layer, so they stay under the panels although
            // they are created after them.
            var b = UiKit.Button(names[i], MenuGameScene.ButtonLayer(root), captions[i], UiStyle.ButtonSlate, opens[i], UiStyle.SizeSmall);
            b.Place(UiKit.Top, new Vector2((i - 1) * 156, -860), new Vector2(148, 54));
            var label = b.transform.Find("Text")!.GetComponent<Text>()!;
            label.rectTransform.Stretch(40, 0, 6, 0);
            var pic = UiFactory.Image("Icon", b.transform, icons[i]);
            pic.preserveAspect = true;
            pic.raycastTarget = false;
            pic.rectTransform.Place(new Vector2(0, 0.5f), UiKit.Centre, new Vector2(28, 0), new Vector2(34, 34));
        }

        Badges(root, hub);
        Tutorial(root);
    }

    /// <summary>The first button of that name under <paramref name="root"/>, depth first.</summary>
    internal static Button? Find(Transform root, string name)
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var c = root.GetChild(i);
            // A child is tested before its own subtree, and that whole subtree before the next
            // sibling, so a deep match under the first child beats a direct second child. An
            // object with the right name but no Button is passed over. The root itself is not
            // tested.
            if (c.name == name && c.GetComponent<Button>() is { } b) return b;
            if (Find(c, name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Returns null when the host button does not exist, leaving that badge unset. The badge is a
    /// child of its host, so it moves and hides with it.
    /// </summary>
    private static GameObject? Badge(Transform root, string host)
    {
        if (Find(root, host) is not { } b) return null;
        return UiKit.AlertBadge("Badge", b.transform, new Vector2(-10, -10), 28).gameObject;
    }

    private static void Badges(Transform root, UIData hub)
    {
        var m = root.gameObject.AddComponent<ChamThanManagerCS>();
        m._Gold_Ruby = hub._Gold_Ruby;
        m.uidata = hub;
        m.DataCuongHoa = PlayerAssets.Shared.DataCuongHoa;
        var b = m._TongAnhChamThan;
        b.HanhTrang = Badge(root, "Bag");
        b.CuongHoa = Badge(root, "Smithy");
        b.DotPha = Badge(root, "Breakthrough");
        b.AdMoiNgay = Badge(root, "MenuFree");
        // The wheel button carries its own WheelBadge, so that object is reused instead of adding
        // a second one; the result is null if the button or the badge is absent.
        b.Spin = Find(root, "MenuWheel")?.transform.Find("WheelBadge")?.gameObject;
    }

    internal static ShowReviewManager Review(Transform root)
    {
        var (scrim, panel) = UiKit.Modal("ShowReview", root, new Vector2(600, 440));
        var r = scrim.AddComponent<ShowReviewManager>();
        r.Pannel = scrim;
        var title = UiKit.Label("Title", panel.transform, "caption.danhgiamota", UiStyle.SizeTitle, UiStyle.Gold);
        title.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -60), new Vector2(560, 50));
        for (var i = 0; i < 5; i++)
        {
            // Each pass needs its own copy for the click handler. A handler capturing i would
            // share the loop variable and pass 5 for every star once the loop ended.
            var star = i + 1;
            var b = UiFactory.Button("Star" + star, panel.transform, "", "icon_star", () => r.ClickStar(star));
            // Without this the button would tint its image on hover and press, and that same image
            // is handed to r.Buttons below.
            b.transition = Selectable.Transition.None;
            b.transform.Find("Text")!.gameObject.SetActive(false);
            ((RectTransform)b.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2((i - 2) * 96, 30), new Vector2(80, 80));
            r.Buttons[i] = b.GetComponent<Image>()!;
        }
        UiKit.Button("ReviewSend", panel.transform, "caption.gui", UiStyle.ButtonGold, r.guidanhgia, UiStyle.SizeBody)
            .Place(UiKit.Bottom, new Vector2(130, 70), new Vector2(220, 80));
        UiKit.Button("ReviewLater", panel.transform, "caption.boqua", UiStyle.ButtonSlate, r.khongquantam, UiStyle.SizeBody)
            .Place(UiKit.Bottom, new Vector2(-130, 70), new Vector2(220, 80));
        // Esc takes the same path as the later button, so both ways of leaving the prompt run the
        // same handler.
        Vexgrove.Game.Common.EscapeCloses.On(scrim, r.khongquantam);
        scrim.SetActive(false);
        return r;
    }

    internal static Transform Links(Transform root, ShowReviewManager review)
    {
        var row = UiFactory.Rect("Links", root);
        // Centred in their row, so a hidden one (the share button where sharing is off) leaves no gap.
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        // A 72 wide button plus 52 spacing gives a pitch of 124, which matches the step used in
        // Place below and the caption width, so neighbouring captions meet without overlapping.
        layout.spacing = 52;
        // The bottom padding makes room for the captions, which hang from 2 to 26 below their
        // buttons.
        layout.padding = new RectOffset(0, 0, 0, 24);
        var urls = row.gameObject.AddComponent<OpenURLCS>();
        var store = row.gameObject.AddComponent<GoURL>();
        (string Name, string Icon, string Caption, Action Open)[] items =
        [
            ("LinkVideo", "icon_tutorial", "caption.videohd", urls.OpenURLVideo),
            ("LinkRate", "icon_star", "caption.danhgia", review.Open),
            ("LinkCommunity", "icon_friends", "caption.congdong", urls.OpenURL),
            ("LinkGroup", "icon_chat", "caption.nhom", urls.OpenURGroup),
            ("LinkShare", "icon_heart", "caption.chiase", urls.OpenURDanhGia),
        ];
        for (var i = 0; i < items.Length; i++)
        {
            var (name, icon, caption, open) = items[i];
            var b = UiFactory.Button(name, row, "", UiStyle.ChipRound, open);
            b.transform.Find("Text")!.gameObject.SetActive(false);
            ((RectTransform)b.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2((i - 2) * 124, 12), new Vector2(72, 72));
            var pic = UiFactory.Image("Icon", b.transform, icon);
            pic.preserveAspect = true;
            pic.raycastTarget = false;
            pic.rectTransform.Stretch(14, 14, 14, 14);
            var label = UiKit.Label("Caption", b.transform, caption, UiStyle.SizeSmall - 4, UiStyle.TextSecondary);
            label.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, -14), new Vector2(124, 24));
            // The component sits on the row, not on the button it controls, so it stays active
            // while that button is hidden.
            if (name == "LinkShare") row.gameObject.AddComponent<XuLyButtonShareCS>().ButtonShare = b.gameObject;
        }
        _ = store;
        return row;
    }

    private static void Tutorial(Transform root)
    {
        var scrim = UiFactory.Image("Huongdan", root, null, new Color(0.02f, 0.03f, 0.06f, 0.85f));
        scrim.rectTransform.Stretch();
        var t = scrim.gameObject.AddComponent<Showhuongdan>();
        t.Pannel = scrim.gameObject;
        var title = UiKit.Label("Title", scrim.transform, "caption.cachchoi", UiStyle.SizeHeadline, UiStyle.Gold);
        title.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 330), new Vector2(640, 70));
        Image Picture(string name)
        {
            // All three pictures share one place and size, so they cover each other exactly, and
            // what the player sees depends on which objects are active.
            var img = UiFactory.Image(name, scrim.transform, "Huongdan/Huongdan3");
            img.preserveAspect = true;
            img.raycastTarget = false;
            img.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 40), new Vector2(640, 400));
            return img;
        }
        // Anh1s and Anh1 are the image and the game object of the same picture, so a change to
        // either affects both.
        t.Anh1s = Picture("Anh1");
        t.Anh1 = t.Anh1s.gameObject;
        t.Anh2 = Picture("Anh2").gameObject;
        t.Anh3 = Picture("Anh3").gameObject;
        var done = UiKit.Button("Buttonhoantat", scrim.transform, "caption.xong", UiStyle.ButtonGold, t.Hoanthanhhuongdan);
        done.Place(UiKit.Centre, new Vector2(120, -260), new Vector2(220, 90));
        t.Buttonhoantat = done.gameObject;
        UiKit.Button("HuongdanClose", scrim.transform, "caption.boqua", UiStyle.ButtonSlate, t.nhanvao)
            .Place(UiKit.Centre, new Vector2(-120, -260), new Vector2(220, 90));
        Vexgrove.Game.Common.EscapeCloses.On(scrim.gameObject, t.nhanvao);
        // Unlike the review prompt, the tutorial is left active, so its component, which sits on
        // this same object, can start with the scene.
        scrim.gameObject.SetActive(true);
    }
}
