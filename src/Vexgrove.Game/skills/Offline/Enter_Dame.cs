// The hit box of the run skills without a routine of their own (0, 1, 12): the offline hit with the
// slot level, no push; its animation leaves a whirlwind from level 5 and then removes it.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Enter_Dame : OfflineSkillObject
{
    /// <summary>Template name of the whirlwind it leaves.</summary>
    public string? LocXoay;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Monster(other) is { } m) Strike(m, other, Level_Skill, null);
    }

    public void TaoSkillPhu()
    {
        if (Level_Skill <= 4 || LocXoay is null || Templates.Get(LocXoay) is not { } t) return;
        var w = Instantiate(t, transform.position, 0f);
        if (w.GetComponent<Xoay_Skill_Phu_CS>() is { } x) x.PlayerColider = PlayerColider;
    }
}
