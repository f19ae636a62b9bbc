// The voices now sounding. Once per frame (after LateUpdate) each voice's time advances by the real
// frame time times its pitch, a voice that reached the end of its clip (and does not loop) ends, and
// gains that changed (source volume, mixer level, listener) go to the backend.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Audio;

public static class AudioSystem
{
    internal sealed class Voice
    {
        public int Id;
        public AudioSource? Source;
        public AudioClip Clip = null!;
        public float Scale;
        public bool Loop;
        public float Time;
        public bool Paused;
        public bool Ended;
        public float SentGain = -1f, SentPitch = -1f;
    }

    private static readonly List<Voice> Voices = new();
    private static int _nextId;
    private static IAudioBackend _backend = new NullAudioBackend();

    /// <summary>The backend sound goes to; the null backend until the desktop sets one.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            foreach (var v in Voices) _backend.Stop(v.Id);
            Voices.Clear();
            _backend = value ?? new NullAudioBackend();
        }
    }

    /// <summary>Voices sounding now (tests and the debug overlay).</summary>
    public static int voiceCount => Voices.Count;

    internal static Voice Start(AudioSource? source, AudioClip clip, float scale, bool loop, float startTime)
    {
        var v = new Voice { Id = ++_nextId, Source = source, Clip = clip, Scale = scale, Loop = loop, Time = startTime };
        Voices.Add(v);
        float gain = Gain(v);
        v.SentGain = gain;
        v.SentPitch = source?.pitch ?? 1f;
        try { _backend.Play(v.Id, clip, gain, v.SentPitch, loop, startTime); }
        catch (Exception ex) { Log.WarningOnce("audio-play:" + clip.path, $"sound '{clip.path}' could not play: {ex.Message}"); }
        return v;
    }

    internal static void End(Voice v)
    {
        if (v.Ended) return;
        v.Ended = true;
        Voices.Remove(v);
        _backend.Stop(v.Id);
    }

    internal static void StopSource(AudioSource s)
    {
        for (int i = Voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(Voices[i].Source, s)) End(Voices[i]);
    }

    internal static void Seek(Voice v, float t)
    {
        v.Time = t;
        _backend.Stop(v.Id);
        _backend.Play(v.Id, v.Clip, Gain(v), v.SentPitch, v.Loop, t);
        if (v.Paused) _backend.Pause(v.Id, true);
    }

    internal static void SetLoop(Voice v, bool loop)
    {
        if (v.Loop == loop) return;
        v.Loop = loop;
        _backend.SetLoop(v.Id, loop);
    }

    internal static void SetPaused(Voice v, bool paused)
    {
        if (v.Paused == paused) return;
        v.Paused = paused;
        _backend.Pause(v.Id, paused);
    }

    private static float Gain(Voice v)
    {
        var s = v.Source;
        var mixer = s is null ? AudioMixer.Effects : s.outputAudioMixerGroup;
        float g = v.Scale * (s?.volume ?? 1f) * (mixer?.linearVolume ?? 1f) * AudioListener.volume;
        if (s is { mute: true } || AudioListener.pause) g = 0f;
        return Math.Clamp(g, 0f, 1f);
    }

    internal static void Update()
    {
        float dt = Time.unscaledDeltaTime;
        for (int i = Voices.Count - 1; i >= 0; i--)
        {
            var v = Voices[i];
            if (v.Source is { } s && (s.IsDestroyed || !s.isActiveAndEnabled)) { End(v); continue; }
            if (!v.Paused && !AudioListener.pause) v.Time += dt * (v.Source?.pitch ?? 1f);
            float len = v.Clip.length;
            if (len <= 0f && !v.Loop) { End(v); continue; }
            if (len > 0f && v.Time >= len)
            {
                if (v.Loop) v.Time %= len;
                else { End(v); continue; }
            }
            float gain = Gain(v);
            float pitch = v.Source?.pitch ?? 1f;
            if (MathF.Abs(gain - v.SentGain) > 1e-4f || pitch != v.SentPitch)
            {
                v.SentGain = gain;
                v.SentPitch = pitch;
                _backend.SetVolume(v.Id, gain, pitch);
            }
        }
        _backend.Update();
    }

    internal static void Reset()
    {
        foreach (var v in Voices) _backend.Stop(v.Id);
        Voices.Clear();
    }

    /// <summary>The gain the backend was last given for a source's clip (tests).</summary>
    internal static float GainOf(AudioSource s) => s.Main?.SentGain ?? 0f;
}
