using System.Collections;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

// The start of a run from the menu: the camera rises from the menu to the corridor while the menu drops away,
// its light fades and the start-boosts window slides down; a start in another location fades through black.
public partial class Game
{
    /// <summary>How fast the camera rises to the corridor and the menu drops away, units per second.</summary>
    public const float MenuTravelSpeed = 1500;

    /// <summary>How far above the boosts window's resting place it starts, and how fast it slides down.</summary>
    public const float BoostsWindowDrop = 800;
    public const float BoostsWindowSpeed = 2000;

    /// <summary>How fast the teleport fade goes to black and back, alpha per second.</summary>
    public const float TeleportFadeSpeed = 3;

    /// <summary>How long the menu's light plays before it goes.</summary>
    public const float MenuLightTime = 0.9f;

    private static readonly WaitForSeconds menuLightWait = new(MenuLightTime);

    /// <summary>The start sequence: the tutorial run begins as soon as the camera is up, any other when the
    /// start-boosts window closes.</summary>
    public IEnumerator MoveWorld(int startLocation)
    {
        StopCamerasAnimator();
        var tutorial = SPlayerPrefs.GetInt(PREFS_TUTORIAL_COMPLETED, 0);
        var h = (cameraFlex is null ? 0 : cameraFlex.height) / 2;
        if (tutorial == 0)
        {
            yield return RiseCamera(h, MenuTravelSpeed);
            DropMenuAndLight();
            tapCatcher?.SetActive(true);
            logic?.startGame();
            yield break;
        }
        if (startLocation == 0)
        {
            // The camera stops short of the corridor; it rises the rest of the way as the window closes.
            StartCoroutine(DropBoostsWindow());
            yield return RiseCamera(h - BoostsCameraRise, MenuTravelSpeed);
            DropMenuAndLight();
            yield break;
        }

        DropMenuAndLight();
        // Going straight to a later location is a trip through a portal, and sounds like one.
        SoundManager.main?.PlayPortal();
        var fade = UIManager.instance?.teleportFade;
        if (fade is not null)
        {
            fade.GameObject.SetActive(true);
            fade.Color = Color.Black.WithAlpha(0);
            while (fade.Alpha < 1)
            {
                fade.Alpha = MathF.Min(1, fade.Alpha + TeleportFadeSpeed * Time.DeltaTime);
                yield return null;
            }
        }
        SetCameraY(RunCameraY);
        StartCoroutine(DropBoostsWindow());
        if (startLocation is >= 1 and <= 3)
            LocationsController.instance?.SetLocation(startLocation);
        if (fade is not null)
        {
            while (fade.Alpha > 0)
            {
                fade.Alpha = MathF.Max(0, fade.Alpha - TeleportFadeSpeed * Time.DeltaTime);
                yield return null;
            }
            fade.GameObject.SetActive(false);
            fade.Color = Color.Black;
        }
    }

    /// <summary>Once per scene: a later start finds the menu gone and its light out.</summary>
    private void DropMenuAndLight()
    {
        if (menuDropped)
            return;
        StartCoroutine(DropMenu());
        StartCoroutine(FadeLight());
    }

    /// <summary>The menu drops by half the camera's height, as far as the camera rises, and is hidden.</summary>
    public IEnumerator DropMenu()
    {
        menuDropped = true;
        var travel = new SteppedTravel((cameraFlex is null ? 0 : cameraFlex.height) / 2, MenuTravelSpeed);
        while (!travel.Done)
        {
            var move = travel.Step(Time.DeltaTime);
            if (menu is not null)
                menu.Transform.LocalPosition -= new Vector3(0, move, 0);
            yield return null;
        }
        menu?.SetActive(false);
    }

    /// <summary>The menu's light plays its fade, then goes.</summary>
    public IEnumerator FadeLight()
    {
        var light = lightPart;
        if (light is null)
            yield break;
        var animator = light.GetComponent<Animator>();
        if (animator is not null)
            animator.Enabled = true;
        yield return menuLightWait;
        light.SetActive(false);
    }

    /// <summary>Slides the start-boosts window down into place; with the trial skin both boots are taken and
    /// the window closes by itself, which starts the run.</summary>
    public IEnumerator DropBoostsWindow() => SlideBoostsWindow(true);

    /// <summary>The same for a restart: the trial skin's window closes at once, and the animations are left as
    /// the restart has them.</summary>
    public IEnumerator DropBoostsWindowAfterRestart() => SlideBoostsWindow(false);

    private IEnumerator SlideBoostsWindow(bool atStart)
    {
        var ui = UIManager.instance;
        if (trialSpeedyCharacterActive)
        {
            var boosts = boostController ?? BoostsController.instance;
            if (boosts is not null)
            {
                boosts.redBootsUsed = true;
                boosts.blueBootsUsed = true;
            }
            if (atStart)
            {
                yield return null;
                animationController?.UnpauseAll();
            }
            ui?.CloseBoostsWindow();
            yield break;
        }

        var anchor = (boostsWindow ?? ui?.boostsWindow)?.GetComponent<Anchor>();
        var indent = BoostsWindowDrop;
        anchor?.SetIndent(new Vector2(0, indent));
        ui?.ShowBoostsWindow();
        while (true)
        {
            indent -= BoostsWindowSpeed * Time.DeltaTime;
            if (indent < 0)
                break;
            anchor?.SetIndent(new Vector2(0, indent));
            yield return null;
        }
        anchor?.SetIndent(Vector2.Zero);
        yield return null;
        if (atStart)
            animationController?.UnpauseAll();
    }

    /// <summary>The start button of the missions window before a run: it closes, and the run starts.</summary>
    public void DropAfterStart() => StartCoroutine(DropMenuDown());

    private IEnumerator DropMenuDown()
    {
        UIManager.instance?.StartGame();
        yield return null;
        StartGameAfterWindow();
    }

    /// <summary>The run begins.</summary>
    public void StartGameAfterWindow() => StartGameAfterWindow(true);

    /// <summary>The run begins; with <paramref name="startRules"/> false the caller starts the rules itself, later
    /// in the same call, since starting them twice would clear the field the first start had filled.</summary>
    public void StartGameAfterWindow(bool startRules)
    {
        tapCatcher?.SetActive(true);
        if (startRules)
            logic?.startGame();
        animationController?.UnpauseAll();
        UIManager.instance?.ShowPauseButton();
        // The menu goes as the HUD comes, wherever its drop has got to: no frame shows the field with neither.
        menu?.SetActive(false);
        guiController?.gui?.SetActive(true);
    }
}
