using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>
/// The straight motion of the menu's movers: over T seconds the mover stands at A + (B - A) x t,
/// with the two ends read again every frame, t growing by the frame time over T and stopping at 1
/// (the last placement is the last one with t below 1).
/// </summary>
public static class MotionPath
{
    public static IEnumerator Move(Transform mover, Transform a, Transform b, float seconds, Action? done = null)
    {
        var t = 0f;
        while (t < 1f)
        {
            var k = Math.Clamp(t, 0f, 1f);
            mover.position = a.position + (b.position - a.position) * k;
            t += Time.deltaTime / seconds;
            yield return null;
        }
        done?.Invoke();
    }
}
