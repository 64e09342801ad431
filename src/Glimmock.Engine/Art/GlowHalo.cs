using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// A soft round glow behind a drawing: full <paramref name="Color"/> at <paramref name="Center"/>, fading
/// smoothly to nothing at <paramref name="Radius"/> (sprite units).
/// </summary>
public readonly record struct GlowHalo(Color Color, Vector2 Center, float Radius);
