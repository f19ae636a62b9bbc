// The loading scene (build index 0): the art, the title, the server choice, the enter button, the
// progress bar, the error panel with its retry, the update panel and the toasts, with the start-up
// chain (LoadingGame), the no-internet watcher, the language and sound set-up and the multiplayer
// client's start-up probe. With --choose-server N the scene chooses and enters by itself.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Online;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds the start-up screen in code and wires it to the components that run it. Build creates the
/// shared data object, then the canvas from back to front, then LoadingGame and the server chooser,
/// which hold references to each other, and last the view, the connection watcher and the other
/// start-up components. The private helpers make self-contained pieces: title, footer, update
/// panel, server list and the row template for that list. Order matters throughout, since buttons
/// bind to methods of components that must already exist, and later siblings cover earlier ones.
/// </summary>
public static class LoadingScene
{
    /// <summary>
    /// GameScenes registers the scene under this name and uses it as the default start scene, so a
    /// --scene argument has to match it.
    /// </summary>
    public const string Name = "LoadingScene";
    public const int Index = 0;

    private static readonly Color Gold = UiStyle.Gold;
    private static readonly Color TextColor = UiStyle.TextColor;
    private static readonly Color Secondary = UiStyle.TextSecondary;

    /// <summary>
    /// Runs as the scene's build action, after GameScenes has applied the stored language.
    /// </summary>
    public static void Build()
    {
        var content = GameContent.Shared;
        var assets = PlayerAssets.Shared;
        var texts = content.Textbosung;

        var hubObject = new GameObject("UIData");
        // The hub comes first because LoadingGame is later given its player, heroes, inventory and
        // currency data.
        var hub = hubObject.AddComponent<UIData>().UseSharedAssets(assets);

        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.transform;
        var background = UiFactory.Image("Background", root, null, UiStyle.Slate);
        background.raycastTarget = false;
        background.rectTransform.Stretch();

        // The art: the still picture is for phones; the desktop shows the moving one.
        var artRoot = UiFactory.Rect("Art", root);
        artRoot.Stretch();
        var still = UiFactory.Image("HinhAnh", artRoot, "ground_grass_0");
        still.raycastTarget = false;
        still.rectTransform.Stretch();
        var picture = still.gameObject.AddComponent<LoadImageCS>();
        picture.HinhAnh = still;
        (picture.motbababa, picture.motbaybaybay, picture.haikhongbontam, picture.haimotsauba, picture.haimotsaubay) =
            ("ground_grass_0", "ground_forest_0", "ground_desert_0", "ground_snow_0", "ground_beach_0");
        var moving = LoadingArt.Build(artRoot);
        moving.gameObject.AddComponent<LoadVideoCS>()._RectTransform = moving.transform;
        // Both pictures are built in full and handed to the chooser, which sits on their common
        // parent so that switching either one off leaves it running.
        var chooser = artRoot.gameObject.AddComponent<LuaChonThietBiCS>();
        chooser.HinhAnh = still.gameObject;
        chooser.Video = moving.gameObject;

        // The fades are created after the art and before the title and card, so they darken the
        // picture without dimming the text.
        UiKit.Fade("TopFade", root, top: true, 470, new Color(0.07f, 0.08f, 0.13f, 0.92f));
        UiKit.Fade("BottomFade", root, top: false, 560, new Color(0.07f, 0.08f, 0.13f, 0.95f));
        Title(root);

        // The bottom card: the server choice, then the progress, the error panel.
        var card = UiFactory.Panel("Card", root);
        card.Place(UiKit.Bottom, new Vector2(0, 220), new Vector2(640, 270));

        // Choice, Progress and ButtonErr each stretch over the whole card, so they overlap and
        // depend on being switched on and off in turn.
        var choice = UiFactory.Rect("Choice", card.transform);
        choice.Stretch();
        var lobby = UiFactory.Image("SanhMenuSever", choice, "ui_surface");
        lobby.type = ImageType.Sliced;
        lobby.Place(UiKit.Top, new Vector2(0, -72), new Vector2(580, 96));
        // Decoration inside the server box takes no raycasts, so it can't intercept a pointer
        // meant for what lies beneath it.
        var chip = UiFactory.Image("Chip", lobby.transform, "ui_chip_gold");
        chip.raycastTarget = false;
        chip.Place(new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(60, 60));
        var chipIcon = UiFactory.Image("Icon", chip.transform, "icon_home", new Color(0.16f, 0.12f, 0.05f, 1));
        chipIcon.raycastTarget = false;
        chipIcon.Place(UiKit.Centre, Vector2.Zero, new Vector2(34, 34));
        UiKit.Label("Caption", lobby.transform, "caption.chonmaychu", UiStyle.SizeSmall, Secondary, TextAnchor.MiddleLeft)
            .Place(new Vector2(0, 0.5f), new Vector2(300, 20), new Vector2(380, 30));
        // Starts empty; the chooser receives this text below as the place for the chosen server's
        // name.
        var serverName = UiKit.Plain("NameSeverDangChon", lobby.transform, "", UiStyle.SizeTitle, TextColor, TextAnchor.MiddleLeft);
        serverName.fontStyle = FontStyle.Bold;
        serverName.Place(new Vector2(0, 0.5f), new Vector2(300, -16), new Vector2(380, 44));

        // Added before the buttons because their handlers are bound to this instance. Its fields
        // are filled further down, once the objects they point to exist, so nothing may call its
        // methods before then.
        var manager = card.gameObject.AddComponent<ManagerChonSeverCS>();
        var change = UiKit.Button("MoKhungChonSever", choice, "caption.doimaychu", UiStyle.ButtonSlate, manager.MoKhungChonSever, UiStyle.SizeBody);
        change.Place(UiKit.Bottom, new Vector2(-150, 62), new Vector2(250, 76));
        var enter = UiKit.Button("ButtonVaoGame", choice, "caption.vaogame", UiStyle.ButtonGold, manager.ClickVaoGame, UiStyle.SizeHeadline);
        enter.Place(UiKit.Bottom, new Vector2(130, 62), new Vector2(300, 96));

        var progress = UiFactory.Rect("Progress", card.transform);
        progress.Stretch();
        // The bar's maximum is LoadingGame's own constant, so progress is shown on the scale the
        // loader counts in.
        var bar = UiKit.ProgressBar("LoadingBar", progress, LoadingGame.ProgressMaximum);
        bar.Place(UiKit.Centre, new Vector2(0, -20), new Vector2(560, 40));
        // Only the bar is switched off here; the status and percent texts beside it stay active
        // inside the Progress layer.
        bar.gameObject.SetActive(false);
        var status = UiKit.Label("Status", progress, "dangtai", UiStyle.SizeBody, TextColor);
        status.Place(UiKit.Centre, new Vector2(0, 40), new Vector2(560, 40));
        var percent = UiKit.Plain("Percent", progress, "", UiStyle.SizeSmall, Gold);
        percent.fontStyle = FontStyle.Bold;
        percent.Place(UiKit.Centre, new Vector2(0, -74), new Vector2(560, 30));

        // Despite its name this is the whole error layer, holding the message and three buttons.
        // LoadingGame gets this object, so one switch shows or hides them all.
        var error = UiFactory.Rect("ButtonErr", card.transform);
        error.Stretch();
        var message = UiKit.Label("Message", error, LoadingGame.MessageLoadFailed, UiStyle.SizeBody, TextColor);
        message.Place(UiKit.Top, new Vector2(0, -46), new Vector2(580, 84));

        // With the server down before anything was chosen: a notice and a way to try again.
        var unreachable = UiFactory.Rect("KhongKetNoi", choice);
        unreachable.Stretch();
        UiKit.Label("Message", unreachable, LoadingGame.MessageUnreachable, UiStyle.SizeBody, TextColor)
            .Place(UiKit.Top, new Vector2(0, -70), new Vector2(580, 110));

        // The update panel, the server list and the toasts go over everything.
        var (updateRoot, updatePanel) = UiKit.Modal("PannelUpdate", root, new Vector2(620, 520));
        var (listRoot, listPanel) = UiKit.Modal("KhungChonSever", root, new Vector2(600, 600));
        // Created after both modals, so toasts stay readable while a dialog is open.
        var feed = UiFactory.Rect("Feed", root);
        feed.Stretch();

        // Added once the bar, error layer, update panel and feed exist, and before the error
        // buttons, which bind to its methods.
        var loading = hubObject.AddComponent<LoadingGame>();
        loading.uidata = hub;
        loading.thongtinPlayer = hub.InfoPlayer;
        loading.uilistitem = UIlistItem.FromCatalogue(hub._Iventory_controllerokCS.Catalogue);
        loading.ListHeroes = hub.ListHeroes;
        loading._CapHeroesSO = hub._CapHeroesSO;
        loading.Tamp_inventoryData = hub.inventoryData;
        loading.Tamp_trangbi = hub.inventoryDataTrangbi;
        loading.Gold_Ruby = hub._Gold_Ruby;
        loading.Textbosung = texts;
        loading.LoadingBar = bar;
        loading.ButtonErr = error.gameObject;
        loading.PannelUpdate = updateRoot;
        loading.Feed = feed;
        loading.TextThongBao = ToastTemplate.Shared;
        loading._SetTiLeBanDauCS = hubObject.AddComponent<SetTiLeBanDauCS>();

        // The loader gets the label's localisation component, not its text, so the message stays
        // tied to a translation key.
        loading.MessageErr = message.GetComponent<Vexgrove.Engine.Localization.LocalizeStringEvent>();
        loading._ManagerChonSeverCS = manager;
        // The error layer's buttons are made here and not beside its message, because their
        // handlers belong to the loader. Retry and change server go to separate methods.
        var retry = UiKit.Button("ThuLai", error, "caption.thulai", UiStyle.ButtonGold, loading.ThuLai, UiStyle.SizeTitle);
        retry.Place(UiKit.Bottom, new Vector2(150, 58), new Vector2(270, 88));
        var other = UiKit.Button("DoiMayChu", error, "caption.doimaychu", UiStyle.ButtonSlate, loading.DoiMayChu, UiStyle.SizeBody);
        other.Place(UiKit.Bottom, new Vector2(-150, 58), new Vector2(270, 76));
        var report = UiKit.Button("BaoLoi", error, "caption.baoloi", UiStyle.ButtonSlate, loading.xacdinhloidangnhap, UiStyle.SizeSmall);
        report.Place(UiKit.Bottom, new Vector2(0, 140), new Vector2(330, 52));
        error.gameObject.SetActive(false);
        // This retry goes to the server chooser, while the one in the error layer goes to the
        // loader: here no server has been chosen yet.
        UiKit.Button("ThuLaiKetNoi", unreachable, "caption.thulai", UiStyle.ButtonGold, manager.ThuLaiKetNoi, UiStyle.SizeTitle)
            .Place(UiKit.Bottom, new Vector2(0, 62), new Vector2(300, 90));
        unreachable.gameObject.SetActive(false);

        BuildUpdatePanel(updatePanel.transform);
        updateRoot.SetActive(false);

        manager._Textbosung = texts;
        // Closes the loop between the two: the loader already holds the chooser, and the chooser
        // now holds the loader.
        manager._LoadingGame = loading;
        manager.SanhMenuSever = lobby.gameObject;
        manager.ButtonVaoGame = enter.gameObject;
        manager.NameSeverDangChon = serverName;
        manager.KhungChonSever = listRoot;
        manager.KhongKetNoi = unreachable.gameObject;
        manager.MoKhungButton = change.gameObject;
        // BuildList returns the column that rows go into, and RowTemplate the object they are made
        // from; the chooser needs both before its list can be filled.
        manager.Content = BuildList(listPanel.transform, manager);
        manager._ItemSeverCS = RowTemplate(texts);
        listRoot.SetActive(false);
        // Esc runs the same method as the list's close button, so both ways out behave alike.
        EscapeCloses.On(listRoot, manager.ExitKhungSV);

        // The view is given the loader together with the Choice and Progress layers, the bar and
        // the percent text. The error layer is not passed, as the loader holds that itself.
        var view = card.gameObject.AddComponent<LoadingSceneView>();
        view.Loading = loading;
        view.Choice = choice.gameObject;
        view.Progress = progress.gameObject;
        view.Bar = bar;
        view.Percent = percent;

        Footer(root);
        QuitDialog.Install();

        var watcher = hubObject.AddComponent<KiemTraKetNoiCS>();
        // The watcher shares the loader's feed and toast template, so notices from both appear in
        // the same place and style.
        watcher.Feed = feed;
        watcher.TextThongBao = ToastTemplate.Shared;
        watcher.Textbosung = texts;
        hubObject.AddComponent<KhoiDauNgonNguVaAmThanhCS>();
        new GameObject("ConnectCS").AddComponent<ConnectCS>();

        // Only null skips the driver, so a given server number of 0 still counts as a choice. The
        // driver gets the chooser and the change button's object, and is added last, when all it
        // works with has been wired.
        if (DevOptions.ChooseServer is { } n)
        {
            var driver = hubObject.AddComponent<DevChooseServer>();
            driver.Server = n;
            driver.Manager = manager;
            driver.OpenList = change.gameObject;
        }
    }

