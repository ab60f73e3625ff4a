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

    public override string ToString() => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(JLocale? a, JLocale? b) => throw new NotImplementedException();

    public static bool operator !=(JLocale? a, JLocale? b) => !(a == b);

    public static JLocale GetDefault() => throw new NotImplementedException();
}
