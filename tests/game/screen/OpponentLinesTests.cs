using Tidewake.Tests.Framework.Localisation;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Data;
using Xunit;

namespace Tidewake.Tests.Game.Screen;

using Graphics = orvel.lumo.ui.Graphics;

/// <summary>The opponent's lines under the sea map, measured with the real fonts: a band name of any length leaves the
/// rank and the record whole inside the view.</summary>
public sealed class OpponentLinesTests : BareGlobalState
{
    const int ViewWidth = 240;

    [Theory]
    [InlineData("Gull", 0)]
    [InlineData("House Driftwood Dozen Brigantine", 1)]
    public void ANameOfAnyLengthLeavesTheRankAndTheRecordWholeInTheView(string name, int rankLine)
    {
        var opponent = new NetBattleData { name_ = name, rank_ = 47, localWin_ = 8, netWin_ = 1, localLose_ = 4 };
        string text = "";
        int[] widths = [];
        MediaPainter.Paint(g =>
        {
            text = GameForm.OpponentLines(g, opponent, ViewWidth);
            widths = [.. text.Split("<br>").Select(line => g.StringWidth(line))];
        });
        string[] lines = text.Split("<br>");
        Assert.Equal(2, lines.Length);
        Assert.StartsWith(opponent.GetName(), lines[0], StringComparison.Ordinal);
        Assert.Equal(rankLine == 0, lines[0].EndsWith("47", StringComparison.Ordinal));
        Assert.Contains("47", lines[rankLine], StringComparison.Ordinal);
        Assert.Contains("9", lines[1], StringComparison.Ordinal);
        Assert.All(widths, w => Assert.True(w <= ViewWidth - 16, $"a line of {w} points in \"{text}\""));
    }

    /// <summary>In English a rank that goes down to the record's line starts it by its own name, not by the mark that
    /// joins it to the band's name, and stands a mark apart from the record.</summary>
    [Fact]
    public void ARankMovedUnderALongNameStartsItsLineByItsOwnName()
    {
        using var language = new LanguageState();
        Language.SetTextTable(GameTexts.TextTable);
        var opponent = new NetBattleData { name_ = "House Driftwood Dozen Brigantine", rank_ = 47, localWin_ = 8, netWin_ = 1, localLose_ = 4 };
        string text = "";
        MediaPainter.Paint(g => text = GameForm.OpponentLines(g, opponent, ViewWidth));
        Assert.Equal("Online rank 47 · 9 won, 4 lost in all", text.Split("<br>")[1]);
    }
}
