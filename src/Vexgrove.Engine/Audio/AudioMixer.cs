// A mixer with exposed parameters; "Vol" is its level in decibels (0 = full, -80 or lower = silent).
// The game has two: Music and Effects (skill and effect sounds); sources go to Effects unless told.
namespace Vexgrove.Engine.Audio;

public sealed class AudioMixer
{
    public const string VolumeParameter = "Vol";
    public const float SilentDecibels = -80f;

    public static readonly AudioMixer Music = new("Music");
    public static readonly AudioMixer Effects = new("Effects");

    private readonly Dictionary<string, float> _exposed = new(StringComparer.Ordinal) { [VolumeParameter] = 0f };

    public string name { get; }

    public AudioMixer(string name) => this.name = name;

    public bool SetFloat(string parameter, float value)
    {
        if (!_exposed.ContainsKey(parameter) || !float.IsFinite(value)) return false;
        _exposed[parameter] = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value) => _exposed.TryGetValue(parameter, out value);

    public bool ClearFloat(string parameter) => SetFloat(parameter, 0f);

    /// <summary>The "Vol" level as a gain: 10^(dB / 20), 0 at -80 dB and below, at most 1 above 0 dB... as set.</summary>
    public float linearVolume => DecibelsToLinear(_exposed[VolumeParameter]);

    public static float DecibelsToLinear(float db) => db <= SilentDecibels ? 0f : MathF.Pow(10f, db / 20f);

    internal static void ResetAll()
    {
        Music.SetFloat(VolumeParameter, 0f);
        Effects.SetFloat(VolumeParameter, 0f);
    }
}
