/*
 * Runs bosses frame by frame in a headless host against a motionless hero, then checks what they
 * reported, which hits landed and which objects remain. The constructor resets the run state and
 * points the static Report.Captured at a list, from which tests read the JSON lines written while
 * the host steps. A test sets TaoQuai.Level_Load where the map matters, creates the hero,
 * instantiates a template, steps the host and asserts. Time passes only through _host, at 60 steps
 * a second.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Monsters;

/// <summary>The map bosses' own moves, each boss driven against a standing hero stand-in.</summary>
public sealed class BossTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly List<string> _report = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so every data row starts with its own host
    /// and an empty report.
    /// </summary>
    public BossTests()
    {
        RunSceneState.Reset();
        _host = new HeadlessHost(8);
        Report.Captured = _report;
    }

    /// <summary>
    /// Report.Captured and RunSceneState are static and outlive the instance; without this, later
    /// reports would still go into a finished test's list.
    /// </summary>
    public void Dispose()
    {
        Report.Captured = null;
        RunSceneState.Clear();
    }

    /// <summary>
    /// Zero gravity keeps the body from falling during long runs, and the drag damps the knocks it
    /// receives, so the hero stays near its starting point.
    /// </summary>
    private static HeroProbe Hero()
    {
        var go = new GameObject("Hero") { tag = "Player" };
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 8f;
        rb.linearDrag = 10f;
        rb.gravityScale = 0f;
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        return go.AddComponent<HeroProbe>();
    }

    // Killed at several moments of its think loop (mid-glide, mid-attack), a boss always pays its kill
    // and leaves, so the run can end: an attack clip must never hold it past its death.
    [Theory]
    [InlineData("BOSSArray", 0)]
    [InlineData("BOSSArray", 1)]
    [InlineData("BOSSArray", 3)]
    [InlineData("BOSSArray", 4)]
    [InlineData("BOSSArray", 9)]
    [InlineData("ZombleBOSSArray", 4)]
    [InlineData("ZombleBOSSArray", 6)]
    public void A_boss_killed_at_any_moment_of_its_actions_pays_its_kill_and_leaves(string array, int index)
    {
        TaoQuai.Level_Load = 0;
        var striker = Hero().GetComponent<CircleCollider2D>()!;
        // The four bosses of a row share one hero and one report, hence the clear on each pass:
        // the single kill asserted below must belong to the current boss.
        foreach (int killAt in new[] { 90, 200, 333, 471 })
        {
            _report.Clear();
            var boss = EngineObject.Instantiate(MonsterTemplates.Get(array, index)!, new Vector3(6, 2, 0), 0f);
            var health = boss.GetComponent<Dameable_Zombie>()!;
            for (int f = 0; f < killAt; f++) _host.Step();
            health.OnHit(1e9f, Vector2.Zero, striker);
            // Waits at most 360 frames, or 6 s, and stops early once the boss is gone. The
            // variable is never reassigned, so the loop relies on the engine's == treating a
            // destroyed object as null; Assert.Null, which tests the reference, would not do.
            for (int f = 0; f < 60 * 6 && boss != null; f++) _host.Step();
            Assert.True(boss == null, $"{array}[{index}] killed at frame {killAt} is still on the field");
            Assert.Single(_report, l => l.Contains("\"ev\":\"kill\""));
        }
    }

    /// <summary>
    /// The attacks column is split at '|' and each name must be reported at least once:
    /// "bite|slam|pellet" makes three checks. Further actions in the report do not fail the row.
    /// </summary>
    [Theory]
    [InlineData("BOSSArray", 0, "TieuQuy", "chase")]
    [InlineData("BOSSArray", 1, "BossSlimeCS", "bite|slam|pellet")]
    [InlineData("BOSSArray", 3, "TaySungCS", "volley")]
    [InlineData("BOSSArray", 4, "TeGiacCS", "Dam|Huc")]
    [InlineData("BOSSArray", 7, "TayToCS", "slam")]
    [InlineData("ZombleBOSSArray", 4, "ThanChet", "ray")]
    [InlineData("BOSSArray", 2, "HeoDaoCS", "blade")]
    [InlineData("BOSSArray", 9, "BossBOOMCS", "volley")]
    [InlineData("BOSSArray", 5, "HeoLuaCS", "orbs")]
    [InlineData("ZombleBOSSArray", 6, "HeoNamDamCS", "fist")]
    [InlineData("BOSSArray", 6, "BossMaoGaCS", "blade")]
    [InlineData("BOSSArray", 8, "KhongLoCS", "ring")]
    [InlineData("BOSSArray", 10, "PhapSuBossCS", "fire emitter|lightning area|soldier|cross|orb|lightning orb")]
    [InlineData("BOSSArray", 11, "BoNao_Boss", "summon|orb|fire|blade")]
    [InlineData("BOSSArray", 12, "BossNgoaiHanhTinhCS", "fan|ring")]
    [InlineData("BOSSArray", 13, "BossNhenCS", "web|web split")]
    [InlineData("BOSSArray", 16, "AiCapBossCS", "runners|magic ring|vortex")]
    [InlineData("BOSSArray", 18, "BoNaoSoi_CS", "claw|bite|howl")]
    [InlineData("BOSSArray", 20, "BigBossCS", "storm")]
    [InlineData("BOSSArray", 21, "ThanChet", "ray")]
    [InlineData("BOSSArray", 22, "HeoNamDamCS", "fist")]
    public void Every_boss_uses_its_own_attacks_and_is_freed_after_each_action(string array, int index, string kind, string attacks)
    {
        TaoQuai.Level_Load = 20;
        var hero = Hero();
        var boss = EngineObject.Instantiate(MonsterTemplates.Get(array, index)!, new Vector3(8, 3, 0), 0f);
        var brain = boss.GetComponent<BossThink>()!;
        Assert.Equal(kind, brain.Kind);
        int frees = 0;
        bool busy = false;
        for (int f = 0; f < 60 * 90; f++)
        {
            _host.Step();
            // Counts falling edges of the busy flag: false, true, true, false over four frames
            // adds one. A release followed by a new action within the same step would not be seen.
            if (busy && !brain.Dangthaotac) frees++;
            busy = brain.Dangthaotac;
        }
        // Each captured line must be JSON with an "ev" property, or GetProperty throws; "action"
        // is read only from boss_attack lines.
        var said = _report.Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("ev").GetString() == "boss_attack").Select(e => e.GetProperty("action").GetString()).ToList();
        foreach (var a in attacks.Split('|')) Assert.Contains(a, said);
        Assert.True(frees >= 10, $"{kind} was freed {frees} times in 90 s: {string.Join(",", said)}");
        // the slime hurts only by its slam, where it happens to stand
        if (kind != "BossSlimeCS") Assert.NotEmpty(hero.Hits);
        // everything its spells left ends by its own timer or clip, the boss gone or not (the longest:
        // the Egyptian boss's runners, sent for 8 s on runs of up to some 16 s)
        EngineObject.Destroy(boss);
        // 25 s covers the longest case named above: 8 s of sending plus a last run of about 16 s
        // makes 24 s.
        _host.StepSeconds(25f);
        Assert.Empty(EngineObject.FindObjectsOfType<BossOrb>());
        Assert.Empty(EngineObject.FindObjectsOfType<BossHitZone>());
        Assert.Empty(EngineObject.FindObjectsOfType<DameCung>());
        Assert.Empty(EngineObject.FindObjectsOfType<LuaProCS>());
        Assert.Empty(EngineObject.FindObjectsOfType<TriggerEnterQuaiCS>());
    }

    /// <summary>
    /// With a base of 1000, the rows below map 300 fit 1000 * (1 + 0.15 * map), so map 299 gives
    /// 1000 * 45.85 = 45850. At map 300 the scale drops to half the base.
    /// </summary>
    [Theory]
    [InlineData(0, 1000f)]
    [InlineData(10, 2500f)]
    [InlineData(299, 45850f)]
    [InlineData(300, 500f)]
    [InlineData(305, 5000f)]
    public void The_big_hand_s_slam_hurts_by_its_map_scaled_damage_without_spread(int map, float expected)
    {
        TaoQuai.Level_Load = map;
        var hero = Hero();
        // Created 30 units away so that its damage can be set and one step run before it reaches
        // the hero. The final assert wants exactly one hit of the exact value, so a second hit in
        // the three steps would fail too.
        var slam = EngineObject.Instantiate(MonsterTemplates.Named("SKILLBOSSTAYTO")!, new Vector3(30, 0, 0), 0f);
        slam.GetComponent<SKILLBOSSTAYTO>()!.Info_Quai.Damage = 1000f;
        _host.Step();
        slam.transform.position = Vector3.Zero;
        _host.Step(3);
        Assert.Equal([expected], hero.Hits);
    }

    /// <summary>
    /// The rows below map 300 fit 100 * (2 + 0.62 * map): map 299 gives 100 * 187.38 = 18738. The
    /// comparison has no tolerance, so a change in rounding or precision inside FistDamage can
    /// break a row.
    /// </summary>
    [Theory]
    [InlineData(0, 200f)]
    [InlineData(10, 820f)]
    [InlineData(299, 18738f)]
    [InlineData(300, 100f)]
    [InlineData(310, 3819f)]
    public void The_fist_hurts_by_its_map_scaled_damage_in_single_precision(int map, float expected) =>
        Assert.Equal(expected, TrigerEnterKnockCS.FistDamage(100f, map));

    [Fact]
    public void A_bomber_walk_drops_a_bomb_each_fifth_and_each_blast_fires_nine_shots_one_a_frame()
    {
        Hero();
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 9)!, new Vector3(12, 0, 0), 0f);
        var bomber = boss.GetComponent<BossBOOMCS>()!;
        _host.Step();
        bomber.Dangthaotac = true;
        // Counts are taken as differences from a baseline, so objects that already exist do not
        // disturb them.
        int before = EngineObject.FindObjectsOfType<NoHoaCS>().Length;
        bomber.StartCoroutine(bomber.Move(boss.transform.position, boss.transform.position + new Vector3(10, 0, 0), 1f, false));
        _host.StepSeconds(1.1f);
        // The walk lasts 1 s and the host runs 1.1 s, so it has ended. Four bombs fit the inner
        // marks at 0.2, 0.4, 0.6 and 0.8, with none for both ends.
        Assert.Equal(4, EngineObject.FindObjectsOfType<NoHoaCS>().Length - before);
        int shots = EngineObject.FindObjectsOfType<DameCung>().Length;
        bomber.Attack(new Vector2(0, 10));
        // The first shot must exist as soon as Attack returns, before any step; the next eight
        // steps bring the other eight.
        Assert.Equal(shots + 1, EngineObject.FindObjectsOfType<DameCung>().Length);
        _host.Step(8);
        Assert.Equal(shots + 9, EngineObject.FindObjectsOfType<DameCung>().Length);
        EngineObject.Destroy(boss);
        _host.Step();
        // Ends the remaining bombs by hand once their boss is destroyed. The unchanged total shows
        // that they add no shots then, and that the nine already fired outlive the boss.
        foreach (var b in EngineObject.FindObjectsOfType<NoHoaCS>()) b.Ketthuchoatanh();
        _host.Step();
        Assert.Equal(shots + 9, EngineObject.FindObjectsOfType<DameCung>().Length);
    }

    [Fact]
    public void The_slime_keeps_at_most_12_pellets_and_takes_them_with_it()
    {
        Hero();
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 1)!, new Vector3(40, 0, 0), 0f);
        var slime = boss.GetComponent<BossSlimeCS>()!;
        // Leaves idling as the only action, so no attack interferes with the pellets. The with
        // expression makes a copy, and the shared TieuQuy profile stays as it was.
        slime.Profile = BossProfile.TieuQuy with { Actions = [BossAction.Idle(1000f)] };
        // 3.5 * 14 + 1 is 50 s, room for 14 intervals of 3.5 s, two more than the cap of 12.
        _host.StepSeconds(3.5f * 14 + 1f);
        Assert.Equal(12, slime.List_VienMau.Count(v => v != null));
        // Copies the references before the boss is destroyed, so the check does not depend on what
        // becomes of the slime's own list.
        var pellets = slime.List_VienMau.ToList();
        EngineObject.Destroy(boss);
        _host.Step(2);
        Assert.All(pellets, p => Assert.True(p == null));
    }
}
