// The physics step of the real run scene, headless: map 0 with its waves, the hero (who cannot die, and
// whose aim, swing, throw, pickup and magnet zones stand round it as in play) and N plain monsters of the
// map's first kind added round it, as `vexgrove --bench-run N` builds it but without the window. After
// the crowd has closed in, the physics steps of the timed frames are split by phase, so the crowd bench's
// chasers can be set beside the game's monsters at the same count.
using System.Diagnostics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Scenes;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Bench;

internal static class RunCrowd
{
    private static EmbeddedGameServer? _server;
    private static string? _dir;

    public sealed record Result(double Median, double P90, double Contacts, double Begun, double Ended, string Gc, long[] Phases, int Steps, int Colliders);

    public static Result Measure(int n, int frames)
    {
        if (_server is null)
        {
            _dir = Directory.CreateTempSubdirectory("vexgrove-runcrowd-").FullName;
            _server = EmbeddedGameServer.StartAsync(Path.Combine(_dir, "server"), consoleLog: false).GetAwaiter().GetResult();
            ServerUrl.Base = _server.BaseUrl;
            GameScenes.RegisterAll();
            DataFolder.Path = Path.Combine(_dir, "device");
            PlayerPrefs.OpenFile(Path.Combine(DataFolder.Path, PlayerPrefs.FileName));
        }
        DevOptions.Invulnerable = true;
        TaoQuai.Level_Load = 0;
        var host = new HeadlessHost(5);
        host.LoadScene(RunScene.Name);
        host.StepUntil(() => GameObject.FindWithTag("Player") != null && GameObject.FindWithTag("Taoquai") != null, 600, "the hero and the director");
        foreach (var s in EngineObject.FindObjectsOfType<Vexgrove.Game.Skills.Offline.LevelUpScreen>()) s.enabled = false;
        var director = GameObject.FindWithTag("Taoquai")!.GetComponent<TaoQuai>()!;
        for (int i = GameObject.FindGameObjectsWithTag("Zombie").Length; i < n; i++) director.TaoLinh(0);
        host.Step(600);
        if (Environment.GetEnvironmentVariable("VG_CELL") is { } cell) Physics2D.gridCellSize = float.Parse(cell, System.Globalization.CultureInfo.InvariantCulture);
        PhysicsProfile.Clear();
        FrameProfile.Clear();
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        var ms = new List<double>(frames * 2);
        long contacts = 0;
        for (int f = 0; f < frames; f++)
        {
            long steps0 = FrameProfile.PhysicsSteps, ticks0 = FrameProfile.PhysicsTicks;
            host.Step();
            long steps = FrameProfile.PhysicsSteps - steps0;
            if (steps == 0) continue;
            ms.Add(FrameProfile.Ms(FrameProfile.PhysicsTicks - ticks0) / steps);
            contacts += PhysicsProfile.LiveContacts * steps;
        }
        int stepCount = (int)FrameProfile.PhysicsSteps;
        double per600 = 600.0 / Math.Max(1, stepCount);
        string gc = $"{(GC.CollectionCount(0) - g0) * per600:0}/{(GC.CollectionCount(1) - g1) * per600:0}/{(GC.CollectionCount(2) - g2) * per600:0}";
        ms.Sort();
        var result = new Result(ms[ms.Count / 2], ms[(int)(ms.Count * 0.9)], contacts / (double)stepCount,
            PhysicsProfile.Begun / (double)stepCount, PhysicsProfile.Ended / (double)stepCount, gc, PhysicsProfile.PhaseTicks.ToArray(), stepCount, PhysicsProfile.Colliders);
        return result;
    }
}
