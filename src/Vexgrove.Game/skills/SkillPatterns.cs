// The named ways a cast lays out its objects (a slot's entry names one in Pattern.Type, with its numbers).
// Flown objects start at the hero's feet; a heading accumulator turns the aim clockwise about the hero
// (a fan, a volley) or about the point (a ring, a split), starting again from Start at every cast.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills;

public static class SkillPatterns
{
    private delegate void Layout(TaoKill k, int slot, SkillPattern p, Vector2 at);

    private static readonly Dictionary<string, Layout> Layouts = new()
    {
        // one object at the point
        ["Point"] = (k, slot, _, at) => k.Spawn(slot, at),
        // one object at the hero's feet (a ring that rides on the hero)
        ["AtFeet"] = (k, slot, p, _) => k.Spawn(slot, k.FeetAt, p.Child),
        // one object on the hero, and the hero's own move
        ["OnHero"] = OnHero,
        // one object at the point facing the way the hero faces (or away from it)
        ["Faced"] = (k, slot, p, at) => k.Facing(k.Spawn(slot, at), p.Mirrored),
        // one object flown from the feet to the point
        ["Throw"] = Throw,
        // Count objects flown to the point one after another, Every seconds apart
        ["Volley"] = (k, slot, p, at) => k.StartCoroutine(Volley(k, slot, p, at)),
        // Count objects flown at once, fanned by Step degrees from Start
        ["Fan"] = (k, slot, p, at) => k.StartCoroutine(Fan(k, slot, p, at)),
        // Count objects flown one after another to points drawn about the aim
        ["Scatter"] = (k, slot, p, at) => k.StartCoroutine(Scatter(k, slot, p, at)),
        // one object at the point, then Count on a ring of Radius about it after Delay
        ["StarRing"] = (k, slot, p, at) =>
        {
            k.Spawn(slot, at);
            k.StartCoroutine(StarRing(k, slot, p, at));
        },
        // one object at the point, then Count further out along the line from the hero, Radius apart
        ["BombLine"] = (k, slot, p, at) =>
        {
            k.Spawn(slot, at);
            k.StartCoroutine(BombLine(k, slot, p, at));
        },
        // one object flown to the point, then Count flying on from there, fanned from Start
        ["Split"] = (k, slot, p, at) => k.StartCoroutine(Split(k, slot, p, at)),
    };

    /// <summary>The pattern types an entry may name.</summary>
    public static IEnumerable<string> Types => Layouts.Keys;

    public static bool IsType(string type) => Layouts.ContainsKey(type);

    /// <summary>The pattern of a slot (a lone object at the point for a slot without an entry).</summary>
    public static SkillPattern Of(int slot) => GameContent.Shared.Skills.Find(slot)?.Cast.Pattern ?? Single;

    private static readonly SkillPattern Single = new();

    /// <summary>Casts slot <paramref name="slot"/> of <paramref name="caster"/> at a point by its pattern.</summary>
    public static void Cast(TaoKill caster, int slot, Vector2 at)
    {
        var p = Of(slot);
        Layouts[p.Type](caster, slot, p, at);
    }

    /// <summary>How many objects one cast places in all.</summary>
    public static int Count(int slot)
    {
        if (slot is < 0 or >= SkillTemplates.SlotCount) return 0;
        var p = Of(slot);
        return p.Type switch
        {
            "Volley" or "Fan" or "Scatter" => p.Count,
            "StarRing" or "BombLine" or "Split" => 1 + p.Count,
            _ => 1,
        };
    }

    private static void OnHero(TaoKill k, int slot, SkillPattern p, Vector2 _)
    {
        k.Spawn(slot, k.AvatarAt, p.Child);
        if (p.Buff == "" || !k.MovementHere) return;
        var move = k.AvatarObject.GetComponent<Move>();
        if (p.Buff == "speed") move?.TangToc(p.Value);
        else if (p.Buff == "cleanse") move?.ThanhTay(p.Value);
    }

    private static void Throw(TaoKill k, int slot, SkillPattern p, Vector2 at)
    {
        var obj = k.Fly(slot, at, p.Time, p.Turn, p.Child);
        obj?.GetComponent<ISongAm>()?.Bind(k.AvatarObject, RunRoom.InRoom ? k.AvatarAt : null);
    }

