/*
 * Isolates a test from the static language state. The field initialisers take the snapshot before
 * the constructor body overwrites anything, and Dispose writes it back by reflection, so an
 * instance belongs in a using declaration that opens before the test touches that state. Instances
 * that overlap must be disposed in reverse order, or an older snapshot is overwritten by a newer
 * one.
 */
using System.Reflection;

namespace Tidewake.Tests.Framework.Localisation;

/// <summary>Saves the configuration and every static field of the language classes, starts from a clean English build,
/// and puts everything back when disposed (the built-in rows included, which packs extend in place).</summary>
internal sealed class LanguageState : IDisposable
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Nothing is filtered out here, so each static field of Config must be settable: SetValue
    /// throws on a const.
    /// </summary>
    static readonly FieldInfo[] ConfigFields = typeof(Config).GetFields(Statics);
    static readonly FieldInfo[] LanguageFields =
        typeof(Language).GetFields(Statics).Where(f => !f.IsLiteral && !f.IsInitOnly).ToArray();

    /// <summary>
    /// Holds references, not copies, so changes made inside an array are not undone by this; the
    /// built-in tables are therefore copied row by row.
    /// </summary>
    readonly object?[] config_ = ConfigFields.Select(f => f.GetValue(null)).ToArray();
    readonly object?[] language_ = LanguageFields.Select(f => f.GetValue(null)).ToArray();
    readonly string[][] builtInTexts_ = Copy(Language.BUILTIN_TRANSLATE_TABLE);
    readonly string[][] builtInLabels_ = Copy(Language.BUILTIN_SOFTLABEL_TABLE);

    public LanguageState(int language = 1)
    {
        Config.LANGUAGE = language;
        Config.PRINT = false;
        Language.language_ = -1;
        Language.priorityLanguage_ = -1;
        Language.textTable_ = null;
        Language.softlabelTable_ = null;
        Language.builtInTextTable_ = null;
        Language.langPackRecords_ = null;
        Language.langPackCode_ = null;
        Language.langPackFolders_ = null;
        Language.langPackLines_ = null;
        Language.langPackFormats_ = null;
        Language.langPackFile_ = null;
        Language.translateTableMethod_ = null;
    }

    public void Dispose()
    {
        for (int i = 0; i < ConfigFields.Length; i++) ConfigFields[i].SetValue(null, config_[i]);
        for (int i = 0; i < LanguageFields.Length; i++) LanguageFields[i].SetValue(null, language_[i]);
        Restore(Language.BUILTIN_TRANSLATE_TABLE, builtInTexts_);
        Restore(Language.BUILTIN_SOFTLABEL_TABLE, builtInLabels_);
    }

    static string[][] Copy(string[][] rows) => rows.Select(r => (string[])r.Clone()).ToArray();

    /// <summary>
    /// Refills the existing outer array, so code that holds it sees the restored rows too.
    /// </summary>
    static void Restore(string[][] table, string[][] saved)
    {
        for (int i = 0; i < table.Length; i++) table[i] = (string[])saved[i].Clone();
    }
}
