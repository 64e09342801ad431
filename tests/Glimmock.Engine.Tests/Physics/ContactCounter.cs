namespace Glimmock.Engine.Tests.Physics;

/// <summary>Counts contacts without logging, for measurements that must not allocate themselves.</summary>
public sealed class ContactCounter : Behaviour
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;

    protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;
}
