using MessagePack;

namespace Vexgrove.Realtime.Wire;

// Messages from the room service to a game client. Every message that comes from another player
// carries that player's actor number as the service stamped it, never a number the sender chose.

[Union(0, typeof(Welcome))]
[Union(1, typeof(JoinedLobby))]
[Union(2, typeof(LeftLobby))]
[Union(3, typeof(RoomList))]
[Union(4, typeof(JoinedRoom))]
[Union(5, typeof(OperationFailed))]
[Union(6, typeof(LeftRoom))]
[Union(7, typeof(PlayerEntered))]
[Union(8, typeof(PlayerLeft))]
[Union(9, typeof(MasterChanged))]
[Union(10, typeof(RoomPropertiesChanged))]
[Union(11, typeof(PlayerPropertiesChanged))]
[Union(12, typeof(EventRaised))]
[Union(13, typeof(ObjectInstantiated))]
[Union(14, typeof(ObjectDestroyed))]
[Union(15, typeof(RpcCalled))]
[Union(16, typeof(SceneLoaded))]
public interface IServerMessage { }

[MessagePackObject]
public sealed class Welcome : IServerMessage
{
    [Key(0)] public string UserId { get; set; } = "";
}

[MessagePackObject]
public sealed class JoinedLobby : IServerMessage
{
    [Key(0)] public string Lobby { get; set; } = "";
    [Key(1)] public LobbyType LobbyType { get; set; }
}

[MessagePackObject]
public sealed class LeftLobby : IServerMessage { }

/// <summary>Rooms of the lobby that changed since the last list (all of them right after joining).</summary>
[MessagePackObject]
public sealed class RoomList : IServerMessage
{
    [Key(0)] public RoomInfoData[] Rooms { get; set; } = [];
}

/// <summary>One room as a lobby lists it: only the listed keys, and only whether it has a password.</summary>
[MessagePackObject]
public sealed class RoomInfoData
{
    [Key(0)] public string Name { get; set; } = "";
    [Key(1)] public int PlayerCount { get; set; }
    [Key(2)] public int MaxPlayers { get; set; }
    [Key(3)] public bool IsOpen { get; set; }
    [Key(4)] public bool IsVisible { get; set; }
    [Key(5)] public bool Removed { get; set; }
    [Key(6), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? Properties { get; set; }
    [Key(7)] public bool HasPassword { get; set; }
}

[MessagePackObject]
public sealed class PlayerData
{
    [Key(0)] public int ActorNumber { get; set; }
    [Key(1)] public string NickName { get; set; } = "";
    [Key(2)] public string UserId { get; set; } = "";
    [Key(3), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? Properties { get; set; }
    [Key(4)] public bool IsInactive { get; set; }
}

/// <summary>
/// The joiner's snapshot of the room. The networked objects and buffered calls the room keeps follow
/// as <see cref="ObjectInstantiated"/> and <see cref="RpcCalled"/> messages, in the order they were made.
/// </summary>
[MessagePackObject]
public sealed class JoinedRoom : IServerMessage
{
    [Key(0)] public string RoomName { get; set; } = "";
    [Key(1)] public bool Created { get; set; }
    [Key(2)] public int LocalActor { get; set; }
    [Key(3)] public int MasterActor { get; set; }
    [Key(4)] public int MaxPlayers { get; set; }
    [Key(5)] public bool IsOpen { get; set; }
    [Key(6)] public bool IsVisible { get; set; }
    [Key(7), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? Properties { get; set; }
    [Key(8)] public string[] ListedKeys { get; set; } = [];
    [Key(9)] public bool HasPassword { get; set; }
    [Key(10)] public PlayerData[] Players { get; set; } = [];
    [Key(11)] public string? Scene { get; set; }
    [Key(12)] public string Lobby { get; set; } = "";
    [Key(13)] public LobbyType LobbyType { get; set; }
}

/// <summary>The service refused an operation; <see cref="Operation"/> is the client message's union key.</summary>
[MessagePackObject]
public sealed class OperationFailed : IServerMessage
{
    [Key(0)] public byte Operation { get; set; }
    [Key(1)] public ServiceError Code { get; set; }
    [Key(2)] public string Message { get; set; } = "";
}

[MessagePackObject]
public sealed class LeftRoom : IServerMessage { }

[MessagePackObject]
public sealed class PlayerEntered : IServerMessage
{
    [Key(0)] public PlayerData Player { get; set; } = new();
}

[MessagePackObject]
public sealed class PlayerLeft : IServerMessage
{
    [Key(0)] public int ActorNumber { get; set; }
    [Key(1)] public bool IsInactive { get; set; }
}

[MessagePackObject]
public sealed class MasterChanged : IServerMessage
{
    [Key(0)] public int ActorNumber { get; set; }
}

/// <summary>Only the changed keys (null = removed); null fields mean that part did not change.</summary>
[MessagePackObject]
public sealed class RoomPropertiesChanged : IServerMessage
{
    [Key(0)] public int Sender { get; set; }
    [Key(1), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? Properties { get; set; }
    [Key(2)] public string[]? ListedKeys { get; set; }
    [Key(3)] public bool? IsOpen { get; set; }
    [Key(4)] public bool? IsVisible { get; set; }
}

[MessagePackObject]
public sealed class PlayerPropertiesChanged : IServerMessage
{
    [Key(0)] public int ActorNumber { get; set; }
    [Key(1), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? Properties { get; set; }
    [Key(2)] public string? NickName { get; set; }
}

[MessagePackObject]
public sealed class EventRaised : IServerMessage
{
    [Key(0)] public int Sender { get; set; }
    [Key(1)] public byte Code { get; set; }
    [Key(2), MessagePackFormatter(typeof(NetValueFormatter))] public object? Data { get; set; }
}

[MessagePackObject]
public sealed class ObjectInstantiated : IServerMessage
{
    [Key(0)] public int Creator { get; set; }
    /// <summary>Owner's actor number; 0 for a room object, which the current master client controls.</summary>
    [Key(1)] public int Owner { get; set; }
    [Key(2)] public int ViewId { get; set; }
    [Key(3)] public string Template { get; set; } = "";
    [Key(4)] public float X { get; set; }
    [Key(5)] public float Y { get; set; }
    [Key(6)] public float Z { get; set; }
    [Key(7)] public float RotationZ { get; set; }
    [Key(8)] public byte Group { get; set; }
    [Key(9), MessagePackFormatter(typeof(NetValueArrayFormatter))] public object?[]? Data { get; set; }
}

[MessagePackObject]
public sealed class ObjectDestroyed : IServerMessage
{
    [Key(0)] public int ViewId { get; set; }
}

[MessagePackObject]
public sealed class RpcCalled : IServerMessage
{
    [Key(0)] public int Sender { get; set; }
    [Key(1)] public int ViewId { get; set; }
    [Key(2)] public string Method { get; set; } = "";
    [Key(3), MessagePackFormatter(typeof(NetValueArrayFormatter))] public object?[]? Args { get; set; }
    /// <summary>The sender was the master client when it made the call (also when the call is replayed later).</summary>
    [Key(4)] public bool FromMaster { get; set; }
}

[MessagePackObject]
public sealed class SceneLoaded : IServerMessage
{
    [Key(0)] public string Scene { get; set; } = "";
}
