using Glimmock.Engine;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Ui.Sound;

/// <summary>
/// Ties a kit slider to the music or the effects volume. Each time it is shown it shows the stored volume; as it
/// moves the volume follows (the music playing changes at once); when the finger lifts the settings are written,
/// and the effects slider plays a coin so the player hears the level it was left at. The switches are not its
/// business: with the music switched off the volume is still stored and the music stays silent, and with the
/// effects off the coin is not heard.
/// </summary>
public class SoundVolumeSlider : Behaviour
{
    /// <summary>Setting: the music's volume; otherwise the effects'.</summary>
    public bool music;

    public KitSlider? slider;

    protected override void Awake()
    {
        slider ??= GetComponent<KitSlider>();
        if (slider is null)
            return;
        slider.changed = Changed;
        slider.released = Released;
    }

    protected override void OnEnable() => slider?.SetValue(music ? SoundSettings.StoredMusicVolume : SoundSettings.StoredEffectsVolume);

    private void Changed(float volume)
    {
        if (music)
            SoundSettings.SetMusicVolume(volume);
        else
            SoundSettings.SetEffectsVolume(volume);
    }

    private void Released(float volume)
    {
        Prefs.Save();
        if (!music)
            SoundManager.main?.PlayCoin();
    }
}
