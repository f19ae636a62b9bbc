using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Vexgrove.Desktop.Tests;

/// <summary>
/// The one hidden window the tests that draw in this process share: opened once, on a thread of its own
/// (its GL context belongs to that thread), and left open until the process ends. A window opened after
/// another was closed in the same process loads the GL driver again; when that fails, raylib carries on
/// into the entry points of the driver it unloaded and the whole test host dies. So no test closes it.
/// </summary>
internal static class TestWindow
{
    public const int Size = 256;

    private static readonly BlockingCollection<Action> Work = new();
    private static readonly Lazy<bool> Opened = new(Open);

    private static bool Open()
    {
        var ready = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(Size, Size, "tests");
            ready.SetResult(Raylib.IsWindowReady());
            foreach (var work in Work.GetConsumingEnumerable()) work();
        }) { IsBackground = true, Name = "test window" };
        thread.Start();
        return ready.Task.GetAwaiter().GetResult();
    }

    /// <summary>Runs <paramref name="draw"/> on the window's thread and waits for it; what it throws is thrown here.</summary>
    public static void Run(Action draw)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display: run scripts/test (it starts Xvfb)");
        Assert.True(Opened.Value, "the test window did not open");
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try { draw(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
    }

    /// <summary>The image's pixels, row by row from the top, copied out of raylib's buffer.</summary>
    public static unsafe Color[] Pixels(Image img)
    {
        var colors = Raylib.LoadImageColors(img);
        var copy = new Color[img.Width * img.Height];
        for (int i = 0; i < copy.Length; i++) copy[i] = colors[i];
        Raylib.UnloadImageColors(colors);
        return copy;
    }
}
