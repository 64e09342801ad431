/*
 * Registers the purchase, reward and milestone sounds, mostly built from note names. Arpeggio and
 * Chord produce their voices lazily, and AddRewards collects them into arrays that are made once,
 * at registration, and reused by each Make. The function for buyCoins instead runs its loop again
 * on each Make. Start times are written out by hand to line up with the arpeggio steps, so
 * changing a note count or spacing means moving what follows.
 */
using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

internal static partial class EffectRecipes
{
    /// <summary>Buying, rewards and milestones: little arpeggios and chords.</summary>
    private static void AddRewards()
    {
        Add("buyUpgrade", 0.5f,
        [
            Noise(0, 0.008f, 0.25f, 4000, Strike(0.01f, 0.006f)),
            .. Chime(Hz("C6"), 0.01f, 0.4f, 0.15f),
            .. Chime(Hz("G6"), 0.08f, 0.4f, 0.35f),
            Tone(Hz("C7"), 0.08f, 0.01f, 0.08f, Strike(0.3f, 0.2f)),
        ]);
        // Six notes 0.05 s apart put the last at 5 * 0.05 = 0.25 s, where the held C5 and G5 come
        // in.
        Add("buySkin", 0.5f, Arpeggio(["C5", "E5", "G5", "C6", "E6", "G6"], 0.05f, 0.28f, Waveform.Triangle)
            .Concat([Tone(Hz("C5"), 0.25f, 0.25f, 0.18f, Held(0.6f, 0.35f, attack: 0.04f)), Tone(Hz("G5"), 0.25f, 0.25f, 0.14f, Held(0.6f, 0.35f, attack: 0.04f))])
            .ToArray());
        Add("buyBoost", 0.5f,
        [
            Tone(300, 0, 0.3f, 0.35f, Held(0.8f, 0.1f, attack: 0.01f, decay: 0.1f), Waveform.Triangle, endHz: 1200, lowPass: 3000),
            .. Chime(Hz("E6"), 0.3f, 0.35f, 0.3f),
        ]);
        // The chimes step by 0.06 s, so the held chord at 0.18 s falls on the next beat.
        Add("achivment", 0.5f,
        [
            .. Chime(Hz("G5"), 0, 0.35f, 0.15f),
            .. Chime(Hz("C6"), 0.06f, 0.35f, 0.15f),
            .. Chime(Hz("E6"), 0.12f, 0.35f, 0.15f),
            Tone(Hz("G6"), 0.18f, 0.3f, 0.25f, Held(0.5f, 0.35f, decay: 0.15f)) with { Vibrato = 0.15f, VibratoRate = 6 },
            Tone(Hz("C6"), 0.18f, 0.3f, 0.18f, Held(0.5f, 0.35f, decay: 0.15f), Waveform.Triangle),
            Tone(Hz("E6"), 0.18f, 0.3f, 0.14f, Held(0.5f, 0.35f, decay: 0.15f), Waveform.Triangle),
        ]);
        // The fifth note starts at 0.2 s and the chord one step later, at 0.25 s.
        Add("word_completed", 0.52f, Arpeggio(["C5", "E5", "G5", "C6", "E6"], 0.05f, 0.3f, Waveform.Sine)
            .Concat(Chord(["C5", "E5", "G5"], 0.25f, 0.4f, 0.16f))
            .ToArray());
        // The level-up: F, G, then a held C with a little tune on top.
        Add("newLevel", 0.55f, Chord(["F4", "A4", "C5"], 0, 0.15f, 0.16f)
            .Concat(Chord(["G4", "B4", "D5"], 0.18f, 0.15f, 0.16f))
            .Concat(Chord(["C5", "E5", "G5", "C6"], 0.36f, 0.5f, 0.14f))
            .Concat(Chime(Hz("A5"), 0, 0.25f, 0.15f))
            .Concat(Chime(Hz("B5"), 0.18f, 0.25f, 0.15f))
            .Concat(Chime(Hz("C6"), 0.36f, 0.3f, 0.5f))
            .ToArray());
        Add("everydayGift", 0.5f,
        [
            Noise(0, 0.02f, 0.3f, 2500, Strike(0.03f, 0.02f)),
            Tone(500, 0, 0.05f, 0.35f, Held(0.4f, 0.04f, attack: 0.003f), endHz: 1000),
            .. Arpeggio(["G5", "B5", "D6", "G6"], 0.08f, 0.3f, Waveform.Sine, start: 0.06f),
        ]);
        // Coins pour in: five chimes, each a little higher and softer than the one before.
        Add("buyCoins", () =>
        {
            var recipe = new SoundRecipe("buyCoins") { Peak = 0.5f };
            for (var i = 0; i < 5; i++)
            {
                // A factor of 2^(1/12) is one semitone, so the last coin (i = 4) is four semitones
                // up, about 1.26 times the pitch.
                var lift = MathF.Pow(2f, i / 12f);
                // Falls from 0.45 to 0.234 over the five coins; it would turn negative from i = 9,
                // so a longer run needs a smaller step.
                var v = 0.45f * (1f - i * 0.12f);
                recipe.Voices.AddRange(Chime(Hz("B5") * lift, i * 0.09f, v, 0.08f));
                recipe.Voices.AddRange(Chime(Hz("E6") * lift, i * 0.09f + 0.05f, v, 0.18f));
            }
            return recipe;
        });
    }

    /// <summary>
    /// Note i starts at start + i * apart; the last gets a longer decay and release so the run ends
    /// ringing.
    /// </summary>
    private static IEnumerable<SynthVoice> Arpeggio(string[] notes, float apart, float volume, Waveform wave, float start = 0)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            yield return Tone(Hz(notes[i]), start + i * apart, 0.02f, volume, Strike(last ? 0.4f : 0.2f, last ? 0.25f : 0.1f), wave);
        }
    }

    /// <summary>
    /// The volume is per note, so a fuller chord is louder: three notes at 0.16 add up to 0.48,
    /// four at 0.14 to 0.56. The 0.3 s release runs on after the held time, which lets newLevel's
    /// first chord, held to 0.15 s, fade under the second at 0.18 s.
    /// </summary>
    private static IEnumerable<SynthVoice> Chord(string[] notes, float start, float held, float volume)
    {
        foreach (var n in notes)
            yield return Tone(Hz(n), start, held, volume, Held(0.6f, 0.3f, attack: 0.01f, decay: 0.1f), Waveform.Triangle, lowPass: 2500);
    }
}
