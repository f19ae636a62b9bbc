using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Quests;

/// <summary>
/// One mail row: its number, title, text and attachment icons (last first, at most three shown);
/// a tap raises <see cref="Click"/> with the mail's number.
/// </summary>
public sealed class ItemHomThuCS : Behaviour
{
    public int ID_MaThu;
    public Text TextTieuDe = null!;
    public Text TextNoiDung = null!;
    public RectTransform ContentThu = null!;
    public event Action<int>? Click;

    /// <summary>The icons a row shows at most.</summary>
    public const int ShownIcons = 3;

    /// <summary>Fills the row from a mail's number, title, text and attachment text.</summary>
    public void SetData(int _ID_MaThu, string _TextTieuDe, string _TextNoiDung, string TextItem) =>
        SetData(_ID_MaThu, _TextTieuDe, _TextNoiDung, HomThuManagerCS.Attachments(TextItem, lastFirst: true));

    /// <summary>Fills the row from items already looked up (the bag-overflow row's entries).</summary>
    public void SetData(int _ID_MaThu, string _TextTieuDe, string _TextNoiDung, List<(ItemSO item, int qty)> items)
    {
        ID_MaThu = _ID_MaThu;
        TextTieuDe.text = "<b>" + _TextTieuDe + "</b>";
        TextNoiDung.text = _TextNoiDung;
        for (var i = 0; i < items.Count && i < ShownIcons; i++)
            ImageItemHomThuCS.Make("Attachment" + i, ContentThu, new Vector2(100 + i * 90 - 20, 0), 80)
                .SetData(items[i].item.ID, items[i].item.ItemImage, ShopUi.N(items[i].qty));
    }

    /// <summary>The row's tap.</summary>
    public void NhanVaoNhanThu() => Click?.Invoke(ID_MaThu);

    /// <summary>A row under <paramref name="parent"/>, named <paramref name="name"/>, 600 x 150.</summary>
    public static ItemHomThuCS Make(string name, Transform parent)
    {
        var button = UiFactory.Button(name, parent, "", UiStyle.PanelRaised, null);
        button.GetComponent<Image>()!.type = ImageType.Sliced;
        var rt = (RectTransform)button.transform;
        rt.Place(new Vector2(0.5f, 1f), UiKit.Centre, Vector2.Zero, new Vector2(600, 150));
        var row = button.gameObject.AddComponent<ItemHomThuCS>();
        row.TextTieuDe = UiKit.Plain("Title", button.transform, "", UiStyle.SizeBody, UiStyle.Gold, TextAnchor.MiddleLeft);
        row.TextTieuDe.rectTransform.Place(new Vector2(0f, 1f), UiKit.Centre, new Vector2(170, -30), new Vector2(310, 40));
        row.TextNoiDung = UiKit.Plain("Text", button.transform, "", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.UpperLeft);
        row.TextNoiDung.rectTransform.Place(new Vector2(0f, 1f), UiKit.Centre, new Vector2(170, -85), new Vector2(310, 70));
        row.ContentThu = rt;
        button.onClick.AddListener(row.NhanVaoNhanThu);
        return row;
    }
}

/// <summary>One attachment icon: the frame by the item's number, its picture and the quantity.</summary>
public sealed class ImageItemHomThuCS : Behaviour
{
    public Image Khung = null!;
    public Image Anh = null!;
    public Text TextSoLuong = null!;

    /// <summary>Shows item <paramref name="_Maso"/>: frame colour from its number, the picture, the quantity text.</summary>
    public void SetData(int _Maso, string? _Anh, string _TextSoLuong)
    {
        Khung.sprite = UiStyle.TierFrame(HomThuManagerCS.Band(_Maso));
        Anh.sprite = _Anh;
        TextSoLuong.text = _TextSoLuong;
    }

    public static ImageItemHomThuCS Make(string name, Transform parent, Vector2 position, float size)
    {
        var (frame, icon, amount) = ShopUi.Slot(name, parent, position, size, null, 0, "");
        var c = frame.gameObject.AddComponent<ImageItemHomThuCS>();
        c.Khung = frame;
        c.Anh = icon;
        c.TextSoLuong = amount;
        return c;
    }
}
