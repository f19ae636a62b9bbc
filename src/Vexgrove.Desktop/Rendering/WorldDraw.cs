// The world pass: the engine's draw list for the main camera, walked in order. Sprites come from the art
// kit's atlas; without an atlas (or for a name it lacks) a sprite is drawn as a tinted placeholder box,
// so a scene stays readable while its art is missing.
using System.Numerics;
using Raylib_cs;
using Vexgrove.Desktop.Art;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Vexgrove.Desktop.Rendering;

public static class WorldDraw
{
    private static readonly RenderQueue Queue = new();
    private static Font _font;
    private static bool _fontLoaded;
    private static bool _atlasTried;
    private static Shader _shader;
    private static bool _shaderLoaded;

    // The world pass's shader: the texel times the vertex colour, as the default one, without its
    // constant white factor, with the texture position interpolated without perspective (the world is
    // flat) and the colour taken flat from the vertex (every sprite, shape and text of the pass has one
    // colour). Its output is premultiplied (colour times alpha) and the pass blends it so (one, one minus
    // the source's alpha): the same picture as straight alpha, and the blend no longer multiplies the
    // colour on every pixel. On a software rasteriser each of these is work saved on every pixel.
    internal const string ShaderVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        noperspective out vec2 fragTexCoord;
        flat out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(vertexColor.rgb * vertexColor.a, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    internal const string ShaderFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        flat in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(texel.rgb * texel.a, texel.a) * fragColor;
        }
        """;

    /// <summary>Loads the world pass's shader (needs the window's GL context); false when the driver refuses it.</summary>
    internal static bool LoadShader(out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(ShaderVertex, ShaderFragment);
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>Items drawn in the last frame (the debug overlay and tests read it).</summary>
    public static int LastItemCount { get; private set; }

    /// <summary>The last frame's draw list (the bench tallies the pixels it covers).</summary>
    public static IReadOnlyList<DrawItem> LastItems => Queue.Items;

    internal static void Register()
    {
        DrawPasses.AddWorld(0, Draw);
        DesktopPlatform.OnInit(Init);
        DesktopPlatform.OnShutdown(Shutdown);
    }

    private static void Init()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        if (AtlasTexture.Current is null && !_atlasTried)
        {
            _atlasTried = true;
            try { AtlasTexture.Load(content); }
            catch (Exception e) when (e is IOException or InvalidOperationException or FormatException or System.Text.Json.JsonException)
            {
                Log.Warning($"world sprites drawn as placeholders: {e.Message}");
            }
        }
        _shaderLoaded = LoadShader(out _shader);
        var fontFile = Path.Combine(content, "fonts", "NotoSans-Bold.ttf");
        if (File.Exists(fontFile))
        {
            var cps = Enumerable.Range(32, 95).Concat(Enumerable.Range(0xC0, 0x1B0 - 0xC0 + 1)).Concat(Enumerable.Range(0x1EA0, 0x1EF9 - 0x1EA0 + 1)).ToArray();
            _font = Raylib.LoadFontEx(fontFile, 48, cps, cps.Length);
            _fontLoaded = _font.Texture.Id != 0;
            if (_fontLoaded) Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }
    }

    private static void Shutdown()
    {
        if (_fontLoaded) Raylib.UnloadFont(_font);
        _fontLoaded = false;
        if (_shaderLoaded) Raylib.UnloadShader(_shader);
        _shaderLoaded = false;
    }

    /// <summary>Draws what the main camera sees (its background first). Call between BeginDrawing and EndDrawing.</summary>
    public static void Draw()
    {
        var items = Queue.Build();
        LastItemCount = items.Count;
        if (Queue.Camera is null) return;
        Raylib.ClearBackground(AtlasTexture.ToRaylib(Queue.Camera.backgroundColor));
        var atlas = AtlasTexture.Current;
        if (_shaderLoaded) Begin(_shader);
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            switch (it.Kind)
            {
                case DrawItemKind.Sprite: DrawSprite(atlas, it); break;
                case DrawItemKind.Shape: DrawShape(it); break;
                case DrawItemKind.Text: DrawText(it); break;
            }
        }
        if (_shaderLoaded) End();
    }

    /// <summary>Draws with the world pass's shader and its premultiplied blending until <see cref="End"/>.</summary>
    internal static void Begin(Shader shader)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    internal static void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    private static void DrawSprite(AtlasTexture? atlas, in DrawItem it)
    {
        var tint = AtlasTexture.ToRaylib(it.Color);
        if (atlas is not null && atlas.Atlas.TryGet(it.Sprite, out var s))
        {
            float px = it.FlipX ? 1 - s.PivotX : s.PivotX;
            float py = it.FlipY ? 1 - s.PivotY : s.PivotY;
            var box = new RRectangle(it.Position.X - px * it.Size.X, it.Position.Y - py * it.Size.Y, it.Size.X, it.Size.Y);
            atlas.DrawSprite(s, box, it.Rotation, tint, it.FlipX, it.FlipY);
            return;
        }
        var placeholder = AtlasTexture.ToRaylib(it.Color * Placeholder(it.Sprite));
        Raylib.DrawRectanglePro(new RRectangle(it.Position.X, it.Position.Y, it.Size.X, it.Size.Y), it.Size / 2, it.Rotation, placeholder);
    }

    /// <summary>A steady colour per sprite name, so placeholder boxes can be told apart.</summary>
    private static Engine.Rendering.Color Placeholder(string? name)
    {
        uint h = 2166136261;
        foreach (var ch in name ?? "") h = (h ^ ch) * 16777619;
        return new Engine.Rendering.Color(0.35f + (h & 0xFF) / 400f, 0.35f + ((h >> 8) & 0xFF) / 400f, 0.35f + ((h >> 16) & 0xFF) / 400f);
    }

    private static void DrawShape(in DrawItem it)
    {
        var c = AtlasTexture.ToRaylib(it.Color);
        var p = it.Position;
        switch (it.Shape)
        {
            case ShapeKind.Circle:
                Raylib.DrawCircleV(p, it.Size.X / 2, c);
                break;
            case ShapeKind.Ring:
                Raylib.DrawRing(p, MathF.Max(0, it.Size.X / 2 - it.Thickness), it.Size.X / 2, 0, 360, 48, c);
                break;
            case ShapeKind.Ellipse:
                Raylib.DrawEllipse((int)p.X, (int)p.Y, it.Size.X / 2, it.Size.Y / 2, c);
                break;
            case ShapeKind.Rectangle:
                Raylib.DrawRectanglePro(new RRectangle(p.X, p.Y, it.Size.X, it.Size.Y), it.Size / 2, it.Rotation, c);
                break;
            case ShapeKind.RectangleOutline:
                Raylib.DrawRectangleLinesEx(new RRectangle(p.X - it.Size.X / 2, p.Y - it.Size.Y / 2, it.Size.X, it.Size.Y), MathF.Max(1, it.Thickness), c);
                break;
            case ShapeKind.Line:
                Raylib.DrawLineEx(p, p + it.Size, MathF.Max(1, it.Thickness), c);
                break;
            case ShapeKind.Polygon when it.Points is { Length: >= 3 } pts:
                // Raylib fills counter-clockwise triangles (as seen on screen); the fan follows the points' winding.
                float area = 0;
                for (int i = 0; i < pts.Length; i++) { var a = pts[i]; var b = pts[(i + 1) % pts.Length]; area += a.X * b.Y - b.X * a.Y; }
                for (int i = 1; i < pts.Length - 1; i++)
                {
                    if (area < 0) Raylib.DrawTriangle(pts[0], pts[i], pts[i + 1], c);
                    else Raylib.DrawTriangle(pts[0], pts[i + 1], pts[i], c);
                }
                break;
        }
    }

    private static void DrawText(in DrawItem it)
    {
        var text = it.Text ?? "";
        float size = MathF.Max(6, it.FontSize);
        var font = _fontLoaded ? _font : Raylib.GetFontDefault();
        var measure = Raylib.MeasureTextEx(font, text, size, 1);
        var at = it.Alignment switch
        {
            TextAlignment.Left => new Vector2(it.Position.X, it.Position.Y - measure.Y / 2),
            TextAlignment.Right => new Vector2(it.Position.X - measure.X, it.Position.Y - measure.Y / 2),
            _ => it.Position - measure / 2,
        };
        if (it.Outline.a > 0)
        {
            var oc = AtlasTexture.ToRaylib(it.Outline);
            float o = MathF.Max(1, size / 16);
            Raylib.DrawTextEx(font, text, at + new Vector2(o, 0), size, 1, oc);
            Raylib.DrawTextEx(font, text, at + new Vector2(-o, 0), size, 1, oc);
            Raylib.DrawTextEx(font, text, at + new Vector2(0, o), size, 1, oc);
            Raylib.DrawTextEx(font, text, at + new Vector2(0, -o), size, 1, oc);
        }
        Raylib.DrawTextEx(font, text, at, size, 1, AtlasTexture.ToRaylib(it.Color));
    }
}
