namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>A line and segment of a target file, both counted from zero.</summary>
    public struct Position(int line, int segment)
    {
        public int Line = line;
        public int Segment = segment;
    }
}
