using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Common;

/// <summary>
/// What game code asks of the multiplayer connection: whether it is connected, whether it is in a
/// room, the room's custom properties, and whether a networked object is another player's.
/// </summary>
public interface IRoomState
{
    bool IsConnected { get; }

    bool InRoom { get; }

    /// <summary>The room's custom property <paramref name="key"/>; false when not in a room or when the room lacks it.</summary>
    bool TryGetRoomProperty(string key, out object? value);

    /// <summary>True when <paramref name="obj"/> is the copy of another player's networked object; never offline.</summary>
    bool BelongsToOtherPlayer(GameObject obj);
}
