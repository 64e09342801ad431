namespace Glimmock.Engine.Tests.Audio;

public class SynthesizerTests
{
    private static SoundRecipe Coin() => new SoundRecipe("coin")
        .Add(new SynthVoice { Wave = Waveform.Square, Frequency = 988, Duration = 0.06f, Volume = 0.6f, Envelope = Envelope.Blip })
        .Add(new SynthVoice { Wave = Waveform.Square, Start = 0.06f, Frequency = 1319, Duration = 0.12f, Volume = 0.6f, Envelope = Envelope.Blip });

    [Fact]
    public void A_recipe_renders_to_its_length_and_never_clips()
    {
        var loud = Coin();
        loud.Voices.Add(new SynthVoice { Wave = Waveform.Noise, Duration = 0.1f, Volume = 5f, LowPass = 2000 });
        var clip = Synthesizer.Render(loud);

        Assert.Equal(loud.Length, clip.Length, 2);
        var peak = 0f;
        foreach (var s in clip.Samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.79f, 0.8001f);
    }

    [Fact]
    public void Rendering_is_repeatable_noise_included()
    {
        var recipe = new SoundRecipe("burst").Add(new SynthVoice { Wave = Waveform.Noise, Duration = 0.05f });
        Assert.Equal(Synthesizer.Render(recipe).Samples.ToArray(), Synthesizer.Render(recipe).Samples.ToArray());
    }

    [Fact]
    public void A_sweep_rises_in_pitch()
    {
        // Count zero crossings in the first and last tenth of a rising sine.
        var clip = Synthesizer.Render(new SoundRecipe("rise").Add(new SynthVoice
        {
            Frequency = 200, EndFrequency = 800, Duration = 1f, Envelope = new Envelope(0, 0, 1, 0),
        }));
        var s = clip.Samples;
        var tenth = s.Length / 10;
        Assert.True(Crossings(s[^tenth..]) > 3 * Crossings(s[..tenth]));
    }

    [Fact]
    public void Music_loops_seamlessly_at_its_tempo()
    {
        var music = new MusicPattern("menu", 120, 4, 16)
            .Add(new MusicTrack(new SynthVoice { Wave = Waveform.Triangle, Envelope = Envelope.Pluck with { Release = 0.3f } }, 60, -1, 64, -1, 67, -1, 72, -1));
        var clip = Synthesizer.Render(music);
        // 16 sixteenths at 120 beats per minute is two seconds.
        Assert.Equal(2f, clip.Length, 2);
        // The last note's release wraps round to the start rather than being cut off.
        Assert.NotEqual(0f, clip.Samples[10]);
    }

    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.63f)]
    public void Notes_become_frequencies(int note, float hz) => Assert.Equal(hz, Synthesizer.NoteToFrequency(note), 1);

    private static int Crossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if (s[i - 1] < 0 != s[i] < 0)
                n++;
        }
        return n;
    }
}
