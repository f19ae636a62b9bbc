// The start-up as the player waits for it: from the enter press of the loading scene to "MenuGame"
// loaded, headless, against the embedded server with its room service (as `vexgrove` runs it). Each
// run is a fresh world with the multiplayer probe not yet done, as in a new process; the scene is
// loaded and the lobby shown before the press. Fresh devices take the download path (a new account),
// returning ones the restore path. `-- startup [runs=20]`.
using System.Diagnostics;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Online;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Scenes;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Realtime;

namespace Vexgrove.Bench;

public static class StartupBench
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        return RunAsync(Math.Clamp(runs, 1, 500)).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int runs)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-startupbench-").FullName;
        try
        {
            Log.Quiet = true;
            await using var server = await EmbeddedGameServer.StartAsync(Path.Combine(dir, "server"), consoleLog: false, realtime: new RealtimeOptions());
            ServerUrl.Base = server.BaseUrl;
            RealtimeSettings.UseServer(server.BaseUrl);
            GameScenes.RegisterAll();

            var first = new List<double>();
            var again = new List<double>();
            var frames = new List<int>();
            for (var i = 0; i < runs; i++)
            {
                DataFolder.Path = Path.Combine(dir, "device" + i.ToString(CultureInfo.InvariantCulture));
                PlayerPrefs.OpenFile(Path.Combine(DataFolder.Path, PlayerPrefs.FileName));
                var (ms, f, path) = Once();
                if (path != false) throw new InvalidOperationException("a fresh device did not download");
                first.Add(ms);
                frames.Add(f);
                (ms, _, path) = Once();
                if (path != true) throw new InvalidOperationException("a returning device did not restore");
                again.Add(ms);
            }
            PlayerPrefs.UseMemory();
            Console.WriteLine($"start-up, enter press to MenuGame loaded, {runs} devices (embedded server with room service, headless)");
            Console.WriteLine($"  first start (download, new account): {Stats(first)}; frames median {frames.Order().ElementAt(frames.Count / 2)}");
            Console.WriteLine($"  second start (restore):               {Stats(again)}");
            Console.WriteLine($"  first run of the process (cold JIT):  {first[0]:F0} ms");
            return 0;
        }
        finally
        {
            RealtimeClient.Disconnect();
            GameLoop.Reset();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>One launch of the loading scene and one enter press on server 1: milliseconds, frames, path taken.</summary>
    private static (double ms, int frames, bool? restored) Once()
    {
        ConnectCS.ngatketnoi = false;
        var host = new HeadlessHost(1, rethrowErrors: false);
        host.LoadScene(LoadingScene.Name);
        var choice = EngineObject.FindObjectOfType<ManagerChonSeverCS>()!;
        var loading = EngineObject.FindObjectOfType<LoadingGame>()!;
        host.StepUntil(() => choice.ButtonVaoGame!.activeInHierarchy, 600, "the lobby");
        var clock = Stopwatch.StartNew();
        choice.ChonSeverClickItem(1);
        choice.ClickVaoGame();
        var f = host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 6000, $"MenuGame ({loading.State} {loading.StallReason})");
        return (clock.Elapsed.TotalMilliseconds, f, loading.Restoring);
    }

    private static string Stats(List<double> ms)
    {
        var s = ms.Order().ToList();
        double P(double q) => s[Math.Min(s.Count - 1, (int)(q * s.Count))];
        return string.Create(CultureInfo.InvariantCulture, $"median {P(0.5):F0} ms, p90 {P(0.9):F0} ms, max {s[^1]:F0} ms");
    }
}
