/*
 * Tests the byte description of a VectorDrawing. Drawing builds the same five-shape picture afresh
 * on each call, and Describe turns one into bytes. The theory applies one small edit to a copy and
 * expects other bytes, while the fact expects equal bytes for a rebuilt drawing and for one whose
 * pivot alone differs.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Art;

/// <summary>A drawing's description changes with anything that changes its pixels, and only then.</summary>
public sealed class ArtDescriptionTests : EngineTest
{
    /// <summary>
    /// The edits address shapes by position, so they depend on the order in Drawing: 0 polygon, 1
    /// outlined circle, 2 line, 3 arc, 4 small circle. Reordering shapes there breaks the casts or
    /// aims an edit at the wrong shape.
    /// </summary>
    public static TheoryData<string, Action<VectorDrawing>> Changes => new()
    {
        { "a point of a polygon", d => ((PolygonShape)d.Shapes[0]).Points[1] += new Vector2(0.01f, 0) },
        { "a stop's colour", d => d.Shapes[1].Fill = Fill.Radial(new(20, 20), 10, Color.White, Color.Black.WithAlpha(0.5f)) },
        { "an outline's width", d => d.Shapes[1].Outline = new Outline(Color.Black, 2.5f) },
        { "an outline taken off", d => d.Shapes[1].Outline = null },
        { "the glow's radius", d => d.Glow = d.Glow!.Value with { Radius = 11 } },
        { "the glow taken off", d => d.Glow = null },
        { "a line's caps", d => ((LineShape)d.Shapes[2]).RoundCaps = false },
        { "an arc's sweep", d => ((ArcShape)d.Shapes[3]).EndAngle = 181 },
        { "the order of two shapes", d => (d.Shapes[0], d.Shapes[1]) = (d.Shapes[1], d.Shapes[0]) },
        { "one more shape", d => d.Add(new CircleShape { Center = new(1, 1), Radius = 1, Fill = Fill.Solid(Color.Red) }) },
        { "a circle for an ellipse of the same size", d => d.Shapes[4] = new EllipseShape { Center = new(30, 30), Radii = new(4, 4), Fill = Fill.Solid(Color.Red) } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_paints_differently_is_described_differently(string change, Action<VectorDrawing> apply)
    {
        // Each call to Drawing returns new objects, so the edit cannot reach the drawing described
        // as the baseline. The change's name serves as the failure message.
        var before = Describe(Drawing());
        var changed = Drawing();
        apply(changed);

        Assert.False(before.AsSpan().SequenceEqual(Describe(changed)), change);
    }

    [Fact]
    public void The_same_art_built_twice_or_hung_from_another_pivot_is_described_alike()
    {
        var moved = Drawing();
        moved.Pivot = new Vector2(0, 1);

        // The two drawings share no shape objects, so equal bytes mean that the description
        // depends on values, not on object identity.
        Assert.Equal(Describe(Drawing()), Describe(Drawing()));
        Assert.Equal(Describe(Drawing()), Describe(moved));
    }

    private static byte[] Describe(VectorDrawing d)
    {
        // A new ArtDescription per drawing keeps the bytes of one from being added to those of
        // another.
        var into = new ArtDescription();
        into.Add(d);
        return into.Bytes.ToArray();
    }

    private static VectorDrawing Drawing()
    {
        var d = new VectorDrawing(40, 40).WithGlow(new GlowHalo(Color.White.WithAlpha(0.4f), new(20, 20), 10));
        d.Add(new PolygonShape { Points = [new(0, 0), new(10, 0), new(5, 8)], Fill = Fill.Solid(Color.Green) });
        d.Add(new CircleShape { Center = new(20, 20), Radius = 10, Fill = Fill.Radial(new(20, 20), 10, Color.White, Color.Black), Outline = new Outline(Color.Black, 2) });
        d.Add(LineShape.Between(new(0, 40), new(40, 0), 1, Fill.Solid(Color.Blue)));
        d.Add(new ArcShape { Center = new(20, 20), InnerRadius = 12, OuterRadius = 14, StartAngle = 0, EndAngle = 180, Fill = Fill.Solid(Color.Red) });
        d.Add(new CircleShape { Center = new(30, 30), Radius = 4, Fill = Fill.Solid(Color.Red) });
        return d;
    }
}
