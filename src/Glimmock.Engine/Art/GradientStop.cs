namespace Glimmock.Engine;

/// <summary>A colour at <paramref name="Offset"/> (0..1) along a gradient.</summary>
public readonly record struct GradientStop(float Offset, Color Color);
