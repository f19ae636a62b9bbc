/*
 * Drives the level-up cards and the skill wheel in a stepped fixture and checks what they offer,
 * when they pause the run and what a pick grants. The earlier tests open a panel by hand, with
 * Open for the cards or SetDataSpin and Taohoatanh for the wheel; the last three call ThemLV and
 * let its routine open the panels. Nothing timed happens until the host is stepped, so each wait
 * is placed around a known moment. Time.timeScale is shared by the panels and the tests, and
 * serves as the sign of a pause.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills.Offline;

namespace Vexgrove.Game.Tests.Skills.Offline;

/// <summary>The level-up cards and the wheel: what they offer, the pause, the pick, and the routine that opens them.</summary>
public sealed class ChoicePanelTests
{
    /// <summary>
    /// Five ids, so that holding three of them at level 5 leaves two candidates, one fewer than the
    /// three cards.
    /// </summary>
    private static readonly int[] Pool = [2, 3, 4, 8, 11];

    private static UIShowItemSKILL Open(OfflineFixture f)
    {
        // The panel is activated first, then LenLV and Taohoatanh run in that order. The host is
        // not stepped, so callers start at time zero of the pop-in. With nothing to offer, the
        // panel comes back inactive.
        var panel = f.Screen.Cards;
        panel.gameObject.SetActive(true);
        panel.LenLV();
        panel.Taohoatanh();
        return panel;
    }

    [Fact]
    public void Three_skills_at_level_5_leave_two_cards_and_all_five_none_and_no_pause()
    {
        using var f = new OfflineFixture(Pool);
        // Level 5 is the cap, so these three drop out of the draw and only 3 and 8 remain.
        foreach (var id in new[] { 2, 4, 11 }) f.Hold(id, 5);
        // The draw is random; ten rounds guard against a lucky one.
        for (int round = 0; round < 10; round++)
        {
            var panel = Open(f);
            var shown = panel.ClickSKILLz.Where(c => c.gameObject.activeSelf).ToList();
            Assert.Equal(2, shown.Count);
            Assert.Equal([3, 8], shown.Select(c => c.IDSkill).Order().ToArray());
            Assert.False(panel.ClickSKILLz[2].gameObject.activeSelf);
            Assert.Equal(-1, panel.ClickSKILLz[2].IDSkill);
            // The -1 must take no skill: if each round granted a level, the nine picks before the
            // tenth round would bring 3 or 8 to level 5 and leave fewer than two cards.
            panel.ClickSKILL(panel.ClickSKILLz[0], -1);
        }
        f.Hold(3, 5);
        f.Hold(8, 5);
        var none = Open(f);
        Assert.All(none.ClickSKILLz, c => Assert.Equal(-1, c.IDSkill));
        Assert.False(none.gameObject.activeSelf);
        // One second goes past the 0.6 s mark, so a pause that was still scheduled would show up
        // here.
        f.Host.StepSeconds(1f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_held_skill_is_offered_at_its_next_level_with_its_level_up_text_and_a_new_one_at_level_1()
    {
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        // The pool is exactly as large as the number of cards, so 2 and 3 are both on offer
        // whatever the draw order, and the Single calls cannot miss.
        using var f = new OfflineFixture([2, 3, 4]);
        f.Hold(2, 4);
        var panel = Open(f);
        var volley = panel.ClickSKILLz.Single(c => c.IDSkill == 2);
        Assert.Equal("Fire Volley 5", volley.TenSkill!.text);
        Assert.Equal(OfflineFixture.Entry(2).ThuoctinhSKILL.Up_Skill.GetLocalizedString(), volley.MotaSkill!.text);
        var knives = panel.ClickSKILLz.Single(c => c.IDSkill == 3);
        Assert.Equal("Guardian Knives 1", knives.TenSkill!.text);
        Assert.Equal("2 knives orbit around you.", knives.MotaSkill!.text);
    }

    [Fact]
    public void The_cards_pause_the_run_at_0_6_s_and_a_pressed_card_takes_its_skill_and_resumes()
    {
        using var f = new OfflineFixture(Pool);
        var panel = Open(f);
        // The two steps bracket the pause: 0.55 s is still before 0.6 s, and 0.65 s is past it.
        f.Host.StepSeconds(0.55f);
        Assert.Equal(1f, Time.timeScale);
        f.Host.StepSeconds(0.1f);
        Assert.Equal(UIShowItemSKILL.PausedScale, Time.timeScale);
        Assert.True(UIShowItemSKILL.IsOpen);
        var card = panel.ClickSKILLz[1];
        int id = card.IDSkill;
        f.Press(card);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(UIShowItemSKILL.IsOpen);
        Assert.Equal(1, f.LevelOf(id));
    }

    [Fact]
    public void Once_the_cards_hold_the_run_they_hold_it_again_when_something_else_let_it_run()
    {
        using var f = new OfflineFixture(Pool);
        var panel = Open(f);
        f.Host.StepSeconds(0.7f);
        // The leave dialog runs the game while it is open and leaves it at full speed when cancelled.
        Time.timeScale = 1f;
        f.Host.Step();
        Assert.Equal(UIShowItemSKILL.PausedScale, Time.timeScale);
        f.Press(panel.ClickSKILLz[0]);
        // Further frames after the pick show that the closed panel no longer forces its own time
        // scale.
        f.Host.Step(3);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_tap_during_the_pop_in_picks_and_the_run_never_pauses()
    {
        using var f = new OfflineFixture(Pool);
        var panel = Open(f);
        f.Host.StepSeconds(0.2f);
        int id = panel.ClickSKILLz[0].IDSkill;
        f.Press(panel.ClickSKILLz[0]);
        // Runs to 1.2 s in total, past the 0.6 s mark, to show that the early pick also cancelled
        // the coming pause.
        f.Host.StepSeconds(1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, f.LevelOf(id));
    }

    [Fact]
    public void Key_3_takes_the_third_card()
    {
        using var f = new OfflineFixture(Pool);
        var panel = Open(f);
        f.Host.StepSeconds(0.7f);
        int id = panel.ClickSKILLz[2].IDSkill;
        InputState.SetKey(KeyCode.Alpha3, true);
        f.Host.Step();
        // Key state is static, so the key is released here or it would stay down for later steps
        // and tests.
        InputState.SetKey(KeyCode.Alpha3, false);
        f.Host.Step();
        Assert.Equal(1, f.LevelOf(id));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_wheel_writes_three_pieces_of_chance_100_labelled_with_the_level_they_reach()
    {
        using var f = new OfflineFixture(Pool);
        f.Hold(3, 3);
        var wheel = f.Screen.Wheel;
        wheel.gameObject.SetActive(true);
        for (int round = 0; round < 10; round++)
        {
            Assert.Equal(3, wheel.SetDataSpin());
            var pieces = wheel.roundel!.wheelPieces;
            Assert.All(pieces, p => Assert.Equal(100f, p.Chance));
            Assert.Equal(3, pieces.Select(p => p.Amount).Distinct().Count());
            // Amount carries the skill id and Label the level a win would reach: 3 is held at
            // level 3 and reads 4, while a skill not held reads 1.
            foreach (var p in pieces) Assert.Equal(p.Amount == 3 ? "4" : "1", p.Label);
        }
    }

    [Fact]
    public void Pieces_the_wheel_did_not_write_get_chance_0_and_the_spin_grants_a_written_one()
    {
        using var f = new OfflineFixture(Pool);
        foreach (var id in new[] { 2, 4, 11 }) f.Hold(id, 5);
        var wheel = f.Screen.Wheel;
        for (int round = 0; round < 4; round++)
        {
            // A finished spin deactivates the wheel, so each round has to activate it again.
            wheel.gameObject.SetActive(true);
            Assert.Equal(2, wheel.SetDataSpin());
            Assert.Equal(0f, wheel.roundel!.wheelPieces[2].Chance);
            wheel.Taohoatanh();
            f.Host.StepSeconds(4f);
            Assert.False(wheel.gameObject.activeSelf);
        }
        Assert.Equal(new[] { 5, 5, 5 }, new[] { 2, 4, 11 }.Select(f.LevelOf).ToArray());
        // Four spins give four levels shared by 3 and 8. Neither can reach 5 on the way, which is
        // why two pieces are written in each round.
        Assert.Equal(4, f.LevelOf(3) + f.LevelOf(8));
        f.Hold(3, 5);
        f.Hold(8, 5);
        wheel.gameObject.SetActive(true);
        Assert.Equal(0, wheel.SetDataSpin());
        // With no piece written the wheel closes inside this call, without a step.
        wheel.Taohoatanh();
        Assert.False(wheel.gameObject.activeSelf);
    }

    [Fact]
    public void With_automatic_choice_a_second_level_up_waits_for_the_spin()
    {
        using var f = new OfflineFixture(Pool);
        PlayerPrefs.SetInt(ButtonAutoCS.Key, 1);
        f.H.D.ThemLV(2);
        Assert.Equal(2, f.H.D.dunoLV);
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Screen.Wheel.gameObject.activeSelf);
        // The first level has left the queue for the open wheel; the second is still owed, and
        // stays so at 2.5 s while the wheel turns.
        Assert.Equal(1, f.H.D.dunoLV);
        f.Host.StepSeconds(2f);
        Assert.True(f.Screen.Wheel.dangxoay);
        Assert.Equal(1, f.H.D.dunoLV);
        f.Host.StepSeconds(4f);
        Assert.Equal(0, f.H.D.dunoLV);
        f.Host.StepSeconds(4f);
        Assert.False(f.H.D.dangLenLV);
        // The sum over the slots is 2 whether the spins hit two skills or the same one twice.
        Assert.Equal(2, f.Slots.Six_Skill_Offline_Classz.Sum(s => s.Level_Skill));
    }

    [Fact]
    public void Without_automatic_choice_each_level_opens_the_cards_one_after_another()
    {
        using var f = new OfflineFixture(Pool);
        PlayerPrefs.SetInt(ButtonAutoCS.Key, 0);
        f.H.D.ThemLV(1);
        f.H.D.ThemLV(3);
        // The calls do not add up: 1 and then 3 leave three levels owed, not four.
        Assert.Equal(3, f.H.D.dunoLV);
        for (int pick = 1; pick <= 3; pick++)
        {
            f.Host.StepUntil(() => Time.timeScale < 1f, 400, $"the pause of card panel {pick}");
            Assert.False(f.Screen.Wheel.gameObject.activeSelf);
            f.Press(f.Screen.Cards.ClickSKILLz[0]);
            Assert.Equal(pick, f.Slots.Six_Skill_Offline_Classz.Sum(s => s.Level_Skill));
        }
        // The routine needs some time after the last pick before it clears dangLenLV.
        f.Host.StepSeconds(1.5f);
        Assert.False(f.H.D.dangLenLV);
    }
    [Fact]
    public void A_choice_left_open_while_the_run_plays_is_not_drawn_again_by_the_next_level()
    {
        using var f = new OfflineFixture(Pool);
        PlayerPrefs.SetInt(ButtonAutoCS.Key, 0);
        f.H.D.ThemLV(2);
        f.Host.StepUntil(() => Time.timeScale < 1f, 400, "the pause of the first cards");
        int[] offered = f.Screen.Cards.ClickSKILLz.Select(c => c.IDSkill).ToArray();
        // The leave dialog runs the game while it is open: seconds of game time pass with the cards up.
        Time.timeScale = 1f;
        // The open cards put the pause back in each step, so full speed has to be set again before
        // every one of the 180 steps.
        for (int i = 0; i < 180; i++) { Time.timeScale = 1f; f.Host.Step(); }
        Assert.Equal(offered, f.Screen.Cards.ClickSKILLz.Select(c => c.IDSkill).ToArray());
        // The second level stays owed until the first choice is made.
        Assert.Equal(1, f.H.D.dunoLV);
        f.Press(f.Screen.Cards.ClickSKILLz[0]);
        f.Host.StepUntil(() => Time.timeScale < 1f, 400, "the pause of the second cards");
        f.Press(f.Screen.Cards.ClickSKILLz[0]);
        Assert.Equal(2, f.Slots.Six_Skill_Offline_Classz.Sum(s => s.Level_Skill));
        Assert.Equal(0, f.H.D.dunoLV);
    }
}
