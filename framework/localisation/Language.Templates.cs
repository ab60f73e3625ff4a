namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>A fill-in pack for players to translate, prefilled in Japanese or English, with its file name.</summary>
    public static void MakeLangPackTemplate(bool japanese, int version, ref string file, ref string orgData, ref string? copyData,
        bool separate) => throw new NotImplementedException();
}
