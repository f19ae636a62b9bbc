/*
 * Runs the chest shop screen, from a button press to the prize show. Press filters a chest press
 * on the device, Buy posts it, and Apply puts the answer into wallet, chest times, bag or roster,
 * starts the uploads and opens the matching show. HeroPrize handles a hero answer and hieuung
 * reveals several items, while MuaVang runs the exchange on its own path with its own lock. The
 * shop view is closed for a show and comes back through the handlers set in Start or through
 * DaNhanVao. A separate loop redraws the free chests' countdowns.
 */
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The chest shop: eight chests, two free chests every four hours and the exchange. Every press
/// posts "moruong.php" or "doivang.php"; the server draws, charges and grants into its own copies,
/// and the answer is what this screen shows and puts into the device's bag and wallet: one prize in
/// the equipment show, fifteen in the reveal, a hero in the hero show. All fifteen prizes are in the
/// bag once the answer is applied; the reveal's cards only show them.
/// </summary>
public sealed class ShopManager : Behaviour
{
    public const float ExchangeLock = 1.5f;

    public UIData uidata = null!;
    public GameObject ViewShop = null!;
    public UIVideocs UIVideocs = null!;
    public UIOpenCharacter UIOpenCharacter = null!;
    public GameObject CanvasThuong = null!;
    public RectTransform CanvasShow = null!;
    public GameObject CanvasExit = null!;
    public WaitPanel Wait = null!;
    public Text TextVangShop = null!, TextKimCuongShop = null!;
    public Text Time_gold_countdown = null!, Time_ruby_countdown = null!;
    public GameObject ChamThanRuongTrangBi = null!, ChanThanNhanVat = null!;
    /// <summary>
    /// True while an exchange may be pressed; Load5giay holds it false for ExchangeLock seconds.
    /// </summary>
    public bool dathaotacmua = true;
    /// <summary>
    /// True from the moment Buy posts until the answer arrives; Press ignores chest buttons
    /// meanwhile. The exchange does not look at it.
    /// </summary>
    private bool _busy;

    private Gold_Ruby Wallet => uidata._Gold_Ruby;

    protected override void Start()
    {
        // The two shows only raise an event when they end; hiding them and bringing the shop view
        // back is done here.
        UIVideocs.Tatchucnang += _ => { UIVideocs.gameObject.SetActive(false); ShopUi.Show(ViewShop); };
        UIOpenCharacter.Tatchucnang += () => { UIOpenCharacter.gameObject.SetActive(false); ShopUi.Show(ViewShop); };
        EditGold_Ruby();
    }

    protected override void OnEnable() => StartCoroutine(demmoigiay());

    public void OpenShop()
    {
        SoundClickGame.PlaySoundButton();
        EditGold_Ruby();
        ShopUi.Show(ViewShop);
    }

    public void EditGold_Ruby()
    {
        TextVangShop.text = "<sprite name=\"Coin\"> " + ShopUi.N(Wallet.Vang());
        TextKimCuongShop.text = "<sprite name=\"Diamond\"> " + ShopUi.N(Wallet.Ruby());
    }

    /// <summary>The free chests' countdowns, by the device clock (display only: the server times the chests).</summary>
    private IEnumerator demmoigiay()
    {
        // The loop has no exit of its own. It reads the stored times anew on each pass, so a time
        // written by Apply shows within about a second.
        while (true)
        {
            var t = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            var record = uidata._PlayerokCS;
            Countdown(record.GetTime_ruong_vang(), t, Time_gold_countdown, ChamThanRuongTrangBi);
            Countdown(record.GetTime_ruong_ruby(), t, Time_ruby_countdown, ChanThanNhanVat);
            yield return new WaitForSeconds(1f);
        }
    }

    private static void Countdown(long at, long now, Text label, GameObject badge)
    {
        // Strictly earlier, to match Press, which still refuses when both times are equal; in that
        // second the label reads "0 : 0 : 0".
        var free = at < now;
        badge.SetActive(free);
        label.text = free ? "" : Remaining(at, now);
    }

    /// <summary>"h : m : s" of (at − now) mod 86400 (so never more than 23 : 59 : 59).</summary>
    public static string Remaining(long at, long now)
    {
        // The second modulo keeps the result from 0 to 86399 even when the time has passed: a
        // difference of -10 gives 86390, and 90000 gives 3600.
        var d = (int)(((at - now) % 86400 + 86400) % 86400);
        // With d = 3725 this gives "1 : 2 : 5"; the parts are not padded with zeros.
        return $"{d / 3600} : {d / 60 % 60} : {d % 60}";
    }

