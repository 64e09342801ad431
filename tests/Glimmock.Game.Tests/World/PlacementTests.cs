/*
 * Checks what the play director puts on the field and where: sides, heights, flips, the best
 * distance marker and the seasonal specials. Tests reach it in three ways: FillGround fills a
 * whole segment that Content then reads back, Place puts a chosen object on a chosen side, and
 * GenerateNext yields objects slot by slot. The director works from shared state such as the run's
 * distance, the location, lastKind and ripGenerated, so a test sets these after StartRun and
 * before it calls the director. The last test leaves the director out and switches a tutorial coin
 * on by itself.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Tests.World.Art;
using Glimmock.Game.World;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Tests.World;

public class PlacementTests : WorldTest
{
    /// <summary>
    /// A mine hangs in the top container but counts as 0, the floor, so its recorded side is passed
    /// over; other objects give 1 for the top and 0 for the floor.
    /// </summary>
    private static int StreakSide(GameObject go, Dictionary<GameObject, bool> top) => go.BaseName == "mine" ? 0 : top[go] ? 1 : 0;

    [Fact]
    public void Three_obstacles_on_one_side_force_the_fourth_across_even_with_bonuses_between()
    {
        // The forest: no mine there, whose place never moves (it may stretch a streak in the city).
        StartRun();
        Rules._distance = 4500;
        var sides = new Dictionary<GameObject, bool>();
        var placed = new List<GameObject>();
        for (var i = 0; i < 120; i++)
        {
            Director.FillGround(FarSegment);
            foreach (var go in Content(FarSegment))
            {
                // The side is noted while the object is still in its container. Detaching it below
                // keeps it out of the next round's Content, so no object is collected twice.
                sides[go] = OnTop(go);
                placed.Add(go);
                go.Transform.SetParent(null);
            }
        }
        // A streak only has meaning in placement order, hence the sort. Objects without an
        // EnemyCollider are dropped, so a bonus neither lengthens nor breaks a streak.
        var obstacles = placed.OrderBy(Number).Where(go => go.GetComponentInChildren<EnemyCollider>(true) is not null).ToList();
        var run = 0;
        // -1 matches neither side, so the first obstacle starts a streak of 1; sides 1, 1, 1, 0
        // then give 1, 2, 3, 1.
        var last = -1;
        var longest = 0;
        foreach (var go in obstacles)
        {
            var side = StreakSide(go, sides);
            run = side == last ? run + 1 : 1;
            last = side;
            longest = Math.Max(longest, run);
        }
        // Exactly 3, not merely at most 3: the fills must also reach the limit, or the rule would
        // not have been put to work.
        Assert.Equal(3, longest);
        // Bonuses came in between, and the rule still held across them.
        Assert.True(placed.Count > obstacles.Count);
    }

    [Fact]
    public void A_mine_always_hangs_from_the_top_350_down_and_counts_as_a_floor_obstacle()
    {
        StartRun();
        LocationsController.instance!.currentLocation = LocationsController.LocationType.CITY;
        Rules._distance = 4500;
        GameObject? mine = null;
        for (var i = 0; i < 50 && mine is null; i++)
        {
            Director.FillGround(FarSegment);
            var content = Content(FarSegment);
            mine = content.LastOrDefault(go => go.BaseName == "mine");
            // Only a fill that ends with a mine will do, because lastObstacleContainerType tells
            // of the latest obstacle and a later one would overwrite it.
            if (mine is not null && content.Last() != mine)
                mine = null;
        }
        Assert.NotNull(mine);
        Assert.True(OnTop(mine));
        Assert.Equal(350, mine.Transform.LocalPosition.Y);
        Assert.Equal(0, Director.lastObstacleContainerType);
        // Its ball floats down by the floor, where a runner on the floor meets it.
        var ball = mine.GetComponentInChildren<Collider2D>(true)!.Bounds;
        var floor = Containers(FarSegment).bottom!.Transform.Position.Y;
        var ceiling = Containers(FarSegment).top!.Transform.Position.Y;
        Assert.True(ball.YMin < floor + 90 && ball.YMin > floor, $"ball {ball.YMin}..{ball.YMax} floor {floor} ceiling {ceiling}");
    }

    [Theory]
    // obstacle, placement height, flipped on which side (of the template's own scale)
    [InlineData(ObstacleKind.Saw, 10, "top")]
    [InlineData(ObstacleKind.Spike, 20, "bottom")]
    [InlineData(ObstacleKind.Stalactite, 65, "top")]
    [InlineData(ObstacleKind.Bee, 85, "")]
    [InlineData(ObstacleKind.Stone, 65, "")]
    [InlineData(ObstacleKind.Dog, 65, "bottom")]
    [InlineData(ObstacleKind.Hand, 43, "bottom")]
    public void Obstacles_stand_at_their_height_and_read_the_right_way_up_on_both_sides(ObstacleKind kind, float height, string flippedOn)
    {
        StartRun();
        var template = Director.ObstacleTemplate(kind)!;
        foreach (var top in new[] { true, false })
        {
            var go = FieldObject.Spawn(template, null);
            // Place changes the object's current scale, so the flip is judged against the
            // template's scale kept on FieldObject.
            var ownScale = go.GetComponent<FieldObject>()!.templateScale.Y;
            var container = top ? Containers(FarSegment).top! : Containers(FarSegment).bottom!;
            go.Transform.SetParent(container.Transform);
            // Through the same table the fills use: place it the way a slot would.
            PlaceThroughDirector(go, kind, top);
            Assert.Equal(top ? height : -height, go.Transform.LocalPosition.Y);
            // An empty flippedOn equals neither name, so the bee and the stone must keep their own
            // scale on both sides. A saw is flipped only at the top, where it sits at 10; on the
            // floor it sits at -10.
            var flipped = flippedOn == (top ? "top" : "bottom");
            Assert.Equal(flipped ? -ownScale : ownScale, go.Transform.LocalScale.Y);
            // Whatever the table says, the art stands on the floor and hangs from the ceiling.
            var worldUp = go.Transform.LossyScale.Y > 0;
            if (kind is not (ObstacleKind.Bee or ObstacleKind.Stone))
                Assert.Equal(!top, worldUp);
            FieldObject.Release(go);
        }
    }

    /// <summary>One slot of a fill with a known object and side, by way of the director's own placement.</summary>
    private void PlaceThroughDirector(GameObject go, ObstacleKind kind, bool top)
    {
        Director.lastKind = PlayDirector.PlacedKind.Obstacle;
        // Place wants the side by reference, 1 for the top and 0 for the floor; whatever it writes
        // back is dropped with this local.
        var side = top ? 1 : 0;
        Director.Place(go, 100, ref side, (int)kind, true, Containers(FarSegment));
    }

    public static TheoryData<string, PlayDirector.PlacedKind, bool> Writing()
    {
        // template, what the director places it as, whether its own picture carries letters or digits
        var data = new TheoryData<string, PlayDirector.PlacedKind, bool>();
        foreach (var slow in BonusTemplates.Slows)
            data.Add(slow, PlayDirector.PlacedKind.Slow, true);
        data.Add(BonusTemplates.Letter, PlayDirector.PlacedKind.Letter, false);
        data.Add(BonusTemplates.Rip, PlayDirector.PlacedKind.Rip, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Writing))]
    public void Writing_on_placed_objects_reads_upright_on_both_sides_and_sits_on_its_object(string template, PlayDirector.PlacedKind kind, bool drawnIn)
    {
        StartRun();
        foreach (var top in new[] { true, false })
        {
            var go = FieldObject.Spawn(Templates.Get(template)!, null);
            Director.lastKind = kind;
            var side = top ? 1 : 0;
            // Bonuses and markers have no obstacle index, so -1 and false stand where an obstacle
            // passes its kind and true.
            Director.Place(go, 100, ref side, -1, false, Containers(FarSegment));
            go.SetActive(true);
            var labels = go.GetComponentsInChildren<TextLabel>(true);
            foreach (var label in labels)
            {
                // A long best distance, as wide as the marker's number gets.
                if (label.Name == "number")
                    label.Text = "12345";
            }
            var sprites = go.GetComponentsInChildren<SpriteRenderer>(true);
            // The first renderer found is taken as the object's picture, so a template must keep
            // that one ahead of its other sprites.
            var picture = sprites.First();
            var where = $"{template} on the {(top ? "ceiling" : "floor")}";
            if (drawnIn)
            {
                var s = picture.Transform.LossyScale;
                // A picture can be mirrored by a negative scale or by a flip flag. Both are
                // refused, even where the two would cancel out.
                Assert.True(s.X > 0 && s.Y > 0 && !picture.FlipX && !picture.FlipY, $"{where}: its picture is drawn at {s}");
            }
            Assert.True(drawnIn || labels.Length > 0, $"{where}: nothing written");
            foreach (var label in labels)
            {
                var s = label.Transform.LossyScale;
                Assert.True(s.X > 0 && s.Y > 0, $"{where}: '{label.Text}' is written at {s}");
                // The text's box lies on the object's own paint: centre and every corner.
                var b = label.RenderedBounds;
                var at = label.Transform.Position;
                foreach (var corner in new[] { b.Center, b.Min, b.Max, new Vector2(b.Min.X, b.Max.Y), new Vector2(b.Max.X, b.Min.Y) })
                {
                    // The box is in the label's own units, so each corner is scaled and then moved
                    // to the label's position: a corner (10, -5) at scale 2 on a label at (100,
                    // 50) is tested at (120, 40). Rotation is not taken into account.
                    var p = new Vector2(at.X + corner.X * s.X, at.Y + corner.Y * s.Y);
                    Assert.True(PaintedArea.AlphaAt(picture, p) >= PaintedArea.Solid, $"{where}: '{label.Text}' leaves its object at {p}");
                }
            }
            FieldObject.Release(go);
        }
    }

    [Fact]
    public void The_best_distance_marker_stands_where_the_run_reaches_the_best_distance_once_per_run()
    {
        StartRun();
        Logic._bestDistance = 137.5f;
        Rules._distance = 100;
        // Cleared by hand so that the marker is still due, whatever the run's first filling did.
        Director.ripGenerated = false;

        Director.FillGround(FarSegment);

        var rip = Content(FarSegment).Single(go => go.BaseName == "rip");
        Assert.True(OnTop(rip));
        Assert.Equal(70, rip.Transform.LocalPosition.Y);
        var containerX = Containers(FarSegment).top!.Transform.Position.X;
        // The slot's distance rule, read back at the marker: it is exactly the best distance.
        Assert.Equal(137.5f, (rip.Transform.LocalPosition.X + containerX) * PlayDirector.MetresPerUnit + 7 + Rules._distance, 2);
        // The fraction is cut off, not rounded, as 137.5 would round to 138. The number must stay
        // the marker's third child.
        Assert.Equal("137", rip.Transform.GetChild(2).GetComponent<TextLabel>()!.Text);

        // The distance has not changed, so only the record of the first marker holds a second one
        // back. The refill must also have removed the first from the segment.
        Director.FillGround(FarSegment);
        Assert.DoesNotContain(Content(FarSegment), go => go.BaseName == "rip");
    }

    [Fact]
    public void No_best_distance_means_no_marker()
    {
        StartRun();
        Logic._bestDistance = 0;
        // With the flag cleared, the best distance of 0 is the only thing here that keeps the
        // marker away.
        Director.ripGenerated = false;
        Director.FillGround(FarSegment);
        Assert.DoesNotContain(Content(FarSegment), go => go.BaseName == "rip");
    }

    [Fact]
    public void Each_seasonal_special_comes_at_most_twice_per_location_visit_and_twenty_slots_apart()
    {
        // The clock and the stored count come before StartRun, so that the run's first filling
        // already works under them.
        LocalClock.SetFixed(new DateTime(2027, 12, 20, 12, 0, 0));
        Stored(Logic.PREFS_SPECIAL_EVENT_RUNS_COUNT, 4);
        StartRun();
        // What the run's first filling placed counts towards the visit too (before its slots).
        var seen = Ground.fields.SelectMany(Content).Where(go => go.BaseName == "special_bonus")
            .Select(go => (Slot: -1000, Sprite: go.GetComponent<SpriteRenderer>()!.SpriteName!)).ToList();
        for (var i = 0; i < 400; i++)
        {
            var go = Director.GenerateNext(out _);
            if (go?.BaseName == "special_bonus")
                seen.Add((i, go.GetComponent<SpriteRenderer>()!.SpriteName!));
            // Each object goes straight back, so the 400 slots do not pile up live copies. A slot
            // can yield null, which Release is given too.
            FieldObject.Release(go);
        }
        // Eight in all and two of each sprite together prove that four different specials came.
        Assert.Equal(8, seen.Count);
        Assert.All(seen.GroupBy(s => s.Sprite), g => Assert.Equal(2, g.Count()));
        for (var i = 1; i < seen.Count; i++)
            Assert.True(seen[i].Slot - seen[i - 1].Slot >= 20);

        // A new location: all four may come again.
        LocationsController.instance!.currentLocation = LocationsController.LocationType.CAVE;
        var again = Generate(60);
        Assert.Contains("special_bonus", again);
    }

    [Fact]
    public void The_seasonal_specials_follow_the_run_seed_whatever_the_time_of_day()
    {
        // Two evenings of the event, the same seed: the same specials in the same slots.
        var first = Specials(new DateTime(2027, 12, 20, 18, 0, 0), seed: 77);
        var second = Specials(new DateTime(2027, 12, 21, 7, 13, 5), seed: 77);

        // Two empty lists would be equal as well, so this keeps the comparison from passing on
        // nothing.
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Lists the specials of 200 slots as "slot:sprite" from a fresh start. The order matters: the
    /// restart brings in an empty store, so the run count is stored after it, and the random source
    /// is seeded before StartRun so that the first filling draws from the seed too.
    /// </summary>
    private List<string> Specials(DateTime now, int seed)
    {
        RestartProcess(new MemorySettingsStore());
        LocalClock.SetFixed(now);
        GameRandom.Shared.Seed(seed);
        GameScene.Register();
        Stored(Logic.PREFS_SPECIAL_EVENT_RUNS_COUNT, 4);
        StartRun();
        var seen = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            var go = Director.GenerateNext(out _);
            if (go?.BaseName == "special_bonus")
                seen.Add($"{i}:{go.GetComponent<SpriteRenderer>()!.SpriteName}");
            FieldObject.Release(go);
        }
        return seen;
    }

    [Fact]
    public void A_tutorial_coin_made_after_the_tutorial_coin_was_found_goes_away_when_it_comes_on_the_field()
    {
        StartRun();
        // Both the static flag and the coin's own tutorialItem are set before SetActive, because
        // the coin decides as it is switched on: no frame is stepped before the check that it is
        // back in the pool.
        Bonus.tutorCoin = true;
        var coin = FieldObject.Spawn(Templates.Get(Glimmock.Game.World.Scene.BonusTemplates.Coin)!, null);
        coin.GetComponent<Bonus>()!.tutorialItem = true;
        coin.Transform.SetParent(Containers(FarSegment).bottom!.Transform);

        coin.SetActive(true);

        Assert.True(coin.GetComponent<FieldObject>()!.inPool);
        Assert.Contains(Log.Memory.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Destroy coin", StringComparison.Ordinal));
    }
}
