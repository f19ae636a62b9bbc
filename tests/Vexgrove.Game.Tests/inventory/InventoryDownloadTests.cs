/*
 * Checks how the bag and enhancement replies become item sets and stored values on the device.
 * Some tests hand a made-up reply straight to RebuildFromReply; others let a Chain coroutine run
 * both steps against the test server, either downloading or restoring from PlayerPrefs. Results
 * are read from the download's two temporary sets, its Outcome and the stored keys. A reply has
 * 128 entries: bag slots 0 to 39, the 8 worn slots, then bag slots 40 to 119. A HeadlessHost is
 * created before a download object, because the chain is a component in its world.
 */
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Inventory;
using static Vexgrove.Game.Tests.Inventory.TestItems;

namespace Vexgrove.Game.Tests.Inventory;

public sealed class InventoryDownloadTests : IAsyncLifetime
{
    /// <summary>
    /// Besides serving the posts, its start sets the shared item catalogue for both ends, so even
    /// the tests that make no request rely on it.
    /// </summary>
    private readonly InventoryServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>Stands in for the loading scene's chain: runs one path of the two steps and records the progress.</summary>
    private sealed class Chain : Behaviour
    {
        public InventoryDownload Download = null!;
        public float Progress;
        public bool Done;

        public IEnumerator Run(bool restore)
        {
            // Subscribed before the step starts, so no progress is missed.
            Download.ProgressAdded += p => Progress += p;
            yield return restore ? Download.PostdatainventoryOffline() : Download.Postdatainventory();
            // Reached for a stalled download as well, so Done says that the steps ended, not that
            // they succeeded; Outcome tells the two apart.
            Done = true;
        }
    }

    /// <summary>
    /// Runs the chain to its end on the given host and hands back the download for inspection. Both
    /// paths must add up to a progress of 2, so a run that is expected to stall has to be written
    /// out without this helper.
    /// </summary>
    private static InventoryDownload Run(HeadlessHost host, bool restore = false)
    {
        var chain = new GameObject("LoadingGame").AddComponent<Chain>();
        chain.Download = new InventoryDownload(chain, new InventorycodeSO(), new InventorycodeSO(), Catalogue);
        chain.StartCoroutine(chain.Run(restore));
        host.StepUntil(() => chain.Done, 60 * 30, "the bag and enhancement steps");
        Assert.Equal(2f, chain.Progress, 3);
        return chain.Download;
    }

    /// <summary>
    /// Builds a full reply from the few entries a test cares about; the keys are positions in the
    /// reply, not bag slots, and the rest become empty slots.
    /// </summary>
    private static string Reply(Dictionary<int, string> entries) =>
        string.Join('-', Enumerable.Range(0, 128).Select(i => entries.GetValueOrDefault(i, "0|0|0|0|0")));

    /// <summary>
    /// For calls to RebuildFromReply alone: no coroutine is started, so nothing is posted.
    /// </summary>
    private static InventoryDownload Offline() => new(new GameObject("x").AddComponent<Chain>(), new InventorycodeSO(), new InventorycodeSO(), Catalogue);

    [Fact]
    public void Each_entry_rebuilds_its_slot_and_accepted_numbers_are_stored_as_received()
    {
        _ = new HeadlessHost();
        var d = Offline();
        // Entries may have two to six numbers here. Missing stars, lock and points read as 0, and
        // a sixth number is ignored. Position 40 is worn slot 0, 45 is worn slot 5, 48 is bag slot
        // 40 and 127 is bag slot 119.
        var ok = d.RebuildFromReply(Reply(new()
        {
            [0] = "9999|25", [1] = "9999|25|2|1", [2] = "20001|1|0|0|0", [3] = "0|0|0|0|0", [4] = "7777|2|0|0|0",
            [39] = "5001|3|1|0|9", [40] = "9999|5|0|0|0", [45] = "1001|1|4|1|30", [48] = "1016|1|0|0|0", [127] = "4003|1|0|0|0|8",
        }));

        Assert.True(ok);
        Assert.Equal((120, 8), (d.Tamp_inventoryData.inventoryItems.Count, d.Tamp_trangbi.inventoryItems.Count));
        var bag = d.Tamp_inventoryData;
        Assert.Equal((25, 0, 0, 0), (bag.GetItemAt(0).quantity, bag.GetItemAt(0).Level_sao, bag.GetItemAt(0).TrangThaiKhoa, bag.GetItemAt(0).DiemTich));
        Assert.Equal((2, 1, 0), (bag.GetItemAt(1).Level_sao, bag.GetItemAt(1).TrangThaiKhoa, bag.GetItemAt(1).DiemTich));
        Assert.True(bag.GetItemAt(2).IsEmpty && bag.GetItemAt(3).IsEmpty && bag.GetItemAt(4).IsEmpty);
        Assert.Same(Sword2, bag.GetItemAt(40).item);
        Assert.Same(Hat, bag.GetItemAt(119).item);
        // A stone is refused in a worn slot, although its text is still stored under TBNon1 below.
        Assert.True(d.Tamp_trangbi.GetItemAt(0).IsEmpty);
        Assert.Equal((1, 4, 1, 30), (d.Tamp_trangbi.GetItemAt(5).quantity, d.Tamp_trangbi.GetItemAt(5).Level_sao, d.Tamp_trangbi.GetItemAt(5).TrangThaiKhoa, d.Tamp_trangbi.GetItemAt(5).DiemTich));

        // Storing and rebuilding differ: 7777 is not in the catalogue and leaves its slot empty,
        // yet its text is kept as received, while the entry for 20001 is stored as an empty slot.
        Assert.Equal(("9999|25", "0|0|0|0|0", "0|0|0|0|0", "7777|2|0|0|0"), (PlayerPrefs.GetString("O11"), PlayerPrefs.GetString("O31"), PlayerPrefs.GetString("O41"), PlayerPrefs.GetString("O51")));
        Assert.Equal("9999|5|0|0|0", PlayerPrefs.GetString("TBNon1"));
        Assert.Equal("4003|1|0|0|0|8", PlayerPrefs.GetString("O1201"));

        // The next restore reads the stored texts the same way: the unknown number is empty again.
        var b = new InventorycodeSO();
        Assert.True(Iventory_controllerokCS.Shared.RestoreSlots(b, new InventorycodeSO()));
        Assert.True(b.GetItemAt(4).IsEmpty);
        Assert.Equal(25, b.GetItemAt(0).quantity);
    }

