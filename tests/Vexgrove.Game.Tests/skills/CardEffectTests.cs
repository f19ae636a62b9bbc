/*
 * Casts the skill cards through the hero's TaoKillTheBai and fires the bandit's bullet, then steps
 * the fixture's host and checks hits, positions and lifetimes. The constructor sets the hero's
 * damage to 1000 and seeds the random source; targets record the hits they take. The expected card
 * damage is 0.6 to 1 times the hero's 1000 times the card's factor, so the ranges follow from the
 * factor. Tests that collect spawned objects subscribe to static events and must unsubscribe when
 * done.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Common;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Effects;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>The skill cards' effects and the bandit's bullet, cast through the hero's card caster; the hero deals 1000.</summary>
public sealed class CardEffectTests : IDisposable
{
    private static readonly Vector2 Drop = new(40f, 0f);
    private readonly HeroFixture _f = new();
    private readonly TaoKillTheBai _caster;

    public CardEffectTests()
    {
        _f.Stats.Real.Damage_Player = 1000f;
        _f.D.CapnhattoanbochisovoiData();
        // A fixed seed makes the random damage and positions repeat from run to run.
        GameRandom.InitState(9);
        _caster = _f.Hero.GetComponent<TaoKillTheBai>()!;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Passes over a null result, so it suits only indexes 0 to 4; 5 returns null and is called
    /// directly.
    /// </summary>
    private GameObject Cast(int card, Vector2? at = null) => _caster.Hamvongxoay(card, at ?? Drop)!;

    [Fact]
    public void The_card_casters_list_is_the_shower_the_whirlwind_the_ray_the_pillar_and_the_night_ball()
    {
        Assert.NotNull(Cast(0).GetComponent<GoiQuaCauThienThach>());
        Assert.NotNull(Cast(1).GetComponent<GoiTheBaiLocXoay>());
        Assert.NotNull(Cast(2).GetComponent<TiaLuaTheCS>());
        Assert.NotNull(Cast(3).GetComponent<okxoay>());
        Assert.NotNull(Cast(4).GetComponent<TheCauBongDemCS>());
        Assert.Null(_caster.Hamvongxoay(5, Drop));
        // The caster hands the hero to the card, which needs it to deal damage.
        Assert.Same(_f.Hero, Cast(2).GetComponent<TiaLuaTheCS>()!.Player);
    }

    [Fact]
    public void A_card_hit_is_a_whole_number_from_1200_to_2000_with_a_factor_of_2()
    {
        var monsters = Enumerable.Range(0, 8).Select(i => Targets.Make<ZombieTarget>("Zombie", Drop + new Vector2(0.2f * i, 0f))).ToList();
        var online = Targets.Make<ZombieTarget>("Zombie_TruyNa", Drop);
        var ray = Cast(2).GetComponent<TiaLuaTheCS>()!;
        // Replaced before the first step, so the hit uses factor 2: 1000 × 2 × 0.6 = 1200 up to
        // 1000 × 2 = 2000.
        ray.Offline_SkillSOz = new Offline_SkillSO { Skill_Dame = 2f };
        _f.Host.StepSeconds(0.3f);
        Assert.All(monsters, m => Assert.InRange(Assert.Single(m.Hits).Damage, 1200f, 2000f));
        Assert.All(monsters, m => Assert.Equal(MathF.Truncate(m.Hits[0].Damage), m.Hits[0].Damage));
        Assert.Empty(online.Hits); // cards hurt only offline monsters
        _f.Host.StepSeconds(0.4f);
        Assert.Equal(2, monsters[0].Hits.Count); // its clip opens the collider twice
        _f.Host.StepSeconds(0.5f);
        // A destroyed engine object converts to false; the ray is gone 1.2 s after the cast.
        Assert.False(ray);
    }

    [Fact]
    public void A_card_without_its_hero_hits_nothing()
    {
        var monster = Targets.Make<ZombieTarget>("Zombie", Drop);
        var ray = Cast(2).GetComponent<TiaLuaTheCS>()!;
        ray.Player = null;
        _f.Host.StepSeconds(0.3f);
        Assert.Empty(monster.Hits);
    }

    [Fact]
    public void The_shower_makes_a_meteor_every_0_08_s_within_15_for_12_s_and_the_last_ones_still_strike()
    {
        var made = new List<GameObject>();
        void OnMade(GoiQuaCauThienThach _, GameObject m) => made.Add(m);
        // The event is static, so the handler is removed in the finally block; left on, it would
        // also collect meteors from later tests.
        GoiQuaCauThienThach.Made += OnMade;
        try
        {
            var shower = Cast(0);
            _f.Host.StepSeconds(11.95f);
            Assert.True(shower);
            // Five frames of 1/60 s are 0.083 s, which gives about 143 meteors in 11.95 s.
            Assert.InRange(made.Count, 140, 151); // about 150 (a wait of 0.08 s lasts 5 frames of 1/60 s)
            Assert.All(made.Where(m => m), m => Assert.InRange(Vector2.Distance(new Vector2(m.transform.position.X, m.transform.position.Y), Drop), 0f, 15f));
            _f.Host.StepSeconds(0.1f);
            Assert.False(shower);
            int total = made.Count;
            var last = made[^1];
            Assert.True(last);
            // Placed under the last meteor, made just before the shower ended, to show that it
            // outlives the shower.
            var monster = Targets.Make<ZombieTarget>("Zombie", new Vector2(last.transform.position.X, last.transform.position.Y));
            _f.Host.StepSeconds(1f);
            Assert.Equal(total, made.Count);
            Assert.NotEmpty(monster.Hits);
            Assert.All(monster.Hits, h => Assert.InRange(h.Damage, 900f, 1500f)); // the record's 1.5
        }
        finally { GoiQuaCauThienThach.Made -= OnMade; }
    }

    [Fact]
    public void The_whirlwinds_cards_fly_from_its_centre_to_40_away_and_the_whirlwind_itself_only_pulls()
    {
        var sent = new List<GameObject>();
        var starts = new List<Vector3>();
        // The start is stored at the moment of sending, because the card moves afterwards.
        void OnSent(GoiTheBaiLocXoay _, GameObject c) { sent.Add(c); starts.Add(c.transform.position); }
        GoiTheBaiLocXoay.Sent += OnSent;
        try
        {
            var monster = Targets.Make<ZombieTarget>("Zombie", Drop + new Vector2(1f, 0f));
            Cast(1);
            _f.Host.Step();
            _f.Host.Step();
            var first = sent[0];
            Assert.Equal(new Vector3(Drop, 0f), starts[0]);
            var end = Vector3.Zero;
            // The position is saved before each step, since that step may destroy the card; the
            // last one saved is a frame short of 40.
            while (first) { end = first.transform.position; _f.Host.Step(); }
            Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Y), Drop), 38.5f, 40.01f); // last seen a frame before arrival
            Assert.InRange(sent.Count, 24, 28); // one every 0.05 s
            // A pull has no damage and a push to the left: the monster stands 1 right of the
            // centre.
            var pulls = monster.Hits.Where(h => h.Damage == 0f && h.Knock is { } k && k.X < 0f).ToList();
            Assert.NotEmpty(pulls);
            Assert.Equal(600f, pulls[0].Knock!.Value.Length(), 1); // 30000 × the 0.02 s step, toward the centre
        }
        finally { GoiTheBaiLocXoay.Sent -= OnSent; }
    }

    [Fact]
    public void A_bullet_goes_at_its_first_monster_hit_or_after_its_flight()
    {
        var monster = Targets.Make<ZombieTarget>("Zombie", Drop + new Vector2(5f, 0f));
        ((CircleCollider2D)monster.GetComponent<Collider2D>()!).radius = 2.5f; // wider than the scatter
        var bullet = EngineObject.Instantiate(Templates.Require(nameof(DameDanCS)), new Vector3(Drop, 0f), 0f).GetComponent<DameDanCS>()!;
        bullet.PlayerColider = _f.Collider;
        // Flies from the drop to the monster 5 away in 0.5 s, so the 0.6 s step covers the whole
        // flight.
        bullet.Dichuyen(bullet.gameObject, Drop.X, Drop.Y, Drop.X + 5f, Drop.Y, 0.5f);
        _f.Host.StepSeconds(0.6f);
        Assert.InRange(Assert.Single(monster.Hits).Damage, 60f, 100f);
        Assert.False(bullet);

        var miss = EngineObject.Instantiate(Templates.Require(nameof(DameDanCS)), new Vector3(Drop, 0f), 0f).GetComponent<DameDanCS>()!;
        miss.PlayerColider = _f.Collider;
        // Aimed straight up, away from the monster: alive at 0.45 s, gone at 0.55 s, either side
        // of the 0.5 s flight.
        miss.Dichuyen(miss.gameObject, Drop.X, Drop.Y, Drop.X, Drop.Y + 30f, 0.5f);
        _f.Host.StepSeconds(0.45f);
        Assert.True(miss);
        _f.Host.StepSeconds(0.1f);
        Assert.False(miss);
    }
}
