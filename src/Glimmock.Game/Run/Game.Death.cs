using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Game
{
    /// <summary>A lethal hit: hands over to the save-me offer, unless a buy-back is in its first second.</summary>
    public void die()
    {
        if (logic is not null && logic.buyBackNow)
            return;
        SoundManager.main?.PlayLose();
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
}
