/*
 * Checks what the language picker returns for scripted answers, and how the language form lists a
 * stored custom pack. The picker tests go through Pick, which queues the answers, opens the panel
 * and requires the queue to be used up. The list tests call LanguageForm directly and depend on
 * the preferences, the stored pack file and the fault event.
 */
using Tidewake.Engine.UI;
using Tidewake.Engine.Storage;
using Tidewake.Tests.Framework.Localisation;
using Tidewake.Tests.Framework.Services;
using Xunit;
using DeviceDialogs = orvel.lumo.native.util.Dialog;

namespace Tidewake.Tests.Game.Online;

/// <summary>The language picker drawn in the window, answered by script, and the language form's list.</summary>
public sealed class LanguageFormTests : IDisposable
{
    static readonly string[] Packs = ["日本語", "English", "Français"];

    /// <summary>
    /// xUnit disposes the instance after each test, so answers left in the static queue by a failed
    /// Pick don't reach the next test's dialogs.
    /// </summary>
    public void Dispose() => ModalDialog.ScriptedAnswers.Clear();

    static string?[] Pick(int mode, params string[] answers)
    {
        foreach (string answer in answers) ModalDialog.ScriptedAnswers.Enqueue(answer);
        string?[] result = DeviceDialogs.LanguagePanel(Packs, 1, "http://packs.test/fr.csv", mode);
        // A leftover answer means the panel asked fewer questions than were scripted.
        Assert.Empty(ModalDialog.ScriptedAnswers);
        return result;
    }

    [Fact]
    public void ThePickerAnswersARowADownloadATemplateTheGuideOrNothing()
    {
        BridgeState.Texts(["2"], Pick(0, "Français"));
        BridgeState.Texts(["-1", "http://packs.test/de.csv"], Pick(0, "Download a language pack", " http://packs.test/de.csv "));
        BridgeState.Texts([null], Pick(0, "Download a language pack", ModalDialog.CancelAnswer));
        BridgeState.Texts(["-2", "ja"], Pick(0, "Make a pack from Japanese"));
        BridgeState.Texts(["-2", "en"], Pick(1, "Make a pack from English"));
        BridgeState.Texts(["-3"], Pick(0, "How language packs work"));
        BridgeState.Texts([null], Pick(0, ModalDialog.CancelAnswer));
    }

    /// <summary>
    /// A text answer matching no offered row gives null, like a cancel. A number picks by index
    /// from zero: packs are 0 to 2, the download is 3, so "4" is the guide.
    /// </summary>
    [Fact]
    public void WithoutPackMakingThePickerOffersNoTemplate()
    {
        BridgeState.Texts([null], Pick(LanguageForm.MODE_NO_PACK_MAKING, "Make a pack from English"));
        // The guide follows the download directly.
        BridgeState.Texts(["-3"], Pick(LanguageForm.MODE_NO_PACK_MAKING, "4"));
    }

    [Fact]
    public void AStoredCustomPackThatDoesNotReadIsLeftOutAndReachesTheErrorLog()
    {
        using var fixture = new PackFixture(1);
        using var app = new FilesApp();
        var caught = new List<Fault>();
        void Collect(Fault fault)
        {
            if (fault.Kind == FaultKind.Exception) caught.Add(fault);
        }
        Preferences.SetString(Language.PREF_LANG_PACK_LOCATION, "https://packs.example/broken.csv");
        Storage.Write(Storage.MEDIA_FILES, false, Language.CUSTOM_LANG_PACK_FILE, System.Text.Encoding.UTF8.GetBytes("@title,No code"));
        Faults.Reported += Collect;
        try
        {
            Assert.DoesNotContain(LanguageForm.ListLanguages(), row => row[1] == "https://packs.example/broken.csv");
        }
        finally
        {
            // The event is static: without this the handler would keep collecting faults from
            // later tests.
            Faults.Reported -= Collect;
            Preferences.DeleteKey(Language.PREF_LANG_PACK_LOCATION);
        }
        Assert.Single(caught);
    }

    /// <summary>
    /// A null and an empty author both give the bare title, without the "@".
    /// </summary>
    [Theory]
    [InlineData("Deutsch", null, "Deutsch")]
    [InlineData("Deutsch", "", "Deutsch")]
    [InlineData("Deutsch", "Mia", "Deutsch@Mia")]
    public void ACustomPackIsListedUnderItsTitleAndItsAuthorWhenItHasOne(string title, string? author, string shown) =>
        Assert.Equal(shown, LanguageForm.CustomPackName(new Language.LanguagePackInfo { Title = title, Author = author }));
}
