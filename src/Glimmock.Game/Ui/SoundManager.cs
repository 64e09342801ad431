using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>The game's sounds: here only the button clicks. The rest comes with the sound feature.</summary>
public class SoundManager : Behaviour
{
    public static SoundManager? main;

    static SoundManager() => GameStatics.Track(static () => main = null);

    protected override void Awake() => main = this;

    public virtual void PlayClick()
    {
    }

    public virtual void PlayWindowCrossClick()
    {
    }

    public virtual void PlayMarketTabClick()
    {
    }

    public virtual void PlaySaveMeClick()
    {
    }
}
