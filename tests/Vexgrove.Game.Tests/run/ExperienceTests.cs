/*
 * Checks how gained experience becomes a hero level, a percentage and a separate level for the
 * current map, and how a knife pickup reaches the hero. Widgets must run before GetExp in tests
 * that read the texts, since it gives the hero the labels and bars to write to. Static hooks and
 * the report list are set per test and cleared in finally blocks, so one test's listeners do not
 * count another's events.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Tests.Run;

public sealed class ExperienceTests
{
    private static (Text level, Text percent, Slider bar, Text map) Widgets(Dameable_Character d)
    {
        d.expbartext_level = new GameObject("L").AddComponent<Text>();
        d.expbartext_phantram = new GameObject("P").AddComponent<Text>();
        d.expbar = new GameObject("B").AddComponent<Slider>();
        d.expbar.maxValue = 100f;
        d.Level_Text_MAP = new GameObject("M").AddComponent<Text>();
        d.Exp_bar_MAP = new GameObject("MB").AddComponent<Slider>();
        return (d.expbartext_level, d.expbartext_phantram, d.expbar, d.Level_Text_MAP);
    }

    // experience gained from 0, level text, percentage text, stored level
    [Theory]
    [InlineData(349f, "Lvl 0", "100%", 0f)]
    [InlineData(350f, "Lvl 1", "0%", 1f)]
    [InlineData(500f, "Lvl 1", "12%", 1f)]
    [InlineData(950f, "Lvl 1", "50%", 1f)]
    [InlineData(1549f, "Lvl 1", "100%", 1f)]
    [InlineData(1550f, "Lvl 2", "0%", 2f)]
    [InlineData(41750f, "Lvl 10", "0%", 10f)]
    [InlineData(9_551_250f, "Lvl 150 MAX", "100%", 0f)]
    public void A_gain_shows_the_level_and_the_percentage_of_the_next_step(float gain, string level, string percent, float stored)
    {
        using var f = new HeroFixture();
        var w = Widgets(f.D);
        // Level 1 starts at 350 and level 2 at 1550, a step of 1200. A gain of 950 is 600 into it,
        // so 50%; 1549 rounds to 100% while still level 1.
        f.D.GetExp(gain, f.Collider);

        Assert.Equal((level, percent), (w.level.text, w.percent.text));
        Assert.Equal(stored, f.D.Level_user);
        // At 9,551,250 the text shows the top level, but the stored level and experience both go
        // back to 0.
        Assert.Equal(gain >= 9_551_250f ? 0f : gain, f.D.Expuser);
    }

    [Fact]
    public void A_knife_pickup_flies_in_on_26_frames_then_gives_one_knife_to_the_hero_that_touches_it()
    {
        using var f = new HeroFixture();
        var knife = f.D.NemDao()!;
        var collider = knife.GetComponent<Engine.Physics.CircleCollider2D>()!;
        int frames = 0;
        // The collider stays off during the flight, so the knife cannot be picked up early. The
        // limit of 100 keeps a knife that never lands from hanging the test.
        while (!collider.enabled && frames < 100)
        {
            f.Host.Step();
            frames++;
        }
        // placed at the throw and on 25 more frames; the 26th frame after the throw (the 27th of the flight) ends it
        Assert.Equal(26, frames);
        int started = 0;
        // This hook is assigned rather than added to, so it replaces any earlier handler and is
        // cleared with null.
        Dameable_Character.KichHoatDaoXoay = () => started++;
        try
        {
            knife.transform.position = f.Position;
            f.Host.Step(3);
        }
        finally
        {
            Dameable_Character.KichHoatDaoXoay = null;
        }
        // An unset count reads as 2, so 3 means one knife was added. Three frames of contact must
        // still give one knife and one start.
        Assert.Equal((3, 1), (Engine.Storage.PlayerPrefs.GetInt("SoDaoSinhTon1", 2), started));
    }

    [Fact]
    public void One_gain_worth_several_levels_levels_up_once_with_one_full_restore()
    {
        using var f = new HeroFixture();
        Widgets(f.D);
        var levels = new List<string>();
        Report.Captured = levels;
        try
        {
            // Lowered first so that the full restore can be seen.
            f.D.Health = 100f;
            f.D.GetExp(3600f, f.Collider);
        }
        finally
        {
            Report.Captured = null;
        }
        // Going from level 0 to 3 must write one line with the final level, not one line for each
        // level passed.
        Assert.Equal(["{\"ev\":\"levelup\",\"level\":3}"], levels.Where(l => l.Contains("\"levelup\"")));
        Assert.Equal(f.D.MaxHealth, f.D.Health);
    }

    [Fact]
    public void A_gain_of_40_from_0_gives_map_level_2_and_one_knife_pickup()
    {
        using var f = new HeroFixture();
        var w = Widgets(f.D);
        var pickups = new List<int>();
        void Thrown(Dameable_Character _, int level) => pickups.Add(level);
        Dameable_Character.MapLevelReached += Thrown;
        try
        {
            f.D.GetExp(40f, f.Collider);
            // A tiny second gain must not report map level 2 again or throw another knife.
            f.D.GetExp(0.1f, f.Collider);
        }
        finally
        {
            Dameable_Character.MapLevelReached -= Thrown;
        }
        Assert.Equal("2", w.map.text);
        Assert.Equal([2], pickups);
        Assert.Single(EngineObject.FindObjectsOfType<SkillRotMoiCS>());
        // Map experience grows 45 times as fast as the gain: 40 gives 1800 and 0.1 gives 4.5.
        Assert.Equal(1800f + 4.5f, f.D.Exp_MAP, 3);
    }
}
