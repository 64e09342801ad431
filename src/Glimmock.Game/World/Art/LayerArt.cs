namespace Glimmock.Game.World.Art;

/// <summary>
/// One scrolling layer or drifting piece of a location: its sprite, the world y its pivot is drawn for (the
/// floor's surface at −<see cref="LocationArt.SurfaceY"/>, the ceiling's at +), and the movement we suggest for
/// its mover: <see cref="SpeedShare"/> of the run speed (the ground itself runs at five times the run speed;
/// the sky stands still) plus <see cref="DriftSpeed"/> units per second of its own, for pieces that keep
/// drifting when the run stops. <see cref="Tiles"/>: the picture repeats every <see cref="LocationArt.SegmentWidth"/>
/// units without a seam.
/// </summary>
public sealed record LayerArt(string Sprite, float WorldY, float SpeedShare, bool Tiles = true, float DriftSpeed = 0);
