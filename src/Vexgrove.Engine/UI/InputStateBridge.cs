// Feeds the UI from the game's input state, the default source of UiInput: each finger (the mouse's
// left button is finger 0 there) is a pressing pointer; the mouse itself is a pointer that hovers and
// carries the right and middle buttons. Keys become editing keys; Ctrl+A/C/V/X select, copy, paste
// (from the device clipboard) and cut.
using System.Numerics;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;

namespace Vexgrove.Engine.UI;

public static class InputStateBridge
{
    private static readonly (KeyCode key, UiKey ui)[] Keys =
    [
        (KeyCode.Backspace, UiKey.Backspace), (KeyCode.Delete, UiKey.Delete), (KeyCode.LeftArrow, UiKey.Left),
        (KeyCode.RightArrow, UiKey.Right), (KeyCode.Home, UiKey.Home), (KeyCode.End, UiKey.End),
        (KeyCode.Return, UiKey.Enter), (KeyCode.Escape, UiKey.Escape), (KeyCode.Tab, UiKey.Tab),
        (KeyCode.UpArrow, UiKey.Up), (KeyCode.DownArrow, UiKey.Down),
    ];

    // The fingers the last poll reported pressed.
    private static readonly HashSet<int> PressedLastPoll = new();

    internal static void Reset() => PressedLastPoll.Clear();

    public static void Poll()
    {
        var touches = InputState.touches;
        var live = new List<UiPointer>();
        foreach (var t in touches)
        {
            bool down = t.phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            // A tap that went down and up between two frames: pressed now, released on the next poll, so
            // the UI sees both, in order, instead of nothing.
            bool quickTap = t.phase == TouchPhase.Ended && !PressedLastPoll.Contains(t.fingerId);
            if ((down || quickTap) && !live.Exists(p => p.id == t.fingerId)) live.Add(new UiPointer(t.fingerId, t.position, true));
        }
        PressedLastPoll.Clear();
        foreach (var p in live) PressedLastPoll.Add(p.id);
        UiInput.ClearTouches();
        foreach (var p in live) UiInput.SetTouch(p.id, p.position);
        UiInput.SetMouse(InputState.mousePosition, false, InputState.GetMouseButton(1), InputState.GetMouseButton(2));
        UiInput.scrollDelta = InputState.mouseScrollDelta;

        var typed = InputState.inputString;
        if (typed.Length > 0) UiInput.Type(typed);
        foreach (var (key, ui) in Keys)
            if (InputState.RawKeyDown(key)) UiInput.Press(ui);
        bool ctrl = InputState.RawKey(KeyCode.LeftControl) || InputState.RawKey(KeyCode.RightControl);
        if (ctrl)
        {
            if (InputState.RawKeyDown(KeyCode.A)) UiInput.Press(UiKey.SelectAll);
            if (InputState.RawKeyDown(KeyCode.C)) UiInput.Press(UiKey.Copy);
            if (InputState.RawKeyDown(KeyCode.X)) UiInput.Press(UiKey.Cut);
            if (InputState.RawKeyDown(KeyCode.V)) UiInput.pastedText = Clipboard.Backend.GetText();
        }
        UiInput.SetClipboard ??= text => Clipboard.Backend.SetText(text);
    }
}
