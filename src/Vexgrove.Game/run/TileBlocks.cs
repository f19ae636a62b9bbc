// The ground-tile blocks of offline runs, loaded by resource path ("ResourcesMap/GridMap4") from the
// content folder's text files (tools/GridMaps writes them): 70 x 45 tiles of one world unit, drawn
// with the art kit's ground and decoration sprites of the block's terrain. A loaded block becomes a
// template (ground grid plus a sparse decoration grid above it) that the hero's controller copies
// nine times around itself.
using System.Globalization;
using Vexgrove.Engine.Content;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Run;

public static class TileBlocks
{
    public const int Width = 70;
    public const int Height = 45;

    /// <summary>The block path of a map number, or null for a map without ground tiles.</summary>
    public static string? PathOf(int map) => map switch
    {
        < 5 => "ResourcesMap/GridMap4",
        < 10 => "ResourcesMap/GridMap2",
        < 15 => "ResourcesMap/GridMap3",
        < 20 => "ResourcesMap/GridMap1",
        < 25 => "ResourcesMap/GridMap5",
        < 30 => "ResourcesMap/GridMap6",
        < 35 => "ResourcesMap/GridMap7",
        < 40 => "ResourcesMap/GridMap8",
        < 45 => "ResourcesMap/GridMap9",
        < 50 => "ResourcesMap/GridMap10",
        < 55 => "ResourcesMap/GridMap11",
        <= 303 => "ResourcesMap/GridMap2",
        <= 307 => "ResourcesMap/GridMap4",
        <= 311 => "ResourcesMap/GridMap6",
        400 => "ResourcesMap/GridMap9",
        999 => RandomTenMap(),
        _ => null,
    };

    /// <summary>One of the eleven blocks, drawn uniformly.</summary>
    public static string RandomTenMap() =>
        string.Format(CultureInfo.InvariantCulture, "ResourcesMap/GridMap{0}", GameRandom.Range(1, 12));

    /// <summary>The block template at a resource path (made once), or null when there is no such block.</summary>
    public static GameObject? Load(string path)
    {
        if (Templates.Get(path) is { } t) return t;
        var file = path + ".txt";
        if (!ContentLoader.Exists(file)) return null;
        var block = Parse(path, File.ReadAllLines(ContentLoader.PathOf(file)));
        Templates.Register(path, block);
        return block;
    }

    /// <summary>Builds a block template from the file's lines (comment lines start with '#').</summary>
    public static GameObject Parse(string name, IReadOnlyList<string> lines)
    {
        string? terrain = null;
        var rows = new List<string>(Height);
        foreach (var line in lines)
        {
            if (line.Length == 0 || line[0] == '#') continue;
            if (line.StartsWith("terrain ", StringComparison.Ordinal)) terrain = line[8..].Trim();
            else rows.Add(line);
        }
        if (terrain is null || rows.Count != Height || rows.Any(r => r.Length != Width))
            throw new ContentException(name, null, $"a block needs a terrain line and {Height} rows of {Width} tiles");
        var ground = new byte[Width * Height];
        var deco = new byte[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                char c = rows[y][x];
                int i = y * Width + x;
                ground[i] = c == ',' ? (byte)1 : (byte)0;
                deco[i] = c is >= 'a' and <= 'c' ? (byte)(c - 'a') : TilemapRenderer.Empty;
            }

        var root = GameObject.CreateTemplate(name);
        var g = root.AddComponent<TilemapRenderer>();
        g.palette = [$"ground_{terrain}_0", $"ground_{terrain}_1"];
        g.SetCells(Width, Height, ground);
        g.spriteScale = 1.02f;
        g.sortingLayerName = "Background";
        var d = new GameObject("Decorations", root.transform).AddComponent<TilemapRenderer>();
        d.palette = [$"deco_{terrain}_0", $"deco_{terrain}_1", $"deco_{terrain}_2"];
        d.SetCells(Width, Height, deco);
        d.spriteScale = 1.6f;
        d.sortingLayerName = "Ground";
        return root;
    }
}
