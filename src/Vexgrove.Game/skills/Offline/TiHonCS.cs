// A fighter dropped by skill 10's carrier: stands where it lands, strikes the monsters in its attack
// area whenever its attack clip opens it, and after 2.5 s plays its death, whose end removes it.
using System.Collections;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Offline;

public sealed class TiHonCS : OfflineSkillObject
{
    public const float Life = 2.5f;

    public Animator? Amin;
    public Collider2D? Phamvichem;

    protected override void Start()
    {
        Amin?.SetBool("Die", false);
        StartCoroutine(FinPlayer(0.2f));
        StartCoroutine(SetTime());
    }

    private IEnumerator SetTime()
    {
        yield return new WaitForSeconds(Life);
        if (Amin is not null) Amin.SetBool("Die", true);
        else Deafected();
    }

    public void Tatchem()
    {
        if (Phamvichem is not null) Phamvichem.enabled = false;
    }

    public void BatChem()
    {
        if (Phamvichem is not null) Phamvichem.enabled = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Monster(other) is { } m) Strike(m, other, Level_Skill, null);
    }
}
