using Glimmock.Engine;

namespace Glimmock.Game.Run.Scene;

/// <summary>A named message sent to a target when the object is tapped; stands in until the buttons feature is in the scene.</summary>
public class InterimButton : Behaviour
{
    public GameObject? target;
    public string methodName = "";
    public string methodValue = "";

    public void OnTap()
    {
        if (target is not null && target.ActiveInHierarchy)
            target.SendMessage(methodName, methodValue.Length > 0 ? methodValue : null);
    }
}
