using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    /// <summary>The crossed-out marks over the music and effects switches, in the menu and in the pause window:
    /// opaque while that sound is off.</summary>
    public SpriteRenderer? soundDisabled;
    public SpriteRenderer? sfxDisabled;
    public SpriteRenderer? soundDisabledPause;
    public SpriteRenderer? sfxDisabledPause;

    /// <summary>The music switch.</summary>
    public void SoundButtonTap()
    {
        var wasOn = SPlayerPrefs.GetInt(PREFS_SOUND_ENABLED, 1) == 1;
        SPlayerPrefs.SetInt(PREFS_SOUND_ENABLED, wasOn ? 0 : 1, true);
        SPlayerPrefs.Save();
        SoundManager.main?.PauseMusic(wasOn);
        Mark(soundDisabled, wasOn);
        Mark(soundDisabledPause, wasOn);
        soundEnabled = !wasOn;
    }

    /// <summary>The effects switch.</summary>
    public void SfxButtonTap()
    {
        var wasOn = SPlayerPrefs.GetInt(PREFS_SFX_ENABLED, 1) == 1;
        sfxEnabled = !wasOn;
        SPlayerPrefs.SetInt(PREFS_SFX_ENABLED, sfxEnabled ? 1 : 0, true);
        SPlayerPrefs.Save();
        Mark(sfxDisabled, wasOn);
        Mark(sfxDisabledPause, wasOn);
    }

    /// <summary>The settings' full-screen switch: the game asks, the host follows.</summary>
    public void FullScreenTap() => Screen.FullScreen = !Screen.FullScreen;

    /// <summary>From the menu's music to the run's, unless the shop shows.</summary>
    public void DisableMunuMusic()
    {
        if (Shown(shopWindow))
            return;
        MenuSound?.GameObject.SetActive(false);
        if (GameplaySound is not null)
        {
            GameplaySound.GameObject.SetActive(true);
            GameplaySound.Volume = 1;
        }
        GameplaySound2?.GameObject.SetActive(false);
    }

    /// <summary>The marks as the stored switches say, when the scene starts.</summary>
    private void ShowSwitches()
    {
        Mark(soundDisabled, !soundEnabled);
        Mark(soundDisabledPause, !soundEnabled);
        Mark(sfxDisabled, !sfxEnabled);
        Mark(sfxDisabledPause, !sfxEnabled);
    }

    // The mark's colour stays white; only its alpha says whether the sound is off.
    private static void Mark(SpriteRenderer? mark, bool off)
    {
        if (mark is not null)
            mark.Color = Color.White.WithAlpha(off ? 1f : 0f);
    }
}
