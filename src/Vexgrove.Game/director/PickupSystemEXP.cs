// A second pickup collider, the reduced twin of PickupSystem for hero templates that carry one: it
// takes loot into its own bag list with the loot's whole quantity (no salvage, no owner test), uploads
// the hub's bag after every pickup, starts the flight of gems it touches and ignores coin pieces.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

/// <summary>
/// Trigger contacts lead either to a gem's flight or to TakeLoot, which fills a bag, then
/// announces, uploads, reports and shows a notice. The coin and diamond methods are not reached
/// from the trigger; a caller hands them amounts, and they raise the run tallies in Gold_Ruby that
/// Start sets to zero outside rooms. News, retries and the widening pulse run as coroutines on this
/// component. Scene references may be null, and each step that needs one is skipped without it.
/// </summary>
public sealed class PickupSystemEXP : Behaviour
{
    public UIData? uidata;
    public AudioSource? Amthanhcoin;
    public Textbosung Textbosung = GameContent.Shared.Textbosung;
    public GameObject? Player;
    public CircleCollider2D? PlayerColider;
    public Text? TextGoldTamp;
    public Text? TextRubyTamp;
    public Gold_Ruby? Gold_Ruby;
    /// <summary>
    /// When set, this list receives the loot in place of the hub's bag; the upload still reads the
    /// hub's bag from uidata.
    /// </summary>
    public InventorycodeSO? inventoryData;
    public Transform? FeedGrid;
    public UIThonbaoText? uithongbao;
    public string itemImage = "icon_bag";
    /// <summary>
    /// Failed news posts, counted over all announcements together, since nothing in this class sets
    /// it back.
    /// </summary>
    public int demzzom;

    protected override void Start()
    {
        // In a room the tallies and their texts keep the values they already have.
        if (RunRoom.InRoom) return;
        if (TextGoldTamp is not null) TextGoldTamp.text = "0   <sprite name=\"Coin\">";
        if (TextRubyTamp is not null) TextRubyTamp.text = "0<sprite name=\"Diamond\">";
        if (Gold_Ruby is not null) Gold_Ruby.Gold_Tamp = Gold_Ruby.Ruby_Tamp = 0;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Exp"))
        {
            if (Player != null) other.gameObject.GetComponent<DirectionZone>()?.OnVacham(Player);
        }
        else if (other.CompareTag("Item") && other.gameObject.GetComponent<Item>() is { } loot)
        {
            TakeLoot(loot);
        }
    }

    /// <summary>
    /// Needs uidata even when inventoryData takes the item, because the counts and the upload come
    /// from the hub's bag.
    /// </summary>
    public void TakeLoot(Item loot)
    {
        var item = loot.InventoryItem;
        var bag = inventoryData ?? uidata?.inventoryData;
        if (item is null || bag is null || uidata is null) return;
        // Taken before AddItem, so that counts.After can set the bag's later state against this
        // one.
        var counts = DongCuThe.Before(uidata.inventoryData);
        // A loot quantity of zero or less still gives one item.
        int quantity = Math.Max(1, loot.Quantity);
        int left = bag.AddItem(item, quantity, 0, 0, 0);
        // What did not fit stays on the loot object: with 5 offered and 2 left over, 3 went in and
        // the next contact offers 2.
        if (left > 0)
        {
            loot.Quantity = left;
            ShowNotice(itemImage, Textbosung.tuidaday.GetLocalizedString());
            return;
        }
        int t = ItemSO.Tier(item.ID);
        if (t is >= 16 and <= 49) StartCoroutine(Taologroom(item.ID, TaoQuai.Level_Load));
        loot.DesTroyItem();
        BagUpload.SaoLuuTrangBi(uidata.inventoryData, uidata.inventoryDataTrangbi, counts.After(uidata.inventoryData));
        Report.Write("pickup", ("kind", "Item"), ("item", item.ID), ("qty", quantity));
        ShowNotice(item.ItemImage, item.Name.GetLocalizedString());
    }

    public IEnumerator Taologroom(int number, int map)
    {
        var wait = new WaitForSeconds(1f);
        while (Application.internetReachability == NetworkReachability.NotReachable) yield return wait;
        var form = RequestHeader.WithoutLanguage()
            .Add("Ten", "(SV" + ServerKeys.CurrentServer.ToString(CultureInfo.InvariantCulture) + ")" + Online.DisplayName.GetUsername())
            .Add("Type_text", "DODO")
            .Add("MaItem", number)
            .Add("Map", map);
        var post = FormPost.Send(this, PickupSystem.NewsEndpoint, form);
        yield return post;
        if (post.success) yield break;
        Log.Error(PickupSystem.NewsEndpoint + ": " + post.error);
        // The first four failures each start a new attempt, which waits for the network again;
        // from the fifth on, a failed post is dropped.
        if (++demzzom <= 4) StartCoroutine(Taologroom(number, map));
    }

    public void GetCOIN(int soluong)
    {
        Amthanhcoin?.Play();
        if (Gold_Ruby is null) return;
        Gold_Ruby.Gold_Tamp += soluong;
        // Receives only the amount just gained, while the text shows the running tally.
        Gold_Ruby.ThemVangTrongTran(soluong);
        if (TextGoldTamp is not null) TextGoldTamp.text = Gold_Ruby.Gold_Tamp.ToString(CultureInfo.InvariantCulture) + "   <sprite name=\"Coin\">";
    }

    public void GetRuby(int soluong)
    {
        Amthanhcoin?.Play();
        if (Gold_Ruby is null) return;
        Gold_Ruby.Ruby_Tamp += soluong;
        Gold_Ruby.ThemRubyTrongTran(soluong);
        if (TextRubyTamp is not null) TextRubyTamp.text = Gold_Ruby.Ruby_Tamp.ToString(CultureInfo.InvariantCulture) + "   <sprite name=\"Diamond\">";
    }

    /// <summary>
    /// Each 10 s round holds radius 0.4 for about one second, until Wait shrinks it to 0.05; the
    /// loop ends only when the coroutine is stopped.
    /// </summary>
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

    public void SaoLuu(DongCuThe counts)
    {
        if (uidata is not null) BagUpload.SaoLuuTrangBi(uidata.inventoryData, uidata.inventoryDataTrangbi, counts);
    }

    public void SaoLuuTrangBi(InventorycodeSO balo, InventorycodeSO trangbi, DongCuThe counts) => BagUpload.SaoLuuTrangBi(balo, trangbi, counts);

    public int sodatrangbiconlai(int index) => uidata?.inventoryData.CountUnstarred(index) ?? 0;

    private void ShowNotice(string? sprite, string text)
    {
        if (uithongbao is null || FeedGrid is null) return;
        var line = Instantiate(uithongbao.gameObject, FeedGrid);
        line.transform.localScale = System.Numerics.Vector3.One;
        line.GetComponent<UIThonbaoText>()?.SetData(sprite, text);
    }
}
