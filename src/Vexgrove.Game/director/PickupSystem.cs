// The hero's pickup trigger, on the hero's child 6. It takes the loot it touches into the bag (or
// salvages it into stones by the player's settings), drinks potions, sets off bomb pickups and, in
// rooms, takes elixir and material drops within their daily limits. It keeps the run's gold and
// diamond tallies, widens to collect everything at a win and uploads the bag when a run ends.
//
// Two things differ from the first version: a loot object gives its whole quantity (not always one),
// and the stones a full bag could not take from a salvage stay owing on the loot, so the next contact
// gives the stones left, not the whole salvage again. Rare pickups are announced by the server, which
// writes the news line itself from the item number and the map.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed class PickupSystem : Behaviour
{
    public const string CountItemEndpoint = "countitem.php";
    public const string CountProEndpoint = "countpro.php";
    public const string NewsEndpoint = "taologroom.php";
    public const int ElixirLimit = 20;
    public const int MaterialLimit = 15;
    public const float WinRadius = 100f;

    /// <summary>Raised for each notice line: (picture, text).</summary>
    public static event Action<string?, string>? Notice;

    public UIweapon? UIweapon;
    public ItemSO? ItemDa;
    public AudioSource? Amthanhcoin;
    public Textbosung Textbosung = GameContent.Shared.Textbosung;
    public GameObject? Player;
    public CircleCollider2D? PlayerColider;
    public Text? TextGoldTamp;
    public Text? TextRubyTamp;
    public Gold_Ruby? Gold_Ruby;
    public Transform? FeedGrid;
    public UIThonbaoText? uithongbao;
    public string itemImage = "icon_bag";
    public GameObject? BOOM;
    public bool EndGame;
    public UIData? uidata;
    public bool dadaythanduoc, dadaymatna;
    public int dem, demZ, demzzom;

    private InventorycodeSO Bag => uidata!.inventoryData;
    private InventorycodeSO Worn => uidata!.inventoryDataTrangbi;

    protected override void Start()
    {
        if (RunRoom.InRoom) return;
        if (TextGoldTamp is not null) TextGoldTamp.text = "0   <sprite name=\"Coin\">";
        if (TextRubyTamp is not null) TextRubyTamp.text = "0   <sprite name=\"Diamond\">";
        if (Gold_Ruby is not null) Gold_Ruby.Gold_Tamp = Gold_Ruby.Ruby_Tamp = 0;
        EndGame = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.tag)
        {
            case "Item":
                if (other.gameObject.GetComponent<Item>() is { } loot) TakeLoot(loot);
                break;
            case "LoThuoc":
                Player?.GetComponent<IDameable_Player>()?.GetHealthItem();
                other.gameObject.GetComponent<NamChamCS>()?.Destroys();
                Report.Write("pickup", ("kind", "LoThuoc"), ("item", 0), ("qty", 1));
                break;
            case "BOOM":
                if (EndGame) return;
                TaoSKILLBOOM();
                other.gameObject.GetComponent<NamChamCS>()?.Destroys();
                break;
            case "ThanDuoc":
                TakeRoomDrop(other, elixir: true);
                break;
            case "NguyenLieu":
                TakeRoomDrop(other, elixir: false);
                break;
        }
    }

    // ---- loot ----

    /// <summary>The stones a salvage gives for an item of tier <paramref name="t"/>, or 0 when it is kept.</summary>
    public static int SalvageStones(int t, bool green, bool purple) =>
        green && t <= 10 ? (t <= 5 ? 1 : 10) : purple && t is >= 11 and <= 15 ? 99 : 0;

    public void TakeLoot(Item loot)
    {
        var item = loot.InventoryItem;
        if (item is null) return;
        if (RunRoom.InRoom && Player != null && !RunRoom.IsMine(Player.transform))
        {
            loot.DesTroyItem();
            return;
        }
        int t = ItemSO.Tier(item.ID);
        int stones = loot.ConLaiDa ? loot.Quantity : SalvageStones(t,
            PlayerPrefs.GetInt(ServerKeys.Key("BanDoXanh{0}"), 0) == 1, PlayerPrefs.GetInt(ServerKeys.Key("BanDoTim{0}"), 0) == 1);
        if (stones > 0 && ItemDa is not null)
        {
            int left = Bag.AddItem(ItemDa, stones, 0, 0, 0);
            if (left > 0)
            {
                loot.Quantity = left;
                loot.ConLaiDa = true;
                ShowNotice(itemImage, Textbosung.tuidaday.GetLocalizedString());
                return;
            }
            loot.DesTroyItem();
            CapNhatTrangBiOfffline(Bag, Worn);
            Report.Write("pickup", ("kind", "Salvage"), ("item", item.ID), ("qty", stones));
            ShowNotice(item.ItemImage, item.Name.GetLocalizedString());
            return;
        }
        bool uploadNow = item.ID is >= 9960 and <= 9985;
        var counts = DongCuThe.Before(Bag);
        int quantity = Math.Max(1, loot.Quantity);
        int rest = Bag.AddItem(item, quantity, 0, 0, 0);
        if (rest > 0)
        {
            loot.Quantity = rest;
            ShowNotice(itemImage, Textbosung.tuidaday.GetLocalizedString());
            if (rest == quantity) return;
        }
        if (t is >= 16 and <= 49) StartCoroutine(Taologroom(item.ID, TaoQuai.Level_Load));
        if (rest == 0) loot.DesTroyItem();
        if (uploadNow) SaoLuu(counts.After(Bag));
        else CapNhatTrangBiOfffline(Bag, Worn);
        Report.Write("pickup", ("kind", "Item"), ("item", item.ID), ("qty", quantity - rest));
        ShowNotice(item.ItemImage, item.Name.GetLocalizedString());
    }

    // ---- room drops ----

    private void TakeRoomDrop(Collider2D other, bool elixir)
    {
        if (!RunRoom.InRoom || Player == null || !RunRoom.IsMine(Player.transform)) return;
        if (Application.internetReachability == NetworkReachability.NotReachable) return;
        if (other.gameObject.GetComponent<IRoomItemDrop>() is not { } drop) return;
        TakeRoomDrop(drop, elixir, Player.GetComponent<Engine.Realtime.NetworkView>()?.ViewID.ToString(CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>Takes an elixir or material drop of a room for the hero of network view <paramref name="viewId"/>.</summary>
    public bool TakeRoomDrop(IRoomItemDrop drop, bool elixir, string viewId)
    {
        if (Bag.IsInventoryFull())
        {
            ShowNotice(itemImage, Textbosung.tuidaday.GetLocalizedString());
            return false;
        }
        var key = ServerKeys.Key(elixir ? "LuotLuot{0}" : "LuotLuotNguyenLieu{0}");
        int c = PlayerPrefs.GetInt(key, 0);
        if (c + 1 > (elixir ? ElixirLimit : MaterialLimit))
        {
            PlayerPrefs.SetInt(key, 100);
            ref bool shown = ref elixir ? ref dadaythanduoc : ref dadaymatna;
            if (!shown)
            {
                shown = true;
                ShowNotice(itemImage, Textbosung.hetluotthanduoc.GetLocalizedString());
            }
            return false;
        }
        drop.AnEnable();
        var item = drop.XoaVatThe(viewId);
        if (item is null) return false;
        var counts = DongCuThe.Before(Bag);
        PlayerPrefs.SetInt(key, c + 1);
        StartCoroutine(elixir ? Postdatcountdaynew() : PostdatcountdaynewNguyenLieu());
        Bag.AddItem(item, 1, 0, 0, 0);
        Report.Write("pickup", ("kind", elixir ? "ThanDuoc" : "NguyenLieu"), ("item", item.ID), ("qty", 1));
        ShowNotice(item.ItemImage, item.Name.GetLocalizedString());
        SaoLuu(counts.After(Bag));
        return true;
    }

    public IEnumerator Postdatcountdaynew() => DayCount(CountItemEndpoint, "LuotLuot{0}", () => ++dem);

    public IEnumerator PostdatcountdaynewNguyenLieu() => DayCount(CountProEndpoint, "LuotLuotNguyenLieu{0}", () => ++demZ);

    private IEnumerator DayCount(string endpoint, string key, Func<int> failed)
    {
        var post = FormPost.Send(this, endpoint, RequestHeader.Full());
        yield return post;
        if (!post.success)
        {
            Log.Error(endpoint + ": " + post.error);
            if (failed() <= 9) StartCoroutine(DayCount(endpoint, key, failed));
            yield break;
        }
        ApplyDayCount(key, post.text);
    }

    /// <summary>A day-count reply: the server's count replaces the local one only when it is higher.</summary>
    public static void ApplyDayCount(string key, string reply)
    {
        if (!int.TryParse(reply.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return;
        var k = ServerKeys.Key(key);
        if (n > PlayerPrefs.GetInt(k, 0)) PlayerPrefs.SetInt(k, n);
    }

    // ---- news ----

    /// <summary>Asks the server to announce a rare pickup of item <paramref name="number"/> on map <paramref name="map"/>.</summary>
    public IEnumerator Taologroom(int number, int map)
    {
        var wait = new WaitForSeconds(1f);
        while (Application.internetReachability == NetworkReachability.NotReachable) yield return wait;
        var form = RequestHeader.Full()
            .Add("Ten", "(SV" + ServerKeys.CurrentServer.ToString(CultureInfo.InvariantCulture) + ")" + Online.DisplayName.GetUsername())
            .Add("Type_text", "DODO")
            .Add("MaItem", number)
            .Add("Map", map);
        var post = FormPost.Send(this, NewsEndpoint, form);
        yield return post;
        if (post.success) yield break;
        Log.Error(NewsEndpoint + ": " + post.error);
        if (++demzzom <= 4) StartCoroutine(Taologroom(number, map));
    }

    // ---- currency ----

    public void GetCOIN(int soluong)
    {
        Amthanhcoin?.Play();
        if (Gold_Ruby is null) return;
        Gold_Ruby.Gold_Tamp += soluong;
        Gold_Ruby.ThemVangTrongTran(soluong);
        if (TextGoldTamp is not null) TextGoldTamp.text = Gold_Ruby.Gold_Tamp.ToString(CultureInfo.InvariantCulture) + "   <sprite name=\"Coin\">";
        Report.Write("pickup", ("kind", "Gold"), ("item", 0), ("qty", soluong));
    }

    public void GetRuby(int soluong)
    {
        Amthanhcoin?.Play();
        if (Gold_Ruby is null) return;
        Gold_Ruby.Ruby_Tamp += soluong;
        Gold_Ruby.ThemRubyTrongTran(soluong);
        if (TextRubyTamp is not null) TextRubyTamp.text = Gold_Ruby.Ruby_Tamp.ToString(CultureInfo.InvariantCulture) + "   <sprite name=\"Diamond\">";
        Report.Write("pickup", ("kind", "Ruby"), ("item", 0), ("qty", soluong));
    }

    // ---- bombs, radius, run end ----

    public void TaoSKILLBOOM()
    {
        if (BOOM != null && Player != null) Instantiate(BOOM, Player.transform.position, 0f);
    }

    public void Mokhoahut()
    {
        EndGame = true;
        if (PlayerColider is not null) PlayerColider.radius = WinRadius;
        if (uidata is null) return;
        var counts = DongCuThe.Before(Bag);
        counts.number_after_da = counts.number_now_da = 0;
        StartCoroutine(Capnhat(counts));
    }

    private IEnumerator Capnhat(DongCuThe counts)
    {
        yield return new WaitForSeconds(2f);
        var after = counts.After(Bag);
        after.number_now_da = 0;
        SaoLuu(after);
    }

    public void CapNhatSaoLuu()
    {
        if (uidata is null) return;
        var counts = DongCuThe.Before(Bag);
        counts.number_after_da = counts.number_now_da = 0;
        SaoLuu(counts);
    }

    public void KetThucHut()
    {
        if (PlayerColider is not null) PlayerColider.radius = 0.05f;
        EndGame = false;
    }

    public IEnumerator HutLai()
    {
        while (true)
        {
            if (PlayerColider is not null) PlayerColider.radius = 0.4f;
            StartCoroutine(Wait());
            yield return new WaitForSeconds(10f);
        }
    }

    public IEnumerator Wait()
    {
        yield return new WaitForSeconds(1f);
        if (PlayerColider is not null) PlayerColider.radius = 0.05f;
    }

    // ---- bag ----

    public void SaoLuu(DongCuThe counts) => BagUpload.SaoLuuTrangBi(Bag, Worn, counts);

    public void SaoLuuTrangBi(InventorycodeSO balo, InventorycodeSO trangbi, DongCuThe counts) => BagUpload.SaoLuuTrangBi(balo, trangbi, counts);

    /// <summary>In a room, stores the bag and worn slots on the device; offline the run's end stores them.</summary>
    public void CapNhatTrangBiOfffline(InventorycodeSO balo, InventorycodeSO trangbi)
    {
        if (!RunRoom.InRoom) return;
        var store = uidata?._Iventory_controllerokCS ?? Iventory_controllerokCS.Shared;
        var (left, right, items) = Iventory_controllerokCS.Write(balo, trangbi);
        store.Set40Left(left);
        store.Set40Right(right);
        store.SetTrangBi(items);
        if (UIweapon is not null)
        {
            UIweapon.Tamp_inventoryData.inventoryItems = UIweapon.Real_inventoryData.inventoryItems;
            UIweapon.Tamp_trangbi.inventoryItems = UIweapon.Real_trangbi.inventoryItems;
        }
    }

    public int sodatrangbiconlai(int index) => Bag.CountUnstarred(index);

    /// <summary>A notice line under the feed: a copy of the template with the picture and the text.</summary>
    public void ShowNotice(string? sprite, string text)
    {
        Notice?.Invoke(sprite, text);
        if (uithongbao is null || FeedGrid is null) return;
        var line = Instantiate(uithongbao.gameObject, FeedGrid);
        line.transform.localScale = System.Numerics.Vector3.One;
        line.GetComponent<UIThonbaoText>()?.SetData(sprite, text);
    }
}
