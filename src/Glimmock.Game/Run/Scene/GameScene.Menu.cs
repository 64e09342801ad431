using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Progression;
using Glimmock.Game.Run.Hero;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.Ui.Sound;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>
    /// Where the idle hero stands in the menu: on the hero's column, on a ledge in the den under the floor, as big as
    /// the run's first zoom draws the hero and with its feet where that zoom shows the floor on the screen (the
    /// corridor zooms about the camera's height). A start lifts the camera and drops the menu by half a view, so
    /// the running hero comes to stand where the idle one stood.
    /// </summary>
    public static readonly Vector2 MenuHeroAt = new(HeroColumnX, MenuHeroScale * (FloorTop - RunCameraY + HeroFrame.ColliderHeight / 2));

    private const float MenuHeroScale = 1.2f;

    public static readonly Vector3 PlayButtonAt = new(170, -25, 0);

    private static readonly Vector3 TitleAt = new(0, 92, 0);

    private sealed class MenuParts
    {
        public required GameObject Root { get; init; }
        public required MainMenuController Controller { get; init; }
        public required KitButton Play { get; init; }
        public required ButtonMessage Start { get; init; }
        public required SpriteRenderer MusicOff { get; init; }
        public required SpriteRenderer SoundsOff { get; init; }
    }

    /// <summary>
    /// The main menu: the name, the idle hero in its pool of light, the play button with the missions, ranking and
    /// shop under it, the gear and its settings panel, the video coins (there are no videos here, so the button is
    /// grey), the heroes' button and the maker's line.
    /// </summary>
    private static MenuParts BuildMenu(GameObject ui, FlexibleCamera adapter, SceneServices services, RunWindows windows, MenuWindows menuWindows)
    {
        var root = SceneKit.Child(ui.Transform, "menu", Vector3.Zero, Layers.Ui);
        // In the earth under the floor strip, below the corner buttons and the forest.
        var title = UiKit.Label(root.Transform, "title", TitleAt, "Glimmock", TextStyle.Title);
        title.FontSize = 96;

        var light = IdleHero(root.Transform);
        // The menu's music gives way first, so the start location can then pick its own loop; the start itself
        // follows the first message at once, past the double-press guard that message closes.
        var play = UiKit.Button(root.Transform, "play", PlayButtonAt, ButtonStyle.Primary, "Play", new KitMessage(ui, nameof(UIManager.DisableMunuMusic)), 300);
        play.GameObject.AddComponent<DefaultButton>();
        var start = play.GameObject.AddComponent<ButtonMessage>(b =>
        {
            b.methodName = nameof(Game.playGame);
            b.methodValue = "";
            b.sound = false;
            b.ignoreDelay = true;
        });
        UiKit.Label(root.Transform, "hint", new Vector3(PlayButtonAt.X, PlayButtonAt.Y - 62, 0), "Click to flip to the ceiling and back", TextStyle.Caption);

        var menu = new KitMessageTarget(root);
        var missions = WindowIcon(root.Transform, "missions", new Vector3(50, -170, 0), KitIcon.CheckOn, "Missions", menu.Send(nameof(MainMenuController.MainMenuMissionWindow)));
        var ranking = WindowIcon(root.Transform, "ranking", new Vector3(170, -170, 0), KitIcon.Trophy, "Ranking", menu.Send(nameof(MainMenuController.MainMenuRankingWindow)));
        var shop = WindowIcon(root.Transform, "shop", new Vector3(290, -170, 0), KitIcon.Coin, "Shop", new KitMessage(ui, nameof(UIManager.ShowShopWindow), "mainMenu"));
        var gear = UiKit.IconButton(root.Transform, "settings", Vector3.Zero, KitIcon.Gear, menu.Send(nameof(MainMenuController.showAdvancedSettings))).GameObject;
        gear.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Right, new Vector2(-64, -56)));
        var ads = UiKit.Button(root.Transform, "free coins", Vector3.Zero, ButtonStyle.Secondary, "Free coins", new KitMessage(services.Ads, nameof(Services.AdsManager.ShowAdFromMainMenu)), 200);
        ads.Interactable = false;
        ads.GameObject.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Left, new Vector2(124, -56)));
        Balance(root, adapter);
        var heroes = UiKit.Button(root.Transform, "heroes", new Vector3(MenuHeroAt.X + 20, -272, 0), ButtonStyle.Secondary, "Heroes", new KitMessage(ui, nameof(UIManager.TapSkinInfo), "0"), 150);
        var copyright = UiKit.Label(root.Transform, "copyright", new Vector3(0, -300, 0), "Glimmock \u00a9 Quorvel", TextStyle.Caption).GameObject;

        var settings = SettingsPanel(root.Transform, ui, adapter, menu, out var musicOff, out var soundsOff);

        var controller = root.AddComponent<MainMenuController>(c =>
        {
            c.mainMenuMissionWindow = windows.MissionsOnStart.Root;
            c.mainMenuRankingWindow = windows.Ranking.Root;
            c.mainMenuShopWindow = windows.Shop.Root;
            c.mainMenuComingSoonWindow = windows.ComingSoon.Root;
            c.mainMenuExitWindow = menuWindows.Exit.Root;
            c.mainMenuUpdateWindow = menuWindows.Update.Root;
            c.mainMenuRateUsWindow = menuWindows.RateUs.Root;
            c.mainMenuResetWindow = menuWindows.Reset.Root;
            c.mainMenuCongratulationsWindow = menuWindows.Congratulations.Root;
            c.playButton = play.GameObject;
            c.light = light;
            c.missionButton = missions;
            c.rankingButton = ranking;
            c.settingsButton = gear;
            c.shopButton = shop;
            c.copyright = copyright;
            c.skinInfo = heroes.GameObject;
            c.adsButton = ads.GameObject;
            c.advancedSettings = settings;
        });
        // The menu's own windows send to the menu, which exists only now.
        menuWindows.Bind(root);
        return new MenuParts { Root = root, Controller = controller, Play = play, Start = start, MusicOff = musicOff, SoundsOff = soundsOff };
    }

    /// <summary>The settings the gear opens: music and sounds (crossed out while off), their volumes, the full
    /// screen, and the reset.</summary>
    private static GameObject SettingsPanel(Transform parent, GameObject ui, FlexibleCamera adapter, KitMessageTarget menu, out SpriteRenderer musicOff, out SpriteRenderer soundsOff)
    {
        var size = new Vector2(400, 500);
        // Under the gear, its top clear of it, at the right edge of any window; nearer than the menu, so it covers
        // what it lies over.
        var panel = SceneKit.Child(parent, "settings panel", new Vector3(0, 220 - size.Y / 2, -0.5f), Layers.Ui);
        panel.AddComponent<Anchor>(a =>
        {
            a.flexibleCamera = adapter;
            a.hor = Anchor.EdgeHor.Right;
            a.indent = new Vector2(-size.X / 2 - 24, 0);
        });
        SceneKit.Draw(panel, KitArt.Panel(size.X, size.Y), SortOrder.Window);
        panel.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, 1));
        var top = size.Y / 2;
        UiKit.Label(panel.Transform, "title", new Vector3(0, top - 44, UiKit.Nearer), "Settings", TextStyle.Title).FontSize = 34;
        musicOff = SoundSwitch(panel.Transform, "music", new Vector3(-70, top - 140, UiKit.Nearer), KitIcon.Music, "Music", new KitMessage(ui, nameof(UIManager.SoundButtonTap)));
        soundsOff = SoundSwitch(panel.Transform, "sounds", new Vector3(70, top - 140, UiKit.Nearer), KitIcon.Sound, "Sounds", new KitMessage(ui, nameof(UIManager.SfxButtonTap)));
        VolumeSlider(panel.Transform, "music volume", new Vector3(0, top - 250, UiKit.Nearer), "Music", true);
        VolumeSlider(panel.Transform, "effects volume", new Vector3(0, top - 314, UiKit.Nearer), "Effects", false);
        FullScreenSwitch(panel.Transform, new Vector3(0, top - 378, UiKit.Nearer), new KitMessageTarget(ui));
        UiKit.Button(panel.Transform, "reset", new Vector3(0, top - 450, UiKit.Nearer), ButtonStyle.Secondary, "Reset progress", menu.Send(nameof(MainMenuController.MainMenuResetWindow)), 260);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A volume's name, then its slider with the percent after it, across the panel's width.</summary>
    private static void VolumeSlider(Transform parent, string name, Vector3 at, string caption, bool music)
    {
        UiKit.Label(parent, name + " label", at + new Vector3(-176, 0, 0), caption, TextStyle.Body, TextAlignment.Left);
        var slider = UiKit.Slider(parent, name, at + new Vector3(20, 0, 0), 136, 1, percent: true);
        slider.GameObject.AddComponent<SoundVolumeSlider>(v => v.music = music);
    }

    /// <summary>The full-screen switch with its name before it.</summary>
    private static void FullScreenSwitch(Transform parent, Vector3 at, KitMessageTarget ui)
    {
        UiKit.Label(parent, "full screen label", at + new Vector3(-30, 0, 0), "Full screen", TextStyle.Body, TextAlignment.Right);
        var toggle = UiKit.Toggle(parent, "full screen", at + new Vector3(70, 0, 0), Screen.FullScreen, ui.Send(nameof(UIManager.FullScreenTap)));
        toggle.GameObject.AddComponent<FullScreenToggle>(f => f.toggle = toggle);
    }

    /// <summary>A music or sounds button with its name under it and the red stroke over it while that sound is off.</summary>
    private static SpriteRenderer SoundSwitch(Transform parent, string name, Vector3 at, KitIcon icon, string caption, KitMessage message)
    {
        var button = UiKit.IconButton(parent, name, at, icon, message);
        UiKit.Label(button.Transform, "caption", new Vector3(0, -56, 0), caption, TextStyle.Caption);
        var off = SceneKit.Sprite(button.Transform, "off", new Vector3(0, 0, UiKit.Nearer), MenuArt.CrossOut, SortOrder.Window, Layers.Ui);
        off.Size = new Vector2(56, 56);
        off.Color = Color.White.WithAlpha(0);
        return off;
    }

    /// <summary>The chosen hero standing still in its pool of warm light; the light is what the menu hides under a window.</summary>
    private static GameObject IdleHero(Transform parent)
    {
        var at = new Vector3(MenuHeroAt, 0);
        var light = SceneKit.Sprite(parent, "light", at + new Vector3(0, 20, 0), MenuArt.Light, SortOrder.MenuHeroLight, Layers.Ui).GameObject;
        SceneKit.Sprite(parent, "ground", at + new Vector3(0, -MenuHeroScale * HeroFrame.ColliderHeight / 2, 0), MenuArt.Ground, SortOrder.MenuHeroLight, Layers.Ui);
        var hero = SceneKit.Child(parent, "idle hero", at, Layers.Ui).Transform;
        hero.LocalScale = new Vector3(MenuHeroScale, MenuHeroScale, 1);
        var skin = HeroSkins.All[Math.Clamp(SPlayerPrefs.GetInt(ShopManager.PREFS_CHOOSEN_SKIN, 0), 0, HeroSkins.All.Length - 1)];
        Piece(hero, "foot back", new Vector2(12, -35), skin.Sprite("foot"), 0);
        Piece(hero, "hand back", new Vector2(-27, -2), skin.Sprite("hand"), 0);
        if (skin.Back is not null)
            Piece(hero, "back", HeroFrame.BodyOffset, skin.Sprite("back"), 1);
        Piece(hero, "body", HeroFrame.BodyOffset, skin.Sprite("body"), 2);
        if (skin.Hat is not null)
            Piece(hero, "hat", HeroFrame.BodyOffset, skin.Sprite("hat"), 3);
        Piece(hero, "foot front", new Vector2(-12, -35), skin.Sprite("foot"), 4);
        Piece(hero, "hand front", new Vector2(24, -8), skin.Sprite("hand"), 4);
        return light;
    }

    private static void Piece(Transform hero, string name, Vector2 at, string sprite, int layer)
        => SceneKit.Sprite(hero, name, at, sprite, SortOrder.MenuHero + layer, Layers.Ui);

    /// <summary>Messages to an object that a builder has in hand (or will have, for <see cref="MenuWindows.Bind"/>).</summary>
    private readonly record struct KitMessageTarget(GameObject? Target)
    {
        public KitMessage Send(string method, string? value = null) => new(Target, method, value);
    }
}
