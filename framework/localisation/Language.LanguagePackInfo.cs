namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>The header of a pack file as the language screen shows it.</summary>
    public class LanguagePackInfo
    {
        public string? Author;
        public string? Code;
        public string? Title;
        public string? Appli;
        public string? Version;
        public string? Scale;
    }
}
