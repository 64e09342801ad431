namespace Glimmock.Engine;

/// <summary>
/// One sounding part of a recipe: a waveform swept from one pitch to another (exponentially, as the ear hears
/// pitch), shaped by an envelope, optionally darkened by a low-pass filter (noise bursts want that).
/// </summary>
public sealed record SynthVoice
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Seconds from the start of the sound.</summary>
    public float Start { get; init; }

    /// <summary>How long the note is held before its release.</summary>
    public float Duration { get; init; } = 0.1f;

    public float Frequency { get; init; } = 440f;

    /// <summary>Where the pitch ends up at the end of the held part; equal to <see cref="Frequency"/> for a steady note.</summary>
    public float EndFrequency { get; init; }

    public float Volume { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Blip;

    /// <summary>Low-pass cut-off in Hz; 0 leaves the sound as it is.</summary>
    public float LowPass { get; init; }

    /// <summary>Pulse width of the square wave, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato depth in semitones and its rate in Hz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 6f;

    public float Length => Duration + Envelope.Release;
}
