/*
 * Checks scene loading, templates, component lookup and the arithmetic of nested transforms.
 * Scenes and templates are registered as builder functions, and loading or instantiating runs the
 * builder again rather than copying stored data. Recorder and ChildCounter keep what they saw in
 * Awake, which shows afterwards which build made an object and whether its children were already
 * there.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Core;

public class SceneAndTemplateTests : EngineTest
{
    /// <summary>
    /// Goes into each new level's Setting, so the value a recorder saw in Awake tells which run of
    /// the builder made it.
    /// </summary>
    private int builds;

    private void BuildScene()
    {
        builds++;
        new GameObject("level").AddComponent<Recorder>(r => r.Setting = builds);
    }

    [Fact]
    public void Reload_runs_the_builder_again_and_keeps_surviving_objects()
    {
        SceneManager.Register("game", BuildScene);
        SceneManager.LoadSceneNow("game");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var oldLevel = GameObject.Find("level")!;

        SceneManager.ReloadCurrentScene();
        // Unlike LoadSceneNow, a reload is put off: the old level is still found here and is
        // replaced during the next frame.
        Assert.Same(oldLevel, GameObject.Find("level"));
        StepFrames(1);

        Assert.True(oldLevel.IsDestroyed);
        var level = GameObject.Find("level")!;
        Assert.Equal(2, level.GetComponent<Recorder>()!.SettingSeenInAwake);
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.False(keeper.IsDestroyed);
    }

    /// <summary>
    /// The failed load must be refused before the current scene is touched: it logs one error and
    /// game stays active.
    /// </summary>
    [Fact]
    public void Unknown_scene_is_logged_and_the_current_one_stays()
    {
        SceneManager.Register("game", BuildScene);
        SceneManager.LoadSceneNow("game");
        SceneManager.LoadSceneNow("nowhere");
        Assert.Equal("game", SceneManager.ActiveScene.Name);
        Assert.Equal(1, Log.Memory.Count(LogLevel.Error));
    }

    [Fact]
    public void Template_builds_under_a_parent_and_wakes_after_its_tree_exists()
    {
        // The builder makes a root with one child 5 units up and adds the counter last;
        // instantiating runs it and places the result under the given parent.
        var t = Templates.Register("coin", () =>
        {
            var root = new GameObject("coin");
            var child = new GameObject("glow", root.Transform) { Layer = 3 };
            child.Transform.LocalPosition = new Vector3(0, 5, 0);
            root.AddComponent<ChildCounter>();
            return root;
        });
        var holder = new GameObject("holder");
        holder.Transform.LocalPosition = new Vector3(100, 0, 0);

        var coin = Templates.Instantiate(t, holder.Transform);
        Assert.Same(holder.Transform, coin.Transform.Parent);
        Assert.Equal(1, coin.GetComponent<ChildCounter>()!.ChildrenInAwake);
        // The holder's x of 100 and the child's own y of 5 add up, since the coin itself sits at
        // the holder's origin.
        Assert.Equal(new Vector3(100, 5, 0), coin.Transform.Find("glow")!.Position);

        coin.Transform.LocalPosition = new Vector3(7, 0, 0);
        // Passing an instance instead of the template gives a second object that takes over the
        // first one's parent and current local position, (7, 0, 0).
        var copy = Templates.Instantiate(coin);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(7, 0, 0), copy.Transform.LocalPosition);
        Assert.NotSame(coin, copy);

        // The holder was made by hand and not from a template, so there is no builder to run for
        // it.
        Assert.Throws<InvalidOperationException>(() => Templates.Instantiate(holder));
    }

    [Fact]
    public void Component_lookups_in_children_and_parents()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var r = leaf.AddComponent<Recorder>();
        var top = root.AddComponent<ChildCounter>();

        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        Assert.Same(top, leaf.GetComponentInParent<ChildCounter>());
        // Switching off the middle object hides the leaf as well, though its own flag is
        // untouched. Plain searches then skip it, while the inactive-aware ones still find it.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(GameObject.Find("leaf"));
        Assert.Same(leaf, GameObject.FindIncludingInactive("leaf"));
        Assert.Single(GameObject.FindObjectsOfType<Recorder>(includeInactive: true));
        Assert.Empty(GameObject.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void World_placement_follows_parents()
    {
        var root = new GameObject("root");
        root.Transform.LocalPosition = new Vector3(10, 0, 1);
        root.Transform.LocalRotation = 90;
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 2);

        // The local offset (1, 0, 2) is scaled to (2, 0, 2), turned by 90° to (0, 2, 2) and moved
        // by the root's (10, 0, 1), which gives (10, 2, 3).
        var p = child.Transform.Position;
        Assert.Equal(10, p.X, 4);
        Assert.Equal(2, p.Y, 4);
        Assert.Equal(3, p.Z, 4);

        // Setting a world position runs the same steps backwards: less the root's place it is (0,
        // 4), turned back (4, 0), and divided by the scale (2, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Assert.Equal(2, child.Transform.LocalPosition.X, 4);
        Assert.Equal(0, child.Transform.LocalPosition.Y, 4);

        // Without a parent, local and world values are the same, so keeping the placement means
        // taking the world position (10, 4) and the inherited scale of 2 into the local fields.
        child.Transform.SetParent(null, keepWorld: true);
        Assert.Equal(10, child.Transform.LocalPosition.X, 4);
        Assert.Equal(4, child.Transform.LocalPosition.Y, 4);
        Assert.Equal(2, child.Transform.LocalScale.X, 4);
    }

    private sealed class ChildCounter : Behaviour
    {
        /// <summary>
        /// Starts at −1 so that an Awake that never ran is not mistaken for one that saw no
        /// children.
        /// </summary>
        public int ChildrenInAwake { get; private set; } = -1;

        protected override void Awake() => ChildrenInAwake = Transform.ChildCount;
    }
}
