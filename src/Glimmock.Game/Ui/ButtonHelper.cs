using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Lets a pointer click reach the button on the same object: it runs that button's bound callbacks.</summary>
public class ButtonHelper : Behaviour
{
    private ButtonBoundEvent? button;

    /// <summary>Called by name when a pointer clicks the object.</summary>
    public void OnPointerClick()
    {
        if (!button.Exists())
            button = GetComponent<ButtonBoundEvent>();
        button?.InvokeActions();
    }
}
