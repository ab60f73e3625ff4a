namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>A record placed at a line and segment of a target file, as conversion finds it.</summary>
    public struct RecordPosition(int line, int segment, Language.LangPackRecord record)
    {
        public int Line = line;
        public int Segment = segment;
        public LangPackRecord Record = record;
    }
}
