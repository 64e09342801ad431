/*
 * Checks the geometry that shapes report, without rendering anything: signed distance to the edge,
 * bounding boxes, and the arguments gradients refuse. The distance theory takes a shape name and a
 * point from Cases, has Make build the shape afresh, and compares the result to two decimals.
 * Distances are negative inside, zero on the edge and positive outside, so a new row in Cases
 * needs both the right sign and a matching name in Make.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Art;

public sealed class ShapeDistanceTests
{
    /// <summary>
    /// Slice rows measure to the nearest edge: (2.1, 2.1) lies 2.97 from the centre, so the inner
    /// arc at radius 2 is closest and gives 2 − 2.97 = −0.97. The backwards slice expects the same
    /// numbers, so swapping start and end angle must not select the other three quarters.
    /// </summary>
    public static TheoryData<string, float, float, float> Cases => new()
    {
        // shape, x, y, expected signed distance
        { "circle", 10, 10, -5 },
        { "circle", 15, 10, 0 },
        { "circle", 10, 20, 5 },
        { "rect", 0, 0, -1 },
        { "rect", 5, 0, 3 },
        { "rect", 5, 4, 3 * MathF.Sqrt(2) },
        { "rounded", 0, 0, -1 },
        // Near the corner the distance is to the arc, not to the sharp corner.
        { "rounded", 1.9f, 0.9f, 0.4f * MathF.Sqrt(2) - 0.5f },
        { "turned rect", 0, 1.5f, -0.5f },
        { "ellipse", 4, 0, 0 },
        { "ellipse", 0, -2, 0 },
        { "ellipse", 0, 5, 3 },
        { "ellipse", 0, 0, -2 },
        // An L-shaped polygon: the notch is outside.
        { "L", 1, 1, -1 },
        { "L", 3, 3, 1 },
        { "L", 1, 3, -1 },
        { "L", 3, 1, -1 },
        { "round line", 5, 1, 0 },
        { "round line", -1, 0, 0 },
        // Flat ends stop at the end points.
        { "flat line", -0.5f, 0, 0.5f },
        { "flat line", 5, 0.5f, 0 },
        { "flat line", 2, -0.5f, -0.5f },
        { "ring", 0, 3, -1 },
        { "ring", 0, 0, 2 },
        // Quarter slice from 0° to 90°: the upper-right quarter only.
        { "slice", 2.1f, 2.1f, -0.97f },
        { "slice", 3, -0.1f, 0.1f },
        { "slice", -0.1f, 3, 0.1f },
        { "backwards slice", 2.1f, 2.1f, -0.97f },
        { "backwards slice", 3, -0.1f, 0.1f },
    };

    /// <summary>
    /// An unknown name throws, so a misspelt row in Cases fails instead of testing some other
    /// shape.
    /// </summary>
    private static VectorShape Make(string name) => name switch
    {
        "circle" => new CircleShape { Center = new(10, 10), Radius = 5 },
        "rect" => new RectangleShape { Center = Vector2.Zero, Size = new(4, 2) },
        "rounded" => new RoundedRectangleShape { Center = Vector2.Zero, Size = new(4, 2), CornerRadius = 0.5f },
        "turned rect" => new RectangleShape { Center = Vector2.Zero, Size = new(4, 2), Rotation = 90 },
        "ellipse" => new EllipseShape { Center = Vector2.Zero, Radii = new(4, 2) },
        "L" => new PolygonShape { Points = [new(0, 0), new(4, 0), new(4, 2), new(2, 2), new(2, 4), new(0, 4)] },
        "round line" => LineShape.Between(new(0, 0), new(5, 0), 2, Fill.None),
        "flat line" => LineShape.Between(new(0, 0), new(5, 0), 2, Fill.None, roundCaps: false),
        "ring" => new ArcShape { Center = Vector2.Zero, InnerRadius = 2, OuterRadius = 4 },
        "slice" => new ArcShape { Center = Vector2.Zero, InnerRadius = 2, OuterRadius = 4, StartAngle = 0, EndAngle = 90 },
        "backwards slice" => new ArcShape { Center = Vector2.Zero, InnerRadius = 2, OuterRadius = 4, StartAngle = 90, EndAngle = 0 },
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Signed_distance_is_negative_inside_and_measures_to_the_edge(string shape, float x, float y, float expected)
        => Assert.Equal(expected, Make(shape).SignedDistance(new Vector2(x, y)), 2);

    [Fact]
    public void Bounds_hold_turned_and_stroked_shapes()
    {
        // A quarter turn swaps the sides: 4 × 2 becomes 2 wide and 4 high, so x starts at −1 and y
        // ends at 2.
        new RectangleShape { Center = Vector2.Zero, Size = new(4, 2), Rotation = 90 }.GetBounds(out var min, out var max);
        Assert.Equal(-1, min.X, 4);
        Assert.Equal(2, max.Y, 4);

        // Turned, the ellipse reaches 2 sideways and 4 upwards from (10, 0), hence 10 − 2 = 8 and
        // 0 + 4 = 4.
        new EllipseShape { Center = new(10, 0), Radii = new(4, 2), Rotation = 90 }.GetBounds(out min, out max);
        Assert.Equal(8, min.X, 4);
        Assert.Equal(4, max.Y, 4);

        // Width 2 puts the edge 1 away from the segment, and the default round caps carry that
        // past both ends, to x = −1 and x = 6.
        LineShape.Between(new(0, 0), new(5, 0), 2, Fill.None).GetBounds(out min, out max);
        Assert.Equal(new Vector2(-1, -1), min);
        Assert.Equal(new Vector2(6, 1), max);
    }

    [Fact]
    public void Gradients_need_two_stops_and_a_radius()
    {
        // One stop leaves nothing to blend towards.
        Assert.Throws<ArgumentException>(() => Fill.Linear(Vector2.Zero, Vector2.One, new GradientStop(0, Color.Red)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Fill.Radial(Vector2.Zero, 0, Color.Red, Color.Blue));
    }
}
