/*
 * Synthesises the game's audio from arithmetic alone and can wrap the result as WAV bytes. For
 * maps a clip name to a Recipe, which fixes the sample count at once and puts off the synthesis
 * until Make runs. The makers fill a buffer from sines or seeded noise, shape it with decays and
 * fades, and those that mix layers or filter noise finish in Normalise to set the peak. Nothing is
 * cached: each Make call builds a new array, and since the noise generators are created inside the
 * makers, the same name gives the same samples in any call order.
 */
namespace Tindrel.Desktop;

/// <summary>
/// The game's sounds, made in code: short effects and a few music loops, mono samples in -1..1.
/// Names are the clip names the scenes give their audio sources; each clip's length is known
/// without making it.
/// </summary>
public static class SoundSynth
{
    /// <summary>
    /// Durations and pitches are converted through this rate, but the noise filters' coefficients
    /// apply per sample, so changing it would also change how bright the noise sounds.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// Each name here and in MusicNames needs its own arm in For; without one, For and Make return
    /// null for it.
    /// </summary>
    public static readonly IReadOnlyList<string> EffectNames = new[]
    {
        "Pasos", "Salto", "Chapuzon", "Explosion", "GUI_In", "GUI_Out", "CartelaEntra",
        "RecogerFiltro", "RecogerHelice", "RecogerTrozoDiamante", "RecogerDiamanteFinal",
        "FiltroDerechaOn", "FiltroDerechaOff", "FiltroIzquierdaOn", "FiltroIzquierdaOff",
        "FiltroArribaOn", "FiltroArribaOff", "FiltroAbajoOn", "FiltroAbajoOff", "CuentaAtras",
    };

    public static readonly IReadOnlyList<string> MusicNames = new[]
    {
        "MusicaHome", "MusicaMenus", "MusicaJuego1", "MusicaJuego2", "MusicaJuego3", "MusicaTheEnd",
    };

    /// <summary>
    /// The match is exact and case-sensitive. False covers unknown names as well as effects, so it
    /// does not prove that a clip exists.
    /// </summary>
    public static bool IsMusic(string name) => MusicNames.Contains(name);

    /// <summary>How a clip is made: its length in samples, known without making it, and the maker.</summary>
    public readonly record struct Recipe(int Samples, Func<float[]> Make);

    /// <summary>The recipe of a named clip, or null for a name we do not make.</summary>
    public static Recipe? For(string name) => name switch
    {
        "Pasos" => Of(0.07f, n => Noise(n, 0.35f, lowPass: 0.08f, seed: 1)),
        "Salto" => Of(0.22f, n => Sweep(n, 320, 760, square: true, gain: 0.35f)),
        "Chapuzon" => Of(0.6f, Splash),
        "Explosion" => Of(1.1f, Explosion),
        "GUI_In" => Of(0.06f, n => Tone(n, 880, 0.4f)),
        "GUI_Out" => Of(0.06f, n => Tone(n, 587, 0.4f)),
        "CartelaEntra" => Of(0.35f, Whoosh),
        "RecogerFiltro" => Arpeggio(new[] { 60, 64, 67, 72 }, 0.07f, 0.4f),
        "RecogerHelice" => Arpeggio(new[] { 76, 79, 76, 79, 83 }, 0.05f, 0.35f),
        "RecogerTrozoDiamante" => Arpeggio(new[] { 84, 88 }, 0.07f, 0.35f),
        "RecogerDiamanteFinal" => Arpeggio(new[] { 72, 76, 79, 84, 88, 91 }, 0.09f, 0.4f),
        "FiltroDerechaOn" => Of(0.12f, n => Sweep(n, 440, 660, false, 0.4f)),
        "FiltroDerechaOff" => Of(0.12f, n => Sweep(n, 660, 440, false, 0.4f)),
        "FiltroIzquierdaOn" => Of(0.12f, n => Sweep(n, 392, 588, false, 0.4f)),
        "FiltroIzquierdaOff" => Of(0.12f, n => Sweep(n, 588, 392, false, 0.4f)),
        "FiltroArribaOn" => Of(0.12f, n => Sweep(n, 523, 784, false, 0.4f)),
        "FiltroArribaOff" => Of(0.12f, n => Sweep(n, 784, 523, false, 0.4f)),
        "FiltroAbajoOn" => Of(0.12f, n => Sweep(n, 349, 523, false, 0.4f)),
        "FiltroAbajoOff" => Of(0.12f, n => Sweep(n, 523, 349, false, 0.4f)),
        "CuentaAtras" => Of(1.2f, Countdown),
        "MusicaHome" => Song(96, new[] { 0, 5, 3, 4 }, 60, seed: 11),
        "MusicaMenus" => Song(110, new[] { 0, 3, 4, 0 }, 62, seed: 12),
        "MusicaJuego1" => Song(128, new[] { 0, 0, 3, 4 }, 57, seed: 13),
        "MusicaJuego2" => Song(120, new[] { 5, 3, 0, 4 }, 59, seed: 14),
        "MusicaJuego3" => Song(136, new[] { 0, 4, 5, 3 }, 55, seed: 15),
        "MusicaTheEnd" => Song(84, new[] { 0, 5, 3, 4 }, 64, seed: 16),
        _ => null,
    };

