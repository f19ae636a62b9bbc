namespace Vexgrove.Realtime.Grains;

/// <summary>A lobby, keyed "type:name": its rooms' listings, its members' room-list feed, random joins.</summary>
[Alias("vexgrove.ILobbyGrain")]
public interface ILobbyGrain : IGrainWithStringKey
{
    /// <summary>Adds a member; it receives JoinedLobby and then the full room list under its token.</summary>
    [Alias("Join")]
    Task Join(Guid session, int token, ISessionObserver observer);

    [Alias("Leave")]
    Task Leave(Guid session);

    [Alias("Update")]
    Task Update(RoomListing listing);

    [Alias("Remove")]
    Task Remove(string room, long version);

    /// <summary>Rooms a random join may try, in creation order: open, visible, with a free place, matching.</summary>
    [Alias("FindRandom")]
    Task<MatchResult> FindRandom(string? filter, byte[]? expectedProperties, int expectedMaxPlayers);

    static string KeyOf(string lobby, byte lobbyType) => $"{lobbyType}:{lobby}";
}
