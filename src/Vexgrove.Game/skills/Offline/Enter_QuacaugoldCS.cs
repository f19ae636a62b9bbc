// Skill 6's gold orb: tossed up by the manager, live once the hero is found, gone after its record's
// lifetime or at its fifth monster. From level 5 it heals the hero once: the first touch readies it
// (green after 0.5 s), the next heals by half the truncated hit, and it never heals again.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Enter_QuacaugoldCS : OfflineSkillObject
{
    public bool hoimau = true;
    public bool dahoimau;

    protected override void Start()
    {
        SetCollider(false);
        demvacham = 0;
        hoimau = true;
        dahoimau = false;
        Destroy(gameObject, Offline_SkillSOz?.Thoi_gian_ton_tai ?? 3f);
        StartCoroutine(FinPlayer(0.2f, () => SetCollider(true)));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Gone) return;
        if (other.CompareTag("Player") && Level_Skill > 4)
        {
            if (!(hoimau || dahoimau))
            {
                hoimau = dahoimau = true;
                hesodame = Offline_SkillSOz?.Skill_Dame ?? hesodame;
                float x = OfflineSkillHit.Spread(HeroDamage(), hesodame) * OfflineSkillHit.LevelFactor(Level_Skill);
                Hero()?.GetHealth((int)MathF.Truncate(x) / 2);
            }
            StartCoroutine(Wait());
        }
        if (Monster(other) is { } m)
        {
            Strike(m, other, Level_Skill, Dir(transform.position, other.transform.position) * 500f);
            if (demvacham >= 4) Deafected();
            demvacham++;
        }
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(0.5f);
        Tint(new Color(0f, 1f, 0f, 1f));
        hoimau = false;
    }
}
