namespace Glimmock.Game.World.Art;

/// <summary>Registers the whole world's art in the sprite library: sceneries, obstacles, bonuses and teleports.</summary>
public static class WorldArt
{
    public static void RegisterAll()
    {
        LocationArt.Register();
        ObstacleArt.Register();
        BonusArt.Register();
        TeleportArt.Register();
    }
}
