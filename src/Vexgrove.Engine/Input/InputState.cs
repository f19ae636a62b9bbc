// Input as the game reads it, in screen pixels with y upwards. The desktop (or a test, or --autoplay)
// feeds it between frames; a press or a finger put down between frames N and N+1 is "down" throughout
// frame N+1 and held until it is released, so no one has to tell it where frames begin.
// - Touches: in the order the fingers went down; a finger that lifted stays in the list for the frame in
//   which it ended (phase Ended). The mouse's left button is finger 0 while no real touch exists.
// - Keys: held / down this frame / up this frame; none for the game while a text field has the keyboard.
// - Movement: WASD and the arrow keys give a direction; an on-screen joystick feeds the same axis with
//   SetJoystick, and the joystick wins while it is deflected.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Input;

public static class InputState
{
    private sealed class Finger
    {
        public int Id;
        public Vector2 Position, Start, FramePosition;
        public int FrameOfFramePosition;
        public int BeganFrame, EndedFrame = int.MaxValue;
        public bool Canceled;
    }

    private static readonly Dictionary<KeyCode, (bool held, int down, int up)> Keys = new();
    private static readonly List<Finger> Fingers = new();
    private static readonly System.Text.StringBuilder Typed = new();
    private static int _typedFrame;
    private static Vector2 _joystick;
    private static Vector2 _mouse;
    private static Vector2 _scroll;
    private static int _scrollFrame;
    private static readonly (bool held, int down, int up)[] MouseButtons = new (bool, int, int)[3];

    /// <summary>The frame that input fed now belongs to: always the next one, also when fed from inside a frame.</summary>
    private static int FeedFrame => Time.frameCount + 1;

    // ---- reading: keys ----

    // While a text field has the keyboard the game's key reads see no key at all (no hotkey, no
    // movement); the UI itself reads the keys raw, so typing and the field's own keys still work.
    public static bool GetKey(KeyCode key) => !KeyboardTaken && RawKey(key);
    public static bool GetKeyDown(KeyCode key) => !KeyboardTaken && RawKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => !KeyboardTaken && Keys.TryGetValue(key, out var k) && k.up == Time.frameCount;

    /// <summary>The key as it is, whoever has the keyboard (the UI's own reads).</summary>
    public static bool RawKey(KeyCode key) => Keys.TryGetValue(key, out var k) && k.held;

    /// <summary>The key went down this frame, whoever has the keyboard (the UI's own reads).</summary>
    public static bool RawKeyDown(KeyCode key) => Keys.TryGetValue(key, out var k) && k.down == Time.frameCount;

    /// <summary>Answers whether a text field has the keyboard now; the UI sets it.</summary>
    public static Func<bool>? KeyboardOwner { get; set; }

    /// <summary>Whether a text field has the keyboard now, so the game's hotkeys stay quiet.</summary>
    public static bool KeyboardTaken => KeyboardOwner?.Invoke() == true;

    public static bool anyKey
    {
        get
        {
            foreach (var k in Keys.Values) if (k.held) return true;
            return MouseButtons[0].held || MouseButtons[1].held || MouseButtons[2].held;
        }
    }

    public static bool anyKeyDown
    {
        get
        {
            foreach (var k in Keys.Values) if (k.down == Time.frameCount) return true;
            return false;
        }
    }

    /// <summary>Characters typed for the current frame (text fields read this).</summary>
    public static string inputString => _typedFrame == Time.frameCount ? Typed.ToString() : "";

    // ---- reading: pointer and touches ----

    public static Vector2 mousePosition => _mouse;

    public static Vector2 mouseScrollDelta => _scrollFrame == Time.frameCount ? _scroll : Vector2.Zero;

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && MouseButtons[button].held;
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && MouseButtons[button].down == Time.frameCount;
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && MouseButtons[button].up == Time.frameCount;

    public static int touchCount
    {
        get { Prune(); return Fingers.Count; }
    }

    public static Touch GetTouch(int index)
    {
        Prune();
        if (index < 0 || index >= Fingers.Count) throw new ArgumentOutOfRangeException(nameof(index), $"touch {index} of {Fingers.Count}");
        return Describe(Fingers[index]);
    }

    /// <summary>The current touches in the order the fingers went down.</summary>
    public static Touch[] touches
    {
        get
        {
            Prune();
            var a = new Touch[Fingers.Count];
            for (int i = 0; i < a.Length; i++) a[i] = Describe(Fingers[i]);
            return a;
        }
    }

    private static Touch Describe(Finger f)
    {
        int now = Time.frameCount;
        var delta = f.FrameOfFramePosition == now ? f.Position - f.FramePosition : Vector2.Zero;
        TouchPhase phase;
        if (f.EndedFrame <= now) phase = f.Canceled ? TouchPhase.Canceled : TouchPhase.Ended;
        else if (f.BeganFrame == now) phase = TouchPhase.Began;
        else phase = delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(f.Id, f.Position, delta, phase, f.Start);
    }

    private static void Prune()
    {
        int now = Time.frameCount;
        Fingers.RemoveAll(f => f.EndedFrame < now);
    }

    // ---- reading: movement ----

