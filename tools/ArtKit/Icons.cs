using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Vexgrove.ArtKit;

/// <summary>
/// The Game Icons set (CC BY 3.0): each icon is one path on a 512 x 512 view box. Rendered white,
/// then tinted with a top-lit gradient and given a dark outline, so icons match the drawn art.
/// </summary>
sealed class Icons
{
    readonly Dictionary<string, string> _bodies = new(StringComparer.Ordinal);
    readonly int _box;
    public HashSet<string> Used { get; } = new(StringComparer.Ordinal);

    public Icons(string iconsJson)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(iconsJson));
        _box = doc.RootElement.TryGetProperty("width", out var wv) ? wv.GetInt32() : 512;
        foreach (var p in doc.RootElement.GetProperty("icons").EnumerateObject())
            _bodies[p.Name] = p.Value.GetProperty("body").GetString()!;
        if (doc.RootElement.TryGetProperty("aliases", out var al))
            foreach (var p in al.EnumerateObject())
                if (p.Value.TryGetProperty("parent", out var parent) && _bodies.TryGetValue(parent.GetString()!, out var b))
                    _bodies.TryAdd(p.Name, b);
    }

    public bool Has(string name) => _bodies.ContainsKey(name);

    public IEnumerable<string> Names => _bodies.Keys;

    /// <summary>The icon as a white silhouette of the given size, inset by margin pixels.</summary>
    public SKBitmap White(string name, int size, float margin)
    {
        if (!_bodies.TryGetValue(name, out var body)) throw new KeyNotFoundException($"no icon '{name}'");
        Used.Add(name);
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{_box}\" height=\"{_box}\" viewBox=\"0 0 {_box} {_box}\">" +
                  body.Replace("currentColor", "#ffffff") + "</svg>";
        using var sk = SKSvg.CreateFromSvg(svg);
        var pic = sk.Picture ?? throw new InvalidOperationException($"icon '{name}' did not render");
        var bmp = Paint.NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        var scale = (size - 2 * margin) / _box;
        c.Translate(margin, margin);
        c.Scale(scale);
        c.DrawPicture(pic);
        return bmp;
    }

    /// <summary>Tinted glyph with outline, ready for the atlas.</summary>
    public SKBitmap Render(string name, int size, SKColor tint, float outline = 2f, SKColor? outlineColor = null, float margin = -1)
    {
        if (margin < 0) margin = outline + 1.5f;
        using var white = White(name, size, margin);
        using var tinted = Tint(white, tint);
        return Paint.Outlined(tinted, outlineColor ?? Paint.Shade(tint, -0.78f), outline);
    }

    public static SKBitmap Tint(SKBitmap white, SKColor tint)
    {
        var dst = Paint.NewBitmap(white.Width, white.Height);
        using var c = new SKCanvas(dst);
        c.DrawBitmap(white, 0, 0);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, white.Height),
            new[] { Paint.Shade(tint, 0.45f), tint, Paint.Shade(tint, -0.3f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcIn };
        c.DrawRect(0, 0, white.Width, white.Height, p);
        return dst;
    }
}
