/*
 * Feeds hand-made tuning replies to LoadingGame.StoreTuning and checks which path it returns and
 * which fields reached the store. Fields are handled in order, so a stop at one field leaves the
 * earlier ones stored and the later ones untouched, and several tests rest on that. The
 * constructor gives each test an in-memory store, a data folder of its own and a chain component
 * wired to the wallet. Reply builds a valid answer in which a test replaces just the fields it is
 * about.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using static Vexgrove.Game.Profile.LoadingGame;

namespace Vexgrove.Game.Tests.Profile;

/// <summary>The tuning reply stored field by field, on a chain component outside any server.</summary>
public sealed class TuningReplyTests : IDisposable
{
    private readonly LoadingGame _chain;
    private readonly string _dir = Directory.CreateTempSubdirectory("vexgrove-tuning-").FullName;

    public TuningReplyTests()
    {
        // A device of its own: the chain keeps tokens in the data folder.
        DataFolder.Path = _dir;
        PlayerPrefs.UseMemory();
        PlayerAssets.ResetShared();
        _ = new HeadlessHost();
        var go = new GameObject("chain");
        _chain = go.AddComponent<LoadingGame>();
        _chain.uidata = go.AddComponent<UIData>().UseSharedAssets(PlayerAssets.Shared);
        // The offline time of the reply goes into this wallet, so it must be linked before
        // StoreTuning runs.
        _chain.Gold_Ruby = _chain.uidata._Gold_Ruby;
    }

    public void Dispose()
    {
        GameLoop.Reset();
        // A folder that cannot be deleted just now is left behind, so that cleaning up does not
        // fail a test that passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A reply the way the server sends one, with some fields replaced.</summary>
    private static ReplyRecord Reply(params (int field, string value)[] set)
    {
        // The reply has 41 fields, numbered 0 to 40. They start as "0", and the next line fills
        // those that need a real value for the step to reach its end.
        var f = Enumerable.Repeat("0", 41).ToArray();
        (f[0], f[1], f[4], f[5], f[6], f[12], f[27], f[40]) = ("1", "20000", "token-abc", "PlayerId00000001", "99006", string.Join('-', Enumerable.Repeat("0", 40)), "1000", "1000");
        foreach (var (i, v) in set) f[i] = v;
        return ReplyRecord.Parse(string.Join('|', f));
    }

    /// <summary>
    /// The first row meets all four conditions. Each row after it breaks exactly one, which shows
    /// that any single one is enough to force the download.
    /// </summary>
    [Theory]
    // restore permission, stored ResetName, same server as last time, field 37 -> path
    [InlineData("1", 1, true, "0", "Restore")]
    [InlineData("0", 1, true, "0", "Download")]
    [InlineData("1", 0, true, "0", "Download")]
    [InlineData("1", 1, false, "0", "Download")]
    [InlineData("1", 1, true, "1", "Download")]
    public void The_path_restores_only_when_every_condition_allows_it(string permission, int resetName, bool sameServer, string force, string path)
    {
        PlayerPrefs.SetInt("ResetName1", resetName);
        Assert.Equal(Enum.Parse<TuningResult>(path), _chain.StoreTuning(Reply((0, permission), (37, force)), sameServer, out _));
        // The step reads this flag to choose the path but leaves it unchanged.
        Assert.Equal(resetName, PlayerPrefs.GetInt("ResetName1"));
    }

    /// <summary>
    /// Versions are compared as numbers, not as text: 99006.0 passes just as 99006 does, while half
    /// a step more already asks for an update.
    /// </summary>
    [Theory]
    [InlineData("99006", "Restore")]
    [InlineData("99006.0", "Restore")]
    [InlineData("99006.5", "UpdateRequired")]
    [InlineData("99007", "UpdateRequired")]
    public void A_client_older_than_the_server_asks_stops_after_the_chat_ban_is_stored(string version, string expected)
    {
        var result = Enum.Parse<TuningResult>(expected);
        PlayerPrefs.SetInt("ResetName1", 1);
        Assert.Equal(result, _chain.StoreTuning(Reply((6, version), (7, "1")), true, out _));
        Assert.Equal(1, PlayerPrefs.GetInt("CamCam1"));
        // The version is checked after the chat ban of field 7 is stored and before PlayerPrefs
        // receives the token and the day, so an update stop leaves both keys missing.
        Assert.Equal(result != TuningResult.UpdateRequired, PlayerPrefs.HasKey("idtoken1"));
        Assert.Equal("token-abc", AccountTokens.Recall(1));     // kept by the device either way
        Assert.Equal(result != TuningResult.UpdateRequired, PlayerPrefs.HasKey("Giatrixacthuc1"));
    }

    [Fact]
    public void Whole_numbers_of_the_factor_fields_are_stored_as_floats_and_a_fraction_ends_the_step_there()
    {
        Assert.Equal(TuningResult.Download, _chain.StoreTuning(Reply((21, "3"), (24, "-7")), false, out _));
        Assert.Equal((3f, -7f), (PlayerPrefs.GetFloat("chenhlechphantramhang1"), PlayerPrefs.GetFloat("hesobossThuong1")));

        // A new empty store drops the keys written by the first half, which would otherwise make
        // the HasKey checks below fail.
        PlayerPrefs.UseMemory();
        // Field 18 comes before the fraction in field 21 and is kept. The name in field 26 comes
        // after it and is never reached.
        Assert.Equal(TuningResult.Unreadable, _chain.StoreTuning(Reply((18, "12"), (21, "3.5")), false, out var field));
        Assert.Equal(21, field);
        Assert.Equal(12, PlayerPrefs.GetInt("DATEPHP1"));
        Assert.False(PlayerPrefs.HasKey("chenhlechphantramhang1"));
        Assert.False(PlayerPrefs.HasKey("Username1"));
    }

    [Fact]
    public void A_reply_that_cannot_be_read_ends_at_the_first_bad_field()
    {
        Assert.Equal(TuningResult.Unreadable, _chain.StoreTuning(ReplyRecord.Parse("Err"), false, out var field));
        // The text "Err" has no field 7, the chat ban, and that is the first field whose absence
        // ends the step. The missing token and player id before it do not.
        Assert.Equal(7, field);
    }

    // A short or odd challenge text restores what it can; the start-up goes on.
    [Theory]
    [InlineData("7-7", 7)]
    [InlineData("", 0)]
    [InlineData("x-3", 0)]
    public void A_short_challenge_text_restores_what_it_can_and_the_chain_goes_on(string text, int slot0)
    {
        Assert.Equal(TuningResult.Download, _chain.StoreTuning(Reply((12, text)), false, out _));
        Assert.Equal(slot0, Vexgrove.Game.Modes.ThachDauCS.GetThachDau_Man(0));
    }

    [Fact]
    public void The_token_the_player_id_the_day_and_the_offline_time_are_stored()
    {
        _chain.StoreTuning(Reply((3, "95"), (26, "Lan")), false, out _);
        Assert.Equal(("token-abc", "PlayerId00000001"), (PlayerPrefs.GetString("idtoken1"), PlayerPrefs.GetString("PlayerId1")));
        // Both keys are filled from the same field 1, the server's day.
        Assert.Equal((20000, 20000), (PlayerPrefs.GetInt("Giatrixacthuc1"), PlayerPrefs.GetInt("getNgayNV1")));
        Assert.Equal(95, _chain.Gold_Ruby.GetTimeOffline());
        // A name from the server takes away the free change. The default of true shows that false
        // was really stored.
        Assert.Equal(("Lan", false), (PlayerPrefs.GetString("Username1"), PlayerPrefs.GetBool("MienPhiDoiTen1", true)));
    }
}
