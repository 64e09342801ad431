using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

public partial class Teleport
{
    private enum FadeStage
    {
        None,
        In,
        Out,
    }

    private FadeStage fadeStage;
    private float fadeAlpha;

    /// <summary>The screen goes black over a quarter of a second, with the portal's sound.</summary>
    private void BeginFade()
    {
        fadeStage = FadeStage.In;
        fadeAlpha = 0;
        if (fade is not null)
        {
            fade.GameObject.SetActive(true);
            fade.Color = Color.Black.WithAlpha(0);
        }
        var sound = SoundManager.main;
        sound?.CreateSoundObject(sound.portal, 1);
    }

    private void StepFade(float dt)
    {
        switch (fadeStage)
        {
            case FadeStage.In:
                fadeAlpha = Math.Min(1, fadeAlpha + FadeSpeed * dt);
                if (fade is not null)
                    fade.Alpha = fadeAlpha;
                if (fadeAlpha >= 1)
                {
                    UnderBlack();
                    fadeStage = FadeStage.Out;
                }
                break;
            case FadeStage.Out:
                fadeAlpha = Math.Max(0, fadeAlpha - FadeSpeed * dt);
                // The black lifts through grey as it clears.
                if (fade is not null)
                    fade.Color = new Color(1 - fadeAlpha, 1 - fadeAlpha, 1 - fadeAlpha, fadeAlpha);
                if (fadeAlpha <= 0)
                    EndFade();
                break;
        }
    }

    /// <summary>Unseen: the next location, a longer label, an empty field and the speed back down.</summary>
    private void UnderBlack()
    {
        var locations = LocationsController.instance;
        if (locations is not null)
        {
            var next = LocationsController.Next(locations.currentLocation);
            locations.SetLocation(next);
            AnalyticsTracker.Instance.LocationReached(next);
        }
        var label = TeleportLabel.instance;
        if (label is not null)
        {
            label.teleportSpawned = false;
            label.NextLocation();
        }
        PlayDirector.main?.CleanContainersForTeleport();
        if (Logic.MAIN is { } rules)
            rules._currentSpeed = SpeedAfter;
        Transform.LocalRotation = 180;
    }

    /// <summary>The loop the approach faded out belongs to the location being left: it stops as the hero runs in,
    /// ready at full volume for the next time its location comes, instead of coming back over the next location's
    /// loop once the teleport is behind.</summary>
    private void StopFadedMusic()
    {
        if (musicFade is null)
            return;
        if (musicFade.gameplaySound is { } faded)
        {
            faded.GameObject.SetActive(false);
            faded.Volume = 1;
            musicFade.gameplaySound = null;
        }
        musicFade.Enabled = false;
    }

    private void EndFade()
    {
        fadeStage = FadeStage.None;
        if (fade is not null)
        {
            fade.Alpha = 0;
            fade.GameObject.SetActive(false);
        }
    }
}
