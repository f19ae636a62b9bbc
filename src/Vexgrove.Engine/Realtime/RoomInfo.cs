using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// A room as a lobby lists it: only its listed properties, and only whether it has a password (never
/// the password itself). <see cref="RemovedFromList"/> marks a room that left the list.
/// </summary>
public class RoomInfo
{
    internal RoomInfo(RoomInfoData data)
    {
        Name = data.Name;
        PlayerCount = data.PlayerCount;
        MaxPlayers = data.MaxPlayers;
        IsOpen = data.IsOpen;
        IsVisible = data.IsVisible;
        RemovedFromList = data.Removed;
        HasPassword = data.HasPassword;
        CustomProperties = data.Properties ?? new PropertyTable();
    }

    protected RoomInfo(string name) => Name = name;

    public string Name { get; }
    public int PlayerCount { get; protected internal set; }
    public int MaxPlayers { get; protected internal set; }
    public bool IsOpen { get; protected internal set; } = true;
    public bool IsVisible { get; protected internal set; } = true;
    public bool RemovedFromList { get; }
    public bool HasPassword { get; protected internal set; }
    public PropertyTable CustomProperties { get; protected init; } = new();

    public override string ToString() => $"{Name} ({PlayerCount}/{MaxPlayers})";
}
