using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A sound the obstacle makes all the time it is on the field (a buzzing bee, a whining saw).</summary>
public class ObstacleLoopSound : FieldBehaviour
{
    public string? sound;
    public AudioSource? audioSource;

    protected override void OnFirstActive()
    {
        audioSource ??= GameObject.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        audioSource.Clip = sound;
        audioSource.Loop = true;
        audioSource.Play();
    }
}
