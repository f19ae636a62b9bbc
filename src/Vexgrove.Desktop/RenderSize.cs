// The game's render size. Until the game asks for one (Screen.SetResolution, e.g. the settings'
// graphics level) the game draws at the window's size. After that it draws into a texture of the
// asked size (unless that is the window's own), which is scaled to fit the (resizable) window,
// letterboxed; the mouse is mapped back into the texture's pixels. F11 toggles fullscreen.
using System.Numerics;
using Raylib_cs;
using EngineScreen = Vexgrove.Engine.Rendering.Screen;

namespace Vexgrove.Desktop;

public static class RenderSize
{
    private static (int w, int h)? _asked;
    private static RenderTexture2D _target;
    private static bool _hasTarget;
    private static float _scale = 1f;
    private static Vector2 _offset;

    public static void Install()
    {
        EngineScreen.ResolutionRequested -= Ask;
        EngineScreen.ResolutionRequested += Ask;
    }

    private static void Ask(int width, int height, bool fullscreen) => _asked = (width, height);

    /// <summary>True while the game draws into its own render size (a texture scaled into the window).</summary>
    public static bool Offscreen { get; private set; }

    /// <summary>Before the frame: the keys of the window, the game's screen size and the mouse mapping.</summary>
    public static void BeginFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        // The display the game sees is the window: a graphics level scales from it.
        EngineScreen.currentResolution = new Vexgrove.Engine.Rendering.Resolution(ww, wh, 60);
        // A render size equal to the window's (the top graphics level) is drawn straight into the window:
        // the texture would only be copied over it one to one.
        if (_asked is not { } size || (size.w == ww && size.h == wh))
        {
            DrawDirect();
            EngineScreen.width = ww;
            EngineScreen.height = wh;
            return;
        }
        Offscreen = true;
        if (!_hasTarget || _target.Texture.Width != size.w || _target.Texture.Height != size.h)
        {
            if (_hasTarget) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(size.w, size.h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _hasTarget = true;
        }
        EngineScreen.width = size.w;
        EngineScreen.height = size.h;
        _scale = MathF.Min((float)ww / size.w, (float)wh / size.h);
        _offset = new Vector2((ww - size.w * _scale) / 2f, (wh - size.h * _scale) / 2f);
        Raylib.SetMouseOffset(-(int)_offset.X, -(int)_offset.Y);
        Raylib.SetMouseScale(1f / _scale, 1f / _scale);
    }

    /// <summary>Starts the frame's drawing: into the texture when the game has a size of its own.</summary>
    public static void BeginDraw()
    {
        if (Offscreen && _hasTarget) Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends the game's drawing; with a size of its own, scales the texture into the window.</summary>
    public static void EndDraw()
    {
        if (!Offscreen || !_hasTarget) return;
        Raylib.EndTextureMode();
        Raylib.ClearBackground(Color.Black);
        var src = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        var dst = new Rectangle(_offset.X, _offset.Y, _target.Texture.Width * _scale, _target.Texture.Height * _scale);
        // The texture holds the whole picture: it is copied, not blended. Blended, each pixel would be
        // weighed by the alpha the frame's own blending left in the texture (below 1 wherever something
        // see-through was drawn), and glows, shadows and panels would darken against the black behind.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, src, dst, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees the texture and stops listening, so nothing of this window is left to the next one.</summary>
    public static void Shutdown()
    {
        EngineScreen.ResolutionRequested -= Ask;
        DrawDirect();
        _asked = null;
    }

    /// <summary>Back to drawing straight into the window: the mouse mapped one to one again, the texture freed.</summary>
    private static void DrawDirect()
    {
        if (Offscreen)
        {
            Raylib.SetMouseOffset(0, 0);
            Raylib.SetMouseScale(1f, 1f);
        }
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
        Offscreen = false;
    }
}
