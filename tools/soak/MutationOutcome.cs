namespace Tidewake.Tools.Soak;

/// <summary>What a reader did with a bent input that it survived.</summary>
internal enum MutationOutcome
{
    /// <summary>It said that the input is bad, in the way its callers handle.</summary>
    Refused,

    /// <summary>It took the input, and what it made of it works.</summary>
    Loaded,
}
