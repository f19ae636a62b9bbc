using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Shifts a floating number's text sideways by a little (its pivot, so the number's position stays the
/// point it was created at), so that a burst of hits on one character fans out instead of stacking
/// into one unreadable column. Cosmetic: it draws from its own random source, never the game's, so a
/// seeded run plays the same whether numbers show or not.
/// </summary>
public sealed class FloatingNumberJitter : Behaviour
{
    private static readonly Random Cosmetic = new(7919);

    /// <summary>Largest sideways shift, as a fraction of the text's width.</summary>
    public float Spread = 0.16f;

    protected override void Awake()
    {
        if (transform is not RectTransform rt) return;
        float dx = ((float)Cosmetic.NextDouble() * 2f - 1f) * Spread;
        rt.pivot = new Vector2(rt.pivot.X + dx, rt.pivot.Y);
    }
}
