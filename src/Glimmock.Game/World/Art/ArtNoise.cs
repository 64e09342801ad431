namespace Glimmock.Game.World.Art;

/// <summary>
/// Fixed, seedless jitter for placing trees, stones and stars: the same picture at every start, and no
/// random source that the game's runs depend on gets disturbed by the art.
/// </summary>
internal static class ArtNoise
{
    /// <summary>A value in [0, 1) for (<paramref name="i"/>, <paramref name="salt"/>).</summary>
    public static float Next(int i, int salt)
    {
        unchecked
        {
            var h = (uint)i * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h >> 8) / 16777216f;
        }
    }

    public static float Range(int i, int salt, float min, float max) => min + (max - min) * Next(i, salt);
}
