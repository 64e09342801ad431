using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The night palettes of the four locations and the colours every location shares: the headlight's warm
/// white, coin gold, shield blue and the red that marks danger.
/// </summary>
public static class ArtPalette
{
    public static readonly Color Warm = Color.FromHex("#fff2c0");
    public static readonly Color Coin = Color.FromHex("#ffcc33");
    public static readonly Color Shield = Color.FromHex("#7fd8ff");
    public static readonly Color Danger = Color.FromHex("#ff4d4d");
    public static readonly Color Ink = Color.FromHex("#07060b");

    /// <summary>
    /// The rim of light round every hazard: the headlight's warm white with a touch of danger red, bright
    /// against each location's night so that anything that can kill outshines the scenery.
    /// </summary>
    public static readonly Color HazardRim = Color.Lerp(Warm, Danger, 0.3f);

    public static readonly Color ForestSky = Color.FromHex("#0b1026");
    public static readonly Color ForestFar = Color.FromHex("#14233d");
    public static readonly Color ForestNear = Color.FromHex("#1d3b2a");
    public static readonly Color ForestGround = Color.FromHex("#2b2a1f");
    public static readonly Color ForestAccent = Color.FromHex("#9be15d");

    public static readonly Color CitySky = Color.FromHex("#0d0b1f");
    public static readonly Color CityFar = Color.FromHex("#1c1a3a");
    public static readonly Color CityNear = Color.FromHex("#2a2850");
    public static readonly Color CityWindow = Color.FromHex("#ffd36b");
    public static readonly Color CityGround = Color.FromHex("#3a3a46");
    public static readonly Color CityAccent = Color.FromHex("#ff5f7e");

    public static readonly Color CaveSky = Color.FromHex("#07070d");
    public static readonly Color CaveFar = Color.FromHex("#1a1420");
    public static readonly Color CaveNear = Color.FromHex("#2b2030");
    public static readonly Color CaveGround = Color.FromHex("#3b2f2a");
    public static readonly Color CaveAccent = Color.FromHex("#6fd6ff");

    public static readonly Color CemeterySky = Color.FromHex("#0a0d14");
    public static readonly Color CemeteryFar = Color.FromHex("#1b2130");
    public static readonly Color CemeteryNear = Color.FromHex("#262b36");
    public static readonly Color CemeteryGround = Color.FromHex("#2d2f2a");
    public static readonly Color CemeteryAccent = Color.FromHex("#b6ff9c");

    /// <summary>A colour moved towards black (t &gt; 0) or, with a negative t, towards the warm light.</summary>
    public static Color Shade(Color c, float t)
        => t >= 0 ? Color.Lerp(c, Color.Black.WithAlpha(c.A), t) : Color.Lerp(c, Warm.WithAlpha(c.A), -t);
}
