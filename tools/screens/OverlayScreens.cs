using Tidewake.Desktop.Plugin;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using DeviceDialogs = orvel.lumo.native.util.Dialog;

namespace Tidewake.Tools.Screens;

/// <summary>What the engine draws in the window over the title: the quit question, the text entry of the nickname field
/// and a toast, pictured as the window shows them.</summary>
internal static class OverlayScreens
{
    /// <summary>The dialog type of a yes / no question.</summary>
    const int YesNo = 3;

    public static readonly ScreenEntry[] Entries =
    [
        new("window-quit-question", ScreenStage.Title, _ => DeviceDialogs.PreviewMessage(YesNo,
            Language.TranslateText("確認", true), Language.TranslateText("ゲームを終了します", true), null)) { Window = true },
        new("window-quit-keeping", ScreenStage.Title, _ => DeviceDialogs.PreviewMessage(DeviceDialogs.TypeYesNoOnNo,
            Language.TranslateText("確認", true), Language.TranslateText(FormManager.QUIT_KEEPING, true).Replace("<br>", "\n", StringComparison.Ordinal), null)) { Window = true },
        new("window-text-entry", ScreenStage.Title, TypedNickname) { Window = true, Frames = 4 },
        new("window-toast", ScreenStage.Title, _ => DesktopDevice.ShowToast(BootForm.OfflineWord(), BootForm.TOAST_LONG))
        {
            Window = true,
            Frames = 4,
        },
    ];

    /// <summary>The text entry that the nickname field opens, with a name typed, over the title.</summary>
    static void TypedNickname(ScreenDesk s)
    {
        TextEntry.Start(Language.TranslateText("ﾆｯｸﾈｰﾑ", true), "", TextEntryMode.Text, "OK", Language.TranslateText("もどる", true), 0);
        s.Driver.Type("Corvin");
    }

    /// <summary>Closes what a screen of these opened: the previewed question, any toast, and a text entry, backed out of
    /// as a player does.</summary>
    public static void Close(ScreenDesk s)
    {
        ModalDialog.EndPreview();
        Toasts.Reset();
        for (int i = 0; i < EntryTries && !TextEntry.IsFinished; i++) s.Press(Key.Escape);
    }

    /// <summary>Presses of the back key allowed for a text entry to close.</summary>
    const int EntryTries = 3;
}
