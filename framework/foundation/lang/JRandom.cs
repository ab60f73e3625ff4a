namespace java.util;

/// <summary>A seeded pseudo-random generator with the phone platform's method names.</summary>
public class JRandom
{
    protected System.Random random_;

    public JRandom() => throw new NotImplementedException();

    public JRandom(long seed) => throw new NotImplementedException();

    public int NextInt() => throw new NotImplementedException();

    public int NextInt(int n) => throw new NotImplementedException();

    public void SetSeed(long seed) => throw new NotImplementedException();
}
