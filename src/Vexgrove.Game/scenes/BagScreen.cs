// The bag screen of a scene: a modal page with the header (title, balances, close), the equipment
// panel (the hero amid the eight worn slots with their enhancement levels), the description with its
// two action panels, the 120-cell grid and the quick-sale and sort buttons. On a wide window the
// description and equipment sit left of the grid. The controller and the equipment component share
// one object, so the bag's equip action finds the equipment. Open it with
// InventoryController.Scene.OpenInventory() (the menu's and the run's Bag buttons, the B key).
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Assembles the bag page in code and wires it to the hub's data. Build makes the modal page, then
/// a separate object with the controller and the equipment component, then the page's areas, and
/// finally assigns the references these parts need from one another. Equipment and WornView fill
/// the equipment component's slot entries and the page's level texts, while Description supplies
/// the item view and the action panels. Band, Stretch, Bottom and Column turn plain distances into
/// anchored rectangles. The order matters: the controller is added before the equipment component,
/// and page.Created() comes after the page has its parts.
/// </summary>
public static class BagScreen
{
    /// <summary>
    /// Used for the tall layout's grid, where six columns take 6 × 100 + 5 × 12 = 660 units, and
    /// for the size of the dragged picture. The wide layout passes 90 and 10 instead, which gives
    /// 590.
    /// </summary>
    private const float Cell = 100, Gap = 12;
    /// <summary>
    /// Indexed by worn slot number, so the order must match WornSlot and there must be an entry for
    /// each slot up to WornSlot.Count.
    /// </summary>
    private static readonly string[] Silhouettes =
        ["equip_hat", "equip_necklace", "equip_armor", "equip_gloves", "equip_shoes", "equip_weapon", "equip_ring", "equip_amulet"];

    /// <summary>
    /// Builds the bag screen under <paramref name="parent"/> (a canvas) for the scene's hub. The start-up
    /// copies are the hub's own bag and worn set unless given (the run passes its copies).
    /// </summary>
    public static InventoryController Build(Transform parent, UIData hub, bool offline, GameObject? hideWhileOpen = null)
    {
        var assets = PlayerAssets.Shared;
        var texts = GameContent.Shared.Textbosung;
        var items = GameContent.Shared.Items;
        // Decided once, while building: a square window counts as tall, and a later change of
        // window size does not rearrange the page.
        var wide = Screen.width > Screen.height;

        var (root, panel) = UiKit.Modal("BagScreen", parent, Vector2.Zero);
        panel.rectTransform.Stretch(10, 10, 10, 10);
        var p = panel.transform;
        var page = root.AddComponent<UIInventoryPage>();
        page.inventoryData = hub.inventoryData;
        page.DataCuongHoa = assets.DataCuongHoa;

        // This object is given no parent, so hiding the page's root does not deactivate the
        // controller or the equipment component.
        var logic = new GameObject("InventoryController");
        // the controller first: its start rebuilds the worn set (with each piece's stat list) that the
        // equipment component then wears
        var c = logic.AddComponent<InventoryController>();
        var agen = logic.AddComponent<AgenWeapon>();

        // wide: the balances share the title's row, so the columns below get the height
        var top = wide ? 76 : 132;
        // The header band stops 6 units above the columns: 70 high when top is 76, 126 high when
        // top is 132.
        Header(Band(p, "Header", 0, top - 6, 0, 0), hub, c, wide);
        // In the tall layout this area covers 132 to 692, and the right part starts at 700. A
        // change to either number has to be matched in the other. In the wide layout both columns
        // meet at 44 percent of the width.
        var left = wide ? Column(p, "Left", top, 0, 0.44f) : Band(p, "Left", top, 560, 0, 0);
        var right = wide ? Column(p, "Right", top, 0.44f, 1f) : Stretch(p, "Right", 700, 0);
        var equipment = Band(left, "Equipment", 0, 300, 0, 0);
        // The last argument is the distance of the two slot columns from the middle of the panel.
        // It is smaller in the wide layout, where the panel gets less than half of the page.
        var hero = Equipment(equipment, hub, agen, page, wide ? 200 : 226);
        var description = wide ? Stretch(left, "Description", 306, 0) : Band(left, "Description", 306, 250, 0, 0);
        Description(description, page, actionsBelow: wide);
        // The 100 units kept free at the bottom hold the button row, which is 90 high and raised
        // by 6.
        var gridArea = Stretch(right, "GridArea", 0, 100);
        var grid = wide ? ItemGrid.Build("Grid", gridArea, 6, 90, 10) : ItemGrid.Build("Grid", gridArea, 6, Cell, Gap);
        page.contentPanel = grid.Content;
        Buttons(Bottom(right, "Buttons", 90), c);

        var follower = UIIventoryItem.Create("DraggedItem", root.transform);
        // The dragged picture follows the pointer, so it must not take pointer hits itself;
        // otherwise it would cover the cell the item is dropped on.
        follower.GetComponent<Image>()!.raycastTarget = false;
        ((RectTransform)follower.transform).Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(Cell, Cell));
        var mf = follower.gameObject.AddComponent<MouseFollower>();
        // Searches the parent and its ancestors, so the parent passed to Build has to be a canvas
        // or lie under one.
        mf.canvas = parent.gameObject.GetComponentInParent<Canvas>()!;
        mf.item = follower;
        page.mousefollower = mf;

