// Skill 11's protection ring round the hero: its animation switches the hit area off and on, so the
// monsters inside are struck again at every opening. Its hit multiplies by level + 5 (6 at level 1,
// 10 at level 5) and from level 5 heals the hero by a twenty-fifth of each hit.
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Offline;

public sealed class BaoVeCS : OfflineSkillObject
{
    public const float Growth = 1.25f;

    public Animator? Amin;
    public Collider2D? _Collider2D;

    protected override void Start()
    {
        if (Level_Skill > 4) SetImageRed();
        StartCoroutine(FinPlayer(0.2f));
    }

    public void TangKichCo() => transform.localScale *= Growth;

    public void Tatchem()
    {
        if (_Collider2D is not null) _Collider2D.enabled = false;
    }

    public void BatChem()
    {
        if (_Collider2D is not null) _Collider2D.enabled = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Monster(other) is not { } m) return;
        hesodame = Offline_SkillSOz?.Skill_Dame ?? hesodame;
        var damage = OfflineSkillHit.DamageWithFactor(HeroDamage(), hesodame, Level_Skill + 5);
        m.OnHit(damage, other);
        if (Level_Skill > 4) Hero()?.GetHealth(damage / 25);
    }
}
