using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

/// <summary>--autokill S: the boss it sits on dies S s (scaled time) after it spawns, as if struck down.</summary>
public sealed class AutoKill : Behaviour
{
    public float Seconds;

    protected override void Start() => StartCoroutine(Kill());

    private IEnumerator Kill()
    {
        yield return new WaitForSeconds(Seconds);
        if (GetComponent<IDameable_Zombie>() is { } z) z.Health = 0f;
    }
}
