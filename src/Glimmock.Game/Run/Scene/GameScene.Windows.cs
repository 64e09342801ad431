/*
 * Builds the windows of a run and the countdown, and returns them together in one RunWindows.
 * BuildWindows makes a "windows" node under the interface and calls one helper for each window
 * with its own content, or Dialog where a single line of words is enough. Buttons name the method
 * they call: most send to the interface object through KitMessageTarget, and the shop's tabs send
 * to the shop manager. Buttons meant for the run controller are made with a null target and
 * gathered in one list, returned as GameButtons, so that a target can be given to them later.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Progression;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>Windows that open over another window stand nearer than it.</summary>
    private const float OverWindowZ = -3f;

    /// <summary>The missions window's holder lifts it so that its place in the game menu, (0, −2000), is the screen's middle.</summary>
    private static readonly Vector3 MissionPlaceAt = new(0, 2000, 0);

    /// <summary>
    /// Shared by the small windows; those with more content (missions, ranking, pause, run end,
    /// shop) give their own size.
    /// </summary>
    private static readonly Vector2 DialogSize = new(640, 360);

    /// <summary>
    /// The windows of a run and of its end, and those the menu shares (missions, ranking, shop, coming soon). Each
    /// is a kit window; those whose content is not in the game (mission lines, ranking rows, the shop's goods)
    /// say so in their content area. Buttons that go to the run controller are bound once it exists.
    /// </summary>
    private static RunWindows BuildWindows(GameObject ui, SceneServices services)
    {
        var parent = SceneKit.Child(ui.Transform, "windows", Vector3.Zero, Layers.Ui).Transform;
        var to = new KitMessageTarget(ui);
        // Pause and RunEnd add to this list as they build, so after both calls it holds restart,
        // menu and run again, in that order. A new button with a null target has to be added here
        // too, or it is left out of GameButtons.
        var game = new List<KitButton>();

        var pause = Pause(parent, to, game, out var musicOff, out var soundsOff);
        var runEnd = RunEnd(parent, to, game);
        // The holder stands at y 2000 and the window in it at y -2000, so the window starts at
        // 2000 - 2000 = 0, the middle of the windows node. Both values come from MissionPlaceAt
        // and have to change together.
        var missionPlace = SceneKit.Child(parent, "mission place", MissionPlaceAt, Layers.Ui).Transform;
        var missionsOnStart = Dialog(missionPlace, new WindowFrame("missions", new Vector2(700, 460), "Missions")
        {
            At = new Vector3(-MissionPlaceAt.X, -MissionPlaceAt.Y, -1),
            Close = to.Send(nameof(UIManager.HideMissionsOnStart)),
        }, "No missions to show");
        var missions = Dialog(parent, new WindowFrame("missions in run", new Vector2(700, 460), "Missions")
        {
            Close = to.Send(nameof(UIManager.HideMissions)),
        }, "No missions to show");
        // There are two missions windows, one in the lifted holder and one directly under the
        // windows node, and their close buttons call different methods. Both need a LevelWindow of
        // their own.
        missionsOnStart.Root.AddComponent<LevelWindow>();
        missions.Root.AddComponent<LevelWindow>();
        var ranking = Dialog(parent, new WindowFrame("ranking", new Vector2(700, 460), "Ranking")
        {
            Close = to.Send(nameof(UIManager.HideScoreList)),
        }, "No ranking to show");
        var shop = Shop(parent, to, services);

        // The initializer runs from top to bottom, and two entries depend on that: NotEnoughCoins
        // yields the text that NotEnoughCoinsText stores, and Countdown yields the words that
        // CountdownWords stores. Keep each of these pairs in this order.
        return new RunWindows
        {
            Pause = pause,
            MusicOffPause = musicOff,
            SoundsOffPause = soundsOff,
            RunEnd = runEnd,
            SaveMe = SaveMe(parent),
            MissionsOnStart = missionsOnStart,
            Missions = missions,
            Ranking = ranking,
            Shop = shop,
            Settings = Settings(parent, to),
            TutorialCompleted = Dialog(parent, new WindowFrame("tutorial completed", DialogSize, "Well done!")
            {
                NoClose = true,
                Main = to.Send(nameof(UIManager.TapMissions)),
                MainLabel = "Missions",
            }, "The tutorial is complete"),
            LevelUp = LevelUp(parent, to),
            SkipTask = SkipTask(parent, to),
            NotEnoughCoins = NotEnoughCoins(parent, to, out var notEnoughText),
            NotEnoughCoinsText = notEnoughText,
            Network = Dialog(parent, new WindowFrame("no connection", DialogSize, "No connection")
            {
                At = new Vector3(0, 0, OverWindowZ),
                Close = to.Send(nameof(UIManager.HideNetworckWindow)),
            }, "The game could not reach the internet"),
            AfterAd = Dialog(parent, new WindowFrame("after ad", DialogSize, "Thanks!")
            {
                Close = to.Send(nameof(UIManager.HideAfterAdWindowOther)),
            }, "The video is over"),
            AfterAd2 = Dialog(parent, new WindowFrame("after ad 2", DialogSize, "Thanks!")
            {
                Close = to.Send(nameof(UIManager.HideAfterAdWindow2)),
            }, "The video is over"),
            Cherry = CherryAndLighter(parent, to),
            Trial = Dialog(parent, new WindowFrame("trial hero", DialogSize, "Try Speedy!")
            {
                Close = to.Send(nameof(UIManager.CloseTrialCharacterWindow)),
                Main = to.Send(nameof(UIManager.UnlockTrialCharacter)),
                MainLabel = "Try it",
            }, "One run as Speedy, with both boots"),
            RateUs = Plain(Dialog(parent, new WindowFrame("rate us", DialogSize, "Like Glimmock?")
            {
                Fading = true,
                Close = to.Send(nameof(UIManager.HideRateUsWindow)),
                Main = to.Send(nameof(UIManager.GoToStoreFromRateUs)),
                MainLabel = "Rate",
            }, "A rating helps the game a lot")),
            RateUsAfterLastLevel = Plain(Dialog(parent, new WindowFrame("rate us after last level", DialogSize, "Every place run!")
            {
                Fading = true,
                Main = to.Send(nameof(UIManager.OpenGamePageInStore)),
                MainLabel = "Rate",
            }, "A rating helps the game a lot")),
            ComingSoon = Plain(Dialog(parent, new WindowFrame("coming soon", DialogSize, "Coming soon") { Fading = true }, "New places are on the way")),
            CrossPromo = Plain(Dialog(parent, new WindowFrame("more games", DialogSize, "More games") { Fading = true }, "No games to show")),
            CoinsReceived = CoinsReceived(parent),
            CountdownText = Countdown(ui.Transform, out var words),
            CountdownWords = words,
            GameButtons = game,
        };
    }

    /// <summary>A kit window with one line of words in its content area.</summary>
    private static KitWindow Dialog(Transform parent, WindowFrame frame, string text)
    {
        // The label's name matters: LevelUp finds it again as "text" in the window's content.
        var w = UiKit.Window(parent, frame);
        UiKit.Label(w.Content, "text", Vector3.Zero, text, TextStyle.Body);
        return w;
    }

    /// <summary>
    /// Starts from a plain Dialog and then gives its label to a LevelUpWindow. With NoClose set,
    /// the Collect button, which calls AfterLevelUP, is the way out that this frame offers.
    /// </summary>
    private static KitWindow LevelUp(Transform parent, KitMessageTarget to)
    {
        var w = Dialog(parent, new WindowFrame("level up", DialogSize, "Level up!")
        {
            NoClose = true,
            Main = to.Send(nameof(UIManager.AfterLevelUP)),
            MainLabel = "Collect",
        }, "3 coins for every level gained");
        // Looked up by the name Dialog gives the label. If that name changes, the null-conditional
        // calls pass a null on to LevelUpWindow instead of failing here.
        var text = w.Content.Find("text")?.GameObject.GetComponent<TextLabel>();
        w.Root.AddComponent<LevelUpWindow>(l => l.text = text);
        return w;
    }

    /// <summary>A window the manager opens and closes as a plain one (the dialogs queue among its openers).</summary>
    private static KitWindow Plain(KitWindow w)
    {
        // The component goes on the window's root and the same window is returned, so a Dialog
        // call can be wrapped in place inside the initializer.
        w.Root.AddComponent<BaseUIWindow>();
        return w;
    }

    /// <summary>
    /// Builds the pause window and adds its two run buttons to the game list. The two out renderers
    /// come from the sound switches, and BuildWindows passes them on as MusicOffPause and
    /// SoundsOffPause.
    /// </summary>
    private static KitWindow Pause(Transform parent, KitMessageTarget to, List<KitButton> game, out SpriteRenderer musicOff, out SpriteRenderer soundsOff)
    {
        // Closing the window and pressing Resume send the same message, so both end the pause in
        // the same way.
        var w = UiKit.Window(parent, new WindowFrame("pause", new Vector2(640, 460), "Paused")
        {
            Close = to.Send(nameof(UIManager.UnPause)),
            Main = to.Send(nameof(UIManager.UnPause)),
            MainLabel = "Resume",
        });
        var c = w.Content;
        // The target is null because these two buttons are for the run controller. The argument
        // "pauseMenu" says where the restart was asked for; the run end's button calls the same
        // method with "runEndMenu".
        game.Add(UiKit.Button(c, "restart", new Vector3(-150, 70, 0), ButtonStyle.Secondary, "Restart", new KitMessage(null, nameof(Game.RestartAllButton), "pauseMenu")));
        game.Add(UiKit.Button(c, "menu", new Vector3(150, 70, 0), ButtonStyle.Secondary, "Menu", new KitMessage(null, nameof(Game.onRestart))));
        // Five icons stand in one row, 100 apart from x -200 to 200. These go to the window
        // manager, so they have a target at once and stay out of the game list.
        WindowIcon(c, "missions", new Vector3(-200, -30, 0), KitIcon.CheckOn, "Missions", to.Send(nameof(UIManager.TapMissions)));
        WindowIcon(c, "ranking", new Vector3(-100, -30, 0), KitIcon.Trophy, "Ranking", to.Send(nameof(UIManager.TapOnScoreList)));
        WindowIcon(c, "shop", new Vector3(0, -30, 0), KitIcon.Coin, "Shop", to.Send(nameof(UIManager.ShowShopWindow), "pauseMenu"));
        musicOff = SoundSwitch(c, "music", new Vector3(100, -30, 0), KitIcon.Music, "Music", to.Send(nameof(UIManager.SoundButtonTap)));
        soundsOff = SoundSwitch(c, "sounds", new Vector3(200, -30, 0), KitIcon.Sound, "Sounds", to.Send(nameof(UIManager.SfxButtonTap)));
        return w;
    }

    /// <summary>The run's result: its distance and coins, the best distance, the balance; run again, or to the menu.</summary>
    private static KitWindow RunEnd(Transform parent, KitMessageTarget to, List<KitButton> game)
    {
        // NoClose leaves the choice to the window's own buttons. Run again is the frame's main
        // button, and its message has no target yet.
        var w = UiKit.Window(parent, new WindowFrame("run end", new Vector2(680, 540), "Run over")
        {
            NoClose = true,
            Main = new KitMessage(null, nameof(Game.RestartAllButton), "runEndMenu"),
            MainLabel = "Run again",
        });
        // The main button exists because the frame above sets Main, which is what the
        // null-forgiving mark relies on. It joins the list to get its target with the others.
        game.Add(w.MainButton!);
        var c = w.Content;
        // The distance labels start empty and the two coin tags start at 0; the
        // ReviveWindowController below receives all four, so they can be filled in for a
        // particular run.
        var distance = UiKit.Label(c, "run distance", new Vector3(0, 125, 0), "", TextStyle.Number);
        var best = UiKit.Label(c, "best distance", new Vector3(0, 83, 0), "", TextStyle.Caption);
        UiKit.Label(c, "run coins caption", new Vector3(-140, 43, 0), "Coins this run", TextStyle.Caption);
        UiKit.Label(c, "balance caption", new Vector3(140, 43, 0), "Coins in all", TextStyle.Caption);
        var runCoins = UiKit.PriceTag(c, "run coins", new Vector3(-175, 3, 0), 0, TextStyle.Body);
        var balance = UiKit.PriceTag(c, "balance", new Vector3(105, 3, 0), 0, TextStyle.Body);
        // Unlike the pause window's Menu button, this one calls the window manager's LoadMainMenu,
        // so it has its target already and is not added to the game list.
        UiKit.Button(c, "menu", new Vector3(-200, -80, 0), ButtonStyle.Secondary, "Menu", to.Send(nameof(UIManager.LoadMainMenu)), 180);
        WindowIcon(c, "missions", new Vector3(40, -72, 0), KitIcon.CheckOn, "Missions", to.Send(nameof(UIManager.TapMissions)));
        WindowIcon(c, "ranking", new Vector3(130, -72, 0), KitIcon.Trophy, "Ranking", to.Send(nameof(UIManager.TapOnScoreList)));
        WindowIcon(c, "shop", new Vector3(220, -72, 0), KitIcon.Coin, "Shop", to.Send(nameof(UIManager.ShowShopWindow), "runEndMenu"));
        w.Root.AddComponent<ReviveWindowController>(r =>
        {
            r.currentDistanceTK = distance;
            r.bestDictanceTK = best;
            r.coinsStatusTK = balance;
            r.runCoinsTK = runCoins;
        });
        return w;
    }

    /// <summary>
    /// The full-screen switch is the window's only content; the frame sets neither a close message
    /// nor a main button.
    /// </summary>
    private static KitWindow Settings(Transform parent, KitMessageTarget to)
    {
        var w = UiKit.Window(parent, new WindowFrame("settings", DialogSize, "Settings"));
        FullScreenSwitch(w.Content, new Vector3(0, 0, 0), to);
        return w;
    }

    /// <summary>The four tabs (coins, free, heroes, upgrades), each with its own content and the line under the others.</summary>
    private static KitWindow Shop(Transform parent, KitMessageTarget to, SceneServices services)
    {
        var w = UiKit.Window(parent, new WindowFrame("shop", new Vector2(860, 540), "Shop") { Close = to.Send(nameof(UIManager.HideShopWindow)) });
        // These three arrays and the ones below share one index: 0 coins, 1 free, 2 heroes, 3
        // upgrades. The assignments to the shop manager after the loop use the same order, so
        // moving a tab means changing all of them, or a tab would show another's goods.
        var names = new[] { "Coins", "Free", "Heroes", "Upgrades" };
        var empty = new[] { "No coin packs on sale", "No free coins on offer", "No heroes on sale", "No upgrades on sale" };
        var methods = new[]
        {
            nameof(Progression.ShopManager.SetActiveCoins), nameof(Progression.ShopManager.SetActiveFree),
            nameof(Progression.ShopManager.SetActiveSkins), nameof(Progression.ShopManager.SetActiveUpgrades),
        };
        var tabs = new KitButton[4];
        var underlines = new GameObject[4];
        var lists = new GameObject[4][];
        for (var i = 0; i < 4; i++)
        {
            // Spreads the tabs evenly about the middle: x is -285, -95, 95 and 285.
            var x = -285 + 190 * i;
            // Tab presses go to the shop manager's object rather than to the interface object,
            // which only gets the window's close message.
            tabs[i] = UiKit.Button(w.Content, names[i].ToLowerInvariant() + " tab", new Vector3(x, 130, 0), ButtonStyle.Tab, names[i], new KitMessage(services.Shop.GameObject, methods[i]));
            var line = SceneKit.Sprite(w.Content, "underline " + i, new Vector3(x, 96, 0), KitArt.Fade, SortOrder.Window, Layers.Ui);
            // At 180 wide on a step of 190, neighbouring lines keep a gap of 10 between them.
            line.Size = new Vector2(180, 3);
            line.Color = KitText.Warm.WithAlpha(0.45f);
            underlines[i] = line.GameObject;
            var page = UiKit.Label(w.Content, names[i].ToLowerInvariant() + " goods", new Vector3(0, -20, 0), empty[i], TextStyle.Body).GameObject;
            // The shop manager takes an array of objects for a tab; here it holds just the label
            // saying that there is nothing on sale.
            lists[i] = [page];
            // The shop starts on the first tab: page 0 is shown and its line hidden, while tabs 1
            // to 3 have their page hidden and their line shown. Selecting tabs[0] after the loop
            // has to agree with this.
            page.SetActive(i == 0);
            line.GameObject.SetActive(i != 0);
        }
        tabs[0].Selected = true;
        var shop = services.Shop;
        // The manager needs these references to switch tabs, as the pages, lines and buttons are
        // created here and not by it.
        shop.coinsObjects = lists[0];
        shop.freeObjects = lists[1];
        shop.skinsObjects = lists[2];
        shop.upgradeObjects = lists[3];
        shop.underlines = underlines;
        shop.tabs = tabs;
        return w;
    }

    private static KitWindow SkipTask(Transform parent, KitMessageTarget to)
    {
        var w = UiKit.Window(parent, new WindowFrame("skip task", DialogSize, "Skip a mission?")
        {
            Fading = true,
            Close = to.Send(nameof(UIManager.CloseSkipTask)),
            Main = to.Send(nameof(UIManager.SkipTaskWindowBuy)),
            MainLabel = "Skip",
        });
        // The price shown is taken from UIManager, so the window needs no change when the amount
        // there does.
        UiKit.PriceTag(w.Content, "price", new Vector3(-30, 0, 0), UIManager.SkipTaskPrice);
        return w;
    }

    /// <summary>
    /// Makes its label itself instead of using Dialog, because the caller needs the label as well
    /// as the window, to store it as NotEnoughCoinsText.
    /// </summary>
    private static KitWindow NotEnoughCoins(Transform parent, KitMessageTarget to, out TextLabel text)
    {
        // Placed at OverWindowZ, as it can open while another window is up; at the usual depth it
        // could end up behind that window.
        var w = UiKit.Window(parent, new WindowFrame("not enough coins", DialogSize, "Not enough coins")
        {
            Fading = true,
            At = new Vector3(0, 0, OverWindowZ),
            Close = to.Send(nameof(UIManager.CloseEnoutMoneyWindow)),
            Main = to.Send(nameof(UIManager.OpenShopFromEnoughMoney)),
            MainLabel = "Get coins",
        });
        text = UiKit.Label(w.Content, "text", Vector3.Zero, "not enough coins!", TextStyle.Body);
        return w;
    }

    /// <summary>How many cherries or lighters the player has towards a hero, and the way to the heroes in the shop.</summary>
    private static KitWindow CherryAndLighter(Transform parent, KitMessageTarget to)
    {
        var w = UiKit.Window(parent, new WindowFrame("cherries and lighters", DialogSize, "Congratulations!")
        {
            Close = to.Send(nameof(UIManager.HideCherryAndLighterCongratulationWindow)),
            Main = to.Send(nameof(UIManager.GoToStoreFromCherryAndLighterWindow)),
            MainLabel = "To the heroes",
        });
        // Both captions stand at the same point, so they would overlap if shown together. Each
        // count is a child of its caption, 50 below it, so hiding a caption hides its number too.
        var cherries = UiKit.Label(w.Content, "cherries", new Vector3(0, 30, 0), "Cherries collected", TextStyle.Body).GameObject;
        var lighters = UiKit.Label(w.Content, "lighters", new Vector3(0, 30, 0), "Lighters collected", TextStyle.Body).GameObject;
        var cherryCount = UiKit.Label(cherries.Transform, "count", new Vector3(0, -50, 0), "", TextStyle.Number);
        var lighterCount = UiKit.Label(lighters.Transform, "count", new Vector3(0, -50, 0), "", TextStyle.Number);
        w.Root.AddComponent<World.CherryAndLighterCongratulationWindow>(c =>
        {
            c.cherryCharacter = cherries;
            c.lighterCharacter = lighters;
            c.cherryText = cherryCount;
            c.lighterText = lighterCount;
        });
        return w;
    }

    /// <summary>
    /// Returns the message component rather than the kit window, unlike the other window builders,
    /// so RunWindows holds the UIMessageWindow directly.
    /// </summary>
    private static UIMessageWindow CoinsReceived(Transform parent)
    {
        // One unit nearer than OverWindowZ, at -3 - 1 = -4, so it also stands in front of the
        // dialogs that open over other windows.
        var w = UiKit.Window(parent, new WindowFrame("coins received", DialogSize, "Coins received") { Fading = true, At = new Vector3(0, 0, OverWindowZ - 1) });
        var text = UiKit.PriceTag(w.Content, "coins", new Vector3(-40, 0, 0), 0);
        return w.Root.AddComponent<UIMessageWindow>(m =>
        {
            m.text = text;
            // The {0} is the place for the amount: formatted with 50, it reads "+50".
            m.messageFormat = "+{0}";
        });
    }

    /// <summary>The 3-2-1 over the stopped run, in front of the back fade: a label for each word.</summary>
    private static GameObject Countdown(Transform ui, out GameObject[] words)
    {
        // Hangs directly under the interface, not under the windows node, so hiding that node
        // would leave the countdown alone.
        var root = SceneKit.Child(ui, "countdown", new Vector3(0, 40, OverWindowZ), Layers.Ui);
        // Sized from UIManager.CountdownTexts, so words[i] is the label for the text at index i,
        // and a longer or shorter list needs no change here.
        words = new GameObject[UIManager.CountdownTexts.Length];
        for (var i = 0; i < words.Length; i++)
        {
            var word = UiKit.Label(root.Transform, UIManager.CountdownTexts[i], Vector3.Zero, UIManager.CountdownTexts[i], TextStyle.Number);
            // The last word is drawn smaller: with four texts, indexes 0 to 2 get size 120 and
            // index 3 gets 96.
            word.FontSize = i == words.Length - 1 ? 96 : 120;
            words[i] = word.GameObject;
            // The words share one position and start hidden, as does the root. To show one, both
            // the root and that word have to be active, and the word before it has to be hidden
            // again.
            word.GameObject.SetActive(false);
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>An icon button of a window's content, with its name under it when it has one.</summary>
    private static GameObject WindowIcon(Transform parent, string name, Vector3 at, KitIcon icon, string? caption, KitMessage message)
    {
        var button = UiKit.IconButton(parent, name, at, icon, message);
        // The caption is a child of the button, so it moves and hides with it. It sits 56 below
        // the centre: an icon at y -30 has its caption at -86. A null caption makes no label.
        if (caption is not null)
            UiKit.Label(button.Transform, "caption", new Vector3(0, -56, 0), caption, TextStyle.Caption);
        return button.GameObject;
    }
}
