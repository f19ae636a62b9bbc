// Plays clips on an object. Volume is clamped to 0..1; the heard gain is volume times the mixer's level
// times the listener's volume. Play restarts the source's clip (from `time` when it was set while
// stopped); PlayOneShot layers a clip over whatever plays, and Stop ends both. Sound runs in real time:
// pausing the game with timeScale does not stop it. Disabling the source or its object stops it; with
// playOnAwake the clip starts when the source is enabled. Setting loop while the clip plays takes effect
// at once: a clip that stops looping ends at its end, one that starts looping goes round.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Audio;

public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _startTime;
    private bool _loop;
    internal AudioSystem.Voice? Main;

    public AudioClip? clip { get; set; }
    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (Main is { Ended: false } v) AudioSystem.SetLoop(v, value);
        }
    }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; } = true;
    public AudioMixer? outputAudioMixerGroup { get; set; } = AudioMixer.Effects;

    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) && value > 0f ? value : _pitch;
    }

    public bool isPlaying => Main is { Ended: false };

    /// <summary>Seconds into the clip; setting it while playing jumps there, while stopped starts there next time.</summary>
    public float time
    {
        get => Main is { Ended: false } v ? v.Time : _startTime;
        set
        {
            float t = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (Main is { Ended: false } v) AudioSystem.Seek(v, t);
            else _startTime = t;
        }
    }

    public void Play()
    {
        if (!isActiveAndEnabled) return;
        if (Main is not null) AudioSystem.End(Main);
        Main = null;
        if (clip is null) return;
        Main = AudioSystem.Start(this, clip, 1f, loop, _startTime);
        _startTime = 0f;
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled) return;
        AudioSystem.Start(this, oneShot, Math.Clamp(volumeScale, 0f, 1f), false, 0f);
    }

    public void Stop()
    {
        AudioSystem.StopSource(this);
        Main = null;
    }

    public void Pause()
    {
        if (Main is { Ended: false } v) AudioSystem.SetPaused(v, true);
    }

    public void UnPause()
    {
        if (Main is { Ended: false } v) AudioSystem.SetPaused(v, false);
    }

    /// <summary>A one-shot sound with no source (it goes to the Effects mixer).</summary>
    public static void PlayClipAtPoint(AudioClip? clip, System.Numerics.Vector3 position, float volume = 1f)
    {
        if (clip is not null) AudioSystem.Start(null, clip, Math.Clamp(volume, 0f, 1f), false, 0f);
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();

    internal override void OnCloned()
    {
        base.OnCloned();
        Main = null;
    }
}
