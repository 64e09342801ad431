using System.Diagnostics.CodeAnalysis;

namespace Glimmock.Engine;

/// <summary>
/// Plays a <see cref="RunRecording"/> again: the runtime's only input source while it plays (live input is
/// ignored), it gives each frame the recorded records, length, wall-clock reading, screen size, focus and pause.
/// Make the runtime with <see cref="Clock"/>, call <see cref="Begin"/> before the game registers its content and
/// loads its first scene, and step frames until <see cref="Finished"/>. The game plays over an in-memory copy of
/// the recorded settings: a replay never touches the player's own progress.
/// </summary>
public sealed class RunReplay : IInputSource
{
    private readonly ReplayWallClock clock = new();
    private GameRuntime? runtime;

    public RunReplay(RunRecording recording) => Recording = recording;

    public RunRecording Recording { get; }

    /// <summary>The wall clock the replaying runtime must be made with.</summary>
    public IWallClock Clock => clock;

    /// <summary>Recorded frames played so far.</summary>
    public int FramesPlayed { get; private set; }

    public bool Finished => FramesPlayed >= Recording.FrameCount;

    /// <summary>Loads a recording file to play; <paramref name="problem"/> says why one can't be.</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out RunReplay? replay, out string problem)
    {
        replay = null;
        if (!RunRecording.TryLoad(path, out var recording, out problem))
            return false;
        replay = new RunReplay(recording);
        return true;
    }

    /// <summary>Puts the process where the recording started (seed, local clock, device, a copy of the settings,
    /// the screen size) and becomes the runtime's only source.</summary>
    public void Begin(GameRuntime target)
    {
        if (target.WallClock != clock)
            throw new InvalidOperationException("a replay runs on its own clock: make the runtime with the replay's Clock");
        runtime = target;
        GameRandom.Shared.Seed(Recording.Seed);
        LocalClock.Source = new RecordedLocalTime(Recording.StartTime, target);
        Device.UniqueIdentifier = Recording.DeviceId;
        // The recording was checked when it was read, so its settings read.
        SettingsSnapshot.TryRestore(Recording.Settings, out var settings, out _);
        Prefs.Store = settings;
        if (Recording.StartScreenSize is var (width, height))
        {
            target.ScreenWidth = width;
            target.ScreenHeight = height;
        }
        target.Replay = this;
    }

    public void Read(InputState input)
    {
        if (runtime is null || Finished)
            return;
        var f = FramesPlayed++;
        input.FrameSeconds = Recording.FrameSeconds(f);
        clock.Seconds = Recording.Realtime(f);
        runtime.ScreenWidth = Recording.Width(f);
        runtime.ScreenHeight = Recording.Height(f);
        Application.IsFocused = Recording.Focused(f);
        var paused = Recording.Paused(f);
        if (paused != Application.IsPaused)
        {
            Application.IsPaused = paused;
            runtime.SetApplicationPaused(paused);
        }
        Recording.AddRecords(f, input);
    }
}
