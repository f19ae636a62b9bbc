/*
 * Pins the rules for the hero's health and mana: armour, invulnerability, pushes, healing, skill
 * costs, regeneration, death and revival, plus the forced move. Each test builds its own
 * HeroFixture, acts on the hero directly, and compares the resulting numbers with the events the
 * fixture recorded. Effects that need time appear only once the host is stepped. Reading health is
 * not passive: a read at zero can set off the death steps, which is why one test reads it
 * repeatedly.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Tests.Run;

public sealed class DamageModelTests
{
    // armour, raw damage, from another player, health taken
    [Theory]
    [InlineData(0f, 2.5f, false, 2)]
    [InlineData(0f, 3.5f, false, 4)]
    [InlineData(1800f, 100f, false, 50)]
    [InlineData(1800f, 100f, true, 89)]
    [InlineData(15000f, 100f, true, 50)]
    [InlineData(15000f, 100f, false, 11)]
    public void Armour_reduces_monster_and_player_hits_by_their_own_factors(float armour, float damage, bool fromPlayer, int taken)
    {
        // The rows fit damage x 1800 / (1800 + armour) for monsters and 15000 / (15000 + armour)
        // for players. At 15000 armour a monster's 100 becomes 10.7, so 11, while a player's
        // becomes 50. Halves round to the even number: 2.5 takes 2 and 3.5 takes 4.
        using var f = new HeroFixture(armour: armour);
        if (fromPlayer) f.D.OnHit(damage, Vector2.Zero, f.Collider, "rival", false, "id", 1);
        else f.D.OnHit(damage, Vector2.Zero, f.Collider);

        Assert.Equal(1000f - taken, f.D.Health);
        // The event carries the rounded loss after armour, not the raw damage.
        Assert.Equal([("ZombieDamaged", (float)taken)], f.Events);
    }

    [Fact]
    public void A_hit_in_the_first_three_seconds_pushes_and_is_shown_but_takes_nothing()
    {
        // Keeps the opening protection that the fixture skips by default.
        using var f = new HeroFixture(skipInvulnerability: false);
        f.D.OnHit(40f, new Vector2(800f, 0f), f.Collider, false);
        f.Host.Step(3);

        Assert.Equal(1000f, f.D.Health);
        Assert.Equal([("ZombieDamaged", 40f)], f.Events);
        Assert.True(f.Position.X > 0.05f, $"pushed to {f.Position.X}");

        // Together with the three frames already run, this passes the three-second window, so the
        // same 40 damage now counts.
        f.Host.StepSeconds(3f);
        f.D.OnHit(40f, Vector2.Zero, f.Collider, false);
        Assert.Equal(960f, f.D.Health);
    }

    [Fact]
    public void A_cleansed_hero_takes_the_damage_without_being_pushed()
    {
        using var f = new HeroFixture();
        f.M.ThanhTay(2f);
        // The same push of 800 moves an unprotected hero in the invulnerability test; here just
        // the damage may come through.
        f.D.OnHit(40f, new Vector2(800f, 0f), f.Collider);
        f.Host.Step(3);
        Assert.Equal(960f, f.D.Health);
        Assert.Equal(0f, f.Position.X, 3);
    }

    [Fact]
    public void A_write_is_kept_between_0_and_the_maximum()
    {
        using var f = new HeroFixture();
        f.D.Health = 5000f;
        Assert.Equal(1000f, f.D.Health);
        f.D.Health = -20f;
        // Reads the stored stat rather than the property, which shows that the limit is applied on
        // writing.
        Assert.Equal(0f, f.Stats.Real.Curren_HP_Player);
        Assert.False(f.D.Targetable);
    }

    [Theory]
    [InlineData(-50, 950f)]
    [InlineData(0, 1000f)]
    [InlineData(120, 1000f)]
    public void GetHealth_heals_and_a_negative_amount_takes_that_much(int amount, float after)
    {
        using var f = new HeroFixture();
        f.D.Health = 1000f;
        f.D.GetHealth(amount);
        Assert.Equal(after, f.D.Health);
        // The event reports the amount asked for: healing 120 at full health changes nothing but
        // still announces 120, and 0 is announced as well. A negative amount is announced as
        // damage with its sign removed.
        if (amount >= 0) Assert.Equal([("characterHealed", (float)amount)], f.Events);
        else Assert.Equal([("ZombieDamaged", 50f)], f.Events);
    }

    [Fact]
    public void TieuThuMana_takes_three_percent_and_returns_it()
    {
        using var f = new HeroFixture(maxMana: 100f);
        Assert.Equal(3f, f.D.TieuThuMana());
        Assert.Equal(97f, f.D.Mana);
    }

    [Fact]
    public void A_skill_tests_one_cost_and_pays_the_other()
    {
        using var f = new HeroFixture();
        f.D.Mana = 30f;
        // The third argument is the mana required and the first is what is paid. With 30 mana the
        // test for 30 passes and 50 is taken, leaving -20; mana has no lower limit here. The
        // second call then fails the test and costs nothing.
        f.D.OnSkill(50f, 7, 30, Vector2.Zero);
        Assert.Equal(-20f, f.D.Mana);
        f.D.OnSkill(50f, 7, 30, Vector2.Zero);
        Assert.Equal(-20f, f.D.Mana);
    }

    // maximum health, heal per tick
    [Theory]
    [InlineData(20000f, 500f)]
    [InlineData(1000f, 50f)]
    public void The_pet_heal_ticks_eleven_times_half_a_second_apart(float maxHealth, float perTick)
    {
        using var f = new HeroFixture(maxHealth: maxHealth);
        // Starting at 1 leaves room for all eleven ticks. 20000 maximum health gives 500 a tick,
        // or 2.5 percent, while 1000 gives 50, where that share would be only 25.
        f.D.Health = 1f;
        f.D.OnSkillPET(0f, Dameable_Character.PetHealSkill, 0, Vector2.Zero);
        f.Host.StepSeconds(6f);
        var heals = f.Events.Where(e => e.ev == "characterHealed").Select(e => e.amount).ToList();
        Assert.Equal(Enumerable.Repeat(perTick, 11), heals);
    }

    [Fact]
    public void The_pet_heal_skips_its_ticks_while_the_hero_is_dead()
    {
        using var f = new HeroFixture();
        f.D.Health = 0f;
        f.D.OnSkillPET(0f, Dameable_Character.PetHealSkill, 0, Vector2.Zero);
        f.Host.StepSeconds(6f);
        Assert.DoesNotContain(f.Events, e => e.ev == "characterHealed");
    }

    [Fact]
    public void Regeneration_adds_health_and_mana_every_five_seconds_but_not_while_blocked()
    {
        using var f = new HeroFixture();
        // Different rates for health and mana would expose a mix-up of the two.
        f.Stats.Real.HealthSpeed_Player = 7f;
        f.Stats.Real.ManaSpeed_Player = 3f;
        f.D.Health = 500f;
        f.D.Mana = 100f;
        f.Host.StepSeconds(5f);
        Assert.Equal(507f, f.D.Health);
        Assert.Equal(103f, f.D.Mana);

        // The 10 second block outlasts the next five-second tick, so health stays at 507.
        f.M.ChanHoiMau(10f);
        f.Host.StepSeconds(5f);
        Assert.Equal(507f, f.D.Health);
    }

    [Fact]
    public void Death_steps_run_once_however_often_the_health_is_read_at_zero()
    {
        using var f = new HeroFixture();
        int deaths = 0;
        Dameable_Character.HeroDied += Count;
        try
        {
            f.D.OnHit(5000f, Vector2.Zero, f.Collider);
            // Each read at zero is a chance to run the death steps again, and the count must stay
            // at 1.
            for (int i = 0; i < 20; i++) _ = f.D.Health;
            f.D.OnHit(10f, Vector2.Zero, f.Collider);
            f.Host.Step(60);
            Assert.Equal(1, deaths);
            Assert.True(f.D.IsDead);
            Assert.True(f.D.battu, "the death animation handed the loss on and made the hero invulnerable");

            f.D.HoiSinhPlayer();
            Assert.Equal(1000f, f.D.Health);
            Assert.True(f.D.Targetable);
            // The next hit must land for a second death to be counted, so it comes after more than
            // the three seconds of protection tested above. The revive has to re-arm the death
            // steps too.
            f.Host.StepSeconds(3.1f);
            f.D.OnHit(5000f, Vector2.Zero, f.Collider);
            Assert.Equal(2, deaths);
        }
        finally { Dameable_Character.HeroDied -= Count; }

        void Count(Dameable_Character _) => deaths++;
    }

    [Fact]
    public void The_forced_move_walks_towards_the_point_and_stops_short_of_it()
    {
        using var f = new HeroFixture();
        f.D.BatDauDiChuyenMang(new Vector2(6f, 0f), 0.3f);
        f.Host.Step(10);
        // More than half of the 6 units is covered in 10 frames, yet the next 30 add less than 3
        // and never reach the point: the move slows down as it gets closer.
        Assert.InRange(f.Position.X, 3f, 3.7f);
        f.Host.Step(30);
        Assert.InRange(f.Position.X, 5.4f, 5.99f);
    }
}
