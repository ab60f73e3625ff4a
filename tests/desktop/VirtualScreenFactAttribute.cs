using Xunit;

namespace Tidewake.Tests.Desktop;

/// <summary>A test that needs a virtual X screen and a tool that sends input to it; skipped, saying which is missing, on a
/// machine without them.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    /// <summary>The programs the test runs.</summary>
    public static readonly string[] Tools = ["Xvfb", "xdotool"];

    public VirtualScreenFactAttribute()
    {
        string? missing = Tools.FirstOrDefault(tool => Find(tool) == null);
        if (missing != null) Skip = $"{missing} is not installed (./test installs it).";
    }

    /// <summary>The program's path on the PATH, or null.</summary>
    public static string? Find(string name)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Where(folder => folder.Length > 0)
            .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
}
