using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// The bag upload that follows every change of the bag anywhere in the game, and its local-only twin.
/// Call order at every call site:
/// <code>
/// var counts = DongCuThe.Before(bag);          // 1. the nine material counts
/// bag.AddItem(item, 10, 0, 0, 0);               // 2. change the bag
/// BagUpload.SaoLuuTrangBi(bag, worn, counts.After(bag));   // 3-5. counts again, upload
/// </code>
/// The first step runs at once: the 128 item strings are stored on the device before the post, so the
/// stored slots always show the inventories as of the upload started last. The post is a form of 150
/// fields: the header, the 18 counts in wire order, `vitrio0`..`vitrio119` and `vitrio0_item`..
/// `vitrio7_item`. The reply is not read.
///
/// Two things differ from the first version of the upload. A failed post is retried with the stored
/// strings once the connection returns (see <see cref="PendingUpload"/>), so the server never keeps
/// an older bag than the device. And the units that a grant could not fit into a full bag
/// (<see cref="BagOverflow"/>) wait for the player to take them back from the mailbox's first row; an
/// upload after that take-back writes the shortened list once the bag is stored.
/// </summary>
public static class BagUpload
{
    public const string Endpoint = "capnhattrangbi.php";
    public const string PendingKey = "ChoTaiLenTuiDo{0}";
    public const int FieldCount = 150;

    /// <summary>The retry state of the bag upload (the start-up flushes it before it downloads the bag).</summary>
    public static readonly PendingUpload Pending = new(Endpoint, PendingKey, CurrentForm);

    /// <summary>
    /// The upload of a bag (120 slots) and a worn set (8 slots) with the counts taken before and after
    /// the change. Returns at once; the strings are already stored when it returns. The post runs on
    /// the upload runner, which outlives the caller's scene (see <see cref="UploadRetry.Run"/>).
    /// </summary>
    public static Coroutine SaoLuuTrangBi(InventorycodeSO bag, InventorycodeSO worn, DongCuThe counts) =>
        UploadRetry.Run(Postcapnhattrangbi(bag, worn, counts));

    /// <summary>
    /// Builds and stores at once, then returns the routine that posts. Start it with StartCoroutine (or
    /// call <see cref="SaoLuuTrangBi"/>).
    /// </summary>
    public static IEnumerator Postcapnhattrangbi(InventorycodeSO bag, InventorycodeSO worn, DongCuThe counts)
    {
        var store = Iventory_controllerokCS.Shared;
        var (left, right, items) = Iventory_controllerokCS.Write(bag, worn);
        store.Set40Left(left);
        store.Set40Right(right);
        store.SetTrangBi(items);
        BagOverflow.Commit();
        var form = Form(counts, left, right, items);
        var ticket = Pending.Begin();
        return Pending.Send(UploadRetry.Runner, ticket, form, BeforeMemo(counts));
    }

    /// <summary>The upload of the hub's bag and worn set.</summary>
    public static Coroutine SaoLuu(UIData uidata, DongCuThe counts) =>
        SaoLuuTrangBi(uidata.inventoryData, uidata.inventoryDataTrangbi, counts);

    /// <summary>The local-only twin for the hub's bag and worn set.</summary>
    public static void SaoLuuOFF(UIData uidata) => SaoLuuTrangBiOFF(uidata.inventoryData, uidata.inventoryDataTrangbi);

    /// <summary>The local-only twin (a slot swap by drag and drop): stores the strings, posts nothing.</summary>
    public static void SaoLuuTrangBiOFF(InventorycodeSO bag, InventorycodeSO worn) => Iventory_controllerokCS.Shared.StoreSlots(bag, worn);

    /// <summary>The material count of an item number: unstarred bag stacks only, locked ones included.</summary>
    public static int sodatrangbiconlai(InventorycodeSO bag, int number) => bag.CountUnstarred(number);

    /// <summary>The 150 fields of an upload of these strings (bag 0..39, bag 40..119, worn 0..7).</summary>
    public static FormData Form(in DongCuThe counts, IReadOnlyList<string> left, IReadOnlyList<string> right, IReadOnlyList<string> items)
    {
        var form = RequestHeader.Full();
        foreach (var (name, value) in counts.WireFields()) form.Add(name, value);
        for (var i = 0; i < left.Count; i++) form.Add(SlotField(i), left[i]);
        for (var i = 0; i < right.Count; i++) form.Add(SlotField(Iventory_controllerokCS.LeftCount + i), right[i]);
        for (var i = 0; i < items.Count; i++) form.Add(SlotField(i) + "_item", items[i]);
        return form;
    }

    private static string SlotField(int i) => "vitrio" + i.ToString(CultureInfo.InvariantCulture);

    // The retry carries the stored bag as it is now, with the counts from before the first change
    // that did not reach the server.
    private static FormData CurrentForm()
    {
        var bag = new InventorycodeSO();
        var worn = new InventorycodeSO();
        Iventory_controllerokCS.Shared.RestoreSlots(bag, worn);
        var counts = DongCuThe.Before(bag);
        ApplyBeforeMemo(ref counts, Pending.Memo);
        var (left, right, items) = Iventory_controllerokCS.Write(bag, worn);
        return Form(counts, left, right, items);
    }

    private static string BeforeMemo(in DongCuThe c) => string.Join('|', new[]
    {
        c.number_after_da, c.number_after_cc, c.number_after_tc, c.number_after_pt, c.number_after_hp,
        c.number_after_nnl, c.number_after_matna, c.number_after_dongxu, c.number_after_bantay,
    }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    private static void ApplyBeforeMemo(ref DongCuThe c, string memo)
    {
        var p = memo.Split('|');
        if (p.Length != 9) return;
        var v = new int[9];
        for (var i = 0; i < 9; i++)
            if (!int.TryParse(p[i], NumberStyles.None, CultureInfo.InvariantCulture, out v[i])) return;
        (c.number_after_da, c.number_after_cc, c.number_after_tc, c.number_after_pt, c.number_after_hp) = (v[0], v[1], v[2], v[3], v[4]);
        (c.number_after_nnl, c.number_after_matna, c.number_after_dongxu, c.number_after_bantay) = (v[5], v[6], v[7], v[8]);
    }
}
