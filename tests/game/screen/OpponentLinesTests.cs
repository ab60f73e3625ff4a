using Tidewake.Tests.Framework.Media;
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
}
