// Skill 10's carrier: every 0.5 s of its flight it drops a fighter where it is, from the second
// template at level 5 or more.
using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills.Offline;

public sealed class TaoRaQuai : OfflineSkillObject
{
    /// <summary>Template names of the fighters for levels 1..4 and for level 5.</summary>
    public string Quai = "", Quai2 = "";

    protected override void Start() => StartCoroutine(Taoquai());

    private IEnumerator Taoquai()
    {
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return wait;
            if (Level_Skill <= 4) TaoLinh();
            else TaoLinh2();
        }
    }

    public void TaoLinh() => Drop(Quai);

    public void TaoLinh2() => Drop(Quai2);

    private void Drop(string name)
    {
        if (Templates.Get(name) is not { } t) return;
        var f = Instantiate(t, transform.position, 0f);
        if (f.GetComponent<TiHonCS>() is { } fighter)
        {
            fighter.Level_Skill = Level_Skill;
            fighter.Player = Player;
            fighter.PlayerColider = PlayerColider;
        }
    }

    public void Destroyz(float time) => Destroy(gameObject, time);
}
