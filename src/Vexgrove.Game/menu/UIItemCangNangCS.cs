using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Menu;

/// <summary>One handbook entry: an item's picture in a frame of its tier's colour; a tap names the item and where the entry stands.</summary>
public sealed class UIItemCangNangCS : Behaviour, IPointerClickHandler
{
    public event Action<int, Transform>? Danhanvaovukhi;
    public int maso;
    public Image Khung = null!;
    public Image HinhAnh = null!;

    protected override void Start() => StartCoroutine(ResetScale());

    private IEnumerator ResetScale()
    {
        yield return new WaitForEndOfFrame();
        transform.localScale = System.Numerics.Vector3.One;
    }

    /// <summary>The frame colour of item <paramref name="id"/>: the chest cards' rarity rule.</summary>
    public static Color TierColor(int id) => SetDataRewardItem.RarityColor(id);

    public void SetColor(int id, Image ColorBG) => ColorBG.color = TierColor(id);

    public void TaoColorKhung(ItemSO item)
    {
        maso = item.ID;
        HinhAnh.sprite = item.ItemImage;
        SetColor(item.ID, Khung);
    }

    public void OnPointerClick(PointerEventData eventData) => Danhanvaovukhi?.Invoke(maso, transform);

    public static UIItemCangNangCS Create(string name, Transform parent)
    {
        var (hit, _, frame) = UIIventoryItem.Layers(name, parent, new Color(0.08f, 0.1f, 0.15f, 0.9f));
        hit.transform.Find("Selected")!.gameObject.SetActive(false);
        var picture = UiFactory.Image("Item", hit.transform);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(14, 14, 14, 14);
        var e = hit.gameObject.AddComponent<UIItemCangNangCS>();
        e.Khung = frame;
        e.HinhAnh = picture;
        return e;
    }
}
