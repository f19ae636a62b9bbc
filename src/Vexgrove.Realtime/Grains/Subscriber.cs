using Orleans.Concurrency;

namespace Vexgrove.Realtime.Grains;

/// <summary>One gateway connection a grain pushes to, with the sequence of its token.</summary>
internal class Subscriber(Guid session, int token, ISessionObserver observer)
{
    private long _sequence;

    public Guid Session { get; } = session;
    public ISessionObserver Observer { get; } = observer;

    public void Push(Immutable<byte[]> frame) => _ = Observer.Push(token, ++_sequence, frame);
}
