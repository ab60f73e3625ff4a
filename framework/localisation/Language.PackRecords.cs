namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>Reads a pack template: the records by number, and each target file's records in line order.</summary>
    public static Dictionary<string, List<LangPackRecord>> ReadTemplate(byte[] bin, ref LangPackRecord[] records) =>
        throw new NotImplementedException();

    /// <summary>Reads a pack template given as text.</summary>
    public static Dictionary<string, List<LangPackRecord>> ReadTemplate(string templateSource, ref LangPackRecord[] records) =>
        throw new NotImplementedException();

    /// <summary>The translations of a pack file by record number; every record row adds to its record's list.</summary>
    public static LangPackRecord?[] ReadLangPackRecords(string langSource) => throw new NotImplementedException();
}
