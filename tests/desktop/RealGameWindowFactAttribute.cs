using Tidewake.Tests.Game.Core;
using Xunit;

namespace Tidewake.Tests.Desktop;

/// <summary>A test that plays the game's executable in a real window: it runs alone with the boot tests, and needs a
/// virtual X screen and the tool that sends it input.</summary>
public sealed class RealGameWindowFactAttribute : FactAttribute
{
    public RealGameWindowFactAttribute()
    {
        string? missing = VirtualScreenFactAttribute.Tools.FirstOrDefault(tool => VirtualScreenFactAttribute.Find(tool) == null);
        if (Environment.GetEnvironmentVariable(BootToTitleTests.Variable) != "1")
            Skip = $"plays the game in a window for half a minute; run it alone with {BootToTitleTests.Variable}=1";
        else if (missing != null)
            Skip = $"{missing} is not installed (./test installs it).";
    }
}
