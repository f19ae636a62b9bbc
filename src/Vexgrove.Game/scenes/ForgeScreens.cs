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
    public sealed record Screens(UIIventoryCuongHoa Smithy);

    private static readonly Color Ink = new(0.05f, 0.06f, 0.1f, 0.75f);

    public static Screens Build(Transform root, UIData hub, AgenWeapon agen)
    {
        var smithy = BuildSmithy(root, hub, agen);
        MenuGameScene.LeftButton(root, "Smithy", 1, "icon_forge", "caption.tiemren", smithy.Show);
        return new Screens(smithy);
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
