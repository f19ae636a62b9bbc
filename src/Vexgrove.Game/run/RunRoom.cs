using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Run;

/// <summary>
/// The room as the run's components ask about it (through <see cref="RoomState"/>, the multiplayer
/// client's view). In the run scenes being connected stands for being in a room; offline every test
/// here answers "not in a room" and every object counts as this client's own.
/// </summary>
public static class RunRoom
{
    /// <summary>Connected to the service and inside a room.</summary>
    public static bool InRoom => RoomState.Current.IsConnected && RoomState.Current.InRoom;

    /// <summary>A room property; false outside a room or when the room lacks it.</summary>
    public static bool TryGet(string key, out object? value)
    {
        value = null;
        return InRoom && RoomState.Current.TryGetRoomProperty(key, out value);
    }

    public static bool Has(string key) => TryGet(key, out _);

    /// <summary>The room's "Type" ("DauTruong", "ThuThanh", "CongVien"), or null.</summary>
    public static string? Type => TryGet("Type", out var v) ? v as string : null;

    /// <summary>True offline, and in a room for the objects this client owns (or objects without a network view).</summary>
    public static bool IsMine(Component c) => !RoomState.IsOtherPlayersCopy(c.gameObject);

    /// <summary>A copy of another player's object in a room.</summary>
    public static bool IsRemoteCopy(Component c) => RoomState.IsOtherPlayersCopy(c.gameObject);
}
