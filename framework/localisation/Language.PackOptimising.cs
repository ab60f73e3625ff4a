namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>Rewrites a pack text: repeated names refer to their first record, and the system pack's translations are taken over.</summary>
    public static void OptimizeLanguagePack(string? data, string templateSource, ref string? fileFooter, ref string originalText,
        ref string copyText, bool separate) => throw new NotImplementedException();
}
