namespace Vexgrove.Engine.Realtime;

/// <summary>
/// Marks a method that remote calls may run; no other method can be reached by name from the network.
/// A call on a player's object runs when its owner sent it; a call on a room or scene object when the
/// master client sent it. With <see cref="AnyPlayer"/> set, any player's call runs: a pickup that any
/// player may take away, a hit that every copy of a player reports. Calls that change another
/// player's state leave it unset.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetworkCallAttribute : Attribute
{
    public bool AnyPlayer { get; init; }
}
