/*
 * Each frame advances an age in unscaled time that drives both fade and removal, so a time scale
 * of zero does not stall it.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Run;

/// <summary>A toast's motion: it rises and fades out, then removes itself.</summary>
public sealed class FadeAway : Behaviour
{
    public float Seconds = 1.5f;
    public float Rise = 60f;
    private float _t;

    protected override void Update()
    {
        _t += Time.unscaledDeltaTime;
        transform.position += new Vector3(0f, Rise * Time.unscaledDeltaTime, 0f);
        // Alpha falls linearly, 0.5 at 0.75 s of 1.5; the clamp keeps the last frame's overshoot
        // from going negative.
        if (GetComponent<Graphic>() is { } g) g.color = g.color.WithAlpha(Math.Clamp(1f - _t / Seconds, 0f, 1f));
        if (_t >= Seconds) Destroy(gameObject);
    }
}
