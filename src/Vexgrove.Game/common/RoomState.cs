using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Common;

/// <summary>
/// The multiplayer connection as game code sees it: the multiplayer client's adapter once attached
/// (it attaches itself as the game assembly loads), offline before that; tests put a room of their
/// own here and Reset goes back to the attached one.
/// </summary>
public static class RoomState
{
    /// <summary>The room property that marks the equal-stat skill rooms.</summary>
    public const string C1 = "C1";

    /// <summary>The value of <see cref="C1"/> in an equal-stat skill room.</summary>
    public const string GapBotKyNang = "GapBotKyNang";

    private static IRoomState _attached = new OfflineRoomState();

    public static IRoomState Current { get; set; } = _attached;

    /// <summary>Makes <paramref name="client"/> the room state of the process.</summary>
    public static void Attach(IRoomState client) => Current = _attached = client;

    /// <summary>Back to the attached room state.</summary>
    public static void Reset() => Current = _attached;

    /// <summary>Connected, in a room, and the room's "C1" reads "GapBotKyNang"; a room without "C1" is not one.</summary>
    public static bool IsEqualStatRoom =>
        Current.IsConnected && Current.InRoom
        && Current.TryGetRoomProperty(C1, out var v) && v is string s && s == GapBotKyNang;

    /// <summary>Connected, and <paramref name="obj"/> is another player's copy: such copies follow their owner and change nothing themselves.</summary>
    public static bool IsOtherPlayersCopy(GameObject obj) => Current.IsConnected && Current.BelongsToOtherPlayer(obj);

    private sealed class OfflineRoomState : IRoomState
    {
        public bool IsConnected => false;

        public bool InRoom => false;

        public bool TryGetRoomProperty(string key, out object? value)
        {
            value = null;
            return false;
        }

        public bool BelongsToOtherPlayer(GameObject obj) => false;
    }
}
