using System.Numerics;

namespace Glimmock.Game.World.Art;

/// <summary>
/// One sprite of a composed object: where its pivot sits in the object's frame (root at the origin, y away
/// from the surface the object stands on), drawn in order (first part at the back), and how it moves.
/// <para><see cref="Amount"/> is the suggested size of the motion: degrees per second for a spin (negative is
/// clockwise, the way a blade cuts towards the hero), the half-angle in degrees for a flap or a swing, the
/// travel in units for a rise, a fall or a slide, the relative scale for a pulse, frames per second for a frame
/// pair, the period in seconds for a blink.</para>
/// <see cref="AltSprite"/> is the second frame of a <see cref="PartMotion.Frames"/> part.
/// </summary>
public sealed record ArtPiece(string Sprite, Vector2 Offset, PartMotion Motion = PartMotion.None, float Amount = 0, string? AltSprite = null)
{
    public ArtPiece(string sprite, float x, float y, PartMotion motion = PartMotion.None, float amount = 0, string? altSprite = null)
        : this(sprite, new Vector2(x, y), motion, amount, altSprite)
    {
    }
}
