// The one random draw of distinct skills that the offline choosers share: the run's pool (guard 7,
// five passes), the level-up cards and the wheel (guard 3, three passes) and the skill chest (guard 0,
// one pass). Each chooser owns its used-index list: it fills the exclusions, then the draw appends
// every position it takes. A pass is skipped while the list is short against the guard, or when no
// free position is left, so a draw never waits for a position that cannot come.
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills.Offline;

public static class RandomDraw
{
    public const int PoolGuard = 7;
    public const int ChoiceGuard = 3;
    public const int ChestGuard = 0;

    public static List<T> GetRandomElements<T>(IReadOnlyList<T> inputList, int count, int K, List<int> used)
    {
        var result = new List<T>();
        int n = inputList.Count;
        for (int i = 0; i < count; i++)
        {
            if (n < used.Count - i + K) continue;
            if (!HasFree(n, used)) continue;
            int p = GameRandom.Range(0, n);
            while (used.Contains(p)) p = GameRandom.Range(0, n);
            used.Add(p);
            result.Add(inputList[p]);
        }
        return result;
    }

    private static bool HasFree(int n, List<int> used)
    {
        for (int p = 0; p < n; p++)
            if (!used.Contains(p)) return true;
        return false;
    }

    /// <summary>Adds to <paramref name="used"/> every position of <paramref name="list"/> whose skill a slot holds at level 5 or more.</summary>
    public static void ExcludeMaxed(Offline_ListSkillSO list, Six_Skill_Offline slots, List<int> used)
    {
        foreach (var slot in slots.Six_Skill_Offline_Classz)
        {
            if (slot.Offline_SkillSO is not { } s || slot.Level_Skill < OfflineSkillHit.MaxLevel) continue;
            for (int i = 0; i < list.FullSkillSO.Count; i++)
                if (list.FullSkillSO[i].ThuoctinhSKILL.ID_Skill == s.ID_Skill && !used.Contains(i)) used.Add(i);
        }
    }
}
