namespace Glimmock.Game.World.Scene;

/// <summary>
/// Draw order of the world, back to front. The hero's darkness mask sits at 30: everything below it is seen by
/// the headlight, what glows by itself (pick-ups, the marker) is drawn above it.
/// </summary>
public static class WorldOrder
{
    public const int Sky = -100;
    public const int Moon = -95;
    public const int Far = -40;
    public const int Clouds = -35;
    public const int Near = -30;
    public const int Details = -29;
    public const int Ground = 10;
    public const int Obstacles = 14;
    public const int Pickups = 32;
    public const int Flying = 60;
}
