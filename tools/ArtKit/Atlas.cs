using System.Text.Json;
using SkiaSharp;

namespace Vexgrove.ArtKit;

/// <summary>One drawn picture before packing. Pivot is relative to the picture (0..1, y down).</summary>
sealed class Sprite
{
    public required string Name { get; init; }
    public required SKBitmap Bitmap { get; set; }
    public float PivotX { get; set; } = 0.5f;
    public float PivotY { get; set; } = 0.5f;
    /// <summary>Nine-slice border in pixels: left, top, right, bottom. Null for plain sprites.</summary>
    public int[]? Border { get; init; }
    /// <summary>Trimming transparent margins is off for tiles and nine-slices, whose size means something.</summary>
    public bool Trim { get; init; } = true;
    /// <summary>Tiles repeat edge to edge: their padding copies the opposite edge so filtering never shows a seam.</summary>
    public bool Wrap { get; init; }
    public string? Group { get; init; }
    public int X, Y;
}

/// <summary>Packs sprites with a skyline packer and writes the PNG and its manifest.</summary>
static class Atlas
{
    const int Pad = 1; // extruded pixels around each sprite, then one transparent gap

    public static void TrimAll(List<Sprite> sprites)
    {
        foreach (var s in sprites)
        {
            if (!s.Trim) continue;
            var b = s.Bitmap;
            int minX = b.Width, minY = b.Height, maxX = -1, maxY = -1;
            var px = b.Pixels;
            for (var y = 0; y < b.Height; y++)
                for (var x = 0; x < b.Width; x++)
                    if (px[y * b.Width + x].Alpha > 2)
                    {
                        if (x < minX) minX = x; if (x > maxX) maxX = x;
                        if (y < minY) minY = y; if (y > maxY) maxY = y;
                    }
            if (maxX < 0) { minX = minY = 0; maxX = maxY = 0; }
            if (minX == 0 && minY == 0 && maxX == b.Width - 1 && maxY == b.Height - 1) continue;
            var w = maxX - minX + 1; var h = maxY - minY + 1;
            var t = Paint.NewBitmap(w, h);
            using (var c = new SKCanvas(t)) c.DrawBitmap(b, -minX, -minY);
            s.PivotX = (s.PivotX * b.Width - minX) / w;
            s.PivotY = (s.PivotY * b.Height - minY) / h;
            s.Bitmap = t;
            b.Dispose();
        }
    }

