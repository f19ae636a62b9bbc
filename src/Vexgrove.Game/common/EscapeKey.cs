// The Esc key: it closes the top-most open panel or dialog that can be closed (the one drawn last of
// those marked with EscapeCloses; while a text field is edited, the field's own panel), and when none is open it does the scene's own thing (the menu asks
// whether to quit, a run opens its leave dialog). One watcher per scene, put there by the scene builder.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Common;

/// <summary>Marks a panel or dialog that Esc closes, with what closing it means (its cancel or back button's action).</summary>
public sealed class EscapeCloses : Behaviour
{
    public Action? Close;

    public static EscapeCloses On(GameObject panel, Action close)
    {
        var e = panel.GetComponent<EscapeCloses>() ?? panel.AddComponent<EscapeCloses>();
        e.Close = close;
        return e;
    }
}

public sealed class EscapeKey : Behaviour
{
    /// <summary>What Esc does when no marked panel is open; null: nothing.</summary>
    public Action? WhenNothingOpen;

    public static EscapeKey Install(Action? whenNothingOpen)
    {
        var k = new GameObject("EscapeKey").AddComponent<EscapeKey>();
        k.WhenNothingOpen = whenNothingOpen;
        return k;
    }

    protected override void Update()
    {
        if (!InputState.RawKeyDown(KeyCode.Escape)) return;
        // While a text field is being edited, Esc closes the field's own panel and nothing else (a
        // field outside any such panel only ends its edit, which the field does itself).
        if (EventSystem.current.currentSelectedGameObject is { } selected && selected.GetComponent<InputField>() is { isFocused: true })
        {
            PanelOf(selected.transform)?.Close?.Invoke();
            return;
        }
        Press();
    }

    /// <summary>The nearest open marked panel that holds <paramref name="t"/>.</summary>
    private static EscapeCloses? PanelOf(Transform? t)
    {
        for (; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<EscapeCloses>() is { enabled: true, Close: not null } e) return e;
        return null;
    }

    /// <summary>What one press of Esc does now.</summary>
    public void Press()
    {
        var top = TopOpen();
        if (top is not null) top.Close?.Invoke();
        else WhenNothingOpen?.Invoke();
    }

    /// <summary>The open marked panel drawn last (root canvases in drawing order, then the hierarchy).</summary>
    public static EscapeCloses? TopOpen()
    {
        EscapeCloses? top = null;
        foreach (var canvas in Canvas.RootCanvases)
            Walk(canvas.transform, ref top);
        return top;
    }

    private static void Walk(Transform t, ref EscapeCloses? top)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var e = t.gameObject.GetComponent<EscapeCloses>();
        if (e is not null && e.enabled && e.Close is not null) top = e;
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), ref top);
    }
}
