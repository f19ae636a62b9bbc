using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>A boat at rest bobbing: every 0.02 s a small step up or down, turning after 40 steps either side of a random start.</summary>
public sealed class DungDuaThuyenCS : Behaviour
{
    protected override void Start() => StartCoroutine(Bob());

    private IEnumerator Bob()
    {
        var c = GameRandom.Range(-40, 40);
        var s = GameRandom.Range(0.1f, 0.2f);
        var up = true;
        var wait = new WaitForSeconds(0.02f);
        while (true)
        {
            yield return wait;
            var p = transform.position;
            if (up) { c++; p.Y += s; }
            else { c--; p.Y -= s; }
            transform.position = new Vector3(p.X, p.Y, 0);
            if (up && c > 40) up = false;
            else if (!up && c < -40) up = true;
        }
    }
}
