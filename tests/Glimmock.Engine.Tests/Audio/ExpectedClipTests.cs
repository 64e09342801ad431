/*
 * Follows a source whose clip is announced with AudioLibrary.Expect before it is registered. Each
 * waiting test announces "late", asks a source to play it, and calls Arrive to register the clip.
 * The source then starts on a later frame, unless something in between cancelled or paused the
 * wait. The order matters: expecting a name that is already registered has no effect.
 */
namespace Glimmock.Engine.Tests.Audio;

/// <summary>A clip that is still being made: sources wait for it quietly and start when it arrives.</summary>
public sealed class ExpectedClipTests : AudioTest
{
    /// <summary>
    /// 100 samples at a rate of 100 make the clip one second long.
    /// </summary>
    private static void Arrive() => AudioLibrary.Register(new AudioClipData("late", 100, new float[100]));

    /// <summary>
    /// Counts the warnings in the in-memory log that mention the clip, with an exact,
    /// case-sensitive match.
    /// </summary>
    private static int WarningsAbout(string clip)
    {
        var n = 0;
        foreach (var line in Log.Memory.Lines)
        {
            if (line.Level == LogLevel.Warning && line.Message.Contains(clip, StringComparison.Ordinal))
                n++;
        }
        return n;
    }

    [Fact]
    public void A_source_asked_for_an_expected_clip_waits_without_a_warning_and_starts_the_frame_it_arrives()
    {
        var output = new RecordingAudioOutput();
        Glimmock.Engine.Audio.Output = output;
        AudioLibrary.Expect("late");
        var source = Source("late", loop: true);
        source.Play();
        // A full second of waiting, as long as the clip itself, must not use up any of its playing
        // time.
        StepQuarters(4);

        Assert.True(source.IsWaiting);
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Calls);

        Arrive();
        StepQuarters(1);

        Assert.False(source.IsWaiting);
        Assert.True(source.IsPlaying);
        Assert.Equal(["play late at 0"], output.Calls);
        Assert.Equal(0, WarningsAbout("late"));
    }

    [Theory]
    // what happens to the waiting source before the clip arrives, and whether it plays after
    [InlineData("nothing", true)]
    [InlineData("pause", false)]
    [InlineData("pause and resume", true)]
    [InlineData("stop", false)]
    [InlineData("deactivate", false)]
    [InlineData("another clip", false)]
    public void A_waiting_source_keeps_what_it_was_told_while_it_waits(string meanwhile, bool playsAfter)
    {
        AudioLibrary.Expect("late");
        var source = Source("late", loop: true);
        source.Play();
        StepQuarters(1);
        // "nothing" matches no case on purpose and leaves the wait untouched.
        switch (meanwhile)
        {
            case "pause":
                source.Pause();
                break;
            case "pause and resume":
                source.Pause();
                source.UnPause();
                break;
            case "stop":
                source.Stop();
                break;
            case "deactivate":
                source.GameObject.SetActive(false);
                // Coming back does not revive the wait, because the source was made without
                // PlayOnAwake.
                source.GameObject.SetActive(true);
                break;
            case "another clip":
                // "coin" is already registered, yet the source must stay silent: changing the clip
                // drops the wait and does not start the new one.
                source.Clip = "coin";
                break;
        }

        Arrive();
        StepQuarters(1);

        Assert.Equal(playsAfter, source.IsPlaying);
        // A pause outlives the clip's arrival, whereas the other cases end with the source not
        // paused.
        Assert.Equal(meanwhile == "pause", source.IsPaused);
    }

    [Fact]
    public void A_paused_wait_starts_from_the_beginning_when_resumed_after_the_clip_came()
    {
        AudioLibrary.Expect("late");
        var source = Source("late");
        source.Play();
        source.Pause();
        Arrive();
        StepQuarters(2);
        Assert.True(source.IsPaused);

        source.UnPause();
        StepQuarters(2);

        Assert.True(source.IsPlaying);
        // Two frames since UnPause make 0.5 s; the two that passed while paused after the arrival
        // are not counted.
        Assert.Equal(0.5f, source.Time);
    }

    [Fact]
    public void Only_a_name_not_yet_registered_is_expected()
    {
        // AudioTest's constructor has already registered "beep", so this call changes nothing.
        AudioLibrary.Expect("beep");
        AudioLibrary.Expect("late");
        Assert.False(AudioLibrary.IsExpected("beep"));
        Assert.True(AudioLibrary.IsExpected("late"));

        Arrive();

        Assert.False(AudioLibrary.IsExpected("late"));
        var source = Source("late");
        source.Play();
        // With the clip registered, Play takes effect at once, with no frame needed.
        Assert.True(source.IsPlaying);
    }
}
