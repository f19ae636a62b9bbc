using System.Numerics;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The equipment handbook: every equipment item of the catalogue in twelve containers by tier band
/// (and items 4000 and up apart), each entry tappable for a panel with the item's stats and where it
/// is found, placed beside the entry by the quarter of the screen it stands in.
/// </summary>
public sealed class CamNangManager : Behaviour
{
    public const int Containers = 12;
    public const int Columns = 6;
    public const float Cell = 96, Gap = 10, BandGap = 26;

    public GameObject PanneTong = null!;
    public GameObject PannelNoiDung = null!;
    public RectTransform PannelKhungNoiDUng = null!;
    public Text NoiDung = null!;
    public readonly Transform[] Khung = new Transform[Containers];
    public UIlistItem _UIlistItem = null!;
    public RectTransform Content = null!;
    public readonly List<UIItemCangNangCS> listOfUIItems = [];

    private readonly Dictionary<int, ItemSO> _items = [];
    private bool _built;

    protected override void Start() => InitializeInventoryUI();

    /// <summary>The container of an item number: 0, 2, 4, 6, 8 or 10 by (number - 1) mod 1000 in bands of 5, plus 1 from 4000 on.</summary>
    public static int masokhung(int maso)
    {
        var m = maso - 1;
        var t = m % 1000;
        var k = t < 5 ? 0 : t < 10 ? 2 : t < 15 ? 4 : t < 20 ? 6 : t < 25 ? 8 : 10;
        return m >= 4000 ? k + 1 : k;
    }

