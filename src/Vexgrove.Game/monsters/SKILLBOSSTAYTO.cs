using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>The big hand's slam: open from the start, it hurts every hero entering it by its map-scaled damage, without spread, until its clip removes it.</summary>
public sealed class SKILLBOSSTAYTO : Behaviour
{
    public Info_Quai Info_Quai = new();
    public float damage = 10f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        damage = MonsterScaling.AreaDamage(Info_Quai.Damage, TaoQuai.Level_Load);
        hero.OnHit(damage, other);
    }

    public void Destroysz() => Destroy(gameObject);
}
