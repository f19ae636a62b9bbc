namespace Vexgrove.Realtime;

/// <summary>Version byte that starts every frame of the room and chat protocol.</summary>
public static class RealtimeProtocol
{
    public const byte Version = 1;
}
