// Feeds the engine's input state from the window before each frame: the mouse (position with y up,
// buttons, wheel), the keys the game knows (Backspace, Delete and the arrows also repeat while held,
// for text editing), and the characters typed, as Unicode (so Vietnamese typed through the system's
// input method arrives as letters). The window's clipboard becomes the device clipboard.
using System.Numerics;
using System.Text;
using Raylib_cs;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;

namespace Vexgrove.Desktop;

/// <summary>
/// Hooks the window's input into the engine. Register adds two callbacks to DesktopPlatform: one
/// swaps in the window's clipboard at start-up, the other runs Feed before each frame. Feed polls
/// Raylib and pushes the results into InputState, so the game reads its input from there and not
/// from the window. The key table is built once, and Feed polls just the keys listed in it.
/// </summary>
internal static class RaylibInput
{
    /// <summary>
    /// Engine key to Raylib key; a key missing here never reaches the game as a key, though its
    /// character still arrives as typed text.
    /// </summary>
    private static readonly Dictionary<KeyCode, KeyboardKey> Map = BuildMap();
    private static readonly KeyCode[] Repeating = [KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow];
    private static bool _registered;

    public static void Register()
    {
        // A second registration would run Feed twice in a frame.
        if (_registered) return;
        _registered = true;
        // Replaces just the in-memory clipboard, so a backend set by other code before start-up is
        // kept.
        DesktopPlatform.OnInit(() => { if (Clipboard.Backend is MemoryClipboard) Clipboard.Backend = new WindowClipboard(); });
        DesktopPlatform.OnBeforeFrame(Feed);
    }

    private static void Feed()
    {
        // Without focus nothing is polled, and touches under way are cancelled instead of being
        // left for a release that may happen outside the window.
        if (!Raylib.IsWindowFocused())
        {
            InputState.CancelTouches();
            return;
        }
        int h = Raylib.GetScreenHeight();
        var m = Raylib.GetMousePosition();
        // Raylib measures y down from the top, the engine up from the bottom: in a window 720
        // high, y 100 becomes 620.
        InputState.SetMouse(new Vector2(m.X, h - m.Y), Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) InputState.SetScroll(wheel);
        foreach (var (code, key) in Map)
        {
            bool down = Raylib.IsKeyDown(key);
            // The up here and the down just after it land in the same frame, which makes a held
            // key look newly pressed.
            if (down && Array.IndexOf(Repeating, code) >= 0 && Raylib.IsKeyPressedRepeat(key))
                InputState.SetKey(code, false);   // a repeat counts as a fresh press
            InputState.SetKey(code, down);
        }
        var typed = new StringBuilder();
        // Several characters can be queued in one frame, so the queue is drained until it returns
        // 0. Going through Rune keeps code points above U+FFFF whole, as they need two chars.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(new Rune(c).ToString());
        if (typed.Length > 0) InputState.TypeText(typed.ToString());
    }

    private static Dictionary<KeyCode, KeyboardKey> BuildMap()
    {
        var map = new Dictionary<KeyCode, KeyboardKey>();
        // These loops rely on both enums numbering letters, digits and function keys in an
        // unbroken run: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) map[KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[KeyCode.F1 + i] = KeyboardKey.F1 + i;
        map[KeyCode.UpArrow] = KeyboardKey.Up;
        map[KeyCode.DownArrow] = KeyboardKey.Down;
        map[KeyCode.LeftArrow] = KeyboardKey.Left;
        map[KeyCode.RightArrow] = KeyboardKey.Right;
        map[KeyCode.Space] = KeyboardKey.Space;
        map[KeyCode.Return] = KeyboardKey.Enter;
        map[KeyCode.Escape] = KeyboardKey.Escape;
        map[KeyCode.Backspace] = KeyboardKey.Backspace;
        map[KeyCode.Tab] = KeyboardKey.Tab;
        map[KeyCode.Delete] = KeyboardKey.Delete;
        map[KeyCode.Home] = KeyboardKey.Home;
        map[KeyCode.End] = KeyboardKey.End;
        map[KeyCode.PageUp] = KeyboardKey.PageUp;
        map[KeyCode.PageDown] = KeyboardKey.PageDown;
        map[KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[KeyCode.RightShift] = KeyboardKey.RightShift;
        map[KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[KeyCode.RightControl] = KeyboardKey.RightControl;
        map[KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        map[KeyCode.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }

    private sealed class WindowClipboard : IClipboard
    {
        /// <summary>
        /// Callers get an empty string, not null, when the window has no clipboard text.
        /// </summary>
        public string GetText() => Raylib.GetClipboardText_() ?? "";
        public void SetText(string text) => Raylib.SetClipboardText(text);
    }
}
