using System.Text.RegularExpressions;

namespace orvel.lumo.util;

/// <summary>Which language the player sees, and the translation of the game's Japanese source texts into it.</summary>
public static partial class Language
{
    public const string ORVEL_JAPANESE = "*Japanese";
    public const string ORVEL_ENGLISH = "*English";

    // Resource folder of each language number.
    public static readonly string[] FOLDERS = ["Japanese.lproj", "English.lproj"];

    internal static int language_ = -1;
    internal static int priorityLanguage_ = -1;

    static readonly Regex JapaneseStyleCodes = new("^(ja|zh|th|ar)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>The current language number: the player's choice, else the one decided at the first call.</summary>
    public static int Get()
    {
        if (priorityLanguage_ != -1) return priorityLanguage_;
        if (language_ != -1) return language_;
        int language = Config.LANGUAGE;
        if (language == -1) language = Get(JLocale.GetDefault());
        language_ = language;
        return language;
    }

    /// <summary>The language number for a locale: Japanese for Japanese with the country Japan or none, else English.</summary>
    public static int Get(JLocale locale)
    {
        if (priorityLanguage_ != -1) return priorityLanguage_;
        return IsJapaneseLocale(locale) ? 0 : 1;
    }

    public static bool Japanese() => Get() == 0;

    public static bool English() => Get() == 1;

    /// <summary>The installed pack's code, else "ja-JP" or "en-US".</summary>
    public static string GetLanguageCode()
    {
        if (!string.IsNullOrEmpty(langPackCode_)) return langPackCode_;
        return Japanese() ? "ja-JP" : "en-US";
    }

    /// <summary>True for languages written without spaces between words.</summary>
    internal static bool IsJapaneseStyleTextLayout()
    {
        string? code = GetLanguageCode();
        return code != null && JapaneseStyleCodes.IsMatch(code);
    }

    public static string GetFolder() => FOLDERS[Get()];

    static bool IsJapaneseLocale(JLocale locale) =>
        SameLocale(locale, JLocale.JAPAN) || SameLocale(locale, JLocale.JAPANESE);

    static bool SameLocale(JLocale a, JLocale b) =>
        string.Equals(a.GetLanguage() ?? "", b.GetLanguage() ?? "", StringComparison.Ordinal)
        && string.Equals(a.GetCountry() ?? "", b.GetCountry() ?? "", StringComparison.Ordinal);
}
