/*
 * Checks how LoadingGame turns a hero's catalogue values into the player's stat block, and when a
 * new account starts with damage numbers shown. Chain builds a loading component with a catalogue
 * of one hero, and the tests call ComputeStatBlock on it directly, without a server or a scene.
 * The store and the shared assets are static, so the constructor resets them before each test and
 * Dispose resets the game loop after it.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Profile;

public sealed class StatBlockTests : IDisposable
{
    public StatBlockTests()
    {
        PlayerPrefs.UseMemory();
        PlayerAssets.ResetShared();
    }

    public void Dispose() => GameLoop.Reset();

    /// <summary>
    /// The hero given here is the whole catalogue, so index 0 is valid and index 1 is already
    /// outside it.
    /// </summary>
    private static LoadingGame Chain(HeroParameter hero)
    {
        _ = new HeadlessHost();
        var go = new GameObject("chain");
        var chain = go.AddComponent<LoadingGame>();
        chain.uidata = go.AddComponent<UIData>().UseSharedAssets(PlayerAssets.Shared);
        chain.thongtinPlayer = new InfoPlayercodeSO();
        chain._CapHeroesSO = new CapHeroesSO();
        chain.ListHeroes = new HeroesListCodeSO();
        chain.ListHeroes.ListHeroSO.Add(new HeroListFULL { ListHeroSO = new UseHeroSO { ChisoHero = hero } });
        return chain;
    }

    /// <summary>
    /// The hero level is added first and the player level grows the sum. In the first row 1000 +
    /// 400 = 1400 becomes 1414 at 1 %, and 50 + 24 = 74 becomes 74.74, rounded to 75.
    /// </summary>
    [Theory]
    // health, damage, hero experience, player level -> health, damage. Experience 15 is hero level 6
    // (+400 health, +24 damage), experience 0 hero level 1 (+4 damage); each player level adds 1 %, rounded.
    [InlineData(1000f, 50f, 15f, 1f, 1414f, 75f)]
    [InlineData(1000f, 50f, 0f, 0f, 1000f, 54f)]
    [InlineData(1000f, 50f, 0f, 1f, 1010f, 55f)]
    public void The_base_block_is_the_hero_raised_by_hero_level_and_grown_by_player_level(float health, float damage, float heroExp, float level, float hp, float dmg)
    {
        var chain = Chain(new HeroParameter { Max_health = health, Dame_basic = damage, Max_mana = 100, Skill1 = 3, Skill4 = 9 });
        chain.thongtinPlayer.Level_Player = level;
        Assert.True(chain.ComputeStatBlock(0, heroExp));
        var b = chain.thongtinPlayer;
        Assert.Equal((hp, dmg), (b.HP_Player, b.Damage_Player));
        Assert.Equal((b.HP_Player, b.MP_Player), (b.Curren_HP_Player, b.Curren_MP_Player));
        Assert.Equal((3f, 9f, 0), (b.Skill1, b.Skill4, b.Select_Heroes));
        Assert.Equal(heroExp, chain._CapHeroesSO.DanhSachLHeroes.FindIndex(0));
    }

    [Fact]
    public void A_hero_outside_the_catalogue_changes_nothing()
    {
        var chain = Chain(new HeroParameter { Max_health = 1000 });
        // The 5 is a marker: a refused hero must leave the block as it was, not clear it or fill
        // it halfway.
        chain.thongtinPlayer.HP_Player = 5;
        Assert.False(chain.ComputeStatBlock(1, 15));
        Assert.Equal(5f, chain.thongtinPlayer.HP_Player);
    }

    /// <summary>
    /// Memory matters on Android alone, since the same 3000 shows the numbers on Linux. A reading
    /// of 0 does not count as small.
    /// </summary>
    [Theory]
    [InlineData(3000, Vexgrove.Engine.Device.RuntimePlatform.Android, false)]
    [InlineData(4001, Vexgrove.Engine.Device.RuntimePlatform.Android, true)]
    [InlineData(0, Vexgrove.Engine.Device.RuntimePlatform.Android, true)]
    [InlineData(3000, Vexgrove.Engine.Device.RuntimePlatform.LinuxPlayer, true)]
    public void A_new_account_shows_damage_numbers_unless_it_is_a_small_android_device(int memory, Vexgrove.Engine.Device.RuntimePlatform platform, bool shown)
        => Assert.Equal(shown, LoadingGame.ShowsDamageNumbers(memory, platform));
}
