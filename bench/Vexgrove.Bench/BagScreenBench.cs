// The bag screen's cost in the menu: headless frames of "MenuGame" with a full bag (120 mixed items),
// each frame ending with the UI draw list the window would draw. Three phases of N frames: the menu
// with the bag closed, the bag open and idle, and the bag open with a sort and the redraw of every cell
// each frame (the sort's bag upload included, against the embedded server), once with the headless
// wait for each reply and once without it, as the window runs. `-- bag [frames=600]`.
using System.Diagnostics;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Bench;

public static class BagScreenBench
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        return RunAsync(Math.Clamp(frames, 30, 100_000)).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int frames)
    {
        await using var device = await BenchDevice.Start("bagscreen");
        var server = device.Server;

        var host = new HeadlessHost(seed: 3);
        Screen.width = 720;
        Screen.height = 1280;
        GameScenes.RegisterAll();
        var items = GameContent.Shared.Items;
        var pool = items.All.ToList();
        var bag = PlayerAssets.Shared.Bag;
        for (var i = 0; i < bag.Size; i++)
        {
            var item = pool[GameRandom.Range(0, pool.Count)];
            bag.inventoryItems[i] = InventoryItem.GetItem(item, item.IsStackable ? GameRandom.Range(1, 99) : 1, GameRandom.Range(0, 4), GameRandom.Range(0, 2), 0);
        }
        host.LoadScene(MenuGameScene.Name);
        host.Step(30);
        var draw = new List<UiDrawItem>(4096);

        var split = new List<string>();
        double Phase(Action? perFrame)
        {
            for (var i = 0; i < 30; i++) { perFrame?.Invoke(); host.Step(); draw.Clear(); UiTree.CollectDrawItems(draw); }
            var t = Stopwatch.StartNew();
            long step = 0, list = 0;
            for (var i = 0; i < frames; i++)
            {
                var a = Stopwatch.GetTimestamp();
                perFrame?.Invoke();
                host.Step();
                var b = Stopwatch.GetTimestamp();
                draw.Clear();
                UiTree.CollectDrawItems(draw);
                list += Stopwatch.GetTimestamp() - b;
                step += b - a;
            }
            var ms = 1000.0 / Stopwatch.Frequency / frames;
            split.Add($"{step * ms:0.000} | {list * ms:0.000}");
            return frames / t.Elapsed.TotalSeconds;
        }

        var closed = Phase(null);
        var closedItems = draw.Count;
        var c = InventoryController.Scene!;
        c.OpenInventory();
        var open = Phase(null);
        var openItems = draw.Count;
        var shuffle = 0;
        var sorting = Phase(() =>
        {
            // undo the last sort with a few swaps, so every frame's sort has work to do
            for (var k = 0; k < 8; k++) bag.SwapItems((shuffle + k * 13) % bag.Size, (shuffle * 7 + k * 29) % bag.Size);
            shuffle++;
            c.demnguoc = 0;
            c.sapxeptui = true;
            c.SapXepTui();
        });

        // as in the window: frames do not wait for the upload's reply (the headless host normally does)
        host.NetworkWait = TimeSpan.Zero;
        var memory = Phase(() =>
        {
            for (var k = 0; k < 8; k++) bag.SwapItems((shuffle + k * 13) % bag.Size, (shuffle * 7 + k * 29) % bag.Size);
            shuffle++;
            c.demnguoc = 0;
            c.sapxeptui = true;
            c.SapXepTui();
        });

        Console.WriteLine($"bag screen bench: {frames} frames a phase, 120 filled slots, {Environment.ProcessorCount} cores");
        Console.WriteLine("| phase | frames/s | of closed | frame ms | draw list ms | UI draw items |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
        Console.WriteLine($"| menu, bag closed | {closed:0} | 1.00 | {split[0]} | {closedItems} |");
        Console.WriteLine($"| bag open, idle | {open:0} | {open / closed:0.00} | {split[1]} | {openItems} |");
        Console.WriteLine($"| bag open, sort + upload + redraw every frame | {sorting:0} | {sorting / closed:0.00} | {split[2]} | {draw.Count} |");
        Console.WriteLine($"| same, frames not waiting for the reply (as the window) | {memory:0} | {memory / closed:0.00} | {split[3]} | {draw.Count} |");
        return 0;
    }
}
