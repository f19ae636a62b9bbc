// Routes pointers to UI elements (and, behind the UI, to world objects), once a frame after Update.
// For each pointer and button:
// - press: pointer-down goes to the first handler up from the top-most hit; that object (or, when no
//   one takes the down, the first click handler) owns the press; a potential drag goes to the first
//   drag handler up from the hit;
// - moving past dragThreshold pixels while pressed begins a drag on that drag handler; from then on
//   no click can follow, and when the drag handler is not the press owner the owner gets its
//   pointer-up at once;
// - release: pointer-up goes to the press owner even when released elsewhere; then a click when the
//   release is over the same owner and no drag happened; then, after a drag, drop on the first drop
//   handler under the pointer; then end-drag on the drag handler;
// - enter and exit follow the hovered objects (the hit and its parents); the right button clicks as a
//   secondary click (PointerEventData.button is Right).
// A press on nothing, or on something that cannot be selected, clears the selection (focus).
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

public sealed class EventSystem
{
    private static EventSystem _current = new();
    public static EventSystem current => _current;

    /// <summary>Screen pixels a pressed pointer must travel before a drag begins.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>Hit tests for world objects behind the UI (the physics module installs one); first hit wins.</summary>
    public static List<Func<Vector2, GameObject?>> worldRaycasters { get; } = new();

    private readonly Dictionary<(int id, int button), PointerEventData> _data = new();
    private readonly Dictionary<int, Vector2> _lastPosition = new();
    private readonly Dictionary<int, bool[]> _lastButtons = new();
    private GameObject? _selected;
    private bool _selecting;

    public GameObject? currentSelectedGameObject => _selected is not null && _selected ? _selected : null;

    /// <summary>The object under the mouse or first finger, as of the last pass.</summary>
    public GameObject? hovered { get; private set; }

    public bool IsPointerOverGameObject() => IsPointerOverGameObject(-1) || _data.Keys.Any(k => k.id >= 0 && IsPointerOverGameObject(k.id));

    public bool IsPointerOverGameObject(int pointerId)
        => _data.TryGetValue((pointerId, 0), out var d) && d.pointerEnter is not null && d.pointerEnter && d.pointerEnter.transform is RectTransform;

    public void SetSelectedGameObject(GameObject? go, PointerEventData? data = null)
    {
        if (_selecting) return;
        if (go is not null && !go) go = null;
        var old = currentSelectedGameObject;
        if (ReferenceEquals(old, go)) return;
        _selecting = true;
        try
        {
            ExecuteEvents.Execute<IDeselectHandler>(old, h => h.OnDeselect(data));
            _selected = go;
            ExecuteEvents.Execute<ISelectHandler>(go, h => h.OnSelect(data));
        }
        finally { _selecting = false; }
    }

    /// <summary>The object a screen point hits: UI first, then the world raycasters.</summary>
    public static GameObject? RaycastAll(Vector2 screen)
    {
        var ui = UiTree.Raycast(screen);
        if (ui is not null) return ui;
        foreach (var r in worldRaycasters)
        {
            var w = r(screen);
            if (w is not null && w) return w;
        }
        return null;
    }

    internal static void ResetAll()
    {
        _current = new EventSystem();
        worldRaycasters.Clear();
        UiInput.Reset();
    }

