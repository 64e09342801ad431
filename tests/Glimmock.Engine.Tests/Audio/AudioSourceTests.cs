/*
 * Drives audio sources through game time and checks their state, their clock and what they ask of
 * the output. Frames are stepped by hand, mostly in quarter seconds, so the one-second "beep" clip
 * lasts exactly four of them at normal pitch. Tests that care about output calls assign a
 * RecordingAudioOutput before playing, since it notes only what happens after that.
 */
namespace Glimmock.Engine.Tests.Audio;

public sealed class AudioSourceTests : AudioTest
{
    [Fact]
    public void A_one_second_clip_stops_after_one_second_of_game_time()
    {
        var source = Source();
        source.Play();
        StepQuarters(3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.Time);
        StepQuarters(1);
        Assert.False(source.IsPlaying);
        // Running out rewinds the clock to 0 rather than leaving it at the clip's end.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Pitch_runs_the_clock_faster()
    {
        var source = Source();
        // At double pitch each quarter-second frame advances the clip by 0.5 s, so the second
        // frame ends it.
        source.Pitch = 2f;
        source.Play();
        StepQuarters(1);
        Assert.True(source.IsPlaying);
        StepQuarters(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pausing_stops_the_clock_until_unpaused()
    {
        var output = new RecordingAudioOutput();
        Glimmock.Engine.Audio.Output = output;
        var source = Source();
        source.Play();
        StepQuarters(2);
        source.Pause();
        // Two seconds pass, twice the clip's length, so a clock that kept running would have ended
        // the clip.
        StepQuarters(8);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time);

        source.UnPause();
        StepQuarters(1);
        Assert.True(source.IsPlaying);
        StepQuarters(1);
        Assert.False(source.IsPlaying);
        // The closing "stop" comes from the clip running out, as the test never calls Stop.
        // Resuming is reported as "resume", not as a second "play".
        Assert.Equal(["play beep at 0", "pause", "resume", "stop"], output.Calls);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        var source = Source(loop: true);
        source.Play();
        // 13 × 0.25 = 3.25 s, which is three full rounds and 0.25 s into the fourth.
        StepQuarters(13);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Taking_a_source_out_of_the_frame_stops_its_voice_and_one_shots(string how)
    {
        var output = new RecordingAudioOutput();
        Glimmock.Engine.Audio.Output = output;
        var source = Source(loop: true);
        source.Play();
        source.PlayOneShot("coin");
        StepQuarters(1);

        switch (how)
        {
            case "deactivate":
                source.GameObject.SetActive(false);
                break;
            case "disable":
                source.Enabled = false;
                break;
            default:
                EngineObject.Destroy(source.GameObject);
                break;
        }
        StepQuarters(1);

        Assert.False(source.IsPlaying);
        // Just the last entry is compared, because the play and the one-shot were recorded before
        // it. It has to be "stop all", which also covers the one-shot.
        Assert.Equal("stop all", output.Calls[^1]);
    }

    [Fact]
    public void Play_on_awake_starts_over_each_time_the_object_comes_back()
    {
        // No frame is stepped before the first check: the source plays as soon as it has been
        // added with PlayOnAwake set.
        var source = Source(playOnAwake: true);
        Assert.True(source.IsPlaying);
        StepQuarters(2);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        // The clock stood at 0.5 s before the object went inactive, so 0 proves a restart and not
        // a resume.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_missing_clip_is_warned_about_once_and_plays_nothing()
    {
        var output = new RecordingAudioOutput();
        Glimmock.Engine.Audio.Output = output;
        // Two sources make four requests for the same missing name, so a warning remembered per
        // source or per call would be counted more than once.
        var a = Source("boom");
        var b = Source("boom");
        a.Play();
        a.Play();
        b.Play();
        b.PlayOneShot("boom");

        Assert.False(a.IsPlaying);
        Assert.False(b.IsPlaying);
        Assert.Empty(output.Calls);
        var warnings = 0;
        foreach (var line in Log.Memory.Lines)
        {
            if (line.Level == LogLevel.Warning && line.Message.Contains("'boom'", StringComparison.Ordinal))
                warnings++;
        }
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void The_output_hears_volume_times_master_volume_and_silence_when_muted()
    {
        var output = new RecordingAudioOutput();
        Glimmock.Engine.Audio.Output = output;
        Glimmock.Engine.Audio.MasterVolume = 0.5f;
        var source = Source(loop: true);
        source.Volume = 0.8f;
        source.Play();
        // 0.8 × 0.5 = 0.4 reaches the output with Play itself, without a frame in between.
        Assert.Equal(0.4f, output.LastVolume, 5);

        Glimmock.Engine.Audio.Muted = true;
        // Muting reaches a voice that is already playing through the next frame's update.
        StepQuarters(1);
        Assert.Equal(0f, output.LastVolume);
        Assert.True(source.IsPlaying); // muting silences, it does not stop

        Glimmock.Engine.Audio.Muted = false;
        source.PlayOneShot("coin", 0.5f);
        // The one-shot's own scale joins the product: 0.5 × 0.8 × 0.5 = 0.2.
        Assert.Equal(0.2f, output.LastVolume, 5);
    }

    [Fact]
    public void A_frame_with_playing_sources_allocates_nothing()
    {
        // Alternating looping and non-looping sources puts both kinds under the measurement.
        for (var i = 0; i < 100; i++)
            Source(loop: i % 2 == 0).Play();
        // These frames let one-time allocations happen before counting starts.
        StepFrames(10);

        // The counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
