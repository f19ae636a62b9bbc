using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Monsters;

/// <summary>Monsters made from the shipped templates in a bare headless world.</summary>
public sealed class MonsterTests : IDisposable
{
    private readonly HeadlessHost _host;

    /// <summary>
    /// Run state is static and outlives a test, so it is reset before the world is built. Dispose
    /// clears it again afterwards.
    /// </summary>
    public MonsterTests()
    {
        RunSceneState.Reset();
        _host = new HeadlessHost(5);
        _host.Step();
    }

    public void Dispose() => RunSceneState.Clear();

    /// <summary>
    /// The step after Instantiate lets the monster's start code run; without it a test could read
    /// health that is not scaled yet. The index must name an existing template, since the lookup
    /// result is used without a null check.
    /// </summary>
    private GameObject Spawn(string array, int index, Vector3 at)
    {
        var m = EngineObject.Instantiate(MonsterTemplates.Get(array, index)!, at, 0f);
        _host.Step();
        return m;
    }

    [Fact]
    public void Two_hits_in_one_frame_on_a_dying_monster_pay_its_kill_once_and_the_second_hit_does_nothing()
    {
        TaoQuai.Level_Load = 0;
        var m = Spawn("ZombleArray", 0, new Vector3(50, 0, 0));
        var d = m.GetComponent<Dameable_Zombie>()!;
        // Health is 5 × 2 × 4 = 40 at map 0, so the hit of 39 below leaves 1 and the next hit of 5
        // kills.
        Assert.Equal(5f * 2f * 4f, d.Health);
        var kills = new List<int>();
        var drops = 0;
        var numbers = new List<float>();
        CharacterEvent.taovienexp += (_, _, exp) => kills.Add(exp);
        CharacterEvent.rottrangbi += (_, _) => drops++;
        CharacterEvent.characterDamaged += (_, v) => numbers.Add(v);
        var c = m.GetComponent<Collider2D>()!;
        d.OnHit(39f, c);
        Assert.Empty(kills);
        d.OnHit(5f, c);
        d.OnHit(5f, Vector2.Zero, c, true);
        Assert.Equal([1], kills);
        Assert.Equal(1, drops);
        // The killing hit reports its full 5 although 1 health was left, and the hit after it
        // reports no number.
        Assert.Equal([39f, 5f], numbers);
        _host.Step();
        Assert.True(m == null, "the dead monster is removed at the end of the frame");
    }

    [Fact]
    public void A_boss_plays_its_death_and_only_its_end_pays_the_kill_and_removes_it()
    {
        TaoQuai.Level_Load = 12;
        var m = Spawn("ZombleBOSSArray", 0, new Vector3(60, 0, 0));
        var d = m.GetComponent<Dameable_Zombie>()!;
        // TieuQuy 600 health, 10 damage at map 12
        Assert.Equal(((float)(int)(600f * (12 * 0.31f * 2f + 1f)), 210f), (d.Health, d.DamageZombie));
        var kills = 0;
        CharacterEvent.taovienexp += (_, _, _) => kills++;
        d.OnHit(1e7f, m.GetComponent<Collider2D>()!);
        d.OnHit(1e7f, m.GetComponent<Collider2D>()!);
        // Both hits exceed the health, yet nothing is paid while the death animation runs. The
        // boss merely stops being targetable, and the kill is counted once when the animation
        // ends.
        Assert.Equal(0, kills);
        Assert.False(d.Targetable);
        _host.StepSeconds(2f);
        Assert.Equal(1, kills);
        Assert.True(m == null);
    }

