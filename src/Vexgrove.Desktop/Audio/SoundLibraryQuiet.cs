// Opening the audio device on a machine without one makes the sound libraries below Raylib print a
// page of their own errors (ALSA writes each failed probe to the console). The game says "sound is
// off" once instead: while the device is opened, ALSA's error lines go nowhere and Raylib keeps its
// warnings to itself.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexgrove.Desktop.Audio;

internal static unsafe class SoundLibraryQuiet
{
    private static bool _alsaSilenced;

    public static void OpenDevice()
    {
        SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try { Raylib.InitAudioDevice(); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    private static void SilenceAlsa()
    {
        if (_alsaSilenced || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&Ignore);
        _alsaSilenced = true;
    }

    // ALSA's error handler takes (file, line, function, error, format, ...); the extra arguments are ignored.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
