// The draw items a subtree gave, with what it inherited when it gave them (see UiTree.Collect).
using System.Numerics;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Keep stores items with the inherited values they were made under, and Matches compares new
/// values exactly, floats included. Changes inside the subtree itself do not show in Matches. Until
/// the first Keep, no non-null canvas matches.
/// </summary>
internal sealed class UiDrawCache
{
    private Canvas? _canvas;
    private float _alpha, _grey;
    private Rect? _clip;
    private Vector2 _offset;
    private bool _world;
    public readonly List<UiDrawItem> Items = new();

    public bool Matches(Canvas canvas, float alpha, float grey, Rect? clip, Vector2 offset, bool world)
        => ReferenceEquals(canvas, _canvas) && alpha == _alpha && grey == _grey && clip == _clip && offset == _offset && world == _world;

    public void Keep(Canvas canvas, float alpha, float grey, Rect? clip, Vector2 offset, bool world, List<UiDrawItem> from, int start)
    {
        (_canvas, _alpha, _grey, _clip, _offset, _world) = (canvas, alpha, grey, clip, offset, world);
        Items.Clear();
        // Copies only the tail: start 3 in a list of 5 keeps items 3 and 4.
        for (int i = start; i < from.Count; i++) Items.Add(from[i]);
    }
}
