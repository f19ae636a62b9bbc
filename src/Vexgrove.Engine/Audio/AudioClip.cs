// A sound by resource path ("ResourcesAudio/Hu"). It is either generated (samples held here, registered
// under its path) or a file found by the backend under the content folder (path + .wav / .ogg / .mp3).
// A clip that is neither is silent: it plays for no time and never raises an error.
namespace Vexgrove.Engine.Audio;

public sealed class AudioClip
{
    private static readonly Dictionary<string, AudioClip> Registered = new(StringComparer.Ordinal);
    private float? _length;

    public string name { get; }
    public string path { get; }
    /// <summary>Mono samples in -1..1 for generated clips; null for file clips.</summary>
    public float[]? samples { get; }
    public int frequency { get; }

    private AudioClip(string path, float[]? samples, int frequency)
    {
        this.path = path;
        name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        this.samples = samples;
        this.frequency = frequency;
        if (samples is not null) _length = samples.Length / (float)frequency;
    }

    /// <summary>A clip from samples (mono, -1..1) at the given sample rate.</summary>
    public static AudioClip Create(string path, float[] samples, int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), $"clip '{path}': sample rate must be positive");
        return new AudioClip(path, samples, frequency);
    }

    /// <summary>Makes Load(path) return this clip (generated sounds standing in for files).</summary>
    public static void Register(AudioClip clip) => Registered[clip.path] = clip;

    /// <summary>The clip at a resource path; never null and never an error (a missing clip is silent).</summary>
    public static AudioClip Load(string path)
    {
        if (Registered.TryGetValue(path, out var c)) return c;
        c = new AudioClip(path, null, 0);
        Registered[path] = c;
        return c;
    }

    /// <summary>Seconds; 0 for a clip that cannot be found.</summary>
    public float length => _length ??= AudioSystem.Backend.ProbeLength(this) ?? 0f;

    public bool isMissing => length <= 0f;

    internal static void ForgetFileClips()
    {
        foreach (var k in Registered.Where(kv => kv.Value.samples is null).Select(kv => kv.Key).ToList()) Registered.Remove(k);
    }

    public override string ToString() => path;
}
