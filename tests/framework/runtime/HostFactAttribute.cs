using Tidewake.Tests.Game.Core;
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>A test that starts the real host. The host leaves configuration, bridge and engine state behind that later
/// tests would see, so the test runs only in a test process of its own, as ./test runs it.</summary>
public sealed class HostFactAttribute : FactAttribute
{
    public HostFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(BootToTitleTests.Variable) != "1") Skip = HostTheoryAttribute.Alone;
    }
}
