using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

/// <summary>
/// Plays by itself, for demos, soak runs and benchmarks. It reads the field ahead the way a player reads the
/// screen (where each obstacle is, on which side, how fast it comes) and taps like a player: a touch pressed on
/// one frame and lifted on the next, which reaches the scene's input dispatcher like any other. It is an input
/// source, read before each frame while it is live, so it decides from the state the last frame left. It knows
/// no rule the player does not see; the world decides, as always, whether a hit kills. It also starts a run
/// from the menu and starts again after a run has ended, pressing the buttons a player would (the play button,
/// the close of each window after a run, "Run again").
/// </summary>
public partial class Autopilot : Behaviour, IInputSource
{
    /// <summary>A finger no mouse button uses.</summary>
    public const int FingerId = 7;

    /// <summary>Setting: seconds of look-ahead.</summary>
    public float horizon = 2.5f;

    /// <summary>Setting: how much earlier than strictly needed it likes to flip, seconds.</summary>
    public float earlyFlip = 0.3f;

    /// <summary>Setting: how long it waits on the menu and on each window before pressing a button, seconds.</summary>
    public float patience = 1f;

    /// <summary>Taps so far (the soak runs count them).</summary>
    public int taps;

    /// <summary>Runs started so far.</summary>
    public int runs;

    private int pressFrame = -1;
    private bool released = true;
    private float idle;
    private Vector2 tapAt;

    protected override void OnEnable() => GameRuntime.Current.AddInputSource(this);

    protected override void OnDisable() => GameRuntime.Current.RemoveInputSource(this);

    public void Read(InputState input)
    {
        if (!released)
        {
            // The second half of the tap: the finger lifts where it went down.
            Touch(input, TouchPhase.Ended);
            released = true;
            return;
        }
        var game = Run.Game.instance;
        if (game is null)
            return;
        if (ButtonToPress(game, out var startsRun) is { } button)
        {
            idle += Time.DeltaTime;
            if (idle >= patience)
            {
                idle = 0;
                if (startsRun)
                    runs++;
                Tap(input, ScreenPointOf(button));
            }
            return;
        }
        idle = 0;
        if (!Logic.isGameStarted || game.isPaused || game.characterIsDied || !game.character.Exists())
            return;
        // The flip takes hold in the frame after the press; the frames after that must have carried the hero
        // off (a frame without a physics step leaves it at rest) before its speed says it has landed.
        if (Time.FrameCount - pressFrame < 4)
            return;
        // A tap in mid-flight would throw the hero back to the side it left: only tap once it has landed.
        var body = game.character!.GetComponent<Rigidbody2D>();
        if (body is not null && MathF.Abs(body.Velocity.Y) > 1)
            return;
        if (ShouldFlip(game))
            Tap(input, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
    }

    private void Tap(InputState input, Vector2 at)
    {
        tapAt = at;
        Touch(input, TouchPhase.Began);
        released = false;
        pressFrame = Time.FrameCount;
        taps++;
    }

    private void Touch(InputState input, TouchPhase phase) => input.AddTouch(FingerId, phase, tapAt);
}
