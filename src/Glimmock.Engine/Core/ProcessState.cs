namespace Glimmock.Engine;

/// <summary>
/// The process-wide state that the engine and the game keep in statics, and the one way of putting it back to a
/// first start: tests, tools and the bench call <see cref="Reset"/> and get a fresh current runtime over an empty
/// in-memory settings store, with every registry empty and every static at its first value.
/// <para>The engine's own statics are listed here. Code outside the engine registers the reset of its statics
/// with <see cref="Track"/> (the game does it once when its assembly loads; a generic type does it once per
/// closed type).</para>
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> tracked = new();

    /// <summary>Registers a reset to run in every <see cref="Reset"/>, after the new runtime exists.</summary>
    public static void Track(Action reset)
    {
        lock (tracked)
            tracked.Add(reset);
    }

    /// <summary>Ends the current runtime, resets every static and makes a new current runtime.</summary>
    /// <param name="wallClock">As for <see cref="GameRuntime(IWallClock)"/>: by default a clock that advances
    /// with the frames.</param>
    public static GameRuntime Reset(IWallClock? wallClock = null)
    {
        if (GameRuntime.HasCurrent)
            GameRuntime.Current.End();
        ResetEngineStatics();
        var runtime = new GameRuntime(wallClock);
        Action[] resets;
        lock (tracked)
            resets = tracked.ToArray();
        foreach (var reset in resets)
            reset();
        return runtime;
    }

    private static void ResetEngineStatics()
    {
        Templates.Clear();
        SceneManager.Clear();
        SceneManager.ClearEvents();
        Log.ResetMemory();
        Physics2D.ResetDefaults();
        Renderer.ResetSequence();
        SpriteLibrary.Clear();
        TextMeasurement.Reset();
        ParticleEmitter.ResetStatics();
        Audio.ResetStatics();
        Prefs.Store = new MemorySettingsStore();
        LocalClock.Source = SystemLocalTimeSource.Instance;
        GameRandom.Shared.Seed(GameRandom.TestSeed);
        Application.Reset();
        Screen.FullScreen = false;
        Device.Reset();
        WebClient.CancelAll();
        WebClient.ResetSettings();
        MainThread.Clear();
    }
}
