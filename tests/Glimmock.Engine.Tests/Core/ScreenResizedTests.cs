/*
 * Checks when ScreenResized tells its listeners that the screen size has changed. The tests set
 * Runtime.ScreenWidth or ScreenHeight between frames and then step the runtime, which compares the
 * size with the last frame's and calls the listeners at the start of the next one. They also pin
 * down what happens to the listener list across a process reset, during a telling, and in
 * allocation.
 */
namespace Glimmock.Engine.Tests.Core;

public class ScreenResizedTests : EngineTest
{
    [Fact]
    public void A_new_size_is_told_once_at_the_start_of_the_next_frame_before_its_starts_and_fixed_steps()
    {
        var journal = new List<string>();
        new GameObject("r").AddComponent<Recorder>(r => r.Journal = journal);
        ScreenResized.Subscribe(() => journal.Add($"resized {Screen.Width}x{Screen.Height}"));
        // Only the width is set, so the height stays at the 720 the reset left, hence "640x720".
        Runtime.ScreenWidth = 640;
        StepFrames(3);

        Assert.Equal(
            ["r.Awake", "r.OnEnable", "resized 640x720", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"],
            journal.Take(7));
        // Take(7) covers the first frame only. This looks at all three, so the two with an
        // unchanged size must stay quiet.
        Assert.Single(journal, l => l.StartsWith("resized", StringComparison.Ordinal));
    }

    [Theory]
    // sizes set before each of three frames; what the listener hears
    [InlineData(new[] { 1280, 720, 1280, 720, 1280, 720 }, new string[0])]
    [InlineData(new[] { 0, 0, 0, 0, 1280, 720 }, new[] { "0x0", "1280x720" })]
    [InlineData(new[] { 1280, 800, 1000, 800, 1000, 800 }, new[] { "1280x800", "1000x800" })]
    public void Only_a_size_that_differs_from_the_last_frame_is_told(int[] sizes, string[] heard)
    {
        var told = new List<string>();
        ScreenResized.Subscribe(() => told.Add($"{Screen.Width}x{Screen.Height}"));
        for (var i = 0; i < sizes.Length; i += 2)
        {
            Runtime.ScreenWidth = sizes[i];
            Runtime.ScreenHeight = sizes[i + 1];
            StepFrames(1);
        }

        Assert.Equal(heard, told);
    }

    [Fact]
    public void Listeners_of_an_earlier_runtime_are_never_told_again()
    {
        var old = 0;
        ScreenResized.Subscribe(() => old++);
        var fresh = ProcessState.Reset();
        var now = 0;
        ScreenResized.Subscribe(() => now++);

        // The Runtime property still holds the runtime from the constructor, so the new one has to
        // be driven through fresh.
        fresh.ScreenWidth = 800;
        fresh.StepFrames(1);

        Assert.Equal(0, old);
        Assert.Equal(1, now);
    }

    [Fact]
    public void A_listener_may_let_go_of_itself_or_of_a_later_one_and_one_added_meanwhile_hears_the_next_change()
    {
        var told = new List<string>();
        Action? first = null, second = null, third = null;
        Action late = () => told.Add("late");
        first = () =>
        {
            told.Add("first");
            ScreenResized.Unsubscribe(first!);
            ScreenResized.Unsubscribe(second!);
            ScreenResized.Subscribe(late);
        };
        second = () => told.Add("second");
        third = () => told.Add("third");
        ScreenResized.Subscribe(first);
        ScreenResized.Subscribe(second);
        ScreenResized.Subscribe(third);

        Runtime.ScreenWidth = 640;
        StepFrames(1);
        // The second listener is removed before its turn comes, and late joins too late for this
        // round.
        Assert.Equal(["first", "third"], told);

        told.Clear();
        Runtime.ScreenWidth = 320;
        StepFrames(1);
        Assert.Equal(["third", "late"], told);
    }

    [Fact]
    public void Telling_of_a_resize_every_frame_allocates_nothing()
    {
        var heard = 0;
        Action listener = () => heard++;
        ScreenResized.Subscribe(listener);
        StepFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // The width alternates between 1000 and 1001, so it differs from the last frame on
            // every pass and gives 200 tellings.
            Runtime.ScreenWidth = 1000 + i % 2;
            Runtime.Frame(0.02f);
            // Reusing one delegate keeps the test itself from allocating while the list is edited.
            ScreenResized.Unsubscribe(listener);
            ScreenResized.Subscribe(listener);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(200, heard);
        Assert.Equal(0, allocated);
    }
}
