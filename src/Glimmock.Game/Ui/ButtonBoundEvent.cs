namespace Glimmock.Game.Ui;

/// <summary>A button that runs a list of callbacks bound to it in the scene. No double-press guard, no fly effect.</summary>
public class ButtonBoundEvent : ButtonAction, ITapOrPressReceiver
{
    public bool soundOnPause = true;
    public bool sound = true;

    /// <summary>Setting: the callbacks, run in order.</summary>
    public List<Action>? action = new();

    public ButtonMessage.ButtonMessageType buttonMessageType = ButtonMessage.ButtonMessageType.Tap;
    public ButtonMessage.ButtonSound soundType = ButtonMessage.ButtonSound.Standard;

    protected override ButtonMessage.ButtonMessageType Trigger => buttonMessageType;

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

    protected override void Act()
    {
        ButtonClickSound.Play(soundOnPause, sound, soundType);
        InvokeActions();
    }
}
