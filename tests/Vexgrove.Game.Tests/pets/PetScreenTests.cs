/*
 * Drives the pet screens of the menu scene with clicks and compares what four places say: the
 * screen, the deployed-pet record in PlayerPrefs, the server's database and the report lines. One
 * class takes a single dragon from egg to sale in one session, so each step relies on the state
 * the step before it left. The other puts owned pets into the database first and checks how the
 * list load, the gallery and a sale treat them. Bag, rows and preferences must be ready before the
 * scene opens, because the list loads at start. ManagerPetCS.CoThayDoi links the steps: hatching
 * or selling raises it, and a completed load lowers it.
 */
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
    /// <summary>
    /// Set inside the test, not in InitializeAsync, because opening the scene already starts the
    /// list load and the data must be in place by then.
    /// </summary>
    private ScreenFixture _ui = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>
    /// Searched for at each use, so no reference to an object of an earlier scene is kept.
    /// </summary>
    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;
    private static DataPetUse Record => Hub._DataPetUse;
    private static Textbosung T => GameContent.Shared.Textbosung;

    /// <summary>
    /// Report lines pile up during a test, so the steps wait for a total: one "list" line after the
    /// start, two after the reload.
    /// </summary>
    private List<JsonElement> Pet(string action) =>
        _s.Lines("pet").Where(e => e.GetProperty("action").GetString() == action).ToList();

    /// <summary>
    /// Reached through its manager, so the panel can be examined while it is hidden.
    /// </summary>
    private static GameObject Popup => EngineObject.FindObjectOfType<ManagerShowPetTrungCs>()!.PannelShow;

    private static string Text(string name) => ScreenFixture.TextOf(name);

    private void PressAction(string label)
    {
        var parent = ScreenFixture.Find("ItemActions").transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            var b = parent.GetChild(i).gameObject;
            // Hidden buttons are skipped, since an action that the item does not offer may still
            // be a child here. It returns after the first match, so one call clicks one button.
            if (b.activeSelf && b.GetComponentInChildren<Text>()?.text == label) { _ui.Click(b); return; }
        }
        // A missing label fails here by name instead of as a timeout in a later wait.
        throw new Xunit.Sdk.XunitException($"no action \"{label}\"");
    }

    [Fact]
    public async Task Hatch_deploy_feed_and_sell_a_dragon_through_the_screens()
    {
        // The first two fields are the item number and the count: one egg (9965) here, and 25
        // pieces of food (9960) in the next slot.
        _s.Put(0, "9965|1|0|0|0");
        _s.Put(1, "9960|25|0|0|0");
        await _s.Agree();
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        _ui.StepUntil(() => Pet("list").Count == 1, "the list load at start");
        // A store never written would read species 0, so -1 shows that the empty list has cleared
        // the record.
        Assert.Equal(-1f, Record.GetPet_ratran());                // no pets: the no-pet state
        // Damage and health without a pet, kept as the base for the checks after deploying and
        // after the sale.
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
        // Three draws of 1 sum to 3, which is score 8. The stats are the 5-star ceilings, so own
        // value and ceiling agree on the detail panel later.
        Assert.Equal((2, 5, 8, 270, 108, 1081), (egg.GetProperty("species").GetInt32(), egg.GetProperty("stars").GetInt32(), egg.GetProperty("score").GetInt32(),
            egg.GetProperty("damage").GetInt32(), egg.GetProperty("armour").GetInt32(), egg.GetProperty("health").GetInt32()));
        // The server gives out the id, so the test takes it from the report and follows the pet by
        // it from here on.
        var id = egg.GetProperty("id").GetInt32();
        _ui.Click("PetEggOK");
        Assert.False(Popup.activeInHierarchy);
        // Hatching only marks the list as changed; the reload waits until the pet panel is opened.
        Assert.True(ManagerPetCS.CoThayDoi);
        _ui.Press(Vexgrove.Engine.Input.KeyCode.Escape);             // the bag closes
        _ui.Host.StepSeconds(0.3f);

        // The panel reloads once, with the new card.
        _ui.Click("Pets");
        // The second "list" line is this reload; the first came from the start of the scene.
        _ui.StepUntil(() => Pet("list").Count == 2, "the reload");
        Assert.False(ManagerPetCS.CoThayDoi);
        var card = ScreenFixture.Find("PetCard");
        Assert.Equal(id, card.GetComponent<UIInventoryPet>()!.LayID());
        _ui.Click(card);
        // In these names the first digit is the row (0 damage, 2 health) and the second the
        // column: 0 the value at the current level, 1 the pet's own, 2 the ceiling.
        Assert.Equal("270", Text("Stat0_1"));      // own damage
        Assert.Equal("270", Text("Stat0_2"));      // the 5-star ceiling
        Assert.Equal("1081", Text("Stat2_2"));
        Assert.Equal(T.dau.GetLocalizedString(), ScreenFixture.Find("PetDeploy").GetComponentInChildren<Text>()!.text);
        Assert.False(EngineObject.FindObjectOfType<ManagerPetGetDataCS>()!.ButtonChoAn.activeSelf);

        // Deploy at level 1 (pool 0): the hero gains the pet's stats.
        _ui.Click("PetDeploy");
        Assert.Equal(id, (int)Record.GetId_PetSelect());
        Assert.Equal((2f, 270f, 108f, 1081f), (Record.GetPet_ratran(), Record.GetPet_SatThuong(), Record.GetPet_Giap(), Record.GetPet_Mau()));
        // The 1 is the number of decimals compared, which leaves room for float rounding in the
        // hero's sums.
        Assert.Equal(damage + 270f, Hub.RealInfoPlayer.Damage_Player, 1);
        Assert.Equal(health + 1081f, Hub.RealInfoPlayer.HP_Player, 1);
        Assert.Equal("Lv. 1", Text("TextLevel"));
        Assert.Equal("   0/10 " + ManagerPetGetDataCS.Food, Text("TextTienDo"));
        Assert.Equal(T.nghi.GetLocalizedString(), ScreenFixture.Find("PetDeploy").GetComponentInChildren<Text>()!.text);
        // The deployed id goes to the server in a request of its own, so the host runs on before
        // the database is read.
        _ui.Host.StepSeconds(0.3f);
        Assert.Equal(id, Convert.ToInt64(await _s.Scalar("SELECT pet FROM profile_players"), CultureInfo.InvariantCulture));

        // A second press inside the lock changes nothing but the wait notice.
        _ui.Click("PetDeploy");
        // The button now shows its other label, so an unchanged id means that the second press was
        // refused, not that it deployed the pet again.
        Assert.Equal(id, (int)Record.GetId_PetSelect());
        Assert.Single(Pet("deploy"));
        Assert.Single(_s.Report, l => l.Contains("\"ev\":\"notice\"") && l.Contains("doisau5giay"));
        // Gives the lock time to run out before the next button is pressed.
        _ui.Host.StepSeconds(2.2f);

        // Feed: 25 food at pool 0 -> 10 eaten, level 2, 0 of 60, the stats doubled.
        _ui.Click("PetFeed");
        _ui.StepUntil(() => Pet("feed").Count == 1, "the feed");
        Assert.Equal(10, Pet("feed")[0].GetProperty("eaten").GetInt32());
        // Level 1 needs only 10, so the other 15 pieces stay in the bag.
        Assert.Equal(15, Hub.inventoryData.CountUnstarred(ItemNumbers.ThucAnPet));
        // The key ends in the server number, here 1, and holds the whole food pool from which the
        // level is worked out.
        Assert.Equal(10, PlayerPrefs.GetInt("EXPPet1"));
        Assert.Equal("Lv. 2", Text("TextLevel"));
        Assert.Equal("   0/60 " + ManagerPetGetDataCS.Food, Text("TextTienDo"));
        Assert.Equal("15 " + ManagerPetGetDataCS.Food, Text("TextThucAn"));
        // Feeding deploys the pet again at its new level, which rewrites the record: 270 x 2 =
        // 540. Without that the hero would keep the stats of level 1.
        Assert.Equal(540f, Record.GetPet_SatThuong());
        Assert.Equal("540", Text("Stat0_0"));
        Assert.Equal(10L, Convert.ToInt64(await _s.Scalar("SELECT pet_experience FROM profile_players"), CultureInfo.InvariantCulture));
        Assert.Equal("9960|15|0|0|0", (await _s.ServerBag())[1]);
        Assert.Equal("10", Vexgrove.Game.Tests.Inventory.InventoryServer.Fields(_s.Requests(ManagerPetGetDataCS.FeedEndpoint)[^1])["Exp_pet"]);
        _ui.Host.StepSeconds(0.3f);
        Assert.Equal(id.ToString(CultureInfo.InvariantCulture), Vexgrove.Game.Tests.Inventory.InventoryServer.Fields(_s.Requests("PET/capnhatpetdangchon.php")[^1])["PetDangChon"]);
        Assert.Equal(2, _s.Requests("PET/capnhatpetdangchon.php").Count);   // the deploy, then the feed's deploy again
        _ui.Host.StepSeconds(1.9f);

        // Sell: a 5-star dragon offers 5,000 food, which comes by mail; the hero loses the pet's stats.
        _ui.Click("PetSell");
        // The text is built from the pet's name, its 5 stars and the 5000 food that
        // PetRoll.SaleFood gives for species 2.
        Assert.Equal(T.LayTextXacNhanBanPet(GameContent.Shared.Pets.DanhSachPet[2].Name_Pet.GetLocalizedString(), 5, 5000), Text("TextXacNhanBanPetVaPhanThuong"));
        Assert.Contains("5000", Text("TextXacNhanBanPetVaPhanThuong"));
        _ui.Click("PetSellConfirm");
        _ui.StepUntil(() => Pet("sale").Count == 1, "the sale");
        Assert.Equal("ok", Pet("sale")[0].GetProperty("result").GetString());
        Assert.Equal(-1f, Record.GetId_PetSelect());
        // Damage is back at the base taken before deploying, so the sale removes the doubled 540
        // and not just the 270 first added.
        Assert.Equal(damage, Hub.RealInfoPlayer.Damage_Player, 1);
        // The letter carries item 9960, the same food as in the bag, with the full amount of 5000.
        Assert.Equal("1.9960-5000", (string)(await _s.Scalar("SELECT attachments FROM mail_letters"))!);
        Assert.Empty(EngineObject.FindObjectsOfType<UIInventoryPet>());
        Assert.True(ManagerPetCS.CoThayDoi);
        _ui.Host.StepSeconds(0.3f);
        // An id of -1 tells the server that no pet is deployed any more.
        Assert.Equal("-1", Vexgrove.Game.Tests.Inventory.InventoryServer.Fields(_s.Requests("PET/capnhatpetdangchon.php")[^1])["PetDangChon"]);
    }
}

