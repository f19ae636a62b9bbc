namespace Vexgrove.Game.Skills;

/// <summary>An offline skill and the name of the object template it spawns.</summary>
public sealed class InfoFULLSKILL
{
    public Offline_SkillSO ThuoctinhSKILL = new();
    /// <summary>Template name (Templates.Get) of the skill's object.</summary>
    public string VattheSkill = "";
}
