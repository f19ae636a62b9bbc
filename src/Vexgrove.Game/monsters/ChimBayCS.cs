using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>A flock bird: flies one straight line and is gone at its end; the hero it touches takes its damage and the bird is spent.</summary>
public sealed class ChimBayCS : Behaviour
{
    public SpriteRenderer? huonhdi;

    /// <summary>Flies <paramref name="skill"/> from Diemdau to Diemcuoi in <paramref name="times"/> seconds and removes it there.</summary>
    public void Dichuyen(GameObject skill, Vector2 Diemdau, Vector2 Diemcuoi, float times)
    {
        var dir = VectorMath.Normalized(Diemcuoi - Diemdau);
        if (huonhdi is not null) huonhdi.flipX = dir.X <= 0f;
        DestoysCung(times);
        StartCoroutine(Move(skill, Diemdau, Diemcuoi, times));
    }

    public void DestoysCung(float time) => Destroy(gameObject, time);

    private static IEnumerator Move(GameObject skill, Vector2 from, Vector2 to, float times)
    {
        float t = 0f;
        while (t < 1f && skill != null)
        {
            var p = VectorMath.Lerp(from, to, t);
            skill.transform.position = new Vector3(p, 0f);
            yield return null;
            t += times > 0f ? Time.deltaTime / times : 1f;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        hero.OnHit(GetComponent<IDameable_Zombie>()?.DamageZombie ?? 0f, other);
        Destroy(gameObject);
    }
}
