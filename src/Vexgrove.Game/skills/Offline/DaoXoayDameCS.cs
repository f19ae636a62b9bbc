// The hit box of one survival knife: the offline hit at level 1 with a push of 100 away from the hero.
// Its first five monster hits raise VaChamThuong (the hit sound), the sixth and later DaTrung (the
// knife breaks off); any hit on a bounty monster raises DaTrung.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Offline;

public sealed class DaoXoayDameCS : OfflineSkillObject
{
    public const int BreakAt = 6;

    public int SoLanVaCham;
    public event Action<Vector3>? DaTrung;
    public event Action? VaChamThuong;

    protected override void Start()
    {
        SoLanVaCham = 0;
        if (!Player)
        {
            var all = GameObject.FindGameObjectsWithTag("Player");
            if (all.Length > 0) Player = all[^1];
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Gone) return;
        var from = Player ? Player!.transform.position : transform.position;
        var knock = Dir(from, other.transform.position) * 100f;
        if (Monster(other) is { } m)
        {
            Strike(m, other, Level_Skill, knock);
            SoLanVaCham++;
            if (SoLanVaCham >= BreakAt) { Gone = true; DaTrung?.Invoke(transform.position); }
            else VaChamThuong?.Invoke();
        }
        else if (other.CompareTag("Zombie_TruyNa"))
        {
            if (other.gameObject.GetComponent<DameAble_Zombie_Truyna_Bien>() is { } b)
            {
                b.OnHit(Roll(Level_Skill), knock, other);
                Gone = true;
                DaTrung?.Invoke(transform.position);
            }
            else VaChamThuong?.Invoke();
        }
    }
}
