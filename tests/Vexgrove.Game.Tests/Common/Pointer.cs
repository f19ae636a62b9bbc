using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Tests.Common;

/// <summary>Real pointer input for screen tests: a press and a release at a control's centre, a frame each.</summary>
public static class Pointer
{
    public static Vector2 Centre(RectTransform rt)
    {
        var c = rt.rect.center;
        var at = rt.TransformPoint(new Vector3(c.X, c.Y, 0));
        return new Vector2(at.X, at.Y);
    }

    public static void Tap(HeadlessHost host, RectTransform rt)
    {
        Assert.True(rt.gameObject.activeInHierarchy, rt.name + " is not on screen");
        var at = Centre(rt);
        InputState.SetMouse(at, left: true);
        host.Step();
        InputState.SetMouse(at, left: false);
        host.Step();
    }

    /// <summary>Taps once nothing else covers the control's centre (a panel still closing or opening), saying what did when that lasts.</summary>
    public static void TapWhenPressable(HeadlessHost host, RectTransform rt)
    {
        for (var i = 0; i < 120 && !Pressable(rt); i++) host.Step();
        Assert.True(Pressable(rt), rt.name + " is covered by " + (EventSystem.RaycastAll(Centre(rt))?.name ?? "nothing"));
        Tap(host, rt);
    }

    private static bool Pressable(RectTransform rt) =>
        rt.gameObject.activeInHierarchy && EventSystem.RaycastAll(Centre(rt)) is { } hit && hit.transform.IsChildOf(rt);

    public static void Key(HeadlessHost host, KeyCode key)
    {
        InputState.SetKey(key, true);
        host.Step();
        InputState.SetKey(key, false);
        host.Step();
    }
}
