namespace Glimmock.Engine;

/// <summary>
/// The recording file, little-endian throughout:
/// <code>
/// "GLMKREC" 0x1A, format u16
/// seed i32, start of the local clock (ticks i64, kind u8), device id (u16 length, UTF-8),
/// starting settings (i32 length, the settings file's JSON)
/// per frame: flags u8 (<see cref="RecordedFrameFlags"/>), length f32 (seconds, as the host gave it),
///     wall clock f64 (seconds since the runtime started), then as the flags say:
///     screen size (i32 width, i32 height; only when it changed), pointers (u16 count; id i32,
///     phase | kind &lt;&lt; 4 u8, x f32, y f32), keys (u16 count; key u8, phase u8), typed characters
///     (u16 count; code point i32); the back key is a flag alone
/// end: 0xFF, frame count i32, FNV-1a of every byte before it u32
/// </code>
/// </summary>
internal static class RunRecordingFormat
{
    public const ushort Version = 1;
    public const byte EndTag = 0xFF;
    public const int MaxDeviceIdBytes = 256;
    public const uint HashSeed = 2166136261;

    public static ReadOnlySpan<byte> Magic => "GLMKREC\x1A"u8;

    public static uint Hash(uint hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            hash = (hash ^ b) * 16777619;
        return hash;
    }
}
