// The 2D physics module: settings, the layer collision matrix, the step (run after FixedUpdate in every
// fixed step while autoSimulation is on) and the world queries. Queries see every collider taking part in
// the step at its current transform (not where it stood at the last step), triggers included unless
// queriesHitTriggers is off; a tag, when given, must match the collider's object.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Physics;

public static class Physics2D
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << 2);
    internal const int LargeShapeCells = 64;

    private static readonly uint[] Matrix = NewMatrix();
    private static float _cellSize = 1.4f;

    private static uint[] NewMatrix()
    {
        var m = new uint[32];
        Array.Fill(m, uint.MaxValue);
        return m;
    }

    /// <summary>World gravity; zero for the top-down game.</summary>
    public static Vector2 gravity { get; set; } = Vector2.Zero;

    public static bool autoSimulation { get; set; } = true;

    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>Solid shapes closer than this count as touching, so resting contacts do not flicker.</summary>
    public static float defaultContactOffset { get; set; } = 0.01f;

    /// <summary>Side of a broadphase cell in world units: about twice a monster's diameter.</summary>
    public static float gridCellSize
    {
        get => _cellSize;
        set => _cellSize = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(gridCellSize), "cell size must be positive");
    }

    public static Physics2DBroadphase broadphase { get; set; } = Physics2DBroadphase.Grid;

    /// <summary>Passes of the overlap solver per step; more passes let a packed crowd push back harder.</summary>
    public static int positionIterations
    {
        get => _iterations;
        set => _iterations = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(positionIterations), "at least 1");
    }

    private static int _iterations = 4;

    // ---- layers ----

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            Matrix[layer1] &= ~(1u << layer2);
            Matrix[layer2] &= ~(1u << layer1);
        }
        else
        {
            Matrix[layer1] |= 1u << layer2;
            Matrix[layer2] |= 1u << layer1;
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !LayersCollide(layer1, layer2);

    internal static bool LayersCollide(int a, int b) => (uint)a < 32 && (uint)b < 32 && (Matrix[a] & (1u << b)) != 0;

    /// <summary>Every layer collides with every other again.</summary>
    public static void ResetLayerCollisions() => Array.Fill(Matrix, uint.MaxValue);

    private static void CheckLayer(int l)
    {
        if ((uint)l >= 32) throw new ArgumentOutOfRangeException(nameof(l), $"layer {l} is not in 0..31");
    }

    // ---- stepping ----

    /// <summary>Runs one step by hand (when autoSimulation is off, and in benchmarks).</summary>
    public static void Simulate(float step)
    {
        if (!(step > 0f) || !float.IsFinite(step)) throw new ArgumentOutOfRangeException(nameof(step), "step must be positive");
        PhysicsWorld.Current.Step(step);
    }

    internal static void FixedStep()
    {
        if (!autoSimulation) return;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        PhysicsWorld.Current.Step(Time.fixedDeltaTime);
        FrameProfile.PhysicsTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        FrameProfile.PhysicsSteps++;
    }

    /// <summary>Colliders taking part in the step now.</summary>
    public static int colliderCount => PhysicsWorld.Current.Colliders.Count;

    // ---- queries ----

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers, string? tag = null)
    {
        var list = new List<Collider2D>();
        OverlapCircle(point, radius, list, layerMask, tag);
        return list.ToArray();
    }

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers, string? tag = null)
    {
        CheckQuery(point, radius);
        foreach (var c in PhysicsWorld.Current.QueryCandidates(layerMask, tag, queriesHitTriggers))
            if (Narrowphase.CircleVsShape(c, point, radius, out _, out _) <= 0f) return c;
        return null;
    }

    /// <summary>Fills results with the colliders overlapping the circle; returns how many.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers, string? tag = null)
    {
        CheckQuery(point, radius);
        results.Clear();
        foreach (var c in PhysicsWorld.Current.QueryCandidates(layerMask, tag, queriesHitTriggers))
            if (Narrowphase.CircleVsShape(c, point, radius, out _, out _) <= 0f) results.Add(c);
        return results.Count;
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers, string? tag = null)
    {
        CheckQuery(point, 0f);
        foreach (var c in PhysicsWorld.Current.QueryCandidates(layerMask, tag, queriesHitTriggers))
            if (Narrowphase.ContainsPoint(c, point)) return c;
        return null;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers, string? tag = null)
    {
        CheckQuery(point, 0f);
        var list = new List<Collider2D>();
        foreach (var c in PhysicsWorld.Current.QueryCandidates(layerMask, tag, queriesHitTriggers))
            if (Narrowphase.ContainsPoint(c, point)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>The nearest collider along the ray within distance; a collider holding the origin is hit at distance 0.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, string? tag = null)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask, tag);
        return hits.Length > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, string? tag = null)
    {
        CheckQuery(origin, 0f);
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y) || direction == Vector2.Zero)
            throw new ArgumentException($"ray direction must be finite and non-zero, got ({direction.X}, {direction.Y})");
        if (float.IsNaN(distance) || distance < 0) throw new ArgumentException($"ray distance must be 0 or more, got {distance}");
        var dir = Vector2.Normalize(direction);
        var list = new List<RaycastHit2D>();
        foreach (var c in PhysicsWorld.Current.QueryCandidates(layerMask, tag, queriesHitTriggers))
        {
            if (!Narrowphase.Raycast(c, origin, dir, distance, out float t, out var n)) continue;
            float fraction = float.IsPositiveInfinity(distance) ? 0f : (distance > 0 ? t / distance : 0f);
            list.Add(new RaycastHit2D(c, origin + dir * t, n, t, fraction));
        }
        list.Sort((a, b) => a.distance.CompareTo(b.distance));
        return list.ToArray();
    }

    private static void CheckQuery(Vector2 p, float r)
    {
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"query point must be finite, got ({p.X}, {p.Y})");
        if (!float.IsFinite(r) || r < 0) throw new ArgumentException($"query radius must be 0 or more, got {r}");
    }

    internal static void ResetSettings()
    {
        gravity = Vector2.Zero;
        autoSimulation = true;
        queriesHitTriggers = true;
        defaultContactOffset = 0.01f;
        _cellSize = 1.4f;
        broadphase = Physics2DBroadphase.Grid;
        _iterations = 4;
        ResetLayerCollisions();
    }
}
