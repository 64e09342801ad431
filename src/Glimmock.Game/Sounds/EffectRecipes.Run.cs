/*
 * Registers the sounds of a run, from the start through flips and pick-ups to the crash. Each
 * entry layers tones and noise bursts by start time, in seconds from the start of the effect. Most
 * go through the Add that takes a peak and voices; diamond and portal build their own recipe
 * because that Add has no way to set an echo. Mind the argument order when editing: Tone begins
 * with its frequency and then the start, while Noise begins with the start and takes its low-pass
 * before the envelope.
 */
using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

internal static partial class EffectRecipes
{
    /// <summary>What the run itself sounds like: the start, the flips, the pick-ups and the crash.</summary>
    private static void AddRun()
    {
        // Four notes climb 0.07 s apart over a held C4 and G4, which last to 0.3 s and so still
        // sound under the final C6 at 0.21 s.
        Add("startGame", 0.5f,
            Tone(Hz("C5"), 0, 0.05f, 0.3f, Strike(0.25f, 0.1f), Waveform.Triangle),
            Tone(Hz("E5"), 0.07f, 0.05f, 0.3f, Strike(0.25f, 0.1f), Waveform.Triangle),
            Tone(Hz("G5"), 0.14f, 0.05f, 0.3f, Strike(0.25f, 0.1f), Waveform.Triangle),
            Tone(Hz("C6"), 0.21f, 0.05f, 0.3f, Strike(0.35f, 0.2f), Waveform.Triangle),
            Tone(Hz("C4"), 0, 0.3f, 0.2f, Held(0.7f, 0.3f, attack: 0.08f, decay: 0.1f)),
            Tone(Hz("G4"), 0, 0.3f, 0.15f, Held(0.7f, 0.3f, attack: 0.08f, decay: 0.1f)),
            Noise(0, 0.18f, 0.12f, 1500, Held(0.6f, 0.1f, attack: 0.12f)));
        // A quick rush of air with a hint of pitch, rising onto the ceiling or falling back down.
        Add("flip_1", 0.38f,
            Noise(0, 0.08f, 0.4f, 1800, Held(0.5f, 0.07f, attack: 0.05f, decay: 0.04f)),
            Tone(260, 0, 0.1f, 0.25f, Held(0.4f, 0.05f, attack: 0.03f), endHz: 520));
        // The tone falls from 520 to 300 Hz where flip_1 rises from 260 to 520. The darker noise
        // starts 0.01 s later and is held longer, so the air dulls as it drops.
        Add("flip_2", 0.36f,
            Noise(0, 0.07f, 0.35f, 2200, Held(0.5f, 0.06f, attack: 0.035f, decay: 0.04f)),
            Noise(0.01f, 0.08f, 0.3f, 900, Held(0.5f, 0.06f, attack: 0.04f, decay: 0.04f)),
            Tone(520, 0, 0.09f, 0.2f, Held(0.4f, 0.05f, attack: 0.03f), endHz: 300));
        // The second note starts while the first still rings and decays for longer; buyCoins
        // repeats this same B5 and E6 pair.
        Add("coin", 0.45f, [.. Chime(Hz("B5"), 0, 0.45f, 0.12f), .. Chime(Hz("E6"), 0.07f, 0.5f, 0.3f)]);
        // The lower tone stays an octave under the upper one at both ends (440 to 165 under 880 to
        // 330); only the upper wobbles.
        Add("speedDown", 0.45f,
            Tone(880, 0, 0.35f, 0.4f, Held(0.7f, 0.12f, attack: 0.01f, decay: 0.1f), Waveform.Triangle, endHz: 330, lowPass: 2000) with { Vibrato = 0.4f, VibratoRate = 9 },
            Tone(440, 0, 0.35f, 0.25f, Held(0.7f, 0.12f, attack: 0.01f, decay: 0.1f), endHz: 165));
        // The boots take off: a rush of air that opens up over a pitch climbing with the speed.
        Add("speedUp", 0.45f,
            Noise(0, 0.3f, 0.35f, 1200, Held(0.6f, 0.2f, attack: 0.12f, decay: 0.1f)),
            Noise(0.1f, 0.25f, 0.25f, 4000, Held(0.5f, 0.2f, attack: 0.1f, decay: 0.1f)),
            Tone(165, 0, 0.4f, 0.3f, Held(0.7f, 0.15f, attack: 0.05f, decay: 0.1f), Waveform.Triangle, endHz: 660, lowPass: 2500),
            Tone(330, 0.05f, 0.35f, 0.2f, Held(0.6f, 0.15f, attack: 0.05f, decay: 0.1f), endHz: 1320));
        // Both tones rise by an octave, and the chime at 0.33 s enters just before their held part
        // ends at 0.35 s, so there is no gap. Its 660 Hz is a fifth above the 440 Hz the upper
        // tone reaches.
        Add("battery", 0.45f,
        [
            Tone(110, 0, 0.35f, 0.3f, Held(0.8f, 0.12f, attack: 0.03f, decay: 0.1f), Waveform.Saw, endHz: 220, lowPass: 900),
            Tone(220, 0, 0.35f, 0.35f, Held(0.8f, 0.12f, attack: 0.03f, decay: 0.1f), endHz: 440),
            .. Chime(660, 0.33f, 0.3f, 0.25f),
        ]);
        // A falling buzz over a soft thud: the hero is down.
        Add("lose", 0.55f,
            Tone(330, 0, 0.6f, 0.35f, Held(0.6f, 0.25f, attack: 0.01f, decay: 0.2f), Waveform.Square, endHz: 82, lowPass: 1000) with { Vibrato = 0.5f, VibratoRate = 7 },
            Tone(165, 0, 0.6f, 0.4f, Held(0.6f, 0.25f, attack: 0.01f, decay: 0.2f), endHz: 41),
            Noise(0, 0.1f, 0.35f, 500, Strike(0.15f, 0.08f)));
        // The chime starts 0.01 s after the sweep's held part ends, above the 900 Hz it climbed
        // to.
        Add("cherry", 0.45f,
        [
            Tone(350, 0, 0.06f, 0.5f, Held(0.3f, 0.06f, attack: 0.003f, decay: 0.06f), endHz: 900),
            .. Chime(1200, 0.07f, 0.25f, 0.2f),
        ]);
        // Three layers start 0.01 s apart: a click, a breath of noise, then a tone that rises an
        // octave.
        Add("lighter", 0.45f,
            Noise(0, 0.01f, 0.2f, 3500, Strike(0.012f, 0.008f)),
            Noise(0.01f, 0.12f, 0.25f, 1200, Held(0.5f, 0.1f, attack: 0.04f, decay: 0.1f)),
            Tone(300, 0.02f, 0.25f, 0.3f, Held(0.6f, 0.15f, attack: 0.05f, decay: 0.1f), endHz: 600) with { Vibrato = 0.2f, VibratoRate = 6 });
        // The second voice is the first tuned 1% sharp, 888.8 against 880 Hz, so the two beat
        // about nine times a second and sound like a pair. Their vibrato rates differ too, which
        // keeps them from moving as one.
        Add("clon", 0.45f,
            Tone(Hz("A5"), 0, 0.2f, 0.25f, Held(0.4f, 0.2f, attack: 0.02f, decay: 0.15f), Waveform.Triangle) with { Vibrato = 0.2f, VibratoRate = 7 },
            Tone(Hz("A5") * 1.01f, 0, 0.2f, 0.25f, Held(0.4f, 0.2f, attack: 0.02f, decay: 0.15f), Waveform.Triangle) with { Vibrato = 0.2f, VibratoRate = 6 },
            Tone(440, 0, 0.15f, 0.2f, Held(0.5f, 0.1f, attack: 0.01f), endHz: 880));
        // Drops two octaves, from 800 to 200 Hz, against the rising 440 to 880 Hz tone in clon.
        Add("clon_death", 0.4f,
            Tone(800, 0, 0.12f, 0.45f, Held(0.3f, 0.08f, attack: 0.002f, decay: 0.1f), endHz: 200),
            Noise(0, 0.05f, 0.25f, 2000, Strike(0.06f, 0.04f)));
        // Both chimes start together, so the quiet B6 colours the E6 instead of being heard as a
        // second note.
        Add("letter", 0.42f, [.. Chime(Hz("E6"), 0, 0.45f, 0.25f), .. Chime(Hz("B6"), 0, 0.12f, 0.2f)]);
        Add("word", 0.45f,
            Tone(Hz("C6"), 0, 0.02f, 0.35f, Strike(0.16f, 0.08f)),
            Tone(Hz("E6"), 0.07f, 0.02f, 0.35f, Strike(0.16f, 0.08f)),
            Tone(Hz("G6"), 0.14f, 0.02f, 0.35f, Strike(0.25f, 0.12f)));
        // The second tone is a fifth above the first, quieter and shorter, so it brightens the
        // strike and leaves the E6 to ring.
        Add("diamond", () => new SoundRecipe("diamond") { Peak = 0.45f, EchoDelay = 0.12f, EchoFeedback = 0.35f, EchoCount = 3 }
            .Add(Tone(Hz("E6"), 0, 0.05f, 0.4f, Strike(0.6f, 0.4f)) with { Vibrato = 0.1f, VibratoRate = 6 })
            .Add(Tone(Hz("B6"), 0, 0.05f, 0.15f, Strike(0.4f, 0.3f))));
        // A shimmer that rises through four voices, one after another, echoing as it goes.
        Add("portal", () =>
        {
            var recipe = new SoundRecipe("portal") { Peak = 0.5f, EchoDelay = 0.15f, EchoFeedback = 0.3f, EchoCount = 2 };
            // The pitches form an A major chord. Each voice ends at four times its start (220 to
            // 880, 440 to 1760), two octaves up, so the chord keeps its shape while it rises.
            float[] starts = [220, 277, 330, 440];
            for (var i = 0; i < starts.Length; i++)
                recipe.Add(Tone(starts[i], i * 0.05f, 0.9f, 0.2f, Held(0.7f, 0.4f, attack: 0.2f, decay: 0.3f), endHz: starts[i] * 4) with { Vibrato = 0.3f, VibratoRate = 7 });
            // The noise takes 0.4 s to swell, and with its 0.3 s release it is gone by 1.2 s,
            // before the last tone, which starts at 0.15 s and fades out at 1.45 s.
            return recipe.Add(Noise(0, 0.9f, 0.06f, 3000, Held(0.6f, 0.3f, attack: 0.4f, decay: 0.2f)));
        });
        // Four equal beats 0.06 s apart make the flutter; the tone under them climbs an octave and
        // is held to 0.3 s, past the last beat at 0.18 s.
        Add("wings", 0.42f,
            Noise(0, 0.03f, 0.3f, 1800, Strike(0.04f, 0.02f)),
            Noise(0.06f, 0.03f, 0.3f, 1800, Strike(0.04f, 0.02f)),
            Noise(0.12f, 0.03f, 0.3f, 1800, Strike(0.04f, 0.02f)),
            Noise(0.18f, 0.03f, 0.3f, 1800, Strike(0.04f, 0.02f)),
            Tone(600, 0, 0.3f, 0.2f, Held(0.6f, 0.1f, attack: 0.05f), endHz: 1200) with { Vibrato = 0.3f, VibratoRate = 12 });
    }
}
