// Start-up cost of the game's content: the first load in a fresh process (what a player waits for,
// JIT included) and the steady reload time, with the size of what was read.
using System.Diagnostics;
using Vexgrove.Engine.Content;
using Vexgrove.Game.Common;

namespace Vexgrove.Bench;

public static class ContentLoadBench
{
    public static int Run(string[] args)
    {
        int reloads = args.Length > 0 ? int.Parse(args[0]) : 20;
        var sw = Stopwatch.StartNew();
        var c = GameContent.LoadFresh();
        var first = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        for (int i = 0; i < reloads; i++) GameContent.LoadFresh();
        var steady = sw.Elapsed.TotalMilliseconds / reloads;
        long bytes = Directory.GetFiles(ContentLoader.Root, "*.json").Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"content={bytes / 1024} KiB items={c.Items.Count} heroes={c.Heroes.ListHeroSO.Count} texts={c.TextKeys.Count} " +
                          $"first={first:F1} ms reload={steady:F1} ms");
        return 0;
    }
}
