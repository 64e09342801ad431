/*
 * Records an autopilot run to a temporary file, replays that file after a simulated process
 * restart, and compares the two runs. Both passes go through the same stepping loop, which takes a
 * snapshot after each frame. Autoplay, the log and the game singletons are static, so the first
 * run's results are collected before the restart.
 */
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

public sealed class ReplayTests : RunTest, IDisposable
{
    private const string Died = "Script: Game, Hero die";
    private readonly string path = Path.Combine(Path.GetTempPath(), $"glimmock-run-{Guid.NewGuid():N}.glrec");

    public void Dispose() => File.Delete(path);

    /// <summary>
    /// The autopilot plays 120 s of the real game, obstacles and all, through a few deaths and restarts while it is
    /// recorded; the recording, played in a fresh process with no autopilot, runs the same game frame for frame.
    /// </summary>
    [Fact]
    public void A_recorded_autopilot_run_replays_frame_for_frame()
    {
        GameBoot.Autoplay = true;
        GameRandom.Shared.Seed(4242);
        List<Snapshot> recorded;
        using (RunRecorder.Start(path, Runtime))
        {
            Load(GameSceneOptions.Default);
            // A hastier pilot than usual, so the 120 s hold deaths and restarts.
            var pilot = GameObject.FindObjectOfType<Autopilot>()!;
            pilot.horizon = 0.4f;
            pilot.earlyFlip = 0f;
            recorded = Play(frames: 7200, () => true);
        }
        // Counted before the restart because the later count must equal this one from the replayed
        // run alone.
        var deaths = Log.Memory.Lines.Count(l => l.Message == Died);

        Assert.True(RunReplay.TryLoad(path, out var replay, out var problem), problem);
        RestartProcess(wallClock: replay.Clock);
        // The replay takes over before the scene loads, and the seed is not set again here.
        replay.Begin(Runtime);
        GameBoot.Autoplay = false;
        GameScene.Register();
        Load(GameSceneOptions.Default);
        var replayed = Play(frames: int.MaxValue, () => !replay.Finished);

        Assert.InRange(deaths, 2, 100);
        Assert.True(Restarts(recorded) >= 2, $"{Restarts(recorded)} restarts");
        Assert.Null(GameObject.FindObjectOfType<Autopilot>());
        Assert.Equal(deaths, Log.Memory.Lines.Count(l => l.Message == Died));
        // Equal lengths are checked first, so the loop can index both lists and name the first
        // frame that differs.
        Assert.Equal(recorded.Count, replayed.Count);
        for (var i = 0; i < recorded.Count; i++)
            Assert.True(recorded[i] == replayed[i], $"frame {i + 1}: recorded {recorded[i]}, replayed {replayed[i]}");
    }

    // Runs that went on after a death.
    private static int Restarts(List<Snapshot> trace)
    {
        var n = 0;
        for (var i = 1; i < trace.Count; i++)
        {
            // Dead flags of false, true, true, false give one restart; a death the trace ends on
            // gives none.
            if (trace[i - 1].Dead && !trace[i].Dead)
                n++;
        }
        return n;
    }

    private List<Snapshot> Play(int frames, Func<bool> more)
    {
        var trace = new List<Snapshot>();
        // The condition is asked before each frame, so a finished replay adds no further snapshot.
        for (var i = 0; i < frames && more(); i++)
        {
            Runtime.Frame(0.02f);
            trace.Add(Snapshot.Take());
        }
        return trace;
    }

    /// <summary>
    /// Record equality is exact, with no tolerance, yet it treats two NaN heights as equal.
    /// </summary>
    private readonly record struct Snapshot(float Distance, int Coins, float HeroHeight, bool Dead, bool Running, double GameTime)
    {
        public static Snapshot Take()
        {
            var game = RunGame.instance;
            var rules = Logic.MAIN;
            // Frames without a game or rules object get placeholder values, so they still compare.
            return new Snapshot(rules?._distance ?? -1, rules?.coinsCount ?? -1, game?.character?.Transform.Position.Y ?? float.NaN,
                game?.characterIsDied ?? false, Logic.isGameStarted, Time.GameTimeAsDouble);
        }
    }
}
