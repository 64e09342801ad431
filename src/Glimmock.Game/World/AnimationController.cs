using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// The scene's registry of everything that moves by itself: the animators of the hero and the obstacles and the
/// scrolling layers. Pause, death and resume freeze and unfreeze the whole world with one call, without
/// knowing what exists at that moment. It remembers nothing of its own besides the three collections, so a
/// <see cref="StartAll"/> after a <see cref="PauseAll"/> also gives back speeds saved by an earlier <see cref="StopAll"/>.
/// </summary>
public class AnimationController : Behaviour
{
    /// <summary>Kept in registration order; lists rather than hash sets so the passes walk them without allocating.</summary>
    public readonly List<Animator> animators = new();

    public readonly List<FieldMover> fieldMovers = new();

    /// <summary>
    /// Each animation's speed as the last full stop found it. An entry goes with its animation's destruction: a
    /// destroyed animation is never read again, and every dead hero would otherwise stay alive through it.
    /// </summary>
    public readonly Dictionary<Animator, float> values = new();

    public void Register(Animator animator)
    {
        if (!animators.Contains(animator))
            animators.Add(animator);
    }

    public void Register(FieldMover mover)
    {
        if (!fieldMovers.Contains(mover))
            fieldMovers.Add(mover);
    }

    public void StopAll()
    {
        removeDeleted();
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            values[a] = a.Speed;
            a.Speed = 0;
        }
        for (var i = 0; i < fieldMovers.Count; i++)
            fieldMovers[i].Stop();
    }

    /// <summary>Only the world stops scrolling; the hero and the obstacles go on moving.</summary>
    public void PauseAll()
    {
        for (var i = 0; i < fieldMovers.Count; i++)
            fieldMovers[i].Stop();
    }

    public void UnpauseAll()
    {
        for (var i = 0; i < fieldMovers.Count; i++)
            Restart(fieldMovers[i]);
    }

    public void StartAll()
    {
        removeDeleted();
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (values.TryGetValue(a, out var speed))
                a.Speed = speed;
        }
        for (var i = 0; i < fieldMovers.Count; i++)
            Restart(fieldMovers[i]);
    }

    /// <summary>Drops what the scene has destroyed since the last pass, saved speeds included.</summary>
    public void removeDeleted()
    {
        animators.RemoveAll(static a => !a.Exists());
        fieldMovers.RemoveAll(static m => !m.Exists());
        // Removing while walking a dictionary is allowed, and its struct enumerator allocates nothing.
        foreach (var a in values.Keys)
        {
            if (!a.Exists())
                values.Remove(a);
        }
    }

    private void Restart(FieldMover mover)
    {
        mover.canMove = true;
        Register(mover);
    }
}
