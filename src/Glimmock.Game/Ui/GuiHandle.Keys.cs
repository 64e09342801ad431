using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Taps that come from a key or a controller button rather than from a finger.</summary>
public partial class GuiHandle
{
    /// <summary>The finger a key's tap is reported as; it never moves and never holds anything.</summary>
    private readonly TouchInfo keyTouch = new(int.MinValue);

    /// <summary>
    /// Taps <paramref name="target"/> as a finger lifted on it would, through the same receivers: press, release,
    /// tap. Only what a finger could tap now is tapped: an object that is shown, whose collider is on, and that no
    /// finger is holding. Whatever the receivers then refuse, they refuse for a key as for a finger.
    /// </summary>
    public bool TapWithoutPointer(GameObject? target)
    {
        if (target is null || !target.ActiveInHierarchy || pressedObjects.Contains(target) || !Tappable(target))
            return false;
        keyTouch._position = ScreenCentre();
        currentTouchData = keyTouch;
        PressDispatch(target);
        ReleaseDispatch(target, true);
        return true;
    }

    private static bool Tappable(GameObject target)
    {
        var box = target.GetComponent<Collider>();
        if (box is not null)
            return box.Enabled;
        return target.GetComponent<Collider2D>() is { Enabled: true };
    }

    private static System.Numerics.Vector2 ScreenCentre() => new(Screen.Width / 2f, Screen.Height / 2f);
}
