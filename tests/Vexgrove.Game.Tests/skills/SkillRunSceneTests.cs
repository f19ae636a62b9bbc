/*
 * Plays the run scene headless and works the skill buttons by touch and by key, reading the
 * results from the logged casts, the mana and the screen objects. Each test settles the weapon
 * first, by preference or by default, because it decides whether the four skill buttons are on
 * screen; then it resets RunSceneState, loads the scene and waits for the hero. Input is fed as
 * touch or key states with frames stepped in between, so that a press and its release are seen
 * apart. Hero choice, auto-fight and run state are static and are cleared in DisposeAsync.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Skills.Hud;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>Map 0 with several heroes: every skill button pressed, dragged and released through the screen, then auto-fight alone.</summary>
public sealed class SkillRunSceneTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public async Task DisposeAsync()
    {
        DevOptions.Hero = null;
        // Left on, auto-fight would cast skills by itself in the next test and upset its counts.
        ButtonAutoCS.AutoFight = false;
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// Reads the log afresh on each call, so the list grows as the run goes on. Lines for slot 5
    /// are left out, and the tests compare the rest with the button skills.
    /// </summary>
    private List<JsonElement> Casts() => _s.Lines("cast").Where(e => e.GetProperty("slot").GetInt32() != 5).ToList();

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(23)]
    public void Each_button_casts_the_heros_own_skill_spending_its_mana_and_auto_fight_then_casts_alone(int heroNumber)
    {
        // The gun (the default) hides the skill buttons: this run fights with the blade.
        PlayerPrefs.SetInt(ServerKeys.Key(ChangeStatusChemCs.Key), 0);
        DevOptions.Hero = heroNumber;
        // The state is reset before the scene loads, so the run does not start from what an
        // earlier test left.
        RunSceneState.Reset();
        var host = new HeadlessHost(11);
        host.LoadScene(RunScene.Name);
        host.StepUntil(() => GameObject.FindWithTag("Player") != null, 10, "the hero's spawn");
        var hero = GameObject.FindWithTag("Player")!;
        var real = PlayerAssets.Shared.RealInfoPlayer;
        Assert.Equal(heroNumber, real.Select_Heroes);
        var skills = GameContent.Shared.Heroes.ListHeroSO[heroNumber].ListHeroSO.ChisoHero.Skills();
        var hud = GameObject.Find("CanvasButton")!.GetComponent<SkillHud>()!;
        host.Step(2);

        // Skill 1: pressed, dragged up and right, released; 2 and 3 tapped; 4 tapped.
        float mana = real.Curren_MP_Player;
        var b1 = new Vector2(hud.Skill1.transform.position.X, hud.Skill1.transform.position.Y);
        // One finger id is kept from press to release, which makes the three calls a single drag.
        // Each needs a step after it, or the next state would overwrite it before a frame had read
        // it.
        InputState.SetTouch(3, b1, true);
        host.Step();
        InputState.SetTouch(3, b1 + new Vector2(30f, 40f), true);
        host.Step();
        InputState.SetTouch(3, b1 + new Vector2(30f, 40f), false);
        host.Step(2);
        foreach (var b in new SkillButtonBase[] { hud.Skill2, hud.Skill3, hud.Skill4 })
        {
            var at = new Vector2(b.transform.position.X, b.transform.position.Y);
            InputState.SetTouch(3, at, true);
            host.Step();
            InputState.SetTouch(3, at, false);
            host.Step(2);
        }
        var casts = Casts();
        // Equal compares order and length too: each button has cast once, in the order pressed.
        Assert.Equal(skills, casts.Select(c => c.GetProperty("slot").GetInt32()).ToArray());
        var costs = skills.Sum(s => GameContent.Shared.Skills.Find(s)!.Mana_Fee);
        // Mana may come back during the steps, by up to one ManaSpeed_Player. With 100 mana, costs
        // of 40 and a speed of 5, anything from 59.99 to 65.01 passes.
        Assert.InRange(real.Curren_MP_Player, mana - costs - 0.01f, mana - costs + real.ManaSpeed_Player + 0.01f);
        // The drag aimed the first skill up and to the right of the hero.
        var h = hero.transform.position;
        Assert.True(casts[0].GetProperty("x").GetSingle() > h.X && casts[0].GetProperty("y").GetSingle() > h.Y);

        // Auto-fight alone: the aimed skills go at monsters that come into range.
        var hurt = new List<float>();
        CharacterEvent.characterDamaged += (at, amount) => { if (at && at.CompareTag("Zombie")) hurt.Add(amount); };
        ButtonAutoCS.AutoFight = true;
        // Mana is filled up again after the four casts, so that a shortage cannot hold auto-fight
        // back.
        real.Curren_MP_Player = real.MP_Player;
        int before = Casts().Count;
        // The run's own level-up skills cast on their own too (other slots): wait for a button's.
        host.StepUntil(() => Casts().Skip(before).Any(c => skills.Contains(c.GetProperty("slot").GetInt32())), 60 * 40, "an automatic cast of a button's skill");
        // Damage of 0 is not accepted. The list has been filling since before auto-fight was
        // switched on, so this may already hold when it is reached.
        host.StepUntil(() => hurt.Any(a => a > 0f), 60 * 40, "a monster hurt by a skill");
    }

    [Fact]
    public void The_gun_hides_the_four_skill_buttons_and_the_swap_to_the_blade_shows_them_again()
    {
        RunSceneState.Reset();
        var host = new HeadlessHost(11);
        host.LoadScene(RunScene.Name);
        host.StepUntil(() => GameObject.FindWithTag("Player") != null, 10, "the hero's spawn");
        var hud = GameObject.Find("CanvasButton")!.GetComponent<SkillHud>()!;
        var buttons = new SkillButtonBase[] { hud.Skill1, hud.Skill2, hud.Skill3, hud.Skill4 };
        var swap = GameObject.Find("KhungSwap")!;
        host.Step(2);

        // A new player's run: the gun, no skill buttons, the dash and the swap still there.
        Assert.False(ChangeStatusChemCs.MeleeMode());
        Assert.All(buttons, b => Assert.False(b.gameObject.activeInHierarchy));
        Assert.True(swap.activeInHierarchy);
        Assert.True(hud.Dash.gameObject.activeInHierarchy);

        // Presses and releases the swap control, then lets two frames pass before the buttons are
        // looked at.
        void Tap()
        {
            var at = new Vector2(swap.transform.position.X, swap.transform.position.Y);
            InputState.SetTouch(3, at, true);
            host.Step();
            InputState.SetTouch(3, at, false);
            host.Step(2);
        }
        Tap();
        Assert.True(ChangeStatusChemCs.MeleeMode());
        // The default passed is 1, so a key that was never written would read 1 and fail; 0 proves
        // that the swap was stored.
        Assert.Equal(0, PlayerPrefs.GetInt(ServerKeys.Key(ChangeStatusChemCs.Key), 1));
        Assert.All(buttons, b => Assert.True(b.gameObject.activeInHierarchy));
        Tap();
        Assert.False(ChangeStatusChemCs.MeleeMode());
        Assert.All(buttons, b => Assert.False(b.gameObject.activeInHierarchy));
    }
    [Fact]
    public void Keys_1_to_4_cast_only_through_buttons_on_screen_not_with_the_gun_nor_under_the_leave_dialog()
    {
        PlayerPrefs.SetInt(ServerKeys.Key(ChangeStatusChemCs.Key), 1);
        RunSceneState.Reset();
        var host = new HeadlessHost(11);
        host.LoadScene(RunScene.Name);
        host.StepUntil(() => GameObject.FindWithTag("Player") != null, 10, "the hero's spawn");
        host.Step(2);
        var hud = GameObject.Find("CanvasButton")!.GetComponent<SkillHud>()!;
        void Keys()
        {
            foreach (var key in new[] { KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4 })
            {
                // A step while the key is down and another after its release keep the four presses
                // separate.
                InputState.PressKey(key);
                host.Step();
                InputState.ReleaseKey(key);
                host.Step();
            }
        }
        // The gun hides the skill buttons: their keys cast nothing either.
        Assert.False(ChangeStatusChemCs.MeleeMode());
        Keys();
        Assert.Empty(Casts());

        var swap = (RectTransform)GameObject.Find("KhungSwap")!.transform;
        Pointer.Tap(host, swap);
        host.Step(2);
        Assert.True(ChangeStatusChemCs.MeleeMode());
        // The leave dialog covers the buttons (the run goes on under it): no key reaches them.
        var leave = GameObject.FindWithTag("UIManager")!.GetComponent<HeroHudLink>()!.Leave!;
        leave.Bamthoat();
        host.Step(2);
        // Confirms that the dialog is open, since an empty cast list would prove nothing
        // otherwise.
        Assert.True(leave.Pannel!.activeSelf);
        Keys();
        Assert.Empty(Casts());

        leave.huybo();
        host.Step(2);
        Keys();
        // Exactly four: one for each key, and none left over from the eight presses that were
        // ignored.
        Assert.Equal(4, Casts().Count);
    }

    [Theory]
    [InlineData(-60f, -120f)]  // up and left
    [InlineData(80f, 20f)]     // right
    [InlineData(10f, -90f)]    // up
    public void Skill3_dragged_shows_its_arrow_pointing_from_the_hero_the_way_it_aims(float dx, float dy)
    {
        PlayerPrefs.SetInt(ServerKeys.Key(ChangeStatusChemCs.Key), 0);
        RunSceneState.Reset();
        var host = new HeadlessHost(11);
        host.LoadScene(RunScene.Name);
        host.StepUntil(() => GameObject.FindWithTag("Player") != null, 10, "the hero's spawn");
        var hud = GameObject.Find("CanvasButton")!.GetComponent<SkillHud>()!;
        host.Step(2);

        // Screen y grows upwards here: a drag of (dx, dy) in window pixels goes (dx, -dy).
        var b3 = new Vector2(hud.Skill3.transform.position.X, hud.Skill3.transform.position.Y);
        InputState.SetTouch(3, b3, true);
        host.Step();
        InputState.SetTouch(3, b3 + new Vector2(dx, -dy), true);
        host.Step();
        var arrow = hud.Skill3.imagefollow!;
        Assert.True(arrow.activeInHierarchy);
        var art = arrow.GetComponentInChildren<Image>()!.rectTransform;
        // The hero is projected to the screen first, so that both ends of the aim are in the
        // arrow's coordinates.
        var hero = Camera.main!.WorldToScreenPoint(GameObject.FindWithTag("Player")!.transform.position);
        var aim = Vector2.Normalize(new Vector2(arrow.transform.position.X - hero.X, arrow.transform.position.Y - hero.Y));
        // The art's tip is its right-hand end: that end must lie the way the aim goes.
        var tip = art.TransformPoint(new Vector3(1f, 0f, 0f)) - art.TransformPoint(Vector3.Zero);
        // Subtracting two transformed points cancels the art's position and leaves its turn and
        // scale; normalising then removes the scale.
        var points = Vector2.Normalize(new Vector2(tip.X, tip.Y));
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.99 allows about 8 degrees either way. An arrow drawn backwards would give -1.
        Assert.True(Vector2.Dot(aim, points) > 0.99f, $"aim {aim}, arrow points {points}");
        InputState.SetTouch(3, b3 + new Vector2(dx, -dy), false);
        host.Step(2);
    }
}
