using System.Numerics;

namespace Glimmock.Game.World.Art;

/// <summary>
/// A small light of a location that the world switches on and off or lets flicker (lit windows, eyes,
/// fireflies, crystals): its sprite, and the places drawn for it on the near layer, as offsets from that
/// layer's pivot. A window slot is a dark window in the houses, so a lit sprite placed there fits it exactly.
/// </summary>
public sealed record DetailArt(string Sprite, Vector2[] Slots, PartMotion Motion);
