namespace Vexgrove.Engine.Audio;

/// <summary>
/// What plays sound. The engine keeps the voices (what plays, how loud, for how long) and tells the
/// backend; a backend with no device plays nothing. Volumes given are final gains (0..1).
/// </summary>
public interface IAudioBackend
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime);
    void Stop(int voice);
    void SetVolume(int voice, float volume, float pitch);
    void Pause(int voice, bool paused);
    /// <summary>A playing voice starts or stops looping (the source's loop was set while it played).</summary>
    void SetLoop(int voice, bool loop) { }
    /// <summary>Once per frame, after the engine updated its voices.</summary>
    void Update();
    /// <summary>The clip's length in seconds, or null when the clip cannot be found.</summary>
    float? ProbeLength(AudioClip clip);
}
