/*
 * Holds what "config.inf" says about the languages and answers what applies to a given code. Load
 * clears the old entries, hands the lines to a Reader and then adds a rank by file order;
 * GetLanguageSettings later combines an entry with the global flag and the built-in defaults. Two
 * sentinels run through this: priority -1 and Flag.Empty mean "not given" and are filled in step
 * by step, while 0 is a real value. Config.LANGUAGE selects both the suffixed sections that are
 * read and the set of defaults.
 */
using System.Text.RegularExpressions;

namespace orvel.lumo.util;

/// <summary>The language archive's "config.inf": which languages are offered, in which order, and what the player may do.</summary>
public partial class LanguageConfig
{
    const string FailureMessage = "Failed to load language setting.\r\n";

    static readonly Regex ConfigHeader = new(@"\[\s*config\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    /// <summary>
    /// The optional character before the suffix lets "[Global Settings:en]" and "[global settings
    /// en]" both give "en". An unknown suffix such as "fr" does not match, so such a line is no
    /// header.
    /// </summary>
    static readonly Regex GlobalHeader =
        new(@"\[\s*global\s*settings\s*.?(ja|en|mu)?\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    static readonly Regex LanguageHeader =
        new(@"\[\s*language\s*settings\s*.?(ja|en|mu)?\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    /// <summary>
    /// The value runs to the end of the line: "a=b=c" gives key "a" and value "b=c", and "a=" gives
    /// an empty value.
    /// </summary>
    static readonly Regex Entry = new(@"([a-zA-Z0-9]+)\s*=\s*(.*)", RegexOptions.CultureInvariant);

    public int version_;
    public Flag flag_ = Flag.Empty;
    /// <summary>
    /// In file order, with repeated codes kept; LastEntry searches from the end, so the later one
    /// wins.
    /// </summary>
    public List<Settings> settings_ = [];
    public bool switchable_;
    public bool creatable_;
    public bool enable_;

    /// <summary>
    /// None also covers a section that Accept turned down.
    /// </summary>
    enum Section
    {
        None,
        Config,
        Global,
        Language,
    }

    /// <summary>Reads "config.inf"; null changes nothing. A malformed line ends the load with an exception.</summary>
    internal void Load(byte[]? src)
    {
        if (src == null) return;
        // Cleared before reading, so a second load does not add to the first; version_ keeps its
        // value unless the file sets one.
        settings_.Clear();
        flag_ = Flag.Empty;
        var reader = new Reader(this, BuildLanguageCode());
        // Empty pieces are dropped before counting, so the number in a failure message is the
        // place among the remaining lines.
        string[] lines = StringUtil.GetString(src).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < lines.Length; i++) reader.Read(lines[i].Trim(), i + 1);
        // Earlier entries win ties: of three entries with "priority=1" the first gets 100 + 3 and
        // the last 100 + 1.
        for (int i = 0; i < settings_.Count; i++) settings_[i].priority_ += settings_.Count - i;
    }

    /// <summary>The effective settings of a language code, as a new record: file entry, global flag, then the defaults.</summary>
    internal Settings GetLanguageSettings(string code)
    {
        string full = code.ToLowerInvariant().Trim();
        int dash = full.IndexOf('-', StringComparison.Ordinal);
        string primary = dash < 0 ? full : full[..dash];
        // For "zh-TW" this tries "zh-tw", then "zh". LastEntry returns a copy, so the fills below
        // leave settings_ as loaded.
        Settings result = LastEntry(full) ?? LastEntry(primary) ?? new Settings(full, -1, Flag.Empty);
        // The global flag comes before the defaults, so a default flag counts only when the file
        // gave neither.
        if (result.flag_ == Flag.Empty) result.flag_ = flag_;
        Settings? fallback = DefaultSettings(primary);
        if (fallback != null)
        {
            if (result.priority_ == -1) result.priority_ = fallback.priority_;
            if (result.flag_ == Flag.Empty) result.flag_ = fallback.flag_;
        }
        // No sentinel leaves this method: what is still not given becomes 0.
        if (result.priority_ == -1) result.priority_ = 0;
        if (result.flag_ == Flag.Empty) result.flag_ = 0;
        return result;
    }

    /// <summary>
    /// A value of -1, where the language follows the locale, falls under "mu".
    /// </summary>
    static string BuildLanguageCode() => Config.LANGUAGE switch
    {
        0 => "ja",
        1 => "en",
        _ => "mu",
    };

    Settings? LastEntry(string code)
    {
        for (int i = settings_.Count - 1; i >= 0; i--)
        {
            if (string.Equals(settings_[i].code_, code, StringComparison.Ordinal)) return new Settings(settings_[i]);
        }
        return null;
    }

    /// <summary>What a language gets when the file says nothing, by build language and whether the archive is there.</summary>
    Settings? DefaultSettings(string primary)
    {
        const Flag none = 0;
        const Flag switchAndCreate = Flag.Switch | Flag.Create;
        // The arms below are tried in order, so the narrower ones must stand before the wider ones
        // of the same build. For build -1 with enable_ set and an English player, "en" gets 200,
        // "ja" 100 and the rest 0.
        bool ja = primary == "ja", en = primary == "en";
        (int Priority, Flag Flag)? d = Config.LANGUAGE switch
        {
            0 when ja => (enable_ ? 200 : 0, none),
            0 => (0, Flag.Disable),
            1 when enable_ && en => (200, switchAndCreate),
            1 when enable_ && ja => (100, Flag.Disable),
            1 when enable_ => (0, switchAndCreate),
            1 when en => (0, none),
            1 => (0, Flag.Disable),
            -1 when enable_ && en => (Language.English() ? 200 : 100, switchAndCreate),
            -1 when enable_ && ja => (Language.Japanese() ? 200 : 100, switchAndCreate),
            -1 when enable_ => (0, switchAndCreate),
            -1 when (en && Language.English()) || (ja && Language.Japanese()) => (200, none),
            -1 => (0, Flag.Disable),
            _ => null,
        };
        return d == null ? null : new Settings(primary, d.Value.Priority, d.Value.Flag);
    }

    /// <summary>The line-by-line state of one load: the current section, the entry being filled, the kinds seen.</summary>
    sealed class Reader(LanguageConfig config, string buildCode)
    {
        Section section_ = Section.None;
        Settings? entry_;
        bool globalSeen_;
        bool languageSeen_;

        public void Read(string line, int number)
        {
            if (line.Length == 0 || line.StartsWith(';')) return;
            // Headers are tested first, because a line such as "[config]" has no "=" and would
            // fail as an entry.
            if (ReadHeader(line)) return;
            if (section_ == Section.None) return;

            Match m = Entry.Match(line);
            if (!m.Success) throw Failure(line, number);
            string key = m.Groups[1].Value.ToLowerInvariant().Trim();
            string value = m.Groups[2].Value.Trim();
            if (!Apply(key, value, line, number)) throw Failure(line, number);
        }

        bool ReadHeader(string line)
        {
            if (ConfigHeader.IsMatch(line))
            {
                section_ = Section.Config;
                return true;
            }
            Match global = GlobalHeader.Match(line);
            if (global.Success)
            {
                section_ = Accept(global, ref globalSeen_) ? Section.Global : Section.None;
                return true;
            }
            Match language = LanguageHeader.Match(line);
            if (language.Success)
            {
                section_ = Accept(language, ref languageSeen_) ? Section.Language : Section.None;
                return true;
            }
            return false;
        }

        // A suffixed section belongs to one build; an unsuffixed one is the common part, taken only as the first of its kind.
        bool Accept(Match header, ref bool seen)
        {
            Group suffix = header.Groups[1];
            // With build code "en", a section suffixed "en" is taken however often it occurs, and
            // one suffixed "ja" is not.
            bool accepted = suffix.Success
                ? string.Equals(suffix.Value.ToLowerInvariant(), buildCode, StringComparison.Ordinal)
                : !seen;
            if (accepted) seen = true;
            return accepted;
        }

        bool Apply(string key, string value, string line, int number)
        {
            switch (section_)
            {
                case Section.Config when key == "version":
                    return TryReadInt(value, ref config.version_);
                case Section.Global when key == "flag":
                    return TryReadFlag(value, ref config.flag_);
                case Section.Language:
                    return ApplyLanguage(key, value, line, number);
                default:
                    return true;
            }
        }

        bool ApplyLanguage(string key, string value, string line, int number)
        {
            if (key == "code")
            {
                // "!fr" is stored as "fr", with Disable set by the next line.
                entry_ = new Settings(value.Replace("!", "", StringComparison.Ordinal), -1, Flag.Empty);
                if (value.Contains('!', StringComparison.Ordinal)) entry_.flag_ = Flag.Disable;
                config.settings_.Add(entry_);
                return true;
            }
            if (key != "priority" && key != "flag") return true;
            // Both keys need a record to write to, so before the first "code" they end the load;
            // other keys have already returned.
            if (entry_ == null)
            {
                throw new InvalidOperationException(FailureMessage + number + ":" + Printable(line)
                    + " (\"" + key + "\" comes before any \"code\")");
            }
            if (key == "priority")
            {
                // Text that is no integer gives false here, and Read then ends the load with the
                // line and its number.
                bool read = TryReadInt(value, ref entry_.priority_);
                entry_.priority_ *= 100;
                return read;
            }
            Flag flag = 0;
            if (!TryReadFlag(value, ref flag)) return false;
            entry_.flag_ = entry_.flag_ == Flag.Empty ? flag : entry_.flag_ | flag;
            return true;
        }

        static Exception Failure(string line, int number) =>
            new InvalidOperationException(FailureMessage + number + ":" + Printable(line));

        static string Printable(string line) => line.Replace('\t', ' ');
    }
}
