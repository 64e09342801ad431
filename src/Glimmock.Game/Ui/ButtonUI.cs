using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Swaps a button's normal and pressed looks while it is held.</summary>
public class ButtonUI : Behaviour, ITapOrPressReceiver, IDragReceiver
{
    public GameObject? normal;
    public GameObject? pressed;

    /// <summary>Setting: the button looks released as soon as the finger drags (it is still held).</summary>
    public bool dragDenied;

    protected override void OnEnable() => Show(false);

    public void OnPress(bool isPressed) => Show(isPressed);

    public void OnTap()
    {
    }

    public void OnDrag(Vector2 delta)
    {
        if (dragDenied)
            Show(false);
    }

    public void OnFlexibleDrag(Vector2 delta)
    {
    }

    private void Show(bool pressedLook)
    {
        if (normal.Exists())
            normal.SetActive(!pressedLook);
        if (pressed.Exists())
            pressed.SetActive(pressedLook);
    }
}
