/*
 * Turns a list of voices into one float buffer. Both Render overloads follow the same path: size
 * the buffer from the piece's length, add each voice into it with Mix, then scale the sum with
 * Normalise, with recipes getting their echoes in between. Mix asks Oscillate for raw samples and
 * applies the sweep, vibrato, filter and envelope itself. One noise generator, seeded from the
 * name, runs through all voices of a render, so reordering noise voices changes the result.
 */
namespace Glimmock.Engine;

/// <summary>
/// Renders sound recipes and step-sequenced music into mono clips. Deterministic (its noise has a fixed seed
/// per recipe), and normalised so nothing ever clips.
/// </summary>
public static class Synthesizer
{
    public const int DefaultSampleRate = 44100;

    public static AudioClipData Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        var loop = recipe.LoopLength > 0;
        var count = loop ? (int)MathF.Round(recipe.LoopLength * sampleRate) : (int)MathF.Ceiling(recipe.Length * sampleRate);
        // A recipe with no voices still yields one silent sample, which also keeps the wrap's
        // modulo off zero.
        var samples = new float[Math.Max(1, count)];
        var noise = new NoiseSource(Hash(recipe.Name));
        foreach (var v in recipe.Voices)
            Mix(samples, v, sampleRate, ref noise, loopLength: loop ? samples.Length : 0);
        // Echoes go in before normalising, so the peak is measured with them included.
        if (recipe.EchoCount > 0 && recipe.EchoDelay > 0)
            AddEcho(samples, (int)(recipe.EchoDelay * sampleRate), recipe.EchoFeedback, recipe.EchoCount, loop);
        Normalise(samples, recipe.Peak);
        return new AudioClipData(recipe.Name, sampleRate, samples);
    }

    /// <summary>Renders a looping piece: notes past the end wrap to the start so the loop is seamless.</summary>
    public static AudioClipData Render(MusicPattern music, int sampleRate = DefaultSampleRate)
    {
        var length = music.Length;
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(length * sampleRate))];
        var noise = new NoiseSource(Hash(music.Name));
        foreach (var v in music.Voices())
            Mix(samples, v, sampleRate, ref noise, loopLength: samples.Length);
        Normalise(samples, music.Peak);
        return new AudioClipData(music.Name, sampleRate, samples);
    }

    /// <summary>MIDI note number to Hz (69 = A4 = 440 Hz).</summary>
    public static float NoteToFrequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static void Mix(float[] into, SynthVoice v, int rate, ref NoiseSource noise, int loopLength)
    {
        var start = (int)(v.Start * rate);
        var count = (int)(v.Length * rate);
        // An end frequency of 0, the default, means a steady note.
        var end = v.EndFrequency > 0 ? v.EndFrequency : v.Frequency;
        var phase = 0.0;
        var filtered = 0f;
        // One-pole smoothing factor: a 1000 Hz cut-off at 44100 Hz gives about 0.13, while 1
        // passes the sample through unchanged.
        var alpha = v.LowPass > 0 ? 1f - MathF.Exp(-2f * MathF.PI * v.LowPass / rate) : 1f;
        // A zero duration would otherwise divide 0 by 0 in the sweep below.
        var held = MathF.Max(v.Duration, 1e-4f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var k = Math.Clamp(t / held, 0f, 1f);
            // Halfway from 440 to 880 Hz this gives about 622 Hz; k stays at 1 through the
            // release, which keeps the end pitch.
            var f = v.Frequency * MathF.Pow(end / v.Frequency, k);
            if (v.Vibrato != 0)
                f *= MathF.Pow(2f, v.Vibrato * MathF.Sin(2f * MathF.PI * v.VibratoRate * t) / 12f);
            // Phase is accumulated rather than computed from t, so a changing pitch bends the wave
            // without jumps.
            phase += f / rate;
            phase -= Math.Floor(phase);
            var s = Oscillate(v.Wave, (float)phase, v.Duty, ref noise);
            filtered += alpha * (s - filtered);
            var value = filtered * v.Volume * v.Envelope.Level(t, held);
            var at = start + i;
            if (loopLength > 0)
                at %= loopLength;
            else if (at >= into.Length)
                break;
            into[at] += value;
        }
    }

    private static float Oscillate(Waveform wave, float phase, float duty, ref NoiseSource noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < duty ? 0.7f : -0.7f,
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Saw => (2f * phase - 1f) * 0.8f,
        _ => noise.Next(),
    };

    /// <summary>Delayed, quieter copies of the dry sound; a loop's echoes wrap round to its start.</summary>
    private static void AddEcho(float[] s, int delay, float feedback, int count, bool wrap)
    {
        // Echo e has gain feedback^e: 0.5, 0.25, 0.125 for a feedback of 0.5. Reading from the dry
        // copy keeps echoes from being echoed again.
        var gain = feedback;
        var dry = (float[])s.Clone();
        for (var e = 1; e <= count; e++, gain *= feedback)
        {
            var offset = delay * e;
            for (var i = 0; i < s.Length; i++)
            {
                var at = i + offset;
                if (at >= s.Length)
                {
                    if (!wrap)
                        break;
                    at %= s.Length;
                }
                s[at] += dry[i] * gain;
            }
        }
    }

    private static void Normalise(float[] s, float peak)
    {
        var max = 0f;
        foreach (var x in s)
            max = MathF.Max(max, MathF.Abs(x));
        // Near-silence is left alone, as dividing by its maximum would blow up or be undefined.
        if (max <= 1e-9f)
            return;
        // Quiet sounds are raised as well as loud ones lowered: a maximum of 1.6 with peak 0.8
        // gives gain 0.5.
        var gain = Math.Clamp(peak, 0f, 0.99f) / max;
        for (var i = 0; i < s.Length; i++)
            s[i] *= gain;
    }

    private static uint Hash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name)
            h = (h ^ c) * 16777619u;
        // A zero state would stay zero through the xorshift in Next and give a constant -1.
        return h == 0 ? 1u : h;
    }

    /// <summary>
    /// A mutable struct, hence passed by ref: a copy would replay the same sequence for the next
    /// voice.
    /// </summary>
    private struct NoiseSource(uint seed)
    {
        private uint state = seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
