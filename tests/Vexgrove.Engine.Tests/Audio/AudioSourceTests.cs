/*
 * Drives AudioSource against a recording backend and checks what reaches the voices: gain, loop
 * flag, start time and when a sound counts as over. Most tests begin with Source(), act on the
 * returned component, then read the backend's Log and Gains or the source's isPlaying.
 * AudioSystem.Backend and the AudioMixer groups are static, so tests that install the recorder end
 * by putting a NullAudioBackend in its place. Time moves only when a test steps the host or
 * GameLoop.
 */
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Plays nothing and has no member that reports the end of a voice, so isPlaying has to be
    /// worked out from the clip length and engine time.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Holds the last gain per voice. Stop leaves the entry in place, so Values.Single() in the
        /// tests also requires that just one voice id was ever used.
        /// </summary>
        public readonly Dictionary<int, float> Gains = new();
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime)
        {
            // Up to three decimals for volume and two for time, so 1f is logged as "1" and 0.1f as
            // "0.1"; tests compare the whole string.
            Log.Add($"play {clip.name} {volume:0.###} loop={loop} at={startTime:0.##}");
            Gains[voice] = volume;
        }
        public void Stop(int voice) => Log.Add("stop");
        public void SetVolume(int voice, float volume, float pitch) => Gains[voice] = volume;
        public void Pause(int voice, bool paused) { }
        public void SetLoop(int voice, bool loop) => Log.Add($"loop={loop}");
        public void Update() { }
        /// <summary>
        /// The cast keeps fractions: 110 samples at 440 Hz give 0.25 s, where integer division
        /// would give 0. A clip without samples has no length, hence null.
        /// </summary>
        public float? ProbeLength(AudioClip clip) => clip.samples is null ? null : clip.samples.Length / (float)clip.frequency;
    }

    /// <summary>
    /// The host is created first, so the mixer reset and the recorder are applied on top of its
    /// setup. A test that creates another host must assign the backend again.
    /// </summary>
    private static (AudioSource src, RecordingBackend backend) Source()
    {
        new HeadlessHost(1);
        AudioMixer.ResetAll();
        var backend = new RecordingBackend();
        AudioSystem.Backend = backend;
        var src = new GameObject("speaker").AddComponent<AudioSource>();
        return (src, backend);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(-6.0206f, 1f, 0.5f)]
    [InlineData(-80f, 1f, 0f)]
    [InlineData(-100f, 1f, 0f)]
    [InlineData(0f, 3f, 1f)]   // volume is clamped to 1
    [InlineData(0f, -1f, 0f)]  // and to 0
    public void Heard_gain_is_source_volume_times_the_mixer_level_in_decibels(float db, float volume, float expected)
    {
        // Expected gain is clamp(volume, 0, 1) * 10^(db / 20): -6.0206 dB gives 10^-0.301, which
        // is 0.5.
        var (src, backend) = Source();
        AudioMixer.Music.SetFloat("Vol", db);
        src.outputAudioMixerGroup = AudioMixer.Music;
        src.volume = volume;
        src.clip = AudioSynth.Tone("ResourcesAudio/test_tone", 440, 440, 1f);
        src.Play();
        Assert.Equal(expected, backend.Gains.Values.Single(), 3);
        AudioSystem.Backend = new NullAudioBackend();
    }

    [Theory]
    // loop at Play, loop set after 0.1 s, still playing after 0.4 s (the clip is 0.25 s long)
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void Setting_loop_on_a_playing_source_takes_effect_at_once(bool atStart, bool later, bool playing)
    {
        // Only the backend is carried on from here; the source is rebuilt under a host that this
        // test can step.
        var (src, backend) = Source();
        var host = new HeadlessHost(1);
        AudioSystem.Backend = backend;
        src = new GameObject("s").AddComponent<AudioSource>();
        src.clip = AudioSynth.Noise("ResourcesAudio/hit", 0.25f);
        src.loop = atStart;
        src.Play();
        host.StepSeconds(0.1f);
        src.loop = later;
        host.StepSeconds(0.3f);
        Assert.Equal(playing, src.isPlaying);
        // Contains matches whole entries, so the "loop=" text inside the play line does not count.
        // Assigning the value the source already has must send nothing.
        Assert.Equal(atStart != later, backend.Log.Contains($"loop={later}"));
        AudioSystem.Backend = new NullAudioBackend();
    }

    [Fact]
    public void A_mixer_change_reaches_sounds_already_playing()
    {
        var (src, backend) = Source();
        src.clip = AudioSynth.Tone("ResourcesAudio/hum", 220, 220, 2f);
        src.loop = true;
        src.Play();
        // The source was given no group, so this also pins that such a source follows Effects.
        AudioMixer.Effects.SetFloat("Vol", -80f);
        GameLoop.Step(1f / 60);
        // Exact on purpose: 10^(-80 / 20) would leave 0.0001, so -80 dB has to count as full
        // silence.
        Assert.Equal(0f, backend.Gains.Values.Single());
        AudioSystem.Backend = new NullAudioBackend();
    }

    [Fact]
    public void A_clip_plays_for_its_length_unless_it_loops_and_time_sets_the_start()
    {
        var (src, backend) = Source();
        src.clip = AudioSynth.Noise("ResourcesAudio/hit", 0.25f);
        src.time = 0.1f;
        src.Play();
        // The clip is logged under the last segment of its path, and the time set before Play
        // arrives as the start time.
        Assert.Contains("play hit 1 loop=False at=0.1", backend.Log);
        Assert.True(src.isPlaying);
        var host = new HeadlessHost(1);
        AudioSystem.Backend = backend;
        src = new GameObject("s").AddComponent<AudioSource>();
        src.clip = AudioSynth.Noise("ResourcesAudio/hit", 0.25f);
        src.Play();
        host.StepSeconds(0.2f);
        Assert.True(src.isPlaying);
        host.StepSeconds(0.1f);
        Assert.False(src.isPlaying);
        src.loop = true;
        src.Play();
        // Four times the clip length, so only looping can keep it playing.
        host.StepSeconds(1f);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
        AudioSystem.Backend = new NullAudioBackend();
    }

    [Fact]
    public void A_missing_clip_is_silent_and_never_an_error()
    {
        var host = new HeadlessHost(1);
        var src = new GameObject("s").AddComponent<AudioSource>();
        // Load hands back a clip flagged isMissing, not null, which is why src.clip can be read
        // below.
        src.clip = AudioClip.Load("ResourcesAudio/NoSuchSound");
        src.Play();
        src.PlayOneShot(AudioClip.Load("ResourcesAudio/AlsoMissing"));
        src.PlayOneShot(null);
        host.Step(2);
        Assert.False(src.isPlaying);
        Assert.True(src.clip.isMissing);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Disabling_the_object_stops_its_sounds_and_play_on_awake_starts_them()
    {
        var (src, backend) = Source();
        src.gameObject.SetActive(false);
        // Assigned while the object is inactive, and Play is never called, so the activation alone
        // must start the sound.
        src.clip = AudioSynth.Tone("ResourcesAudio/music", 300, 300, 5f);
        src.loop = true;
        src.gameObject.SetActive(true);
        Assert.True(src.isPlaying);
        src.gameObject.SetActive(false);
        Assert.False(src.isPlaying);
        Assert.Equal(0, AudioSystem.voiceCount);
        AudioSystem.Backend = new NullAudioBackend();
    }
}
