/*
 * Plays the level-up choice in the loaded run scene, with the real hero, screens and key handling.
 * StartRun selects the cards and waits for the hero; a test then raises Exp_MAP to earn a level
 * and steps until the cards open or pause the run. Slots, stored preferences, key state and the
 * time scale are shared across the process, so the first test checks that a new run clears old
 * values, and DisposeAsync resets the rest. Input goes through real key and pointer events,
 * because the tests are about which screen reacts to a key.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Skills.Hud;
using Vexgrove.Game.Skills.Offline;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Skills.Offline;

/// <summary>The level-up skills in the real run scene: a fresh start of every run, and a map level choosing on the cards.</summary>
public sealed class LevelUpRunSceneTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    /// <summary>
    /// Time scale, keys and run state are static and outlive the test instance, so they are reset
    /// here before the server is closed.
    /// </summary>
    public async Task DisposeAsync()
    {
        Time.timeScale = 1f;
        InputState.Clear();
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// Counts the reported events whose ev value is cast. Each line has to be JSON with an ev
    /// property, or the lookup throws.
    /// </summary>
    private int Casts() => _s.Report.Count(l => JsonDocument.Parse(l).RootElement.GetProperty("ev").GetString() == "cast");

    /// <summary>A run with the choice cards (automatic choice off), two frames after the hero's spawn.</summary>
    private static HeadlessHost StartRun()
    {
        // Written before the scene loads, so a level gained in the run opens the cards and not the
        // wheel.
        PlayerPrefs.SetInt(ButtonAutoCS.Key, 0);
        RunSceneState.Reset();
        var host = new HeadlessHost(13);
        host.LoadScene(RunScene.Name);
        // The hero is not there right after loading; without this wait the tag lookups in the
        // tests would return null.
        host.StepUntil(() => GameObject.FindWithTag("Player") != null, 10, "the hero's spawn");
        host.Step(2);
        return host;
    }

    [Fact]
    public void A_run_starts_with_empty_slots_and_reservations_a_pool_of_five_and_two_knives_and_a_map_level_opens_the_cards()
    {
        // What an earlier run left behind.
        var left = GameContent.Shared.OfflineSkills.FullSkillSO[0];
        // Fills a run slot and a chest reservation at level 5 and stores 9 knives, so the checks
        // below pass only if the start of a run resets all three.
        GameContent.Shared.SkillSlots.Six_Skill_Offline_Classz[0].KKK(left.ThuoctinhSKILL, 5, left.VattheSkill);
        GameContent.Shared.ChestSkillSlots.Six_Skill_Offline_Classz[0].KKK(left.ThuoctinhSKILL, 5, left.VattheSkill);
        PlayerPrefs.SetInt(ServerKeys.Key(Manager_Select_Skill_Moi.KnivesKey), 9);
        var host = StartRun();
        Assert.All(GameContent.Shared.SkillSlots.Six_Skill_Offline_Classz, s => Assert.True(s.IsEmpty));
        Assert.All(GameContent.Shared.ChestSkillSlots.Six_Skill_Offline_Classz, s => Assert.True(s.IsEmpty));
        Assert.Equal(10, GameContent.Shared.SkillSlots.Six_Skill_Offline_Classz.Count);
        var pool = Manager_Select_Skill.Current!.Offline_ListSkillSO.FullSkillSO;
        Assert.Equal(5, pool.Select(e => e.ThuoctinhSKILL.ID_Skill).Distinct().Count());
        Assert.Equal(2, PlayerPrefs.GetInt(ServerKeys.Key(Manager_Select_Skill_Moi.KnivesKey), -1));

        var d = GameObject.FindWithTag("Player")!.GetComponent<Dameable_Character>()!;
        // Setting the experience is enough: the level and its cards follow while the host steps.
        d.Exp_MAP = 400f;
        host.StepUntil(() => Time.timeScale < 1f, 200, "the cards' pause");
        var cards = GameObject.Find("UIShowItemSKILL")!.GetComponent<UIShowItemSKILL>()!;
        Assert.Equal(3, cards.ClickSKILLz.Count(c => c.Filled));
        // Key 1 takes the first card; it casts no hero skill while the cards are open.
        int casts = Casts();
        int id = cards.ClickSKILLz[0].IDSkill;
        InputState.SetKey(KeyCode.Alpha1, true);
        host.Step();
        InputState.SetKey(KeyCode.Alpha1, false);
        host.Step(2);
        Assert.Equal(casts, Casts());
        Assert.Equal(1f, Time.timeScale);
        // The slots were empty, so the first pick must land in slot 0.
        Assert.Equal(id, GameContent.Shared.SkillSlots.Six_Skill_Offline_Classz[0].Offline_SkillSO!.ID_Skill);
        // The taken-skills list shows it within its one-second refresh.
        host.StepSeconds(1.1f);
        var list = GameObject.Find("CanvasButton")!.GetComponent<SkillHud>()!.Taken;
        Assert.Contains(list._List_ItemThongTinKyNangCS, r => r.maso == id && r.Level!.text == "Lv.1");
    }
    [Fact]
    public void A_taken_skills_row_shows_its_description_a_second_tap_hides_it_and_Esc_closes_it_before_the_leave_dialog()
    {
        var host = StartRun();
        var d = GameObject.FindWithTag("Player")!.GetComponent<Dameable_Character>()!;
        d.Exp_MAP = 400f;
        host.StepUntil(() => Time.timeScale < 1f, 200, "the cards' pause");
        Pointer.Key(host, KeyCode.Alpha1);
        // The row exists only after the list's one-second refresh, so it cannot be looked up
        // earlier.
        host.StepSeconds(1.1f);
        var hud = GameObject.Find("CanvasButton")!.GetComponent<SkillHud>()!;
        var row = (RectTransform)hud.Taken._List_ItemThongTinKyNangCS[0].transform;
        host.StepSeconds(0.4f);

        Pointer.Tap(host, row);
        Assert.True(hud.Description.activeSelf);
        Assert.EndsWith("Tap again to hide", hud.DescriptionText.text);
        Pointer.Tap(host, row);
        Assert.False(hud.Description.activeSelf);
        // Taps toggle the description; this third one leaves it open for the Esc check.
        Pointer.Tap(host, row);
        Assert.True(hud.Description.activeSelf);

        var leave = GameObject.FindWithTag("UIManager")!.GetComponent<HeroHudLink>()!.Leave!;
        // The first Esc is used up by closing the description, and only the second reaches the
        // leave dialog.
        Pointer.Key(host, KeyCode.Escape);
        Assert.False(hud.Description.activeSelf);
        Assert.False(leave.Pannel!.activeSelf);
        Pointer.Key(host, KeyCode.Escape);
        Assert.True(leave.Pannel!.activeSelf);
    }

    [Fact]
    public void A_key_pressed_as_the_cards_open_or_under_the_leave_dialog_takes_no_card()
    {
        var host = StartRun();
        var slots = GameContent.Shared.SkillSlots.Six_Skill_Offline_Classz;
        var d = GameObject.FindWithTag("Player")!.GetComponent<Dameable_Character>()!;
        d.Exp_MAP = 400f;
        // Waits for IsOpen and not for the pause, so that the next key arrives while the cards are
        // still popping in.
        host.StepUntil(() => UIShowItemSKILL.IsOpen, 200, "the cards");
        var cards = GameObject.Find("UIShowItemSKILL")!.GetComponent<UIShowItemSKILL>()!;
        // A skill key pressed as the cards start to pop in takes none of them.
        Pointer.Key(host, KeyCode.Alpha2);
        Assert.True(cards.gameObject.activeSelf);
        Assert.All(slots, s => Assert.True(s.IsEmpty));

        host.StepUntil(() => Time.timeScale < 1f, 200, "the cards' pause");
        var leave = GameObject.FindWithTag("UIManager")!.GetComponent<HeroHudLink>()!.Leave!;
        Pointer.Key(host, KeyCode.Escape);
        Assert.True(leave.Pannel!.activeSelf);
        // The cards are still open under the dialog, and the key must not reach them.
        Pointer.Key(host, KeyCode.Alpha1);
        Assert.True(cards.gameObject.activeSelf);
        Assert.All(slots, s => Assert.True(s.IsEmpty));

        Pointer.Key(host, KeyCode.Escape);
        Assert.False(leave.Pannel!.activeSelf);
        int id = cards.ClickSKILLz[0].IDSkill;
        // With the dialog closed the same key works again, which shows that it was the dialog that
        // held it back.
        Pointer.Key(host, KeyCode.Alpha1);
        Assert.False(cards.gameObject.activeSelf);
        Assert.Equal(id, slots[0].Offline_SkillSO!.ID_Skill);
    }
}
