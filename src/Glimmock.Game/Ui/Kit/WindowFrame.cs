using System.Numerics;

namespace Glimmock.Game.Ui.Kit;

/// <summary>
/// A window described as data: its name, size (interface units) and title; where it stands; whether it fades
/// instead of growing; what its close cross and its main button send. <see cref="UiKit.Window"/> builds it.
/// </summary>
public sealed record WindowFrame(string Name, Vector2 Size, string Title)
{
    /// <summary>The window's centre. Windows stand in front of the interface (z −1 or nearer); one meant to open
    /// over another stands nearer than it.</summary>
    public Vector3 At { get; init; } = new(0, 0, -1);

    /// <summary>Fades its own sprites and texts, over a "back" of its own, instead of growing over the back fade.</summary>
    public bool Fading { get; init; }

    /// <summary>The highest darkness of a fading window's own back.</summary>
    public float BackAlpha { get; init; } = 0.8f;

    /// <summary>Grows without the back fade and ignores closes: its owner hides it.</summary>
    public bool FadeOnly { get; init; }

    /// <summary>What the close cross sends; by default it closes the window itself.</summary>
    public KitMessage? Close { get; init; }

    /// <summary>No close cross at all (a window that must be answered).</summary>
    public bool NoClose { get; init; }

    /// <summary>The main action's words; the wide warm button is there only with <see cref="Main"/>.</summary>
    public string MainLabel { get; init; } = "";

    public KitMessage? Main { get; init; }

    /// <summary>While the window shows, no tap reaches what lies behind it, on the panel or beside it.</summary>
    public bool Modal { get; init; } = true;

    /// <summary>While the window shows, the back-tap catchers are hidden.</summary>
    public bool HidesTapCatchers { get; init; } = true;
}