/// <summary>The list load at start writes the deployed-pet record; the gallery's fixed entries.</summary>
public sealed class PetListTests : IAsyncLifetime
{
    private readonly ForgeServer _s = new();
    private ScreenFixture _ui = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    private static ManagerPetGetDataCS Screen => EngineObject.FindObjectOfType<ManagerPetGetDataCS>()!;

    /// <summary>
    /// Inserts a pet as if it had been hatched on this device on server 1. The record is the list
    /// reply's without the id: species/score/stars/damage/health/armour, so health comes before
    /// armour.
    /// </summary>
    private Task Own(int id, string record) => _s.Server.Host.Db.Write(s => s.Execute(
        "INSERT INTO pets_owned (id, server, device, species, score, stars, damage, health, armour, hatched_at) VALUES (@i, 1, @d, @p, @g, @st, @dm, @h, @a, 0)",
        ("i", id), ("d", Vexgrove.Engine.Device.SystemInfo.deviceUniqueIdentifier),
        ("p", int.Parse(record.Split('/')[0])), ("g", int.Parse(record.Split('/')[1])), ("st", int.Parse(record.Split('/')[2])),
        ("dm", int.Parse(record.Split('/')[3])), ("h", int.Parse(record.Split('/')[4])), ("a", int.Parse(record.Split('/')[5]))));

