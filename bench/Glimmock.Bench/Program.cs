using System.Diagnostics;
using Glimmock.Engine;
using Glimmock.Game;

namespace Glimmock.Bench;

/// <summary>
/// Runs the game headless, as fast as it goes, for a stretch of game time and reports what a frame costs:
/// simulated seconds per wall-clock second, the median and 99th-percentile frame, and bytes allocated per
/// frame after the warm-up. Build in Release for figures worth quoting.
/// </summary>
public static class Program
{
    private const int WarmUpFrames = 600;

    public static int Main(string[] args)
    {
        var o = BenchOptions.Parse(args);
        if (o.Errors.Count > 0)
        {
            foreach (var e in o.Errors)
                Console.Error.WriteLine(e);
            Console.Error.WriteLine("usage: Glimmock.Bench [--scene NAME] [--minutes M | --seconds S] [--fps F] [--seed N] [--no-autoplay] [--record FILE | --replay FILE]");
            return 2;
        }

        RunReplay? replay = null;
        if (o.ReplayPath is { } replayPath && !RunReplay.TryLoad(replayPath, out replay, out var problem))
        {
            Console.Error.WriteLine($"can't replay {replayPath}: {problem}");
            return 2;
        }
        var runtime = ProcessState.Reset(replay?.Clock);
        GameRandom.Shared.Seed(o.Seed);
        // A fixed day (outside the winter event) and an empty store: every bench run plays the same game.
        LocalClock.SetFixed(new DateTime(2027, 6, 15, 12, 0, 0));
        Prefs.Store = new MemorySettingsStore();
        // A replay starts where its recording did, and is the only player.
        replay?.Begin(runtime);
        using var recorder = o.RecordPath is { } recordPath ? RunRecorder.Start(recordPath, runtime) : null;
        GameBoot.Autoplay = o.Autoplay && replay is null;
        var errors = new ErrorCounter();
        Log.AddSink(errors);
        GameBoot.Register();
        SceneManager.LoadSceneNow(o.Scene ?? GameBoot.FirstScene);

        var frames = replay?.Recording.FrameCount ?? (int)Math.Ceiling(o.GameSeconds / o.FrameSeconds);
        var costs = new double[Math.Max(0, frames - WarmUpFrames)];
        long allocatedAfterWarmUp = 0;
        var gcBefore = 0;
        // Frames in the middle of a live run, apart from those in which a run starts or ends.
        long liveBytes = 0;
        var liveFrames = 0;
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            if (i == WarmUpFrames)
            {
                allocatedAfterWarmUp = GC.GetAllocatedBytesForCurrentThread();
                gcBefore = GC.CollectionCount(0);
            }
            var liveBefore = Glimmock.Game.Run.Logic.isGameStarted && Glimmock.Game.Run.Logic.MAIN is { _distance: > 0 };
            var hero = Glimmock.Game.Run.Game.instance?.character;
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            runtime.Frame(o.FrameSeconds);
            if (i >= WarmUpFrames)
            {
                costs[i - WarmUpFrames] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (liveBefore && Glimmock.Game.Run.Logic.isGameStarted && hero == Glimmock.Game.Run.Game.instance?.character)
                {
                    liveBytes += GC.GetAllocatedBytesForCurrentThread() - a0;
                    liveFrames++;
                }
            }
        }
        total.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAfterWarmUp;
        Array.Sort(costs);
        var steady = costs.Length;

        Console.WriteLine(replay is null
            ? $"scene {SceneManager.ActiveScene.Name}, {o.GameSeconds:0} s of game time in {frames} frames of {o.FrameSeconds * 1000:0.##} ms, seed {o.Seed}"
            : $"scene {SceneManager.ActiveScene.Name}, the {frames} recorded frames of {o.ReplayPath} ({Time.GameTimeAsDouble:0} s of game time)");
        if (recorder is not null)
            Console.WriteLine($"recorded {recorder.Frames} frames to {o.RecordPath}");
        Console.WriteLine($"simulated seconds per wall-clock second: {o.GameSeconds / total.Elapsed.TotalSeconds:0.0}");
        if (steady > 0)
        {
            Console.WriteLine($"frame cost: median {costs[steady / 2] * 1000:0.0} µs, 99th percentile {costs[(int)(steady * 0.99)] * 1000:0.0} µs, worst {costs[^1] * 1000:0.0} µs");
            Console.WriteLine($"allocated after warm-up: {allocated} bytes in {steady} frames ({allocated / (double)steady:0.###} bytes per frame), {GC.CollectionCount(0) - gcBefore} gen-0 collections");
            Console.WriteLine($"allocated in live-run frames: {liveBytes} bytes in {liveFrames} frames ({liveBytes / (double)Math.Max(1, liveFrames):0.###} bytes per frame; the rest is deaths and restarts)");
        }
        var pilot = GameObject.FindObjectOfType<Glimmock.Game.World.Autopilot>();
        if (pilot is not null)
            Console.WriteLine($"autopilot: {pilot.runs} runs, {pilot.taps} taps, best distance {Glimmock.Game.Run.Logic._bestDistance:0} m, distance now {Glimmock.Game.Run.Logic.MAIN?._distance ?? 0:0} m");
        else if (replay is not null)
            Console.WriteLine($"replayed: best distance {Glimmock.Game.Run.Logic._bestDistance:0} m, distance now {Glimmock.Game.Run.Logic.MAIN?._distance ?? 0:0} m");
        Console.WriteLine($"errors logged: {errors.Count}");
        return errors.Count == 0 ? 0 : 1;
    }

    private sealed class ErrorCounter : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level != LogLevel.Error)
                return;
            if (Count < 5)
                Console.Error.WriteLine(RichText.StripTags(message));
            Count++;
        }
    }
}
