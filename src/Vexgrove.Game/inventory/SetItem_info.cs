using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// One reward tile of a presentation (chest opening, challenge rewards, sweeps, offline earnings,
/// mail, dice prizes). Each show-and-grant operation sets the picture, the amount and the background,
/// grants the reward (items into the bag, gold or diamonds into the wallet), pops the tile in and
/// starts the matching upload. Item grants go through <see cref="InventoryGrant"/>: what a really full
/// bag cannot take waits in the overflow list with the bag-full notice instead of being dropped.
/// </summary>
public sealed class SetItem_info : Behaviour
{
    public const float PopInSeconds = 0.2f;
    public const float PopInScale = 0.7f;
    public const float ItemPictureScale = 0.9f;
    public const float CurrencyPictureScale = 0.6f;

    public static readonly Color Yellow = new(1f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The enhancement stone given instead of salvaged chest drops.</summary>
    public ItemSO ItemDa = null!;
    public Gold_Ruby Gold_Ruby = null!;
    public Image ColorBG = null!;
    public Image Anhnen = null!;
    public Text Soluong = null!;
    /// <summary>The bag that grants go into (the hub's bag).</summary>
    public InventorycodeSO inventoryData = null!;
    public string AnhVang = "Coin";
    public string AnhRuby = "Diamond";
    public UIData uidata = null!;

    /// <summary>
    /// The tile template the presentations instantiate under their reward canvas: a tier-coloured
    /// background, the picture and the amount below it, wired to the hub's bag and wallet.
    /// </summary>
    public static SetItem_info MakeTemplate(UIData? hub, ItemSO stone)
    {
        var root = GameObject.CreateTemplate("SetItem_info");
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(120, 120);
        var tile = root.AddComponent<SetItem_info>();
        tile.ColorBG = UiFactory.Image("ColorBG", rt, UiStyle.Frame);
        tile.ColorBG.rectTransform.Stretch();
        tile.Anhnen = UiFactory.Image("Anhnen", rt);
        tile.Anhnen.rectTransform.sizeDelta = new Vector2(96, 96);
        tile.Anhnen.preserveAspect = true;
        tile.Soluong = UiFactory.Text("Soluong", rt, "", 22, TextAnchor.LowerRight);
        tile.Soluong.rectTransform.Stretch();
        tile.ItemDa = stone;
        tile.uidata = hub!;
        tile.inventoryData = hub != null ? hub.inventoryData : PlayerAssets.Shared.Bag;
        tile.Gold_Ruby = hub != null ? hub._Gold_Ruby : PlayerAssets.Shared.Gold_Ruby;
        return tile;
    }

    public void Getdata_DaCuongHoa(ItemSO trangbi, int soluong, int mausac) => GrantItem(trangbi, soluong, mausac);

    public void Getdata_trangbi(EquippableItemSO trangbi, int soluong, int mausac) => GrantItem(trangbi, soluong, mausac);

    public void Getdata_vang(int soluong)
    {
        ShowCurrency(AnhVang, soluong);
        Gold_Ruby.ThemVang(soluong);
        Taohoatanh();
        GoldSync.PostdatacapnhatVang(Gold_Ruby.Vang());
    }

    public void Getdata_ruby(int soluong)
    {
        ShowCurrency(AnhRuby, soluong);
        Gold_Ruby.ThemKimCuong(soluong);
        Taohoatanh();
        DiamondUpload.Postdatacapkimcuong(Gold_Ruby.Ruby());
    }

    /// <summary>A drawn chest piece: salvaged into stones when the settings say so, else the piece itself. No upload (the chest shop uploads once after its last tile).</summary>
    public void Getdata_trangbi_child_monhan10(EquippableItemSO trangbi, int index)
    {
        ShowItem(trangbi, "", ItemSO.TierColor(index));
        var (item, quantity) = Salvage(trangbi, ItemDa);
        InventoryGrant.AddItem(inventoryData, item, quantity, 0, 0, 0);
        Taohoatanh();
    }

    /// <summary>Shows a mail or dice prize; those features grant it themselves.</summary>
    public void Getdata_trangbi_child_homthu(ItemSO trangbi, int index, int SoLuongHienThi)
    {
        ShowItem(trangbi, SoLuongHienThi.ToString(CultureInfo.InvariantCulture), ItemSO.TierColor(index));
        Taohoatanh();
    }

    /// <summary>Shows a reward without granting it (the reward preview tool).</summary>
    public void Getdata_trangbi_child_monhan10_Test(ItemSO trangbi, int index)
    {
        ShowItem(trangbi, "", ItemSO.TierColor(index));
        Taohoatanh();
    }

    /// <summary>True when the tile's bag has no empty slot.</summary>
    public bool checkbalo() => inventoryData.IsInventoryFull();

    /// <summary>The material count of an item number in the hub's bag (unstarred slots, locked ones included).</summary>
    public int sodatrangbiconlai(int index) => BagUpload.sodatrangbiconlai(Bag, index);

    public void Taohoatanh() => StartCoroutine(AnimateItemPickup());

    public void SaoLuu(DongCuThe _DongCuThe) => BagUpload.SaoLuuTrangBi(Bag, Worn, _DongCuThe);

    public void SaoLuuTrangBi(InventorycodeSO balo, InventorycodeSO trangbi, DongCuThe _DongCuThe) => BagUpload.SaoLuuTrangBi(balo, trangbi, _DongCuThe);

    /// <summary>The pop-in: the tile's scale grows from 0 to 0.7 over 0.2 s.</summary>
    public IEnumerator AnimateItemPickup()
    {
        var elapsed = 0f;
        transform.localScale = Vector3.Zero;
        while (true)
        {
            elapsed += Time.deltaTime;
            transform.localScale = new Vector3(PopInScale * Math.Clamp(elapsed / PopInSeconds, 0f, 1f));
            if (elapsed >= PopInSeconds) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// The salvage rule of chest drops (t = number mod 1000): with "BanDoXanh{0}" on, tiers up to 5
    /// give 1 stone and tiers 6 to 10 give 10; otherwise with "BanDoTim{0}" on, tiers 11 to 15 give 99;
    /// anything else is the piece itself.
    /// </summary>
    public static (ItemSO Item, int Quantity) Salvage(ItemSO piece, ItemSO stone)
    {
        var t = ItemSO.Tier(piece.ID);
        if (PlayerPrefs.GetInt(ServerKeys.Key("BanDoXanh{0}"), 0) == 1 && t <= 10) return (stone, t <= 5 ? 1 : 10);
        if (PlayerPrefs.GetInt(ServerKeys.Key("BanDoTim{0}"), 0) == 1 && t is >= 11 and <= 15) return (stone, 99);
        return (piece, 1);
    }

    private InventorycodeSO Bag => uidata != null ? uidata.inventoryData : inventoryData;

    private InventorycodeSO Worn => uidata != null ? uidata.inventoryDataTrangbi : PlayerAssets.Shared.Worn;

    private void GrantItem(ItemSO item, int soluong, int mausac)
    {
        var counts = DongCuThe.Before(Bag);
        ShowItem(item, soluong.ToString(CultureInfo.InvariantCulture), mausac == 1 ? Yellow : Red);
        InventoryGrant.AddItem(inventoryData, item, soluong, 0, 0, 0);
        Taohoatanh();
        SaoLuu(counts.After(Bag));
    }

    private void ShowItem(ItemSO item, string amount, Color background)
    {
        Anhnen.sprite = item.ItemImage;
        Anhnen.transform.localScale = new Vector3(ItemPictureScale);
        Soluong.text = amount;
        ColorBG.color = background;
    }

    private void ShowCurrency(string sprite, int amount)
    {
        Anhnen.sprite = sprite;
        Anhnen.transform.localScale = new Vector3(CurrencyPictureScale);
        Soluong.text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
