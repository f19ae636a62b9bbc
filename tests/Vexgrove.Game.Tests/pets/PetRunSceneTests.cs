using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Skills.Hud;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Pets;

/// <summary>Map 0 under automatic play with each species deployed: the companion follows, the button fires by itself, and the dog's rays and the dragon's breath hit (the frog's cast, a strike where the frog stands, seldom meets a monster while autoplay flees them: PetCompanionTests covers its hits).</summary>
public sealed class PetRunSceneTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public async Task DisposeAsync()
    {
        DevOptions.Autoplay = false;
        ButtonAutoCS.AutoFight = false;
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    private List<JsonElement> Pet(string what) => _s.Lines("pet").Where(e => e.GetProperty("what").GetString() == what).ToList();

    [Theory]
    [InlineData(0, "PetEch", false)]
    [InlineData(1, "PetDog", true)]
    [InlineData(2, "PetRong1", true)]
    [InlineData(3, "KyLan", false)]
    public void Under_autoplay_the_companion_follows_the_hero_and_fires_its_skill(int species, string template, bool hits)
    {
        RunSceneState.Reset();
        PlayerPrefs.SetFloat(ServerKeys.Key("Id_PetSelect{0}"), 11f);
        PlayerPrefs.SetFloat(ServerKeys.Key("Pet_ratran{0}"), species);
        PlayerAssets.Shared.PlayerokCS.SetEXPPet(2_000);
        DevOptions.Autoplay = true;
        DevOptions.Invulnerable = true;
        var host = new HeadlessHost(21);
        host.LoadScene(RunScene.Name);
        host.StepUntil(() => Pet("spawn").Count > 0, 60 * 3, "the companion's spawn");
        var spawn = Assert.Single(Pet("spawn"));
        Assert.Equal(species, spawn.GetProperty("species").GetInt32());
        Assert.Equal(template, spawn.GetProperty("template").GetString());
        ButtonAutoCS.AutoFight = true;
        host.StepUntil(() => Pet("skill").Count > 0, 60 * 3, "the pet skill under auto-fight");
        Assert.Equal(species, Pet("skill")[0].GetProperty("species").GetInt32());
        if (hits) host.StepUntil(() => Pet("hit").Any(h => h.GetProperty("tag").GetString() == "Zombie"), 60 * 40, "a monster hit by the pet's fire");
        // It keeps up with the hero.
        host.StepSeconds(6f);
        var hero = GameObject.FindWithTag("Player")!.transform.position;
        var pet = EngineObject.FindObjectOfType<PetBrain>()!.transform.position;
        Assert.InRange((hero - pet).Length(), 0f, 14f);
        // The button cools down 10 s between skills.
        var button = EngineObject.FindObjectOfType<CountDownSkillPetCS>()!;
        Assert.Equal(10f, button.thoigianhoi);
    }
}