    /// <summary>
    /// The cases are a reply one entry short, an entry with a single number, a bag entry with an
    /// unreadable item number, and an entry in the worn part (44 - 40 = slot 4) with unreadable
    /// stars.
    /// </summary>
    [Theory]
    [InlineData(127, null)]
    [InlineData(10, "9999")]
    [InlineData(10, "abc|1|0|0|0")]
    [InlineData(44, "1001|1|x|0|0")]
    public void A_short_or_unreadable_reply_stores_nothing_and_keeps_the_sizes(int at, string? text)
    {
        _ = new HeadlessHost();
        var d = Offline();
        var entries = Enumerable.Range(0, 128).Select(i => i == 5 ? "9999|7|0|0|0" : "0|0|0|0|0").ToList();
        if (text is null) entries.RemoveRange(at, 128 - at);
        else entries[at] = text;

        Assert.False(d.RebuildFromReply(string.Join('-', entries)));
        Assert.Equal((120, 8), (d.Tamp_inventoryData.inventoryItems.Count, d.Tamp_trangbi.inventoryItems.Count));
        // Slot 5 is filled in memory even though the reply is rejected, so a caller must go by the
        // returned false. The store is untouched, as the missing key O61 for that slot shows.
        Assert.Equal(7, d.Tamp_inventoryData.GetItemAt(5).quantity);
        Assert.False(PlayerPrefs.HasKey("O61"));
    }

