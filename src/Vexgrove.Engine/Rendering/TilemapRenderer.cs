// A grid of sprites drawn as one renderer: width x height cells of cellSize world units, centred on the
// object (cell (0, 0) is the top-left one), each cell an index into the palette (or Empty). Only the
// cells the camera sees are emitted, so a large ground costs what is on screen, not what exists.
// Sprites are drawn at cellSize x spriteScale, so a decoration may overhang its cell.
using System.Numerics;

namespace Vexgrove.Engine.Rendering;

public sealed class TilemapRenderer : Renderer
{
    public const byte Empty = byte.MaxValue;

    private byte[] _cells = Array.Empty<byte>();

    public string[] palette { get; set; } = Array.Empty<string>();
    public int width { get; private set; }
    public int height { get; private set; }
    public float cellSize { get; set; } = 1f;
    public float spriteScale { get; set; } = 1f;

    /// <summary>Replaces the grid; <paramref name="cells"/> holds width x height palette indices, row by row from the top.</summary>
    public void SetCells(int w, int h, byte[] cells)
    {
        if (w < 0 || h < 0 || cells.Length != w * h) throw new ArgumentException($"{name}: a {w} x {h} grid needs {w * h} cells, got {cells.Length}");
        width = w;
        height = h;
        _cells = cells;
    }

    public byte GetCell(int x, int y) => _cells[y * width + x];

    /// <summary>The grid's size in world units.</summary>
    public Vector2 worldSize => new(width * cellSize, height * cellSize);

    internal override void Emit(RenderQueue queue, in RenderQueue.SortKey key)
    {
        var cam = queue.Camera;
        if (cam is null || width == 0 || height == 0 || color.a <= 0f) return;
        var p = transform.position;
        float left = p.X - width * cellSize / 2f, top = p.Y + height * cellSize / 2f;
        var c = cam.viewCenter;
        var half = cam.halfExtents;
        float reach = cellSize * spriteScale;
        int x0 = Math.Max(0, (int)MathF.Floor((c.X - half.X - reach - left) / cellSize));
        int x1 = Math.Min(width - 1, (int)MathF.Floor((c.X + half.X + reach - left) / cellSize));
        int y0 = Math.Max(0, (int)MathF.Floor((top - (c.Y + half.Y + reach)) / cellSize));
        int y1 = Math.Min(height - 1, (int)MathF.Floor((top - (c.Y - half.Y - reach)) / cellSize));
        var size = new Vector2(reach, reach);
        for (int y = y0; y <= y1; y++)
        {
            float cy = top - (y + 0.5f) * cellSize;
            for (int x = x0; x <= x1; x++)
            {
                byte v = _cells[y * width + x];
                if (v == Empty || v >= palette.Length) continue;
                queue.AddSprite(key, palette[v], new Vector2(left + (x + 0.5f) * cellSize, cy), size, 0f, color, false, false);
            }
        }
    }
}