    public void InitializeInventoryUI()
    {
        if (_built) return;
        _built = true;
        var perContainer = new List<ItemSO>[Containers];
        for (var i = 0; i < Containers; i++) perContainer[i] = [];
        foreach (var group in _UIlistItem.ItemEquidArray)
            foreach (var item in group.FULLListTrangbi)
            {
                _items[item.ID] = item;
                perContainer[masokhung(item.ID)].Add(item);
            }
        // The containers stack top to bottom, each as tall as its rows.
        var y = -Gap;
        for (var k = 0; k < Containers; k++)
        {
            var rows = (perContainer[k].Count + Columns - 1) / Columns;
            var box = UiFactory.Rect("Khung" + k, Content);
            box.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(Columns * (Cell + Gap), Math.Max(rows, 0) * (Cell + Gap)));
            Khung[k] = box;
            for (var i = 0; i < perContainer[k].Count; i++)
            {
                var item = perContainer[k][i];
                var e = UIItemCangNangCS.Create("Item" + item.ID, box);
                ((RectTransform)e.transform).Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(i % Columns * (Cell + Gap) + Gap / 2, -(i / Columns) * (Cell + Gap)), new Vector2(Cell, Cell));
                e.TaoColorKhung(item);
                e.Danhanvaovukhi += Showthongtin;
                listOfUIItems.Add(e);
            }
            if (rows > 0) y -= rows * (Cell + Gap) + BandGap;
        }
        Content.sizeDelta = new Vector2(Content.sizeDelta.X, -y);
    }

    public void Showthongtin(int maso, Transform vitri) => XemTrangBi(maso, vitri);

    /// <summary>Shows the description beside the entry at <paramref name="vitri"/>.</summary>
    public void XemTrangBi(int maso, Transform vitri)
    {
        PannelNoiDung.SetActive(true);
        PannelNoiDung.transform.SetAsLastSibling();
        var p = vitri.position;
        Place(PannelKhungNoiDUng, (int)p.X, (int)p.Y, Screen.width, Screen.height);
        NoiDung.text = PrepareDescriptionWeapon(maso);
    }

    /// <summary>
    /// Anchors and pivot at the top or bottom by the entry's half of the screen; on the right half the panel
    /// opens a sixth of the width to the left. A panel that would still reach past an edge of the screen
    /// (the right-most columns) is moved back inside it, so its text can be read.
    /// </summary>
    public static void Place(RectTransform frame, int x, int y, int w, int h)
    {
        Anchor(frame, x, y, w, h);
        var corners = new Vector3[4];
        frame.GetWorldCorners(corners);
        var dx = corners[2].X > w ? w - corners[2].X : corners[0].X < 0 ? -corners[0].X : 0;
        var dy = corners[2].Y > h ? h - corners[2].Y : corners[0].Y < 0 ? -corners[0].Y : 0;
        if (dx != 0 || dy != 0) frame.position += new Vector3(dx, dy, 0);
    }

    private static void Anchor(RectTransform frame, int x, int y, int w, int h)
    {
        var a = y > h / 2 ? 1 : 0;
        if (x > w / 2)
        {
            frame.anchorMin = frame.anchorMax = new Vector2(1, a);
            frame.pivot = new Vector2(0, a);
            frame.position = new Vector3(x - w / 6, y, 0);
        }
        else
        {
            frame.anchorMin = frame.anchorMax = new Vector2(0, a);
            frame.pivot = new Vector2(0, a);
            frame.position = new Vector3(x, y, 0);
        }
    }

    public string PrepareDescriptionWeapon(int maso) => _items.TryGetValue(maso, out var item) ? Description(item) : "";

    /// <summary>The handbook text of an item: name, description, its stats above 0 and where it is found, between separators.</summary>
    public static string Description(ItemSO item)
    {
        var lines = new List<string>
        {
            item.Name.GetLocalizedString(),
            UIVideocs.Separator,
            " <sprite name=\"app\">" + item.Description.GetLocalizedString(),
            UIVideocs.Separator,
        };
        foreach (var p in item.DefaultParametersList)
            if (p.value > 0)
                lines.Add(" " + p.itemParameter.Icoin + "+" + NumberText.Format(p.value) + " " + p.itemParameter.ParameterName.GetLocalizedString());
        lines.Add(UIVideocs.Separator);
        foreach (var key in Sources(item.ID)) lines.Add("<color=orange>" + new LocalizedString(key).GetLocalizedString() + "</color>");
        return string.Join("\n", lines);
    }

    /// <summary>Where an item is found, by t = (number - 1) mod 1000.</summary>
    public static string[] Sources(int maso)
    {
        var t = (maso - 1) % 1000;
        if (t <= 17) return ["nhanthuongmoruong", "nhanthuongtaivongquay", "nhanthuongman8", "nhanthuongsoloboss"];
        if (t <= 20) return ["nhanthuongmoruong", "nhanthuongtaivongquay", "nhanthuongman9", "nhanthuongsoloboss"];
        if (t == 21) return ["nhanthuongtaivongquay", "nhanthuongsoloboss"];
        return ["hanggioihan"];
    }

    public void ButtonExit()
    {
        PanneTong.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }

    /// <summary>The handbook panel under <paramref name="parent"/> (hidden), with its entries made when it first shows.</summary>
    public static CamNangManager Build(Transform parent, UIlistItem items, Action? close = null)
    {
        CamNangManager? m = null;
        var (scrim, panel) = UiKit.TitledModal("ShowCamNang", parent, new Vector2(700, 1160), "caption.camnang", "CamNangClose", () => (close ?? m!.ButtonExit)());
        var view = UiFactory.Image("Items", panel.transform, UiStyle.White, new Color(0.05f, 0.06f, 0.1f, 0.55f));
        view.cornerRadius = 12;
        view.rectTransform.Stretch(20, 20, 20, 84);
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Rect("Content", view.transform);
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Columns * (Cell + Gap), 0));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.movementType = ScrollRect.MovementType.Clamped;

        m = scrim.AddComponent<CamNangManager>();
        m.PanneTong = scrim;
        m._UIlistItem = items;
        m.Content = content;

        // The description: a layer over the list that a tap anywhere closes.
        var layer = UiFactory.Image("PannelNoiDung", scrim.transform, null, new Color(0, 0, 0, 0.25f));
        layer.rectTransform.Stretch();
        var hide = layer.gameObject.AddComponent<Button>();
        hide.transition = Selectable.Transition.None;
        hide.onClick.AddListener(() => layer.gameObject.SetActive(false));
        var frame = UiFactory.Panel("PannelKhungNoiDUng", layer.transform, raised: true);
        frame.raycastTarget = false;
        frame.rectTransform.sizeDelta = new Vector2(360, 430);
        m.NoiDung = UiKit.Plain("NoiDung", frame.transform, "", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.UpperLeft);
        m.NoiDung.raycastTarget = false;
        m.NoiDung.rectTransform.Stretch(18, 18, 18, 18);
        m.PannelNoiDung = layer.gameObject;
        m.PannelKhungNoiDUng = frame.rectTransform;
        layer.gameObject.SetActive(false);
        scrim.SetActive(false);
        return m;
    }
}
