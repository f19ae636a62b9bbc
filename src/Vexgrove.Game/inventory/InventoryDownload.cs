using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Quests;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// The last two steps of the start-up chain: the bag with the worn set, then the enhancement levels,
/// either downloaded ("infoinventory.php", "getcuonghoa.php") or restored from the store. The chain
/// runs one of
/// <code>
/// yield return download.Postdatainventory();          // download path (bag, then enhancement)
/// yield return download.PostdatainventoryOffline();   // restore path
/// if (download.Outcome != InventoryDownload.Result.Completed) ... // stalled: offer the retry
/// </code>
/// and adds what <see cref="ProgressAdded"/> reports to its progress bar. The working sets
/// <see cref="Tamp_inventoryData"/> (120 slots) and <see cref="Tamp_trangbi"/> (8) always end at their
/// sizes, whatever the reply.
///
/// Bag reply: 128 item strings joined by '-': entries 0..39 are bag slots 0..39, 40..47 the worn
/// slots, 48..127 bag slots 40..119. A text whose number is accepted is stored as received, other
/// texts as "0|0|0|0|0". A reply with fewer entries or an unreadable text ends the step before
/// anything is stored. A transfer failure runs the step again, 10 tries in all per counter.
///
/// Before it downloads the bag, the step sends a bag upload that is still pending from an earlier
/// session, so the server's copy it then receives is never older than the device's.
/// </summary>
public sealed class InventoryDownload
{
    public const string BagEndpoint = "infoinventory.php";
    public const string EnhancementEndpoint = "getcuonghoa.php";

    public enum Result { Running, Completed, Stalled }

    private readonly Behaviour _owner;
    private readonly ItemCatalogue _catalogue;
    private readonly Iventory_controllerokCS _store;
    private readonly Cuong_HoaokCS _mirror;

    /// <summary>The working bag (120 slots) and worn set (8 slots) that the steps rebuild.</summary>
    public InventorycodeSO Tamp_inventoryData;
    public InventorycodeSO Tamp_trangbi;

    /// <summary>The texts received (download path) and stored (restore path).</summary>
    public List<string> valuesLeft = [], valuesItem = [], valuesRight = [];
    public List<string> valuesLeft_ok = [], valuesItem_ok = [], valuesRight_ok = [];

    /// <summary>Retry counters of the bag step and the enhancement step (10 tries each).</summary>
    public readonly RetryCounter demzzomzx = new(RetryCounter.StartupChain);
    public readonly RetryCounter postcuonghoa = new(RetryCounter.StartupChain);

    public InventoryDownload(Behaviour owner, InventorycodeSO tampBag, InventorycodeSO tampWorn,
        ItemCatalogue? catalogue = null, Iventory_controllerokCS? store = null, Cuong_HoaokCS? mirror = null)
    {
        _owner = owner;
        Tamp_inventoryData = tampBag;
        Tamp_trangbi = tampWorn;
        _store = store ?? Iventory_controllerokCS.Shared;
        _catalogue = catalogue ?? _store.Catalogue;
        _mirror = mirror ?? new Cuong_HoaokCS();
        Fit(Tamp_inventoryData, Iventory_controllerokCS.BagSize);
        Fit(Tamp_trangbi, Iventory_controllerokCS.WornCount);
    }

    private static void Fit(InventorycodeSO inv, int size)
    {
        if (inv.Size == size && inv.inventoryItems.Count == size) return;
        inv.Size = size;
        inv.Initialize();
    }

    /// <summary>What each step adds to the progress bar: the download progress, or 1 on the restore path.</summary>
    public event Action<float>? ProgressAdded;

    public Result Outcome { get; private set; } = Result.Running;

    /// <summary>Why the chain stalled, for the log and the error notice.</summary>
    public string StallReason { get; private set; } = "";

    /// <summary>True when the last stall was the server refusing the account (400, 403): no retry helps.</summary>
    public bool Refused { get; private set; }

    /// <summary>The bag step of the download path, followed by the enhancement step.</summary>
    public IEnumerator Postdatainventory()
    {
        Outcome = Result.Running;
        Refused = false;
        FormPost post;
        while (true)
        {
            if (BagUpload.Pending.IsPending)
            {
                yield return BagUpload.Pending.Flush(_owner);
                if (BagUpload.Pending.IsPending)
                {
                    if (demzzomzx.Failed()) continue;
                    Stall("the pending bag upload did not get through");
                    yield break;
                }
            }
            post = FormPost.Send(_owner, BagEndpoint, RequestHeader.Full(), demzzomzx);
            yield return post;
            if (post.abandoned) yield break;
            if (post.success) break;
            if (post.refused)
            {
                Refused = true;
                Stall(BagEndpoint + " refused: " + post.error);
                yield break;
            }
            if (!demzzomzx.Failed())
            {
                Stall(BagEndpoint + " failed: " + post.error);
                yield break;
            }
        }
        if (!RebuildFromReply(post.text))
        {
            Stall(BagEndpoint + " answered an unreadable bag");
            yield break;
        }
        ProgressAdded?.Invoke(post.downloadProgress);
        yield return Postdatacuonghoa();
    }

    /// <summary>The bag step of the restore path, followed by the enhancement step.</summary>
    public IEnumerator PostdatainventoryOffline()
    {
        Outcome = Result.Running;
        yield return null;
        valuesLeft_ok = _store.Get40Left();
        valuesRight_ok = _store.Get40Right();
        valuesItem_ok = _store.Get8Item();
        if (!Iventory_controllerokCS.Rebuild(_catalogue, valuesLeft_ok, valuesItem_ok, valuesRight_ok, Tamp_inventoryData, Tamp_trangbi))
        {
            Stall("a stored bag slot is unreadable");
            yield break;
        }
        if (BagUpload.Pending.IsPending) UploadRetry.Watch(BagUpload.Pending);
        ProgressAdded?.Invoke(1f);
        yield return PostdatacuonghoaOffline();
    }

