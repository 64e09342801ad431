namespace Glimmock.Engine.Tests.Animation;

/// <summary>A game component that receives clip events by name and writes down what it got.</summary>
public sealed class MessageProbe : Behaviour
{
    public List<string> Received { get; } = new();

    /// <summary>Runs inside an event, as game code reacting to it would.</summary>
    public Action<string>? OnReceive { get; set; }

    public void Step() => Note("Step");

    public void Hit(string side) => Note("Hit:" + side);

    public void OnDieAnimationEnd() => Note("OnDieAnimationEnd");

    private void Note(string what)
    {
        Received.Add(what);
        OnReceive?.Invoke(what);
    }
}
