using Vexgrove.Engine.Core;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// A behaviour that hears the room service while it is enabled: override the callbacks you need. A
/// subclass that overrides OnEnable or OnDisable must call the base method.
/// </summary>
public abstract class RealtimeBehaviour : Behaviour, IRealtimeCallbacks
{
    private NetworkView? _view;

    /// <summary>The network view on this object, if it has one.</summary>
    public NetworkView? networkView => _view ??= GetComponent<NetworkView>();

    protected override void OnEnable() => RealtimeClient.AddCallbackTarget(this);
    protected override void OnDisable() => RealtimeClient.RemoveCallbackTarget(this);

    public virtual void OnConnected() { }
    public virtual void OnConnectedToMaster() { }
    public virtual void OnDisconnected(DisconnectCause cause) { }
    public virtual void OnJoinedLobby() { }
    public virtual void OnLeftLobby() { }
    public virtual void OnRoomListUpdate(List<RoomInfo> roomList) { }
    public virtual void OnCreatedRoom() { }
    public virtual void OnCreateRoomFailed(short returnCode, string message) { }
    public virtual void OnJoinedRoom() { }
    public virtual void OnJoinRoomFailed(short returnCode, string message) { }
    public virtual void OnJoinRandomFailed(short returnCode, string message) { }
    public virtual void OnLeftRoom() { }
    public virtual void OnPlayerEnteredRoom(Player newPlayer) { }
    public virtual void OnPlayerLeftRoom(Player otherPlayer) { }
    public virtual void OnMasterClientSwitched(Player newMasterClient) { }
    public virtual void OnRoomPropertiesUpdate(PropertyTable propertiesThatChanged) { }
    public virtual void OnPlayerPropertiesUpdate(Player targetPlayer, PropertyTable changedProps) { }
    public virtual void OnEvent(EventData photonEvent) { }
}
