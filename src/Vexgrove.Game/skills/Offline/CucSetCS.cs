// One lightning ball of skill 9's carrier: red from level 5 of its own (the manager gives 1..4, or 10
// at skill level 5); its first monster takes the offline hit without a push, then the ball stops
// hitting and explodes ("LoaiNo" 1, or 2 above level 4), and the explosion's end removes it.
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Offline;

public sealed class CucSetCS : OfflineSkillObject
{
    public Animator? Amin;
    public Collider2D? _Collider2D;

    protected override void Start()
    {
        if (Level_Skill > 4) SetImageRed();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Gone || Monster(other) is not { } m) return;
        Gone = true;
        Strike(m, other, Level_Skill, null);
        if (_Collider2D is not null) _Collider2D.enabled = false;
        if (Amin is not null) Amin.SetInteger("LoaiNo", Level_Skill <= 4 ? 1 : 2);
        else Destroy(gameObject);
    }
}
