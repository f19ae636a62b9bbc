/*
 * Builds the pass window from the reward lines kept in PlayerPrefs and runs the claims made on it.
 * Build fills Rewards, Claimed and Locks and ends with ReloadVeThang, which derives the locks, the
 * level bar and the claimed marks from the stored date, experience and flags. A cell's button
 * calls Claim, which posts through ShopClient.Ask and, on an OK, stores the new flags, adds the
 * reward to the bag and starts the bag upload. Rewards and Claimed share one indexing: the day
 * counted from 0, then the track (0 free, 1 VIP, 2 premium).
 */
using System.Collections;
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
/// The monthly pass: 28 days, each with a free, a VIP and a premium reward. A day opens when the
/// server's day of the month and the pass level (from the pass experience) have both reached it. A
/// claim posts "capnhatvethang.php"; the server checks the day, the level and the flag and grants
/// from its own reward table; the answer puts the reward into the device's bag and marks the cell.
/// Claims are locked for 2 s after each press, silently.
/// </summary>
public sealed class ManagerTheThangCS : Behaviour
{
    public const float ClaimLock = 2f;
    /// <summary>
    /// The position is the track number t used throughout the class. The names go into object names
    /// and, in lower case, into caption keys such as "caption.vefree", so a rename needs a matching
    /// caption.
    /// </summary>
    public static readonly string[] Tracks = ["Free", "Vip", "Premium"];

    public UIData uidata = null!;
    public GameObject ThisPannel = null!;
    public Text Lelel_Text = null!, Text_Slider = null!;
    public Slider _Slider = null!;
    /// <summary>
    /// False while the claim lock runs; Claim then returns before posting.
    /// </summary>
    public bool chophep = true;
    public readonly List<GameObject> Locks = [];
    /// <summary>
    /// The check marks, null where a day has no known item on that track, so code that uses an
    /// entry tests it first.
    /// </summary>
    public readonly GameObject?[,] Claimed = new GameObject?[ShopTables.PassDays, 3];
    public readonly (int item, int qty)[,] Rewards = new (int, int)[ShopTables.PassDays, 3];

    public static string RewardKey(int t) => ServerKeys.Key(new[] { "TextSSFree{0}", "TextSSVip{0}", "TextSSPremium{0}" }[t]);

    public static string FlagsText(int t)
    {
        var r = new Profile.PlayerokCS();
        return t switch { 0 => r.Get_Text_Thang_Free(), 1 => r.Get_Text_Thang_Vip(), _ => r.Get_Text_Thang_Premium() };
    }

    private static void SetFlagsText(int t, string text)
    {
        var r = new Profile.PlayerokCS();
        if (t == 0) r.Set_Text_Thang_Free(text);
        else if (t == 1) r.Set_Text_Thang_Vip(text);
        else r.Set_Text_Thang_Premium(text);
    }

    /// <summary>
    /// Reads one entry of a claimed-flags text. "1-0-1-" splits into "1", "0", "1" and "", so i = 2
    /// gives 1 and i = 3 gives 0; an empty or short text therefore counts as unclaimed.
    /// </summary>
    public static int Flag(string text, int i)
    {
        var p = text.Split('-');
        return i < p.Length && p[i] == "1" ? 1 : 0;
    }

    /// <summary>The claimed-flags text with entry <paramref name="i"/> set: 28 entries, each followed by '-'.</summary>
    public static string XuLySoLieuTextVeThang(string text, int i) =>
        string.Concat(Enumerable.Range(0, ShopTables.PassDays).Select(k => (k == i ? 1 : Flag(text, k)).ToString(CultureInfo.InvariantCulture) + "-"));

    public void OpenTheThang()
    {
        SoundClickGame.PlaySoundButton();
        // Refreshed before the window shows, because the date, the experience or the flags may
        // have changed since it was last drawn.
        ReloadVeThang();
        ShopUi.Show(ThisPannel);
    }

