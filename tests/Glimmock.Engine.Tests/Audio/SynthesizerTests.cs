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

    [Fact]
    public void A_looped_recipe_is_exactly_its_loop_long_and_joins_at_the_seam()
    {
        // A tone of whole cycles held over the loop, faded in and out over 0.05 s past it: the tail lands on the head.
        var hum = new SoundRecipe("hum") { LoopLength = 0.5f }
            .Add(new SynthVoice { Frequency = 200, Duration = 0.5f, Volume = 0.5f, Envelope = new Envelope(0.05f, 0f, 1f, 0.05f) });
        var clip = Synthesizer.Render(hum);
        var s = clip.Samples;

        Assert.Equal(22050, s.Length);
        // Steady through the seam: the level at the start is the level in the middle, not a fade-in from silence.
        Assert.InRange(Peak(s[..441]), 0.95f * Peak(s[11000..11441]), 1.05f * Peak(s[11000..11441]));
        var step = MathF.Abs(s[^1] - s[0]);
        Assert.True(step <= 1.1f * MaxStep(s[^64..]), $"the seam jumps by {step}");
    }

    [Fact]
    public void A_looped_recipe_echoes_round_its_seam()
    {
        var blip = new SoundRecipe("blip") { LoopLength = 1f, EchoDelay = 0.3f, EchoFeedback = 0.5f, EchoCount = 1 }
            .Add(new SynthVoice { Start = 0.8f, Frequency = 440, Duration = 0.05f, Envelope = Envelope.Pluck });
        var s = Synthesizer.Render(blip).Samples;

        // The echo of a blip at 0.8 s sounds at 1.1 s, which is 0.1 s into the next time round.
        Assert.True(Peak(s[4410..6615]) > 0.1f);
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var x in s)
            p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    private static float MaxStep(ReadOnlySpan<float> s)
    {
        var m = 0f;
        for (var i = 1; i < s.Length; i++)
            m = MathF.Max(m, MathF.Abs(s[i] - s[i - 1]));
        return m;
    }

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
