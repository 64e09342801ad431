namespace Glimmock.Engine;

/// <summary>
/// The engine: one scene, its clock, routines, delayed calls, physics and input, stepped one frame at a time by
/// the host (or a test). One runtime is current per process; creating one makes it current.
/// <para>Frame order (<see cref="Frame"/>): input is already in <see cref="Input"/>; web completions;
/// pending starts; fixed steps (FixedUpdate, then physics with trigger contacts) while the accumulator holds
/// 0.02 s; starts; Update; frame waits of routines, then due delayed calls; LateUpdate; drawing (the host's
/// callback); end-of-frame routines; destruction of objects destroyed during the frame; a scene load asked for
/// during the frame.</para>
/// </summary>
public sealed partial class GameRuntime
{
    /// <summary>Frame times are floats summed into doubles; waits that land within this of their time are due,
    /// so "0.1 s" is five 0.02 s frames and not six.</summary>
    internal const double TimeEpsilon = 1e-6;

    private static GameRuntime? current;

    private readonly List<Behaviour?> updaters = new();
    private readonly List<Behaviour?> fixedUpdaters = new();
    private readonly List<Behaviour?> lateUpdaters = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Component> pendingWake = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<GameObject> persistentRoots = new();
    private readonly List<Component> scratchComponents = new();
    private int constructionDepth;
    private double accumulator;
    private double realtimeOrigin;
    private string? pendingSceneLoad;
    private bool listsHaveHoles;

    public GameRuntime(IWallClock? wallClock = null)
    {
        WallClock = wallClock ?? new SteppedWallClock();
        realtimeOrigin = WallClock.Seconds;
        Scene = new Scene("Untitled");
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        current = this;
        InitSubsystems();
    }

    public static GameRuntime Current => current ?? throw new InvalidOperationException("no engine runtime has been created");

    public static bool HasCurrent => current is not null;

    public IWallClock WallClock { get; }

    public Scene Scene { get; private set; }

    public InputState Input { get; } = new();

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    public int FrameCount { get; private set; }

    public float FixedDeltaTime { get; set; } = Time.DefaultFixedDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledFrameDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public double GameTimeSeconds { get; private set; }

    public double FixedTimeSeconds { get; private set; }

    public double RealtimeSeconds => WallClock.Seconds - realtimeOrigin;

    public bool InFixedStep { get; private set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public float ScreenDpi { get; set; } = 96f;

    /// <summary>Rethrow exceptions of game callbacks instead of logging them (tests want to see them fail).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Objects kept across scene loads.</summary>
    public IReadOnlyList<GameObject> PersistentRoots => persistentRoots;

    /// <summary>
    /// A fresh process state for a test: a new current runtime, empty registries, a fresh log memory.
    /// Game-level statics are reset by the game's own helper, which calls this first.
    /// </summary>
    public static GameRuntime ResetProcessState(IWallClock? wallClock = null)
    {
        current?.Shutdown();
        Templates.Clear();
        SceneManager.Clear();
        SceneManager.ClearEvents();
        Log.ResetMemory();
        ResetStaticSubsystems();
        return new GameRuntime(wallClock);
    }

    /// <summary>Runs one whole frame of <paramref name="deltaTime"/> seconds; <paramref name="draw"/> is the host's
    /// drawing, called between LateUpdate and the end-of-frame routines.</summary>
    public void Frame(float deltaTime, Action? draw = null)
    {
        current = this;
        FrameCount++;
        var raw = float.IsFinite(deltaTime) ? Math.Max(0f, deltaTime) : 0f;
        if (WallClock is SteppedWallClock stepped)
            stepped.Advance(raw);
        UnscaledFrameDeltaTime = Math.Min(raw, Time.MaximumDeltaTime);
        FrameDeltaTime = UnscaledFrameDeltaTime * TimeScale;
        GameTimeSeconds += FrameDeltaTime;

        BeforeFrame();
        ScreenResized.RaiseIfChanged(this);
        RunStarts();

        accumulator += FrameDeltaTime;
        // The epsilon keeps a frame of exactly n steps from losing one to rounding.
        while (accumulator >= FixedDeltaTime - 1e-7)
        {
            accumulator -= FixedDeltaTime;
            FixedTimeSeconds += FixedDeltaTime;
            InFixedStep = true;
            RunList(fixedUpdaters, Phase.Fixed);
            StepPhysics(FixedDeltaTime);
            InFixedStep = false;
            Routines.RunAfterFixedStep();
        }
        if (accumulator < 0)
            accumulator = 0;

        RunStarts();
        RunList(updaters, Phase.Update);
        Routines.RunFrameWaits();
        Invokes.RunDue();
        RunList(lateUpdaters, Phase.Late);
        AfterLateUpdate();
        draw?.Invoke();
        Routines.RunEndOfFrame();
        EndFrame();
    }

    /// <summary>Steps <paramref name="frames"/> frames of equal length; a convenience for tests and tools.</summary>
    public void StepFrames(int frames, float deltaTime = Time.DefaultFixedDeltaTime)
    {
        for (var i = 0; i < frames; i++)
            Frame(deltaTime);
    }

    /// <summary>Tells every live behaviour that the app was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        scratchComponents.Clear();
        CollectAll(scratchComponents, includeInactive: false);
        foreach (var c in scratchComponents)
        {
            if (c is Behaviour b && b.Live)
            {
                try
                {
                    b.OnApplicationPause(paused);
                }
                catch (Exception e)
                {
                    ReportException(e, b, nameof(Behaviour.OnApplicationPause));
                }
            }
        }
        scratchComponents.Clear();
    }

