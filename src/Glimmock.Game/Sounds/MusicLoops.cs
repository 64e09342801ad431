using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

/// <summary>
/// The four music loops, written for the step sequencer. Each runs well over half a minute before it comes round
/// again: a chord round of eight or twelve bars under two different tunes. The menu is warm and unhurried, the
/// shop bouncy; the first gameplay loop (forest and cave) calm and echoing, the second (city and cemetery) a
/// steady pulse under a wavering tune.
/// </summary>
internal static partial class MusicLoops
{
    public const string Menu = "music_menu";
    public const string Shop = "music_shop";
    public const string Gameplay = "music_gameplay";
    public const string Gameplay2 = "music_gameplay2";

    public static readonly string[] Names = [Menu, Shop, Gameplay, Gameplay2];

    public static MusicPattern Make(string name) => name switch
    {
        Menu => MenuLoop(),
        Shop => ShopLoop(),
        Gameplay => GameplayLoop(),
        Gameplay2 => Gameplay2Loop(),
        _ => throw new ArgumentException($"no music loop '{name}'", nameof(name)),
    };

    /// <summary>84 beats a minute, twelve bars in C: 34 s.</summary>
    private static MusicPattern MenuLoop()
    {
        const string chords = "C Am F G C Em F G Am F Dm G";
        const string tune =
            "E5 . G5 . E5 D5 C5 . | C5 . E5 . A5 - G5 . | A5 . G5 F5 E5 - C5 . | D5 - - . B4 . D5 . | "
            + "E5 . G5 . C6 - B5 . | G5 . E5 . B4 - E5 . | F5 . A5 . C6 . A5 G5 | G5 - - - D5 . . . | "
            + "C5 . E5 . A5 . B5 . | C6 - A5 . F5 . A5 . | F5 . E5 . D5 - A4 . | B4 - D5 - G5 - . .";
        return new Score(Menu, 84, 12, peak: 0.62f)
            .Chords(Instruments.SoftPad, chords)
            .Bass(Instruments.Bass with { Volume = 0.3f }, chords, "x - - - - - . . o - - - - - . .")
            .Line(Instruments.Keys, tune, stepsPerToken: 2)
            .Line(Instruments.Keys, tune, stepsPerToken: 2, transpose: 12, delay: 3, volume: 0.18f)
            .Build();
    }

    /// <summary>112 beats a minute, sixteen bars in F: 34 s.</summary>
    private static MusicPattern ShopLoop()
    {
        const string chords = "F C Dm Bb F C Bb C Dm Bb F C Bb C F F";
        const string tune =
            "A5 . C6 . A5 . F5 . | G5 . . E5 G5 . C6 . | A5 . F5 . D5 . F5 A5 | Bb5 - A5 . G5 . F5 . | "
            + "A5 . C6 . F6 . C6 . | E6 . D6 C6 G5 . . . | D6 . C6 Bb5 A5 . G5 . | E5 . G5 . C6 - - . | "
            + "F5 . A5 . D6 . A5 . | D6 . Bb5 . F5 . D5 . | C5 . F5 . A5 . C6 . | G5 . C6 . E6 . C6 . | "
            + "D6 . Bb5 . G5 . Bb5 . | C6 . G5 . E5 . G5 . | A5 . C6 . F6 - - . | F5 . A5 . C6 . . .";
        return new Score(Shop, 112, 16, peak: 0.62f)
            .Chords(Instruments.Pad, chords)
            .Bass(Instruments.Bass, chords, "x . . ^ . . x . o . . ^ . . o .")
            .Line(Instruments.Marimba, tune, stepsPerToken: 2, gap: 0.5f)
            .Line(Instruments.Kick, "D3 . . . . . . . D3 . . . . . . .")
            .Line(Instruments.Brush, ". . . . C4 . . . . . . . C4 . . .")
            .Line(Instruments.Shaker, ". . C4 . . . C4 . . . C4 . . . C4 C4")
            .Build();
    }
}
