using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Hero;

/// <summary>What is the hero's own in the way it is painted: its ink and the round shading of its bodies.</summary>
internal static class HeroPaint
{
    /// <summary>The ink of the hero's outlines (and of its smile).</summary>
    public static readonly Color Outline = Color.FromHex("#170f1c");

    public static T Inked<T>(this T shape, float width = 3) where T : VectorShape => shape.Stroked(Outline, width);

    /// <summary>The round shading every body gets: lit from the top left, like the lamp of a friend behind.</summary>
    public static Fill Ball(Vector2 center, float radius, Color light, Color dark)
        => Ink.Radial(center + new Vector2(-radius * 0.35f, radius * 0.4f), radius * 1.45f, light, dark);
}
