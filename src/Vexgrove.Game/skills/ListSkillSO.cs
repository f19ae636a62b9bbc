namespace Vexgrove.Game.Skills;

/// <summary>The catalogue of active hero skills.</summary>
public sealed class ListSkillSO
{
    public List<SkillSO> FullSkillSO = [];

    /// <summary>The last entry with the id, as the hero screens read it; null when none.</summary>
    public SkillSO? Find(int idSkill) => FullSkillSO.FindLast(s => s.ID_Skill == idSkill);
}
