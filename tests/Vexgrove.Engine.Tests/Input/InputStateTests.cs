/*
 * Drives the static InputState as a platform layer would: set keys, mouse, touches or joystick
 * between frames, call Step on the host, then read what that frame sees. Down, up and touch phases
 * are tied to frames, so the number of Step calls between setting and reading is part of each
 * test. The movement axis is checked too, both from the keys and from the joystick that overrides
 * them.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;

namespace Vexgrove.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_key_pressed_between_frames_is_down_for_exactly_the_next_frame_and_held_until_released()
    {
        var host = new HeadlessHost(1);
        InputState.PressKey(KeyCode.Space);
        // The press becomes visible through this step. The next step clears GetKeyDown but leaves
        // GetKey true until the release.
        host.Step();
        Assert.True(InputState.GetKeyDown(KeyCode.Space));
        Assert.True(InputState.GetKey(KeyCode.Space));
        host.Step();
        Assert.False(InputState.GetKeyDown(KeyCode.Space));
        Assert.True(InputState.GetKey(KeyCode.Space));
        InputState.ReleaseKey(KeyCode.Space);
        host.Step();
        Assert.True(InputState.GetKeyUp(KeyCode.Space));
        Assert.False(InputState.GetKey(KeyCode.Space));
        host.Step();
        Assert.False(InputState.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void A_fresh_world_forgets_held_keys()
    {
        new HeadlessHost(1);
        InputState.PressKey(KeyCode.W);
        // The key was pressed before the second host was built and never released, so only the new
        // host's construction can have dropped it, before the step could turn it into a key-down.
        new HeadlessHost(1).Step();
        Assert.False(InputState.GetKey(KeyCode.W));
        Assert.False(InputState.GetKeyDown(KeyCode.W));
    }

    [Fact]
    public void Mouse_is_the_first_touch_with_began_moved_stationary_and_ended()
    {
        var host = new HeadlessHost(1);
        InputState.SetMouse(new Vector2(100, 200), true);
        host.Step();
        Assert.Equal(1, InputState.touchCount);
        Assert.Equal(TouchPhase.Began, InputState.GetTouch(0).phase);
        Assert.True(InputState.GetMouseButtonDown(0));

        InputState.SetMouse(new Vector2(130, 190), true);
        host.Step();
        var t = InputState.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.phase);
        // The delta is measured from the previous frame, (130 - 100, 190 - 200) = (30, -10), while
        // startPosition stays where the touch began.
        Assert.Equal(new Vector2(30, -10), t.deltaPosition);
        Assert.Equal(new Vector2(100, 200), t.startPosition);

        // The button is still held at an unchanged position, which turns the phase from Moved into
        // Stationary.
        InputState.SetMouse(new Vector2(130, 190), true);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, InputState.GetTouch(0).phase);

        InputState.SetMouse(new Vector2(130, 190), false);
        host.Step();
        Assert.Equal(TouchPhase.Ended, InputState.GetTouch(0).phase);
        Assert.True(InputState.GetMouseButtonUp(0));
        // An ended touch is listed for one frame so that callers can see the Ended phase, and is
        // gone in the next.
        host.Step();
        Assert.Equal(0, InputState.touchCount);
    }

    [Fact]
    public void Touches_keep_the_order_the_fingers_went_down()
    {
        var host = new HeadlessHost(1);
        // Finger 5 goes down a frame before the others, so sorting by id (2, 5, 9) would differ
        // from the expected 5, 2, 9.
        InputState.SetTouch(5, new Vector2(600, 100), true);
        host.Step();
        InputState.SetTouch(2, new Vector2(100, 100), true);
        InputState.SetTouch(9, new Vector2(700, 300), true);
        host.Step();
        Assert.Equal(new[] { 5, 2, 9 }, InputState.touches.Select(t => t.fingerId));
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Began, TouchPhase.Began }, InputState.touches.Select(t => t.phase));

        // Names the fingers that stay down. Fingers 5 and 9 end but keep their places for one more
        // frame, so the order does not shift while they report Ended.
        InputState.LiftTouchesExcept(new[] { 2 });
        host.Step();
        Assert.Equal(new[] { TouchPhase.Ended, TouchPhase.Stationary, TouchPhase.Ended }, InputState.touches.Select(t => t.phase));
        host.Step();
        Assert.Equal(new[] { 2 }, InputState.touches.Select(t => t.fingerId));
    }

    /// <summary>
    /// D with S gives (1, -1), which is scaled by 1/√2 to about (0.7071, -0.7071) so that diagonal
    /// movement is no faster. A with D cancels to a zero vector, which must stay zero and not be
    /// divided by its length.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { KeyCode.D, KeyCode.S }, 0.70710677f, -0.70710677f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    [InlineData(new KeyCode[0], 0f, 0f)]
    public void Keys_give_a_movement_direction_of_length_one(KeyCode[] held, float x, float y)
    {
        var host = new HeadlessHost(1);
        foreach (var k in held) InputState.PressKey(k);
        host.Step();
        Assert.Equal(x, InputState.moveAxis.X, 5);
        Assert.Equal(y, InputState.moveAxis.Y, 5);
    }

    [Fact]
    public void A_deflected_joystick_wins_over_the_keys()
    {
        var host = new HeadlessHost(1);
        InputState.PressKey(KeyCode.W);
        InputState.SetJoystick(new Vector2(-0.5f, 0));
        host.Step();
        // The half deflection is kept at 0.5 and not stretched to length one, unlike the direction
        // from the keys.
        Assert.Equal(new Vector2(-0.5f, 0), InputState.moveAxis);
        InputState.SetJoystick(Vector2.Zero);
        // No Step comes between centring the stick and this read, so the axis is worked out on
        // reading. W is still held and takes over at once.
        Assert.Equal(new Vector2(0, 1), InputState.moveAxis);
    }
}
