using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Shrinks a button a little while it is held, and switches some objects on and others off when pressed.</summary>
public class ButtonScale : Behaviour, ITapOrPressReceiver
{
    public float pressScale = 0.9f;

    /// <summary>The scale the button had when it was pressed.</summary>
    public Vector3 origScale = Vector3.One;

    public GameObject?[] enableObjects = [];
    public GameObject?[] disableObjects = [];

    private bool held;

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            for (var i = 0; i < enableObjects.Length; i++)
            {
                if (enableObjects[i].Exists())
                    enableObjects[i]!.SetActive(true);
            }
            for (var i = 0; i < disableObjects.Length; i++)
            {
                if (disableObjects[i].Exists())
                    disableObjects[i]!.SetActive(false);
            }
            // A second press while held would take the pressed scale for the original one.
            if (!held)
                origScale = Transform.LocalScale;
            held = true;
            Transform.LocalScale = new Vector3(origScale.X * pressScale, origScale.Y * pressScale, origScale.Z);
        }
        else if (held)
        {
            held = false;
            Transform.LocalScale = origScale;
        }
    }

    public void OnTap()
    {
    }
}
