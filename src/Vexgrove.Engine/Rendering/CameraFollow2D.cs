// A follow camera: each frame, after LateUpdate, it places the main camera on its target (its own object
// when no target is set) plus offset, eased by damping (seconds to close most of the gap; 0 snaps), bounded
// by its confiner, and gives it this camera's orthographicSize. Of several enabled follow cameras the one
// with the highest priority drives, the most recently enabled among equals.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

public sealed class CameraFollow2D : Behaviour
{
    private static readonly List<CameraFollow2D> Live = new();
    private static long _enabledCounter;
    internal long EnabledOrder;
    private float _size = 5f;

    public Transform? target { get; set; }
    public Vector2 offset { get; set; }
    public float damping { get; set; }
    public int priority { get; set; }
    public CameraConfiner2D? confiner { get; set; }

    public float orthographicSize
    {
        get => _size;
        set => _size = value > 0f && float.IsFinite(value) ? value : throw new ArgumentException($"{name}: orthographic size must be positive, got {value}");
    }

    protected override void OnEnable()
    {
        EnabledOrder = ++_enabledCounter;
        if (!Live.Contains(this)) Live.Add(this);
    }

    protected override void OnDisable() => Live.Remove(this);
    protected override void OnDestroy() => Live.Remove(this);

    internal static void ResetAll() => Live.Clear();

    internal static CameraFollow2D? Driving()
    {
        CameraFollow2D? best = null;
        foreach (var f in Live)
        {
            if (!f.isActiveAndEnabled) continue;
            if (best is null || f.priority > best.priority || (f.priority == best.priority && f.EnabledOrder > best.EnabledOrder)) best = f;
        }
        return best;
    }

    internal void Drive(Camera cam, float dt, bool snap)
    {
        cam.orthographicSize = _size;
        var t = target ? target! : transform;
        var p = t.position;
        var want = new Vector2(p.X, p.Y) + offset;
        var cp = cam.transform.position;
        var now = new Vector2(cp.X, cp.Y);
        if (!snap && damping > 0f) want = Vector2.Lerp(now, want, 1f - MathF.Exp(-dt * 3f / damping));
        var conf = confiner ? confiner! : GetComponent<CameraConfiner2D>();
        if (conf is not null && conf.enabled) want = conf.Confine(want, cam.halfExtents);
        cam.transform.position = new Vector3(want, cp.Z);
    }
}
