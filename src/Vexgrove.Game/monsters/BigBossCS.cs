using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The big boss: strolls or charges past the hero, and from the moment it finds the hero keeps up a
/// lightning storm about itself: volleys of 100 strikes within 25 units, 0.02 s apart, 1 s between
/// volleys, for as long as it lives. Its touch hurts by 0.3 of its damage with a push of 40000.
/// </summary>
public sealed class BigBossCS : BossThink
{
    protected internal override void TakeParts(BossParts p) => TiaSet = p.Named("SetBigBoss");

    public GameObject? TiaSet;

    protected override void OnHeroFound() => StartCoroutine(Skill_Repeat());

    private IEnumerator Skill_Repeat()
    {
        yield return new WaitForSeconds(0.5f);
        var gap = new WaitForSeconds(0.02f);
        var pause = new WaitForSeconds(1f);
        while (true)
        {
            Said("storm");
            for (int i = 0; i < 100; i++)
            {
                var c = GameRandom.insideUnitCircle;
                var b = transform.position;
                if (TiaSet != null) Instantiate(TiaSet, new Vector3(b.X + 25f * c.X, b.Y + 25f * c.Y, 0f), 0f);
                yield return gap;
            }
            yield return pause;
        }
    }
}
