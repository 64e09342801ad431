using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

/// <summary>
/// The recipes of every sound effect, by clip name: short chirps, blips, soft noise bursts and little chords, in
/// sines and triangles with a few low-passed edges, each rounded off by its envelope so none starts or ends with
/// a click. Loudest first: the fanfares and the crash, then the pick-ups, then the clicks, all under the music.
/// </summary>
internal static partial class EffectRecipes
{
    private static readonly Dictionary<string, Func<SoundRecipe>> recipes = new(StringComparer.Ordinal);

    static EffectRecipes()
    {
        AddInterface();
        AddRun();
        AddRewards();
        AddObstacles();
    }

    /// <summary>Every effect's clip name, in the order they are made.</summary>
    public static IEnumerable<string> Names => recipes.Keys;

    public static SoundRecipe Make(string name)
        => recipes.TryGetValue(name, out var make) ? make() : throw new ArgumentException($"no sound effect '{name}'", nameof(name));

    private static void Add(string name, float peak, params SynthVoice[] voices) => Add(name, () => Recipe(name, peak, voices));

    private static void Add(string name, Func<SoundRecipe> make) => recipes.Add(name, make);

    private static SoundRecipe Recipe(string name, float peak, SynthVoice[] voices)
    {
        var recipe = new SoundRecipe(name) { Peak = peak };
        recipe.Voices.AddRange(voices);
        return recipe;
    }

    /// <summary>The frequency of a note name ("A4" = 440 Hz).</summary>
    private static float Hz(string note) => Synthesizer.NoteToFrequency(Score.ParseNote(note));

    /// <summary>A struck note that dies away: nothing held, just the decay and a short tail.</summary>
    private static Envelope Strike(float decay, float release = 0.05f) => new(0.003f, decay, 0f, release);

    /// <summary>A held note: quick in, <paramref name="sustain"/> while held, then its release.</summary>
    private static Envelope Held(float sustain, float release, float attack = 0.005f, float decay = 0.05f) => new(attack, decay, sustain, release);

    private static SynthVoice Tone(float hz, float start, float held, float volume, Envelope envelope, Waveform wave = Waveform.Sine, float endHz = 0, float lowPass = 0)
        => new() { Wave = wave, Frequency = hz, EndFrequency = endHz, Start = start, Duration = held, Volume = volume, Envelope = envelope, LowPass = lowPass };

    /// <summary>A bell-like note: the tone and, softer, its octave.</summary>
    private static IEnumerable<SynthVoice> Chime(float hz, float start, float volume, float decay = 0.3f)
    {
        yield return Tone(hz, start, 0.01f, volume, Strike(decay, 0.2f));
        yield return Tone(hz * 2, start, 0.01f, volume * 0.25f, Strike(decay * 0.6f, 0.12f));
    }

    private static SynthVoice Noise(float start, float held, float volume, float lowPass, Envelope envelope)
        => new() { Wave = Waveform.Noise, Start = start, Duration = held, Volume = volume, LowPass = lowPass, Envelope = envelope };

    private static void AddInterface()
    {
        Add("click", 0.34f,
            Tone(1800, 0, 0.012f, 0.5f, Strike(0.02f, 0.015f), endHz: 900),
            Noise(0, 0.006f, 0.15f, 4000, Strike(0.006f, 0.004f)));
        Add("window_cross_click", 0.32f,
            Tone(900, 0, 0.02f, 0.5f, Strike(0.03f, 0.02f), Waveform.Triangle, endHz: 600));
        Add("market_tab_click", 0.3f,
            Tone(2200, 0, 0.008f, 0.35f, Strike(0.015f, 0.01f), endHz: 1800),
            Tone(Hz("E6"), 0.01f, 0.02f, 0.4f, Strike(0.05f, 0.03f)));
        Add("okButton", 0.4f,
            Tone(Hz("E5"), 0, 0.05f, 0.45f, Held(0.5f, 0.05f), Waveform.Triangle),
            Tone(Hz("A5"), 0.06f, 0.07f, 0.45f, Held(0.5f, 0.08f), Waveform.Triangle));
        Add("save_me_click", 0.45f, [.. Chime(Hz("G5"), 0, 0.5f, 0.2f), .. Chime(Hz("D6"), 0.07f, 0.5f, 0.35f)]);
        Add("buyDeny", 0.42f,
            Tone(Hz("E4"), 0, 0.08f, 0.45f, Held(0.6f, 0.06f), Waveform.Square, lowPass: 800),
            Tone(Hz("C4"), 0.11f, 0.14f, 0.45f, Held(0.6f, 0.08f), Waveform.Square, lowPass: 800));
        // The countdown's steps are half a second apart: a tick on each of 3, 2 and 1, the chord on GO.
        Add("start321", 0.5f,
        [
            .. Tick(0f), .. Tick(0.5f), .. Tick(1f),
            Tone(Hz("C5"), 1.5f, 0.35f, 0.22f, Held(0.5f, 0.4f, decay: 0.3f), Waveform.Triangle),
            Tone(Hz("E5"), 1.5f, 0.35f, 0.22f, Held(0.5f, 0.4f, decay: 0.3f), Waveform.Triangle),
            Tone(Hz("G5"), 1.5f, 0.35f, 0.22f, Held(0.5f, 0.4f, decay: 0.3f), Waveform.Triangle),
            Tone(Hz("C6"), 1.5f, 0.35f, 0.14f, Held(0.5f, 0.4f, decay: 0.3f), Waveform.Triangle),
            Tone(Hz("C4"), 1.5f, 0.35f, 0.25f, Held(0.6f, 0.4f, decay: 0.3f)),
        ]);
    }

    private static IEnumerable<SynthVoice> Tick(float at)
    {
        yield return Tone(Hz("A5"), at, 0.04f, 0.5f, Strike(0.08f, 0.06f));
        yield return Noise(at, 0.005f, 0.12f, 3000, Strike(0.008f, 0.005f));
    }
}
