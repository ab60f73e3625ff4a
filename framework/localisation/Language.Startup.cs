/*
 * Settles at startup which languages are offered to the player and which one is installed. Init
 * drives it: the archive becomes a list of triples (title, files, code), ordered by priority with
 * the disabled ones set aside, and the remembered choice is either kept or replaced by one that
 * suits the device's locale. The steps hand results on through static fields and stored
 * preferences, so their order matters: settings are resolved from the finished list, and a stale
 * choice is dropped before a new one is made. The list is built once, while the choice is checked
 * again on each call of Init.
 */
using System.Globalization;

namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>
    /// Positions inside the triple that describes one language; the files cell may hold several
    /// names joined by commas.
    /// </summary>
    const int TripleTitle = 0;
    const int TripleFiles = 1;
    const int TripleCode = 2;

    /// <summary>Reads the language archive, orders the offered languages, settles the player's choice and installs it.</summary>
    public static void Init()
    {
        // The list is assigned even when reading the archive fails, so a later Init does not try
        // the archive again.
        if (systemLangPackFiles_ == null) BuildLanguageList();
        ResolveOfferedSettings();
        JLocale locale = JLocale.GetDefault();
        string localeText = LocaleText(locale);
        // This must compare against the previous locale before the next line overwrites it;
        // otherwise a device moved from "ja-JP" to "en-US" would keep its old choice.
        DropStaleChoice(localeText);
        Preferences.SetString(PREF_LANG_PACK_LOCALE, localeText);
        if (!Preferences.HasKey(PREF_LANG_PACK)) ChooseByLocale(locale);

        byte[]? formats = Storage.Read(Storage.MEDIA_ASSETS, false, LANG_PACK_FORMAT_FILE);
        // Without the format table no pack is installed here, but the choice made above stays
        // stored.
        if (formats == null) return;
        langPackFormats_ = ReadLangPackFormats(formats);
        if (!SetLanguagePack(Preferences.GetString(PREF_LANG_PACK, ""), null, false)) SetLanguagePack(null, null, true);
    }

    /// <summary>The offered languages of the archive (built-in languages first among equals) and the withheld ones.</summary>
    static void BuildLanguageList()
    {
        var offered = new List<string[]>();
        // Runs parallel to the offered list by index, so whatever moves or removes an entry in one
        // must do the same in the other.
        var settings = new List<LanguageConfig.Settings>();
        var withheld = new List<string[]>();
        JarInflater? jar = null;
        // Made before the archive is touched, so that the later steps and the queries find it even when the archive fails.
        langConfig_ = new LanguageConfig();
        try
        {
            jar = OpenLanguageArchive();
            if (jar != null && jar.Exist(LANGUAGE_CONFIG_FILE)) langConfig_.Load(jar.GetData(LANGUAGE_CONFIG_FILE));
            langConfig_.enable_ = jar != null;
            offered.Add(["日本語", ORVEL_JAPANESE, "ja-JP"]);
            offered.Add(["English", ORVEL_ENGLISH, "en-US"]);
            if (jar != null) AddArchivePacks(jar, offered);
            foreach (string[] triple in offered) settings.Add(langConfig_.GetLanguageSettings(triple[TripleCode]));
            SortByPriority(offered, settings);
            WithholdDisabled(offered, settings, withheld);
        }
        catch (Exception e)
        {
            // The failure ends here and the entries gathered so far are still published. If the
            // configuration fails to load, the list is empty, because the built-in languages are
            // added after it; if a pack fails, the built-in ones and the packs before it remain.
            ReportStartupFailure(e);
        }
        finally
        {
            jar?.Close();
        }
        systemLangPackFiles_ = [.. offered];
        disableLangPackFiles_ = [.. withheld];
    }

    /// <summary>
    /// A null result is not a failure: the built-in languages are then offered alone.
    /// </summary>
    static JarInflater? OpenLanguageArchive()
    {
        if (!Storage.Exists(Storage.MEDIA_ASSETS, LANGUAGE_ARCHIVE)) return null;
        byte[]? bytes = Storage.Read(Storage.MEDIA_ASSETS, false, LANGUAGE_ARCHIVE);
        return bytes == null ? null : new JarInflater(bytes);
    }

    /// <summary>One triple per pack of the archive's top level; a pack and its "(cpy)" part share one triple.</summary>
    static void AddArchivePacks(JarInflater jar, List<string[]> offered)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string name in jar.GetFiles() ?? [])
        {
            if (name.Contains('/', StringComparison.Ordinal)) continue;
            if (!name.EndsWith(".csv", StringComparison.OrdinalIgnoreCase)) continue;
            LanguagePackInfo info = GetLanguagePackInfo(jar.GetData(name));
            string key = info.Title + "." + info.Code + "." + info.Author;
            // The index stays valid because entries are only appended during this loop; sorting
            // comes later. The plain name goes first whichever part is met first: "a.csv" and
            // "a(cpy).csv" give "a.csv,a(cpy).csv" in either order.
            if (seen.TryGetValue(key, out int index))
            {
                string[] earlier = offered[index];
                earlier[TripleFiles] = name.Contains("(cpy)", StringComparison.Ordinal)
                    ? earlier[TripleFiles] + "," + name
                    : name + "," + earlier[TripleFiles];
                continue;
            }
            seen[key] = offered.Count;
            offered.Add([info.Title ?? "", name, info.Code ?? ""]);
        }
    }

    // An exchange sort that moves a pair only when the later one ranks strictly higher, so equal priorities keep their order.
    static void SortByPriority(List<string[]> offered, List<LanguageConfig.Settings> settings)
    {
        // Each pass carries the highest remaining priority up to position i. Priorities 0, 0, 5
        // become 0, 5, 0 and then 5, 0, 0, with the two zeros still in their first order.
        int n = offered.Count;
        for (int i = 0; i < n - 1; i++)
        {
            for (int j = n - 1; j > i; j--)
            {
                if (settings[j - 1].priority_ >= settings[j].priority_) continue;
                (offered[j - 1], offered[j]) = (offered[j], offered[j - 1]);
                (settings[j - 1], settings[j]) = (settings[j], settings[j - 1]);
            }
        }
    }

    static void WithholdDisabled(List<string[]> offered, List<LanguageConfig.Settings> settings, List<string[]> withheld)
    {
        // Walking backwards keeps the indexes still to be visited valid after a removal; the
        // withheld list therefore comes out in reverse order.
        for (int i = offered.Count - 1; i >= 0; i--)
        {
            if (!settings[i].Check(LanguageConfig.Flag.Disable)) continue;
            withheld.Add(offered[i]);
            offered.RemoveAt(i);
            settings.RemoveAt(i);
        }
    }

    static void ReportStartupFailure(Exception e)
    {
        Faults.Report(e);
        if (!Config.PRINT) return;
        Log.Info(e);
        var dialog = new Dialog(2, "error");
        dialog.SetText(e.Message ?? "");
        dialog.Show();
        JThread.Sleep(1000);
    }

    static void ResolveOfferedSettings()
    {
        // Rebuilt on each Init so that settings and files match by index. One offered language
        // with the flag is enough to turn switching or creating on; withheld languages have
        // already left the list and do not count.
        LanguageConfig config = GetConfig();
        string[][] offered = systemLangPackFiles_ ?? [];
        var settings = new LanguageConfig.Settings[offered.Length];
        for (int i = 0; i < offered.Length; i++)
        {
            settings[i] = config.GetLanguageSettings(offered[i][TripleCode]);
            if (settings[i].Check(LanguageConfig.Flag.Switch)) config.switchable_ = true;
            if (settings[i].Check(LanguageConfig.Flag.Create)) config.creatable_ = true;
        }
        systemLangPackSettings_ = settings;
    }

    static string LocaleText(JLocale locale)
    {
        string language = locale.GetLanguage() ?? "";
        string country = locale.GetCountry() ?? "";
        return country.Length == 0 ? language : language + "-" + country;
    }

    /// <summary>Forgets a remembered choice that no longer holds: switching is off, it was automatic, or the device moved.</summary>
    static void DropStaleChoice(string localeText)
    {
        if (!Preferences.HasKey(PREF_LANG_PACK)) return;
        string stored = Preferences.GetString(PREF_LANG_PACK, "");
        // A missing match value reads as 0, the value ChooseByLocale stores when no language
        // fitted. Such a choice is made afresh if it is empty or starts with '*'; a choice naming
        // other files survives that test.
        bool stale = !GetConfig().switchable_
            || (Preferences.GetInt(PREF_LANG_PACK_MATCH, 0) == 0 && (stored.Length == 0 || stored.StartsWith('*')))
            || !string.Equals(Preferences.GetString(PREF_LANG_PACK_LOCALE, ""), localeText, StringComparison.Ordinal)
            || IsWithheld(stored);
        if (!stale) return;
        Preferences.DeleteKey(PREF_LANG_PACK);
        if (Config.PRINT) Log.Println("delete preference " + PREF_LANG_PACK);
    }

    /// <summary>
    /// Compares the whole files cell, so a pack in two parts is found only by its joined
    /// "a.csv,a(cpy).csv" form.
    /// </summary>
    static bool IsWithheld(string files)
    {
        foreach (string[] triple in disableLangPackFiles_ ?? [])
        {
            if (string.Equals(triple[TripleFiles], files, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The offered language of the device's locale: the last exact match, else the last of the same language, else the first.</summary>
    static void ChooseByLocale(JLocale locale)
    {
        string language = (locale.GetLanguage() ?? "").ToLowerInvariant();
        string country = (locale.GetCountry() ?? "").ToLowerInvariant();
        // Chinese regions are folded onto two codes, so a device set to zh-HK is an exact match
        // for a pack coded "zh-TW".
        if (language == "zh")
        {
            if (country == "sg") country = "cn";
            if (country == "hk") country = "tw";
            if (country == "mo") country = "tw";
        }
        string[]? exact = null, sameLanguage = null;
        string[][] offered = systemLangPackFiles_ ?? [];
        foreach (string[] triple in offered)
        {
            string code = triple[TripleCode].ToLowerInvariant();
            int dash = code.IndexOf('-', StringComparison.Ordinal);
            // With no country the text compared is "en-", which does not equal "en-US"; the
            // language test below then finds the pack. A device set to en-GB reaches "en-US" the
            // same way.
            if (string.Equals(language + "-" + country, code, StringComparison.Ordinal)) exact = triple;
            if (string.Equals(language, dash < 0 ? code : code[..dash], StringComparison.Ordinal)) sameLanguage = triple;
        }
        string[]? choice = exact ?? sameLanguage;
        // Stored before the fallback to the first language, so that 0 marks a choice that did not
        // fit the locale. With nothing offered, no choice is stored and Init passes on an empty
        // name.
        Preferences.SetInt(PREF_LANG_PACK_MATCH, choice != null ? 1 : 0);
        choice ??= offered.Length > 0 ? offered[0] : null;
        if (choice != null) Preferences.SetString(PREF_LANG_PACK, choice[TripleFiles]);
    }

    /// <summary>The separator table: one "file,line code,segment code" line per text file that packs rewrite.</summary>
    static Dictionary<string, LangPackFormat> ReadLangPackFormats(byte[] bytes)
    {
        // Keys are lower-cased, so lookups must use lower-case names; when a file is listed twice,
        // the later line wins.
        var formats = new Dictionary<string, LangPackFormat>(StringComparer.Ordinal);
        string text = StringUtil.GetString(bytes).Replace("\r", "", StringComparison.Ordinal);
        foreach (string line in text.Split('\n'))
        {
            // Blank lines, such as the one after a final line feed, hold no format.
            if (line.Length == 0) continue;
            string[] fields = line.Split(',');
            if (fields.Length < 3) throw new FormatException(LANG_PACK_FORMAT_FILE + ": " + line);
            // The codes are decimal character numbers: "10" gives a line feed and "9" a tab. A
            // field that is not a number throws, as a short line does, and Init does not catch it.
            char lineCode = (char)int.Parse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            char segCode = (char)int.Parse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture);
            formats[fields[0].ToLowerInvariant()] = new LangPackFormat(fields[0], lineCode, segCode);
        }
        return formats;
    }
}
