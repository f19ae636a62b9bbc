using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu;

/// <summary>
/// A toast's motion: it drifts by <see cref="moveSpeed"/> units per second (screen pixels on an overlay
/// canvas) and vanishes at once, without fading, <see cref="timeToFade"/> seconds after it was made.
/// </summary>
public sealed class DestroyMenuThongbaoText : Behaviour
{
    public Vector3 moveSpeed = new(0f, 100f, 0f);
    public float timeToFade = 2f;
    public Transform textTransfrom = null!;
    public float timeElapsed;

    protected override void Awake() => textTransfrom = transform;

    protected override void Update()
    {
        textTransfrom.position += moveSpeed * Time.deltaTime;
        timeElapsed += Time.deltaTime;
        if (timeElapsed >= timeToFade)
        {
            enabled = false;
            Destroy(gameObject);
        }
    }
}
