using System.Diagnostics;
using Glimmock.Desktop.Native;
using Glimmock.Engine;
using Glimmock.Game;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// The window and its frame loop: 1280×720, resizable, 60 frames per second. Each frame steps the engine one
/// frame, which reads the window's input (or a recorded run's) first, and draws it; the run can be recorded,
/// and the last frame saved as a PNG. The game's rules all live in the engine and the game; this class only
/// connects them to the machine.
/// </summary>
public sealed class GameHost
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Glimmock";

    private readonly HostOptions options;

    public GameHost(HostOptions options) => this.options = options;

    public int Run()
    {
        RunReplay? replay = null;
        if (options.ReplayPath is { } replayPath && !RunReplay.TryLoad(replayPath, out replay, out var problem))
        {
            Log.Error($"Can't replay {replayPath}: {problem}");
            return 2;
        }
        using var services = HostServices.Start(options.DataDir, options.Seed);
        Application.UrlOpener = new DesktopUrlOpener();
        var runtime = new GameRuntime(replay?.Clock ?? new StopwatchWallClock());
        // Both before the game registers anything: its first scene is built from the recorded start.
        if (replay is not null)
        {
            replay.Begin(runtime);
            Log.Info($"Replaying {options.ReplayPath}: {replay.Recording.FrameCount} frames from random seed {replay.Recording.Seed}");
        }
        RunRecorder? recorder = null;
        if (options.RecordPath is { } recordPath)
        {
            try
            {
                recorder = RunRecorder.Start(recordPath, runtime);
                Log.Info($"Recording to {recordPath}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"Can't record to {recordPath}: {e.Message}");
                return 2;
            }
        }
        using var recording = recorder;

        NativeHeap.Tune();
        GameBoot.Autoplay = options.Autoplay;
        GameBoot.DevKeys = options.DevKeys;
        GameBoot.Register();
        // The art and the fonts are made ready on worker threads while the window opens.
        using var textures = TextureCache.Start(ArtCache.Open());
        var fontSheets = FontSet.Prepare();

        LibraryLog.Install();
        // No multisampling: the art is anti-aliased when it is painted, and on a software renderer 4× samples
        // cost a quarter of the frame rate.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var recorded = replay?.Recording.StartScreenSize is (> 0, > 0) size ? size : ((int, int)?)null;
        var (startWidth, startHeight) = options.WindowSize ?? recorded ?? (StartWidth, StartHeight);
        if (LibraryLog.OpenWindow(startWidth, startHeight, Title) is { } windowProblem)
        {
            Log.Error($"Couldn't open a window: {windowProblem}");
            return 1;
        }
        StartupClock.Mark("window open");
        Raylib.SetWindowMinSize(1, 1);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        MouseEdges.Install();
        Raylib.SetTargetFPS(options.FrameCost is null ? 60 : 0);
        if (options.FrameCost is not null)
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);

        // Released by hand before the window closes: the GPU objects die with it.
        var utf8 = new Utf8Cache();
        var fonts = new FontSet(utf8, fontSheets);
        TextMeasurement.Measurer = fonts;
        var audio = new AudioHost();
        try
        {
            return Loop(runtime, utf8, fonts, audio, textures);
        }
        finally
        {
            textures.Dispose();
            fonts.Dispose();
            audio.Dispose();
            utf8.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(GameRuntime runtime, Utf8Cache utf8, FontSet fonts, AudioHost audio, TextureCache textures)
    {
        var replay = runtime.Replay;
        var drawer = new SceneDrawer(textures, fonts, utf8);
        // A replay is the only player; otherwise the window and the scripted clicks are.
        var script = new ScriptedInput();
        if (replay is null)
        {
            runtime.AddInputSource(new InputReader(runtime));
            runtime.AddInputSource(script);
            UpdateScreen(runtime);
        }
        SceneManager.LoadSceneNow(GameBoot.FirstScene);
        textures.AdoptLate();
        StartupClock.Mark("scene built");

        var frame = 0;
        var paused = false;
        var fullScreen = false;
        var shot = false;
        void Draw()
        {
            Raylib.BeginDrawing();
            drawer.Draw(runtime.ScreenWidth, runtime.ScreenHeight);
            if (options.ScreenshotPath is not null && options.Frames == frame)
            {
                Rlgl.DrawRenderBatchActive();
                shot = Screenshot.Save(options.ScreenshotPath);
            }
            foreach (var (path, at) in options.Shots)
            {
                if (at == frame)
                {
                    Rlgl.DrawRenderBatchActive();
                    Screenshot.Save(path);
                }
            }
            Raylib.EndDrawing();
        }
        var draw = (Action)Draw;
        // Steady-state figures for the closing log line: allocation and frame rate after the first second, once
        // the sounds made off the main thread are all handed over (a one-off piece of loading); a machine too busy
        // to make them in four seconds is measured from then all the same.
        const int WarmUpFrames = 60;
        const int LatestWarmUp = 240;
        var warmUpFrame = 0;
        long allocatedAtWarmUp = 0;
        // Timed on the machine's clock: a replay's wall clock shows the recorded run's.
        var clockAtWarmUp = 0L;

        var costs = options.FrameCost is { } timed ? new FrameCostProbe(timed) : null;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            if (costs is not null)
            {
                if (costs.TakeBareFrame())
                    continue;
                if (costs.Finished)
                    break;
            }
            frame++;
            if (warmUpFrame == 0 && frame >= WarmUpFrames && (Glimmock.Game.Sounds.GameSounds.AllRegistered || frame >= LatestWarmUp))
            {
                warmUpFrame = frame;
                
                allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
                clockAtWarmUp = Stopwatch.GetTimestamp();
            }
            foreach (var (w, h, f) in options.Resizes)
            {
                if (f == frame)
                    Raylib.SetWindowSize(w, h);
            }
            if (replay is null)
            {
                UpdateScreen(runtime);
                var minimised = Raylib.IsWindowMinimized();
                if (minimised != paused)
                {
                    paused = minimised;
                    Application.IsPaused = paused;
                    runtime.SetApplicationPaused(paused);
                }
                Application.IsFocused = Raylib.IsWindowFocused();
                // The game's settings switch asks; the host follows, as a borderless window over the whole screen.
                if (Screen.FullScreen != fullScreen)
                {
                    fullScreen = Screen.FullScreen;
                    Raylib.ToggleBorderlessWindowed();
                }
                ScriptClicks(script, frame, runtime.ScreenHeight);
                ScriptKeys(script, frame);
            }
            runtime.Frame(Raylib.GetFrameTime(), draw);
            if (frame == 1)
                StartupClock.FirstFrameShown();
            if (replay is not null)
                FollowRecordedScreen(runtime);
            if (options.Frames is { } limit && frame >= limit)
                break;
            if (replay is { Finished: true })
                break;
        }

        // Taken before the quit's saving and the closing screenshot, which are not frames.
        if (warmUpFrame > 0 && frame > warmUpFrame)
        {
            var steady = frame - warmUpFrame;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp;
            var seconds = Stopwatch.GetElapsedTime(clockAtWarmUp).TotalSeconds;
            Log.Info($"Steady state: {steady} frames, {bytes} bytes allocated in all, {steady / Math.Max(seconds, 1e-9):0.#} frames per second");
        }
        if (options.ScreenshotPath is not null && !shot)
            shot = Screenshot.Save(options.ScreenshotPath);
        runtime.NotifyApplicationQuit();
        if (replay is not null || runtime.Recorder is not null)
            LogRunState();
        Log.Info($"Glimmock closed after {frame} frames");
        if (costs is not null && !costs.Report(runtime.ScreenWidth, runtime.ScreenHeight))
            return 1;
        return options.ScreenshotPath is not null && !shot ? 1 : 0;
    }

    // Scripted clicks press on their frame and release on the next, as a quick real click would.
    private void ScriptClicks(ScriptedInput script, int frame, int screenHeight)
    {
        foreach (var c in options.Clicks)
        {
            if (c.Frame != frame)
                continue;
            script.Tap(new System.Numerics.Vector2(c.X, screenHeight - c.Y));
            Log.Info($"Scripted click at {c.X},{c.Y} on frame {frame}");
        }
    }

    // Scripted keys go down on their frame and up on the next; Escape and Backspace are the back key too, as the
    // window's own are.
    private void ScriptKeys(ScriptedInput script, int frame)
    {
        foreach (var k in options.Keys)
        {
            if (k.Frame == frame)
            {
                script.PressKey(k.Key);
                if (InputReader.IsBackKey(k.Key))
                    script.PressBack();
                Log.Info($"Scripted key {k.Key} on frame {frame}");
            }
            else if (k.Frame + 1 == frame)
                script.ReleaseKey(k.Key);
        }
    }

    // The replayed frames were drawn at the recorded size; the window follows it.
    private static void FollowRecordedScreen(GameRuntime runtime)
    {
        var (w, h) = (runtime.ScreenWidth, runtime.ScreenHeight);
        if (w > 0 && h > 0 && (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()))
            Raylib.SetWindowSize(w, h);
    }

    // What a recorded run and its replay must agree on when they stop.
    private static void LogRunState()
    {
        var rules = Glimmock.Game.Run.Logic.MAIN;
        Log.Info($"Run state: game time {Time.GameTimeAsDouble:0.000} s, distance {rules?._distance ?? 0:0.000} m, "
            + $"best {Glimmock.Game.Run.Logic._bestDistance:0.000} m, coins {rules?.coinsCount ?? 0}");
    }

    private static void UpdateScreen(GameRuntime runtime)
    {
        // A minimised window reports 0 × 0; the engine copes and nothing is drawn.
        runtime.ScreenWidth = Math.Max(0, Raylib.GetScreenWidth());
        runtime.ScreenHeight = Math.Max(0, Raylib.GetScreenHeight());
    }
}
