// Scenes are built by code: a builder per scene name creates the scene's first objects. A load takes
// effect at the end of the frame: every object not kept by DontDestroyOnLoad is destroyed, the builder
// runs, then Awake/OnEnable of the new objects, then sceneLoaded.
namespace Vexgrove.Engine.Core;

public static class SceneManager
{
    private static readonly Dictionary<string, (int index, Action build)> ByName = new();
    private static readonly Dictionary<int, string> ByIndex = new();
    private static (string name, AsyncOperation op)? _pending;

    public static event Action<Scene>? sceneLoaded;

    private static Scene _active = new("", -1);

    public static void Register(string name, int buildIndex, Action build)
    {
        ByName[name] = (buildIndex, build);
        if (buildIndex >= 0) ByIndex[buildIndex] = name;
    }

    public static bool Exists(string name) => ByName.ContainsKey(name);

    public static IEnumerable<string> SceneNames => ByName.Keys;

    public static Scene GetActiveScene() => _active;

    public static void LoadScene(string name) => Queue(name);

    public static void LoadScene(int buildIndex) => Queue(NameOf(buildIndex));

    public static AsyncOperation LoadSceneAsync(string name) => Queue(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Queue(NameOf(buildIndex));

    private static string NameOf(int index)
        => ByIndex.TryGetValue(index, out var n) ? n : throw new ArgumentException($"No scene with build index {index}");

    private static AsyncOperation Queue(string name)
    {
        if (!ByName.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'");
        var op = new AsyncOperation { FrameStarted = Time.frameCount, progress = 0.9f };
        _pending = (name, op);
        return op;
    }

    /// <summary>End of frame: performs a queued load if it may be shown; true when a scene was built.</summary>
    internal static bool ProcessPending()
    {
        if (_pending is not { } p) return false;
        if (!p.op.allowSceneActivation) return false;
        _pending = null;
        LoadNow(p.name);
        p.op.Complete();
        return true;
    }

    /// <summary>Loads a scene at once (the host's first scene, tests).</summary>
    public static void LoadNow(string name)
    {
        if (!ByName.TryGetValue(name, out var s)) throw new ArgumentException($"No scene named '{name}'");
        var world = World.Current;
        world.UnloadScene();
        _active = new Scene(name, s.index);
        Device.Application.idleAllowed = true;
        world.BeginDeferred();
        try { s.build(); }
        finally { world.EndDeferred(); }
        Report.Write("scene", ("name", name), ("index", s.index));
        sceneLoaded?.Invoke(_active);
    }

    internal static void Reset()
    {
        _pending = null;
        _active = new Scene("", -1);
        sceneLoaded = null;
    }
}
