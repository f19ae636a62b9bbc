// The whirlwind a level-5 hit box leaves: 2 s, its hit area blinking on and off every 0.1 s; each
// monster that enters takes 60..100 % of 5 % of the hero's damage and is pulled toward the centre by
// the knock force times the frame time.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Xoay_Skill_Phu_CS : Behaviour
{
    public Collider2D? PlayerColider;
    public float knockbackforce = 9000f;
    public float hesodame = 0.05f;
    public Collider2D? Tancong;

    protected override void Start()
    {
        Tancong = GetComponent<Collider2D>();
        Destroy(gameObject, 2f);
        hesodame = 0.05f;
        StartCoroutine(vonglap());
    }

    private IEnumerator vonglap()
    {
        int t = 1;
        if (Tancong is not null) Tancong.enabled = true;
        var wait = new WaitForSeconds(0.1f);
        while (true)
        {
            yield return wait;
            t++;
            if (Tancong is not null) Tancong.enabled = t % 2 == 1;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Zombie") || other.gameObject.GetComponent<IDameable_Zombie>() is not { } m) return;
        var hero = PlayerColider ? PlayerColider!.gameObject.GetComponent<IDameable_Player>() : null;
        float x = (hero?.DamagePlayer ?? 0f) * hesodame;
        x = GameRandom.Range(0.6f * x, x);
        var p = transform.position - other.transform.position;
        var dir = VectorMath.Normalized(new System.Numerics.Vector2(p.X, p.Y));
        m.OnHit((int)MathF.Truncate(x), dir * knockbackforce * Time.deltaTime, other);
    }
}
