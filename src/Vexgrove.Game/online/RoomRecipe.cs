using Vexgrove.Engine.Realtime;

namespace Vexgrove.Game.Online;

/// <summary>A room to create: its name (null lets nobody choose it), the service options and its lobby.</summary>
public sealed record RoomRecipe(string Name, RoomOptions Options, TypedLobby Lobby)
{
    public bool Create() => RealtimeClient.CreateRoom(Name, Options, Lobby);

    public bool JoinOrCreate() => RealtimeClient.JoinOrCreateRoom(Name, Options, Lobby);
}
