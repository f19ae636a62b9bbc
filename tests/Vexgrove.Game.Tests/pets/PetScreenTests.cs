using System.Globalization;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;
using Vexgrove.Game.Tests.Forge;
using Vexgrove.Game.Tests.Scenes;

namespace Vexgrove.Game.Tests.Pets;

/// <summary>The pets of "MenuGame" through pointer input against the embedded server.</summary>
public sealed class PetScreenTests : IAsyncLifetime
{
    // Every draw at its top: a 5-star dragon rolls its ceilings 270 / 108 / 1081 and grade "SS".
    private readonly ForgeServer _s = new(new ScriptedDrawSource(PetRoll.DrawSteps));
    private ScreenFixture _ui = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;
    private static DataPetUse Record => Hub._DataPetUse;
    private static Textbosung T => GameContent.Shared.Textbosung;

    private List<JsonElement> Pet(string action) =>
        _s.Report.Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("ev").GetString() == "pet" && e.GetProperty("action").GetString() == action).ToList();

    private static GameObject Popup => EngineObject.FindObjectOfType<ManagerShowPetTrungCs>()!.PannelShow;

    private static string Text(string name) => ScreenFixture.TextOf(name);

    private void PressAction(string label)
    {
        var parent = ScreenFixture.Find("ItemActions").transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            var b = parent.GetChild(i).gameObject;
            if (b.activeSelf && b.GetComponentInChildren<Text>()?.text == label) { _ui.Click(b); return; }
        }
        throw new Xunit.Sdk.XunitException($"no action \"{label}\"");
    }

    [Fact]
    public async Task Hatch_deploy_feed_and_sell_a_dragon_through_the_screens()
    {
        _s.Put(0, "9965|1|0|0|0");
        _s.Put(1, "9960|25|0|0|0");
        await _s.Agree();
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        _ui.StepUntil(() => Pet("list").Count == 1, "the list load at start");
        Assert.Equal(-1f, Record.GetPet_ratran());                // no pets: the no-pet state
        var damage = Hub.RealInfoPlayer.Damage_Player;
        var health = Hub.RealInfoPlayer.HP_Player;

        // The egg from the bag: the server hatches it, then the device drops it.
        _ui.Click("Bag");
        _ui.Click(ScreenFixture.Find("Cell 0"));
        PressAction(T.motrung.GetLocalizedString());
        _ui.StepUntil(() => Popup.activeInHierarchy, "the egg popup");
        Assert.Equal("SS", Text("LoaiPet"));
        Assert.Equal(PetRoll.Stars(5), Text("SoSao"));
        Assert.Equal(0, Hub.inventoryData.CountUnstarred(9965));
        var egg = Pet("egg").Single();
        Assert.Equal((2, 5, 8, 270, 108, 1081), (egg.GetProperty("species").GetInt32(), egg.GetProperty("stars").GetInt32(), egg.GetProperty("score").GetInt32(),
            egg.GetProperty("damage").GetInt32(), egg.GetProperty("armour").GetInt32(), egg.GetProperty("health").GetInt32()));
        var id = egg.GetProperty("id").GetInt32();
        _ui.Click("PetEggOK");
        Assert.False(Popup.activeInHierarchy);
        Assert.True(ManagerPetCS.CoThayDoi);
        _ui.Press(Vexgrove.Engine.Input.KeyCode.Escape);             // the bag closes
        _ui.Host.StepSeconds(0.3f);

        // The panel reloads once, with the new card.
        _ui.Click("Pets");
        _ui.StepUntil(() => Pet("list").Count == 2, "the reload");
        Assert.False(ManagerPetCS.CoThayDoi);
        var card = ScreenFixture.Find("PetCard");
        Assert.Equal(id, card.GetComponent<UIInventoryPet>()!.LayID());
        _ui.Click(card);
        Assert.Equal("270", Text("Stat0_1"));      // own damage
        Assert.Equal("270", Text("Stat0_2"));      // the 5-star ceiling
        Assert.Equal("1081", Text("Stat2_2"));
        Assert.Equal(T.dau.GetLocalizedString(), ScreenFixture.Find("PetDeploy").GetComponentInChildren<Text>()!.text);
        Assert.False(EngineObject.FindObjectOfType<ManagerPetGetDataCS>()!.ButtonChoAn.activeSelf);

        // Deploy at level 1 (pool 0): the hero gains the pet's stats.
        _ui.Click("PetDeploy");
        Assert.Equal(id, (int)Record.GetId_PetSelect());
        Assert.Equal((2f, 270f, 108f, 1081f), (Record.GetPet_ratran(), Record.GetPet_SatThuong(), Record.GetPet_Giap(), Record.GetPet_Mau()));
        Assert.Equal(damage + 270f, Hub.RealInfoPlayer.Damage_Player, 1);
        Assert.Equal(health + 1081f, Hub.RealInfoPlayer.HP_Player, 1);
        Assert.Equal("Lv. 1", Text("TextLevel"));
        Assert.Equal("   0/10 " + ManagerPetGetDataCS.Food, Text("TextTienDo"));
        Assert.Equal(T.nghi.GetLocalizedString(), ScreenFixture.Find("PetDeploy").GetComponentInChildren<Text>()!.text);
        _ui.Host.StepSeconds(0.3f);
        Assert.Equal(id, Convert.ToInt64(await _s.Scalar("SELECT pet FROM profile_players"), CultureInfo.InvariantCulture));

        // A second press inside the lock changes nothing.
        _ui.Click("PetDeploy");
        Assert.Equal(id, (int)Record.GetId_PetSelect());
        _ui.Host.StepSeconds(2.2f);

        // Feed: 25 food at pool 0 -> 10 eaten, level 2, 0 of 60, the stats doubled.
        _ui.Click("PetFeed");
        _ui.StepUntil(() => Pet("feed").Count == 1, "the feed");
        Assert.Equal(10, Pet("feed")[0].GetProperty("eaten").GetInt32());
        Assert.Equal(15, Hub.inventoryData.CountUnstarred(ItemNumbers.ThucAnPet));
        Assert.Equal(10, PlayerPrefs.GetInt("EXPPet1"));
        Assert.Equal("Lv. 2", Text("TextLevel"));
        Assert.Equal("   0/60 " + ManagerPetGetDataCS.Food, Text("TextTienDo"));
        Assert.Equal("15 " + ManagerPetGetDataCS.Food, Text("TextThucAn"));
        Assert.Equal(540f, Record.GetPet_SatThuong());
        Assert.Equal("540", Text("Stat0_0"));
        Assert.Equal(10L, Convert.ToInt64(await _s.Scalar("SELECT pet_experience FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal("9960|15|0|0|0", (await _s.ServerBag())[1]);
        _ui.Host.StepSeconds(2.2f);

        // Sell: a 5-star dragon offers 5,000 food, which comes by mail; the hero loses the pet's stats.
        _ui.Click("PetSell");
        Assert.Equal(T.LayTextXacNhanBanPet(GameContent.Shared.Pets.DanhSachPet[2].Name_Pet.GetLocalizedString(), 5, 5000), Text("TextXacNhanBanPetVaPhanThuong"));
        Assert.Contains("5000", Text("TextXacNhanBanPetVaPhanThuong"));
        _ui.Click("PetSellConfirm");
        _ui.StepUntil(() => Pet("sale").Count == 1, "the sale");
        Assert.Equal("ok", Pet("sale")[0].GetProperty("result").GetString());
        Assert.Equal(-1f, Record.GetId_PetSelect());
        Assert.Equal(damage, Hub.RealInfoPlayer.Damage_Player, 1);
        Assert.Equal("1.9960-5000", (string)(await _s.Scalar("SELECT attachments FROM mail_letters"))!);
        Assert.Empty(EngineObject.FindObjectsOfType<UIInventoryPet>());
        Assert.True(ManagerPetCS.CoThayDoi);
    }
}
