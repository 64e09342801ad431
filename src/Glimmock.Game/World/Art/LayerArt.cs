namespace Glimmock.Game.World.Art;

/// <summary>
/// One scrolling layer of a location: its sprite, the world y its pivot is drawn for (the floor's surface at
/// −<see cref="LocationArt.SurfaceY"/>, the ceiling's at +), and the share of the run speed we suggest for
/// its mover (the ground itself runs at five times the run speed; the sky stands still).
/// <see cref="Tiles"/>: the picture repeats every <see cref="LocationArt.SegmentWidth"/> units without a seam.
/// </summary>
public sealed record LayerArt(string Sprite, float WorldY, float SpeedShare, bool Tiles = true);