    /// <summary>WASD / arrow keys as a direction of length 0 or 1.</summary>
    public static Vector2 keyboardAxis
    {
        get
        {
            float x = (GetKey(KeyCode.D) || GetKey(KeyCode.RightArrow) ? 1 : 0) - (GetKey(KeyCode.A) || GetKey(KeyCode.LeftArrow) ? 1 : 0);
            float y = (GetKey(KeyCode.W) || GetKey(KeyCode.UpArrow) ? 1 : 0) - (GetKey(KeyCode.S) || GetKey(KeyCode.DownArrow) ? 1 : 0);
            var v = new Vector2(x, y);
            return v == Vector2.Zero ? v : Vector2.Normalize(v);
        }
    }

    /// <summary>The movement the hero is asked for: the joystick's direction while it is deflected, else the keys'.</summary>
    public static Vector2 moveAxis => _joystick != Vector2.Zero ? _joystick : keyboardAxis;

    /// <summary>"Horizontal" or "Vertical" of moveAxis, for code written against named axes.</summary>
    public static float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => moveAxis.X,
        "Vertical" => moveAxis.Y,
        _ => 0f,
    };

    public static float GetAxis(string axis) => GetAxisRaw(axis);

    // ---- feeding ----

    public static void SetKey(KeyCode key, bool held)
    {
        Keys.TryGetValue(key, out var k);
        if (k.held == held) return;
        if (held) k.down = FeedFrame; else k.up = FeedFrame;
        k.held = held;
        Keys[key] = k;
    }

    public static void PressKey(KeyCode key) => SetKey(key, true);
    public static void ReleaseKey(KeyCode key) => SetKey(key, false);

    public static void TypeText(string text)
    {
        if (_typedFrame != FeedFrame) { Typed.Clear(); _typedFrame = FeedFrame; }
        Typed.Append(text);
    }

    public static void SetScroll(Vector2 delta)
    {
        _scroll = delta;
        _scrollFrame = FeedFrame;
    }

    /// <summary>The on-screen joystick's direction (zero when released).</summary>
    public static void SetJoystick(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y)) direction = Vector2.Zero;
        _joystick = direction;
    }

    /// <summary>The mouse: position and button states. The left button acts as finger 0 when no finger is down.</summary>
    public static void SetMouse(Vector2 position, bool left, bool right = false, bool middle = false)
    {
        _mouse = position;
        SetButton(0, left);
        SetButton(1, right);
        SetButton(2, middle);
        var f0 = Fingers.Find(f => f.Id == 0 && f.EndedFrame == int.MaxValue);
        if (left)
        {
            if (f0 is null) FingerDown(0, position);
            else FingerMove(f0, position);
        }
        else if (f0 is not null)
        {
            FingerMove(f0, position);
            f0.EndedFrame = FeedFrame;
        }
    }

    private static void SetButton(int b, bool held)
    {
        var k = MouseButtons[b];
        if (k.held == held) return;
        if (held) k.down = FeedFrame; else k.up = FeedFrame;
        k.held = held;
        MouseButtons[b] = k;
    }

    /// <summary>A finger put down, moved, or lifted (position in screen pixels, y upwards).</summary>
    public static void SetTouch(int fingerId, Vector2 position, bool down)
    {
        var f = Fingers.Find(x => x.Id == fingerId && x.EndedFrame == int.MaxValue);
        if (down)
        {
            if (f is null) FingerDown(fingerId, position);
            else FingerMove(f, position);
        }
        else if (f is not null)
        {
            FingerMove(f, position);
            f.EndedFrame = FeedFrame;
        }
    }

    /// <summary>Every finger that is down and not in <paramref name="downIds"/> is lifted (for backends that report only the fingers present).</summary>
    public static void LiftTouchesExcept(IReadOnlyCollection<int> downIds)
    {
        foreach (var f in Fingers)
            if (f.EndedFrame == int.MaxValue && !downIds.Contains(f.Id)) f.EndedFrame = FeedFrame;
    }

    private static void FingerDown(int id, Vector2 at)
    {
        Prune();
        Fingers.Add(new Finger { Id = id, Position = at, Start = at, FramePosition = at, FrameOfFramePosition = FeedFrame, BeganFrame = FeedFrame });
    }

    private static void FingerMove(Finger f, Vector2 to)
    {
        if (f.FrameOfFramePosition != FeedFrame)
        {
            f.FramePosition = f.Position;
            f.FrameOfFramePosition = FeedFrame;
        }
        f.Position = to;
    }

    /// <summary>Ends every finger as canceled (the window lost focus): they report Canceled for one frame.</summary>
    public static void CancelTouches()
    {
        foreach (var f in Fingers)
            if (f.EndedFrame == int.MaxValue) { f.EndedFrame = FeedFrame; f.Canceled = true; }
    }

    /// <summary>Everything released and forgotten (a fresh world, a lost window focus).</summary>
    public static void Clear()
    {
        Keys.Clear();
        Fingers.Clear();
        Typed.Clear();
        Array.Clear(MouseButtons);
        _joystick = Vector2.Zero;
        _scroll = Vector2.Zero;
        _typedFrame = _scrollFrame = -1;
    }
}
