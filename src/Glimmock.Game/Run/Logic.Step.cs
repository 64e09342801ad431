using System.Numerics;
using Glimmock.Game.Progression;
using Glimmock.Game.Services;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

public partial class Logic
{
    /// <summary>The HUD's numbers are pushed on every this many fixed steps.</summary>
    public const int HudRefreshSteps = 7;

    /// <summary>The battery every run and every buy-back starts with, in percent.</summary>
    public const float FullBattery = 100;

    /// <summary>Coins paid once per profile for the first run past 5000 m.</summary>
    public const int Reward5000Coins = 50;

    protected override void FixedUpdate()
    {
        if (!isGameStarted)
            return;
        var dt = Engine.Time.DeltaTime;
        var g = game;
        var boostsShown = g is not null && g.boostsWindow is not null && g.boostsWindow.ActiveSelf;
        var bootsUsing = g is not null && g.bootsUsing;

        if (g is not null && g.boostsWindow is not null && !boostsShown)
            _distance += dt * m_currentSpeed * (bootsUsing ? 0.2f : 0.09f);
        distanceLenght = (int)_distance;

        CheckDistanceNotices();
        CheckReward5000();
        GainSpeed(dt, bootsUsing, boostsShown);

        ParallaxController.main?.SetMoveSpeed(speedIndulgenceActive ? SPEED_INDULGENCE_K * m_currentSpeed : m_currentSpeed);
        UpdateUIData();
        _character?.chengeRunAnimationSpeed(Math.Clamp(m_currentSpeed / maxSpeed, 0f, 1f) * maxAnimationSpeedAtRun);
        DrainBattery(dt, boostsShown);
        ApplyBatteryBands();
    }

    private void CheckDistanceNotices()
    {
        var d = _distance;
        if (d >= 500 && d < 502 && distanceTask)
        {
            game?.guiController?.TaskFly(d);
            distanceTask = false;
            Achievements_Master.Instance?.CallEventEarnAchievement(Achievements.Run_500_meters);
        }
        else if (d > 510 && d < 990)
            distanceTask = true;

        if (d >= 1000 && d < 1002 && distanceTask)
        {
            game?.guiController?.TaskFly(d);
            distanceTask = false;
            Achievements_Master.Instance?.CallEventEarnAchievement(Achievements.Run_1000_meters);
        }
        else if (d > 1010 && d < 1490)
            distanceTask = true;
    }

    private void CheckReward5000()
    {
        if (_distance < 5000 || Achivments.IsCompleteMetersTask5000())
            return;
        Achivments.CompleteMetersTask5000();
        AnalyticsTracker.Instance.RunMetersN(5000);
        var ui = Ui.UIManager.instance;
        if (ui?.distanceLaybel is null || ui.coinsLabel is null || ui.flyingCoinPrefab is null)
        {
            // No interface to fly through: the reward is still the player's.
            _money += Reward5000Coins;
            coinsCount += Reward5000Coins;
            Core.SaveManager.SaveCurrentMoneyCount(_money);
            Ui.GuiController.setMoney(_money);
            return;
        }
        // Five coins fly from the distance to the balance; the first carries the whole reward, credited as it lands.
        for (var i = 0; i < 5; i++)
        {
            FlyingCoin.TakeCoinReward(i == 0 ? Reward5000Coins : 0, ui.distanceLaybel.Transform, ui.coinsLabel.Transform, ui.flyingCoinPrefab,
                ui.coinAlphaCurve, ui.coinScaleCurve, new Vector3(0, -300, 0), new Vector3(0, -500, 0), 0.1f * i, i == 0);
        }
    }

    private void GainSpeed(float dt, bool bootsUsing, bool boostsShown)
    {
        var gain = speedVal == -1 ? dt * speedIncreasePerSec : 0f;
        var s = m_currentSpeed;
        // Below 80 the normal gain goes on even during a slow-down, so a slow-down never stalls the run.
        if (gain == 0f && s < 80)
            gain = dt * speedIncreasePerSec;
        gain *= s switch
        {
            < 60 => 5f,
            < 100 => 3f,
            < 125 => 2f,
            < 150 => 1f,
            < 195 => 0.75f,
            _ => 0.5f,
        };
        var next = MathF.Min(maxSpeed, s + gain);
        if (game is not null && game.TutorialCompleted != 1 && next > 150)
            next = 150;
        if (!bootsUsing && !boostsShown)
            _currentSpeed = next;
    }

    /// <summary>Pushes speed, distance and balance to the HUD on every seventh call.</summary>
    public void UpdateUIData()
    {
        updateFramesSkipCounter++;
        if (updateFramesSkipCounter % HudRefreshSteps != 0)
            return;
        PushHud();
    }

    /// <summary>Speed, distance and balance as they are now, onto the HUD.</summary>
    private void PushHud()
    {
        var gui = game?.guiController;
        gui?.setSpeed((int)m_currentSpeed);
        gui?.setDistance((int)_distance);
        if (AppMetricaManager.Instance is not null)
            AppMetricaManager.Instance.distance = _distance;
        Ui.GuiController.setMoney(_money);
    }

    private void DrainBattery(float dt, bool boostsShown)
    {
        if (game is null || game.TutorialCompleted != 1 || _pause || boostsShown)
            return;
        if (CharacterLightController.instance is { lightUpdate: true })
            return;
        // The space suit carries its own light.
        if (ShopManager.main is { choosenSkin: 6 })
            return;
        batteryLevel = MathF.Max(0, batteryLevel - dt * batteryDegradationPerSec);
    }

    private void ApplyBatteryBands()
    {
        var (level, light) = BatteryBand(batteryLevel);
        game?.guiController?.setBatteryLevel(level);
        (_characterLightController ?? CharacterLightController.instance)?.setLightLevel(light);
    }

    /// <summary>The HUD's battery level (0 … 5) and the headlight's level for a battery of <paramref name="battery"/> percent.</summary>
    public static (int Level, float Light) BatteryBand(float battery) => battery switch
    {
        < 10 => (0, 0),
        < 30 => (1, 20),
        < 50 => (2, 40),
        < 70 => (3, 60),
        < 90 => (4, 80),
        _ => (5, 100),
    };
}
