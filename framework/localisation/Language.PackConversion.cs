namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>An archive entry rewritten by the installed pack; the same array when the pack does not touch it.</summary>
    public static byte[] ConvertLanguagePack(string file, byte[] data) => throw new NotImplementedException();
}
