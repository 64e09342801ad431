using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui.Manager;

public class MainMenuTests : ManagerTest
{
    /// <summary>The menu counts its openings; the 7th and the 16th ask for a rating, and none does once "Rate" was pressed.</summary>
    [Theory]
    // openings stored before this one; whether the rating shows
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(15, true)]
    [InlineData(100, false)]
    public void The_7th_and_16th_opening_of_the_menu_ask_for_a_rating(int before, bool asks)
    {
        Stored(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT, before);
        Load();

        Assert.Equal(asks, Menu.mainMenuRateUsWindow!.ActiveSelf);
        Assert.Equal(before + 1, SPlayerPrefs.GetInt(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT));
    }

    [Fact]
    public void Rate_opens_the_store_page_and_ends_the_offers_for_good()
    {
        var opened = new List<Uri>();
        Stored(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT, 6);
        Load();
        Application.UrlOpener = new RecordingOpener(opened);
        WaitFor(Menu.mainMenuRateUsWindow);

        PressMain(Menu.mainMenuRateUsWindow);

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.quorvel.glimmock"], opened.Select(u => u.AbsoluteUri));
        Assert.Equal(100, SPlayerPrefs.GetInt(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT));
        Assert.Equal(100, SPlayerPrefs.GetInt(Run.SaveMeWindowController.PREFS_RESTART_COUNT));
        StepSeconds(0.3f);
        Assert.False(Menu.mainMenuRateUsWindow!.ActiveSelf);
    }

    [Fact]
    public void A_rating_asked_for_while_coming_soon_shows_waits_for_it_to_close()
    {
        Load();
        Windows.comingSoonWindow!.Open();
        StepSeconds(0.3f);

        Menu.MainMenuRateUsWindow();
        StepSeconds(0.5f);
        Assert.False(Menu.mainMenuRateUsWindow!.ActiveSelf);

        PressClose(Windows.comingSoonWindow.GameObject);
        StepUntil(() => !Windows.comingSoonWindow.isActive, 1, "coming soon to close");
        Assert.False(Menu.mainMenuRateUsWindow.ActiveSelf);
        StepFrames(1);
        Assert.True(Menu.mainMenuRateUsWindow.ActiveSelf);
    }

    /// <summary>
    /// The back key in the menu with nothing open opens the exit window; pressed again within a second it is
    /// ignored; a second later it closes the window again.
    /// </summary>
    [Fact]
    public void Back_with_nothing_open_opens_the_exit_window_a_second_press_within_a_second_is_ignored_and_a_later_one_closes_it()
    {
        Load();

        Back();
        Assert.True(Menu.mainMenuExitWindow!.ActiveSelf);
        StepSeconds(0.5f);
        Driver.Back();
        StepSeconds(0.3f);
        Assert.True(Menu.mainMenuExitWindow.ActiveSelf);

        Back();
        StepSeconds(0.3f);
        Assert.False(Menu.mainMenuExitWindow.ActiveSelf);
        Back();
        Assert.True(Menu.mainMenuExitWindow.ActiveSelf);
    }

    [Fact]
    public void Quit_in_the_exit_window_asks_the_host_to_close()
    {
        Load();
        Back();
        WaitFor(Menu.mainMenuExitWindow);

        PressMain(Menu.mainMenuExitWindow);

        Assert.True(Application.QuitRequested);
    }

    /// <summary>The back key closes the menu's windows in its own order; the forced update window it leaves alone.</summary>
    [Theory]
    // the windows open (the first is opened first); the one the back key closes
    [InlineData("coming soon,reset", "coming soon")]
    [InlineData("reset,missions", "reset")]
    [InlineData("missions,ranking", "missions")]
    [InlineData("ranking,exit", "ranking")]
    [InlineData("exit,shop", "exit")]
    [InlineData("shop,congratulations", "shop")]
    [InlineData("congratulations", "congratulations")]
    [InlineData("update,exit", "")]
    public void The_back_key_in_the_menu_closes_the_first_window_of_its_order(string open, string closes)
    {
        Load();
        var windows = open.Split(',').Select(MenuWindow).ToArray();
        foreach (var w in windows)
            w.SetActive(true);
        StepSeconds(0.3f);

        Back();
        StepSeconds(0.4f);

        foreach (var w in windows)
            Assert.Equal(w.Name != closes, w.ActiveSelf);
    }

    [Fact]
    public void Opening_one_of_the_menus_windows_closes_the_others_and_hides_the_menus_buttons_and_light_until_it_closes()
    {
        Load();
        Press(Menu.rankingButton!);
        Assert.True(Windows.rankingWindow!.ActiveSelf);
        StepFrames(1);
        Assert.False(Menu.light!.ActiveSelf);
        Assert.False(Menu.missionButton!.ActiveSelf);

        Menu.MainMenuMissionWindow();
        Assert.False(Windows.rankingWindow.ActiveSelf);
        Assert.Equal(MainMenuController.MisionWindowOpened.mainMenu, MainMenuController.misionWindowOpened);
        Assert.Equal(Menu.missionWindowPositionInGameMenu, Windows.missionWindowOnStart!.Transform.LocalPosition);
        WaitFor(Windows.missionWindowOnStart);

        // Its close puts the window back in its own place shortly after; the menu comes back with it.
        PressClose(Windows.missionWindowOnStart);
        StepSeconds(0.4f);
        Assert.False(Windows.missionWindowOnStart.ActiveSelf);
        Assert.Equal(Menu.missionWindowPositionOnStart, Windows.missionWindowOnStart.Transform.LocalPosition);
        Assert.Equal(MainMenuController.MisionWindowOpened.start, MainMenuController.misionWindowOpened);
        Assert.True(Menu.light.ActiveSelf);
        Assert.True(Menu.missionButton.ActiveSelf);
        Assert.Null(Windows.window);
    }

    [Fact]
    public void The_reset_window_deletes_every_saved_thing_once_confirmed()
    {
        Stored(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT, 3);
        Stored(SaveManager.MoneyCountKey, 40);
        Load();
        Press(Menu.settingsButton!);
        Press(Menu.advancedSettings!.Transform.Find("reset")!.GameObject);
        WaitFor(Menu.mainMenuResetWindow);
        Assert.Equal(40, SPlayerPrefs.GetInt(SaveManager.MoneyCountKey));

        PressMain(Menu.mainMenuResetWindow);
        StepSeconds(0.5f);

        Assert.Equal(0, SPlayerPrefs.GetInt(SaveManager.MoneyCountKey));
        // The scene loaded again over the empty profile: this is its first opening of the menu.
        Assert.Equal(1, SPlayerPrefs.GetInt(MainMenuController.PREFS_LOADED_MAIN_MENU_COUNT));
    }

    private GameObject MenuWindow(string name) => name switch
    {
        "coming soon" => Menu.mainMenuComingSoonWindow!,
        "reset" => Menu.mainMenuResetWindow!,
        "missions" => Menu.mainMenuMissionWindow!,
        "ranking" => Menu.mainMenuRankingWindow!,
        "exit" => Menu.mainMenuExitWindow!,
        "shop" => Menu.mainMenuShopWindow!,
        "congratulations" => Menu.mainMenuCongratulationsWindow!,
        _ => Menu.mainMenuUpdateWindow!,
    };
}
