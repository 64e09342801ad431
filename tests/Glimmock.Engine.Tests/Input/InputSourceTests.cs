/*
 * Covers the way input reaches a frame, from raw key records in InputState, through sources
 * registered on the runtime, to the InputDriver that plays a user. Sources are read first in a
 * frame, so that its fixed steps already see the new records. The last test applies the same idea
 * to time: the wall clock is read once per frame and shared by all callbacks. The private classes
 * at the end are the sources, probes and clock that the tests plug in.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Input;

public class InputSourceTests : EngineTest
{
    [Theory]
    // the key's records in one frame → went down, went up, is down
    [InlineData("Down", true, false, true)]
    [InlineData("Held", false, false, true)]
    [InlineData("Up", false, true, false)]
    // Pressed and let go between two frames: both transitions, and not down at the end.
    [InlineData("Down Up", true, true, false)]
    [InlineData("", false, false, false)]
    public void Key_records_answer_the_key_questions(string phases, bool down, bool up, bool held)
    {
        var input = new InputState();
        // This record belongs to an earlier frame. If BeginFrame did not drop it, the row with no
        // phases would answer that the key is held.
        input.AddKey(Key.Space, KeyPhase.Held);
        input.BeginFrame();
        // Removing empty entries turns "" into no records at all, where Enum.Parse would throw on
        // an empty name.
        foreach (var p in phases.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            input.AddKey(Key.Space, Enum.Parse<KeyPhase>(p));

        Assert.Equal((down, up, held), (input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space), input.GetKey(Key.Space)));
        Assert.False(input.GetKey(Key.Enter));
    }

    [Fact]
    public void Sources_are_read_in_order_before_anything_else_in_the_frame()
    {
        var seen = new List<string>();
        var probe = new GameObject("probe").AddComponent<FrameProbe>(p => p.seen = seen);
        Runtime.AddInputSource(new NamedSource("first", seen, 1));
        Runtime.AddInputSource(new NamedSource("second", seen, 2));
        StepFrames(2);

        // Each source sees the frame count the last frame left; the frame's first fixed step sees both records.
        Assert.Equal(["first@0", "second@0", "fixed 1,2", "first@1", "second@1", "fixed 1,2"], seen);
        Assert.NotNull(probe);
    }

    [Fact]
    public void A_failing_source_is_reported_as_a_game_callback_is()
    {
        Runtime.AddInputSource(new FailingSource());

        // The source throws InvalidDataException, but what surfaces is an
        // InvalidOperationException naming the failed Read. It reaches the test because EngineTest
        // sets RethrowExceptions.
        var e = Assert.Throws<InvalidOperationException>(() => StepFrames(1));
        Assert.Contains("Read failed", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_driver_holds_keys_and_buttons_across_frames_until_released()
    {
        var driver = new InputDriver(Runtime);
        var keys = new List<string>();
        var pointers = new List<string>();
        // Takes down the state of the frame last run. The driver calls step the runtime
        // themselves, so one Note after each call is enough.
        void Note()
        {
            var input = Runtime.Input;
            keys.Add(string.Join(" ", Enumerable.Range(0, input.KeyCount).Select(i => input.GetKeyRecord(i).Phase)));
            pointers.Add(string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}")));
        }

        driver.PressKey(Key.A);
        Note();
        // Without the release the button stays down, which lets the next frames show it moving,
        // resting and ending. Button 1 appears as finger -1.
        driver.Click(new Vector2(5, 5), button: 1, release: false);
        Note();
        driver.MoveMouse(new Vector2(9, 5));
        Note();
        driver.ReleaseKey(Key.A);
        Note();
        driver.ReleaseMouse(1);
        Note();
        // Note sees only the last frame of the tap, in which finger 0 lifts.
        driver.Tap(new Vector2(1, 1));
        Note();

        Assert.Equal(["Down", "Held", "Held", "Up", "", ""], keys);
        Assert.Equal(["", "-1:Began", "-1:Moved", "-1:Stationary", "-1:Ended", "0:Ended"], pointers);
    }

    [Fact]
    public void Typed_text_and_the_back_key_arrive_in_one_frame_and_are_gone_the_next()
    {
        var driver = new InputDriver(Runtime);
        // The emoji is a surrogate pair in UTF-16, so both halves must come back together and in
        // order.
        driver.Script.Type("hé😀!");
        driver.Script.PressBack();
        driver.Step();

        var input = Runtime.Input;
        Assert.Equal("hé😀!", string.Concat(Enumerable.Range(0, input.TypedCount).Select(i => input.GetTyped(i).ToString())));
        Assert.True(input.BackPressed);
        // Nothing was scripted for this step, so whatever is still there would have leaked from
        // the frame before.
        driver.Step();
        Assert.Equal(0, Runtime.Input.TypedCount);
        Assert.False(Runtime.Input.BackPressed);
    }

    [Fact]
    public void A_frame_sees_one_reading_of_the_wall_clock_and_between_frames_it_reads_live()
    {
        var clock = new TickingClock();
        var runtime = ProcessState.Reset(clock);
        var readings = new List<double>();
        new GameObject("reader").AddComponent<ClockReader>(r => r.readings = readings);
        runtime.Frame(0.02f);

        // Every read ticks the clock on; within the frame they all agree.
        Assert.Equal(3, readings.Count);
        Assert.All(readings, r => Assert.Equal(readings[0], r));
        Assert.True(runtime.RealtimeSeconds > readings[0]);
    }

    private sealed class NamedSource(string name, List<string> seen, int id) : IInputSource
    {
        public void Read(InputState input)
        {
            seen.Add($"{name}@{Time.FrameCount}");
            input.AddTouch(id, TouchPhase.Began, Vector2.Zero);
        }
    }

    private sealed class FailingSource : IInputSource
    {
        public void Read(InputState input) => throw new InvalidDataException("no device");
    }

    private sealed class FrameProbe : Behaviour
    {
        public List<string> seen = new();
        /// <summary>
        /// No frame count equals -1, so the first fixed step is recorded too.
        /// </summary>
        private int lastFrame = -1;

        protected override void FixedUpdate()
        {
            // A frame may run several fixed steps; only the first is recorded, as that is the one
            // that must already see the input.
            if (Time.FrameCount == lastFrame)
                return;
            lastFrame = Time.FrameCount;
            seen.Add("fixed " + string.Join(",", Engine.Input.State.Touches.Select(t => t.FingerId)));
        }
    }

    private sealed class ClockReader : Behaviour
    {
        public List<double> readings = new();

        protected override void FixedUpdate() => readings.Add(Time.RealtimeSinceStartupAsDouble);

        protected override void Update() => readings.Add(Time.RealtimeSinceStartupAsDouble);

        protected override void LateUpdate() => readings.Add(Time.RealtimeSinceStartupAsDouble);
    }

    private sealed class TickingClock : IWallClock
    {
        private double now;

        /// <summary>
        /// Each read moves the time on by a millisecond, so equal readings can only come from one
        /// shared read.
        /// </summary>
        public double Seconds => now += 0.001;
    }
}
