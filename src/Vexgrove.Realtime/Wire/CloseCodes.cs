namespace Vexgrove.Realtime.Wire;

/// <summary>WebSocket close codes of the room and chat service beyond the standard ones (4000-4999 are the application's).</summary>
public static class CloseCodes
{
    /// <summary>The Hello's account could not be verified: unknown account, or not its current token.</summary>
    public const int AccountRefused = 4001;

    public const string AccountRefusedReason = "account not verified";
}
