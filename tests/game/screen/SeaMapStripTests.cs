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

    /// <summary>A port opens from the cells around its flag, a pin and a ship from their own cell, which is where the
    /// picture stands; a tap higher up, on an island's art, a pin's head or a mast, lands on open sea. So the hint
    /// names the spot that works for each and never sends the player to a port's picture.</summary>
    [Fact]
    public void TheHintNamesTheSpotThatOpensEachMarkerAndFitsTheStrip()
    {
        string text = MyFormBase.LT(GameForm.LAND_INFO_HINT);
        int[] widths = [];
        MediaPainter.Paint(g => widths = [.. text.Split("<br>").Select(line => g.StringWidth(line))]);
        Assert.DoesNotContain("Tap a port,", text, StringComparison.Ordinal);
        foreach (string spot in new[] { "port's red flag", "pin's foot", "ship's hull" })
            Assert.Contains(spot, text, StringComparison.Ordinal);
        Assert.All(widths, w => Assert.True(w <= ViewWidth - 16, $"a line of {w} points in \"{text}\""));
    }
}
