namespace Glimmock.Game.Ui.Kit;

/// <summary>The interface's icons, each a drawing in the sprite library (<see cref="KitArt.Icon"/>).</summary>
public enum KitIcon
{
    Coin,
    Battery,
    Boots,
    Shield,
    Trophy,
    Gear,
    Sound,
    Music,
    Pause,
    Play,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    CheckOn,
    CheckOff,
    Lock,
    Close,

    /// <summary>The blue boots: the sprint that takes the place of a crash.</summary>
    BlueBoots,
}
