/*
 * Plays map 0 from its first tick to the won end and checks the log against a table written out by
 * hand in Map0, then tests the director's smaller parts alone. The full run loads the scene and
 * reads the server's log lines, saved preferences and requests. The smaller tests mostly build a
 * bare TaoQuai, step once, stop its waves and only then call a ring or spawn method, so that the
 * wave clock adds nothing of its own. Level_Load, the level upload and the developer options are
 * static, so setup resets what an earlier test could leave behind.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Director;

/// <summary>The director in the run scene against the real server: map 0 from its first tick to the won end.</summary>
public sealed class DirectorRunTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();
    private HeadlessHost _host = null!;

    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        RunSceneState.Reset();
        DevOptions.Invulnerable = true;
        // The upload outlives a test because it is static; a level still pending from an earlier
        // test would be posted to this test's server.
        TaoQuai.LevelUpload.ResetSession();
        _host = new HeadlessHost(11);
    }

    public async Task DisposeAsync()
    {
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    private static TaoQuai Director => GameObject.FindWithTag("Taoquai")!.GetComponent<TaoQuai>()!;

    // Map 0 as its table reads, written out by hand: the spawn lines of one tick ("fn:index:count").
    private static IEnumerable<string> Map0(int clock, int alive)
    {
        // Members in a ring: 24 for each step, held between 0 and 60. So 1 gives 24, 2 gives 48, 3
        // gives 60 and not 72, and a negative step gives 0.
        static int Ring(int n) => Math.Max(0, Math.Min(24 * n, 60));
        // The mini-bosses stand outside the bands and come first in their tick, and the comparison
        // is sensitive to that order.
        if (clock == 55) yield return "TaoLinhBOSS:0:1";
        if (clock == 120) yield return "TaoLinhBOSS:1:1";
        // The tick at 160 belongs to the map boss and has no spawn lines.
        if (clock >= 160) yield break;
        if (clock < 30)
        {
            // The alive count is tested once for all four, so 79 still gives four monsters and
            // ends at 83.
            if (alive < 80) for (int i = 0; i < 4; i++) yield return "TaoLinh:0:1";
            // Rings ignore the alive count here. At clock 0 the ring has 0 members but is still
            // logged, so the two lines with count 0 are expected.
            if (clock % 10 == 0) for (int i = 0; i < 2; i++) yield return $"TaoNhomV0:0:{Ring(clock / 10)}";
        }
        else if (clock < 70)
        {
            if (alive <= 74) for (int i = 0; i < 4; i++) yield return "TaoLinh:1:1";
            // At 30, 40 and 50 the step is -2, -1 and 0, so those rings are empty; only 60 gives a
            // step of 1 and 24 members.
            if (clock % 10 == 0) for (int i = 0; i < 2; i++) yield return $"TaoNhomV0:0:{Ring((clock - 50) / 10)}";
        }
        else if (clock < 100)
        {
            if (alive < 80) for (int i = 0; i < 4; i++) yield return "TaoLinh:2:1";
        }
        else
        {
            // From 100 on there is no test of the alive count, and the two kinds alternate instead
            // of coming in blocks.
            for (int i = 0; i < 4; i++)
            {
                yield return "TaoLinh:0:1";
                yield return "TaoLinh:1:1";
            }
            if (clock % 3 == 0)
                for (int i = 0; i < 2; i++)
                {
                    yield return "TaoLinh:2:1";
                    yield return "TaoLinh:2:1";
                    yield return "TaoLinhBOOM:1:1";
                }
            // Counted from 130, so the rings at 100 to 130 are empty, 140 brings 24 members and
            // 150 brings 48.
            if (clock % 10 == 0) for (int i = 0; i < 2; i++) yield return $"TaoNhomV0:0:{Ring((clock - 130) / 10)}";
        }
    }

    [Fact]
    public void Map_0_plays_its_table_to_the_boss_and_the_boss_s_death_wins_books_and_posts_the_progress()
    {
        // Level 1 is the starting point for the win to raise; the end of the test expects 2 both
        // in the preferences and in the post.
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), 1);
        _host.LoadScene(RunScene.Name);
        _host.StepUntil(() => Director.TimeStart == 98f, 60 * 110, "clock 98");
        Assert.StartsWith("Audio1", Director.Nhacnengame!.clip!.name);
        _host.StepUntil(() => Director.TimeStart == 99f, 70, "clock 99");
        Assert.Equal("NhacKeTiep", Director.Nhacnengame!.clip!.name);
        _host.StepUntil(() => Director.EndMap, 60 * 70, "the map boss");

        var ticks = _s.Lines("tick");
        // Requires every clock value from 0 to 160 once and in order, so a skipped or doubled tick
        // fails before the spawns are compared.
        Assert.Equal(Enumerable.Range(0, 161), ticks.Select(t => t.GetProperty("clock").GetInt32()));
        // TaoDaoCu lines are left out because the table in Map0 doesn't list them. Grouping keeps
        // the log's order within a tick, so the comparison below checks order as well as content.
        var spawns = _s.Lines("spawn").Where(l => l.GetProperty("fn").GetString() != "TaoDaoCu")
            .GroupBy(l => l.GetProperty("clock").GetInt32())
            .ToDictionary(g => g.Key, g => g.Select(l => $"{l.GetProperty("fn").GetString()}:{l.GetProperty("index").GetInt32()}:{l.GetProperty("count").GetInt32()}").ToList());
        foreach (var t in ticks)
        {
            int clock = t.GetProperty("clock").GetInt32(), alive = t.GetProperty("alive").GetInt32();
            // The table is fed the alive count logged at that same tick, so the check holds
            // however many monsters were alive in this run. A tick without spawn lines has no
            // group and counts as an empty list.
            Assert.Equal(Map0(clock, alive), spawns.GetValueOrDefault(clock) ?? []);
        }
        Assert.Equal([24, 24, 48, 48], _s.Lines("spawn").Where(l => l.GetProperty("fn").GetString() == "TaoNhomV0" && l.GetProperty("count").GetInt32() > 0)
            .Take(4).Select(l => l.GetProperty("count").GetInt32()));
        Assert.Equal([(55, 0), (120, 1), (160, 0)], _s.Lines("boss").Select(b => (b.GetProperty("clock").GetInt32(), b.GetProperty("index").GetInt32())));
        Assert.Equal("GapBot", Director.Nhacnengame!.clip!.name);

        // Only the plain monsters are cleared beside the boss; the bombs and mini-bosses stay.
        _host.Step();
        // The list may keep entries for destroyed monsters, which compare equal to null, so the
        // test looks for a living one and not for an empty list.
        Assert.DoesNotContain(Director.detectedObj, m => m != null);
        Assert.NotEmpty(GameObject.FindObjectsOfType<CripBoomCS>());

        var boss = Director.BOSS!;
        Assert.True(Director.Player!.GetComponent<HelthBOSS>()!.Pannel.activeSelf, "the boss bar is up");
        boss.GetComponent<IDameable_Zombie>()!.OnHit(1e7f, boss.GetComponent<Collider2D>()!);
        _host.StepUntil(() => _s.Lines("end_panel").Count > 0, 60 * 20, "the won end panel");
        Assert.Equal("win", _s.Lines("end_panel")[0].GetProperty("result").GetString());
        Assert.False(Director.Player!.GetComponent<HelthBOSS>()!.Pannel.activeSelf, "the dead boss's bar stands behind the victory panel");
        Assert.Contains(_s.Lines("log"), l => l.GetProperty("message").GetString() == "Qua Man");
        Assert.Equal(2, PlayerPrefs.GetInt(ServerKeys.Key("Level_Map{0}"), 0));
        // The fallback of 5 makes a missing key fail, since the value has to have been written as
        // 0.
        Assert.Equal(0, PlayerPrefs.GetInt(ServerKeys.Key("VuaThuaCuoc{0}"), 5));
        Assert.Equal(1f, Time.timeScale);
        _host.StepUntil(() => _s.Requests("capnhatlevelmap.php").Count == 1, 60 * 5, "the progress post");
        var post = _s.Requests("capnhatlevelmap.php")[0];
        Assert.Contains("\"outcome\":\"ok\"", post);
        Assert.Equal("2", InventoryServer.Fields(post)["levelhientai"]);
        Assert.False(TaoQuai.LevelUpload.IsPending);
    }

    [Fact]
    public void A_progress_post_that_fails_stays_pending_and_reaches_the_server_once_it_answers()
    {
        var d = new GameObject("TaoQuai").AddComponent<TaoQuai>();
        _host.Step();
        var url = Engine.Net.ServerUrl.Base;
        // Points the client at a local port where no reply is expected, so the post fails. The
        // real base is kept in `url` for the retry.
        Engine.Net.ServerUrl.Base = "http://127.0.0.1:9/";
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), 5);
        d.StartCoroutine(d.PostdatacapLevel(5));
        _host.StepUntil(() => TaoQuai.LevelUpload.IsPending, 60 * 15, "the failed post");
        // A download meanwhile brings back the server's lower copy; the retry still sends the higher.
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), 1);
        Engine.Net.ServerUrl.Base = url;
        _host.StepUntil(() => !TaoQuai.LevelUpload.IsPending, 60 * 30, "the resent post");
        var ok = _s.Requests("capnhatlevelmap.php").Where(l => l.Contains("\"outcome\":\"ok\"")).ToList();
        // Exactly one successful post is allowed, so a retry that went on after its success would
        // fail here.
        Assert.Single(ok);
        Assert.Equal("5", InventoryServer.Fields(ok[0])["levelhientai"]);
    }

    [Fact]
    public void A_hero_already_there_when_the_director_starts_sees_clock_0_once()
    {
        _host.LoadScene(RunScene.Name);
        _host.StepUntil(() => GameObject.FindWithTag("Player") != null, 60, "the hero");
        // The hero exists already when this director starts, unlike in a normal load, where the
        // director may have to wait for him.
        var second = new GameObject("Director 2").AddComponent<TaoQuai>();
        _host.StepSeconds(2.5f);
        second.StopWaves();
        Director.StopWaves();
        // Each director's clock started once at 0 and ran 0, 1, 2.
        var zeros = _s.Lines("tick").Count(t => t.GetProperty("clock").GetInt32() == 0);
        // Both directors write to the same log, so two zeros mean one for each. A clock that was
        // started twice would add a third.
        Assert.Equal(2, zeros);
        Assert.Equal(2, second.TimeStart);
    }

    [Fact]
    public void A_ring_of_24_places_12_members_near_and_12_far_alternating_nearest_first()
    {
        // The hero stands at the origin, so the length of a member's position is its distance from
        // him.
        var hero = new GameObject("Hero") { tag = "Player" };
        hero.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var d = new GameObject("TaoQuai").AddComponent<TaoQuai>();
        _host.Step();
        d.StopWaves();
        d.Player = hero;
        var placed = new List<float>();
        // Step 1 asks for a ring of 24, of monster 0, with a cap of 500 that this test never
        // reaches.
        d.TaoNhomV0(1, 0, 500);
        for (int f = 0; f < 120 && placed.Count < 24; f++)
        {
            _host.Step();
            // Takes only the members added since the last frame and measures them at once, before
            // they have had time to walk far.
            foreach (var m in d.detectedObj.Skip(placed.Count)) placed.Add(m.transform.position.Length());
        }
        Assert.Equal(24, placed.Count);
        for (int i = 0; i < 24; i++)
        {
            // Near members lie 18 to 27 away and far ones at twice that, 36 to 54. Half a unit on
            // each side allows for movement.
            if (i % 2 == 0) Assert.InRange(placed[i], 17.5f, 27.5f);
            else Assert.InRange(placed[i], 35.5f, 54.5f);
        }
        // An even index doubles the offset, so 22 turns (10, 5) into (20, 10); an odd one such as
        // 23 keeps it.
        Assert.Equal((20, 10), TaoQuai.RingPlace(22, 10, 5));
        Assert.Equal((10, 5), TaoQuai.RingPlace(23, 10, 5));
    }

    [Fact]
    public void A_ring_waits_while_the_count_is_at_its_cap_and_goes_on_member_by_member()
    {
        var hero = new GameObject("Hero") { tag = "Player" };
        var d = new GameObject("TaoQuai").AddComponent<TaoQuai>();
        _host.Step();
        d.StopWaves();
        d.Player = hero;
        // Five fillers bring the list exactly to the cap of 5 passed below, so the ring has to
        // wait before its first member.
        for (int i = 0; i < 5; i++) d.detectedObj.Add(new GameObject("filler"));
        d.TaoNhomV0(3, 0, 5);
        _host.StepSeconds(1f);
        Assert.Equal(5, d.detectedObj.Count);
        EngineObject.Destroy(d.detectedObj[0]);
        _host.Step();
        // Destroying a filler alone leaves its entry in the list; ClearZom drops it, the count
        // falls to 4, and one ring member takes the place.
        d.ClearZom();
        _host.StepSeconds(1f);
        Assert.Equal(5, d.detectedObj.Count);
        // The fillers carry no Dameable_Zombie, so this counts ring members only: one came in, and
        // the rest still wait.
        Assert.Equal(1, d.detectedObj.Count(m => m.GetComponent<Dameable_Zombie>() != null));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 7)]
    [InlineData(10, 2)]
    [InlineData(40, 11)]
    [InlineData(54, 8)]
    [InlineData(400, 14)]
    [InlineData(300, 0)]
    [InlineData(999, 0)]
    public void The_map_boss_table_gives_each_map_its_boss(int map, int boss)
    {
        // Get_masoboss takes no argument and reads the static level, so this has to be set first.
        // Maps such as 300 and 999 give 0, the same as map 0.
        TaoQuai.Level_Load = map;
        Assert.Equal(boss, TaoQuai.Get_masoboss());
    }

    [Fact]
    public void A_spawn_point_lies_18_to_27_from_the_hero_and_turns_clockwise()
    {
        var hero = new Vector3(3, -2, 0);
        // From (3, -2), 20 units at 90 degrees land straight below, at (3, -22). Turning the other
        // way would give a Y of 18.
        var p = TaoQuai.Around(hero, 20f, 90f);
        Assert.Equal(3f, p.X, 4);
        Assert.Equal(-22f, p.Y, 4);
        var d = new GameObject("TaoQuai").AddComponent<TaoQuai>();
        _host.Step();
        d.StopWaves();
        d.Player = new GameObject("Hero");
        d.Player.transform.position = hero;
        // The point differs from call to call, so 200 draws are checked; the extra 0.001 covers
        // rounding.
        for (int i = 0; i < 200; i++)
        {
            float r = Vector3.Distance(d.SpawnPoint(), hero);
            Assert.InRange(r, 17.999f, 27.001f);
        }
    }
}