    /// <summary>The samples of a named clip, or null for a name we do not make.</summary>
    public static float[]? Make(string name) => For(name)?.Make();

    /// <summary>
    /// The one n goes both to the recipe and to the maker, which keeps the announced length equal
    /// to that of the array made later.
    /// </summary>
    static Recipe Of(float seconds, Func<int, float[]> make) { int n = Len(seconds); return new Recipe(n, () => make(n)); }

    /// <summary>
    /// Fractions of a sample are cut off: 0.07 s is 1543.5 samples and gives 1543. The floor of 1
    /// means that even zero seconds yields one sample, so no buffer is empty.
    /// </summary>
    static int Len(float seconds) => Math.Max(1, (int)(seconds * SampleRate));
    /// <summary>
    /// Equal temperament around note 69 at 440 Hz; 12 notes up doubles the frequency, so 81 gives
    /// 880 Hz.
    /// </summary>
    static float Midi(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Attack-release envelope so no clip starts or ends with a click.</summary>
    static float Env(int i, int n, float attack = 0.005f, float release = 0.03f)
    {
        float t = i / (float)SampleRate, end = n / (float)SampleRate;
        // A ramp of zero or less is skipped, which also avoids dividing by zero.
        float a = attack <= 0 ? 1 : MathF.Min(1, t / attack);
        float r = release <= 0 ? 1 : MathF.Min(1, (end - t) / release);
        // The lower ramp wins, so in a clip too short for both they cross below full level. The
        // first sample is 0 with any attack above zero; the last, one sample before the end, is
        // about 0.0015 with the default release.
        return MathF.Max(0, MathF.Min(a, r));
    }

    /// <summary>
    /// A linear congruential generator that relies on uint arithmetic wrapping. It repeats exactly
    /// for a seed, which keeps the noise and the melodies the same from run to run.
    /// </summary>
    sealed class Lcg
    {
        uint s;
        public Lcg(uint seed) { s = seed * 2654435761u + 1; }
        /// <summary>
        /// The low 8 bits are dropped because they are the least random in such a generator. The 24
        /// left, divided by 2^23 and less 1, give values from -1 up to just below 1.
        /// </summary>
        public float Next() { s = s * 1664525u + 1013904223u; return (s >> 8) / 8388608f - 1f; }
    }

    static float[] Tone(int n, float freq, float gain)
    {
        var d = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            // The decay leaves about 5% of the level after 0.1 s, so a longer n adds mostly
            // silence. There is no Normalise here: gain itself bounds the peak.
            d[i] = gain * MathF.Sin(2 * MathF.PI * freq * t) * MathF.Exp(-t * 30) * Env(i, n, 0.002f, 0.01f);
        }
        return d;
    }

    /// <summary>Three quick rising beeps: the fuse is about to run out.</summary>
    static float[] Countdown(int n)
    {
        var d = new float[n];
        float[][] beeps = { Tone(Len(0.3f), 988, 0.45f), Tone(Len(0.3f), 1175, 0.45f), Tone(Len(0.35f), 1568, 0.5f) };
        for (int b = 0; b < beeps.Length; b++)
        {
            // Beeps start 0.4 s apart and last 0.3 or 0.35 s, so they do not overlap. The third
            // ends near 1.15 s, inside the 1.2 s that For gives the clip.
            int start = Len(0.4f * b);
            for (int i = 0; i < beeps[b].Length && start + i < d.Length; i++) d[start + i] += beeps[b][i];
        }
        return d;
    }

