namespace Glimmock.Game.World;

/// <summary>
/// The obstacle kinds by their obstacle index, the number the director's generator hands back and the rules
/// speak of. 0 to 15 are the ordinary obstacles; the two seasonal ones come last and are placed like bonuses.
/// </summary>
public enum ObstacleKind
{
    Saw = 0,
    Spike = 1,
    Stalactite = 2,
    Bee = 3,
    Crow = 4,
    Bat = 5,
    Spider = 6,
    Stone = 7,
    Pipe = 8,
    Mine = 9,
    Dog = 10,
    Ghost = 11,
    Hand = 12,
    Boar = 13,
    Zombie = 14,
    BoarWalking = 15,
    Special1 = 16,
    Special2 = 17,
}
