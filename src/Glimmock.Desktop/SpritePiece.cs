namespace Glimmock.Desktop;

/// <summary>A rectangle of a sprite's texels worth drawing (its corners as shares of the sprite, rows running
/// down); whether every texel a filtered sample there can read is opaque; and, when all those texels are one
/// colour, that colour (packed R, G, B, A from the low byte up), so the piece can be drawn from one texel of it.</summary>
internal readonly record struct SpritePiece(float U0, float V0, float U1, float V1, bool Opaque, bool Flat = false, uint Color = 0);
