namespace Glimmock.Engine;

/// <summary>How a tween spreads its change over its duration.</summary>
public enum Ease
{
    Linear = 0,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Overshoots a little, then settles: a pop.</summary>
    OutBack,

    /// <summary>Springs past the end a few times before it rests.</summary>
    OutElastic,
}
