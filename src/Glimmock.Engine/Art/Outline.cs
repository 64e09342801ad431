namespace Glimmock.Engine;

/// <summary>A stroke centred on a shape's edge, <paramref name="Width"/> sprite units wide, painted over its fill.</summary>
public readonly record struct Outline(Color Color, float Width);
