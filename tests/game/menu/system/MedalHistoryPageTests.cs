/*
 * Fills a player's medal history with numbered entries, asks the screen for a page, and checks the
 * page it settles on and the entries it holds.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class MedalHistoryPageTests : BareGlobalState
{
    /// <summary>
    /// Seven entries fill a page, so 16 make pages 0 to 2, the last with entries 1 and 0. Asking
    /// for 9 gives page 2; an empty history gives an empty page 0.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 0, new long[] { 15, 14, 13, 12, 11, 10, 9 })]
    [InlineData(16, 2, 2, new long[] { 1, 0 })]
    [InlineData(16, 9, 2, new long[] { 1, 0 })]
    [InlineData(0, 0, 0, new long[0])]
    public void APageHoldsItsEntriesNewestFirstAndAPagePastTheEndIsTheLast(int entries, int asked, int shown, long[] firsts)
    {
        global::Player previous = AppData.apdat_.player_;
        var player = new global::Player(true);
        for (long i = 0; i < entries; i++) player.medalHistory_.AddElement(new[] { i, 1L });
        AppData.apdat_.player_ = player;
        try
        {
            var screen = new SubForm(SubForm.TYPE_MEDAL_HISTORY);
            screen.ChangeMedalHistory(asked);
            Assert.Equal(shown, screen.page_);
            Assert.Equal(firsts, screen.ary1_.Cast<long[]>().Select(e => e[0]).ToArray());
        }
        finally
        {
            AppData.apdat_.player_ = previous;
        }
    }
}
