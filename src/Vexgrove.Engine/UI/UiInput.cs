// What the UI reads of the input, once a frame. The desktop (or the game's input module) fills it from
// its own input state through Poll, which the event system calls first thing in its pass; tests set it
// directly. Pointers hold level state (which buttons are down now); edges are found by comparing
// frames. Typed characters, keys, paste and wheel are per frame and cleared after the UI pass.
using System.Numerics;

namespace Vexgrove.Engine.UI;

public static class UiInput
{
    private static readonly List<UiPointer> _pointers = new();

    /// <summary>Called at the start of each UI pass to refill the state (null: the state is set by hand).
    /// Defaults to the game's input state; a world reset puts the default back.</summary>
    public static Action? Poll { get; set; } = InputStateBridge.Poll;

    public static IReadOnlyList<UiPointer> pointers => _pointers;

    /// <summary>Unicode code points typed this frame, in order.</summary>
    public static List<int> typedCharacters { get; } = new();

    public static List<UiKey> keysPressed { get; } = new();

    /// <summary>Text pasted this frame (the paste shortcut), or null.</summary>
    public static string? pastedText { get; set; }

    /// <summary>Mouse wheel movement this frame (positive = away from the user).</summary>
    public static Vector2 scrollDelta { get; set; }

    /// <summary>Where copied text goes (the desktop's clipboard; a string field when headless).</summary>
    public static Action<string>? SetClipboard { get; set; }

    public static void SetMouse(Vector2 position, bool left, bool right = false, bool middle = false)
    {
        RemovePointer(-1);
        _pointers.Insert(0, new UiPointer(-1, position, left, right, middle));
    }

    public static void ClearMouse() => RemovePointer(-1);

    /// <summary>Adds or moves a finger.</summary>
    public static void SetTouch(int id, Vector2 position)
    {
        if (id < 0) throw new ArgumentOutOfRangeException(nameof(id), "touch ids are 0 or more");
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].id == id) { _pointers[i] = new UiPointer(id, position, true); return; }
        _pointers.Add(new UiPointer(id, position, true));
    }

    /// <summary>A finger lifted.</summary>
    public static void EndTouch(int id) => RemovePointer(id);

    public static void ClearTouches() => _pointers.RemoveAll(p => p.id >= 0);

    public static void Type(string text)
    {
        foreach (var r in text.EnumerateRunes()) typedCharacters.Add(r.Value);
    }

    public static void Press(UiKey key) => keysPressed.Add(key);

    /// <summary>Mouse position (or first finger), when there is one.</summary>
    public static Vector2? primaryPosition => _pointers.Count > 0 ? _pointers[0].position : null;

    internal static void EndFrame()
    {
        typedCharacters.Clear();
        keysPressed.Clear();
        pastedText = null;
        scrollDelta = Vector2.Zero;
    }

    public static void Reset()
    {
        Poll = InputStateBridge.Poll;
        InputStateBridge.Reset();
        _pointers.Clear();
        EndFrame();
    }

    private static void RemovePointer(int id)
    {
        for (int i = _pointers.Count - 1; i >= 0; i--)
            if (_pointers[i].id == id) _pointers.RemoveAt(i);
    }
}
