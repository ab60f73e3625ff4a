using System.Globalization;
using Tidewake.Engine.UI;

namespace orvel.lumo.native.util;

/// <summary>The device's dialogs, text entry and language picker, drawn by the engine inside the window; the editor's
/// requests and the desktop's plug-in both answer through them.</summary>
/// <remarks>The requests are handled inside the process, never handed to another program on an argument line, so no
/// typed name or server message can add or change arguments.</remarks>
public static class Dialog
{
    const int AnswerAcknowledged = 1;
    const int AnswerCancel = 2;
    const int AnswerYes = 4;
    const int AnswerNo = 8;

    /// <summary>Answers an editor request ("dialog", "ime", "input" or "lang" and its arguments); null outside the editor,
    /// for an unknown request, or when an argument is missing.</summary>
    public static string?[]? ShowLumoDialog(string?[] args)
    {
        if (!OrvelPlugin.IsEditor() || args.Length == 0 || args.Any(a => a == null)) return null;
        return args[0] switch
        {
            "dialog" when args.Length >= 4 => [Text(ShowMessage(JInteger.ParseInt(args[1]!), args[2]!, args[3]!, args.Length > 4 ? args[4] : null))],
            "ime" when args.Length >= 2 => [EnterText("", args[1]!, 0, "", "", 0) ?? args[1]],
            "input" when args.Length >= 5 => InputAnswer(args[2]!, EnterText(args[1]!, args[2]!, 0, args[3]!, args[4]!, 0)),
            "lang" when args.Length >= 5 => LanguagePanel(args[1]!.Split(','), JInteger.ParseInt(args[2]!), args[3], JInteger.ParseInt(args[4]!)),
            "lang" when args.Length >= 3 => [LanguageAnswer(ChooseLanguage(args[1]!.Split(','), JInteger.ParseInt(args[2]!)))],
            _ => null,
        };
    }

    /// <summary>Shows a modal dialog of a type (0 a message, 3 yes/no, 4 yes/no/cancel, 5 yes/no opening on the no) with
    /// comma-separated button labels (null or empty for the type's own) and answers the chosen button's code: 1
    /// acknowledged, 2 cancel, 4 yes, 8 no.</summary>
    public static int ShowMessage(int type, string title, string message, string? buttons)
    {
        int[] codes = CodesOf(type);
        string[] labels = Labels(type, buttons);
        int[] answers = [.. labels.Select((_, i) => i < codes.Length ? codes[i] : AnswerAcknowledged)];
        int cancel = Array.IndexOf(answers, CancelOf(type));
        if (cancel < 0) cancel = answers.Length - 1;
        int chosen = ModalDialog.Show(title, message, labels, cancel, LitOf(type, labels.Length));
        return answers[Math.Clamp(chosen, 0, answers.Length - 1)];
    }

    /// <summary>Draws the dialog that <see cref="ShowMessage"/> shows, over the running frames and without waiting, until
    /// <see cref="ModalDialog.EndPreview"/>; for tools that take pictures of it.</summary>
    public static void PreviewMessage(int type, string title, string message, string? buttons)
    {
        string[] labels = Labels(type, buttons);
        ModalDialog.Preview(title, message, labels, LitOf(type, labels.Length));
    }

    /// <summary>The button a dialog of the type opens on: the no of a question whose yes gives something up, else the first.</summary>
    static int LitOf(int type, int buttons) => type == TypeYesNoOnNo ? Math.Min(1, buttons - 1) : 0;

    static string[] Labels(int type, string? buttons) =>
        string.IsNullOrEmpty(buttons) ? [.. CodesOf(type).Select(LabelOf)] : buttons.Split(',');

    /// <summary>Shows the text-entry panel and waits: the text, or null for the negative button.</summary>
    public static string? EnterText(string title, string text, int mode, string positive, string negative, int maxLength) =>
        TextEntry.Show(title, text, TextEntryMode.Text, Label(positive, "OK"), Label(negative, "Cancel"), Math.Max(0, maxLength));

