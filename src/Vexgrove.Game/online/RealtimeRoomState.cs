using System.Runtime.CompilerServices;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Online;

/// <summary>The room state game code reads (<see cref="RoomState.Current"/>), taken from the real client.</summary>
public sealed class RealtimeRoomState : IRoomState
{
    public bool IsConnected => RealtimeClient.IsConnected;

    public bool InRoom => RealtimeClient.InRoom;

    public bool TryGetRoomProperty(string key, out object? value)
    {
        value = null;
        return RealtimeClient.CurrentRoom is { } room && room.CustomProperties.TryGetValue(key, out value);
    }

    /// <summary>A networked object whose view another player owns (only in a room).</summary>
    public bool BelongsToOtherPlayer(GameObject obj) =>
        RealtimeClient.InRoom && obj.GetComponent<NetworkView>() is { IsMine: false };

#pragma warning disable CA2255
    // Attached as the game assembly loads: offline it answers exactly as the offline state does.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Attach() => RoomState.Attach(new RealtimeRoomState());
}
