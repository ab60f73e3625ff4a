using Tidewake.Tests.Game.Core;
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>The cases of a test that starts the real host: like <see cref="HostFactAttribute"/>, they run only in a test
/// process of their own.</summary>
public sealed class HostTheoryAttribute : TheoryAttribute
{
    /// <summary>Why such a test is skipped elsewhere, and how to run it.</summary>
    public const string Alone = $"starts the real host, whose state later tests would see; ./test runs it in a process of its own ({BootToTitleTests.Variable}=1)";

    public HostTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable(BootToTitleTests.Variable) != "1") Skip = Alone;
    }
}
