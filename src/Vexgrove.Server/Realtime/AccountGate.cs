using Vexgrove.Realtime.Wire;
using Vexgrove.Server.Accounts;

namespace Vexgrove.Server.Realtime;

/// <summary>
/// Turns the account a Hello claims into the public player id the session then speaks under, with the
/// same check as the HTTP endpoints (the server's accounts, the token's hash compared in constant
/// time). Null for anything it cannot verify; it never says which part was wrong. The token is not
/// kept, logged or passed on.
/// </summary>
internal sealed class AccountGate(AccountStore accounts)
{
    private const int MaxTokenLength = 512;

    public async Task<string?> PlayerIdOf(AccountProof? proof)
    {
        if (proof is null || proof.Token.Length is 0 or > MaxTokenLength) return null;
        var account = await accounts.Verify(proof.Device, proof.Server, proof.Token).ConfigureAwait(false);
        return account?.PlayerId;
    }

    /// <summary>Whether the proved account is banned from publishing chat lines.</summary>
    public Task<bool> ChatBanned(AccountProof proof) => accounts.ChatBanned(proof.Device, proof.Server);

    /// <summary>Records a world-chat line of the proved account: the line to publish, or null within its cooldown.</summary>
    public Task<string?> RecordWorldLine(AccountProof proof, string playerId, string text) =>
        Social.WorldChat.Record(accounts.Database, proof.Server, proof.Device, playerId, text, DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    /// <summary>The login or welcome news of the proved account's chat connection, when one is due.</summary>
    public Task<(string Vi, string En, string Id)?> Announcement(AccountProof proof, string playerId) =>
        Social.WorldChat.Announcement(accounts.Database, proof.Server, proof.Device, playerId);
}
