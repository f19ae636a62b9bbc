// The boomerang's flight: out toward a far point 30 units off in a random direction at a quarter of
// its speed, back at full speed from 95 % of the way, following the hero home; it hides when home.
// With the defaults it flies out 28.5 units in 3.8 s and returns in 0.9 s.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Move_Boom : Behaviour
{
    public float speed = 1f;
    public float distance = 0.95f;
    public Transform? boomerang;
    public float _distance;
    public bool back;
    public Vector3 PointA, PointB;
    public Enter_boom? _Enter_boom;

    protected override void Start() => Shoot();

    public void Shoot()
    {
        boomerang ??= transform;
        PointA = transform.position;
        int a = GameRandom.Range(1, 360);
        PointB = VectorMath.RotateAroundZ(PointA + new Vector3(30f, 0f, 0f), PointA, -a);
        _distance = 0f;
        back = false;
        enabled = true;
    }

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        foreach (var r in (boomerang ?? transform).gameObject.GetComponentsInChildren<SpriteRenderer>()) r.enabled = on;
    }

    protected override void Update()
    {
        if (boomerang is null) return;
        if (!back)
        {
            _distance += Time.deltaTime * speed * 0.25f;
            boomerang.position = VectorMath.Lerp(PointA, PointB, _distance);
            if (_distance >= distance) back = true;
        }
        else
        {
            if (_Enter_boom?.Player is { } p && p) PointA = p.transform.position;
            _distance -= Time.deltaTime * speed;
            boomerang.position = VectorMath.Lerp(PointA, PointB, _distance);
            if (_distance < 0.05f) enabled = false;
        }
    }
}
