using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Online;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// The sound wave (skill 30): flown 0.6 s from its caster, it drags what it hits in 0.3 s: a hero to
/// the casting bot or to the remote owner's last reported position, a bot to where the caster stood,
/// and on a monster it carries the caster onto the monster and ends. A remote owner's position is
/// believed only within the wave's reach of the dragged hero, so a false one cannot teleport.
/// </summary>
public sealed class SongAmCS : SkillEffect, ISongAm
{
    public const float DragSeconds = 0.3f;

    /// <summary>The farthest a wave drags a hero: its longest flight.</summary>
    public const float Reach = 16f;

    /// <summary>The caster's own object (the hero or the bot).</summary>
    public GameObject? Player;
    /// <summary>Where the caster stood at the cast: bots hit are dragged there.</summary>
    public Vector3 ViTriKeo;
    private bool _hasViTriKeo;

    public SongAmCS() => thoigiantontai = 0.6f;

    public override EffectEnding Ending => EffectEnding.Soa;

    public void Bind(GameObject player, Vector2? viTriKeo)
    {
        Player = player;
        var p = viTriKeo ?? new Vector2(player.transform.position.X, player.transform.position.Y);
        ViTriKeo = new Vector3(p, 0f);
        _hasViTriKeo = true;
    }

    protected override void OnStarted()
    {
        if (Player && !_hasViTriKeo) ViTriKeo = Player!.transform.position;
        if (!NhanVatAo && Player) Player!.GetComponent<Move>()?.KhoiTaoSongAm();
    }

    protected override void BeforeHit(EffectTarget target, Collider2D touched)
    {
        if (target is not (EffectTarget.Zombie or EffectTarget.TruyNa) || !Player) return;
        var from = Player!.transform.position;
        var to = touched.transform.position;
        Player.GetComponent<Move>()?.BatDauDiChuyen(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), DragSeconds);
    }

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        switch (target)
        {
            case EffectTarget.Player when NhanVatAo:
                if (Ao_PlayerColider && touched.GetComponent<IDameable_Player>() is { } h)
                {
                    var b = Ao_PlayerColider!.transform.position;
                    h.BatDauDiChuyenMang(new Vector2(b.X, b.Y), DragSeconds);
                }
                break;
            case EffectTarget.Player:
                if (touched.GetComponent<IDameable_Player>() is { } hero && OwnerLookup(this) is { } o
                    && o.props.TryGetValue("Postion", out var pos) && ReadPoint(pos) is { } p)
                    hero.BatDauDiChuyenMang(Capped(touched.transform.position, p), DragSeconds);
                break;
            case EffectTarget.Bot:
                touched.GetComponent<Ao_IDameable_Player>()?.BatDauDiChuyenMang(new Vector2(ViTriKeo.X, ViTriKeo.Y), DragSeconds);
                break;
            case EffectTarget.Zombie or EffectTarget.TruyNa:
                sovacham++;
                RemoveHere();
                break;
        }
    }

    /// <summary>The drag's end: the reported point, or the point <see cref="Reach"/> toward it.</summary>
    public static Vector2 Capped(Vector3 from, Vector2 to)
    {
        var f = new Vector2(from.X, from.Y);
        var d = to - f;
        float len = d.Length();
        return len <= Reach || len == 0f ? to : f + d / len * Reach;
    }

    /// <summary>A reported position as a point: a vector, or two or three numbers; null when unreadable or not finite.</summary>
    public static Vector2? ReadPoint(object? v)
    {
        Vector2? p = v switch
        {
            Vector2 a => a,
            Vector3 a => new Vector2(a.X, a.Y),
            float[] { Length: >= 2 } a => new Vector2(a[0], a[1]),
            double[] { Length: >= 2 } a => new Vector2((float)a[0], (float)a[1]),
            object[] { Length: >= 2 } a when TryFloat(a[0], out var x) && TryFloat(a[1], out var y) => new Vector2(x, y),
            _ => null,
        };
        return p is { } q && float.IsFinite(q.X) && float.IsFinite(q.Y) ? q : null;
    }
}
