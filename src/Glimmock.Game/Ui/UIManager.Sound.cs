using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Ui;

/// <summary>The window manager's share of sound: the two switches as the game reads them and the music objects.</summary>
public partial class UIManager
{
    /// <summary>Music may play: the music switch, held by the sound manager while the run is paused or over.</summary>
    public bool soundEnabled = true;

    public AudioSource? MenuSound;
    public AudioSource? ShopSound;

    /// <summary>The run begins: the menu's music gives way to the first gameplay loop, unless the shop is up.</summary>
    public void DisableMunuMusic()
    {
        if (shopWindow is { ActiveSelf: true })
            return;
        MenuSound?.GameObject.SetActive(false);
        if (GameplaySound is not null)
        {
            GameplaySound.GameObject.SetActive(true);
            GameplaySound.Volume = 1;
        }
        GameplaySound2?.GameObject.SetActive(false);
    }

    private void ReadSoundSwitches()
    {
        soundEnabled = SPlayerPrefs.GetInt(SoundManager.MusicSwitchKey, 1) == 1;
        sfxEnabled = SPlayerPrefs.GetInt(SoundManager.EffectsSwitchKey, 1) == 1;
    }
}
