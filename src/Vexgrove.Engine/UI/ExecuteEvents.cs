using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Sends an event to the handlers on an object, or to the first object up the hierarchy that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is null || !target) return false;
        bool any = false;
        foreach (var h in target.GetComponents<T>())
        {
            if (h is Component c && !UiUtil.IsEnabledBehaviour(c)) continue;
            any = true;
            try { call(h); }
            catch (Exception ex) when (!GameLoop.RethrowErrors)
            {
                Log.Error($"{typeof(T).Name} on '{target.name}': {ex.GetType().Name}: {ex.Message}");
            }
        }
        return any;
    }

    /// <summary>Sends to the first object from target upwards that handles T; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? target, Action<T> call) where T : class
    {
        var h = GetEventHandler<T>(target);
        if (h is not null) Execute(h, call);
        return h;
    }

    /// <summary>The first object from go upwards with an enabled handler of T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        if (go is null || !go) return null;
        for (var t = go.transform; t is not null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class
    {
        foreach (var h in go.GetComponents<T>())
            if (h is not Component c || UiUtil.IsEnabledBehaviour(c)) return true;
        return false;
    }
}
