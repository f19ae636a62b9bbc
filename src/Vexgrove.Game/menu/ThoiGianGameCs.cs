// The server's time of day, as last answered by "gettimenow.php": seven values under per-server
// keys, read by the arena lobby (opening hours) and the park's reward-giver. Until a first answer
// arrives the getters give the defaults (6 pm on both clocks, chosen hour 20).
using System.Globalization;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public static class ThoiGianGameCs
{
    /// <summary>Fields a reply must have.</summary>
    public const int Fields = 9;

    /// <summary>Stores a reply "h|m|s|half|chosen|h2|-|-|half2"; a short reply or a number that is not a decimal integer stores nothing.</summary>
    public static bool SetthongtinThoiGian(string info)
    {
        var f = info.Split('|');
        if (f.Length < Fields) return false;
        if (!Int(f[0], out var gio) || !Int(f[1], out var phut) || !Int(f[2], out var giay) || !Int(f[4], out var chon) || !Int(f[5], out var gio2))
            return false;
        Set_Gio(gio);
        Set_Phut(phut);
        Set_Giay(giay);
        Set_LoaiTime(f[3]);
        Set_Gio_s(gio2);
        Set_LoaiTime_s(f[8]);
        Set_GioChon(chon);
        return true;
    }

    private static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    private static string K(string word) => ServerKeys.Key(word);

    public static void Set_Gio(int v) => PlayerPrefs.SetInt(K("GioTimer{0}"), v);
    public static void Set_Phut(int v) => PlayerPrefs.SetInt(K("PhutTimer{0}"), v);
    public static void Set_Giay(int v) => PlayerPrefs.SetInt(K("GiayTimer{0}"), v);
    public static void Set_GioChon(int v) => PlayerPrefs.SetInt(K("GioChon{0}"), v);
    public static void Set_Gio_s(int v) => PlayerPrefs.SetInt(K("GioTimer_s{0}"), v);
    public static void Set_LoaiTime(string v) => PlayerPrefs.SetString(K("LoaiTimeTimer{0}"), v);
    public static void Set_LoaiTime_s(string v) => PlayerPrefs.SetString(K("LoaiTimeTimer_s{0}"), v);

    public static int Get_Gio() => PlayerPrefs.GetInt(K("GioTimer{0}"), 6);
    public static int Get_Phut() => PlayerPrefs.GetInt(K("PhutTimer{0}"), 0);
    public static int Get_Giay() => PlayerPrefs.GetInt(K("GiayTimer{0}"), 0);
    public static int Get_GioChon() => PlayerPrefs.GetInt(K("GioChon{0}"), 20);
    public static int Get_Gio_s() => PlayerPrefs.GetInt(K("GioTimer_s{0}"), 6);
    public static string Get_LoaiTime() => PlayerPrefs.GetString(K("LoaiTimeTimer{0}"), "pm");
    public static string Get_LoaiTime_s() => PlayerPrefs.GetString(K("LoaiTimeTimer_s{0}"), "pm");

    /// <summary>The park's hour: the second clock in 24-hour form, at most 23.</summary>
    public static int ParkHour() => Math.Min(23, Get_Gio() + (Get_LoaiTime_s() == "pm" ? 12 : 0));

    /// <summary>"21:5": the main clock's hour in 24-hour form and the minute, unpadded.</summary>
    public static string Label() => string.Create(CultureInfo.InvariantCulture,
        $"{Get_Gio() + (Get_LoaiTime() == "pm" ? 12 : 0)}:{Get_Phut()}");
}
