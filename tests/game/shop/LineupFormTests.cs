using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The recommended-app page: its reveal, and its rows once it is live.</summary>
public sealed class LineupFormTests : IDisposable
{
    readonly MenuScreens s_ = new();

    public void Dispose() => s_.Dispose();

    /// <summary>The page over one app, as its set-up leaves it, without its pictures.</summary>
    LineupForm Page()
    {
        var page = new LineupForm { canvas_ = s_.Canvas, formMan_ = s_.Forms };
        s_.Forms.Push(page);
        page.linups_ = [new LineupData()];
        page.select_ = 1;
        return page;
    }

    [Theory]
    [InlineData(36, 40)]
    [InlineData(37, 30)]
    [InlineData(46, 30)]
    [InlineData(47, 40)]
    public void TheExplanationShowsBandByBandAndThePageIsLiveTenFramesAfterTheLast(int height, int liveAt)
    {
        LineupForm page = Page();
        page.clip_ = LineupForm.RevealHeights(height);
        var shown = new List<int>();
        for (page.frame_ = 0; page.frame_ <= 45 && !page.push_; page.frame_++) shown.Add(page.RevealedHeight());
        Assert.Equal(liveAt, page.frame_ - 1);
        Assert.Equal(0, shown[9]);
        Assert.Equal(page.clip_[0], shown[10]);
        Assert.Equal(58, shown[^1]);
    }

    [Fact]
    public void KeysWaitForTheRevealThenOneAppAndTheButtonTakeTurnsAndSelectCloses()
    {
        LineupForm page = Page();
        s_.Frame(page, Canvas.KEY_UP);
        Assert.Equal(1, page.select_);

        page.push_ = true;
        s_.Frame(page, Canvas.KEY_UP);
        Assert.Equal(0, page.select_);
        s_.Frame(page, Canvas.KEY_DOWN);
        Assert.Equal(1, page.select_);
        s_.Frame(page, Canvas.KEY_DOWN);
        Assert.Equal(0, page.select_);
        s_.Frame(page, Canvas.KEY_SELECT);
        Assert.False(MenuScreens.Closed(page));

        page.SetTouchValue(GameView.VALUE_SELECT | 1, 1);
        Assert.Equal(1, page.GetTouchValue(GameView.VALUE_SELECT, 0));
        s_.Frame(page, Canvas.KEY_SELECT);
        Assert.True(MenuScreens.Closed(page));
    }
}
