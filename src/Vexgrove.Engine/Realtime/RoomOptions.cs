using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// How a room is made. <see cref="Password"/> is checked by the service on every join and is never
/// listed or shown to anyone; a game that wants its room lists to mark locked rooms puts a marker
/// key in the listed properties (the room's <see cref="RoomInfo.HasPassword"/> says it too).
/// </summary>
public sealed class RoomOptions
{
    /// <summary>0 means no limit.</summary>
    public int MaxPlayers { get; set; }
    public bool IsOpen { get; set; } = true;
    public bool IsVisible { get; set; } = true;
    public PropertyTable CustomRoomProperties { get; set; } = new();
    public string[] CustomRoomPropertiesForLobby { get; set; } = [];
    public string? Password { get; set; }

    /// <summary>Players (by user id) who may join without the password.</summary>
    public string[] PasswordExemptUserIds { get; set; } = [];
}
