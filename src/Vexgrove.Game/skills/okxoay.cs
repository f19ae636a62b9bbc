using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills;

/// <summary>
/// A spinning pillar: turns clockwise one degree per 1/60 s of scaled time and goes after 7 s. Only
/// the owner's copy turns it; the other clients see its transform.
/// </summary>
#pragma warning disable CS8981 // the game\'s own name
public sealed class okxoay : Behaviour
{
    public const float Lifetime = 7f;
    public const float Step = 1f / 60f;

    /// <summary>Clock time when the pillar started.</summary>
    public float time;
    private float _carry;

    protected override void Start() => time = Time.time;

    protected override void Update()
    {
        if (!RunRoom.IsMine(this)) return;
        _carry += Time.deltaTime;
        while (_carry >= Step - 1e-6f)
        {
            _carry -= Step;
            taotruxoay();
        }
    }

    /// <summary>One step: −1° about z; gone once 7 s have passed.</summary>
    public void taotruxoay()
    {
        transform.Rotate(0f, 0f, -1f);
        if (Time.time > time + Lifetime) Destroy(gameObject);
    }
}
