using System.Diagnostics;
using Glimmock.Engine;
using Glimmock.Game;
using RunGame = Glimmock.Game.Run.Game;
using Glimmock.Game.Run;

namespace Glimmock.Bench;

/// <summary>
/// Runs the game headless, as fast as it goes, for a stretch of game time and reports what a frame costs:
/// simulated seconds per wall-clock second, the median, 99th-percentile and worst frame, the bytes allocated per
/// frame after the warm-up, and the live heap after a full collection at the end. Build in Release for figures
/// worth quoting.
/// </summary>
public static class Program
{
    /// <summary>The warm-up lasts at least this many frames.</summary>
    private const int WarmUpFrames = 600;

    public static int Main(string[] args)
    {
        var o = BenchOptions.Parse(args);
        if (o.Errors.Count > 0)
        {
            foreach (var e in o.Errors)
                Console.Error.WriteLine(e);
            Console.Error.WriteLine("usage: Glimmock.Bench [--scene NAME] [--minutes M | --seconds S] [--fps F] [--seed N] [--no-autoplay] [--record FILE | --replay FILE] [--verbose]");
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
        var framesPerMinute = (int)Math.Round(60 / o.FrameSeconds);
        var costs = new double[frames];
        var heap = new HeapMeter((long)frames * sizeof(double));
        // A replay plays the restarts of the run it recorded, so its warm-up waits for one as the autopilot's does.
        var warm = new WarmUp(WarmUpFrames, o.Autoplay || replay is not null);
        long allocatedAfterWarmUp = 0;
        var gcBefore = 0;
        var inducedBefore = 0;
        long heapAfterWarmUp = 0;
        // Frames in the middle of a live run, apart from those in which a run starts or ends (after a restart the
        // run is live under the boosts window, and its "Run!" starts it again from nothing).
        long liveBytes = 0;
        var liveFrames = 0;
        var simulated = Stopwatch.StartNew();
        // What the bench's own measures and lines take, in wall-clock time and in bytes, is left out of the figures.
        var measuring = TimeSpan.Zero;
        long measuringBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            var liveBefore = Logic.isGameStarted && Logic.MAIN is { _distance: > 0 };
            var hero = RunGame.instance?.character;
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            runtime.Frame(o.FrameSeconds);
            costs[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (warm.Done && liveBefore && Logic.isGameStarted && Logic.MAIN is { _distance: > 0 } && hero == RunGame.instance?.character)
            {
                liveBytes += GC.GetAllocatedBytesForCurrentThread() - a0;
                liveFrames++;
            }
            if (!warm.Done && warm.Step(i))
            {
                var m0 = Stopwatch.GetTimestamp();
                heapAfterWarmUp = heap.LiveBytes();
                measuring += Stopwatch.GetElapsedTime(m0);
                allocatedAfterWarmUp = GC.GetAllocatedBytesForCurrentThread();
                gcBefore = GC.CollectionCount(0);
                inducedBefore = heap.InducedGen0;
            }
            if (o.Verbose && (i + 1) % framesPerMinute == 0)
            {
                var m0 = Stopwatch.GetTimestamp();
                var b0 = GC.GetAllocatedBytesForCurrentThread();
                Console.WriteLine($"minute {(i + 1) / framesPerMinute}: live heap {HeapMeter.Megabytes(heap.LiveBytes())}, {Pilot()?.runs ?? 0} runs");
                measuringBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                measuring += Stopwatch.GetElapsedTime(m0);
            }
        }
        simulated.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAfterWarmUp - measuringBytes;
        var gen0 = GC.CollectionCount(0) - gcBefore - (heap.InducedGen0 - inducedBefore);
        var heapAtEnd = heap.LiveBytes();
        var wall = (simulated.Elapsed - measuring).TotalSeconds;

        Console.WriteLine(replay is null
            ? $"scene {SceneManager.ActiveScene.Name}, {o.GameSeconds:0} s of game time in {frames} frames of {o.FrameSeconds * 1000:0.##} ms, seed {o.Seed}"
            : $"scene {SceneManager.ActiveScene.Name}, the {frames} recorded frames of {o.ReplayPath} ({Time.GameTimeAsDouble:0} s of game time)");
        if (recorder is not null)
            Console.WriteLine($"recorded {recorder.Frames} frames to {o.RecordPath}");
        Console.WriteLine($"simulated seconds per wall-clock second: {Time.GameTimeAsDouble / wall:0.0}");
        var warmUp = warm.Done ? warm.Frames : frames;
        var cold = warmUp > 0 ? costs.AsSpan(0, warmUp).ToArray().Max() : 0;
        var steady = costs.AsSpan(warmUp).ToArray();
        Array.Sort(steady);
        Console.WriteLine($"warm-up: {warmUp} frames ({warm.Why}); its worst frame (first uses: the first pick-up, death and restart) {cold * 1000:0.0} µs");
        if (steady.Length > 0)
        {
            var n = steady.Length;
            Console.WriteLine($"frame cost after warm-up: median {steady[n / 2] * 1000:0.0} µs, 99th percentile {steady[(int)(n * 0.99)] * 1000:0.0} µs, worst {steady[^1] * 1000:0.0} µs");
            Console.WriteLine($"allocated after warm-up: {allocated} bytes in {n} frames ({allocated / (double)n:0.###} bytes per frame), {gen0} gen-0 collections");
            Console.WriteLine($"allocated in live-run frames: {liveBytes} bytes in {liveFrames} frames ({liveBytes / (double)Math.Max(1, liveFrames):0.###} bytes per frame; the rest is deaths and restarts)");
            Console.WriteLine($"live heap after a full collection: {HeapMeter.Megabytes(heapAfterWarmUp)} after warm-up, {HeapMeter.Megabytes(heapAtEnd)} at the end");
        }
        else
            Console.WriteLine($"live heap after a full collection: {HeapMeter.Megabytes(heapAtEnd)} at the end (the run ended inside the warm-up)");
        var pilot = Pilot();
        if (pilot is not null)
            Console.WriteLine($"autopilot: {pilot.runs} runs, {pilot.taps} taps, best distance {Logic._bestDistance:0} m, distance now {Logic.MAIN?._distance ?? 0:0} m");
        else if (replay is not null)
            Console.WriteLine($"replayed: best distance {Logic._bestDistance:0} m, distance now {Logic.MAIN?._distance ?? 0:0} m");
        Console.WriteLine($"errors logged: {errors.Count}");
        return errors.Count == 0 ? 0 : 1;
    }

    private static Glimmock.Game.World.Autopilot? Pilot() => GameObject.FindObjectOfType<Glimmock.Game.World.Autopilot>();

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