    [Fact]
    public async Task The_list_builds_the_last_record_first_then_the_deployed_card_leads_and_fills_the_record()
    {
        // The reply is "2|11/0/5/3/40/200/30|12/2/8/5/90/400/60".
        await Own(11, "0/5/3/40/200/30");
        await Own(12, "2/8/5/90/400/60");
        await _s.Agree();
        // Only the id and the pool are set beforehand; species and stats are missing, so the
        // values checked below must come from the loaded list.
        PlayerPrefs.SetFloat("Id_PetSelect1", 11f);
        PlayerPrefs.SetInt("EXPPet1", 70);                  // level 3
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        // Waits for the cards and for the lowered flag, so that the checks do not run on a
        // half-built list.
        _ui.StepUntil(() => Screen.listOfUIPet.Count == 2 && !ManagerPetCS.CoThayDoi && Screen.listOfUIPet[0].LayID() == 12, "the list");
        Assert.Equal([12, 11], Screen.listOfUIPet.Select(c => c.LayID()));
        var shown = Enumerable.Range(0, Screen.contentPanel.childCount).Select(i => Screen.contentPanel.GetChild(i).GetComponent<UIInventoryPet>()!.LayID());
        // Marking the deployed pet moves its card to the front of the panel but leaves listOfUIPet
        // in building order, so an index in the list is not a position on screen.
        Assert.Equal([11, 12], shown);
        var eleven = Screen.listOfUIPet[1];
        Assert.Equal((200, 30), (eleven.LayMau(), eleven.LayGiap()));
        Assert.True(eleven.Marked);
        var record = EngineObject.FindObjectOfType<UIData>()!._DataPetUse;
        // A pool of 70 is level 3, so 40 damage and 30 armour are stored as 120 and 90, and the
        // 200 health below as 600.
        Assert.Equal((11f, 0f, 120f, 90f), (record.GetId_PetSelect(), record.GetPet_ratran(), record.GetPet_SatThuong(), record.GetPet_Giap()));
        Assert.Equal(600f, PlayerPrefs.GetFloat("Pet_Ma1", 0f));

        // The gallery: nine entries, the dragon at 1 and 10 .. 50, each stat the level times the 5-star ceiling.
        _ui.Click("Pets");
        _ui.Click("PetGalleryButton");
        var gallery = EngineObject.FindObjectOfType<ShowToanBoPetCS>()!;
        Assert.Equal([(0, 1), (3, 1), (1, 1), (2, 1), (2, 10), (2, 20), (2, 30), (2, 40), (2, 50)], gallery.Items.Select(e => (e.MaSoPet, e.LevelPet)));
        var dragon10 = gallery.Items[4];
        // Level 10 times the ceilings 270, 108 and 1081.
        Assert.Equal(("2700", "1080", "10810"), (dragon10.SatThuong.text, dragon10.Giap.text, dragon10.Mau.text));
        Assert.EndsWith(" Lv.10", dragon10.TenPet.text);
        // Same value as ManagerPetGetDataCS.Look(2, 10); level 50 below gives 7, the highest look
        // of the dragon.
        Assert.Equal(3, dragon10.Chon);      // the dragon's second look
        Assert.Equal(7, gallery.Items[8].Chon);
    }

