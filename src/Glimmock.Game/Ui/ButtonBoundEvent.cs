using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>A button that runs a list of callbacks bound to it in the scene. No double-press guard, no fly effect.</summary>
public class ButtonBoundEvent : Behaviour, ITapOrPressReceiver
{
    public bool soundOnPause = true;
    public bool sound = true;

    /// <summary>Setting: the callbacks, run in order.</summary>
    public List<Action>? action = new();

    public ButtonMessage.ButtonMessageType buttonMessageType = ButtonMessage.ButtonMessageType.Tap;
    public ButtonMessage.ButtonSound soundType = ButtonMessage.ButtonSound.Standard;

    public void OnPress(bool pressed)
    {
        if ((pressed && buttonMessageType == ButtonMessage.ButtonMessageType.Press)
            || (!pressed && buttonMessageType == ButtonMessage.ButtonMessageType.Unpress))
            Act();
    }

    public void OnTap()
    {
        if (buttonMessageType == ButtonMessage.ButtonMessageType.Tap)
            Act();
    }

    public void OnClick() => OnTap();

    /// <summary>Runs the bound callbacks without the click sound.</summary>
    public void InvokeActions()
    {
        var list = action;
        if (list is null)
            return;
        // By index and up to the count at the start: a callback may bind another one.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
            list[i]?.Invoke();
    }

    private void Act()
    {
        ButtonClickSound.Play(soundOnPause, sound, soundType);
        InvokeActions();
    }
}
