// The fly-in that gems and coin pieces share: a hero search at start, the unit direction to the hero
// and the flight that waits while the pop-away push carries the object off, then homes in.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

public static class FlyIn
{
    public const float PushForce = 1000f;
    public const float PushSeconds = 0.4f;

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/> (2D), zero when they nearly meet.</summary>
    public static Vector2 Direction(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        return d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
    }

    /// <summary>After the first frame, every 0.1 s until a hero is known: the last object tagged "Player".</summary>
    public static IEnumerator Search(Behaviour owner, Func<GameObject?> known, Action<GameObject> found)
    {
        yield return null;
        var wait = new WaitForSeconds(0.1f);
        while (known() == null)
        {
            var heroes = GameObject.FindGameObjectsWithTag("Player");
            if (heroes.Length > 0)
            {
                found(heroes[^1]);
                yield break;
            }
            yield return wait;
        }
    }

    /// <summary>Waits out the push, then homes in over <paramref name="seconds"/> and calls <paramref name="arrived"/>.</summary>
    public static IEnumerator Flight(Transform self, Transform hero, float seconds, Action arrived)
    {
        yield return new WaitForSeconds(PushSeconds);
        if (self == null) yield break;
        var b = self.position;
        float t = 0f;
        while (t < 1f)
        {
            if (hero == null || hero.gameObject == null)
            {
                EngineObject.Destroy(self.gameObject);
                yield break;
            }
            self.position = b + (hero.position - b) * t;
            t += Time.deltaTime / seconds;
            yield return null;
        }
        arrived();
    }
}
