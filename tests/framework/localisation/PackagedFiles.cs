using System.Text;
using Tidewake.Engine.Storage;

namespace Tidewake.Tests.Framework.Localisation;

/// <summary>Files put among the packaged assets ("Data/" beside the tests) for one test, with the preferences in a fresh
/// folder; whatever stood there before is put back when disposed.</summary>
internal sealed class PackagedFiles : IDisposable
{
    static string Root => Path.Combine(AppContext.BaseDirectory, "Data");

    readonly Dictionary<string, byte[]?> earlier_ = new(StringComparer.Ordinal);
    readonly HashSet<string>? fileList_ = AssetReader.filelist_;
    readonly JLocale? locale_ = JLocale.defaultLocale;
    readonly (string?, string?) readerLocale_ = (AssetReader.language_, AssetReader.country_);
    readonly string preferences_ = Path.Combine(Path.GetTempPath(), "tidewake-lang-" + Guid.NewGuid().ToString("N"));

    public PackagedFiles()
    {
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
        if (!earlier_.ContainsKey(path)) earlier_[path] = File.Exists(path) ? File.ReadAllBytes(path) : null;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
        return this;
    }

    public void Remove(string name)
    {
        string path = Path.Combine(Root, name);
        if (!earlier_.ContainsKey(path)) earlier_[path] = File.Exists(path) ? File.ReadAllBytes(path) : null;
        File.Delete(path);
    }

    /// <summary>The device's locale as the language start-up sees it.</summary>
    public static void SetLocale(string language, string country) => JLocale.defaultLocale = new JLocale(language, country);

    public void Dispose()
    {
        foreach ((string path, byte[]? data) in earlier_)
        {
            if (data == null) File.Delete(path);
            else File.WriteAllBytes(path, data);
        }
        AssetReader.filelist_ = fileList_;
        (AssetReader.language_, AssetReader.country_) = readerLocale_;
        JLocale.defaultLocale = locale_;
        Directory.Delete(preferences_, true);
    }
}