    /// <summary>One pass: poll the input, route pointers, feed the selected element. Run once a frame.</summary>
    internal void Process()
    {
        UiInput.Poll?.Invoke();
        Canvas.UpdateAll();
        var seen = new HashSet<int>();
        foreach (var p in UiInput.pointers.ToArray())
        {
            seen.Add(p.id);
            ProcessPointer(p.id, p.position, [p.left, p.right, p.middle], p.id < 0);
        }
        foreach (var id in _lastButtons.Keys.ToArray())
        {
            if (seen.Contains(id)) continue;
            // a finger that lifted (or a mouse that left): release at its last position
            var pos = _lastPosition.TryGetValue(id, out var lp) ? lp : Vector2.Zero;
            ProcessPointer(id, pos, [false, false, false], id < 0);
            ClearHover(id);
            _lastButtons.Remove(id);
            _lastPosition.Remove(id);
        }
        if (UiInput.scrollDelta != Vector2.Zero && UiInput.primaryPosition is { } sp)
        {
            var hit = RaycastAll(sp);
            var d = Data(-1, 0);
            d.scrollDelta = UiInput.scrollDelta;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit, h => h.OnScroll(d));
        }
        var sel = currentSelectedGameObject;
        if (sel is not null) ExecuteEvents.Execute<IUpdateSelectedHandler>(sel, h => h.OnUpdateSelected(null));
        UiInput.EndFrame();
    }

    private PointerEventData Data(int id, int button)
    {
        if (!_data.TryGetValue((id, button), out var d))
        {
            d = new PointerEventData { pointerId = id, button = (PointerEventData.InputButton)button };
            _data[(id, button)] = d;
        }
        return d;
    }

    private void ProcessPointer(int id, Vector2 pos, bool[] buttons, bool isMouse)
    {
        var last = _lastButtons.TryGetValue(id, out var lb) ? lb : [false, false, false];
        var lastPos = _lastPosition.TryGetValue(id, out var lpp) ? lpp : pos;
        bool known = _lastPosition.ContainsKey(id);
        var hit = RaycastAll(pos);
        if (id == -1 || (id >= 0 && !UiInput.pointers.Any(p => p.id == -1) && id == FirstTouch())) hovered = hit;

        bool anyDownNow = buttons[0] || buttons[1] || buttons[2];
        // hover: the mouse always hovers; a finger only while it touches
        if (isMouse || anyDownNow || last.Any(b => b)) UpdateHover(id, hit, pos);

        for (int b = 0; b < 3; b++)
        {
            var d = Data(id, b);
            d.Reset();
            d.delta = known ? pos - lastPos : Vector2.Zero;
            d.position = pos;
            d.pointerCurrentRaycast = hit;
            d.pointerEnter = Data(id, 0).pointerEnter;
            if (buttons[b] && !last[b]) Press(d, hit);
            else if (buttons[b] && last[b]) Move(d);
            else if (!buttons[b] && last[b]) Release(d, hit);
        }
        _lastButtons[id] = buttons;
        _lastPosition[id] = pos;
    }

    private static int FirstTouch()
    {
        foreach (var p in UiInput.pointers)
            if (p.id >= 0) return p.id;
        return -2;
    }

    private void UpdateHover(int id, GameObject? hit, Vector2 pos)
    {
        var d = Data(id, 0);
        var now = new List<GameObject>();
        for (var t = hit?.transform; t is not null; t = t.parent) now.Add(t.gameObject);
        foreach (var old in d.hovered.ToArray())
        {
            if (now.Contains(old)) continue;
            d.hovered.Remove(old);
            ExecuteEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(d));
        }
        d.pointerEnter = hit;
        for (int i = now.Count - 1; i >= 0; i--)
        {
            if (d.hovered.Contains(now[i])) continue;
            d.hovered.Add(now[i]);
            d.position = pos;
            ExecuteEvents.Execute<IPointerEnterHandler>(now[i], h => h.OnPointerEnter(d));
        }
    }

    private void ClearHover(int id)
    {
        var d = Data(id, 0);
        foreach (var old in d.hovered.ToArray())
            ExecuteEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(d));
        d.hovered.Clear();
        d.pointerEnter = null;
        if (id == -1 || hovered is not null && FirstTouch() == -2) hovered = null;
    }

    private void Press(PointerEventData d, GameObject? hit)
    {
        d.pressPosition = d.position;
        d.eligibleForClick = true;
        d.dragging = false;
        d.useDragThreshold = true;
        d.delta = Vector2.Zero;
        d.pointerPressRaycast = hit;
        if (d.button == PointerEventData.InputButton.Left)
        {
            var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
            if (!ReferenceEquals(selectable, currentSelectedGameObject)) SetSelectedGameObject(selectable, d);
        }
        var owner = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, h => h.OnPointerDown(d));
        owner ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.unscaledTime;
        if (owner is not null && ReferenceEquals(owner, d.pointerPress) && now - d.clickTime < 0.3f) d.clickCount++;
        else d.clickCount = 1;
        d.clickTime = now;
        d.pointerPress = owner;
        d.rawPointerPress = hit;
        d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (d.pointerDrag is not null) ExecuteEvents.Execute<IInitializePotentialDragHandler>(d.pointerDrag, h => h.OnInitializePotentialDrag(d));
    }

    private void Move(PointerEventData d)
    {
        if (d.pointerDrag is null || !d.pointerDrag) return;
        if (!d.dragging)
        {
            bool past = !d.useDragThreshold || (d.position - d.pressPosition).LengthSquared() >= dragThreshold * dragThreshold;
            if (!past) return;
            d.dragging = true;
            d.eligibleForClick = false;
            ExecuteEvents.Execute<IBeginDragHandler>(d.pointerDrag, h => h.OnBeginDrag(d));
            if (d.pointerPress is not null && !ReferenceEquals(d.pointerPress, d.pointerDrag))
            {
                var owner = d.pointerPress;
                d.pointerPress = null;
                d.rawPointerPress = null;
                ExecuteEvents.Execute<IPointerUpHandler>(owner, h => h.OnPointerUp(d));
            }
        }
        if (d.delta != Vector2.Zero || d.dragging) ExecuteEvents.Execute<IDragHandler>(d.pointerDrag, h => h.OnDrag(d));
    }

    private void Release(PointerEventData d, GameObject? hit)
    {
        // a last movement in the release frame still counts for the drag
        if (d.delta != Vector2.Zero) Move(d);
        var owner = d.pointerPress;
        if (owner is not null) ExecuteEvents.Execute<IPointerUpHandler>(owner, h => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (owner is not null && d.eligibleForClick && !d.dragging && ReferenceEquals(owner, clickHandler))
            ExecuteEvents.Execute<IPointerClickHandler>(owner, h => h.OnPointerClick(d));
        if (d.dragging && d.pointerDrag is not null)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(hit, h => h.OnDrop(d));
            ExecuteEvents.Execute<IEndDragHandler>(d.pointerDrag, h => h.OnEndDrag(d));
        }
        d.eligibleForClick = false;
        d.pointerPress = null;
        d.rawPointerPress = null;
        d.pointerDrag = null;
        d.dragging = false;
    }
}
