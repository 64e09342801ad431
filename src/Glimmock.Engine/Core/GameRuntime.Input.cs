namespace Glimmock.Engine;

// The frame's input and the other readings from outside it: the input sources, the one reading of the wall
// clock per frame, and the recorder and replay that take those down and give them back.
public sealed partial class GameRuntime
{
    private readonly List<IInputSource> inputSources = new();
    private double frameRealtime;
    private bool realtimeLatched;

    /// <summary>Takes down every frame's input and readings while a run is being recorded.</summary>
    public RunRecorder? Recorder { get; internal set; }

    /// <summary>The recorded run being played: while it plays it is the only source read, and live input is ignored.</summary>
    public RunReplay? Replay { get; internal set; }

    /// <summary>Wall-clock seconds since the runtime started. Within a frame it is one reading, taken once the
    /// frame's time is counted, so everything in the frame sees the same moment (and a recording holds what it saw).</summary>
    public double RealtimeSeconds => realtimeLatched ? frameRealtime : WallClock.Seconds - realtimeOrigin;

    /// <summary>Adds a source, read from the next frame on after those added before it; adding one twice does nothing.</summary>
    public void AddInputSource(IInputSource source)
    {
        if (!inputSources.Contains(source))
            inputSources.Add(source);
    }

    public void RemoveInputSource(IInputSource source) => inputSources.Remove(source);

    // The very start of a frame: last frame's records go, every source adds this frame's. Returns the frame's
    // length, which a replay replaces with the recorded one.
    private float ReadInput(float deltaTime)
    {
        Input.BeginFrame(deltaTime);
        if (Replay is { } replay)
            ReadSource(replay);
        else
        {
            for (var i = 0; i < inputSources.Count; i++)
                ReadSource(inputSources[i]);
        }
        return Input.FrameSeconds;
    }

    private void ReadSource(IInputSource source)
    {
        try
        {
            source.Read(Input);
        }
        catch (Exception e)
        {
            ReportException(e, source as Behaviour, "Read");
        }
    }

    // Once the frame's time is counted: the frame's one reading of the wall clock, and the recorder's turn.
    private void ReadFrameClock(float deltaTime)
    {
        frameRealtime = WallClock.Seconds - realtimeOrigin;
        realtimeLatched = true;
        Recorder?.TakeFrame(deltaTime, frameRealtime);
    }

    // Between frames the clock reads live again (a test may move it on by hand).
    private void ReleaseFrameClock() => realtimeLatched = false;
}
