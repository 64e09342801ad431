/*
 * Builds the dialogs that belong to the main menu and gathers the buttons that still need the menu
 * as their target. The menu is made after these windows, so ToMenu creates messages with a null
 * target, MenuDialog collects the buttons that carry them, and the list leaves in MenuWindows,
 * whose Bind fills in the target once the menu exists.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>The menu's own windows: leaving the game, the forced update, the rating, the reset and the congratulations.</summary>
    private static MenuWindows BuildMenuWindows(GameObject ui, SceneServices services)
    {
        var parent = SceneKit.Child(ui.Transform, "menu windows", Vector3.Zero, Layers.Ui).Transform;
        // Filled by the MenuDialog calls below as a side effect, then handed on as MenuButtons.
        var menu = new List<KitButton>();
        var exit = MenuDialog(parent, menu, new WindowFrame("exit", DialogSize, "Leave Glimmock?")
        {
            Close = ToMenu(nameof(MainMenuController.HideExitWindow)),
            Main = ToMenu(nameof(MainMenuController.ExitApplication)),
            MainLabel = "Quit",
        }, "The night will wait for you");
        var update = MenuDialog(parent, menu, new WindowFrame("update", DialogSize, "Update available")
        {
            NoClose = true,
            Main = ToMenu(nameof(MainMenuController.GoToStore)),
            MainLabel = "Update",
        }, "A newer Glimmock is out");
        var rateUs = MenuDialog(parent, menu, new WindowFrame("menu rate us", DialogSize, "Like Glimmock?")
        {
            Close = ToMenu(nameof(MainMenuController.HideRateUsWindow)),
            Main = ToMenu(nameof(MainMenuController.GoToStoreFromRateUs)),
            MainLabel = "Rate",
        }, "A rating helps the game a lot");
        // The window is the question; its button is the answer.
        var reset = MenuDialog(parent, menu, new WindowFrame("reset", DialogSize, "Reset progress?")
        {
            Close = ToMenu(nameof(MainMenuController.HideResetWindow)),
            Main = new KitMessage(services.SaveManager, nameof(SaveManager.DeleteSaves)),
            MainLabel = "Delete everything",
        }, "Coins, heroes and records go for good");
        // Its frame names no messages, so it goes straight to Dialog and adds nothing to the list.
        var congratulations = Dialog(parent, new WindowFrame("congratulations", DialogSize, "Congratulations!"), "Well run!");
        return new MenuWindows { Exit = exit, Update = update, RateUs = rateUs, Reset = reset, Congratulations = congratulations, MenuButtons = menu };
    }

    /// <summary>
    /// The null target is the mark that MenuDialog looks for; a message given a target at once is
    /// left alone.
    /// </summary>
    private static KitMessage ToMenu(string method) => new(null, method);

    /// <summary>A dialog whose buttons with no target yet go to the menu.</summary>
    private static KitWindow MenuDialog(Transform parent, List<KitButton> menu, WindowFrame frame, string text)
    {
        var w = Dialog(parent, frame, text);
        foreach (var button in new[] { w.CloseButton, w.MainButton })
        {
            // Passes over a missing button, a button without a message, and one already aimed
            // elsewhere, such as the reset's main button, which sends to the save manager. Bind
            // can therefore rely on a message being there.
            if (button?.message is { target: null })
                menu.Add(button);
        }
        return w;
    }
}
