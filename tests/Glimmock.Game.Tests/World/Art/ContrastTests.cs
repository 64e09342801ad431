using System.Numerics;
using Glimmock.Game.World;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Tests.World.Art;

/// <summary>Hazards outshine their location's scenery: anything that can kill stands out, nothing in the backdrop does more.</summary>
public class ContrastTests : WorldArtTest
{
    /// <summary>What the text of a screen needs to be read with ease; a hazard seen at speed needs no less.</summary>
    private const float Readable = 4.5f;

    public static TheoryData<int, ObstacleKind[]> Locations() => new()
    {
        // The obstacles each location's director may draw, seasonal ones included.
        { 0, [ObstacleKind.Saw, ObstacleKind.Spike, ObstacleKind.Stalactite, ObstacleKind.Bee, ObstacleKind.Crow, ObstacleKind.Spider, ObstacleKind.Boar, ObstacleKind.Special1, ObstacleKind.Special2] },
        { 1, [ObstacleKind.Crow, ObstacleKind.Pipe, ObstacleKind.Mine, ObstacleKind.Dog] },
        { 2, [ObstacleKind.Stalactite, ObstacleKind.Bat, ObstacleKind.Spider, ObstacleKind.Stone, ObstacleKind.Spike, ObstacleKind.Bee] },
        { 3, [ObstacleKind.Ghost, ObstacleKind.Hand, ObstacleKind.Boar, ObstacleKind.Zombie, ObstacleKind.BoarWalking] },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void Every_hazard_stands_out_of_its_location_and_no_decoration_stands_out_more(int location, ObstacleKind[] hazards)
    {
        var look = LocationArt.ForLocation(location);
        var backdrop = Contrast.Backdrop(look);
        var figures = new Dictionary<string, float>();
        foreach (var kind in hazards)
        {
            var art = ObstacleArt.ForIndex((int)kind);
            figures[art.Key] = Contrast.Edge(Contrast.Compose(art.Parts.Select(p => (p.Sprite, p.Offset)).ToList()), backdrop);
        }
        var weakest = figures.MinBy(f => f.Value);
        Assert.True(weakest.Value >= Readable, $"{look.Key}: the {weakest.Key} stands out only {weakest.Value:0.00} against {backdrop}");

        // The small lights and the drifting pieces of the scenery: even their most striking part stays below the
        // outline of the hazard that shows least.
        var decorations = look.Details.Select(d => d.Sprite).Concat(look.Drifts.Select(d => d.Sprite));
        var failures = new List<string>();
        foreach (var sprite in decorations)
        {
            var picture = Contrast.Compose([(sprite, Vector2.Zero)]);
            var figure = MathF.Max(Contrast.Edge(picture, backdrop), Contrast.Peak(picture, backdrop));
            if (!(figure < weakest.Value))
                failures.Add($"{sprite} stands out {figure:0.00}");
        }
        Assert.True(failures.Count == 0, $"{look.Key}, more than the {weakest.Key} ({weakest.Value:0.00}): {string.Join(", ", failures)}");
    }
}
