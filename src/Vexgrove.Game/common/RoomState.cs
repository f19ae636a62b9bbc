using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;

namespace Vexgrove.Game.Common;

/// <summary>
/// The multiplayer connection as game code sees it: by default the engine's multiplayer client
/// (offline until it connects); tests put a room of their own here.
/// </summary>
public static class RoomState
{
    /// <summary>The room property that marks the equal-stat skill rooms.</summary>
    public const string C1 = "C1";

    /// <summary>The value of <see cref="C1"/> in an equal-stat skill room.</summary>
    public const string GapBotKyNang = "GapBotKyNang";

    private static readonly IRoomState Client = new ClientRoomState();

    public static IRoomState Current { get; set; } = Client;

    /// <summary>Back to the multiplayer client.</summary>
    public static void Reset() => Current = Client;

    /// <summary>Connected, in a room, and the room's "C1" reads "GapBotKyNang"; a room without "C1" is not one.</summary>
    public static bool IsEqualStatRoom =>
        Current.IsConnected && Current.InRoom
        && Current.TryGetRoomProperty(C1, out var v) && v is string s && s == GapBotKyNang;

    /// <summary>Connected, and <paramref name="obj"/> is another player's copy: such copies follow their owner and change nothing themselves.</summary>
    public static bool IsOtherPlayersCopy(GameObject obj) => Current.IsConnected && Current.BelongsToOtherPlayer(obj);

    private sealed class ClientRoomState : IRoomState
    {
        public bool IsConnected => RealtimeClient.IsConnected;

        public bool InRoom => RealtimeClient.InRoom;

        public bool TryGetRoomProperty(string key, out object? value)
        {
            value = null;
            return RealtimeClient.CurrentRoom is { } room && room.CustomProperties.TryGetValue(key, out value);
        }

        public bool BelongsToOtherPlayer(GameObject obj) => obj.GetComponent<NetworkView>() is { } view && !view.IsMine;
    }
}
