/*
 * Places boss spells and bosses from the monster templates in a headless world and checks where,
 * when and how hard they strike. A test that needs a target adds one with Hero, steps the host,
 * then reads the probe's Hits or counts live components with All. Boss tests replace the Profile
 * to force one action or to hold the boss idle, so that a method called by hand is the source of
 * what is counted. Sixty steps make a second at normal time scale, which is how times turn into
 * frame counts. The run state, the report and the time scale are static, so the constructor and
 * Dispose reset them around each test.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Monsters;

/// <summary>The bosses' spell objects and hazards, and the rules of the bosses that place them.</summary>
public sealed class BossSpellTests : IDisposable
{
    private readonly HeadlessHost _host;
    /// <summary>
    /// Receives the report's JSON lines while it is set as Report.Captured; Said reads the bosses'
    /// actions from it.
    /// </summary>
    private readonly List<string> _report = [];

    public BossSpellTests()
    {
        RunSceneState.Reset();
        _host = new HeadlessHost(5);
        Report.Captured = _report;
        // Strike damage and the bosses' draws depend on the map number, which is static, so each
        // test starts at map 0.
        TaoQuai.Level_Load = 0;
    }

    public void Dispose()
    {
        // The lightning orb test changes the time scale, which would speed up or slow down
        // whatever runs next.
        Time.timeScale = 1f;
        Report.Captured = null;
        RunSceneState.Clear();
    }

    /// <summary>
    /// Builds the least a spell needs to find and hit: the "Player" tag, a body and a collider. The
    /// body is kinematic, so forces do not move it, and a changed position comes from a spell or
    /// from the test itself.
    /// </summary>
    private static HeroProbe Hero(Vector3 at = default)
    {
        var go = new GameObject("Hero") { tag = "Player" };
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        return go.AddComponent<HeroProbe>();
    }

    private static GameObject Place(string name, Vector3 at) => EngineObject.Instantiate(MonsterTemplates.Named(name)!, at, 0f);

    /// <summary>
    /// A snapshot of the moment it is called. Tests that follow objects over many frames collect
    /// these arrays in a set or dictionary, so that each object counts once.
    /// </summary>
    private static T[] All<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>();

    /// <summary>
    /// Keeps the order of the report, so a test can check which action followed which. It parses
    /// the captured lines again at each call and so includes what was said since the last one.
    /// </summary>
    private List<string> Said(string kind) => _report.Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.GetProperty("ev").GetString() == "boss_attack" && e.GetProperty("class").GetString() == kind)
        .Select(e => e.GetProperty("action").GetString()!).ToList();

    // ------------------------------------------------------------ hit zones

    [Fact]
    public void A_hit_zone_hurts_only_once_opened_by_a_whole_number_from_80_to_100_percent_of_its_truncated_damage()
    {
        var hero = Hero();
        var seen = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            // Placed 40 units off, so the zone cannot touch the hero before its damage is set and
            // it has been closed.
            var zone = Place("TruDien", new Vector3(40, 0, 0));
            zone.GetComponent<BaoQuanhTiaDienCS>()!.Info_Quai.Damage = 7.9f;
            _host.Step();
            // closed: a hero inside is not hurt until the clip opens it
            zone.GetComponent<BaoQuanhTiaDienCS>()!.EnableSetFalse();
            int before = hero.Hits.Count;
            // The zone's own position is 4.5 units left of the hero, yet its collider reaches the
            // hero from there, as the hit after EnableSet shows.
            zone.transform.position = new Vector3(-4.5f, 0, 0);
            _host.Step(2);
            Assert.Equal(before, hero.Hits.Count);
            zone.GetComponent<BaoQuanhTiaDienCS>()!.EnableSet();
            _host.Step(2);
            Assert.Equal(before + 1, hero.Hits.Count);
            seen.Add(hero.Hits[^1]);
            EngineObject.Destroy(zone);
            _host.Step();
        }
        // 7.9 is cut to 7 first, and 80 to 100 percent of 7 is 5.6 to 7, so the whole numbers that
        // can come out are 5, 6 and 7.
        Assert.Subset(new HashSet<float> { 5f, 6f, 7f }, seen);
        // Two different values in 40 rounds show that the damage is drawn and not fixed.
        Assert.True(seen.Count >= 2, string.Join(",", seen));
    }

    [Fact]
    public void A_lava_ball_of_damage_10_deals_2_without_spread_and_ignores_what_is_not_the_hero()
    {
        // The pet has the same kind of body, collider and probe in the same place as the hero, so
        // it is the tag that must keep it unhurt.
        var other = new GameObject("Pet") { tag = "Pet" };
        other.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        other.AddComponent<CircleCollider2D>().radius = 0.4f;
        var probe = other.AddComponent<HeroProbe>();
        var hero = Hero(new Vector3(0, 0, 0));
        var ball = Place("NhamThach", new Vector3(0, 0, 0));
        // Set before the first step, so the hit already uses it: a fifth of 10 is 2, an exact
        // value because this spell has no spread.
        ball.GetComponent<SkillNhamThachSoiCS>()!.Info_Quai.Damage = 10f;
        _host.Step(2);
        Assert.Equal([2f], hero.Hits);
        Assert.Empty(probe.Hits);
    }

    /// <summary>
    /// With damage 100, the cases below map 300 fit 50 + 7.5 x map: 50 at map 0, 125 at 10 and
    /// 2292.5 at 299. At 300 another rule starts, and the base falls back to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 50f)]
    [InlineData(10, 125f)]
    [InlineData(299, 2292.5f)]
    [InlineData(300, 100f)]
    [InlineData(310, 2890f)]
    public void The_big_boss_s_strike_base_grows_with_the_map_in_single_precision(int map, float expected) =>
        Assert.Equal(expected, SetBigBossCS.StrikeBase(100f, map));

    [Fact]
    public void A_storm_strike_hurts_once_within_its_spread_and_is_gone()
    {
        // Map 10 with damage 100 gives a base of 125, as in the cases above. The hit may be 80 to
        // 100 percent of that, so 100 to 125.
        TaoQuai.Level_Load = 10;
        var hero = Hero();
        var strike = Place("SetBigBoss", new Vector3(0, 0, 0));
        strike.GetComponent<SetBigBossCS>()!.Info_Quai.Damage = 100f;
        _host.StepSeconds(0.5f);
        Assert.Single(hero.Hits);
        Assert.InRange(hero.Hits[0], 100f, 125f);
        Assert.Equal(hero.Hits[0], MathF.Truncate(hero.Hits[0]));
        // A destroyed object compares equal to null through the engine's operator although the
        // variable still holds a reference, so the test uses == here and not Assert.Null.
        Assert.True(strike == null);
    }

    [Fact]
    public void A_fire_dart_without_SetDame_deals_its_truncated_damage_and_with_it_the_damage_set()
    {
        // The hero waits away from both darts and is then moved onto one after the other, which
        // fixes the order of the two hits.
        var hero = Hero(new Vector3(50, 0, 0));
        var a = Place("LuaNho", new Vector3(0, 0, 0));
        a.GetComponent<SkillLuaMINI>()!.Info_Quai.Damage = 12.7f;
        var b = Place("LuaNho", new Vector3(20, 0, 0));
        // A value given through SetDame is dealt as it is, so 33.5 keeps its half, while the other
        // dart's 12.7 is cut to 12.
        b.GetComponent<SkillLuaMINI>()!.SetDame(33.5f);
        _host.Step();
        hero.transform.position = Vector3.Zero;
        _host.Step(2);
        hero.transform.position = new Vector3(20, 0, 0);
        _host.Step(2);
        Assert.Equal([12f, 33.5f], hero.Hits);
    }

    [Fact]
    public void The_lightning_area_strike_moves_the_hero_onto_the_boss_before_the_damage()
    {
        var hero = Hero();
        var boss = new GameObject("Boss");
        boss.transform.position = new Vector3(30, 5, 0);
        Vector3? whereHit = null;
        // Records where the hero stands at the moment of the hit. The final position alone could
        // not tell whether the move came before or after the damage.
        hero.Struck += () => whereHit = hero.transform.position;
        var strike = Place("SetLamCham", Vector3.Zero);
        strike.GetComponent<SetLamChamCS>()!.ViTri = boss;
        _host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(30, 5, 0), whereHit);
        _host.StepSeconds(3f);
        Assert.True(strike == null);
    }

    [Fact]
    public void The_pull_ring_moves_the_hero_onto_the_boss_once_opened_and_not_once_the_boss_is_gone()
    {
        var hero = Hero();
        var boss = new GameObject("Boss");
        boss.transform.position = new Vector3(12, 0, 0);
        var ring = Place("VongHut", Vector3.Zero);
        ring.GetComponent<MaThuatCS>()!.ViTri = boss;
        // The ring is still closed in these three steps, so the hero stays put although it stands
        // in the ring. Within the next 1.2 s the ring opens and moves it.
        _host.Step(3);
        Assert.Equal(Vector3.Zero, hero.transform.position);
        _host.StepSeconds(1.2f);
        Assert.Equal(new Vector3(12, 0, 0), hero.transform.position);
        Assert.Empty(hero.Hits);
        // The second ring lies on the hero and loses its boss before it opens, so there is no
        // place left to pull to and the hero must stay where it is.
        var ring2 = Place("VongHut", hero.transform.position);
        ring2.GetComponent<MaThuatCS>()!.ViTri = boss;
        EngineObject.Destroy(boss);
        _host.StepSeconds(1.2f);
        Assert.Equal(new Vector3(12, 0, 0), hero.transform.position);
    }

    // ------------------------------------------------------------ placers

    [Fact]
    public void The_lava_spawner_lays_1_then_4_at_7_then_8_at_15_half_a_second_apart_and_is_gone()
    {
        var spawner = Place("DiemNhamThach", new Vector3(100, 50, 0));
        _host.Step();
        // Measures from the spawner, so lengths are ring radii. Earlier balls are still there when
        // later ones land, so the length filters below drop the centre ball and then the ring at
        // 7.
        Vector3[] Balls() => All<SkillNhamThachSoiCS>().Select(b => b.transform.position - new Vector3(100, 50, 0)).ToArray();
        var first = Balls();
        Assert.Single(first);
        Assert.True(first[0].Length() < 1e-4f);
        _host.StepSeconds(0.5f);
        var ring1 = Balls().Where(p => p.Length() > 1f).ToArray();
        Assert.Equal(4, ring1.Length);
        Assert.All(ring1, p => Assert.Equal(7f, p.Length(), 3));
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, ring1.Select(Clockwise).Order());
        _host.StepSeconds(0.5f);
        var ring2 = Balls().Where(p => p.Length() > 10f).ToArray();
        Assert.Equal(8, ring2.Length);
        Assert.All(ring2, p => Assert.Equal(15f, p.Length(), 3));
        Assert.Equal(new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f }, ring2.Select(Clockwise).Order());
        _host.Step();
        Assert.True(spawner == null);
        // 1 + 4 + 8 balls: they outlive the spawner that laid them.
        Assert.Equal(13, All<SkillNhamThachSoiCS>().Length);
    }

    // the clockwise angle of a point from +x, in whole degrees 0..359
    private static float Clockwise(Vector3 p) => (MathF.Round(-MathF.Atan2(p.Y, p.X) * 180f / MathF.PI) + 360f) % 360f;

    [Fact]
    public void The_fire_emitter_places_darts_1_to_19_units_away_every_0_05_s_for_3_s()
    {
        // Fifty units away, out of reach of darts placed at most 19 units from the emitter.
        Hero(new Vector3(-50, 0, 0));
        var emitter = Place("LuaPRO", Vector3.Zero);
        var darts = new Dictionary<SkillLuaMINI, float>();
        // 190 frames are a little more than the 3 seconds the emitter lasts. TryAdd keeps the
        // distance at which a dart was first seen and counts it once.
        for (int f = 0; f < 190; f++)
        {
            _host.Step();
            foreach (var s in All<SkillLuaMINI>()) darts.TryAdd(s, s.transform.position.Length());
        }
        var d = darts.Values.ToArray();
        // 3 s at 0.05 s apart would be 60 darts; the range leaves room for waits that last whole
        // frames and so run slightly long.
        Assert.InRange(d.Length, 50, 62);
        Assert.All(d, x => Assert.InRange(x, 0.999f, 19.001f));
        // A value equal to its own rounding is a whole number, so distances are drawn in steps of
        // one unit.
        Assert.All(d, x => Assert.Equal(MathF.Round(x), x, 3));
        Assert.True(emitter == null);
    }

    [Fact]
    public void The_spinning_cross_has_four_arms_a_quarter_turn_apart_and_is_gone_with_them_at_6_s()
    {
        var cross = Place("TruXoay", Vector3.Zero);
        _host.Step();
        var arms = All<BaoQuanhTiaDienCS>();
        Assert.Equal(4, arms.Length);
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, arms.Select(a => a.transform.localRotationZ).Order());
        Assert.All(arms, a => Assert.Same(cross.transform, a.transform.parent));
        // Together with the first step this comes just short of 6 s, and the next 0.3 s passes it.
        // The arms are children of the cross, so they go with it.
        _host.StepSeconds(5.8f);
        Assert.False(cross == null);
        _host.StepSeconds(0.3f);
        Assert.True(cross == null);
        Assert.Empty(All<BaoQuanhTiaDienCS>());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_lightning_orb_drops_sixty_strikes_in_a_one_second_flight_at_any_frame_rate(float timeScale)
    {
        Time.timeScale = timeScale;
        var orb = Place("QuaCauNULL", Vector3.Zero);
        orb.GetComponent<QuaCauNULLCS>()!.Dichuyen(orb, Vector2.Zero, new Vector2(100, 0), 1f);
        int strikes = 0;
        // At half speed the one-second flight takes about 120 frames, so 400 is only a stop in
        // case the orb never ends.
        for (int f = 0; f < 400 && orb != null; f++)
        {
            _host.Step();
            strikes = Math.Max(strikes, 0) + All<SkillSetTim>().Length;
            // Counted strikes are destroyed in the same frame, so the next count holds new ones
            // only.
            foreach (var s in All<SkillSetTim>()) EngineObject.Destroy(s.gameObject);
        }
        // The number must follow game time and not frames: at double speed the flight lasts about
        // 30 frames and needs two strikes in each, at half speed one in every second frame.
        Assert.InRange(strikes, 59, 61);
    }

    // ------------------------------------------------------------ Egyptian boss

    [Fact]
    public void The_summon_orb_streams_runners_every_0_05_s_for_8_s_across_the_hero_s_old_place()
    {
        // The hero stands 500 units up, far from the runners' paths, so none of them ends early on
        // it.
        var hero = Hero(new Vector3(0, 500, 0));
        var orb = Place("QuaCauGoiLinh", new Vector3(-60, 0, 0));
        var o = orb.GetComponent<GoiLinhAiCapCS>()!;
        o.Setvitri(new Vector3(0, 0, 0), 100f);
        o.Banramuiten();
        var runners = new HashSet<DiChuyenLinhAiCapCS>();
        // Nine seconds cover the orb's eight, so the set holds each runner it sent out.
        for (int f = 0; f < 60 * 9; f++)
        {
            foreach (var r in All<DiChuyenLinhAiCapCS>()) runners.Add(r);
            _host.Step();
        }
        Assert.True(orb == null);
        // a wait of 0.05 s lasts whole frames, so somewhat fewer than 160
        Assert.InRange(runners.Count, 130, 161);
        Assert.All(runners.Where(r => r != null), r => Assert.InRange(r.transform.position.Y, -60f, 59f));
        // the run from x -60 to the mirror point 60 takes 2.2 x 120 / 25 = 10.56 s
        _host.StepSeconds(10.6f);
        // each ran level toward the mirror point past x 0 and is gone
        Assert.All(runners, r => Assert.True(r == null));
    }

    [Fact]
    public void A_runner_hits_by_a_whole_number_from_1_2_to_2_times_its_damage_base()
    {
        var hero = Hero(new Vector3(0, 0, 0));
        var seen = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            var r = Place("DiChuyenLinhAiCap", new Vector3(-10, 0, 0)).GetComponent<DiChuyenLinhAiCapCS>()!;
            r.Setvitri(Vector3.Zero, 100f);
            r.Dichuyen();
            _host.StepSeconds(2f);
        }
        // Thirty runners and thirty hits: each one strikes once on its way through.
        Assert.Equal(30, hero.Hits.Count);
        Assert.All(hero.Hits, h => Assert.InRange(h, 120f, 200f));
        Assert.All(hero.Hits, h => Assert.Equal(MathF.Truncate(h), h));
    }

    [Theory]
    [InlineData(24.9f, true)]
    [InlineData(25f, false)]
    [InlineData(30f, false)]
    public void The_vortex_pulls_the_hero_toward_it_with_5000_only_under_25_units(float distance, bool pulled)
    {
        var hero = Hero(new Vector3(distance, 0, 0));
        var v = Place("LocXoay", Vector3.Zero).GetComponent<LocXoayCS>()!;
        _host.Step(3);
        // Clears whatever the vortex did in the first steps, so that the lists hold only the pull
        // called below.
        hero.Hits.Clear();
        hero.Knocks.Clear();
        v.HutMucTieu();
        if (!pulled)
        {
            // At exactly 25 units nothing happens, so the limit itself lies outside the reach.
            Assert.Empty(hero.Hits);
            return;
        }
        Assert.Equal([1f], hero.Hits);
        // The pull arrives as a hit of 1 damage that carries a knock. The hero stands on the +x
        // side, so the knock toward the vortex is negative.
        Assert.Equal(-5000f, hero.Knocks[0].X, 2);
        Assert.Equal(0f, hero.Knocks[0].Y, 2);
    }

    [Fact]
    public void The_magic_ring_drops_20_objects_0_1_s_apart_within_49_units_of_the_boss()
    {
        Hero(new Vector3(0, 300, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 16)!, new Vector3(0, 0, 0), 0f);
        var egypt = boss.GetComponent<AiCapBossCS>()!;
        // Set before the first step, since a boss chooses its first action in its start. Idling
        // for 1000 s, it places nothing of its own beside what RaSkill drops.
        egypt.Profile = BossProfile.TieuQuy with { Actions = [BossAction.Idle(1000f)] };
        _host.Step();
        var placed = new Dictionary<BaoQuanhTiaDienCS, float>();
        egypt.RaSkill();
        var counts = new List<int>();
        for (int f = 0; f < 150; f++)
        {
            foreach (var r in All<BaoQuanhTiaDienCS>()) placed.TryAdd(r, r.transform.position.Length());
            counts.Add(placed.Count);
            _host.Step();
        }
        Assert.All(placed.Values, d => Assert.InRange(d, 0.999f, 49.001f));
        // The first object appears with the call itself, before any step.
        Assert.Equal(1, counts[0]);
        Assert.Equal(20, counts.Max());
        // 0.1 s apart: the last comes at least 1.9 s after the first
        Assert.True(counts.IndexOf(20) >= (int)(1.9f * 60f) - 1, $"20th at frame {counts.IndexOf(20)}");
    }

    [Fact]
    public void The_bounty_twin_s_first_Type_write_lands_after_its_first_action_s_pose_and_its_spells_use_the_bounty_damage()
    {
        Hero(new Vector3(20, 0, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 16)!, Vector3.Zero, 0f);
        // the bounty twin on a bounty health fixture, as the bounty mode will place it
        EngineObject.Destroy(boss.GetComponent<AiCapBossCS>()!);
        // The twin is added and set up before the first step, so its start already finds its
        // templates, its profile and the bounty damage.
        var twin = boss.AddComponent<MoiAiCapBoss>();
        twin.Kind = "MoiAiCapBoss";
        twin.QuaCauGoiLinh = MonsterTemplates.Named("QuaCauGoiLinh");
        twin.LuoiDao = MonsterTemplates.Named("VongLuaTruyNa");
        var bounty = boss.AddComponent<BountyProbe>();
        bounty.DamageZombie = 100f;
        // its first action, drawn in its start, is a walk (pose "Type" 1)
        twin.Profile = BossProfile.For(nameof(AiCapBossCS)) with { DrawLow = 1, DrawHigh = 2 };
        _host.Step();
        Assert.Equal(["near"], Said("MoiAiCapBoss"));
        // The walk's pose 1 has already been overwritten by 0 in the first frame, and the next
        // write, 2, shows within a quarter of a second.
        Assert.Equal(0, boss.GetComponent<Animator>()!.GetInteger("Type"));
        _host.StepSeconds(0.25f);
        Assert.Equal(2, boss.GetComponent<Animator>()!.GetInteger("Type"));
        twin.RaSkillGoiLinh();
        // With a bounty damage of 100 the summon orb gets 1.3 times as much and the blade ring 0.8
        // times, both taken from the probe.
        Assert.Equal(130f, All<GoiLinhAiCapCS>().Single().Dame, 3);
        twin.RaSkillOK();
        Assert.Equal(80f, All<SkillVongCS>().Single().Dame, 3);
    }

    // ------------------------------------------------------------ bosses' rules

    // the draw a = R(0, L / 4 + K): how many values, and how many of them charge or chase
    [Theory]
    [InlineData("KhongLoCS", 0, 3, 1)]
    [InlineData("KhongLoCS", 300, 78, 76)]
    [InlineData("BossMaoGaCS", 0, 2, 1)]
    [InlineData("TaySungCS", 3, 3, 1)]
    [InlineData("TaySungCS", 52, 16, 14)]
    [InlineData("BigBossCS", 0, 7, 5)]
    [InlineData("BigBossCS", 4, 8, 6)]
    public void A_boss_s_draw_widens_with_the_map_and_every_added_value_is_a_chase(string kind, int map, int values, int chases)
    {
        var loop = kind switch
        {
            "KhongLoCS" => BossProfile.For(nameof(KhongLoCS)),
            "BossMaoGaCS" => BossProfile.For(nameof(BossMaoGaCS)),
            "TaySungCS" => BossProfile.For(nameof(TaySungCS)),
            _ => BossProfile.For(nameof(BigBossCS)),
        };
        // At most 78 values are possible, so 4000 draws miss one of them with next to no chance,
        // and the set can be compared exactly.
        var drawn = Enumerable.Range(0, 4000).Select(_ => loop.Draw(map, GameRandom.Range)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, values).ToHashSet(), drawn);
        // The number of values that are no chase stays the same while the range widens: KhongLoCS
        // has 3 - 1 = 2 at map 0 and 78 - 76 = 2 at map 300. The division is whole, so TaySungCS
        // still has 3 values at map 3.
        Assert.Equal(chases, drawn.Count(a => loop.ActionFor(a).Kind == BossActionKind.Chase));
    }

    [Fact]
    public void The_brain_draws_1_to_3_and_idles_only_at_a_health_of_400000_or_more()
    {
        var draws = Enumerable.Range(0, 300).Select(_ => BossProfile.For(nameof(BoNao_Boss)).Draw(0, GameRandom.Range)).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, draws);
        Hero(new Vector3(0, 40, 0));
        foreach (var (health, idles) in new[] { (400000f, true), (399999f, false), (500000f, true) })
        {
            _report.Clear();
            var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 11)!, Vector3.Zero, 0f);
            var brain = boss.GetComponent<BoNao_Boss>()!;
            // The upper bound is exclusive, so 2 to 3 forces the draw 2 each time and health alone
            // decides what follows.
            brain.Profile = BossProfile.For(nameof(BoNao_Boss)) with { DrawLow = 2, DrawHigh = 3 };
            var hp = boss.GetComponent<Dameable_Zombie>()!;
            // Raises the base health before the start, so that the values set after the first step
            // fit under the maximum; the assertion below confirms that they were kept.
            hp.Info_Quaiz.Health = 2e6f;
            _host.Step();
            hp.Health = health;
            Assert.Equal(health, hp.Health);
            _host.StepSeconds(1.6f);
            var said = Said("BoNao_Boss");
            Assert.Contains("MagicBang", said);
            _host.StepSeconds(0.8f);
            // Both sides are true or both false: the boss idles exactly when no pull ring was
            // reported by now. 400000 itself idles, while 399999 does not.
            Assert.True(idles == !Said("BoNao_Boss").Contains("pull ring"), $"health {health}: {string.Join(",", Said("BoNao_Boss"))}");
            EngineObject.Destroy(boss);
            _host.Step();
        }
    }

    [Fact]
    public void The_wolf_s_attack_after_a_move_is_none_1_claw_4_bite_4_howl_1_in_10_and_a_called_wolf_claws_in_place_of_the_howl()
    {
        // AttackAfter is a plain function of the draw, so trying b from 0 to 9 counts the chances
        // exactly: 1 + 4 + 4 + 1 of 10. A called wolf's fifth claw is the howl's share.
        var main = Enumerable.Range(0, 10).Select(b => BoNaoSoi_CS.AttackAfter(b, true)).ToList();
        var called = Enumerable.Range(0, 10).Select(b => BoNaoSoi_CS.AttackAfter(b, false)).ToList();
        Assert.Equal(1, main.Count(a => a == ""));
        Assert.Equal(4, main.Count(a => a == "Cao"));
        Assert.Equal(4, main.Count(a => a == "CanHoiMau"));
        Assert.Equal(1, main.Count(a => a == "Hu"));
        Assert.Equal(5, called.Count(a => a == "Cao"));
        Assert.DoesNotContain("Hu", called);
        // the think: idle, run, dash 1 in 9 each, the leap 6 in 9
        var kinds = Enumerable.Range(0, 9).Select(a => BossProfile.For(nameof(BoNaoSoi_CS)).ActionFor(a)).ToList();
        Assert.Equal(6, kinds.Count(a => a.Trigger == "Nhay" && a.Time == 0.6f));
        // The upper bound is exclusive, so the draws are 0 to 8, the nine values counted above.
        Assert.Equal((0, 9), (BossProfile.For(nameof(BoNaoSoi_CS)).DrawLow, BossProfile.For(nameof(BoNaoSoi_CS)).DrawHigh));
    }

    [Fact]
    public void A_wolf_s_leap_takes_0_6_s_whatever_the_distance_and_a_bite_heals_it_by_20000_up_to_its_maximum()
    {
        foreach (var far in new[] { 5f, 80f })
        {
            Hero(new Vector3(far, 0, 0));
            var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 19)!, Vector3.Zero, 0f);
            var wolf = boss.GetComponent<BoNaoSoi_CS>()!;
            // Forces draw 3, which is a leap, so the first movement seen is the one to be timed.
            wolf.Profile = BossProfile.For(nameof(BoNaoSoi_CS)) with { DrawLow = 3, DrawHigh = 4 };
            // the frames in which the wolf moves on its first leap
            _host.Step();
            int frames = 0;
            var last = boss.transform.position;
            for (int f = 0; f < 120; f++)
            {
                _host.Step();
                // Holds the number of the last frame that moved, counted from the start of the
                // loop. A wait before the leap would count as well, so 35 to 37 (0.6 s is 36) also
                // shows that it starts at once.
                if (boss.transform.position != last) frames = f + 1;
                else if (frames > 0) break;
                last = boss.transform.position;
            }
            Assert.InRange(frames, 35, 37);
            var hp = boss.GetComponent<Dameable_Zombie>()!;
            // 30000 below the maximum, so the first heal of 20000 leaves 10000 missing and the
            // second is cut off at the maximum.
            hp.Health = hp.MaxHealh_Zom - 30000f;
            wolf.HoiMau();
            Assert.Equal(hp.MaxHealh_Zom - 10000f, hp.Health);
            wolf.HoiMau();
            Assert.Equal(hp.MaxHealh_Zom, hp.Health);
            EngineObject.Destroy(boss);
            // Removes this round's hero, so that the wolf of the next round can only find its own.
            foreach (var h in All<HeroProbe>()) EngineObject.Destroy(h.gameObject);
            _host.Step();
        }
    }

    [Fact]
    public void A_wolf_s_bite_mark_hurts_by_a_quarter_of_its_damage_once_per_opening_and_heals_its_wolf()
    {
        var hero = Hero();
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 19)!, new Vector3(1, 0, 0), 0f);
        var wolf = boss.GetComponent<BoNaoSoi_CS>()!;
        // Keeps the wolf from attacking by itself, so the one mark comes from the RaVetCan call
        // below.
        wolf.Profile = BossProfile.TieuQuy with { Actions = [BossAction.Idle(1000f)] };
        _host.Step();
        var hp = boss.GetComponent<Dameable_Zombie>()!;
        hp.Health = 100f;
        wolf.RaVetCan();
        var mark = All<VetCanSoiCS>().Single();
        mark.Info_Quai.Damage = 35f;
        _host.StepSeconds(1f);
        // A quarter of 35 is 8.75, cut to 8. One hit in a whole second shows that an opening
        // strikes once, and the wolf goes from 100 to 20100.
        Assert.Equal([8f], hero.Hits);
        Assert.Equal(20100f, hp.Health);
    }

    [Fact]
    public void The_giant_s_ring_is_nine_bullets_one_a_frame_40_degrees_apart_about_the_hero_gone_after_7_s()
    {
        var hero = Hero(new Vector3(0, 0, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 8)!, new Vector3(10, 0, 0), 0f);
        var giant = boss.GetComponent<KhongLoCS>()!;
        giant.Profile = BossProfile.TieuQuy with { Actions = [BossAction.Idle(1000f)], Contact = 0f };
        // its standing clip would fire rings of its own
        boss.GetComponent<Animator>()!.enabled = false;
        _host.Step();
        // Removes bullets already in the air, so that the count below starts from none.
        foreach (var d in All<DameCung>()) EngineObject.Destroy(d.gameObject);
        _host.Step();
        var seen = new List<int>();
        var ends = new List<Vector2>();
        // The coroutine runs to its first wait at once, so the first bullet is there before any
        // step and the list starts with 1.
        giant.StartCoroutine(giant.TaoskillTialuavang(new Vector2(-50, 0)));
        for (int f = 0; f < 10; f++)
        {
            seen.Add(All<DameCung>().Length);
            _host.Step();
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 9 }, seen);
        // With the hero switched off, the bullets have nothing to hit and live out their full
        // time.
        hero.gameObject.SetActive(false);
        _host.StepSeconds(6.5f);
        // on the circle about the hero through (-50, 0): 50 units out, 40 degrees apart
        var dirs = All<DameCung>().Select(d => Clockwise(new Vector3(d.transform.position.X, d.transform.position.Y, 0))).Order().ToArray();
        Assert.Equal(9, dirs.Length);
        // About 6.7 s have passed here and all nine are still there; this step goes past 7 s.
        _host.StepSeconds(0.6f);
        Assert.Empty(All<DameCung>());
        // Nine sorted directions give eight gaps, and with eight of 40 degrees the last one closes
        // the circle at 40. The margin of one degree covers the rounding in Clockwise.
        var gaps = dirs.Zip(dirs.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(gaps, g => Assert.InRange(g, 39f, 41f));
    }

    [Fact]
    public void The_alien_fires_a_fan_at_minus_15_0_and_15_degrees_and_a_ring_of_18_twenty_degrees_apart()
    {
        var hero = Hero(new Vector3(10, 0, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 12)!, Vector3.Zero, 0f);
        var alien = boss.GetComponent<BossNgoaiHanhTinhCS>()!;
        alien.Profile = BossProfile.TieuQuy with { Actions = [BossAction.Idle(1000f)], Contact = 0f };
        _host.Step();
        boss.GetComponentInChildren<Vexgrove.Engine.Rendering.SpriteRenderer>()!.flipX = false;
        alien.Animation_banradan();
        // Switched off once the fan has left, so the middle bullet, which flies through the hero's
        // place, is not stopped there.
        hero.gameObject.SetActive(false);
        _host.StepSeconds(2.4f);
        var fan = All<DameCung>().Select(d => d.transform.position).ToArray();
        Assert.Equal(3, fan.Length);
        // aimed about the boss at 3x the hero's distance (30 along +x), nearly there
        var angles = fan.Select(p => MathF.Atan2(p.Y, p.X) * 180f / MathF.PI).Order().ToArray();
        Assert.InRange(angles[0], -16.5f, -14f);
        Assert.InRange(angles[1], -1.5f, 1.5f);
        Assert.InRange(angles[2], 14f, 16.5f);
        Assert.All(fan, p => Assert.InRange(p.Length(), 27f, 31f));
        // Lets the fan run out, because the count of 18 below covers every bullet in the scene.
        _host.StepSeconds(0.5f);
        hero.gameObject.SetActive(true);
        alien.Racungten1();
        _host.Step(20);
        Assert.Equal(18, All<DameCung>().Length);
        Assert.Equal(-15f, alien.anglestialuavangafter);
    }

    [Fact]
    public void A_web_lands_at_1_s_and_splits_into_two_bullets_at_right_angles_gone_3_s_later()
    {
        Hero(new Vector3(0, 40, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 13)!, Vector3.Zero, 0f);
        var spider = boss.GetComponent<BossNhenCS>()!;
        spider.Profile = BossProfile.TieuQuy with { Actions = [BossAction.Idle(1000f)], Contact = 0f };
        _host.Step();
        spider.Banradan(new Vector2(20, 0));
        _host.Step();
        Assert.Single(All<DameCung>());
        // With the step before, this ends at about 1 s, when the web is still one object; the
        // split must come within the next four frames.
        _host.StepSeconds(0.98f);
        Assert.Single(All<DameCung>());
        _host.Step(4);
        var split = All<DameCung>();
        Assert.Equal(2, split.Length);
        _host.StepSeconds(2.5f);
        // Measured from the landing point at x = 20, where both bullets start.
        var d = split.Select(s => s.transform.position - new Vector3(20, 0, 0)).ToArray();
        // The dot product of two unit vectors is 0 when they stand at right angles.
        Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(d[0]), Vector3.Normalize(d[1])), 2);
        _host.StepSeconds(0.6f);
        Assert.Empty(All<DameCung>());
    }

    [Fact]
    public void The_spider_decides_at_once_and_stands_4_s_after_a_move()
    {
        Hero(new Vector3(5, 0, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 13)!, Vector3.Zero, 0f);
        var spider = boss.GetComponent<BossNhenCS>()!;
        // Forces the draw 2, a move to the hero. It must be reported after a single step, with no
        // wait before the first decision.
        spider.Profile = BossProfile.For(nameof(BossNhenCS)) with { DrawLow = 2, DrawHigh = 3 };
        _host.Step();
        Assert.Equal(["near"], Said("BossNhenCS"));
        int arrived = _host.StepUntil(() => boss.GetComponent<Animator>()!.GetInteger("Type") == 2, 600, "the shooting stand");
        int freed = _host.StepUntil(() => !spider.Dangthaotac, 600, "the end of the stand");
        // StepUntil returns the steps it took, and 4 s are 240 of them.
        Assert.InRange(freed, 239, 242);
    }

    [Fact]
    public void The_sorcerer_draws_its_form_at_every_decision_and_a_glide_ends_in_NemGay_1_in_3_or_Nem()
    {
        Hero(new Vector3(0, 30, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 10)!, Vector3.Zero, 0f);
        var sorcerer = boss.GetComponent<PhapSuBossCS>()!;
        var anim = boss.GetComponent<Animator>()!;
        _host.StepSeconds(60f);
        var said = Said("PhapSuBossCS");
        var forms = said.Where(a => a.StartsWith("form ")).ToList();
        // A decision is reported as one of these three actions. Comparing their number with the
        // "form" lines shows that the form is drawn once for each decision and not once for the
        // fight.
        int decisions = said.Count(a => a is "near" or "NemGay" or "NiemChu");
        Assert.Equal(decisions, forms.Count);
        Assert.Equal(new HashSet<string> { "form 1", "form 2" }, forms.ToHashSet());
        // every glide ends in a throw (an orb) or a cast on the hero (NemGay's spell)
        var spells = new HashSet<string> { "orb", "lightning orb", "fire emitter", "lightning area" };
        // Skips the form lines after a glide, since they say nothing about how it ended, and looks
        // at the first real action after it.
        for (int i = 0; i < said.Count; i++)
            if (said[i] == "near")
                Assert.Contains(said.Skip(i + 1).First(a => !a.StartsWith("form ")), spells);
    }

    [Fact]
    public void The_big_boss_s_storm_starts_0_5_s_after_the_hero_is_found_with_100_strikes_a_volley_and_a_1_s_pause()
    {
        Hero(new Vector3(0, 200, 0));
        var boss = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 20)!, Vector3.Zero, 0f);
        // The storm runs beside the action loop, so an idle profile leaves it as the only thing
        // that places strikes.
        boss.GetComponent<BigBossCS>()!.Profile = BossProfile.TieuQuy with { Actions = [BossAction.Idle(1000f)] };
        var placed = new HashSet<SetBigBossCS>();
        var firstAt = -1;
        var perFrame = new List<int>();
        for (int f = 0; f < 60 * 12; f++)
        {
            _host.Step();
            int n = 0;
            foreach (var s in All<SetBigBossCS>())
                if (placed.Add(s)) n++;
            perFrame.Add(n);
            if (n > 0 && firstAt < 0) firstAt = f;
        }
        // Frames count from 0, so 0.5 s is about frame 30.
        Assert.InRange(firstAt, 29, 32);
        // volleys: runs of strikes split by gaps of at least 1 s without any
        var volleys = new List<int>();
        int count = 0, quiet = 0;
        foreach (var n in perFrame.Skip(firstAt))
        {
            if (n > 0)
            {
                // A volley is closed by the first strike after at least 60 quiet frames. The last
                // one is never added, since the loop may have ended in the middle of it.
                if (quiet >= 60 && count > 0) { volleys.Add(count); count = 0; }
                count += n;
                quiet = 0;
            }
            else quiet++;
        }
        Assert.True(volleys.Count >= 2, string.Join(",", volleys));
        Assert.All(volleys, v => Assert.Equal(100, v));
        // Strikes destroyed by now are left out. The boss stands at the origin, so the length of
        // the position is the distance from it.
        Assert.All(placed.Where(s => s != null), s => Assert.True(new Vector2(s.transform.position.X, s.transform.position.Y).Length() <= 25.001f));
    }

    // ------------------------------------------------------------ the clips

    [Fact]
    public void Every_boss_clip_that_plays_while_its_boss_is_busy_ends_with_an_unlock_and_every_death_pays_its_kill()
    {
        Assert.Empty(MonsterTemplates.ClipsWithoutUnlock());
        // Covers boss indexes 0 to 22. Single also fails when a controller has no "Die" state or
        // more than one.
        for (int i = 0; i < 23; i++)
        {
            var t = MonsterTemplates.Get("BOSSArray", i);
            Assert.NotNull(t);
            var c = t!.GetComponent<Animator>()!.runtimeAnimatorController!;
            Assert.Contains(c.states.Single(s => s.name == "Die").clip!.events, e => e.functionName == "Deafected");
        }
    }

    /// <summary>A bounty monster's health stand-in: only its damage is read.</summary>
    private sealed class BountyProbe : Behaviour, DameAble_Zombie_Truyna_Bien
    {
        public float Speed { get; set; }
        public float MaxHealh_Zom { get; set; }
        public float Health { get; set; }
        public float DamageZombie { get; set; }
        public bool Targetable { get; set; } = true;
        /// <summary>
        /// The methods only satisfy the interface: hits and heals leave Health as it is, so the
        /// probe cannot die during a test.
        /// </summary>
        public void BatTu(int Thoigian) { }
        public void SetData(float LucChien, string Name) { }
        public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) { }
        public void OnHit(float damage, Vector2 knock, Collider2D collision) { }
        public void OnHit(float damage, Collider2D collision) { }
        public void HoiMau(int somauhoi, Collider2D collision) { }
        public void SetHealthBOSSz(HelthBOSS HelthBOSSx) { }
    }
}
