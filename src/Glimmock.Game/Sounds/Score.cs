using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

/// <summary>
/// A loop written as text, line by line, and turned into the step sequencer's tracks. A line has one token per
/// step: a note ("C4", "F#3", "Bb5"), "." for a rest or "-" to hold the note before one step longer; "|" between
/// bars is only for the eye; a token can stand for several steps (eighths are two). A line shorter than the piece
/// repeats. Notes of one length share a track whose gate
/// holds them that long, since a track gates all its notes alike.
/// </summary>
internal sealed class Score
{
    private static readonly int[] MajorTriad = [0, 4, 7];
    private static readonly int[] MinorTriad = [0, 3, 7];
    private static readonly int[] SusTriad = [0, 5, 7];

    private readonly MusicPattern pattern;

    public Score(string name, float beatsPerMinute, int bars, float peak = 0.7f)
    {
        Steps = bars * StepsPerBar;
        pattern = new MusicPattern(name, beatsPerMinute, StepsPerBeat, Steps) { Peak = peak };
    }

    public const int StepsPerBeat = 4;

    public const int StepsPerBar = 16;

    public int Steps { get; }

    public MusicPattern Pattern => pattern;

    /// <summary>Adds the notes of <paramref name="line"/>, each held for its steps less a small gap; a delayed,
    /// quieter copy of a line is its echo.</summary>
    public Score Line(SynthVoice instrument, string line, int stepsPerToken = 1, float gap = 0.15f, int transpose = 0, int delay = 0, float volume = 1f)
    {
        var voice = volume == 1f ? instrument : instrument with { Volume = instrument.Volume * volume };
        var tokens = Expand(Tokens(line), stepsPerToken);
        var tracks = new Dictionary<int, int[]>();
        var step = 0;
        while (step < Steps)
        {
            for (var i = 0; i < tokens.Count && step < Steps; i++, step++)
            {
                var note = ParseNote(tokens[i]);
                if (note < 0)
                    continue;
                var length = 1;
                while (i + length < tokens.Count && tokens[i + length] == "-")
                    length++;
                Place(tracks, length, (step + delay) % Steps, note);
            }
        }
        foreach (var (length, steps) in tracks)
            pattern.Add(new MusicTrack(voice, steps) { Gate = length - gap, Transpose = transpose });
        return this;
    }

    /// <summary>Holds a chord per token ("Am", "F", "Csus", "G7"; "," splits a bar in two), voiced in the octave
    /// from <paramref name="lowest"/> up.</summary>
    public Score Chords(SynthVoice instrument, string chords, int lowest = 55, float gap = 0.3f)
    {
        foreach (var line in ChordLines(chords, lowest))
            Line(instrument, line, gap: gap);
        return this;
    }

    /// <summary>A bass line from the chords' roots: in <paramref name="rhythm"/> "x" plays the root, "o" the fifth,
    /// "^" the root an octave up, "-" holds and "." rests; the rhythm repeats every bar.</summary>
    public Score Bass(SynthVoice instrument, string chords, string rhythm, int lowest = 36, float gap = 0.2f)
    {
        var bars = Bars(chords);
        var beat = Tokens(rhythm);
        var tokens = new List<string>(Steps);
        for (var bar = 0; tokens.Count < Steps; bar++)
        {
            var perBar = bars[bar % bars.Count];
            for (var s = 0; s < StepsPerBar; s++)
            {
                var chord = perBar[s * perBar.Length / StepsPerBar];
                var root = Lift(Root(chord), lowest);
                tokens.Add(beat[s % beat.Count] switch
                {
                    "x" => NoteName(root),
                    "o" => NoteName(root + 7),
                    "^" => NoteName(root + 12),
                    "-" => "-",
                    _ => ".",
                });
            }
        }
        return Line(instrument, string.Join(' ', tokens), gap: gap);
    }

    public MusicPattern Build() => pattern;

    private void Place(Dictionary<int, int[]> tracks, int length, int step, int note)
    {
        if (!tracks.TryGetValue(length, out var steps))
        {
            steps = new int[Steps];
            Array.Fill(steps, -1);
            tracks[length] = steps;
        }
        steps[step] = note;
    }

    private static IEnumerable<string> ChordLines(string chords, int lowest)
    {
        var bars = Bars(chords);
        var lines = new List<string>[3] { new(), new(), new() };
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var perBar = bars[bar];
            var span = StepsPerBar / perBar.Length;
            foreach (var chord in perBar)
            {
                var tones = Tones(chord, lowest);
                for (var v = 0; v < 3; v++)
                {
                    lines[v].Add(NoteName(tones[v]));
                    for (var s = 1; s < span; s++)
                        lines[v].Add("-");
                }
            }
        }
        return lines.Select(static l => string.Join(' ', l));
    }

    private static List<string[]> Bars(string chords)
    {
        var bars = new List<string[]>();
        foreach (var token in chords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            bars.Add(token.Split(','));
        return bars;
    }

    /// <summary>The chord's three tones, each lifted to the first of its pitch class at or above <paramref name="lowest"/>.</summary>
    private static int[] Tones(string chord, int lowest)
    {
        var root = Root(chord);
        var quality = chord[(chord.Length > 1 && chord[1] is '#' or 'b' ? 2 : 1)..];
        var intervals = quality.StartsWith("sus", StringComparison.Ordinal) ? SusTriad
            : quality.StartsWith('m') ? MinorTriad
            : MajorTriad;
        var tones = new int[3];
        for (var i = 0; i < 3; i++)
            tones[i] = Lift(root + intervals[i], lowest);
        Array.Sort(tones);
        return tones;
    }

    private static int Root(string chord) => ParseNote(chord[..(chord.Length > 1 && chord[1] is '#' or 'b' ? 2 : 1)] + "4");

    private static int Lift(int note, int lowest) => lowest + ((note - lowest) % 12 + 12) % 12;

    private static List<string> Expand(List<string> tokens, int stepsPerToken)
    {
        if (stepsPerToken <= 1)
            return tokens;
        var steps = new List<string>(tokens.Count * stepsPerToken);
        foreach (var t in tokens)
        {
            steps.Add(t);
            for (var k = 1; k < stepsPerToken; k++)
                steps.Add(t == "." ? "." : "-");
        }
        return steps;
    }

    private static List<string> Tokens(string line)
    {
        var tokens = new List<string>();
        foreach (var t in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (t != "|")
                tokens.Add(t);
        }
        return tokens;
    }

    /// <summary>A note name to its MIDI number ("A4" = 69, "C4" = 60), or −1 for anything that is not a note.</summary>
    internal static int ParseNote(string token)
    {
        if (token.Length < 2)
            return -1;
        var pc = token[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -100,
        };
        if (pc < 0)
            return -1;
        var at = 1;
        if (token[at] == '#')
        {
            pc++;
            at++;
        }
        else if (token[at] == 'b')
        {
            pc--;
            at++;
        }
        if (!int.TryParse(token.AsSpan(at), out var octave))
            return -1;
        return (octave + 1) * 12 + pc;
    }

    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    internal static string NoteName(int note) => Names[note % 12] + (note / 12 - 1);
}
