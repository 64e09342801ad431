/*
 * Renders small drawings to RGBA bytes and checks chosen pixels against values worked out by hand.
 * Most tests build a drawing, often with Square from RasterTestKit, pass it to
 * VectorRasterizer.Render and read pixels back with Pixel or AssertPixel. Drawing coordinates have
 * y going up while pixel rows count down from the top, and colours are sampled at pixel centres,
 * so expected values carry half-pixel offsets. The last test instead times RenderMany on a batch
 * made by BusyDrawing.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;
using static Glimmock.Engine.Tests.Art.RasterTestKit;

namespace Glimmock.Engine.Tests.Art;

public sealed class VectorRasterizerTests : EngineTest
{
    /// <summary>
    /// In bytes this is (255, 204, 51), the numbers the pixel checks below expect.
    /// </summary>
    private static readonly Color Coin = Color.FromHex("#ffcc33");

    private readonly ITestOutputHelper output;

    public VectorRasterizerTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Solid_circle_fills_its_centre_and_leaves_the_corners_clear()
    {
        // Rendering 32 units to 64 pixels doubles everything, so the circle has a radius of 28
        // pixels around (32, 32). Pixel (32, 3) has its centre about 28.5 away, just outside,
        // which makes it a fully clear pixel right beside the edge.
        var d = Square(32, new CircleShape { Center = new(16, 16), Radius = 14, Fill = Fill.Solid(Coin) });
        var px = VectorRasterizer.Render(d, 64, 64);

        Assert.Equal(64 * 64 * 4, px.Length);
        AssertPixel(px, 64, 32, 32, 255, 204, 51, 255, tolerance: 0);
        Assert.Equal(0, Pixel(px, 64, 0, 0).A);
        Assert.Equal(0, Pixel(px, 64, 63, 63).A);
        // Fully transparent pixels beside the edge carry the edge colour, so filtering shows no dark fringe.
        var rim = Pixel(px, 64, 32, 3);
        Assert.Equal(0, rim.A);
        Assert.Equal((255, 204, 51), (rim.R, rim.G, rim.B));
    }

    [Fact]
    public void First_row_is_the_top_of_the_picture()
    {
        // A bar across the upper quarter of a drawing whose y goes up.
        var d = new VectorDrawing(10, 20).Add(RectangleShape.FromCorner(0, 15, 10, 5, Fill.Solid(Color.Red)));
        // At one pixel per unit, y from 15 to 20 lands in rows 0 to 4. Were the rows written
        // bottom up, the bar would show in rows 15 to 19 instead.
        var px = VectorRasterizer.Render(d, 10, 20);
        AssertPixel(px, 10, 5, 0, 255, 0, 0, 255);
        AssertPixel(px, 10, 5, 4, 255, 0, 0, 255);
        Assert.Equal(0, Pixel(px, 10, 5, 6).A);
        Assert.Equal(0, Pixel(px, 10, 5, 19).A);
    }

    [Fact]
    public void Edges_are_anti_aliased_with_a_smooth_ramp()
    {
        // The fractional radius puts the left edge at about x = 32 − 20.3 = 11.7, inside pixel 11,
        // so that pixel must be partly covered.
        var d = Square(64, new CircleShape { Center = new(32, 32), Radius = 20.3f, Fill = Fill.Solid(Color.White) });
        var px = VectorRasterizer.Render(d, 64, 64);

        var partial = 0;
        for (var i = 3; i < px.Length; i += 4)
        {
            if (px[i] is > 0 and < 255)
                partial++;
        }
        Assert.True(partial > 40, $"only {partial} partly covered pixels around the rim");

        // Along the row through the centre, alpha rises from nothing to full over about one pixel.
        var edge = new List<int>();
        for (var x = 8; x < 16; x++)
            edge.Add(Pixel(px, 64, x, 32).A);
        // Sorting changes nothing only if alpha never falls from one pixel to the next.
        Assert.Equal(edge.OrderBy(a => a), edge);
        Assert.Contains(edge, a => a is > 40 and < 215);
        Assert.Equal(0, edge[0]);
        Assert.Equal(255, edge[^1]);
    }

    [Fact]
    public void Linear_gradient_runs_from_its_first_colour_to_its_last()
    {
        var fill = Fill.Linear(new Vector2(0, 0), new Vector2(100, 0), Color.Red, Color.Blue);
        var d = new VectorDrawing(100, 10).Add(RectangleShape.FromCorner(0, 0, 100, 10, fill));
        var px = VectorRasterizer.Render(d, 100, 10);

        // Pixel 0 is sampled at x = 0.5, which is 0.005 of the way along: red is 0.995 × 255 ≈ 254
        // and blue about 1. Pixel 49 sits at 0.495, giving 129 red and 126 blue.
        AssertPixel(px, 100, 0, 5, 254, 0, 1, 255);
        AssertPixel(px, 100, 99, 5, 1, 0, 254, 255);
        AssertPixel(px, 100, 49, 5, 129, 0, 126, 255, tolerance: 2);
    }

    [Fact]
    public void Gradient_with_three_stops_passes_through_the_middle_one_and_holds_beyond_the_ends()
    {
        // The stops are passed out of order on purpose: the result must follow their offsets, not
        // their position in the argument list.
        var fill = Fill.Linear(new Vector2(25, 0), new Vector2(75, 0),
            new GradientStop(1, Color.Blue), new GradientStop(0, Color.Red), new GradientStop(0.5f, Color.Green));
        var d = new VectorDrawing(100, 10).Add(RectangleShape.FromCorner(0, 0, 100, 10, fill));
        var px = VectorRasterizer.Render(d, 100, 10);

        AssertPixel(px, 100, 10, 5, 255, 0, 0, 255);
        // The centre of pixel 50 is at (50.5 − 25) / 50 = 0.51, just past the green stop. That is
        // 0.02 of the way from green to blue, hence 250 and 5.
        AssertPixel(px, 100, 50, 5, 0, 250, 5, 255, tolerance: 6);
        AssertPixel(px, 100, 90, 5, 0, 0, 255, 255);
    }

    [Fact]
    public void Radial_gradient_goes_from_the_centre_colour_to_the_rim_colour()
    {
        var fill = Fill.Radial(new Vector2(32, 32), 32, Color.White, Color.Black.WithAlpha(0));
        var d = Square(64, new RectangleShape { Center = new(32, 32), Size = new(64, 64), Fill = fill });
        var px = VectorRasterizer.Render(d, 64, 64);

        // The sample is about 0.7 units off the exact centre, so the fade has already begun; the
        // wider tolerance allows for it.
        AssertPixel(px, 64, 32, 32, 255, 255, 255, 254, tolerance: 8);
        Assert.Equal(0, Pixel(px, 64, 0, 0).A);
        // This pixel's centre is about 16.5 of 32 units out, so roughly 0.48 × 255 ≈ 124 of the
        // alpha is left.
        Assert.InRange(Pixel(px, 64, 48, 32).A, 110, 145);
    }

    [Fact]
    public void Outline_paints_a_ring_and_leaves_an_unfilled_middle_clear()
    {
        // The outline straddles the edge: width 4 on radius 20 covers distances 18 to 22. Pixels
        // 12 and 51 are about 19.5 from the centre, inside the ring, while pixel 8 at 23.5 and
        // pixel 17 at 14.5 miss it on either side.
        var d = Square(64, new CircleShape { Center = new(32, 32), Radius = 20, Outline = new Outline(Color.Green, 4) });
        var px = VectorRasterizer.Render(d, 64, 64);

        Assert.Equal(0, Pixel(px, 64, 32, 32).A);
        AssertPixel(px, 64, 12, 32, 0, 255, 0, 255);
        AssertPixel(px, 64, 51, 32, 0, 255, 0, 255);
        Assert.Equal(0, Pixel(px, 64, 8, 32).A);
        Assert.Equal(0, Pixel(px, 64, 17, 32).A);
    }

    [Fact]
    public void Outline_sits_over_the_fill()
    {
        var d = Square(64, new CircleShape
        {
            Center = new(32, 32),
            Radius = 20,
            Fill = Fill.Solid(Color.Red),
            Outline = new Outline(Color.White, 4),
        });
        var px = VectorRasterizer.Render(d, 64, 64);
        AssertPixel(px, 64, 32, 32, 255, 0, 0, 255);
        // About 19.5 from the centre, this pixel belongs to both the fill and the outline, so
        // white shows that the outline is painted last.
        AssertPixel(px, 64, 12, 32, 255, 255, 255, 255);
    }

    [Fact]
    public void Later_shapes_composite_over_earlier_ones()
    {
        var d = Square(10,
            RectangleShape.FromCorner(0, 0, 10, 10, Fill.Solid(Color.Red)),
            RectangleShape.FromCorner(5, 0, 5, 10, Fill.Solid(Color.Blue.WithAlpha(0.5f))),
            RectangleShape.FromCorner(0, 5, 10, 5, Fill.Solid(Color.White.WithAlpha(0.5f))));
        var px = VectorRasterizer.Render(d, 10, 10);

        // Row 8 is near the bottom, below the white band, and row 2 lies within it. Pixel (8, 2)
        // takes all three layers: red under half blue gives (128, 0, 128), then half white lifts
        // that to (191, 128, 191).
        AssertPixel(px, 10, 2, 8, 255, 0, 0, 255);
        AssertPixel(px, 10, 8, 8, 128, 0, 128, 255);
        AssertPixel(px, 10, 2, 2, 255, 128, 128, 255);
        AssertPixel(px, 10, 8, 2, 191, 128, 191, 255);
    }

    [Fact]
    public void Translucent_over_translucent_adds_up_alpha_in_both_output_modes()
    {
        var d = Square(4,
            RectangleShape.FromCorner(0, 0, 4, 4, Fill.Solid(Color.Red.WithAlpha(0.5f))),
            RectangleShape.FromCorner(0, 0, 4, 4, Fill.Solid(Color.Blue.WithAlpha(0.5f))));

        // 0.5 + 0.5 × 0.5 = 0.75 alpha; the colour is ⅓ red, ⅔ blue.
        var straight = VectorRasterizer.Render(d, 4, 4);
        // Straight output keeps the colour undimmed: ⅓ and ⅔ of 255 are 85 and 170, beside an
        // alpha of 0.75 × 255 ≈ 191.
        AssertPixel(straight, 4, 1, 1, 85, 0, 170, 191);
        var premultiplied = VectorRasterizer.Render(d, 4, 4, premultiplied: true);
        // Premultiplied output scales those by the alpha: 85 × 0.75 ≈ 64 and 170 × 0.75 ≈ 128.
        AssertPixel(premultiplied, 4, 1, 1, 64, 0, 128, 191);
    }

    [Fact]
    public void Glow_is_painted_under_the_shapes_and_fades_outwards()
    {
        var d = Square(64, new CircleShape { Center = new(32, 32), Radius = 6, Fill = Fill.Solid(Coin) })
            .WithGlow(new GlowHalo(Color.White.WithAlpha(0.8f), new Vector2(32, 32), 30));
        var px = VectorRasterizer.Render(d, 64, 64);

        // The exact coin colour here shows the glow lies beneath the circle; painted on top, it
        // would whiten the centre.
        AssertPixel(px, 64, 32, 32, 255, 204, 51, 255);
        // Both samples are outside the circle's radius of 6 but within the glow's 30, at about 10
        // and 24 from the centre. The corner, about 44 away, is beyond it.
        var near = Pixel(px, 64, 32, 22).A;
        var far = Pixel(px, 64, 32, 8).A;
        Assert.True(near > far && far > 0, $"glow alpha near {near}, far {far}");
        Assert.Equal(0, Pixel(px, 64, 0, 0).A);
    }

    [Fact]
    public void Drawing_scales_to_any_pixel_size()
    {
        // The axes scale separately: 40 / 2 = 20 pixels per unit across, 10 / 1 = 10 down. The
        // unit square therefore fills the left 20 columns, with no margin added to keep its
        // proportions.
        var d = new VectorDrawing(2, 1).Add(RectangleShape.FromCorner(0, 0, 1, 1, Fill.Solid(Color.Green)));
        var px = VectorRasterizer.Render(d, 40, 10);
        AssertPixel(px, 40, 5, 5, 0, 255, 0, 255);
        Assert.Equal(0, Pixel(px, 40, 30, 5).A);
    }

    [Fact]
    public void A_starting_set_of_sprites_paints_quickly_in_parallel()
    {
        var requests = new List<RasterRequest>();
        for (var i = 0; i < 150; i++)
            requests.Add(new RasterRequest(BusyDrawing(i), 256, 256));
        // An untimed warm-up, so that first-use costs such as JIT compilation weigh less on the
        // measurement.
        VectorRasterizer.RenderMany(requests.Take(8).ToList());

        var watch = Stopwatch.StartNew();
        var pictures = VectorRasterizer.RenderMany(requests);
        watch.Stop();

        output.WriteLine($"150 drawings of 256×256 on {Environment.ProcessorCount} cores: {watch.ElapsedMilliseconds} ms");
        Assert.Equal(150, pictures.Length);
        Assert.All(pictures, p => Assert.Equal(256 * 256 * 4, p.Length));
        // A loose ceiling: it only catches a rasterizer that has become many times slower.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"took {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>A sprite as busy as the game's: a glow, gradients, outlines, a polygon, a line and an arc.</summary>
    private static VectorDrawing BusyDrawing(int seed)
    {
        // The seed turns the ellipse, changes the star and moves the arc, so the batch is not one
        // picture repeated.
        var c = new Vector2(32, 32);
        var d = new VectorDrawing(64, 64).WithGlow(new GlowHalo(Coin.WithAlpha(0.5f), c, 32));
        d.Add(new RoundedRectangleShape
        {
            Center = c, Size = new(56, 40), CornerRadius = 8,
            Fill = Fill.Linear(new(0, 0), new(0, 64), Color.FromHex("#14233d"), Color.FromHex("#1d3b2a")),
            Outline = new Outline(Color.White.WithAlpha(0.6f), 2),
        });
        d.Add(new CircleShape { Center = c, Radius = 18, Fill = Fill.Radial(c, 18, Color.FromHex("#fff2c0"), Coin), Outline = new Outline(Color.Black, 1.5f) });
        d.Add(new EllipseShape { Center = new(24, 40), Radii = new(6, 3), Rotation = seed, Fill = Fill.Solid(Color.White) });
        // The last argument cycles through 5, 6, 7 and 8 as the seed grows.
        var star = PolygonShape.Star(c, 14, 6, 5 + seed % 4);
        star.Fill = Fill.Solid(Color.FromHex("#ff4d4d"));
        d.Add(star);
        d.Add(LineShape.Between(new(8, 8), new(56, 20), 3, Fill.Solid(Color.FromHex("#9be15d"))));
        // The sweep stays at 200° whatever the seed: 0° to 200° for seed 0, 149° to 349° for seed
        // 149.
        d.Add(new ArcShape { Center = c, InnerRadius = 22, OuterRadius = 26, StartAngle = seed, EndAngle = seed + 200, Fill = Fill.Solid(Color.FromHex("#6fd6ff")) });
        return d;
    }
}
