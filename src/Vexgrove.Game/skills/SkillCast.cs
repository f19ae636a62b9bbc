// What one hero skill slot places when it is cast, as its entry in content/skills.json ("Cast"): the
// effect class that carries the object, the pattern the caster lays the objects out in, the object's
// geometry and look, the frames at which its clip calls the effect, and the pieces every hit applies.
namespace Vexgrove.Game.Skills;

/// <summary>One slot's object and cast.</summary>
public sealed class SkillCast
{
    /// <summary>The effect class on the object ("" for a visual that only removes itself).</summary>
    public string Carrier = "";
    /// <summary>How the caster lays the slot's objects out.</summary>
    public SkillPattern Pattern = new();
    /// <summary>The object's look: the frames of its clip are built from it (Whirl, Zone, Orb, Strike, Bolt, Ring, Shot, Aura).</summary>
    public string Look = "Strike";
    /// <summary>Drawn size and trigger radius, world units.</summary>
    public float Size = 1f;
    public float Radius = 0.5f;
    /// <summary>A hit box this far to the side of the centre instead of a centred circle (the faced strikes).</summary>
    public float OffsetX;
    /// <summary>The clip: frames a second, length, looping.</summary>
    public float Fps = 12f;
    public int Frames = 4;
    public bool Loop;
    /// <summary>The clip's calls into the effect: [frame, method] (AttackBoom opens the hit area, StopAttack closes it, XoaVatThe removes).</summary>
    public List<ClipCall> Events = [];
    /// <summary>The hero skill slot (1..4) the skill sits in: the effect reads its damage factor (or its lifetime) from that slot's skill; 0 for none.</summary>
    public int HeroSlot;
    /// <summary>What every hit applies besides its damage (slow, root, knock, pull).</summary>
    public List<HitPiece> OnHit = [];
    /// <summary>A look of the slot's own: a sprite family in place of the skill family's (see SkillTemplates.Frames).</summary>
    public string Art = "";
    /// <summary>The art kit's hue the look wears in place of the skill family's ("" keeps the family's).</summary>
    public string Hue = "";
}

/// <summary>One call of a clip: at which frame, which method of the effect.</summary>
public sealed class ClipCall
{
    public int Frame;
    public string Call = "";
}

/// <summary>
/// A cast's layout. Type is one of <see cref="SkillPatterns.Types"/>; the rest are its numbers:
/// Count objects, Every seconds apart, a heading accumulator from Start by Step degrees (the slot's
/// own, shared by its casts), Time seconds of flight, Turn the heading offset of a flown object
/// (null: not turned), AimX added to the aim point's x, Radius of a ring or spacing of a line, Delay
/// before a second wave, Child for objects that ride on the hero, and Buff for the hero's own move.
/// </summary>
public sealed class SkillPattern
{
    public string Type = "Point";
    public int Count = 1;
    public float Every;
    public float Start;
    public float Step;
    public float Time;
    public float? Turn;
    public float AimX;
    public float Radius;
    public float Delay;
    /// <summary>Scatter: the flight takes this many seconds a unit of its length.</summary>
    public float TimePerUnit;
    /// <summary>Scatter: the aim point's x is moved back by a draw of 1..Jitter-1.</summary>
    public int Jitter;
    public bool Child;
    /// <summary>Fan: each object flies out and back to the feet of the cast instead of on.</summary>
    public bool Return;
    /// <summary>Faced: the object faces away from the hero's facing instead of with it.</summary>
    public bool Mirrored;
    /// <summary>OnHero: "speed" (the hero runs Value times faster) or "cleanse" (shakes off bindings for Value s).</summary>
    public string Buff = "";
    public float Value;
}

/// <summary>
/// One piece a hit applies. Slow and Root: Seconds, on heroes (Hero: "before" the hit, "after" it, or
/// "bot-after": before, but after when a bot cast the object) and bots (always after the hit). Knock and
/// Pull: the object's knock force times Heroes for heroes and bots, times Monsters for monsters.
/// </summary>
public sealed class HitPiece
{
    public string Kind = "";
    public float Seconds;
    public string Hero = "before";
    public float Heroes;
    public float Monsters;

    public static readonly string[] Kinds = ["Slow", "Root", "Knock", "Pull"];
    public static readonly string[] HeroMoments = ["before", "after", "bot-after"];
}
