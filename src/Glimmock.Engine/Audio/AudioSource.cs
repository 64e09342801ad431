namespace Glimmock.Engine;

/// <summary>
/// Plays library clips (by name) through <see cref="Audio.Output"/>. The source keeps its own clock in game time:
/// <see cref="Time"/> runs at <see cref="Pitch"/> times game time while playing, and a clip that does not loop ends
/// (<see cref="IsPlaying"/> false) once its length has passed, whether or not a device is there to hear it.
/// Pausing stops the clock. Disabling, deactivating or destroying the source stops its voice and its one-shots; a
/// source with <see cref="PlayOnAwake"/> starts its clip again each time it comes back. A clip the library still
/// expects (<see cref="AudioLibrary.Expect"/>) is waited for: the source starts it the frame it arrives.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private string? clip;
    private AudioClipData? voice;
    private float volume = 1f;
    private float pitch = 1f;
    private float time;
    private bool playing;
    private bool paused;
    private bool waiting;
    private bool warnedInactive;
    private bool warnedNoClip;

    /// <summary>The name of the clip in <see cref="AudioLibrary"/>. Changing it stops what plays.</summary>
    public string? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            Stop();
            clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast (and an octave up). 0 or more.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public bool Loop { get; set; }

    /// <summary>Play <see cref="Clip"/> whenever the source becomes enabled and active (on by default).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences this source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>The clip plays: started and neither paused, stopped nor ended.</summary>
    public bool IsPlaying => playing;

    public bool IsPaused => paused;

    /// <summary>Asked to play a clip that is still being made; it starts when the clip arrives.</summary>
    public bool IsWaiting => waiting;

    /// <summary>The clip of the current voice (playing or paused), or null.</summary>
    public AudioClipData? PlayingClip => playing || paused ? voice : null;

    /// <summary>Seconds into the clip. Setting it while the clip plays or is paused moves the voice there.</summary>
    public float Time
    {
        get => time;
        set
        {
            if (voice is null || !(playing || paused))
                return;
            time = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, voice.Length);
            Audio.Output.Play(this, voice, EffectiveVolume, pitch, Loop, time);
            // A paused voice moves too, and stays paused until UnPause.
            if (paused)
                Audio.Output.Pause(this);
        }
    }

    /// <summary>The group whose volume setting applies to this source.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>What the output is given: own volume × bus volume × master volume, 0 when this source or all sound
    /// is muted.</summary>
    public float EffectiveVolume => Mute || Audio.Muted ? 0f : volume * Audio.BusVolume(Bus) * Audio.MasterVolume;

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it plays).</summary>
    public void Play()
    {
        if (!CanSound())
            return;
        if (string.IsNullOrEmpty(clip))
        {
            if (!warnedNoClip)
            {
                warnedNoClip = true;
                Log.Warning($"AudioSource on '{GameObject.Name}' has no clip to play");
            }
            return;
        }
        var data = AudioLibrary.Resolve(clip, GameObject);
        if (data is null)
        {
            Stop();
            waiting = AudioLibrary.IsExpected(clip);
            return;
        }
        waiting = false;
        voice = data;
        time = 0f;
        playing = true;
        paused = false;
        Audio.Output.Play(this, data, EffectiveVolume, pitch, Loop, 0f);
    }

    /// <summary>A source still waiting for its clip stays paused at the clip's start until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (waiting)
        {
            waiting = false;
            voice = null;
            paused = true;
            return;
        }
        if (!playing)
            return;
        playing = false;
        paused = true;
        Audio.Output.Pause(this);
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        if (voice is null)
        {
            Play();
            return;
        }
        playing = true;
        Audio.Output.Resume(this);
    }

    /// <summary>Stops the clip and rewinds it; one-shots play on.</summary>
    public void Stop()
    {
        waiting = false;
        if (!playing && !paused)
            return;
        playing = false;
        paused = false;
        time = 0f;
        Audio.Output.Stop(this);
    }

    /// <summary>Plays <paramref name="clipName"/> once over whatever this source plays, at this source's volume ×
    /// <paramref name="volumeScale"/>; it cannot be paused or stopped on its own.</summary>
    public void PlayOneShot(string clipName, float volumeScale = 1f)
    {
        if (!CanSound())
            return;
        var data = AudioLibrary.Resolve(clipName, GameObject);
        if (data is null)
            return;
        var v = Math.Clamp(EffectiveVolume * (float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale)), 0f, 1f);
        Audio.Output.PlayOneShot(this, data, v, pitch);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && !string.IsNullOrEmpty(clip))
            Play();
    }

    protected override void OnDisable()
    {
        playing = false;
        paused = false;
        waiting = false;
        time = 0f;
        Audio.Output.StopAll(this);
    }

    protected override void Update()
    {
        if (waiting)
        {
            if (AudioLibrary.Contains(clip!))
                Play();
            return;
        }
        if (!playing)
            return;
        var length = voice!.Length;
        time += global::Glimmock.Engine.Time.DeltaTime * pitch;
        if (time >= length)
        {
            if (!Loop || length <= 0f)
            {
                playing = false;
                time = 0f;
                Audio.Output.Stop(this);
                return;
            }
            time %= length;
        }
        Audio.Output.Update(this, EffectiveVolume, pitch, Loop);
    }

    private bool CanSound()
    {
        if (IsActiveAndEnabled)
            return true;
        if (!warnedInactive)
        {
            warnedInactive = true;
            Log.Warning($"AudioSource on '{GameObject.Name}' cannot play while it is disabled or its object inactive");
        }
        return false;
    }
}
