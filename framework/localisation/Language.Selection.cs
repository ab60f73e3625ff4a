using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public static partial class Language
{
    static readonly Regex PackagedPackName =
        new(@"^[a-zA-Z0-9_\-\(\)]+\.csv(,[a-zA-Z0-9_\-\(\)]+\.csv)?$", RegexOptions.CultureInvariant);
    static readonly Regex QuotedHeaderPart = new("^\\s*\"(.*)\"\\s*$", RegexOptions.CultureInvariant);
    static readonly Regex NotCodeCharacter = new(@"[^a-zA-Z\-]", RegexOptions.CultureInvariant);
    static readonly Regex VersionNumber = new("([0-9.]+)", RegexOptions.CultureInvariant);

    static readonly (Regex Code, string Title)[] Titles =
    [
        (new Regex("^ja", RegexOptions.CultureInvariant), "日本語"),
        (new Regex("^en(-us)?$", RegexOptions.CultureInvariant), "English"),
        (new Regex("^zh(-cn|-sg)", RegexOptions.CultureInvariant), "中文(简体)"),
        (new Regex("^zh(-tw|-hk|-mo)?", RegexOptions.CultureInvariant), "中文(繁體)"),
        (new Regex("^ko", RegexOptions.CultureInvariant), "한국어"),
    ];

    /// <summary>Installs a built-in language, a packaged pack or a custom pack; true on success.</summary>
    public static bool SetLanguagePack(string? file, byte[]? data, bool save) => throw new NotImplementedException();

    /// <summary>The header rows at the top of a pack file; an empty record for no data.</summary>
    public static LanguagePackInfo GetLanguagePackInfo(byte[]? data)
    {
        var info = new LanguagePackInfo();
        if (data == null) return info;
        using var reader = new System.IO.StreamReader(new System.IO.MemoryStream(data), System.Text.Encoding.UTF8, true);
        for (string? line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            int comma = line.IndexOf(',', StringComparison.Ordinal);
            if (comma < 0) break;
            string key = Unquote(line[..comma]).Trim().ToLowerInvariant();
            string value = Unquote(line[(comma + 1)..]);
            if (!key.StartsWith('@')) break;
            ReadHeader(info, key, value);
        }
        string? title = GetTitle(info.Code!);
        if (title != null) info.Title = title;
        info.Author = ORVEL_AUTHOR;
        return info;
    }

    static void ReadHeader(LanguagePackInfo info, string key, string value)
    {
        switch (key)
        {
            case "@title": info.Title = value; break;
            case "@language": info.Code = NotCodeCharacter.Replace(value, ""); break;
            case "@scale": info.Scale = value; break;
            case "@appli": info.Appli = value; break;
            case "@version":
                Match version = VersionNumber.Match(value);
                info.Version = version.Success ? version.Groups[1].Value : value;
                break;
        }
    }

    static string Unquote(string part)
    {
        Match quoted = QuotedHeaderPart.Match(part);
        return quoted.Success ? quoted.Groups[1].Value : part;
    }

    /// <summary>The display title of a well-known language code; null for others.</summary>
    static string? GetTitle(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        string lower = code.ToLowerInvariant();
        foreach ((Regex pattern, string title) in Titles)
        {
            if (pattern.IsMatch(lower)) return title;
        }
        return null;
    }

    /// <summary>Where the player's custom pack was downloaded from; null when there is none.</summary>
    public static string? GetCustomLanguagePackLocation() =>
        Preferences.HasKey(PREF_LANG_PACK_LOCATION) ? Preferences.GetString(PREF_LANG_PACK_LOCATION, "") : null;

    /// <summary>The resource folders of the installed pack, searched before the language's own folder.</summary>
    internal static string[]? GetLanguagePackFolders() => langPackFolders_;

    /// <summary>The offered languages, best first, as [title, file list, code].</summary>
    public static string[][]? GetSystemLanguagePackFiles() => systemLangPackFiles_;

    /// <summary>The name given to the last successful language change.</summary>
    public static string? GetLanguagePackFile() => langPackFile_;
}
