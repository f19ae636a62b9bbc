/*
 * Holds the registered renderers that RenderQueue walks each build; Renderer adds and removes
 * itself as its visibility changes.
 */
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

/// <summary>The renderers of the current world that are drawn now.</summary>
internal sealed class RenderWorld
{
    public static RenderWorld Current { get; private set; } = new();
    public static void Reset() => Current = new RenderWorld();

    public readonly List<Renderer> Renderers = new();
    public readonly List<Camera> Cameras = new();
    private long _sequence;

    public void Add(Renderer r)
    {
        r.Registered = true;
        // A renderer shown again gets a new, higher number and goes to the end, so it then draws
        // over its ties.
        r.Sequence = ++_sequence;
        Renderers.Add(r);
    }

    public void Remove(Renderer r)
    {
        r.Registered = false;
        Renderers.RemoveOrdered(r, SequenceOf);
    }

    private static readonly Func<Renderer, long> SequenceOf = r => r.Sequence;
}
