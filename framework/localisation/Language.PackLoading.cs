namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>Makes a language pack current (none for null data) and reloads the game's tables through it.</summary>
    public static void LoadLanguagePack(byte[]? data, byte[]? partialData) => throw new NotImplementedException();
}
