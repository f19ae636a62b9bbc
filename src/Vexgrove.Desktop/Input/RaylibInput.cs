// Feeds the engine's InputState from Raylib before every frame: keys, the mouse (y turned upwards), real
// touches when the device has them, typed characters and the wheel. Losing focus releases everything.
using System.Numerics;
using Raylib_cs;
using Vexgrove.Engine.Input;

namespace Vexgrove.Desktop.Input;

public static class RaylibInput
{
    private static readonly (KeyboardKey raylib, KeyCode key)[] Map = BuildMap();
    private static bool _focused = true;
    private static readonly List<int> Down = new();

    private static (KeyboardKey, KeyCode)[] BuildMap()
    {
        var m = new List<(KeyboardKey, KeyCode)>();
        for (int i = 0; i < 26; i++) m.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) m.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) m.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        m.AddRange(new[]
        {
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        });
        return m.ToArray();
    }

    private static readonly Dictionary<int, KeyCode> ByRaylib = Map.GroupBy(m => (int)m.raylib).ToDictionary(g => g.Key, g => g.First().key);
    private static readonly bool[] Buttons = new bool[3];

    internal static void Register()
    {
        MouseButtonEvents.Install();
        DesktopPlatform.OnBeforeFrame(Feed);
    }

    /// <summary>Reads this frame's devices into InputState.</summary>
    public static void Feed()
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            if (_focused) { InputState.CancelTouches(); foreach (var (_, k) in Map) InputState.SetKey(k, false); }
            _focused = false;
            return;
        }
        _focused = true;
        // Two Raylib keys may feed one of ours (both Enter keys): held if either is.
        var held = new HashSet<KeyCode>();
        foreach (var (r, k) in Map) if (Raylib.IsKeyDown(r)) held.Add(k);
        // A key pressed and released again since the last frame: down and up in this one.
        for (int r = Raylib.GetKeyPressed(); r != 0; r = Raylib.GetKeyPressed())
            if (ByRaylib.TryGetValue(r, out var quick) && !held.Contains(quick)) { InputState.SetKey(quick, true); InputState.SetKey(quick, false); }
        // editing keys repeat while held: a repeat counts as a fresh press
        foreach (var (r, k) in Map)
            if (k is KeyCode.Backspace or KeyCode.Delete or KeyCode.LeftArrow or KeyCode.RightArrow && Raylib.IsKeyPressedRepeat(r)) InputState.SetKey(k, false);
        foreach (var (_, k) in Map) InputState.SetKey(k, held.Contains(k));

        int h = Vexgrove.Engine.Rendering.Screen.height;
        var m = Raylib.GetMousePosition();
        var mouse = new Vector2(m.X, h - m.Y);
        int touches = Raylib.GetTouchPointCount();
        if (touches <= 1)
        {
            // The button events since the last frame, in order (a click inside one frame stays a click),
            // then the state Raylib reports now.
            while (MouseButtonEvents.TryTake(out var e))
            {
                if (e.button is < 0 or > 2) continue;
                Buttons[e.button] = e.down;
                InputState.SetMouse(mouse, Buttons[0], Buttons[1], Buttons[2]);
            }
            Buttons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
            Buttons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
            Buttons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
            InputState.SetMouse(mouse, Buttons[0], Buttons[1], Buttons[2]);
        }
        else
        {
            Down.Clear();
            for (int i = 0; i < touches; i++)
            {
                int id = Raylib.GetTouchPointId(i) + 1; // 0 stays the mouse's
                var p = Raylib.GetTouchPosition(i);
                InputState.SetTouch(id, new Vector2(p.X, h - p.Y), true);
                Down.Add(id);
            }
            InputState.LiftTouchesExcept(Down);
        }
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            InputState.TypeText(char.ConvertFromUtf32(ch));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) InputState.SetScroll(wheel);
    }
}
