using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The brain: summons soldiers about the hero or throws a lightning orb, drops a pull ring on the hero
/// once its health is under 400000, and after every glide near the hero casts its fire or throws a blade.
/// No touch damage.
/// </summary>
public sealed class BoNao_Boss : BossThink
{
    protected internal override void TakeParts(BossParts p)
    {
        VongHut = p.Named("VongHut");
        LuaPRO = p.Named("LuaPRO");
        QuaCauNULL = p.Named("QuaCauNULL");
        LinhTrieuHoi = p.Named("LinhTrieuHoi");
        LuoiDao = p.Named("LuoiDao");
    }

    public const float RingBelow = 400000f;

    public GameObject? VongHut;
    public GameObject? LuaPRO;
    public GameObject? QuaCauNULL;
    public GameObject? LinhTrieuHoi;
    public GameObject? LuoiDao;

    protected override IEnumerator Special(string name)
    {
        if (name == "MagicBang" && (GetComponent<IDameable_Zombie>()?.Health ?? 0f) >= RingBelow) return DungIm(2f);
        anim?.SetTrigger(name);
        return Done();
    }

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        anim?.SetTrigger(GameRandom.Range(0, 3) == 1 ? "MagicLua" : "Attack");
    }

    public void TaoLuaPro()
    {
        Said("fire");
        if (LuaPRO != null) Instantiate(LuaPRO, transform.position, 0f);
        Dangthaotac = false;
    }

    public void TaoBang()
    {
        Said("pull ring");
        if (Player != null && VongHut != null && Instantiate(VongHut, Player.transform.position, 0f).GetComponent<MaThuatCS>() is { } ring)
            ring.ViTri = gameObject;
        Dangthaotac = false;
    }

    public void TaoLinh()
    {
        if (GameRandom.Range(1, 3) == 1)
        {
            Said("summon");
            for (int i = 0; i < 3; i++) Taora();
        }
        else RaTiaSet();
        Dangthaotac = false;
    }

    /// <summary>A soldier 18..27 units from the hero, 1..359 degrees clockwise.</summary>
    public void Taora()
    {
        int a = GameRandom.Range(1, 360), b = GameRandom.Range(18, 28);
        if (Player == null || LinhTrieuHoi == null) return;
        var h = Player.transform.position;
        Instantiate(LinhTrieuHoi, Clockwise(new Vector3(h.X + b, h.Y, 0f), h, a), 0f);
    }

    /// <summary>The lightning orb, flown at 18 a second to 2.5 times as far as a point near the hero.</summary>
    public void RaTiaSet()
    {
        Said("orb");
        var (b, c) = Aim();
        Shoot(QuaCauNULL, b, c, Vector2.Distance(c, b) / 18f);
    }

    /// <summary>Event of the attack clip: a blade at 30 a second; the clip frees the boss.</summary>
    public void Racungten()
    {
        Said("blade");
        var (b, c) = Aim();
        var d = c - b;
        Shoot(LuoiDao, b, c, d.Length() / 30f, MathF.Atan2(d.Y, d.X) * VectorMath.Rad2Deg);
    }

    private (Vector2 from, Vector2 to) Aim()
    {
        var b = Me;
        var a = HeroNow + GameRandom.insideUnitCircle * 5f;
        return (b, a + 1.5f * (a - b));
    }

    public void xacdinhhuong() => FaceHero(unlessRight: true);

    public void Mokhoadanh() => Dangthaotac = false;
}
