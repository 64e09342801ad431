using Glimmock.Engine;
using Glimmock.Game.Sounds;

namespace Glimmock.Game.Tests.Sounds;

/// <summary>What the exported files show of every sound: heard, never clipped, whole, and the loops seamless.</summary>
public class SoundExportTests(ExportedSounds sounds) : IClassFixture<ExportedSounds>
{
    public static TheoryData<string> Effects => [.. GameSounds.Names.Where(n => !GameSounds.IsMusic(n) && !IsHum(n))];

    public static TheoryData<string> Loops => [.. GameSounds.Names.Where(n => GameSounds.IsMusic(n) || IsHum(n))];

    public static TheoryData<string> Music => [.. MusicLoops.Names];

    private static bool IsHum(string name) => EffectRecipes.Make(name).LoopLength > 0;

    [Fact]
    public void Every_sound_is_written_once_as_mono_16_bit_pcm()
    {
        Assert.Equal(GameSounds.Names.Count, sounds.Files.Count);
        Assert.Equal(46, sounds.Files.Count);
        foreach (var name in GameSounds.Names)
        {
            var wav = sounds[name];
            Assert.Equal((1, 16, Synthesizer.DefaultSampleRate), (wav.Channels, wav.Bits, wav.SampleRate));
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_whole_heard_under_the_music_and_silent_at_both_ends(string name)
    {
        var wav = sounds[name];
        var expected = (int)MathF.Ceiling(EffectRecipes.Make(name).Length * wav.SampleRate);

        Assert.Equal(expected, wav.Samples.Length);
        Assert.InRange(wav.Seconds, 0.02f, 2.5f);
        Assert.InRange(Peak(wav.Samples), 0.25f, QuietestMusicPeak() - 0.01f);
        Assert.True(Rms(wav.Samples) > 0.03f, $"{name} is nearly silent");
        // No click at either end: the sound rises from silence and dies back into it.
        Assert.InRange(MathF.Abs(wav.Samples[0]), 0f, 0.002f);
        Assert.InRange(MathF.Abs(wav.Samples[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_heard_never_clipped_and_continuous_across_its_seam(string name)
    {
        var s = sounds[name].Samples;

        Assert.InRange(Peak(s), 0.3f, 0.95f);
        Assert.True(Rms(s) > 0.05f, $"{name} is nearly silent");
        // The step from the last sample round to the first is no bigger than the steps on either side of it.
        var seam = MathF.Abs(s[0] - s[^1]);
        var around = MathF.Max(MaxStep(s.AsSpan(s.Length - 256)), MaxStep(s.AsSpan(0, 256)));
        Assert.True(seam <= around + 2f / 32767, $"{name} jumps by {seam} at its seam, steps around it are at most {around}");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_music_loop_runs_at_least_half_a_minute_before_it_comes_round(string name)
    {
        var wav = sounds[name];
        var s = wav.Samples;

        Assert.Equal((int)MathF.Ceiling(MusicLoops.Make(name).Length * wav.SampleRate), s.Length);
        Assert.True(wav.Seconds >= 30f, $"{name} is {wav.Seconds} s long");
        // It does not repeat itself inside: shifted by a half, a third or a quarter it is another piece.
        foreach (var parts in new[] { 2, 3, 4 })
            Assert.True(ShiftedDifference(s, s.Length / parts) > 0.5f, $"{name} repeats after 1/{parts} of its length");
    }

    private float QuietestMusicPeak() => MusicLoops.Names.Min(n => Peak(sounds[n].Samples));

    private static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var x in s)
            p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    private static float Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s)
            sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    private static float MaxStep(ReadOnlySpan<float> s)
    {
        var m = 0f;
        for (var i = 1; i < s.Length; i++)
            m = MathF.Max(m, MathF.Abs(s[i] - s[i - 1]));
        return m;
    }

    /// <summary>How far the loop is from itself moved round by <paramref name="shift"/>, against its own level.</summary>
    private static float ShiftedDifference(float[] s, int shift)
    {
        var diff = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var d = s[i] - s[(i + shift) % s.Length];
            diff += d * d;
        }
        return (float)Math.Sqrt(diff / s.Length) / Rms(s);
    }
}
