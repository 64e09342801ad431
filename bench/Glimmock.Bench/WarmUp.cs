using RunGame = Glimmock.Game.Run.Game;
using Glimmock.Game.Run;

namespace Glimmock.Bench;

/// <summary>
/// Decides when the warm-up is over. The first pick-up, the first death and the first restart each run code
/// for the first time, and its first-use compilation costs milliseconds that no later frame pays again; a
/// warm-up that ends only once a restarted run is moving leaves those out of the steady figures.
/// </summary>
public sealed class WarmUp
{
    private readonly int minimumFrames;
    private readonly bool waitForRestart;

    public WarmUp(int minimumFrames, bool waitForRestart)
    {
        this.minimumFrames = minimumFrames;
        this.waitForRestart = waitForRestart;
    }

    public bool Done { get; private set; }

    /// <summary>Frames the warm-up lasted, once it is over.</summary>
    public int Frames { get; private set; }

    public string Why => !Done ? "no restart happened" : waitForRestart ? "until a restarted run was moving" : "a fixed number of frames";

    /// <summary>Told after frame <paramref name="frame"/>; true when the warm-up ended with it.</summary>
    public bool Step(int frame)
    {
        if (Done || frame + 1 < minimumFrames)
            return false;
        if (waitForRestart && !RestartedRunMoving())
            return false;
        Done = true;
        Frames = frame + 1;
        return true;
    }

    private static bool RestartedRunMoving()
    {
        var game = RunGame.instance;
        if (game is null || RunGame.lastTimeRestart <= -1000 || !Logic.isGameStarted || Logic.MAIN is not { _distance: > 0 })
            return false;
        return game.restartFade is null || !game.restartFade.GameObject.ActiveSelf;
    }
}
