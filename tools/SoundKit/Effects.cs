/*
 * Renders short sound effects as mono float arrays at the caller's sample rate. An effect takes a
 * silent buffer from Buf, mixes voices into it through a Synth of its own, and passes it to Done
 * for levelling and edge fades. Fixed seeds make the noise repeat exactly from run to run. Voices
 * add to what the buffer already holds, so they can overlap, and they stop at its end, so its
 * length must cover the start, length and release of the longest voice.
 */
namespace Vexgrove.SoundKit;

/// <summary>One-shot interface and game effects.</summary>
static class Effects
{
    /// <summary>
    /// The cast drops the fraction: 0.05 s at 22050 Hz gives 1102 samples.
    /// </summary>
    static float[] Buf(int rate, float seconds) => new float[(int)(seconds * rate)];
    /// <summary>
    /// Levelling comes before the fade, so a peak within the first or last 2 ms ends up below the
    /// requested value. Both steps change b in place and return it.
    /// </summary>
    static float[] Done(float[] b, int rate, float peak = 0.8f) => Synth.FadeEdges(Synth.Normalise(b, peak), 0.002f, rate);

    public static float[] Click(int r)
    {
        var b = Buf(r, 0.12f); var s = new Synth(r, 1);
        // slide counts octaves over the tone's length: 1400 Hz falls to about 495 Hz at 0.03 s and
        // keeps falling through the release.
        s.Tone(b, 0, 0.03f, 1400, 0.5f, Synth.Sine, 0.001f, 0.02f, 0.2f, 0.04f, slide: -1.5f);
        s.Tone(b, 0, 0.05f, 320, 0.5f, Synth.Triangle, 0.001f, 0.03f, 0.3f, 0.04f, slide: -1);
        s.NoiseHit(b, 0, 0.02f, 0.2f, 0.8f);
        return Done(b, r, 0.7f);
    }

    /// <summary>The prize wheel's tick: a short, bright wooden click.</summary>
    public static float[] Tick(int r)
    {
        var b = Buf(r, 0.05f); var s = new Synth(r, 12);
        s.Tone(b, 0, 0.012f, 2200, 0.4f, Synth.Sine, 0.0005f, 0.008f, 0.1f, 0.02f, slide: -0.8f);
        s.NoiseHit(b, 0, 0.01f, 0.25f, 0.7f);
        return Done(b, r, 0.5f);
    }

    public static float[] Pop(int r)
    {
        var b = Buf(r, 0.12f); var s = new Synth(r, 2);
        s.Tone(b, 0, 0.06f, 520, 0.6f, Synth.Sine, 0.002f, 0.03f, 0.4f, 0.04f, slide: 1.2f);
        return Done(b, r, 0.65f);
    }

    public static float[] Reward(int r)
    {
        var b = Buf(r, 0.75f); var s = new Synth(r, 3);
        var notes = new[] { 72, 76, 79, 84, 88 };
        for (var i = 0; i < notes.Length; i++)
        {
            s.Tone(b, i * 0.06f, 0.1f, Synth.Hz(notes[i]), 0.25f, p => Synth.Square(p, 0.25f), r: 0.25f);
            // The sine an octave up has the longer release, 0.35 s against 0.25 s, so it rings on
            // after the square wave.
            s.Tone(b, i * 0.06f, 0.1f, Synth.Hz(notes[i] + 12), 0.1f, Synth.Sine, r: 0.35f);
        }
        s.NoiseHit(b, 0.3f, 0.3f, 0.06f, 0.98f);
        return Done(b, r);
    }

