namespace Zarnik.Game;

/// <summary>
/// The synthesiser's own seeded generator (xorshift64*): the same seed gives the same sound on every machine and
/// runtime, independent of the world's random.
/// </summary>
public sealed class SynthRandom
{
    private ulong state;

    public SynthRandom(int seed) => state = Mix((ulong)(uint)seed + 0x9E3779B97F4A7C15UL);

    /// <summary>A generator for one named part, so adding a part never changes the others.</summary>
    public static SynthRandom For(int seed, string name)
    {
        var h = 2166136261u;
        foreach (var c in name)
        {
            h ^= c;
            h *= 16777619u;
        }
        return new SynthRandom(seed ^ (int)h);
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1UL << 24);

    /// <summary>-1 to 1.</summary>
    public float Bipolar() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary><paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextBits() % (ulong)(max - min));

    public bool Chance(float p) => Next() < p;

    private ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return z == 0 ? 0x9E3779B97F4A7C15UL : z;
    }
}
