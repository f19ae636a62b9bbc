using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>A pulse: the scale switches between the base and 0.97 of it every <see cref="thoigian"/> x 0.1 s.</summary>
public sealed class RungLac : Behaviour
{
    public float thoigian = 1f;
    public float giatribandau = 1f;

    protected override void OnEnable() => StartCoroutine(Pulse());

    private IEnumerator Pulse()
    {
        var step = new WaitForSeconds(thoigian * 0.1f);
        var big = Vector3.One * giatribandau;
        var small = new Vector3(0.97f, 0.97f, 0.97f) * giatribandau;
        while (true)
        {
            transform.localScale = big;
            yield return step;
            transform.localScale = small;
            yield return step;
        }
    }
}
