/*
 * Keeps an in-memory directory of rooms and feeds changes in it to the members of one lobby. Rooms
 * report themselves through Update and Remove, whose version numbers let late messages be ignored;
 * what changes is then passed on by Notify as a one-room list. Join sends the current state first,
 * so the single-room updates that follow build on it. FindRandom only reads the directory and
 * reserves no place, so a candidate may have filled up by the time it is tried.
 */
using Microsoft.Extensions.Logging;
using Orleans.Concurrency;
using Vexgrove.Realtime.Matchmaking;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Grains;

/// <summary>
/// A lobby: the listings of its rooms in creation order, the members that receive room-list updates,
/// and random joins. A member gets the whole list once when it joins, then only the rooms that changed
/// (a removed flag for rooms that closed down or became invisible). Random joins walk the rooms in
/// creation order (the "serial" matching mode) and hand back the first few that match; the filter of an
/// SQL lobby is evaluated by <see cref="RoomFilter"/> and never by a database.
/// </summary>
public sealed class LobbyGrain(ILogger<LobbyGrain> log) : Grain, ILobbyGrain
{
    private const int MaxCandidates = 8;

    private readonly Dictionary<string, Entry> _rooms = new(StringComparer.Ordinal);
    private readonly Dictionary<Guid, Subscriber> _members = new();
    /// <summary>
    /// Last creation number handed out. It only grows, so a room that is removed and listed again
    /// goes to the end: after rooms 1, 2 and 3, the first one comes back as 4.
    /// </summary>
    private long _order;
    private IGrainTimer? _livenessTimer;

    private sealed class Entry(RoomListing listing, long order, PropertyTable properties)
    {
        public RoomListing Listing { get; set; } = listing;
        public long Order { get; } = order;
        public PropertyTable Properties { get; set; } = properties;
    }

    public override Task OnActivateAsync(CancellationToken cancellationToken)
    {
        _livenessTimer = this.RegisterGrainTimer(CheckLiveness, Liveness.TimerOptions);
        return Task.CompletedTask;
    }

    public Task Join(Guid session, int token, ISessionObserver observer)
    {
        var member = new Subscriber(session, token, observer);
        // A session that joins again replaces its old entry, and the pushes below go out under the
        // new token.
        _members[session] = member;
        var (type, name) = ParseKey();
        member.Push(Encode(new JoinedLobby { Lobby = name, LobbyType = (LobbyType)type }));
        var visible = _rooms.Values.Where(e => e.Listing.IsVisible).OrderBy(e => e.Order).Select(e => InfoOf(e, removed: false)).ToArray();
        // A long list goes in pages that each fit a client's frame (the client takes every list as an
        // update of what it knows), so no lobby is too full to join.
        foreach (var page in Pages(visible)) member.Push(Encode(new RoomList { Rooms = page }));
        return Task.CompletedTask;
    }

    public Task Leave(Guid session)
    {
        _members.Remove(session);
        return Task.CompletedTask;
    }

    public Task Update(RoomListing listing)
    {
        PropertyTable props;
        try
        {
            // Decoded before any state changes, so an unreadable listing leaves the room's
            // previous entry as it was.
            props = NetValue.Deserialize(listing.ListedProperties) as PropertyTable ?? new PropertyTable();
        }
        catch (Exception e) when (e is MessagePack.MessagePackSerializationException or NotSupportedException)
        {
            log.LogWarning("Lobby {Lobby}: unreadable listing of {Room}", this.GetPrimaryKeyString(), listing.Name);
            return Task.CompletedTask;
        }
        var wasVisible = false;
        if (_rooms.TryGetValue(listing.Name, out var entry))
        {
            // Versions must rise strictly: with version 5 held, a late 4 or a repeated 5 changes
            // nothing and no member hears of it.
            if (listing.Version <= entry.Listing.Version) return Task.CompletedTask;
            wasVisible = entry.Listing.IsVisible;
            // The entry object stays, and Order with it, so an update does not move a room within
            // the creation order.
            entry.Listing = listing;
            entry.Properties = props;
        }
        else
        {
            entry = new Entry(listing, ++_order, props);
            _rooms[listing.Name] = entry;
        }
        // A visible room is sent as it now stands, and one that has just been hidden goes out once
        // as removed. A room hidden both before and after causes no message, since members do not
        // have it in their lists.
        if (listing.IsVisible) Notify(InfoOf(entry, removed: false));
        else if (wasVisible) Notify(InfoOf(entry, removed: true));
        return Task.CompletedTask;
    }

    public Task Remove(string room, long version)
    {
        // The removal needs a version above the held one, so one overtaken by a newer update is
        // ignored.
        if (_rooms.TryGetValue(room, out var entry) && entry.Listing.Version < version)
        {
            _rooms.Remove(room);
            if (entry.Listing.IsVisible) Notify(InfoOf(entry, removed: true));
        }
        return Task.CompletedTask;
    }

