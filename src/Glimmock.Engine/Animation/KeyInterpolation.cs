namespace Glimmock.Engine;

/// <summary>How a track moves from one key to the next; set on the earlier key of the pair.</summary>
public enum KeyInterpolation
{
    Linear,

    /// <summary>Holds the key's value until the next key, then jumps.</summary>
    Constant,

    /// <summary>Starts and ends the segment slowly (flat tangents on both keys).</summary>
    EaseInOut,
}
