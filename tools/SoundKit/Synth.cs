/*
 * Holds the sound generator and the WAV writer. Synth's voices add samples into a buffer the
 * caller owns, so sums may pass 1 until Normalise scales them; Write clips whatever is still
 * outside -1 to 1. Oscillators take a phase in cycles, not radians. The noise state is shared by
 * the calls on one Synth, so changing their order or length changes later noise.
 */
namespace Vexgrove.SoundKit;

static class Wav
{
    /// <summary>
    /// Writes mono PCM and replaces an existing file. bits must be 8 or 16, as other values would
    /// not match the sample size written below.
    /// </summary>
    public static void Write(string path, float[] s, int rate, int bits)
    {
        using var f = new BinaryWriter(File.Create(path));
        var bytes = bits / 8;
        // Chunk names are u8 literals because BinaryWriter puts a length before a string. 36
        // counts the header bytes after this size field; integer types matter, since they set each
        // field's width.
        f.Write("RIFF"u8); f.Write(36 + s.Length * bytes); f.Write("WAVE"u8);
        f.Write("fmt "u8); f.Write(16); f.Write((short)1); f.Write((short)1); f.Write(rate); f.Write(rate * bytes);
        f.Write((short)bytes); f.Write((short)bits);
        f.Write("data"u8); f.Write(s.Length * bytes);
        foreach (var v in s)
        {
            var c = Math.Clamp(v, -1f, 1f);
            // 8-bit WAV samples are unsigned around 128: -1 becomes 1, 0 becomes 128 and 1 becomes
            // 255. 16-bit samples are signed.
            if (bits == 8) f.Write((byte)Math.Clamp((int)MathF.Round(c * 127 + 128), 0, 255));
            else f.Write((short)MathF.Round(c * 32767));
        }
    }
}

/// <summary>Oscillators, envelopes and a seeded noise source.</summary>
sealed class Synth
{
    public readonly int Rate;
    uint _seed;
    public Synth(int rate, uint seed = 1) { Rate = rate; _seed = seed * 2654435761u + 1; }

    /// <summary>
    /// The upper 23 bits fit a float exactly, giving values from -1 up to but not including 1.
    /// </summary>
    public float Noise() { _seed = _seed * 1664525u + 1013904223u; return ((_seed >> 9) / (float)(1 << 23)) * 2 - 1; }

    /// <summary>
    /// Note 69 is 440 Hz and 12 steps halve or double it, so 57 is 220 Hz.
    /// </summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static float Square(float phase, float duty = 0.5f) => (phase - MathF.Floor(phase)) < duty ? 1 : -1;
    public static float Triangle(float phase) { var p = phase - MathF.Floor(phase); return 4 * MathF.Abs(p - 0.5f) - 1; }
    public static float Sine(float phase) => MathF.Sin(phase * MathF.Tau);
    public static float Saw(float phase) => 2 * (phase - MathF.Floor(phase)) - 1;

    /// <summary>Attack-decay-sustain-release, time in seconds.</summary>
    public static float Adsr(float t, float len, float a, float d, float s, float r)
    {
        // Stages are tested in order, so attack and decay finish even if len is shorter. With a
        // 0.005, d 0.05 and s 0.7, the level at 0.03 s is 0.85.
        if (t < 0 || t > len + r) return 0;
        if (t < a) return t / a;
        if (t < a + d) return 1 - (1 - s) * (t - a) / d;
        if (t < len) return s;
        return s * (1 - (t - len) / r);
    }

    /// <summary>Adds a tone into the buffer: waveform(phase) with an envelope and optional pitch slide.</summary>
    public void Tone(float[] buf, float start, float len, float hz, float vol, Func<float, float> wave,
        float a = 0.005f, float d = 0.05f, float s = 0.7f, float r = 0.05f, float slide = 0, float vibrato = 0)
    {
        var i0 = (int)(start * Rate);
        var n = (int)((len + r) * Rate);
        var phase = 0f;
        for (var i = 0; i < n && i0 + i < buf.Length; i++)
        {
            if (i0 + i < 0) continue;
            var t = i / (float)Rate;
            var f = hz * MathF.Pow(2, slide * t / Math.Max(len, 1e-3f)) * (1 + vibrato * MathF.Sin(t * 34));
            // Adding up phase keeps the wave continuous while slide and vibrato change f; hz * t
            // would jump.
            phase += f / Rate;
            buf[i0 + i] += wave(phase) * vol * Adsr(t, len, a, d, s, r);
        }
    }

    public void NoiseHit(float[] buf, float start, float len, float vol, float tone = 0.5f)
    {
        // tone 0..1: low-pass amount, so the same call makes hats (bright) and snares (dull).
        var i0 = (int)(start * Rate);
        var n = (int)(len * Rate);
        var last = 0f;
        for (var i = 0; i < n && i0 + i < buf.Length; i++)
        {
            var t = i / (float)n;
            var x = Noise();
            // A tone of 1 passes the noise unfiltered, and 0 gives silence.
            last += (x - last) * tone;
            buf[i0 + i] += last * vol * MathF.Pow(1 - t, 3);
        }
    }

    public void Kick(float[] buf, float start, float vol)
    {
        var i0 = (int)(start * Rate);
        var n = (int)(0.18f * Rate);
        var phase = 0f;
        for (var i = 0; i < n && i0 + i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            // Pitch drops from 155 Hz towards 45 Hz, reaching about 50 Hz after 0.1 s.
            phase += (45 + 110 * MathF.Exp(-t * 30)) / Rate;
            buf[i0 + i] += Sine(phase) * vol * MathF.Exp(-t * 16);
        }
    }

    public static float[] Normalise(float[] b, float peak = 0.85f)
    {
        // Max throws on an empty array; a silent one is left unchanged, avoiding division by zero.
        var m = b.Max(MathF.Abs);
        if (m > 0) for (var i = 0; i < b.Length; i++) b[i] *= peak / m;
        return b;
    }

    public static float[] FadeEdges(float[] b, float seconds, int rate)
    {
        // Capping at half the length keeps the two ramps from overlapping.
        var n = Math.Min(b.Length / 2, (int)(seconds * rate));
        for (var i = 0; i < n; i++) { var k = i / (float)n; b[i] *= k; b[^(i + 1)] *= k; }
        return b;
    }
}
