/*
 * Fans chat lines out to the sessions held in one in-memory dictionary. Publish builds a frame and
 * pushes it to each subscriber, while Unsubscribe and the liveness timer started on activation
 * take entries out. No lines are kept, so a session receives only what is published after its
 * Subscribe.
 */
using Orleans.Concurrency;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Realtime.Grains;

/// <summary>A chat channel: lines go to every subscriber, the publisher included, in publishing order.</summary>
public sealed class ChatChannelGrain : Grain, IChatChannelGrain
{
    private readonly Dictionary<Guid, Subscriber> _subscribers = new();
    private IGrainTimer? _livenessTimer;

    public override Task OnActivateAsync(CancellationToken cancellationToken)
    {
        _livenessTimer = this.RegisterGrainTimer(CheckLiveness, Liveness.TimerOptions);
        return Task.CompletedTask;
    }

    public Task Subscribe(Guid session, int token, ISessionObserver observer)
    {
        // Keyed by session, so a second subscribe replaces the token and observer instead of
        // delivering each line twice.
        _subscribers[session] = new Subscriber(session, token, observer);
        return Task.CompletedTask;
    }

    public Task Unsubscribe(Guid session)
    {
        _subscribers.Remove(session);
        if (_subscribers.Count == 0) DeactivateOnIdle();
        return Task.CompletedTask;
    }

    public Task Publish(string sender, string message)
    {
        var frame = new Immutable<byte[]>(WireFrame.Encode<IChatServerMessage>(new ChatLines
        {
            Channel = this.GetPrimaryKeyString(), Senders = [sender], Messages = [message],
        }));
        foreach (var s in _subscribers.Values) s.Push(frame);
        return Task.CompletedTask;
    }

    private async Task CheckLiveness()
    {
        foreach (var s in await Liveness.FindDead(_subscribers.Values.ToList(), s => s.Observer)) _subscribers.Remove(s.Session);
    }
}
