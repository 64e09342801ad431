using System.Collections;
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

// The game camera's moves: up from the menu, the rest of the way after the boosts window, the first launch's
// pan and the shake of a sprint.
public partial class Game
{
    /// <summary>The camera's local height in a run (the menu's is half the view lower).</summary>
    public const float RunCameraY = 284;

    /// <summary>What is left of the rise when the start-boosts window closes, and how fast it goes, units per second.</summary>
    public const float BoostsCameraRise = 150;
    public const float BoostsCameraSpeed = 500;

    /// <summary>The run speed from which a sprint shakes the camera.</summary>
    public const float ShakeSpeed = 200;

    public const string FirstLaunchIdleTrigger = "first_launch_idle";
    public const string FirstLaunchTrigger = "first_launch";

    /// <summary>How long the first launch holds on the forest before the pan to the menu.</summary>
    public const float FirstLaunchHold = 0.75f;

    // Sums of the rise's frames can come out a hair over the run height, which must still count as reaching it.
    private const float RunHeightSlack = 1e-3f;

    private static readonly WaitForSeconds firstLaunchWait = new(FirstLaunchHold);

    /// <summary>Where the scene put the cameras' animator's object and each of its children: their places when
    /// the animator is not panning them.</summary>
    private Vector3[] camerasHome = [];

    /// <summary>Lifts the camera the rest of the way to the run height once the start-boosts window has closed.</summary>
    public void DropCameraAfterBoosts() => StartCoroutine(RiseToRunHeight());

    private IEnumerator RiseToRunHeight()
    {
        var travel = new SteppedTravel(BoostsCameraRise, BoostsCameraSpeed);
        while (!travel.Done)
        {
            var move = travel.Step(Time.DeltaTime);
            var y = CameraPosition.Y + move;
            // Never above the run height: a frame that would pass it leaves the camera where it is.
            if (y <= RunCameraY + RunHeightSlack)
                SetCameraY(MathF.Min(y, RunCameraY));
            yield return null;
        }
    }

    private IEnumerator RiseCamera(float distance, float speed)
    {
        var travel = new SteppedTravel(distance, speed);
        while (!travel.Done)
        {
            var move = travel.Step(Time.DeltaTime);
            SetCameraY(CameraPosition.Y + move);
            yield return null;
        }
    }

    /// <summary>The first launch holds on the forest, then the cameras pan down to the menu. No splash screen
    /// comes first in this game, so only the hold keeps the pan waiting.</summary>
    public IEnumerator MoveWorldInFirstLaunch()
    {
        yield return firstLaunchWait;
        if (camerasAnimator is not null && camerasAnimator.HasParameter(FirstLaunchTrigger))
            camerasAnimator.SetTrigger(FirstLaunchTrigger);
    }

    /// <summary>
    /// A start takes the cameras from the animator. A start during the first launch's pan finds them somewhere on
    /// the way; they go back to their place first, so the rise ends at the run height and the menu is where the
    /// interface camera looks.
    /// </summary>
    private void StopCamerasAnimator()
    {
        if (camerasAnimator is null)
            return;
        camerasAnimator.Enabled = false;
        var rig = camerasAnimator.Transform;
        if (camerasHome.Length != rig.ChildCount + 1)
            return;
        rig.LocalPosition = camerasHome[0];
        for (var i = 0; i < rig.ChildCount; i++)
            rig.GetChild(i).LocalPosition = camerasHome[i + 1];
    }

    private void RememberCamerasHome()
    {
        if (camerasAnimator is null)
            return;
        var rig = camerasAnimator.Transform;
        camerasHome = new Vector3[rig.ChildCount + 1];
        camerasHome[0] = rig.LocalPosition;
        for (var i = 0; i < rig.ChildCount; i++)
            camerasHome[i + 1] = rig.GetChild(i).LocalPosition;
    }

    /// <summary>While a sprint runs fast enough, the camera jitters round where it stood and goes back there after.</summary>
    private IEnumerator ShakeCamera()
    {
        while (Speed < ShakeSpeed)
            yield return null;
        var cam = cameraFlex;
        if (cam is null)
            yield break;
        var start = cam.Transform.LocalPosition;
        var target = start;
        var hasTarget = false;
        while (true)
        {
            var current = cam.Transform.LocalPosition;
            if (!hasTarget || Vector3.Distance(current, target) < 3)
            {
                target = start + new Vector3(GameRandom.Shared.Range(-5, 5), GameRandom.Shared.Range(-5, 5), 0);
                hasTarget = true;
            }
            if (!bootsUsing || Speed < ShakeSpeed)
            {
                cam.SetLocalPos(start);
                yield break;
            }
            cam.SetLocalPos(current + 10 * Time.DeltaTime * (target - current));
            yield return null;
        }
    }

    private Vector3 CameraPosition => cameraFlex is null ? Vector3.Zero : cameraFlex.Transform.LocalPosition;

    private void SetCameraY(float y)
    {
        var p = CameraPosition;
        cameraFlex?.SetLocalPos(new Vector3(p.X, y, p.Z));
    }
}