    public void ReloadVeThang()
    {
        var exp = uidata._PlayerokCS.GetDBExpVeThang();
        var level = ShopTables.PassLevel(exp);
        // Without a stored date day 1 counts as reached, so the first cell then depends on the
        // level alone.
        var date = PlayerPrefs.GetInt(ServerKeys.Key("DATEPHP{0}"), 1);
        // Index i stands for day i + 1, and the lower of date and level decides: with date 5 and
        // level 3, days 1 to 3 are open and day 4 is locked.
        for (var i = 0; i < Locks.Count; i++) Locks[i].SetActive(date < i + 1 || level < i + 1);
        _Slider.maxValue = ShopTables.PassLevelStep;
        _Slider.value = ShopTables.PassBar(exp);
        // The 250 is written out here while the bar's maximum comes from PassLevelStep, so a
        // change of the step does not reach this text.
        Text_Slider.text = ShopTables.PassBar(exp).ToString(CultureInfo.InvariantCulture) + "/250";
        Lelel_Text.text = level.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < ShopTables.PassDays; i++)
            for (var t = 0; t < 3; t++)
                Claimed[i, t]?.SetActive(Flag(FlagsText(t), i) == 1);
    }

    public void Claim(int t, int i)
    {
        // Tested before the post, since the reward goes into the bag as soon as the answer
        // arrives.
        if (uidata.inventoryData.IsInventoryFull()) { ShopClient.Toast(new("tuidaday")); return; }
        if (!ShopClient.Online) { if (t != 1) SoundClickGame.PlaySoundTrangBi(); return; }
        // The device's own flags spare a post for a reward already marked as taken; this path does
        // not start the lock.
        if (Flag(FlagsText(t), i) == 1)
        {
            if (t != 0) SoundClickGame.PlaySoundTrangBi();
            ShopClient.Toast(new("bandanhanphanthuongnay"));
            return;
        }
        if (!chophep) return;
        StartCoroutine(Lock());
        // Computed once, before the post, and used again in the callback, so the text stored on
        // success is exactly the one that was sent.
        var after = XuLySoLieuTextVeThang(FlagsText(t), i);
        // The form carries the flags of all three tracks; the claimed track has its new text and
        // the other two go as stored.
        var sent = Enumerable.Range(0, 3).Select(k => k == t ? after : FlagsText(k)).ToArray();
        var form = RequestHeader.WithoutLanguage().Add("STT", i).Add("TheLoai", ShopTables.PassTracks[t])
            .Add("VeFree", sent[0]).Add("VeVip", sent[1]).Add("VePremium", sent[2]);
        ShopHost.Run(this, ShopClient.Ask(this, "capnhatvethang.php", form, a =>
        {
            Report.Write("claim", ("what", "pass"), ("track", ShopTables.PassTracks[t]), ("n", i), ("outcome", a.Ok ? "ok" : a.Word));
            if (!a.Ok) { ShopClient.Toast(ShopClient.Notice(a.Word)); return; }
            // The counts must be taken before AddItem changes the bag, because the upload below is
            // given the state before and after the grant.
            var counts = DongCuThe.Before(uidata.inventoryData);
            SetFlagsText(t, after);
            var (itemNo, qty) = Rewards[i, t];
            // An item number missing from the catalogue adds nothing to the bag, yet the claim
            // stays recorded in the flags.
            var item = Iventory_controllerokCS.Shared.Catalogue.Find(itemNo);
            if (item is not null) InventoryGrant.AddItem(uidata.inventoryData, item, qty, 0, 0, 0);
            Claimed[i, t]?.SetActive(true);
            BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
        }));
    }

    /// <summary>
    /// The time runs from the press and not from the answer, so a refused claim also waits out the
    /// lock.
    /// </summary>
    private IEnumerator Lock()
    {
        chophep = false;
        yield return new WaitForSeconds(ClaimLock);
        chophep = true;
    }

    private static Color TrackColor(int t) => t == 0 ? UiStyle.TextColor : t == 1 ? UiStyle.Mana : UiStyle.Gold;

    /// <summary>Entry <paramref name="i"/> of a reward line ("item-quantity+" per day).</summary>
    public static (int item, int qty) Entry(string line, int i)
    {
        // "9999-5+0-0+" gives (9999, 5) for i = 0 and (0, 0) for i = 1. The text after the last
        // '+' is empty and has no quantity, so i = 2 also gives (0, 0), as does an index past the
        // end.
        var e = line.Split('+');
        if (i >= e.Length) return (0, 0);
        var p = e[i].Split('-');
        return p.Length == 2 && int.TryParse(p[0], out var item) && int.TryParse(p[1], out var qty) ? (item, qty) : (0, 0);
    }

    public static ManagerTheThangCS Build(Transform parent, UIData hub)
    {
        var (root, body) = ShopUi.Window("PassPanel", parent, "caption.vethang", new Vector2(700, 1180));
        var m = root.AddComponent<ManagerTheThangCS>();
        // Must be set before the closing ReloadVeThang, which reads the pass experience through
        // it.
        m.uidata = hub;
        m.ThisPannel = root;
        var levelChip = UiFactory.Image("LevelChip", body, UiStyle.ChipGold);
        levelChip.rectTransform.Place(new Vector2(0f, 1f), UiKit.Centre, new Vector2(50, -30), new Vector2(72, 72));
        m.Lelel_Text = UiKit.Plain("Level", levelChip.transform, "1", UiStyle.SizeTitle, UiStyle.Slate);
        m.Lelel_Text.fontStyle = FontStyle.Bold;
        m.Lelel_Text.rectTransform.Stretch();
        m._Slider = UiKit.ProgressBar("PassBar", body, ShopTables.PassLevelStep);
        m._Slider.Place(new Vector2(0.5f, 1f), new Vector2(40, -30), new Vector2(520, 36));
        m.Text_Slider = UiKit.Plain("PassBarText", m._Slider.transform, "", UiStyle.SizeSmall, UiStyle.TextColor);
        m.Text_Slider.outlineWidth = 2;
        m.Text_Slider.outlineColor = new Color(0, 0, 0, 1);
        m.Text_Slider.rectTransform.Stretch();
        for (var t = 0; t < 3; t++)
        {
            var head = UiKit.Label("Track" + t, body, "caption.ve" + Tracks[t].ToLowerInvariant(), UiStyle.SizeSmall, TrackColor(t));
            head.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2((t - 1) * 200, -84), new Vector2(190, 32));
        }
        // Read once, while building: Rewards and the cells keep these values, and a later change
        // of the stored lines does not reach them.
        var lines = Enumerable.Range(0, 3).Select(t => PlayerPrefs.GetString(RewardKey(t), "")).ToArray();
        var catalogue = GameContent.Shared.Items;
        for (var i = 0; i < ShopTables.PassDays; i++)
        {
            // Seven days to a row. Day 10 has i = 9, so column 2 and row 1, which puts its panel
            // at x = -92 and y = -464.
            var col = i % 7;
            var row = i / 7;
            var day = UiFactory.Panel("PassDay" + (i + 1), body, raised: true);
            day.Place(new Vector2(0.5f, 1f), new Vector2((col - 3) * 92, -232 - row * 232), new Vector2(86, 222));
            var label = UiKit.Plain("Date", day.transform, (i + 1).ToString(CultureInfo.InvariantCulture), UiStyle.SizeSmall, UiStyle.Gold);
            label.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -14), new Vector2(80, 26));
            for (var t = 0; t < 3; t++)
            {
                var (item, qty) = Entry(lines[t], i);
                m.Rewards[i, t] = (item, qty);
                var so = item == 0 ? null : catalogue.Find(item);
                // No cell is made for "0-0" or an unknown item, which leaves the Claimed entry
                // null.
                if (so is null) continue;
                // Copies for the button's closure. A for loop shares its variables between passes,
                // so without them each press would claim with the final values, t = 3 and i =
                // PassDays.
                var (tt, ii) = (t, i);
                var cell = UiFactory.Button("Pass" + Tracks[t] + i, day.transform, "", UiStyle.Slot, () => m.Claim(tt, ii));
                cell.GetComponent<Image>()!.color = TrackColor(t);
                cell.Place(new Vector2(0.5f, 1f), new Vector2(0, -62 - t * 62), new Vector2(62, 58));
                var icon = UiFactory.Image("Icon", cell.transform, so.ItemImage);
                icon.preserveAspect = true;
                icon.raycastTarget = false;
                icon.rectTransform.Stretch(6, 6, 6, 6);
                var amount = UiKit.Plain("Amount", cell.transform, ShopUi.N(qty), 16, UiStyle.TextColor);
                amount.outlineWidth = 2;
                amount.outlineColor = new Color(0, 0, 0, 1);
                amount.rectTransform.Place(new Vector2(0.5f, 0f), UiKit.Centre, new Vector2(0, 8), new Vector2(70, 20));
                var mark = UiFactory.Image("Claimed", cell.transform, "icon_check", UiStyle.Experience);
                mark.raycastTarget = false;
                mark.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(44, 44));
                mark.gameObject.SetActive(false);
                m.Claimed[i, t] = mark.gameObject;
            }
            // Created after the cells, as the last child of the day's panel, and stretched over
            // all of it, so one object locks the three tracks together.
            var locked = UiFactory.Image("Lock", day.transform, null, new Color(0.04f, 0.05f, 0.09f, 0.72f));
            locked.rectTransform.Stretch();
            var lockIcon = UiFactory.Image("LockIcon", locked.transform, "lock");
            lockIcon.raycastTarget = false;
            lockIcon.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(44, 44));
            // Added in day order, which ReloadVeThang relies on when it takes Locks[i] as day i +
            // 1.
            m.Locks.Add(locked.gameObject);
        }
        // Comes last because it writes to the slider, the texts, the locks and the marks created
        // above.
        m.ReloadVeThang();
        return m;
    }
}
