using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Scenes;

/// <summary>A demo monster: every 1 to 3 s it picks a direction and pushes itself that way for a while.</summary>
public sealed class DemoWanderer : Behaviour
{
    public float Push = 6f;
    private Vector2 _dir;
    private Rigidbody2D? _rb;
    private SpriteRenderer? _body;

    protected override void Start()
    {
        _rb = GetComponent<Rigidbody2D>();
        _body = transform.Find("Body")?.gameObject.GetComponent<SpriteRenderer>();
        StartCoroutine(Wander());
    }

    private IEnumerator Wander()
    {
        while (true)
        {
            _dir = GameRandom.value < 0.2f ? Vector2.Zero : Vector2.Normalize(GameRandom.insideUnitCircle + new Vector2(0.001f, 0));
            if (_body is not null && _dir.X != 0) _body.flipX = _dir.X < 0;
            yield return new WaitForSeconds(GameRandom.Range(1f, 3f));
        }
    }

    protected override void FixedUpdate() => _rb!.AddForce(_dir * Push);

    /// <summary>Tinted while inside the hero's aura (the aura sets it on Enter and clears it on Exit).</summary>
    public void SetGlow(bool on)
    {
        if (_body is not null) _body.color = on ? new Color(1f, 0.85f, 0.4f) : Color.white;
    }
}
