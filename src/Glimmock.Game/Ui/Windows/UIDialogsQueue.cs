namespace Glimmock.Game.Ui.Windows;

/// <summary>
/// Opens windows one after another: the next opens once the one before has closed. The owner calls
/// <see cref="Update"/> every frame until it answers false.
/// </summary>
public sealed class UIDialogsQueue
{
    public AbstractUIWindow[] windows;
    public int currentWindowIndex;

    private UIDialogsQueue(AbstractUIWindow[] windows) => this.windows = windows;

    /// <summary>A queue over <paramref name="windows"/>, already showing the first of them.</summary>
    public static UIDialogsQueue Create(AbstractUIWindow[] windows)
    {
        var queue = new UIDialogsQueue(windows);
        queue.Run();
        return queue;
    }

    public void Run()
    {
        currentWindowIndex = 0;
        if (windows.Length > 0)
            windows[0].Open();
    }

    /// <summary>True while a window of the queue is showing or has just been opened; false once all have closed.</summary>
    public bool Update()
    {
        if (currentWindowIndex < windows.Length && windows[currentWindowIndex].isActive)
            return true;
        if (currentWindowIndex < windows.Length)
            currentWindowIndex++;
        if (currentWindowIndex >= windows.Length)
            return false;
        windows[currentWindowIndex].Open();
        return true;
    }
}
