namespace Glimmock.Game.Ui.Kit;

/// <summary>The interface's text styles; sizes and colours are in <see cref="KitText"/>.</summary>
public enum TextStyle
{
    /// <summary>A window's title.</summary>
    Title,

    /// <summary>Running text.</summary>
    Body,

    /// <summary>Big numbers: coins, prices, distances.</summary>
    Number,

    /// <summary>Small print under things; still at least 18 px at 1280 × 720.</summary>
    Caption,
}
