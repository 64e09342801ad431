/*
 * Builds two of the loops that `Make` picks by name. Each method writes its chords and tune as
 * text and feeds them to a new `Score`, whose chained calls add tracks to one pattern that `Build`
 * returns. The pad and bass read the same chord string, so a chord change reaches both, but the
 * tune must be matched by hand.
 */
using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

internal static partial class MusicLoops
{
    /// <summary>100 beats a minute, sixteen bars in D minor, the tune echoed a dotted eighth and two later: 38 s.</summary>
    private static MusicPattern GameplayLoop()
    {
        // One token fills one bar, so sixteen are needed to cover the piece.
        const string chords = "Dm Bb F C Dm Bb C C Gm Bb Dm C Gm Bb C A";
        // Eight tokens a bar at two steps each: 16 × 8 × 2 = 256 steps, the whole piece.
        const string tune =
            "D5 . F5 . A5 . . G5 | F5 . D5 . C5 - - . | A4 . C5 . F5 . E5 . | E5 - - . G5 . . . | "
            + "A5 . . F5 D5 . F5 . | D5 . F5 . G5 - F5 . | E5 . C5 . G5 . E5 . | C5 - - - . . . . | "
            + "G5 . Bb5 . D6 . . C6 | Bb5 . F5 . D5 . F5 . | A5 . F5 . D5 . A4 . | C5 . E5 . G5 - - . | "
            + "Bb5 . A5 . G5 . D5 . | F5 . G5 . Bb5 - A5 . | G5 . E5 . C5 . E5 . | C#5 - - . E5 . A4 .";
        // Delays count sixteenth steps and wrap round the end: the last A4, at step 252, echoes at
        // 255 and at 258 % 256 = 2.
        return new Score(Gameplay, 100, 16)
            .Chords(Instruments.Pad, chords)
            .Bass(Instruments.Bass, chords, "x - . x . . x . x - . x . . o .")
            .Line(Instruments.Pluck, tune, stepsPerToken: 2)
            .Line(Instruments.Pluck, tune, stepsPerToken: 2, delay: 3, volume: 0.35f)
            .Line(Instruments.Pluck, tune, stepsPerToken: 2, delay: 6, volume: 0.15f)
            .Line(Instruments.Kick, "D3 . . . . . . . D3 . . . . . . .")
            .Line(Instruments.Shaker, ". . C4 . . . C4 . . . C4 . . . C4 .")
            .Build();
    }

    /// <summary>108 beats a minute, sixteen bars in E minor over an eighth-note pulse: 36 s.</summary>
    private static MusicPattern Gameplay2Loop()
    {
        const string chords = "Em C Am B Em C D B C D Em Em Am C B B";
        // The opening "B4 - - -" becomes eight steps, held for 8 − 0.15 = 7.85.
        const string tune =
            "B4 - - - E5 - - - | G5 - - . F#5 - E5 . | A5 - - - C6 - B5 . | B5 - - - - - . . | "
            + "G5 - - - E5 - - - | E5 - G5 - C6 - - . | A5 - - - F#5 - D5 . | D#5 - - - - - . . | "
            + "E5 - - - G5 - - - | F#5 - - - A5 - - . | B5 - - - G5 - E5 . | E5 - - - - - . . | "
            + "C6 - - - A5 - - - | G5 - - - E5 - G5 . | F#5 - - - D#5 - B4 . | B4 - - - - - . .";
        // `with` sets a voice's volume outright, while the `volume` argument would multiply it.
        return new Score(Gameplay2, 108, 16)
            .Chords(Instruments.Pad, chords)
            .Bass(Instruments.Bass with { Volume = 0.32f }, chords, "x . x . x . x . x . x . x . o .")
            .Line(Instruments.Wail, tune, stepsPerToken: 2)
            .Line(Instruments.Keys with { Volume = 0.12f }, tune, stepsPerToken: 2, transpose: 12, delay: 4)
            .Line(Instruments.Kick, "D3 . . . D3 . . . D3 . . . D3 . . .")
            .Line(Instruments.Brush, ". . . . C4 . . . . . . . C4 . . .")
            .Line(Instruments.Shaker, ". . C4 . . . C4 . . . C4 . . . C4 .")
            .Build();
    }
}
