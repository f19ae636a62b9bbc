/*
 * Shows five daily reward rows and lets the player claim the next one. Build makes the window and
 * fills the list of rows, which UpdateButton redraws from flags kept in PlayerPrefs. A click goes
 * through xemquangcao, which checks the turn and the connection, then through the wait panel to
 * Claim, which asks the server. Local flags, bag and balances change only in the callback of an
 * accepted answer, after which the rows are redrawn and Changed is raised.
 */
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The five daily free reward tiers, claimed in order. A claim waits two seconds, then posts the
/// daily-flags record one tier past the server's; the server grants the tier from its table and the
/// answer's balances and the tier's stones go into the wallet and the bag. No offline claims: the
/// tiers are the server's, so without a connection the claim shows `Chuaketnoiinternet`.
/// </summary>
public sealed class AdsMienPhi : Behaviour
{
    public UIData uidata = null!;
    public GameObject Root = null!;
    public WaitPanel Wait = null!;
    public Text Thoigian = null!;
    /// <summary>
    /// Filled in tier order: index i holds tier i + 1, and UpdateButton relies on that.
    /// </summary>
    public readonly List<(Button live, GameObject claimed)> Button = [];
    public Action? Changed;

    public static string FlagKey(int k) => ServerKeys.Key("bien" + k.ToString(CultureInfo.InvariantCulture) + "{0}");

    /// <summary>
    /// Index 0 is tier 1; a flag that was never stored reads as 0, unclaimed.
    /// </summary>
    public static int[] Flags() => Enumerable.Range(1, 5).Select(k => PlayerPrefs.GetInt(FlagKey(k), 0)).ToArray();

    /// <summary>"Reset {24 − h}:{60 − m}:{60 − s}" of the local time, plain integers.</summary>
    public static string ResetText(DateTime local) => $"Reset {24 - local.Hour}:{60 - local.Minute}:{60 - local.Second}";

    protected override void Update() => Thoigian.text = ResetText(DateTime.Now);

    public void OpenTab()
    {
        SoundClickGame.PlaySoundButton();
        UpdateButton();
        ShopUi.Show(Root);
    }

    public void UpdateButton()
    {
        // With next = 3, tiers 1 and 2 show the check mark, tier 3 its button, and tiers 4 and 5
        // neither.
        var next = ShopTables.NextTier(Flags());
        for (var i = 0; i < Button.Count; i++)
        {
            var tier = i + 1;
            Button[i].live.gameObject.SetActive(tier == next);
            Button[i].claimed.SetActive(tier < next);
        }
    }

    /// <summary>The tier buttons (1 to 5); any other number does nothing.</summary>
    public void xemquangcao(int maso)
    {
        // The flags are read again at the click, so only the tier that is next now gets through.
        if (maso is < 1 or > 5 || maso != ShopTables.NextTier(Flags())) return;
        if (!ShopClient.Online) { ShopClient.Toast(new("Chuaketnoiinternet")); return; }
        Wait.Run(() => Claim(maso));
    }

