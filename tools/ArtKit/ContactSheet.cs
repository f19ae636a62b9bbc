/*
 * Lays out the kit's sprites in titled groups and saves the result as numbered PNG pages. Write
 * runs its local Layout function twice: once with no canvas, only to learn the height, and once to
 * draw onto a bitmap of that height. Both passes must advance x and y identically, so measuring
 * and drawing share one body. The tall bitmap is then cut into pages, and NineSlice draws the
 * sprites that have a border.
 */
using SkiaSharp;
using static Vexgrove.ArtKit.Paint;

namespace Vexgrove.ArtKit;

/// <summary>A review sheet: sprites grouped by kind on the game's slate, a few shown in use.</summary>
static class ContactSheet
{
    public static void Write(string path, Kit kit, SKBitmap atlas, SKTypeface font)
    {
        var groups = kit.Sprites.GroupBy(s => s.Group ?? "other").ToList();
        const int W = 2000;
        var pages = new List<(string title, List<Sprite> items, float scale)>();
        foreach (var g in groups)
        {
            var scale = g.Key switch { "boss" => 0.75f, "ground" => 0.75f, _ => 1f };
            pages.Add((g.Key, g.OrderBy(s => s.Name, StringComparer.Ordinal).ToList(), scale));
        }
        // Lay out to measure the height, then draw.
        float Layout(SKCanvas? c)
        {
            float y = 10;
            using var tf = new SKFont(font, 26);
            using var small = new SKFont(font, 11);
            using var tp = Fill(Hex("#E8C56B"));
            using var lp = Fill(Hex("#9AA3B8"));
            foreach (var (title, items, scale) in pages)
            {
                c?.DrawText($"{title} ({items.Count})", 14, y + 26, tf, tp);
                y += 40;
                float x = 14, rowH = 0;
                foreach (var s in items)
                {
                    var w = s.Bitmap.Width * scale; var h = s.Bitmap.Height * scale;
                    // Bordered sprites are shown stretched to at least 150 x 60, as panels would
                    // be in use; others keep their scaled size.
                    var bw = s.Border != null ? Math.Max(w, 150) : w;
                    var bh = s.Border != null ? Math.Max(h, 60) : h;
                    // The 56 pixel minimum leaves tiny sprites some room for the label underneath.
                    var cell = Math.Max(bw, 56) + 8;
                    if (x + cell > W - 10) { x = 14; y += rowH + 18; rowH = 0; }
                    if (c != null)
                    {
                        var dst = new SKRect(x, y, x + bw, y + bh);
                        if (s.Border is { } b) NineSlice(c, s, dst);
                        else
                        {
                            using var im = SKImage.FromBitmap(s.Bitmap);
                            c.DrawImage(im, new SKRect(0, 0, s.Bitmap.Width, s.Bitmap.Height), new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
                        }
                        var label = s.Name.Length > 18 ? s.Name[..18] : s.Name;
                        c.DrawText(label, x, y + bh + 12, small, lp);
                    }
                    x += cell; rowH = Math.Max(rowH, bh);
                }
                y += rowH + 34;
            }
            return y;
        }
        // The cast drops the fraction of the measured height, and the extra 10 covers it and
        // leaves a bottom margin.
        var height = (int)Layout(null) + 10;
        using var bmp = new SKBitmap(W, height);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(Hex("#141926"));
            Layout(c);
        }
        // Pages small enough for an image viewer to show at full size.
        const int PageH = 1250;
        var stem = Path.Combine(Path.GetDirectoryName(path) ?? ".", Path.GetFileNameWithoutExtension(path));
        for (int page = 0, y0 = 0; y0 < height; page++, y0 += PageH)
        {
            // The last page takes what remains: a height of 2600 gives pages of 1250, 1250 and
            // 100.
            var ph = Math.Min(PageH, height - y0);
            using var sub = new SKBitmap(W, ph);
            // Drawing the whole sheet shifted up by y0 lets the small canvas clip out just this
            // page.
            using (var sc = new SKCanvas(sub)) sc.DrawBitmap(bmp, 0, -y0);
            using var img = SKImage.FromBitmap(sub);
            using var data = img.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes($"{stem}-{page + 1}.png", data.ToArray());
        }
        Console.WriteLine($"sheet {W}x{height} -> {stem}-N.png");
    }

    public static void NineSlice(SKCanvas c, Sprite s, SKRect dst)
    {
        var b = s.Border!;
        var src = s.Bitmap;
        // Border order is left, top, right, bottom. With a 48 wide source, borders of 12 and dst
        // from 100 to 250, the source cuts are 0, 12, 36, 48 and the target cuts 100, 112, 238,
        // 250: corners keep their size and the middle stretches from 24 to 126. The stops ascend
        // only if dst is at least as large as its two borders together.
        float[] sx = { 0, b[0], src.Width - b[2], src.Width };
        float[] sy = { 0, b[1], src.Height - b[3], src.Height };
        float[] dx = { dst.Left, dst.Left + b[0], dst.Right - b[2], dst.Right };
        float[] dy = { dst.Top, dst.Top + b[1], dst.Bottom - b[3], dst.Bottom };
        using var im = SKImage.FromBitmap(src);
        var so = new SKSamplingOptions(SKFilterMode.Linear);
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                c.DrawImage(im, new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]), new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]), so, null);
    }
}
