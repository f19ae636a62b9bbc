// One bag cell: the tier-coloured background, the item picture with its quantity, star row and lock
// mark under it (hiding the picture hides them), and the gold selection border. A secondary click
// asks for the item's actions, any other click selects it; a drag that starts on a filled cell
// carries it, and a drop names the cell under the pointer. The cell keeps no item data of its own.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Inventory;

public sealed class UIIventoryItem : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public Image ColorBG = null!;
    public Image itemImage = null!;
    public Text quantityTxt = null!;
    public Image BorderImage = null!;
    public Text? SoSao;
    /// <summary>The lock mark of a locked item (optional; under the picture).</summary>
    public Image? LockMark;

    public event Action<UIIventoryItem>? OnItemClicked;
    public event Action<UIIventoryItem>? OnItemDropedOn;
    public event Action<UIIventoryItem>? OnItemBeginDrag;
    public event Action<UIIventoryItem>? OnItemEndDrag;
    public event Action<UIIventoryItem>? OnRightMouseBtnClick;

    public bool empty = true;
    public int IDSanPham;

    public void SetIDSanPham(int id) => IDSanPham = id;

    protected override void Awake()
    {
        ResetData();
        IDeselect();
    }

    protected override void Start() => transform.localScale = Vector3.One;

    public void SetData(string sprite, int quantity, int _sosao, int trangthaokhoa, int TichDiem)
    {
        itemImage.gameObject.SetActive(true);
        itemImage.sprite = sprite;
        quantityTxt.text = quantity.ToString(CultureInfo.InvariantCulture);
        if (SoSao != null) SoSao.text = sosao(_sosao);
        if (LockMark != null) LockMark.gameObject.SetActive(trangthaokhoa == 1);
        empty = false;
    }

    /// <summary>" &lt;sprite name=\"star\"&gt;" once per star; empty for 0 or less.</summary>
    public static string sosao(int index) => index <= 0 ? "" : string.Concat(Enumerable.Repeat(" <sprite name=\"star\">", index));

    public void SetColor(int maso) => ColorBG.color = ItemSO.TierColor(maso);

    public void ResetData()
    {
        if (itemImage != null) itemImage.gameObject.SetActive(false);
        if (ColorBG != null) ColorBG.color = UiStyle.Raised;
        empty = true;
    }

    public void Select() => BorderImage.gameObject.SetActive(true);

    public void IDeselect() { if (BorderImage != null) BorderImage.gameObject.SetActive(false); }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Right) OnRightMouseBtnClick?.Invoke(this);
        else OnItemClicked?.Invoke(this);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (empty) return;
        OnItemBeginDrag?.Invoke(this);
    }

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) => OnItemEndDrag?.Invoke(this);

    public void OnDrop(PointerEventData eventData) => OnItemDropedOn?.Invoke(this);

    /// <summary>
    /// The layers of a card cell: a transparent hit area, the gold selection ring, the frame and its
    /// dark inside of <paramref name="inside"/>.
    /// </summary>
    public static (Image hit, Image selection, Image frame) Layers(string name, Transform parent, Color inside)
    {
        var hit = UiFactory.Image(name, parent, null, new Color(0, 0, 0, 0));
        var selection = UiFactory.Image("Selected", hit.transform, UiStyle.White, UiStyle.Gold);
        selection.cornerRadius = 16;
        selection.raycastTarget = false;
        selection.rectTransform.Stretch();
        var frame = UiFactory.Image("Frame", hit.transform, UiStyle.White, UiStyle.Raised);
        frame.cornerRadius = 13;
        frame.raycastTarget = false;
        frame.rectTransform.Stretch(4, 4, 4, 4);
        var dark = UiFactory.Image("Inside", hit.transform, UiStyle.White, inside);
        dark.cornerRadius = 10;
        dark.raycastTarget = false;
        dark.rectTransform.Stretch(8, 8, 8, 8);
        return (hit, selection, frame);
    }

    /// <summary>
    /// A cell object: the gold selection ring, the frame in the tier colour with a dark inside (so it
    /// reads as a frame, not a block), and the picture with quantity (bottom right), stars (top) and
    /// lock mark (top left) as its children.
    /// </summary>
    public static UIIventoryItem Create(string name, Transform parent)
    {
        var (hit, selection, frame) = Layers(name, parent, new Color(0.08f, 0.1f, 0.15f, 0.88f));
        var go = hit.gameObject;
        var picture = UiFactory.Image("Item", hit.transform);
        picture.rectTransform.Stretch(16, 18, 16, 14);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var qty = UiFactory.Text("Quantity", picture.transform, "", UiStyle.SizeSmall, TextAnchor.LowerRight);
        qty.rectTransform.Stretch(-10, -12, -8, 0);
        qty.fontStyle = FontStyle.Bold;
        qty.outlineWidth = 2f;
        qty.raycastTarget = false;
        var stars = UiFactory.Text("Stars", picture.transform, "", 15, TextAnchor.UpperCenter);
        stars.rectTransform.Stretch(-14, 0, -14, -10);
        stars.raycastTarget = false;
        var lockMark = UiFactory.Image("Lock", picture.transform, "lock");
        lockMark.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(-10, 10), new Vector2(22, 26));
        lockMark.raycastTarget = false;
        var cell = go.AddComponent<UIIventoryItem>();
        cell.ColorBG = frame;
        cell.itemImage = picture;
        cell.quantityTxt = qty;
        cell.BorderImage = selection;
        cell.SoSao = stars;
        cell.LockMark = lockMark;
        cell.ResetData();
        cell.IDeselect();
        return cell;
    }
}
