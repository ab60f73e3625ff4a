using System.Text.RegularExpressions;
using orvel.lumo.analytics;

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

    const string ShareQuestion =
        "Data downloaded.\nUpload language pack and creator's name to Orvelworks for sharing?\nNo personal data will be sent.";
    const string DefaultError = "An error has occurred.";
    const int DialogError = 0;
    const int DialogQuestion = 3;
    const int AnswerYes = 4;

    /// <summary>Installs a built-in language, a packaged pack or a custom pack; true on success. A failure puts the earlier
    /// base language and game tables back.</summary>
    public static bool SetLanguagePack(string? file, byte[]? data, bool save)
    {
        if (Config.PRINT) Log.Println("SetLanguagePack[" + (file ?? "null") + "]");
        int earlierLanguage = priorityLanguage_;
        // The whole earlier pack, tables included: a step after the load (storing the copy, say) can still fail.
        LoadedPack earlierPack = LoadedPack.Current();
        int earlierScale = Font.requestFontScale_;
        float earlierOffset = Font.requestFontOffset_;
        bool installed = false;
        try
        {
            if (file != null) SetBaseLanguage(file);
            installed = file == ORVEL_JAPANESE || file == ORVEL_ENGLISH ? SetBuiltInLanguage(file, save) : SetPack(file, data, save);
            return installed;
        }
        finally
        {
            // Also when the error dialog itself cannot be shown and its exception leaves the call.
            if (!installed)
            {
                priorityLanguage_ = earlierLanguage;
                earlierPack.Install();
                Font.SetScale(earlierScale);
                Font.SetOffset(earlierOffset);
            }
        }
    }

    // A pack is always shown over English; Japanese is reached by "*Japanese", or by no pack in a Japanese build.
    static void SetBaseLanguage(string file)
    {
        priorityLanguage_ = -1;
        if (English())
        {
            if (file != ORVEL_JAPANESE) return;
            priorityLanguage_ = 0;
            ClearSoftLabelTable();
            ClearTextTable();
        }
        else if (Japanese())
        {
            if (file.Length == 0 || file == ORVEL_JAPANESE)
            {
                ClearSoftLabelTable();
                ClearTextTable();
                return;
            }
            priorityLanguage_ = 1;
            if (file == ORVEL_ENGLISH) LoadTranslateTable();
        }
    }

    static bool SetBuiltInLanguage(string file, bool save)
    {
        bool japanese = file == ORVEL_JAPANESE;
        if (save)
        {
            Preferences.SetString(PREF_LANG_PACK, file);
            Preferences.Save();
        }
        langPackFile_ = file;
        langPackCode_ = japanese ? "ja-JP" : "en-US";
        langPackTitle_ = japanese ? "日本語" : "English";
        langPackAuthor_ = ORVEL_AUTHOR;
        langPackScale_ = -1;
        TrackLanguagePage([file]);
        if (save)
        {
            if (Config.PRINT) Log.Println("DispatchPageView[SetLanguagePack    MultiType]");
            AnalyticsTracker.DispatchPageView();
        }
        LoadLanguagePack(null, null);
        return true;
    }

    static bool SetPack(string? file, byte[]? data, bool save)
    {
        bool custom = false;
        JarInflater? jar = null;
        try
        {
            byte[]? partialData = null;
            if (!string.IsNullOrEmpty(file))
            {
                custom = !PackagedPackName.IsMatch(file);
                if (data == null)
                {
                    if (custom)
                    {
                        data = Storage.Exists(Storage.MEDIA_FILES, CUSTOM_LANG_PACK_FILE)
                            ? Storage.Read(Storage.MEDIA_FILES, false, CUSTOM_LANG_PACK_FILE)
                            : null;
                        if (data == null) return false;
                    }
                    else
                    {
                        jar = OpenLanguageArchive() ?? throw new System.IO.FileNotFoundException(null, LANGUAGE_ARCHIVE);
                        if (!ReadPackagedPack(jar, file, out data, out partialData)) return false;
                    }
                }
            }
            LoadLanguagePack(data, partialData);
            if (!custom)
            {
                string? title = GetTitle(langPackCode_!);
                if (title != null) langPackTitle_ = title;
                langPackAuthor_ = ORVEL_AUTHOR;
            }
            if (save) RememberPack(file, data, custom);
            bool shared = custom && Preferences.GetInt(PREF_LANG_PACK_SEND, 0) == 1;
            TrackLanguagePage(shared ? [langPackCode_!, langPackAuthor_!, URLEncoder.Encode(file!)] : [langPackCode_!]);
            if (save)
            {
                if (Config.PRINT) Log.Println("DispatchPageView[SetLanguagePack]");
                AnalyticsTracker.DispatchPageView();
            }
            langPackFile_ = file;
            return true;
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            if (custom) ShowPackError(e);
            return false;
        }
        finally
        {
            jar?.Close();
        }
    }

    /// <summary>The bytes of a packaged pack, and of its "(cpy)" part when the name lists two files; false when the archive
    /// lacks one of them, since a half-found pack would install nothing yet count as chosen.</summary>
    static bool ReadPackagedPack(JarInflater jar, string file, out byte[]? data, out byte[]? partialData)
    {
        string[] names = file.Split(',');
        data = jar.GetData(names[0]);
        partialData = null;
        if (names.Length > 1)
        {
            partialData = jar.GetData(names[1]);
            if (partialData == null) return false;
        }
        return data != null;
    }

    static void RememberPack(string? file, byte[]? data, bool custom)
    {
        if (custom)
        {
            if (!string.Equals(Preferences.GetString(PREF_LANG_PACK_LOCATION, ""), file, StringComparison.Ordinal))
            {
                var question = new Dialog(DialogQuestion, "Message");
                question.SetText(ShareQuestion);
                Preferences.SetInt(PREF_LANG_PACK_SEND, question.Show() == AnswerYes ? 1 : 0);
            }
            Preferences.SetString(PREF_LANG_PACK_LOCATION, file!);
            Storage.Write(Storage.MEDIA_FILES, false, CUSTOM_LANG_PACK_FILE, data);
        }
        Preferences.SetString(PREF_LANG_PACK, file ?? "");
        Preferences.Save();
    }

    static void ShowPackError(Exception e)
    {
        string message = (e.Message ?? "").Trim();
        var dialog = new Dialog(DialogError, "Error");
        dialog.SetText(message.Length == 0 ? DefaultError : message);
        dialog.Show();
    }

    static void TrackLanguagePage(string[] parts) =>
        AnalyticsTracker.TrackPageView(true, Settings.Current.LanguagePackTrackingId, parts);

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
        // As in the pack rows: a doubled quote inside a quoted value stands for one.
        return quoted.Success ? quoted.Groups[1].Value.Replace("\"\"", "\"", StringComparison.Ordinal) : part;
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