    private static Vector2 Aim(SkillPattern p, Vector2 at) => new(at.X + p.AimX, at.Y);

    /// <summary>The aim turned by the slot's accumulator about the hero, which then moves on by Step.</summary>
    private static Vector2 Next(TaoKill k, int slot, SkillPattern p, Vector2 aim, Vector2 pivot)
    {
        float a = k.Accumulated(slot, p.Start);
        k.Accumulate(slot, a + p.Step);
        return TaoKill.Turned(aim, pivot, a);
    }

    private static IEnumerator Volley(TaoKill k, int slot, SkillPattern p, Vector2 at)
    {
        var aim = Aim(p, at);
        bool turns = p.Step != 0f;
        if (turns) k.Accumulate(slot, p.Start);
        var wait = new WaitForSeconds(p.Every);
        for (int i = 0; i < p.Count; i++)
        {
            k.Fly(slot, turns ? Next(k, slot, p, aim, k.AvatarAt) : aim, p.Time, p.Turn);
            yield return wait;
        }
        if (turns) k.Accumulate(slot, p.Start);
    }

    private static IEnumerator Fan(TaoKill k, int slot, SkillPattern p, Vector2 at)
    {
        var aim = Aim(p, at);
        k.Accumulate(slot, p.Start);
        for (int i = 0; i < p.Count; i++)
        {
            var target = Next(k, slot, p, aim, k.AvatarAt);
            if (!p.Return)
            {
                k.Fly(slot, target, p.Time, p.Turn);
                continue;
            }
            // out to the target and back to the feet of the cast, where the object breaks up
            var f = k.FeetAt;
            if (k.Spawn(slot, f) is { } obj) k.DichuyenLapLai(obj, f, target, p.Time);
        }
        k.Accumulate(slot, p.Start);
        yield return null;
    }

    private static IEnumerator Scatter(TaoKill k, int slot, SkillPattern p, Vector2 at)
    {
        var aim = Aim(p, at);
        k.Accumulate(slot, p.Start);
        var wait = new WaitForSeconds(p.Every);
        for (int i = 0; i < p.Count; i++)
        {
            int r = GameRandom.Range(1, p.Jitter);
            var target = Next(k, slot, p, new Vector2(aim.X - r, aim.Y), k.AvatarAt);
            var f = k.FeetAt;
            float time = p.TimePerUnit * Vector3.Distance(new Vector3(f, 0f), new Vector3(target, 0f));
            k.Fly(slot, target, time, p.Turn);
            yield return wait;
        }
        k.Accumulate(slot, p.Start);
        yield return null;
    }

    private static IEnumerator StarRing(TaoKill k, int slot, SkillPattern p, Vector2 at)
    {
        yield return new WaitForSeconds(p.Delay);
        k.Accumulate(slot, p.Start);
        for (int i = 0; i < p.Count; i++) k.Spawn(slot, Next(k, slot, p, new Vector2(at.X + p.Radius, at.Y), at));
        k.Accumulate(slot, p.Start);
    }

    private static IEnumerator BombLine(TaoKill k, int slot, SkillPattern p, Vector2 at)
    {
        // the step along the line from the hero: Radius long unless the point is on the hero
        var d = (at - k.AvatarAt) * 1_000_000f;
        if (d.LengthSquared() > p.Radius * p.Radius) d = Vector2.Normalize(d) * p.Radius;
        var wait = new WaitForSeconds(p.Every);
        yield return wait;
        for (int i = 1; i <= p.Count; i++)
        {
            k.Spawn(slot, at + i * d);
            if (i < p.Count) yield return wait;
        }
    }

    private static IEnumerator Split(TaoKill k, int slot, SkillPattern p, Vector2 at)
    {
        k.Fly(slot, at, p.Time, null);
        yield return new WaitForSeconds(p.Delay);
        k.Accumulate(slot, p.Start);
        var aim = Aim(p, at);
        for (int i = 0; i < p.Count; i++)
        {
            var target = Next(k, slot, p, aim, at);
            if (k.Spawn(slot, at) is { } obj) k.Dichuyen(obj, at, target, p.Time);
        }
        k.Accumulate(slot, p.Start);
    }
}