    private static void Title(Transform root)
    {
        // The title is plain text, the same in each language, while the tagline goes through a
        // translation key. Invariant upper-casing keeps the letters independent of the system's
        // culture.
        var title = UiKit.Plain("Title", root, GameInfo.Title.ToUpperInvariant(), 104, Gold);
        title.fontStyle = FontStyle.Bold;
        title.outlineWidth = 4;
        title.outlineColor = new Color(0.12f, 0.08f, 0.03f, 1f);
        title.shadowOffset = new Vector2(0, 6);
        title.Place(UiKit.Top, new Vector2(0, -190), new Vector2(700, 140));
        var tagline = UiKit.Label("Tagline", root, "caption.tagline", UiStyle.SizeTitle, TextColor);
        tagline.outlineWidth = 2;
        tagline.Place(UiKit.Top, new Vector2(0, -278), new Vector2(700, 50));
    }

    private static void Footer(Transform root)
    {
        // Left empty here; the IDTele component added to the same object holds the text and is the
        // one to fill it.
        var id = UiKit.Plain("IDTele", root, "", UiStyle.SizeSmall, Secondary, TextAnchor.MiddleLeft);
        id.Place(new Vector2(0, 0), new Vector2(190, 34), new Vector2(340, 30));
        id.gameObject.AddComponent<IDTele>().IDTel = id;
        var version = UiKit.Label("Version", root, "caption.phienban", UiStyle.SizeSmall, Secondary, TextAnchor.MiddleRight);
        var versionText = version.GetComponent<Vexgrove.Engine.Localization.LocalizeStringEvent>()!.StringReference!;
        // The label was created before its argument was known, so the version is set first and the
        // string then refreshed. Without the refresh the caption would keep the text made without
        // the version number.
        versionText.Arguments = [GameInfo.ClientVersion];
        versionText.RefreshString();
        version.Place(new Vector2(1, 0), new Vector2(-190, 34), new Vector2(340, 30));
    }

