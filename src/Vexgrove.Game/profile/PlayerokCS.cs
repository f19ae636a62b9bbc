// The player record: the values the server keeps for the player, as mirrored in the preferences
// store under per-server keys; nothing is held here. The "DB" balances are the last ones agreed with
// the server (sent or received). The sign-in download fills the record; the restore of the start-up
// reads it back; screens that change a value write it here and upload it with their own request.
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

public sealed class PlayerokCS
{
    public const string DefaultClaimText = "0";
    public const string DefaultDailyQuest = "0-0-0-0-0";

    /// <summary>The default of each monthly-pass claim text: 28 zeros joined by '-'.</summary>
    public static readonly string DefaultPassText = string.Join('-', Enumerable.Repeat("0", 28));

    private static int I(string word) => PlayerPrefs.GetInt(ServerKeys.Key(word), 0);

    private static void I(string word, int v) => PlayerPrefs.SetInt(ServerKeys.Key(word), v);

    private static float F(string word) => PlayerPrefs.GetFloat(ServerKeys.Key(word), 0f);

    private static void F(string word, float v) => PlayerPrefs.SetFloat(ServerKeys.Key(word), v);

    private static string T(string word, string fallback) => PlayerPrefs.GetString(ServerKeys.Key(word), fallback);

    private static void SetT(string word, string v) => PlayerPrefs.SetString(ServerKeys.Key(word), v);

    public int GetDBVang() => I("DBVang");

    public void SetDBVang(int value) => I("DBVang", value);

    public int GetDBKimCuong() => I("DBKimCuong");

    public void SetDBKimCuong(int value) => I("DBKimCuong", value);

    public int GetDBVeQuay() => I("DBVeQuay");

    public void SetDBVeQuay(int value) => I("DBVeQuay", value);

    public int GetDBNoiLuc() => I("DBNoiLuc");

    public void SetDBNoiLuc(int value) => I("DBNoiLuc", value);

    public int GetDBDiemNoiLuc() => I("DBDiemNoiLuc");

    public void SetDBDiemNoiLuc(int value) => I("DBDiemNoiLuc", value);

    /// <summary>The player's level, "Level_Player{0}".</summary>
    public float GetLevel_Player() => F("Level_Player");

    public void SetLevel_Player(float value) => F("Level_Player", value);

    public float GetExp_user() => F("Exp_user");

    public void SetExp_user(float value) => F("Exp_user", value);

    /// <summary>The monthly-pass experience; its key is "ExpVeThang{0}" in spite of the DB in the name.</summary>
    public int GetDBExpVeThang() => I("ExpVeThang");

    public void SetDBExpVeThang(int value) => I("ExpVeThang", value);

    /// <summary>The selected hero, "Hero_own{0}".</summary>
    public int GetHero_own() => I("Hero_own");

    public void SetHero_own(int index) => I("Hero_own", index);

    public int GetEXPPet() => I("EXPPet");

    public void SetEXPPet(int value) => I("EXPPet", value);

    public int GetLevel_Map() => I("Level_Map");

    public void SetLevel_Map(int value) => I("Level_Map", value);

    public int GetTime_ruong_vang() => I("Time_ruong_vang");

    public void SetTime_ruong_vang(int value) => I("Time_ruong_vang", value);

    public int GetTime_ruong_ruby() => I("Time_ruong_ruby");

    public void SetTime_ruong_ruby(int value) => I("Time_ruong_ruby", value);

    public int GetCount_ads_day() => I("Count_ads_day");

    public void SetCount_ads_day(int value) => I("Count_ads_day", value);

    public string GetNhanmoingay() => T("Nhanmoingay", DefaultClaimText);

    public void SetNhanmoingay(string value) => SetT("Nhanmoingay", value);

    public string GetVideo_free() => T("Video_free", DefaultClaimText);

    public void SetVideo_free(string value) => SetT("Video_free", value);

    public string GetNhiemvu_hangngay() => T("Nhiemvu_hangngay", DefaultDailyQuest);

    public void SetNhiemvu_hangngay(string value) => SetT("Nhiemvu_hangngay", value);

    public string Get_Text_Thang_Free() => T("Text_Thang_Free", DefaultPassText);

    public void Set_Text_Thang_Free(string value) => SetT("Text_Thang_Free", value);

    public string Get_Text_Thang_Vip() => T("Text_Thang_Vip", DefaultPassText);

    public void Set_Text_Thang_Vip(string value) => SetT("Text_Thang_Vip", value);

    public string Get_Text_Thang_Premium() => T("Text_Thang_Premium", DefaultPassText);

    public void Set_Text_Thang_Premium(string value) => SetT("Text_Thang_Premium", value);
}
