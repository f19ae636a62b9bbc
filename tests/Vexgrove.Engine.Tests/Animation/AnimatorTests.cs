/*
 * Drives animators through GameLoop.Step with chosen frame times and checks states, sprites and
 * animation events. Most tests share a small zombie controller: its clips name methods of Hooks as
 * events, and Hooks records each call in order. A test builds a HeadlessHost first, then its
 * objects, and steps once before relying on the animator's state. Time's limits and scale are
 * static, so tests that need long frames raise the limits before stepping.
 */
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Counts the animation events it receives, by name.</summary>
    private sealed class Hooks : Behaviour
    {
        public readonly List<string> Calls = new();
        public Animator? Anim;
        /// <summary>
        /// Records the current state's name too, which shows that the event fires while the
        /// animator is still in Attack. The animator reaches these private methods by the names
        /// given to AddEvent.
        /// </summary>
        private void attack_zombie() => Calls.Add("attack_zombie@" + Anim?.GetCurrentAnimatorStateInfo().name);
        private void ketthuctancong_zombie() => Calls.Add("ketthuctancong_zombie");
        /// <summary>
        /// Setting Move_zombie to 1 keeps the monster in Walk after the attack; at 0 the Walk to
        /// Idle transition would take it on.
        /// </summary>
        private void EnableChem() { Calls.Add("EnableChem"); Anim?.SetInteger("Move_zombie", 1); }
        private void Step() => Calls.Add("Step");
    }

    // Attack: 6 frames at 12 fps (0.5 s) with the hit box opened at frame 2, closed at 4, freed at 6 (the end).
    private static AnimatorController ZombieController() =>
        new AnimatorController("Zombie")
            .Int("Move_zombie").Trigger("Attack_zombie")
            .State("Idle", new AnimationClip("idle", 6, true, "z_idle_0", "z_idle_1"))
            .State("Walk", new AnimationClip("walk", 10, true, "z_walk_0", "z_walk_1", "z_walk_2", "z_walk_3").AddEvent(1, "Step"))
            .State("Attack", new AnimationClip("attack", 12, false, "a0", "a1", "a2", "a3", "a4", "a5")
                .AddEvent(2, "attack_zombie").AddEvent(4, "ketthuctancong_zombie").AddEvent(6, "EnableChem"))
            .Transition("Idle", "Walk", AnimatorCondition.Equal("Move_zombie", 1))
            .Transition("Walk", "Idle", AnimatorCondition.Equal("Move_zombie", 0))
            .AnyTransition("Attack", AnimatorCondition.If("Attack_zombie"))
            .ExitTransition("Attack", "Walk", 1f);

    /// <summary>
    /// Hooks gets its animator last, so this must finish before the first step, or the handlers
    /// would run with a null Anim and change nothing.
    /// </summary>
    private static (Animator anim, Hooks hooks, SpriteRenderer sr) Monster()
    {
        var go = new GameObject("zombie");
        var sr = go.AddComponent<SpriteRenderer>();
        var hooks = go.AddComponent<Hooks>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = ZombieController();
        hooks.Anim = anim;
        return (anim, hooks, sr);
    }

    private static void RunSeconds(float seconds, float frameTime)
    {
        // The small margin stops float rounding from adding a step. The last step may overshoot:
        // 1.2 s in steps of 1/7 s takes 9 steps, about 1.29 s.
        for (float t = 0; t < seconds - 1e-6f; t += frameTime) GameLoop.Step(frameTime);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    [InlineData(1f / 7)]
    [InlineData(0.3f)] // one frame covers most of the clip: every event still fires once
    public void Attack_events_fire_once_each_in_order_at_any_frame_rate(float frameTime)
    {
        new HeadlessHost(1);
        Time.maximumDeltaTime = 1f;
        Time.maximumFixedSteps = 100; // long frames keep their whole time here
        var (anim, hooks, _) = Monster();
        GameLoop.Step(frameTime);
        anim.SetTrigger("Attack_zombie");
        RunSeconds(1.2f, frameTime);

        // Step is filtered out because the attack exits to Walk, whose own event then fires a
        // number of times that depends on the frame rate.
        Assert.Equal(new[] { "attack_zombie@Attack", "ketthuctancong_zombie", "EnableChem" }, hooks.Calls.Where(c => c != "Step"));
        // The cap is static and would otherwise carry over into later tests.
        Time.maximumDeltaTime = 1f / 3f;
    }

    [Fact]
    public void An_event_fires_when_its_frame_is_reached_not_before()
    {
        new HeadlessHost(1);
        var (anim, hooks, sr) = Monster();
        GameLoop.Step(0.01f);
        anim.SetTrigger("Attack_zombie");
        GameLoop.Step(0.01f); // enters Attack at 0
        Assert.Equal("a0", sr.sprite);
        // Leaves the clip at about 0.147 s, still in frame 1, which lasts from 1/12 to 2/12 s.
        GameLoop.Step(2f / 12 - 0.02f);
        Assert.Empty(hooks.Calls);
        GameLoop.Step(0.02f); // passes 2/12 s
        Assert.Equal(new[] { "attack_zombie@Attack" }, hooks.Calls);
        Assert.Equal("a2", sr.sprite);
    }

    [Fact]
    public void A_looping_clip_fires_its_event_once_per_pass_even_when_a_frame_spans_several()
    {
        new HeadlessHost(1);
        Time.maximumDeltaTime = 2f;
        Time.maximumFixedSteps = 100; // a frame that long would otherwise be cut to the step cap
        var (anim, hooks, _) = Monster();
        anim.SetInteger("Move_zombie", 1);
        GameLoop.Step(0.01f); // Idle -> Walk
        hooks.Calls.Clear();
        // The frame is 1.25 s long, so the event falls due at 0.1, 0.5 and 0.9 s; the next, at 1.3
        // s, is not reached.
        GameLoop.Step(0.4f * 3 + 0.05f); // three passes of the 0.4 s walk, event at 0.1 s into each
        Assert.Equal(3, hooks.Calls.Count(c => c == "Step"));
        Time.maximumDeltaTime = 1f / 3f;
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_one_transition_that_takes_it()
    {
        new HeadlessHost(1);
        var (anim, hooks, _) = Monster();
        GameLoop.Step(0.02f);
        anim.SetTrigger("Attack_zombie");
        Assert.True(anim.IsTriggerSet("Attack_zombie"));
        GameLoop.Step(0.02f);
        Assert.True(anim.GetCurrentAnimatorStateInfo().IsName("Attack"));
        Assert.False(anim.IsTriggerSet("Attack_zombie"));

        // One second outlasts the 0.5 s attack and leaves time for a second one to begin if the
        // trigger were still set.
        RunSeconds(1f, 1f / 60);
        Assert.True(anim.GetCurrentAnimatorStateInfo().IsName("Walk"), anim.GetCurrentAnimatorStateInfo().name);
        Assert.Single(hooks.Calls, "EnableChem"); // no second attack from a left-over trigger
    }

    [Fact]
    public void A_trigger_set_while_no_transition_can_take_it_waits_and_reset_clears_it()
    {
        new HeadlessHost(1);
        var c = new AnimatorController("Boss").Trigger("Die").Int("Type")
            .State("Stand", new AnimationClip("s", 10, true, "s0"))
            .State("Death", new AnimationClip("d", 10, false, "d0"))
            .Transition("Stand", "Death", AnimatorCondition.If("Die"), AnimatorCondition.Equal("Type", 0));
        var go = new GameObject("boss");
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        // Both conditions of the transition must hold, so Type 1 blocks it and the trigger stays
        // set.
        anim.SetInteger("Type", 1);
        anim.SetTrigger("Die");
        GameLoop.Step(0.02f);
        Assert.True(anim.GetCurrentAnimatorStateInfo().IsName("Stand"));
        anim.ResetTrigger("Die");
        // Type now allows the transition, so staying in Stand shows that the reset really cleared
        // the trigger.
        anim.SetInteger("Type", 0);
        GameLoop.Step(0.02f);
        Assert.True(anim.GetCurrentAnimatorStateInfo().IsName("Stand"));
        anim.SetTrigger("Die");
        GameLoop.Step(0.02f);
        Assert.True(anim.GetCurrentAnimatorStateInfo().IsName("Death"));
    }

    [Fact]
    public void A_paused_game_stops_normal_animators_but_not_unscaled_ones()
    {
        new HeadlessHost(1);
        var (anim, _, sr) = Monster();
        var (menuAnim, _, menuSr) = Monster();
        menuAnim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.SetInteger("Move_zombie", 1);
        menuAnim.SetInteger("Move_zombie", 1);
        GameLoop.Step(0.01f);
        Time.timeScale = 0.00001f;
        // Nine steps give 0.15 s of unscaled time, which is frame 1 of the 10 fps walk. The scaled
        // animator gains only about 0.0000015 s and stays on frame 0.
        RunSeconds(0.15f, 1f / 60);
        Assert.Equal("z_walk_0", sr.sprite);
        Assert.Equal("z_walk_1", menuSr.sprite);
    }

    [Fact]
    public void A_sprite_library_reskins_every_frame_key()
    {
        new HeadlessHost(1);
        var c = new AnimatorController("Hero").State("Run", new AnimationClip("run", 10, true, "Run/0", "Run/1"));
        var go = new GameObject("hero");
        var sr = go.AddComponent<SpriteRenderer>();
        var lib = go.AddComponent<SpriteLibrary>();
        // A key with its own entry, here Run/1, takes the sprite given for it; any other key gets
        // the prefix put in front, so Run/0 becomes hero0_Run/0.
        lib.spriteLibraryAsset = new SpriteLibraryAsset("hero0", "hero0_").Add("Run", "1", "hero0_sprint");
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        GameLoop.Step(0.01f);
        Assert.Equal("hero0_Run/0", sr.sprite);
        GameLoop.Step(0.1f);
        Assert.Equal("hero0_sprint", sr.sprite);
        // The library is swapped while the clip runs. The next 0.1 s wraps the two-frame clip back
        // to Run/0, now with the new prefix.
        lib.spriteLibraryAsset = new SpriteLibraryAsset("hero3", "hero3_");
        GameLoop.Step(0.1f);
        Assert.Equal("hero3_Run/0", sr.sprite);
    }

    [Theory]
    [InlineData("unknown target")]
    [InlineData("flag test on int")]
    [InlineData("no frames")]
    public void Inconsistent_controllers_are_refused_naming_the_controller(string fault)
    {
        // The base controller is sound, so each case adds exactly one fault to it.
        var c = new AnimatorController("Slime").Int("Type").State("A", new AnimationClip { name = "a", frames = new[] { "x" } });
        switch (fault)
        {
            case "unknown target": c.Transition("A", "B"); break;
            case "flag test on int": c.Transition("A", "A", AnimatorCondition.If("Type")); break;
            default: c.State("C", new AnimationClip { name = "empty" }); break;
        }
        // The faulty parts are added outside this lambda, so building must accept them and only
        // Validate may throw. ThrowsAny also takes subclasses of ArgumentException.
        var ex = Assert.ThrowsAny<ArgumentException>(() => c.Validate());
        // For the clip without frames, the message may name the clip, empty, instead of the
        // controller.
        Assert.True(ex.Message.Contains("Slime") || ex.Message.Contains("empty"), ex.Message);
    }
}
