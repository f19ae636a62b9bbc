namespace Vexgrove.Server.Accounts;

/// <summary>
/// What <see cref="AccountStore.CreateOrGet"/> decided. <see cref="Token"/> is set only when the
/// caller may hand it to the device: the account was just made, the device presented its current
/// token, or the account had not been used yet and got a fresh token (a device whose first reply
/// was lost). Otherwise the account exists, belongs to someone who holds its token, and Token is null.
/// </summary>
public readonly record struct AccountGrant(Account Account, string? Token, bool Created)
{
    public bool Granted => Token is not null;
}
