using Glimmock.Engine;

namespace Glimmock.Game.Ui.Sound;

/// <summary>
/// How loud the music and the effects play, each 0..1 (1 at first), kept in the plain settings. Every player's
/// source sits on the music or the effects bus, so a new volume reaches whatever plays with its next frame. A
/// setter stores without flushing (a slider sets every frame it moves); the store is written with the next save
/// and when the game closes.
/// </summary>
public static class SoundSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";

    public static float MusicVolume => Audio.BusVolume(AudioBus.Music);

    public static float EffectsVolume => Audio.BusVolume(AudioBus.Effects);

    /// <summary>The volumes as the settings hold them, whether or not a scene has put them on the buses yet.</summary>
    public static float StoredMusicVolume => Prefs.GetFloat(MusicVolumeKey, 1f);

    public static float StoredEffectsVolume => Prefs.GetFloat(EffectsVolumeKey, 1f);

    /// <summary>Stores the music volume and applies it.</summary>
    public static void SetMusicVolume(float volume) => Set(MusicVolumeKey, AudioBus.Music, volume);

    /// <summary>Stores the effects volume and applies it.</summary>
    public static void SetEffectsVolume(float volume) => Set(EffectsVolumeKey, AudioBus.Effects, volume);

    /// <summary>Puts the stored volumes on the buses (a scene's sound manager does it as it wakes).</summary>
    public static void Apply()
    {
        Audio.SetBusVolume(AudioBus.Music, StoredMusicVolume);
        Audio.SetBusVolume(AudioBus.Effects, StoredEffectsVolume);
    }

    private static void Set(string key, AudioBus bus, float volume)
    {
        Audio.SetBusVolume(bus, volume);
        Prefs.SetFloat(key, Audio.BusVolume(bus));
    }
}
