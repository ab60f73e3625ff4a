using Xunit;

namespace Tidewake.Tests.Game.Core;

/// <summary>A test that starts the whole game: skipped unless asked for, since it must run in a process of its own.</summary>
public sealed class OwnProcessFactAttribute : FactAttribute
{
    public OwnProcessFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(BootToTitleTests.Variable) != "1")
            Skip = $"starts the whole game; run it alone with {BootToTitleTests.Variable}=1";
    }
}
