/*
 * Pins what a HookList does when its callbacks add or remove hooks during a run. The two theories
 * cover four static GameLoop lists, picked by name through Of and run by Frame(); the facts use a
 * private list and the reset hooks. The GameLoop lists outlive a test, so whatever is added to
 * them is removed in a finally block, even when an assertion fails.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tests.Core;

public class HookListTests
{
    /// <summary>
    /// Each name needs a case in Of, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Lists => new() { "fixed", "after update", "late", "end of frame" };

    private static HookList Of(string list) => list switch
    {
        "fixed" => GameLoop.FixedStepHooks,
        "after update" => GameLoop.AfterUpdateHooks,
        "late" => GameLoop.LateHooks,
        "end of frame" => GameLoop.EndOfFrameHooks,
        _ => throw new ArgumentOutOfRangeException(nameof(list)),
    };

    // A frame as long as the fixed step holds exactly one, so every list runs once a frame.
    private static void Frame() => GameLoop.Step(Time.fixedDeltaTime);

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_hook_added_from_inside_a_hook_runs_from_the_next_frame(string list)
    {
        _ = new HeadlessHost();
        var hooks = Of(list);
        var calls = new List<string>();
        Action added = () => calls.Add("added");
        bool once = false;
        Action adder = () =>
        {
            calls.Add("adder");
            // One registration only, so the single Remove in the finally block clears it.
            if (once) return;
            once = true;
            hooks.Add(added);
        };
        hooks.Add(adder);
        try
        {
            Frame();
            Assert.Equal(["adder"], calls);
            Frame();
            Assert.Equal(["adder", "adder", "added"], calls);
        }
        finally
        {
            hooks.Remove(adder);
            hooks.Remove(added);
        }
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_hook_removed_from_inside_a_hook_stops_at_once(string list)
    {
        _ = new HeadlessHost();
        var hooks = Of(list);
        var calls = new List<string>();
        Action later = () => calls.Add("later");
        // Declared before the lambda so that the lambda can capture the variable and remove
        // itself.
        Action remover = null!;
        remover = () =>
        {
            calls.Add("remover");
            // "later" is still waiting for its turn in this same run, so a run over a plain
            // snapshot of the list would call it and fail the test.
            hooks.Remove(later);
            hooks.Remove(remover);
        };
        hooks.Add(remover);
        hooks.Add(later);
        try
        {
            Frame();
            Frame();
            Assert.Equal(["remover"], calls);
        }
        finally
        {
            // Both are already gone when the test passes, so Remove must accept a hook that is not
            // in the list.
            hooks.Remove(remover);
            hooks.Remove(later);
        }
    }

    [Fact]
    public void Removing_one_of_two_registrations_of_a_hook_drops_one_call()
    {
        var hooks = new HookList();
        int twice = 0;
        Action h = () => twice++;
        Action remover = () => hooks.Remove(h);
        hooks.Add(remover);
        hooks.Add(h);
        hooks.Add(h);
        // The remover takes one registration before h gets its turn, so the other one still runs
        // and the count is 1.
        hooks.Run(a => a());
        Assert.Equal(1, twice);
        hooks.Run(a => a());
        Assert.Equal(1, twice); // the remover took the second one too
    }

    [Fact]
    public void A_reset_hook_may_register_another_reset_hook()
    {
        int ran = 0;
        Action inner = () => ran++;
        bool once = false;
        Action outer = () => { if (!once) { once = true; GameLoop.ResetHooks.Add(inner); } };
        GameLoop.ResetHooks.Add(outer);
        try
        {
            GameLoop.Reset();
            Assert.Equal(0, ran);
            GameLoop.Reset();
            Assert.Equal(1, ran);
        }
        finally
        {
            GameLoop.ResetHooks.Remove(outer);
            GameLoop.ResetHooks.Remove(inner);
        }
    }
}
