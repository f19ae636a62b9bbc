using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Skills;

/// <summary>One skill of the offline run (or a skill card).</summary>
public sealed class Offline_SkillSO
{
    public int ID_Skill;
    public LocalizedString Name_Skill = new("");
    public string ItemImage = "";
    /// <summary>Card text when the skill is new (level 1).</summary>
    public LocalizedString Description_Skill = new("");
    /// <summary>Card text for a level-up.</summary>
    public LocalizedString Up_Skill = new("");
    /// <summary>Text for the last level.</summary>
    public LocalizedString Up_Max_Skill = new("");
    /// <summary>Pause of the skill's routine between two cycles, seconds.</summary>
    public float Time_Count;
    public float Skill_Dame;
    public float Thoi_gian_ton_tai;
    public string Family = "";
}
