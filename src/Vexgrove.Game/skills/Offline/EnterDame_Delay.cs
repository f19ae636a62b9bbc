// Skill 3's orbiting knife: turned round the hero by the manager, gone after its record's lifetime.
// Its level is the knife count of its ring (2..6), so it multiplies by 5 up to skill level 3 and by 6
// at 4 and 5. Monsters are pushed 500 away from the hero; bounty monsters take the same hit.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Offline;

public sealed class EnterDame_Delay : OfflineSkillObject
{
    protected override void Start()
    {
        Destroy(gameObject, Offline_SkillSOz?.Thoi_gian_ton_tai ?? 3f);
        if (!Player)
        {
            var all = GameObject.FindGameObjectsWithTag("Player");
            if (all.Length > 0) Player = all[^1];
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var from = Player ? Player!.transform.position : transform.position;
        var knock = Dir(from, other.transform.position) * 500f;
        if (Monster(other) is { } m) Strike(m, other, Level_Skill, knock);
        else if (other.CompareTag("Zombie_TruyNa") && other.gameObject.GetComponent<DameAble_Zombie_Truyna_Bien>() is { } b)
            b.OnHit(Roll(Level_Skill), knock, other);
    }
}
