/*
 * Stands in for a real audio output: calls are noted as short texts in order, and tests compare
 * that list and the latest volume with what they expect.
 */
namespace Glimmock.Engine.Tests.Audio;

/// <summary>An output that writes down what sources asked of it (per-frame updates only keep the latest volume).</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Starts at −1, which tells "nothing heard yet" apart from a muted 0.
    /// </summary>
    public float LastVolume { get; private set; } = -1f;

    public bool IsAvailable => true;

    public void Play(AudioSource source, AudioClipData clip, float volume, float pitch, bool loop, float startTime)
    {
        Calls.Add($"play {clip.Name} at {startTime}");
        LastVolume = volume;
    }

    public void Pause(AudioSource source) => Calls.Add("pause");

    public void Resume(AudioSource source) => Calls.Add("resume");

    public void Stop(AudioSource source) => Calls.Add("stop");

    public void PlayOneShot(AudioSource source, AudioClipData clip, float volume, float pitch)
    {
        Calls.Add($"one-shot {clip.Name}");
        // Shares the field with the looping or main voice, so read it before the next Update
        // overwrites it.
        LastVolume = volume;
    }

    public void StopAll(AudioSource source) => Calls.Add("stop all");

    public void Update(AudioSource source, float volume, float pitch, bool loop) => LastVolume = volume;
}
