namespace Glimmock.Engine;

/// <summary>The output without a device (tests, a machine with no sound card): plays nothing. Sources still keep
/// honest state, since they run their own clock.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public void Play(AudioSource source, AudioClipData clip, float volume, float pitch, bool loop, float startTime)
    {
    }

    public void Pause(AudioSource source)
    {
    }

    public void Resume(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void PlayOneShot(AudioSource source, AudioClipData clip, float volume, float pitch)
    {
    }

    public void StopAll(AudioSource source)
    {
    }

    public void Update(AudioSource source, float volume, float pitch, bool loop)
    {
    }
}