    [Fact]
    public async Task A_sale_without_the_servers_yes_keeps_the_card_and_the_deployed_pet_and_one_with_it_takes_them()
    {
        await Own(5, "1/2/1/10/20/30");
        await _s.Agree();
        PlayerPrefs.SetFloat("Id_PetSelect1", 5f);
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        _ui.StepUntil(() => Screen.listOfUIPet.Count == 1 && !ManagerPetCS.CoThayDoi, "the list");
        var record = EngineObject.FindObjectOfType<UIData>()!._DataPetUse;
        Assert.Equal(5f, record.GetId_PetSelect());
        _ui.Click("Pets");
        _ui.Click(ScreenFixture.Find("PetCard"));

        // The link drops: no answer, so the pet is still the player's, deployed, on its card.
        var url = Vexgrove.Engine.Net.ServerUrl.Base;
        // Nothing of the test answers at this address, so the sale ends without a reply. The base
        // address is static, so it has to be put back before the second sale.
        Vexgrove.Engine.Net.ServerUrl.Base = "http://127.0.0.1:9/";
        _ui.Click("PetSell");
        _ui.Click("PetSellConfirm");
        _ui.StepUntil(() => Sales.Count == 1, "the lost sale");
        Vexgrove.Engine.Net.ServerUrl.Base = url;
        // A sale without an answer is still reported, with another result, which is why the real
        // sale below waits for a second line.
        Assert.NotEqual("ok", Sales[0].GetProperty("result").GetString());
        // The card must remain both in the screen's list and as an object in the scene; the next
        // line checks the object.
        Assert.Equal(5, Screen.listOfUIPet.Single().LayID());
        Assert.Single(EngineObject.FindObjectsOfType<UIInventoryPet>());
        Assert.Equal(5f, record.GetId_PetSelect());
        // Nothing was sold, so no reload may be due.
        Assert.False(ManagerPetCS.CoThayDoi);
        Assert.Contains(_s.Report, l => l.Contains("\"ev\":\"notice\"") && l.Contains("banpetthatbai"));

        // Sold for real: the card and the deployed pet go with the server's yes.
        _ui.Click(ScreenFixture.Find("PetCard"));
        _ui.Click("PetSell");
        _ui.Click("PetSellConfirm");
        _ui.StepUntil(() => Sales.Count == 2, "the sale");
        Assert.Equal("ok", Sales[1].GetProperty("result").GetString());
        Assert.Empty(Screen.listOfUIPet);
        Assert.Equal(-1f, record.GetId_PetSelect());
        Assert.True(ManagerPetCS.CoThayDoi);
    }

