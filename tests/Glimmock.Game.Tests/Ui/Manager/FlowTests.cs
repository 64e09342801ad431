using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui.Manager;

public class FlowTests : ManagerTest
{
    /// <summary>
    /// A whole visit: the menu, play, the boosts window's "Run!", the pause button, resume through 3-2-1, a crash,
    /// the offer running out, the run's result, and the result's menu button back to a freshly loaded menu, all by the buttons.
    /// </summary>
    [Fact]
    public void Menu_play_pause_resume_death_result_and_back_to_the_menu()
    {
        VeteranProfile();
        Load();
        var firstGame = Game;
        Assert.True(Menu.GameObject.ActiveSelf);
        Assert.Equal(1, SPlayerPrefs.GetInt(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT));

        // The menu has dropped away by the time the boosts window is in place.
        PressPlay();
        WaitForBoostsWindow();
        Assert.False(Menu.GameObject.ActiveSelf);
        PressRunInBoostsWindow();
        StepSeconds(1);
        Assert.True(Windows.PauseButton!.ActiveInHierarchy);

        Press(Windows.PauseButton);
        Assert.True(Game.isPaused);
        WaitFor(Windows.pauseWindow);
        PressMain(Windows.pauseWindow);
        Assert.Equal("3", CountdownWord);
        StepUntil(() => !Game.isPaused, 2.1f, "the countdown");
        // Three seconds of grace after the countdown; then a crash counts.
        Assert.True(Rules.isInvulnerable);
        StepUntil(() => !Rules.isInvulnerable, 3.1f, "the grace to end");
        var distance = Rules._distance;
        Assert.True(distance > 0);

        Hit();
        Assert.True(Windows.saveMeWindow!.ActiveSelf);
        WaitFor(Windows.loseWindow);
        Assert.False(Windows.saveMeWindow.ActiveSelf);
        Assert.True(Windows.dead);
        Assert.Equal((int)distance + " M", Windows.loseWindow!.Transform.Find("content/run distance")!.GetComponent<TextLabel>()!.Text);

        // The back fade darkens over everything, then the scene loads again: a new game, in its menu.
        Press(Windows.loseWindow.Transform.Find("content/menu")!.GameObject);
        Assert.True(UIManager.isLevelLoading);
        StepUntil(() => Glimmock.Game.Run.Game.instance != firstGame, 1, "the reload");
        Assert.True(Game.inMenu);
        Assert.True(Menu.GameObject.ActiveSelf);
        Assert.False(Windows.dead);
        Assert.Equal(2, SPlayerPrefs.GetInt(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT));
    }

    /// <summary>From at least 0.7, the back fade gains 0.02 every 0.04 s: it covers the screen in 0.6 s, in front of every window.</summary>
    [Fact]
    public void The_way_to_the_menu_darkens_the_back_fade_to_black_in_front_of_everything_before_the_reload()
    {
        VeteranProfile();
        StartRun();
        EndRun();
        var firstGame = Game;
        var fade = Glimmock.Game.Ui.Windows.UIWindow.backFade!;

        Windows.LoadMainMenu();
        Assert.Equal(UIManager.LoadFadeStart + UIManager.LoadFadeStep, fade.Color.A, 3);
        Assert.Equal(UIManager.LoadFadeDepth, fade.Transform.Position.Z);
        // While the scene is about to load, closing a window leaves it as it is; a second call changes nothing.
        Windows.HideLoseWindow();
        Windows.LoadMainMenu();
        StepSeconds(0.3f);
        Assert.True(Windows.loseWindow!.ActiveSelf);
        Assert.InRange(fade.Color.A, 0.8f, 0.9f);

        StepSeconds(0.36f);
        Assert.NotSame(firstGame, Glimmock.Game.Run.Game.instance);
        Assert.False(UIManager.isLevelLoading);
    }
}