    /// <summary>Shows the language list and waits: the index chosen, or -1 when none was.</summary>
    public static int ChooseLanguage(IReadOnlyList<string> languages, int index) => ModalDialog.Choose("Language", languages, index);

    /// <summary>The language picker of a mode (0 normal, 1 reopened after a failed download, 2 without pack making): the
    /// languages, then the download of a pack from an address, the templates to translate and the guide. Its answer: the
    /// index chosen; "-1" and the address; "-2" and "ja" or "en"; "-3"; or null when nothing was chosen.</summary>
    public static string?[] LanguagePanel(IReadOnlyList<string> languages, int index, string? location, int mode)
    {
        var items = new List<string>(languages) { LanguageDownloadItem };
        bool templates = mode != LanguageModeNoPacks;
        if (templates)
        {
            items.Add(LanguageTemplateEnglishItem);
            items.Add(LanguageTemplateJapaneseItem);
        }
        items.Add(LanguageGuideItem);
        int selected = mode == LanguageModeRetry ? languages.Count : index;
        int chosen = ModalDialog.Choose("Language", items, selected);
        if (chosen < 0) return [null];
        if (chosen < languages.Count) return [Text(chosen)];
        return items[chosen] switch
        {
            LanguageDownloadItem => DownloadAnswer(location),
            LanguageTemplateEnglishItem => [LanguageCommandTemplate, "en"],
            LanguageTemplateJapaneseItem => [LanguageCommandTemplate, "ja"],
            _ => [LanguageCommandGuide],
        };
    }

    /// <summary>Asks for the address of a pack; null when the entry was cancelled or left empty.</summary>
    static string?[] DownloadAnswer(string? location)
    {
        string? address = EnterText(LanguageDownloadItem, location ?? "", 0, "Download", "Cancel", 0)?.Trim();
        return string.IsNullOrEmpty(address) ? [null] : [LanguageCommandDownload, address];
    }

    const int LanguageModeRetry = 1;
    const int LanguageModeNoPacks = 2;
    const string LanguageCommandDownload = "-1";
    const string LanguageCommandTemplate = "-2";
    const string LanguageCommandGuide = "-3";
    const string LanguageDownloadItem = "Download a language pack";
    const string LanguageTemplateEnglishItem = "Make a pack from English";
    const string LanguageTemplateJapaneseItem = "Make a pack from Japanese";
    const string LanguageGuideItem = "How language packs work";

    /// <summary>A text-entry answer: element 0 not null when the text was confirmed, element 1 the text (the old text
    /// when cancelled).</summary>
    public static string?[] InputAnswer(string original, string? entered) => [entered == null ? null : "1", entered ?? original];

    /// <summary>A language-picker answer: the index, or null when nothing was chosen.</summary>
    public static string? LanguageAnswer(int chosen) => chosen < 0 ? null : Text(chosen);

    /// <summary>The buttons of a type: types 0 and 1 are notices, which only need acknowledging.</summary>
    /// <summary>The yes/no question whose yes gives something up: it opens with the no lit.</summary>
    public const int TypeYesNoOnNo = 5;

    static int[] CodesOf(int type) => type switch
    {
        3 or TypeYesNoOnNo => [AnswerYes, AnswerNo],
        4 => [AnswerYes, AnswerNo, AnswerCancel],
        _ => [AnswerAcknowledged],
    };

    static int CancelOf(int type) => type switch
    {
        4 => AnswerCancel,
        3 or TypeYesNoOnNo => AnswerNo,
        _ => AnswerAcknowledged,
    };

    static string LabelOf(int code) => code switch
    {
        AnswerCancel => "Cancel",
        AnswerYes => "Yes",
        AnswerNo => "No",
        _ => "OK",
    };

    static string Label(string label, string fallback) => string.IsNullOrEmpty(label) ? fallback : label;


    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
