using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>Fills the ground segments with obstacles and bonuses. The filling comes with the play director feature.</summary>
public class PlayDirector : Behaviour
{
    public static PlayDirector? main;

    protected override void Awake() => main = this;

    /// <summary>Forgets everything placed for the last run.</summary>
    public void Reset()
    {
    }

    /// <summary>Fills the ground ahead of a fresh run.</summary>
    public void initialFilling()
    {
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
