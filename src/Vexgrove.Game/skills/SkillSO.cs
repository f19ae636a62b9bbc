using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Skills;

/// <summary>One active hero skill; its id is also the caster slot that casts it.</summary>
public sealed class SkillSO
{
    public int ID_Skill;
    public LocalizedString Name_Skill = new("");
    /// <summary>Sprite name of the button icon.</summary>
    public string ItemImage = "";
    public LocalizedString Description_Skill = new("");
    /// <summary>Cooldown of the skill's button, seconds.</summary>
    public float Time_Count;
    public int Mana_Fee;
    /// <summary>Damage factor the skill's effect objects apply.</summary>
    public float Skill_Dame;
    /// <summary>Lifetime of the skill's zone and ring effects, seconds.</summary>
    public float Thoi_gian_ton_tai;
    public int Level_Skill = 1;
    /// <summary>Effect family, which decides the effect's hue: fire, ice, poison, lightning, shadow, light, wind, earth, heal.</summary>
    public string Family = "";
    /// <summary>What a cast of the slot places: carrier, pattern, look, clip and on-hit pieces.</summary>
    public SkillCast Cast = new();
}