    /// <summary>A chest button: paid chests post at once, the free ones after the two-second wait.</summary>
    public void Press(string operation)
    {
        var offer = ShopTables.Chest(operation);
        // An unknown operation and a press during a running purchase are both dropped without a
        // sound or a notice.
        if (offer is null || _busy) return;
        SoundClickGame.PlaySoundButton();
        if (offer.Free)
        {
            // The hero chest has its own stored time; any other free chest uses the gold one.
            var at = offer.Kind == ChestKind.Hero ? uidata._PlayerokCS.GetTime_ruong_ruby() : uidata._PlayerokCS.GetTime_ruong_vang();
            if (at >= DateTimeOffset.UtcNow.ToUnixTimeSeconds()) { ShopClient.Toast(new("Vuilongthaotaclai")); return; }
            if (!ShopClient.Online) { ShopClient.Toast(new("Chuaketnoiinternet")); return; }
            Wait.Run(() => Buy(offer));
            return;
        }
        // Compares the price on the device for gold chests only. For the others a shortage comes
        // back as the server's refusal word, which Buy shows as a notice.
        if (offer.PaidInGold && Wallet.Vang() < offer.Price) { ShopClient.Toast(new("Khongduvang")); return; }
        if (!ShopClient.Online) { ShopClient.Toast(new("Chuaketnoiinternet")); return; }
        Buy(offer);
    }

    private void Buy(ChestOffer offer)
    {
        _busy = true;
        // Apply reads the same two settings again to work out the stones, so the names and
        // defaults here and there must stay equal.
        var form = RequestHeader.Full().Add("Loai", offer.Operation)
            .Add("BanDoXanh", PlayerPrefs.GetInt(ServerKeys.Key("BanDoXanh{0}"), 0))
            .Add("BanDoTim", PlayerPrefs.GetInt(ServerKeys.Key("BanDoTim{0}"), 0));
        ShopHost.Run(this, ShopClient.Ask(this, "moruong.php", form, a =>
        {
            // Released before the outcome is looked at, because Ask also calls back for a refusal
            // or a failed post and the buttons must work again then.
            _busy = false;
            Report.Write("shop", ("op", offer.Operation), ("outcome", a.Ok ? "ok" : a.Word), ("prizes", a.Ok ? a.Fields[3] : ""));
            if (!a.Ok) { ShopClient.Toast(ShopClient.Notice(a.Word)); return; }
            Apply(offer, a);
        }));
    }

    private void Apply(ChestOffer offer, ShopClient.Answer a)
    {
        // Taken before any prize is added, so that After can be set against the bag as it was.
        var counts = DongCuThe.Before(uidata.inventoryData);
        ShopClient.TakeBalances(Wallet, a);
        EditGold_Ruby();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        if (offer.Free)
        {
            // Restarts the wait by the device clock, under the same choice of hero or gold time
            // that Press and the countdown read.
            if (offer.Kind == ChestKind.Hero) uidata._PlayerokCS.SetTime_ruong_ruby((int)(now + ShopTables.FreeChestSeconds));
            else uidata._PlayerokCS.SetTime_ruong_vang((int)(now + ShopTables.FreeChestSeconds));
        }
        // Field 3 follows "OK", the gold and the diamonds. It holds 'H' and a hero number, as in
        // "H3", or item numbers joined by dots.
        var prizes = a.Fields.Length > 3 ? a.Fields[3] : "";
        if (offer.Kind == ChestKind.Hero && prizes.StartsWith('H') && int.TryParse(prizes[1..], out var h))
        {
            HeroPrize(h, offer.Draws);
            // A hero does not touch the bag, so null is passed and the balances alone are
            // uploaded; a free chest skips even that.
            if (!offer.Free) ShopClient.Syncs(uidata, null);
            LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanMoRuongNhanVat(offer.Draws);
            if (offer.Draws > 1) LuuTru_NhiemVuTruyenThuyetCS.Postdatacapnhatdatatruyenthuyet();
            return;
        }
        var catalogue = Iventory_controllerokCS.Shared.Catalogue;
        // "101.205" becomes two lookups. Parts that are no number or name no equipment are
        // dropped, so the list can be shorter than the number of draws.
        var items = prizes.Split('.', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => int.TryParse(p, out var n) ? catalogue.FindEquipment(n) : null).OfType<EquippableItemSO>().ToList();
        var blue = PlayerPrefs.GetInt(ServerKeys.Key("BanDoXanh{0}"), 0) == 1;
        var purple = PlayerPrefs.GetInt(ServerKeys.Key("BanDoTim{0}"), 0) == 1;
        var stone = catalogue.Find(ItemNumbers.DaCuongHoa)!;
        foreach (var item in items)
        {
            var tier = ChestDraws.Tier(item.ID);
            // Only premium chests can turn a prize into stones, by one rule for a single draw and
            // another for several. A result of 0 keeps the item.
            var stones = offer.Kind != ChestKind.Premium ? 0 : offer.Draws == 1 ? ChestDraws.PremiumStones(tier, blue, purple) : ChestDraws.CardStones(tier, blue, purple);
            // The swap affects the bag alone: items still holds the drawn equipment, and that is
            // what the show or the reveal displays.
            InventoryGrant.AddItem(uidata.inventoryData, stones > 0 ? stone : item, stones > 0 ? stones : 1, 0, 0, 0);
        }
        // Runs after the loop, since After has to see the finished bag. A free chest uploads just
        // the bag, a paid one the balances first.
        if (offer.Free) BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
        else ShopClient.Syncs(uidata, counts);
        if (offer.Kind == ChestKind.Premium && !offer.Free)
        {
            LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanMoRuongVuKhi(offer.Draws);
            if (offer.Draws > 1) LuuTru_NhiemVuTruyenThuyetCS.Postdatacapnhatdatatruyenthuyet();
        }
        // Reached by item chests only, as the hero branch has already returned.
        Wallet.TangSoLuongRuongBacMo(offer.Draws);
        ShopUi.Close(ViewShop);
        if (offer.Draws == 1)
        {
            // Null when no prize could be resolved.
            UIVideocs.ItemSOReal = items.FirstOrDefault();
            UIVideocs.Khoitao();
        }
        else
        {
            ShopHost.Run(this, hieuung(items));
        }
    }

