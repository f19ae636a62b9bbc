// The fields with which every form post to the game server begins, read from the preferences store
// at the moment the form is built (so a restarted request carries the values current at the restart):
//   Full:            madinhdanh, idtaikhoan, Sever, NgonNgu   (the rule)
//   WithoutLanguage: madinhdanh, idtaikhoan, Sever            (e.g. the start-up's tuning request)
//   DeviceOnly:      madinhdanh                               (the server choice's requests)
// idtaikhoan is the token stored under "idtoken{0}" (sent empty, not left out, when there is none);
// Sever is "Sever" (default 1); NgonNgu is "Ngonngu{0}" (default 2). The token is added as a secret
// field, so the report never shows it.
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Game.Common;

public static class RequestHeader
{
    public const string DeviceField = "madinhdanh";
    public const string TokenField = "idtaikhoan";
    public const string ServerField = "Sever";
    public const string LanguageField = "NgonNgu";

    public const string TokenKey = "idtoken{0}";
    public const string LanguageKey = "Ngonngu{0}";
    public const int DefaultLanguage = 2;

    /// <summary>True once the device holds an account token for the current server.</summary>
    public static bool HasAccount => PlayerPrefs.GetString(ServerKeys.Key(TokenKey), "").Length > 0;

    public static FormData Build(HeaderKind kind, int? server = null) => kind switch
    {
        HeaderKind.Full => Full(server),
        HeaderKind.WithoutLanguage => WithoutLanguage(server),
        HeaderKind.DeviceOnly => DeviceOnly(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Fields 1 to 4. <paramref name="server"/> replaces the stored "Sever" (a server being chosen).</summary>
    public static FormData Full(int? server = null)
    {
        var s = server ?? ServerKeys.CurrentServer;
        return WithoutLanguage(s).Add(LanguageField, PlayerPrefs.GetInt(ServerKeys.Key(LanguageKey, s), DefaultLanguage));
    }

    /// <summary>Fields 1 to 4 with a token the store does not hold yet (one a reply just handed over).</summary>
    public static FormData Full(int server, string token) => DeviceOnly()
        .AddSecret(TokenField, token)
        .Add(ServerField, server)
        .Add(LanguageField, PlayerPrefs.GetInt(ServerKeys.Key(LanguageKey, server), DefaultLanguage));

    /// <summary>Fields 1 to 3.</summary>
    public static FormData WithoutLanguage(int? server = null)
    {
        var s = server ?? ServerKeys.CurrentServer;
        return DeviceOnly()
            .AddSecret(TokenField, PlayerPrefs.GetString(ServerKeys.Key(TokenKey, s), ""))
            .Add(ServerField, s);
    }

    /// <summary>
    /// The same account as fields 1 to 3 (device id, chosen server, that server's stored token): what the
    /// room and chat service is shown when a connection starts.
    /// </summary>
    public static (string device, int server, string token) StoredAccount()
    {
        var s = ServerKeys.CurrentServer;
        return (SystemInfo.deviceUniqueIdentifier, s, PlayerPrefs.GetString(ServerKeys.Key(TokenKey, s), ""));
    }

    /// <summary>Field 1 only.</summary>
    public static FormData DeviceOnly() => new FormData().Add(DeviceField, SystemInfo.deviceUniqueIdentifier);
}
