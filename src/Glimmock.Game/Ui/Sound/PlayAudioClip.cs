using Glimmock.Engine;

namespace Glimmock.Game.Ui.Sound;

/// <summary>
/// A player on a scene object: the music objects, and sounds a press on an object makes. It sets up its object's
/// audio source when it starts (adding one if the object has none), and with <see cref="sound"/> it follows the
/// music flag every frame: held while the flag is off, resumed where it stopped when it comes back. It starts the
/// clip itself when its object becomes active (<see cref="playOnAwake"/>), and music only while the flag is on,
/// so a loop switched on under a held flag never sounds for a moment. A music loop still being made starts the
/// frame it arrives.
/// </summary>
public class PlayAudioClip : Behaviour, ITapOrPressReceiver
{
    public string? clip;
    public AudioSource? source;
    public bool destroyAfterEnd;
    public bool loop;

    /// <summary>Music: follows the music flag, on the music bus.</summary>
    public bool sound;

    /// <summary>Marks a player of effects; nothing reads it.</summary>
    public bool sfx;
    public bool isPlay;
    public bool playOnStart = true;
    public bool playOnEnable;

    /// <summary>The clip starts again whenever the object becomes active.</summary>
    public bool playOnAwake = true;

    public bool playOnMouseDown = true;
    public float volume = 1;

    private bool started;

    protected override void Start()
    {
        source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        source.Bus = sound ? AudioBus.Music : AudioBus.Effects;
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = false;
        source.Volume = volume;
        started = true;
        if (playOnStart && Audible)
            Play();
        if (destroyAfterEnd && !string.IsNullOrEmpty(clip))
            Invoke(nameof(DestroyAfterEnd), AudioLibrary.Get(clip)?.Length ?? 0f);
    }

    protected override void OnEnable()
    {
        // Before the first start the source is not set up yet: the start plays.
        if (!started)
            return;
        if ((playOnAwake && Audible) || (playOnEnable && SoundManager.EffectsOn))
            Play();
    }

    private bool Audible => !sound || SoundManager.MusicOn;

    private void DestroyAfterEnd() => Destroy(GameObject);

    protected override void Update()
    {
        if (!sound || source is null)
            return;
        var on = SoundManager.MusicOn;
        if (!on && (isPlay || source.IsPlaying || source.IsWaiting))
            Pause();
        else if (on && !isPlay)
            Play();
    }

    /// <summary>Starts the clip, or resumes it where it was held.</summary>
    public void Play()
    {
        isPlay = true;
        if (source is null)
            return;
        if (source.IsPaused)
            source.UnPause();
        else
            source.Play();
    }

    public void Pause()
    {
        isPlay = false;
        source?.Pause();
    }

    public void OnPress(bool pressed)
    {
        if (pressed && playOnMouseDown)
            Play();
    }

    public void OnTap()
    {
    }
}
