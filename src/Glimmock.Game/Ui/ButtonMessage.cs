using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// A button that sends one named message with a text argument to its target when it is pressed, released or
/// tapped. Guarded buttons share one double-press guard: after a guarded send, no guarded button sends for
/// 200 ms of wall-clock time (it runs while the game is paused). The click sound plays either way.
/// </summary>
public class ButtonMessage : ButtonAction, ITapOrPressReceiver
{
    public enum ButtonMessageType
    {
        Press = 0,
        Unpress = 1,
        Tap = 2,
    }

    public enum ButtonSound
    {
        Standard = 0,
        Close = 1,
        Tab = 2,
        SaveMe = 3,
    }

    /// <summary>How long the guard stays closed, wall-clock seconds.</summary>
    public const double GuardSeconds = 0.2;

    private static bool interactableFlag = true;
    private static bool guardClosed;
    private static double reopensAt;

    /// <summary>Setting: neither start nor obey the double-press guard.</summary>
    public bool ignoreDelay;

    public bool soundOnPause = true;
    public bool sound = true;
    public GameObject? target;
    public string methodName = "";
    public string? methodValue;
    public ButtonMessageType buttonMessageType = ButtonMessageType.Tap;
    public ButtonSound soundType = ButtonSound.Standard;

    private Action? sendStep;

    static ButtonMessage() => ProcessState.Track(static () =>
    {
        interactableFlag = true;
        guardClosed = false;
    });

    /// <summary>The shared guard is open. Closing it by hand keeps it closed until it is opened again.</summary>
    public static bool interactable
    {
        get
        {
            if (guardClosed && Time.RealtimeSinceStartupAsDouble >= reopensAt)
            {
                interactableFlag = true;
                guardClosed = false;
            }
            return interactableFlag;
        }
        set
        {
            interactableFlag = value;
            guardClosed = false;
        }
    }

    protected override ButtonMessageType Trigger => buttonMessageType;

    protected override void Act()
    {
        ButtonClickSound.Play(soundOnPause, sound, soundType);
        var fly = GetComponent<TweenAnimation>();
        if (fly is not null)
            fly.Animate(sendStep ??= SendStep);
        else if (target.Exists())
            SendStep();
    }

    private void SendStep()
    {
        if (interactable)
        {
            if (!ignoreDelay)
                CloseGuard();
            Send();
        }
        else if (ignoreDelay)
            Send();
    }

    private static void CloseGuard()
    {
        interactableFlag = false;
        guardClosed = true;
        // A wall-clock deadline rather than a routine: it reopens even if this button is switched off at once.
        reopensAt = Time.RealtimeSinceStartupAsDouble + GuardSeconds;
    }

    private void Send()
    {
        if (target.Exists())
            target.SendMessage(methodName, methodValue, SendMessageOptions.RequireReceiver);
    }
}
