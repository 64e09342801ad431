using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run.Hero;

/// <summary>
/// One of the eight characters: the body plan is shared, the colours, the outfit and one signature piece are
/// its own. Every layered drawing of a skin shares one frame (<see cref="HeroFrame"/>), so the pieces line up
/// by construction.
/// </summary>
internal sealed class HeroSkin
{
    public required int Index { get; init; }

    /// <summary>The sprite and template names use it: "hero/{Id}/body".</summary>
    public required string Id { get; init; }

    public required Color Light { get; init; }
    public required Color Dark { get; init; }
    public required Color Hands { get; init; }
    public required Color Boots { get; init; }

    /// <summary>Where the headlamp's lens sits, in frame units.</summary>
    public required Vector2 Lamp { get; init; }

    /// <summary>Warm for everyone but the space suit, whose own light is a cold white.</summary>
    public Color LampColor { get; init; } = Color.FromHex("#fff2c0");

    /// <summary>Where the winter cap sits, in frame units: on top of the skin's own headwear.</summary>
    public required Vector2 CapSeat { get; init; }

    /// <summary>Tilt of the winter cap in degrees.</summary>
    public float CapTilt { get; init; } = -12;

    /// <summary>Clothes and face accessories painted on the body.</summary>
    public Action<VectorDrawing>? Dress { get; init; }

    /// <summary>Behind the body (afro, fur ruff, hair tufts).</summary>
    public Action<VectorDrawing>? Back { get; init; }

    /// <summary>Above the body: the headwear that carries the lamp.</summary>
    public Action<VectorDrawing>? Hat { get; init; }

    /// <summary>A piece with its own animation (Speedy's scarf), in its own drawing.</summary>
    public Func<VectorDrawing>? Streamer { get; init; }

    /// <summary>Where the streamer hangs from, in frame units.</summary>
    public Vector2 StreamerAnchor { get; init; }

    public string Sprite(string piece) => "hero/" + Id + "/" + piece;
}
