using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// What the action buttons share: they act on the press, on the release or on a tap, as their message type says,
/// and <c>OnClick</c> acts like a tap (for binding from elsewhere). Whether the dispatcher calls them is up to each
/// button: the ones that are its receivers say so by implementing <see cref="ITapOrPressReceiver"/>.
/// </summary>
public abstract class ButtonAction : Behaviour
{
    /// <summary>When this button acts, in the terms of <see cref="ButtonMessage.ButtonMessageType"/>.</summary>
    protected abstract ButtonMessage.ButtonMessageType Trigger { get; }

    public void OnPress(bool pressed)
    {
        var trigger = Trigger;
        if (pressed ? trigger == ButtonMessage.ButtonMessageType.Press : trigger == ButtonMessage.ButtonMessageType.Unpress)
            Act();
    }

    public void OnTap()
    {
        if (Trigger == ButtonMessage.ButtonMessageType.Tap)
            Act();
    }

    public void OnClick() => OnTap();

    protected abstract void Act();
}
