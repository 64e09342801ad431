/*
 * Compares the placement numbers of the world art with the drawings they belong to, so that
 * changing one without the other fails here. The seam, surface and window checks render drawings
 * and read their pixels, while the collider and slot checks compare boxes. Positions are in units
 * with y up from a pivot, but rendered rows run from the top down, so the surface and window
 * checks turn y over before they compare.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Tests.World.Art;

/// <summary>The art lines up with the world: seamless layers, colliders on the art, lights on their windows.</summary>
public class FitTests : WorldArtTest
{
    public static TheoryData<string> TilingSprites()
    {
        var data = new TheoryData<string>();
        foreach (var loc in LocationArt.All)
        {
            foreach (var l in loc.Layers.Concat(loc.Drifts))
            {
                if (l.Tiles)
                    data.Add(l.Sprite);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TilingSprites))]
    public void Tiling_layers_meet_their_neighbour_without_a_seam(string sprite)
    {
        var d = SpriteLibrary.Get(sprite);
        Assert.Equal(LocationArt.SegmentWidth, d.Width);
        // Half a pixel per unit, as the host paints a 2048-wide layer: the first and last columns are neighbours across the seam.
        var w = 1024;
        var h = (int)(d.Height / 2);
        // Premultiplied, so the leftover colour of see-through pixels fades with their alpha and
        // cannot count as a seam.
        var px = VectorRasterizer.Render(d, w, h, premultiplied: true);
        var badRows = 0;
        var total = 0L;
        for (var y = 0; y < h; y++)
        {
            var diff = 0;
            // A row's difference is that of its worst channel, alpha included, so an edge that is
            // opaque on one side only counts too.
            for (var c = 0; c < 4; c++)
                diff = Math.Max(diff, Math.Abs(px[(y * w) * 4 + c] - px[(y * w + w - 1) * 4 + c]));
            total += diff;
            if (diff > 40)
                badRows++;
        }
        // Integer division allows one bad row in fifty: a picture 512 rows high may have 10, one
        // under 50 rows none.
        Assert.True(badRows <= h / 50, $"{badRows} of {h} rows differ at the seam");
        // The mean catches a faint step along the whole seam, where no single row passes 40.
        Assert.True(total / (float)h < 6, $"mean difference {total / (float)h:0.0} at the seam");
    }

    [Fact]
    public void Every_collider_lies_on_its_art()
    {
        foreach (var o in ObstacleArt.All)
        {
            // The box grows over all parts, so a collider may span several of them, but it may
            // also cover a gap between two.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in o.Parts)
            {
                var (a, b) = PartBox(p.Sprite, p.Offset);
                min = Vector2.Min(min, a);
                max = Vector2.Max(max, b);
            }
            Assert.True(Inside(o.Collider, min, max), $"{o.Key}: collider {o.Collider.Min}..{o.Collider.Max} outside {min}..{max}");
        }
        foreach (var b in BonusArt.All)
        {
            var (min, max) = PartBox(b.Sprite, Vector2.Zero);
            Assert.True(Inside(b.Collider, min, max), $"{b.Key}: collider outside its drawing");
        }
        var (rMin, rMax) = PartBox(TeleportArt.ForestRing, Vector2.Zero);
        Assert.True(Inside(TeleportArt.Collider, rMin, rMax));
    }

    [Theory]
    // Obstacles that stand on (or hang from) their surface reach it; the fliers and the moored mine do not have to.
    [InlineData(ObstacleKind.Saw)]
    [InlineData(ObstacleKind.Spike)]
    [InlineData(ObstacleKind.Stalactite)]
    [InlineData(ObstacleKind.Spider)]
    [InlineData(ObstacleKind.Stone)]
    [InlineData(ObstacleKind.Pipe)]
    [InlineData(ObstacleKind.Dog)]
    [InlineData(ObstacleKind.Hand)]
    [InlineData(ObstacleKind.Boar)]
    [InlineData(ObstacleKind.Zombie)]
    [InlineData(ObstacleKind.BoarWalking)]
    [InlineData(ObstacleKind.Special1)]
    [InlineData(ObstacleKind.Special2)]
    public void Grounded_obstacles_reach_down_to_their_surface(ObstacleKind kind)
    {
        var o = ObstacleArt.ForIndex((int)kind);
        var bottom = float.MaxValue;
        foreach (var p in o.Parts)
        {
            var d = SpriteLibrary.Get(p.Sprite);
            // The painted bottom, not the padded box: find the lowest row with ink in it.
            var (px, w, h) = Paint(d, 512);
            // h means no ink found yet. The outer loop tests for it because the break below leaves
            // only the column loop.
            var lowest = h;
            for (var y = h - 1; y >= 0 && lowest == h; y--)
            {
                for (var x = 0; x < w; x++)
                {
                    if (px[(y * w + x) * 4 + 3] > 128)
                    {
                        lowest = y;
                        break;
                    }
                }
            }
            // Rows count from the top, so this is the empty strip under the ink, in units: with h
            // = 512, lowest = 499 and a height of 256, 12 rows make 6 units.
            var fromBottom = (h - 1 - lowest) / (float)h * d.Height;
            // Offset minus pivot gives the box's bottom in the obstacle's frame. The lowest part
            // decides, so one part reaching the surface is enough.
            bottom = MathF.Min(bottom, p.Offset.Y - d.Pivot.Y * d.Height + fromBottom);
        }
        // The surface lies PlacementHeight below the obstacle's origin. For a height of 100 the
        // ink must end between -140 and -94: up to 40 units sunk in, at most 6 short of it.
        Assert.InRange(bottom, -o.PlacementHeight - 40, -o.PlacementHeight + 6);
    }

    [Fact]
    public void Detail_slots_sit_on_their_near_layer_and_windows_on_dark_glass()
    {
        foreach (var loc in LocationArt.All)
        {
            var near = SpriteLibrary.Get(loc.Near.Sprite);
            // Slots are measured from the near layer's pivot, so its box is moved into that frame
            // first.
            var min = -near.Pivot * near.Size;
            var max = min + near.Size;
            foreach (var detail in loc.Details)
            {
                // Assert.All passes on an empty list, so a detail without slots has to be caught
                // here.
                Assert.NotEmpty(detail.Slots);
                Assert.All(detail.Slots, s => Assert.True(s.X > min.X && s.X < max.X && s.Y > min.Y && s.Y < max.Y, $"{detail.Sprite} slot {s}"));
            }
        }
        var city = SpriteLibrary.Get(LocationArt.CityNear);
        var px = VectorRasterizer.Render(city, (int)city.Width / 2, (int)city.Height / 2);
        var w = (int)city.Width / 2;
        var h = (int)city.Height / 2;
        // The neon sprite is left out of the glass check; its slots are still held to the layer's
        // box above.
        foreach (var detail in LocationArt.City.Details.Where(d => d.Sprite != LocationArt.CityNeon))
        {
            foreach (var s in detail.Slots)
            {
                // From pivot-relative units to a pixel column at half scale: in a drawing 2048
                // wide with its pivot in the middle, -100 becomes (-100 + 1024) / 2 = 462. The row
                // is found the same way, then counted from the top.
                var x = (int)((s.X + city.Pivot.X * city.Width) / 2);
                var y = h - 1 - (int)((s.Y + city.Pivot.Y * city.Height) / 2);
                var i = (y * w + x) * 4;
                // The unlit window's glass (#15132b): a lit window sprite placed here covers a real window.
                Assert.True(Math.Abs(px[i] - 0x15) < 12 && Math.Abs(px[i + 1] - 0x13) < 12 && Math.Abs(px[i + 2] - 0x2b) < 12 && px[i + 3] == 255,
                    $"{detail.Sprite} slot {s}: {px[i]:x2}{px[i + 1]:x2}{px[i + 2]:x2}");
            }
        }
    }
}
