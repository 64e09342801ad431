using System.Collections;
using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Run;

public partial class Game
{
    public const float BootsTopSpeed = 500;
    public const float BootsEndSpeed = 180;

    private bool speedBonusRunning;

    /// <summary>The red boots' sprint at the start of a run, lasting to a distance of the whole run.</summary>
    public IEnumerator StartBoots()
    {
        bootsUsing = true;
        startBootsUsing = true;
        BeginSprint();
        var budget = (RedBootsLevel() + (SkinIs(4, 7) ? 1 : 0)) * 100 + 200;
        while (Speed < BootsTopSpeed && Distance < budget)
        {
            SetSpeed(Speed + 100 * Time.DeltaTime);
            yield return null;
        }
        SetSpeed(BootsTopSpeed);
        while (Distance < budget)
            yield return null;
        while (Speed > BootsEndSpeed)
        {
            SetSpeed(Speed - 200 * Time.DeltaTime);
            yield return null;
        }
        bootsUsing = false;
        startBootsUsing = false;
        EndSprint();
        logic?.MakeInvulnerableOutside();
    }

    /// <summary>The SPEED bonus's sprint, measured from where it was picked up; run as a routine of the rules.</summary>
    public IEnumerator SpeedBonus()
    {
        bootsUsing = true;
        speedBonusRunning = true;
        BeginSprint();
        var from = Distance;
        var budget = RedBootsLevel() * 120 + 220;
        while (Speed < BootsTopSpeed && Distance - from < budget)
        {
            SetSpeed(Speed + 100 * Time.DeltaTime);
            yield return null;
        }
        while (Distance - from < budget)
            yield return null;
        while (Speed > BootsEndSpeed)
        {
            SetSpeed(Speed - 200 * Time.DeltaTime);
            yield return null;
        }
        bootsUsing = false;
        speedBonusRunning = false;
        EndSprint();
        logic?.MakeInvulnerableOutside();
    }

    /// <summary>
    /// The rules stopped their routines (a reset) while the speed bonus ran: its flags go with it, or the next
    /// attempt would keep running as if in boots, its speed frozen and its obstacles harmless.
    /// </summary>
    public void SpeedBonusStopped()
    {
        if (!speedBonusRunning)
            return;
        speedBonusRunning = false;
        if (!startBootsUsing && !finalBootsUsing)
            bootsUsing = false;
        EndSprint();
    }

    /// <summary>The blue boots: a last sprint instead of the fatal crash, which ends in that death all the same.</summary>
    public void EndBoots() => StartCoroutine(FinalBoots());

    private IEnumerator FinalBoots()
    {
        bootsUsing = true;
        finalBootsUsing = true;
        BeginSprint();
        var blue = UpgradesManager.instance?.blueBootsCurrent ?? 0;
        var top = (blue + (SkinIs(1, 4) ? 1 : 0)) * 50 + 250;
        while (Speed < top)
        {
            SetSpeed(Speed + 25 * Time.DeltaTime);
            yield return null;
        }
        bootsUsing = false;
        finalBootsUsing = false;
        EndSprint();
        if (logic is not null)
        {
            logic.isInvulnerable = false;
            logic.onEnemyCollide();
        }
    }

    private float Speed => logic?._currentSpeed ?? 0;

    private float Distance => logic?._distance ?? 0;

    private static int RedBootsLevel() => UpgradesManager.instance?.redBootsCurrent ?? 0;

    /// <summary>The skins that come with these boots, and the trial, count one more upgrade level.</summary>
    private bool SkinIs(int a, int b)
    {
        if (trialSpeedyCharacterActive)
            return true;
        var skin = ShopManager.main?.choosenSkin ?? 0;
        return skin == a || skin == b;
    }

    private void SetSpeed(float value)
    {
        if (logic is not null)
            logic._currentSpeed = value;
        if (speedEffect is not null)
            speedEffect.StartColor = Color.White.WithAlpha(Math.Clamp((value - 200) / 50, 0f, 0.6f));
    }

    private void BeginSprint()
    {
        StartCoroutine(ShakeCamera());
        speedEffect?.Play();
        UIManager.instance?.HidePauseButton();
        if (logic is not null)
            logic.isInvulnerable = true;
        SetShield(1);
    }

    private void EndSprint()
    {
        speedEffect?.Stop();
        UIManager.instance?.ShowPauseButton();
        SetShield(0);
    }

    private void SetShield(float alpha)
    {
        var shield = character.Exists() ? character.GetComponent<Character>()?.speedDefence : null;
        if (shield is not null)
            shield.Alpha = alpha;
    }
}
