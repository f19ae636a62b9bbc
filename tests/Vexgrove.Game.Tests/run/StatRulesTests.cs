using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

public class StatRulesTests
{
    // base, player level, grown value. The last rows land on another whole number when the loop is
    // done in double precision (1211 and 1769), which is how a double version would be caught.
    [Theory]
    [InlineData(500f, 1f, 505f)]
    [InlineData(500f, 10f, 552f)]
    [InlineData(50f, 1f, 50f)]       // 50.5 rounds to the even 50
    [InlineData(10f, 1f, 10f)]
    [InlineData(250f, 1f, 252f)]     // 252.5 rounds to the even 252
    [InlineData(350f, 1f, 354f)]     // 353.5 rounds to the even 354
    [InlineData(123.5f, 0f, 124f)]   // level 0 grows nothing but still rounds
    [InlineData(122.5f, -3f, 122f)]
    [InlineData(500f, 0.2f, 505f)]   // a part level counts as a whole step
    [InlineData(2000f, 10f, 2209f)]
    [InlineData(1085f, 11f, 1210f)]
    [InlineData(1601f, 10f, 1768f)]
    public void Growth_by_level_compounds_one_percent_in_single_precision(float value, float level, float expected) =>
        Assert.Equal(expected, StatRules.GrowByLevel(value, level));

    // experience, hero level: level L covers [L(L-1)/2, L(L+1)/2)
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    [InlineData(2f, 2)]
    [InlineData(3f, 3)]
    [InlineData(5.9f, 3)]
    [InlineData(6f, 4)]
    [InlineData(45f, 10)]
    [InlineData(54f, 10)]
    [InlineData(-1f, 0)]
    public void Hero_level_walk(float experience, int level) => Assert.Equal(level, StatRules.HeroLevel(experience));

    // points, inner-power level: level L covers [L(3L-1)/2, (L+1)(3L+2)/2)
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(4f, 1)]
    [InlineData(5f, 2)]
    [InlineData(11f, 2)]
    [InlineData(12f, 3)]
    [InlineData(21f, 3)]
    [InlineData(22f, 4)]
    public void Inner_power_level_walk(float points, int level) => Assert.Equal(level, StatRules.InnerPowerLevel(points));

    [Fact]
    public void Walks_that_pay_every_step_give_no_level()
    {
        Assert.Null(StatRules.HeroLevel(1e9f));
        Assert.Null(StatRules.InnerPowerLevel(1e9f));
        Assert.Null(StatRules.HeroLevelPercent(1e9f));
        // The last level the hero walk can give: 998 covers [497503, 498501).
        Assert.Equal(998, StatRules.HeroLevel(498500f));
        Assert.Null(StatRules.HeroLevel(498501f));
    }

    // experience, percent within the level
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 50f)]
    [InlineData(4f, 33f)]
    [InlineData(5f, 67f)]
    [InlineData(45f, 0f)]
    public void Hero_level_progress_in_percent(float experience, float percent) =>
        Assert.Equal(percent, StatRules.HeroLevelPercent(experience));

    // inner-power level, bonuses on health (2000), mana/damage/armour (500), regenerations (300)
    [Theory]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(1f, 20, 5, 3)]
    [InlineData(2f, 40, 10, 6)]
    [InlineData(10f, 209, 52, 31)]
    public void Inner_power_bonuses(float level, int health, int fiveHundred, int threeHundred)
    {
        Assert.Equal(health, StatRules.InnerPowerBonus(2000f, level));
        Assert.Equal(fiveHundred, StatRules.InnerPowerBonus(500f, level));
        Assert.Equal(threeHundred, StatRules.InnerPowerBonus(300f, level));
    }

    // hero level, then the bonus of kinds 0 damage, 1 armour, 2 health regen, 3 mana regen, 4 health, 5 mana
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 4, 4, 0, 0, 0, 0)]
    [InlineData(5, 20, 20, 16, 12, 400, 200)]
    [InlineData(6, 24, 20, 16, 12, 400, 200)] // 6 mod 6 = 0: only damage
    [InlineData(10, 40, 36, 28, 20, 600, 200)]
    public void Hero_level_bonuses(int level, int dmg, int armour, int healthRegen, int manaRegen, int health, int mana)
    {
        int[] expected = [dmg, armour, healthRegen, manaRegen, health, mana];
        for (var kind = 0; kind < 6; kind++)
            Assert.True(expected[kind] == StatRules.HeroLevelBonus(level, kind, 0f), $"kind {kind} at hero level {level}");
        Assert.Equal(107.5f, StatRules.HeroLevelBonus(1, 0, 103.5f));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(200f, 10)]
    [InlineData(600f, 25)]
    [InlineData(1800f, 50)]
    [InlineData(50f, 3)]
    public void Armour_reduction_percent(float armour, int percent) => Assert.Equal(percent, StatRules.ArmourReductionPercent(armour));

    // damage, K, armour, health, mana, health regen, mana regen, speed, crit, power
    [Theory]
    [InlineData(100f, 2, 50f, 1000f, 500f, 6f, 5f, 10f, 5f, 86f)]   // S = 433, 86.6 cut to 86
    [InlineData(100f, 3, 50f, 1000f, 500f, 6f, 5f, 10f, 5f, 106f)]  // S = 533
    [InlineData(-19.5f, 2, 0f, 0f, 0f, 0f, 0f, 0f, 0f, -7f)]        // S = -39, -7.8 cuts toward zero
    [InlineData(0f, 2, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Combat_power(float damage, int k, float armour, float health, float mana, float healthRegen,
        float manaRegen, float speed, float crit, float power) =>
        Assert.Equal(power, StatRules.CombatPower(damage, k, armour, health, mana, healthRegen, manaRegen, speed, crit));

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1000f, 0)]
    [InlineData(1000.5f, 1)]
    [InlineData(2000f, 1)]
    [InlineData(2001f, 2)]
    [InlineData(3500f, 3)]
    [InlineData(4001f, 4)]
    [InlineData(5001f, 5)]
    [InlineData(10000f, 6)]
    [InlineData(10001f, 7)]
    public void Aura_tier(float power, int tier) => Assert.Equal(tier, StatRules.AuraTier(power));
}
