using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

/// <summary>The voices the music is played with: soft waves, slow attacks on the held parts, low-passed
/// percussion, so nothing in a loop is sharp. The pitch comes from each note; a swept voice keeps its sweep's ratio.</summary>
internal static class Instruments
{
    /// <summary>Held chords: a warm triangle that swells in and lingers.</summary>
    public static readonly SynthVoice Pad = new()
    {
        Wave = Waveform.Triangle, Volume = 0.11f, Envelope = new Envelope(0.35f, 0.5f, 0.75f, 0.9f), LowPass = 1100, Vibrato = 0.05f, VibratoRate = 4.5f,
    };

    /// <summary>A rounder pad for the menu.</summary>
    public static readonly SynthVoice SoftPad = Pad with { Wave = Waveform.Sine, Volume = 0.14f, LowPass = 0 };

    /// <summary>The tune: a plucked triangle, bright but soft-edged.</summary>
    public static readonly SynthVoice Pluck = new()
    {
        Wave = Waveform.Triangle, Volume = 0.3f, Envelope = new Envelope(0.004f, 0.22f, 0.35f, 0.22f), LowPass = 2600,
    };

    /// <summary>Struck keys: a sine that rings out.</summary>
    public static readonly SynthVoice Keys = new()
    {
        Wave = Waveform.Sine, Volume = 0.3f, Envelope = new Envelope(0.003f, 0.45f, 0.15f, 0.35f),
    };

    /// <summary>A wooden mallet: short and round.</summary>
    public static readonly SynthVoice Marimba = new()
    {
        Wave = Waveform.Sine, Volume = 0.32f, Envelope = new Envelope(0.002f, 0.16f, 0f, 0.08f),
    };

    /// <summary>A sighing, wavering lead, like a voice in the fog.</summary>
    public static readonly SynthVoice Wail = new()
    {
        Wave = Waveform.Sine, Volume = 0.22f, Envelope = new Envelope(0.12f, 0.3f, 0.7f, 0.5f), Vibrato = 0.3f, VibratoRate = 5.2f,
    };

    public static readonly SynthVoice Bass = new()
    {
        Wave = Waveform.Triangle, Volume = 0.38f, Envelope = new Envelope(0.006f, 0.18f, 0.6f, 0.1f), LowPass = 700,
    };

    /// <summary>A soft thump: a sine falling to a third of its pitch.</summary>
    public static readonly SynthVoice Kick = new()
    {
        Wave = Waveform.Sine, Frequency = 150, EndFrequency = 50, Volume = 0.5f, Envelope = new Envelope(0.002f, 0.16f, 0f, 0.04f),
    };

    /// <summary>A hush of high noise on the off-beats.</summary>
    public static readonly SynthVoice Shaker = new()
    {
        Wave = Waveform.Noise, Volume = 0.045f, Envelope = new Envelope(0.003f, 0.04f, 0f, 0.03f), LowPass = 6500,
    };

    /// <summary>A brushed snare: darker noise with a little body.</summary>
    public static readonly SynthVoice Brush = new()
    {
        Wave = Waveform.Noise, Volume = 0.12f, Envelope = new Envelope(0.004f, 0.1f, 0f, 0.07f), LowPass = 2800,
    };
}
