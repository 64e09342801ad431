namespace Glimmock.Engine.Tests;

/// <summary>Every engine test starts from a fresh process state with a stepped wall clock.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        Runtime = ProcessState.Reset();
        Runtime.RethrowExceptions = true;
    }

    protected GameRuntime Runtime { get; }

    protected SteppedWallClock Clock => (SteppedWallClock)Runtime.WallClock;

    /// <summary>Steps frames of the fixed step's length (one fixed step per frame).</summary>
    protected void StepFrames(int n, float dt = 0.02f) => Runtime.StepFrames(n, dt);
}
