namespace Glimmock.Game.World.Art;

/// <summary>One teleport look: the location it belongs to (0 forest … 3 cemetery) and its three sprites.</summary>
public sealed record TeleportLook(int Location, string Ring, string Core, string Spark);
