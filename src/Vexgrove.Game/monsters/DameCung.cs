// An enemy projectile (arrows, bolts, the fire ray, the bosses' thrown objects). It flies a straight
// line in a given time; the hero it touches takes 60 % to 100 % of its base damage, truncated, and the
// projectile is gone. The base damage grows with the map for the boss kinds of its data asset.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

public sealed class DameCung : Behaviour
{
    public float damage = 10f;
    public Info_Quai Info_Quai = new();
    public float rotate;
    /// <summary>Seconds after which the projectile removes itself wherever it is (0: only its flight ends it).</summary>
    public float Burnout;

    protected override void Start()
    {
        if (Burnout > 0f) Destroy(gameObject, Burnout);
    }

    /// <summary>Flies <paramref name="skill"/> from Diemdau to Diemcuoi in <paramref name="times"/> seconds and removes it there.</summary>
    public void Dichuyen(GameObject skill, Vector2 Diemdau, Vector2 Diemcuoi, float times)
    {
        DestoysCung(times);
        StartCoroutine(Move(skill, Diemdau, Diemcuoi, times));
    }

    /// <summary>The same flight, without the removal at its end.</summary>
    public void DichuyenZZ(GameObject skill, Vector2 Diemdau, Vector2 Diemcuoi, float times) =>
        StartCoroutine(Move(skill, Diemdau, Diemcuoi, times));

    public void DestoysCung(float time) => Destroy(gameObject, time);

    /// <summary>Animation event: start the accelerating spin.</summary>
    public void EnableRoate() => StartRoate();

    public void StartRoate() => StartCoroutine(Roate());

    private static IEnumerator Move(GameObject skill, Vector2 from, Vector2 to, float times)
    {
        float t = 0f;
        while (t < 1f && skill != null)
        {
            skill.transform.position = new Vector3(VectorMath.Lerp(from, to, t), 0f);
            yield return null;
            t += times > 0f ? Time.deltaTime / times : 1f;
        }
    }

    private IEnumerator Roate()
    {
        var wait = new WaitForSeconds(0.04f);
        while (true)
        {
            rotate += 2f;
            transform.Rotate(0f, 0f, -rotate);
            yield return wait;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        float d = MonsterScaling.ProjectileDamage(Info_Quai.Name_Quai, Info_Quai.Damage, TaoQuai.Level_Load);
        damage = d;
        hero.OnHit((int)GameRandom.Range(0.6f * d, d), other);
        Destroy(gameObject);
    }
}
