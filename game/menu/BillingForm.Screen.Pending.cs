/// <summary>What the game screen reads of the shop form; declared ahead of it.</summary>
public partial class BillingForm
{
    /// <summary>Set by the shop's constructors: the game is dimmed under the shop.</summary>
    public bool backAlpha_;
}