    static float[] Sweep(int n, float from, float to, bool square, float gain)
    {
        var d = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            // The phase is summed in cycles, sample by sample, because sin(2πft) with a changing f
            // would bend the pitch away from the intended line. Keeping only the fraction of a
            // double preserves precision when it becomes a float.
            phase += (from + (to - from) * k) / SampleRate;
            float s = MathF.Sin(2 * MathF.PI * (float)(phase % 1.0));
            // The weights add up to 1, so the harsher square mix still stays within -1..1 before
            // gain.
            if (square) s = MathF.Sign(s) * 0.6f + s * 0.4f;
            d[i] = gain * s * Env(i, n);
        }
        return d;
    }

    static float[] Noise(int n, float gain, float lowPass, int seed, float decay = 40)
    {
        var d = new float[n];
        var r = new Lcg((uint)seed);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            // One-pole low-pass: y moves a fraction of the way to each new random value, so a
            // smaller lowPass gives a duller sound.
            y += lowPass * (r.Next() - y);
            float t = i / (float)SampleRate;
            d[i] = gain * 4 * y * MathF.Exp(-t * decay) * Env(i, n, 0.002f, 0.01f);
        }
        // The final peak is gain whatever the level built up above; only the shape over time
        // carries through.
        return Normalise(d, gain);
    }

    static float[] Splash(int n)
    {
        var d = new float[n];
        var r = new Lcg(3);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            // The filter closes as the splash fades, from 0.53 at the start to about 0.05 at 0.6
            // s, so bright spray turns into a dull wash.
            float cut = 0.5f * MathF.Exp(-t * 5) + 0.03f;
            y += cut * (r.Next() - y);
            float bubbles = 0.3f * MathF.Sin(2 * MathF.PI * (300 + 200 * MathF.Sin(t * 40)) * t) * MathF.Exp(-t * 6);
            d[i] = (y * MathF.Exp(-t * 4) + bubbles) * Env(i, n, 0.003f, 0.1f);
        }
        return Normalise(d, 0.6f);
    }

    static float[] Explosion(int n)
    {
        var d = new float[n];
        var r = new Lcg(5);
        float y = 0, y2 = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            y += 0.25f * (r.Next() - y);
            // A second low-pass over the first keeps only the deep part, which is weak by then and
            // so is mixed in at three times its level.
            y2 += 0.02f * (y - y2);
            // As the frequency is itself multiplied by t, the pitch heard is 55 - 40t: it falls
            // from 55 Hz to about 11 Hz at 1.1 s.
            float rumble = MathF.Sin(2 * MathF.PI * (55 - 20 * t) * t);
            d[i] = (y * MathF.Exp(-t * 6) + 3 * y2 + 0.4f * rumble * MathF.Exp(-t * 3)) * Env(i, n, 0.001f, 0.2f);
        }
        return Normalise(d, 0.8f);
    }

    static float[] Whoosh(int n)
    {
        var d = new float[n];
        var r = new Lcg(7);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            y += (0.02f + 0.3f * MathF.Sin(MathF.PI * k)) * (r.Next() - y);
            // The half sine is zero at the start and nearly zero at the end, so it does the work
            // of Env; the same curve opens and closes the filter above.
            d[i] = y * MathF.Sin(MathF.PI * k);
        }
        return Normalise(d, 0.4f);
    }

    static Recipe Arpeggio(int[] notes, float step, float gain)
    {
        // The extra 0.15 s lets the last note ring. Four notes at 0.07 s take 4 * 1543 + 3307 =
        // 9479 samples.
        int per = Len(step), n = per * notes.Length + Len(0.15f);
        return new Recipe(n, () => Arpeggio(notes, per, n, gain));
    }

    static float[] Arpeggio(int[] notes, int per, int n, float gain)
    {
        var d = new float[n];
        for (int k = 0; k < notes.Length; k++)
        {
            float f = Midi(notes[k]);
            // Each note sounds until the end of the clip, under the later ones, and its envelope
            // spans that remaining length.
            int start = k * per, len = n - start;
            for (int i = 0; i < len; i++)
            {
                float t = i / (float)SampleRate;
                float s = MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t);
                d[start + i] += s * MathF.Exp(-t * 12) * Env(i, len, 0.002f, 0.02f);
            }
        }
        // Overlapping notes and their octave overtone can add up to more than 1, so the sum is
        // scaled back to the wanted peak.
        return Normalise(d, gain);
    }

    /// <summary>
    /// Semitones of the major scale above its root; scale degrees from 7 up wrap round and add an
    /// octave.
    /// </summary>
    static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };

    /// <summary>
    /// A loop of 4 chords, 2 bars each, 4 beats a bar: bass on the beat, a chord pad, and a melody
    /// drawn from the scale. The length is a whole number of beats, so it loops without a seam.
    /// </summary>
    static Recipe Song(int bpm, int[] degrees, int root, int seed)
    {
        // The beat is cut to whole samples before it is multiplied, so the length here and
        // MakeSong's agree exactly. At 96 bpm it is 13781 samples, and four chords give 13781 * 32
        // = 440992, about 20 s.
        int beat = (int)(SampleRate * 60f / bpm);
        return new Recipe(beat * degrees.Length * 8, () => MakeSong(beat, degrees, root, seed));
    }

    static float[] MakeSong(int beat, int[] degrees, int root, int seed)
    {
        int beats = degrees.Length * 8;
        int n = beat * beats;
        var d = new float[n];
        var r = new Lcg((uint)seed);
        // Adds a note to the mix. Anything past the end would be dropped rather than wrapped to
        // the loop's start. A note that is not soft gets a third harmonic, which sets the melody
        // apart from bass and pad.
        void Note(int startSample, int lengthSamples, float freq, float gain, float decay, bool soft)
        {
            for (int i = 0; i < lengthSamples && startSample + i < n; i++)
            {
                float t = i / (float)SampleRate;
                float s = soft ? MathF.Sin(2 * MathF.PI * freq * t)
                               : MathF.Sin(2 * MathF.PI * freq * t) + 0.25f * MathF.Sin(6 * MathF.PI * freq * t);
                d[startSample + i] += gain * s * MathF.Exp(-t * decay) * Env(i, lengthSamples, 0.004f, 0.02f);
            }
        }
        int melodyDeg = 4;
        for (int b = 0; b < beats; b++)
        {
            // Each entry of degrees covers 8 beats, which is why the length is degrees.Length * 8.
            int chord = degrees[b / 8];
            int chordRoot = root + Major[chord % 7];
            Note(b * beat, beat, Midi(chordRoot - 12), 0.35f, 3f, true);
            if (b % 2 == 0)
                foreach (int iv in new[] { 0, 2, 4 })
                {
                    // Every second scale note makes the triad. Chord 4 uses degrees 4, 6 and 8,
                    // the last wrapping to 2 + 12, so on root 60 it is 67, 71 and 74.
                    int deg = chord + iv;
                    int note = root + Major[deg % 7] + 12 * (deg / 7);
                    Note(b * beat, beat * 2, Midi(note), 0.08f, 1.2f, true);
                }
            // Two melody notes a beat, stepping through the scale, resting now and then.
            for (int half = 0; half < 2; half++)
            {
                float roll = r.Next();
                // Rolls spread evenly over -1..1, so about one in five is a rest, which leaves
                // melodyDeg where it was.
                if (roll > 0.6f) continue;
                // About 35% of rolls step down one, 25% up one and 20% up two. The clamp keeps the
                // tune between degrees 0 and 9, that is 12 to 28 semitones above root.
                melodyDeg = Math.Clamp(melodyDeg + (roll < -0.3f ? -1 : roll < 0.2f ? 1 : 2), 0, 9);
                int note = root + 12 + Major[melodyDeg % 7] + 12 * (melodyDeg / 7);
                Note(b * beat + half * beat / 2, beat / 2, Midi(note), 0.16f, 5f, false);
            }
        }
        return Normalise(d, 0.5f);
    }

    /// <summary>
    /// Scales in place and returns the same array. Silence is left alone, as there is no peak to
    /// divide by.
    /// </summary>
    static float[] Normalise(float[] d, float peak)
    {
        float max = 0;
        foreach (var v in d) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0) for (int i = 0; i < d.Length; i++) d[i] *= peak / max;
        return d;
    }

    /// <summary>A 16-bit mono WAV file of the samples (Raylib loads effects and music streams from it).</summary>
    public static byte[] ToWav(float[] samples, int sampleRate = SampleRate)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        void Str(int o, string s) { for (int i = 0; i < 4; i++) b[o + i] = (byte)s[i]; }
        void I32(int o, int v) => BitConverter.TryWriteBytes(b.AsSpan(o, 4), v);
        void I16(int o, short v) => BitConverter.TryWriteBytes(b.AsSpan(o, 2), v);
        Str(0, "RIFF"); I32(4, 36 + dataBytes); Str(8, "WAVE");
        // PCM format, one channel, 16 bits: two bytes a sample, hence the byte rate of twice
        // sampleRate and the block size of 2.
        Str(12, "fmt "); I32(16, 16); I16(20, 1); I16(22, 1); I32(24, sampleRate); I32(28, sampleRate * 2); I16(32, 2); I16(34, 16);
        Str(36, "data"); I32(40, dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamp lets NaN through, so it is turned into silence first; the clamp then keeps the
            // cast to short from overflowing.
            float v = float.IsNaN(samples[i]) ? 0 : Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 maps -1 and 1 to -32767 and 32767, both within a short.
            I16(44 + i * 2, (short)MathF.Round(v * 32767f));
        }
        return b;
    }
}
