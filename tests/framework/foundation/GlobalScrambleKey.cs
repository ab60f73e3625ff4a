using Xunit;

namespace Tidewake.Tests.Foundation;

/// <summary>Tests that set the process-wide scramble key run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalScrambleKey
{
    public const string Name = "Global scramble key";
}
