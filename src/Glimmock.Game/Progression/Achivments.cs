using Glimmock.Engine;

namespace Glimmock.Game.Progression;

/// <summary>The missions. The rest comes with the missions feature.</summary>
public class Achivments : Behaviour
{
    public static Achivments? main;

    /// <summary>0-based mission level.</summary>
    public int currentLevel;

    protected override void Awake() => main = this;

    /// <summary>Back to level 1 with no progress (the profile reset).</summary>
    public void FullReset() => currentLevel = 0;

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
