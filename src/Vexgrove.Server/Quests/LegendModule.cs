using System.Globalization;
using Vexgrove.Game.Quests;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Shop;

namespace Vexgrove.Server.Quests;

/// <summary>
/// The legendary quest lines on the server.
///
/// - "capnhatnhiemvutruyenthuyet.php" (`noidung`, the 22 stage values joined by '-'): a stage claim.
///   The server pays it only when the sent values are the stored ones with exactly one line raised by
///   its step (a claim of line 11 also sets lines 12..18 to its new value), the line is not finished,
///   and the line's progress as the server knows it reaches the stage's target by the screen's own
///   rule (from 99.95 %). Then, in one durable transaction, the values are stored, the stones go into
///   the bag copy (what does not fit is mailed) and the inner power onto the record. Answers
///   "OK|inner power|inner-power points" with the record's values after the grant, which the device
///   takes as its own (its copy may have fallen behind, e.g. restored from an older record); a refused
///   claim answers "Vuilongthaotaclai" and changes nothing.
/// - "capnhatluutrutruyenthuyet.php" (`noidung`, the eight count counters joined by '-'): the counter
///   upload; no stored counter is lowered. Answers "OK".
/// </summary>
public sealed class LegendModule : ServerModule
{
    public const string Refusal = "Vuilongthaotaclai";

    // After the player records, the bag, the forge and the chat tables.
    public override int Order => 170;

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("capnhatnhiemvutruyenthuyet.php", Claim);
        endpoints.Add(LuuTru_NhiemVuTruyenThuyetCS.UploadEndpoint, async req =>
        {
            var account = await req.RequireAccount();
            var text = req.Form.Text("noidung");
            if (!ProfileModule.IsIntegerList(text, LegendRecords.Counters)) throw EndpointRefusal.BadRequest();
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            await req.Db.Write(async s =>
            {
                await PlayerRecords.Ensure(s, account.Server, account.Device, now);
                await LegendRecords.StoreCounters(s, account.Server, account.Device, text);
            }, durable: true);
            return "OK";
        });
    }

    /// <summary>The one line a sent stage text raises from the stored one, or -1 when it is not exactly one claim.</summary>
    public static int ClaimedLine(IReadOnlyList<int> stored, IReadOnlyList<int> sent)
    {
        foreach (var line in NhiemVuTruyenThuyetCS.RowLines)
            if (NhiemVuTruyenThuyetCS.AfterClaim(stored, line).SequenceEqual(sent)) return line;
        return -1;
    }

    private static async Task<string> Claim(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var text = req.Form.Text("noidung");
        if (!ProfileModule.IsIntegerList(text, LegendRecords.Stages)) throw EndpointRefusal.BadRequest();
        var sent = text.Split('-').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        var catalogue = InventoryModule.Catalogue();
        return await req.Db.Write(async s =>
        {
            var book = await ShopBook.Open(s, account.Server, account.Device, now, 0, catalogue);
            var storedText = book.Record.LegendList;
            var stored = LegendRecords.ReadStages(storedText);
            var line = ClaimedLine(stored, sent);
            if (line < 0) return Refusal;
            var stage = TienDo_NV_TruyenThuyetCS.Stage(line, stored[line]);
            if (stage.ketthuc == 1) return Refusal;
            var progress = await LegendRecords.Progress(s, book, line);
            if (!TienDo_NV_TruyenThuyetCS.Claimable((float)progress, stage.yeucau)) return Refusal;
            // Only the record as it was read is replaced: a second claim running beside this one finds it changed.
            // The row answers the inner power and points after the grant (nothing below writes them).
            var inner = await s.Row(
                "UPDATE profile_players SET legend_list = @n, inner_power = inner_power + @p WHERE server = @s AND device = @d AND legend_list = @o RETURNING inner_power, inner_points",
                ("n", text), ("p", stage.phanthuongnoiluc), ("s", account.Server), ("d", account.Device), ("o", storedText));
            if (inner is null) return Refusal;
            var left = book.Add(LegendRecords.Stone(catalogue), stage.phanthuongdacuonghoa);
            if (left > 0) await Vexgrove.Server.Mail.Mail.Send(s, account.Server, account.Device, "TruyenThuyet", "", [(Game.Inventory.ItemNumbers.DaCuongHoa, left)], now);
            book.Note(LegendRecords.StageOp, string.Create(CultureInfo.InvariantCulture,
                $"line={line};target={stage.yeucau};stones={stage.phanthuongdacuonghoa};mailed={left};power={stage.phanthuongnoiluc}"));
            // Save writes the balances as read (unchanged here), the bag copy and the ledger row.
            await book.Save(now);
            return string.Create(CultureInfo.InvariantCulture, $"OK|{inner.Long(0)}|{inner.Long(1)}");
        }, durable: true);
    }
}
