namespace Vexgrove.Game.Skills;

public sealed class Offline_ListSkillSO
{
    public List<InfoFULLSKILL> FullSkillSO = [];

    /// <summary>Index of the first entry whose record has the id, else -1.</summary>
    public int GetIndex(int ID)
    {
        for (var i = 0; i < FullSkillSO.Count; i++)
            if (FullSkillSO[i].ThuoctinhSKILL.ID_Skill == ID) return i;
        return -1;
    }
}
