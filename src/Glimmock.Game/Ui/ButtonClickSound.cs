namespace Glimmock.Game.Ui;

/// <summary>The click every acting button makes, unless the run is paused (and the button stays quiet then),
/// the button is silent or sound effects are switched off.</summary>
internal static class ButtonClickSound
{
    public static void Play(bool soundOnPause, bool sound, ButtonMessage.ButtonSound kind)
    {
        var game = Run.Game.instance;
        var paused = game is not null && game.isPaused;
        var manager = UIManager.instance;
        var sfx = manager is null || manager.sfxEnabled;
        if ((paused && !soundOnPause) || !sound || !sfx)
            return;
        var sounds = SoundManager.main;
        if (sounds is null)
            return;
        switch (kind)
        {
            case ButtonMessage.ButtonSound.Close:
                sounds.PlayWindowCrossClick();
                break;
            case ButtonMessage.ButtonSound.Tab:
                sounds.PlayMarketTabClick();
                break;
            case ButtonMessage.ButtonSound.SaveMe:
                sounds.PlaySaveMeClick();
                break;
            default:
                sounds.PlayClick();
                break;
        }
    }
}
