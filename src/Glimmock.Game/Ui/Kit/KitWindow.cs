using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui.Kit;

/// <summary>A window the kit built: its root (closed; activate it to open), its animation and the places to fill.</summary>
public sealed class KitWindow
{
    public required GameObject Root { get; init; }
    public required UIWindow Window { get; init; }
    public required TextLabel Title { get; init; }

    /// <summary>The middle of the content area, between the title and the main button; build the content under it.</summary>
    public required Transform Content { get; init; }

    /// <summary>The content area's size, centred on <see cref="Content"/>.</summary>
    public required Vector2 ContentSize { get; init; }

    public KitButton? CloseButton { get; init; }
    public KitButton? MainButton { get; init; }
}
