/*
 * Exercises the smaller window parts: the dialogs queue, plain and message windows, and the memory
 * use of repeated openings. The first three tests build a holder with BaseUIWindow or
 * UIMessageWindow, call Init, then open and close it directly. The allocation test instead drives
 * UIWindow animations frame by frame through the helpers of WindowTest.
 */
using Glimmock.Engine;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Tests.Ui.Windows;

public class WindowPiecesTests : WindowTest
{
    /// <summary>
    /// With 0 windows the loop is skipped and the first Update must already return false. With 3,
    /// the Update after each close returns true, true, false.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_dialogs_queue_opens_each_window_once_the_one_before_has_closed(int count)
    {
        var windows = new AbstractUIWindow[count];
        for (var i = 0; i < count; i++)
        {
            // The window shown is a separate object from its holder, and it starts inactive so
            // that only the queue can open it.
            var go = new GameObject("window " + i);
            go.SetActive(false);
            var w = new GameObject("holder " + i).AddComponent<BaseUIWindow>(b => b.obj = go);
            w.Init();
            windows[i] = w;
        }

        var queue = UIDialogsQueue.Create(windows);

        for (var i = 0; i < count; i++)
        {
            // Creating the queue already opens the first window. Updating while a window is open
            // must return true and must not move on to the next one.
            AssertOnlyOpen(windows, i);
            Assert.True(queue.Update());
            AssertOnlyOpen(windows, i);
            windows[i].Close();
            Assert.Equal(i < count - 1, queue.Update());
        }
        Assert.False(queue.Update());
        AssertOnlyOpen(windows, -1);
    }

    [Fact]
    public void A_plain_window_without_a_root_of_its_own_is_its_own_object()
    {
        // No obj is assigned, so Init has to fall back to the component's own object, which is why
        // closing deactivates w.GameObject.
        var w = new GameObject("plain").AddComponent<BaseUIWindow>();
        w.Init();

        w.Close();
        Assert.False(w.GameObject.ActiveSelf);
        Assert.False(w.isActive);
        w.Open();
        Assert.True(w.isActive);
    }

    /// <summary>
    /// Only {0} is replaced. The last row keeps {1} as plain text, where string.Format would throw
    /// for an index without an argument.
    /// </summary>
    [Theory]
    [InlineData("You got {0} coins", "25", "You got 25 coins")]
    [InlineData("{0}", "", "")]
    [InlineData("{1} and {0}", "25", "{1} and 25")]
    public void A_message_window_shows_its_message_in_its_format(string format, string message, string shown)
    {
        var root = new GameObject("coins received");
        root.SetActive(false);
        var text = new GameObject("text", root.Transform).AddComponent<TextLabel>();
        var w = new GameObject("holder").AddComponent<UIMessageWindow>(m =>
        {
            m.obj = root;
            m.text = text;
            m.messageFormat = format;
        });
        w.Init();

        w.Open(message);

        Assert.Equal(shown, text.Text);
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void Opening_and_closing_windows_once_they_have_been_shown_allocates_nothing()
    {
        MakeBackFade();
        var a = ScalingWindow("A");
        var b = ScalingWindow("B", z: -1);
        var f = FadingWindow("F");
        var closeA = new GameObject("close A").AddComponent<UIDeactiveWindow>(d => d.window = a);

        // The waits outlast the animations: a scaling window takes nine more frames to reach full
        // size on its first opening and five to hide, a fading one four and five. Each cycle
        // therefore ends with its windows closed, ready for the next.
        void Cycle()
        {
            a.GameObject.SetActive(true);
            StepFrames(15);
            // A closes by its button and B is pending; then B opens, closes, and the fading window takes a turn
            closeA.DeactiveWindow();
            Manager.window = b.GameObject;
            StepFrames(10);
            b.GameObject.SetActive(true);
            StepFrames(15);
            Close(b);
            StepFrames(15);
            f.GameObject.SetActive(true);
            StepFrames(8);
            Close(f);
            StepFrames(8);
        }

        // Two unmeasured cycles let first-time costs, such as growing buffers, happen before the
        // counter is read. The counter covers just the current thread.
        Cycle();
        Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Cycle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(a.GameObject.ActiveSelf || b.GameObject.ActiveSelf || f.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Pass -1 for open to require that no window is active, since no index matches it.
    /// </summary>
    private static void AssertOnlyOpen(AbstractUIWindow[] windows, int open)
    {
        for (var i = 0; i < windows.Length; i++)
            Assert.Equal(i == open, windows[i].isActive);
    }
}
