using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Progression;
using Glimmock.Game.Run.Hero;
using Glimmock.Game.Services;
using Glimmock.Game.Social;
using Glimmock.Game.Ui;
using Glimmock.Game.World;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// The game scene, built in code: the profile and the other scene services, the world (the forest backdrop,
/// the zooming run corridor with its floor and ceiling, the hero holder), the object that carries the run
/// controller and its siblings, and the interface seen by its own camera above the game camera.
/// </summary>
public static partial class GameScene
{
    public const string Name = "Game";

    /// <summary>The game camera's height in a run; the start sequence lifts it there from <see cref="MenuCameraY"/>.</summary>
    public const float RunCameraY = Game.RunCameraY;
    public const float HalfHeight = 320;
    public const float HeroColumnX = -350;
    public const float HolderY = RunCameraY;

    /// <summary>
    /// A window narrower than 4:3 still shows a 4:3 view, with bars above and below: the hero runs 350 left of the
    /// middle and needs the field ahead of it, and the HUD's panels need the width to sit side by side.
    /// </summary>
    public const float NarrowestAspect = 4f / 3f;

    /// <summary>The floor's top and the ceiling's bottom, so the flip heights leave the hero resting on either.</summary>
    public const float FloorTop = HolderY + Game.DownFlipHeight - HeroFrame.ColliderHeight / 2;
    public const float CeilingBottom = HolderY + Game.UpFlipHeight + HeroFrame.ColliderHeight / 2;

    /// <summary>The interface lives far away from the world so nothing of one is ever hit through the other.</summary>
    public static readonly Vector3 UiOrigin = new(10000, 0, 0);

    public static GameSceneOptions Options { get; set; } = GameSceneOptions.Default;

    public static void Register()
    {
        HudArt.Register();
        WordTiles.Register();
        RegisterTeleportLabel();
        MenuArt.Register();
        Templates.Register(RewardCoinTemplate, BuildRewardCoin);
        Templates.Register(TargetPopupTemplate, BuildTargetPopup);
        HeroTemplates.Register();
        WorldScene.Register(CeilingBottom - FloorTop);
        RegisterSound();
        RegisterTutorial();
        SceneManager.Register(Name, () => Build(Options));
    }

    public static void Build(GameSceneOptions options)
    {
        var saves = SceneKit.Child(null, "SaveManager");
        saves.AddComponent<SaveManager>();
        var shop = SceneKit.Child(null, "Shop");
        var shopManager = shop.AddComponent<ShopManager>();
        shop.AddComponent<UpgradesManager>();
        var boosts = SceneKit.Child(null, "Boosts").AddComponent<BoostsController>(b =>
        {
            b.redBootsFly = Templates.Get(BonusTemplates.FlyingBoostTemplates[0]);
            b.blueBootsFly = Templates.Get(BonusTemplates.FlyingBoostTemplates[1]);
            b.shieldFly = Templates.Get(BonusTemplates.FlyingBoostTemplates[2]);
        });
        var locations = SceneKit.Child(null, "Locations").AddComponent<LocationsController>();
        SceneKit.Child(null, "Analytics").AddComponent<AppMetricaManager>();
        var ads = SceneKit.Child(null, "Ads");
        ads.AddComponent<AdsManager>();
        SceneKit.Child(null, "Leaderboard").AddComponent<LeaderBoardManager>();
        var achievements = SceneKit.Child(null, "Achievements");
        achievements.AddComponent<Achievements_Master>();
        achievements.AddComponent<Achievements_AchievementsList>();
        achievements.AddComponent<Achievements_Progress>();
        var social = SceneKit.Child(null, "Social");
        social.AddComponent<SocialManager_Master>();
        social.AddComponent<SocialManager_Authenticate>();
        social.AddComponent<SocialManager_Achievements>();
        social.AddComponent<SocialManager_Leaderboard>();

        var cameras = BuildCameras();
        var camera = cameras.Game;
        var world = BuildWorld(options, camera);
        var menuLight = BuildMenuEarth(world.Holder.Parent!);
        var director = WorldScene.BuildDirector(world.Scrolling.Ground, options.Obstacles);
        var ui = BuildInterface(new SceneServices(saves, shopManager, ads, boosts.GameObject), cameras.Rig);
        locations.scenery = world.Scrolling.Scenery;
        BuildTeleportLabel(ui.Hud, TeleportTemplate.Holder(world.Holder.Parent!, HolderY));
        BuildSound();

        var root = SceneKit.Child(null, "Game");
        var registry = root.AddComponent<AnimationController>();
        root.AddComponent<ParallaxController>(p =>
        {
            p._ground = world.Scrolling.Ground;
            p._topBackgrounds = world.Scrolling.TopBackgrounds;
            p._clouds = world.Scrolling.Clouds;
        });
        root.AddComponent<Logic>(l =>
        {
            l.gameScene = world.Scene;
            l.scaleCurve = static t => t * t * (3 - 2 * t);
            l.playDirector = director;
            l.extraLifePrefab = Templates.Get(BonusTemplates.ExtraLifeTemplate);
            l.snowParticlesEmitter = world.Snow;
            l.snowParticlesEmitterMainMenu = world.MenuSnow;
        });
        root.AddComponent<GuiController>(g =>
        {
            g.gui = ui.Hud;
            g.speed = ui.Speed;
            g.speedAdditional = ui.SpeedUnit;
            g.distance = ui.Distance;
            g.money = ui.Money;
            g.battery = ui.Battery.GameObject;
            g.batteryRenderer = ui.Battery;
            g.batteryLevels = [HudArt.Battery(0), HudArt.Battery(1), HudArt.Battery(2), HudArt.Battery(3), HudArt.Battery(4), HudArt.Battery(5)];
            g.SaveMeWindow = ui.SaveMe;
            g.TaskComplidet = ui.Notice.GameObject;
            g.TaskComplidetText = ui.Notice;
        });
        root.AddComponent<Game>(g =>
        {
            g._characterPrefab = Templates.Get(HeroTemplates.NameOf(0));
            g._characterAmmonPrefab = Templates.Get(HeroTemplates.NameOf(1));
            g._characterFurerPrefab = Templates.Get(HeroTemplates.NameOf(2));
            g._characterGroovyPrefab = Templates.Get(HeroTemplates.NameOf(3));
            g._characterSpeedyPrefab = Templates.Get(HeroTemplates.NameOf(4));
            g._characterSigmundPrefab = Templates.Get(HeroTemplates.NameOf(5));
            g._characterSpacePrefab = Templates.Get(HeroTemplates.NameOf(6));
            g._characterFunnyPrefab = Templates.Get(HeroTemplates.NameOf(7));
            g.characterHolder = world.Holder;
            g.menu = ui.Menu;
            g.boostsWindow = ui.BoostsWindow;
            g.gameUI = ui.Hud;
            g.cameraFlex = camera;
            g.camerasAnimator = cameras.Animator;
            g.lightPart = menuLight;
            g._ground = world.Scrolling.Ground;
            g.tapCatcher = ui.TapCatcher;
            g.boostController = boosts;
            g.speedEffect = world.SpeedLines;
            g.restartFade = ui.Fade;
            g.animationController = registry;
            g.crashFeedback = world.Crash;
        });
        ui.BindButtons(root);
        SceneKit.Child(null, "Achivments").AddComponent<Achivments>(a =>
        {
            a.messageObject = ui.Notice.GameObject;
            a.messageText = ui.Notice;
        });

        BuildTutorial(ui, world.Scrolling.Ground, root);
    }
}
