/*
 * Plays from the menu into a run and back in one end-to-end test, over a BagServer and a
 * ScreenFixture. InitializeAsync has to finish first, as it starts the server, resets the run
 * scene's state and opens the menu. WinARunWithLoot then presses real buttons and waits for scene
 * changes with StepUntil, whose frame limit turns a hang into a named failure. The results are
 * read from the shared bag and worn set and from the text on the screen.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Scenes;

namespace Vexgrove.Game.Tests.Run;

/// <summary>What a run picked up is in the menu's bag the moment the menu is back, and the menu follows what is done with it.</summary>
public sealed class LootAfterRunTests : IAsyncLifetime
{
    private readonly BagServer _s = new();
    private ScreenFixture _ui = null!;

    /// <summary>
    /// The server comes up before the menu opens, and the five steps let the menu settle before the
    /// first press.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        RunSceneState.Reset();
        _ui = new ScreenFixture(11).Open(MenuGameScene.Name);
        _ui.Host.Step(5);
    }

    public async Task DisposeAsync()
    {
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    private static string Scene => SceneManager.GetActiveScene().name;
    private static InventorycodeSO MenuBag => PlayerAssets.Shared.Bag;
    private static InventorycodeSO MenuWorn => PlayerAssets.Shared.Worn;
    private static Vexgrove.Game.Menu.Textbosung T => GameContent.Shared.Textbosung;

    /// <summary>
    /// Waits until the presser has no names left, for at most 600 frames, then steps three more so
    /// that the effects of the last press can run.
    /// </summary>
    private void PressNamed(params string[] names)
    {
        var presser = DevPress.Start(names);
        _ui.Host.StepUntil(() => presser.Remaining.Count == 0, 60 * 10, "the presses " + string.Join(",", names));
        _ui.Host.Step(3);
    }

    /// <summary>
    /// The loot lies on the hero's own position, so contact picks it up. Number and quantity are
    /// set before the next step, while nothing can have collected it yet.
    /// </summary>
    private void DropAtHero(int number, int quantity)
    {
        var hero = GameObject.FindWithTag("Player")!;
        var loot = EngineObject.Instantiate(Item.Template().gameObject, hero.transform.position, 0f).GetComponent<Item>()!;
        loot.InventoryItem = GameContent.Shared.Items.Find(number);
        loot.Quantity = quantity;
    }

    // Plays a run from the menu's Play button, picks up 30 stones and a weapon, wins and collects.
    private void WinARunWithLoot()
    {
        PressNamed("Play");
        // Both conditions are awaited because an active run scene does not by itself prove that
        // the hero has been created.
        _ui.Host.StepUntil(() => Scene == RunScene.Name && GameObject.FindWithTag("Player") != null, 60 * 5, "the run's hero");
        _ui.Host.Step(2);
        DropAtHero(9999, 30);
        DropAtHero(1016, 1);
        _ui.Host.Step(5);
        var director = GameObject.FindWithTag("Taoquai")!.GetComponent<TaoQuai>()!;
        // The win is forced by starting the end-of-game coroutine with true, so no monsters need
        // to be fought.
        director.StartCoroutine(director.HieuUngEndGame(true));
        var panel = GameObject.FindWithTag("UIManager")!.GetComponent<TaoPlayer>()!.Hud!.EndPanel;
        _ui.Host.StepUntil(() => panel.isActiveAndEnabled, 60 * 10, "the Victory panel");
        PressNamed("Nhan");
        _ui.Host.StepUntil(() => Scene == MenuGameScene.Name, 60 * 5, "the menu after the run");
        _ui.Host.Step(5);
    }

    /// <summary>
    /// Gives -1 when the item is absent. IsEmpty is tested first so that the item of an empty slot
    /// is not read.
    /// </summary>
    private static int SlotOf(int number) => MenuBag.inventoryItems.FindIndex(i => !i.IsEmpty && i.item!.ID == number);

    private static string Power => ScreenFixture.TextOf("TongLusChien");

    /// <summary>
    /// Matches an active button by its label and throws when there is none, so a missing action
    /// fails here and not at a later assertion.
    /// </summary>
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
    public void The_loot_of_a_won_run_is_in_the_menus_bag_at_once_and_wearing_it_raises_the_combat_power_at_once()
    {
        // Gives the combat power text time to be filled in before it is read as the baseline.
        _ui.Host.StepSeconds(2.5f);
        var powerBefore = Power;
        WinARunWithLoot();

        Assert.Equal(30, MenuBag.CountUnstarred(9999));
        // The slot index also names the cell on the bag screen: slot 3 is "Cell 3".
        int sword = SlotOf(1016);
        Assert.True(sword >= 0, "the weapon picked up is not in the menu's bag");
        Assert.True(MenuWorn.GetItemAt(5).IsEmpty);

        // the bag screen shows them: the stones' cell with its count
        var powerAfterRun = Power;
        _ui.Click("Bag");
        var stones = SlotOf(9999);
        Assert.Equal("30", ScreenFixture.Find("Cell " + stones).transform.Find("Item/Quantity")!.gameObject.GetComponent<Text>()!.text);

        // wearing the weapon moves it out of the bag, into the worn set, and the combat power follows within its second
        _ui.Click(ScreenFixture.Find("Cell " + sword), right: true);
        PressAction(T.trangbivao.GetLocalizedString());
        Assert.Equal(1016, MenuWorn.GetItemAt(5).item!.ID);
        Assert.Equal(-1, SlotOf(1016));
        _ui.Host.StepSeconds(1.2f);
        // Loot that only lies in the bag leaves the power at 250; wearing the weapon adds 115 and
        // gives 365.
        Assert.Equal("<sprite name=\"powerstrong\">250", powerBefore);
        Assert.Equal("<sprite name=\"powerstrong\">250", powerAfterRun);
        Assert.Equal("<sprite name=\"powerstrong\">365", Power);
    }
}
