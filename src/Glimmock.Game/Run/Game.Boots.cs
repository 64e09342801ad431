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

    private enum Sprint
    {
        StartBoots,
        SpeedBonus,
        FinalBoots,
    }

    /// <summary>The red boots' sprint at the start of a run, lasting to a distance of the whole run.</summary>
    public IEnumerator StartBoots() => Sprinting(Sprint.StartBoots, 100, BootsTopSpeed, (RedBootsLevel() + (SkinIs(4, 7) ? 1 : 0)) * 100 + 200);

    /// <summary>The SPEED bonus's sprint, measured from where it was picked up; run as a routine of the rules.</summary>
    public IEnumerator SpeedBonus() => Sprinting(Sprint.SpeedBonus, 100, BootsTopSpeed, RedBootsLevel() * 120 + 220);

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
    public void EndBoots()
    {
        var blue = UpgradesManager.instance?.blueBootsCurrent ?? 0;
        StartCoroutine(Sprinting(Sprint.FinalBoots, 25, (blue + (SkinIs(1, 4) ? 1 : 0)) * 50 + 250, float.PositiveInfinity));
    }

    /// <summary>
    /// The one sprint all boots run: the speed rises by <paramref name="rise"/> a second towards
    /// <paramref name="top"/> while less than <paramref name="budget"/> has been run, holds until the budget is
    /// run, then falls by 200 a second to <see cref="BootsEndSpeed"/>. The start boots count the whole run's
    /// distance and jump to the top when the rise ends; the speed bonus counts from where it was picked up. The
    /// final boots have no budget: they end at the top, in the crash they put off.
    /// </summary>
    private IEnumerator Sprinting(Sprint sprint, float rise, float top, float budget)
    {
        SetSprinting(sprint, true);
        BeginSprint();
        var from = sprint == Sprint.SpeedBonus ? Distance : 0;
        while (Speed < top && Distance - from < budget)
        {
            SetSpeed(Speed + rise * Time.DeltaTime);
            yield return null;
        }
        if (sprint != Sprint.FinalBoots)
        {
            if (sprint == Sprint.StartBoots)
                SetSpeed(top);
            while (Distance - from < budget)
                yield return null;
            while (Speed > BootsEndSpeed)
            {
                SetSpeed(Speed - 200 * Time.DeltaTime);
                yield return null;
            }
        }
        SetSprinting(sprint, false);
        EndSprint();
        if (sprint != Sprint.FinalBoots)
            logic?.MakeInvulnerableOutside();
        else if (logic is not null)
        {
            logic.isInvulnerable = false;
            logic.onEnemyCollide();
        }
    }

    private void SetSprinting(Sprint sprint, bool on)
    {
        bootsUsing = on;
        switch (sprint)
        {
            case Sprint.StartBoots:
                startBootsUsing = on;
                break;
            case Sprint.SpeedBonus:
                speedBonusRunning = on;
                break;
            default:
                finalBootsUsing = on;
                break;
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
        SoundManager.main?.PlaySpeedUp();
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
