// The hub's panels, each a modal over the menu with a title and a close button, opened from a hub
// button and registered with the controller (Esc closes the top one): the map picker with its sweep
// rewards, the settings, the account panel with its result box, the name panel and the offline
// earnings panel.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds the hub's modal panels in code and hands them to the objects that run them. Build is the
/// entry point: it calls one builder per panel, stores the results on the MenuController or binds
/// them to hub buttons, and finally lifts the toast feed to the top. The builders share Modal for
/// the frame and closing, At, Line, Btn and Field for placement, and Rewards for prize views.
/// Behaviour lives in the components they attach, so a builder creates its widgets first, then
/// fills the component's fields before the panel goes live.
/// </summary>
public static class MenuPanels
{
    /// <summary>
    /// Used as both anchor and pivot. The vertical axis runs upwards, so 1 is the top edge and 0
    /// the left edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>
    /// Expects the hub's TopBar to exist under root already, with its Username and Diamonds
    /// children, because the name panel looks them up by name and a missing one throws. The feed
    /// must be passed in before the panels are built, as the builders hand it to their components.
    /// </summary>
    public static void Build(Transform root, UIData hub, MenuController menu, ManagerNangLuongCS energy, Textbosung texts, Transform feed)
    {
        // The lookup can return null. The builders accept a null stone or mask and pass it on to
        // their components, while MakeTemplate below is given the stone as if it were present.
        var stone = GameContent.Shared.Items.Find(ItemNumbers.DaCuongHoa);
        var mask = GameContent.Shared.Items.Find(ItemNumbers.MatNa);
        // One tile template serves two places: the map picker's sweep rewards and the offline
        // panel's rewards. A change to it shows in both.
        var tile = SetItem_info.MakeTemplate(hub, stone!);

        var picker = MapPicker(root, hub, menu, energy, texts, feed, tile, stone);
        // MapPicker returns the component, which sits on the inner panel, so the modal's root is
        // one parent up. The controller needs that root, because switching only the panel would
        // leave the dark scrim on screen. EventPicker returns the scrim itself and needs no such
        // step.
        menu.SelectMap = picker.transform.parent!.gameObject;
        menu.SelectMapCS = picker;

        menu.SelectMapEVENT = EventPicker(root, menu, texts, feed);

        var settings = Settings(root, menu, texts);
        menu.CanvasSetting = settings;
        MenuGameScene.SideButton(root, "SettingsButton", 0, "icon_settings", "caption.caidat", menu.EnableSetting);

        var account = Account(root, hub, menu, texts, feed, stone, mask);
        // Account returns only a scrim with no method for opening it, so this handler plays the
        // click sound and shows it. The name and offline panels return components whose own
        // methods are bound instead.
        MenuGameScene.SideButton(root, "AccountButton", 1, "icon_info", "caption.taikhoan", () => { SoundClickGame.PlaySoundButton(); account.SetActive(true); });

        var name = EditName(root, hub, menu, texts, feed);
        var nameButton = root.Find("TopBar")!.Find("Username")!.gameObject;
        // The username is a plain label turned into a button. It has to take raycasts, or the
        // Button added below would never receive a click.
        nameButton.GetComponent<Text>()!.raycastTarget = true;
        var nameClick = nameButton.AddComponent<Button>();
        // Without this the button would tint or otherwise restyle the name on hover and press.
        nameClick.transition = Selectable.Transition.None;
        nameClick.onClick.AddListener(name.Show);
        // EditName cannot set this field itself, since only Build has looked up the hub's label.
        // The name panel's other references are filled in EditName.
        name.HubName = nameButton.GetComponent<Text>();
        MenuGameScene.SideButton(root, "NameButton", 2, "icon_hero", "caption.doiten", name.Show);

        var offline = Offline(root, hub, menu, texts, feed, tile, stone);
        MenuGameScene.SideButton(root, "OfflineButton", 3, "icon_hourglass", "caption.khaithac", offline.OpenPan);

        // The feed is last, so toasts draw over every panel.
        feed.SetAsLastSibling();
    }

    // ---- shared pieces ----

