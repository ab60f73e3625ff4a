namespace orvel.lumo.util;

public static partial class Language
{
    public const string PREF_LANG_PACK = "_language_pack";
    public const string PREF_LANG_PACK_MATCH = "_language_pack_match";
    public const string PREF_LANG_PACK_LOCALE = "_language_pack_locale";
    public const string PREF_LANG_PACK_LOCATION = "_language_pack_location";
    public const string PREF_LANG_PACK_SEND = "_language_pack_send";
    public const string CUSTOM_LANG_PACK_FILE = "_custom_lang_pack.csv";
    public const string LANGUAGE_ARCHIVE = "language.dat";
    public const string LANGUAGE_CONFIG_FILE = "config.inf";
    public const string LANG_PACK_FORMAT_FILE = "language_pack_format.txt";
    public const string LANG_PACK_TEMPLATE_EN = "language_pack_template_en.txt";
    public const string LANG_PACK_TEMPLATE_JA = "language_pack_template_ja.txt";
    public const string LIB_LANGUAGE = "lib.language";
    public const string ORVEL_AUTHOR = "Orvelworks";

    // The installed pack. Each field is replaced as a whole; conversion on other threads reads whatever is current.
    internal static LangPackRecord?[]? langPackRecords_;
    internal static Dictionary<string, List<RecordPosition>?[]>? langPackLines_;
    internal static Dictionary<string, LangPackFormat>? langPackFormats_;
    internal static string? langPackFile_;
    internal static string? langPackCode_;
    internal static string? langPackTitle_;
    internal static string? langPackAuthor_;
    internal static int langPackScale_ = -1;
    internal static string[]? langPackFolders_;

    // The languages offered by the language screen, best first, as [title, file list, code], and those withheld.
    internal static string[][]? systemLangPackFiles_;
    internal static string[][]? disableLangPackFiles_;
    internal static LanguageConfig.Settings[]? systemLangPackSettings_;
}
