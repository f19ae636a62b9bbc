// The offline bandit's bullet: flies from the muzzle to its aim point (plus a scatter of up to 2 units)
// in its flight time, turned along the flight, and removes itself after that time or at its first
// monster, which takes 60..100 % of a tenth of the hero's damage. Its clip may start a spin that
// speeds up (2 degrees more every 0.04 s).
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills;

public sealed class DameDanCS : Behaviour
{
    public Collider2D? PlayerColider;
    public float rotate;
    private bool _done;

    public void Dichuyen(GameObject skill, float Diemdau_x, float Diemdau_y, float Diemcuoi_x, float Diemcuoi_y, float times)
    {
        Destroy(gameObject, times);
        StartCoroutine(Move(skill, new Vector3(Diemdau_x, Diemdau_y, 0f), new Vector3(Diemcuoi_x, Diemcuoi_y, 0f), times));
    }

    private static IEnumerator Move(GameObject skill, Vector3 begin, Vector3 end, float times)
    {
        var u = GameRandom.insideUnitCircle * 2f;
        var o = new Vector3(u.X, u.Y, 0f);
        var d = end - begin;
        skill.transform.rotationZ = MathF.Atan2(d.Y, d.X) * VectorMath.Rad2Deg - 180f;
        float t = 0f;
        while (t < 1f)
        {
            if (!skill) yield break;
            skill.transform.position = begin + (end + o - begin) * Math.Clamp(t, 0f, 1f);
            yield return null;
            t += Time.deltaTime / times;
        }
    }

    public void EnableRoate() => StartCoroutine(Roate());

    private IEnumerator Roate()
    {
        var wait = new WaitForSeconds(0.04f);
        while (true)
        {
            yield return wait;
            rotate += 2f;
            transform.Rotate(0f, 0f, -rotate);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_done || !other.CompareTag("Zombie") || other.gameObject.GetComponent<IDameable_Zombie>() is not { } m) return;
        var hero = PlayerColider ? PlayerColider!.gameObject.GetComponent<IDameable_Player>() : null;
        float x = (hero?.DamagePlayer ?? 0f) * 0.1f;
        m.OnHit((int)MathF.Truncate(GameRandom.Range(0.6f * x, x)), other);
        _done = true;
        Destroy(gameObject);
    }
}
