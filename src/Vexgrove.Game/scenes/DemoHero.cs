/*
 * Steers the demo hero from player input on each physics step. Start looks up the components, then
 * FixedUpdate picks a direction and writes it to the body's velocity, the Move flag and the
 * sprite's flip. A Rigidbody2D is required, while the animator and the Body child may be absent.
 */
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Scenes;

/// <summary>The demo's hero: goes where the keys (or the joystick) say, else towards a held pointer.</summary>
public sealed class DemoHero : Behaviour
{
    public float Speed = 9f;
    private Rigidbody2D? _rb;
    private Animator? _anim;
    private SpriteRenderer? _body;

    protected override void Start()
    {
        _rb = GetComponent<Rigidbody2D>();
        _anim = GetComponent<Animator>();
        _body = transform.Find("Body")?.gameObject.GetComponent<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        var dir = InputState.moveAxis;
        if (dir == Vector2.Zero && InputState.touchCount > 0 && Camera.main is { } cam)
        {
            var t = InputState.GetTouch(0);
            var w = cam.ScreenToWorldPoint(new Vector3(t.position, 0));
            var d = new Vector2(w.X, w.Y) - _rb!.position;
            // 0.04 is 0.2 squared: nearer than that the hero stops instead of jittering around the
            // pointer.
            if (d.LengthSquared() > 0.04f) dir = Vector2.Normalize(d);
        }
        _rb!.velocity = dir * Speed;
        _anim?.SetBool("Move", dir != Vector2.Zero);
        if (_body is not null && dir.X != 0) _body.flipX = dir.X < 0;
    }
}
