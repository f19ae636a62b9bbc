using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// The UI kit's scrolling grid of item cells (bag, shop, forge pickers): a clipped viewport whose
/// content is a fixed-column grid that grows with its cells and scrolls by wheel or drag. Cells are
/// the bag's <see cref="UIIventoryItem"/>, made with <see cref="Fill"/> or by a page that owns them.
/// </summary>
public sealed class ItemGrid : Behaviour
{
    public RectTransform Content = null!;
    public ScrollRect Scroll = null!;
    public List<UIIventoryItem> Cells = [];

    /// <summary>A grid of <paramref name="columns"/> columns of square cells inside a viewport filling <paramref name="parent"/> less the margins.</summary>
    public static ItemGrid Build(string name, Transform parent, int columns, float cell, float spacing)
    {
        var view = UiFactory.Image(name, parent, UiStyle.White, new Color(0.05f, 0.06f, 0.1f, 0.55f));
        view.cornerRadius = 12;
        view.rectTransform.Stretch();
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Rect("Content", view.transform);
        var width = columns * cell + (columns - 1) * spacing + 2 * spacing;
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, 0));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(cell, cell);
        grid.spacing = new Vector2(spacing, spacing);
        var pad = (int)spacing;
        grid.padding = new RectOffset(pad, pad, pad, pad);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var g = view.gameObject.AddComponent<ItemGrid>();
        g.Content = content;
        g.Scroll = scroll;
        return g;
    }

    /// <summary>Adds <paramref name="count"/> empty cells.</summary>
    public ItemGrid Fill(int count)
    {
        for (var i = 0; i < count; i++) Cells.Add(UIIventoryItem.Create("Cell " + Cells.Count, Content));
        return this;
    }
}
