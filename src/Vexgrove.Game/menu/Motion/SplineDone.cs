using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>Runs an object along a degree-7 Bézier curve of eight control points once a second, jumping back to the first.</summary>
public sealed class SplineDone : Behaviour
{
    public List<Transform> Point = [];
    public Transform PointA = null!, PointB = null!, PointC = null!, PointD = null!, PointE = null!, PointF = null!, PointG = null!, PointH = null!;
    public Transform VatThe = null!;
    public float ToaDo;

    protected override void Update()
    {
        ToaDo = (ToaDo + Time.deltaTime) % 1f;
        // Every frame: the eight points go on the stack, not into two new arrays.
        Span<Vector3> p = [PointA.position, PointB.position, PointC.position, PointD.position, PointE.position, PointF.position, PointG.position, PointH.position];
        VatThe.position = Reduce(p, ToaDo);
    }

    /// <summary>The curve's point at t by repeated linear interpolation, t clamped to 0..1.</summary>
    public static Vector3 At(IReadOnlyList<Vector3> points, float t) => Reduce(points.ToArray(), t);

    // Works in place on the points it is given.
    private static Vector3 Reduce(Span<Vector3> p, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var n = p.Length - 1; n > 0; n--)
            for (var i = 0; i < n; i++) p[i] = Vector3.Lerp(p[i], p[i + 1], t);
        return p[0];
    }
}
