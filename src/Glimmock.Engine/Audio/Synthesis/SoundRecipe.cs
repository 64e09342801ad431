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

    public SoundRecipe Add(SynthVoice voice)
    {
        Voices.Add(voice);
        return this;
    }

    public float Length
    {
        get
        {
            var end = 0f;
            foreach (var v in Voices)
                end = MathF.Max(end, v.Start + v.Length);
            return end + EchoDelay * EchoCount;
        }
    }
}
