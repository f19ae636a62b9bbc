namespace Vexgrove.Server.Accounts;

/// <summary>
/// A player's account on one game server of this process: one per (device, server). The token is
/// the device's secret and is not part of this record; <see cref="PlayerId"/> is the public name of
/// the account, which goes wherever other players must see who someone is. <see cref="Awaiting"/> names
/// the endpoint whose reply waits for the device's confirmation ("" when none; see AccountStore).
/// </summary>
public sealed record Account(int Server, string Device, string PlayerId, long CreatedAt)
{
    public string Awaiting { get; init; } = "";
}
