namespace Tidewake.Tools.Soak;

/// <summary>The system's clock running faster from the moment it is made, so that a wait the game measures by its clock
/// passes in a fraction of the time.</summary>
internal sealed class FastClock(double rate) : TimeProvider
{
    readonly DateTimeOffset start_ = System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => start_ + (System.GetUtcNow() - start_) * rate;
}
