using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

/// <summary>What the window manager and the dialogs queue know of a window: set it up, ask whether it shows, open it, close it.</summary>
public abstract class AbstractUIWindow : Behaviour
{
    public abstract void Init();

    public abstract bool isActive { get; }

    public abstract void Open();

    public abstract void Close();
}
