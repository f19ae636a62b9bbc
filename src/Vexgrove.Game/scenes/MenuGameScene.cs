// "MenuGame" (build index 1): the hub between runs. Top: the player's name and id, the clock, gold,
// diamonds and energy. Middle: the map the play button starts, with its boss and the hero. Right:
// the panel buttons. Bottom: the online modes, the map picker and the play button. Each panel is a
// modal over the hub (MenuPanels), registered with the controller so Esc closes it.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Modes;
using Vexgrove.Game.Online;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

public static class MenuGameScene
{
    public const string Name = "MenuGame";
    public const int Index = 1;

    /// <summary>The side column's buttons, top to bottom; other screens add theirs with <see cref="SideButton"/>.</summary>
    public const float SideTop = -396, SideStep = 112;

    /// <summary>The spacing of the mode buttons' row (arena, defence, park, challenges, events).</summary>
    private const float ModeStep = 138;
    private const string HubButtonsLayer = "HubButtons";

    public static void Build()
    {
        var hub = new GameObject("UIData").AddComponent<UIData>().UseSharedAssets(PlayerAssets.Shared);
        var texts = GameContent.Shared.Textbosung;
        new GameObject("SoundClickGame").AddComponent<SoundClickGame>();
        new GameObject("ReLoadDoPhanGiaiMoiCS").AddComponent<ReLoadDoPhanGiaiMoiCS>();
        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.transform;
        var background = UiFactory.Image("Background", root, null, UiStyle.Slate);
        background.raycastTarget = false;
        background.rectTransform.Stretch();
        LoadingArt.Build(root);
        // The clearing stays a backdrop: dimmed, so the map's boss and the hero stand out.
        var dim = UiFactory.Image("Dim", root, null, new Color(0.07f, 0.08f, 0.13f, 0.5f));
        dim.raycastTarget = false;
        dim.rectTransform.Stretch();
        UiKit.Fade("TopFade", root, top: true, 520, new Color(0.07f, 0.08f, 0.13f, 0.94f));
        UiKit.Fade("BottomFade", root, top: false, 620, new Color(0.07f, 0.08f, 0.13f, 0.96f));
        // The round buttons of both columns sit on their own layer over the backdrop and under every
        // panel, whichever screen adds them and whenever.
        UiFactory.Rect(HubButtonsLayer, root).Stretch();

        var feed = UiFactory.Rect("Feed", root);
        feed.Stretch();
        var notices = feed.gameObject.AddComponent<ThongBaoTongCS>();
        notices.Feed = feed;
        notices.TextThongBao = ToastTemplate.Shared;
        notices._Textbosung = texts;

        var energy = new GameObject("ManagerNangLuongCS").AddComponent<ManagerNangLuongCS>();
        energy._ThongBaoTongCS = notices;
        energy._Textbosung = texts;
        var clock = new GameObject("SetDongHoLienTucCS").AddComponent<SetDongHoLienTucCS>();

        var controllerObject = new GameObject("MenuController");
        controllerObject.SetActive(false);
        var menu = controllerObject.AddComponent<MenuController>();
        menu._ManagerNangLuongCS = energy;
        menu.uidata = hub;
        menu.ListInfoMapCS = GameContent.Shared.StoryMaps;
        menu.Textbosung = texts;
        menu.Feed = feed;
        menu.TextThongBao = ToastTemplate.Shared;
        var music = controllerObject.AddComponent<AudioSource>();
        music.playOnAwake = false;
        music.outputAudioMixerGroup = AudioMixer.Music;
        menu.NhacNen = music;

        TopBar(root, hub, energy, clock);
        var frame = CurrentMap(root, hub, menu);
        menu.PannelRemoadKhungPlayGame = frame;

        // Bottom: the online modes, the challenges and the event maps, then the map picker and the play button.
        var lobbies = new[] { (LobbyKind.Arena, "caption.dautruong"), (LobbyKind.Defence, "caption.thuthanh"), (LobbyKind.Park, "caption.congvien") };
        for (int i = 0; i < lobbies.Length; i++)
        {
            var (kind, caption) = lobbies[i];
            var screen = LobbyScreens.Build(root, kind);
            menu.RegisterBlocker(screen.MenuBattle);
            UiKit.Button("Lobby" + kind, root, caption, UiStyle.ButtonSlate, screen.Menus.EnableBattle, UiStyle.SizeSmall)
                .Place(UiKit.Bottom, new Vector2((i - 2) * ModeStep, 330), new Vector2(ModeStep - 8, 84));
        }
        ManagerThachDauCS? challenge = null;
        UiKit.Button("ChallengeButton", root, "caption.thachdau", UiStyle.ButtonBlue, () => challenge?.OpenPannel(), UiStyle.SizeSmall)
            .Place(UiKit.Bottom, new Vector2(1 * ModeStep, 330), new Vector2(ModeStep - 8, 84));
        UiKit.Button("EventButton", root, "caption.sukien", UiStyle.ButtonRed, menu.OpenSelectMapEVENT, UiStyle.SizeSmall)
            .Place(UiKit.Bottom, new Vector2(2 * ModeStep, 330), new Vector2(ModeStep - 8, 84));
        var maps = UiKit.Button("Maps", root, "caption.chonman", UiStyle.ButtonBlue, menu.OpenSelectMap, UiStyle.SizeTitle);
        maps.Place(UiKit.Bottom, new Vector2(-205, 170), new Vector2(220, 120));
        Icon(maps.transform, "icon_map", new Vector2(-70, 0), 48);
        maps.transform.Find("Text")!.GetComponent<Text>()!.rectTransform.Stretch(60, 0, 0, 0);
        var play = UiKit.Button("Play", root, "caption.choi", UiStyle.ButtonGold, menu.PlayMenu, UiStyle.SizeHeadline);
        play.Place(UiKit.Bottom, new Vector2(115, 170), new Vector2(380, 120));
        var playCaption = play.gameObject.AddComponent<ButtonPlaygameCS>();
        playCaption.Textbosung = texts;
        playCaption.NoiDung = play.transform.Find("Text")!.GetComponent<Text>()!;

        MenuPanels.Build(root, hub, menu, energy, texts, feed);
        challenge = ChallengeScreen.Build(root, hub, menu, texts, feed);
        HeroScreens.Build(root, hub, menu);
        LeftButton(root, "HeroesButton", 0, "icon_hero", "caption.anhhung", menu.OpenInventoryHeroes);

        // The shop's entries and screens (under the bag, which opens over everything); their row sits under the top bar.
        ShopScreens.Build(root, hub);
        if (root.Find("ShopEntries") is RectTransform shopRow) shopRow.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 1000), new Vector2(680, 130));

        SocialScreens.Build(root, hub);
        QuestScreens.Build(root, hub, menu);

        // The bag: the side button opens it (as does B); InventoryController.Scene opens it from anywhere.
        SideButton(root, "Bag", 4, "icon_bag", "caption.tuido", OpenBag);
        var bag = BagScreen.Build(root, hub, offline: false);
        ForgeScreens.Build(root, hub, bag.GetComponent<Vexgrove.Game.Forge.AgenWeapon>()!);
        DiceScreen.Build(root, hub);
        PetScreen.Build(root, hub, bag);
        MenuExtras.Build(root, hub, menu, OpenBag);
        // After the bag, whose start works out the worn stats the first reading of the power needs.
        CombatPower(ButtonLayer(root), hub, texts);
        menu.RaisePanels();
        QuitDialog.Install();
        feed.SetAsLastSibling();
        controllerObject.SetActive(true);
    }

    private static void OpenBag() => Vexgrove.Game.Inventory.InventoryController.Scene?.OpenInventory();

    private static void TopBar(Transform root, UIData hub, ManagerNangLuongCS energy, SetDongHoLienTucCS clock)
    {
        var bar = UiFactory.Panel("TopBar", root);
        bar.Place(UiKit.Top, new Vector2(0, -96), new Vector2(692, 168));

        var avatar = UiFactory.Image("Avatar", bar.transform, UiStyle.ChipRound);
        avatar.rectTransform.Place(new Vector2(0, 1), UiKit.Centre, new Vector2(62, -58), new Vector2(88, 88));
        var face = UiFactory.Image("Face", avatar.transform, "hero_" + hub.RealInfoPlayer.Select_Heroes.ToString(CultureInfo.InvariantCulture) + "_idle_0");
        face.preserveAspect = true;
        face.raycastTarget = false;
        face.rectTransform.Stretch(10, 10, 10, 10);

        var name = UiKit.Plain("Username", bar.transform, Move.GetUsername(), UiStyle.SizeTitle, UiStyle.TextColor, TextAnchor.MiddleLeft);
        name.fontStyle = FontStyle.Bold;
        name.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(122, -42), new Vector2(380, 44));
        var id = PlayerIdentity.PlayerId;
        var idText = UiKit.Plain("PlayerId", bar.transform, "ID " + (id.Length > 0 ? id : PlayerIdentity.Unknown), UiStyle.SizeSmall, UiStyle.TextSecondary, TextAnchor.MiddleLeft);
        idText.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(122, -78), new Vector2(380, 28));

        var time = UiKit.Plain("Clock", bar.transform, ThoiGianGameCs.Label(), UiStyle.SizeTitle, UiStyle.Gold, TextAnchor.MiddleRight);
        time.fontStyle = FontStyle.Bold;
        time.rectTransform.Place(new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-24, -42), new Vector2(160, 44));
        var timeLabel = UiKit.Label("ClockLabel", bar.transform, "caption.giomaychu", UiStyle.SizeSmall, UiStyle.TextSecondary, TextAnchor.MiddleRight);
        timeLabel.rectTransform.Place(new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-24, -78), new Vector2(200, 28));
        clock.TextThoiGian = time;

        var wallet = hub._Gold_Ruby;
        // The balances follow the wallet: rewards claimed and prices paid in the panels over the hub show at once.
        WalletAmount.Follow(Chip(bar.transform, "Gold", "Coin", wallet.Vang().ToString(CultureInfo.InvariantCulture), -224), wallet.Vang);
        WalletAmount.Follow(Chip(bar.transform, "Diamonds", "Diamond", wallet.Ruby().ToString(CultureInfo.InvariantCulture), 0), wallet.Ruby);
        var count = Chip(bar.transform, "Energy", "icon_energy", ManagerNangLuongCS.Stored.ToString(CultureInfo.InvariantCulture), 224);
        energy.TextNangLuong = count;
        var line = UiKit.Plain("EnergyLine", root, "", UiStyle.SizeSmall, UiStyle.Energy);
        line.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(224, -198), new Vector2(300, 28));
        void EnergyText() => line.text = energy.MoTa(ManagerNangLuongCS.Stored) == "toida" ? energy._Textbosung.toida.GetLocalizedString() : energy._Textbosung.nhan5moi5phut.GetLocalizedString();
        EnergyText();
        OnLanguageChange.Watch(line.gameObject, EnergyText);
        energy.TextMoTa = line;
        var effect = UiFactory.Image("EnergyEffect", root, UiStyle.ChipGold, UiStyle.Energy with { a = 0.35f });
        effect.raycastTarget = false;
        effect.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(224, -138), new Vector2(212, 48));
        effect.gameObject.SetActive(false);
        energy.PannelHieuUng = effect.gameObject;
        energy.PannelHieuUng1 = effect.gameObject;
    }

    /// <summary>A balance chip at the bottom of the top bar: icon and amount.</summary>
    private static Text Chip(Transform bar, string name, string icon, string amount, float x)
    {
        var chip = UiFactory.Image(name, bar, UiStyle.ChipSquare, new Color(0.05f, 0.06f, 0.1f, 0.7f));
        chip.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(x, 34), new Vector2(212, 48));
        Icon(chip.transform, icon, new Vector2(-80, 0), 36);
        var t = UiKit.Plain("Amount", chip.transform, amount, UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        t.rectTransform.Stretch(52, 0, 10, 0);
        return t;
    }

    private static Image Icon(Transform parent, string sprite, Vector2 at, float size)
    {
        var i = UiFactory.Image("Icon", parent, sprite);
        i.preserveAspect = true;
        i.raycastTarget = false;
        i.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(size, size));
        return i;
    }

    /// <summary>The current-map frame: map caption, its boss, and the hero preview.</summary>
    private static GameObject CurrentMap(Transform root, UIData hub, MenuController menu)
    {
        var frame = UiFactory.Rect("KhungPlayGame", root);
        frame.Place(UiKit.Centre, UiKit.Centre, new Vector2(-40, 20), new Vector2(560, 520));

        var plate = UiFactory.Image("MapPlate", frame, UiStyle.Header);
        // centred on the window (the frame sits 40 to the left), clear of both button columns
        plate.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(40, -34), new Vector2(460, 64));
        var nameMan = UiKit.Plain("NameMan", plate.transform, "", UiStyle.SizeTitle, UiStyle.Gold);
        nameMan.fontStyle = FontStyle.Bold;
        nameMan.outlineWidth = 2;
        nameMan.rectTransform.Stretch();

        var ring = UiFactory.Image("BossRing", frame, "light_ring", UiStyle.Health with { a = 0.35f });
        ring.raycastTarget = false;
        ring.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(110, 0), new Vector2(300, 300));
        var boss = UiFactory.Image("Boss", frame, "boss_1_idle_0");
        boss.preserveAspect = true;
        boss.raycastTarget = false;
        boss.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(110, 10), new Vector2(280, 280));
        var bossLabel = UiKit.Label("BossLabel", frame, "caption.trumman", UiStyle.SizeSmall, UiStyle.TextSecondary);
        bossLabel.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(110, -170), new Vector2(300, 30));

        var preview = AnimationImage.Build(frame, hub);
        ((RectTransform)preview.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2(-150, -40), new Vector2(220, 220));
        menu.AnimationImage = preview;

        var view = frame.gameObject.AddComponent<KhungView>();
        view.NameMan = nameMan;
        view.Animator_Boss = boss;
        view.ListInfoMapCS = GameContent.Shared.StoryMaps;
        return frame.gameObject;
    }

    /// <summary>
    /// The combat power under the hero preview. Its display recomputes and stores the power once a second
    /// (the value the challenge gates and the rest of the game read) and slides a change in above it. It
    /// stands outside the map frame, which the map picker hides, so its checks never stop.
    /// </summary>
    private static ManagerLucChienCS CombatPower(Transform frame, UIData hub, Textbosung texts)
    {
        var chip = UiFactory.Image("LucChienChip", frame, UiStyle.ChipSquare, new Color(0.05f, 0.06f, 0.1f, 0.7f));
        chip.raycastTarget = false;
        chip.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-155, -150), new Vector2(220, 36));
        var caption = UiKit.Label("LucChienCaption", chip.transform, "lucchien", UiStyle.SizeSmall, UiStyle.TextSecondary, TextAnchor.MiddleLeft);
        caption.rectTransform.Stretch(10, 0, 90, 0);
        var value = UiKit.Plain("TongLusChien", chip.transform, "", UiStyle.SizeSmall, UiStyle.Gold, TextAnchor.MiddleRight);
        value.raycastTarget = false;
        value.fontStyle = FontStyle.Bold;
        value.rectTransform.Stretch(100, 0, 10, 0);
        // The display also writes a caption-and-value line; the chip shows the two apart, so it stays hidden.
        var line = UiKit.Plain("LucChien", chip.transform, "", UiStyle.SizeSmall, UiStyle.Gold);
        line.gameObject.SetActive(false);

        var show = UiFactory.Rect("LucChienShow", frame);
        show.Stretch();
        var slide = UiFactory.Image("LucChienFrame", show, UiStyle.ChipSquare, new Color(0.05f, 0.06f, 0.1f, 0.85f));
        slide.raycastTarget = false;
        slide.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-100, -104), new Vector2(110, 36));
        var change = UiKit.Plain("LucChienDieuChinh", slide.transform, "", UiStyle.SizeSmall, UiStyle.TextColor);
        change.raycastTarget = false;
        change.fontStyle = FontStyle.Bold;
        change.rectTransform.Stretch();
        var from = UiFactory.Rect("LucChienFrom", show);
        from.Place(UiKit.Centre, UiKit.Centre, new Vector2(-100, -150), Vector2.Zero);
        var to = UiFactory.Rect("LucChienTo", show);
        to.Place(UiKit.Centre, UiKit.Centre, new Vector2(-100, -104), Vector2.Zero);
        show.gameObject.SetActive(false);

        var display = chip.gameObject.AddComponent<ManagerLucChienCS>();
        display._Textbosung = texts;
        display.UIdata = hub;
        display.LucChien = line;
        display.TongLusChien = value;
        display.LucChienDieuChinh = change;
        display.PannelShow = show.gameObject;
        display.KhungLucChien = slide.gameObject;
        display.TextDiemCong = change.gameObject;
        display.DiemA = from;
        display.DiemB = to;
        return display;
    }

    /// <summary>The layer of the hub's own buttons: over the backdrop, under every panel.</summary>
    public static Transform ButtonLayer(Transform root) => root.Find(HubButtonsLayer) ?? root;

    /// <summary>A round button of the hub's left column at row <paramref name="row"/> (0 at the top, level with the right column's first).</summary>
    public static Button LeftButton(Transform root, string name, int row, string icon, string caption, Action onClick)
    {
        var b = SideButton(root, name, row, icon, caption, onClick);
        ((RectTransform)b.transform).Place(new Vector2(0, 1), UiKit.Centre, new Vector2(60, SideTop - row * SideStep), new Vector2(92, 92));
        return b;
    }

    /// <summary>
    /// A round button of the hub's right column at row <paramref name="row"/> (0 at the top): an icon
    /// with a caption under it. Panels of other screens add their entry here.
    /// </summary>
    public static Button SideButton(Transform root, string name, int row, string icon, string caption, Action onClick)
    {
        var b = UiFactory.Button(name, ButtonLayer(root), "", UiStyle.ChipRound, onClick);
        b.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)b.transform).Place(new Vector2(1, 1), UiKit.Centre, new Vector2(-66, SideTop - row * SideStep), new Vector2(92, 92));
        Icon(b.transform, icon, Vector2.Zero, 54);
        var label = UiKit.Label("Caption", b.transform, caption, UiStyle.SizeSmall - 2, UiStyle.TextColor);
        label.outlineWidth = 2;
        label.outlineColor = new Color(0, 0, 0, 0.9f);
        label.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, -12), new Vector2(130, 26));
        return b;
    }
}