    public static (int w, int h) Pack(List<Sprite> sprites, int width, int maxHeight)
    {
        // Tallest first keeps the skyline flat; names break ties so the layout is deterministic.
        var order = sprites.OrderByDescending(s => s.Bitmap.Height).ThenByDescending(s => s.Bitmap.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var sky = new List<(int x, int y, int w)> { (0, 0, width) };
        var used = 0;
        foreach (var s in order)
        {
            var w = s.Bitmap.Width + 2 * Pad + 1;
            var h = s.Bitmap.Height + 2 * Pad + 1;
            int bestY = int.MaxValue, bestI = -1, bestX = 0;
            for (var i = 0; i < sky.Count; i++)
            {
                var x = sky[i].x;
                if (x + w > width) break;
                int y = 0, rem = w, j = i;
                while (rem > 0 && j < sky.Count) { y = Math.Max(y, sky[j].y); rem -= sky[j].w; j++; }
                if (rem > 0) continue;
                if (y < bestY) { bestY = y; bestI = i; bestX = x; }
            }
            if (bestI < 0 || bestY + h > maxHeight)
            {
                var area = sprites.Sum(q => (long)(q.Bitmap.Width + 3) * (q.Bitmap.Height + 3));
                throw new InvalidOperationException($"atlas full at {s.Name} (sprites need {area} px)");
            }
            s.X = bestX + Pad; s.Y = bestY + Pad;
            used = Math.Max(used, bestY + h);
            // Replace the covered skyline segments by one at the new height.
            var seg = new List<(int x, int y, int w)>();
            foreach (var k in sky)
            {
                var kEnd = k.x + k.w;
                if (kEnd <= bestX || k.x >= bestX + w) { seg.Add(k); continue; }
                if (k.x < bestX) seg.Add((k.x, k.y, bestX - k.x));
                if (kEnd > bestX + w) seg.Add((bestX + w, k.y, kEnd - (bestX + w)));
            }
            seg.Add((bestX, bestY + h, w));
            seg.Sort((a, b) => a.x.CompareTo(b.x));
            // merge equal heights
            sky = new List<(int x, int y, int w)>();
            foreach (var k in seg)
            {
                if (sky.Count > 0 && sky[^1].y == k.y && sky[^1].x + sky[^1].w == k.x) sky[^1] = (sky[^1].x, k.y, sky[^1].w + k.w);
                else sky.Add(k);
            }
        }
        // Height in steps of 256: the texture need not be a power of two, and unused rows cost memory.
        var hgt = (used + 255) / 256 * 256;
        return (width, hgt);
    }

    public static SKBitmap Compose(List<Sprite> sprites, int w, int h)
    {
        var atlas = Paint.NewBitmap(w, h);
        using var c = new SKCanvas(atlas);
        using var src = new SKPaint { BlendMode = SKBlendMode.Src };
        foreach (var s in sprites)
        {
            var b = s.Bitmap;
            // Extrude the edge pixels into the padding so bilinear sampling at the border stays clean.
            void Strip(SKRectI from, SKRect to) => c.DrawBitmap(b, from, to, src);
            if (s.Wrap)
            {
                Strip(new SKRectI(b.Width - 1, 0, b.Width, b.Height), new SKRect(s.X - 1, s.Y, s.X, s.Y + b.Height));
                Strip(new SKRectI(0, 0, 1, b.Height), new SKRect(s.X + b.Width, s.Y, s.X + b.Width + 1, s.Y + b.Height));
                Strip(new SKRectI(0, b.Height - 1, b.Width, b.Height), new SKRect(s.X, s.Y - 1, s.X + b.Width, s.Y));
                Strip(new SKRectI(0, 0, b.Width, 1), new SKRect(s.X, s.Y + b.Height, s.X + b.Width, s.Y + b.Height + 1));
            }
            else
            {
                Strip(new SKRectI(0, 0, 1, b.Height), new SKRect(s.X - 1, s.Y, s.X, s.Y + b.Height));
                Strip(new SKRectI(b.Width - 1, 0, b.Width, b.Height), new SKRect(s.X + b.Width, s.Y, s.X + b.Width + 1, s.Y + b.Height));
                Strip(new SKRectI(0, 0, b.Width, 1), new SKRect(s.X, s.Y - 1, s.X + b.Width, s.Y));
                Strip(new SKRectI(0, b.Height - 1, b.Width, b.Height), new SKRect(s.X, s.Y + b.Height, s.X + b.Width, s.Y + b.Height + 1));
            }
            c.DrawBitmap(b, s.X, s.Y, src);
        }
        return atlas;
    }

    public static void WriteManifest(string path, List<Sprite> sprites, Dictionary<string, string> aliases, int w, int h)
    {
        // One sprite per line keeps the committed manifest diffable.
        static string Q(string v) => JsonSerializer.Serialize(v);
        static string F(float v) => MathF.Round(v, 4).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sb = new System.Text.StringBuilder();
        sb.Append("{\n\"image\": \"atlas.png\",\n\"width\": ").Append(w).Append(",\n\"height\": ").Append(h)
          .Append(",\n\"missing\": \"missing\",\n\"sprites\": {\n");
        var list = sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            sb.Append(Q(s.Name)).Append(": {\"x\": ").Append(s.X).Append(", \"y\": ").Append(s.Y)
              .Append(", \"w\": ").Append(s.Bitmap.Width).Append(", \"h\": ").Append(s.Bitmap.Height)
              .Append(", \"px\": ").Append(F(s.PivotX)).Append(", \"py\": ").Append(F(s.PivotY));
            if (s.Border is { } b) sb.Append(", \"border\": [").Append(string.Join(", ", b)).Append(']');
            sb.Append('}').Append(i + 1 < list.Count ? ",\n" : "\n");
        }
        sb.Append("},\n\"aliases\": {\n");
        var al = aliases.OrderBy(k => k.Key, StringComparer.Ordinal).ToList();
        for (var i = 0; i < al.Count; i++)
            sb.Append(Q(al[i].Key)).Append(": ").Append(Q(al[i].Value)).Append(i + 1 < al.Count ? ",\n" : "\n");
        sb.Append("}\n}\n");
        File.WriteAllText(path, sb.ToString());
    }
}
