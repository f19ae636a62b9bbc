/*
 * Keeps templates by name, either ready-made or as a factory that Get runs when the name is first
 * asked for, storing the result. Get looks at stored templates first, so one registered ready-made
 * wins over a factory of the same name.
 */
namespace Vexgrove.Engine.Core;

/// <summary>Templates (prefabs) by name, for code that instantiates by name (network spawns, resources).</summary>
public static class Templates
{
    private static readonly Dictionary<string, GameObject> ByName = new();
    private static readonly Dictionary<string, Func<GameObject>> Factories = new();

    public static void Register(string name, GameObject template)
    {
        if (!template.IsTemplate) throw new ArgumentException($"{name}: register a template made with GameObject.CreateTemplate");
        ByName[name] = template;
    }

    /// <summary>A template built on first use (keeps start-up cheap when there are many).</summary>
    public static void RegisterFactory(string name, Func<GameObject> build) => Factories[name] = build;

    public static bool Contains(string name) => ByName.ContainsKey(name) || Factories.ContainsKey(name);

    public static GameObject? Get(string name)
    {
        if (ByName.TryGetValue(name, out var t)) return t;
        if (Factories.TryGetValue(name, out var f))
        {
            // Stored only after the check below passes, so a factory that throws or returns a
            // plain object runs again at the next request.
            t = f();
            if (!t.IsTemplate) throw new InvalidOperationException($"{name}: factory must return a template");
            ByName[name] = t;
            return t;
        }
        return null;
    }

    public static GameObject Require(string name)
        => Get(name) ?? throw new KeyNotFoundException($"No template named '{name}'");

    /// <summary>
    /// A factory that has run leaves its name in both maps, hence Distinct.
    /// </summary>
    public static IEnumerable<string> Names => ByName.Keys.Concat(Factories.Keys).Distinct();

    internal static void Clear()
    {
        ByName.Clear();
        Factories.Clear();
    }
}
