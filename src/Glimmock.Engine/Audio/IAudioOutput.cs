namespace Glimmock.Engine;

/// <summary>
/// Where sources send their sound: the host's audio device, or silence. A source has at most one voice of its own
/// (Play … Stop) and any number of fire-and-forget one-shots; the output keys both by the source. Volumes arrive
/// final (source volume × master volume, 0 when muted). Sources keep their own clock in game time, so the output
/// never reports back.
/// </summary>
public interface IAudioOutput
{
    /// <summary>True when sound can actually be heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts (or restarts) the source's voice at <paramref name="startTime"/> seconds into the clip.</summary>
    void Play(AudioSource source, AudioClipData clip, float volume, float pitch, bool loop, float startTime);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    /// <summary>Stops the source's voice; its one-shots play on.</summary>
    void Stop(AudioSource source);

    void PlayOneShot(AudioSource source, AudioClipData clip, float volume, float pitch);

    /// <summary>The voice and every one-shot of the source: it was deactivated, disabled or destroyed.</summary>
    void StopAll(AudioSource source);

    /// <summary>Once per frame for each playing source, so volume, pitch and loop changes are heard.</summary>
    void Update(AudioSource source, float volume, float pitch, bool loop);
}
