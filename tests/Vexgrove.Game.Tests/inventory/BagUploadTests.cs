/*
 * Checks how a bag and the worn set become an upload form, how that form reaches a running test
 * server, and what stays behind when it does not. The form tests call the writer and the form
 * builder directly; the others start a coroutine through BagUpload, step a HeadlessHost until it
 * finishes, and compare the strings in PlayerPrefs, the server's own bag and the request report.
 * BagUpload.Pending, ServerUrl.Base, PlayerPrefs and BagOverflow are static state shared with the
 * tested code. Where a count change matters, the counts are taken first, then the bag is changed,
 * then it is uploaded.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Inventory;
using static Vexgrove.Game.Tests.Inventory.TestItems;

namespace Vexgrove.Game.Tests.Inventory;

public sealed class BagUploadTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own server,
    /// started and stopped by the two methods below.
    /// </summary>
    private readonly InventoryServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>
    /// Lists the names without asking BagUpload, so a renamed or moved field shows up as a
    /// difference: 4 leading fields + 14 counts + 4 counts + 120 bag slots + 8 worn slots = 150.
    /// </summary>
    private static List<string> ExpectedFieldNames()
    {
        var names = new List<string> { "madinhdanh", "idtaikhoan", "Sever", "NgonNgu" };
        foreach (var w in new[] { "after", "now" })
            foreach (var m in new[] { "da", "cc", "tc", "pt", "hp", "nnl", "matna" }) names.Add($"number_{w}_{m}");
        // These two kinds follow both groups of seven, at indexes 18 to 21; adding them to the
        // loop above would put them in the wrong place on the wire.
        names.AddRange(["number_after_dongxu", "number_after_bantay", "number_now_dongxu", "number_now_bantay"]);
        for (var i = 0; i < 120; i++) names.Add($"vitrio{i}");
        for (var i = 0; i < 8; i++) names.Add($"vitrio{i}_item");
        return names;
    }

    /// <summary>
    /// Write turns the two sets into three groups of slot strings, and Form takes them in the same
    /// order. Nothing is posted, so the fields can be examined without a host.
    /// </summary>
    private static FormData FormOf(InventorycodeSO bag, InventorycodeSO worn, DongCuThe counts)
    {
        var (l, r, t) = Iventory_controllerokCS.Write(bag, worn);
        return BagUpload.Form(counts, l, r, t);
    }

    [Fact]
    public void The_form_has_150_fields_in_wire_order_with_each_count_under_its_own_name()
    {
        var bag = Bag();
        var worn = Worn();
        bag.inventoryItems[119] = InventoryItem.GetItem(Potion, 3, 0, 0, 0);
        worn.inventoryItems[0] = InventoryItem.GetItem(Hat, 1, 1, 0, 0);
        // The five counts all differ, so a value placed under another count's name cannot pass
        // unnoticed.
        var counts = new DongCuThe { number_after_da = 1, number_now_da = 2, number_after_cc = 3, number_now_bantay = 18, number_after_dongxu = 15 };

        var fields = FormOf(bag, worn, counts).Fields;

        Assert.Equal(BagUpload.FieldCount, fields.Count);
        Assert.Equal(ExpectedFieldNames(), fields.Select(f => f.Name));
        var byName = fields.ToDictionary(f => f.Name, f => f.Value);
        Assert.Equal(("1", "2", "3", "18", "15"), (byName["number_after_da"], byName["number_now_da"], byName["number_after_cc"], byName["number_now_bantay"], byName["number_after_dongxu"]));
        // The bag slots start at index 22, so slot 119 is at 22 + 119 = 141 and the worn slots
        // begin right after it at 142.
        Assert.Equal(("vitrio119", "5001|3|0|0|0"), fields[141]);
        Assert.Equal(("vitrio0_item", "4003|1|1|0|0"), fields[142]);
    }

    [Fact]
    public void An_empty_bag_sends_128_empty_slots_and_zero_counts()
    {
        var fields = FormOf(Bag(), Worn(), DongCuThe.Before(Bag())).Fields;
        // Skipping the 4 leading fields and 18 counts leaves 120 + 8 slot strings. An empty slot
        // is still sent, as five zeros, so the positions of the others hold.
        Assert.All(fields.Skip(22), f => Assert.Equal("0|0|0|0|0", f.Value));
        Assert.All(fields.Skip(4).Take(18), f => Assert.Equal("0", f.Value));
    }

    [Fact]
    public void An_upload_stores_the_strings_at_once_and_the_server_keeps_them()
    {
        var host = new HeadlessHost();
        var bag = Bag();
        var worn = Worn();
        // Taken before the stones are added; After later fills in the new side, which is why the
        // server is told 0 before and 25 now.
        var counts = DongCuThe.Before(bag);
        bag.AddItem(Stone, 25, 0, 0, 0);
        bag.inventoryItems[77] = InventoryItem.GetItem(Sword2, 1, 3, 1, 40);
        worn.inventoryItems[5] = InventoryItem.GetItem(Sword, 1, 0, 0, 0);

        var routine = BagUpload.SaoLuuTrangBi(bag, worn, counts.After(bag));

        // Read before the host makes a step, so the strings must come from the call itself and not
        // from the reply. Slots count from one in the key and the server number 1 ends it: slot 0
        // is O11, slot 77 is O781.
        Assert.Equal("9999|25|0|0|0", PlayerPrefs.GetString("O11"));
        Assert.Equal("1016|1|3|1|40", PlayerPrefs.GetString("O781"));
        Assert.Equal("1001|1|0|0|0", PlayerPrefs.GetString("TBVukhi1"));
        host.StepUntil(() => routine.Finished, 600, "the bag upload");

        var e = _s.ServerBag();
        // The download order puts the 8 worn entries after bag slot 39, so worn slot 5 is entry 40
        // + 5 = 45 and bag slot 77 is entry 48 + 37 = 85.
        Assert.Equal(("9999|25|0|0|0", "1001|1|0|0|0", "1016|1|3|1|40"), (e[0], e[45], e[48 + 37]));
        var line = Assert.Single(_s.Requests("capnhattrangbi.php"));
        Assert.Contains("\"outcome\":\"ok\"", line);
        Assert.Equal("0", InventoryServer.Fields(line)["number_after_da"]);
        Assert.Equal("25", InventoryServer.Fields(line)["number_now_da"]);
        Assert.False(BagUpload.Pending.IsPending);
    }

    [Fact]
    public void A_failed_upload_is_sent_again_with_the_stored_bag_when_the_server_is_back()
    {
        var host = new HeadlessHost();
        var live = ServerUrl.Base;
        // Sends the posts to a dead address while the real server keeps running; the saved address
        // brings it back within reach later.
        ServerUrl.Base = InventoryServer.DeadUrl();
        var bag = Bag();
        var worn = Worn();
        bag.AddItem(Stone, 10, 0, 0, 0);
        var first = BagUpload.SaoLuuTrangBi(bag, worn, DongCuThe.Before(bag));
        host.StepUntil(() => first.Finished, 600, "the failed upload");
        Assert.True(BagUpload.Pending.IsPending);
        // The pending record holds nine numbers, one for each counted kind, and begins with the
        // stone count from before the change. The counts were taken after the 10 stones went in,
        // so it reads 10.
        Assert.Equal("10|0|0|0|0|0|0|0|0", PlayerPrefs.GetString("ChoTaiLenTuiDo1"));

        // A second change while the server is still away: the retry must carry it too.
        var counts = DongCuThe.Before(bag);
        bag.AddItem(Stone, 5, 0, 0, 0);
        var second = BagUpload.SaoLuuTrangBi(bag, worn, counts.After(bag));
        host.StepUntil(() => second.Finished, 600, "the second failed upload");
        Assert.Equal("10|0|0|0|0|0|0|0|0", PlayerPrefs.GetString("ChoTaiLenTuiDo1"));

        ServerUrl.Base = live;
        // No upload is called here: stepping the host must be enough to set off the retry, which
        // gets up to 4200 steps where a direct upload gets 600.
        host.StepUntil(() => !BagUpload.Pending.IsPending, 60 * 70, "the retry of the bag upload");

        Assert.Equal("9999|15|0|0|0", _s.ServerBag()[0]);
        var retried = _s.Requests("capnhattrangbi.php").Last();
        Assert.Contains("\"outcome\":\"ok\"", retried);
        // The retry joins the recorded earlier count of 10 with the stored bag's present count of
        // 15, so both failed changes arrive in one post.
        Assert.Equal("10", InventoryServer.Fields(retried)["number_after_da"]);
        Assert.Equal("15", InventoryServer.Fields(retried)["number_now_da"]);
    }

    [Fact]
    public void A_later_upload_that_gets_through_clears_the_pending_mark()
    {
        var host = new HeadlessHost();
        var live = ServerUrl.Base;
        ServerUrl.Base = InventoryServer.DeadUrl();
        var bag = Bag();
        bag.AddItem(Potion, 1, 0, 0, 0);
        var first = BagUpload.SaoLuuTrangBi(bag, Worn(), DongCuThe.Before(bag));
        host.StepUntil(() => first.Finished, 600, "the failed upload");
        Assert.True(BagUpload.Pending.IsPending);

        ServerUrl.Base = live;
        bag.AddItem(Potion, 1, 0, 0, 0);
        var next = BagUpload.SaoLuuTrangBi(bag, Worn(), DongCuThe.Before(bag));
        host.StepUntil(() => next.Finished, 600, "the next upload");

        // The second upload carries the whole bag, including the potion the first failed to
        // deliver, so nothing is left to retry.
        Assert.False(BagUpload.Pending.IsPending);
        Assert.Equal("5001|2|0|0|0", _s.ServerBag()[0]);
    }

    [Fact]
    public void An_upload_dropped_by_a_fresh_world_does_not_hold_back_the_next_one()
    {
        var host = new HeadlessHost();
        var bag = Bag();
        bag.AddItem(Stone, 3, 0, 0, 0);
        // The host is not stepped, so the routine cannot finish before the next host replaces its
        // world. The upload after that must still run to its end and carry 3 + 4 = 7 stones.
        BagUpload.SaoLuuTrangBi(bag, Worn(), DongCuThe.Before(Bag()));   // dropped in flight by the next world
        host = new HeadlessHost();
        bag.AddItem(Stone, 4, 0, 0, 0);
        var routine = BagUpload.SaoLuuTrangBi(bag, Worn(), DongCuThe.Before(Bag()));
        host.StepUntil(() => routine.Finished, 600, "the upload after the fresh world");
        Assert.Equal("9999|7|0|0|0", _s.ServerBag()[0]);
    }

    [Fact]
    public void A_refused_upload_is_not_retried()
    {
        var host = new HeadlessHost();
        var bag = Bag();
        // The test catalogue has no item 7777, so the server answers 400. That is a reply, unlike
        // a dead address, and it must leave no pending mark and no change in the stored bag.
        bag.inventoryItems[0] = InventoryItem.GetItem(new EdibleItemSO { ID = 7777, IsStackable = true, MaxStackSize = 9 }, 1, 0, 0, 0);
        var up = BagUpload.SaoLuuTrangBi(bag, Worn(), DongCuThe.Before(bag));
        host.StepUntil(() => up.Finished, 600, "the refused upload");
        Assert.False(BagUpload.Pending.IsPending);
        Assert.Contains("\"status\":400", _s.Requests("capnhattrangbi.php").Single());
        Assert.Equal("0|0|0|0|0", _s.ServerBag()[0]);
    }

    [Fact]
    public void The_local_only_twin_stores_without_posting()
    {
        var host = new HeadlessHost();
        var bag = Bag();
        bag.AddItem(Potion, 4, 0, 0, 0);
        bag.SwapItems(0, 9);
        BagUpload.SaoLuuTrangBiOFF(bag, Worn());
        // A few steps give a post the chance to start, so the empty request list below means
        // something.
        host.Step(5);
        Assert.Equal(("0|0|0|0|0", "5001|4|0|0|0"), (PlayerPrefs.GetString("O11"), PlayerPrefs.GetString("O101")));
        Assert.Empty(_s.Requests("capnhattrangbi.php"));
    }

    [Fact]
    public void Units_a_full_bag_could_not_take_wait_through_uploads_until_they_are_taken_back()
    {
        var host = new HeadlessHost();
        var bag = Bag();
        var worn = Worn();
        for (var i = 0; i < bag.Size; i++) bag.inventoryItems[i] = InventoryItem.GetItem(Sword, 1, 0, 0, 0);
        // The bag has no free slot, and this stack has room for 4 more. Of 20 stones 4 fit and 16
        // are returned; the hat finds no place at all.
        bag.inventoryItems[5] = InventoryItem.GetItem(Stone, 95, 0, 0, 0);
        var notices = 0;
        InventoryGrant.BagFullNotice = () => notices++;
        try
        {
            Assert.Equal(16, InventoryGrant.AddItem(bag, Stone, 20, 0, 0, 0));
            Assert.Equal(1, InventoryGrant.AddItem(bag, Hat, 1, 2, 1, 0));
        }
        finally
        {
            // The handler is static and would otherwise go on counting for later tests.
            InventoryGrant.BagFullNotice = null;
        }
        Assert.Equal(2, notices);
        Assert.Equal(["9999|16|0|0|0", "4003|1|2|1|0"], BagOverflow.Entries);

        // An upload after making room leaves them waiting: only the player's take-back moves them.
        var counts = DongCuThe.Before(bag);
        bag.RemoveItem(30, 1);
        var up = BagUpload.SaoLuuTrangBi(bag, worn, counts.After(bag));
        host.StepUntil(() => up.Finished, 600, "the upload after making room");
        Assert.Equal(["9999|16|0|0|0", "4003|1|2|1|0"], BagOverflow.Entries);
        Assert.Equal(ItemString.Empty, _s.ServerBag()[30]);

        counts = DongCuThe.Before(bag);
        Assert.True(BagOverflow.TakeBack(bag, Iventory_controllerokCS.Shared.Catalogue));
        // The 16 stones are already in slot 30, yet their entry stays listed until the following
        // upload has finished. The hat found no second free slot and keeps waiting after that.
        Assert.Equal(["9999|16|0|0|0", "4003|1|2|1|0"], BagOverflow.Entries);
        up = BagUpload.SaoLuuTrangBi(bag, worn, counts.After(bag));
        host.StepUntil(() => up.Finished, 600, "the upload after the take-back");
        Assert.Equal("9999|99|0|0|0", PlayerPrefs.GetString("O61"));
        Assert.Equal("9999|16|0|0|0", PlayerPrefs.GetString("O311"));
        Assert.Equal(["4003|1|2|1|0"], BagOverflow.Entries);
        var line = _s.Requests("capnhattrangbi.php").Last();
        // The count from before the take-back is the full stack of 99 in slot 5; the 16 stones in
        // slot 30 make it 115.
        Assert.Equal("99", InventoryServer.Fields(line)["number_after_da"]);
        Assert.Equal("115", InventoryServer.Fields(line)["number_now_da"]);
        Assert.Equal("9999|16|0|0|0", _s.ServerBag()[30]);
    }
}
