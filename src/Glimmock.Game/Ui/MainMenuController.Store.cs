using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Ui;

public partial class MainMenuController
{
    public void GoToStore() => ShowGamePageInStore();

    public void ShowGamePageInStore() => GoToAppPageInStore(BuildSettings.Current.Store.AppId);

    /// <summary>The store page of the app <paramref name="storeId"/>, in the browser.</summary>
    public void GoToAppPageInStore(string storeId) => Application.OpenUrl(BuildSettings.Current.Store.PageOf(storeId));

    /// <summary>"Rate" in the menu's rate-us window: the store page, and no more offers after it.</summary>
    public void GoToStoreFromRateUs()
    {
        HideRateUsWindow();
        ShowGamePageInStore();
        SPlayerPrefs.SetInt(PREFS_LOADED_MAIN_MENU_COUNT, 100, true);
        SPlayerPrefs.SetInt(Run.SaveMeWindowController.PREFS_RESTART_COUNT, 100, true);
        SPlayerPrefs.Save();
    }

    public void ExitApplication() => Application.Quit();
}
