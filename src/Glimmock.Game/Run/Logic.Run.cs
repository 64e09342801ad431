using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

public partial class Logic
{
    /// <summary>The run really begins: full battery, start speed, a fresh field.</summary>
    public void startGame()
    {
        batteryLevel = FullBattery;
        _currentSpeed = startSpeed;
        ParallaxController.main?.SetMoveSpeed(startSpeed);
        reset(true);
        UIManager.instance?.ShowPauseButton();
        if (IsSpecialEventEnabled)
        {
            SPlayerPrefs.SetInt(PREFS_SPECIAL_EVENT_RUNS_COUNT, SPlayerPrefs.GetInt(PREFS_SPECIAL_EVENT_RUNS_COUNT, 0) + 1, true);
            SPlayerPrefs.Save();
        }
    }

    /// <summary>Re-arms the run for the current hero; with <paramref name="changeContent"/> also from the start of a fresh field.</summary>
    public void reset(bool changeContent)
    {
        isGameStarted = true;
        var hero = game?.character;
        _character = hero.Exists() ? hero.GetComponent<Character>() : null;
        _characterLightController = hero.Exists() ? hero.GetComponent<CharacterLightController>() : null;
        _characterLightController?.start();
        _currentSpeed = startSpeed;
        batteryLevel = FullBattery;
        if (changeContent)
        {
            _distance = 0;
            var director = playDirector ?? PlayDirector.main;
            director?.Reset();
            director?.initialFilling();
        }
        isInvulnerable = false;
        // A speed bonus still running ends here; the delayed calls (slow-down, invulnerability) stay scheduled.
        StopAllCoroutines();
        game?.SpeedBonusStopped();
    }

    public void pause(bool value)
    {
        isGameStarted = !value;
        _pause = value;
        if (value)
            ParallaxController.main?.SetMoveSpeed(0);
    }

    /// <summary>The end of the tutorial: the counted run starts from zero.</summary>
    public void ResetData()
    {
        _distance = 0;
        EnemyCollider.avoidedEnemy = 0;
    }

    /// <summary>Told about every real change of location, before it happens.</summary>
    public static void OnLocationChanged(LocationsController.LocationType type)
    {
        AdsManager.Instance?.ShowBanner();
        Game.instance?.OnLocationChanged(type);
        var rules = MAIN;
        if (rules is null || !rules.checkSpeedIndulgence)
            return;
        if (type is LocationsController.LocationType.FOREST or LocationsController.LocationType.CITY)
        {
            rules.speedIndulgenceActive = false;
            rules.loosesDuringOneLocationAndOneRun = 0;
        }
        else if (type is LocationsController.LocationType.CAVE or LocationsController.LocationType.CEMETERY)
        {
            // A player who gets this far needs no easing any more, ever.
            Prefs.SetInt(PREFS_SPEED_INDULGENCE_FLAG, 0);
            Prefs.Save();
            rules.checkSpeedIndulgence = false;
            rules.speedIndulgenceActive = false;
        }
    }

    private void LoadBestDistance()
    {
        _bestDistance = SaveManager.GetBestDistance();
        var pushed = SPlayerPrefs.GetInt(Social.LeaderBoardManager.STORAGE_SCORE, 0);
        if (pushed > _bestDistance)
        {
            _bestDistance = pushed;
            if (SaveManager.Instance is not null)
                SaveManager.Instance.Score = pushed;
        }
        Social.LeaderBoardManager.Instance?.SendRankOf((int)_bestDistance);
    }
}
