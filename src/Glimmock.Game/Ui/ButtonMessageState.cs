using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Mirrors the held state of its object to another one: the named message gets true on press and false on release.</summary>
public class ButtonMessageState : Behaviour, ITapOrPressReceiver
{
    public GameObject? target;
    public string methodName = "";

    public void OnPress(bool pressed)
    {
        if (target.Exists())
            target.SendMessage(methodName, pressed, SendMessageOptions.RequireReceiver);
    }

    public void OnTap()
    {
    }
}
