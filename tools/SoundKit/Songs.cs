/*
 * Composes looping tunes and a one-shot sting from scale degrees, which Degree turns into MIDI
 * notes. Loop places bass, lead and pad through Add, which sends whatever runs past the end into a
 * tail buffer; drums go straight into the main buffer. The tail is then mixed into the start, and
 * only after that is the level set. Sting needs no wrap, so it writes directly and fades its edges
 * instead.
 */
namespace Vexgrove.SoundKit;

/// <summary>Short chiptune loops: bass, arpeggiated lead and drums over four chords.</summary>
static class Songs
{
    /// <summary>
    /// Both scale builders must return seven notes, because Degree wraps at 7.
    /// </summary>
    public static int[] Minor(int root) => new[] { 0, 2, 3, 5, 7, 8, 10 }.Select(x => root + x).ToArray();
    public static int[] Major(int root) => new[] { 0, 2, 4, 5, 7, 9, 11 }.Select(x => root + x).ToArray();

    /// <summary>
    /// Accepts degrees outside the scale, negative ones too. Degree 9 is scale[2] + 12, and degree
    /// -1 is scale[6] - 12; the extra + 7 is needed because % keeps the sign in C#.
    /// </summary>
    static int Degree(int[] scale, int d) => scale[((d % 7) + 7) % 7] + 12 * (int)Math.Floor(d / 7.0);

    /// <summary>
    /// bars: chords per beat pairs; the loop is 8 beats (4 chords of 2 beats) or, with bars 1, 8 beats of
    /// 2 chords each. The end wraps into the start, so a looped clip never clicks.
    /// </summary>
    public static float[] Loop(int rate, float bpm, int[] scale, int[] chords, int lead, int seed, bool drums = true, bool heavy = false, int bars = 2)
    {
        var beat = 60f / bpm;
        var beats = 8;
        var len = beats * beat;
        var buf = new float[(int)(len * rate)];
        // Catches releases that cross the loop point. At 140 bpm the last bass note stops 43 ms
        // before the end, so about 7 ms of its 50 ms release lands here.
        var tail = new float[(int)(0.6f * rate)];
        var sy = new Synth(rate, (uint)seed);
        // Integer division: four chords get two beats each. A count that does not divide 8 leaves
        // part of the loop without bass, lead and pad, and an empty array throws.
        var perChord = beats / chords.Length;
        // lead selects both the pulse width and the pattern. It wraps after 6 and must not be
        // negative.
        var duty = new[] { 0.25f, 0.125f, 0.5f, 0.25f, 0.5f, 0.125f }[lead % 6];
        var patterns = new[]
        {
            new[] { 0, 2, 4, 2, 0, 2, 4, 7 }, new[] { 0, 4, 2, 4, 7, 4, 2, 4 }, new[] { 4, 2, 0, 2, 4, 7, 4, 2 },
            new[] { 0, 2, 4, 7, 4, 2, 0, 2 }, new[] { 7, 4, 2, 0, 2, 4, 7, 9 }, new[] { 0, 0, 2, 0, 3, 0, 2, 0 },
        };
        var pat = patterns[lead % patterns.Length];
        for (var ci = 0; ci < chords.Length; ci++)
        {
            var t0 = ci * perChord * beat;
            var rootDeg = chords[ci];
            // Bass on each beat, octave jump on the off-beat.
            for (var b = 0; b < perChord * 2; b++)
            {
                var note = Degree(scale, rootDeg) - 24 + (b % 2 == 1 && !heavy ? 12 : 0);
                Add(buf, tail, sy, t0 + b * beat / 2, beat / 2 * 0.8f, Synth.Hz(note), heavy ? 0.34f : 0.26f, heavy ? (Func<float, float>)(p => Synth.Square(p, 0.3f)) : Synth.Triangle);
            }
            // Lead arpeggio in eighths.
            for (var e = 0; e < perChord * 2; e++)
            {
                // The position runs on across chords, so with four chords the first plays pattern
                // steps 0 to 3 and the second steps 4 to 7.
                var step = pat[(ci * perChord * 2 + e) % pat.Length];
                var note = Degree(scale, rootDeg + step);
                var vol = e % 2 == 0 ? 0.13f : 0.09f;
                Add(buf, tail, sy, t0 + e * beat / 2, beat / 2 * 0.55f, Synth.Hz(note), vol, p => Synth.Square(p, duty));
            }
            // A held pad on the chord's third for colour.
            Add(buf, tail, sy, t0, perChord * beat * 0.95f, Synth.Hz(Degree(scale, rootDeg + 2)), 0.05f, Synth.Triangle);
        }
        if (drums)
            for (var b = 0; b < beats * 2; b++)
            {
                var t = b * beat / 2;
                // b counts eighths, so the kick falls on beats 0, 2, 4 and 6 and the snare-like
                // hit on the beats between.
                if (b % 4 == 0) sy.Kick(buf, t, heavy ? 0.6f : 0.5f);
                if (b % 4 == 2) sy.NoiseHit(buf, t, 0.12f, 0.22f, 0.35f);
                sy.NoiseHit(buf, t, 0.035f, b % 2 == 0 ? 0.07f : 0.05f, 0.95f);
            }
        // Fold the ring-out of the last notes back onto the start: seamless loop.
        for (var i = 0; i < tail.Length && i < buf.Length; i++) buf[i] += tail[i];
        // No edge fade here: it would make an audible dip at each repeat.
        return Synth.Normalise(buf, 0.8f);
    }

    static void Add(float[] buf, float[] tail, Synth sy, float start, float len, float hz, float vol, Func<float, float> wave)
    {
        // The whole note is rendered apart first, since Tone would cut it at the end of buf. The
        // extra 0.06 s leaves room for the 0.05 s release.
        var scratch = new float[(int)((len + 0.06f) * sy.Rate) + 1];
        sy.Tone(scratch, 0, len, hz, vol, wave, 0.004f, 0.06f, 0.65f, 0.05f);
        var i0 = (int)(start * sy.Rate);
        for (var i = 0; i < scratch.Length; i++)
        {
            var j = i0 + i;
            if (j < buf.Length) buf[j] += scratch[i];
            else if (j - buf.Length < tail.Length) tail[j - buf.Length] += scratch[i];
        }
    }

    public static float[] Sting(int rate, int[] scale, bool up)
    {
        var buf = new float[(int)(1.6f * rate)];
        var sy = new Synth(rate, 3);
        var notes = new[] { 0, 2, 4, 7, 9, 11, 14 };
        // Notes start 0.09 s apart; with up false the degrees are negated and the run descends.
        // The last begins at 0.54 s, just ahead of the closing notes at 0.65 s.
        for (var i = 0; i < notes.Length; i++)
            sy.Tone(buf, i * 0.09f, 0.12f, Synth.Hz(Degree(scale, up ? notes[i] : -notes[i]) + 12), 0.2f, p => Synth.Square(p, 0.25f), r: 0.1f);
        sy.Tone(buf, 0.65f, 0.6f, Synth.Hz(Degree(scale, 7) + 12), 0.22f, p => Synth.Square(p, 0.5f), r: 0.3f, vibrato: 0.01f);
        sy.Tone(buf, 0.65f, 0.6f, Synth.Hz(Degree(scale, 0) - 12), 0.3f, Synth.Triangle, r: 0.3f);
        sy.Kick(buf, 0.65f, 0.5f);
        return Synth.FadeEdges(Synth.Normalise(buf), 0.005f, rate);
    }
}
