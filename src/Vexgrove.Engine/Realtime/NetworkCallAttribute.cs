namespace Vexgrove.Engine.Realtime;

/// <summary>
/// Marks a method that remote calls may run; no other method can be reached by name from the network.
/// A call on a player's object runs only when its owner sent it. A call on a room or scene object runs
/// when the master client sent it, or from any player when <see cref="AnyPlayer"/> is set (a pickup
/// that any player may take away, for example).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetworkCallAttribute : Attribute
{
    public bool AnyPlayer { get; init; }
}
