// Short generated sounds (tones, sweeps, noise bursts) that stand in until recorded ones exist.
// Deterministic: the same call gives the same samples.
namespace Vexgrove.Engine.Audio;

public static class AudioSynth
{
    public const int SampleRate = 22050;

    public enum Wave { Sine, Square, Triangle, Saw }

    /// <summary>A tone gliding from startHz to endHz, with a short attack and a fade out.</summary>
    public static AudioClip Tone(string path, float startHz, float endHz, float seconds, Wave wave = Wave.Sine, float gain = 0.5f)
    {
        int n = Math.Max(1, (int)(seconds * SampleRate));
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            double hz = startHz + (endHz - startHz) * t;
            phase += hz / SampleRate;
            double x = phase - Math.Floor(phase);
            float v = wave switch
            {
                Wave.Square => x < 0.5 ? 1f : -1f,
                Wave.Triangle => (float)(x < 0.5 ? 4 * x - 1 : 3 - 4 * x),
                Wave.Saw => (float)(2 * x - 1),
                _ => (float)Math.Sin(2 * Math.PI * x),
            };
            s[i] = v * gain * Envelope(i, n);
        }
        return AudioClip.Create(path, s, SampleRate);
    }

    /// <summary>A noise burst (hits, explosions), darker with a higher smoothing (0..1).</summary>
    public static AudioClip Noise(string path, float seconds, float smoothing = 0.5f, float gain = 0.5f, int seed = 1)
    {
        int n = Math.Max(1, (int)(seconds * SampleRate));
        var s = new float[n];
        var rng = new Random(seed);
        float last = 0;
        float k = Math.Clamp(smoothing, 0f, 0.99f);
        for (int i = 0; i < n; i++)
        {
            float white = (float)(rng.NextDouble() * 2 - 1);
            last = last * k + white * (1 - k);
            s[i] = last * gain * Envelope(i, n) * (1 + k);
        }
        return AudioClip.Create(path, s, SampleRate);
    }

    private static float Envelope(int i, int n)
    {
        int attack = Math.Min(n / 10 + 1, SampleRate / 200);
        if (i < attack) return i / (float)attack;
        float t = (i - attack) / (float)Math.Max(1, n - attack);
        return (1 - t) * (1 - t);
    }
}
