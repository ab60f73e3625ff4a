using System.Reflection;
using Tidewake.Desktop;
using Xunit;

namespace Tidewake.Tests.Desktop;

public sealed class DesktopTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-desktop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "480")]
    [InlineData("--size", "0x0")]
    [InlineData("--size", "480x720x3")]
    [InlineData("--server", "ftp://example.invalid/")]
    [InlineData("--server", "not an address")]
    [InlineData("stray")]
    public void ABadCommandLineExitsNonZeroWithoutStarting(params string[] args)
    {
        TextWriter error = Console.Error;
        var said = new StringWriter();
        Console.SetError(said);
        try
        {
            Assert.NotEqual(0, RunMain(args));
        }
        finally
        {
            Console.SetError(error);
        }
        Assert.NotEmpty(said.ToString());
    }

    [Fact]
    public void HelpExitsZero() => Assert.Equal(0, RunMain(["--help"]));

    [Fact]
    public void ASecondInstanceOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        using (DataFolderLock.Acquire(folder))
        {
            DataFolderException refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
            Assert.Contains("already running", refused.Message, StringComparison.Ordinal);
        }
        DataFolderLock.Acquire(folder).Dispose();
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesAClearError()
    {
        Directory.CreateDirectory(folder);
        string blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");
        DataFolderException refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(Path.Combine(blocked, "data")));
        Assert.Contains("cannot be made", refused.Message, StringComparison.Ordinal);
    }

    private sealed class Sample
    {
        public string Server { get; set; } = "https://default.invalid";
        public int Port { get; set; } = 1;
        public int[] Key { get; set; } = [1, 2];
        public string ReadOnly { get; } = "fixed";
    }

    [Fact]
    public void SettingsFileSetsPropertiesByNameAndNamesWhatItIgnores()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName),
            """{ "Server": "http://127.0.0.1:9000", "Port": 8080, "Key": [5, 6, 7], "ReadOnly": "x", "Unknown": true }""");
        var settings = new Sample();

        IReadOnlyList<string> ignored = SettingsFile.Apply(folder, settings);

        Assert.Equal(("http://127.0.0.1:9000", 8080, "fixed"), (settings.Server, settings.Port, settings.ReadOnly));
        Assert.Equal([5, 6, 7], settings.Key);
        Assert.Equal(["ReadOnly", "Unknown"], ignored);
    }

    [Theory]
    [InlineData("""{ "Port": "eighty" }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{ "Port": 1""")]
    public void ASettingsFileThatDoesNotFitIsRefusedWithItsName(string json)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), json);
        SettingsFileException refused = Assert.Throws<SettingsFileException>(() => SettingsFile.Apply(folder, new Sample()));
        Assert.Contains(SettingsFile.FileName, refused.Message, StringComparison.Ordinal);
    }

    private static int RunMain(string[] args)
    {
        MethodInfo main = typeof(DesktopRun).Assembly.EntryPoint!;
        return (int)main.Invoke(null, [args])!;
    }
}
