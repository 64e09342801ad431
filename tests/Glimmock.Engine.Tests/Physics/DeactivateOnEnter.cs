namespace Glimmock.Engine.Tests.Physics;

/// <summary>Switches its own object off on its first contact, as a collected pick-up does.</summary>
public sealed class DeactivateOnEnter : Behaviour
{
    protected internal override void OnTriggerEnter2D(Collider2D other) => GameObject.SetActive(false);
}
