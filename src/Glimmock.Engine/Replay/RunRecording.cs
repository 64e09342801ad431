using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// A recorded run, read whole from its file before it plays: where it started (the random seed, the local
/// clock, the device and the settings) and, frame by frame, everything from outside that the frame read. The
/// frames sit in flat arrays so playing them back allocates nothing.
/// </summary>
public sealed partial class RunRecording
{
    private float[] frameSeconds = [];
    private double[] realtime = [];
    private RecordedFrameFlags[] flags = [];
    private int[] widths = [];
    private int[] heights = [];
    private int[] touchStart = [0];
    private Touch[] touches = [];
    private int[] keyStart = [0];
    private KeyRecord[] keys = [];
    private int[] typedStart = [0];
    private Rune[] typed = [];

    private RunRecording()
    {
    }

    public int Seed { get; private set; }

    /// <summary>The local date and time when the recording started.</summary>
    public DateTime StartTime { get; private set; }

    public string DeviceId { get; private set; } = string.Empty;

    public int FrameCount => frameSeconds.Length;

    /// <summary>The screen size the run started with (its first frame's); null for a recording of no frames.</summary>
    public (int Width, int Height)? StartScreenSize => FrameCount > 0 ? (widths[0], heights[0]) : null;

    internal byte[] Settings { get; private set; } = [];

    internal float FrameSeconds(int frame) => frameSeconds[frame];

    internal double Realtime(int frame) => realtime[frame];

    internal int Width(int frame) => widths[frame];

    internal int Height(int frame) => heights[frame];

    internal bool Paused(int frame) => (flags[frame] & RecordedFrameFlags.Paused) != 0;

    internal bool Focused(int frame) => (flags[frame] & RecordedFrameFlags.Unfocused) == 0;

    internal bool Back(int frame) => (flags[frame] & RecordedFrameFlags.Back) != 0;

    /// <summary>Adds the frame's input records to <paramref name="input"/>.</summary>
    internal void AddRecords(int frame, InputState input)
    {
        for (var i = touchStart[frame]; i < touchStart[frame + 1]; i++)
            input.AddTouch(touches[i]);
        for (var i = keyStart[frame]; i < keyStart[frame + 1]; i++)
            input.AddKey(keys[i].Key, keys[i].Phase);
        for (var i = typedStart[frame]; i < typedStart[frame + 1]; i++)
            input.AddTyped(typed[i]);
        if (Back(frame))
            input.BackPressed = true;
    }
}
