// Sound through Raylib. Generated clips become Sounds (one alias per voice, so a sound can overlap
// itself); files become music streams (they loop and start at an offset). Without an audio device the
// engine keeps its silent backend. A clip that cannot be found or decoded is silent.
using System.Runtime.InteropServices;
using Raylib_cs;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;

namespace Vexgrove.Desktop.Audio;

/// <summary>
/// Maps the engine's voice numbers to Raylib handles. Play chooses by clip.samples: with samples
/// the voice gets an entry in _voices, without them one in _streams. The control methods look in
/// both tables and ignore a number found in neither, which is also how a clip that failed to load
/// stays harmless. Update has to run regularly, because it feeds the streams and restarts looping
/// sounds. Register ties the backend's life to the platform's start and shutdown.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Holds one uploaded sound per clip until Dispose. A stored null marks a clip whose upload
    /// failed, so it is not tried again.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound?> _sounds = new();
    private readonly Dictionary<int, Sound> _voices = new();
    private readonly Dictionary<int, (Music music, bool loop)> _streams = new();
    private readonly NullAudioBackend _probe = new();
    /// <summary>
    /// A Raylib Sound has no loop flag, unlike Music, so looping voices are remembered here for
    /// Update.
    /// </summary>
    private readonly HashSet<int> LoopingVoices = new();

    internal static void Register()
    {
        DesktopPlatform.OnInit(() =>
        {
            SoundLibraryQuiet.OpenDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("no audio device: sound is off");
                return;
            }
            AudioFiles.contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
            var backend = new RaylibAudioBackend();
            AudioSystem.Backend = backend;
            // The order matters: the engine is switched to the silent backend before the handles
            // are freed, and they are freed while the device is still open.
            DesktopPlatform.OnShutdown(() =>
            {
                AudioSystem.Backend = new NullAudioBackend();
                backend.Dispose();
                Raylib.CloseAudioDevice();
            });
        });
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        if (clip.samples is null)
        {
            var file = AudioFiles.Find(clip.path);
            if (file is null) return;
            var music = Raylib.LoadMusicStream(file);
            if (music.FrameCount == 0) return;
            // Music is a struct, so the flag must be set before the copy goes into _streams;
            // Update plays from that copy.
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            if (startTime > 0) Raylib.SeekMusicStream(music, startTime);
            _streams[voice] = (music, loop);
            return;
        }
        var sound = SoundOf(clip);
        if (sound is null) return;
        // An alias shares the clip's sample data but has its own volume, pitch and play position.
        var alias = Raylib.LoadSoundAlias(sound.Value);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        _voices[voice] = alias;
        if (loop) LoopingVoices.Add(voice);
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var pcm = new short[clip.samples!.Length];
        // Clamping keeps loud samples from overflowing the short: 1.5 becomes 32767, -1 becomes
        // -32767, and 0.5 is cut to 16383.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.samples[i], -1f, 1f) * short.MaxValue);
        // Raylib reads the array through a raw pointer, so it must not move during the load. The
        // load copies the samples, so the pin can go afterwards.
        var handle = GCHandle.Alloc(pcm, GCHandleType.Pinned);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = 1,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            s = sound.FrameCount > 0 ? sound : null;
        }
        finally { handle.Free(); }
        _sounds[clip] = s;
        return s;
    }

    public void Stop(int voice)
    {
        LoopingVoices.Remove(voice);
        if (_voices.Remove(voice, out var alias))
        {
            Raylib.StopSound(alias);
            // Frees only the alias; the shared samples stay in _sounds for the next Play.
            Raylib.UnloadSoundAlias(alias);
        }
        if (_streams.Remove(voice, out var st))
        {
            Raylib.StopMusicStream(st.music);
            Raylib.UnloadMusicStream(st.music);
        }
    }

    public void SetVolume(int voice, float volume, float pitch)
    {
        if (_voices.TryGetValue(voice, out var a)) { Raylib.SetSoundVolume(a, volume); Raylib.SetSoundPitch(a, pitch); }
        if (_streams.TryGetValue(voice, out var st)) { Raylib.SetMusicVolume(st.music, volume); Raylib.SetMusicPitch(st.music, pitch); }
    }

    public void SetLoop(int voice, bool loop)
    {
        // The check keeps unknown voices and streams out of LoopingVoices.
        if (_voices.ContainsKey(voice))
        {
            if (loop) LoopingVoices.Add(voice);
            else LoopingVoices.Remove(voice);
        }
        if (_streams.TryGetValue(voice, out var st))
        {
            st.music.Looping = loop;
            // st is a copy of the stored tuple, so the changed flag has to be written back.
            _streams[voice] = (st.music, loop);
        }
    }

    public void Pause(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var a)) { if (paused) Raylib.PauseSound(a); else Raylib.ResumeSound(a); }
        if (_streams.TryGetValue(voice, out var st)) { if (paused) Raylib.PauseMusicStream(st.music); else Raylib.ResumeMusicStream(st.music); }
    }

    public void Update()
    {
        foreach (var (music, _) in _streams.Values) Raylib.UpdateMusicStream(music);
        // A looping generated sound restarts when it ran out (the engine keeps its time).
        foreach (var kv in _voices)
            if (!Raylib.IsSoundPlaying(kv.Value) && LoopingVoices.Contains(kv.Key)) Raylib.PlaySound(kv.Value);
    }

    public float? ProbeLength(AudioClip clip)
    {
        var known = _probe.ProbeLength(clip);
        if (known is not null) return known;
        var file = AudioFiles.Find(clip.path);
        if (file is null) return null;
        var music = Raylib.LoadMusicStream(file);
        // The cast avoids integer division: 66150 frames at 44100 Hz give 1.5 s, not 1.
        try { return music.FrameCount > 0 ? music.FrameCount / (float)music.Stream.SampleRate : null; }
        finally { if (music.FrameCount > 0) Raylib.UnloadMusicStream(music); }
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share. The keys are copied because Stop
        // removes entries.
        foreach (var v in _voices.Keys.ToList()) Stop(v);
        foreach (var v in _streams.Keys.ToList()) Stop(v);
        foreach (var s in _sounds.Values) if (s is { } snd) Raylib.UnloadSound(snd);
        _sounds.Clear();
    }
}
