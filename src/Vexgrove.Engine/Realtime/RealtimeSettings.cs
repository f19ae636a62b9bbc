using Vexgrove.Engine.Net;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// Where the room and chat service is and which account this device proves to it. The host sets the
/// address from the game server it plays against: unless set, it follows <see cref="ServerUrl.Base"/>
/// (the embedded server on 127.0.0.1 by default), so one setting points both HTTP and the room service.
///
/// The service runs inside the game server and checks the same account as its form posts: the game
/// installs <see cref="StoredAccount"/>, which reads the device id, the chosen server and that server's
/// account token from the preferences store at each connect. <see cref="UseAccount"/> puts a fixed
/// account in its place (tests, tools). What other players see of this player is the account's public
/// player id that the service answers with (<see cref="RealtimeClient.UserId"/>), never the token.
/// </summary>
public static class RealtimeSettings
{
    /// <summary>Base address of the service, ending in '/': /realtime and /chat are below it.</summary>
    public static string ServerAddress
    {
        get => _address ?? (ServerUrl.Base is { } http ? ToWebSocket(http) : "ws://127.0.0.1:8080/");
        set => _address = value;
    }

    private static string? _address;
    private static (string device, int server, string token)? _fixedAccount;

    public static string AppId { get; set; } = "vexgrove";
    public static string AppVersion { get; set; } = "1";

    /// <summary>Reads the stored account (device id, server number, token) when a connection starts.</summary>
    public static Func<(string device, int server, string token)>? StoredAccount { get; set; }

    public static Uri RealtimeUri => new(ServerAddress + "realtime");
    public static Uri ChatUri => new(ServerAddress + "chat");

    /// <summary>Points the service at a game server given by its HTTP base address.</summary>
    public static void UseServer(string httpBaseUrl) => _address = ToWebSocket(httpBaseUrl);

    /// <summary>Connects with this account instead of the stored one, until <see cref="UseStoredAccount"/>.</summary>
    public static void UseAccount(string device, int server, string token) => _fixedAccount = (device, server, token);

    public static void UseStoredAccount() => _fixedAccount = null;

    /// <summary>The proof a new connection sends: the fixed account, else the stored one, else none (the service refuses it).</summary>
    internal static AccountProof CurrentAccount()
    {
        var (device, server, token) = _fixedAccount ?? StoredAccount?.Invoke() ?? ("", 0, "");
        return new AccountProof { Device = device, Server = server, Token = token };
    }

    private static string ToWebSocket(string httpBaseUrl)
    {
        var url = httpBaseUrl.EndsWith('/') ? httpBaseUrl : httpBaseUrl + "/";
        return url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? "wss://" + url["https://".Length..]
            : url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) ? "ws://" + url["http://".Length..]
            : url;
    }
}
