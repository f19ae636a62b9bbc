// `vexgrove`: parses the options, prepares the data folder, starts the game in a window (Raylib) or
// headless, and runs the frame loop.
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Desktop;

/// <summary>
/// Turns the command line into one run and its exit code. Main parses the arguments and hands them
/// to Run, which probes the data folder, opens the report, copies the options into static state and
/// then takes one path: a draw bench, a run bench, the headless loop or the window. The statics,
/// the random seed and the scene registration come before that choice, because each path starts
/// from them. A bad option found at either stage travels as an OptionException, which Main prints
/// as one line and turns into exit code 2.
/// </summary>
public static class Program
{
    /// <summary>How long a quit waits for the posts in flight to be answered.</summary>
    public static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(5);

    public static int Main(string[] args)
    {
        LaunchOptions o;
        try
        {
            o = LaunchOptions.Parse(args);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine("vexgrove: " + e.Message);
            return 2;
        }
        if (o.Help)
        {
            Console.WriteLine(LaunchOptions.HelpText());
            return 0;
        }
        // Parsing checks the text alone; Run can still reject a value once it meets the disk or
        // the game's content, such as a map that does not exist, so the same exception is caught
        // again here.
        try
        {
            return Run(o);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine("vexgrove: " + e.Message);
            return 2;
        }
    }

    private static int Run(LaunchOptions o)
    {
        // Comes first, so an unusable folder stops the run before the report is opened or a
        // service starts.
        PrepareDataDir(o.DataDir);
        if (o.ReportFile is not null)
        {
            try { Report.Open(o.ReportFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new OptionException($"--report: cannot write '{o.ReportFile}': {e.Message}");
            }
        }
        DevOptions.Headless = o.Headless;
        DevOptions.Autoplay = o.Autoplay;
        DevOptions.Invulnerable = o.Invulnerable;
        DevOptions.ChooseServer = o.ChooseServer;
        DevOptions.Map = o.Map;
        DevOptions.Boss = o.Boss;
        DevOptions.AutoKill = o.AutoKill;
        DevOptions.Hero = o.Hero;
        Vexgrove.Game.Skills.Gallery.SkillGallery.Casts = o.Cast;
        DevOptions.SkillChests = o.SkillChests;
        DevOptions.DataDir = o.DataDir;
        if (o.IdleFps is { } idle) Vexgrove.Engine.Device.Application.idleFrameRate = idle;

        GameLoop.Reset();
        // Seeded before a bench or scene runs, so what they draw from GameRandom follows from the
        // seed.
        GameRandom.InitState(o.Seed);
        GameScenes.RegisterAll();
        // This bench returns before GameServices.Start, so it runs without the services.
        if (o.BenchDraw is { } sprites)
        {
            try { return BenchDraw.Run(sprites, o.Frames ?? 150); }
            finally { Report.Close(); }
        }
        if (o.BenchRun is { } monsters)
        {
            using var benchServices = GameServices.Start(o);
            benchServices.Ready();
            try { return BenchRun.Run(monsters, o.Map, o.Frames ?? 600, o.BenchEffects ?? 0, o.Screenshot, o.BenchAttack, o.BenchCards, o.BenchSkills, o.BenchBosses, o.BenchPet); }
            finally { Report.Close(); }
        }
        if (o.Map is { } map && !DevOptions.MapExists(GameContent.Shared, map))
            throw new OptionException($"--map: there is no map {map} (maps: {DevOptions.MapRanges(GameContent.Shared)})");
        // An explicit map wins, even with a boss given; a boss alone passes map 0, and neither
        // passes null.
        var scene = GameScenes.ChooseStart(o.Scene, o.Map ?? (o.Boss is null ? null : 0));
        if (!SceneManager.Exists(scene))
            throw new OptionException($"--scene: no scene named '{scene}' (scenes: {string.Join(", ", SceneManager.SceneNames.OrderBy(n => n))})");

        // Disposed when Run leaves, which is after the finally block below has closed the report.
        using var services = GameServices.Start(o);
        try
        {
            int code = o.Headless ? RunHeadless(o, scene) : Window.Run(o, scene);
            // An exit code set in DevOptions during the run overrides the one the loop returned.
            return DevOptions.ExitCode ?? code;
        }
        finally
        {
            Report.Close();
        }
    }

    private static int RunHeadless(LaunchOptions o, string scene)
    {
        if (o.Screenshot is not null) Log.Warning("--screenshot is ignored with --headless");
        var host = new HeadlessHost(o.Seed, rethrowErrors: false);
        if (o.Press is { } press) DevPress.Start(press);
        host.LoadScene(scene);
        int frames = o.Frames ?? int.MaxValue;
        int i = 0;
        for (; i < frames && !GameServices.QuitRequested; i++) host.Step();
        if (GameServices.QuitRequested)
        {
            // After a quit the host keeps stepping until no post is in flight or the grace time is
            // over. The counter carries on from the first loop, so the frame limit covers both:
            // with 100 frames and a quit after 98, at most 2 more are stepped.
            var until = DateTime.UtcNow + QuitGrace;
            for (; i < frames && MainThread.InFlight > 0 && DateTime.UtcNow < until; i++) host.Step();
        }
        return 0;
    }

    private static void PrepareDataDir(string dir)
    {
        try
        {
            // This succeeds on a folder that already exists, even a read-only one, so only writing
            // and deleting a probe file shows that the game can save there.
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionException($"--data-dir: '{dir}' is not a writable folder");
        }
    }
}
