namespace Vexgrove.Game.Skills;

/// <summary>The skill slots of a run; a filled slot stays filled for the rest of the run.</summary>
public sealed class Six_Skill_Offline
{
    public const int SlotCount = 10;

    public List<Six_Skill_Offline_Class> Six_Skill_Offline_Classz = [];

    /// <summary>Replaces the slots by exactly ten free slots.</summary>
    public void Initialize()
    {
        Six_Skill_Offline_Classz = new List<Six_Skill_Offline_Class>(SlotCount);
        for (var i = 0; i < SlotCount; i++) Six_Skill_Offline_Classz.Add(Six_Skill_Offline_Class.GetEmptyItem());
    }
}
