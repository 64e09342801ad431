using System.Runtime.CompilerServices;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Hero;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Services;
using Glimmock.Game.Social;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game;

/// <summary>
/// Puts every static the game keeps back to its first-start value, as if the process had just started. It runs
/// as part of <see cref="ProcessState.Reset"/>, with which the game registers it when its assembly loads. Each
/// feature adds its statics here; generic types, whose statics exist once per closed type, register their own
/// reset with <see cref="ProcessState.Track"/>.
/// </summary>
public static class GameStatics
{
    // A module initializer is the one hook that runs before any game code can touch a static it would reset.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterWithEngine() => ProcessState.Track(ResetAll);

    public static void ResetAll()
    {
        BuildSettings.Reset();
        GameBoot.Autoplay = false;
        GameBoot.DevKeys = false;
        SPlayerPrefs.ResetStatics();
        SaveManager.Instance = null;
        BEvents.ResetStatics();
        TimersManager._instance = null;
        GlobalRoutineHost.instance = null;
        ObjectPoolManager.instance = null;

        Bonus.tutorCoin = false;
        Bonus.tutorSlow = false;
        Bonus.tutorBattery = false;
        EnemyCollider.avoidedEnemy = 0;
        Achivments.main = null;
        ResetRun();
        ResetWorld();
        ResetServices();

    }

    private static void ResetRun()
    {
        Run.Game.instance = null;
        Run.Game.enableUI = false;
        Run.Game.internalVersion = "";
        Run.Game.lastTimeRestart = -1000;
        Logic.MAIN = null;
        Logic.Instance = null;
        Logic.GRAVITY = 2000;
        Logic.hasDefence = false;
        Logic.groovyExtraLife = false;
        Logic._bestDistance = 0;
        Logic.indexCutScen = 0;
        Logic.isGameStarted = false;
        Logic.specialEventFlag = false;
        Logic.specialEventFlagInited = false;
        CharacterLightController.instance = null;
        SaveMeWindowController.main = null;
        cutSceneController.main = null;
        GameScene.Options = GameSceneOptions.Default;
        HeroAnimations.Reset();
        GuiController.ResetStatics();
        UIManager.instance = null;
        SoundManager.main = null;
    }

    private static void ResetWorld()
    {
        ParallaxController.main = null;
        PlayDirector.ResetStatics();
        ObstaclesController.main = null;
        CollectableSkin.ResetStatics();
        CherryAndLighterCongratulationWindow.instance = null;
        TeleportLabel.isFirstPortalDone = false;
        FieldPool.wakingUp = false;
        World.Scene.ObstacleTemplates.ResetStatics();
        World.Scene.BonusTemplates.ResetStatics();
        World.Scene.WorldScene.ResetStatics();
        LocationsController.instance = null;
        BoostsController.instance = null;
        TeleportLabel.instance = null;
        ShopManager.main = null;
        UpgradesManager.instance = null;
    }

    private static void ResetServices()
    {
        AppMetricaManager.Instance = null;
        AdsManager.Instance = null;
        AdsManager.isVideoAdPlaying = false;
        AdsManager.isReady = false;
        AnalyticsTracker.ResetStatics();
        LeaderBoardManager.Instance = null;
        ParseUser.CurrentUser = null;
    }
}
