namespace Vexgrove.Engine.Realtime;

public enum DisconnectCause
{
    None,
    DisconnectByClientLogic,
    ExceptionOnConnect,
    ConnectionLost,
    DisconnectByServerLogic,
    /// <summary>The service could not verify this device's account (no account yet, or not its current token).</summary>
    InvalidAuthentication,
}
