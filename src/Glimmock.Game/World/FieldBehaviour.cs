using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// A behaviour of something placed on the field. Its set-up runs when the object first becomes active, which for
/// field content is the moment the director lets it onto the screen, not when it is made; a pooled object that
/// comes back gets that moment again.
/// </summary>
public abstract class FieldBehaviour : Behaviour, IFieldReset
{
    private bool fresh = true;

    public virtual void OnTaken()
    {
        fresh = true;
        Enabled = true;
    }

    protected override void OnEnable()
    {
        if (FieldPool.wakingUp)
        {
            OnWakeUp();
            return;
        }
        if (!fresh)
            return;
        fresh = false;
        OnFirstActive();
    }

    protected virtual void OnFirstActive()
    {
    }

    /// <summary>The copy is being woken in the pool, before any run: a chance to pay set-up costs early.</summary>
    protected virtual void OnWakeUp()
    {
    }
}
