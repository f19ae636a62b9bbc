using MessagePack;

namespace Vexgrove.Realtime.Wire;

// Messages from a game client to the room service (WebSocket /realtime). The wire types are plain data
// and live together here so the protocol can be read in one place; the union keys are the operation
// codes and never change meaning (add new ones at the end, and bump the version byte for a break).

[Union(0, typeof(Hello))]
[Union(1, typeof(JoinLobby))]
[Union(2, typeof(LeaveLobby))]
[Union(3, typeof(CreateRoom))]
[Union(4, typeof(JoinRoom))]
[Union(5, typeof(JoinRandomRoom))]
[Union(6, typeof(LeaveRoom))]
[Union(7, typeof(SetRoomProperties))]
[Union(8, typeof(SetPlayerProperties))]
[Union(9, typeof(SetNickName))]
[Union(10, typeof(RaiseEvent))]
[Union(11, typeof(InstantiateObject))]
[Union(12, typeof(DestroyObject))]
[Union(13, typeof(CallRpc))]
[Union(14, typeof(SetMasterClient))]
[Union(15, typeof(LoadScene))]
public interface IClientMessage { }

/// <summary>
/// First message of a connection: the device's account on the game server that runs this service
/// (device id, server number, account token). The service checks it against the server's accounts
/// and answers <see cref="Welcome"/> with the account's public player id, the name every other player
/// sees; a Hello it cannot verify closes the connection with <see cref="CloseCodes.AccountRefused"/>.
/// The token goes no further than that check.
/// </summary>
[MessagePackObject]
public sealed class Hello : IClientMessage
{
    [Key(0)] public string AppVersion { get; set; } = "";
    [Key(1)] public string NickName { get; set; } = "";
    [Key(2)] public AccountProof Account { get; set; } = new();
}

[MessagePackObject]
public sealed class JoinLobby : IClientMessage
{
    [Key(0)] public string Lobby { get; set; } = "";
    [Key(1)] public LobbyType LobbyType { get; set; }
}

[MessagePackObject]
public sealed class LeaveLobby : IClientMessage { }

/// <summary>Create a room (or, with <see cref="JoinOrCreate"/>, join it when it already exists).</summary>
[MessagePackObject]
public sealed class CreateRoom : IClientMessage
{
    [Key(0)] public string? RoomName { get; set; }
    [Key(1)] public int MaxPlayers { get; set; }
    [Key(2)] public bool IsOpen { get; set; } = true;
    [Key(3)] public bool IsVisible { get; set; } = true;
    [Key(4), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? CustomProperties { get; set; }
    [Key(5)] public string[]? ListedKeys { get; set; }
    [Key(6)] public string Lobby { get; set; } = "";
    [Key(7)] public LobbyType LobbyType { get; set; }
    [Key(8)] public string? Password { get; set; }
    [Key(9)] public string[]? PasswordExemptUserIds { get; set; }
    [Key(10), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? PlayerProperties { get; set; }
    [Key(11)] public bool JoinOrCreate { get; set; }
}

[MessagePackObject]
public sealed class JoinRoom : IClientMessage
{
    [Key(0)] public string RoomName { get; set; } = "";
    [Key(1)] public string? Password { get; set; }
    [Key(2), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? PlayerProperties { get; set; }
}

/// <summary>Join the first open room with a free place in a lobby (creation order) that matches.</summary>
[MessagePackObject]
public sealed class JoinRandomRoom : IClientMessage
{
    [Key(0)] public string Lobby { get; set; } = "";
    [Key(1)] public LobbyType LobbyType { get; set; }
    [Key(2)] public string? Filter { get; set; }
    [Key(3), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? ExpectedProperties { get; set; }
    [Key(4)] public int ExpectedMaxPlayers { get; set; }
    [Key(5), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? PlayerProperties { get; set; }
}

[MessagePackObject]
public sealed class LeaveRoom : IClientMessage
{
    [Key(0)] public bool AsInactive { get; set; }
}

/// <summary>Change room properties; null fields leave that part unchanged.</summary>
[MessagePackObject]
public sealed class SetRoomProperties : IClientMessage
{
    [Key(0), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? Properties { get; set; }
    [Key(1)] public string[]? ListedKeys { get; set; }
    [Key(2)] public bool? IsOpen { get; set; }
    [Key(3)] public bool? IsVisible { get; set; }
}

/// <summary>Change the sender's own player properties.</summary>
[MessagePackObject]
public sealed class SetPlayerProperties : IClientMessage
{
    [Key(0), MessagePackFormatter(typeof(PropertyTableFormatter))] public PropertyTable? Properties { get; set; }
}

[MessagePackObject]
public sealed class SetNickName : IClientMessage
{
    [Key(0)] public string NickName { get; set; } = "";
}

[MessagePackObject]
public sealed class RaiseEvent : IClientMessage
{
    [Key(0)] public byte Code { get; set; }
    [Key(1), MessagePackFormatter(typeof(NetValueFormatter))] public object? Data { get; set; }
    [Key(2)] public ReceiverGroup Receivers { get; set; }
    [Key(3)] public bool Reliable { get; set; } = true;
}

/// <summary>
/// A networked object the sender has already created locally. The view id comes from the sender's own
/// range (actor number x <see cref="ViewIds.Range"/>), so it is known before the service answers.
/// </summary>
[MessagePackObject]
public sealed class InstantiateObject : IClientMessage
{
    [Key(0)] public int ViewId { get; set; }
    [Key(1)] public string Template { get; set; } = "";
    [Key(2)] public float X { get; set; }
    [Key(3)] public float Y { get; set; }
    [Key(4)] public float Z { get; set; }
    [Key(5)] public float RotationZ { get; set; }
    [Key(6)] public byte Group { get; set; }
    [Key(7), MessagePackFormatter(typeof(NetValueArrayFormatter))] public object?[]? Data { get; set; }
    [Key(8)] public bool RoomObject { get; set; }
    /// <summary>The calls of this object that any player may send (its other calls stay its owner's).</summary>
    [Key(9)] public string[]? OpenCalls { get; set; }
}

[MessagePackObject]
public sealed class DestroyObject : IClientMessage
{
    [Key(0)] public int ViewId { get; set; }
}

[MessagePackObject]
public sealed class CallRpc : IClientMessage
{
    [Key(0)] public int ViewId { get; set; }
    [Key(1)] public string Method { get; set; } = "";
    [Key(2)] public RpcTarget Target { get; set; }
    [Key(3), MessagePackFormatter(typeof(NetValueArrayFormatter))] public object?[]? Args { get; set; }
}

[MessagePackObject]
public sealed class SetMasterClient : IClientMessage
{
    [Key(0)] public int ActorNumber { get; set; }
}

/// <summary>The master loads a scene for the room; players with scene sync on follow, late joiners too.</summary>
[MessagePackObject]
public sealed class LoadScene : IClientMessage
{
    [Key(0)] public string Scene { get; set; } = "";
}
