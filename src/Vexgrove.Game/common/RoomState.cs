namespace Vexgrove.Game.Common;

/// <summary>
/// The multiplayer connection as game code sees it. Until a client is attached (and in every offline
/// run) the game is not connected and not in a room.
/// </summary>
public static class RoomState
{
    /// <summary>The room property that marks the equal-stat skill rooms.</summary>
    public const string C1 = "C1";

    /// <summary>The value of <see cref="C1"/> in an equal-stat skill room.</summary>
    public const string GapBotKyNang = "GapBotKyNang";

    private static readonly IRoomState Offline = new OfflineRoomState();

    public static IRoomState Current { get; set; } = Offline;

    /// <summary>Back to offline (a fresh world in tests, or after leaving the service).</summary>
    public static void Reset() => Current = Offline;

    /// <summary>Connected, in a room, and the room's "C1" reads "GapBotKyNang"; a room without "C1" is not one.</summary>
    public static bool IsEqualStatRoom =>
        Current.IsConnected && Current.InRoom
        && Current.TryGetRoomProperty(C1, out var v) && v is string s && s == GapBotKyNang;

    private sealed class OfflineRoomState : IRoomState
    {
        public bool IsConnected => false;

        public bool InRoom => false;

        public bool TryGetRoomProperty(string key, out object? value)
        {
            value = null;
            return false;
        }
    }
}
