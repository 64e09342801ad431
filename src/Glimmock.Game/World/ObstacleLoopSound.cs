using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

/// <summary>
/// A sound the obstacle makes all the time it is on the field (a buzzing bee, a whining saw). It starts when the
/// obstacle comes onto the field if effects are on, grows louder as the hero comes near (silent beyond
/// <see cref="hearingDistance"/>, so a saw far ahead is not heard yet) and, like every playing effect, is held
/// while the game's sound is held.
/// </summary>
public class ObstacleLoopSound : FieldBehaviour
{
    public string? sound;
    public AudioSource? audioSource;
    public float volume = 0.7f;
    public float hearingDistance = 1400;

    // Made with the copy, not on the field: a long run adds no components.
    protected override void Awake()
    {
        if (audioSource is not null)
            return;
        audioSource = GameObject.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
    }

    protected override void OnFirstActive()
    {
        if (audioSource is null)
            return;
        audioSource.Clip = sound;
        audioSource.Loop = true;
        audioSource.Bus = AudioBus.Effects;
        audioSource.Volume = 0;
        if (SoundManager.EffectsOn)
            audioSource.Play();
    }

    protected override void Update()
    {
        var source = audioSource;
        if (source is null || !(source.IsPlaying || source.IsPaused || source.IsWaiting))
            return;
        var on = SoundManager.MusicOn;
        if (!on && (source.IsPlaying || source.IsWaiting))
            source.Pause();
        else if (on && source.IsPaused)
            source.UnPause();
        var hero = Run.Game.instance?.character;
        var near = hero.Exists() ? 1f - MathF.Abs(Transform.Position.X - hero.Transform.Position.X) / hearingDistance : 0f;
        source.Volume = volume * Math.Clamp(near, 0f, 1f);
    }
}
