// The base of every object the offline run skills place: its skill record (the factor S), its level,
// the hero it fights for (collider and object, handed over by its creator at creation, else found by
// the hero look-up), the tint renderer, and the shared hit: the offline damage rule given to a monster
// with or without a knock-back. Members add only what is their own (hit limits, heals, pulses, flights).
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Offline;

public abstract class OfflineSkillObject : Behaviour
{
    public Offline_SkillSO? Offline_SkillSOz;
    public float hesodame;
    public int Level_Skill = 1;
    public Collider2D? PlayerColider;
    public GameObject? Player;
    public SpriteRenderer? AnhSkill;
    public int demvacham;

    /// <summary>Set once the object is spent, so hits in the same step as its removal do nothing.</summary>
    protected bool Gone;

    /// <summary>The hero's damage, read through the collider, else through the object.</summary>
    protected float HeroDamage()
    {
        var hero = (PlayerColider ? PlayerColider!.gameObject : Player)?.GetComponent<IDameable_Player>();
        return hero?.DamagePlayer ?? 0f;
    }

    protected IDameable_Player? Hero() => (Player ?? (PlayerColider ? PlayerColider!.gameObject : null))?.GetComponent<IDameable_Player>();

    /// <summary>The monster's health behind a "Zombie" collider, else null.</summary>
    protected static IDameable_Zombie? Monster(Collider2D other) =>
        other.CompareTag("Zombie") ? other.gameObject.GetComponent<IDameable_Zombie>() : null;

    /// <summary>The offline hit at <paramref name="level"/>.</summary>
    protected int Roll(int level)
    {
        hesodame = Offline_SkillSOz?.Skill_Dame ?? hesodame;
        return OfflineSkillHit.Damage(HeroDamage(), hesodame, level);
    }

    /// <summary>Hits a monster with the offline rule, with a knock-back or (null) the form without one.</summary>
    protected int Strike(IDameable_Zombie monster, Collider2D other, int level, Vector2? knock)
    {
        var damage = Roll(level);
        if (knock is { } k) monster.OnHit(damage, k, other);
        else monster.OnHit(damage, other);
        return damage;
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, zero when they meet.</summary>
    protected static Vector2 Dir(Vector3 from, Vector3 to) => VectorMath.Normalized(new Vector2(to.X - from.X, to.Y - from.Y));

    public void SetImageRed() => Tint(new Color(1f, 0f, 0f, 1f));

    protected void Tint(Color c)
    {
        if (AnhSkill is not null) AnhSkill.color = c;
    }

    public void Deafected()
    {
        Gone = true;
        Destroy(gameObject);
    }

    /// <summary>The hero look-up: after the first frame, the last object tagged "Player", retried every <paramref name="retry"/> s.</summary>
    protected IEnumerator FinPlayer(float retry, Action? found = null)
    {
        yield return null;
        while (!Player)
        {
            var all = GameObject.FindGameObjectsWithTag("Player");
            if (all.Length > 0) Player = all[^1];
            if (!Player) yield return new WaitForSeconds(retry);
        }
        PlayerColider ??= Player!.GetComponent<Collider2D>();
        found?.Invoke();
    }

    protected void SetCollider(bool on)
    {
        foreach (var c in GetComponents<Collider2D>()) c.enabled = on;
    }
}
