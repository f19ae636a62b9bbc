using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The player record loaded from the server. Only the reads of the hero screens and the level label
/// live here so far; the start-up adds the rest of the record.
/// </summary>
public sealed class PlayerokCS
{
    /// <summary>The player's level, "Level_Player{0}".</summary>
    public float GetLevel_Player() => StatPrefs.GetFloat("Level_Player{0}", 0f);

    /// <summary>The selected hero, "Hero_own{0}".</summary>
    public int GetHero_own() => StatPrefs.GetInt("Hero_own{0}", 0);

    public void SetHero_own(int index) => StatPrefs.SetInt("Hero_own{0}", index);
}
