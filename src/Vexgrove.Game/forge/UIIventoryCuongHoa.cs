// The smithy page: eight tiles (the worn piece of each slot with the slot's "+level"), the description
// box of the clicked tile (its stats at this level on the left, at the next on the right, the cost)
// and the action panel with the enhance button. It keeps no state: every value is read at each click.
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Forge;

public sealed class UIIventoryCuongHoa : Behaviour
{
    /// <summary>The eight level labels, by worn index.</summary>
    public readonly Text?[] FULLTextCuongHoaTiemRen = new Text?[8];

    /// <summary>The eight tiles' pictures and frames, by worn index.</summary>
    public readonly Image?[] TilePictures = new Image?[8];
    public readonly Image?[] TileFrames = new Image?[8];

    public AgenWeapon AgenWeapon = null!;
    public DataCuongHoa DataCuongHoa = null!;
    public ItemActionPanel actionPanel = null!;
    public UIThongSoCuongHoa itemThongsocuonghoa = null!;

    protected override void Start() => SetText();

    protected override void OnEnable()
    {
        if (AgenWeapon == null) return;
        SetText();
    }

    /// <summary>Each tile's label shows "+" and its slot's level; each tile shows the piece worn in its slot.</summary>
    public void SetText()
    {
        for (var i = 0; i < 8; i++)
        {
            if (FULLTextCuongHoaTiemRen[i] is { } t)
                t.text = "+" + DataCuongHoa.GetLevelByWornIndex(i).ToString(CultureInfo.InvariantCulture);
            var item = AgenWeapon != null ? AgenWeapon.View(i).Trangbi : null;
            if (TilePictures[i] is { } pic)
            {
                pic.sprite = item?.ItemImage;
                pic.enabled = item != null;
            }
            if (TileFrames[i] is { } frame)
                frame.color = item != null ? ItemSO.TierColor(item.ID) : new Color(0.35f, 0.37f, 0.44f, 1f);
        }
    }

    public void UpdateDescription(int maso, int itemIndex, string? itemImage, string name, string description_left, string description_right, string chiphi)
    {
        SetText();
        itemThongsocuonghoa.SetDescription(maso, itemImage, name, description_left, description_right, chiphi);
    }

    /// <summary>Shows the action panel with one button (named <paramref name="objectName"/>).</summary>
    public void AddAction(string actionName, Action performAction, string objectName = "Action")
    {
        actionPanel.Toggle(true);
        actionPanel.AddButton(actionName, performAction);
        actionPanel.transform.GetChild(actionPanel.transform.childCount - 1).gameObject.name = objectName;
    }

    public void Show()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        AgenWeapon.capnhatthongtintrangbi();
        SetText();
        ResetSelection();
    }

    public void Hide()
    {
        actionPanel.Toggle(false);
        gameObject.SetActive(false);
    }

    public void ResetSelection()
    {
        itemThongsocuonghoa.ResetDescription();
        actionPanel.Toggle(false);
    }
}

/// <summary>The smithy's description box.</summary>
public sealed class UIThongSoCuongHoa : Behaviour
{
    public Image Khung = null!;
    public Image itemImage = null!;
    public Text Ten = null!;
    public Text Mota_bentrai = null!;
    public Text Mota_benphai = null!;
    public Text Chiphi = null!;

    /// <summary>Shown with a description (captions, arrow), and the hint shown without one; either may be unset.</summary>
    public GameObject? Details;
    public GameObject? Hint;

    protected override void Awake() => ResetDescription();

    public void SetDescription(int maso, string? picture, string itemName, string itemDescription_trai, string itemDescription_phai, string chiphi)
    {
        itemImage.gameObject.SetActive(true);
        itemImage.sprite = picture;
        itemImage.enabled = true;
        Ten.text = itemName;
        Mota_bentrai.text = itemDescription_trai;
        Mota_benphai.text = itemDescription_phai;
        Chiphi.text = chiphi;
        SetColor(maso, Khung);
        Details?.SetActive(true);
        Hint?.SetActive(false);
    }

    public void ResetDescription()
    {
        if (itemImage == null) return;
        itemImage.gameObject.SetActive(false);
        Ten.text = "";
        Mota_bentrai.text = "";
        Mota_benphai.text = "";
        Chiphi.text = "";
        Details?.SetActive(false);
        Hint?.SetActive(true);
    }

    /// <summary>Tier tint: (maso - 1) mod 1000 up to 4 grey, 9 cyan, 14 yellow, else red.</summary>
    public static void SetColor(int maso, Image ColorBG) => ColorBG.color = ItemSO.TierColor(maso);
}
