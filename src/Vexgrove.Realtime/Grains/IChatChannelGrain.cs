namespace Vexgrove.Realtime.Grains;

/// <summary>A chat channel, keyed by its name: its subscribers and the lines published on it.</summary>
[Alias("vexgrove.IChatChannelGrain")]
public interface IChatChannelGrain : IGrainWithStringKey
{
    [Alias("Subscribe")]
    Task Subscribe(Guid session, int token, ISessionObserver observer);

    [Alias("Unsubscribe")]
    Task Unsubscribe(Guid session);

    /// <summary>Delivers a line to every subscriber; the sender is the publishing session's user id.</summary>
    [Alias("Publish")]
    Task Publish(string sender, string message);
}
