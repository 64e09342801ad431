/*
 * Tests how Score turns short text notation into the stepped tracks of a MusicPattern: single note
 * names, melody lines, chords and bass rhythms. Most tests build a one-bar score of 16 steps, then
 * read the tracks back directly or through Steps, which flattens them into one row of notes.
 */
using Glimmock.Engine;
using Glimmock.Game.Sounds;

namespace Glimmock.Game.Tests.Sounds;

public class ScoreTests
{
    private static readonly SynthVoice Voice = new();

    /// <summary>
    /// A number is 12 × (octave + 1) plus the semitone above C, so F#3 is 48 + 6 = 54. Rests,
    /// holds, unknown letters and a bad octave all give −1.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C#5", 73)]
    [InlineData("B1", 35)]
    [InlineData(".", -1)]
    [InlineData("-", -1)]
    [InlineData("H2", -1)]
    [InlineData("Cx", -1)]
    public void Note_names_become_note_numbers(string name, int note) => Assert.Equal(note, Score.ParseNote(name));

    /// <summary>Each step's note across all tracks (−1 for none), and each track's gate in steps.</summary>
    private static (int[] Notes, Dictionary<int, float> Gates) Steps(MusicPattern pattern)
    {
        var notes = Enumerable.Repeat(-1, pattern.StepCount).ToArray();
        var gates = new Dictionary<int, float>();
        foreach (var track in pattern.Tracks)
        {
            for (var i = 0; i < track.Steps.Length; i++)
            {
                if (track.Steps[i] < 0)
                    continue;
                // Two tracks may not start a note on the same step, or one would overwrite the
                // other; chords are therefore read without this helper.
                Assert.Equal(-1, notes[i]);
                // Transpose is added here, so the tests compare sounding pitches; gates are keyed
                // by the step a note starts on.
                notes[i] = track.Steps[i] + track.Transpose;
                gates[i] = track.Gate;
            }
        }
        return (notes, gates);
    }

    [Fact]
    public void A_line_holds_its_notes_for_their_steps_and_repeats_to_fill_the_piece()
    {
        // Eight tokens fill half the bar, so the line plays twice. C4 with two holds lasts 3 steps
        // less the 0.25 gap, 2.75; E4 has no hold and gets 0.75.
        var pattern = new Score("t", 120, 1).Line(Voice, "C4 - - . E4 . . .", gap: 0.25f).Build();
        var (notes, gates) = Steps(pattern);

        int[] once = [60, -1, -1, -1, 64, -1, -1, -1];
        Assert.Equal([.. once, .. once], notes);
        Assert.Equal(2.75f, gates[0]);
        Assert.Equal(0.75f, gates[4]);
        Assert.Equal(2.75f, gates[8]);
    }

    [Fact]
    public void Eighths_take_two_steps_and_an_echo_is_the_line_later_and_quieter_wrapping_round()
    {
        var pattern = new Score("t", 120, 1)
            .Line(Voice, ". . . . . . . A4", stepsPerToken: 2, gap: 0.5f, delay: 3, volume: 0.5f)
            .Build();
        var (notes, gates) = Steps(pattern);

        // The note of the last eighth sits on step 14, three steps later is step 1 of the next time round.
        Assert.Equal(69, notes[1]);
        // Just one note: the delay moves the line and adds no undelayed copy.
        Assert.Equal(1, notes.Count(n => n >= 0));
        // One token of two steps less the gap of 0.5.
        Assert.Equal(1.5f, gates[1]);
        Assert.Equal(Voice.Volume * 0.5f, Assert.Single(pattern.Tracks).Instrument.Volume);
    }

    /// <summary>
    /// Each tone goes to its first place at or above 55, so C comes out as G, C, E: 55, 60, 64.
    /// </summary>
    [Theory]
    [InlineData("Am", new[] { 57, 60, 64 })]
    [InlineData("C", new[] { 55, 60, 64 })]
    [InlineData("Bb", new[] { 58, 62, 65 })]
    [InlineData("Csus", new[] { 55, 60, 65 })]
    [InlineData("F#m", new[] { 57, 61, 66 })]
    public void A_chord_is_its_triad_held_for_the_bar_in_the_octave_above_the_lowest_note(string chord, int[] tones)
    {
        var pattern = new Score("t", 120, 1).Chords(Voice, chord, lowest: 55).Build();

        // Sorted, so the order of the tracks doesn't matter.
        Assert.Equal(tones, pattern.Tracks.Select(t => t.Steps[0]).Order());
        Assert.All(pattern.Tracks, t => Assert.Equal(15.7f, t.Gate, 3));
    }

    [Fact]
    public void A_bass_line_plays_each_chords_root_fifth_and_octave_through_its_rhythm()
    {
        // x is the root, o the fifth and ^ the octave. Each chord takes one 16-step bar: C from 36
        // gives 36, 43, 48, 36 and G gives 43, 50, 55, 43.
        var pattern = new Score("t", 120, 2).Bass(Voice, "C G", "x . o . ^ . . . x . . . . . . .", lowest: 36).Build();
        var (notes, _) = Steps(pattern);

        Assert.Equal([36, 43, 48, 36], notes[..16].Where(n => n >= 0));
        Assert.Equal([43, 50, 55, 43], notes[16..].Where(n => n >= 0));
    }
}
