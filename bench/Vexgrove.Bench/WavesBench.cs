// `-- waves [maps=36,38] [runs=1]`: story maps played whole in process, headless, as `vexgrove --headless
// --map N --invulnerable --autoplay` plays them (the embedded server on a loopback port, seeded): from the
// run scene's load to 3 s after the map boss spawned. A challenge map (300..311) plays without
// --autoplay, so no boss falls, from the load to its end panel (the time-out). Prints, per map, the frames per second of wall time
// (how much faster than real time a whole map plays), the median and p99 frame times, the slowest frame,
// and the live monsters at the busiest second (plain monsters counted by the director, and every object
// tagged "Zombie": archers, mages, ninjas, birds, bombs and bosses too).
using System.Diagnostics;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Scenes;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Bench;

public static class WavesBench
{
    public static int Run(string[] args)
    {
        var maps = args.Length > 0 ? args[0].Split(',').Select(int.Parse).ToArray() : [36, 38];
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        return RunAsync(maps, runs).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int[] maps, int runs)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-wavesbench-").FullName;
        Log.Quiet = true;
        await using var server = await EmbeddedGameServer.StartAsync(Path.Combine(dir, "server"), consoleLog: false);
        ServerUrl.Base = server.BaseUrl;
        GameScenes.RegisterAll();
        DevOptions.Invulnerable = true;
        DevOptions.Autoplay = true;
        Console.WriteLine("| map | game s | frames | wall s | frames/s (x real time) | median ms | p99 ms | slowest ms | busiest second: plain / all monsters |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var map in maps)
            for (int r = 0; r < runs; r++)
            {
                DataFolder.Path = Path.Combine(dir, $"m{map}-{r}");
                PlayerPrefs.OpenFile(Path.Combine(DataFolder.Path, PlayerPrefs.FileName));
                Once(map, 3 + r);
            }
        PlayerPrefs.UseMemory();
        return 0;
    }

    private static void Once(int map, int seed)
    {
        TaoQuai.Level_Load = map;
        DevOptions.Autoplay = map < 300;
        bool ended = false;
        void End(TaoQuai _, bool __) => ended = true;
        TaoQuai.RunEnded += End;
        var host = new HeadlessHost(seed);
        host.LoadScene(RunScene.Name);
        var times = new List<double>(16000);
        var clock = Stopwatch.StartNew();
        int busiestPlain = 0, busiestAll = 0, busiestAt = 0, lastTick = -2, bossFrames = -1;
        TaoQuai? director = null;
        while (bossFrames < 180 && !ended && times.Count < 60 * 400)
        {
            var t0 = clock.Elapsed.TotalMilliseconds;
            host.Step();
            times.Add(clock.Elapsed.TotalMilliseconds - t0);
            director ??= GameObject.FindWithTag("Taoquai")?.GetComponent<TaoQuai>();
            if (director is null) continue;
            if ((int)director.TimeStart != lastTick)
            {
                lastTick = (int)director.TimeStart;
                int plain = director.detectedObj.Count;
                if (plain > busiestPlain)
                {
                    busiestPlain = plain;
                    busiestAt = lastTick;
                    busiestAll = GameObject.FindGameObjectsWithTag("Zombie").Length;
                }
            }
            if (director.EndMap) bossFrames++;
        }
        double wall = clock.Elapsed.TotalSeconds;
        TaoQuai.RunEnded -= End;
        var sorted = times.Order().ToList();
        double P(double q) => sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {map} | {times.Count / 60.0:0} | {times.Count} | {wall:0.0} | {times.Count / wall:0} ({times.Count / 60.0 / wall:0.0}x) | {P(0.5):0.00} | {P(0.99):0.00} | {sorted[^1]:0.0} | {busiestPlain} / {busiestAll} at {busiestAt} s |"));
    }
}
