// The art kit's atlas on the GPU: one texture for every sprite, so a frame is a few batched draws.
// Names resolve through the engine's SpriteAtlas (aliases, the magenta placeholder, logged once).
using System.Numerics;
using Raylib_cs;
using Vexgrove.Engine.Rendering;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Vexgrove.Desktop.Art;

public sealed class AtlasTexture : IDisposable
{
    /// <summary>The atlas loaded at start; null until <see cref="Load"/> ran (and in headless runs).</summary>
    public static AtlasTexture? Current { get; private set; }

    public SpriteAtlas Atlas { get; }
    public Texture2D Texture { get; private set; }

    private AtlasTexture(SpriteAtlas atlas, Texture2D texture)
    {
        Atlas = atlas;
        Texture = texture;
    }

    /// <summary>
    /// Loads content/art/atlas.json and its PNG as one texture (needs the window's GL context) and
    /// makes it the current atlas for drawing and for the engine's name lookups.
    /// </summary>
    public static AtlasTexture Load(string contentDir)
    {
        var artDir = Path.Combine(contentDir, "art");
        var atlas = SpriteAtlas.Load(Path.Combine(artDir, "atlas.json"));
        var png = Path.Combine(artDir, atlas.ImageFile);
        if (!File.Exists(png)) throw new FileNotFoundException("atlas image missing", png);
        var tex = Raylib.LoadTexture(png);
        if (tex.Id == 0) throw new InvalidOperationException($"could not load the atlas texture {png}");
        // Bilinear, no mipmaps: sprites are drawn near their drawn size and the padding is extruded.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        Current?.Dispose();
        Current = new AtlasTexture(atlas, tex);
        SpriteAtlas.Current = atlas;
        return Current;
    }

    public AtlasSprite Get(string name) => Atlas.Get(name);

    private static RRectangle Source(in AtlasSprite s, bool flipX, bool flipY) =>
        new(s.X, s.Y, flipX ? -s.Width : s.Width, flipY ? -s.Height : s.Height);

    /// <summary>
    /// Draws a sprite into the box <paramref name="dest"/> (top-left, size in screen pixels),
    /// rotated by <paramref name="rotation"/> degrees clockwise about the sprite's pivot inside the box.
    /// A flip mirrors the picture and its pivot, so a flipped character turns on the spot.
    /// </summary>
    public void DrawSprite(string name, RRectangle dest, float rotation, RColor tint, bool flipX = false, bool flipY = false)
        => DrawSprite(Atlas.Get(name), dest, rotation, tint, flipX, flipY);

    public void DrawSprite(in AtlasSprite s, RRectangle dest, float rotation, RColor tint, bool flipX = false, bool flipY = false)
    {
        var px = flipX ? 1 - s.PivotX : s.PivotX;
        var py = flipY ? 1 - s.PivotY : s.PivotY;
        var origin = new Vector2(px * dest.Width, py * dest.Height);
        var at = new RRectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        Raylib.DrawTexturePro(Texture, Source(s, flipX, flipY), at, origin, rotation, tint);
    }

    /// <summary>Draws a sprite with its pivot on <paramref name="position"/>, at its pixel size times <paramref name="scale"/>.</summary>
    public void DrawSpriteAt(string name, Vector2 position, float scale, float rotation, RColor tint, bool flipX = false, bool flipY = false)
    {
        var s = Atlas.Get(name);
        float w = s.Width * scale, h = s.Height * scale;
        var px = flipX ? 1 - s.PivotX : s.PivotX;
        var py = flipY ? 1 - s.PivotY : s.PivotY;
        var origin = new Vector2(px * w, py * h);
        Raylib.DrawTexturePro(Texture, Source(s, flipX, flipY), new RRectangle(position.X, position.Y, w, h), origin, rotation, tint);
    }

    /// <summary>
    /// Draws part of a sprite: u0..u1 and v0..v1 are fractions of the sprite (0..1, v down), mapped to
    /// <paramref name="dest"/>. Horizontal and vertical fill amounts use it.
    /// </summary>
    public void DrawSpriteRegion(string name, RRectangle dest, float u0, float v0, float u1, float v1, RColor tint)
    {
        var s = Atlas.Get(name);
        var src = new RRectangle(s.X + u0 * s.Width, s.Y + v0 * s.Height, (u1 - u0) * s.Width, (v1 - v0) * s.Height);
        Raylib.DrawTexturePro(Texture, src, dest, Vector2.Zero, 0, tint);
    }

    /// <summary>
    /// Nine-slice: corners keep their size (times <paramref name="borderScale"/>, usually the canvas
    /// scale), edges stretch one way, the centre both. A box smaller than its corners shrinks them
    /// evenly. A sprite without a border is simply stretched.
    /// </summary>
    public void DrawNineSlice(string name, RRectangle dest, RColor tint, float borderScale = 1f)
    {
        var s = Atlas.Get(name);
        if (!s.HasBorder)
        {
            Raylib.DrawTexturePro(Texture, Source(s, false, false), dest, Vector2.Zero, 0, tint);
            return;
        }
        float l = s.BorderLeft * borderScale, r = s.BorderRight * borderScale;
        float t = s.BorderTop * borderScale, b = s.BorderBottom * borderScale;
        if (l + r > dest.Width && l + r > 0) { var k = dest.Width / (l + r); l *= k; r *= k; }
        if (t + b > dest.Height && t + b > 0) { var k = dest.Height / (t + b); t *= k; b *= k; }
        Span<float> sx = stackalloc float[] { s.X, s.X + s.BorderLeft, s.X + s.Width - s.BorderRight, s.X + s.Width };
        Span<float> sy = stackalloc float[] { s.Y, s.Y + s.BorderTop, s.Y + s.Height - s.BorderBottom, s.Y + s.Height };
        Span<float> dx = stackalloc float[] { dest.X, dest.X + l, dest.X + dest.Width - r, dest.X + dest.Width };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + t, dest.Y + dest.Height - b, dest.Y + dest.Height };
        for (var j = 0; j < 3; j++)
        {
            if (dy[j + 1] - dy[j] <= 0 || sy[j + 1] - sy[j] <= 0) continue;
            for (var i = 0; i < 3; i++)
            {
                if (dx[i + 1] - dx[i] <= 0 || sx[i + 1] - sx[i] <= 0) continue;
                Raylib.DrawTexturePro(Texture,
                    new RRectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]),
                    new RRectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]),
                    Vector2.Zero, 0, tint);
            }
        }
    }

    public static RColor ToRaylib(Vexgrove.Engine.Rendering.Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.r * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.b * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.a * 255), 0, 255));

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
