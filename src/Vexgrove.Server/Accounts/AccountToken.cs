using System.Security.Cryptography;
using System.Text;

namespace Vexgrove.Server.Accounts;

/// <summary>
/// Account tokens: 32 random bytes in base64url (43 characters). Only their SHA-256 is stored, and
/// they are compared in constant time, so the database, a log or a timing never gives one away.
/// </summary>
internal static class AccountToken
{
    private const string PlayerIdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string New()
    {
        Span<byte> raw = stackalloc byte[32];
        RandomNumberGenerator.Fill(raw);
        return Convert.ToBase64String(raw).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    public static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    public static bool Matches(string presented, byte[] storedHash) =>
        presented.Length > 0 && storedHash.Length == 32
        && CryptographicOperations.FixedTimeEquals(Hash(presented), storedHash);

    /// <summary>16 letters and digits: safe inside every separator the game's replies and room texts use.</summary>
    public static string NewPlayerId() => RandomNumberGenerator.GetString(PlayerIdAlphabet, 16);
}
