namespace Glimmock.Desktop;

/// <summary>Where a sprite is drawn from: its page's texture, its corners in texture coordinates (top-left first,
/// rows running down), whether every one of its texels is opaque, so it may be drawn without blending, and the
/// pieces worth drawing of a large one (null: draw it whole).</summary>
internal readonly record struct SpriteRegion(uint TextureId, float U0, float V0, float U1, float V1, bool Opaque, SpritePiece[]? Pieces = null);
