using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// A monster-side hit area (a boss's strike, a blast): opened and closed by its animation, it hurts the
/// hero on every entry while open by its map-scaled damage, without spread.
/// </summary>
public sealed class TriggerEnterQuaiCS : Behaviour
{
    public float damage = 10f;
    public Info_Quai Info_Quai = new();
    public Collider2D? _Collider2D;

    protected override void Start()
    {
        _Collider2D ??= GetComponent<Collider2D>();
        if (_Collider2D is not null) _Collider2D.enabled = false;
    }

    public void Mokhoa()
    {
        _Collider2D ??= GetComponent<Collider2D>();
        if (_Collider2D is not null) _Collider2D.enabled = true;
    }

    public void Khoalai()
    {
        if (_Collider2D is not null) _Collider2D.enabled = false;
    }

    public void Destroysz() => Destroy(gameObject);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        damage = MonsterScaling.AreaDamage(Info_Quai.Damage, TaoQuai.Level_Load);
        hero.OnHit(damage, other);
    }
}
