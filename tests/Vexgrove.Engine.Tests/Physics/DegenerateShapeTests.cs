using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using static Vexgrove.Engine.Tests.Physics.PhysicsFixture;

namespace Vexgrove.Engine.Tests.Physics;

public class DegenerateShapeTests
{
    public static TheoryData<string, Action<GameObject>> BadSettings => new()
    {
        { "radius 0", go => go.AddComponent<CircleCollider2D>().radius = 0f },
        { "radius NaN", go => go.AddComponent<CircleCollider2D>().radius = float.NaN },
        { "radius negative", go => go.AddComponent<CircleCollider2D>().radius = -1f },
        { "box width 0", go => go.AddComponent<BoxCollider2D>().size = new Vector2(0, 1) },
        { "box height infinite", go => go.AddComponent<BoxCollider2D>().size = new Vector2(1, float.PositiveInfinity) },
        { "polygon of 2 points", go => go.AddComponent<PolygonCollider2D>().points = new[] { Vector2.Zero, Vector2.One } },
        { "polygon without area", go => go.AddComponent<PolygonCollider2D>().points = new[] { Vector2.Zero, Vector2.One, new Vector2(2, 2) } },
        { "polygon NaN point", go => go.AddComponent<PolygonCollider2D>().points = new[] { Vector2.Zero, Vector2.UnitX, new Vector2(float.NaN, 1) } },
        { "offset NaN", go => go.AddComponent<CircleCollider2D>().offset = new Vector2(float.NaN, 0) },
        { "position NaN", go => go.transform.position = new Vector3(float.NaN, 0, 0) },
        { "mass 0", go => go.AddComponent<Rigidbody2D>().mass = 0f },
        { "velocity NaN", go => go.AddComponent<Rigidbody2D>().velocity = new Vector2(0, float.NaN) },
        { "force NaN", go => go.AddComponent<Rigidbody2D>().AddForce(new Vector2(float.NaN, 0)) },
        { "move NaN", go => go.AddComponent<Rigidbody2D>().MovePosition(new Vector2(float.PositiveInfinity, 0)) },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Bad_shapes_and_values_are_refused_naming_the_object(string what, Action<GameObject> set)
    {
        Host();
        var go = new GameObject("BossTieuQuy");
        var ex = Assert.Throws<ArgumentException>(() => set(go));
        Assert.Contains("BossTieuQuy", ex.Message);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void A_refused_value_leaves_the_old_one()
    {
        Host();
        var c = new GameObject("m").AddComponent<CircleCollider2D>();
        c.radius = 0.7f;
        Assert.Throws<ArgumentException>(() => c.radius = 0f);
        Assert.Equal(0.7f, c.radius);
    }
}
