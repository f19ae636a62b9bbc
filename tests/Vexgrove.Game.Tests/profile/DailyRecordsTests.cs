/*
 * Calls the chain's daily methods directly and reads the results back from PlayerPrefs. The day
 * number in "Giatrixacthuc1" has to be set before the reset or the check-in reader runs, because
 * both compare against it. The readers split a text at its dashes and store one position after
 * another until one is missing or not a number, so a bad text leaves the valid start behind and
 * returns false.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Profile;

/// <summary>The daily reset and the three daily readers, on a chain component outside any server.</summary>
public sealed class DailyRecordsTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly LoadingGame _chain;

    /// <summary>
    /// The preferences and shared assets are static, so they are emptied before the host and the
    /// component are built on them.
    /// </summary>
    public DailyRecordsTests()
    {
        PlayerPrefs.UseMemory();
        PlayerAssets.ResetShared();
        Log.Quiet = true;
        _host = new HeadlessHost();
        var go = new GameObject("chain");
        _chain = go.AddComponent<LoadingGame>();
        _chain.uidata = go.AddComponent<UIData>().UseSharedAssets(PlayerAssets.Shared);
    }

    /// <summary>
    /// Undoes the static state, so that the next test starts with an empty loop, a speaking log and
    /// no keys.
    /// </summary>
    public void Dispose()
    {
        GameLoop.Reset();
        Log.Quiet = false;
        PlayerPrefs.UseMemory();
    }

    /// <summary>
    /// The default -99 tells a key that was never written from one that holds 0.
    /// </summary>
    private static int I(string key) => PlayerPrefs.GetInt(key, -99);

    [Fact]
    public void The_daily_reset_runs_once_per_server_day()
    {
        PlayerPrefs.SetInt("Giatrixacthuc1", 20000);
        PlayerPrefs.SetInt("SoLuongVongQuay1", 7);
        PlayerPrefs.SetInt("Count_ads_day1", 12);
        _chain.EWEE();
        Assert.Equal((20000, 0, 0), (I("getNgayNV1"), I("SoLuongVongQuay1"), I("Count_ads_day1")));
        Assert.Equal(("0-0-0-0-0", "0-0-0-0-0-0"), (PlayerPrefs.GetString("Nhiemvu_hangngay1"), PlayerPrefs.GetString("Video_free1")));

        // The first call stored day 20000 in getNgayNV1. The day is still 20000, so the second
        // call must leave this 3 alone.
        PlayerPrefs.SetInt("SoLuongVongQuay1", 3);
        _chain.EWEE();
        Assert.Equal(3, I("SoLuongVongQuay1"));
    }

    /// <summary>
    /// Today is 20000. In the first row the record's day is 19990, so the login count goes from 4
    /// to 5 and the day becomes 20000; in the second the day matches and 4 stays. "01" is read as
    /// 1, and "x" stops the reading after position 0.
    /// </summary>
    [Theory]
    // text, storing, ok, stored positions 0..8 (-99: untouched), record copy (null: untouched)
    [InlineData("1-0-1-0-0-0-0-4-19990", true, true, new[] { 1, 0, 1, 0, 0, 0, 0, 5, 20000 }, "1-0-1-0-0-0-0-4-19990")]
    [InlineData("1-01-1-0-0-0-0-4-20000", true, true, new[] { 1, 1, 1, 0, 0, 0, 0, 4, 20000 }, "1-1-1-0-0-0-0-4-20000")]
    [InlineData("1-1-0", true, false, new[] { 1, 1, 0, -99, -99, -99, -99, -99, -99 }, null)]
    [InlineData("1-x-0-0-0-0-0-0-0", true, false, new[] { 1, -99, -99, -99, -99, -99, -99, -99, -99 }, null)]
    [InlineData("0", false, false, new[] { 0, -99, -99, -99, -99, -99, -99, -99, -99 }, null)]
    [InlineData("", true, false, new[] { -99, -99, -99, -99, -99, -99, -99, -99, -99 }, null)]
    public void The_check_in_record_is_read_as_far_as_it_is_valid(string text, bool storing, bool ok, int[] stored, string? copy)
    {
        PlayerPrefs.SetInt("Giatrixacthuc1", 20000);
        Assert.Equal(ok, _chain.xacdinhchiso(text, storing));
        // The key templates hold {0} where the server number goes.
        Assert.Equal(stored, LoadingGame.CheckInKeys.Select(k => I(k.Replace("{0}", "1"))));
        // Cuts off the five-digit day, so only the part before it is compared, such as
        // "1-0-1-0-0-0-0-4-".
        if (copy is null) Assert.False(PlayerPrefs.HasKey("Nhanmoingay1"));
        else Assert.StartsWith(copy[..^5], PlayerPrefs.GetString("Nhanmoingay1"));
    }

    [Fact]
    public void A_new_day_counts_one_login_and_a_second_reading_the_same_day_none()
    {
        // One day after the record's 20000, so 3 logins become 4. The second text already carries
        // 20001 and adds none.
        PlayerPrefs.SetInt("Giatrixacthuc1", 20001);
        Assert.True(_chain.xacdinhchiso("0-0-0-0-0-0-0-3-20000", true));
        Assert.Equal((4, 20001), (I("Songayonline1"), I("Ngayresetquaonline1")));
        Assert.True(_chain.xacdinhchiso("0-0-0-0-0-0-0-4-20001", true));
        Assert.Equal(4, I("Songayonline1"));
    }

    [Theory]
    [InlineData("1-0-1-1-0-1", true, true, new[] { 1, 0, 1, 1, 0, 1 })]
    [InlineData("1-0-1", true, false, new[] { 1, 0, 1, -99, -99, -99 })]
    [InlineData("1-0-a-1-0-1", true, false, new[] { 1, 0, -99, -99, -99, -99 })]
    public void The_free_video_record_is_read_as_far_as_it_is_valid(string text, bool storing, bool ok, int[] stored)
    {
        Assert.Equal(ok, _chain.Setthongtin(text, storing));
        Assert.Equal(stored, LoadingGame.FreeVideoKeys.Select(k => I(k.Replace("{0}", "1"))));
        // The record copy is written exactly when the reader accepts the whole text.
        Assert.Equal(ok, PlayerPrefs.HasKey("Video_free1"));
    }

    [Theory]
    // Two positions are enough; a missing position counts 0; the record copy only for a full text.
    [InlineData("1-1", true, new[] { 1, 1, 0, 0, 0 }, null)]
    [InlineData("10-11-12-13-14", true, new[] { 10, 11, 12, 13, 14 }, "10-11-12-13-14")]
    [InlineData("1-1-x", false, new[] { 1, 1, -99, -99, -99 }, null)]
    [InlineData("1", false, new[] { 1, -99, -99, -99, -99 }, null)]
    [InlineData("", false, new[] { -99, -99, -99, -99, -99 }, null)]
    public void The_daily_quest_record_needs_two_positions(string text, bool ok, int[] stored, string? copy)
    {
        Assert.Equal(ok, _chain.SetthongtinNhiemVu(text, true));
        Assert.Equal(stored, LoadingGame.DailyQuestWords.Select(w => I(w + "1")));
        // Where no copy is expected, the getter has to return five zeros.
        Assert.Equal(copy ?? "0-0-0-0-0", new PlayerokCS().GetNhiemvu_hangngay());
    }
}
