/*
 * Shows seven check-in tiles and claims the reward of a day that has been reached. Build creates
 * the tiles and Reload sets their locked and claimed overlays from PlayerPrefs, which holds one
 * flag per day and the days-online count. A tile click runs Nhanvaonhanthuong, which sends the
 * whole record with that day marked. Only an accepted answer stores the flag, adds the items,
 * takes over the balances and starts the uploads that are needed.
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
/// The seven-day check-in. Day k can be claimed once the days-online count has reached k; a claim
/// posts the record with that day set and the server grants the day from its table (day 7's
/// equipment only with room in its bag copy: a full bag leaves the day claimable). The menu hides
/// the entry once all seven are claimed.
/// </summary>
public sealed class DiemdanhManager : Behaviour
{
    /// <summary>
    /// Day k uses entry k - 1. The words form the storage keys, so changing one would lose sight of
    /// the flag saved under it.
    /// </summary>
    public static readonly string[] DayWords = ["Danhanmot", "Danhanhai", "Danhanba", "Danhanbon", "Danhannam", "Danhansau", "Danhanbay"];

    public UIData uidata = null!;
    public GameObject PannelShow = null!;
    public readonly List<(Button row, GameObject locked, GameObject claimed)> Days = [];
    public Action? Changed;

    /// <summary>
    /// Takes days 1 to 7; any other number falls outside DayWords and throws.
    /// </summary>
    public static int Flag(int day) => PlayerPrefs.GetInt(ServerKeys.Key(DayWords[day - 1] + "{0}"), 0);

    public static int Songayonline() => PlayerPrefs.GetInt(ServerKeys.Key("Songayonline{0}"), 0);

    /// <summary>
    /// The sum works as a count because the flags are written as 0 or 1 only.
    /// </summary>
    public static bool AllClaimed() => Enumerable.Range(1, 7).Sum(Flag) == 7;

    /// <summary>
    /// Nine fields joined by dashes: the seven flags, the days-online count and the
    /// Ngayresetquaonline number. Days 1 and 2 claimed, a count of 3 and a last number of 0 give
    /// "1-1-0-0-0-0-0-3-0".
    /// </summary>
    public static string Record() => string.Join('-', Enumerable.Range(1, 7).Select(d => Flag(d).ToString(CultureInfo.InvariantCulture))
        .Append(Songayonline().ToString(CultureInfo.InvariantCulture))
        .Append(PlayerPrefs.GetInt(ServerKeys.Key("Ngayresetquaonline{0}"), 0).ToString(CultureInfo.InvariantCulture)));

    public void OpenPannel()
    {
        Reload();
        ShopUi.Show(PannelShow);
        SoundClickGame.PlaySoundButton();
    }

    public void Reload()
    {
        var n = Songayonline();
        for (var d = 1; d <= Days.Count; d++)
        {
            // With a count of 3 and days 1 and 2 claimed, days 4 to 7 are locked, 1 and 2 are
            // checked and 3 is open. A day past the count shows only the lock, even if its flag is
            // set.
            Days[d - 1].locked.SetActive(d > n);
            Days[d - 1].claimed.SetActive(d <= n && Flag(d) == 1);
        }
    }

    /// <summary>The claim of a day: silent when offline, not reached or claimed already.</summary>
    public void Nhanvaonhanthuong(int index)
    {
        // Locked and claimed tiles keep their click handler, so this test is what stops a second
        // or early claim.
        if (!ShopClient.Online || index > Songayonline() || Flag(index) == 1) return;
        var key = ServerKeys.Key(DayWords[index - 1] + "{0}");
        // Record reads the stored flags, so the day is set just long enough to build the text,
        // then put back to 0. The guard above ensures it was not 1 before, and a failed request
        // therefore leaves the day open.
        PlayerPrefs.SetInt(key, 1);
        var text = Record();
        PlayerPrefs.SetInt(key, 0);
        ShopHost.Run(this, ShopClient.Ask(this, "capnhatquadiemdanh.php", RequestHeader.WithoutLanguage().Add("noidung", text), a =>
        {
            Report.Write("claim", ("what", "checkin"), ("n", index), ("outcome", a.Ok ? "ok" : a.Word));
            if (!a.Ok) { ShopClient.Toast(ShopClient.Notice(a.Word)); return; }
            // Taken before the items are added, so that After can work from the bag's earlier
            // state.
            var counts = DongCuThe.Before(uidata.inventoryData);
            PlayerPrefs.SetInt(key, 1);
            uidata._PlayerokCS.SetNhanmoingay(text);
            // The diamonds are skipped here because TakeBalances applies the balances from the
            // answer.
            var (stones, _, equipment) = ShopTables.CheckInDays[index - 1];
            var catalogue = Iventory_controllerokCS.Shared.Catalogue;
            var bagChanged = stones > 0 || equipment;
            if (stones > 0) InventoryGrant.AddItem(uidata.inventoryData, catalogue.Find(ItemNumbers.DaCuongHoa)!, stones, 0, 0, 0);
            if (equipment) InventoryGrant.AddItem(uidata.inventoryData, catalogue.Find(GameContent.Shared.Shop.checkInAo)!, 1, 0, 0, 0);
            var (_, diamondsChanged) = ShopClient.TakeBalances(uidata._Gold_Ruby, a);
            if (diamondsChanged) DiamondUploadNoLanguage();
            // Has to follow both AddItem calls; a day that gives neither stones nor equipment
            // uploads no bag.
            if (bagChanged) BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
            // Reads the flag stored above, so the tile turns to claimed at once.
            Reload();
            Changed?.Invoke();
        }));
    }

    private void DiamondUploadNoLanguage() => Profile.DiamondUpload.Postdatacapkimcuong(uidata._Gold_Ruby.Ruby(), withLanguage: false);

    public static DiemdanhManager Build(Transform parent, UIData hub)
    {
        var (root, body) = ShopUi.Window("CheckInPanel", parent, "caption.diemdanh", new Vector2(660, 900));
        var m = root.AddComponent<DiemdanhManager>();
        m.uidata = hub;
        m.PannelShow = root;
        for (var i = 0; i < 7; i++)
        {
            var day = i + 1;
            var (stones, diamonds, equipment) = ShopTables.CheckInDays[i];
            // Days 1 to 6 fill two rows of three, using integer division for the row: i = 4 gives
            // column 0 and height 250 - 230 = 20. Day 7 sits alone below on a wider tile.
            var pos = i < 6 ? new Vector2((i % 3 - 1) * 200, 250 - i / 3 * 230) : new Vector2(0, -225);
            var tile = UiFactory.Button("Day" + day, body, "", UiStyle.PanelRaised, () => m.Nhanvaonhanthuong(day));
            tile.GetComponent<Image>()!.type = ImageType.Sliced;
            tile.Place(UiKit.Centre, pos, new Vector2(i < 6 ? 180 : 380, 210));
            var label = UiKit.Label("DayLabel", tile.transform, "caption.ngay", UiStyle.SizeBody, UiStyle.Gold);
            label.GetComponent<Vexgrove.Engine.Localization.LocalizeStringEvent>()!.StringReference!.Arguments = [day];
            label.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -26), new Vector2(170, 40));
            // Equipment takes precedence over stones, and stones over diamonds. The amount follows
            // suit: 1 for equipment, otherwise the sum, which is simply the non-zero figure when a
            // day gives one kind.
            var icon = equipment ? GameContent.Shared.Items.Find(GameContent.Shared.Shop.checkInAo)!.ItemImage : stones > 0 ? "item_9999" : "Diamond";
            ShopUi.Slot("Reward", tile.transform, new Vector2(0, -18), 110, icon, equipment ? 14 : stones > 0 ? 5 : 12, equipment ? "1" : ShopUi.N(stones + diamonds));
            var locked = UiFactory.Image("Locked", tile.transform, null, new Color(0.05f, 0.06f, 0.1f, 0.7f));
            // Lets clicks on the overlay reach the tile beneath; the claim method does the
            // refusing.
            locked.raycastTarget = false;
            locked.rectTransform.Stretch();
            var lockIcon = UiFactory.Image("LockIcon", locked.transform, "lock");
            lockIcon.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(64, 64));
            var claimed = UiFactory.Image("Claimed", tile.transform, null, new Color(0.05f, 0.2f, 0.08f, 0.6f));
            claimed.raycastTarget = false;
            claimed.rectTransform.Stretch();
            var check = UiFactory.Image("Check", claimed.transform, "icon_check", UiStyle.Experience);
            check.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(80, 80));
            // Added in day order, as Reload finds day d at index d - 1.
            m.Days.Add((tile, locked.gameObject, claimed.gameObject));
        }
        m.Reload();
        return m;
    }
}