    /// <summary>
    /// The partials use a sustain of 1, which flattens their decay stage; the ringing is their 0.4
    /// s release after a 0.01 s strike.
    /// </summary>
    public static float[] Anvil(int r)
    {
        var b = Buf(r, 0.45f); var s = new Synth(r, 4);
        // Inharmonic partials ring like struck metal.
        foreach (var (hz, v) in new[] { (820f, 0.3f), (1311f, 0.22f), (2130f, 0.15f), (3390f, 0.08f) })
            s.Tone(b, 0, 0.01f, hz, v, Synth.Sine, 0.001f, 0.01f, 1f, 0.4f);
        s.NoiseHit(b, 0, 0.05f, 0.5f, 0.6f);
        s.Tone(b, 0, 0.04f, 140, 0.4f, Synth.Sine, 0.001f, 0.02f, 0.4f, 0.06f, slide: -1);
        return Done(b, r);
    }

    public static float[] Fanfare(int r)
    {
        var b = Buf(r, 0.95f); var s = new Synth(r, 5);
        var seq = new[] { (0f, 67), (0.1f, 72), (0.2f, 76) };
        foreach (var (t, n) in seq) s.Tone(b, t, 0.09f, Synth.Hz(n), 0.22f, p => Synth.Square(p, 0.5f), r: 0.05f);
        // The held chord sets the buffer length: start 0.3 + length 0.45 + release 0.2 = 0.95 s.
        foreach (var n in new[] { 72, 76, 79 }) s.Tone(b, 0.3f, 0.45f, Synth.Hz(n), 0.16f, p => Synth.Square(p, 0.25f), r: 0.2f, vibrato: 0.006f);
        s.Tone(b, 0.3f, 0.45f, Synth.Hz(48), 0.3f, Synth.Triangle, r: 0.2f);
        return Done(b, r);
    }

    /// <summary>
    /// Normalising cancels the vol factor on the tones, so for a positive vol the loudness comes
    /// from the peak given to Done: 0.7 at vol 1, 0.46 at vol 0.6.
    /// </summary>
    public static float[] Coin(int r, float vol = 1f)
    {
        var b = Buf(r, 0.3f); var s = new Synth(r, 6);
        s.Tone(b, 0, 0.06f, Synth.Hz(83), 0.3f * vol, p => Synth.Square(p, 0.5f), r: 0.01f);
        s.Tone(b, 0.06f, 0.12f, Synth.Hz(88), 0.3f * vol, p => Synth.Square(p, 0.5f), r: 0.12f);
        return Done(b, r, 0.6f * vol + 0.1f);
    }

    public static float[] Gem(int r)
    {
        var b = Buf(r, 0.18f); var s = new Synth(r, 7);
        // The slide runs on through the release: 0.15 s is three times the 0.05 s length, so the
        // pitch ends 0.9 octave up, not 0.3.
        s.Tone(b, 0, 0.05f, Synth.Hz(91), 0.25f, Synth.Sine, r: 0.1f, slide: 0.3f);
        s.Tone(b, 0.03f, 0.05f, Synth.Hz(96), 0.18f, Synth.Sine, r: 0.1f);
        return Done(b, r, 0.5f);
    }

    public static float[] Fail(int r)
    {
        var b = Buf(r, 0.85f); var s = new Synth(r, 8);
        // Three semitone-spaced notes step down, then the fourth drops further and is held with
        // vibrato. The bass at 0.45 s enters with it, two octaves lower (58 - 24 = 34).
        var seq = new[] { 64, 63, 62, 58 };
        for (var i = 0; i < seq.Length; i++)
            s.Tone(b, i * 0.15f, i == 3 ? 0.3f : 0.12f, Synth.Hz(seq[i]), 0.25f, p => Synth.Square(p, 0.5f), r: 0.1f, vibrato: i == 3 ? 0.015f : 0);
        s.Tone(b, 0.45f, 0.3f, Synth.Hz(34), 0.3f, Synth.Triangle, r: 0.1f);
        return Done(b, r);
    }

