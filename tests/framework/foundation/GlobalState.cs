using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

/// <summary>Tests that change a process-wide setting (the scrambling key, the clock, the configuration) run in this
/// collection, alone, so that no other test sees the setting change under it.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class GlobalState
{
    public const string NAME = "GlobalState";
}
