/*
 * Tests the menu's rules as plain calculations, without a scene or a server. Most are theories
 * whose rows sit on both sides of a limit, so a shifted limit breaks a row. Where a rule reads
 * stored values, the test writes them to PlayerPrefs first, under the key of the current server,
 * and the constructor gives each case a memory store. Methods that report failure by null or false
 * are also checked for leaving things unchanged.
 */
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>The menu's numbers and rules, each against the values a player sees.</summary>
public class MenuRulesTests
{
    public MenuRulesTests() => PlayerPrefs.UseMemory();

    [Theory]
    [InlineData(0, 9, 51)]
    [InlineData(30, 75, 375)]
    [InlineData(64, 147, 738)]
    [InlineData(65, 150, 750)]    // f reaches 70: no more growth
    [InlineData(200, 150, 750)]
    public void A_50_minute_sweep_gives_these_diamonds_and_stones(int map, int diamonds, int stones)
    {
        // The second argument picks the reward, 1 for diamonds and 5 for stones; the third is the
        // map. From map 65 on, both amounts stay the same.
        Assert.Equal(diamonds, SelectMapCS.laygiatri(50, 1, map));
        Assert.Equal(stones, SelectMapCS.laygiatri(50, 5, map));
    }

    /// <summary>
    /// The last map is 55, with boss 9. The numbers just outside, 0 and 56, give boss 1 instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(19, 5)]
    [InlineData(20, 4)]
    [InlineData(38, 8)]
    [InlineData(41, 12)]
    [InlineData(54, 14)]
    [InlineData(55, 9)]
    [InlineData(56, 1)]
    [InlineData(0, 1)]
    public void The_current_map_frame_shows_the_boss_of_the_table(int map, int boss) =>
        Assert.Equal(boss, KhungView.Get_masoboss(map));

