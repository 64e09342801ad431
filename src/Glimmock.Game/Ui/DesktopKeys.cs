using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui;

/// <summary>
/// The keyboard and the controller, as a desktop player expects them: every key that does something in the game
/// is one row of <see cref="Table"/>. A flip or a pause is a tap on the tap catcher or on the pause button through
/// the scene's <see cref="GuiHandle"/>, so a key is refused wherever a finger would be. Escape and Backspace are
/// not here: the host reports them as the device's back key, which the window manager reads. When the window
/// loses focus the run pauses as its pause button would. Enter presses the screen's default button (play, run,
/// a window's main button), and so do Space and a controller's A where no run takes their flip; not within
/// <see cref="ConfirmGuard"/> of a flip, so a player still flipping as the hero crashes does not press what the
/// crash opens.
/// </summary>
public class DesktopKeys : Behaviour
{
    public static readonly KeyBinding[] Table =
    [
        new(Key.Space, KeyAction.FlipOrConfirm),
        new(Key.Up, KeyAction.Flip),
        new(Key.Down, KeyAction.Flip),
        new(Key.W, KeyAction.Flip),
        new(Key.S, KeyAction.Flip),
        new(Key.PadSouth, KeyAction.FlipOrConfirm),
        new(Key.Enter, KeyAction.Confirm),
        new(Key.P, KeyAction.Pause),
        new(Key.PadStart, KeyAction.Pause),
        new(Key.PadEast, KeyAction.Back),
        new(Key.F11, KeyAction.FullScreen),
        new(Key.Enter, KeyAction.FullScreen, WithAlt: true),
        new(Key.Digit1, KeyAction.Location, (int)LocationsController.LocationType.FOREST, Dev: true),
        new(Key.Digit2, KeyAction.Location, (int)LocationsController.LocationType.CAVE, Dev: true),
        new(Key.Digit3, KeyAction.Location, (int)LocationsController.LocationType.CITY, Dev: true),
        new(Key.Digit4, KeyAction.Location, (int)LocationsController.LocationType.CEMETERY, Dev: true),
        new(Key.Slash, KeyAction.Letter, Dev: true),
        new(Key.K, KeyAction.Crash, Dev: true),
    ];

    /// <summary>Setting: the dispatcher whose taps the keys stand in for.</summary>
    public GuiHandle? gui;

    /// <summary>Setting: the run's full-screen tap catcher (the object with its button).</summary>
    public GameObject? flipTarget;

    /// <summary>Setting: the tutorial's tap area, which takes the flip while it is up.</summary>
    public GameObject? tutorialFlipTarget;

    /// <summary>Setting: the run's pause button.</summary>
    public GameObject? pauseTarget;

    /// <summary>Setting: the tutorial run's own pause button.</summary>
    public GameObject? tutorialPauseTarget;

    /// <summary>Seconds after a flip during which a flip key presses no default button.</summary>
    public const double ConfirmGuard = 0.6;

    private bool wasFocused = true;
    private double lastFlip = double.NegativeInfinity;

    protected override void Update()
    {
        var input = Input.State;
        if (input.KeyCount > 0)
        {
            var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
            for (var i = 0; i < Table.Length; i++)
            {
                var row = Table[i];
                // A key with an Alt row of its own does something else while Alt is held.
                var altFits = row.WithAlt ? alt : !alt || !HasAltRow(row.Key);
                if (input.GetKeyDown(row.Key) && altFits && (!row.Dev || GameBoot.DevKeys))
                    Act(row.Key, row.Action, row.Value);
            }
        }
        // Losing focus is the desktop's way of going to the background: a live run stops.
        var focused = Application.IsFocused;
        if (wasFocused && !focused)
            Act(Key.None, KeyAction.Pause, 0);
        wasFocused = focused;
    }

    // True when the run took the tap (whether or not the hero could turn just then).
    private bool Flip(Key key)
    {
        var gravity = Physics2D.Gravity;
        // The tutorial's tap area stands in for the run's catcher while it shows.
        if (gui is null || !(gui.TapWithoutPointer(tutorialFlipTarget) || gui.TapWithoutPointer(flipTarget)))
            return false;
        lastFlip = Time.RealtimeSinceStartupAsDouble;
        if (Physics2D.Gravity != gravity)
            Log.Info($"Key {key}: the hero flipped");
        return true;
    }

    private static bool HasAltRow(Key key)
    {
        for (var i = 0; i < Table.Length; i++)
        {
            if (Table[i].Key == key && Table[i].WithAlt)
                return true;
        }
        return false;
    }

    // What took effect goes to the log, so a session shows what its keys did; keys come at a person's pace.
    private void Act(Key key, KeyAction action, int value)
    {
        switch (action)
        {
            case KeyAction.Flip:
                Flip(key);
                break;
            case KeyAction.FlipOrConfirm:
                if (!Flip(key) && Time.RealtimeSinceStartupAsDouble - lastFlip >= ConfirmGuard && gui is not null)
                    DefaultButton.PressFront(gui, key, byFlipKey: true);
                break;
            case KeyAction.Confirm:
                if (gui is not null)
                    DefaultButton.PressFront(gui, key, byFlipKey: false);
                break;
            case KeyAction.Pause:
                var game = Run.Game.instance;
                var wasPaused = game is { isPaused: true };
                if (gui is not null && (gui.TapWithoutPointer(tutorialPauseTarget) || gui.TapWithoutPointer(pauseTarget)) && !wasPaused && game is { isPaused: true })
                    Log.Info(key == Key.None ? "The window lost focus: the run paused" : $"Key {key}: the run paused");
                break;
            case KeyAction.Back:
                UIManager.instance?.BackKey();
                break;
            case KeyAction.FullScreen:
                UIManager.instance?.FullScreenTap();
                break;
            case KeyAction.Location:
                LocationsController.instance?.SetLocation(value);
                break;
            case KeyAction.Letter:
                if (GameObject.FindObjectOfType<Word>() is { } word)
                    word.CollectedLetter(word.GetPassiveLetter());
                break;
            case KeyAction.Crash:
                if (Logic.isGameStarted && Logic.MAIN is { } rules)
                {
                    rules.onEnemyCollide();
                    if (!Logic.isGameStarted)
                        Log.Info($"Key {key}: the hero crashed");
                }
                break;
        }
    }
}