    private void Claim(int maso)
    {
        // The stored spin number travels unchanged as the sixth field: claiming tier 2 with a spin
        // of 4 sends "1-1-0-0-0-4".
        var spin = PlayerPrefs.GetInt(ServerKeys.Key("Spin{0}"), 0);
        var text = string.Join('-', DailyFlagsText(maso)) + "-" + spin.ToString(CultureInfo.InvariantCulture);
        ShopHost.Run(this, ShopClient.Ask(this, "capnhatvideofree.php", RequestHeader.Full().Add("noidung", text), a =>
        {
            Report.Write("claim", ("what", "tier"), ("n", maso), ("outcome", a.Ok ? "ok" : a.Word));
            // A refusal leaves before any local write, so the tier stays claimable.
            if (!a.Ok) { ShopClient.Toast(ShopClient.Notice(a.Word)); return; }
            // Must be taken before AddItem changes the bag, because Syncs receives these earlier
            // counts.
            var counts = DongCuThe.Before(uidata.inventoryData);
            // Writes all five flags to match the text just sent, which is then stored as the
            // record too.
            for (var k = 1; k <= 5; k++) PlayerPrefs.SetInt(FlagKey(k), k <= maso ? 1 : 0);
            uidata._PlayerokCS.SetVideo_free(text);
            // Only the stones are added from the local table; the balances come from the answer.
            var stones = ShopTables.Tiers[maso - 1].Stones;
            InventoryGrant.AddItem(uidata.inventoryData, Iventory_controllerokCS.Shared.Catalogue.Find(ItemNumbers.DaCuongHoa)!, stones, 0, 0, 0);
            ShopClient.TakeBalances(uidata._Gold_Ruby, a);
            ShopClient.Syncs(uidata, counts, language: false);
            UpdateButton();
            Changed?.Invoke();
        }));
    }

    private static IEnumerable<string> DailyFlagsText(int k) => Enumerable.Range(1, 5).Select(i => i <= k ? "1" : "0");

    public static AdsMienPhi Build(Transform parent, UIData hub, WaitPanel wait)
    {
        var (root, body) = ShopUi.Window("FreePanel", parent, "caption.mienphi", new Vector2(660, 860));
        var a = root.AddComponent<AdsMienPhi>();
        a.uidata = hub;
        a.Root = root;
        a.Wait = wait;
        a.Thoigian = UiKit.Plain("Thoigian", body, "", UiStyle.SizeBody, UiStyle.TextSecondary);
        a.Thoigian.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -20), new Vector2(600, 40));
        for (var i = 0; i < 5; i++)
        {
            // Declared inside the loop so each click handler keeps its own tier; capturing i would
            // give all of them its final value, 5.
            var tier = i + 1;
            var (gold, diamonds, stones) = ShopTables.Tiers[i];
            var row = UiFactory.Panel("TierRow" + tier, body, raised: true);
            row.Place(new Vector2(0.5f, 1f), new Vector2(0, -100 - i * 140), new Vector2(600, 124));
            var title = UiKit.Plain("Tier", row.transform, "<b>" + tier + "</b>", UiStyle.SizeHeadline, UiStyle.Gold);
            title.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(50, 0), new Vector2(70, 70));
            // x runs from the row's left edge, and 300 is half its width. A skipped reward leaves
            // no gap: with gold and diamonds the slots sit at -150, -40 and 70, with gold alone
            // the stones move to -40.
            var x = 150f;
            if (gold > 0) { ShopUi.Slot("Gold", row.transform, new Vector2(x - 300, 4), 96, "Coin", 0, ShopUi.N(gold)); x += 110; }
            if (diamonds > 0) { ShopUi.Slot("Diamonds", row.transform, new Vector2(x - 300, 4), 96, "Diamond", 12, ShopUi.N(diamonds)); x += 110; }
            ShopUi.Slot("Stones", row.transform, new Vector2(x - 300, 4), 96, "item_9999", 5, ShopUi.N(stones));
            var live = UiFactory.Button("Tier" + tier, row.transform, "<sprite name=\"video\"> " , UiStyle.ButtonGreen, () => a.xemquangcao(tier));
            live.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text = "<sprite name=\"video\">";
            live.Place(new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(150, 84));
            // Shares the button's position, since UpdateButton never shows both.
            var claimed = UiFactory.Image("Claimed" + tier, row.transform, "icon_check", UiStyle.Experience);
            claimed.raycastTarget = false;
            claimed.rectTransform.Place(new Vector2(1f, 0.5f), UiKit.Centre, new Vector2(-90, 0), new Vector2(70, 70));
            a.Button.Add((live, claimed.gameObject));
        }
        // Needs the filled list, or no row would get its starting state.
        a.UpdateButton();
        return a;
    }
}
