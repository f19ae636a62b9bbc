using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>The big hand: leaps next to the hero in 0.6 s and slams the ground with a map-scaled hit box.</summary>
public sealed class TayToCS : BossThink
{
    /// <summary>The slam hit box (SKILLBOSSTAYTO).</summary>
    public GameObject? LuoiDao;

    public static readonly BossProfile Loop = new()
    {
        FirstWait = 0f,
        DrawK = 3,
        Flip = BossFlip.LessOrEqual,
        Actions =
        [
            BossAction.Idle(2f),
            BossAction.Wander(10f, 6f, 2f, arrive: "Mokhoasuynghi", pose: 1),
            BossAction.Near(15f, 1f, 1f, run: true, arrive: "leap", pose: 2, time: 0.6f),
        ],
    };

    protected override BossProfile? OwnProfile => Loop;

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
