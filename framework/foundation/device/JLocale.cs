using Tidewake.Engine.Storage;

namespace java.util;

/// <summary>A language and country pair, the predefined locales and the device's default locale, decided once.</summary>
public class JLocale
{
    public static readonly JLocale CANADA = new("en", "CA");
    public static readonly JLocale CANADA_FRENCH = new("fr", "CA");
    public static readonly JLocale CHINA = new("zh", "CN");
    public static readonly JLocale CHINESE = new("zh", "");
    public static readonly JLocale ENGLISH = new("en", "");
    public static readonly JLocale FRANCE = new("fr", "FR");
    public static readonly JLocale FRENCH = new("fr", "");
    public static readonly JLocale GERMAN = new("de", "");
    public static readonly JLocale GERMANY = new("de", "DE");
    public static readonly JLocale ITALIAN = new("it", "");
    public static readonly JLocale ITALY = new("it", "IT");
    public static readonly JLocale JAPAN = new("ja", "JP");
    public static readonly JLocale JAPANESE = new("ja", "");
    public static readonly JLocale KOREA = new("ko", "KR");
    public static readonly JLocale KOREAN = new("ko", "");
    public static readonly JLocale PRC = new("zh", "CN");
    public static readonly JLocale ROOT = new("", "");
    public static readonly JLocale SIMPLIFIED_CHINESE = new("zh", "CN");
    public static readonly JLocale TAIWAN = new("zh", "TW");
    public static readonly JLocale TRADITIONAL_CHINESE = new("zh", "TW");
    public static readonly JLocale UK = new("en", "GB");
    public static readonly JLocale US = new("en", "US");

    const string LANGUAGE_EMULATION = "LANGUAGE_EMULATION";

    internal static JLocale? defaultLocale;

    readonly string? language_;
    readonly string? country_;

    public JLocale(string? language, string? country)
    {
        language_ = language;
        country_ = country;
    }

    public string? GetLanguage() => language_;

    public string? GetCountry() => country_;

    /// <summary>The language, then "-" and the country when there is one: "ja-JP", "ja", or "" for the root locale.</summary>
    public override string ToString() => string.IsNullOrEmpty(country_) ? language_ ?? "" : language_ + "-" + country_;

    /// <summary>Equal language and country, compared exactly; two absent values are equal.</summary>
    public override bool Equals(object? obj) =>
        obj is JLocale other && string.Equals(language_, other.language_, StringComparison.Ordinal)
            && string.Equals(country_, other.country_, StringComparison.Ordinal);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(JLocale? a, JLocale? b) => a is null ? b is null : b is not null && a.Equals(b);

    public static bool operator !=(JLocale? a, JLocale? b) => !(a == b);

    // Without a running engine (the content tools) there is no preference store, so nothing is emulated.
    static string EmulatedLanguage()
    {
        try
        {
            return Preferences.GetString(LANGUAGE_EMULATION, "");
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    /// <summary>The locale in force for the whole run: the stored "LANGUAGE_EMULATION" preference (language and country
    /// joined by "-") when it is set, else the device's.</summary>
    public static JLocale GetDefault()
    {
        if (defaultLocale is not null) return defaultLocale;
        string emulated = EmulatedLanguage();
        JLocale locale;
        if (emulated.Length >= 1)
        {
            string[] parts = emulated.Split('-');
            locale = new JLocale(parts[0], parts[1]);
        }
        else
        {
            string[] device = JavaPlugin.GetDefaultLocale();
            locale = new JLocale(device[0], device[1]);
        }
        defaultLocale = locale;
        return locale;
    }
}
