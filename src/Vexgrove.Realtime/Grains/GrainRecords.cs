namespace Vexgrove.Realtime.Grains;

// Data passed between the gateway and the grains. Property tables travel as MessagePack bytes (the
// wire form), so the grains decode exactly what a client sent and nothing else.

/// <summary>Who joins: the session, its token for this room, and what the gateway knows of the player.</summary>
[GenerateSerializer, Alias("vexgrove.JoinRequest")]
public sealed record JoinRequest(
    [property: Id(0)] Guid Session,
    [property: Id(1)] int Token,
    [property: Id(2)] string UserId,
    [property: Id(3)] string NickName,
    [property: Id(4)] byte[]? PlayerProperties,
    [property: Id(5)] string? Password,
    [property: Id(6)] ISessionObserver Observer);

[GenerateSerializer, Alias("vexgrove.RoomSpec")]
public sealed record RoomSpec(
    [property: Id(0)] int MaxPlayers,
    [property: Id(1)] bool IsOpen,
    [property: Id(2)] bool IsVisible,
    [property: Id(3)] byte[]? Properties,
    [property: Id(4)] string[] ListedKeys,
    [property: Id(5)] string Lobby,
    [property: Id(6)] byte LobbyType,
    [property: Id(7)] string? Password,
    [property: Id(8)] string[] PasswordExemptUserIds);

[GenerateSerializer, Alias("vexgrove.JoinResult")]
public sealed record JoinResult(
    [property: Id(0)] short Code,
    [property: Id(1)] string Message,
    [property: Id(2)] int Actor,
    [property: Id(3)] bool Created);

/// <summary>A room as its lobby lists it. Version orders updates that may arrive out of order.</summary>
[GenerateSerializer, Alias("vexgrove.RoomListing")]
public sealed record RoomListing(
    [property: Id(0)] string Name,
    [property: Id(1)] int PlayerCount,
    [property: Id(2)] int MaxPlayers,
    [property: Id(3)] bool IsOpen,
    [property: Id(4)] bool IsVisible,
    [property: Id(5)] bool HasPassword,
    [property: Id(6)] byte[] ListedProperties,
    [property: Id(7)] long Version);

[GenerateSerializer, Alias("vexgrove.MatchResult")]
public sealed record MatchResult(
    [property: Id(0)] short Code,
    [property: Id(1)] string Message,
    [property: Id(2)] string[] Candidates);
