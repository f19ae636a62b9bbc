using System.Diagnostics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Desktop;

/// <summary>Opens an http(s) link (already checked by the engine) in the desktop's browser.</summary>
internal static class LinkOpener
{
    public static void Open(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // The URL goes as one argument, never through a shell.
            using var p = Process.Start(new ProcessStartInfo(opener) { ArgumentList = { url }, UseShellExecute = false });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"cannot open a link ({opener}): {e.Message}");
        }
    }
}