    private static void BuildUpdatePanel(Transform panel)
    {
        var icon = UiFactory.Image("Icon", panel, "ui_chip_gold");
        icon.Place(UiKit.Top, new Vector2(0, -80), new Vector2(96, 96));
        UiFactory.Image("Glyph", icon.transform, "icon_arrow", new Color(0.16f, 0.12f, 0.05f, 1)).Place(UiKit.Centre, Vector2.Zero, new Vector2(54, 54));
        var title = UiKit.Label("Title", panel, "caption.capnhat", UiStyle.SizeHeadline, Gold);
        title.fontStyle = FontStyle.Bold;
        title.Place(UiKit.Top, new Vector2(0, -170), new Vector2(560, 60));
        UiKit.Label("Text", panel, "caption.capnhatmota", UiStyle.SizeBody, TextColor).Place(UiKit.Top, new Vector2(0, -250), new Vector2(540, 80));
        var box = UiFactory.Image("Box", panel, "ui_input");
        box.Place(UiKit.Top, new Vector2(0, -334), new Vector2(480, 64));
        // Empty until ShowLoadUpdateCS, which receives this text below, supplies the account code
        // to be copied.
        var account = UiKit.Plain("Ma_account", box.transform, "", UiStyle.SizeTitle, TextColor);
        account.fontStyle = FontStyle.Bold;
        account.rectTransform.Stretch(12, 4, 12, 4);
        // The component goes on the panel's parent, so the panel must already have one when this
        // method runs. It is added before the copy button, whose handler belongs to it.
        var show = panel.parent!.gameObject.AddComponent<ShowLoadUpdateCS>();
        show.Ma_account = account;
        UiKit.Button("CopyClip", panel, "caption.saochep", UiStyle.ButtonGold, show.CopyClip, UiStyle.SizeTitle)
            .Place(UiKit.Bottom, new Vector2(0, 70), new Vector2(280, 88));
    }

