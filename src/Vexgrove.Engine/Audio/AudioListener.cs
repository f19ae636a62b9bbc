namespace Vexgrove.Engine.Audio;

/// <summary>The master volume (0..1) and pause of everything heard.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    public static float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    public static bool pause { get; set; }
}
