// The device's account tokens, one per server, kept in the file "account-tokens" of the data folder
// beside the device id and apart from the preferences store. The store's "idtoken{0}" stays the
// token every request sends; this file is what lets a device whose store was reset or found
// unreadable (it starts afresh, while the server still has the account) sign in as itself again:
// before the start-up chain runs, a server without a stored token gets its token back from here.
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

public static class AccountTokens
{
    public const string FileName = "account-tokens";
    public const int MaxTokenLength = 256;

    private static readonly SecretFile File = new(FileName);

    /// <summary>The token of <paramref name="server"/> in the store and in the device's file.</summary>
    public static void Store(int server, string token)
    {
        PlayerPrefs.SetString(ServerKeys.Key(RequestHeader.TokenKey, server), token);
        Remember(server, token);
    }

    /// <summary>Keeps a token the server handed out in the device's file only (the store follows later, if at all).</summary>
    public static void Remember(int server, string token)
    {
        if (!Usable(token)) return;
        File.Set(Name(server), token);
    }

    /// <summary>The token the device's file holds for <paramref name="server"/>, null when none.</summary>
    public static string? Recall(int server) => File.Get(Name(server));

    /// <summary>Before the start-up chain: when the store has no token for the server, the file's comes back into it.</summary>
    public static bool Restore(int server)
    {
        var key = ServerKeys.Key(RequestHeader.TokenKey, server);
        if (PlayerPrefs.GetString(key, "").Length > 0) return false;
        var token = Recall(server);
        if (token is null || !Usable(token)) return false;
        PlayerPrefs.SetString(key, token);
        return true;
    }

    /// <summary>Every server of the file whose token the store lacks gets it back (when the loading scene starts).</summary>
    public static void RestoreAll()
    {
        foreach (var (name, _) in File.All())
            if (name.StartsWith("server", StringComparison.Ordinal)
                && int.TryParse(name.AsSpan("server".Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var server)
                && server >= 1)
                Restore(server);
    }

    /// <summary>Drops the device's token of a server (an account that moved away from this device).</summary>
    public static void Forget(int server) => File.Remove(Name(server));

    private static string Name(int server) => "server" + server.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool Usable(string token) =>
        token.Length is > 0 and <= MaxTokenLength && token.AsSpan().IndexOfAny('\t', '\n', '\r') < 0;
}
