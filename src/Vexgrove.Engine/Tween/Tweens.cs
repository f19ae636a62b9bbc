// Tweens of values and of transforms (position, scale, z rotation), run once a frame after Update.
// A rotation tween turns the local z angle from its current value to the given one through every
// degree in between (-(30 + 5760) turns sixteen times), never the short way round.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tween;

public static class Tweens
{
    private static readonly List<Tweener> Running = new();
    private static readonly List<Tweener> Added = new();
    private static bool _installed;

    public static int activeCount => Running.Count(t => t.isActive) + Added.Count(t => t.isActive);

    public static Tweener Value(float from, float to, float duration, Action<float> setter)
    {
        float current = from;
        var tw = New(null, duration);
        tw.apply = (e, done) => { current = done ? to : from + (to - from) * e; setter(current); };
        tw.valueNow = () => current;
        return tw;
    }

    public static Tweener Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        var tw = New(null, duration);
        tw.apply = (e, done) => setter(done ? to : from + (to - from) * e);
        return tw;
    }

    public static Tweener Value(Color from, Color to, float duration, Action<Color> setter)
    {
        var tw = New(null, duration);
        tw.apply = (e, done) => setter(done ? to : new Color(from.r + (to.r - from.r) * e, from.g + (to.g - from.g) * e, from.b + (to.b - from.b) * e, from.a + (to.a - from.a) * e));
        return tw;
    }

    /// <summary>World position.</summary>
    public static Tweener Move(Transform t, Vector3 to, float duration) =>
        FromCurrent(t, duration, to, () => t.position, v => t.position = v, Lerp);

    public static Tweener MoveLocal(Transform t, Vector3 to, float duration) =>
        FromCurrent(t, duration, to, () => t.localPosition, v => t.localPosition = v, Lerp);

    public static Tweener MoveAnchored(RectTransform t, Vector2 to, float duration) =>
        FromCurrent(t, duration, to, () => t.anchoredPosition, v => t.anchoredPosition = v, (a, b, e) => a + (b - a) * e);

    public static Tweener Scale(Transform t, Vector3 to, float duration) =>
        FromCurrent(t, duration, to, () => t.localScale, v => t.localScale = v, Lerp);

    /// <summary>Local z rotation to an absolute angle in degrees, through all turns in between.</summary>
    public static Tweener RotateZ(Transform t, float toDegrees, float duration) =>
        FromCurrent(t, duration, toDegrees, () => t.localRotationZ, v => t.localRotationZ = v);

    /// <summary>Rotation by a number of degrees from where the transform stands when the tween starts.</summary>
    public static Tweener RotateZBy(Transform t, float degrees, float duration)
    {
        var tw = New(t, duration);
        float? from = null;
        tw.apply = (e, done) => { from ??= t.localRotationZ; t.localRotationZ = done ? from.Value + degrees : from.Value + degrees * e; };
        tw.valueNow = () => t.localRotationZ;
        return tw;
    }

    public static Tweener Fade(CanvasGroup g, float to, float duration) =>
        FromCurrent(g, duration, to, () => g.alpha, v => g.alpha = v);

    public static Tweener Fade(Graphic g, float to, float duration) =>
        FromCurrent(g, duration, to, () => g.color.a, v => g.color = g.color with { a = v });

    /// <summary>Stops every tween of an object (a transform's tweens also count for its game object and back).</summary>
    public static int Kill(EngineObject target, bool complete = false)
    {
        int n = 0;
        foreach (var t in Running.Concat(Added).ToArray())
        {
            if (!t.isActive || !Same(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static bool IsTweening(EngineObject target) => Running.Concat(Added).Any(t => t.isActive && Same(t.target, target));

    public static void KillAll()
    {
        foreach (var t in Running) t.isActive = false;
        foreach (var t in Added) t.isActive = false;
        Running.Clear();
        Added.Clear();
    }

    private static bool Same(EngineObject? a, EngineObject b)
    {
        if (a is null) return false;
        if (ReferenceEquals(a, b)) return true;
        var ga = a as GameObject ?? (a as Component)?.Owner;
        var gb = b as GameObject ?? (b as Component)?.Owner;
        return ga is not null && ReferenceEquals(ga, gb);
    }

    /// <summary>
    /// A tween of one property from the value it has when the tween first steps (not when it is made,
    /// so a tween that waits out a delay starts from where the property then stands).
    /// </summary>
    private static Tweener FromCurrent<T>(EngineObject target, float duration, T to, Func<T> get, Action<T> set, Func<T, T, float, T> lerp)
        where T : struct
    {
        var tw = New(target, duration);
        T? from = null;
        tw.apply = (e, done) => { from ??= get(); set(done ? to : lerp(from.Value, to, e)); };
        return tw;
    }

    /// <summary>The float form, which also reports the property's current value.</summary>
    private static Tweener FromCurrent(EngineObject target, float duration, float to, Func<float> get, Action<float> set)
    {
        var tw = FromCurrent(target, duration, to, get, set, (a, b, e) => a + (b - a) * e);
        tw.valueNow = get;
        return tw;
    }

    private static Vector3 Lerp(Vector3 a, Vector3 b, float e) => a + (b - a) * e;

    private static Tweener New(EngineObject? target, float duration)
    {
        Install();
        var tw = new Tweener { target = target, hasTarget = target is not null, duration = Math.Max(0f, duration) };
        Added.Add(tw);
        return tw;
    }

    private static void Install()
    {
        if (_installed) return;
        _installed = true;
        GameLoop.AfterUpdateHooks.Add(StepAll);
        GameLoop.ResetHooks.Add(KillAll);
    }

    private static void StepAll()
    {
        if (Added.Count > 0)
        {
            Running.AddRange(Added);
            Added.Clear();
        }
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        for (int i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.isActive) t.Step(t.unscaledTime ? unscaled : scaled);
        }
        Running.RemoveAll(t => !t.isActive);
    }
}
