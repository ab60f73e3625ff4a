/*
 * Supplies signatures whose bodies all throw NotImplementedException and touch no state, so code
 * that reaches one compiles but fails when run. SetBaseLanguage, for example, calls English() for
 * any file name it gets; the exception then leaves SetLanguagePack through its finally block,
 * which puts the earlier language, pack and font settings back.
 */
namespace orvel.lumo.util;

/// <summary>The current language and the translation of source texts; declared ahead of its own build so that callers compile.</summary>
public static partial class Language
{
    public static int Get() => throw new NotImplementedException();
    public static void Init() => throw new NotImplementedException();
    public static bool Japanese() => throw new NotImplementedException();
    public static bool English() => throw new NotImplementedException();
    public static bool IsJapaneseStyleTextLayout() => throw new NotImplementedException();
    public static string GetLanguageCode() => throw new NotImplementedException();
    public static string TranslateText(string text, bool tabCheck) => throw new NotImplementedException();
    public static string? TranslateSoftLabel(string? label) => throw new NotImplementedException();
    public static string LT(string text, string arg) => throw new NotImplementedException();
    public static string GetFolder() => throw new NotImplementedException();
    public static string[]? GetLanguagePackFolders() => throw new NotImplementedException();
    public static byte[] ConvertLanguagePack(string file, byte[] data) => throw new NotImplementedException();
}