        agen.DataCuongHoa = assets.DataCuongHoa;
        agen.uidata = hub;
        agen._ChiSoKyNang = assets.ChiSoKyNang;
        agen.capnhatthongtin = page;
        agen.Textbosung = texts;
        agen.CapNhatThongSo = hero;
        // Offline, the equipment component does not apply the worn set on its own start.
        agen.ApplyOnStart = !offline;

        // Both item numbers must exist in the catalogue, since a failed lookup would be stored as
        // null. The header counts the same two items for its balances.
        c.ItemDaCuongHoa = items.Find(ItemNumbers.DaCuongHoa)!;
        c.ItemMatNa = items.Find(ItemNumbers.MatNa)!;
        c.Textbosung = texts;
        c.Offlines = offline;
        // Offlines and BenNgoai come from the same argument and are opposites; set them together.
        c.BenNgoai = !offline;
        c.uidata = hub;
        c.CapNhatThongSo = hero;
        c.inventoryUI = page;
        // The same object the page shows, not a copy: a slot changed through either reference is
        // changed for both.
        c.Tamp_inventoryData = hub.inventoryData;
        // Both fields point at the hub's worn set, so a change made through one is at once visible
        // through the other.
        c.trangbi = hub.inventoryDataTrangbi;
        c.Realtrangbi = hub.inventoryDataTrangbi;
        // May be null when the caller has nothing to hide while the bag is open.
        c.Canvas1 = hideWhileOpen;
        var feed = UiFactory.Rect("Feed", root.transform);
        feed.Stretch();
        c.Feed = feed;
        c.TextThongBao = ToastTemplate.Shared;
        // Called when the page has its grid content, description, action panels, level texts and
        // follower. Assign any new page field above this call.
        page.Created();
        return c;
    }

    /// <summary>The run HUD's bag button (under the leave button): opens the bag, which pauses the run.</summary>
    public static Button HudButton(Transform hud)
    {
        // The controller is looked up at the click, not when the button is built, so the button
        // may be created before the bag screen. Without a controller the click does nothing.
        var button = UiFactory.Button("BagButton", hud, "", UiStyle.ButtonSlate,
            () => InventoryController.Scene?.OpenInventory());
        button.Place(new Vector2(1, 1), new Vector2(-54, -210), new Vector2(76, 72));
        var icon = UiFactory.Image("Icon", button.transform, "icon_bag");
        icon.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 3), new Vector2(42, 42));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// A strip of fixed height hung from the parent's top edge, with top measured downwards. Width
    /// and centre come from the two side insets: left 20 and right 10 give a width 30 below the
    /// parent's and a shift of 5 to the right, so the edges land exactly 20 and 10 inside.
    /// </summary>
    private static RectTransform Band(Transform parent, string name, float top, float height, float left, float right)
    {
        var rt = UiFactory.Rect(name, parent);
        rt.SetAnchors(new Vector2(0, 1), Vector2.One);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(-(left + right), height);
        rt.anchoredPosition = new Vector2((left - right) / 2, -top);
        return rt;
    }

    /// <summary>
    /// Fills the parent with 12 units free at both sides. Top comes before bottom here, while the
    /// rectangle's own Stretch takes left, bottom, right, top. The side margins add up when areas
    /// are nested, as the grid area is inside the tall layout's right part.
    /// </summary>
    private static RectTransform Stretch(Transform parent, string name, float top, float bottom)
    {
        var rt = UiFactory.Rect(name, parent);
        rt.Stretch(12, bottom, 12, top);
        return rt;
    }

    /// <summary>
    /// A strip of fixed height along the lower edge, raised by 6. The width of -24 means 12 units
    /// free at each side.
    /// </summary>
    private static RectTransform Bottom(Transform parent, string name, float height)
    {
        var rt = UiFactory.Rect(name, parent);
        rt.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = new Vector2(-24, height);
        rt.anchoredPosition = new Vector2(0, 6);
        return rt;
    }

    /// <summary>
    /// Takes a share of the parent's width between two fractions and leaves top units free above.
    /// Making it shorter by top and moving its centre down by half of that keeps the lower edge in
    /// place: 76 gives a shift of 38.
    /// </summary>
    private static RectTransform Column(Transform parent, string name, float top, float from, float to)
    {
        var rt = UiFactory.Rect(name, parent);
        rt.SetAnchors(new Vector2(from, 0), new Vector2(to, 1));
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(0, -top);
        rt.anchoredPosition = new Vector2(0, -top / 2);
        return rt;
    }

    private static void Header(RectTransform area, UIData hub, InventoryController c, bool wide)
    {
        var title = UiKit.Label("Title", area, "caption.tuido", UiStyle.SizeHeadline, UiStyle.Gold, wide ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        if (wide) title.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(32, -38), new Vector2(300, 60));
        else title.Place(UiKit.Top, new Vector2(0, -38), new Vector2(420, 60));
        // The close button calls the same method that opens the bag, so OpenInventory has to keep
        // serving both directions.
        var close = UiFactory.Button("BagClose", area, "", UiStyle.ButtonRed, c.OpenInventory);
        close.Place(new Vector2(1, 1), new Vector2(-50, -38), new Vector2(72, 60));
        var x = UiFactory.Image("Icon", close.transform, "icon_close");
        x.rectTransform.Stretch(18, 12, 18, 12);
        x.preserveAspect = true;
        x.raycastTarget = false;
        // The balance functions capture these two objects while the header is built. They read
        // current amounts when called, but would not follow the hub to a different bag or wallet
        // object.
        var bag = hub.inventoryData;
        var wallet = hub._Gold_Ruby;
        // In the wide layout the bar shares the title's row. In the tall one it starts at 74,
        // below the title, which ends at 68, and finishes at 122 inside the 126 unit band.
        var bar = CurrencyBar.Build("Balances", area,
            ("stone", () => bag.CountUnstarred(ItemNumbers.DaCuongHoa)),
            ("Matna", () => bag.CountUnstarred(ItemNumbers.MatNa)),
            ("Coin", () => wallet.Vang()),
            ("Diamond", () => wallet.Ruby()));
        ((RectTransform)bar.transform).Place(UiKit.Top, UiKit.Top, new Vector2(0, wide ? -14 : -74), new Vector2(660, 48));
    }

    /// <summary>
    /// Draws the hero and the worn slots and returns the stat panel, which Build hands to both the
    /// controller and the equipment component. On the way it fills the equipment component's slot
    /// views and the page's level texts.
    /// </summary>
    private static CapNhatThongSo Equipment(RectTransform area, UIData hub, AgenWeapon agen, UIInventoryPage page, float spread)
    {
        var back = UiFactory.Panel("EquipmentBack", area, raised: true);
        back.rectTransform.Stretch(12, 0, 12, 0);
        back.raycastTarget = false;
        var glow = UiFactory.Image("HeroLight", area, "glow_white", new Color(1f, 0.9f, 0.6f, 0.35f));
        glow.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 30), new Vector2(230, 230));
        glow.raycastTarget = false;
        // The sprite name is built from the selected hero's number, so hero 2 gives hero_2_idle_0.
        // The number is read once, while building.
        var heroImage = UiFactory.Image("Hero", area, "hero_" + hub.RealInfoPlayer.Select_Heroes + "_idle_0");
        heroImage.preserveAspect = true;
        heroImage.raycastTarget = false;
        heroImage.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 34), new Vector2(170, 170));

        var levels = page.FULLTextCuongHoa;
        for (var i = 0; i < WornSlot.Count; i++)
        {
            // Slots 0 to 3 go down the left side and 4 to 7 down the right, 70 units apart from y
            // = 106. Slot 5 is row 1 on the right, so in the wide layout it lies at (200, 36).
            // With slots 66 high, 4 units remain between neighbours.
            var column = i < 4 ? -1 : 1;
            var row = i % 4;
            var pos = new Vector2(column * spread, 106 - row * 70);
            // Passed by reference so that WornView writes the widgets into the entry the equipment
            // component itself holds.
            var level = WornView(area, i, pos, ref agen.View(i));
            // The page keeps the level texts in named fields, not by slot number. A new slot needs
            // its own case here, or the page never receives its text.
            switch (i)
            {
                case WornSlot.Non: levels.non = level; break;
                case WornSlot.DayChuyen: levels.daychuyen = level; break;
                case WornSlot.Ao: levels.ao = level; break;
                case WornSlot.BaoTay: levels.baotay = level; break;
                case WornSlot.Giay: levels.giay = level; break;
                case WornSlot.Vukhi: levels.vukhi = level; break;
                case WornSlot.Nhan: levels.nhan = level; break;
                case WornSlot.BuaHoMenh: levels.bua = level; break;
            }
        }

        var stats = UiFactory.Rect("Stats", area);
        stats.Place(UiKit.Bottom, UiKit.Bottom, new Vector2(0, 10), new Vector2(360, 64));
        var panel = stats.gameObject.AddComponent<CapNhatThongSo>();
        panel.ListHeroes = hub.ListHeroes;
        panel.UIdata = hub;
        // Two rows of two: damage and armour above, health and mana below.
        panel.damage = StatText(stats, "Damage", "satthuong", -100, 16);
        panel.giap = StatText(stats, "Armour", "phongthu", 30, 16);
        panel.somau = StatText(stats, "Health", null, -100, -16);
        panel.mana = StatText(stats, "ManaStat", null, 30, -16);
        return panel;
    }

    /// <summary>A stat text; the panel writes health and mana with their own icons, the others get one in front.</summary>
    private static Text StatText(RectTransform parent, string name, string? icon, float x, float y)
    {
        var t = UiKit.Plain(name, parent, "", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.MiddleLeft);
        // With an icon the text moves 24 units right to make room. Damage, at x = -100, has its
        // icon from -109 to -87 and its text from -86; health has no icon and starts at -110, so
        // the two rows line up on the left.
        var indent = icon == null ? 0 : 24;
        t.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x + 70 + indent, y), new Vector2(160, 30));
        if (icon == null) return t;
        var image = UiFactory.Image(name + "Icon", parent, icon);
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x + 2, y), new Vector2(22, 22));
        return t;
    }

    /// <summary>One worn slot: frame, empty-slot silhouette, picture, stars, and its enhancement level beside it.</summary>
    private static Text WornView(RectTransform area, int slot, Vector2 pos, ref AgenWeapon.ThongTinTrangBiPlayer view)
    {
        // A transparent image that takes the click for the whole slot. The pictures inside it
        // ignore the pointer, and the UIVukhi that answers the click sits on this object.
        var hit = UiFactory.Image("Worn" + AgenWeapon.WidgetNames[slot], area, null, new Color(0, 0, 0, 0));
        hit.rectTransform.Place(UiKit.Centre, UiKit.Centre, pos, new Vector2(66, 66));
        var frame = UiFactory.Image("Frame", hit.transform, UiStyle.White, UiStyle.Raised);
        frame.cornerRadius = 11;
        frame.raycastTarget = false;
        frame.rectTransform.Stretch();
        // Inset by 4 units, so the frame behind shows as a border of that width. Creation order is
        // drawing order here: frame, dark inside, silhouette, item picture, stars.
        var inside = UiFactory.Image("Inside", hit.transform, UiStyle.White, new Color(0.08f, 0.1f, 0.15f, 0.9f));
        inside.cornerRadius = 8;
        inside.raycastTarget = false;
        inside.rectTransform.Stretch(4, 4, 4, 4);
        var empty = UiFactory.Image("Empty", hit.transform, Silhouettes[slot], new Color(0.6f, 0.65f, 0.75f, 0.35f));
        empty.preserveAspect = true;
        empty.raycastTarget = false;
        empty.rectTransform.Stretch(12, 12, 12, 12);
        var picture = UiFactory.Image("Item", hit.transform);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(9, 11, 9, 9);
        // Starts switched off because no item is known yet, which leaves the silhouette visible.
        picture.enabled = false;
        var stars = UiFactory.Text("Stars", hit.transform, "", 13, TextAnchor.UpperCenter);
        // Negative insets let the stars run 10 units past both sides and 8 above the slot, so a
        // row of them has more width than the 66 unit frame.
        stars.rectTransform.Stretch(-10, 0, -10, -8);
        stars.raycastTarget = false;
        var widget = hit.gameObject.AddComponent<UIVukhi>();
        // This is the text that UIVukhi sends with its click event, so it must be the name the
        // equipment component uses for the same slot.
        widget.tenvatthe = AgenWeapon.WidgetNames[slot];
        var level = UiKit.Plain("Level", area, "+1", UiStyle.SizeSmall, UiStyle.Gold, TextAnchor.MiddleCenter);
        level.fontStyle = FontStyle.Bold;
        level.outlineWidth = 1.5f;
        // The level stands on the side facing the hero. 62 units from the slot's centre is half
        // the slot (33) plus half the label (28) and 1 unit of space.
        level.rectTransform.Place(UiKit.Centre, UiKit.Centre, pos + new Vector2(pos.X < 0 ? 62 : -62, 0), new Vector2(56, 30));
        view.Khung = frame;
        view.AnhChinh = picture;
        view.AnhPhu = empty;
        view.UITrangbi = widget;
        view.SoSaoText = stars;
        return level;
    }

    /// <summary>
    /// Builds the item view and both action panels for the page. With actionsBelow the buttons form
    /// a row under the text; otherwise they form a column at the right, and the text gives up that
    /// width.
    /// </summary>
    private static void Description(RectTransform area, UIInventoryPage page, bool actionsBelow)
    {
        var back = UiFactory.Panel("DescriptionBack", area, raised: true);
        back.rectTransform.Stretch(12, 0, 12, 0);
        back.raycastTarget = false;
        var frame = UiFactory.Image("Frame", area, UiStyle.White, UiStyle.Raised);
        frame.cornerRadius = 14;
        frame.raycastTarget = false;
        frame.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -16), new Vector2(120, 120));
        var inside = UiFactory.Image("Inside", frame.transform, UiStyle.White, new Color(0.08f, 0.1f, 0.15f, 0.9f));
        inside.cornerRadius = 10;
        inside.raycastTarget = false;
        inside.rectTransform.Stretch(5, 5, 5, 5);
        var picture = UiFactory.Image("Item", frame.transform);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(16, 16, 16, 16);
        var title = UiFactory.Text("Title", area, "", UiStyle.SizeBody, TextAnchor.UpperLeft);
        title.fontStyle = FontStyle.Bold;
        title.raycastTarget = false;
        // the text column runs from the frame to the action column, or to the edge when the actions sit below
        var right = actionsBelow ? 24f : 240f;
        title.rectTransform.SetAnchors(new Vector2(0, 1), Vector2.One);
        title.rectTransform.pivot = new Vector2(0.5f, 1);
        // Leaves 164 units at the left (the frame ends at 148) and right units at the other side;
        // the shift in the next line centres the rest between them. With right = 240 the width is
        // the area's less 404 and the shift is -38. The 240 is the action column's 220 plus its 20
        // unit margin.
        title.rectTransform.sizeDelta = new Vector2(-(164 + right), 64);
        title.rectTransform.anchoredPosition = new Vector2((164 - right) / 2, -16);
        var text = UiFactory.Text("Description", area, "", UiStyle.SizeSmall, TextAnchor.UpperLeft);
        text.raycastTarget = false;
        text.color = UiStyle.TextColor;
        // The top inset of 86 clears the title, which ends at 80. The bottom inset of 88 clears
        // the action row, which reaches up to 82.
        text.rectTransform.Stretch(164, actionsBelow ? 88 : 12, right, 86);

        var d = area.gameObject.AddComponent<UIInventoryDescription>();
        d.Khung = frame;
        d.itemImage = picture;
        d.title = title;
        d.description = text;
        page.itemDescription = d;
        page.actionPanel = actionsBelow ? ActionRow(area, "ItemActions") : ActionColumn(area, "ItemActions", new Vector2(-20, -16), new Vector2(220, 0), vertical: true);
        // Centred under the item frame: both have their middle at x = 88, and the panel starts 10
        // units below the frame.
        page.actionPanelKey = ActionColumn(area, "LockAction", new Vector2(48, -146), new Vector2(80, 76), vertical: false);
        // Replaces the button factory of the lock panel alone; the main action panel keeps its
        // own. The panel's layout controls child heights, so the height is requested through a
        // LayoutElement. The caption is found by name, so the button must have a child called
        // Text.
        page.actionPanelKey.buttonPrefab = parent =>
        {
            var b = UiFactory.Button("LockToggle", parent, "", UiStyle.ButtonSlate);
            var l = b.gameObject.AddComponent<LayoutElement>();
            l.preferredHeight = l.minHeight = 72;
            b.transform.Find("Text")!.gameObject.GetComponent<Text>()!.fontSize = UiStyle.SizeTitle;
            return b;
        };
    }

    private static ItemActionPanel ActionRow(RectTransform area, string name)
    {
        var rt = UiFactory.Rect(name, area);
        rt.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        rt.pivot = new Vector2(0.5f, 0);
        // The width of -188 and the shift of 70 match the description's text column, with 164
        // units free at the left and 24 at the right.
        rt.sizeDelta = new Vector2(-188, 72);
        rt.anchoredPosition = new Vector2(70, 10);
        var layout = rt.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        return rt.gameObject.AddComponent<ItemActionPanel>();
    }

    /// <summary>
    /// With vertical set, the column hangs on the right edge at the full height less 32, so 16
    /// units stay free above and below when corner.Y is -16, and size.Y is ignored. Otherwise
    /// corner and size place a fixed box measured from the top left.
    /// </summary>
    private static ItemActionPanel ActionColumn(RectTransform area, string name, Vector2 corner, Vector2 size, bool vertical)
    {
        var rt = UiFactory.Rect(name, area);
        if (vertical)
        {
            rt.SetAnchors(new Vector2(1, 0), Vector2.One);
            rt.pivot = new Vector2(1, 1);
            rt.sizeDelta = new Vector2(size.X, -32);
            rt.anchoredPosition = corner;
        }
        else rt.Place(new Vector2(0, 1), new Vector2(0, 1), corner, size);
        var layout = rt.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        // Buttons keep their own height and stack up instead of being spread over the column,
        // unlike in the row, where they fill the full height.
        layout.childForceExpandHeight = false;
        return rt.gameObject.AddComponent<ItemActionPanel>();
    }

    /// <summary>
    /// The buttons call methods of the controller passed in, so it must exist before this row is
    /// built. The layout group stretches them over the row, so no positions are set here.
    /// </summary>
    private static void Buttons(RectTransform area, InventoryController c)
    {
        var layout = area.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        UiKit.Button("QuickSaleWhite", area, "caption.banhangtrang", UiStyle.ButtonSlate, c.Xoadonhanh, UiStyle.SizeBody);
        UiKit.Button("QuickSaleBlue", area, "caption.banhangxanh", UiStyle.ButtonBlue, c.XoadonhanhXanh, UiStyle.SizeBody);
        UiKit.Button("SortBag", area, "caption.sapxep", UiStyle.ButtonGold, c.SapXepTui, UiStyle.SizeBody);
    }
}
