/*
 * Turns tracks of step notes into timed synthesizer voices. Add gathers the tracks and can be
 * chained; Voices then lazily yields one retuned copy of a track's instrument per sounding step,
 * with StepLength setting its start and duration.
 */
namespace Glimmock.Engine;

/// <summary>A small step sequencer: tracks of notes at a tempo, rendered into one seamless loop.</summary>
public sealed class MusicPattern
{
    public MusicPattern(string name, float beatsPerMinute, int stepsPerBeat, int steps)
    {
        if (beatsPerMinute <= 0 || stepsPerBeat <= 0 || steps <= 0)
            throw new ArgumentOutOfRangeException(nameof(steps), "a pattern needs a tempo and at least one step");
        Name = name;
        BeatsPerMinute = beatsPerMinute;
        StepsPerBeat = stepsPerBeat;
        StepCount = steps;
    }

    public string Name { get; }

    public float BeatsPerMinute { get; }

    public int StepsPerBeat { get; }

    public int StepCount { get; }

    public float Peak { get; init; } = 0.6f;

    public List<MusicTrack> Tracks { get; } = new();

    /// <summary>
    /// Seconds per step: 120 beats per minute at 4 steps per beat gives 60 / 120 / 4 = 0.125.
    /// </summary>
    public float StepLength => 60f / BeatsPerMinute / StepsPerBeat;

    public float Length => StepLength * StepCount;

    public MusicPattern Add(MusicTrack track)
    {
        Tracks.Add(track);
        return this;
    }

    internal IEnumerable<SynthVoice> Voices()
    {
        var step = StepLength;
        foreach (var track in Tracks)
        {
            for (var i = 0; i < StepCount; i++)
            {
                // A track shorter than the pattern repeats, a longer one is cut off; an empty one
                // rests throughout, which also avoids a modulo by zero.
                var note = track.Steps.Length == 0 ? -1 : track.Steps[i % track.Steps.Length];
                if (note < 0)
                    continue;
                var f = Synthesizer.NoteToFrequency(note + track.Transpose);
                // Keeps the instrument's sweep in proportion at any note: 440 to 220 gives 0.5, so
                // a note at 880 ends at 440.
                var ratio = track.Instrument.EndFrequency > 0 ? track.Instrument.EndFrequency / track.Instrument.Frequency : 1f;
                yield return track.Instrument with
                {
                    Start = i * step,
                    Duration = step * track.Gate,
                    Frequency = f,
                    EndFrequency = f * ratio,
                };
            }
        }
    }
}