    /// <summary>Tells every live behaviour that the app is about to quit; the host calls it before it stops stepping frames.</summary>
    public void NotifyApplicationQuit()
    {
        scratchComponents.Clear();
        CollectAll(scratchComponents, includeInactive: false);
        foreach (var c in scratchComponents)
        {
            if (c is Behaviour b && b.Live)
            {
                try
                {
                    b.OnApplicationQuit();
                }
                catch (Exception e)
                {
                    ReportException(e, b, nameof(Behaviour.OnApplicationQuit));
                }
            }
        }
        scratchComponents.Clear();
    }

    // ---- construction and lifecycle ----

    /// <summary>While a construction scope is open, new components wait to wake until it closes, so a builder
    /// can place their settings and wire references first.</summary>
    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        if (--constructionDepth > 0)
            return;
        // Waking can build more objects (a behaviour making its pool), which then wake in the same pass.
        for (var i = 0; i < pendingWake.Count; i++)
        {
            var c = pendingWake[i];
            if (c is Behaviour b)
            {
                b.WakeDeferred = false;
                if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy)
                    Wake(b);
            }
            else if (!c.IsDestroyed)
                c.OnLiveChanged(c.GameObject.ActiveInHierarchy);
        }
        pendingWake.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (constructionDepth > 0)
        {
            if (c is Behaviour b)
                b.WakeDeferred = true;
            pendingWake.Add(c);
            return;
        }
        if (c is Behaviour behaviour)
        {
            if (behaviour.GameObject.ActiveInHierarchy)
                Wake(behaviour);
        }
        else
            c.OnLiveChanged(c.GameObject.ActiveInHierarchy);
    }

    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            try
            {
                b.CallAwake();
            }
            catch (Exception e)
            {
                ReportException(e, b, "Awake");
            }
        }
        RefreshLive(b);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
                continue;
            if (c is Behaviour b)
            {
                if (b.WakeDeferred)
                    continue;
                if (active && !b.Awoken)
                    Wake(b);
                else
                    RefreshLive(b);
            }
            else
                c.OnLiveChanged(active);
        }
    }

    internal void RefreshLive(Behaviour b)
    {
        var shouldLive = b.Awoken && b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy;
        if (shouldLive == b.Live)
            return;
        b.Live = shouldLive;
        var overrides = BehaviourTypeInfo.Of(b.GetType());
        if (shouldLive)
        {
            if (overrides.HasUpdate)
                b.UpdateSlot = Add(updaters, b);
            if (overrides.HasFixedUpdate)
                b.FixedSlot = Add(fixedUpdaters, b);
            if (overrides.HasLateUpdate)
                b.LateSlot = Add(lateUpdaters, b);
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                pendingStarts.Add(b);
            }
            b.OnLiveChanged(true);
            try
            {
                b.CallOnEnable();
            }
            catch (Exception e)
            {
                ReportException(e, b, "OnEnable");
            }
        }
        else
        {
            Remove(updaters, ref b.UpdateSlot);
            Remove(fixedUpdaters, ref b.FixedSlot);
            Remove(lateUpdaters, ref b.LateSlot);
            if (!b.GameObject.ActiveInHierarchy || b.IsDestroyPending)
                Routines.StopAll(b);
            b.OnLiveChanged(false);
            try
            {
                b.CallOnDisable();
            }
            catch (Exception e)
            {
                ReportException(e, b, "OnDisable");
            }
        }
    }

    private static int Add(List<Behaviour?> list, Behaviour b)
    {
        list.Add(b);
        return list.Count - 1;
    }

    private void Remove(List<Behaviour?> list, ref int slot)
    {
        if (slot < 0)
            return;
        list[slot] = null;
        slot = -1;
        listsHaveHoles = true;
    }

    private void RunStarts()
    {
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            b.StartQueued = false;
            if (!b.Live || b.Started)
                continue;
            b.Started = true;
            try
            {
                b.CallStart();
            }
            catch (Exception e)
            {
                ReportException(e, b, "Start");
            }
        }
        pendingStarts.Clear();
    }

    private enum Phase
    {
        Update,
        Fixed,
        Late,
    }

    private void RunList(List<Behaviour?> list, Phase phase)
    {
        // Behaviours that come alive during the pass join from the next pass on, after their Start.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started || !b.Live)
                continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update:
                        b.CallUpdate();
                        break;
                    case Phase.Fixed:
                        b.CallFixedUpdate();
                        break;
                    default:
                        b.CallLateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                ReportException(e, b, phase.ToString());
            }
        }
    }

    internal void ReportException(Exception e, Behaviour? where, string what)
    {
        if (RethrowExceptions)
            throw new InvalidOperationException($"{where?.GetType().Name ?? "engine"}.{what} failed: {e.Message}", e);
        Log.Error($"{where?.GetType().Name ?? "engine"}.{what}: {e}");
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    internal void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go, detach: true);
                break;
            case Transform t:
                DestroyTree(t.GameObject, detach: true);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.ComponentList.Remove(c);
                break;
        }
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.IsDestroyed)
            return;
        go.IsDestroyPending = true;
        var kids = go.Transform.ChildList;
        for (var i = kids.Count - 1; i >= 0; i--)
            DestroyTree(kids[i].GameObject, detach: false);
        var comps = go.ComponentList;
        for (var i = comps.Count - 1; i >= 0; i--)
            DestroyComponent(comps[i]);
        go.IsDestroyed = true;
        if (detach)
        {
            if (go.Transform.Parent is null)
            {
                go.Scene?.RemoveRoot(go);
                persistentRoots.Remove(go);
            }
            else
                go.Transform.DetachFromParentForDestroy();
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        c.IsDestroyPending = true;
        if (c is Behaviour b)
        {
            // Dropping out of the frame first gives the behaviour its OnDisable before OnDestroy.
            if (b.Live)
                RefreshLiveForDestroy(b);
            Routines.StopAll(b);
            Invokes.Cancel(b, null);
            if (b.Awoken)
            {
                try
                {
                    b.CallOnDestroy();
                }
                catch (Exception e)
                {
                    ReportException(e, b, "OnDestroy");
                }
            }
        }
        c.IsDestroyed = true;
        c.OnRemoved();
    }

    private void RefreshLiveForDestroy(Behaviour b)
    {
        b.Live = false;
        Remove(updaters, ref b.UpdateSlot);
        Remove(fixedUpdaters, ref b.FixedSlot);
        Remove(lateUpdaters, ref b.LateSlot);
        b.OnLiveChanged(false);
        try
        {
            b.CallOnDisable();
        }
        catch (Exception e)
        {
            ReportException(e, b, "OnDisable");
        }
    }

    private void EndFrame()
    {
        // Destroying can queue more destruction (OnDestroy destroying a sibling); run until quiet.
        for (var i = 0; i < destroyQueue.Count; i++)
            DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        Routines.Compact();
        if (listsHaveHoles)
        {
            Compact(updaters, static b => ref b.UpdateSlot);
            Compact(fixedUpdaters, static b => ref b.FixedSlot);
            Compact(lateUpdaters, static b => ref b.LateSlot);
            listsHaveHoles = false;
        }
        AfterFrame();
        if (pendingSceneLoad is not null)
        {
            var name = pendingSceneLoad;
            pendingSceneLoad = null;
            LoadSceneImmediately(name);
        }
    }

    private delegate ref int SlotOf(Behaviour b);

    private static void Compact(List<Behaviour?> list, SlotOf slot)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b is null)
                continue;
            list[w] = b;
            slot(b) = w;
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    // ---- scenes ----

    internal void RequestSceneLoad(string name) => pendingSceneLoad = name;

    internal void LoadSceneImmediately(string name)
    {
        var builder = SceneManager.GetBuilder(name);
        if (builder is null)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: no such scene");
            return;
        }
        var old = Scene;
        var roots = old.RootList.ToArray();
        foreach (var root in roots)
        {
            if (root.SurvivesSceneLoad)
            {
                old.RemoveRoot(root);
                if (!persistentRoots.Contains(root))
                    persistentRoots.Add(root);
            }
            else
                DestroyTree(root, detach: true);
        }
        foreach (var obj in destroyQueue)
            DestroyNow(obj);
        destroyQueue.Clear();
        Scene = new Scene(name);
        using (BeginConstruction())
            builder();
        SceneManager.RaiseLoaded(Scene);
    }

    // ---- lookups ----

    internal GameObject? FindObject(string name, bool includeInactive)
    {
        foreach (var root in Scene.RootList)
        {
            var hit = FindIn(root, name, includeInactive);
            if (hit is not null)
                return hit;
        }
        foreach (var root in persistentRoots)
        {
            var hit = FindIn(root, name, includeInactive);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name, bool includeInactive)
    {
        if (go.IsDestroyed || !includeInactive && !go.ActiveInHierarchy)
            return null;
        if (go.NameIs(name))
            return go;
        foreach (var child in go.Transform.ChildList)
        {
            var hit = FindIn(child.GameObject, name, includeInactive);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    internal void CollectAll<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var root in Scene.RootList)
            root.CollectInChildren(into, includeInactive);
        foreach (var root in persistentRoots)
            root.CollectInChildren(into, includeInactive);
    }

    /// <summary>Every root object: the scene's, then the surviving ones.</summary>
    public void GetAllRoots(List<GameObject> into)
    {
        into.Clear();
        into.AddRange(Scene.RootList);
        into.AddRange(persistentRoots);
    }

    private void Shutdown()
    {
        foreach (var root in Scene.RootList.ToArray())
            DestroyTree(root, detach: true);
        foreach (var root in persistentRoots.ToArray())
            DestroyTree(root, detach: true);
        Routines.StopEverything();
        Invokes.Clear();
        ShutdownSubsystems();
    }

    // ---- subsystem hooks (implemented in the partial files of physics, rendering, web and services) ----

    private void InitSubsystems()
    {
        InitPhysics();
        InitRendering();
        InitServices();
    }

    private void BeforeFrame() => BeforeFrameServices();

    private void AfterLateUpdate() => AfterLateUpdateRendering();

    private void AfterFrame() => AfterFrameRendering();

    private void ShutdownSubsystems()
    {
        ShutdownRendering();
        ShutdownServices();
    }

    private static void ResetStaticSubsystems()
    {
        ResetPhysicsStatics();
        ResetRenderingStatics();
        ResetServicesStatics();
    }

    // physics (GameRuntime.Physics.cs)
    partial void InitPhysics();

    partial void StepPhysics(float dt);

    static partial void ResetPhysicsStatics();

    // rendering, animation, particles and audio data (GameRuntime.Rendering.cs)
    partial void InitRendering();

    partial void AfterLateUpdateRendering();

    partial void AfterFrameRendering();

    partial void ShutdownRendering();

    static partial void ResetRenderingStatics();

    // storage, device, web and other services (GameRuntime.Services.cs)
    partial void InitServices();

    partial void BeforeFrameServices();

    partial void ShutdownServices();

    static partial void ResetServicesStatics();
}
