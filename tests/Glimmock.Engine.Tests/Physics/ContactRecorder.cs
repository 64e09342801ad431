namespace Glimmock.Engine.Tests.Physics;

/// <summary>Logs "Self enter Other" / "Self exit Other" for every trigger call it gets.</summary>
public sealed class ContactRecorder : Behaviour
{
    public const string Prefix = "contact: ";

    protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Info($"{Prefix}{Name} enter {other.Name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => Log.Info($"{Prefix}{Name} exit {other.Name}");
}
