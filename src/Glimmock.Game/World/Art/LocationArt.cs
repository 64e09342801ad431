/*
 * Ties together the sprite names, the suggested movement and the registration of the four
 * locations' scenery. The constants are the link: art classes register drawings under them, and
 * the LocationScenery records refer to the same names. The records are built by static
 * initialisers, which read the slot arrays of the art classes, while Register fills SpriteLibrary
 * separately. Callers pick a location through All or ForLocation, so the array order is the
 * location number.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The sceneries of the four locations. Every tiling layer is one ground segment wide and repeats without a
/// seam; the floor's surface is drawn for world y −<see cref="SurfaceY"/> and the ceiling's for +.
/// <para>Sky, far and near layers: 2048 × 900, pivot in the middle, placed at world y 0. Floor: 2048 × 380,
/// pivot on its surface (50 units below the top edge: grass and roots stick out above it). Ceiling: the same,
/// mirrored, pivot on its surface 50 units above the bottom edge.</para>
/// </summary>
public static class LocationArt
{
    public const float SegmentWidth = 2048;

    /// <summary>Half the height between floor and ceiling: the surfaces are at world y −110 and +110.</summary>
    public const float SurfaceY = 110;

    /// <summary>
    /// The moon is registered here, not by a location's art class, and none of the four sceneries
    /// lists it, so whoever shows it must ask for it by this name.
    /// </summary>
    public const string Moon = "world/moon";

    /// <summary>
    /// Being constants, these names are copied into the code that uses them. ForestArt can
    /// therefore use them without starting this class's static initialiser, which itself reads
    /// ForestArt's slots.
    /// </summary>
    public const string ForestSky = "world/forest/sky";
    public const string ForestFar = "world/forest/far";
    public const string ForestNear = "world/forest/near";
    public const string ForestFloor = "world/forest/floor";
    public const string ForestCeiling = "world/forest/ceiling";
    public const string ForestCloud0 = "world/forest/cloud_0";
    public const string ForestCloud1 = "world/forest/cloud_1";
    public const string ForestCloud2 = "world/forest/cloud_2";
    public const string ForestFirefly = "world/forest/firefly";

    public const string CitySky = "world/city/sky";
    public const string CityFar = "world/city/far";
    public const string CityNear = "world/city/near";
    public const string CityFloor = "world/city/floor";
    public const string CityCeiling = "world/city/ceiling";
    public const string CityCloud0 = "world/city/cloud_0";
    public const string CityCloud1 = "world/city/cloud_1";
    public const string CityWindow = "world/city/window";
    public const string CityWindowWide = "world/city/window_wide";
    public const string CityNeon = "world/city/neon";

    public const string CaveSky = "world/cave/sky";
    public const string CaveFar = "world/cave/far";
    public const string CaveNear = "world/cave/near";
    public const string CaveFloor = "world/cave/floor";
    public const string CaveCeiling = "world/cave/ceiling";
    public const string CaveBats0 = "world/cave/bats_0";
    public const string CaveBats1 = "world/cave/bats_1";
    public const string CaveCrystal = "world/cave/crystal";
    public const string CaveCrystalSmall = "world/cave/crystal_small";

    public const string CemeterySky = "world/cemetery/sky";
    public const string CemeteryFar = "world/cemetery/far";
    public const string CemeteryNear = "world/cemetery/near";
    public const string CemeteryFloor = "world/cemetery/floor";
    public const string CemeteryCeiling = "world/cemetery/ceiling";
    public const string CemeteryFog = "world/cemetery/fog";
    public const string CemeteryFogWisp0 = "world/cemetery/fog_wisp_0";
    public const string CemeteryFogWisp1 = "world/cemetery/fog_wisp_1";
    public const string CemeteryEyes = "world/cemetery/eyes";
    public const string CemeteryWisp = "world/cemetery/wisp";

    // Suggested shares of the run speed for the movers (the ground runs at 5).
    private const float FarShare = 0.8f;
    /// <summary>
    /// Depth comes from the ratio to the ground: at a run speed of 10 the floor moves at 50, this
    /// layer at 22 and the far one at 8.
    /// </summary>
    private const float NearShare = 2.2f;

    /// <summary>
    /// The sky's share of 0 holds it still, and floor and ceiling must keep the same share or the
    /// corridor would slide apart. The first argument must match the scenery's position in All.
    /// </summary>
    public static LocationScenery Forest { get; } = new(
        0, "forest",
        new LayerArt(ForestSky, 0, 0, Tiles: true),
        new LayerArt(ForestFar, 0, FarShare),
        new LayerArt(ForestNear, 0, NearShare),
        new LayerArt(ForestFloor, -SurfaceY, 5),
        new LayerArt(ForestCeiling, SurfaceY, 5),
        [Drift(ForestCloud0, 70), Drift(ForestCloud1, 40), Drift(ForestCloud2, 90)],
        [new DetailArt(ForestFirefly, ForestArt.FireflySlots, PartMotion.Blink)]);

    /// <summary>
    /// Each kind of light pairs its sprite with its own slot array, since a slot fits the window or
    /// sign drawn there; swapping arrays would put wide panes in narrow windows.
    /// </summary>
    public static LocationScenery City { get; } = new(
        1, "city",
        new LayerArt(CitySky, 0, 0),
        new LayerArt(CityFar, 0, FarShare),
        new LayerArt(CityNear, 0, NearShare),
        new LayerArt(CityFloor, -SurfaceY, 5),
        new LayerArt(CityCeiling, SurfaceY, 5),
        [Drift(CityCloud0, 80), Drift(CityCloud1, 50)],
        [
            new DetailArt(CityWindow, CityArt.WindowSlots, PartMotion.Blink),
            new DetailArt(CityWindowWide, CityArt.WideWindowSlots, PartMotion.Blink),
            new DetailArt(CityNeon, CityArt.NeonSlots, PartMotion.Blink),
        ]);

    /// <summary>
    /// The bats override the default drift of 12 with 30 and 45. At a run speed of 10 the first
    /// flock moves at 0.3 × 10 + 30 = 33, so it keeps most of its pace when the run stops.
    /// </summary>
    public static LocationScenery Cave { get; } = new(
        2, "cave",
        new LayerArt(CaveSky, 0, 0),
        new LayerArt(CaveFar, 0, FarShare),
        new LayerArt(CaveNear, 0, NearShare),
        new LayerArt(CaveFloor, -SurfaceY, 5),
        new LayerArt(CaveCeiling, SurfaceY, 5),
        [Drift(CaveBats0, 40, 30), Drift(CaveBats1, 10, 45)],
        [
            new DetailArt(CaveCrystal, CaveArt.CrystalSlots, PartMotion.Pulse),
            new DetailArt(CaveCrystalSmall, CaveArt.SmallCrystalSlots, PartMotion.Pulse),
        ]);

    /// <summary>
    /// The fog bank is written out in full because Drift makes pieces that do not tile, and the fog
    /// must repeat across the view. It lies at -70, 40 units above the floor's surface.
    /// </summary>
    public static LocationScenery Cemetery { get; } = new(
        3, "cemetery",
        new LayerArt(CemeterySky, 0, 0),
        new LayerArt(CemeteryFar, 0, FarShare),
        new LayerArt(CemeteryNear, 0, NearShare),
        new LayerArt(CemeteryFloor, -SurfaceY, 5),
        new LayerArt(CemeteryCeiling, SurfaceY, 5),
        [new LayerArt(CemeteryFog, -70, 0.3f, Tiles: true, DriftSpeed: 8), Drift(CemeteryFogWisp0, -40), Drift(CemeteryFogWisp1, 10)],
        [
            new DetailArt(CemeteryEyes, CemeteryArt.EyeSlots, PartMotion.Blink),
            new DetailArt(CemeteryWisp, CemeteryArt.WispSlots, PartMotion.Pulse),
        ]);

    /// <summary>
    /// Builds a new array on each read, though the records inside are shared. The order must follow
    /// the location numbers, because ForLocation indexes straight into it and throws for a number
    /// outside 0 to 3.
    /// </summary>
    public static LocationScenery[] All => [Forest, City, Cave, Cemetery];

    /// <summary>
    /// A single, non-repeating piece. It takes 0.3 of the run speed, less than the far layer's 0.8,
    /// so it seems further away, plus its own speed.
    /// </summary>
    private static LayerArt Drift(string sprite, float y, float speed = 12) => new(sprite, y, 0.3f, Tiles: false, DriftSpeed: speed);

    /// <summary>The scenery of a location by its number (0 forest, 1 city, 2 cave, 3 cemetery).</summary>
    public static LocationScenery ForLocation(int location) => All[location];

    /// <summary>
    /// Stores pictures only and does not touch the scenery records, which hold names. A new
    /// location needs its art class called here as well as an entry in All.
    /// </summary>
    public static void Register()
    {
        SpriteLibrary.Register(Moon, MoonDrawing());
        ForestArt.Register();
        CityArt.Register();
        CaveArt.Register();
        CemeteryArt.Register();
    }

    private static VectorDrawing MoonDrawing()
    {
        var d = new VectorDrawing(180, 180) { Pivot = new Vector2(0.5f, 0.5f) };
        // The halo's radius of 90 reaches exactly to the edges of the 180-unit canvas; a larger
        // one would not fit.
        d.Glow = new GlowHalo(ArtPalette.Warm.WithAlpha(0.28f), new Vector2(90, 90), 90);
        // The gradient's centre is 10 left of and 10 above the disc's, so the light seems to come
        // from the upper left. The far rim lies about 50 from it, past the radius of 44, and takes
        // the darker colour.
        d.Add(Ink.Circle(90, 90, 36, Ink.Radial(80, 100, 44, Ink.Hex("#fff6d8"), Ink.Hex("#d9cfa8"))));
        // The three spots lie wholly inside the disc of radius 36; the furthest reaches about 25
        // from the centre.
        d.Add(Ink.Circle(78, 98, 7, Ink.Solid(Ink.Hex("#cfc49c").WithAlpha(0.7f))));
        d.Add(Ink.Circle(101, 80, 10, Ink.Solid(Ink.Hex("#cfc49c").WithAlpha(0.6f))));
        d.Add(Ink.Circle(99, 105, 4, Ink.Solid(Ink.Hex("#cfc49c").WithAlpha(0.6f))));
        return d;
    }
}
