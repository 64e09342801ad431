namespace Glimmock.Engine;

// Storage, device, web and the main-thread queue: the runtime's part in them.
public sealed partial class GameRuntime
{
    private Action<Exception>? mainThreadFailure;

    private void StartServices()
    {
        MainThread.BindToCurrentThread();
        // Made once: the frame hands the same delegate to the queue every time.
        mainThreadFailure = e => ReportException(e, null, "main-thread callback");
    }

    // Web completions and other posted work run before anything else in the frame.
    private void RunMainThreadWork() => MainThread.RunPending(mainThreadFailure);

    private void StopServices()
    {
        WebClient.CancelAll();
        MainThread.Clear();
    }
}
