namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>One translatable unit of a language pack: where its text lies, what it says and what it becomes.</summary>
    public class LangPackRecord
    {
        public int Id;
        public string? File;
        public List<Position> Positions;
        public List<string> From;
        public List<string> To;
        public bool RefOther;
        public LangPackRecord? RefRecord;

        public LangPackRecord(int id, string? file, string? text)
        {
            Positions = [];
            From = [];
            To = [];
            Id = id;
            File = file;
            if (text != null) From.Add(text);
        }

        public void AddPosition(int line, int segment) => Positions.Add(new Position(line, segment));
    }
}