    [Fact]
    public void The_enhancement_reply_fills_the_live_keys_the_mirror_and_the_legendary_counters()
    {
        var device = SystemInfo.deviceUniqueIdentifier;
        // Eight different levels make a value read from the wrong position visible. Four of the
        // eight flags are 1, which gives the 4 expected in the SoThanDuocDaTang counter.
        _s.Server.Host.Db.Write(s => EnhancementLevels.Store(s, 1, device, [1, 2, 3, 4, 5, 6, 7, 8], [0, 1, 0, 1, 0, 1, 0, 1], 0)).GetAwaiter().GetResult();
        var host = new HeadlessHost();

        var d = Run(host);

        Assert.Equal(InventoryDownload.Result.Completed, d.Outcome);
        Assert.Equal(4, PlayerPrefs.GetInt("cuonghoa_vukhi1"));
        Assert.Equal(8, PlayerPrefs.GetInt("cuonghoa_baotay1"));
        Assert.Equal(1, PlayerPrefs.GetInt("cuonghoa_daychuyenThanDuoc1"));
        Assert.Equal(0, PlayerPrefs.GetInt("cuonghoa_nonThanDuoc1"));
        Assert.Equal(4, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_SoThanDuocDaTang1"));
        Assert.Equal(2, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_CuongHoaVongTay1"));
        Assert.Equal(8, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_CuongHoaBaoTay1"));
        Assert.Equal(4, PlayerPrefs.GetInt("CHVuKhi1"));
        Assert.Equal(1, PlayerPrefs.GetInt("CHDayChuyenTD1"));
    }

    [Fact]
    public void A_new_account_downloads_an_empty_bag_and_levels_1()
    {
        var d = Run(new HeadlessHost());
        Assert.Equal(InventoryDownload.Result.Completed, d.Outcome);
        Assert.All(d.Tamp_inventoryData.inventoryItems, s => Assert.True(s.IsEmpty));
        Assert.Equal(Enumerable.Repeat("0|0|0|0|0", 40), Iventory_controllerokCS.Shared.Get40Left());
        Assert.Equal(1, PlayerPrefs.GetInt("cuonghoa_non1"));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_SoThanDuocDaTang1", -1));
    }

    [Fact]
    public void Round_trip_upload_wipe_the_device_and_the_chain_brings_back_the_same_128_strings()
    {
        var host = new HeadlessHost();
        var bag = Bag();
        var worn = Worn();
        // 150 stones split into stacks of 99 and 51, and the 3 swords take a slot each; with slots
        // 64 and 119 and the worn pieces, all three parts of the 128 strings hold something.
        bag.AddItem(Stone, 150, 0, 0, 0);
        bag.AddItem(Sword, 3, 2, 1, 40);
        bag.inventoryItems[64] = InventoryItem.GetItem(Potion, 7, 0, 1, 0);
        bag.inventoryItems[119] = InventoryItem.GetItem(Egg, 1, 0, 0, 0);
        worn.inventoryItems[0] = InventoryItem.GetItem(Hat, 1, 5, 1, 12);
        worn.inventoryItems[2] = InventoryItem.GetItem(Armour, 1, 0, 0, 0);
        worn.inventoryItems[5] = InventoryItem.GetItem(Sword2, 1, 1, 0, 0);
        var up = BagUpload.SaoLuuTrangBi(bag, worn, DongCuThe.Before(bag));
        host.StepUntil(() => up.Finished, 600, "the upload");
        var stored = AllStored();

        // DeleteAll removes the account token too, and the download's posts need it, so it is
        // carried over the wipe.
        var token = PlayerPrefs.GetString("idtoken1");
        PlayerPrefs.DeleteAll();
        PlayerPrefs.SetString("idtoken1", token);
        Assert.All(AllStored(), s => Assert.Equal("0|0|0|0|0", s));

        var d = Run(host);

        Assert.Equal(InventoryDownload.Result.Completed, d.Outcome);
        Assert.Equal(stored, AllStored());
        for (var i = 0; i < 120; i++) Assert.Equal(ItemString.Write(bag.GetItemAt(i)), ItemString.Write(d.Tamp_inventoryData.GetItemAt(i)));
        for (var i = 0; i < 8; i++) Assert.Equal(ItemString.Write(worn.GetItemAt(i)), ItemString.Write(d.Tamp_trangbi.GetItemAt(i)));

        // The restore path of the next start gives the same sets from the store.
        var r = Run(host, restore: true);
        for (var i = 0; i < 120; i++) Assert.Equal(ItemString.Write(bag.GetItemAt(i)), ItemString.Write(r.Tamp_inventoryData.GetItemAt(i)));
    }

    [Fact]
    public void A_bag_upload_left_pending_goes_to_the_server_before_the_download()
    {
        var host = new HeadlessHost();
        var live = ServerUrl.Base;
        ServerUrl.Base = InventoryServer.DeadUrl();
        var bag = Bag();
        bag.AddItem(Potion, 12, 0, 0, 0);
        var up = BagUpload.SaoLuuTrangBi(bag, Worn(), DongCuThe.Before(bag));
        host.StepUntil(() => up.Finished, 600, "the failed upload");
        Assert.True(BagUpload.Pending.IsPending);

        // A restart: a fresh world, the server back.
        host = new HeadlessHost();
        // Drops what the running session knows of the failed upload while PlayerPrefs survives, as
        // after a real restart. The pending mark must then be found in the store.
        BagUpload.Pending.ResetSession();
        ServerUrl.Base = live;
        var d = Run(host);

        Assert.Equal(InventoryDownload.Result.Completed, d.Outcome);
        Assert.False(BagUpload.Pending.IsPending);
        // The server's bag was still empty when the chain began, so 12 potions can come back only
        // if the pending upload went ahead of the download.
        Assert.Equal(12, d.Tamp_inventoryData.GetItemAt(0).quantity);
        Assert.Equal("5001|12|0|0|0", _s.ServerBag()[0]);
    }

    [Fact]
    public void With_the_server_down_the_bag_step_makes_10_tries_and_stalls()
    {
        // Errors are expected during the failed tries and must not end the test.
        var host = new HeadlessHost(rethrowErrors: false);
        ServerUrl.Base = InventoryServer.DeadUrl();
        var chain = new GameObject("LoadingGame").AddComponent<Chain>();
        chain.Download = new InventoryDownload(chain, new InventorycodeSO(), new InventorycodeSO(), Catalogue);
        chain.StartCoroutine(chain.Run(false));
        host.StepUntil(() => chain.Done, 60 * 30, "the stalled bag step");

        Assert.Equal(InventoryDownload.Result.Stalled, chain.Download.Outcome);
        Assert.Equal(10, _s.Requests("infoinventory.php").Count);
        // The enhancement step must not start after the bag step has given up.
        Assert.Empty(_s.Requests("getcuonghoa.php"));
        Assert.Equal((120, 8), (chain.Download.Tamp_inventoryData.inventoryItems.Count, chain.Download.Tamp_trangbi.inventoryItems.Count));
    }

    /// <summary>
    /// Joins the parts in download order, left 40, worn 8, right 40 to 119, so an index here
    /// matches the one in the server's bag.
    /// </summary>
    private static List<string> AllStored()
    {
        var s = Iventory_controllerokCS.Shared;
        return [.. s.Get40Left(), .. s.Get8Item(), .. s.Get40Right()];
    }
}
