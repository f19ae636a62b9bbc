namespace Vexgrove.Realtime.Wire;

/// <summary>WebSocket close codes of the room and chat service beyond the standard ones (4000-4999 are the application's).</summary>
public static class CloseCodes
{
    /// <summary>The Hello's account could not be verified: unknown account, or not its current token.</summary>
    public const int AccountRefused = 4001;

    public const string AccountRefusedReason = "account not verified";

    /// <summary>The client let more than its byte budget of frames pile up unread.</summary>
    public const int TooFarBehind = 4002;

    public const string TooFarBehindReason = "client too far behind";

    /// <summary>No Hello proved an account within the time allowed after connecting.</summary>
    public const int NoHello = 4003;

    public const string NoHelloReason = "no hello in time";

    /// <summary>The client kept sending past its rate after being refused.</summary>
    public const int RateLimited = 4004;

    public const string RateLimitedReason = "too many messages";
}
