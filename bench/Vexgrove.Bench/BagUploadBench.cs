// The bag upload path end to end: N changes of a 120-slot bag (default 1,000), each followed by the
// game's bag upload (128 item strings stored in the SQLite preferences file, then the 150-field post)
// against the embedded server, with the headless host stepping one frame per change. Then the same
// 150-field form posted N times straight from an HTTP client, one after another, for the server's own
// time per upload (check, parse, one durable transaction). `-- bagupload [changes=1000]`.
using System.Diagnostics;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Bench;

/// <summary>
/// Measures bag uploads first through the game's own code and then as bare HTTP posts. The game
/// path changes a bag, starts an upload coroutine and steps one frame per change; results are
/// counted from the report lines captured meanwhile. Once the last upload has finished, the
/// server's copy is fetched and compared with the device's, before the direct posts begin. The run
/// relies on process-wide state set by BenchDevice and here, which the finally block resets before
/// the device is disposed.
/// </summary>
public static class BagUploadBench
{
    /// <summary>
    /// The count is clamped to 10 to 20,000, so an argument of 5 runs 10 changes. The minimum also
    /// ensures there is a last upload to wait for and samples to rank.
    /// </summary>
    public static int Run(string[] args)
    {
        var changes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        return RunAsync(Math.Clamp(changes, 10, 20_000)).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int changes)
    {
        await using var device = await BenchDevice.Start("bagbench");
        var server = device.Server;
        try
        {
            var catalogue = GameContent.Shared.Items;
            var requests = new List<string>();
            // Set before the first upload, so the count of answered posts covers them all.
            Report.Captured = requests;

            var host = new HeadlessHost(seed: 7);
            var bag = new InventorycodeSO(Iventory_controllerokCS.BagSize);
            var worn = new InventorycodeSO(Iventory_controllerokCS.WornCount);
            var stone = catalogue.Find(ItemNumbers.DaCuongHoa)!;
            var equipment = catalogue.ItemEquidArray.SelectMany(g => g.FULLListTrangbi).ToList();
            // Starts with 60 pieces of equipment, so the bag has contents from the first change
            // on.
            for (var i = 0; i < 60; i++) bag.AddItem(equipment[GameRandom.Range(0, equipment.Count)], 1, 0, 0, 0);

            var sync = new List<double>(changes);
            Coroutine? last = null;
            var wall = Stopwatch.StartNew();
            for (var n = 0; n < changes; n++)
            {
                // Must be taken before the change: After compares it with the changed bag to give
                // the upload its counts.
                var counts = DongCuThe.Before(bag);
                // Four kinds of change in turn, so 1,000 changes make 250 of each: stones in,
                // stones out, equipment in, and a removal from a random slot, which may be empty.
                switch (n % 4)
                {
                    case 0: bag.AddItem(stone, GameRandom.Range(1, 50), 0, 0, 0); break;
                    case 1: bag.RemoveDaCuongHoa(GameRandom.Range(1, 30)); break;
                    case 2: bag.AddItem(equipment[GameRandom.Range(0, equipment.Count)], 1, 0, 0, 0); break;
                    default: bag.RemoveItem(GameRandom.Range(0, 120), 1); break;
                }
                var t = Stopwatch.GetTimestamp();
                last = BagUpload.SaoLuuTrangBi(bag, worn, counts.After(bag));
                // Covers only the call itself, up to where the coroutine first hands control back;
                // the reply is handled in later frames.
                sync.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                host.Step();
            }
            // The last upload may still be in flight when the loop ends. The limit grows with the
            // run: 1,000 changes give 20,600.
            host.StepUntil(() => last!.Finished, changes * 20 + 600, "the last bag upload");
            var seconds = wall.Elapsed.TotalSeconds;
            // Matches exact text in each report line, so a change to the spacing or names in that
            // format would bring the count to zero.
            var ok = requests.Count(l => l.Contains("\"endpoint\":\"capnhattrangbi.php\"", StringComparison.Ordinal) && l.Contains("\"outcome\":\"ok\"", StringComparison.Ordinal));
            Report.Captured = null;

            // The order left, middle, right and the '-' separator must match the server's reply,
            // since the two are compared as whole strings.
            var expected = string.Join('-', [.. Iventory_controllerokCS.Shared.Get40Left(), .. Iventory_controllerokCS.Shared.Get8Item(), .. Iventory_controllerokCS.Shared.Get40Right()]);
            using var client = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
            var form = Encode(RequestHeader.Full());
            var download = await (await client.PostAsync("playroot/infoinventory.php", new ByteArrayContent(form) { Headers = { { "Content-Type", "application/x-www-form-urlencoded" } } })).Content.ReadAsStringAsync();

            var (l, r, w) = Iventory_controllerokCS.Write(bag, worn);
            // Encoded once and reused, so every direct post carries the same bytes and the timings
            // leave out building the form.
            var upload = Encode(BagUpload.Form(DongCuThe.Before(bag), l, r, w));
            var direct = new List<double>(changes);
            // Fifty untimed posts warm up the connection and the server code, keeping start-up
            // cost out of the percentiles.
            for (var i = 0; i < 50; i++) await PostUpload(client, upload);
            for (var i = 0; i < changes; i++)
            {
                var t = Stopwatch.GetTimestamp();
                await PostUpload(client, upload);
                // The posts run strictly one after another, so their summed time also gives the
                // posts per second.
                direct.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }

            Console.WriteLine($"bag upload bench: {changes} changes, {upload.Length} bytes per form, {Environment.ProcessorCount} cores (game and server in one process)");
            Console.WriteLine("| measure | value |");
            Console.WriteLine("| --- | --- |");
            Console.WriteLine($"| game path: posts/s (change, store, post, reply; one frame per change) | {ok / seconds:0} |");
            Console.WriteLine($"| game path: posts answered ok | {ok} of {changes} |");
            Console.WriteLine($"| store + form at the call, p50 / p99 ms | {Pct(sync, 0.5):0.000} / {Pct(sync, 0.99):0.000} |");
            Console.WriteLine($"| server time per upload (direct posts), p50 / p99 / max ms | {Pct(direct, 0.5):0.00} / {Pct(direct, 0.99):0.00} / {direct.Max():0.00} |");
            Console.WriteLine($"| direct posts/s, one connection | {changes / (direct.Sum() / 1000):0} |");
            Console.WriteLine($"| server copy equals the device's 128 strings | {download == expected} |");
            // Succeeds only if every change was answered ok and the copies match; the timings do
            // not affect the exit code.
            return ok == changes && download == expected ? 0 : 1;
        }
        finally
        {
            Report.Captured = null;
            ServerUrl.Base = null;
            // Moves the preferences off the file in the bench folder before BenchDevice's
            // disposal, which runs after this block, deletes that folder.
            PlayerPrefs.UseMemory();
            GameLoop.Reset();
        }
    }

    private static byte[] Encode(FormData form) => form.Encode();

    /// <summary>
    /// Throws on a non-success status, so a refused upload ends the run instead of entering the
    /// timings as a quick reply. The content type is set by hand because ByteArrayContent adds
    /// none.
    /// </summary>
    private static async Task PostUpload(HttpClient client, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
        using var reply = await client.PostAsync("playroot/capnhattrangbi.php", content);
        if (!reply.IsSuccessStatusCode) throw new InvalidOperationException("upload refused: " + (int)reply.StatusCode);
    }

    /// <summary>
    /// Nearest-rank percentile on a sorted copy, leaving the caller's list in its order. For 1,000
    /// values and p = 0.99 the index is 990 - 1 = 989, the 990th smallest. The list must not be
    /// empty.
    /// </summary>
    private static double Pct(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