    /// <summary>
    /// Reads the report again at each use, so the waits above see new lines as they arrive.
    /// </summary>
    private List<JsonElement> Sales => _s.Lines("pet").Where(e => e.GetProperty("action").GetString() == "sale").ToList();

    [Fact]
    public async Task A_list_without_the_deployed_pet_clears_the_record()
    {
        await Own(5, "1/2/1/10/20/30");
        await _s.Agree();
        PlayerPrefs.SetFloat("Id_PetSelect1", 9f);
        // Stats left from a pet that is no longer owned; they must be wiped with the id, or the
        // hero would keep their bonus.
        PlayerPrefs.SetFloat("Pet_SatThuong1", 500f);
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        // With a fallback of 0 a missing key does not satisfy the wait; the load has to write -1
        // itself.
        _ui.StepUntil(() => Screen.listOfUIPet.Count == 1 && PlayerPrefs.GetFloat("Id_PetSelect1", 0f) == -1f, "the list");
        var record = EngineObject.FindObjectOfType<UIData>()!._DataPetUse;
        Assert.Equal((-1f, -1f, 0f, 0f, 0f), (record.GetId_PetSelect(), record.GetPet_ratran(), record.GetPet_SatThuong(), record.GetPet_Giap(), record.GetPet_Mau()));
    }
}