    private static Transform BuildList(Transform panel, ManagerChonSeverCS manager)
    {
        var header = UiFactory.Image("Header", panel, "ui_header");
        header.Place(UiKit.Top, new Vector2(0, -50), new Vector2(600, 100));
        var title = UiKit.Label("Title", header.transform, "caption.chonmaychu", UiStyle.SizeTitle, Color.FromHex("#2A1F0A"));
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Stretch();
        var content = UiFactory.Rect("Content", panel);
        content.SetAnchors(new Vector2(0, 0), new Vector2(1, 1));
        // Margins of 40 at the sides and 130 above and below leave 520 by 340 of the 600 by 600
        // panel, clear of the header and the close button. Three rows of 92 with gaps of 16 take
        // 308 of that height.
        content.Stretch(40, 130, 40, 130);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 16;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        layout.childAlignment = TextAnchor.UpperCenter;
        UiKit.Button("Dong", panel, "caption.dong", UiStyle.ButtonSlate, manager.ExitKhungSV, UiStyle.SizeBody)
            .Place(UiKit.Bottom, new Vector2(0, 64), new Vector2(240, 76));
        return content;
    }

    private static GameObject RowTemplate(Textbosung texts)
    {
        // Makes a template, not a visible row: it is never parented to the list here, only handed
        // to the chooser.
        var row = GameObject.CreateTemplate("ItemSeverCS");
        var rt = row.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(520, 92);
        var img = row.AddComponent<Image>();
        img.sprite = "ui_button_slate";
        img.type = ImageType.Sliced;
        // The preferred height repeats the 92 of sizeDelta, so a row is equally tall whether or
        // not the layout group controls heights. Change the two together.
        row.AddComponent<LayoutElement>().preferredHeight = 92;
        var chip = UiFactory.Image("Chip", row.transform, "ui_chip_round", UiStyle.Raised);
        chip.raycastTarget = false;
        chip.Place(new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(58, 58));
        var dot = UiFactory.Image("Dot", chip.transform, null, UiStyle.Experience);
        // A radius of half the 20-unit side turns the square into a round dot.
        dot.cornerRadius = 10;
        dot.raycastTarget = false;
        dot.Place(UiKit.Centre, Vector2.Zero, new Vector2(20, 20));
        var name = UiKit.Plain("NameSever", row.transform, "", UiStyle.SizeTitle, TextColor, TextAnchor.MiddleLeft);
        name.fontStyle = FontStyle.Bold;
        name.Place(new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(360, 50));
        // The row carries its own component, already linked to the texts and its name label, so
        // whoever makes a row need not search its children.
        var item = row.AddComponent<ItemSeverCS>();
        item._Textbosung = texts;
        item.NameSever = name;
        return row;
    }
}
