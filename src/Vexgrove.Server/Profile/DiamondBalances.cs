/*
 * Keeps one diamond balance per server and device, where a new upload overwrites the old one. Read
 * opens its own database read, while Store runs on the caller's session, so the balance commits or
 * rolls back together with the caller's other writes.
 */
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Profile;

/// <summary>The last diamond balance an account uploaded; null when it never uploaded one.</summary>
public static class DiamondBalances
{
    public static async Task<int?> Read(Database db, int server, string device)
    {
        var v = await db.Read(s => s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = @s AND device = @d",
            ("s", server), ("d", device))).ConfigureAwait(false);
        // A stored 0 comes back as 0, distinct from null; a value beyond the int range throws
        // OverflowException.
        return v is null ? null : Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Replaces the balance inside the caller's transaction.</summary>
    public static Task Store(DbSession session, int server, string device, int diamonds, long now) =>
        session.Execute(
            """
            INSERT INTO profile_diamonds (server, device, diamonds, updated_at) VALUES (@s, @d, @v, @t)
            ON CONFLICT (server, device) DO UPDATE SET diamonds = excluded.diamonds, updated_at = excluded.updated_at
            """,
            ("s", server), ("d", device), ("v", diamonds), ("t", now));
}
