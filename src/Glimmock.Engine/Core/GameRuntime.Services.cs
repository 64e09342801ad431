namespace Glimmock.Engine;

// Storage, device, web and the main-thread queue: the runtime's part in them.
public sealed partial class GameRuntime
{
    private Action<Exception>? mainThreadFailure;

    partial void InitServices()
    {
        MainThread.BindToCurrentThread();
        // Made once: the frame hands the same delegate to the queue every time.
        mainThreadFailure = e => ReportException(e, null, "main-thread callback");
    }

    // Web completions and other posted work run before anything else in the frame.
    partial void BeforeFrameServices() => MainThread.RunPending(mainThreadFailure);

    partial void ShutdownServices()
    {
        WebClient.CancelAll();
        MainThread.Clear();
    }

    static partial void ResetServicesStatics()
    {
        Prefs.Store = new MemorySettingsStore();
        LocalClock.Source = SystemLocalTimeSource.Instance;
        GameRandom.Shared.Seed(GameRandom.TestSeed);
        Application.Reset();
        Device.Reset();
        WebClient.CancelAll();
        WebClient.ResetSettings();
        MainThread.Clear();
    }
}