    internal static (GameObject root, Image panel) Modal(Transform root, MenuController menu, string name, string title, Vector2 size, Action? close = null)
    {
        // Builds the hidden frame and returns both levels: root is the scrim to show and hide,
        // panel is the parent for content. A caller's close action replaces the default entirely,
        // including its click sound, so it has to hide the scrim itself.
        var (scrim, panel) = UiKit.Modal(name, root, size);
        var header = UiFactory.Image("Header", panel.transform, UiStyle.Header);
        // The width leaves 60 at each side but stops at 440. The narrowest panel using this frame
        // is 620 wide, and 620 - 120 = 500 is cut to 440, so the titles here share one width. A
        // 500 wide panel would get 380.
        header.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -6), new Vector2(Math.Min(size.X - 120, 440), 72));
        var t = UiKit.Label("Title", header.transform, title, UiStyle.SizeTitle, UiStyle.Gold);
        t.fontStyle = FontStyle.Bold;
        t.outlineWidth = 2;
        t.rectTransform.Stretch();
        // Runs only when the caller passed no close action. The lambda captures the scrim created
        // above, so it cannot be a default parameter value.
        close ??= () => { SoundClickGame.PlaySoundButton(); scrim.SetActive(false); };
        var x = UiFactory.Button("Close", panel.transform, "", UiStyle.ButtonRed, close);
        // The button factory adds a child called "Text" even for an empty caption. This button
        // shows only an icon, so the child is switched off.
        x.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)x.transform).Place(new Vector2(1, 1), UiKit.Centre, new Vector2(-34, -34), new Vector2(64, 64));
        var icon = UiFactory.Image("Icon", x.transform, "icon_close");
        // The icon covers most of the button, so it is kept out of raycasts and the press lands on
        // the button.
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        icon.rectTransform.Stretch(14, 14, 14, 14);
        // The cross and the controller get the same delegate, so Esc and a click on the cross
        // close the panel in the same way.
        menu.RegisterPanel(scrim, close);
        // Panels start hidden. Components added under a hidden scrim do not start running until it
        // is shown, which is why two of the builders switch it on themselves.
        scrim.SetActive(false);
        return (scrim, panel);
    }

    /// <summary>A control placed by its top-left corner inside a panel (y grows downwards).</summary>
    internal static RectTransform At(this RectTransform rt, float x, float y, float w, float h)
    {
        // Negating y lets callers write offsets downwards from the top edge. At(40, 100, w, h)
        // puts the control's top-left corner 40 to the right of and 100 below the panel's own,
        // stored as the position (40, -100).
        rt.Place(TopLeft, TopLeft, new Vector2(x, -y), new Vector2(w, h));
        return rt;
    }

    /// <summary>
    /// The localised flag decides what the string means: a caption entry to translate when true, or
    /// text shown as it stands when false. Labels that a component fills at run time pass false
    /// with "" or "0", so no translation is tied to them.
    /// </summary>
    internal static Text Line(Transform parent, string name, string entryOrText, float x, float y, float w, float h, float size, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, bool localised = true)
    {
        var t = localised ? UiKit.Label(name, parent, entryOrText, size, color, align) : UiKit.Plain(name, parent, entryOrText, size, color, align);
        t.rectTransform.At(x, y, w, h);
        return t;
    }

    internal static Button Btn(Transform parent, string name, string entry, string sprite, Action onClick, float x, float y, float w, float h, float size = UiStyle.SizeBody)
    {
        // The button is created by UiKit, then moved by At, so its position counts from the
        // parent's top-left corner like the other controls here.
        var b = UiKit.Button(name, parent, entry, sprite, onClick, size);
        ((RectTransform)b.transform).At(x, y, w, h);
        return b;
    }

    /// <summary>
    /// Builds an input box from three layers: the background image that takes the clicks, a masked
    /// text area inset by 16 at both sides, and the placeholder and typed text filling that area. A
    /// limit of 0 means none is set and the InputField keeps its own default.
    /// </summary>
    internal static InputField Field(Transform parent, string name, string placeholder, float x, float y, float w, float h, int limit = 0)
    {
        var box = UiFactory.Image(name, parent, UiStyle.InputBox);
        box.rectTransform.At(x, y, w, h);
        var field = box.gameObject.AddComponent<InputField>();
        field.targetGraphic = box;
        field.pressOffset = 0;
        var area = UiFactory.Rect("Text Area", box.transform);
        area.Stretch(16, 0, 16, 0);
        // Clips text longer than the box, which would otherwise run out over the neighbouring
        // button.
        area.gameObject.AddComponent<RectMask2D>();
        var ph = UiKit.Label("Placeholder", area, placeholder, 22, UiStyle.TextSecondary with { a = 0.7f }, TextAnchor.MiddleLeft);
        ph.rectTransform.Stretch();
        ph.fontStyle = FontStyle.Italic;
        var txt = UiFactory.Text("Text", area, "", 24, TextAnchor.MiddleLeft);
        txt.rectTransform.Stretch();
        // The field edits the first of these labels and shows the second while nothing has been
        // typed. Both fill the same area, so the typed text begins where the placeholder did.
        field.textComponent = txt;
        field.placeholder = ph;
        if (limit > 0) field.characterLimit = limit;
        return field;
    }

    /// <summary>A reward view: a row of tiles and its close button, over everything else.</summary>
    internal static (GameObject root, GameObject exit, Transform show) Rewards(Transform root, MenuController menu, string name)
    {
        // Uses the bare UiKit frame rather than Modal, so there is no header and no cross. The
        // gold button is the only control here that closes it.
        var (scrim, panel) = UiKit.Modal(name, root, new Vector2(560, 420));
        var title = UiKit.Label("Title", panel.transform, "caption.phanthuong", UiStyle.SizeTitle, UiStyle.Gold);
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.At(0, 24, 560, 50);
        var show = UiFactory.Rect("CanvasShow", panel.transform);
        show.At(40, 100, 480, 160);
        var row = show.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 36;
        row.childAlignment = TextAnchor.MiddleCenter;
        // Centred by hand: 170 + 220 + 170 makes the panel's width of 560. The button's object is
        // also returned to the caller, which passes it to its component as CanvasExit.
        var exit = Btn(panel.transform, "RewardClose", "caption.dong", UiStyle.ButtonGold, () => scrim.SetActive(false), 170, 300, 220, 84);
        // Esc follows the close button: while the owning component keeps that button hidden, the
        // callback does nothing and the rewards stay open. Dropping the check would let Esc
        // dismiss the view before its button is offered.
        menu.RegisterPanel(scrim, () => { if (exit.gameObject.activeSelf) scrim.SetActive(false); });
        scrim.SetActive(false);
        return (scrim, exit.gameObject, show);
    }

    /// <summary>
    /// A scrolling grid of three columns of cards 200 wide and <paramref name="cellHeight"/> tall, 650
    /// wide at the panel's top <paramref name="y"/>; returns the container the cards go in.
    /// </summary>
    internal static RectTransform CardGrid(Transform panel, float y, float height, float cellHeight)
    {
        // The view is a fixed window and the content inside it grows with its cards. Across, 9 +
        // 200 + 12 + 200 + 12 + 200 + 9 = 642 fits in the 650. With cards 176 tall, three rows
        // need 10 + 3 * 176 + 2 * 12 + 10 = 572 and fit a height of 600, while a fourth brings it
        // to 760 and the list scrolls.
        var view = UiFactory.Rect("Viewport", panel);
        view.At(20, y, 650, height);
        view.gameObject.AddComponent<RectMask2D>();
        // Besides darkening the area, this image gives drags something to hit in the gaps between
        // cards, where the scroll view would otherwise get no input.
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = new Color(0, 0, 0, 0.2f);
        hit.cornerRadius = 12;
        var content = UiFactory.Rect("Content", view);
        // Anchored and pivoted at the top centre with zero height, so the content grows downwards
        // from the top edge when the size fitter below sets its height.
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(650, 0));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, cellHeight);
        grid.spacing = new Vector2(12, 12);
        grid.padding = new RectOffset(9, 9, 10, 10);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = false;
        return content;
    }

    // ---- map picker ----

    private static SelectMapCS MapPicker(Transform root, UIData hub, MenuController menu, ManagerNangLuongCS energy, Textbosung texts,
        Transform feed, SetItem_info tile, ItemSO? stone)
    {
        // Passes the controller's own close method, so the cross and Esc both go through
        // menu.CloseSelectMap instead of just hiding the scrim.
        var (scrim, panel) = Modal(root, menu, "SelectMap", "caption.chonman", new Vector2(690, 1200), menu.CloseSelectMap);
        scrim.SetActive(true);   // built while shown once, so the cards exist before the first open
        var p = panel.transform;

        var balance = UiFactory.Image("Balance", p, UiStyle.ChipSquare, new Color(0.05f, 0.06f, 0.1f, 0.7f));
        balance.rectTransform.At(24, 80, 170, 44);
        var diamond = UiFactory.Image("Icon", balance.transform, "Diamond");
        diamond.preserveAspect = true;
        diamond.raycastTarget = false;
        diamond.rectTransform.At(8, 4, 36, 36);
        var diamonds = Line(balance.transform, "SoDuKimCuong", "0", 50, 0, 116, 44, UiStyle.SizeBody, UiStyle.TextColor, localised: false);
        diamonds.fontStyle = FontStyle.Bold;

        // the cards
        var content = CardGrid(p, 136, 600, 176);

        // the chosen map
        var title = Line(p, "TextMan", "", 24, 744, 642, 44, UiStyle.SizeTitle, UiStyle.Gold, TextAnchor.MiddleCenter, localised: false);
        title.fontStyle = FontStyle.Bold;
        // The picker writes the chosen map's name through this component, while HintWhileEmpty,
        // added to the same object near the end, reads the label to see whether a map has been
        // chosen.
        var chosen = title.gameObject.AddComponent<ChagesText>();
        chosen.text = title;
        var hint = Line(p, "Hint", "caption.chonmotman", 24, 800, 642, 80, UiStyle.SizeBody, UiStyle.TextSecondary, TextAnchor.MiddleCenter);
        // Takes exactly the same rectangle as the hint above, so only one of the two may show at a
        // time. HintWhileEmpty ensures that, and it finds this label by the name TextMotaMan among
        // the title's siblings, so a rename here has to be made there too.
        var description = Line(p, "TextMotaMan", "", 24, 800, 642, 80, UiStyle.SizeBody, UiStyle.TextSecondary, TextAnchor.MiddleCenter, localised: false);
        description.horizontalOverflow = HorizontalWrapMode.Wrap;

        // Spans 796 to 906 and so lies over the hint and description, which span 800 to 880. Being
        // created later it draws on top of them while it is active.
        var sweep = UiFactory.Image("PannelCanQuet", p, UiStyle.PanelRaised);
        sweep.rectTransform.At(24, 796, 642, 110);
        Line(sweep.transform, "SweepLabel", "caption.canquet50", 20, 10, 330, 36, UiStyle.SizeBody, UiStyle.TextColor);
        var rewardLine = UiFactory.Rect("SweepRewards", sweep.transform);
        rewardLine.At(20, 54, 330, 44);
        var dIcon = UiFactory.Image("DiamondIcon", rewardLine, "Diamond");
        dIcon.preserveAspect = true;
        dIcon.rectTransform.At(0, 2, 40, 40);
        var sweepDiamonds = Line(rewardLine, "SoKimCuongCanQuet", "0", 46, 0, 100, 44, UiStyle.SizeTitle, UiStyle.TextColor, localised: false);
        sweepDiamonds.fontStyle = FontStyle.Bold;
        var sIcon = UiFactory.Image("StoneIcon", rewardLine, "mat_stone");
        sIcon.preserveAspect = true;
        sIcon.rectTransform.At(160, 2, 40, 40);
        var sweepStones = Line(rewardLine, "SoDaCHCanQuet", "0", 206, 0, 120, 44, UiStyle.SizeTitle, UiStyle.TextColor, localised: false);
        sweepStones.fontStyle = FontStyle.Bold;
        var sweepActions = UiFactory.Rect("ItemActionPanelCanQuet", sweep.transform);
        sweepActions.At(380, 14, 240, 82);
        // The sweep area is 240 wide, room for a single button of that width. The main row below
        // is 642 wide and takes two of 300 with the gap of 18, 618 in all.
        var sweepPanel = ActionPanel(sweepActions, 240, UiStyle.ButtonBlue);

        var actions = UiFactory.Rect("ItemActionPanel", p);
        actions.At(24, 924, 642, 90);
        var actionPanel = ActionPanel(actions, 300, UiStyle.ButtonGold);

        // the difficulty the defence mode reads
        Line(p, "MucDoLabel", "caption.mucdo", 24, 1040, 160, 44, UiStyle.SizeBody, UiStyle.TextSecondary);
        var level = Line(p, "MucDo", "", 170, 1040, 160, 44, UiStyle.SizeBody, UiStyle.Gold, localised: false);
        level.fontStyle = FontStyle.Bold;
        var difficulty = panel.gameObject.AddComponent<ManagerMucDoCS>();
        difficulty._Text = level;
        (string name, string entry, Action act)[] levels =
        [
            ("Easy", "de", difficulty.Easy), ("Normal", "thuong", difficulty.Nomal), ("Hard", "kho", difficulty.Kho),
            ("Hero", "anhhung", difficulty.AnhHung), ("Super", "sieucau", difficulty.SieuCap),
        ];
        // Steps of 130 with buttons 122 wide leave gaps of 8. The fifth starts at 24 + 4 * 130 =
        // 544 and ends at 666, level with the right edge of the boxes above. Buttons fills in the
        // order of the levels array, so reordering the array also changes which index belongs to
        // which difficulty.
        for (var i = 0; i < levels.Length; i++)
            difficulty.Buttons.Add(Btn(p, "MucDo" + levels[i].name, levels[i].entry, UiStyle.ButtonSlate, levels[i].act, 24 + i * 130, 1096, 122, 64, UiStyle.SizeSmall));

        var (rewards, exit, show) = Rewards(root, menu, "CanvasThuongCanQuet");

        // The panel is off while the picker is added and wired, so the component does not wake
        // until it is switched on again below with its fields set. Adding it to an active panel
        // would let it start with null references.
        panel.gameObject.SetActive(false);
        var picker = panel.gameObject.AddComponent<SelectMapCS>();
        picker._ManagerNangLuongCS = energy;
        picker._MenuController = menu;
        picker._Gold_Ruby = hub._Gold_Ruby;
        picker.Textbosung = texts;
        picker.Feed = feed;
        picker.TextThongBao = ToastTemplate.Shared;
        picker.Content = content;
        picker.ListInfoMapCS = GameContent.Shared.StoryMaps;
        // This is the Card method, not a prefab object. The picker calls it with a parent whenever
        // it needs a new card.
        picker.PrefabMapCS = Card;
        picker.TextMan = chosen;
        picker.TextMotaMan = description;
        picker.SoDuKimCuong = diamonds;
        picker.SoDaCHCanQuet = sweepStones;
        picker.SoKimCuongCanQuet = sweepDiamonds;
        picker.PannelCanQuet = sweep.gameObject;
        picker.ItemActionPanel = actionPanel;
        picker.ItemActionPanelCanQuet = sweepPanel;
        picker.CanvasThuong = rewards;
        picker.CanvasExit = exit;
        picker.CanvasShow = show;
        picker.SetItem_infoPrefab = tile;
        picker.dacuonghoa = stone;
        panel.gameObject.SetActive(true);
        // The hint shows until a card is chosen.
        var hintObject = hint.gameObject;
        chosen.text = title;
        // Added to the title rather than to the hint, because a component on the hint would stop
        // updating once it had hidden its own object.
        title.gameObject.AddComponent<HintWhileEmpty>().Hint = hintObject;
        // Undoes the early activation at the top. From here on the picker is shown through the
        // controller.
        scrim.SetActive(false);
        return picker;
    }

    // ---- event maps ----

    private static GameObject EventPicker(Transform root, MenuController menu, Textbosung texts, Transform feed)
    {
        // Laid out like the map picker but without sweep, balance or difficulty. The scrim is not
        // switched on during the build, so the picker inside first starts when the panel is first
        // opened.
        var (scrim, panel) = Modal(root, menu, "SelectMapEVENT", "caption.sukien", new Vector2(660, 760), menu.CloseSelectMapEVENT);
        var p = panel.transform;
        var content = UiFactory.Rect("Content", p);
        content.At(20, 100, 620, 190);
        // A plain grid with no scroll view: the area is 190 tall and a card 176, so there is room
        // for one row of three.
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 176);
        grid.spacing = new Vector2(12, 12);
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        var title = Line(p, "TextMan", "", 24, 310, 612, 44, UiStyle.SizeTitle, UiStyle.Gold, TextAnchor.MiddleCenter, localised: false);
        title.fontStyle = FontStyle.Bold;
        var chosen = title.gameObject.AddComponent<ChagesText>();
        chosen.text = title;
        var description = Line(p, "TextMotaMan", "", 24, 366, 612, 120, UiStyle.SizeBody, UiStyle.TextSecondary, TextAnchor.MiddleCenter, localised: false);
        description.horizontalOverflow = HorizontalWrapMode.Wrap;
        var actions = UiFactory.Rect("ItemActionPanel", p);
        actions.At(24, 520, 612, 90);
        var actionPanel = ActionPanel(actions, 300, UiStyle.ButtonGold);
        // Same precaution as in MapPicker: the component is wired while its object is off.
        panel.gameObject.SetActive(false);
        var picker = panel.gameObject.AddComponent<SelectMapCSEVENT>();
        picker.PrefabMapCS = Card;
        picker.Content = content;
        picker.TextMan = chosen;
        picker.TextMotaMan = description;
        picker.ItemActionPanel = actionPanel;
        picker.ListInfoMapCS = GameContent.Shared.EventMaps;
        picker.Textbosung = texts;
        picker.Feed = feed;
        picker.TextThongBao = ToastTemplate.Shared;
        panel.gameObject.SetActive(true);
        return scrim;
    }

    /// <summary>
    /// Prepares an empty row. Its buttons are made later, when the ItemActionPanel calls
    /// buttonPrefab with a parent, and they start with an empty caption and no click action, which
    /// are left for that component to set.
    /// </summary>
    private static ItemActionPanel ActionPanel(RectTransform area, float buttonWidth, string sprite)
    {
        var row = area.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 18;
        row.childAlignment = TextAnchor.MiddleCenter;
        var panel = area.gameObject.AddComponent<ItemActionPanel>();
        panel.buttonPrefab = parent =>
        {
            var b = UiFactory.Button("Action", parent, "", sprite);
            var caption = b.transform.Find("Text")!.GetComponent<Text>()!;
            caption.fontSize = UiStyle.SizeBody;
            // The size is given twice on purpose: the layout element tells the row how much space
            // to reserve, and sizeDelta sets the rectangle itself, which counts if the row does
            // not resize its children.
            var layout = b.gameObject.AddComponent<LayoutElement>();
            layout.preferredWidth = buttonWidth;
            layout.preferredHeight = 78;
            ((RectTransform)b.transform).sizeDelta = new Vector2(buttonWidth, 78);
            return b;
        };
        return panel;
    }

    /// <summary>A map card: a gold edge shown when chosen, the cover, the caption and the lock.</summary>
    private static PrefabMapCS Card(Transform parent)
    {
        // The bottom layer of the card is a solid gold image. The layers above are drawn in the
        // order they are created, so moving a block changes what covers what.
        var edge = UiFactory.Image("MapCard", parent, null, UiStyle.Gold);
        edge.cornerRadius = 14;
        // Covers the gold completely while active. Hiding this object reveals the gold edge, so it
        // is the switch for the chosen look and is on for cards not chosen.
        var border = UiFactory.Image("Border", edge.transform, UiStyle.PanelRaised);
        border.raycastTarget = false;
        border.rectTransform.Stretch();
        var cover = UiFactory.Image("AnhBia", edge.transform, "map_thumb_grass");
        cover.raycastTarget = false;
        cover.cornerRadius = 10;
        // The insets run left, bottom, right, top. In a cell of 200 by 176 the cover measures 188
        // by 124, and the 46 left free at the bottom holds the caption band, which reaches up to
        // 44.
        cover.rectTransform.Stretch(6, 46, 6, 6);
        // The caption keeps a dark band of its own, so it stays readable on the chosen card's gold.
        var band = UiFactory.Image("CaptionBand", edge.transform, null, UiStyle.Raised);
        band.raycastTarget = false;
        band.cornerRadius = 8;
        band.rectTransform.anchorMin = Vector2.Zero;
        band.rectTransform.anchorMax = new Vector2(1, 0);
        band.rectTransform.offsetMin = new Vector2(6, 6);
        band.rectTransform.offsetMax = new Vector2(-6, 44);
        var caption = UiKit.Plain("TextMan", edge.transform, "", UiStyle.SizeSmall, UiStyle.TextColor);
        caption.fontStyle = FontStyle.Bold;
        caption.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(194, 38));
        var lockOverlay = UiFactory.Image("ImageLock", edge.transform, null, new Color(0.03f, 0.04f, 0.07f, 0.55f));
        lockOverlay.raycastTarget = false;
        lockOverlay.cornerRadius = 10;
        // The same insets as the cover, so the shade darkens the picture and leaves the caption
        // readable. A change to one needs the same change in the other.
        lockOverlay.rectTransform.Stretch(6, 46, 6, 6);
        var padlock = UiFactory.Image("Lock", lockOverlay.transform, "lock");
        padlock.preserveAspect = true;
        padlock.raycastTarget = false;
        padlock.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(64, 64));
        var card = edge.gameObject.AddComponent<PrefabMapCS>();
        card.ImageLock = lockOverlay.gameObject;
        card.AnhBia = cover;
        card.Border = border.gameObject;
        card.TextMan = caption;
        return card;
    }

    // ---- settings ----

    private static GameObject Settings(Transform root, MenuController menu, Textbosung texts)
    {
        // The cross and Esc use the default close from Modal, while the button at the bottom calls
        // fps.Exits. Anything that must happen on every way out therefore cannot live in only one
        // of them.
        var (scrim, panel) = Modal(root, menu, "CanvasSetting", "caption.caidat", new Vector2(660, 1080));
        var p = panel.transform;
        panel.gameObject.SetActive(false);
        var fps = panel.gameObject.AddComponent<FPSManager>();
        fps.MenuController = menu;
        fps.Canvas = scrim;
        // Running top edge of the current row, in panel units downwards. It goes 100, 196, 306,
        // 402 and 498, then gains 84 for each of the four switch rows, which puts the language row
        // at 834. The closing button is fixed at 960, so one more switch row would push the
        // language box to 918 to 982 and into that button.
        var y = 100f;

        // volumes
        fps.VolumManagerCSNen = Volume(p, "MusicVolume", "caption.amnhac", AudioMixer.Music, 1, y);
        y += 96;
        fps.VolumManagerCSSKILL = Volume(p, "SkillVolume", "caption.amthanh", AudioMixer.Effects, 2, y);
        y += 110;

        // frame rate
        Line(p, "FpsLabel", "caption.khunghinh", 40, y, 200, 64, UiStyle.SizeBody, UiStyle.TextColor);
        // The component keeps the Image rather than the Button, because it marks the selected rate
        // by recolouring the face.
        fps.a = Btn(p, "Fps30", "caption.fps30", UiStyle.ButtonSlate, fps.FPS_30, 250, y, 116, 64).GetComponent<Image>();
        fps.b = Btn(p, "Fps45", "caption.fps45", UiStyle.ButtonSlate, fps.FPS_45, 376, y, 116, 64).GetComponent<Image>();
        fps.c = Btn(p, "Fps60", "caption.fps60", UiStyle.ButtonSlate, fps.FPS_60, 502, y, 116, 64).GetComponent<Image>();
        foreach (var img in new[] { fps.a, fps.b, fps.c }) Chooser(img!);
        y += 96;

        // graphics
        Line(p, "GraphicsLabel", "caption.dohoa", 40, y, 200, 64, UiStyle.SizeBody, UiStyle.TextColor);
        (string name, string entry, Action act)[] graphics =
        [
            ("Low", "caption.dohoathap", fps.SetDoHoa_Thap), ("Medium", "caption.dohoavua", fps.SetDoHoa_Vua),
            ("High", "caption.dohoacao", fps.SetDoHoa_Cao), ("Full", "caption.dohoahd", fps.SetDoHoa_HD),
        ];
        // The lambda reads y when it runs, not when it is written. ToArray forces it to run here,
        // before y moves on; a lazy sequence would place the buttons on a later row. The array
        // order, low to full, is the order the component sees. The last button ends at 250 + 3 *
        // 94 + 86 = 618, the right edge the other rows share.
        fps.DanhSachNutDoHoa = graphics.Select((g, i) =>
        {
            var img = Btn(p, "DoHoa" + g.name, g.entry, UiStyle.ButtonSlate, g.act, 250 + i * 94, y, 86, 64, UiStyle.SizeSmall).GetComponent<Image>()!;
            Chooser(img);
            return img;
        }).ToArray();
        y += 96;

        // switches: each pair shows the button that switches to the other state
        (string name, string entry, Action on, Action off, Action<GameObject, GameObject> wire)[] pairs =
        [
            ("Rung", "caption.rung", fps.BatRung, fps.TatRung, (on, off) => { fps.ButtonBatRung = on; fps.ButtonTatRung = off; }),
            ("HienSatThuong", "caption.hiensatthuong", fps.BatHienSatThuong, fps.TatHienSatThuong,
                (on, off) => { fps.ButtonBatHienSatThuong = on; fps.ButtonTatHienSatThuong = off; }),
            ("BanXanh", "caption.banxanh", fps.BatAuToBatBanXanh, fps.BatAuToTatBanXanh, (on, off) => { fps.ButtonBatXanh = on; fps.ButtonTatXanh = off; }),
            ("BanTim", "caption.bantim", fps.BatAuToBatBanVang, fps.BatAuToTatBanVang, (on, off) => { fps.ButtonBatVang = on; fps.ButtonTatVang = off; }),
        ];
        // Each pair carries a wire action that stores its two buttons in the right fields of the
        // component, so the four rows share one layout loop. A swapped pair in wire would make the
        // switch show the opposite of the setting.
        foreach (var (name, entry, on, off, wire) in pairs)
        {
            var label = Line(p, name + "Label", entry, 40, y, 400, 64, UiStyle.SizeBody, UiStyle.TextColor);
            label.horizontalOverflow = HorizontalWrapMode.Wrap;
            // The two buttons lie on the same spot. The one that turns the setting on wears the
            // "off" picture, because it is the one visible while the setting is off, and the other
            // way round for its partner.
            var bOn = Switch(p, "Bat" + name, false, on, 530, y);
            var bOff = Switch(p, "Tat" + name, true, off, 530, y);
            wire(bOn, bOff);
            y += 84;
        }

        // language
        Line(p, "LanguageLabel", "caption.ngonngu", 40, y + 4, 200, 56, UiStyle.SizeBody, UiStyle.TextColor);
        var box = UiFactory.Image("Language", p, UiStyle.InputBox);
        box.rectTransform.At(250, y, 368, 64);
        var dd = box.gameObject.AddComponent<Dropdown>();
        dd.targetGraphic = box;
        var caption = UiKit.Plain("Caption", box.transform, "", 24, UiStyle.TextColor, TextAnchor.MiddleLeft);
        caption.rectTransform.Stretch(18, 0, 44, 0);
        dd.captionText = caption;
        var arrow = UiFactory.Image("Arrow", box.transform, UiStyle.DropdownArrow, UiStyle.Gold);
        arrow.rectTransform.Place(new Vector2(1, 0.5f), UiKit.Centre, new Vector2(-28, 0), new Vector2(22, 20));
        arrow.raycastTarget = false;
        arrow.rectTransform.localRotationZ = 180;
        // The listener below receives the position of the chosen entry, not its text, so this
        // order has to match what LocalSelectorCS expects. Add new languages with that in mind.
        dd.AddOptions(["English", "Bahasa Indonesia", "Tiếng Việt"]);
        var selector = box.gameObject.AddComponent<LocalSelectorCS>();
        selector.Dropdown = dd;
        dd.onValueChanged.AddListener(selector.ChangeLocaleDrop);

        // Placed at a fixed height instead of following y, so the rows above may only grow as far
        // as 960.
        Btn(p, "SettingsDone", "caption.dong", UiStyle.ButtonGold, fps.Exits, 210, 960, 240, 84, UiStyle.SizeTitle);
        panel.gameObject.SetActive(true);
        return scrim;
    }

    /// <summary>A choice button the panel colours (green chosen, cream not): plain face, dark bold caption.</summary>
    private static void Chooser(Image img)
    {
        // An image's colour multiplies its sprite, so only a white sprite shows the component's
        // green or cream unaltered.
        img.sprite = UiStyle.White;
        img.cornerRadius = 12;
        var caption = img.transform.Find("Text")!.GetComponent<Text>()!;
        caption.color = UiStyle.Slate;
        caption.fontStyle = FontStyle.Bold;
        caption.shadowOffset = Vector2.Zero;
    }

    /// <summary>
    /// Creates one picture that is also a button. The on argument only picks the sprite; it neither
    /// reads nor stores the setting. The picture is 40 tall and the row 64, so y + 12 centres it.
    /// </summary>
    private static GameObject Switch(Transform p, string name, bool on, Action onClick, float x, float y)
    {
        var bg = UiFactory.Image(name, p, on ? UiStyle.SwitchOn : UiStyle.SwitchOff);
        bg.type = ImageType.Simple;
        bg.rectTransform.At(x, y + 12, 88, 40);
        var b = bg.gameObject.AddComponent<Button>();
        b.targetGraphic = bg;
        b.onClick.AddListener(onClick);
        return bg.gameObject;
    }

    /// <summary>
    /// Builds a row of label, slider and two sound icons and returns the component that ties them
    /// to one mixer. Callers give each row its own id, 1 for music and 2 for effects, and two rows
    /// sharing one would not be told apart by it.
    /// </summary>
    private static VolumManagerCS Volume(Transform p, string name, string entry, AudioMixer mixer, int id, float y)
    {
        Line(p, name + "Label", entry, 40, y, 200, 64, UiStyle.SizeBody, UiStyle.TextColor);
        var s = UiKit.Slider(name, p);
        ((RectTransform)s.transform).At(250, y + 21, 290, 22);
        s.minValue = -80;
        s.maxValue = 0;
        // Only the slider's object is switched off, since the volume component sits on it. It
        // comes back on at the end, once the mixer, the slider and both icons are assigned.
        s.gameObject.SetActive(false);
        var v = s.gameObject.AddComponent<VolumManagerCS>();
        v._audio = mixer;
        v.Madinhdanh = id;
        v.Sliders = s;
        var onIcon = UiFactory.Button(name + "On", p, "", UiStyle.ChipRound, v.On);
        onIcon.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)onIcon.transform).At(556, y + 4, 60, 60);
        var i1 = UiFactory.Image("Icon", onIcon.transform, "icon_sound_on");
        i1.raycastTarget = false;
        i1.rectTransform.Stretch(10, 10, 10, 10);
        // Sits exactly over the other icon. Both objects are handed to the component, which
        // decides which one shows.
        var offIcon = UiFactory.Button(name + "Off", p, "", UiStyle.ChipRound, v.Off);
        offIcon.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)offIcon.transform).At(556, y + 4, 60, 60);
        var i2 = UiFactory.Image("Icon", offIcon.transform, "icon_sound_off");
        i2.raycastTarget = false;
        i2.rectTransform.Stretch(10, 10, 10, 10);
        v.ON = onIcon.gameObject;
        v.OFF = offIcon.gameObject;
        s.gameObject.SetActive(true);
        return v;
    }

    // ---- account ----

    private static GameObject Account(Transform root, UIData hub, MenuController menu, Textbosung texts, Transform feed, ItemSO? stone, ItemSO? mask)
    {
        // The panel needs no switching off while it is wired: Modal returns the scrim hidden and
        // nothing here shows it, so AccountManagerCS starts when the panel is first opened.
        var (scrim, panel) = Modal(root, menu, "CanvasAccount", "caption.taikhoan", new Vector2(660, 880));
        var p = panel.transform;

        Line(p, "IdLabel", "caption.maso", 40, 100, 580, 36, UiStyle.SizeBody, UiStyle.TextSecondary);
        var idBox = UiFactory.Image("IdBox", p, UiStyle.InputBox);
        idBox.rectTransform.At(40, 140, 400, 64);
        var id = UiKit.Plain("Ma_account", idBox.transform, "", UiStyle.SizeTitle, UiStyle.Gold, TextAnchor.MiddleLeft);
        id.fontStyle = FontStyle.Bold;
        id.rectTransform.Stretch(18, 0, 10, 0);

        Line(p, "GiftLabel", "caption.giftcode", 40, 236, 580, 36, UiStyle.SizeBody, UiStyle.TextSecondary);
        var gift = Field(p, "Nhap_ma_giftcode", "caption.nhapgiftcode", 40, 276, 400, 64, 32);

        Line(p, "MoveLabel", "caption.chuyenthietbi", 40, 372, 580, 70, UiStyle.SizeSmall, UiStyle.TextSecondary).horizontalOverflow = HorizontalWrapMode.Wrap;
        var code = UiFactory.Image("CodeBox", p, UiStyle.InputBox);
        code.rectTransform.At(40, 448, 400, 64);
        var codeText = UiKit.Plain("MaChuyen", code.transform, "----------", UiStyle.SizeTitle, UiStyle.TextColor, TextAnchor.MiddleLeft);
        codeText.rectTransform.Stretch(18, 0, 10, 0);
        // The limit of 10 equals the ten dashes that stand in the code box above before a code has
        // been fetched. If the code length changes, both have to follow.
        var move = Field(p, "Nhap_ma_account", "caption.nhapmachuyen", 40, 532, 400, 64, 10);

        Line(p, "BackupLabel", "caption.saoluu", 40, 628, 580, 70, UiStyle.SizeSmall, UiStyle.TextSecondary).horizontalOverflow = HorizontalWrapMode.Wrap;

        // the result box, over the panel
        var (box, boxPanel) = UiKit.Modal("ThongbaoChuyenDoi", scrim.transform, new Vector2(560, 360));
        var message = UiKit.Plain("NoiDung", boxPanel.transform, "", UiStyle.SizeTitle, UiStyle.TextColor);
        message.horizontalOverflow = HorizontalWrapMode.Wrap;
        message.rectTransform.At(30, 40, 500, 180);
        var result = box.AddComponent<ThongbaoChuyenDoiCS>();
        result.Textbosung = texts;
        result.NoiDung = message;
        result.Pannel = box;
        Btn(boxPanel.transform, "ResultOk", "caption.dongy", UiStyle.ButtonGold, result.Dongythanhcong, 160, 250, 240, 84);
        box.SetActive(false);

        // Created after the labels and fields it refers to, and before the buttons below, which
        // bind to its methods.
        var account = panel.gameObject.AddComponent<AccountManagerCS>();
        account.uidata = hub;
        account.inventoryData = hub.inventoryData;
        account._DataCuongHoa = PlayerAssets.Shared.DataCuongHoa;
        account.Gold_Ruby = hub._Gold_Ruby;
        account.Textbosung = texts;
        account.Feed = feed;
        account.TextThongBao = ToastTemplate.Shared;
        account.Pannel = result;
        account.Ma_account = id;
        account.MaChuyen = codeText;
        account.Nhap_ma_giftcode = gift;
        account.Nhap_ma_account = move;
        account.itemDa = stone;
        account.MatNaBiVo = mask;
        // Looks up the cross that Modal created by its name "Close". Renaming it there would make
        // this line throw.
        account.ButtonExit = p.Find("Close")!.gameObject;

        Btn(p, "CopyId", "caption.saochep", UiStyle.ButtonSlate, account.CopyClip, 456, 140, 164, 64);
        Btn(p, "RedeemGift", "caption.doima", UiStyle.ButtonGold, account.NhapGiftCode, 456, 276, 164, 64);
        Btn(p, "GetMoveCode", "caption.laymachuyen", UiStyle.ButtonSlate, account.LayMaChuyen, 456, 448, 164, 64, UiStyle.SizeSmall);
        Btn(p, "MoveHere", "caption.chuyenve", UiStyle.ButtonBlue, account.KhoiPhuc, 456, 532, 164, 64, UiStyle.SizeSmall);
        Btn(p, "Backup", "caption.saoluunut", UiStyle.ButtonGreen, account.SaoLuuhoanchi, 190, 720, 280, 84);
        // the result box draws over the panel's buttons
        box.transform.SetAsLastSibling();
        return scrim;
    }

    // ---- name ----

    private static EditNameCS EditName(Transform root, UIData hub, MenuController menu, Textbosung texts, Transform feed)
    {
        var (scrim, panel) = Modal(root, menu, "CanvasEditName", "caption.doiten", new Vector2(620, 560));
        var p = panel.transform;
        // The name is read once, while the panel is being built. Later changes reach this label
        // only through the component, which is given it as Namenhanvat.
        var current = Line(p, "Namenhanvat", Move.GetUsername(), 40, 100, 540, 50, UiStyle.SizeTitle, UiStyle.Gold, TextAnchor.MiddleCenter, localised: false);
        current.fontStyle = FontStyle.Bold;
        // The limit comes from EditNameCS, so the box and the component work with the same
        // maximum.
        var field = Field(p, "NameInputField", "caption.nhapten", 60, 170, 500, 64, EditNameCS.MaxLength);
        var error = Line(p, "errorText", "", 40, 246, 540, 70, UiStyle.SizeSmall, Color.white, TextAnchor.MiddleCenter, localised: false);
        error.horizontalOverflow = HorizontalWrapMode.Wrap;
        var price = Line(p, "TextKimCuongYeuCau", "", 40, 326, 540, 44, UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleCenter, localised: false);
        var name = panel.gameObject.AddComponent<EditNameCS>();
        name._Textbosung = texts;
        name.NameInputField = field;
        name.errorText = error;
        name.Namenhanvat = current;
        name.Pannel = scrim;
        name._Gold_Ruby = hub._Gold_Ruby;
        name.uidata = hub;
        name.Feed = feed;
        name.TextThongBao = ToastTemplate.Shared;
        name.TextKimCuongYeuCau = price;
        // Reaches out of the panel to the hub's diamond amount. The path TopBar, Diamonds, Amount
        // has to match the names in the hub, and a missing step throws during the build.
        name._TextKimCuong = root.Find("TopBar")!.Find("Diamonds")!.Find("Amount")!.GetComponent<Text>();
        Btn(p, "ConfirmName", "caption.dongy", UiStyle.ButtonGold, name.ChangeName, 190, 410, 240, 84);
        // Returns the component instead of the scrim, because Build still has to set HubName and
        // bind Show to two buttons.
        return name;
    }

    // ---- offline earnings ----

    private static ManagerOfflineCS Offline(Transform root, UIData hub, MenuController menu, Textbosung texts, Transform feed, SetItem_info tile, ItemSO? stone)
    {
        var (scrim, panel) = Modal(root, menu, "CanvasOffline", "caption.khaithac", new Vector2(640, 720));
        var p = panel.transform;
        Line(p, "AwayLabel", "caption.thoigianvang", 40, 100, 340, 50, UiStyle.SizeBody, UiStyle.TextSecondary);
        var time = Line(p, "thoigian_text", "0:0", 380, 100, 220, 50, UiStyle.SizeHeadline, UiStyle.Gold, TextAnchor.MiddleRight, localised: false);
        time.fontStyle = FontStyle.Bold;

        // Builds one resource row and returns its two labels, the amount at index 0 and the hourly
        // rate at index 1. The assignments further down rely on that order.
        Text[] Row(string name, string icon, float y)
        {
            var row = UiFactory.Image(name, p, UiStyle.PanelRaised);
            row.rectTransform.At(40, y, 560, 88);
            var i = UiFactory.Image("Icon", row.transform, icon);
            i.preserveAspect = true;
            i.raycastTarget = false;
            i.rectTransform.At(16, 16, 56, 56);
            var amount = Line(row.transform, "Amount", "0", 90, 0, 240, 88, UiStyle.SizeTitle, UiStyle.TextColor, localised: false);
            amount.fontStyle = FontStyle.Bold;
            var rate = Line(row.transform, "Rate", "0/H", 330, 0, 210, 88, UiStyle.SizeBody, UiStyle.Energy, TextAnchor.MiddleRight, localised: false);
            return [amount, rate];
        }
        // Rows are 88 tall and start 104 apart, leaving gaps of 16. The last ends at 388 + 88 =
        // 476, above the claim button at 540.
        var gold = Row("GoldRow", "Coin", 180);
        var diamonds = Row("DiamondRow", "Diamond", 284);
        var stones = Row("StoneRow", "mat_stone", 388);

        // Created after the offline panel, so it is a later sibling under root and draws over it.
        var (rewards, exit, show) = Rewards(root, menu, "CanvasThuongOffline");
        // Off until the fields are set, because this component does its work as soon as it starts
        // and the last lines of the method let it start straight away.
        panel.gameObject.SetActive(false);
        var offline = panel.gameObject.AddComponent<ManagerOfflineCS>();
        offline.Pannel = scrim;
        offline._Gold_Ruby = hub._Gold_Ruby;
        offline.sovang = gold[0];
        offline.Tocdovang = gold[1];
        offline.soruby = diamonds[0];
        offline.Tocdoruby = diamonds[1];
        offline.soda = stones[0];
        offline.Tocdodach = stones[1];
        offline.thoigian_text = time;
        offline.CanvasThuong = rewards;
        offline.CanvasExit = exit;
        offline.CanvasShow = show;
        offline.Template = tile;
        offline.dacuonghoa = stone;
        offline.Textbosung = texts;
        offline.Feed = feed;
        offline.TextThongBao = ToastTemplate.Shared;
        panel.gameObject.SetActive(true);
        Btn(p, "ClaimOne", "caption.nhanx1", UiStyle.ButtonGold, offline.NhanHeSoMot, 180, 540, 280, 90, UiStyle.SizeTitle);
        scrim.SetActive(true);   // the panel computes its amounts when it starts, then closes itself
        return offline;
    }
}

