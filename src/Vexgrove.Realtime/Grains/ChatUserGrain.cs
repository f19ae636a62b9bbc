namespace Vexgrove.Realtime.Grains;

/// <summary>The online status a chat user set last; forgotten when the grain is idle long enough.</summary>
public sealed class ChatUserGrain : Grain, IChatUserGrain
{
    private int _status;

    public Task SetStatus(int status, string? message)
    {
        _status = status;
        return Task.CompletedTask;
    }

    public Task<int> GetStatus() => Task.FromResult(_status);
}
