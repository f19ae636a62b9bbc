using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The bomb blast: a plain local object that hurts only offline monsters ("Zombie"), 10 times the
/// local hero's damage rolled; its animation switches the hit area, plays the sound and destroys it
/// (DeafectedKill). No hero skill casts it: it is a template of its own (the gallery shows it).
/// </summary>
public sealed class BOOM : SkillEffect
{
    public AudioSource? AudioSourcez;

    public override int FactorSlot => 0;

    public override HitArea Area => HitArea.Animation;

    protected override bool LocalOnly => true;

    public override string EndEvent => nameof(DeafectedKill);

    /// <summary>Animation event: the blast's sound.</summary>
    public void PlaySound() => AudioSourcez?.Play();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Removed || !other || other.tag != "Zombie") return;
        if (!PlayerColider || PlayerColider!.GetComponent<IDameable_Player>() is not { } hero) return;
        if (other.GetComponent<IDameable_Zombie>() is not { } z) return;
        float d = Roll(10f * hero.DamagePlayer);
        z.OnHit(d, other);
        Tell(other, d, false, null);
    }
}
