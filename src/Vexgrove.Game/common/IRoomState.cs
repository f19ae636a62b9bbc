namespace Vexgrove.Game.Common;

/// <summary>
/// What game code asks of the multiplayer connection: whether it is connected, whether it is in a
/// room, and the room's custom properties. Offline (the default) it is neither.
/// </summary>
public interface IRoomState
{
    bool IsConnected { get; }

    bool InRoom { get; }

    /// <summary>The room's custom property <paramref name="key"/>; false when not in a room or when the room lacks it.</summary>
    bool TryGetRoomProperty(string key, out object? value);
}
