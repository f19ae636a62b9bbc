namespace Vexgrove.Game.Skills;

/// <summary>One skill slot of a run; a slot without a record is free. A class, so `Six_Skill_Offline_Classz[i].KKK(...)`
/// fills the slot in the list itself.</summary>
public sealed class Six_Skill_Offline_Class
{
    public Offline_SkillSO? Offline_SkillSO;
    /// <summary>Template name of the skill's object, copied when the slot is filled.</summary>
    public string? Owner_Skill;
    public int Level_Skill;

    public bool IsEmpty => Offline_SkillSO == null;

    public static Six_Skill_Offline_Class GetEmptyItem() => new();

    public void KKK(Offline_SkillSO items, int Level_Skills, string? Owner)
    {
        Offline_SkillSO = items;
        Level_Skill = Level_Skills;
        Owner_Skill = Owner;
    }
}