    [Fact]
    public void A_boss_bar_shows_the_health_as_the_boss_loses_it()
    {
        var hero = new GameObject("Bar");
        var bar = hero.AddComponent<HelthBOSS>();
        bar.Pannel = new GameObject("Panel", hero.transform);
        bar.HealthbarBOSS = new GameObject("Slider", hero.transform).AddComponent<Engine.UI.Slider>();
        TaoQuai.Level_Load = 0;
        var m = EngineObject.Instantiate(MonsterTemplates.Get("BOSSArray", 0)!, new Vector3(40, 0, 0), 0f);
        // The bar is attached before the first step, so the boss's start code can already fill in
        // the value and maximum checked below.
        m.GetComponent<IDameable_Zombie>()!.SetHealthBOSSz(bar);
        _host.Step(3);
        Assert.Equal((1500f, 1500f), (bar.HealthbarBOSS.value, bar.HealthbarBOSS.maxValue));
        m.GetComponent<IDameable_Zombie>()!.OnHit(250.5f, m.GetComponent<Collider2D>()!);
        Assert.Equal(1249.5f, bar.HealthbarBOSS.value);
        Assert.Equal("1249.5 / 1500", Dameable_Zombie.BarText(1249.5f, 1500f));
    }

    [Fact]
    public void A_plain_monster_walks_to_the_hero_and_its_touch_hurts_by_a_tenth_of_its_damage()
    {
        TaoQuai.Level_Load = 0;
        var hero = HeroStub(Vector3.Zero);
        var m = Spawn("ZombleArray", 0, new Vector3(6, 0, 0));
        // The step limit turns a monster that never arrives into a failure naming the awaited
        // event, instead of an endless loop.
        _host.StepUntil(() => hero.Hits.Count > 0, 60 * 10, "the monster's touch");
        // The monster's scaled damage at map 0 is 6, so one touch costs 0.6.
        Assert.Equal(0.1f * 6f, hero.Hits[0], 3);
        Assert.True(m.transform.position.X < 6f);
    }

    [Fact]
    public void A_ninja_dashes_only_nearer_than_8_and_walks_again_4_s_later()
    {
        TaoQuai.Level_Load = 0;
        HeroStub(Vector3.Zero);
        // The ninja starts at 8.5, outside its dash range of 8, so it has to walk before the dash
        // can begin.
        var m = Spawn("ZombleArray", 45, new Vector3(8.5f, 0, 0));
        var ninja = m.GetComponent<Zombie_Ninja>()!;
        _host.StepUntil(() => ninja.Dangbancung, 60 * 10, "the dash");
        Assert.Equal(0.9f, ninja.Collider2DGame!.radius);
        // The two waits bracket the 4 s limit: the dash state still holds after 3.9 s and is gone
        // after 4.1 s. The collider radius is 0.9 during it and 0.3 afterwards.
        _host.StepSeconds(3.9f);
        Assert.True(ninja.Dangbancung);
        _host.StepSeconds(0.2f);
        Assert.False(ninja.Dangbancung);
        Assert.Equal(0.3f, ninja.Collider2DGame.radius);
    }

    [Fact]
    public void An_archer_shoots_when_the_hero_is_nearer_than_15_and_the_arrow_hurts_by_60_to_100_percent()
    {
        TaoQuai.Level_Load = 0;
        var hero = HeroStub(Vector3.Zero);
        Spawn("ZombleArray", 8, new Vector3(14.5f, 0, 0));
        _host.StepUntil(() => hero.Hits.Count > 0, 60 * 10, "the arrow");
        // arrow "Cungten": kind TieuQuy, damage 4, map 0: trunc(4) x 0.5 x 4 = 8, spread 4.8 .. 8
        Assert.InRange(hero.Hits[0], 4f, 8f);
        Assert.Equal(hero.Hits[0], MathF.Floor(hero.Hits[0]));
    }

    /// <summary>A hero stand-in that records the damage it takes.</summary>
    private static HeroProbe HeroStub(Vector3 at)
    {
        var go = new GameObject("Hero") { tag = "Player" };
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        // A kinematic body is not moved by contact forces, so the hero stays where the test put it
        // while monsters and arrows reach it.
        rb.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        return go.AddComponent<HeroProbe>();
    }
}
