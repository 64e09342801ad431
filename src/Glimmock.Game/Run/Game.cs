using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>The run controller. The rest comes with the run controller feature.</summary>
public class Game : Behaviour
{
    /// <summary>When true, the in-game interface is shown as soon as the scene is built.</summary>
    public static bool enableUI;

    public static Game? instance;

    /// <summary>The run is paused (buttons ask it before they click).</summary>
    public bool isPaused;

    static Game() => GameStatics.Track(static () => instance = null);

    protected override void Awake() => instance = this;
}