    public static float[] Start(int r)
    {
        var b = Buf(r, 0.7f); var s = new Synth(r, 9);
        // A noise swell rises and falls as half a sine over 0.3 s. It writes to b with no bounds
        // check, so it must stay shorter than the buffer; the chord enters at 0.22 s, under its
        // tail.
        for (var i = 0; i < (int)(0.3f * r); i++)
        {
            var t = i / (0.3f * r);
            b[i] += s.Noise() * 0.2f * MathF.Sin(t * MathF.PI);
        }
        foreach (var n in new[] { 60, 64, 67, 72 }) s.Tone(b, 0.22f, 0.3f, Synth.Hz(n), 0.14f, p => Synth.Square(p, 0.25f), r: 0.15f);
        s.Kick(b, 0.22f, 0.6f);
        return Done(b, r);
    }

    public static float[] Swing(int r)
    {
        var b = Buf(r, 0.18f); var s = new Synth(r, 10);
        var last = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)b.Length;
            // The low-pass coefficient moves from 0.05 to 0.55 and back, so the noise is brightest
            // in the middle, where the same arch also makes it loudest.
            var cutoff = 0.05f + 0.5f * MathF.Sin(t * MathF.PI);
            last += (s.Noise() - last) * cutoff;
            b[i] = last * MathF.Sin(t * MathF.PI);
        }
        return Done(b, r, 0.55f);
    }

    public static float[] Hit(int r)
    {
        var b = Buf(r, 0.14f); var s = new Synth(r, 11);
        s.NoiseHit(b, 0, 0.08f, 0.6f, 0.5f);
        // Square has an optional second parameter, so it needs a lambda to fit Func<float, float>;
        // Sine can be passed directly.
        s.Tone(b, 0, 0.04f, 180, 0.6f, p => Synth.Square(p), 0.001f, 0.02f, 0.5f, 0.04f, slide: -1.5f);
        return Done(b, r, 0.6f);
    }

    public static float[] Hurt(int r)
    {
        var b = Buf(r, 0.22f); var s = new Synth(r, 12);
        s.Tone(b, 0, 0.12f, 420, 0.4f, p => Synth.Square(p, 0.3f), 0.001f, 0.05f, 0.6f, 0.06f, slide: -1.2f);
        s.NoiseHit(b, 0, 0.06f, 0.3f, 0.7f);
        return Done(b, r, 0.6f);
    }

    public static float[] Death(int r)
    {
        var b = Buf(r, 0.4f); var s = new Synth(r, 13);
        s.Tone(b, 0, 0.25f, 300, 0.4f, p => Synth.Square(p, 0.5f), 0.002f, 0.1f, 0.6f, 0.1f, slide: -2.5f);
        s.NoiseHit(b, 0, 0.2f, 0.25f, 0.3f);
        return Done(b, r, 0.6f);
    }

    public static float[] LevelUp(int r)
    {
        var b = Buf(r, 0.7f); var s = new Synth(r, 14);
        var notes = new[] { 60, 64, 67, 72, 76, 79, 84 };
        // Notes start 0.05 s apart but last 0.27 s with their release, so about five sound
        // together.
        for (var i = 0; i < notes.Length; i++) s.Tone(b, i * 0.05f, 0.07f, Synth.Hz(notes[i]), 0.2f, p => Synth.Square(p, 0.25f), r: 0.2f);
        return Done(b, r);
    }

    public static float[] Explosion(int r)
    {
        var b = Buf(r, 0.6f); var s = new Synth(r, 15);
        // A coefficient of 0.12 keeps mostly low rumble, and the noise fades over the whole
        // buffer.
        s.NoiseHit(b, 0, 0.6f, 0.8f, 0.12f);
        s.Kick(b, 0, 0.9f);
        return Done(b, r, 0.8f);
    }

    public static float[] Shoot(int r)
    {
        var b = Buf(r, 0.14f); var s = new Synth(r, 16);
        // Two octaves down in 0.08 s: 900 Hz reaches 225 Hz, then about 112 Hz as the release
        // ends.
        s.Tone(b, 0, 0.08f, 900, 0.35f, p => Synth.Square(p, 0.25f), 0.001f, 0.03f, 0.5f, 0.04f, slide: -2);
        return Done(b, r, 0.5f);
    }
}
