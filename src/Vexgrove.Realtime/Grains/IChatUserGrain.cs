namespace Vexgrove.Realtime.Grains;

/// <summary>A chat user's online status, keyed by user id (0 offline, 2 online).</summary>
[Alias("vexgrove.IChatUserGrain")]
public interface IChatUserGrain : IGrainWithStringKey
{
    [Alias("SetStatus")]
    Task SetStatus(int status, string? message);

    [Alias("GetStatus")]
    Task<int> GetStatus();
}
