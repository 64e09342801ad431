using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Social;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

public partial class Logic
{
    /// <summary>An obstacle hit (or the end of the final boots): shield, extra life, final boots, or death.</summary>
    public void onEnemyCollide()
    {
        if ((game is not null && game.bootsUsing) || isInvulnerable)
            return;
        if (indexCutScen != 1)
            return;
        if (game is null || game.TutorialCompleted == 0)
        {
            // The guided run never ends on a hit; it only shows the blink.
            MakeInvulnerable(invulnerableTime);
            return;
        }
        if (hasDefence)
        {
            SoundManager.main?.PlayClonDeath();
            hasDefence = false;
            return;
        }
        if (groovyExtraLife && ShopManager.main is { choosenSkin: 3 })
        {
            SpawnExtraLife();
            groovyExtraLife = false;
            MakeInvulnerable(invulnerableTime);
            return;
        }
        var boosts = BoostsController.instance;
        if (boosts is not null && boosts.blueBootsUsed)
        {
            SoundManager.main?.PlayLose();
            boosts.blueBootsUsed = false;
            game.EndBoots();
            return;
        }
        Die();
    }

    private void Die()
    {
        if (checkSpeedIndulgence && _distance >= DISTANCE_TO_ACTIVATE_SPEED_INDULGENCE)
        {
            loosesDuringOneLocationAndOneRun++;
            if (loosesDuringOneLocationAndOneRun >= LOOSES_NUMBER_FOR_SPEED_INDULGENCE)
                speedIndulgenceActive = true;
        }
        UIManager.instance?.HidePauseButton();
        SoundManager.main?.PauseMusic(true);
        SaveManager.SaveCurrentMoneyCount(_money);

        isGameStarted = false;
        // The HUD is refreshed only every few steps: at the end it shows the run's own final figures, the
        // ones the result gives, not those of a few steps before.
        PushHud();
        ParallaxController.main?.SetMoveSpeed(0);
        game?.animationController?.StopAll();
        _characterLightController?.stop();

        var profile = SaveManager.Instance;
        if (profile is not null && _distance > profile.Score)
        {
            profile.Score = (int)_distance;
            SaveNewScore((int)_distance);
        }
        game?.die();
    }

    private void SpawnExtraLife()
    {
        if (extraLifePrefab is null || _character is null || !_character.Exists())
            return;
        var hero = _character.Transform.Position;
        var up = game is null || game.position == Game.CharacterPosition.UP;
        var copy = Templates.Instantiate(extraLifePrefab);
        var flight = copy.GetComponent<ExtraLifeFlyingBoost>();
        if (flight is null)
            return;
        flight.startPosition = hero + new Vector3(50, up ? 50 : -50, 0);
        flight.endPosition = hero;
    }

    /// <summary>A new best distance goes to the signed-in remote record.</summary>
    public void SaveNewScore(int score)
    {
        var user = ParseUser.CurrentUser;
        if (user is null)
            return;
        user["score"] = score;
        user.UpdateData();
    }

    public void MakeInvulnerable(float time)
    {
        isInvulnerable = true;
        Invoke(nameof(BreakInvulnerable), time);
    }

    /// <summary>The grace after the boots and after a pause.</summary>
    public void MakeInvulnerableOutside() => MakeInvulnerable(invulnerableTime);

    public void BreakInvulnerable() => isInvulnerable = false;
}
