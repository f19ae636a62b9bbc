using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Run;

/// <summary>On the hero: makes a polygon (world points) the bounds of the hero's follow camera.</summary>
public sealed class SetPoligonCameraCS : Behaviour
{
    public CameraConfiner2D? Confiner;

    public void SetPoligonCS(IReadOnlyList<Vector2>? polygon)
    {
        var c = Confiner ??= GetComponentInChildren<CameraConfiner2D>(true);
        if (c is null) return;
        if (polygon is null || polygon.Count < 3)
        {
            c.enabled = false;
            return;
        }
        c.SetBoundingPoints(polygon);
        c.enabled = true;
    }
}
