using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// The game's random numbers: xoshiro128** (Blackman and Vigna), seeded through SplitMix64. Small, fast and
/// repeatable: the same seed gives the same run, which the tests and the autopilot rely on.
/// <see cref="Shared"/> is the process-wide source (seeded by the host from <c>--seed</c>, or once from the
/// clock); a subsystem that must not disturb the shared sequence makes its own instance. Calls allocate nothing.
/// </summary>
public sealed class GameRandom
{
    /// <summary>The seed tests and headless tools start from.</summary>
    public const int TestSeed = 20240611;

    private uint s0, s1, s2, s3;

    public GameRandom(int seed) => Seed(seed);

    public static GameRandom Shared { get; } = new(TestSeed);

    /// <summary>The seed last given to <see cref="Seed"/>; logging it lets a run be replayed.</summary>
    public int CurrentSeed { get; private set; }

    /// <summary>Starts the sequence that belongs to <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        CurrentSeed = seed;
        var x = (ulong)(uint)seed;
        var a = SplitMix64(ref x);
        var b = SplitMix64(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        // The generator is stuck at all zeros; SplitMix64 never yields that, but a guard costs nothing.
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A whole number in [<paramref name="a"/>, <paramref name="b"/>); <paramref name="a"/> when b &lt;= a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a)
            return a;
        var span = (uint)((long)b - a);
        return (int)(a + (long)Below(span));
    }

    /// <summary>A number in [<paramref name="a"/>, <paramref name="b"/>], both ends included.</summary>
    public float Range(float a, float b)
    {
        var v = a + (b - a) * Value;
        var lo = MathF.Min(a, b);
        var hi = MathF.Max(a, b);
        // Rounding near the top can step a hair past the end; the ends are part of the range, so stop there.
        return v < lo ? lo : v > hi ? hi : v;
    }

    /// <summary>A number in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A point uniformly inside the circle of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var x = (NextUInt() >> 8) * (2f / 16777216f) - 1f;
                var y = (NextUInt() >> 8) * (2f / 16777216f) - 1f;
                if (x * x + y * y <= 1f)
                    return new Vector2(x, y);
            }
        }
    }

    /// <summary>A uniform number in [0, <paramref name="span"/>) without modulo bias (Lemire's method).</summary>
    private uint Below(uint span)
    {
        var m = (ulong)NextUInt() * span;
        var low = (uint)m;
        if (low < span)
        {
            var threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    private static ulong SplitMix64(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
