/*
 * Checks the settings that the game's name-entry panel passes to its base class, and what its
 * callback receives when the panel is left by its second button. Probe derives from the panel to
 * reach members that are not open to the test, and the panels are built inside a paint callback
 * with the language pinned to Japanese.
 */
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

public sealed class MainPanelTests
{
    /// <summary>The game's panel with what its constructor handed the framework's panel in view.</summary>
    sealed class Probe : panel.MainPanel
    {
        public Probe(string label, string defaultText) : base(label, defaultText) { }

        public Probe(string label, string defaultText, int maxLength) : base(label, defaultText, maxLength) { }

        public (int MaxLength, int InputMode, string ItemName) Settings => (maxLength_, inputMode_, itemName_);

        public void GoBack() => ComponentAction(btn2!, 1, 0);

        public void Watch(Action<string?> finished) => onFinishMethod_ = result => finished(result);
    }

    [Fact]
    public void TheGameAsksForNamesOfFourteenCharactersInTheNameModeUnlessToldOtherwise()
    {
        Probe defaulted = null!, twelve = null!;
        // The picture's application stays current only for the test.
        using TestApplication.Scope app = TestApplication.Enter();
        // The labels are the source texts.
        using IDisposable language = TestLanguage.Pin(TestLanguage.Japanese);
        MediaPainter.Paint(_ =>
        {
            defaulted = new Probe("船長の名前", "ﾏﾙｺ");
            twelve = new Probe("仲間の名前", "ﾏﾙｺ", 12);
        });

        Assert.Equal((14, 2, "名前"), defaulted.Settings);
        Assert.Equal((12, 2, "名前"), twelve.Settings);

        // Starts as a text that is not null, so the null checked below proves that the callback
        // ran.
        string? result = "not finished";
        twelve.Watch(text => result = text);
        twelve.GoBack();
        Assert.Null(result);
    }
}
