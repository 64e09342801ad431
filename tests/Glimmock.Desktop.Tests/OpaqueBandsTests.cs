/*
 * Exercises `OpaqueBands`: `Begin` sets the viewport, `Add` takes one rectangle's four corners,
 * and `Open` gives the rows left between the closed bands.
 */
using System.Numerics;

namespace Glimmock.Desktop.Tests;

/// <summary>The rows along a camera's top and bottom that opaque rectangles cover from side to side.</summary>
public class OpaqueBandsTests
{
    // A 100 × 100 viewport at 0,0; rectangles as left, top, right, bottom in window pixels.
    public static TheoryData<string, float[][], float, float> Cases => new()
    {
        { "nothing", [], 0, 100 },
        { "a ceiling and a floor strip", [[-10, 0, 110, 30], [-10, 70, 110, 100]], 30, 70 },
        { "a floor of two tiles side by side", [[0, 80, 60, 100], [60, 75, 100, 100]], 0, 80 },
        { "two tiles that leave a gap", [[0, 80, 59, 100], [60, 80, 100, 100]], 0, 100 },
        { "a strip short of one side", [[1, 0, 100, 30]], 0, 100 },
        { "stacked strips", [[0, 0, 100, 10], [0, 10, 100, 25], [0, 20, 100, 30]], 30, 100 },
        { "the sky over everything", [[-500, -500, 500, 500]], 100, 100 },
        { "a strip in the middle only", [[0, 40, 100, 60]], 0, 100 },
    };

    /// <summary>
    /// Tiles count together: with tops at 80 and 75, only rows from 80 down are covered across the
    /// full width, so the open part ends at 80.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_rows_covered_side_to_side_from_an_edge_are_closed(string what, float[][] rects, float top, float bottom)
    {
        var bands = new OpaqueBands();
        bands.Begin(0, 0, 100, 100);
        foreach (var r in rects)
            bands.Add([new(r[0], r[3]), new(r[2], r[3]), new(r[2], r[1]), new(r[0], r[1])]);

        var open = bands.Open();

        // When nothing is left open, any empty range passes, because where its ends meet does not
        // matter.
        Assert.True(open.Top >= open.Bottom ? top >= bottom : (open.Top, open.Bottom) == (top, bottom), $"{what}: open {open}, wanted {top}..{bottom}");
    }

    [Fact]
    public void A_turned_rectangle_hides_nothing()
    {
        var bands = new OpaqueBands();
        bands.Begin(0, 0, 100, 100);
        var c = new Vector2(50, 85);
        // The corners are (-30,105), (130,95), (130,65) and (-30,75). Their bounding box would
        // close everything below row 65, yet the slanted edges must leave 0 to 100 open.
        Vector2[] corners = [c + new Vector2(-80, 20), c + new Vector2(80, 10), c + new Vector2(80, -20), c + new Vector2(-80, -10)];

        bands.Add(corners);

        Assert.Equal((0f, 100f), bands.Open());
    }
}
