using System.Text.RegularExpressions;

namespace orvel.lumo.util;

/// <summary>The language archive's "config.inf": which languages are offered, in which order, and what the player may do.</summary>
public partial class LanguageConfig
{
    const string FailureMessage = "Failed to load language setting.\r\n";

    static readonly Regex ConfigHeader = new(@"\[\s*config\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    static readonly Regex GlobalHeader =
        new(@"\[\s*global\s*settings\s*.?(ja|en|mu)?\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    static readonly Regex LanguageHeader =
        new(@"\[\s*language\s*settings\s*.?(ja|en|mu)?\s*\]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    static readonly Regex Entry = new(@"([a-zA-Z0-9]+)\s*=\s*(.*)", RegexOptions.CultureInvariant);

    public int version_;
    public Flag flag_ = Flag.Empty;
    public List<Settings> settings_ = [];
    public bool switchable_;
    public bool creatable_;
    public bool enable_;

    /// <summary>The kind of section that the lines being read belong to.</summary>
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
        settings_.Clear();
        flag_ = Flag.Empty;
        var reader = new Reader(this, BuildLanguageCode());
        string[] lines = StringUtil.GetString(src).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < lines.Length; i++) reader.Read(lines[i].Trim(), i + 1);
        for (int i = 0; i < settings_.Count; i++) settings_[i].priority_ += settings_.Count - i;
    }

    /// <summary>The effective settings of a language code, as a new record: file entry, global flag, then the defaults.</summary>
    internal Settings GetLanguageSettings(string code)
    {
        string full = code.ToLowerInvariant().Trim();
        int dash = full.IndexOf('-', StringComparison.Ordinal);
        string primary = dash < 0 ? full : full[..dash];
        Settings result = LastEntry(full) ?? LastEntry(primary) ?? new Settings(full, -1, Flag.Empty);
        if (result.flag_ == Flag.Empty) result.flag_ = flag_;
        Settings? fallback = DefaultSettings(primary);
        if (fallback != null)
        {
            if (result.priority_ == -1) result.priority_ = fallback.priority_;
            if (result.flag_ == Flag.Empty) result.flag_ = fallback.flag_;
        }
        if (result.priority_ == -1) result.priority_ = 0;
        if (result.flag_ == Flag.Empty) result.flag_ = 0;
        return result;
    }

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
}
