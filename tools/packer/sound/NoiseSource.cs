namespace Tidewake.Packer.Sound;

/// <summary>White noise from a fixed seed, so that the same sources always give the same bytes.</summary>
public sealed class NoiseSource(uint seed)
{
    uint state_ = seed == 0 ? 1u : seed;

    /// <summary>The next sample, evenly spread over -1 to 1.</summary>
    public float Next()
    {
        // xorshift32: tiny, fast and the same on every machine.
        state_ ^= state_ << 13;
        state_ ^= state_ >> 17;
        state_ ^= state_ << 5;
        return state_ / (float)uint.MaxValue * 2 - 1;
    }
}
