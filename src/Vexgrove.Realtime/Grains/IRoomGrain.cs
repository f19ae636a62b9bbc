namespace Vexgrove.Realtime.Grains;

/// <summary>One room, keyed by its name. Created and joined through the gateway; empty rooms deactivate.</summary>
[Alias("vexgrove.IRoomGrain")]
public interface IRoomGrain : IGrainWithStringKey
{
    [Alias("Create")]
    Task<JoinResult> Create(JoinRequest request, RoomSpec spec, bool joinIfExists);

    [Alias("Join")]
    Task<JoinResult> Join(JoinRequest request);

    [Alias("Leave")]
    Task Leave(int actor, bool inactive);

    /// <summary>An in-room operation (a client frame the gateway already checked), stamped with its sender.</summary>
    [Alias("Handle")]
    Task Handle(int actor, byte[] frame);
}
