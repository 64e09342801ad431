namespace Glimmock.Game.Progression;

/// <summary>One mission level: its targets, 0 where the level sets no task of that kind.</summary>
public class LevelData
{
    /// <summary>The number the line gives itself; the line's place in the data decides the level.</summary>
    public int level;
    public int meters;
    public int coins;
    public int battaryCharger;
    public int obstacles;
    public int taps;
    public int fadeMeters;
    public bool isCompleted;
}
