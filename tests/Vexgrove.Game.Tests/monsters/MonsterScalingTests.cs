/*
 * Pins the numbers of the monster scaling functions as pure calls, with no world or setup. One
 * theory gives base health 100 and base damage 10, so each expected value reads as a factor; the
 * other two scale a base of 10 for projectiles and hit areas.
 */
using Vexgrove.Game.Monsters;

namespace Vexgrove.Game.Tests.Monsters;

public sealed class MonsterScalingTests
{
    /// <summary>
    /// For Quai the health factor is four times the damage factor: map 2 gives 1200 / 100 = 12
    /// against 30 / 10 = 3. Maps 50 and 300 give the same result, and the unknown kind Dragon
    /// yields zeros rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("Quai", 12, 3200f, 80f)]
    [InlineData("QuaiPro", 12, 1020f, 51f)]
    [InlineData("TieuQuy", 12, 844f, 210f)]
    [InlineData("ThanChet", 12, 844f, 210f)]
    [InlineData("BOSSPro", 12, 100f, 10f)]
    [InlineData("TieuQuy", 305, 564f, 160f)]
    [InlineData("TieuQuy", 300, 100f, 10f)]
    [InlineData("TieuQuy", 0, 100f, 30f)]
    [InlineData("Quai", 0, 800f, 20f)]
    [InlineData("Quai", 1, 800f, 20f)]
    [InlineData("Quai", 2, 1200f, 30f)]
    [InlineData("Quai", 49, 12800f, 320f)]
    [InlineData("Quai", 50, 13600f, 340f)]
    [InlineData("Quai", 300, 13600f, 340f)]
    [InlineData("Dragon", 12, 0f, 0f)]
    public void Health_100_and_damage_10_scale_by_kind_and_map(string kind, int map, float health, float damage)
    {
        var (h, d) = MonsterScaling.Scale(kind, 100f, 10f, map);
        Assert.Equal((health, damage), (h, d));
    }

    [Theory]
    [InlineData("TieuQuy", 12, 80f)]
    [InlineData("TieuQuy", 0, 20f)]
    [InlineData("TieuQuy", 305, 305f)]
    [InlineData("TieuQuy", 299, 1514f)]
    [InlineData("TieuQuy", 300, 5f)]
    [InlineData("Quai", 12, 10f)]
    public void Enemy_projectiles_of_the_boss_kinds_grow_with_the_map(string kind, int map, float expected) =>
        Assert.Equal(expected, MonsterScaling.ProjectileDamage(kind, 10f, map));

    [Theory]
    [InlineData(12, 28f)]
    [InlineData(305, 50f)]
    [InlineData(0, 10f)]
    public void Hit_areas_grow_with_the_map(int map, float expected) => Assert.Equal(expected, MonsterScaling.AreaDamage(10f, map));
}
