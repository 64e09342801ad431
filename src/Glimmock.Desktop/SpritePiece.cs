namespace Glimmock.Desktop;

/// <summary>A rectangle of a sprite's texels worth drawing (its corners as shares of the sprite, rows running
/// down), and whether every texel a filtered sample there can read is opaque.</summary>
internal readonly record struct SpritePiece(float U0, float V0, float U1, float V1, bool Opaque);
