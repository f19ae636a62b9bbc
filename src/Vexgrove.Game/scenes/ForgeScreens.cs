// The forge's screens over the menu: the smithy, star-up, elixirs, breakthrough and the item exchange.
// Smithy, Breakthrough and Exchange have round buttons in a column on the left of the hub; star-up
// and elixirs open from a worn piece's actions in the bag. Esc closes the screen on top.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds the five forge windows in code and wires them to the components that run them. Build is
/// the entry: it calls one builder per screen, which makes a window through ShopUi.Window, puts the
/// controller component on it, lays out the widgets and stores them in the fields of the controller
/// or of its info component. From then on control runs the other way: buttons and callbacks call
/// the controllers, which have the stored texts and images to fill. The builders share hub, four of
/// them also agen, and three read GameContent.Shared, so these must be ready before Build runs. Two
/// small behaviours at the end animate the success ring and refresh the smithy's gold label.
/// </summary>
public static class ForgeScreens
{
    /// <summary>
    /// Gives the caller the five controllers, since Build keeps no reference to them itself.
    /// </summary>
    public sealed record Screens(UIIventoryCuongHoa Smithy, TangSaoManagerCS StarUp, ThanDuocManagerCS Elixirs, ManagerDotPhaCS Breakthrough, QuyDoiItemCS Exchange);

