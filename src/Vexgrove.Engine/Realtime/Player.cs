using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// A player of the current room as this client knows it. <see cref="CustomProperties"/> holds what the
/// service last reported; writing into it directly changes only this client's copy (game code keeps
/// per-player notes that way), while <see cref="SetCustomProperties"/> changes the player for everyone.
/// </summary>
public sealed class Player
{
    internal Player(int actorNumber, string nickName, string userId, PropertyTable? properties, bool isLocal)
    {
        ActorNumber = actorNumber;
        NickName = nickName;
        UserId = userId;
        CustomProperties = properties ?? new PropertyTable();
        IsLocal = isLocal;
    }

    public int ActorNumber { get; }
    public string NickName { get; internal set; }
    public string UserId { get; }
    public bool IsLocal { get; }
    public bool IsInactive { get; internal set; }
    public PropertyTable CustomProperties { get; }

    public bool IsMasterClient => RealtimeClient.CurrentRoom?.MasterClientId == ActorNumber;

    /// <summary>Only the local player's properties can be set; the change shows here at once.</summary>
    public bool SetCustomProperties(PropertyTable changes) => RealtimeClient.SetLocalPlayerProperties(this, changes);

    public override string ToString() => $"#{ActorNumber} '{NickName}'";
}
