/*
 * Holds the art catalogues, the sprite library and the game's numbering to one another. Reflection
 * gathers the sprite names declared in the four catalogue classes, and these must match the
 * library's names exactly. Further tests follow the references from locations, obstacles, bonuses
 * and teleports into the library, and paint each drawing to see that something shows. The last two
 * pin the indices by which obstacles, locations and teleport looks are fetched.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Glimmock.Engine;
using Glimmock.Game.World;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Tests.World.Art;

public partial class CatalogueTests : WorldArtTest
{
    /// <summary>
    /// A catalogue class left out of this list makes the library test fail, because its registered
    /// names would have no declared counterpart.
    /// </summary>
    private static readonly Type[] catalogues = [typeof(LocationArt), typeof(ObstacleArt), typeof(BonusArt), typeof(TeleportArt)];

    /// <summary>
    /// A name needs a known root and at least one further part in lower-case letters, digits or
    /// underscores. "world/" and "world/a//b" both fail, as neither may have an empty part.
    /// </summary>
    [GeneratedRegex("^(world|obstacle|bonus|teleport)/[a-z0-9_]+(/[a-z0-9_]+)*$")]
    private static partial Regex NamePattern();

    /// <summary>
    /// Constants are read by their raw value and string arrays through the static field; fields of
    /// other types are passed over. The result can hold repeats, because an array may list names
    /// that are also constants.
    /// </summary>
    private static List<string> CatalogueNames()
    {
        var names = new List<string>();
        foreach (var t in catalogues)
        {
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (f.IsLiteral && f.FieldType == typeof(string))
                    names.Add((string)f.GetRawConstantValue()!);
                else if (f.FieldType == typeof(string[]))
                    names.AddRange((string[])f.GetValue(null)!);
            }
        }
        return names;
    }

    [Fact]
    public void The_library_holds_exactly_the_catalogue_names_each_once_and_well_formed()
    {
        // Uniqueness is checked on the constants alone, since the arrays may repeat them. The
        // library is then compared with the distinct names, both sorted the same way, so a
        // missing, extra or doubly listed name fails.
        var constants = CatalogueNames();
        var distinct = constants.Distinct().ToList();
        // The frame lists repeat the slow-down and special constants; nothing else may share a name.
        var consts = catalogues.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(consts.Count, consts.Distinct().Count());

        Assert.All(distinct, n => Assert.Matches(NamePattern(), n));
        Assert.Equal(distinct.OrderBy(n => n, StringComparer.Ordinal), SpriteLibrary.Names.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Every_sprite_the_data_refers_to_is_registered()
    {
        // Names are collected first and looked up at the end, with the name as the failure
        // message, so a broken reference can be identified.
        var referred = new List<string>();
        foreach (var loc in LocationArt.All)
        {
            referred.AddRange(loc.Layers.Select(l => l.Sprite));
            referred.AddRange(loc.Drifts.Select(l => l.Sprite));
            referred.AddRange(loc.Details.Select(d => d.Sprite));
        }
        foreach (var o in ObstacleArt.All)
        {
            referred.AddRange(o.Parts.Select(p => p.Sprite));
            referred.AddRange(o.Parts.Where(p => p.AltSprite != null).Select(p => p.AltSprite!));
            // A collider part is optional, but when given it must be the sprite of one of the same
            // obstacle's own parts.
            if (o.ColliderPart != null)
                Assert.Contains(o.ColliderPart, o.Parts.Select(p => p.Sprite));
        }
        referred.AddRange(BonusArt.All.Select(b => b.Sprite));
        referred.AddRange(TeleportArt.Looks.SelectMany(l => new[] { l.Ring, l.Core, l.Spark }));
        Assert.All(referred, n => Assert.True(SpriteLibrary.Contains(n), n));
    }

    [Fact]
    public void Every_drawing_paints_something_visible()
    {
        // Failures are gathered rather than asserted one at a time, so a single run reports all
        // faulty drawings.
        var failures = new List<string>();
        foreach (var name in SpriteLibrary.Names)
        {
            var d = SpriteLibrary.Get(name);
            // The pivot is a fraction of the size, from 0 to 1 on both axes. A drawing that fails
            // here is not painted, because its pixel count would mean nothing.
            if (!(d.Width > 0 && d.Height > 0) || d.Pivot.X < 0 || d.Pivot.X > 1 || d.Pivot.Y < 0 || d.Pivot.Y > 1)
            {
                failures.Add($"{name}: size {d.Size}, pivot {d.Pivot}");
                continue;
            }
            var (px, w, h) = Paint(d, 256);
            // The bar is one percent of the pixels, rounded down, plus one: a 256 × 128 painting
            // needs 327 + 1 = 328. The extra one keeps the bar above zero for paintings under 100
            // pixels.
            var seen = 0;
            // Each pixel takes four values, and the loop reads the fourth, its opacity.
            for (var i = 3; i < px.Length; i += 4)
            {
                if (px[i] >= 24)
                    seen++;
            }
            // Fog and glints are faint by design, but every drawing must show on a good part of itself.
            if (seen < w * h / 100 + 1)
                failures.Add($"{name}: only {seen} of {w * h} pixels show");
        }
        Assert.Empty(failures);
    }

    [Theory]
    // The obstacle numbering the director hands out, and the names it gives the created objects.
    [InlineData(ObstacleKind.Saw, 0, "saw")]
    [InlineData(ObstacleKind.Spike, 1, "spike")]
    [InlineData(ObstacleKind.Stalactite, 2, "stalactite")]
    [InlineData(ObstacleKind.Bee, 3, "bee")]
    [InlineData(ObstacleKind.Crow, 4, "crow")]
    [InlineData(ObstacleKind.Bat, 5, "bat")]
    [InlineData(ObstacleKind.Spider, 6, "spider")]
    [InlineData(ObstacleKind.Stone, 7, "stone")]
    [InlineData(ObstacleKind.Pipe, 8, "pipe")]
    [InlineData(ObstacleKind.Mine, 9, "mine")]
    [InlineData(ObstacleKind.Dog, 10, "dog")]
    [InlineData(ObstacleKind.Ghost, 11, "ghost")]
    [InlineData(ObstacleKind.Hand, 12, "hand")]
    [InlineData(ObstacleKind.Boar, 13, "boar")]
    [InlineData(ObstacleKind.Zombie, 14, "zombie")]
    [InlineData(ObstacleKind.BoarWalking, 15, "boar_walking")]
    [InlineData(ObstacleKind.Special1, 16, "special_obstacle")]
    [InlineData(ObstacleKind.Special2, 17, "special_obstacle")]
    public void Obstacles_keep_the_game_numbering(ObstacleKind kind, int index, string objectName)
    {
        // Indices 0 to 17 make 18 entries, so adding an obstacle means changing this count and
        // adding a row above. The two specials share one object name, so that name alone does not
        // tell the kind.
        Assert.Equal(18, ObstacleArt.All.Length);
        Assert.Equal(index, (int)kind);
        var info = ObstacleArt.ForIndex(index);
        Assert.Equal(kind, info.Kind);
        Assert.Equal(objectName, info.ObjectName);
        // The sprite prefix comes from Key, which need not equal the object name.
        Assert.All(info.Parts, p => Assert.StartsWith($"obstacle/{info.Key}/", p.Sprite));
    }

    [Fact]
    public void Locations_and_teleport_looks_follow_the_game_order()
    {
        Assert.Equal(["forest", "city", "cave", "cemetery"], LocationArt.All.Select(l => l.Key));
        // Entry i must carry i as its own Location, so reordering either table without renumbering
        // fails here.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i, LocationArt.ForLocation(i).Location);
            Assert.Equal(i, TeleportArt.ForLocation(i).Location);
            Assert.All(LocationArt.ForLocation(i).Layers, l => Assert.StartsWith($"world/{LocationArt.ForLocation(i).Key}/", l.Sprite));
        }
        // The game's three teleport types: 0 forest and cemetery, 1 city, 2 cave.
        Assert.Equal(TeleportArt.ForestRing, TeleportArt.ForType(0).Ring);
        // Types and locations are numbered apart: location 3 has a look of its own, while type 0
        // gives the forest ring for the cemetery too.
        Assert.Equal(TeleportArt.CityRing, TeleportArt.ForType(1).Ring);
        Assert.Equal(TeleportArt.CaveRing, TeleportArt.ForType(2).Ring);
    }
}
