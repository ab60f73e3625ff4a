namespace java.util;

/// <summary>A seeded pseudo-random generator with the phone platform's method names.</summary>
/// <remarks>Only the low 32 bits of a seed count, so seeds that differ by a multiple of 2^32 give one sequence.</remarks>
public class JRandom
{
    protected System.Random random_;

    public JRandom()
        : this(JSystem.CurrentTimeMillis())
    {
    }

    public JRandom(long seed) => random_ = NewGenerator(seed);

    /// <summary>A draw from 0 to 2,147,483,646.</summary>
    public int NextInt() => random_.Next();

    public int NextInt(int n) => NextInt() % n;

    public void SetSeed(long seed) => random_ = NewGenerator(seed);

    private static System.Random NewGenerator(long seed) => new(unchecked((int)seed));
}
