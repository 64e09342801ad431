using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

/// <summary>A plain window: shown by activating its root, hidden at once (no out-animation).</summary>
public class BaseUIWindow : AbstractUIWindow
{
    /// <summary>Setting: the window's root; <see cref="Init"/> takes this component's own object when it is empty.</summary>
    public GameObject? obj;

    public override void Init() => obj ??= GameObject;

    public override bool isActive => Root.ActiveSelf;

    public override void Open() => Root.SetActive(true);

    public override void Close() => Root.SetActive(false);

    // A window opened before anyone called Init is still its own root.
    private GameObject Root => obj ?? GameObject;
}
