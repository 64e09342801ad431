namespace Glimmock.Game.Ui;

/// <summary>What a key or a controller button does in the game.</summary>
public enum KeyAction
{
    /// <summary>Taps the run's tap catcher.</summary>
    Flip = 0,

    /// <summary>Taps the run's pause button.</summary>
    Pause = 1,

    /// <summary>The device's back key.</summary>
    Back = 2,

    /// <summary>Flips the full-screen setting, as its switch does.</summary>
    FullScreen = 3,

    /// <summary>A test key: switches to the location its binding names.</summary>
    Location = 4,

    /// <summary>Presses the front-most <see cref="DefaultButton"/>.</summary>
    Confirm = 5,

    /// <summary>Taps the run's tap catcher; where no run takes the tap, presses the front-most default button.</summary>
    FlipOrConfirm = 6,

    /// <summary>A test key: the word's row finds one of its missing letters, as a letter pick-up would.</summary>
    Letter = 7,

    /// <summary>A test key: the hero crashes as if it had run into an obstacle.</summary>
    Crash = 8,
}
