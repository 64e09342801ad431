namespace Glimmock.Game.Core.Scene;

/// <summary>
/// The object layers of the game. Cameras pick what they draw by layer: the game camera everything but
/// <see cref="Ui"/>, the interface camera only <see cref="Ui"/>. The hero, obstacles and bonuses each have a
/// layer of their own.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 5;
    public const int Hero = 8;
    public const int Obstacles = 9;
    public const int Bonuses = 10;
}