    [Theory]
    [InlineData(null, null, 1)]     // fresh install: map 1 (number 0)
    [InlineData(7, null, 7)]        // no default: the highest unlocked
    [InlineData(7, -1, 7)]
    [InlineData(7, 5, 5)]           // default on map number 4 is stored as 5
    [InlineData(99, 70, 55)]        // capped by the list
    [InlineData(0, null, 1)]        // a count below 1 reads as 1
    [InlineData(-3, -1, 1)]
    public void The_play_entry_starts_the_default_or_the_highest_map(int? levelMap, int? defaultMap, int expected)
    {
        // A null row leaves the key unstored, which is not the same as storing 0. The result
        // counts from 1 and is held within the 55 maps, so a default of 70 gives 55.
        if (levelMap is { } l) PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), l);
        if (defaultMap is { } d) PlayerPrefs.SetInt(ServerKeys.Key("Default_Map{0}"), d);
        Assert.Equal(expected, MenuController.DefaultMap(55));
    }

    [Theory]
    [InlineData(0, 100, "0", "15", "92", "0/H", "9/H", "55/H", "1:40")]
    [InlineData(0, 0, "0", "0", "0", "0/H", "9/H", "55/H", "0:0")]
    [InlineData(55, 100, "0", "100", "600", "0/H", "60/H", "360/H", "1:40")]
    [InlineData(80, 100, "0", "100", "600", "0/H", "60/H", "360/H", "1:40")]
    public void Offline_earnings_follow_the_map_level(int level, int minutes, string gold, string diamonds, string stones,
        string goldRate, string diamondRate, string stoneRate, string time)
    {
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), level);
        // Kinds are 0 for gold, 1 for diamonds and 6 for stones, where the sweep uses 5. Amounts
        // follow the hourly rate: at level 0, 100 minutes give 9 * 100 / 60 = 15 diamonds and 55 *
        // 100 / 60 = 91.7, rounded to 92 stones. Level 80 pays the same as 55.
        var r = (g: ManagerOfflineCS.laygiatri(minutes, 0), d: ManagerOfflineCS.laygiatri(minutes, 1), s: ManagerOfflineCS.laygiatri(minutes, 6));
        Assert.Equal((gold, diamonds, stones), (r.g.ToString(), r.d.ToString(), r.s.ToString()));
        Assert.Equal((goldRate, diamondRate, stoneRate),
            (ManagerOfflineCS.laygiatri(60, 0) + "/H", ManagerOfflineCS.laygiatri(60, 1) + "/H", ManagerOfflineCS.laygiatri(60, 6) + "/H"));
        Assert.Equal(time, ManagerOfflineCS.Duration(minutes));
    }

    /// <summary>
    /// Hours are the minutes divided by 60, followed by the remainder without a leading zero: 125
    /// is 2 hours and 5 minutes, shown as 2:5.
    /// </summary>
    [Theory]
    [InlineData(125, "2:5")]
    [InlineData(3725, "62:5")]    // hours are not wrapped at 60
    [InlineData(59, "0:59")]
    public void Time_away_shows_hours_and_minutes(int minutes, string shown) =>
        Assert.Equal(shown, ManagerOfflineCS.Duration(minutes));

    [Fact]
    public void A_clock_reply_stores_seven_values_and_shows_the_24_hour_label()
    {
        // The reply has nine fields split by |, of which seven values are stored. The x and y are
        // accepted though they are no numbers. With pm, hour 9 becomes 21.
        Assert.True(ThoiGianGameCs.SetthongtinThoiGian("9|5|0|pm|20|9|x|y|pm"));
        var keys = StartupServerKeys();
        Assert.Equal(7, keys.Count);
        Assert.Equal("21:5", ThoiGianGameCs.Label());
        Assert.Equal(21, ThoiGianGameCs.ParkHour());
        Assert.Equal((9, "pm", 20), (ThoiGianGameCs.Get_Gio_s(), ThoiGianGameCs.Get_LoaiTime_s(), ThoiGianGameCs.Get_GioChon()));

        Assert.True(ThoiGianGameCs.SetthongtinThoiGian("9|5|0|am|20|9|x|y|am"));
        Assert.Equal("9:5", ThoiGianGameCs.Label());
    }

    [Theory]
    [InlineData("9|5|0|pm|20|9|x|pm")]       // 8 fields
    [InlineData("9|5|z|pm|20|9|x|y|pm")]     // a number field that is no number
    [InlineData("")]
    public void A_malformed_clock_reply_changes_nothing(string reply)
    {
        // In the second row two good fields come before the bad one, so the whole reply must be
        // checked before the first value is stored.
        Assert.False(ThoiGianGameCs.SetthongtinThoiGian(reply));
        Assert.Empty(StartupServerKeys());
        Assert.Equal(18, ThoiGianGameCs.ParkHour());   // never a reply: 6 pm
        Assert.Equal("18:0", ThoiGianGameCs.Label());
    }

    /// <summary>
    /// Finds the clock's entries by the spelling of their keys; a clock value stored under a key of
    /// another form would be missed by both tests.
    /// </summary>
    private static List<string> StartupServerKeys() =>
        PlayerPrefs.Store.Keys.Where(k => k.Contains("Timer") || k.StartsWith("GioChon")).ToList();

    /// <summary>
    /// Above -80 the level is the slider divided by 5, so -79 gives -15.8. At -80 and below it
    /// drops straight to -80, and above 0 it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-79f, -15.8f)]
    [InlineData(-80f, -80f)]
    [InlineData(-81f, -80f)]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0f)]
    public void A_volume_slider_sets_a_fifth_of_its_value_in_decibels(float slider, float decibels) =>
        Assert.Equal(decibels, VolumManagerCS.Level(slider), 3);

    /// <summary>
    /// The factors are 0.4, 0.5, two thirds and 1: level 0 makes 1080 into 432 and 2400 into 960.
    /// </summary>
    [Theory]
    [InlineData(0, 1080, 2400, 432, 960)]
    [InlineData(1, 1080, 2400, 540, 1200)]
    [InlineData(2, 1080, 2400, 720, 1600)]
    [InlineData(3, 1080, 2400, 1080, 2400)]
    public void A_graphics_level_scales_the_render_size(int level, int w, int h, int rw, int rh) =>
        Assert.Equal((rw, rh), ReLoadDoPhanGiaiMoiCS.Size(level, w, h));

    [Fact]
    public void A_graphics_level_outside_0_to_3_changes_nothing() => Assert.Null(ReLoadDoPhanGiaiMoiCS.Size(4, 1080, 2400));

    /// <summary>
    /// Memory matters on Android, where the limit lies above 3000 and at most at 4000; the Linux
    /// player has the numbers on even with 3000.
    /// </summary>
    [Theory]
    [InlineData(3000, RuntimePlatform.Android, false)]
    [InlineData(4000, RuntimePlatform.Android, true)]
    [InlineData(3000, RuntimePlatform.LinuxPlayer, true)]
    public void Damage_numbers_default_by_memory_and_platform(int mb, RuntimePlatform platform, bool on) =>
        Assert.Equal(on, FPSManager.DamageNumbersByDefault(mb, platform));

    /// <summary>
    /// Index 1 is Indonesian and 2 Vietnamese. Icelandic shares the first and Ukrainian the second,
    /// while French falls to 0.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Icelandic, 1)]
    [InlineData(SystemLanguage.Indonesian, 1)]
    [InlineData(SystemLanguage.Ukrainian, 2)]
    [InlineData(SystemLanguage.Vietnamese, 2)]
    [InlineData(SystemLanguage.French, 0)]
    public void A_new_account_takes_its_language_from_the_device(SystemLanguage language, int index) =>
        Assert.Equal(index, MenuController.LanguageFor(language));

    /// <summary>
    /// Fifteen characters pass and sixteen do not. Spaces and accented letters are allowed; an
    /// empty name, an underscore, a hyphen and a control character are refused.
    /// </summary>
    [Theory]
    [InlineData("123456789012345", true)]
    [InlineData("1234567890123456", false)]
    [InlineData("", false)]
    [InlineData("Kiếm_Sĩ", false)]
    [InlineData("a-b", false)]
    [InlineData("Trần Văn Á", true)]
    [InlineData("x\u0007", false)]
    public void Name_rules(string name, bool allowed) => Assert.Equal(allowed, EditNameCS.Allowed(name));
}
