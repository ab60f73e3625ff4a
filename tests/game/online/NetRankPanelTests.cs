/*
 * Paints NetBattleManager.DrawNetBattleInfo into a picture and checks the rectangle it covers.
 * Paint gives the player a fresh manager, then draws under the chosen language inside a test
 * application, and the tests read PaintedBounds, which is null when nothing was painted.
 */
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Game.World.Player;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Online;

/// <summary>The net-rank panel as the real renderer paints it.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class NetRankPanelTests : WorldFixture
{
    MediaPainter.Picture Paint(int language, int x, int anchor)
    {
        player_.netManager_ = new NetBattleManager();
        MediaPainter.Picture picture = null!;
        TestLanguage.Use(language, () =>
        {
            using var app = TestApplication.Enter();
            picture = MediaPainter.Paint(g =>
            {
                AppData.apdat_ = state_;
                NetBattleManager.apdat_ = state_;
                player_.netManager_.DrawNetBattleInfo(g, x, 10, anchor);
            });
        });
        return picture;
    }

    [Fact]
    public void NothingIsDrawnBeforeOnlineBattlesOpen()
    {
        Assert.Null(Paint(TestLanguage.Japanese, 10, Graphics.ANCHOR_LEFT).PaintedBounds());
    }

    [Theory]
    [InlineData(TestLanguage.Japanese, 10, Graphics.ANCHOR_LEFT, 10, 135)]
    [InlineData(TestLanguage.Japanese, 150, Graphics.ANCHOR_RIGHT, 25, 150)]
    public void ThePanelStartsAtXOrWithARightAnchorEndsThere(int language, int x, int anchor, int left, int right)
    {
        // Must be set before Paint; without this flag the panel draws nothing, as the test above
        // shows.
        player_.EventFlagOn(GamePlayer.FLAG_NET_BATTLE);
        MediaPainter.Picture picture = Paint(language, x, anchor);
        // The panel spans 125 across and 37 down at either anchor: from x 10 it ends at 135, and
        // right-anchored at 150 it starts at 150 - 125 = 25.
        Assert.Equal((left, 10, right, 47), picture.PaintedBounds());
    }
}
