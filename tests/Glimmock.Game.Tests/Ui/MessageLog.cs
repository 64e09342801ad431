using Glimmock.Engine;

namespace Glimmock.Game.Tests.Ui;

/// <summary>A message target that writes down what reached it.</summary>
public sealed class MessageLog : Behaviour
{
    public List<string> received = new();

    public void Hit(string value) => received.Add(value);

    public void Held(bool pressed) => received.Add(pressed ? "held" : "let go");

    public void Ping() => received.Add("ping");
}
