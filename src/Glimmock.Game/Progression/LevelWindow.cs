using Glimmock.Engine;

namespace Glimmock.Game.Progression;

/// <summary>What the missions tell the window manager after a run: level-ups to pay and whether a task was done.</summary>
public class LevelWindow : Behaviour
{
    /// <summary>Mission levels gained and not yet paid out (3 coins each).</summary>
    public static int LevelUpCount;

    /// <summary>A mission task was completed in the run that just ended.</summary>
    public static bool somethingCompleded;

    static LevelWindow() => ProcessState.Track(static () =>
    {
        LevelUpCount = 0;
        somethingCompleded = false;
    });
}
