using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// Turns drags on its object into swipe messages: each time the drag, in interface units, passes
/// <see cref="dragTreshold"/> on an axis, the message for that direction goes to the target and that axis starts
/// again from zero. One long drag can swipe several times.
/// </summary>
public class Swipe : Behaviour, ITapOrPressReceiver, IDragReceiver
{
    /// <summary>Drag gathered since the press or the last swipe on each axis, interface units.</summary>
    public Vector2 dragDelta;

    public FlexibleCamera? flexibleCamera;

    /// <summary>Setting: interface units a drag must pass (strictly) to swipe.</summary>
    public float dragTreshold = 50f;

    public GameObject? target;
    public string OnDragUp = "";
    public string OnDragDown = "";
    public string OnDragLeft = "";
    public string OnDragRight = "";

    /// <summary>A finger pressed this object and has not lifted.</summary>
    public bool captured;

    protected override void Awake() => flexibleCamera ??= FlexibleCamera.UICamera;

    protected override void OnDisable() => captured = false;

    public void OnPress(bool pressed)
    {
        captured = pressed;
        dragDelta = Vector2.Zero;
    }

    public void OnTap()
    {
    }

    public void OnDrag(Vector2 delta)
    {
        if (!captured)
            return;
        dragDelta += flexibleCamera.Exists() ? flexibleCamera.ToAppCoord(delta) : delta;
        if (MathF.Abs(dragDelta.X) > dragTreshold)
        {
            Send(dragDelta.X < 0f ? OnDragLeft : OnDragRight);
            dragDelta.X = 0f;
        }
        if (MathF.Abs(dragDelta.Y) > dragTreshold)
        {
            Send(dragDelta.Y < 0f ? OnDragDown : OnDragUp);
            dragDelta.Y = 0f;
        }
    }

    public void OnFlexibleDrag(Vector2 delta)
    {
    }

    private void Send(string message)
    {
        if (target.Exists() && !string.IsNullOrEmpty(message))
            target.SendMessage(message, null, SendMessageOptions.RequireReceiver);
    }
}
