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

public static class ForgeScreens
{
    public sealed record Screens(UIIventoryCuongHoa Smithy, TangSaoManagerCS StarUp, ThanDuocManagerCS Elixirs, ManagerDotPhaCS Breakthrough);

    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f, 0.75f);

    public static Screens Build(Transform root, UIData hub, AgenWeapon agen)
    {
        var smithy = BuildSmithy(root, hub, agen);
        var starUp = BuildStarUp(root, hub, agen);
        var elixirs = BuildElixirs(root, hub, agen);
        agen.Listen(starUp);
        agen.BatPannelTangSao = starUp.Open;
        agen.BatPannelThanDuoc = elixirs.Open;
        var breakthrough = BuildBreakthrough(root, hub, agen);
        LeftButton(root, "Smithy", 0, "icon_forge", "caption.tiemren", smithy.Show);
        LeftButton(root, "Breakthrough", 1, "icon_breakthrough", "caption.dotpha", breakthrough.OpenPannel);
        return new Screens(smithy, starUp, elixirs, breakthrough);
    }

    /// <summary>A round button of the hub's left column at <paramref name="row"/> (0 at the top), mirroring the right one.</summary>
    public static Button LeftButton(Transform root, string name, int row, string icon, string caption, Action onClick)
    {
        var b = MenuGameScene.SideButton(root, name, row, icon, caption, onClick);
        // Under the bag and the other screens, which open over the hub.
        if (root.Find("BagScreen") is { } bag) b.transform.SetSiblingIndex(bag.GetSiblingIndex());
        var rt = (RectTransform)b.transform;
        rt.Place(new Vector2(0, 1), UiKit.Centre, new Vector2(66, MenuGameScene.SideTop - row * MenuGameScene.SideStep), new Vector2(92, 92));
        return b;
    }

    private static Text Plain(string name, Transform parent, string text, float size, Color color, Vector2 at, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiKit.Plain(name, parent, text, size, color, align);
        t.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, box);
        return t;
    }

    private static Image Box(string name, Transform parent, Vector2 at, Vector2 size, Color? color = null)
    {
        var box = UiFactory.Image(name, parent, UiStyle.PanelPlain, color ?? Ink);
        box.type = ImageType.Sliced;
        box.raycastTarget = false;
        box.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, size);
        return box;
    }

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
        var (window, body) = ShopUi.Window("SmithyWindow", root, "caption.tiemren", new Vector2(690, 1150));
        var page = window.AddComponent<UIIventoryCuongHoa>();
        page.AgenWeapon = agen;
        page.DataCuongHoa = agen.DataCuongHoa;
        agen.capnhatthongtintiemren = page;

        // The eight tiles, in the smithy's order: weapon, armour, helmet, necklace / gloves, boots, ring, amulet.
        string[] order = ["Vukhi", "Ao", "non", "daychuyen", "baotay", "giay", "nhan", "buahomenh"];
        for (var k = 0; k < order.Length; k++)
        {
            var name = order[k];
            var worn = AgenWeapon.SmithySlot(name);
            var at = new Vector2((k % 4 - 1.5f) * 150, 410 - (k / 4) * 165);
            var tile = UiFactory.Button("Tiemren_" + name, body, "", UiStyle.Slot, () => agen.xacnhandanhanvaotiemren(name));
            tile.transform.Find("Text")!.gameObject.SetActive(false);
            tile.Place(UiKit.Centre, at, new Vector2(128, 128));
            var frame = tile.GetComponent<Image>()!;
            var silhouette = UiFactory.Image("Silhouette", tile.transform, SilhouetteOf(worn), new Color(1, 1, 1, 0.25f));
            silhouette.raycastTarget = false;
            silhouette.preserveAspect = true;
            silhouette.rectTransform.Stretch(26, 26, 26, 26);
            var pic = UiFactory.Image("Picture", tile.transform, null);
            pic.raycastTarget = false;
            pic.preserveAspect = true;
            pic.rectTransform.Stretch(16, 16, 16, 16);
            var level = UiKit.Plain("Level", tile.transform, "+1", UiStyle.SizeBody, UiStyle.Gold);
            level.fontStyle = FontStyle.Bold;
            level.outlineWidth = 2;
            level.outlineColor = new Color(0, 0, 0, 0.9f);
            level.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, -16), new Vector2(128, 32));
            page.FULLTextCuongHoaTiemRen[worn] = level;
            page.TilePictures[worn] = pic;
            page.TileFrames[worn] = frame;
        }

        // The description box: the piece and its title, the two stat columns and the cost.
        var box = Box("Description", body, new Vector2(0, -150), new Vector2(640, 520));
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
        d.Hint = hint.gameObject;
        d.ResetDescription();
        page.itemThongsocuonghoa = d;

        page.actionPanel = ActionPanel("ActionPanel", body, new Vector2(0, -460), new Vector2(360, 90));
        var gold = Plain("TextVang", body, "", UiStyle.SizeBody, UiStyle.Gold, new Vector2(-180, 528), new Vector2(260, 40), TextAnchor.MiddleLeft);
        agen.TextVang = gold;
        window.AddComponent<SmithyGold>().Init(gold, hub);
        return page;
    }

    // ---- star-up and elixirs ----

    /// <summary>A material card: its picture in a slot, its name and the count held.</summary>
    private static (Image picture, Text name, Text count) Card(string name, Transform parent, Vector2 at)
    {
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
        count.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-8, 4), new Vector2(110, 32));
        count.alignment = TextAnchor.MiddleRight;
        var label = Plain("Name", parent, "", UiStyle.SizeSmall + 2, UiStyle.TextSecondary, at + new Vector2(0, -86), new Vector2(250, 40));
        return (pic, label, count);
    }

    /// <summary>The piece in the middle of a forge screen: its frame, picture, name, and an effect ring that flashes on success.</summary>
    private static (Image frame, Image picture, Text title, GameObject effect) Piece(Transform body, float y)
    {
        var ring = UiFactory.Image("ItemHieuUng", body, "light_ring", UiStyle.Gold with { a = 0.8f });
        ring.raycastTarget = false;
        ring.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, y), new Vector2(300, 300));
        ring.gameObject.AddComponent<Flash>();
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
        info.Diem.outlineWidth = 2;
        info.Diem.outlineColor = new Color(0, 0, 0, 0.9f);
        info.Diem.rectTransform.Stretch();
        info._Textbosung = texts;
        UiKit.Button("StarUpButton", body, "tangsao", UiStyle.ButtonGold, m.NhanNutTangSao).Place(UiKit.Centre, new Vector2(0, -360), new Vector2(320, 96));
        m.ItemHieuUng = effect;
        m._AgenWeapon = agen;
        m.Textbosung = texts;
        m._UIlistItem = items;
        m.DaTangSao = items.Find(ItemNumbers.DaTangSao)!;
        m.DaHextech = items.Find(ItemNumbers.DaHextech)!;
        m.PannelTangSao = window;
        m._UIInfoPannelTangSaoCS = info;
        m.uidata = hub;
        info.LamMoi();
        return m;
    }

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
        var (window, body) = ShopUi.Window("BreakthroughWindow", root, "caption.dotpha", new Vector2(690, 1150));
        var m = window.AddComponent<ManagerDotPhaCS>();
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
        string[] icons = ["mau", "mana", "satthuong", "phongthu", "tocdodichuyen", "tocdohoimau", "manaspeed", "crit"];
        const float labelWidth = 122, column = 64, rowHeight = 66;
        float X(int c) => -325 + labelWidth + column * c + column / 2;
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
        var built = new BangThuocTinh[rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            var (name, key, color) = rows[r];
            var y = Y(r + 1);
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
        m._Gold_Ruby = hub._Gold_Ruby;
        m._PlayerokCS = hub._PlayerokCS;
        m._DataCuongHoa = agen.DataCuongHoa;
        m._AgenWeapon = agen;
        return m;
    }

    /// <summary>A success effect: shown by the screen, it grows, fades and hides itself after a second.</summary>
    private sealed class Flash : Behaviour
    {
        private float _t;

        protected override void OnEnable() => _t = 0;

        protected override void Update()
        {
            _t += Time.unscaledDeltaTime;
            transform.localScale = Vector3.One * (0.8f + 0.4f * MathF.Min(_t, 1f));
            if (GetComponent<Image>() is { } i) i.color = i.color with { a = 0.8f * MathF.Max(0f, 1f - _t) };
            if (_t >= 1f) gameObject.SetActive(false);
        }
    }

    private static string SilhouetteOf(int worn) =>
        new[] { "equip_hat", "equip_necklace", "equip_armor", "equip_gloves", "equip_shoes", "equip_weapon", "equip_ring", "equip_amulet" }[worn];

    /// <summary>Keeps the smithy's gold label at the wallet's balance while the page is open.</summary>
    private sealed class SmithyGold : Behaviour
    {
        private Text _label = null!;
        private UIData _hub = null!;

        public void Init(Text label, UIData hub) => (_label, _hub) = (label, hub);

        protected override void Update()
        {
            if (_label != null) _label.text = ShopUi.N(_hub._Gold_Ruby.Vang()) + " <sprite name=\"Coin\">";
        }
    }
}
