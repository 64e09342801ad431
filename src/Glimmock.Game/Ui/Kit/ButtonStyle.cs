namespace Glimmock.Game.Ui.Kit;

/// <summary>How a kit button looks: the window's main action, a plain one, a round one with an icon, a tab.</summary>
public enum ButtonStyle
{
    /// <summary>Wide and warm: the one main action of a window.</summary>
    Primary,

    /// <summary>Dark with a light border, like the panels.</summary>
    Secondary,

    /// <summary>Round, with an icon and no words.</summary>
    Icon,

    /// <summary>One of a row of tabs; the chosen one is lit.</summary>
    Tab,
}
