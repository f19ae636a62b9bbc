// The development option --press NAME[,NAME..]: presses the buttons of those object names in turn,
// each once it is on screen, with a pointer press and release at its centre that go through the UI
// event system like a player's click. The presser outlives scene loads, so one list can walk from the
// loading scene through the menu into a run and out again. While it presses, the desktop's own pointer
// input is set aside.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Common;

public sealed class DevPress : Behaviour
{
    /// <summary>
    /// Frames a name may stay off screen before one line says what the presser waits for: a minute, so a
    /// button that comes only at a run's end (its end panel) is not reported as missing.
    /// </summary>
    public const int Patience = 3600;

    private static DevPress? _instance;
    private static bool _hooked;

    private readonly Queue<string> _names = new();
    private int _waited;
    private Rect? _lastBounds;
    private int _phase; // 0 looking, 1 pressed (release next frame), 2 released (give the input back next frame)
    private Vector2 _at;
    private Action? _poll;

    /// <summary>The names still to press, first the next.</summary>
    public IReadOnlyCollection<string> Remaining => _names;

    /// <summary>Starts pressing <paramref name="names"/> in turn, on an object that outlives scene loads.</summary>
    public static DevPress Start(IEnumerable<string> names)
    {
        if (!_hooked)
        {
            _hooked = true;
            GameLoop.ResetHooks.Add(() => _instance = null);
        }
        if (_instance == null)
        {
            var go = new GameObject("DevPress");
            DontDestroyOnLoad(go);
            _instance = go.AddComponent<DevPress>();
        }
        foreach (var n in names) _instance._names.Enqueue(n);
        return _instance;
    }

    /// <summary>Splits the option's value: names separated by commas, blanks dropped.</summary>
    public static string[] ParseNames(string value) =>
        value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    protected override void Update()
    {
        switch (_phase)
        {
            case 1:
                UiInput.SetMouse(_at, false);
                _phase = 2;
                return;
            case 2:
                UiInput.ClearMouse();
                UiInput.Poll = _poll;
                _phase = 0;
                return;
        }
        if (_names.Count == 0) return;
        var name = _names.Peek();
        var bounds = FindOnScreen(name);
        // A control that is still moving (a panel popping in) is pressed once it has come to rest.
        if (bounds is not { } b || _lastBounds is not { } last || !Same(b, last))
        {
            _lastBounds = bounds;
            if (++_waited == Patience) Log.Warning($"--press: still waiting for '{name}' to be on screen");
            return;
        }
        _names.Dequeue();
        _waited = 0;
        _lastBounds = null;
        _at = new Vector2(b.x + b.width / 2, b.y + b.height / 2);
        Report.Write("dev_press", ("name", name), ("frame", Time.frameCount));
        _poll = UiInput.Poll;
        UiInput.Poll = null;
        UiInput.SetMouse(_at, true);
        _phase = 1;
    }

    /// <summary>The screen bounds of an active object of that name whose centre a pointer would hit.</summary>
    public static Rect? FindOnScreen(string name)
    {
        foreach (var go in GameLoop.Objects)
        {
            if (go.name != name || !go || !go.activeInHierarchy) continue;
            if (go.transform is not RectTransform rt) continue;
            var canvas = go.GetComponentInParent<Canvas>();
            bool world = canvas != null && canvas.rootCanvas.renderMode == RenderMode.WorldSpace;
            var r = UiTree.ScreenBounds(rt, world);
            if (r.width <= 0 || r.height <= 0) continue;
            var centre = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
            var hit = EventSystem.RaycastAll(centre);
            if (hit is null || !hit.transform.IsChildOf(go.transform)) continue;
            var selectable = go.GetComponent<Selectable>();
            if (selectable != null && !selectable.IsInteractable()) continue;
            return r;
        }
        return null;
    }

    private static bool Same(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) < 0.5f && MathF.Abs(a.y - b.y) < 0.5f && MathF.Abs(a.width - b.width) < 0.5f && MathF.Abs(a.height - b.height) < 0.5f;
}
