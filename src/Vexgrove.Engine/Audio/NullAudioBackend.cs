// Plays nothing; tells lengths from generated samples or from a WAV file's header under the content
// folder, so sources behave the same with or without a device.
namespace Vexgrove.Engine.Audio;

public sealed class NullAudioBackend : IAudioBackend
{
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime) { }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume, float pitch) { }
    public void Pause(int voice, bool paused) { }
    public void Update() { }

    public float? ProbeLength(AudioClip clip)
    {
        if (clip.samples is not null) return clip.samples.Length / (float)clip.frequency;
        var file = AudioFiles.Find(clip.path);
        return file is not null && file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? AudioFiles.WavLength(file) : null;
    }
}
