/*
 * Checks GameRandom for repeatable sequences, for the bounds and spread of its draws, and for
 * allocation. The statistical tests use fixed seeds, so they give the same result on every run.
 * The shared source gets its known seed from ProcessState.Reset, which EngineTest calls before
 * each test.
 */
namespace Glimmock.Engine.Tests;

public sealed class GameRandomTests : EngineTest
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_a_different_one()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var differs = false;
        for (var i = 0; i < 100; i++)
        {
            var x = a.NextUInt();
            Assert.Equal(x, b.NextUInt());
            // One differing draw is enough, as two seeds may agree at single positions.
            differs |= x != c.NextUInt();
        }
        Assert.True(differs);

        a.Seed(7);
        b.Seed(7);
        Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        Assert.Equal(7, a.CurrentSeed);
    }

    [Fact]
    public void Every_process_reset_starts_the_shared_source_from_the_test_seed()
    {
        // Moves the shared source off the test seed, so that only the reset can explain the match
        // below.
        GameRandom.Shared.Seed(999);
        var expected = new GameRandom(GameRandom.TestSeed).NextUInt();

        ProcessState.Reset();

        Assert.Equal(expected, GameRandom.Shared.NextUInt());
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(3, 4)]
    [InlineData(0, 3)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void Whole_numbers_fill_a_to_b_minus_one_evenly_and_never_reach_b(int a, int b)
    {
        var rng = new GameRandom(1);
        // The spans here are small even at the ends of int: the row ending at int.MaxValue gives 2
        // and the one from int.MinValue gives 3.
        var span = b - a;
        var counts = new int[span];
        const int perValue = 4000;
        for (var i = 0; i < span * perValue; i++)
        {
            var v = rng.Range(a, b);
            Assert.InRange(v, a, b - 1);
            // Shifts the value to a zero-based index: with a = -5, the draw -5 counts in slot 0
            // and 4 in slot 9.
            counts[v - a]++;
        }
        // Wide enough to never fail by chance, narrow enough to catch a biased or skipped value.
        Assert.All(counts, n => Assert.InRange(n, perValue * 0.9, perValue * 1.1));
    }

    [Fact]
    public void The_full_int_range_works_and_an_empty_range_gives_a()
    {
        var rng = new GameRandom(2);
        var sawNegative = false;
        var sawPositive = false;
        for (var i = 0; i < 1000; i++)
        {
            // This span does not fit in an int: b - a would wrap round to -1.
            var v = rng.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            sawNegative |= v < 0;
            sawPositive |= v > 0;
        }
        Assert.True(sawNegative && sawPositive);
        Assert.Equal(5, rng.Range(5, 5));
        // Reversed ends count as empty for whole numbers, whereas the float overload draws between
        // them.
        Assert.Equal(5, rng.Range(5, -3));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(100f, 100.001f)]
    [InlineData(3f, 3f)]
    [InlineData(1f, -1f)]
    public void Floats_stay_within_both_ends_and_reach_near_each_of_them(float a, float b)
    {
        var rng = new GameRandom(3);
        var lo = MathF.Min(a, b);
        var hi = MathF.Max(a, b);
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < 100_000; i++)
        {
            var v = rng.Range(a, b);
            Assert.InRange(v, lo, hi);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        // For 0 to 1 this is 0.001, where about 100 of the 100,000 draws should fall. Around 100
        // it is smaller than the gap between neighbouring floats, so both ends themselves must be
        // drawn.
        var reach = (hi - lo) * 0.001f;
        Assert.InRange(min, lo, lo + reach);
        Assert.InRange(max, hi - reach, hi);
    }

    [Fact]
    public void Values_lie_in_zero_to_one_and_circle_points_inside_the_unit_circle()
    {
        var rng = new GameRandom(4);
        var sum = 0.0;
        var farthest = 0f;
        for (var i = 0; i < 50_000; i++)
        {
            var v = rng.Value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
            var p = rng.InsideUnitCircle;
            Assert.True(p.LengthSquared() <= 1f);
            farthest = MathF.Max(farthest, p.Length());
        }
        // The mean of this many even draws strays from 0.5 by about 0.0013, so 0.01 leaves ample
        // room.
        Assert.InRange(sum / 50_000, 0.49, 0.51);
        // The ring beyond 0.99 holds about 2% of the circle's area, or some 1000 of these points
        // if they are spread evenly.
        Assert.True(farthest > 0.99f);
    }

    [Fact]
    public void Drawing_numbers_allocates_nothing()
    {
        var rng = GameRandom.Shared;
        // Gathers the draws and is read at the end, so the results are used.
        var sink = 0f;
        sink += rng.Range(0, 10) + rng.Range(0f, 1f) + rng.Value + rng.InsideUnitCircle.X; // warm up
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
            sink += rng.Range(0, 10) + rng.Range(-1f, 1f) + rng.Value + rng.InsideUnitCircle.X + rng.NextUInt() % 2;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(float.IsFinite(sink));
    }
}
