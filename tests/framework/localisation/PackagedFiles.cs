using System.Text;
using Tidewake.Engine.Storage;
using Tidewake.Engine.Window;

namespace Tidewake.Tests.Framework.Localisation;

/// <summary>Files put among the packaged assets for one test, with the preferences in a fresh folder. The assets are a
/// private copy of the packaged folder beside the tests, removed when disposed: the game runs of other test processes
/// read that folder meanwhile, and must not boot from a test's small table archive or language files.</summary>
internal sealed class PackagedFiles : IDisposable
{
    static string Shared => Path.Combine(AppContext.BaseDirectory, PackagedAssets.Folder);

    readonly string assets_ = Path.Combine(Path.GetTempPath(), "tidewake-assets-" + Guid.NewGuid().ToString("N"));
    readonly string? assetsBefore_ = AppInfo.AssetFolderOverride;
    string Root => Path.Combine(assets_, PackagedAssets.Folder);

    readonly HashSet<string>? fileList_ = AssetReader.filelist_;
    readonly JLocale? locale_ = JLocale.defaultLocale;
    readonly (string?, string?) readerLocale_ = (AssetReader.language_, AssetReader.country_);
    readonly string preferences_ = Path.Combine(Path.GetTempPath(), "tidewake-lang-" + Guid.NewGuid().ToString("N"));

    public PackagedFiles()
    {
        foreach (string file in Directory.GetFiles(Shared, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Root, Path.GetRelativePath(Shared, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        AppInfo.AssetFolderOverride = assets_;
        // No packaged list of names: a file exists when it can be read.
        AssetReader.filelist_ = [];
        // The reader's own locale and density, so that it need not ask the device.
        AssetReader.language_ ??= "en";
        AssetReader.country_ ??= "us";
        Directory.CreateDirectory(preferences_);
        Preferences.UseFolder(preferences_);
    }

    public PackagedFiles Add(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    public PackagedFiles Add(string name, byte[] data)
    {
        string path = Path.Combine(Root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
        return this;
    }

    public void Remove(string name)
    {
        string path = Path.Combine(Root, name);
        File.Delete(path);
    }

    /// <summary>The device's locale as the language start-up sees it.</summary>
    public static void SetLocale(string language, string country) => JLocale.defaultLocale = new JLocale(language, country);

    public void Dispose()
    {
        AppInfo.AssetFolderOverride = assetsBefore_;
        Directory.Delete(assets_, true);
        AssetReader.filelist_ = fileList_;
        (AssetReader.language_, AssetReader.country_) = readerLocale_;
        JLocale.defaultLocale = locale_;
        Directory.Delete(preferences_, true);
    }
}
