using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The burning zone (skills 8 and 19): its animation switches the hit area. What walks in takes four
/// times the skill hit at once (a bot-cast hit on a hero and online monsters once); then, while
/// contacts last, the monsters inside burn with a plain hit every <see cref="delay"/> seconds, and a
/// remote owner's zone burns the local hero once per 0.2 s of contact. A monster that leaves burns no
/// more.
/// </summary>
public sealed class Bunglua : SkillEffect
{
    public float delay = 0.2f;
    /// <summary>Time gathered toward the next burn of a hero.</summary>
    public float elapsed;
    /// <summary>Time gathered toward the next burn of the monsters.</summary>
    public float elapsedZom;
    /// <summary>The monsters inside, in order of entry.</summary>
    public readonly List<Collider2D> detectedObj = [];

    public override HitArea Area => HitArea.Animation;

    protected override float FactorFor(EffectTarget target, bool botCast, bool remoteOwner) => target switch
    {
        EffectTarget.Player when botCast => hesodame,
        EffectTarget.ZombieOnline => hesodame,
        _ => hesodame * 4f,
    };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Removed && other && other.tag is "Zombie" or "Zombie_TruyNa" && !detectedObj.Contains(other)) detectedObj.Add(other);
        base.OnTriggerEnter2D(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag is "Zombie" or "Zombie_TruyNa") detectedObj.Remove(other);
    }

    protected override void FixedUpdate() => elapsedZom += Time.deltaTime;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (Removed || !other) return;
        if (other.tag == "Player" && RunRoom.InRoom && !NhanVatAo && RunRoom.IsRemoteCopy(this))
        {
            if (RemoteOwnerMayHit() is not { } o) return;
            if (other.GetComponent<IDameable_Player>() is { } hero)
            {
                elapsed += Time.deltaTime;
                if (elapsed >= delay)
                {
                    float d = Whole(o.Dame * hesodame);
                    hero.OnHit(d, other, o.Nick, false, o.HeId, o.HeSever);
                    Tell(other, d, false, null);
                    elapsed = 0f;
                }
            }
        }
        if (elapsedZom < delay) return;
        float h = LocalHeroDamage();
        foreach (var entry in detectedObj.ToArray())
        {
            if (!entry) continue;
            float d = Roll(h * hesodame);
            if (entry.tag == "Zombie" && entry.GetComponent<IDameable_Zombie>() is { } z) z.OnHit(d, entry);
            else if (entry.tag != "Zombie" && entry.GetComponent<DameAble_Zombie_Truyna_Bien>() is { } t) t.OnHit(d, entry);
            else continue;
            Tell(entry, d, false, null);
        }
        elapsedZom = 0f;
    }
}
