namespace Glimmock.Engine;

/// <summary>
/// The engine: one scene, its clock, routines, delayed calls, physics and input, stepped one frame at a time by
/// the host (or a test). One runtime is current per process; creating one makes it current.
/// <para>Frame order (<see cref="Frame"/>): input is already in <see cref="Input"/>; web completions; the
/// screen-resize notice; pending starts; fixed steps (FixedUpdate, then physics with trigger contacts) while the accumulator holds
/// 0.02 s; starts; Update; frame waits of routines, then due delayed calls; LateUpdate; drawing (the host's
/// callback); end-of-frame routines; destruction of objects destroyed during the frame; a scene load asked for
/// during the frame.</para>
/// <para>The rest of the runtime sits in partial files by concern: the lifecycle of behaviours, destruction,
/// scene loading, lookups, broadcasts to every behaviour, and the runtime's share of physics, rendering and
/// services.</para>
/// </summary>
public sealed partial class GameRuntime
{
    /// <summary>Frame times are floats summed into doubles; waits that land within this of their time are due,
    /// so "0.1 s" is five 0.02 s frames and not six.</summary>
    internal const double TimeEpsilon = 1e-6;

    private static GameRuntime? current;

    private double accumulator;
    private readonly double realtimeOrigin;

    /// <param name="wallClock">The clock of wall-clock waits and the button guard; without one, a
    /// <see cref="SteppedWallClock"/> that advances with the frames, as tests want.</param>
    public GameRuntime(IWallClock? wallClock = null)
    {
        WallClock = wallClock ?? new SteppedWallClock(this);
        realtimeOrigin = WallClock.Seconds;
        Scene = new Scene("Untitled");
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        physicsWorld = new PhysicsWorld(this);
        current = this;
        StartServices();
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

    /// <summary>The sum of every frame's length as the host gave it, before clamping and scaling.</summary>
    public double UnclampedTimeSeconds { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public double GameTimeSeconds { get; private set; }

    public double FixedTimeSeconds { get; private set; }

    public bool InFixedStep { get; private set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public float ScreenDpi { get; set; } = 96f;

    /// <summary>Rethrow exceptions of game callbacks instead of logging them (tests want to see them fail).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Runs one whole frame of <paramref name="deltaTime"/> seconds; <paramref name="draw"/> is the host's
    /// drawing, called between LateUpdate and the end-of-frame routines.</summary>
    public void Frame(float deltaTime, Action? draw = null)
    {
        current = this;
        deltaTime = ReadInput(deltaTime);
        FrameCount++;
        var raw = float.IsFinite(deltaTime) ? Math.Max(0f, deltaTime) : 0f;
        UnclampedTimeSeconds += raw;
        UnscaledFrameDeltaTime = Math.Min(raw, Time.MaximumDeltaTime);
        FrameDeltaTime = UnscaledFrameDeltaTime * TimeScale;
        GameTimeSeconds += FrameDeltaTime;
        ReadFrameClock(deltaTime);

        RunMainThreadWork();
        ScreenResized.RaiseIfChanged(this);
        RunStarts();

        accumulator += FrameDeltaTime;
        // The epsilon keeps a frame of exactly n steps from losing one to rounding.
        while (accumulator >= FixedDeltaTime - 1e-7)
        {
            accumulator -= FixedDeltaTime;
            FixedTimeSeconds += FixedDeltaTime;
            InFixedStep = true;
            fixedUpdaters.Run(this);
            physicsWorld.Step(FixedDeltaTime);
            InFixedStep = false;
            Routines.RunAfterFixedStep();
        }
        if (accumulator < 0)
            accumulator = 0;

        RunStarts();
        updaters.Run(this);
        Routines.RunFrameWaits();
        Invokes.RunDue();
        lateUpdaters.Run(this);
        draw?.Invoke();
        Routines.RunEndOfFrame();
        EndFrame();
        ReleaseFrameClock();
    }

    /// <summary>Steps <paramref name="frames"/> frames of equal length; a convenience for tests and tools.</summary>
    public void StepFrames(int frames, float deltaTime = Time.DefaultFixedDeltaTime)
    {
        for (var i = 0; i < frames; i++)
            Frame(deltaTime);
    }

    private void EndFrame()
    {
        DestroyQueued();
        Routines.Compact();
        updaters.Compact();
        fixedUpdaters.Compact();
        lateUpdaters.Compact();
        if (pendingSceneLoad is not null)
        {
            var name = pendingSceneLoad;
            pendingSceneLoad = null;
            LoadSceneImmediately(name);
        }
    }

    /// <summary>Ends this runtime's scene and services; the next runtime starts from nothing of it.</summary>
    internal void End()
    {
        foreach (var root in Scene.RootList.ToArray())
            DestroyTree(root, detach: true);
        foreach (var root in persistentRoots.ToArray())
            DestroyTree(root, detach: true);
        Routines.StopEverything();
        Invokes.Clear();
        ClearRenderers();
        StopServices();
    }
}