    /// <summary>
    /// Default fill of Box. A Color built at run time can't be a default parameter value, so Box
    /// takes null and falls back to this.
    /// </summary>
    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f, 0.75f);

    /// <summary>
    /// The star-up and elixir screens get no button in the left column. Their way in is through
    /// agen: it receives their Open methods as callbacks, so both controllers have to exist before
    /// the assignments below. The other three controllers are opened by the buttons added at the
    /// end.
    /// </summary>
    public static Screens Build(Transform root, UIData hub, AgenWeapon agen)
    {
        var smithy = BuildSmithy(root, hub, agen);
        var starUp = BuildStarUp(root, hub, agen);
        var elixirs = BuildElixirs(root, hub, agen);
        agen.Listen(starUp);
        agen.BatPannelTangSao = starUp.Open;
        agen.BatPannelThanDuoc = elixirs.Open;
        var breakthrough = BuildBreakthrough(root, hub, agen);
        var exchange = BuildExchange(root, hub);
        MenuGameScene.LeftButton(root, "Smithy", 1, "icon_forge", "caption.tiemren", smithy.Show);
        MenuGameScene.LeftButton(root, "Breakthrough", 2, "icon_breakthrough", "caption.dotpha", breakthrough.OpenPannel);
        MenuGameScene.LeftButton(root, "Exchange", 3, "icon_exchange", "caption.quydoi", exchange.BatPannelTangSao);
        return new Screens(smithy, starUp, elixirs, breakthrough, exchange);
    }

    /// <summary>
    /// Shows the text as given, while UiKit.Label takes a caption key. The position is the offset
    /// of the text's centre from the centre of its parent, with y growing upwards, so children of a
    /// box are laid out relative to that box and not to the window.
    /// </summary>
    private static Text Plain(string name, Transform parent, string text, float size, Color color, Vector2 at, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiKit.Plain(name, parent, text, size, color, align);
        t.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, box);
        return t;
    }

    /// <summary>
    /// Leaves the raycast target off so the backdrop doesn't swallow clicks meant for what lies
    /// around it. The sliced type lets one sprite serve any size without stretching its corners.
    /// </summary>
    private static Image Box(string name, Transform parent, Vector2 at, Vector2 size, Color? color = null)
    {
        var box = UiFactory.Image(name, parent, UiStyle.PanelPlain, color ?? Ink);
        box.type = ImageType.Sliced;
        box.raycastTarget = false;
        box.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, size);
        return box;
    }

    /// <summary>
    /// The row is returned empty and hidden: the page that receives it has to add the buttons and
    /// activate it. The layout group controls the children's size and spreads them over the width,
    /// so buttons added later need no positions of their own.
    /// </summary>
    private static ItemActionPanel ActionPanel(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rt = UiFactory.Rect(name, parent);
        rt.Place(UiKit.Centre, UiKit.Centre, at, size);
        var layout = rt.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = true;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        var panel = rt.gameObject.AddComponent<ItemActionPanel>();
        rt.gameObject.SetActive(false);
        return panel;
    }

    // ---- smithy ----

    private static UIIventoryCuongHoa BuildSmithy(Transform root, UIData hub, AgenWeapon agen)
    {
        // The page and agen hold each other: the page gets agen and its DataCuongHoa, and agen
        // gets the page back through capnhatthongtintiemren. Both links are set before any tile
        // can be clicked.
        var (window, body) = ShopUi.Window("SmithyWindow", root, "caption.tiemren", new Vector2(690, 1150));
        var page = window.AddComponent<UIIventoryCuongHoa>();
        page.AgenWeapon = agen;
        page.DataCuongHoa = agen.DataCuongHoa;
        agen.capnhatthongtintiemren = page;

        // The eight tiles, in the smithy's order: weapon, armour, helmet, necklace / gloves, boots, ring, amulet.
        string[] order = ["Vukhi", "Ao", "non", "daychuyen", "baotay", "giay", "nhan", "buahomenh"];
        // k is the place on screen, not the worn slot number. The two orders differ, so anything
        // stored for a tile goes under worn, and k is used for the position alone.
        for (var k = 0; k < order.Length; k++)
        {
            // A local of the loop body, so each click handler captures its own name. Reading
            // order[k] inside the lambda would use the shared loop variable, which is 8 by the
            // time of a click and out of range.
            var name = order[k];
            // Must come out between 0 and 7, as SilhouetteOf indexes an eight-entry array with it
            // below.
            var worn = AgenWeapon.SmithySlot(name);
            // Four tiles per row, centred on x = 0: the columns lie at -225, -75, 75 and 225. The
            // integer division k / 4 picks the row, at y 410 or 245. For example k = 5 (boots)
            // gives x = (1 - 1.5) * 150 = -75 and y = 410 - 165 = 245.
            var at = new Vector2((k % 4 - 1.5f) * 150, 410 - (k / 4) * 165);
            var tile = UiFactory.Button("Tiemren_" + name, body, "", UiStyle.Slot, () => agen.xacnhandanhanvaotiemren(name));
            // The button has a Text child even when its caption is empty. It is switched off
            // because the tile shows pictures instead; the lookup relies on the child being called
            // "Text" and would throw without it.
            tile.transform.Find("Text")!.gameObject.SetActive(false);
            tile.Place(UiKit.Centre, at, new Vector2(128, 128));
            var frame = tile.GetComponent<Image>()!;
            // The faint silhouette marks which piece belongs in the tile. It is added before the
            // picture so that the picture lies over it, and its wider inset makes it smaller: 128
            // - 2 * 26 = 76 against 128 - 2 * 16 = 96.
            var silhouette = UiFactory.Image("Silhouette", tile.transform, SilhouetteOf(worn), new Color(1, 1, 1, 0.25f));
            silhouette.raycastTarget = false;
            silhouette.preserveAspect = true;
            silhouette.rectTransform.Stretch(26, 26, 26, 26);
            // Created without a sprite; the page reaches it later through TilePictures.
            var pic = UiFactory.Image("Picture", tile.transform, null);
            pic.raycastTarget = false;
            pic.preserveAspect = true;
            pic.rectTransform.Stretch(16, 16, 16, 16);
            var level = UiKit.Plain("Level", tile.transform, "+1", UiStyle.SizeBody, UiStyle.Gold);
            level.fontStyle = FontStyle.Bold;
            level.outlineWidth = 2;
            level.outlineColor = new Color(0, 0, 0, 0.9f);
            // Hung just below the tile: centred 16 under its bottom edge and 32 high, it covers
            // the strip from 0 to -32. The gap between the two rows is 165 - 128 = 37, so the
            // label of an upper tile doesn't run into the tile beneath it.
            level.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, -16), new Vector2(128, 32));
            // These three lookups share the worn slot as key, so level, picture and frame of one
            // piece are found with the same number.
            page.FULLTextCuongHoaTiemRen[worn] = level;
            page.TilePictures[worn] = pic;
            page.TileFrames[worn] = frame;
        }

        // The description box: the piece and its title, the two stat columns and the cost.
        var box = Box("Description", body, new Vector2(0, -150), new Vector2(640, 520));
        // The component sits on the box itself and receives its widgets one by one below. It isn't
        // complete until Hint is set, which is why the reset waits until then.
        var d = box.gameObject.AddComponent<UIThongSoCuongHoa>();
        var khung = UiFactory.Image("Khung", box.transform, UiStyle.Slot);
        khung.raycastTarget = false;
        khung.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-240, 200), new Vector2(120, 120));
        var picture = UiFactory.Image("ItemImage", khung.transform, null);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(14, 14, 14, 14);
        d.Khung = khung;
        d.itemImage = picture;
        d.Ten = Plain("Ten", box.transform, "", UiStyle.SizeTitle, UiStyle.Gold, new Vector2(70, 200), new Vector2(480, 110), TextAnchor.MiddleLeft);
        d.Ten.fontStyle = FontStyle.Bold;
        // Groups the two column captions, the arrow and the cost caption under one object, so that
        // they can be shown or hidden in one step. It is stretched over the box, so positions
        // inside it read the same as positions in the box. The stat texts and the cost itself are
        // children of the box and don't follow this switch.
        var details = UiFactory.Rect("Details", box.transform);
        details.Stretch();
        var now = UiKit.Label("NowCaption", details, "caption.hientai", UiStyle.SizeSmall, UiStyle.TextSecondary);
        now.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-155, 150), new Vector2(300, 30));
        var next = UiKit.Label("NextCaption", details, "caption.capsau", UiStyle.SizeSmall, UiStyle.TextSecondary);
        next.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(155, 150), new Vector2(300, 30));
        var arrow = UiFactory.Image("Arrow", details, "icon_arrow", UiStyle.Gold);
        arrow.raycastTarget = false;
        arrow.preserveAspect = true;
        arrow.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 150), new Vector2(30, 30));
        var costCaption = UiKit.Label("CostCaption", details, "caption.chiphi", UiStyle.SizeSmall, UiStyle.TextSecondary);
        costCaption.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -110), new Vector2(300, 30));
        d.Details = details.gameObject;
        d.Mota_bentrai = Plain("Mota_bentrai", box.transform, "", UiStyle.SizeSmall + 2, UiStyle.TextColor, new Vector2(-160, 20), new Vector2(290, 230), TextAnchor.UpperLeft);
        d.Mota_benphai = Plain("Mota_benphai", box.transform, "", UiStyle.SizeSmall + 2, UiStyle.TextColor, new Vector2(165, 20), new Vector2(290, 230), TextAnchor.UpperLeft);
        d.Chiphi = Plain("Chiphi", box.transform, "", UiStyle.SizeTitle, UiStyle.TextColor, new Vector2(0, -160), new Vector2(600, 50));
        var hint = UiKit.Label("Hint", box.transform, "caption.chonotiemren", UiStyle.SizeBody, UiStyle.TextSecondary);
        hint.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 0), new Vector2(560, 60));
        // Kept apart from Details so that the prompt and the captions can be switched
        // independently; the prompt lies in the middle of the box, where the stat columns also
        // are.
        d.Hint = hint.gameObject;
        // Has to come after the last widget is assigned, as it works on the fields filled above.
        d.ResetDescription();
        page.itemThongsocuonghoa = d;

        // Starts just under the description box: the box ends at -150 - 260 = -410, and this row,
        // 90 high around -460, begins at -415.
        page.actionPanel = ActionPanel("ActionPanel", body, new Vector2(0, -460), new Vector2(360, 90));
        var gold = Plain("TextVang", body, "", UiStyle.SizeBody, UiStyle.Gold, new Vector2(-180, 528), new Vector2(260, 40), TextAnchor.MiddleLeft);
        // The same label has two holders: agen through TextVang and SmithyGold below. While the
        // window is active SmithyGold rewrites it in Update, so text set through TextVang lasts
        // until the next one.
        agen.TextVang = gold;
        window.AddComponent<SmithyGold>().Init(gold, hub);
        return page;
    }

    // ---- star-up and elixirs ----

    /// <summary>A material card: its picture in a slot, its name and the count held.</summary>
    private static (Image picture, Text name, Text count) Card(string name, Transform parent, Vector2 at)
    {
        // The slot and its name are siblings under parent, while the picture and the count are
        // children of the slot. Moving or hiding the slot object therefore leaves the name where
        // it is.
        var slot = UiFactory.Image(name, parent, UiStyle.Slot);
        slot.raycastTarget = false;
        slot.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(120, 120));
        var pic = UiFactory.Image("Picture", slot.transform, null);
        pic.raycastTarget = false;
        pic.preserveAspect = true;
        pic.rectTransform.Stretch(14, 14, 14, 14);
        var count = UiKit.Plain("Count", slot.transform, "", UiStyle.SizeBody, UiStyle.TextColor);
        count.fontStyle = FontStyle.Bold;
        count.outlineWidth = 2;
        count.outlineColor = new Color(0, 0, 0, 0.9f);
        // Anchor and pivot are both the lower right corner, so the count grows leftwards from a
        // point 8 in and 4 up, and long numbers stay clear of the right edge.
        count.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-8, 4), new Vector2(110, 32));
        count.alignment = TextAnchor.MiddleRight;
        // Centred 86 below the slot's centre. The slot reaches 60 down and the label is 40 high,
        // which leaves a gap of 6 between them.
        var label = Plain("Name", parent, "", UiStyle.SizeSmall + 2, UiStyle.TextSecondary, at + new Vector2(0, -86), new Vector2(250, 40));
        return (pic, label, count);
    }

    /// <summary>The piece in the middle of a forge screen: its frame, picture, name, and an effect ring that flashes on success.</summary>
    private static (Image frame, Image picture, Text title, GameObject effect) Piece(Transform body, float y)
    {
        // Added before the frame so that it lies behind it: at 300 wide against 170 it shows 65 on
        // either side. The with expression makes a copy, so the shared Gold colour keeps its own
        // alpha.
        var ring = UiFactory.Image("ItemHieuUng", body, "light_ring", UiStyle.Gold with { a = 0.8f });
        ring.raycastTarget = false;
        ring.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, y), new Vector2(300, 300));
        ring.gameObject.AddComponent<Flash>();
        // Hidden until the controller activates it through ItemHieuUng. Activation is what starts
        // Flash, so the controller needs no further call to play or stop the effect.
        ring.gameObject.SetActive(false);
        var frame = UiFactory.Image("Khung", body, UiStyle.Slot);
        frame.raycastTarget = false;
        frame.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, y), new Vector2(170, 170));
        var pic = UiFactory.Image("AnhTrangBiChinh", frame.transform, null);
        pic.raycastTarget = false;
        pic.preserveAspect = true;
        pic.rectTransform.Stretch(18, 18, 18, 18);
        var title = Plain("TenChinh", body, "", UiStyle.SizeTitle, UiStyle.Gold, new Vector2(0, y + 130), new Vector2(600, 50));
        title.fontStyle = FontStyle.Bold;
        return (frame, pic, title, ring.gameObject);
    }

    /// <summary>
    /// Two components share the window: m takes the button press and info holds the widgets. They
    /// are linked through _UIInfoPannelTangSaoCS, and both get the same text table.
    /// </summary>
    private static TangSaoManagerCS BuildStarUp(Transform root, UIData hub, AgenWeapon agen)
    {
        var texts = GameContent.Shared.Textbosung;
        var items = GameContent.Shared.Items;
        var (window, body) = ShopUi.Window("StarUpWindow", root, "tangsao", new Vector2(690, 1000));
        var m = window.AddComponent<TangSaoManagerCS>();
        var info = window.AddComponent<UIInfoPannelTangSaoCS>();
        var (frame, picture, title, effect) = Piece(body, 270);
        info.Khung = frame;
        info.AnhTrangBiChinh = picture;
        info.TenChinh = title;
        info.SoSao = Plain("SoSao", body, "", UiStyle.SizeTitle, UiStyle.Gold, new Vector2(0, 150), new Vector2(400, 44));
        (info.AnhDa, info.TenDa, info.SoLuongDa) = Card("Da", body, new Vector2(-170, 10));
        (info.AnhTrangBiMoTa, info.TenTrangBi, info.SoLuongTrangBi) = Card("Spare", body, new Vector2(170, 10));
        var plus = Plain("Plus", body, "+", UiStyle.SizeHeadline, UiStyle.TextSecondary, new Vector2(0, 10), new Vector2(60, 60));
        plus.fontStyle = FontStyle.Bold;
        info.TiLeThanhCong = Plain("TiLeThanhCong", body, "", UiStyle.SizeTitle, UiStyle.TextColor, new Vector2(0, -140), new Vector2(560, 44));
        var caption = UiKit.Label("PityCaption", body, "caption.tichluy", UiStyle.SizeSmall, UiStyle.TextSecondary);
        caption.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -200), new Vector2(400, 30));
        var bar = UiKit.ProgressBar("PityBar", body, 100);
        ((RectTransform)bar.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -245), new Vector2(520, 40));
        info._Slider = bar;
        info.Diem = UiKit.Plain("Diem", bar.transform, "0%", UiStyle.SizeBody, UiStyle.TextColor);
        // The outline keeps the percentage readable over both the filled and the empty part of the
        // bar behind it.
        info.Diem.outlineWidth = 2;
        info.Diem.outlineColor = new Color(0, 0, 0, 0.9f);
        info.Diem.rectTransform.Stretch();
        info._Textbosung = texts;
        // The handler is bound before the fields of m below are set. That works because it runs on
        // a press, which can't happen until the build is over.
        UiKit.Button("StarUpButton", body, "tangsao", UiStyle.ButtonGold, m.NhanNutTangSao).Place(UiKit.Centre, new Vector2(0, -360), new Vector2(320, 96));
        m.ItemHieuUng = effect;
        m._AgenWeapon = agen;
        m.Textbosung = texts;
        m._UIlistItem = items;
        // The ! just quiets the compiler; there is no check at run time. If the item list lacks
        // one of these numbers, null is stored here and shows up as a failure later, where the
        // field is used.
        m.DaTangSao = items.Find(ItemNumbers.DaTangSao)!;
        m.DaHextech = items.Find(ItemNumbers.DaHextech)!;
        m.PannelTangSao = window;
        m._UIInfoPannelTangSaoCS = info;
        m.uidata = hub;
        // First refresh, placed after the widgets, the texts and the controller's items are in
        // their fields.
        info.LamMoi();
        return m;
    }

    /// <summary>
    /// Laid out from the same Piece and Card helpers as the star-up window, with info fields of the
    /// same names. Instead of a fixed button it has an action panel, whose buttons are added
    /// elsewhere.
    /// </summary>
    private static ThanDuocManagerCS BuildElixirs(Transform root, UIData hub, AgenWeapon agen)
    {
        var texts = GameContent.Shared.Textbosung;
        var items = GameContent.Shared.Items;
        var (window, body) = ShopUi.Window("ElixirWindow", root, "boiduong", new Vector2(690, 960));
        var m = window.AddComponent<ThanDuocManagerCS>();
        var info = window.AddComponent<UIInfoPannelThanDuocoCS>();
        var (frame, picture, title, effect) = Piece(body, 250);
        info.Khung = frame;
        info.AnhTrangBiChinh = picture;
        info.TenChinh = title;
        info.SoSao = Plain("SoSao", body, "", UiStyle.SizeHeadline, UiStyle.TextColor, new Vector2(0, 130), new Vector2(400, 56));
        info.SoSao.fontStyle = FontStyle.Bold;
        (info.AnhDa, info.TenDa, info.SoLuongDa) = Card("Herb", body, new Vector2(-170, -30));
        (info.AnhTrangBiMoTa, info.TenTrangBi, info.SoLuongTrangBi) = Card("Elixir", body, new Vector2(170, -30));
        var plus = Plain("Plus", body, "+", UiStyle.SizeHeadline, UiStyle.TextSecondary, new Vector2(0, -30), new Vector2(60, 60));
        plus.fontStyle = FontStyle.Bold;
        info.actionPanel = ActionPanel("ActionPanel", body, new Vector2(0, -330), new Vector2(600, 90));
        m.ItemHieuUng = effect;
        m._AgenWeapon = agen;
        // The same source that the smithy and the breakthrough page are given, so the three have
        // to agree on what it holds.
        m.DataCuongHoa = agen.DataCuongHoa;
        m.Textbosung = texts;
        m._UIlistItem = items;
        m.ThaoMoc = items.Find(ItemNumbers.ThaoMoc)!;
        m.ThanDuocST = items.Find(ItemNumbers.ThanDuocST)!;
        m.ThanDuocPT = items.Find(ItemNumbers.ThanDuocPT)!;
        m.ThanDuocHP = items.Find(ItemNumbers.ThanDuocHP)!;
        m.ThanDuocCC = items.Find(ItemNumbers.ThanDuocCC)!;
        m.PannelThanDuoc = window;
        m._UIInfoPannelThanDuocoCS = info;
        m.uidata = hub;
        info.LamMoi();
        return m;
    }

    // ---- breakthrough ----

    private static ManagerDotPhaCS BuildBreakthrough(Transform root, UIData hub, AgenWeapon agen)
    {
        // Unlike the star-up and elixir screens, this one has no separate info component: the
        // texts, the bar and the six stat rows are fields of the controller itself.
        var (window, body) = ShopUi.Window("BreakthroughWindow", root, "caption.dotpha", new Vector2(690, 1150));
        var m = window.AddComponent<ManagerDotPhaCS>();
        // Same effect as the ring made by Piece, built by hand here because this page shows a gem
        // and a level in place of an item frame.
        var ring = UiFactory.Image("ItemHieuUng", body, "light_ring", UiStyle.Energy with { a = 0.8f });
        ring.raycastTarget = false;
        ring.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 400), new Vector2(260, 260));
        ring.gameObject.AddComponent<Flash>();
        ring.gameObject.SetActive(false);
        var gem = UiFactory.Image("Gem", body, "NoiLuc");
        gem.raycastTarget = false;
        gem.preserveAspect = true;
        gem.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-150, 400), new Vector2(110, 110));
        var caption = UiKit.Label("LevelCaption", body, "caption.capdotpha", UiStyle.SizeSmall + 2, UiStyle.TextSecondary);
        caption.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(40, 440), new Vector2(300, 34));
        m.Text_LevelDotPha = Plain("Text_LevelDotPha", body, "0", 64, UiStyle.Gold, new Vector2(40, 380), new Vector2(300, 80));
        m.Text_LevelDotPha.fontStyle = FontStyle.Bold;
        m.Text_LevelDotPha.outlineWidth = 3;
        m.Text_LevelDotPha.outlineColor = new Color(0, 0, 0, 0.9f);
        var bar = UiKit.ProgressBar("DotPhaBar", body, 100);
        ((RectTransform)bar.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 285), new Vector2(540, 44));
        m._Slider = bar;
        m.Text_TienDoDotPha = UiKit.Plain("Text_TienDoDotPha", bar.transform, "", UiStyle.SizeBody, UiStyle.TextColor);
        m.Text_TienDoDotPha.outlineWidth = 2;
        m.Text_TienDoDotPha.outlineColor = new Color(0, 0, 0, 0.9f);
        m.Text_TienDoDotPha.rectTransform.Stretch();
        UiKit.Button("BreakthroughButton", body, "caption.dotpha", UiStyle.ButtonGold, m.ButtonDotPha).Place(UiKit.Centre, new Vector2(0, 190), new Vector2(320, 92));

        // The breakdown: a header of stat icons, then six rows.
        var table = Box("Table", body, new Vector2(0, -230), new Vector2(650, 490));
        // The order is a contract shared by three places: these icons, BangThuocTinh.Keys and the
        // cells[0] to cells[7] assignment below. Moving a stat in one of them alone puts numbers
        // under the wrong icon.
        string[] icons = ["mau", "mana", "satthuong", "phongthu", "tocdodichuyen", "tocdohoimau", "manaspeed", "crit"];
        const float labelWidth = 122, column = 64, rowHeight = 66;
        // Centre of a column, counted from the table's left edge at -325 (half of 650). Column 0
        // lies at -325 + 122 + 32 = -171 and column 7 at 277, so the last one ends at 309, inside
        // the right edge at 325.
        float X(int c) => -325 + labelWidth + column * c + column / 2;
        // Row 0 is the icon header at y = 200. The sixth data row is r = 6, at 200 - 396 = -196,
        // and ends at -229, above the table's lower edge at -245.
        float Y(int r) => 200 - rowHeight * r;
        for (var c = 0; c < 8; c++)
        {
            var icon = UiFactory.Image("Head" + icons[c], table.transform, icons[c]);
            icon.raycastTarget = false;
            icon.preserveAspect = true;
            icon.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(X(c), Y(0)), new Vector2(40, 40));
        }
        (string name, string caption, Color color)[] rows =
        [
            ("BangNhanVat", "caption.nhanvat", UiStyle.TextColor), ("BangCuongHoa", "caption.cuonghoa", new Color(1f, 0.65f, 0.2f, 1f)),
            ("BangTangSao", "caption.sao", new Color(1f, 0.9f, 0.3f, 1f)), ("BangBoiDuong", "caption.boiduong", new Color(0.45f, 0.9f, 0.45f, 1f)),
            ("BangDotPha", "caption.dotpha", new Color(0.55f, 0.75f, 1f, 1f)), ("TongThuocTinh", "caption.tong", UiStyle.Gold),
        ];
        // Filled in the order of rows and handed to the controller's fields by index after the
        // loop. Reordering rows therefore means reordering that assignment too.
        var built = new BangThuocTinh[rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            var (name, key, color) = rows[r];
            // One further down than the row's index, because row 0 of the grid is the header.
            var y = Y(r + 1);
            // Rows 0, 2 and 4 get a faint stripe and the total, row 5, a gold one. The total needs
            // the second test because its index is odd.
            if (r % 2 == 0 || r == rows.Length - 1)
            {
                var stripe = UiFactory.Image(name + "Stripe", table.transform, null, r == rows.Length - 1 ? new Color(0.9f, 0.75f, 0.3f, 0.14f) : new Color(1, 1, 1, 0.04f));
                stripe.raycastTarget = false;
                stripe.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, y), new Vector2(640, rowHeight - 4));
            }
            var label = UiKit.Label(name + "Label", table.transform, key, UiStyle.SizeSmall, color, TextAnchor.MiddleLeft);
            label.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-325 + 10 + labelWidth / 2, y), new Vector2(labelWidth - 10, rowHeight));
            var cells = new Text[8];
            for (var c = 0; c < 8; c++)
            {
                // The cells start blank and take the colour of their row, so a number can be
                // traced to its source by colour as well as by label.
                cells[c] = Plain(name + "_" + BangThuocTinh.Keys[c], table.transform, "", 18, color, new Vector2(X(c), y), new Vector2(column, rowHeight));
                if (r == rows.Length - 1) cells[c].fontStyle = FontStyle.Bold;
            }
            built[r] = new BangThuocTinh { HP = cells[0], MP = cells[1], ST = cells[2], PT = cells[3], Speed = cells[4], TocDoHP = cells[5], TocDoMP = cells[6], Crit = cells[7] };
        }
        (m.BangNhanVat, m.BangCuongHoa, m.BangTangSao, m.BangBoiDuong, m.BangDotPha, m.TongThuocTinh) = (built[0], built[1], built[2], built[3], built[4], built[5]);
        m.ItemHieuUng = ring.gameObject;
        m.Textbosung = GameContent.Shared.Textbosung;
        m.Pannel = window;
        m.uidata = hub;
        // These two are read from hub once, at build time, so hub must have them set by now. A
        // wallet or player assigned to hub later wouldn't reach this page.
        m._Gold_Ruby = hub._Gold_Ruby;
        m._PlayerokCS = hub._PlayerokCS;
        m._DataCuongHoa = agen.DataCuongHoa;
        m._AgenWeapon = agen;
        return m;
    }

    // ---- exchange ----

    private static QuyDoiItemCS BuildExchange(Transform root, UIData hub)
    {
        var items = GameContent.Shared.Items;
        var (window, body) = ShopUi.Window("ExchangeWindow", root, "caption.quydoi", new Vector2(690, 1200));
        var m = window.AddComponent<QuyDoiItemCS>();
        m._Textbosung = m.Textbosung = GameContent.Shared.Textbosung;
        m._UIlistItemOK = items;
        // Keeps one entry per offer, a null result included, so a position in this list is the
        // same position in Offers. Filtering out missing items here would shift the ones after
        // them.
        m._UIlistItem = QuyDoiItemCS.Offers.Select(n => items.Find(n)).ToList();
        // Item, ItemVV and ItemDongXu have to be set before the buttons and rows below, which read
        // their ItemImage for the price icons.
        m.Item = items.Find(ItemNumbers.NguyenLieu)!;
        m.ItemVV = items.Find(ItemNumbers.MatNa)!;
        m.ItemDongXu = items.Find(ItemNumbers.DongXu)!;
        m.DaHextech = items.Find(ItemNumbers.DaHextech);
        m._Gold_Ruby = hub._Gold_Ruby;
        m.uidata = hub;
        m.PannelQuyDoi = window;

        // The material's seven offers: what each gains, and the material held against its price.
        var head = UiKit.Label("MaterialCaption", body, "caption.nguonnguyenlieu", UiStyle.SizeTitle, UiStyle.Gold);
        head.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 520), new Vector2(600, 40));
        for (var n = 1; n <= 7; n++)
        {
            // n counts from 1, as XuLyNut expects, while MaterialButtons counts from 0. offer is
            // an index into Offers, or negative when the gain isn't an item.
            var (pay, gain, offer) = QuyDoiItemCS.MaterialButtons[n - 1];
            // Copy for the click handler. A for loop has one n for all its rounds, so capturing n
            // would make the seven buttons pass 8.
            var k = n;
            // Four buttons in the first row, at x -234, -78, 78 and 234 and y 432; the other three
            // go to y 270.
            var at = new Vector2(((n - 1) % 4 - 1.5f) * 156, 432 - (n - 1) / 4 * 162);
            // Shifts the second row by half a step so that its three buttons are centred: -156, 0
            // and 156 instead of -234, -78 and 78.
            if (n > 4) at.X += 78;
            var b = UiFactory.Button("QuyDoi" + k, body, "", UiStyle.ButtonSlate, () => m.XuLyNut(k));
            b.transform.Find("Text")!.gameObject.SetActive(false);
            b.Place(UiKit.Centre, at, new Vector2(146, 150));
            // A negative offer has no entry in Offers, so it gets the diamond picture instead. For
            // the rest the item must exist, or reading ItemImage throws while the menu is being
            // built.
            var icon = UiFactory.Image("Icon", b.transform, offer < 0 ? "Diamond" : items.Find(QuyDoiItemCS.Offers[offer])!.ItemImage);
            icon.raycastTarget = false;
            icon.preserveAspect = true;
            icon.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 30), new Vector2(64, 64));
            var amount = UiKit.Plain("Gain", b.transform, "x" + ShopUi.N(gain), UiStyle.SizeBody, UiStyle.TextColor);
            amount.fontStyle = FontStyle.Bold;
            amount.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -18), new Vector2(140, 30));
            var price = UiKit.Plain("Price", b.transform, "", UiStyle.SizeBody, UiStyle.TextColor);
            price.outlineWidth = 2;
            price.outlineColor = new Color(0, 0, 0, 0.8f);
            price.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(14, -50), new Vector2(110, 28));
            var coin = UiFactory.Image("PriceIcon", b.transform, m.Item.ItemImage);
            coin.raycastTarget = false;
            coin.preserveAspect = true;
            coin.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-44, -50), new Vector2(28, 28));
            // Pairs the blank price text with its cost, so the controller can write the amount
            // held against it. Entries go in button order: button n is at index n - 1.
            m._SoLieuText.Add(new SoLieuText { textconlai = price, yeucau = pay });
        }

        // The limited items: a scrolling list, each row with its three exchanges.
        var limited = UiKit.Label("LimitedCaption", body, "caption.hanggioihan", UiStyle.SizeTitle, UiStyle.Gold);
        limited.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 160), new Vector2(600, 40));
        var area = UiFactory.Rect("LimitedArea", body);
        area.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -205), new Vector2(640, 670));
        var list = ItemGrid.Build("LimitedList", area, 1, 600, 10);
        // Turns the grid's cells into wide rows: one column of 600, the width given to Build, with
        // a height of 116.
        list.Content.GetComponent<GridLayoutGroup>()!.cellSize = new Vector2(600, 116);
        // The first three entries of Offers get no row here: row k shows Offers[k + 3], so the
        // last k is Count - 4. An item that isn't found is skipped without renumbering the others,
        // so k still names the same offer in the click handlers.
        for (var k = 0; k + 3 < QuyDoiItemCS.Offers.Count; k++)
            if (items.Find(QuyDoiItemCS.Offers[k + 3]) is { } offer) LimitedRow(list.Content, m, k, offer);

        // The description box and the reward slot, over the list; a click closes either.
        var (noiDung, text) = Popup("PannelNoiDung", window.transform.Find("Panel") ?? window.transform, new Vector2(560, 420));
        m.PannelNoiDung = noiDung;
        m.NoiDung = text;
        // Created last so that it lies over the list and the description box. Like the box, it
        // goes under the window's "Panel" child, or under the window itself if there is none.
        m.Setphanthuong = RewardSlot(window.transform.Find("Panel") ?? window.transform);
        return m;
    }

    /// <summary>
    /// k is the offer's index less 3, and the three handlers receive it in that form. As a
    /// parameter it is separate for each call, so the lambdas can capture it directly.
    /// </summary>
    private static void LimitedRow(Transform content, QuyDoiItemCS m, int k, ItemSO offer)
    {
        var row = UiFactory.Image("Limited" + k.ToString(CultureInfo.InvariantCulture), content, UiStyle.PanelPlain, new Color(1, 1, 1, 0.05f));
        row.type = ImageType.Sliced;
        row.raycastTarget = false;
        // Keeps its raycast target, unlike the row and the picture over it, so that the pointer
        // can reach the ShowThongTinCS component added to it. The slot is tinted by the tier of
        // the item's ID.
        var tile = UiFactory.Image("Tile", row.transform, UiStyle.Slot, ItemSO.TierColor(offer.ID));
        tile.rectTransform.Place(new Vector2(0, 0.5f), UiKit.Centre, new Vector2(58, 0), new Vector2(96, 96));
        var info = tile.gameObject.AddComponent<ShowThongTinCS>();
        info._QuyDoiItemCS = m;
        info.VatThe = offer;
        var pic = UiFactory.Image("Picture", tile.transform, offer.ItemImage);
        pic.raycastTarget = false;
        pic.preserveAspect = true;
        pic.rectTransform.Stretch(12, 12, 12, 12);
        var name = UiKit.Label("Name", row.transform, offer.Name.TableEntryReference, UiStyle.SizeSmall + 2, UiStyle.TextColor, TextAnchor.MiddleLeft);
        name.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(118, 34), new Vector2(300, 34));
        // Rows 0 to 7 and row 32 have no hint icon. In terms of Offers these are entries 3 to 10
        // and 35; row 8, entry 11, is the first with one. Inserting an offer earlier in the list
        // moves these limits.
        if (k >= 8 && k != 32)
        {
            var hint = UiFactory.Image("Hint", row.transform, "icon_info", UiStyle.TextSecondary);
            hint.preserveAspect = true;
            hint.rectTransform.Place(new Vector2(1, 0.5f), UiKit.Centre, new Vector2(-24, 34), new Vector2(34, 34));
            var g = hint.gameObject.AddComponent<ShowGoiYCS>();
            g._QuyDoiItemCS = m;
            g.VatThe = offer;
        }
        // The buttons are 140 wide and centred at 180, 330 and 510 from the row's left edge, so
        // they cover 110 to 250, 260 to 400 and 440 to 580 of its 600. The first two register a
        // price label in a list of their own; the third has a plain caption and registers none.
        Exchange(row.transform, "GioiHan" + k, new Vector2(180, -22), m.ItemVV.ItemImage, () => m.XuLyNutGioiHan(k), m._SoLieuTextMatNa, QuyDoiItemCS.MaskPrice);
        Exchange(row.transform, "DongXu" + k, new Vector2(330, -22), m.ItemDongXu.ItemImage, () => m.XuLyNutGioiHanBangDongXu(k), m._SoLieuTextDongXu, 1);
        var back = UiKit.Button("LayMatNa" + k, row.transform, "caption.doimatna", UiStyle.ButtonRed, () => m.XuLyNutGioiHanLayMatNa(k), UiStyle.SizeSmall);
        ((RectTransform)back.transform).Place(new Vector2(0, 0.5f), UiKit.Centre, new Vector2(510, -22), new Vector2(140, 52));
    }

    /// <summary>
    /// Besides drawing the button it appends its count label to labels, so the entries of that list
    /// follow the order in which rows are built. The price goes into the entry and not into the
    /// text, which stays blank until the controller writes it.
    /// </summary>
    private static void Exchange(Transform row, string name, Vector2 at, string icon, Action press, List<SoLieuText> labels, int price)
    {
        var b = UiFactory.Button(name, row, "", UiStyle.ButtonGold, press);
        b.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)b.transform).Place(new Vector2(0, 0.5f), UiKit.Centre, at, new Vector2(140, 52));
        var i = UiFactory.Image("Icon", b.transform, icon);
        i.raycastTarget = false;
        i.preserveAspect = true;
        i.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-48, 0), new Vector2(32, 32));
        var t = UiKit.Plain("Count", b.transform, "", UiStyle.SizeBody, UiStyle.TextColor);
        t.outlineWidth = 2;
        t.outlineColor = new Color(0, 0, 0, 0.8f);
        t.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(16, 0), new Vector2(100, 40));
        labels.Add(new SoLieuText { textconlai = t, yeucau = price });
    }

    /// <summary>A box over the window with one text; a click anywhere on it closes it.</summary>
    internal static (GameObject box, Text text) Popup(string name, Transform parent, Vector2 size)
    {
        // The whole box is one button. It is created with no handler because the handler needs b
        // itself, which isn't assigned until this call returns; the listener is added afterwards.
        var b = UiFactory.Button(name, parent, "", UiStyle.Panel, null);
        b.transform.Find("Text")!.gameObject.SetActive(false);
        b.Place(UiKit.Centre, Vector2.Zero, size);
        b.onClick.AddListener(() => b.gameObject.SetActive(false));
        var t = UiKit.Plain("NoiDung", b.transform, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.UpperLeft);
        t.rectTransform.Stretch(28, 28, 28, 28);
        // Starts hidden; whoever sets the text also has to activate the box.
        b.gameObject.SetActive(false);
        return (b.gameObject, t);
    }

    /// <summary>The reward slot that shows what an exchange gave; a click hides it.</summary>
    internal static Setphanthuong RewardSlot(Transform parent)
    {
        // The frame and the picture let the pointer through, so a click on them lands on this
        // background, the object that carries the Setphanthuong component.
        var back = UiFactory.Image("Setphanthuong", parent, UiStyle.Panel);
        back.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(300, 320));
        var caption = UiKit.Label("Caption", back.transform, "caption.nhanduoc", UiStyle.SizeTitle, UiStyle.Gold);
        caption.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -44), new Vector2(280, 44));
        var frame = UiFactory.Image("Khung", back.transform, UiStyle.Slot);
        frame.raycastTarget = false;
        frame.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -20), new Vector2(150, 150));
        var pic = UiFactory.Image("Anhchinh", frame.transform, null);
        pic.raycastTarget = false;
        pic.preserveAspect = true;
        pic.rectTransform.Stretch(16, 16, 16, 16);
        var amount = UiKit.Plain("Soluong", back.transform, "", UiStyle.SizeTitle, UiStyle.TextColor);
        amount.fontStyle = FontStyle.Bold;
        amount.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 36), new Vector2(280, 40));
        var slot = back.gameObject.AddComponent<Setphanthuong>();
        slot.Anhchinh = pic;
        slot.Khung = frame;
        slot.Soluong = amount;
        // Hidden after its fields are filled, so it is ready to show as soon as an exchange
        // activates it.
        back.gameObject.SetActive(false);
        return slot;
    }

    /// <summary>A success effect: shown by the screen, it grows, fades and hides itself after a second.</summary>
    private sealed class Flash : Behaviour
    {
        /// <summary>
        /// Seconds since the effect was last shown.
        /// </summary>
        private float _t;

        /// <summary>
        /// Restarts the effect on each activation. Without the reset a second success would begin
        /// with _t at 1 or more and hide again in its first Update.
        /// </summary>
        protected override void OnEnable() => _t = 0;

        protected override void Update()
        {
            // Unscaled time, so the effect also runs at full speed while the game's time scale is
            // zero.
            _t += Time.unscaledDeltaTime;
            // Grows from 0.8 to 1.2 of its size. Halfway, at _t = 0.5, the scale is 1.0 and the
            // alpha below is 0.4. Min and Max hold the end values when a long frame carries _t
            // past 1.
            transform.localScale = Vector3.One * (0.8f + 0.4f * MathF.Min(_t, 1f));
            // Changes the alpha alone, so gold and energy rings keep their colour. It starts from
            // the same 0.8 that the rings are created with, which avoids a jump in the first
            // frame.
            if (GetComponent<Image>() is { } i) i.color = i.color with { a = 0.8f * MathF.Max(0f, 1f - _t) };
            if (_t >= 1f) gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Listed by worn slot, not by tile order: the weapon is at 5 although its tile comes first. An
    /// index outside 0 to 7 throws.
    /// </summary>
    private static string SilhouetteOf(int worn) =>
        new[] { "equip_hat", "equip_necklace", "equip_armor", "equip_gloves", "equip_shoes", "equip_weapon", "equip_ring", "equip_amulet" }[worn];

    /// <summary>Keeps the smithy's gold label at the wallet's balance while the page is open.</summary>
    private sealed class SmithyGold : Behaviour
    {
        /// <summary>
        /// Both fields stay null until Init, which has to follow AddComponent at once; Update
        /// checks the label for that reason, and the two are set together.
        /// </summary>
        private Text _label = null!;
        private UIData _hub = null!;

        public void Init(Text label, UIData hub) => (_label, _hub) = (label, hub);

        /// <summary>
        /// Polls the wallet instead of waiting for a change event, so gold spent or gained anywhere
        /// shows up by itself. It goes through _hub each time and so follows the wallet that hub
        /// holds now. The sprite tag puts the coin picture inside the text.
        /// </summary>
        protected override void Update()
        {
            if (_label != null) _label.text = ShopUi.N(_hub._Gold_Ruby.Vang()) + " <sprite name=\"Coin\">";
        }
    }
}
