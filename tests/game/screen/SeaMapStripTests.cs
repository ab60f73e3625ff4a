using Tidewake.Tests.Framework.Localisation;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Data;
using Xunit;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The sea map strip's own hint, in English from the game's text table and measured with the real fonts.</summary>
public sealed class SeaMapStripTests : BareGlobalState
{
    const int ViewWidth = 240;

    readonly LanguageState language_ = new();

    public SeaMapStripTests() => Language.SetTextTable(GameTexts.TextTable);

    public override void Dispose()
    {
        language_.Dispose();
        base.Dispose();
    }

    /// <summary>A tap on a port, a pin or a ship, its picture or its cell, shows it here; the hint names those three and
    /// both its lines fit the strip.</summary>
    [Fact]
    public void TheHintNamesWhatToTapAndFitsTheStrip()
    {
        string text = MyFormBase.LT(GameForm.LAND_INFO_HINT);
        int[] widths = [];
        MediaPainter.Paint(g => widths = [.. text.Split("<br>").Select(line => g.StringWidth(line))]);
        foreach (string marker in new[] { "port", "pin", "ship" })
            Assert.Contains(marker, text, StringComparison.Ordinal);
        Assert.All(widths, w => Assert.True(w <= ViewWidth - 16, $"a line of {w} points in \"{text}\""));
    }

    /// <summary>On an island's land, which opens nothing itself, the strip names the island's port marker by the word the
    /// general hint uses; each port's marker has a picture of its own, an anchor only at home; both lines fit.</summary>
    [Fact]
    public void TheIslandHintNamesThePortAndFitsTheStrip()
    {
        string text = MyFormBase.LT(GameForm.ISLAND_PORT_HINT);
        Assert.Contains("port", text, StringComparison.Ordinal);
        Assert.DoesNotContain("anchor", text, StringComparison.Ordinal);
        MediaPainter.Paint(g => Assert.All(text.Split("<br>"), line => Assert.True(g.StringWidth(line) <= ViewWidth - 16, line)));
    }
}
