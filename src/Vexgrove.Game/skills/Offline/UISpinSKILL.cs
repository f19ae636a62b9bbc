// The level-up wheel of automatic fight: up to three distinct pool skills below level 5 on the first
// pieces of a wheel (icon, the level it would reach, skill id, chance 100). It pops in, spins by
// itself after 0.3 s without pausing the game, and grants the skill it stops on. Pieces this opening
// did not write get chance 0, so the wheel never stops on a skill of an earlier opening; with
// nothing written there is no wheel.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Skills.Offline;

public sealed class UISpinSKILL : Behaviour
{
    public const float ShownScale = 0.18f;

    public Roundel? roundel;
    public Manager_Select_Skill? Manager_Select_Skillz;
    public List<int> list = [];
    public bool dangxoay;
    public float duration = 0.3f;
    /// <summary>The scale the pop-in ends at (the wheel's own object).</summary>
    public float shownScale = ShownScale;

    private Manager_Select_Skill? Manager => Manager_Select_Skillz ??= Manager_Select_Skill.Current;

    /// <summary>Fills the wheel; returns how many pieces were written.</summary>
    public int SetDataSpin()
    {
        list = [];
        var m = Manager;
        if (m is null || roundel is null) return 0;
        var pool = m.Offline_ListSkillSO;
        RandomDraw.ExcludeMaxed(pool, m.Six_Skill_Offlinezz, list);
        var drawn = RandomDraw.GetRandomElements(pool.FullSkillSO, 3, RandomDraw.ChoiceGuard, list);
        var pieces = roundel.wheelPieces;
        var levels = new List<int>();
        for (int k = 0; k < pieces.Count; k++)
        {
            var p = pieces[k];
            if (k >= drawn.Count)
            {
                p.Chance = 0f;
                continue;
            }
            var s = drawn[k].ThuoctinhSKILL;
            int level = m.OfferedLevel(s.ID_Skill);
            p.Icon = s.ItemImage;
            p.Label = level.ToString(CultureInfo.InvariantCulture);
            p.Amount = s.ID_Skill;
            p.Chance = 100f;
            levels.Add(level);
        }
        roundel.SetDataPiece();
        // The wheel reads its weights once when it first shows; this opening's chances replace them.
        roundel.StartUp();
        roundel.CalculateWeightsAndIndices();
        Report.Write("skill_offer", ("ids", drawn.Select(d => d.ThuoctinhSKILL.ID_Skill).ToArray()), ("levels", levels.ToArray()), ("kind", "wheel"));
        return drawn.Count;
    }

    /// <summary>Pops the wheel in and spins it; with no piece written it closes at once.</summary>
    public void Taohoatanh()
    {
        if (roundel is null || !roundel.wheelPieces.Any(p => p.Chance > 0f))
        {
            Close();
            return;
        }
        dangxoay = true;
        StartCoroutine(AnimateItemPickup());
    }

    private IEnumerator AnimateItemPickup()
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.deltaTime;
            float k = Math.Clamp(elapsed / duration, 0f, 1f) * shownScale;
            transform.localScale = new Vector3(k, k, k);
            yield return null;
        }
        yield return new WaitForSeconds(0.3f);
        SpinPro();
    }

    public void SpinPro()
    {
        if (roundel is null) return;
        roundel.onSpinStartEvent = () => dangxoay = true;
        roundel.onSpinEndEvent = piece =>
        {
            dangxoay = false;
            ClickSKILL(piece.Amount);
        };
        roundel.Spin();
    }

    public void ClickSKILL(int index)
    {
        if (Manager is { } m) m.Grant(index, m.Offline_ListSkillSO, "wheel");
        Close();
    }

    private void Close()
    {
        StopAllCoroutines();
        dangxoay = false;
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}
