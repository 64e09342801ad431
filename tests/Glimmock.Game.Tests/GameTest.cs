using Glimmock.Engine;

namespace Glimmock.Game.Tests;

/// <summary>
/// Every game test starts from a fresh process: a new engine runtime with a stepped wall clock, every game
/// static back to its first-start value, an empty in-memory settings store and a fixed device id.
/// </summary>
public abstract class GameTest
{
    protected const string DeviceId = "5f0c1a2b3c4d5e6f7a8b9c0d1e2f3a4b";

    protected GameTest()
    {
        Runtime = ProcessState.Reset();
        Runtime.RethrowExceptions = true;
        Driver = new InputDriver(Runtime);
        Store = new MemorySettingsStore();
        Prefs.Store = Store;
        Device.UniqueIdentifier = DeviceId;
    }

    protected GameRuntime Runtime { get; private set; }

    /// <summary>The player: taps, clicks, fingers and keys reach the game the way the window's input does.</summary>
    protected InputDriver Driver { get; private set; }

    protected MemorySettingsStore Store { get; private set; }

    protected SteppedWallClock Clock => (SteppedWallClock)Runtime.WallClock;

    protected void StepFrames(int n, float dt = 0.02f) => Runtime.StepFrames(n, dt);

    /// <summary>As if the game had been closed and started again over the same settings store (and, when given,
    /// on another wall clock).</summary>
    protected void RestartProcess(ISettingsStore? store = null, IWallClock? wallClock = null)
    {
        var keep = store ?? Prefs.Store;
        var device = Device.UniqueIdentifier;
        Runtime = ProcessState.Reset(wallClock);
        Runtime.RethrowExceptions = true;
        Driver = new InputDriver(Runtime);
        Prefs.Store = keep;
        // The same device: its identifier lives in its own file and survives a restart.
        Device.UniqueIdentifier = device;
        if (keep is MemorySettingsStore memory)
            Store = memory;
    }
}
