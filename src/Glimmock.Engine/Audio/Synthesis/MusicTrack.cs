namespace Glimmock.Engine;

/// <summary>
/// One instrument of a pattern: a note per step (MIDI numbers, -1 a rest), played with the instrument's voice.
/// A step's note is held for <see cref="Gate"/> of the step.
/// </summary>
public sealed class MusicTrack
{
    public MusicTrack(SynthVoice instrument, params int[] steps)
    {
        Instrument = instrument;
        Steps = steps;
    }

    public SynthVoice Instrument { get; }

    public int[] Steps { get; }

    public float Gate { get; init; } = 0.8f;

    public int Transpose { get; init; }
}
