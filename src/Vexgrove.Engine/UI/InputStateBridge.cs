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

    public static void Poll()
    {
        var touches = InputState.touches;
        var live = new List<UiPointer>();
        foreach (var t in touches)
            if (t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) live.Add(new UiPointer(t.fingerId, t.position, true));
        UiInput.ClearTouches();
        foreach (var p in live) UiInput.SetTouch(p.id, p.position);
        UiInput.SetMouse(InputState.mousePosition, false, InputState.GetMouseButton(1), InputState.GetMouseButton(2));
        UiInput.scrollDelta = InputState.mouseScrollDelta;

        var typed = InputState.inputString;
        if (typed.Length > 0) UiInput.Type(typed);
        foreach (var (key, ui) in Keys)
            if (InputState.GetKeyDown(key)) UiInput.Press(ui);
        bool ctrl = InputState.GetKey(KeyCode.LeftControl) || InputState.GetKey(KeyCode.RightControl);
        if (ctrl)
        {
            if (InputState.GetKeyDown(KeyCode.A)) UiInput.Press(UiKey.SelectAll);
            if (InputState.GetKeyDown(KeyCode.C)) UiInput.Press(UiKey.Copy);
            if (InputState.GetKeyDown(KeyCode.X)) UiInput.Press(UiKey.Cut);
            if (InputState.GetKeyDown(KeyCode.V)) UiInput.pastedText = Clipboard.Backend.GetText();
        }
        UiInput.SetClipboard ??= text => Clipboard.Backend.SetText(text);
    }
}
