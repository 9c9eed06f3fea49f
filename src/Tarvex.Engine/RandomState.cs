namespace Tarvex.Engine;

/// <summary>
/// The engine's seedable random numbers (xoshiro128**). Integer ranges exclude the maximum (a when
/// max equals min), float ranges include both ends, as the game's rules expect.
/// </summary>
public sealed class RandomState
{
    private uint _s0, _s1, _s2, _s3;

    public RandomState(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        // splitmix32 spreads the seed over the four words
        uint x = unchecked((uint)seed);
        _s0 = Mix(ref x); _s1 = Mix(ref x); _s2 = Mix(ref x); _s3 = Mix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static uint Mix(ref uint x)
    {
        unchecked
        {
            uint z = x += 0x9E3779B9u;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }

    public uint NextUInt()
    {
        unchecked
        {
            uint result = RotL(_s1 * 5, 7) * 9;
            uint t = _s1 << 9;
            _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
            _s2 ^= t;
            _s3 = RotL(_s3, 11);
            return result;
        }
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A whole number from min to max − 1 (min when they are equal; from max + 1 to min when max &lt; min).</summary>
    public int Range(int min, int max)
    {
        if (max == min) return min;
        if (max < min)
        {
            // mirrors the forward case: (max, min]
            long spanR = (long)min - max;
            return (int)(min - (long)(NextUInt() % (ulong)spanR));
        }
        long span = (long)max - min;
        return (int)(min + (long)((ulong)NextUInt() * (ulong)span >> 32));
    }

    /// <summary>A float from min to max, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => NextUInt() / (float)uint.MaxValue;
}
