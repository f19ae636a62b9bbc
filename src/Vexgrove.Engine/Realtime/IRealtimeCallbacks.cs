using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// What the room service reports, always on the main thread. Implement the ones you need; register
/// with <see cref="RealtimeClient.AddCallbackTarget"/> (a <see cref="RealtimeBehaviour"/> does it while enabled).
/// </summary>
public interface IRealtimeCallbacks
{
    void OnConnected() { }
    /// <summary>Connected and ready to join lobbies and rooms; again after leaving a room.</summary>
    void OnConnectedToMaster() { }
    void OnDisconnected(DisconnectCause cause) { }
    void OnJoinedLobby() { }
    void OnLeftLobby() { }
    /// <summary>Rooms that changed since the last update (all rooms right after joining a lobby).</summary>
    void OnRoomListUpdate(List<RoomInfo> roomList) { }
    void OnCreatedRoom() { }
    void OnCreateRoomFailed(short returnCode, string message) { }
    void OnJoinedRoom() { }
    void OnJoinRoomFailed(short returnCode, string message) { }
    void OnJoinRandomFailed(short returnCode, string message) { }
    void OnLeftRoom() { }
    void OnPlayerEnteredRoom(Player newPlayer) { }
    void OnPlayerLeftRoom(Player otherPlayer) { }
    void OnMasterClientSwitched(Player newMasterClient) { }
    /// <summary>Only the keys that changed (a removed key maps to null).</summary>
    void OnRoomPropertiesUpdate(PropertyTable propertiesThatChanged) { }
    void OnPlayerPropertiesUpdate(Player targetPlayer, PropertyTable changedProps) { }
    void OnEvent(EventData photonEvent) { }
}
