// Hooks the UI into the frame: after Update the event system routes input (so handlers see this
// frame's pointers before LateUpdate), after LateUpdate the layout pass places elements for drawing.
// Installed on first use; a world reset clears the UI's own state.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

public static class UiSystem
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        GameLoop.AfterUpdateHooks.Add(() => EventSystem.current.Process());
        GameLoop.LateHooks.Add(LayoutPass.Run);
        GameLoop.ResetHooks.Add(() =>
        {
            Canvas.ResetAll();
            EventSystem.ResetAll();
        });
    }
}
