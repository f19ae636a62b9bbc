using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Tests.Common;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>Presses controls by object name with the mouse through the event system, as a player does.</summary>
internal static class UiPress
{
    public static GameObject? Shown(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>(true).FirstOrDefault(r => r.name == name && r.gameObject.activeInHierarchy)?.gameObject;

    /// <summary>Waits until the control is shown, then presses and releases the mouse on its middle, a frame each.</summary>
    public static void Press(HeadlessHost host, string name)
    {
        host.StepUntil(() => Shown(name) is not null, 600, name + " on screen");
        host.Step();
        var rt = (RectTransform)Shown(name)!.transform;
        Pointer.Tap(host, rt);
    }
}
