namespace Glimmock.Engine;

/// <summary>The process-wide sound switches, and the output the host installs.</summary>
public static class Audio
{
    private static IAudioOutput output = new SilentAudioOutput();
    private static float masterVolume = 1f;
    private static float effectsVolume = 1f;
    private static float musicVolume = 1f;

    /// <summary>The host sets its device output here at start-up; null puts the silent one back.</summary>
    public static IAudioOutput Output
    {
        get => output;
        set => output = value ?? new SilentAudioOutput();
    }

    /// <summary>0..1, applied on top of every source's own volume.</summary>
    public static float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1, applied on top of the volume of every source on <paramref name="bus"/>.</summary>
    public static float BusVolume(AudioBus bus) => bus == AudioBus.Music ? musicVolume : effectsVolume;

    /// <summary>Playing sources hear the change with their next frame.</summary>
    public static void SetBusVolume(AudioBus bus, float volume)
    {
        var v = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (bus == AudioBus.Music)
            musicVolume = v;
        else
            effectsVolume = v;
    }

    /// <summary>Silences everything without stopping it: sources keep playing and their clocks run on.</summary>
    public static bool Muted { get; set; }

    /// <summary>Back to a fresh process: silent output, full volumes, not muted, an empty library.</summary>
    internal static void ResetStatics()
    {
        output = new SilentAudioOutput();
        masterVolume = 1f;
        effectsVolume = 1f;
        musicVolume = 1f;
        Muted = false;
        AudioLibrary.ResetStatics();
    }
}
