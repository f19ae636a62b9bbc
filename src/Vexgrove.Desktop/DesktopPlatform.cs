// The desktop's pieces of the engine's platform (drawing passes, input, audio) that need the window.
// Modules register here so Program stays small.
namespace Vexgrove.Desktop;

public static class DesktopPlatform
{
    private static readonly List<Action> InitHooks = new();
    private static readonly List<Action> FrameHooks = new();
    private static readonly List<Action> ShutdownHooks = new();
    private static bool _builtIn;

    public static void OnInit(Action a) => InitHooks.Add(a);
    public static void OnBeforeFrame(Action a) => FrameHooks.Add(a);
    public static void OnShutdown(Action a) => ShutdownHooks.Add(a);

    internal static void Init()
    {
        // The flag is set before the calls, so a second Init adds no second set of built-in passes
        // and frame hooks, though it does run the init hooks again.
        if (!_builtIn)
        {
            _builtIn = true;
            Art.AtlasTexture.Load(Vexgrove.Engine.Content.ContentLoader.Root);
            Rendering.WorldDraw.Register();
            Input.RaylibInput.Register();
            Audio.RaylibAudioBackend.Register();
            UI.UiDraw.Register();
        }
        // Runs after the built-ins, in the order of registration. A hook may add frame or shutdown
        // hooks, but calling OnInit from here would change the list being walked and throw.
        foreach (var h in InitHooks) h();
    }

    internal static void BeforeFrame()
    {
        foreach (var h in FrameHooks) h();
    }

    internal static void Shutdown()
    {
        foreach (var h in ShutdownHooks) h();
    }
}
