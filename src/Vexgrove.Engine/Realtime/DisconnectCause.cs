namespace Vexgrove.Engine.Realtime;

public enum DisconnectCause
{
    None,
    DisconnectByClientLogic,
    ExceptionOnConnect,
    ConnectionLost,
    DisconnectByServerLogic,
}
