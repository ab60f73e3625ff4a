/*
 * Checks the prize-goal list in its two forms. The plain one is built from state_.prizeList_ and
 * takes keys after two frames; the other gets its prizes from the caller, ignores keys while the
 * rows fly in, and then settles in step 1.
 */
using data;
using Tidewake.Tests.Game.Battle;
using Xunit;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The prize-goal list: the plain list, and the rows of new or reached prizes flying in one after another.</summary>
public sealed class PrizeTermListTests : VoyageFixture
{
    static Vector Prizes(int count)
    {
        var prizes = new Vector();
        for (int i = 0; i < count; i++) prizes.AddElement(Prize(i, i, 1, [data.Prize.PRIZE_MONEY, 10]));
        return prizes;
    }

    [Fact]
    public void ThePlainListHoldsTheFoundPrizesOpenOnesFirstAndCloses()
    {
        // The open prize has sort key 9 and the taken one 0, so being open outranks the key.
        Prize open = Prize(0, 9, 1, [0, 1]), got = Prize(1, 0, 1, [0, 1]), unseen = Prize(2, 0, 1, [0, 1], found: false);
        got.isGet_ = Lib.YES;
        state_.prizeList_ = [got, unseen, open];

        SubForm list = Open(SubForm.CreateShowPrizeTermList());
        Assert.Equal(SubForm.PRIZE_TERM_LIST_MODE_NORMAL, list.mode_);
        Assert.Equal([open, got], list.ary1_.Cast<Prize>());
        Frames(list, 2);
        Frame(list, Canvas.KEY_DOWN);
        Assert.Equal(1, list.select_);
        // Both soft keys read Back.
        Assert.Equal(AppData.softLabels_[AppData.SOFT_MODORU], steps_.Canvas.GetSoftLabelL());
        Assert.Equal(AppData.softLabels_[AppData.SOFT_MODORU], steps_.Canvas.GetSoftLabelR());
        Soft(list, AppData.SOFT_MODORU);
        Assert.True(ScreenSteps.Closed(list));
    }

    /// <summary>
    /// The frame count is 10 for each row after the first, 18 for the last flight, 3 more in GET
    /// mode and 1 to settle: three prizes in GET mode take 20 + 18 + 3 + 1 = 42. With no prizes a
    /// single frame settles it.
    /// </summary>
    [Theory]
    [InlineData(SubForm.PRIZE_TERM_LIST_MODE_GET, 3, 10 * 2 + 18 + 3 + 1)]
    [InlineData(SubForm.PRIZE_TERM_LIST_MODE_FIND, 3, 10 * 2 + 18 + 1)]
    [InlineData(SubForm.PRIZE_TERM_LIST_MODE_FIND, 12, 10 * 11 + 18 + 1)]
    [InlineData(SubForm.PRIZE_TERM_LIST_MODE_GET, 0, 1)]
    public void RowsFlyInTenFramesApartTakingNoKeysAndTheListSettlesScrolledToTheTop(int mode, int count, int frames)
    {
        SubForm list = Open(SubForm.CreatePrizeTermList(mode, Prizes(count)));
        // Runs all but the last expected frame, 41 of 42 in the first case and none for an empty
        // list.
        for (int i = 1; i < frames; i++)
        {
            Soft(list, AppData.SOFT_MODORU);
            Assert.Equal(0, list.processStep_);
        }
        Assert.False(ScreenSteps.Closed(list));
        // The selection follows the newest row until the list settles; Math.Max covers the empty
        // list, which stays at 0.
        Assert.Equal(Math.Max(0, count - 1), list.select_);
        Frame(list);
        Assert.Equal(1, list.processStep_);
        Assert.Equal(0, list.select_);
        Assert.Equal(0, list.scrollValue_);
    }
}