    /// <summary>The enhancement step of the download path; the end of the chain's downloads.</summary>
    public IEnumerator Postdatacuonghoa()
    {
        Outcome = Result.Running;
        FormPost post;
        while (true)
        {
            post = FormPost.Send(_owner, EnhancementEndpoint, RequestHeader.Full(), postcuonghoa);
            yield return post;
            if (post.abandoned) yield break;
            if (post.success) break;
            if (post.refused)
            {
                Refused = true;
                Stall(EnhancementEndpoint + " refused: " + post.error);
                yield break;
            }
            if (!postcuonghoa.Failed())
            {
                Stall(EnhancementEndpoint + " failed: " + post.error);
                yield break;
            }
        }
        var reply = ReplyRecord.Parse(post.text);
        var values = new int[16];
        for (var i = 0; i < 16; i++)
        {
            if (!reply.TryInt(i, out values[i]))
            {
                Stall(EnhancementEndpoint + " answered fewer than 16 levels");
                yield break;
            }
        }
        for (var s = 0; s < 8; s++)
        {
            _mirror.SetLevel(s, values[s]);
            _mirror.SetElixirs(s, values[8 + s]);
        }
        StoreLevels(values);
        ProgressAdded?.Invoke(post.downloadProgress);
        Outcome = Result.Completed;
    }

    /// <summary>The enhancement step of the restore path: the mirror's values into the live keys.</summary>
    public IEnumerator PostdatacuonghoaOffline()
    {
        Outcome = Result.Running;
        yield return null;
        var values = new int[16];
        for (var s = 0; s < 8; s++)
        {
            values[s] = _mirror.GetLevel(s);
            values[8 + s] = _mirror.GetElixirs(s);
        }
        StoreLevels(values);
        ProgressAdded?.Invoke(1f);
        Outcome = Result.Completed;
    }

    /// <summary>Rebuilds the working sets from a bag reply and stores its texts; false when the reply is short or unreadable.</summary>
    public bool RebuildFromReply(string body)
    {
        var entries = body.Split('-');
        Tamp_inventoryData.Size = Iventory_controllerokCS.BagSize;
        Tamp_trangbi.Size = Iventory_controllerokCS.WornCount;
        Tamp_inventoryData.inventoryItems = new List<InventoryItem>(Iventory_controllerokCS.BagSize);
        Tamp_trangbi.inventoryItems = new List<InventoryItem>(Iventory_controllerokCS.WornCount);
        var left = new List<string>(Iventory_controllerokCS.LeftCount);
        var worn = new List<string>(Iventory_controllerokCS.WornCount);
        var right = new List<string>(Iventory_controllerokCS.RightCount);
        var ok = Take(entries, 0, Iventory_controllerokCS.LeftCount, false, Tamp_inventoryData, left)
            && Take(entries, 40, Iventory_controllerokCS.WornCount, true, Tamp_trangbi, worn)
            && Take(entries, 48, Iventory_controllerokCS.RightCount, false, Tamp_inventoryData, right);
        Pad(Tamp_inventoryData, Iventory_controllerokCS.BagSize);
        Pad(Tamp_trangbi, Iventory_controllerokCS.WornCount);
        if (!ok) return false;
        valuesLeft = left;
        valuesItem = worn;
        valuesRight = right;
        _store.Set40Left(valuesLeft);
        _store.Set40Right(valuesRight);
        _store.SetTrangBi(valuesItem);
        return true;
    }

    private bool Take(string[] entries, int first, int count, bool wornSlot, InventorycodeSO target, List<string> received)
    {
        for (var i = first; i < first + count; i++)
        {
            if (i >= entries.Length) return false;
            var text = entries[i];
            if (!ItemString.TryRead(text, _catalogue, wornSlot, out var slot, out var accepted)) return false;
            received.Add(accepted ? text : ItemString.Empty);
            target.inventoryItems.Add(slot);
        }
        return true;
    }

    private static void Pad(InventorycodeSO inv, int size)
    {
        while (inv.inventoryItems.Count < size) inv.inventoryItems.Add(InventoryItem.GetEmptyItem());
    }

    // The 16 values in reply order (levels, then elixirs, both hat, necklace, armour, weapon, amulet,
    // shoes, ring, gloves): each level key followed by its legendary counter, then the elixir keys and
    // the elixir total.
    private static void StoreLevels(int[] values)
    {
        Action<int>[] counters =
        [
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaNon,
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaVongTay,
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaAo,
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaVuKhi,
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaBuaHoMenh,
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaGiay,
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaNhan,
            LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CuongHoaBaoTay,
        ];
        for (var s = 0; s < 8; s++)
        {
            Engine.Storage.PlayerPrefs.SetInt(ServerKeys.Key(DataCuongHoa.LevelKey(DataCuongHoa.SlotWords[s])), values[s]);
            counters[s](values[s]);
        }
        var elixirs = 0;
        for (var s = 0; s < 8; s++)
        {
            Engine.Storage.PlayerPrefs.SetInt(ServerKeys.Key(DataCuongHoa.ElixirKey(DataCuongHoa.SlotWords[s])), values[8 + s]);
            elixirs += values[8 + s];
        }
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_SoThanDuocDaTang(elixirs);
    }

    private void Stall(string why)
    {
        Outcome = Result.Stalled;
        StallReason = why;
        Log.Error("start-up stalled: " + why);
    }
}
