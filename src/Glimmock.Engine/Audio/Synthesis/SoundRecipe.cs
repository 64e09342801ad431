namespace Glimmock.Engine;

/// <summary>A short sound made of voices; rendered once at start-up into a clip.</summary>
public sealed class SoundRecipe
{
    public SoundRecipe(string name) => Name = name;

    public string Name { get; }

    public List<SynthVoice> Voices { get; } = new();

    /// <summary>The loudest sample of the rendered clip; effects sit under the music's level.</summary>
    public float Peak { get; init; } = 0.8f;

    /// <summary>A tail of echoes (each one <see cref="EchoFeedback"/> as loud) after <see cref="EchoDelay"/> seconds.</summary>
    public float EchoDelay { get; init; }

    public float EchoFeedback { get; init; }

    public int EchoCount { get; init; }

    /// <summary>Seconds of a seamless loop (a hum that plays as long as its maker is there), or 0 for a sound that
    /// plays once. Whatever sounds past the end wraps to the start, so a voice that fades in and out over a little
    /// more than the loop cross-fades with itself at the seam.</summary>
    public float LoopLength { get; init; }

    public SoundRecipe Add(SynthVoice voice)
    {
        Voices.Add(voice);
        return this;
    }

    public float Length
    {
        get
        {
            if (LoopLength > 0)
                return LoopLength;
            var end = 0f;
            foreach (var v in Voices)
                end = MathF.Max(end, v.Start + v.Length);
            return end + EchoDelay * EchoCount;
        }
    }
}
