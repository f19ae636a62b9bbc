using Orleans.Concurrency;

namespace Vexgrove.Realtime.Grains;

/// <summary>
/// A gateway connection as the grains see it. Each room join, lobby join and chat subscription gets its
/// own token from the session, and every push under a token carries a sequence number from 1 up, so the
/// gateway writes frames to the socket in the order the grain sent them whatever the transport does.
/// </summary>
[Alias("vexgrove.ISessionObserver")]
public interface ISessionObserver : IGrainObserver
{
    [OneWay]
    [Alias("Push")]
    Task Push(int token, long sequence, Immutable<byte[]> frame);

    /// <summary>Answers while the connection lives; grains drop members whose ping fails.</summary>
    [Alias("Ping")]
    Task<bool> Ping();
}
