/*
 * Checks that each message a button, swipe or animation clip sends by method name finds a method
 * able to take it. The real content comes first: the boot registers its scenes and templates, each
 * is built in turn, and MessageReceivers.Misses walks it, returning a line per miss and a count of
 * the messages it looked at. A separate theory builds one small faulty or correct button at a time
 * and compares the walk's wording, so that a clean result over the real scenes can be believed.
 */
using Glimmock.Engine;
using Glimmock.Game.Tests.Ui;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests;

/// <summary>
/// Every scene and template the game registers at boot, built headless: each message its buttons and clips send
/// has a receiver.
/// </summary>
public class SceneMessageTests : GameTest
{
    /// <summary>
    /// Runs before each test, since xUnit makes a new instance for each, so whatever the scenes
    /// read from LocalClock is the same on any day.
    /// </summary>
    public SceneMessageTests() => LocalClock.SetFixed(new DateTime(2027, 6, 15, 12, 0, 0));

    [Fact]
    public void The_first_scene_the_host_opens_is_one_the_boot_registers()
    {
        GameBoot.Register();

        Assert.True(SceneManager.IsRegistered(GameBoot.FirstScene));
    }

    [Fact]
    public void Every_message_of_every_registered_scene_and_template_has_a_receiver()
    {
        GameBoot.Register();
        // Misses are gathered over the whole walk rather than asserted scene by scene, so one
        // failing run lists them all.
        var misses = new List<string>();
        var seen = 0;
        // The names are copied first, so a registration made during a load can't upset the
        // enumeration.
        foreach (var scene in SceneManager.Names.ToArray())
        {
            SceneManager.LoadSceneNow(scene);
            // A few frames: the hero is made and the field's pooled copies wake, so their animators are walked too.
            StepFrames(5);
            misses.AddRange(MessageReceivers.Misses(scene, out var count));
            seen += count;
        }
        // A fresh copy of each template (the hero's death event among them), asleep under a switched-off holder.
        var holder = new GameObject("templates");
        // Has to be off before the first copy is put under it; switched off afterwards, the copies
        // would already have woken.
        holder.SetActive(false);
        foreach (var name in Templates.Names.ToArray())
        {
            var copy = Templates.Instantiate(name, holder.Transform);
            // The "template " label keeps a template's misses apart from a scene's in the joined
            // failure text.
            misses.AddRange(MessageReceivers.Misses("template " + name, out var count, copy));
            seen += count;
        }

        // Without this, a walk that looked at nothing would have no misses and pass.
        Assert.True(seen > 0, "the walk found no message to check");
        Assert.True(misses.Count == 0, string.Join('\n', misses));
    }

    /// <summary>
    /// Expected texts leave out the "Fixture: " label, which the assertion adds. The type in
    /// brackets is that of the value sent, not of the method's parameter: text sent to Held reads
    /// Held(String), and a message without a value reads Ping().
    /// </summary>
    [Theory]
    // what the fixture's button does wrong (or right); what the walk reports, "" for nothing
    [InlineData("text to a bool method", "fixture/button ButtonMessage sends Held(String) to 'receiver': no receiver")]
    [InlineData("nothing to a method without parameters", "")]
    [InlineData("held state to a text method", "fixture/button ButtonMessageState sends Hit(Boolean) to 'receiver': no receiver")]
    [InlineData("swipe to a missing name", "fixture/button Swipe sends Nope() to 'receiver': no receiver")]
    [InlineData("optional message of a list", "")]
    [InlineData("required message of a list", "fixture/button ButtonMessages sends Nope() to 'receiver': no receiver")]
    [InlineData("inactive button", "fixture/button ButtonMessage sends Nope(String) to 'receiver': no receiver")]
    [InlineData("button without a target", "fixture/button ButtonMessage sends Ping() to no target")]
    [InlineData("clip event without a receiver", "fixture/button Animator sends Nope() to 'fixture/button': no receiver")]
    public void The_walk_names_the_scene_the_object_the_component_and_the_method_of_a_miss(string fixture, string expected)
    {
        var receiver = new GameObject("receiver");
        receiver.AddComponent<MessageLog>();
        // The parent gives the button the path "fixture/button" that the expected texts name; the
        // receiver stands at the root and is named alone.
        var button = new GameObject("button", new GameObject("fixture").Transform);
        switch (fixture)
        {
            case "text to a bool method":
                Button(button, receiver, nameof(MessageLog.Held), "x");
                break;
            case "nothing to a method without parameters":
                Button(button, receiver, nameof(MessageLog.Ping), null);
                break;
            // This component sends a bool, so Hit, which takes text, doesn't match although the
            // name exists.
            case "held state to a text method":
                button.AddComponent<ButtonMessageState>(b =>
                {
                    b.target = receiver;
                    b.methodName = nameof(MessageLog.Hit);
                });
                break;
            case "swipe to a missing name":
                button.AddComponent<Swipe>(s =>
                {
                    s.target = receiver;
                    // A good direction beside the bad one: only OnDragLeft may be reported.
                    s.OnDragUp = nameof(MessageLog.Ping);
                    s.OnDragLeft = "Nope";
                });
                break;
            case "optional message of a list":
            case "required message of a list":
                // Both cases share this list. Hit resolves in either; the unknown name is a miss
                // only where requireReceiver is true, which the case's own first word decides.
                button.AddComponent<ButtonMessages>(b => b.messagesInfo =
                [
                    new ButtonMessages.MessageInfo { target = receiver, methodName = nameof(MessageLog.Hit), methodValue = "a" },
                    new ButtonMessages.MessageInfo { target = receiver, methodName = "Nope", requireReceiver = fixture.StartsWith("required", StringComparison.Ordinal) },
                ]);
                break;
            case "inactive button":
                Button(button, receiver, "Nope", "");
                // Being switched off must not hide the button from the walk.
                button.SetActive(false);
                break;
            case "button without a target":
                Button(button, null, nameof(MessageLog.Ping), null);
                break;
            case "clip event without a receiver":
                // A clip event has no target field: it goes to the animator's own object, so the
                // button itself is named as the one lacking Nope.
                var clip = new AnimationClipBuilder("c", 1f).Event(0.5f, "Nope").Build();
                button.AddComponent<Animator>(a => a.Controller = new AnimatorControllerBuilder().State("s", clip).Build());
                break;
        }

        // No frame is stepped and nothing is pressed; the misses come from how the components are
        // set up.
        var misses = MessageReceivers.Misses("Fixture", out _);

        if (expected.Length == 0)
            Assert.Empty(misses);
        else
            Assert.Equal(["Fixture: " + expected], misses);
    }

    /// <summary>
    /// Adds a ButtonMessage with the given fields. A null target is reported as "no target", and a
    /// null value means the message carries no argument.
    /// </summary>
    private static void Button(GameObject go, GameObject? target, string method, string? value)
        => go.AddComponent<ButtonMessage>(b =>
        {
            b.target = target;
            b.methodName = method;
            b.methodValue = value;
        });
}
