/*
 * Runs the program as a child `dotnet` process, returning its exit code and whole output, and
 * makes the new folders such runs keep their data in.
 */
using System.Diagnostics;

namespace Vexgrove.Desktop.Tests;

/// <summary>Runs the real `vexgrove` program from the test's output folder.</summary>
internal static class GameProcess
{
    public static (int code, string stdout, string stderr) Run(TimeSpan timeout, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "vexgrove.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are drained while the child runs; read only after the wait, a full pipe
        // would block the child until the timeout.
        var so = p.StandardOutput.ReadToEndAsync();
        var se = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // True ends the child's own children too.
            p.Kill(true);
            throw new TimeoutException($"vexgrove {string.Join(' ', args)} did not end within {timeout}");
        }
        return (p.ExitCode, so.Result, se.Result);
    }

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "vexgrove-test-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(d);
        return d;
    }
}
