namespace Vexgrove.Realtime.Wire;

/// <summary>
/// Network view ids. Each actor allocates from its own block (actor x Range + 1 ...), so a view id is
/// known the moment an object is created and the service can tell whose it is. Ids below Range,
/// 0 included, belong to objects placed in a scene, which the room (its master client) controls.
/// </summary>
public static class ViewIds
{
    public const int Range = 100_000;

    public static int ActorOf(int viewId) => viewId / Range;

    public static bool IsSceneView(int viewId) => viewId is >= 0 and < Range;
}
