using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

/// <summary>The close button's receiver: its message closes the window with its out-animation.</summary>
public class UIDeactiveWindow : Behaviour
{
    public UIWindow? window;

    public void DeactiveWindow() => window?.Deactive(false, UIWindow.KeepBackFadeDepth);
}