    private void HeroPrize(int h, int times)
    {
        var roster = uidata._List_HeroesokCS;
        var heroes = GameContent.Shared.Heroes.ListHeroSO;
        // A number outside the hero list grants and shows nothing, and the shop view stays open.
        if (h < 0 || h >= heroes.Count) return;
        ShopUi.Close(ViewShop);
        UIOpenCharacter.Khoitao();
        for (var i = 0; i < times; i++)
        {
            // Asked before the grant, so it tells the state without this copy. The loop grants the
            // same hero each time, and after several draws the value from the last pass remains.
            UIOpenCharacter.trungnhanvat = roster.kiemtratontai(h);
            roster.TrungThuongHeroes(h);
        }
        var hero = heroes[h].ListHeroSO;
        UIOpenCharacter.UpdateDate("hero_" + h + "_idle_0", hero.Name.GetLocalizedString() + (times == 25 ? " x25" : ""), hero.ChisoHero);
        ShopHost.Run(this, CapNhatThongTinTrungHeroes());
    }

    /// <summary>The roster upload (the server keeps its own roster; this keeps the two in step).</summary>
    private IEnumerator CapNhatThongTinTrungHeroes()
    {
        // Waits a frame, then builds the form from the roster, which by then includes the heroes
        // just granted.
        yield return null;
        var form = RequestHeader.Full();
        for (var i = 0; i < List_HeroesokCS.HeroCount; i++) form.Add("vitrio" + i, uidata._List_HeroesokCS.GetHero(i));
        yield return FormPost.Send(this, "capnhathero.php", form);
    }

    /// <summary>The reveal of up to fifteen prizes, one card every 0.05 s; the close button shows after the last.</summary>
    private IEnumerator hieuung(List<EquippableItemSO> items)
    {
        CanvasThuong.SetActive(true);
        CanvasThuong.transform.SetAsLastSibling();
        CanvasExit.SetActive(false);
        // ToList copies the children first, so destroying them cannot disturb the enumeration.
        foreach (var child in Enumerable.Range(0, CanvasShow.childCount).Select(CanvasShow.GetChild).ToList()) Destroy(child.gameObject);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Five cards to a row: i = 7 is column 2 of row 1, which lands at x = 0 and y = 0.
            var (frame, _, _) = ShopUi.Slot("Card" + i, CanvasShow, new Vector2((i % 5 - 2) * 124, 150 - i / 5 * 150), 112, item.ItemImage, ChestDraws.Tier(item.ID), "");
            frame.transform.localScale = Vector3.Zero;
            Vexgrove.Engine.Tween.Tweens.Scale(frame.transform, Vector3.One, 0.2f).SetEase(Vexgrove.Engine.Tween.Ease.OutBack);
            yield return new WaitForSeconds(0.05f);
        }
        CanvasExit.SetActive(true);
    }

    /// <summary>The reveal's close button.</summary>
    public void DaNhanVao()
    {
        CanvasThuong.SetActive(false);
        ShopUi.Show(ViewShop);
    }

    /// <summary>The exchange of diamonds for gold (`Loai` 1: 1,000 for 100,000; 2: 10,000 for 1,000,000), locked 1.5 s after each press.</summary>
    public void MuaVang(int loai)
    {
        if (!ShopClient.Online) { ShopClient.Toast(new("Chuaketnoiinternet")); return; }
        if (!dathaotacmua) { ShopClient.Toast(new("doisau5giay")); return; }
        // Starts before the diamond check, so a press with too few diamonds is locked as well.
        StartCoroutine(Load5giay());
        // The kind must be one that Exchange knows, because its value is taken without a test for
        // null.
        if (Wallet.Ruby() < ShopTables.Exchange(loai)!.Value.Diamonds) { ShopClient.Toast(new("Khongdukimcuong")); return; }
        ShopHost.Run(this, ShopClient.Ask(this, "doivang.php", RequestHeader.Full().Add("Loai", loai), a =>
        {
            Report.Write("shop", ("op", "doivang" + loai), ("outcome", a.Ok ? "ok" : a.Word));
            if (!a.Ok) { ShopClient.Toast(ShopClient.Notice(a.Word)); return; }
            ShopClient.TakeBalances(Wallet, a);
            EditGold_Ruby();
            // The exchange leaves the bag alone, so no counts are passed.
            ShopClient.Syncs(uidata, null);
        }));
    }

    private IEnumerator Load5giay()
    {
        dathaotacmua = false;
        yield return new WaitForSeconds(ExchangeLock);
        dathaotacmua = true;
    }
}
