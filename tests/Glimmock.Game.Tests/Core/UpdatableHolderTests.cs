/*
 * Checks the per-frame update list kept by UpdatableHolder. Tests register Counter objects through
 * the static methods, step frames, and read how often each was updated and how many remain. An
 * object leaves by answering true to canBeRemovedFromUpdate, which the holder acts on during its
 * pass. The holder is created on first use and lives only as long as its scene.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class UpdatableHolderTests : GameTest
{
    /// <summary>
    /// Counts its updates and asks to leave once the given number is reached; the default keeps it
    /// in practice for ever. The callback runs inside the holder's pass, which lets a test change
    /// the list meanwhile.
    /// </summary>
    private sealed class Counter(int updatesBeforeLeaving = int.MaxValue, Action? onUpdate = null) : IUpdatable
    {
        public int Updates { get; private set; }

        public bool canBeRemovedFromUpdate => Updates >= updatesBeforeLeaving;

        public void Update()
        {
            Updates++;
            onUpdate?.Invoke();
        }
    }

    /// <summary>
    /// The leaving object stands first, so removing it shifts the others down during the pass. A
    /// loop that then moved on by one would give next only two updates.
    /// </summary>
    [Fact]
    public void An_object_that_leaves_after_its_first_update_is_updated_once_and_skips_no_one()
    {
        var leaving = new Counter(updatesBeforeLeaving: 1);
        var next = new Counter();
        var last = new Counter();
        UpdatableHolder.AddToUpdate([leaving, next, last]);

        StepFrames(3);

        Assert.Equal(1, leaving.Updates);
        Assert.Equal(3, next.Updates);
        Assert.Equal(3, last.Updates);
        Assert.Equal(2, UpdatableHolder.Instance.cachedCount);
    }

    /// <summary>
    /// One frame is enough for both: the late object gets its update, and the adder, done after
    /// one, is gone, leaving a single entry.
    /// </summary>
    [Fact]
    public void Objects_added_during_a_pass_are_updated_in_the_same_pass()
    {
        var late = new Counter();
        var adder = new Counter(updatesBeforeLeaving: 1, onUpdate: () => UpdatableHolder.AddToUpdate(late));
        UpdatableHolder.AddToUpdate(adder);

        StepFrames(1);

        Assert.Equal(1, late.Updates);
        Assert.Single(UpdatableHolder.Instance.updatableObjects);
    }

    /// <summary>
    /// The only counted update is the frame between resuming and clearing.
    /// </summary>
    [Fact]
    public void Paused_holders_update_nothing_and_a_cleared_one_forgets_everything()
    {
        var counter = new Counter();
        UpdatableHolder.AddToUpdate(counter);
        UpdatableHolder.TogglePauseState(true);
        StepFrames(2);
        Assert.Equal(0, counter.Updates);

        UpdatableHolder.TogglePauseState(false);
        StepFrames(1);
        UpdatableHolder.ClearUpdatableObjects();
        StepFrames(2);

        Assert.Equal(1, counter.Updates);
        Assert.Equal(0, UpdatableHolder.Instance.cachedCount);
    }

    /// <summary>
    /// The whole GameObject goes, not just the component, and the first holder stays the instance.
    /// </summary>
    [Fact]
    public void A_second_holder_says_so_and_removes_its_object()
    {
        var first = UpdatableHolder.Instance;
        var duplicate = new GameObject("Spare").AddComponent<UpdatableHolder>();
        StepFrames(1);

        Assert.True(Log.Memory.Contains("!!Duplicated UpdatableHolder DELETED!!"));
        Assert.True(duplicate.GameObject.IsDestroyed);
        Assert.Same(first, UpdatableHolder.Instance);
    }

    /// <summary>
    /// Registrations do not carry over a scene change: the counter was added to the first holder,
    /// which is replaced before a frame runs, so it is never updated.
    /// </summary>
    [Fact]
    public void The_holder_belongs_to_its_scene_and_is_made_anew_after_a_scene_change()
    {
        SceneManager.Register("Next", () => new GameObject("scenery"));
        var counter = new Counter();
        UpdatableHolder.AddToUpdate(counter);
        var first = UpdatableHolder.Instance;
        Assert.Equal("UpdatableHolder_INSTANCE", first.GameObject.Name);

        SceneManager.LoadSceneNow("Next");
        var second = UpdatableHolder.Instance;
        StepFrames(1);

        Assert.NotSame(first, second);
        Assert.Empty(second.updatableObjects);
        Assert.Equal(0, counter.Updates);
    }
}
