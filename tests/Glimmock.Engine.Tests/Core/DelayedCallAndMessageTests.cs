/*
 * Checks the two ways to call a method by name: delayed through Invoke and InvokeRepeating, and at
 * once through SendMessage. Recorder components are the targets, and their journals show which
 * calls arrived and with what argument. Delays run on game time, which StepFrames moves on by 0.02
 * s a frame. Failed lookups show up as error lines in Log.Memory, which the tests count.
 */
namespace Glimmock.Engine.Tests.Core;

public class DelayedCallAndMessageTests : EngineTest
{
    [Fact]
    public void Delayed_call_runs_its_own_private_method_after_game_time()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        StepFrames(1);
        r.Journal.Clear();
        // "Later" is private to the recorder, so no nameof can reach it from here.
        r.Invoke("Later", 0.1f);
        Assert.True(r.IsInvoking("Later"));
        // Four frames make 0.08 s, short of the 0.1 s delay; the fifth reaches it.
        StepFrames(4);
        Assert.DoesNotContain("r.Later", r.Journal);
        StepFrames(1);
        Assert.Contains("r.Later", r.Journal);
        // Without a name the question covers every pending call, so a single call must leave
        // nothing queued after it has run.
        Assert.False(r.IsInvoking());
    }

    /// <summary>
    /// Cancelling by name leaves the other call on the same component pending. Destruction takes
    /// effect at the end of the first frame, at 0.02 s, so b is gone before its call falls due at
    /// 0.05 s.
    /// </summary>
    [Fact]
    public void Cancel_and_destruction_drop_delayed_calls()
    {
        var a = new GameObject("a").AddComponent<Recorder>();
        var b = new GameObject("b").AddComponent<Recorder>();
        a.Invoke("Later", 0.05f);
        a.Invoke(nameof(Recorder.Ping), 0.05f);
        b.Invoke("Later", 0.05f);
        a.CancelInvoke("Later");
        Assert.True(a.IsInvoking(nameof(Recorder.Ping)));
        EngineObject.Destroy(b.GameObject);
        StepFrames(10);
        Assert.Contains("r.Ping", a.Journal);
        Assert.DoesNotContain("r.Later", a.Journal);
        Assert.DoesNotContain("r.Later", b.Journal);
    }

    [Fact]
    public void Unknown_method_is_an_error_not_a_crash()
    {
        var a = new GameObject("a").AddComponent<Recorder>();
        a.Invoke("NoSuchThing", 0.1f);
        // No frame has passed yet: the name is looked up during Invoke itself, which logs the
        // error and queues nothing.
        Assert.False(a.IsInvoking());
        Assert.Equal(1, Log.Memory.Count(LogLevel.Error));
    }

    [Fact]
    public void Repeating_call_repeats_until_cancelled()
    {
        var a = new GameObject("a").AddComponent<Recorder>();
        a.InvokeRepeating(nameof(Recorder.Ping), 0.02f, 0.04f);
        StepFrames(9);
        // The first call comes at 0.02 s and the next ones 0.04 s apart, so nine frames (0.18 s)
        // hold calls at 0.02, 0.06, 0.10, 0.14 and 0.18 s.
        Assert.Equal(5, a.Journal.Count(x => x == "r.Ping"));
        a.CancelInvoke();
        StepFrames(9);
        Assert.Equal(5, a.Journal.Count(x => x == "r.Ping"));
    }

    /// <summary>
    /// A message goes to both recorders on the object, not just the first one. A method without
    /// parameters is still called when an argument is sent, and the argument is dropped.
    /// </summary>
    [Theory]
    // method, argument, expected journal entry
    [InlineData(nameof(Recorder.Ping), null, "r.Ping")]
    [InlineData(nameof(Recorder.Ping), "ignored", "r.Ping")]
    [InlineData(nameof(Recorder.Say), "hello", "r.Say:hello")]
    [InlineData(nameof(Recorder.Hold), true, "r.Hold:True")]
    public void Message_reaches_the_named_method_with_its_argument(string method, object? arg, string expected)
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        var r2 = go.AddComponent<Recorder>(x => x.Label = "second");
        go.SendMessage(method, arg);
        Assert.Contains(expected, r.Journal);
        Assert.Contains(expected.Replace("r.", "second.", StringComparison.Ordinal), r2.Journal);
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
    }

    [Fact]
    public void Message_without_receiver_logs_an_error_only_when_one_is_required()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        go.SendMessage("Nobody", null, SendMessageOptions.DontRequireReceiver);
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
        // A receiver is required by default, so leaving out the option turns the same miss into an
        // error.
        go.SendMessage("Nobody");
        Assert.Equal(1, Log.Memory.Count(LogLevel.Error));
        Assert.Contains("SendMessage Nobody has no receiver!", Log.Memory.Lines[^1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Disabled_behaviours_still_receive_messages()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        r.Enabled = false;
        r.GameObject.SendMessage(nameof(Recorder.Ping));
        Assert.Contains("r.Ping", r.Journal);
    }

    /// <summary>
    /// HasReceiver must give the answer a real send would give. A parameterless method takes a
    /// message with or without an argument, while a method with a parameter needs a matching type:
    /// Say takes a string but not a bool.
    /// </summary>
    [Theory]
    // method, argument type (null: none), whether a message of that kind has a receiver
    [InlineData(nameof(Recorder.Ping), null, true)]
    [InlineData(nameof(Recorder.Ping), typeof(string), true)]
    [InlineData(nameof(Recorder.Say), typeof(string), true)]
    [InlineData(nameof(Recorder.Say), typeof(bool), false)]
    [InlineData(nameof(Recorder.Hold), typeof(bool), true)]
    [InlineData(nameof(Recorder.Hold), typeof(string), false)]
    [InlineData("Nobody", null, false)]
    [InlineData("", null, false)]
    public void A_receiver_is_found_as_a_message_would_find_it_even_on_an_inactive_object(string method, Type? argument, bool expected)
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        go.SetActive(false);

        Assert.Equal(expected, go.HasReceiver(method, argument));
        // The send agrees once the object is live.
        go.SetActive(true);
        // The count is taken just before the send, so an unchanged count means that a receiver was
        // found.
        var errors = Log.Memory.Count(LogLevel.Error);
        // Turns the argument type into a sample value of that type, or null when the case sends no
        // argument.
        go.SendMessage(method, argument == typeof(bool) ? true : argument == typeof(string) ? "x" : null);
        Assert.Equal(expected, Log.Memory.Count(LogLevel.Error) == errors);
    }
}
