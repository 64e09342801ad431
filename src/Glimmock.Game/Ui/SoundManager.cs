using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui;

/// <summary>The scene's sound effects: the button clicks and the run's effects. It has no clips, so every call is
/// silent.</summary>
public class SoundManager : Behaviour
{
    public static SoundManager? main;

    /// <summary>The music is held while the run is paused or over.</summary>
    public bool musicPaused;

    static SoundManager() => ProcessState.Track(static () => main = null);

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

    public void PlayStartGame()
    {
    }

    /// <summary>The 3-2-1 of the countdown after a pause.</summary>
    public void PlayStart321()
    {
    }

    public void PlayFlip(int type)
    {
    }

    public void PlayLose()
    {
    }

    public void PlayCoin()
    {
    }

    public void PlayBattery()
    {
    }

    public void PlaySlow()
    {
    }

    public void PlayCherry()
    {
    }

    public void PlayLighter()
    {
    }

    public void PlayClon()
    {
    }

    public void PlayClonDeath()
    {
    }

    public void PlayLetter()
    {
    }

    public void PlayDiamond()
    {
    }

    public void PlaySpecialBonus(Bonus.BonusType type)
    {
    }

    public void PlayWings()
    {
    }

    public void PlayHand()
    {
    }

    public void PlayStone()
    {
    }

    public void PlayBuyCoins()
    {
    }

    /// <summary>Plays a clip once at the volume (obstacles bring their own clips).</summary>
    public void CreateSoundObject(string clip, float volume)
    {
    }

    public void PauseMusic(bool pause) => musicPaused = pause;

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
