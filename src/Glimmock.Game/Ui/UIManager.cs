using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>The window manager: here only the sound switch the buttons read. The rest comes with the window manager feature.</summary>
public class UIManager : Behaviour
{
    public static UIManager? instance;

    /// <summary>Sound effects are switched on.</summary>
    public bool sfxEnabled = true;

    static UIManager() => GameStatics.Track(static () => instance = null);

    protected override void Awake() => instance = this;
}
