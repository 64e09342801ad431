/*
 * Checks the order and lifetime rules of BEvents, a static list of owner and handler pairs that a
 * stepped frame walks from last to first. Handlers add their letter to calls, and each test
 * compares the joined letters with the expected order. A handler returning true ends the pass.
 * Changes made during a pass go into a new list, pairs with destroyed owners are dropped when
 * reached, and an exception leaves the list usable.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class BEventsTests : GameTest
{
    private readonly List<string> calls = new();

    /// <summary>
    /// Each owner sits on its own GameObject, so a test can destroy one without touching the
    /// others.
    /// </summary>
    private Component Owner(string name) => new GameObject(name).Transform;

    /// <summary>
    /// Each call makes a distinct delegate, so a test that removes a handler must keep the one it
    /// registered.
    /// </summary>
    private Func<bool> Handler(string name, bool consume = false) => () =>
    {
        calls.Add(name);
        return consume;
    };

    [Theory]
    [InlineData(false, "B A")]
    [InlineData(true, "B")]
    public void The_latest_appended_handler_runs_first_and_may_consume_the_frame(bool bConsumes, string expected)
    {
        BEvents.AddHandler(Owner("a"), Handler("A"), append: true);
        // The list is now [A, B] and is walked from the end; when B returns true, A is not
        // reached.
        BEvents.AddHandler(Owner("b"), Handler("B", bConsumes), append: true);

        StepFrames(1);

        Assert.Equal(expected, string.Join(" ", calls));
    }

    [Fact]
    public void A_handler_inserted_at_the_front_runs_last()
    {
        BEvents.AddHandler(Owner("a"), Handler("A"), append: true);
        // With append false the handler goes to index 0: [A] becomes [F, A], then [F, A, B], which
        // runs as B A F.
        BEvents.AddHandler(Owner("f"), Handler("F"), append: false);
        BEvents.AddHandler(Owner("b"), Handler("B"), append: true);

        StepFrames(1);

        Assert.Equal("B A F", string.Join(" ", calls));
    }

    [Fact]
    public void A_handler_that_removes_itself_finishes_the_pass_and_is_gone_the_next()
    {
        var owner = Owner("self");
        // Declared before it is assigned because the lambda refers to itself; the variable is set
        // by the time a frame calls it.
        Func<bool>? self = null;
        self = () =>
        {
            calls.Add("S");
            BEvents.RemoveHandler(owner, self!);
            return false;
        };
        BEvents.AddHandler(Owner("a"), Handler("A"), append: true);
        BEvents.AddHandler(owner, self, append: true);
        BEvents.AddHandler(Owner("b"), Handler("B"), append: true);

        StepFrames(1);
        Assert.Equal("B S A", string.Join(" ", calls));

        calls.Clear();
        StepFrames(1);
        Assert.Equal("B A", string.Join(" ", calls));
    }

    [Fact]
    public void Changes_made_during_a_pass_take_effect_in_the_next()
    {
        var ownerA = Owner("a");
        var handlerA = Handler("A");
        BEvents.AddHandler(ownerA, handlerA, append: true);
        BEvents.AddHandler(Owner("b"), () =>
        {
            calls.Add("B");
            // Limits the changes to the first pass. In the second, N has already added its letter,
            // so the count is 2 when B checks it.
            if (calls.Count == 1)
            {
                BEvents.RemoveHandler(ownerA, handlerA); // not reached yet: still called in this pass
                BEvents.AddHandler(Owner("n"), Handler("N"), append: true);
            }
            return false;
        }, append: true);
        var before = BEvents.list;

        StepFrames(1);
        Assert.Equal("B A", string.Join(" ", calls));
        // The changes replaced the list, so the running pass kept walking the old [A, B] and still
        // reached A.
        Assert.NotSame(before, BEvents.list);

        calls.Clear();
        StepFrames(1);
        // Removing A and appending N left [B, N], walked from the end.
        Assert.Equal("N B", string.Join(" ", calls));
    }

    [Fact]
    public void A_pass_without_changes_never_copies_the_list()
    {
        BEvents.AddHandler(Owner("a"), Handler("A"), append: true);
        var before = BEvents.list;

        StepFrames(3);

        // The same instance after three passes shows that copying happens on change, not once a
        // frame.
        Assert.Same(before, BEvents.list);
    }

    [Fact]
    public void A_pair_whose_owner_was_destroyed_is_dropped_when_the_pass_reaches_it()
    {
        var owner = Owner("gone");
        BEvents.AddHandler(owner, Handler("G"), append: true);
        // Inserted at the front, so the pass meets the destroyed owner's pair first and must still
        // go on to A.
        BEvents.AddHandler(Owner("a"), Handler("A"), append: false);
        EngineObject.Destroy(owner.GameObject);

        StepFrames(1); // still there during its last frame
        Assert.Equal("G A", string.Join(" ", calls));
        Assert.Equal(2, BEvents.list.Count);

        calls.Clear();
        StepFrames(1);
        Assert.Equal("A", string.Join(" ", calls));
        Assert.Single(BEvents.list);
    }

    [Fact]
    public void A_throwing_handler_ends_the_pass_but_not_the_chain()
    {
        var throws = true;
        BEvents.AddHandler(Owner("a"), Handler("A"), append: true);
        BEvents.AddHandler(Owner("t"), () => throws ? throw new InvalidDataException("boom") : false, append: true);

        // The handler's InvalidDataException surfaces from StepFrames as an
        // InvalidOperationException; Assert.Throws accepts only that exact type.
        Assert.Throws<InvalidOperationException>(() => StepFrames(1));
        // The flag is down again although the pass ended by an exception, and A, which was next in
        // line, was not called.
        Assert.False(BEvents.currentListInIteration);
        Assert.Empty(calls);

        throws = false;
        StepFrames(1);
        Assert.Equal("A", string.Join(" ", calls));
    }

    [Fact]
    public void The_host_is_made_on_first_registration_and_survives_scene_loads()
    {
        SceneManager.Register("Next", () => new GameObject("scenery"));
        BEvents.AddHandler(Owner("a"), Handler("A"), append: true);
        var host = BEvents.instance;

        SceneManager.LoadSceneNow("Next");
        StepFrames(1);

        Assert.Equal("BEvents", host!.GameObject.Name);
        Assert.False(host.IsDestroyed);
        // Being a persistent root is what keeps the host alive when a scene load clears the other
        // objects.
        Assert.Contains(host.GameObject, Runtime.PersistentRoots);
    }
}
