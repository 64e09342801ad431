using Glimmock.Engine;
using Glimmock.Game;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// The window and its frame loop: 1280×720, resizable, 60 frames per second. Each frame reads the input,
/// steps the engine one frame and draws it; the last frame can be saved as a PNG. The game's rules all live
/// in the engine and the game; this class only connects them to the machine.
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
        using var services = HostServices.Start(options.DataDir, options.Seed);
        Application.UrlOpener = new DesktopUrlOpener();
        var runtime = new GameRuntime(new StopwatchWallClock());

        NativeHeap.Tune();
        GameBoot.Autoplay = options.Autoplay;
        GameBoot.Register();
        // The art and the fonts are made ready on worker threads while the window opens.
        using var textures = TextureCache.Start(ArtCache.Open());
        var fontSheets = FontSet.Prepare();

        LibraryLog.Install();
        // No multisampling: the art is anti-aliased when it is painted, and on a software renderer 4× samples
        // cost a quarter of the frame rate.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (startWidth, startHeight) = options.WindowSize ?? (StartWidth, StartHeight);
        if (LibraryLog.OpenWindow(startWidth, startHeight, Title) is { } problem)
        {
            Log.Error($"Couldn't open a window: {problem}");
            return 1;
        }
        StartupClock.Mark("window open");
        Raylib.SetWindowMinSize(1, 1);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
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
        var drawer = new SceneDrawer(textures, fonts, utf8);
        var input = new InputReader(options.Clicks);
        UpdateScreen(runtime);
        SceneManager.LoadSceneNow(GameBoot.FirstScene);
        StartupClock.Mark("scene built");

        var frame = 0;
        var paused = false;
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
            Raylib.EndDrawing();
        }
        var draw = (Action)Draw;
        // Steady-state figures for the closing log line: allocation and frame rate after the first second.
        const int WarmUpFrames = 60;
        long allocatedAtWarmUp = 0;
        var clockAtWarmUp = 0.0;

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
            if (frame == WarmUpFrames)
            {
                allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
                clockAtWarmUp = runtime.WallClock.Seconds;
            }
            foreach (var (w, h, f) in options.Resizes)
            {
                if (f == frame)
                    Raylib.SetWindowSize(w, h);
            }
            UpdateScreen(runtime);
            var minimised = Raylib.IsWindowMinimized();
            if (minimised != paused)
            {
                paused = minimised;
                Application.IsPaused = paused;
                runtime.SetApplicationPaused(paused);
            }
            Application.IsFocused = Raylib.IsWindowFocused();
            input.Read(runtime.Input, frame, runtime.ScreenHeight);
            runtime.Frame(Raylib.GetFrameTime(), draw);
            if (frame == 1)
                StartupClock.FirstFrameShown();
            if (options.Frames is { } limit && frame >= limit)
                break;
        }

        if (options.ScreenshotPath is not null && !shot)
            shot = Screenshot.Save(options.ScreenshotPath);
        runtime.NotifyApplicationQuit();
        if (frame > WarmUpFrames)
        {
            var steady = frame - WarmUpFrames;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp;
            var seconds = runtime.WallClock.Seconds - clockAtWarmUp;
            Log.Info($"Steady state: {steady} frames, {bytes} bytes allocated in all, {steady / Math.Max(seconds, 1e-9):0.#} frames per second");
        }
        Log.Info($"Glimmock closed after {frame} frames");
        if (costs is not null && !costs.Report(runtime.ScreenWidth, runtime.ScreenHeight))
            return 1;
        return options.ScreenshotPath is not null && !shot ? 1 : 0;
    }

    private static void UpdateScreen(GameRuntime runtime)
    {
        // A minimised window reports 0 × 0; the engine copes and nothing is drawn.
        runtime.ScreenWidth = Math.Max(0, Raylib.GetScreenWidth());
        runtime.ScreenHeight = Math.Max(0, Raylib.GetScreenHeight());
    }
}
