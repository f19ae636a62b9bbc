/*
 * Fills a window with one ranked player's build, using board data the leaderboard screen already
 * holds, so opening it sends no request. XepHangManager builds the window once through Build and
 * later calls SetData when a row is tapped. SetData finds the board, SetDuLieuFull finds the
 * player's row and fills the hero, pet and stats, and Fill handles the worn items. Fill also loads
 * the item's values into the slot's UIVuKhiXepHangCS, whose tap calls back into XemTrangBi to open
 * the description panel. Build must run first, since it creates the widgets and the Slots entries
 * the other methods write to.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>
/// A ranked player's build, from the board already downloaded: hero, pet, the eight stats and the
/// eight worn items (enhancement, stars, a frame by tier); a tapped item shows its description.
/// </summary>
public sealed class ShowItemXepHangCS : Behaviour
{
    public GameObject Root = null!;
    public XepHangManager Boards = null!;
    public Image Pet = null!;
    public int PetLookShown = -1;
    public Text Mau_text = null!, NangLuong_text = null!, SatThuong_text = null!, PhongThu_text = null!, Crit_text = null!,
        DiChuyen_text = null!, TocDoHoiMau_text = null!, TocDoHoiMana_text = null!, Name_text = null!;
    public GameObject PannelNoiDung = null!;
    public Text NoiDung = null!;
    public AnimationImage _AnimationImage = null!;
    /// <summary>
    /// Build fills this from Layout, and SetDuLieuFull looks up worn items in it by their Keys
    /// text. A worn item whose key has no slot is skipped.
    /// </summary>
    public readonly Dictionary<string, ThongTinTrangBiXepHang> Slots = [];

    /// <summary>A slot's keys, its elixir kind and the elixir's sprite.</summary>
    public static readonly IReadOnlyDictionary<string, (string Kind, string Sprite)> SlotKinds = new Dictionary<string, (string, string)>
    {
        // Every key in Layout needs an entry here, because SetDuLieuFull indexes this table
        // without a check once Slots has matched, and a missing key would throw. ElixirLine picks
        // its sprite from the kind by its own switch, so keep the sprite names in both places the
        // same.
        ["Non"] = ("PT", "ThanDuocGiap"), ["DayChuyen"] = ("CC", "ThanDuocCaoCap"), ["Ao"] = ("PT", "ThanDuocGiap"),
        ["VuKhi"] = ("ST", "ThanDuocST"), ["BuaHoMenh"] = ("HP", "ThanDuocHP"), ["BaoTay"] = ("CC", "ThanDuocCaoCap"),
        ["Nhan"] = ("CC", "ThanDuocCaoCap"), ["Giay"] = ("CC", "ThanDuocCaoCap"),
    };

    /// <summary>
    /// The widgets of one equipment slot. Icon is a component on AnhChinh's own object, so hiding
    /// the picture takes its tap target away too.
    /// </summary>
    public sealed class ThongTinTrangBiXepHang
    {
        public Image Khung = null!;
        public Image AnhChinh = null!;
        public Image AnhPhu = null!;
        public Text SoCuongHoa = null!;
        public Text SoSao = null!;
        public UIVuKhiXepHangCS Icon = null!;
    }

    public void SetData(int IDFIND, string Ma_Owner)
    {
        // Board returns null for a number outside 1..9, and the tap then does nothing.
        if (Boards.Board(IDFIND) is not { } board) return;
        SetDuLieuFull(board, Ma_Owner);
    }

    public void SetDuLieuFull(DataXepHang board, string Ma_Owner)
    {
        // A rank nobody holds has no id and no worn items: nothing to show.
        if (Ma_Owner.Length == 0) return;
        // Ids are compared exactly, case included, and the first match wins. An id that is not on
        // the board returns before the window is shown, so no window opens without a player to
        // fill it.
        var row = board.ListXepHang.FirstOrDefault(r => string.Equals(r.ID, Ma_Owner, StringComparison.Ordinal));
        if (row is null) return;
        ShopUi.Show(Root);
        // The same window serves one player after another, so a description left open from the
        // last visit is closed first.
        PannelNoiDung.SetActive(false);
        _AnimationImage.SelectHeroes(row.SelectHeroes, true);
        SetDataSoLieu(row.Mau, row.NangLuong, row.SatThuong, row.Giap, row.Crit, row.TocDoDiChuyen, row.TocDoHoiMau, row.TocDoHoiMana, row.Name);
        // A null list counts as no worn items.
        foreach (var worn in row.List_DanhMucvaCuongHoa ?? [])
            if (Slots.TryGetValue(worn.Keys, out var slot)) Fill(slot, worn, SlotKinds[worn.Keys].Kind);
        // A pet number of -1 means the player has no pet. Other numbers PetLook does not know
        // still show the pet image, with the general icon.
        if (row.MaSoPet == -1) Pet.gameObject.SetActive(false);
        else
        {
            Pet.gameObject.SetActive(true);
            // For pet 2 at level 25 the look is 3 + (25 - 10) / 10 = 4 by whole-number division,
            // which gives the sprite monster_4_idle_0.
            PetLookShown = PetLook(row.MaSoPet, row.LevelPet);
            // Pet looks stand in as creatures of the art kit until the pets draw their own.
            Pet.sprite = PetLookShown >= 0 ? "monster_" + PetLookShown.ToString(CultureInfo.InvariantCulture) + "_idle_0" : "icon_pet";
        }
        Report.Write("rank", ("view", row.ID), ("hero", row.SelectHeroes), ("pet_look", PetLookShown));
    }

    /// <summary>The pet's look ("Chon"): 0, 1, by level for pet 2 (2 up to 9 … 7 from 50), 8 for pet 3, −1 for any other.</summary>
    public static int PetLook(int pet, int level) => pet switch
    {
        0 => 0,
        1 => 1,
        2 => level < 10 ? 2 : level < 50 ? 3 + (level - 10) / 10 : 7,
        3 => 8,
        _ => -1,
    };

    /// <summary>
    /// The first eight parameters are plain ints, so the compiler will not catch two swapped
    /// arguments; keep the order the same here and at the call in SetDuLieuFull.
    /// </summary>
    public void SetDataSoLieu(int Mau, int NangLuong, int SatThuong, int PhongThu, int Crit, int DiChuyen, int TocDoHoiMau, int TocDoHoiMana, string name)
    {
        static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        // Health and mana carry their sprite inside the text because Build gives these two labels
        // no separate icon; the other six have an image beside them.
        Mau_text.text = "<sprite name=Health> " + N(Mau);
        NangLuong_text.text = "<sprite name=Mana> " + N(NangLuong);
        SatThuong_text.text = N(SatThuong);
        PhongThu_text.text = N(PhongThu);
        Crit_text.text = N(Crit);
        DiChuyen_text.text = N(DiChuyen);
        TocDoHoiMau_text.text = N(TocDoHoiMau);
        TocDoHoiMana_text.text = N(TocDoHoiMana);
        Name_text.text = name;
    }

    private void Fill(ThongTinTrangBiXepHang slot, DataXepHang.DanhMucvaCuongHoa worn, string kind)
    {
        // Item id 0 marks an empty slot: the faint placeholder shows instead of the picture and
        // the stars are blank, while the enhancement text is still written.
        var has = worn.ID_Trangbi != 0;
        slot.AnhPhu.gameObject.SetActive(!has);
        slot.AnhChinh.gameObject.SetActive(has);
        slot.SoCuongHoa.text = "+" + worn.CuongHoa.ToString(CultureInfo.InvariantCulture);
        slot.SoSao.text = has ? sosao(worn.LevelSao) : "";
        if (has)
        {
            // The icon keeps these values so that a later tap can describe the item without
            // looking up the player's row again.
            var icon = slot.Icon;
            (icon.maso, icon.cuonghoa, icon.Levelsao, icon.LeveThanDuoc, icon.TheLoai) = (worn.ID_Trangbi, worn.CuongHoa, worn.LevelSao, worn.LevelThanDuoc, kind);
            // Plain assignment replaces the earlier handler, so refilling a slot for another
            // player does not make one tap fire several times.
            icon.Danhanvaovukhi = XemTrangBi;
            slot.AnhChinh.sprite = GetAnh(worn.ID_Trangbi);
        }
        // Runs for id 0 as well, so the frame is recoloured on each fill whether or not the slot
        // holds an item.
        slot.Khung.color = ItemSO.TierColor(worn.ID_Trangbi);
    }

    /// <summary>
    /// Three stars give the star sprite three times, each with a leading space. The test for zero
    /// or less also guards Enumerable.Repeat, which throws on a negative count.
    /// </summary>
    public static string sosao(int n) => n <= 0 ? "" : string.Concat(Enumerable.Repeat(" <sprite name=\"star\">", n));

    /// <summary>
    /// Gives null when the catalogue has no equipment with this id.
    /// </summary>
    public static string? GetAnh(int id) => Iventory_controllerokCS.Shared.Catalogue.FindEquipment(id)?.ItemImage;

    /// <summary>
    /// The parameter order must match the delegate in UIVuKhiXepHangCS: four ints whose mix-up
    /// would compile, then the kind.
    /// </summary>
    public void XemTrangBi(int maso, int cuonghoa, int LevelSao, int LevelThanDuoc, string TheLoai)
    {
        PannelNoiDung.SetActive(true);
        // Moved to the end of its siblings so that it draws over the slots and stats in the same
        // body.
        PannelNoiDung.transform.SetAsLastSibling();
        NoiDung.text = PrepareDescriptionWeapon(maso, cuonghoa, LevelSao, LevelThanDuoc, TheLoai);
    }

    /// <summary>Name and enhancement; stars and the elixir level; then the item's stat lines with their bonuses.</summary>
    public static string PrepareDescriptionWeapon(int maso, int Level, int LevelSao, int LevelThanDuoc, string TheLoai)
    {
        // An id missing from the catalogue gives null; the text then has an empty name, the
        // enhancement, and the stars and elixir line, and stops there.
        var item = Iventory_controllerokCS.Shared.Catalogue.FindEquipment(maso);
        var sb = new StringBuilder();
        sb.Append(item?.Name.GetLocalizedString() ?? "").Append(string.Format(CultureInfo.InvariantCulture, " +{0}", Level)).Append('\n');
        sb.Append(sosao(LevelSao)).Append(ElixirLine(TheLoai, LevelThanDuoc)).Append('\n');
        if (item is null) return sb.ToString();
        sb.Append(string.Concat(Enumerable.Repeat(" <sprite name=\"minus\">", 5))).Append('\n');
        // The stat lines come from an AgenWeapon found in the scene. When there is none, the
        // item's own description is used instead, without bonuses.
        var forge = FindObjectOfType<AgenWeapon>();
        if (forge is not null) sb.Append(forge.PrepareDescriptionWeapon(item, item.DefaultParametersList, Level, LevelSao, LevelThanDuoc));
        else sb.Append(" <sprite name=\"app\">").Append(item.Description.GetLocalizedString()).Append('\n');
        return sb.ToString();
    }

    public static string ElixirLine(string kind, int level)
    {
        // "PT" has no case of its own: it takes the default ThanDuocGiap, as does any unknown
        // kind.
        var sprite = kind switch { "ST" => "ThanDuocST", "HP" => "ThanDuocHP", "CC" => "ThanDuocCaoCap", _ => "ThanDuocGiap" };
        return string.Format(CultureInfo.InvariantCulture, "  <sprite name=\"minus\"> {0} <sprite name=\"{1}\">", level, sprite);
    }

    /// <summary>
    /// Two columns of four, 240 to either side of the body's top centre, with rows 130 apart from
    /// -150 down to -540. Key names the slot and Empty is its placeholder sprite.
    /// </summary>
    private static readonly (string Key, string Empty, float X, float Y)[] Layout =
    [
        ("Non", "equip_hat", -240, -150), ("DayChuyen", "equip_necklace", -240, -280), ("Ao", "equip_armor", -240, -410), ("BaoTay", "equip_gloves", -240, -540),
        ("VuKhi", "equip_weapon", 240, -150), ("BuaHoMenh", "equip_amulet", 240, -280), ("Nhan", "equip_ring", 240, -410), ("Giay", "equip_shoes", 240, -540),
    ];

    public static ShowItemXepHangCS Build(Transform parent, XepHangManager boards)
    {
        var (root, body) = ShopUi.Window("RankView", parent, "caption.trangbi", new Vector2(660, 1040));
        var v = root.AddComponent<ShowItemXepHangCS>();
        v.Root = root;
        v.Boards = boards;
        v.Name_text = UiKit.Plain("Name_text", body, "", UiStyle.SizeTitle, UiStyle.Gold);
        v.Name_text.fontStyle = FontStyle.Bold;
        v.Name_text.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -36), new Vector2(400, 50));

        var ring = UiFactory.Image("Stage", body, "light_ring", UiStyle.Gold with { a = 0.3f });
        ring.raycastTarget = false;
        ring.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -380), new Vector2(300, 300));
        var hero = AnimationImage.Build(body, null, "RankHero");
        ((RectTransform)hero.transform).Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(-20, -340), new Vector2(280, 280));
        v._AnimationImage = hero;
        v.Pet = UiFactory.Image("Pet", body, "icon_pet");
        v.Pet.preserveAspect = true;
        v.Pet.raycastTarget = false;
        v.Pet.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(90, -470), new Vector2(110, 110));

        // Creation order sets the drawing order: placeholder, item picture, then enhancement and
        // stars on top. Those labels ignore raycasts so that a tap on them reaches the picture
        // beneath.
        foreach (var (key, empty, x, y) in Layout)
        {
            var frame = UiFactory.Image("Slot_" + key, body, UiStyle.Slot, ItemSO.TierGrey);
            frame.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(x, y), new Vector2(112, 112));
            var placeholder = UiFactory.Image("AnhPhu", frame.transform, empty, new Color(1, 1, 1, 0.25f));
            placeholder.preserveAspect = true;
            placeholder.raycastTarget = false;
            placeholder.rectTransform.Stretch(22, 22, 22, 22);
            var icon = UiFactory.Image("AnhChinh", frame.transform, null);
            icon.preserveAspect = true;
            icon.rectTransform.Stretch(14, 14, 14, 14);
            var tap = icon.gameObject.AddComponent<UIVuKhiXepHangCS>();
            // Stays hidden, with no sprite, until Fill finds an item for this slot.
            icon.gameObject.SetActive(false);
            var plus = UiKit.Plain("SoCuongHoa", frame.transform, "+0", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.UpperLeft);
            plus.outlineWidth = 2;
            plus.outlineColor = new Color(0, 0, 0, 0.9f);
            plus.raycastTarget = false;
            plus.rectTransform.Place(new Vector2(0f, 1f), UiKit.Centre, new Vector2(40, -18), new Vector2(70, 28));
            var stars = UiKit.Plain("SoSao", frame.transform, "", 14, UiStyle.Gold);
            stars.raycastTarget = false;
            stars.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, -12), new Vector2(140, 24));
            v.Slots[key] = new ThongTinTrangBiXepHang { Khung = frame, AnhChinh = icon, AnhPhu = placeholder, SoCuongHoa = plus, SoSao = stars, Icon = tap };
        }

        var stats = UiFactory.Image("Stats", body, UiStyle.PanelRaised, new Color(0.85f, 0.88f, 0.95f, 1f));
        stats.type = ImageType.Sliced;
        stats.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 150), new Vector2(612, 280));
        // Places stat i in two columns, row by row. For i = 5, x is 150 and y is 100 - 2 * 64 =
        // -28, since i / 2 drops the remainder.
        Text Stat(string name, string? icon, int i)
        {
            var x = i % 2 == 0 ? -150f : 150f;
            var y = 100f - i / 2 * 64f;
            var t = UiKit.Plain(name, stats.transform, "0", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
            t.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x + 20, y), new Vector2(220, 50));
            // Without an icon the label moves 40 to the left, as its sprite is part of the text.
            if (icon is null) { t.rectTransform.anchoredPosition = new Vector2(x - 20, y); return t; }
            var pic = UiFactory.Image(name + "_icon", stats.transform, icon);
            pic.preserveAspect = true;
            pic.raycastTarget = false;
            pic.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x - 110, y), new Vector2(40, 40));
            return t;
        }
        v.Mau_text = Stat("Mau_text", null, 0);
        v.NangLuong_text = Stat("NangLuong_text", null, 1);
        v.SatThuong_text = Stat("SatThuong_text", "satthuong", 2);
        v.PhongThu_text = Stat("PhongThu_text", "phongthu", 3);
        v.Crit_text = Stat("Crit_text", "crit", 4);
        v.DiChuyen_text = Stat("DiChuyen_text", "tocdodichuyen", 5);
        v.TocDoHoiMau_text = Stat("TocDoHoiMau_text", "tocdohoimau", 6);
        v.TocDoHoiMana_text = Stat("TocDoHoiMana_text", "manaspeed", 7);
        // Puts the labels in their final format before any player is chosen, including the sprites
        // of health and mana.
        v.SetDataSoLieu(0, 0, 0, 0, 0, 0, 0, 0, "");

        // The description panel is itself a button, so tapping it closes it; its built-in caption
        // is hidden because NoiDung holds the text.
        var info = UiFactory.Button("PannelNoiDung", body, "", UiStyle.Panel, null);
        info.transform.Find("Text")!.gameObject.SetActive(false);
        ((Image)info.targetGraphic!).type = ImageType.Sliced;
        info.Place(UiKit.Centre, new Vector2(0, 40), new Vector2(600, 640));
        v.NoiDung = UiKit.Plain("NoiDung", info.transform, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.UpperLeft);
        v.NoiDung.rectTransform.Stretch(30, 30, 30, 30);
        v.PannelNoiDung = info.gameObject;
        info.onClick.AddListener(() => v.PannelNoiDung.SetActive(false));
        info.gameObject.SetActive(false);
        return v;
    }
}

/// <summary>A ranked player's worn-item icon: a tap shows the item's description.</summary>
public sealed class UIVuKhiXepHangCS : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// Null until Fill has put an item in the slot, and a tap before that does nothing.
    /// </summary>
    public Action<int, int, int, int, string>? Danhanvaovukhi;
    public int maso, cuonghoa, Levelsao, LeveThanDuoc;
    public string TheLoai = "";

    public void OnPointerClick(PointerEventData eventData) => Danhanvaovukhi?.Invoke(maso, cuonghoa, Levelsao, LeveThanDuoc, TheLoai);
}
