using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The teleport, one look per location, each in the colours of that location's accent: an outer ring that
/// turns (<see cref="TeleportLook.Ring"/>), a glowing core that turns the other way and breathes
/// (<see cref="TeleportLook.Core"/>) and a spark for its particles. All three are centred on the pivot.
/// The game picks a look by its teleport type (0 forest and cemetery, 1 city, 2 cave): <see cref="ForType"/>;
/// <see cref="ForLocation"/> gives every location its own.
/// </summary>
public static class TeleportArt
{
    public const string ForestRing = "teleport/forest/ring";
    public const string ForestCore = "teleport/forest/core";
    public const string ForestSpark = "teleport/forest/spark";
    public const string CityRing = "teleport/city/ring";
    public const string CityCore = "teleport/city/core";
    public const string CitySpark = "teleport/city/spark";
    public const string CaveRing = "teleport/cave/ring";
    public const string CaveCore = "teleport/cave/core";
    public const string CaveSpark = "teleport/cave/spark";
    public const string CemeteryRing = "teleport/cemetery/ring";
    public const string CemeteryCore = "teleport/cemetery/core";
    public const string CemeterySpark = "teleport/cemetery/spark";

    /// <summary>Suggested spin of the ring and of the core, degrees per second.</summary>
    public const float RingSpin = -90;

    public const float CoreSpin = 140;

    /// <summary>A trigger box round the centre: the hero runs into the core, not the halo.</summary>
    public static readonly ColliderBox Collider = new(80, 120, 0, 0);

    public static TeleportLook[] Looks { get; } =
    [
        new(0, ForestRing, ForestCore, ForestSpark),
        new(1, CityRing, CityCore, CitySpark),
        new(2, CaveRing, CaveCore, CaveSpark),
        new(3, CemeteryRing, CemeteryCore, CemeterySpark),
    ];

    public static TeleportLook ForLocation(int location) => Looks[location];

    public static TeleportLook ForType(int teleportType) => teleportType switch
    {
        1 => Looks[1],
        2 => Looks[2],
        _ => Looks[0],
    };

    public static void Register()
    {
        Color[] accents = [ArtPalette.ForestAccent, ArtPalette.CityAccent, ArtPalette.CaveAccent, ArtPalette.CemeteryAccent];
        for (var i = 0; i < Looks.Length; i++)
        {
            SpriteLibrary.Register(Looks[i].Ring, Ring(accents[i], i));
            SpriteLibrary.Register(Looks[i].Core, Core(accents[i]));
            SpriteLibrary.Register(Looks[i].Spark, Spark(accents[i]));
        }
    }

    private static VectorDrawing Ring(Color accent, int salt)
    {
        var s = new Sketch();
        var light = Color.Lerp(accent, Color.White, 0.55f);
        var deep = ArtPalette.Shade(accent, 0.45f);
        s.Add(Ink.Ring(0, 0, 62, 74, Ink.Radial(0, 0, 74, Ink.Stop(0.8f, deep.WithAlpha(0.9f)), Ink.Stop(1, accent))).Stroked(ArtPalette.Shade(accent, 0.75f), 3));
        // Runes round the rim: short marks that make the turning visible.
        for (var k = 0; k < 12; k++)
        {
            var a = k * 30 + 8;
            s.Add(Ink.Ring(0, 0, 65.5f, 70.5f, Ink.Solid(light), a, a + 10 + (k % 3) * 4));
        }
        // Spiral arms winding in to the middle.
        for (var arm = 0; arm < 5; arm++)
        {
            var pts = new List<Vector2>();
            for (var i = 0; i <= 24; i++)
            {
                var t = i / 24f;
                var r = 60 - t * 38;
                var a = (arm * 72 + t * 160 + ArtNoise.Range(arm, 900 + salt, -6, 6)) * MathF.PI / 180;
                pts.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
            }
            s.Add(Ink.Line(6, Ink.Solid(accent.WithAlpha(0.75f)), pts.ToArray()));
            s.Add(Ink.Line(2.5f, Ink.Solid(light.WithAlpha(0.9f)), pts.ToArray()));
        }
        return s.Build(0, 0);
    }

    private static VectorDrawing Core(Color accent)
    {
        var s = new Sketch().Glow(accent.WithAlpha(0.55f), 0, 0, 90);
        s.Add(Ink.Circle(0, 0, 60, Ink.Radial(0, 0, 60,
            Ink.Stop(0, Color.White.WithAlpha(0.95f)), Ink.Stop(0.25f, Color.Lerp(accent, Color.White, 0.6f)), Ink.Stop(0.7f, accent.WithAlpha(0.75f)),
            Ink.Stop(1, accent.WithAlpha(0)))));
        for (var k = 0; k < 3; k++)
        {
            var a = k * 120;
            s.Add(Ink.Ring(0, 0, 18 + k * 5, 22 + k * 5, Ink.Solid(Color.White.WithAlpha(0.6f)), a, a + 80));
        }
        return s.Build(0, 0);
    }

    private static VectorDrawing Spark(Color accent)
    {
        var d = new VectorDrawing(24, 24) { Pivot = new Vector2(0.5f, 0.5f) };
        d.Glow = new GlowHalo(accent.WithAlpha(0.8f), new Vector2(12, 12), 12);
        d.Add(Ink.Star(12, 12, 9, 2, 4, Ink.Solid(Color.Lerp(accent, Color.White, 0.7f)), 90));
        return d;
    }
}
