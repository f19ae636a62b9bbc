/*
 * Runs challenge maps and the solo-boss chain in a headless run scene and judges them by the log
 * lines and requests that the test server collects. Each test sets TaoQuai.Level_Load before it
 * loads the scene, steps the host frame by frame, then reads the "challenge", "boss", "solo_stage"
 * and "end_panel" lines. Play does this for a challenge map, while the solo-chain test drives its
 * own stages. Much of the state is static (developer options, challenge session, scene state), so
 * it is reset before each test and the scene is cleared before the server goes away.
 */
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Modes;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Director;

/// <summary>The challenge scripts and the solo-boss chain in the run scene, against the real server.</summary>
public sealed class ChallengeRunTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();
    private HeadlessHost _host = null!;

    /// <summary>
    /// xUnit calls this before each test on a new instance. The server comes up first, then the
    /// static state left by an earlier test is reset, and the host is created last, with the fixed
    /// argument 5.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        RunSceneState.Reset();
        // The hero has to outlive two minutes of bosses, or a death would end the run before the
        // time-out that is being measured.
        DevOptions.Invulnerable = true;
        DevOptions.AutoKill = null;
        ThachDauCS.ResetSession();
        _host = new HeadlessHost(5);
    }

    public async Task DisposeAsync()
    {
        DevOptions.AutoKill = null;
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// Looked up by tag on each use, so it follows a scene load. It throws if no director is in the
    /// scene yet, so step the host until the run has started before using it.
    /// </summary>
    private static TaoQuai Director => GameObject.FindWithTag("Taoquai")!.GetComponent<TaoQuai>()!;

    // map, bosses, first watching pass and time-out in seconds after the script's start
    [Theory]
    [InlineData(300, 15, 48, 129)]
    [InlineData(301, 15, 48, 129)]
    [InlineData(302, 15, 48, 129)]
    [InlineData(303, 15, 48, 129)]
    [InlineData(304, 11, 44, 125)]
    [InlineData(305, 14, 47, 128)]
    [InlineData(306, 14, 47, 128)]
    [InlineData(307, 14, 47, 128)]
    [InlineData(308, 18, 51, 132)]
    [InlineData(309, 17, 50, 131)]
    [InlineData(310, 17, 50, 131)]
    [InlineData(311, 19, 52, 133)]
    public void Each_challenge_map_has_three_groups_and_its_watch_and_time_out_seconds(int map, int bosses, int firstWatch, int timeOut)
    {
        var script = GameContent.Shared.Challenges[map];
        // The three numbers in each row are linked: the first watching pass is 33 plus the boss
        // count, and the time-out is 81 later. For map 300 that is 33 + 15 = 48 and 48 + 81 = 129,
        // so adding a boss moves both.
        Assert.Equal(3, script.Groups.Count);
        Assert.Equal(bosses, script.BossCount);
        Assert.Equal(firstWatch, script.FirstWatch);
        Assert.Equal(timeOut, script.TimeOut);
    }

    // Starts map `map`, and calls `each` every frame with the seconds since the script's start; the
    // spawn times of the bosses (in the order they came) are returned once the end panel is up.
    private List<float> Play(int map, Action<float>? each = null, int maxSeconds = 160)
    {
        TaoQuai.Level_Load = map;
        _host.LoadScene(RunScene.Name);
        // The first "challenge" line marks the script's start, and the times returned count from
        // there, not from the scene load.
        _host.StepUntil(() => _s.Lines("challenge").Count > 0, 600, "the challenge's start");
        float start = Time.time;
        var spawned = new List<float>();
        int seen = 0;
        // Stops at the end panel or after maxSeconds of 60 steps each, 9600 frames by default, so
        // a script that hangs fails the check below instead of looping forever.
        for (int f = 0; f < maxSeconds * 60 && _s.Lines("end_panel").Count == 0; f++)
        {
            _host.Step();
            int n = _s.Lines("boss").Count;
            // Bosses that came within one frame get the same time, and `seen` keeps each log line
            // from being counted twice.
            for (; seen < n; seen++) spawned.Add(Time.time - start);
            each?.Invoke(Time.time - start);
        }
        Assert.True(_s.Lines("end_panel").Count > 0, "the end panel within the time");
        return spawned;
    }

    private static void DestroyBosses(TaoQuai d)
    {
        // The list can still hold bosses that are already destroyed. These compare equal to null
        // and are skipped.
        foreach (var b in d.detectedObj) if (b != null) EngineObject.Destroy(b);
    }

    [Fact]
    public void Map_300_spawns_its_groups_on_schedule_and_without_kills_times_out_at_clock_81_with_no_revive()
    {
        var spawned = Play(300);
        // Group 1 from 3 s, group 2 from 18 + 4, group 3 from 33 + 4 + 5, one a second.
        float[] expected = [3, 4, 5, 6, 22, 23, 24, 25, 26, 42, 43, 44, 45, 46, 47];
        Assert.Equal(expected.Length, spawned.Count);
        // A spawn may come at most 0.05 s early but up to 0.4 s late, because the schedule is only
        // checked as frames and passes go by.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(spawned[i], expected[i] - 0.05f, expected[i] + 0.4f);
        Assert.Equal([0, 0, 1, 1, 0, 1, 0, 0, 1, 0, 1, 1, 0, 1, 1], _s.Lines("boss").Select(b => b.GetProperty("index").GetInt32()));

        var end = _s.Lines("challenge")[^1];
        Assert.Equal("timeout", end.GetProperty("result").GetString());
        // The script's clock starts with the first watching pass at 48 s, so 81 on it is 129 s
        // after the script's start.
        Assert.Equal(81, end.GetProperty("clock").GetInt32());
        Assert.Equal("loss", _s.Lines("end_panel")[0].GetProperty("result").GetString());
        Assert.True(Director.thuatran);
        var panel = Director.PanelEndGameCS!.GetComponent<EndGameCS>()!;
        Assert.True(panel.solanhoisinh >= 10, "the time-out used up the revive offers");
        // The panel names the challenge from its info entry, with stage 300 mod 4.
        Assert.Contains("Challenge 1", panel.NameMap!.text);
        Assert.EndsWith("0", panel.NameMap!.text);
        // A loss must leave no trace: no local flag for challenge 0, and no post to the server.
        Assert.Equal(0, ThachDauCS.DaNhanAiThachDau(0).Easy);
        Assert.Empty(_s.Requests(ThachDauCS.Endpoint));
    }

    [Fact]
    public void Bosses_killed_as_they_come_still_all_spawn_and_the_first_watching_pass_wins_at_clock_0_and_posts_the_flag()
    {
        float winAt = 0;
        var spawned = Play(304, t =>
        {
            DestroyBosses(Director);
            // The first "challenge" line is the start and the second the result, so a count above
            // 1 marks the moment of the win. A winAt of 0 means not yet seen.
            if (winAt == 0 && _s.Lines("challenge").Count > 1) winAt = t;
        });
        // Killing early doesn't shorten the script: all 11 bosses of map 304 still come, and the
        // win waits for the first pass at 33 + 11 = 44 s.
        Assert.Equal(11, spawned.Count);
        var end = _s.Lines("challenge")[^1];
        Assert.Equal("win", end.GetProperty("result").GetString());
        Assert.Equal(0, end.GetProperty("clock").GetInt32());
        Assert.InRange(winAt, 44f - 0.05f, 44.5f);
        Assert.Equal("win", _s.Lines("end_panel")[0].GetProperty("result").GetString());

        Assert.Equal(new ItemThachDau(1, 0), ThachDauCS.DaNhanAiThachDau(4));
        // The post may still be under way when the end panel shows, so the host keeps stepping
        // until the request has arrived.
        _host.StepUntil(() => _s.Requests(ThachDauCS.Endpoint).Count == 1, 600, "the win post");
        var post = InventoryServer.Fields(_s.Requests(ThachDauCS.Endpoint)[0]);
        Assert.Equal(("True", "4", "2"), (post["Chienthang"], post["Masoman"], post["NgonNgu"]));
        // The posted text has 40 slots, each followed by a dash. Map 304 is challenge 4 and its
        // flag sits in slot 8.
        Assert.Equal(string.Concat(Enumerable.Range(0, 40).Select(i => i == 8 ? "1-" : "0-")), post["Chuoi"]);
        // The server's own flag: the tuning reply's field 12 has slot 8 set.
        Assert.Equal("1", ServerFlags()[8]);
    }

    /// <summary>
    /// Asks the server afresh, so it shows what was stored and not what the client believes. Fields
    /// are parted by "|" and slots by "-", both counted from 0.
    /// </summary>
    private string[] ServerFlags() => _s.Post("Gettype.php").GetAwaiter().GetResult().Split('|')[12].Split('-');

    [Fact]
    public void At_clock_80_the_script_waits_one_more_pass_and_at_81_the_win_test_comes_first()
    {
        bool cleared = false;
        Play(304, _ =>
        {
            // The clock moves in whole seconds, so the exact comparison holds. It stays at 80 for
            // many frames, and `cleared` lets the kill happen on the first of them only.
            if (!cleared && Director.TimeStart == 80f)
            {
                // Still just the start line, so 80 has not ended the run. With the bosses
                // destroyed now, the pass at 81 meets both the win and the time-out, and the
                // result below must be the win.
                Assert.Single(_s.Lines("challenge"));
                DestroyBosses(Director);
                cleared = true;
            }
        });
        var end = _s.Lines("challenge")[^1];
        Assert.Equal(("win", 81), (end.GetProperty("result").GetString(), end.GetProperty("clock").GetInt32()));
        Assert.False(Director.thuatran);
    }

    [Fact]
    public void The_solo_chain_brings_its_six_bosses_in_turn_records_each_stage_and_waits_for_the_wolves_it_called_up()
    {
        // Clears the stored quest progress. Its second number is the solo-boss record, which has
        // to start at 0 for the checks below.
        Quests.LuuTru_NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS("0-0-0-0-0-0-0-0");
        TaoQuai.Level_Load = 400;
        _host.LoadScene(RunScene.Name);
        _host.StepUntil(() => _s.Lines("solo_stage").Count > 0, 600, "stage 0");
        var stageTimes = new List<float> { Time.time };
        var goneTimes = new List<float>();
        int Record() => PlayerPrefs.GetInt(ServerKeys.Key("LuuTru_TruyenThuyet_ThuTuSoloBoss{0}"), 0);
        Assert.Equal(0, Record());
        for (int stage = 0; stage < 5; stage++)
        {
            var d = Director;
            // Single also proves that exactly one boss is up at each stage; a leftover or an early
            // successor would throw.
            var boss = d.BOSS_SOLO.Single();
            boss.GetComponent<IDameable_Zombie>()!.Health = 0f;
            _host.StepUntil(() => boss == null, 60 * 6, $"boss of stage {stage} gone");
            goneTimes.Add(Time.time);
            // Stage 0 has already logged one line, so after the kill in stage 0 the count must
            // reach 2, after stage 1 it must reach 3, and so on.
            _host.StepUntil(() => _s.Lines("solo_stage").Count == stage + 2, 60 * 8, $"stage {stage + 1}");
            stageTimes.Add(Time.time);
            Assert.Equal(stage + 1, Record());
        }
        Assert.Equal([14, 15, 10, 16, 17, 18], _s.Lines("solo_stage").Select(l => l.GetProperty("boss").GetInt32()));
        // Each later boss comes 5 s after the pass (every 1 s) that found the one before gone.
        for (int i = 0; i < 5; i++) Assert.InRange(stageTimes[i + 1] - goneTimes[i], 5f, 6.1f);
        Assert.True(Director.EndMap);

        // A wolf the howl called up holds the win until it is gone too.
        var wolf = Director.BOSS_SOLO.Single();
        Director.TaoBossMaSo_SOI_Phu(19, 1);
        Assert.Equal(2, Director.BOSS_SOLO.Count);
        var copy = Director.BOSS_SOLO[1];
        EngineObject.Destroy(wolf);
        // Ten seconds is longer than the pass and the delay together, so a win that ignored the
        // second wolf would have shown by now.
        _host.StepSeconds(10f);
        Assert.Empty(_s.Lines("end_panel"));
        Assert.Equal(5, Record());
        EngineObject.Destroy(copy);
        _host.StepUntil(() => Record() == 6, 60 * 3, "the chain's last record");
        float done = Time.time;
        _host.StepUntil(() => _s.Lines("end_panel").Count > 0, 60 * 20, "the won end panel");
        Assert.Equal("win", _s.Lines("end_panel")[0].GetProperty("result").GetString());
        // Measured from the last record, which is written before the end panel comes up.
        Assert.InRange(Time.time - done, 5f, 12f);
        Assert.Empty(_s.Requests(ThachDauCS.Endpoint));
    }

    [Fact]
    public void A_stage_record_never_falls()
    {
        Quests.LuuTru_NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS("0-5-0-0-0-0-0-0");
        Quests.LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(3);
        Assert.Equal("0-5-0-0-0-0-0-0", Quests.LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        // Both ways in are covered: setting a lower stage directly (3 after 5) and loading a whole
        // progress text with a lower one (2 after 5) each leave 5. Only a higher stage, 6, gets
        // through.
        Quests.LuuTru_NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS("0-2-0-0-0-0-0-0");
        Assert.Equal("0-5-0-0-0-0-0-0", Quests.LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Quests.LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(6);
        Assert.Equal("0-6-0-0-0-0-0-0", Quests.LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
    }
}
