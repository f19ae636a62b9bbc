using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>The big hand: leaps next to the hero in 0.6 s and slams the ground with a map-scaled hit box.</summary>
public sealed class TayToCS : BossThink
{
    protected internal override void TakeParts(BossParts p) => LuoiDao = p.Named("SKILLBOSSTAYTO");

    /// <summary>The slam hit box (SKILLBOSSTAYTO).</summary>
    public GameObject? LuoiDao;

    // The leap ends busy: its clip slams (RaSkill) and frees (Mokhoasuynghi).
    protected override void OnArrive(string name)
    {
        if (name == "Mokhoasuynghi") Mokhoasuynghi();
    }

    /// <summary>Event of the leap clip: the slam at the boss's feet.</summary>
    public void RaSkill()
    {
        Said("slam");
        if (LuoiDao != null) Instantiate(LuoiDao, transform.position, 0f);
    }

    public void Mokhoasuynghi()
    {
        anim?.SetInteger("Type", 0);
        Dangthaotac = false;
    }

    public void Destroyz() => Destroy(gameObject);
}
