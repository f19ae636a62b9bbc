using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The player record loaded from the server. Only the reads of the hero screens and the level label
/// live here so far; the start-up adds the rest of the record.
/// </summary>
public sealed class PlayerokCS
{
    /// <summary>The player's level, "Level_Player{0}".</summary>
    public float GetLevel_Player() => PlayerPrefs.GetFloat(ServerKeys.Key("Level_Player{0}"), 0f);

    /// <summary>The selected hero, "Hero_own{0}".</summary>
    public int GetHero_own() => PlayerPrefs.GetInt(ServerKeys.Key("Hero_own{0}"), 0);

    public void SetHero_own(int index) => PlayerPrefs.SetInt(ServerKeys.Key("Hero_own{0}"), index);

    /// <summary>The last gold balance sent to or received from the server, "DBVang{0}".</summary>
    public int GetDBVang() => PlayerPrefs.GetInt(ServerKeys.Key("DBVang{0}"), 0);

    public void SetDBVang(int value) => PlayerPrefs.SetInt(ServerKeys.Key("DBVang{0}"), value);

    /// <summary>The last diamond balance sent to or received from the server, "DBKimCuong{0}".</summary>
    public int GetDBKimCuong() => PlayerPrefs.GetInt(ServerKeys.Key("DBKimCuong{0}"), 0);

    public void SetDBKimCuong(int value) => PlayerPrefs.SetInt(ServerKeys.Key("DBKimCuong{0}"), value);

    /// <summary>The player's experience, "Exp_user{0}".</summary>
    public void SetExp_user(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Exp_user{0}"), value);

    public void SetLevel_Player(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Level_Player{0}"), value);

    /// <summary>The deployed pet's experience, "EXPPet{0}".</summary>
    public int GetEXPPet() => PlayerPrefs.GetInt(ServerKeys.Key("EXPPet{0}"), 0);
}
