/*
 * Checks which names PackagedAssets resolves inside the asset folder's Data directory, and which
 * addresses AppInfo.IsOpenable accepts. The lookup test writes real files to a temporary folder
 * and then starts a driver with that folder as its AssetFolder, after which the static loads read
 * from it.
 */
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Storage;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class PackagedAssetsTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "tidewake-packaged-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The address cases never create the folder, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(assets)) Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void FilesAreFoundByNameOrWithoutTheirExtensionAndNeverOutsideTheDataFolder()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Data", "snd"));
        File.WriteAllText(Path.Combine(assets, "Data", "orvellib.dat"), "pack");
        File.WriteAllText(Path.Combine(assets, "Data", "snd", "bgm01.ogg"), "ogg");
        // Shares a prefix with bgm01.ogg, so "bgm01" must match a whole name and "bgm" must match
        // neither.
        File.WriteAllText(Path.Combine(assets, "Data", "snd", "bgm01x.ogg"), "other");
        File.WriteAllText(Path.Combine(assets, "secret.txt"), "no");
        // The three leading bytes are the UTF-8 byte order mark, which LoadText must strip to give
        // "hi".
        File.WriteAllBytes(Path.Combine(assets, "Data", "bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        using var driver = GameDriver.Start(new Nothing(), new DriverOptions { AssetFolder = assets });

        Assert.Equal("pack", PackagedAssets.LoadText("Data/orvellib.dat"));
        Assert.Equal("ogg", PackagedAssets.LoadText("Data/snd/bgm01"));
        Assert.Equal("hi", PackagedAssets.LoadText("Data/bom.txt"));
        Assert.Null(PackagedAssets.Load("Data/snd/bgm"));
        Assert.Null(PackagedAssets.Load("Data/filelist"));
        // This path leads to a file that exists, so null shows a refusal and not a mere absence.
        Assert.Null(PackagedAssets.Load("Data/../secret.txt"));
        Assert.Null(PackagedAssets.Load("secret.txt"));
        Assert.Null(PackagedAssets.Load("/etc/hostname"));
        Assert.Null(PackagedAssets.Load("Data/../../etc/hostname"));
    }

    /// <summary>
    /// Having an accepted scheme is not enough: an empty host, an empty mail address and an
    /// embedded line break are refused too.
    /// </summary>
    [Theory]
    [InlineData("https://tidewake.example/news?id=3", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("mailto:crew@tidewake.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("mailto:", false)]
    [InlineData("https://tidewake.example/\n--help", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesGoToTheOpener(string url, bool openable) => Assert.Equal(openable, AppInfo.IsOpenable(url));

    private sealed class Nothing : EngineBehaviour;
}
