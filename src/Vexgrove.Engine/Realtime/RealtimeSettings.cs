using Vexgrove.Engine.Net;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// Where the room and chat service is and who this player is to it. The host sets the address from the
/// game server it plays against: unless set, it follows <see cref="ServerUrl.Base"/> (the embedded server
/// on 127.0.0.1 by default), so one setting points both HTTP and the room service. <see cref="UserId"/> is the
/// account's public player id, never its token; until the game knows it, an opaque id of this run.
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

    public static string AppId { get; set; } = "vexgrove";
    public static string AppVersion { get; set; } = "1";
    public static string UserId { get; set; } = Guid.NewGuid().ToString("N");

    public static Uri RealtimeUri => new(ServerAddress + "realtime");
    public static Uri ChatUri => new(ServerAddress + "chat");

    /// <summary>Points the service at a game server given by its HTTP base address.</summary>
    public static void UseServer(string httpBaseUrl) => _address = ToWebSocket(httpBaseUrl);

    private static string ToWebSocket(string httpBaseUrl)
    {
        var url = httpBaseUrl.EndsWith('/') ? httpBaseUrl : httpBaseUrl + "/";
        return url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? "wss://" + url["https://".Length..]
            : url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) ? "ws://" + url["http://".Length..]
            : url;
    }
}
