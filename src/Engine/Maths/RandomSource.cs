using System.Numerics;

namespace Engine.Maths;

/// <summary>
/// A deterministic stream of random draws (xoshiro128**, seeded through splitmix64): the same seed gives the
/// same draws on every machine. Whole-number ranges include the first bound and exclude the second; real-number
/// ranges include both bounds and accept them in either order.
/// </summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(int seed) => Reseed(seed);

    /// <summary>The seed the stream last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the stream again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        var x = (ulong)(uint)seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1; // the all-zero state would repeat forever
    }

    /// <summary>A uniform value in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A uniform value between a and b, both included, in either order.</summary>
    public float Range(float a, float b)
    {
        var result = a + (b - a) * Value;
        var min = MathF.Min(a, b);
        var max = MathF.Max(a, b);
        return result < min ? min : result > max ? max : result;
    }

    /// <summary>
    /// A uniform whole number from a (included) to b (excluded); a when the bounds are equal; for b below a,
    /// a number in (b, a].
    /// </summary>
    public int Range(int a, int b)
    {
        if (a == b) return a;
        if (b > a) return (int)(a + (long)NextBelow((uint)((long)b - a)));
        return (int)(a - (long)NextBelow((uint)((long)a - b)));
    }

    /// <summary>A uniform point inside (or on) the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Value * 2f - 1f, Value * 2f - 1f, Value * 2f - 1f);
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniform point on the unit sphere's surface.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Value * 2f - 1f, Value * 2f - 1f, Value * 2f - 1f);
                var sq = p.LengthSquared();
                if (sq is <= 1f and > 1e-6f) return p / MathF.Sqrt(sq);
            }
        }
    }

    /// <summary>A uniform point inside (or on) the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Value * 2f - 1f, Value * 2f - 1f);
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>The next raw 32 bits of the stream.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>Unbiased whole number in [0, bound) by multiply-and-reject.</summary>
    private uint NextBelow(uint bound)
    {
        var m = (ulong)NextUInt() * bound;
        var low = (uint)m;
        if (low < bound)
        {
            var threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * bound;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    private static uint SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 16);
    }
}
