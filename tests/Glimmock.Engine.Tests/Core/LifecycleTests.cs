/*
 * Checks when the engine calls a behaviour's lifecycle methods, and how frame time becomes fixed
 * steps and game time. Recorder and the small private behaviours write down what they receive, and
 * the tests compare the whole sequence, so a missing, extra or misplaced call fails. Awake and
 * OnEnable run while a live component is being added, or when the construction scope closes; Start
 * waits for the next frame. Destruction is put off to the end of the frame.
 */
namespace Glimmock.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_before_update_then_late()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        StepFrames(1);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Builder_places_settings_before_awake()
    {
        Recorder r;
        // While the scope is open, components are added but not woken, so the setting can still be
        // written after AddComponent. Closing it runs Awake and then OnEnable, before the checks
        // below.
        using (Runtime.BeginConstruction())
        {
            r = new GameObject("a").AddComponent<Recorder>();
            r.Setting = 7;
            Assert.Empty(r.Journal);
        }
        Assert.Equal(7, r.SettingSeenInAwake);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);

        // The callback form gives the same promise without an explicit scope: it runs before
        // Awake.
        var c = new GameObject("b").AddComponent<Recorder>(x => x.Setting = 9);
        Assert.Equal(9, c.SettingSeenInAwake);
    }

    [Fact]
    public void A_component_configured_in_an_awake_that_a_scope_runs_wakes_whole_before_the_awake_goes_on()
    {
        // A's Awake runs as the builder's scope closes and adds B with its own settings: B wakes in full as the
        // AddComponent returns, and A's OnEnable still comes after A's Awake, never in the middle of it.
        var journal = new List<string>();
        using (Runtime.BeginConstruction())
        {
            new GameObject("a").AddComponent<AddsInAwake>(a => a.journal = journal);
            // C is added after A in the same scope, so its entries must follow A's whole sequence,
            // including the B that A adds on the way.
            new GameObject("c").AddComponent<Recorder>(r =>
            {
                r.Journal = journal;
                r.Label = "C";
            });
        }

        Assert.Equal(["A.Awake begins", "B.Awake", "B.OnEnable", "A.Awake ends", "A.OnEnable", "C.Awake", "C.OnEnable"], journal);
    }

    /// <summary>
    /// The child is never switched off itself, but its inactive parent keeps it out of the live
    /// hierarchy. Even Awake is held back until the parent is activated.
    /// </summary>
    [Fact]
    public void Inactive_object_wakes_when_first_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        StepFrames(2);
        Assert.Empty(r.Journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        StepFrames(1);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Deactivation_stops_updates_and_disabling_the_behaviour_too()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        StepFrames(1);
        r.Journal.Clear();

        go.SetActive(false);
        StepFrames(3);
        Assert.Equal(new[] { "r.OnDisable" }, r.Journal);

        // The component is still enabled here, so activation raises OnEnable at once; switching it
        // off on the next line raises the second OnDisable.
        go.SetActive(true);
        r.Enabled = false;
        StepFrames(2);
        // Start is not repeated on re-enable.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.OnDisable" }, r.Journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_children_included()
    {
        var go = new GameObject("a");
        var child = new GameObject("child", go.Transform);
        var journal = new List<string>();
        var r = go.AddComponent<Recorder>(x => x.Journal = journal);
        var rc = child.AddComponent<Recorder>(x => { x.Journal = journal; x.Label = "c"; });
        StepFrames(1);
        journal.Clear();

        EngineObject.Destroy(go);
        // Destroy just marks the object: until the frame ends it is not destroyed and can still be
        // found by name.
        Assert.False(go.IsDestroyed);
        Assert.NotNull(GameObject.Find("a"));
        Runtime.Frame(0.02f);

        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(rc.Exists());
        Assert.Null(GameObject.Find("a"));
        // The destroyed object still ran its last frame, then was disabled and destroyed.
        Assert.Equal(new[] { "r.FixedUpdate", "c.FixedUpdate", "r.Update", "c.Update", "r.LateUpdate", "c.LateUpdate", "c.OnDisable", "c.OnDestroy", "r.OnDisable", "r.OnDestroy" }, journal);
        // A further frame must add nothing to the ten entries: six from the last frame's phases
        // and four from the teardown, where the child goes before its parent.
        StepFrames(1);
        Assert.Equal(10, journal.Count);
    }

    [Fact]
    public void Object_created_during_update_starts_before_its_own_first_update()
    {
        var spawner = new GameObject("s").AddComponent<Spawner>();
        StepFrames(1);
        var spawned = spawner.Spawned!;
        // Awake and OnEnable ran inside the spawner's Update. The new object takes no part in the
        // rest of that frame, not even LateUpdate, and gets Start at the beginning of the next.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, spawned.Journal);
        StepFrames(1);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, spawned.Journal);
    }

    /// <summary>
    /// Whole steps are taken from the accumulated time and the rest stays over: 0.05 s gives two
    /// steps with 0.01 s left, and 2 s is first cut to 0.25 s, which holds twelve steps and half of
    /// another.
    /// </summary>
    [Theory]
    // frame length, fixed steps it holds (0.02 s each; a frame past 0.25 s is clamped)
    [InlineData(0.02f, 1)]
    [InlineData(0.01f, 0)]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 5)]
    [InlineData(2.0f, 12)]
    public void Fixed_steps_follow_the_accumulator(float dt, int steps)
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        Runtime.Frame(dt);
        Assert.Equal(steps, r.Journal.Count(x => x == "r.FixedUpdate"));
    }

    [Fact]
    public void Game_time_is_clamped_and_frames_counted()
    {
        Runtime.Frame(0.1f);
        Runtime.Frame(5f);
        Assert.Equal(2, Time.FrameCount);
        // The second frame counts for 0.25 s instead of 5 s: 0.1 + 0.25 = 0.35.
        Assert.Equal(0.35f, Time.GameTime, 4);
        // The wall clock is not clamped: it saw the whole stall.
        Assert.Equal(5.1f, Time.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void App_pause_reaches_live_behaviours()
    {
        var p = new GameObject("a").AddComponent<PauseWatcher>();
        // The call reaches the behaviour directly; no frame has to be stepped between pausing and
        // resuming.
        Runtime.SetApplicationPaused(true);
        Runtime.SetApplicationPaused(false);
        Assert.Equal(new[] { true, false }, p.Seen);
    }

    /// <summary>
    /// Adds a second component from within its own Awake and brackets that with two entries, so the
    /// journal shows whether B's wake-up ran inside or after it.
    /// </summary>
    private sealed class AddsInAwake : Behaviour
    {
        /// <summary>
        /// Replaced by the callback before Awake runs, so that A, B and C write to one list.
        /// </summary>
        public List<string> journal = new();

        protected override void Awake()
        {
            journal.Add("A.Awake begins");
            GameObject.AddComponent<Recorder>(r =>
            {
                r.Journal = journal;
                r.Label = "B";
            });
            journal.Add("A.Awake ends");
        }

        protected override void OnEnable() => journal.Add("A.OnEnable");
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? Spawned { get; private set; }

        /// <summary>
        /// The null check makes it spawn a single object, in its first Update, and keep that one
        /// for the test.
        /// </summary>
        protected override void Update() => Spawned ??= new GameObject("spawned").AddComponent<Recorder>();
    }

    private sealed class PauseWatcher : Behaviour
    {
        public List<bool> Seen { get; } = new();

        protected internal override void OnApplicationPause(bool paused) => Seen.Add(paused);
    }
}
