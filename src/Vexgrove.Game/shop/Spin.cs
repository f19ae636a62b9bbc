/*
 * Builds the wheel's window and carries one spin from the button press to the booked prize.
 * PressFree and PressTicket screen a press on the device, Ask posts it, and the answer waits in
 * the wheel's end handler until End books it. Both buttons stay disabled from the post until a
 * refusal or the end of the turn. The stored counts are overwritten with the server's figures, and
 * Resetdata redraws the captions from them. Build has to run first, because it fills the fields
 * the other methods use.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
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
/// The lucky wheel: five free spins a day (each after the two-second wait) and spins paid with a
/// ticket. A press posts "quayvongquay.php"; the server checks the turns, draws the piece and its
/// prize and grants it into its copies; the wheel then turns to that piece and, when it stops, the
/// prize goes into the device's bag and wallet and the ticket count and counters are posted.
/// </summary>
public sealed class Spin : Behaviour
{
    public UIData uidata = null!;
    public GameObject Pannel = null!;
    public Roundel Roundel = null!;
    public WaitPanel Wait = null!;
    public Text Thoigian = null!;
    public Button uiSpintButton = null!, uiSpintButtonVe = null!;
    public Text uiSpintButtonText = null!, uiSpintButtonVeText = null!;
    public GameObject PannelAnimaton = null!;
    public Image PrizeIcon = null!;
    public Text PrizeAmount = null!;
    /// <summary>
    /// Raised at the end of End, once balances, bag and captions are up to date; it may have no
    /// subscriber.
    /// </summary>
    public Action? Changed;

    /// <summary>
    /// Free spins used, not left: PressFree refuses once this reaches FreeSpinsPerDay, and a
    /// missing key counts as 0.
    /// </summary>
    public static int Get_SoXem() => PlayerPrefs.GetInt(ServerKeys.Key("Spin{0}"), 0);

    private Gold_Ruby Wallet => uidata._Gold_Ruby;

    protected override void Update() => Thoigian.text = AdsMienPhi.ResetText(DateTime.Now);

    public void Show()
    {
        SoundClickGame.PlaySoundButton();
        Resetdata();
        // ShowPrize leaves its panel visible, so it is hidden here or the last prize would greet
        // the player on reopening.
        PannelAnimaton.SetActive(false);
        ShopUi.Show(Pannel);
    }

    /// <summary>
    /// Also brings back the captions that Ask blanks during a turn. With three free spins used, the
    /// free button ends in "3/5".
    /// </summary>
    public void Resetdata()
    {
        uiSpintButtonVeText.text = "<sprite name=\"ticket\"> " + Wallet.VeQuay().ToString(CultureInfo.InvariantCulture);
        uiSpintButtonText.text = "<sprite name=\"video\"> " + Get_SoXem().ToString(CultureInfo.InvariantCulture) + "/5";
    }

    /// <summary>
    /// The checks run before the wait, so nobody sits through it for a spin that would be refused.
    /// A stored count of 4 passes; 5 toasts `hetluot`.
    /// </summary>
    public void PressFree()
    {
        if (Roundel.IsSpinning) return;
        if (uidata.inventoryData.IsInventoryFull()) { ShopClient.Toast(new("tuidaday")); return; }
        if (Get_SoXem() >= ShopTables.FreeSpinsPerDay) { ShopClient.Toast(new("hetluot")); return; }
        if (!ShopClient.Online) { ShopClient.Toast(new("Chuaketnoiinternet")); return; }
        Wait.Run(() => Ask(free: true));
    }

    public void PressTicket()
    {
        if (Roundel.IsSpinning) return;
        if (uidata.inventoryData.IsInventoryFull()) { ShopClient.Toast(new("tuidaday")); return; }
        if (!ShopClient.Online) { ShopClient.Toast(new("Chuaketnoiinternet")); return; }
        // Having no ticket ends the press without a toast, just as Ask stays quiet on the server's
        // `hetve`.
        if (Wallet.VeQuay() < 1) return;
        Ask(free: false);
    }

    private void Ask(bool free)
    {
        // Disabled before the post, so a second press cannot send another spin while the answer is
        // under way.
        Interactable(false);
        ShopHost.Run(this, ShopClient.Ask(this, "quayvongquay.php", RequestHeader.Full().Add("Loai", free ? "FREE" : "VE"), a =>
        {
            // The piece and item fields are read only from an accepted answer; a refusal is
            // reported as -1 and 0.
            Report.Write("wheel", ("spin", free ? "free" : "ticket"), ("outcome", a.Ok ? "ok" : a.Word), ("piece", a.Ok ? a.Int(3) : -1), ("item", a.Ok ? a.Int(4) : 0));
            if (!a.Ok)
            {
                Interactable(true);
                Resetdata();
                if (a.Word != "hetve") ShopClient.Toast(ShopClient.Notice(a.Word));
                return;
            }
            uiSpintButtonText.text = "";
            uiSpintButtonVeText.text = "";
            LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanQuayVQMM(1);
            Wallet.TangSoLuongVongQuay(1);
            // Set before SpinTo so it is in place when the wheel stops. Assignment replaces the
            // previous handler, so an earlier answer is not booked again.
            Roundel.onSpinEndEvent = piece => End(piece, a, free);
            Roundel.SpinTo(a.Int(3));
        }));
    }

    private void Interactable(bool on)
    {
        uiSpintButton.interactable = on;
        uiSpintButtonVe.interactable = on;
    }

    private void End(WheelPiece piece, ShopClient.Answer a, bool free)
    {
        // Taken before the prize enters the bag, because Syncs receives it afterwards as the
        // earlier state.
        var counts = DongCuThe.Before(uidata.inventoryData);
        var tickets = a.Int(6);
        var freeCount = a.Int(7);
        var compensated = a.Int(8) == 1;
        // Stored after free spins too, and as the server's total rather than by subtracting one
        // here.
        PlayerPrefs.SetInt(ServerKeys.Key("VeQuay{0}"), tickets);
        if (free)
        {
            PlayerPrefs.SetInt(ServerKeys.Key("Spin{0}"), freeCount);
            var flags = AdsMienPhi.Flags();
            // The claimed flags and the free count travel as one string: flags 1, 1, 0 with a
            // count of 3 give "1-1-0-3".
            uidata._PlayerokCS.SetVideo_free(string.Join('-', flags.Select(f => f.ToString(CultureInfo.InvariantCulture))) + "-" + freeCount.ToString(CultureInfo.InvariantCulture));
        }
        Interactable(true);
        Resetdata();
        var catalogue = Iventory_controllerokCS.Shared.Catalogue;
        var item = catalogue.Find(a.Int(4));
        ShopClient.TakeBalances(Wallet, a);
        // Tested first, so it overrides the piece the wheel stopped on: the full-bag diamonds are
        // shown and no item is added.
        if (compensated)
        {
            ShowPrize("Diamond", ShopTables.WheelFullBagDiamonds);
            ShopClient.Toast(new("tuidaday"));
        }
        else if (piece.Label is "vang" or "ruby")
        {
            // Display only; nothing is added to the wallet in this branch, since TakeBalances has
            // already been given the answer.
            ShowPrize(piece.Label == "vang" ? "Coin" : "Diamond", piece.Amount);
        }
        else if (item is not null)
        {
            // Equipment is granted singly whatever the piece's amount: with an amount of 3, an
            // equippable item gives 1 and any other item 3.
            var qty = item is EquippableItemSO ? 1 : piece.Amount;
            InventoryGrant.AddItem(uidata.inventoryData, item, qty, 0, 0, 0);
            ShowPrize(item.ItemImage, qty);
        }
        ShopHost.Run(this, PostdatacapnhatVeQuay(tickets));
        ShopClient.Syncs(uidata, counts);
        Changed?.Invoke();
    }

    private void ShowPrize(string icon, int amount)
    {
        PrizeIcon.sprite = icon;
        PrizeAmount.text = ShopUi.N(amount);
        PannelAnimaton.SetActive(true);
        // Shrunk to nothing first, so the tween has a full range to grow through even if the panel
        // was already showing.
        PannelAnimaton.transform.localScale = Vector3.Zero;
        Vexgrove.Engine.Tween.Tweens.Scale(PannelAnimaton.transform, Vector3.One, 0.1f);
    }

    /// <summary>The ticket count and the legendary counters, "capnhatsove.php".</summary>
    private IEnumerator PostdatacapnhatVeQuay(int sovehientai)
    {
        var form = RequestHeader.Full().Add("VeQuay", sovehientai).Add("NoiDungData", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        // Runs before the post is sent, so the local record is updated whether or not the post
        // succeeds.
        uidata._PlayerokCS.SetDBVeQuay(sovehientai);
        yield return FormPost.Send(this, "capnhatsove.php", form);
    }

    public static Spin Build(Transform parent, UIData hub, WaitPanel wait)
    {
        var (root, body) = ShopUi.Window("WheelPanel", parent, "caption.vongquay", new Vector2(680, 1060));
        var s = root.AddComponent<Spin>();
        s.uidata = hub;
        s.Pannel = root;
        s.Wait = wait;
        s.Thoigian = UiKit.Plain("Thoigian", body, "", UiStyle.SizeBody, UiStyle.TextSecondary);
        s.Thoigian.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -16), new Vector2(600, 40));
        // The content table's order is kept, since SpinTo is told only the server's piece number.
        var pieces = GameContent.Shared.Shop.wheel.Select(p => new WheelPiece { Label = p.Label, Amount = p.Amount, Chance = p.Chance, Icon = p.Icon }).ToList();
        s.Roundel = Roundel.Build("Roundel", body, pieces, 580);
        s.Roundel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -350), new Vector2(580, 580));
        s.Roundel.spinDuration = 3;
        s.uiSpintButton = UiFactory.Button("SpinFree", body, "", UiStyle.ButtonGreen, s.PressFree);
        s.uiSpintButton.Place(new Vector2(0.5f, 0f), new Vector2(-150, 80), new Vector2(260, 100));
        s.uiSpintButtonText = s.uiSpintButton.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        s.uiSpintButtonVe = UiFactory.Button("SpinTicket", body, "", UiStyle.ButtonGold, s.PressTicket);
        s.uiSpintButtonVe.Place(new Vector2(0.5f, 0f), new Vector2(150, 80), new Vector2(260, 100));
        s.uiSpintButtonVeText = s.uiSpintButtonVe.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        var prize = UiFactory.Panel("PannelAnimaton", body, raised: true);
        prize.Place(new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(420, 110));
        var caption = UiKit.Label("PrizeCaption", prize.transform, "caption.nhanduoc", UiStyle.SizeBody, UiStyle.Gold);
        caption.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(120, 0), new Vector2(200, 50));
        // Tier 10 falls in TierBand's 10 to 14 range, so the frame is yellow whatever the prize;
        // ShowPrize changes only icon and amount.
        var (_, icon, amount) = ShopUi.Slot("Prize", prize.transform, new Vector2(110, 0), 90, null, 10, "");
        s.PrizeIcon = icon;
        s.PrizeAmount = amount;
        s.PannelAnimaton = prize.gameObject;
        s.PannelAnimaton.SetActive(false);
        // Comes after both caption texts and the hub are assigned, as it uses them.
        s.Resetdata();
        return s;
    }
}
