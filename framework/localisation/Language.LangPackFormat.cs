namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>The line and segment separators of one text file that packs rewrite.</summary>
    public class LangPackFormat
    {
        public string? File;
        public char LineCode = '\n';
        public char SegCode = '\t';

        public LangPackFormat(string file, char lineCode, char segCode)
        {
            File = file;
            LineCode = lineCode;
            SegCode = segCode;
        }
    }
}
