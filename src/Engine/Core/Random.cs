namespace Gleamfort.Engine;

/// <summary>The game's one source of chance: integers in [min, max), floats in [min, max].</summary>
public interface IRandomSource
{
    /// <summary>Uniform in [min, max); equal bounds (or max below min) give min.</summary>
    int Range(int min, int max);
    /// <summary>Uniform in [min, max], both ends included.</summary>
    float Range(float min, float max);
}

/// <summary>A small seedable generator (xorshift*), the same on every platform.</summary>
public sealed class SeededRandom : IRandomSource
{
    ulong state;

    public SeededRandom(int seed) => state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)((long)min + (long)(Next() % span));
    }

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // 24 random bits over [0, 2^24 - 1], so both ends can come up.
        var unit = (Next() >> 40) / (float)((1 << 24) - 1);
        return Math.Min(max, min + (max - min) * unit);
    }
}
