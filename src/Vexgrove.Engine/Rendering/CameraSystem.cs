/*
 * Runs the late camera step of a frame and remembers which follower drove last, so that a change
 * of driver can be told from a continued follow.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

/// <summary>After LateUpdate: the driving follow camera places the main camera, then shakes advance.</summary>
internal static class CameraSystem
{
    private static CameraFollow2D? _last;

    public static void Late()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var follow = CameraFollow2D.Driving();
        if (follow is not null)
        {
            // Snaps when the driver differs from the last one, which includes the first drive
            // after Reset; frames without a driver keep _last.
            follow.Drive(cam, Time.deltaTime, snap: !ReferenceEquals(follow, _last));
            _last = follow;
        }
        foreach (var c in RenderWorld.Current.Cameras) c.UpdateShake(Time.unscaledDeltaTime);
    }

    public static void Reset()
    {
        _last = null;
        CameraFollow2D.ResetAll();
        RenderWorld.Reset();
    }
}
