using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// The room this client is in. Property changes made here show at once on this client and reach the
/// others through the service; everyone (this client too) then gets <c>OnRoomPropertiesUpdate</c>.
/// </summary>
public sealed class Room : RoomInfo
{
    private readonly SortedDictionary<int, Player> _players = new();

    internal Room(JoinedRoom data) : base(data.RoomName)
    {
        MaxPlayers = data.MaxPlayers;
        IsOpenValue = data.IsOpen;
        IsVisibleValue = data.IsVisible;
        HasPassword = data.HasPassword;
        CustomProperties = data.Properties ?? new PropertyTable();
        PropertiesListedInLobby = data.ListedKeys;
        MasterClientId = data.MasterActor;
        Lobby = new TypedLobby(data.Lobby, data.LobbyType);
    }

    public TypedLobby Lobby { get; }

    public int MasterClientId { get; internal set; }

    public string[] PropertiesListedInLobby { get; internal set; }

    public IReadOnlyDictionary<int, Player> Players => _players;

    public new int PlayerCount => _players.Values.Count(p => !p.IsInactive);

    internal bool IsOpenValue { get => base.IsOpen; set => base.IsOpen = value; }
    internal bool IsVisibleValue { get => base.IsVisible; set => base.IsVisible = value; }

    /// <summary>Closed rooms take no joins; a random join skips them.</summary>
    public new bool IsOpen
    {
        get => IsOpenValue;
        set
        {
            IsOpenValue = value;
            RealtimeClient.SendRoomChange(new SetRoomProperties { IsOpen = value });
        }
    }

    /// <summary>Invisible rooms leave the lobby lists and random joins; a join by name still works.</summary>
    public new bool IsVisible
    {
        get => IsVisibleValue;
        set
        {
            IsVisibleValue = value;
            RealtimeClient.SendRoomChange(new SetRoomProperties { IsVisible = value });
        }
    }

    public Player? GetPlayer(int actorNumber) => _players.GetValueOrDefault(actorNumber);

    public bool SetCustomProperties(PropertyTable changes)
    {
        CustomProperties.Merge(changes);
        return RealtimeClient.SendRoomChange(new SetRoomProperties { Properties = changes.Clone() });
    }

    /// <summary>Replaces the keys the lobby lists (and random-join filters can see).</summary>
    public bool SetPropertiesListedInLobby(string[] keys)
    {
        PropertiesListedInLobby = keys;
        return RealtimeClient.SendRoomChange(new SetRoomProperties { ListedKeys = keys });
    }

    internal void AddPlayer(Player p) => _players[p.ActorNumber] = p;

    internal Player? RemovePlayer(int actor) => _players.Remove(actor, out var p) ? p : null;
}
