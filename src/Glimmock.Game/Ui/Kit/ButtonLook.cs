namespace Glimmock.Game.Ui.Kit;

/// <summary>The states a kit button is drawn in.</summary>
public enum ButtonLook
{
    Normal,
    Pressed,
    Disabled,

    /// <summary>A tab that is the chosen one (other styles look normal).</summary>
    Selected,
}