/// <summary>Shows a hint object while its label is empty.</summary>
public sealed class HintWhileEmpty : Behaviour
{
    /// <summary>
    /// The object to show or hide. While it is null, Update does nothing.
    /// </summary>
    public GameObject? Hint;
    private Text? _text;

    /// <summary>
    /// The label is fetched once and kept, which saves a component lookup in each frame. If the
    /// object has no Text the field stays null and the hint is left alone.
    /// </summary>
    protected override void Start() => _text = GetComponent<Text>();

    protected override void Update()
    {
        // Checked in every frame, so nobody has to report a new selection. The hint shows only
        // when the title and the description are both blank: with no title but a description of
        // "Forest" it stays hidden, since the two share one spot.
        if (Hint != null && _text != null) Hint.SetActive(_text.text.Length == 0 && !_descriptionShown());
    }

    /// <summary>
    /// False when the sibling is missing, switched off, has no Text or holds an empty string, so a
    /// screen without a description falls back to the title check alone.
    /// </summary>
    private bool _descriptionShown()
    {
        // The lookup is repeated on each call, so a description that is added or replaced later is
        // still found.
        var d = transform.parent?.Find("TextMotaMan");
        return d != null && d.gameObject.activeSelf && d.GetComponent<Text>() is { } t && t.text.Length > 0;
    }
}
