// Every mouse button press and release in the order the window system sent them. Raylib keeps only the
// button's state at each poll, so a click whose press and release both arrive between two polls (a quick
// tap at a low frame rate, or a click sent by a tool) would leave no trace. The window library inside
// Raylib calls one function per button event; this puts a function of ours in front of Raylib's, which
// notes the event and then hands it on unchanged. The library's function is found by its name in the
// symbol table of Raylib's shared object (Linux); where it cannot be found, input stays as Raylib reads it.
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Vexgrove.Desktop.Input;

internal static unsafe class MouseButtonEvents
{
    private static delegate* unmanaged<IntPtr, int, int, int, void> _raylibCallback;
    private static readonly Queue<(int button, bool down)> Pending = new();

    public static bool Installed { get; private set; }

    /// <summary>The button events since the last call, oldest first.</summary>
    public static bool TryTake(out (int button, bool down) e) => Pending.TryDequeue(out e);

    public static void Install()
    {
        if (Installed || !OperatingSystem.IsLinux()) return;
        try
        {
            var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)
                Find("glfwSetMouseButtonCallback");
            if (set == null) return;
            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero) return;
            var previous = set(window, &OnButton);
            if (previous == null)
            {
                set(window, null);
                return;
            }
            _raylibCallback = previous;
            Installed = true;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or UnauthorizedAccessException)
        {
        }
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // 1 press, 0 release (2, a repeat, is not sent for buttons).
        if (action is 0 or 1) Pending.Enqueue((button, action == 1));
        _raylibCallback(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName, FileBase, SymbolName, SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int DlAddr(IntPtr address, out DlInfo info);

    // The address of a local function of the loaded Raylib: its file's symbol table gives the offset.
    private static void* Find(string symbol)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "GetWindowHandle", out var known)) return null;
        if (DlAddr(known, out var info) == 0 || info.FileName == IntPtr.Zero) return null;
        var path = Marshal.PtrToStringUTF8(info.FileName);
        if (path is null || !File.Exists(path)) return null;
        var (offset, firstLoad) = SymbolOffset(File.ReadAllBytes(path), symbol);
        if (offset == 0) return null;
        return (void*)(info.FileBase + (nint)(offset - firstLoad));
    }

    private static (ulong value, ulong firstLoad) SymbolOffset(byte[] elf, string symbol)
    {
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return (0, 0); // 64-bit little-endian only
        ulong U64(long at) => BitConverter.ToUInt64(elf, (int)at);
        uint U32(long at) => BitConverter.ToUInt32(elf, (int)at);
        ushort U16(long at) => BitConverter.ToUInt16(elf, (int)at);
        long phoff = (long)U64(0x20), shoff = (long)U64(0x28);
        int phentsize = U16(0x36), phnum = U16(0x38), shentsize = U16(0x3A), shnum = U16(0x3C);
        ulong firstLoad = ulong.MaxValue;
        for (int i = 0; i < phnum; i++)
        {
            long ph = phoff + (long)i * phentsize;
            if (U32(ph) == 1) firstLoad = Math.Min(firstLoad, U64(ph + 0x10)); // PT_LOAD p_vaddr
        }
        if (firstLoad == ulong.MaxValue) return (0, 0);
        var name = Encoding.ASCII.GetBytes(symbol);
        for (int i = 0; i < shnum; i++)
        {
            long sh = shoff + (long)i * shentsize;
            if (U32(sh + 4) != 2) continue; // SHT_SYMTAB
            long symOff = (long)U64(sh + 0x18), symSize = (long)U64(sh + 0x20), entSize = (long)U64(sh + 0x38);
            long strSh = shoff + (long)U32(sh + 0x28) * shentsize;
            long strOff = (long)U64(strSh + 0x18);
            if (entSize < 24) return (0, 0);
            for (long s = symOff; s + 24 <= symOff + symSize; s += entSize)
            {
                long n = strOff + U32(s);
                if (n + name.Length >= elf.Length) continue;
                if (!elf.AsSpan((int)n, name.Length).SequenceEqual(name) || elf[n + name.Length] != 0) continue;
                if ((elf[s + 4] & 0xf) != 2) continue; // STT_FUNC
                return (U64(s + 8), firstLoad);
            }
        }
        return (0, 0);
    }
}
