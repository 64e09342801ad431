using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Game
{
    /// <summary>The shake, flash and sparks of a crash (set in the scene).</summary>
    public CrashFeedback? crashFeedback;

    /// <summary>A lethal hit: hands over to the save-me offer, unless a buy-back is in its first second.</summary>
    public void die()
    {
        if (logic is not null && logic.buyBackNow)
            return;
        SoundManager.main?.PlayLose();
        Crash();
        onFinallyDied();
        Log.Info("Script: Game, Hero die");
        Log.Info("best distance: " + Logic._bestDistance);
    }

    /// <summary>Also the end of the hero's death animation. A death while paused opens no offer.</summary>
    public void onFinallyDied()
    {
        if (isPaused)
            return;
        UIManager.instance?.HideSpeedLaybel();
        characterIsDied = true;
        UIManager.instance?.HidePauseButton();
        guiController?.ShowSaveMe();
    }

    /// <summary>The player feels the crash: the hero pulls its hurt face, the view shakes, flashes and throws sparks.</summary>
    private void Crash()
    {
        if (!character.Exists())
            return;
        character.GetComponent<Character>()?.ShowHurt(true);
        crashFeedback?.Play(character.Transform.Position);
    }
}
