// The pets over the menu: the detail of the chosen pet (picture, grade, stars, its stats now / own /
// ceiling, skill, level, food) with deploy-or-rest, feed and sell, the owned cards below, the sale
// question, the gallery of every species, and the hatched egg's popup over the bag.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds the pet interface in code and connects it to its controllers. Build makes the window and
/// puts ManagerPetGetDataCS (m) and ManagerPetCS (c) on a separate host object; Detail,
/// SaleQuestion and Card supply the widgets m works with, while Gallery and EggPopup add windows of
/// their own under the same root. The methods here create objects and hand out references, so many
/// texts and sprites start empty and wait for a controller to fill them. Order matters where a
/// button takes a component's method as its press action: that component has to exist first.
/// </summary>
public static class PetScreen
{
    /// <summary>
    /// An alpha of 0.6 lets the window show through the detail panel, so text placed on it has to
    /// stay readable against the blend.
    /// </summary>
    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f, 0.6f);

    /// <summary>
    /// The returned controller already holds m, the window, the bag and the egg popup, so a caller
    /// reaches the whole pet screen through it. m and c receive the same pets, texts and hub
    /// objects, which keeps the two working from one set of data.
    /// </summary>
    public static ManagerPetCS Build(Transform root, UIData hub, InventoryController bag)
    {
        var pets = GameContent.Shared.Pets;
        var texts = GameContent.Shared.Textbosung;
        var (window, body) = ShopUi.Window("PetWindow", root, "caption.thucung", new Vector2(690, 1180));
        // The controllers sit beside the window under the root, not inside it, so hiding the
        // window does not deactivate them.
        var host = new GameObject("PetControllers");
        host.transform.SetParent(root, false);

        var m = host.AddComponent<ManagerPetGetDataCS>();
        m._DanhSachToanBoPetCS = pets;
        m._Textbosung = texts;
        m.uidata = hub;
        m._HomThuManagerCS = root.GetComponentInChildren<HomThuManagerCS>(includeInactive: true);
        Detail(body, m);
        var list = UiFactory.Rect("PetList", body);
        // The list spans y -460 to -40 around the body's centre and the detail panel spans -30 to
        // 530, which leaves a gap of 10. Changing the height of one means moving the other.
        list.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -250), new Vector2(642, 420));
        // Five columns of 110 with four gaps of 12 take 598 of the list's 642 width; a sixth
        // column would not fit.
        var grid = ItemGrid.Build("Cards", list, 5, 110, 12);
        m.contentPanel = grid.Content;
        // This is the Card method itself, not a finished card: m calls it with a parent whenever
        // it needs another one.
        m._UIInventoryPet = Card;
        var empty = UiKit.Label("ChuaCoPet", list, "caption.chuacopet", UiStyle.SizeBody, UiStyle.TextSecondary);
        empty.raycastTarget = false;
        empty.rectTransform.Stretch(30, 0, 30, 0);
        // The notice is left active here; m gets the whole object, so it can be switched off once
        // there are cards to show.
        m.ChuaCoPet = empty.gameObject;
        SaleQuestion(window.transform, m);

        // The gallery comes before its button because the button's press action is a method of the
        // returned component.
        var gallery = Gallery(root, pets);
        UiKit.Button("PetGalleryButton", body, "caption.bosuutappet", UiStyle.ButtonBlue, gallery.Bat, UiStyle.SizeBody)
            .Place(UiKit.Centre, new Vector2(-160, -505), new Vector2(280, 64));
        UiKit.Button("PetReload", body, "caption.lammoi", UiStyle.ButtonSlate, m.GuiDataMoPetMoi, UiStyle.SizeBody)
            .Place(UiKit.Centre, new Vector2(160, -505), new Vector2(280, 64));

        // Added after m has been filled, so the reference c receives on the next line leads to a
        // finished set of widgets.
        var c = host.AddComponent<ManagerPetCS>();
        c._ManagerPetGetDataCS = m;
        c.PannelTong = window;
        c._DanhSachToanBoPetCS = pets;
        c._InventoryController = bag;
        c.uidata = hub;
        c._Textbosung = texts;
        // The popup's component goes on the same host as m and c, and its box goes directly under
        // the root, so a hatched pet can be shown while the pet window is closed.
        c._ManagerShowPetTrungCs = EggPopup(root, host);

        // The helper is called LeftButton, but the Place that follows anchors the entry to the top
        // right corner (1, 1), 176 inwards and three side steps below SideTop. The 3 in the call
        // and the 3 in the position have to stay equal if the entry moves to another row.
        MenuGameScene.LeftButton(root, "Pets", 3, "icon_pet", "caption.thucung", c.OpenPannel)
            .Place(new Vector2(1, 1), new Vector2(-176, MenuGameScene.SideTop - 3 * MenuGameScene.SideStep), new Vector2(92, 92));
        return c;
    }

    /// <summary>
    /// Makes an empty read-out centred on a point of its parent. The colour is nullable because a
    /// static colour cannot be a default argument; null falls back to UiStyle.TextColor.
    /// </summary>
    private static Text Value(string name, Transform parent, Vector2 at, float width = 100, float size = UiStyle.SizeBody, Color? color = null)
    {
        var t = UiKit.Plain(name, parent, "", size, color ?? UiStyle.TextColor);
        t.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(width, 40));
        return t;
    }

    /// <summary>
    /// Makes a square picture that keeps its sprite's proportions and lets clicks through to
    /// whatever lies behind. A null sprite means a controller supplies it later; the image is
    /// returned so the caller can keep or tint it.
    /// </summary>
    private static Image Picture(string name, Transform parent, string? sprite, Vector2 at, float size)
    {
        var i = UiFactory.Image(name, parent, sprite);
        i.preserveAspect = true;
        i.raycastTarget = false;
        i.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(size, size));
        return i;
    }

    /// <summary>The upper half: the chosen pet's detail and its three buttons.</summary>
    private static void Detail(Transform body, ManagerPetGetDataCS m)
    {
        var group = UiFactory.Image("ThongSoPet", body, UiStyle.White, Ink);
        group.cornerRadius = 12;
        group.raycastTarget = false;
        group.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 250), new Vector2(642, 560));
        var g = group.transform;
        m.ThongSoPet = group.gameObject;

        m.TenPet = Value("TenPet", g, new Vector2(0, 245), 600, UiStyle.SizeTitle, UiStyle.Gold);
        m.TenPet.fontStyle = FontStyle.Bold;
        var hinh = UiFactory.Rect("HinhPet", g);
        hinh.Place(UiKit.Centre, UiKit.Centre, new Vector2(-200, 105), new Vector2(220, 220));
        m.HinhPet = hinh.gameObject;
        // Created before the pet's picture, so it is drawn behind it; at 220 against 170 it shows
        // as a halo around the pet.
        Picture("Ring", hinh, "light_ring", Vector2.Zero, 220).color = UiStyle.Gold with { a = 0.35f };
        m.AnimPet = Picture("AnimPet", hinh, null, Vector2.Zero, 170);
        var grade = UiFactory.Image("Grade", hinh, UiStyle.ChipGold);
        grade.raycastTarget = false;
        grade.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-85, 85), new Vector2(64, 48));
        m.TextTheLoai = UiKit.Plain("TextTheLoai", grade.transform, "", UiStyle.SizeTitle, new Color(0.16f, 0.11f, 0.04f, 1f));
        m.TextTheLoai.fontStyle = FontStyle.Bold;
        m.TextTheLoai.rectTransform.Stretch();
        m.SoSaoPet = Value("SoSaoPet", g, new Vector2(-200, -20), 220, UiStyle.SizeBody);
        m.TextSoSao = Value("TextSoSao", g, new Vector2(-200, -20), 220, UiStyle.SizeBody);   // the level group's copy of the stars, in the same place

        // The stat table (now, own, ceiling), the skill and the level, shown once a pet is chosen.
        var table = UiFactory.Rect("BangChiSo", g);
        // Stretched without insets, the table has the same centre as the panel, so positions
        // inside it can be read as panel positions.
        table.Stretch();
        m.BangChiSo = table.gameObject;
        // From here g means the table, so the stats, skill, level and food become its children and
        // vanish with it when BangChiSo is switched off.
        g = table;
        // The order of the captions fixes the meaning of the columns: the tuples below put column
        // 0 into the SauCung fields, 1 into CuaPet and 2 into ToiDa.
        string[] heads = ["caption.hientai", "caption.cuapet", "caption.toidapet"];
        for (var k = 0; k < 3; k++)
        {
            var h = UiKit.Label("Head" + k, g, heads[k], UiStyle.SizeSmall, UiStyle.TextSecondary);
            // Columns are centred at x 20, 120 and 220, the same formula the cells use, so each
            // head stands over its figures.
            h.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(20 + k * 100, 185), new Vector2(100, 30));
        }
        // The order must match the rows of the tuples below: row 0 goes to the SatThuong fields,
        // row 1 to Giap, row 2 to Mau. Swapping icons alone would put a figure beside the wrong
        // picture.
        string[] icons = ["satthuong", "phongthu", "mau"];
        var cells = new Text[3, 3];
        for (var r = 0; r < 3; r++)
        {
            // Rows fall at y 140, 90 and 40.
            var y = 140 - r * 50;
            Picture("Stat" + r, g, icons[r], new Vector2(-70, y), 36);
            // Only the first column, the stats as they are now, gets the highlight colour.
            for (var k = 0; k < 3; k++) cells[r, k] = Value($"Stat{r}_{k}", g, new Vector2(20 + k * 100, y), 100, UiStyle.SizeBody, k == 0 ? UiStyle.Experience : UiStyle.TextColor);
        }
        (m.SatThuongSauCung, m.SatThuongCuaPet, m.SatThuongToiDa) = (cells[0, 0], cells[0, 1], cells[0, 2]);
        (m.GiapSauCung, m.GiapCuaPet, m.GiapToiDa) = (cells[1, 0], cells[1, 1], cells[1, 2]);
        (m.MauSauCung, m.MauCuaPet, m.MauToiDa) = (cells[2, 0], cells[2, 1], cells[2, 2]);

        m.AnhLogoSkill = Picture("AnhLogoSkill", g, null, new Vector2(-70, -25), 56);
        m.MotaKyNang = UiKit.Plain("MotaKyNang", g, "", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.MiddleLeft);
        // The text runs from x -35 to 295 and the icon ends at -42, so a long description wraps
        // inside its box without running under the icon.
        m.MotaKyNang.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(130, -25), new Vector2(330, 70));

        m.TextLevel = Value("TextLevel", g, new Vector2(-240, -95), 130, UiStyle.SizeTitle, UiStyle.Gold);
        m.ThanhTienDo = UiKit.ProgressBar("ThanhTienDo", g, 100);
        ((RectTransform)m.ThanhTienDo.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -95), new Vector2(320, 28));
        m.TextTienDo = Value("TextTienDo", g, new Vector2(230, -95), 170, UiStyle.SizeSmall);
        m.TextThucAn = Value("TextThucAn", g, new Vector2(0, -140), 300, UiStyle.SizeSmall, UiStyle.TextSecondary);

        // Back to the panel itself: the buttons and the hint below must not disappear together
        // with the stat table.
        g = group.transform;
        // The caption is empty because this one button serves for both deploying and resting; its
        // text is kept in TextRaTran to be written later. All three buttons get null as press
        // action, so they do nothing until a handler is attached through the fields of m.
        var deploy = UiKit.Button("PetDeploy", g, "", UiStyle.ButtonGold, null, UiStyle.SizeBody);
        deploy.Place(UiKit.Centre, new Vector2(-205, -215), new Vector2(190, 74));
        m.ButtonRaTran = deploy;
        m.NutDau = deploy.gameObject;
        // The lookup relies on the button helper naming its label child "Text". With another name
        // Find gives null and building the screen fails here.
        m.TextRaTran = deploy.transform.Find("Text")!.GetComponent<Text>()!;
        var feed = UiKit.Button("PetFeed", g, "caption.choan", UiStyle.ButtonGreen, null, UiStyle.SizeBody);
        feed.Place(UiKit.Centre, new Vector2(0, -215), new Vector2(190, 74));
        m.ButtonChoPetAn = feed;
        m.ButtonChoAn = feed.gameObject;
        var sell = UiKit.Button("PetSell", g, "caption.banpet", UiStyle.ButtonRed, null, UiStyle.SizeBody);
        sell.Place(UiKit.Centre, new Vector2(205, -215), new Vector2(190, 74));
        m.ButtonBanPet = sell;

        // The hint lies at y 40, right over the third stat row, so it and the table are meant to
        // be shown in turn. Both are left active here; m holds both objects to switch them.
        var hint = UiKit.Label("ChonPet", g, "caption.chonpet", UiStyle.SizeBody, UiStyle.TextSecondary);
        hint.raycastTarget = false;
        hint.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 40), new Vector2(560, 60));
        m.ChonPet = hint.gameObject;
    }

    /// <summary>One owned pet's card: border behind a slot, the picture and the stars.</summary>
    private static UIInventoryPet Card(Transform parent)
    {
        // Almost invisible at alpha 0.01, this is the one image of the card that still takes
        // pointer hits; each child switches its own off, so a press anywhere on the card lands on
        // this object.
        var hit = UiFactory.Image("PetCard", parent, UiStyle.White, new Color(0, 0, 0, 0.01f));
        var border = UiFactory.Image("Border", hit.transform, UiStyle.White, UIInventoryPet.Viewed);
        border.cornerRadius = 14;
        border.raycastTarget = false;
        // Negative insets push the border 5 beyond the card on each side, and the face drawn over
        // it leaves just that rim visible. With gaps of 12 in the grid, two lit neighbours still
        // stay 2 apart.
        border.rectTransform.Stretch(-5, -5, -5, -5);
        border.enabled = false;
        var face = UiFactory.Image("Face", hit.transform, UiStyle.Slot);
        face.raycastTarget = false;
        face.rectTransform.Stretch();
        var pic = UiFactory.Image("HeroImage", hit.transform, null);
        pic.preserveAspect = true;
        pic.raycastTarget = false;
        // Without a sprite the picture would have nothing proper to draw, so it stays disabled
        // until the card is given a pet.
        pic.enabled = false;
        // The larger bottom inset of 22 keeps room for the line of stars.
        pic.rectTransform.Stretch(12, 22, 12, 8);
        var stars = UiKit.Plain("TextSoSao", hit.transform, "", UiStyle.SizeSmall - 6, UiStyle.Gold);
        stars.raycastTarget = false;
        stars.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 14), new Vector2(106, 22));
        // The component goes on the object that receives the hits, not on one of the children.
        var card = hit.gameObject.AddComponent<UIInventoryPet>();
        card.HeroImage = pic;
        card.TextSoSao = stars;
        card.BorderImage = border;
        return card;
    }

    /// <summary>
    /// Built inside the window, so closing the window hides an open question too. Cancel and Escape
    /// do no more than hide the box; the confirm button has no action yet, and m holds it together
    /// with the text that names the sale.
    /// </summary>
    private static void SaleQuestion(Transform panel, ManagerPetGetDataCS m)
    {
        var (box, inner) = UiKit.Modal("PannelHoiXacNhan", panel, new Vector2(560, 320));
        var text = UiKit.Plain("TextXacNhanBanPetVaPhanThuong", inner.transform, "", UiStyle.SizeBody, UiStyle.TextColor);
        text.rectTransform.Stretch(30, 110, 30, 30);
        m.TextXacNhanBanPetVaPhanThuong = text;
        m.ButtonXacNhanBanPet = UiKit.Button("PetSellConfirm", inner.transform, "caption.dongy", UiStyle.ButtonRed, null, UiStyle.SizeBody);
        m.ButtonXacNhanBanPet.Place(UiKit.Bottom, new Vector2(-120, 60), new Vector2(200, 70));
        UiKit.Button("PetSellCancel", inner.transform, "caption.dong", UiStyle.ButtonSlate, () => box.SetActive(false), UiStyle.SizeBody)
            .Place(UiKit.Bottom, new Vector2(120, 60), new Vector2(200, 70));
        EscapeCloses.On(box, () => box.SetActive(false));
        box.SetActive(false);
        m.PannelHoiXacNhan = box;
    }

    /// <summary>The hatched pet over everything (the egg is opened in the bag).</summary>
    private static ManagerShowPetTrungCs EggPopup(Transform root, GameObject host)
    {
        // The close action is empty because the component that should handle closing is only added
        // on the next line; the real handler is put in further down.
        var (box, inner) = UiKit.TitledModal("PetEggPopup", root, new Vector2(520, 600), "caption.petmoi", "PetEggClose", () => { });
        var p = host.AddComponent<ManagerShowPetTrungCs>();
        p.PannelShow = box;
        Picture("Ring", inner.transform, "light_ring", new Vector2(0, 60), 320).color = UiStyle.Gold with { a = 0.4f };
        p.AnhPet = Picture("AnhPet", inner.transform, null, new Vector2(0, 60), 240);
        var chip = UiFactory.Image("Grade", inner.transform, UiStyle.ChipGold);
        chip.raycastTarget = false;
        chip.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(160, 170), new Vector2(110, 70));
        p.LoaiPet = UiKit.Plain("LoaiPet", chip.transform, "", UiStyle.SizeHeadline, new Color(0.16f, 0.11f, 0.04f, 1f));
        p.LoaiPet.fontStyle = FontStyle.Bold;
        p.LoaiPet.rectTransform.Stretch();
        p.SoSao = UiKit.Plain("SoSao", inner.transform, "", UiStyle.SizeTitle, UiStyle.Gold);
        p.SoSao.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -120), new Vector2(400, 50));
        UiKit.Button("PetEggOK", inner.transform, "caption.dongy", UiStyle.ButtonGold, p.BamOKNhan)
            .Place(UiKit.Bottom, new Vector2(0, 70), new Vector2(260, 84));
        // The path depends on the modal's "Panel" child and on the button name passed to
        // TitledModal above, so the names have to change together.
        var close = box.transform.Find("Panel/PetEggClose")!.GetComponent<Button>()!;
        // Clearing first leaves BamOKNhan as the sole listener. The OK button, the close button
        // and Escape then all end in the same method, and no way of leaving the popup skips what
        // it does.
        close.onClick.RemoveAllListeners();
        close.onClick.AddListener(p.BamOKNhan);
        EscapeCloses.On(box, p.BamOKNhan);
        box.SetActive(false);
        return p;
    }

    /// <summary>The gallery window: nine entries in a scrolling column.</summary>
    private static ShowToanBoPetCS Gallery(Transform root, DanhSachToanBoPetCS pets)
    {
        var (window, body) = ShopUi.Window("PetGallery", root, "caption.bosuutappet", new Vector2(690, 1180));
        var grid = ItemGrid.Build("Entries", body, 1, 600, 14);
        var layout = grid.Content.GetComponent<GridLayoutGroup>()!;
        // Build takes a single cell size, here 600, so the height is set separately: an entry is
        // 600 wide but only 150 high.
        layout.cellSize = new Vector2(600, 150);
        // Unlike the other controllers, this one sits on the very window it shows and hides.
        var g = window.AddComponent<ShowToanBoPetCS>();
        g.PannelShow = window;
        g.Container = grid.Content;
        g._DanhSachToanBoPetCS = pets;
        g._PanelShowItemPetCS = Entry;
        return g;
    }

    /// <summary>
    /// Makes one blank gallery row for the grid; ShowToanBoPetCS receives this method as its
    /// factory and gets the component back with its widgets assigned.
    /// </summary>
    private static PanelShowItemPetCS Entry(Transform parent)
    {
        var face = UiFactory.Image("PetEntry", parent, UiStyle.PanelRaised);
        face.raycastTarget = false;
        var e = face.gameObject.AddComponent<PanelShowItemPetCS>();
        var t = face.transform;
        Picture("Ring", t, "light_ring", new Vector2(-230, 0), 130).color = UiStyle.Gold with { a = 0.3f };
        e.AnimPet = Picture("AnimPet", t, null, new Vector2(-230, 0), 96);
        e.TenPet = UiKit.Plain("TenPet", t, "", UiStyle.SizeBody, UiStyle.Gold, TextAnchor.MiddleLeft);
        e.TenPet.fontStyle = FontStyle.Bold;
        e.TenPet.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(30, 48), new Vector2(380, 36));
        // Same order as the tuple after the loop: SatThuong, Giap, Mau.
        string[] icons = ["satthuong", "phongthu", "mau"];
        var stats = new Text[3];
        for (var k = 0; k < 3; k++)
        {
            // Each stat takes a step of 125: the first icon is centred at -135 and its value at
            // -65, where the left-aligned text starts 6 after the icon's edge.
            Picture("Stat" + k, t, icons[k], new Vector2(-135 + k * 125, 6), 28);
            stats[k] = UiKit.Plain("Value" + k, t, "", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.MiddleLeft);
            stats[k].rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-65 + k * 125, 6), new Vector2(100, 30));
        }
        (e.SatThuong, e.Giap, e.Mau) = (stats[0], stats[1], stats[2]);
        e.AnhSkill = Picture("AnhSkill", t, null, new Vector2(-135, -42), 36);
        e.Text_Skill = UiKit.Plain("Text_Skill", t, "", UiStyle.SizeSmall - 2, UiStyle.TextSecondary, TextAnchor.MiddleLeft);
        e.Text_Skill.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(80, -42), new Vector2(370, 44));
        return e;
    }
}
