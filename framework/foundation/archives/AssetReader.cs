using orvel.common.cfg;
using Tidewake.Engine.Storage;

namespace orvel.lumo.io;

/// <summary>Reads the files packaged with the application under "Data/", and lists the paths under which a resource may
/// exist for the screen density and the language.</summary>
/// <remarks>Every engine access runs on the UI thread; other threads hand it over and wait. Without an application (the
/// content tools) there is no UI thread to wait for, and the calling thread reads the files itself.</remarks>
public static class AssetReader
{
    public static readonly string[] DPI_FOLDERS = ["drawable-ldpi", "drawable-mdpi", "drawable-hdpi", "drawable-xhdpi"];

    const string RESOURCE_FOLDER = "Data/";
    const string FILE_LIST = "Data/filelist";

    // This platform packs its assets unscrambled, so the game's request to unscramble them is not taken up.
    static readonly bool AssetsArePackedScrambled = false;

    internal static string? country_;
    internal static string? language_;
    internal static int dpi_;
    internal static bool encrypt_;
    internal static HashSet<string>? filelist_;

    /// <summary>Whether the file is packaged: by the packaged list of names when there is one (extensions aside), else by
    /// reading it.</summary>
    public static bool Exist(string file)
    {
        if (filelist_ == null) LoadFileList();
        string name = Config.ConvertExtension(file).Trim();
        if (country_ == null) _init();

        if (filelist_!.Count == 0) return _getData(name) != null;
        if (filelist_.Contains(name)) return true;
        int dot = name.LastIndexOf('.');
        return dot >= 0 && filelist_.Contains(name[..dot]);
    }

    /// <summary>The file's bytes, or null. Scrambled ".dat" and ".bytes" files at the top of the folder are unscrambled
    /// when the game has asked for it.</summary>
    public static byte[]? GetData(string file)
    {
        if (country_ == null) _init();
        byte[]? data = _getData(file);
        if (data == null || !IsScrambledKind(file)) return data;
        if (encrypt_) Encrypter.Decode(data);
        return data;
    }

    public static ByteArrayInputStream? GetInputStream(string file)
    {
        if (!Exist(file)) return null;
        byte[]? data = GetData(file);
        return data == null ? null : new ByteArrayInputStream(data);
    }

    /// <summary>The candidate paths of a resource in the order to try them: each density folder from the device's up, then
    /// down, with each language prefix, and last the plain paths with each language prefix.</summary>
    public static string[] GetAccessFilesList(string file)
    {
        if (country_ == null) _init();
        string[] parts = StringUtil.Split(Config.ConvertExtension(file), "/");
        string name = parts[^1];
        string folder = string.Concat(parts[..^1].Select(part => part + "/"));
        string[] languages = LanguagePrefixes();

        var candidates = new List<string>();
        foreach (int density in DensityOrder())
        {
            foreach (string language in languages) candidates.Add(folder + DPI_FOLDERS[density] + "/" + language + name);
        }
        foreach (string language in languages) candidates.Add(folder + language + name);
        return [.. candidates];
    }

    /// <summary>Asks for packaged ".dat" and ".bytes" files to be unscrambled with the global key.</summary>
    public static void SetSecurity(bool encrypt) => encrypt_ = encrypt && AssetsArePackedScrambled;

    /// <summary>Reads the density class and the locale once.</summary>
    static void _init()
    {
        dpi_ = DensityClass(DisplayMetrics.Density, dpi_);
        JLocale locale = JLocale.GetDefault();
        language_ = (locale.GetLanguage() ?? "").ToLowerInvariant();
        country_ = (locale.GetCountry() ?? "").ToLowerInvariant();
    }

    /// <summary>The density class of a display scale (1.0 for 160 dots per inch); 180 to 189 dots keep the current class.</summary>
    internal static int DensityClass(float density, int current)
    {
        int d = (int)(density * 160 + 0.5f);
        if (d < 140) return 0;
        if (d < 180) return 1;
        if (d < 190) return current;
        return d < 250 ? 2 : 3;
    }

    static bool IsScrambledKind(string file)
    {
        if (Config.DEBUG && file == "save.bytes") return false;
        if (file.Contains('/')) return false;
        return file.EndsWith(".dat", StringComparison.Ordinal) || file.EndsWith(".bytes", StringComparison.Ordinal);
    }

    static IEnumerable<int> DensityOrder()
    {
        for (int density = dpi_; density <= 3; density++) yield return density;
        for (int density = dpi_ - 1; density >= 0; density--) yield return density;
    }

    static string[] LanguagePrefixes()
    {
        var prefixes = new List<string>();
        foreach (string pack in Language.GetLanguagePackFolders() ?? []) prefixes.Add(pack + "/");
        prefixes.Add(Language.GetFolder() + "/");
        prefixes.Add("");
        return [.. prefixes];
    }

    static void LoadFileList()
    {
        filelist_ = [];
        try
        {
            byte[]? list = UiThread.Call(() => LoadPackaged(FILE_LIST));
            if (list == null) return;
            foreach (string line in StringUtil.Split(JString.New(list), "\n"))
            {
                if (line.Length == 0) continue;
                int dot = line.LastIndexOf('.');
                filelist_.Add(dot < 0 ? line : line[..dot]);
            }
        }
        catch (Exception error)
        {
            // The set stays as far as it got; a broken list only makes look-ups miss.
            Log.Info("filelist", error);
            Faults.Report(error);
        }
    }

    /// <summary>The bytes of a packaged file: "Data/" and the name, or failing that the name without its extension.</summary>
    static byte[]? _getData(string file) => UiThread.Call(() => _getTextAsset(file));

    static byte[]? _getTextAsset(string file)
    {
        string name = Config.ConvertExtension(file).Trim();
        byte[]? data = LoadPackaged(RESOURCE_FOLDER + name);
        if (data != null) return data;
        int dot = name.LastIndexOf('.');
        return dot < 0 ? null : LoadPackaged(RESOURCE_FOLDER + name[..dot]);
    }

    // A loader error counts as not found.
    static byte[]? LoadPackaged(string path)
    {
        try
        {
            return PackagedAssets.Load(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
