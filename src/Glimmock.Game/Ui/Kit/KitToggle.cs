using Glimmock.Engine;

namespace Glimmock.Game.Ui.Kit;

/// <summary>An on/off switch: a tap flips its look before its message goes out; <see cref="SetOn"/> shows a state without one.</summary>
public class KitToggle : Behaviour, ITapOrPressReceiver
{
    public SpriteRenderer? look;
    public bool isOn;

    public void SetOn(bool on)
    {
        isOn = on;
        if (look is not null)
            look.SpriteName = on ? KitArt.ToggleOn : KitArt.ToggleOff;
    }

    public void OnPress(bool pressed)
    {
    }

    public void OnTap() => SetOn(!isOn);
}