    public Task<MatchResult> FindRandom(string? filter, byte[]? expectedProperties, int expectedMaxPlayers)
    {
        RoomFilter? parsed = null;
        if (!string.IsNullOrWhiteSpace(filter))
        {
            try
            {
                parsed = RoomFilter.Parse(filter);
            }
            catch (RoomFilterException e)
            {
                return Task.FromResult(new MatchResult((short)ServiceError.InvalidFilter, $"Bad filter: {e.Message}", []));
            }
        }
        PropertyTable? expected = null;
        if (expectedProperties is { Length: > 0 })
        {
            try
            {
                expected = NetValue.Deserialize(expectedProperties) as PropertyTable;
            }
            catch (Exception e) when (e is MessagePack.MessagePackSerializationException or NotSupportedException)
            {
                return Task.FromResult(new MatchResult((short)ServiceError.InvalidRequest, "Bad expected properties.", []));
            }
        }
        // A MaxPlayers of 0 means no limit; with 4, a room holding 3 passes and one holding 4 does
        // not. An expectedMaxPlayers of 0 or less accepts any size, otherwise the sizes must be
        // equal. Each expected property must be present and equal, while further ones on the room
        // are ignored. Sorting comes before Take, so the oldest matches are the ones kept.
        var candidates = _rooms.Values
            .Where(e => e.Listing is { IsOpen: true, IsVisible: true }
                        && (e.Listing.MaxPlayers == 0 || e.Listing.PlayerCount < e.Listing.MaxPlayers)
                        && (expectedMaxPlayers <= 0 || e.Listing.MaxPlayers == expectedMaxPlayers)
                        && !e.Listing.HasPassword
                        && (parsed is null || parsed.Matches(e.Properties))
                        && (expected is null || expected.All(kv => e.Properties.TryGetValue(kv.Key, out var v) && Equals(v, kv.Value))))
            .OrderBy(e => e.Order)
            .Take(MaxCandidates)
            .Select(e => e.Listing.Name)
            .ToArray();
        return Task.FromResult(candidates.Length == 0
            ? new MatchResult((short)ServiceError.NoMatchFound, "No match found.", [])
            : new MatchResult((short)ServiceError.Ok, "", candidates));
    }

    /// <summary>Bytes a page of the room list may take; well under the client's frame limit.</summary>
    public const int PageBytes = 48 * 1024;

    private static IEnumerable<RoomInfoData[]> Pages(RoomInfoData[] rooms)
    {
        // An empty lobby still yields one empty page, so a joining member gets a RoomList either
        // way.
        if (rooms.Length == 0) { yield return rooms; yield break; }
        var page = new List<RoomInfoData>();
        var bytes = 0;
        foreach (var r in rooms)
        {
            // Each room is measured in a message of its own. With rooms of 20,000 bytes, two make
            // 40,000 and a third would pass 49,152, so it opens the next page. The Count test lets
            // a room larger than a page travel alone, with no empty page before it.
            var size = WireFrame.Encode<IServerMessage>(new RoomList { Rooms = [r] }).Length;
            if (page.Count > 0 && bytes + size > PageBytes)
            {
                yield return page.ToArray();
                page.Clear();
                bytes = 0;
            }
            page.Add(r);
            bytes += size;
        }
        yield return page.ToArray();
    }

    private void Notify(RoomInfoData info)
    {
        if (_members.Count == 0) return;
        // Encoded once for all members; Immutable promises Orleans that the bytes will not change,
        // so it need not copy them.
        var frame = Encode(new RoomList { Rooms = [info] });
        foreach (var m in _members.Values) m.Push(frame);
    }

    private static RoomInfoData InfoOf(Entry e, bool removed) => new()
    {
        Name = e.Listing.Name, PlayerCount = e.Listing.PlayerCount, MaxPlayers = e.Listing.MaxPlayers,
        IsOpen = e.Listing.IsOpen, IsVisible = e.Listing.IsVisible, Removed = removed,
        Properties = removed ? null : e.Properties, HasPassword = e.Listing.HasPassword,
    };

    /// <summary>
    /// Undoes ILobbyGrain.KeyOf and relies on a key of that form. Only the first colon splits, so
    /// "2:a:b" gives type 2 and the name "a:b".
    /// </summary>
    private (byte type, string name) ParseKey()
    {
        var key = this.GetPrimaryKeyString();
        var colon = key.IndexOf(':');
        return (byte.Parse(key[..colon], System.Globalization.CultureInfo.InvariantCulture), key[(colon + 1)..]);
    }

    private async Task CheckLiveness()
    {
        foreach (var m in await Liveness.FindDead(_members.Values.ToList(), m => m.Observer)) _members.Remove(m.Session);
    }

    private static Immutable<byte[]> Encode(IServerMessage message) => new(WireFrame.Encode(message));
}
