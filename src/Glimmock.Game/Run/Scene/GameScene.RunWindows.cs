/*
 * Carries the finished windows from their builders to the code that uses them, and completes the
 * links that could not be made at build time. RunWindows passes its windows to the UIManager
 * through ApplyTo, and its game buttons get the run controller through BindGameButtons.
 * MenuWindows does the same late binding for the menu with Bind. Both bindings wait because the
 * target object is made after the windows.
 */
using Glimmock.Engine;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>What <see cref="BuildWindows"/> made, and how the window manager is told of it.</summary>
    private sealed class RunWindows
    {
        public required KitWindow Pause { get; init; }
        public required SpriteRenderer MusicOffPause { get; init; }
        public required SpriteRenderer SoundsOffPause { get; init; }
        public required KitWindow RunEnd { get; init; }
        public required KitWindow SaveMe { get; init; }
        /// <summary>
        /// Also opened from the main menu: BuildMenu gives the roots of this window, the ranking,
        /// the shop and the coming-soon window to the menu's controller, so a change to one shows
        /// in both places.
        /// </summary>
        public required KitWindow MissionsOnStart { get; init; }
        public required KitWindow Missions { get; init; }
        public required KitWindow Ranking { get; init; }
        public required KitWindow Shop { get; init; }
        public required KitWindow Settings { get; init; }
        public required KitWindow TutorialCompleted { get; init; }
        public required KitWindow LevelUp { get; init; }
        public required KitWindow SkipTask { get; init; }
        public required KitWindow NotEnoughCoins { get; init; }
        public required TextLabel NotEnoughCoinsText { get; init; }
        public required KitWindow Network { get; init; }
        public required KitWindow AfterAd { get; init; }
        public required KitWindow AfterAd2 { get; init; }
        public required KitWindow Cherry { get; init; }
        public required KitWindow Trial { get; init; }
        /// <summary>
        /// Goes to the UIManager; the menu has a rating window of its own in MenuWindows.
        /// </summary>
        public required KitWindow RateUs { get; init; }
        public required KitWindow RateUsAfterLastLevel { get; init; }
        public required KitWindow ComingSoon { get; init; }
        public required KitWindow CrossPromo { get; init; }
        public required UIMessageWindow CoinsReceived { get; init; }
        public required GameObject CountdownText { get; init; }
        public required GameObject[] CountdownWords { get; init; }

        /// <summary>Buttons that send to the run controller, made after the interface.</summary>
        public required List<KitButton> GameButtons { get; init; }

        /// <summary>
        /// Copies references only, so the windows must be complete before it runs. A new window
        /// needs a property above, a value from its builder and a line here.
        /// </summary>
        public void ApplyTo(UIManager m)
        {
            m.settingsWindow = Settings.Root;
            m.pauseWindow = Pause.Root;
            m.missionWindow = Missions.Root;
            m.missionWindowOnStart = MissionsOnStart.Root;
            m.rankingWindow = Ranking.Root;
            m.loseWindow = RunEnd.Root;
            m.saveMeWindow = SaveMe.Root;
            m.TutorialCompletedWindow = TutorialCompleted.Root;
            m.levelUpWindow = LevelUp.Root;
            m.shopWindow = Shop.Root;
            m.skipTaskWindow = SkipTask.Root;
            m.enoutMoneyWindow = NotEnoughCoins.Root;
            m.networckWindow = Network.Root;
            m.afterAdWindow = AfterAd.Root;
            m.afterAdWindow2 = AfterAd2.Root;
            m.cherryAndLighterCongratulationWindow = Cherry.Root;
            m.useTrialCharacterWindow = Trial.Window;
            // The manager holds this window and the three below by their BaseUIWindow component,
            // not by their object, so that component has to sit on the window's root.
            m.rateUsWindow = RateUs.Root.GetComponent<BaseUIWindow>();
            m.comingSoonWindow = ComingSoon.Root.GetComponent<BaseUIWindow>();
            m.rateUsWindowAfterLastLvl = RateUsAfterLastLevel.Root.GetComponent<BaseUIWindow>();
            m.crossPromoWindow = CrossPromo.Root.GetComponent<BaseUIWindow>();
            m.coinsReceivedWindow = CoinsReceived;
            m.enoutMoneyText = NotEnoughCoinsText;
            m.timerText = CountdownText;
            m.countdownWords = CountdownWords;
            m.soundDisabledPause = MusicOffPause;
            m.sfxDisabledPause = SoundsOffPause;
        }

        public void BindGameButtons(GameObject game)
        {
            // Each button in the list must have a message, since a null one would throw here. The
            // target is overwritten without a look at the old one, so a button meant for another
            // object must stay out of the list.
            foreach (var button in GameButtons)
                button.message!.target = game;
        }
    }

    /// <summary>The windows only the menu opens; their buttons send to the menu, bound once it exists.</summary>
    private sealed class MenuWindows
    {
        public required KitWindow Exit { get; init; }
        public required KitWindow Update { get; init; }
        public required KitWindow RateUs { get; init; }
        public required KitWindow Reset { get; init; }
        public required KitWindow Congratulations { get; init; }
        /// <summary>
        /// Only buttons whose message had no target when the dialog was built, as MenuDialog picks
        /// them.
        /// </summary>
        public required List<KitButton> MenuButtons { get; init; }

        /// <summary>
        /// Called by BuildMenu with the menu's root, after the MainMenuController that answers
        /// these messages has been added to it.
        /// </summary>
        public void Bind(GameObject menu)
        {
            foreach (var button in MenuButtons)
                button.message!.target = menu;
        }
    }
}
