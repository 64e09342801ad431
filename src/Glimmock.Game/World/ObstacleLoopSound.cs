using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A sound the obstacle makes all the time it is on the field (a buzzing bee, a whining saw).</summary>
public class ObstacleLoopSound : FieldBehaviour
{
    public string? sound;
    public AudioSource? audioSource;

    // Made with the copy, not on the field: a long run adds no components.
    protected override void Awake() => audioSource ??= GameObject.AddComponent<AudioSource>(a => a.PlayOnAwake = false);

    protected override void OnFirstActive()
    {
        if (audioSource is null)
            return;
        audioSource.Clip = sound;
        audioSource.Loop = true;
        audioSource.Play();
    }
}
