using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Game.Ui;
using Tidewake.Tests.Game.World.Player;
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>The plate that a port block's experience shows over a figure that has just used it: the icon, the gauge and
/// the experience still to flow in, drawn whole inside the view wherever the figure stands.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BlockExperiencePlateTests : WorldFixture
{
    /// <summary>The frames of the digit strips: the unit mark that money carries.</summary>
    const int UNIT_FRAME = 10;
    const int ICON_FRAME = 0;
    /// <summary>The colour of the gauge's bar, a frame that no digit strip uses.</summary>
    const int BAR_FRAME = 13;

    readonly AppData previousLib_ = Lib.apdat_;
    readonly AppData previousScript_ = ScriptObjectBase.apdat_;
    readonly AppData previousData_ = BaseData.apdat_;
    readonly int previousViewX_ = GameForm.VIEW_X, previousViewW_ = GameForm.VIEW_W;

    public override void Dispose()
    {
        Lib.apdat_ = previousLib_;
        ScriptObjectBase.apdat_ = previousScript_;
        BaseData.apdat_ = previousData_;
        (GameForm.VIEW_X, GameForm.VIEW_W) = (previousViewX_, previousViewW_);
        base.Dispose();
    }

    MediaPainter.Picture Paint(int x, int amount)
    {
        using var app = TestApplication.Enter();
        return MediaPainter.Paint(g =>
        {
            (Lib.apdat_, ScriptObjectBase.apdat_, BaseData.apdat_) = (state_, state_, state_);
            (GameForm.VIEW_X, GameForm.VIEW_W) = (0, MediaPainter.Width);
            // Every frame a 4-point block of its own colour: the icon is frame 0 of the game pack, the figure's digits and
            // the money mark frames of the digit strips.
            state_.resGame_ = GlyphPack.Pack(120, 16, 4, 4, AppData.RESGAME_SEB_EXP);
            state_.resCom_ = GlyphPack.Pack(120, 16, 4, 4, AppData.RESCOM_SEB_NUM_YELLOW_2, AppData.RESCOM_SEB_NUM_BLUE,
                AppData.RESCOM_SEB_NUM_RED, AppData.RESCOM_SEB_MAX);
            // The gauge: its frame on the first layer, its bar on the second.
            var gauge = new SebWriter(1, 1).Layer(new SebWriter.Sprite(0, 0, 0, 0, 4, 4))
                .Layer(new SebWriter.Sprite(0, 0, 4, 0, 4, 4, U: BAR_FRAME * 4));
            state_.resCom_.seb[AppData.RESCOM_SEB_KNOW_MATER] = new Seb(gauge.Build()) { manager_ = state_.resCom_ };
            state_.wharfBlockList_ = [new WharfBlock { id_ = 0, isUnLock_ = 0, blockInfo_ = [new WharfBlock.BlockInfo { needExp_ = 100 }, new WharfBlock.BlockInfo { needExp_ = 200 }] }];
            var area = new WharfArea { blockIndex_ = 0, lv_ = 0, exp_ = 40 };
            Walker.DrawBlockExperience(g, area, amount, x, 100);
        });
    }

    static IEnumerable<int> FramesIn(MediaPainter.Picture picture, int row)
    {
        for (int x = 0; x < MediaPainter.Width; x++) yield return GlyphPack.FrameOf(picture, x, row);
    }

    [Theory]
    // In the view's middle the plate stands where the figure puts it; at either side it moves in and shows whole.
    [InlineData(80, 3, 53)]
    [InlineData(5, 3, 2)]
    [InlineData(158, 3, 110)]
    [InlineData(5, 1234, 2)]
    [InlineData(158, 1234, 104)]
    public void TheFigureIsExperienceWithNoMoneyMarkAndThePlateStandsInsideTheView(int x, int amount, int iconLeft)
    {
        MediaPainter.Picture picture = Paint(x, amount);

        int[] row = [.. FramesIn(picture, 100 - 32 + 1)];
        Assert.DoesNotContain(UNIT_FRAME, row);
        int[] digits = [.. amount.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => c - '0')];
        Assert.Equal(digits, row.Skip(iconLeft + 4).Where(f => f >= 0).Distinct().Except([ICON_FRAME, BAR_FRAME]).ToArray());
        Assert.Equal(ICON_FRAME, row[iconLeft]);
        (int left, _, int right, _) = picture.PaintedBounds()!.Value;
        Assert.True(left >= 2 && right <= MediaPainter.Width - 2, $"the plate spans {left} to {right} of a view {MediaPainter.Width} wide");
        Assert.Equal(iconLeft, left);
    }
}
