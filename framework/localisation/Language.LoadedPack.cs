/*
 * Holds a complete language state apart from the static fields, so that a load can fail without
 * leaving a half-changed language. LoadLanguagePack gets the new state from BuiltIn, directly or
 * through ReadPack, takes a snapshot with Current, and then installs the new state. If reloading
 * the game's tables throws, installing the snapshot puts the earlier state back.
 */
namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>Everything a load installs, gathered before any of it becomes current.</summary>
    sealed class LoadedPack
    {
        public LangPackRecord?[]? Records;
        public Dictionary<string, List<RecordPosition>?[]>? Lines;
        public string Code = "en-US";
        public string Title = "English";
        public string Author = ORVEL_AUTHOR;
        public int Scale = -1;
        public string[]? Folders;
        public string[][] BuiltInTexts = BUILTIN_TRANSLATE_TABLE;
        public string[][] BuiltInLabels = BUILTIN_SOFTLABEL_TABLE;
        public string[][][]? BuiltInTextTable;
        public string[][]? SoftLabelTable;
        public string[][][]? TextTable;
        public List<LangPackRecord>? TextRecords;
        /// <summary>
        /// False for a state being loaded, so that Install leaves the soft-key and text tables
        /// alone; a snapshot sets it to bring both back.
        /// </summary>
        public bool RestoresTables;

        /// <summary>
        /// Records stays null here, which makes ConvertLanguagePack return its data unchanged even
        /// though Lines still holds the index of the pack before.
        /// </summary>
        public static LoadedPack BuiltIn()
        {
            var state = new LoadedPack { Lines = langPackLines_, BuiltInTextTable = builtInTextTable_ };
            // Only the outer array is cloned and the rows stay shared, so a row must be replaced,
            // as CopyRows does, before its cells are written.
            state.BuiltInTexts = (string[][])BUILTIN_TRANSLATE_TABLE.Clone();
            state.BuiltInLabels = (string[][])BUILTIN_SOFTLABEL_TABLE.Clone();
            if (string.Equals(langPackFile_, ORVEL_JAPANESE, StringComparison.Ordinal))
            {
                state.Code = "ja-JP";
                state.Title = "日本語";
            }
            return state;
        }

        public static LoadedPack Current() => new()
        {
            Records = langPackRecords_,
            Lines = langPackLines_,
            Code = langPackCode_!,
            Title = langPackTitle_!,
            Author = langPackAuthor_!,
            Scale = langPackScale_,
            Folders = langPackFolders_,
            BuiltInTexts = (string[][])BUILTIN_TRANSLATE_TABLE.Clone(),
            BuiltInLabels = (string[][])BUILTIN_SOFTLABEL_TABLE.Clone(),
            BuiltInTextTable = builtInTextTable_,
            SoftLabelTable = softlabelTable_,
            TextTable = textTable_,
            RestoresTables = true,
        };

        public void Install()
        {
            // The static arrays are overwritten row by row, not replaced, so each source needs at
            // least as many rows.
            Array.Copy(BuiltInTexts, BUILTIN_TRANSLATE_TABLE, BUILTIN_TRANSLATE_TABLE.Length);
            Array.Copy(BuiltInLabels, BUILTIN_SOFTLABEL_TABLE, BUILTIN_SOFTLABEL_TABLE.Length);
            builtInTextTable_ = BuiltInTextTable;
            langPackLines_ = Lines;
            langPackCode_ = Code;
            langPackTitle_ = Title;
            langPackAuthor_ = Author;
            langPackScale_ = Scale;
            langPackFolders_ = Folders;
            langPackRecords_ = Records;
            if (RestoresTables)
            {
                softlabelTable_ = SoftLabelTable;
                textTable_ = TextTable;
            }
        }
    }
}
