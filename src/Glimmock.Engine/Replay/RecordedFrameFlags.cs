namespace Glimmock.Engine;

/// <summary>The first byte of a recorded frame: what the frame holds beyond its length and clock reading.</summary>
[Flags]
internal enum RecordedFrameFlags : byte
{
    None = 0,
    ScreenSize = 1,
    Paused = 2,
    Unfocused = 4,
    Pointers = 8,
    Keys = 16,
    Back = 32,
    Typed = 64,
    All = ScreenSize | Paused | Unfocused | Pointers | Keys | Back | Typed,
}
