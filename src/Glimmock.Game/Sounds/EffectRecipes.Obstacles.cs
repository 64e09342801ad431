/*
 * Registers the obstacle sounds in the table that Make reads; the static constructor calls
 * AddObstacles once. One-shot effects pass a peak and their voices to Add, while the two loops
 * pass a function that builds the whole recipe, because they also need a loop length. Caw, Squeak,
 * Woof and Grunt build one cry at a given time, so an animal is a few of them in a row. A name may
 * be used only once across all the recipe groups: a duplicate throws in the static constructor and
 * makes the whole class unusable.
 */
using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

internal static partial class EffectRecipes
{
    /// <summary>A whole second of hum, with a tenth of a second of cross-fade at the seam: every tone's frequency
    /// and wobble fit the second a whole number of times, so the wrap lands in phase.</summary>
    private const float HumLength = 1f;

    /// <summary>
    /// Attack and release must stay equal: a voice held for 1 s fades out from 1.0 to 1.1 s, the
    /// same stretch of the loop as the first 0.1 s fade-in.
    /// </summary>
    private static readonly Envelope Hum = new(0.1f, 0f, 1f, 0.1f);

    /// <summary>The obstacles' own voices: cries as they come near, hums that last as long as they are there,
    /// and the stone and the hand.</summary>
    private static void AddObstacles()
    {
        Add("stone", 0.5f,
            Tone(140, 0, 0.12f, 0.6f, Strike(0.18f, 0.08f), endHz: 45),
            Noise(0, 0.08f, 0.5f, 450, Strike(0.12f, 0.08f)),
            Noise(0.03f, 0.04f, 0.15f, 1500, Strike(0.05f, 0.04f)));
        // The last tone is a knock at 0.3 s, just when the held rumble and the rising tone let go;
        // move them together.
        Add("hand", 0.5f,
            Noise(0, 0.3f, 0.6f, 350, Held(0.5f, 0.2f, attack: 0.08f, decay: 0.2f)),
            Tone(80, 0, 0.3f, 0.35f, Held(0.6f, 0.2f, attack: 0.05f, decay: 0.1f), Waveform.Triangle, endHz: 140, lowPass: 600),
            Tone(300, 0.3f, 0.05f, 0.35f, Strike(0.08f, 0.05f), endHz: 150));
        // The first caw holds 0.12 s and fades for 0.06 s, so it ends at 0.18 s and leaves a 0.04
        // s gap before the second.
        Add("crow", 0.42f, [.. Caw(0), .. Caw(0.22f)]);
        Add("bat", 0.3f, Squeak(0), Squeak(0.07f), Squeak(0.14f));
        Add("dog", 0.5f, [.. Woof(0, 1f), .. Woof(0.2f, 0.94f)]);
        // The second tone is twice the first at both ends (660 to 524 over 330 to 262) and shares
        // its vibrato, so the octave holds through the whole fall.
        Add("ghost", 0.42f,
            Tone(330, 0, 0.8f, 0.4f, Held(0.8f, 0.35f, attack: 0.25f, decay: 0.2f), endHz: 262) with { Vibrato = 0.4f, VibratoRate = 4.5f },
            Tone(660, 0, 0.8f, 0.1f, Held(0.8f, 0.35f, attack: 0.3f, decay: 0.2f), endHz: 524) with { Vibrato = 0.4f, VibratoRate = 4.5f },
            Noise(0, 0.8f, 0.08f, 600, Held(0.8f, 0.3f, attack: 0.3f, decay: 0.2f)));
        // A grunt lasts 0.14 s plus a 0.06 s release, so the second starts exactly as the first
        // dies out.
        Add("boar", 0.48f, Grunt(0, 120), Grunt(0.2f, 130));
        Add("zombie", 0.45f,
            Tone(150, 0, 0.7f, 0.45f, Held(0.8f, 0.3f, attack: 0.15f, decay: 0.2f), Waveform.Saw, endHz: 110, lowPass: 550) with { Vibrato = 0.5f, VibratoRate = 6 },
            Tone(75, 0, 0.7f, 0.2f, Held(0.8f, 0.3f, attack: 0.15f, decay: 0.2f), endHz: 55));
        // A whirring blade and a buzzing bee, looped.
        Add("saw_loop", () => new SoundRecipe("saw_loop") { Peak = 0.35f, LoopLength = HumLength }
            .Add(Tone(440, 0, HumLength, 0.25f, Hum, Waveform.Triangle, lowPass: 1800) with { Vibrato = 0.15f, VibratoRate = 12 })
            .Add(Tone(220, 0, HumLength, 0.15f, Hum, Waveform.Saw, lowPass: 1200) with { Vibrato = 0.1f, VibratoRate = 12 })
            .Add(Noise(0, HumLength, 0.06f, 3500, Hum)));
        Add("bee_loop", () => new SoundRecipe("bee_loop") { Peak = 0.35f, LoopLength = HumLength }
            .Add(Tone(200, 0, HumLength, 0.4f, Hum, Waveform.Saw, lowPass: 900) with { Vibrato = 0.25f, VibratoRate = 8 })
            .Add(Tone(400, 0, HumLength, 0.12f, Hum, Waveform.Square, lowPass: 700) with { Vibrato = 0.25f, VibratoRate = 8 }));
    }

    private static IEnumerable<SynthVoice> Caw(float at)
    {
        // At 30 wobbles a second the vibrato fits 3.6 of them into the held 0.12 s, which is heard
        // as a rasp rather than a waver.
        yield return Tone(650, at, 0.12f, 0.4f, Held(0.7f, 0.06f, attack: 0.01f), Waveform.Square, endHz: 480, lowPass: 1400) with { Vibrato = 0.6f, VibratoRate = 30 };
        yield return Noise(at, 0.1f, 0.1f, 2000, Held(0.6f, 0.05f, attack: 0.01f));
    }

    private static SynthVoice Squeak(float at) => Tone(2400, at, 0.03f, 0.4f, Strike(0.03f, 0.02f), endHz: 2000);

    /// <summary>
    /// The pitch factor scales both ends of the tone, so 0.94 gives about 301 to 160 Hz with the
    /// same drop; the noise burst is left as it is.
    /// </summary>
    private static IEnumerable<SynthVoice> Woof(float at, float pitch)
    {
        yield return Tone(320 * pitch, at, 0.09f, 0.5f, Held(0.4f, 0.06f, attack: 0.005f, decay: 0.08f), Waveform.Triangle, endHz: 170 * pitch, lowPass: 1200);
        yield return Noise(at, 0.06f, 0.3f, 900, Strike(0.08f, 0.05f));
    }

    private static SynthVoice Grunt(float at, float hz)
        => Tone(hz, at, 0.14f, 0.5f, Held(0.7f, 0.06f, attack: 0.01f, decay: 0.08f), Waveform.Saw, endHz: hz * 0.75f, lowPass: 450) with { Vibrato = 0.8f, VibratoRate = 22 };
}
