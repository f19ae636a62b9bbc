// Skill 8's boomerang hit box: live once the hero is found, gone after its record's lifetime or at
// its ninth monster; its flight is Move_Boom's.
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Enter_boom : OfflineSkillObject
{
    public const int HitLimit = 9;

    protected override void Start()
    {
        SetCollider(false);
        demvacham = 0;
        Destroy(gameObject, Offline_SkillSOz?.Thoi_gian_ton_tai ?? 5f);
        StartCoroutine(FinPlayer(0.2f, () => SetCollider(true)));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Gone || Monster(other) is not { } m) return;
        Strike(m, other, Level_Skill, Dir(transform.position, other.transform.position) * 500f);
        if (demvacham >= HitLimit - 1) Deafected();
        demvacham++;
    }
}
