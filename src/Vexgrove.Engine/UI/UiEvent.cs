// A list of listeners raised together, like a button's click. Listeners run in the order added; one
// that throws is reported and the rest still run. Adding the same listener twice makes it run twice
// (as with C# events); RemoveListener removes one registration. A listener added or removed while the
// event runs takes effect from the next Invoke. Instantiate gives the clone its own list, with
// listeners bound to objects of the copied hierarchy re-bound to their copies.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

public class UiEvent : ICloneRemappable
{
    private readonly List<Action> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener) { ArgumentNullException.ThrowIfNull(listener); _listeners.Add(listener); }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { UiEventErrors.Report(ex, l); }
        }
    }

    public object CloneRemapped(Func<object, object> map)
    {
        var copy = new UiEvent();
        foreach (var l in _listeners) copy._listeners.Add(UiEventErrors.Rebind(l, map));
        return copy;
    }
}

public class UiEvent<T> : ICloneRemappable
{
    private readonly List<Action<T>> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) { ArgumentNullException.ThrowIfNull(listener); _listeners.Add(listener); }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception ex) { UiEventErrors.Report(ex, l); }
        }
    }

    public object CloneRemapped(Func<object, object> map)
    {
        var copy = new UiEvent<T>();
        foreach (var l in _listeners) copy._listeners.Add(UiEventErrors.Rebind(l, map));
        return copy;
    }
}

public class UiEvent<T0, T1> : ICloneRemappable
{
    private readonly List<Action<T0, T1>> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T0, T1> listener) { ArgumentNullException.ThrowIfNull(listener); _listeners.Add(listener); }

    public void RemoveListener(Action<T0, T1> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T0 a, T1 b)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(a, b); }
            catch (Exception ex) { UiEventErrors.Report(ex, l); }
        }
    }

    public object CloneRemapped(Func<object, object> map)
    {
        var copy = new UiEvent<T0, T1>();
        foreach (var l in _listeners) copy._listeners.Add(UiEventErrors.Rebind(l, map));
        return copy;
    }
}

internal static class UiEventErrors
{
    public static void Report(Exception ex, Delegate listener)
    {
        if (GameLoop.RethrowErrors) throw new GameCodeException($"listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed", ex);
        Log.Error($"listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}: {ex.GetType().Name}: {ex.Message}");
    }

    public static TDelegate Rebind<TDelegate>(TDelegate d, Func<object, object> map) where TDelegate : Delegate
    {
        if (d.Target is null) return d;
        var nt = map(d.Target);
        if (ReferenceEquals(nt, d.Target)) return d;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), nt, d.Method);
    }
}
