/*
 * Checks that a recorded run plays back exactly: the same input, times, screen and application
 * state in each frame, from the same seed, date, device id and settings. A test records to a
 * temporary file, closes the recorder, loads the file, resets the process onto the replay's clock
 * and only then begins the replay on the new runtime. Frames are compared as lines of text written
 * by a probe component, once while recording and once while replaying. Another test counts
 * allocated bytes on both sides.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Replay;

public sealed class RecordingTests : EngineTest, IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps tests from sharing a file. Deleting it in Dispose is
    /// fine even when no recording was made, as File.Delete ignores a missing file.
    /// </summary>
    private readonly string path = Path.Combine(Path.GetTempPath(), $"glimmock-rec-{Guid.NewGuid():N}.glrec");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void A_replay_gives_every_frame_what_the_recorded_one_read()
    {
        var recorded = Record(driver =>
        {
            driver.Script.Tap(new Vector2(10, 20));
            driver.Step();
            driver.Script.PressKey(Key.PadSouth);
            // The fractions and the minus sign show that positions survive as floats and are not
            // rounded to pixels.
            driver.Script.AddTouch(new Touch(4, TouchPhase.Moved, new Vector2(1.5f, -2.25f)));
            driver.Runtime.Frame(0.031f);
            driver.Script.ReleaseKey(Key.PadSouth);
            // One plain letter, one accented letter and one character outside the 16-bit range,
            // which takes two chars in a C# string.
            driver.Script.Type("añ😀");
            driver.Script.PressBack();
            // Moves the wall clock on without a frame, so the recorded clock can't be worked out
            // from the frame lengths alone.
            Clock.Advance(1.25);
            driver.Step();
            // The window is resized, loses focus and is minimised for a frame.
            driver.Runtime.ScreenWidth = 640;
            driver.Runtime.ScreenHeight = 400;
            Application.IsFocused = false;
            Application.IsPaused = true;
            // The replay must give what the engine made of this unusable length when it was
            // recorded. The frame also counts although the game is paused.
            driver.Runtime.Frame(float.NaN);
            Application.IsPaused = false;
            driver.Step(2);
        });

        var replayed = Replay();

        // One step, the 0.031 frame, one step, the NaN frame and two steps make 6. The count also
        // keeps two empty lists from passing as equal.
        Assert.Equal(6, recorded.Count);
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void A_replay_starts_where_the_recording_did_and_plays_over_a_copy_of_the_settings()
    {
        GameRandom.Shared.Seed(99);
        // Draws one number first, so the generator is no longer at its start. Recording must
        // rewind it to seed 99, or its next number would be the second of the sequence.
        GameRandom.Shared.NextUInt();
        var firstOfSeed = new GameRandom(99).NextUInt();
        LocalClock.SetFixed(new DateTime(2026, 12, 24, 18, 30, 0));
        Device.UniqueIdentifier = "recorded-device";
        var player = new MemorySettingsStore();
        player.SetInt("best", 120);
        player.SetString("name", "Ann");
        Prefs.Store = player;
        using (RunRecorder.Start(path, Runtime))
        {
            // From its start the recorded run draws its seed's own sequence and its clock runs on the frames.
            Assert.Equal(firstOfSeed, GameRandom.Shared.NextUInt());
            // 50 frames of 0.1 s move the local clock by 5 s, although it was fixed before the
            // recording started.
            Runtime.StepFrames(50, 0.1f);
            Assert.Equal(new DateTime(2026, 12, 24, 18, 30, 5), LocalClock.Now);
        }

        Assert.True(RunReplay.TryLoad(path, out var replay, out var problem), problem);
        // The reset comes before Begin: it makes the new runtime on the replay's clock, and Begin
        // then puts the recorded seed, date, device id and settings in place.
        var runtime = ProcessState.Reset(replay.Clock);
        replay.Begin(runtime);
        Assert.Equal(firstOfSeed, GameRandom.Shared.NextUInt());
        Assert.Equal(new DateTime(2026, 12, 24, 18, 30, 0), LocalClock.Now);
        Assert.Equal("recorded-device", Device.UniqueIdentifier);
        Assert.Equal(120, Prefs.GetInt("best"));
        Assert.Equal("Ann", Prefs.GetString("name"));

        // Written during the replay to show that it lands in the copy: the player's own store
        // still says 120 at the end.
        Prefs.SetInt("best", 500);
        while (!replay.Finished)
            runtime.Frame(1f);
        // The frames were asked for at 1 s each, yet only 5 s have passed, so the recorded lengths
        // count and not the ones given.
        Assert.Equal(new DateTime(2026, 12, 24, 18, 30, 5), LocalClock.Now);
        Assert.Equal(120, player.GetInt("best"));
        Assert.NotSame(player, Prefs.Store);
    }

    [Fact]
    public void While_a_replay_plays_no_other_source_is_read()
    {
        Record(driver => driver.Step(3));
        Assert.True(RunReplay.TryLoad(path, out var replay, out _));
        var runtime = ProcessState.Reset(replay.Clock);
        var live = new InputDriver(runtime);
        replay.Begin(runtime);

        // The live driver belongs to the same runtime and its click would normally arrive as a
        // touch; during the replay it must not.
        live.Click(new Vector2(3, 3));

        Assert.Equal(0, runtime.Input.TouchCount);
        // A replay that has begun can't be begun again, not even on a fresh runtime.
        Assert.Throws<InvalidOperationException>(() => replay.Begin(ProcessState.Reset()));
    }

    [Fact]
    public void Recording_and_replaying_allocate_nothing_frame_after_frame()
    {
        long recording;
        using (var recorder = RunRecorder.Start(path, Runtime))
        {
            var driver = new InputDriver(Runtime);
            // A warm-up, so that first-time costs such as growing buffers fall outside the count.
            // The replay below gets the same 100 frames.
            Busy(driver, 100);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Busy(driver, 2000);
            recording = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(2100, recorder.Frames);
        }

        Assert.True(RunReplay.TryLoad(path, out var replay, out _));
        var runtime = ProcessState.Reset(replay.Clock);
        replay.Begin(runtime);
        runtime.StepFrames(100);
        var start = GC.GetAllocatedBytesForCurrentThread();
        runtime.StepFrames(2000);
        var replaying = GC.GetAllocatedBytesForCurrentThread() - start;

        // Both differences are compared at once, so a failure shows which side allocated. Finished
        // then confirms that the 100 and 2000 frames used up the 2100 recorded.
        Assert.Equal((0L, 0L), (recording, replaying));
        Assert.True(replay.Finished);
    }

    // Every frame a finger drags, a key is held and a character is typed.
    private static void Busy(InputDriver driver, int frames)
    {
        driver.Script.PressKey(Key.Space);
        for (var i = 0; i < frames; i++)
        {
            // x runs through 0 to 6 and starts over, so the finger is at a new place in each
            // frame.
            driver.Script.AddTouch(new Touch(1, TouchPhase.Moved, new Vector2(i % 7, 3)));
            driver.Script.Type("x");
            driver.Step();
        }
    }

    private List<string> Record(Action<InputDriver> play)
    {
        var frames = new List<string>();
        new GameObject("probe").AddComponent<FrameProbe>(p => p.frames = frames);
        // Leaving the using block closes the file, which has to happen before Replay can load it.
        using (RunRecorder.Start(path, Runtime))
            play(new InputDriver(Runtime));
        return frames;
    }

    private List<string> Replay()
    {
        Assert.True(RunReplay.TryLoad(path, out var replay, out var problem), problem);
        var runtime = ProcessState.Reset(replay.Clock);
        replay.Begin(runtime);
        var frames = new List<string>();
        // The reset has replaced the runtime, so the replay needs a probe of its own, added before
        // the first frame is played.
        new GameObject("probe").AddComponent<FrameProbe>(p => p.frames = frames);
        while (!replay.Finished)
            runtime.Frame(1f / 60);
        return frames;
    }

    /// <summary>Writes down, each frame, everything the frame read from outside.</summary>
    private sealed class FrameProbe : Behaviour
    {
        public List<string> frames = new();

        protected override void Update()
        {
            var input = Engine.Input.State;
            var pointers = string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}:{t.Kind}@{t.Position.X},{t.Position.Y}"));
            var keys = string.Join(" ", Enumerable.Range(0, input.KeyCount).Select(i => input.GetKeyRecord(i)));
            var typed = string.Concat(Enumerable.Range(0, input.TypedCount).Select(i => input.GetTyped(i).ToString()));
            // R writes a float so that it reads back as the same value; two times that differ only
            // in the last bit therefore give different lines and fail the comparison.
            frames.Add($"dt {Time.UnscaledDeltaTime:R} wall {Time.RealtimeSinceStartupAsDouble:R} screen {Screen.Width}x{Screen.Height} "
                + $"focus {Application.IsFocused} paused {Application.IsPaused} back {input.BackPressed} | {pointers} | {keys} | {typed}");
        }
    }
}
