/*
 * Checks the layout arithmetic that picks a pad mode and then a pad height. Both calculations take
 * plain numbers, so no picture is painted and no singleton is touched. The cases sit on the limits
 * where the result changes.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

public sealed class SurfaceLayoutTests
{
    /// <summary>
    /// The array is just long enough for the pad mode slot to be its last element.
    /// </summary>
    static Property Choice(int mode)
    {
        var sys = new Property(null, new int[AppData.SYSSAVEI_PADMODE + 1], null, null, null);
        sys.ints![AppData.SYSSAVEI_PADMODE] = mode;
        return sys;
    }

    // A 1080-pixel-wide screen at automatic ratio 450: pad ratio 337.5, so full 540, plain 219 and the plain minimum 135.
    const float PadRatio = 337.5f;

    /// <summary>
    /// Both limits are inclusive: 135 already allows the plain band and 540 the full one. At 840
    /// all modes fit, so the choice decides.
    /// </summary>
    [Theory]
    [InlineData(134, GamePad.MODE_FULL, GamePad.MODE_OVERLAP)]
    [InlineData(135, GamePad.MODE_FULL, GamePad.MODE_PLAIN)]
    [InlineData(539, GamePad.MODE_FULL, GamePad.MODE_PLAIN)]
    [InlineData(540, GamePad.MODE_FULL, GamePad.MODE_FULL)]
    [InlineData(840, GamePad.MODE_PLAIN, GamePad.MODE_PLAIN)]
    [InlineData(840, GamePad.MODE_OVERLAP, GamePad.MODE_OVERLAP)]
    public void The_pad_mode_follows_the_room_below_the_view_and_then_the_players_choice(int free, int choice, int expected)
        => Assert.Equal(expected, SurfaceManager.ChooseMode(PadRatio, free, Choice(choice)));

    [Fact]
    public void A_system_save_without_int_slots_gives_the_plain_band_where_the_full_pad_fits()
    {
        Assert.Equal(GamePad.MODE_PLAIN, SurfaceManager.ChooseMode(PadRatio, 840, null!));
        Assert.Equal(GamePad.MODE_PLAIN, SurfaceManager.ChooseMode(PadRatio, 840, new Property(null, [], null, null, null)));
    }

    /// <summary>
    /// A plain band of 219 fits beside a bar of 24 in 840, but in 200 only 200 − 24 = 176 remains.
    /// </summary>
    [Theory]
    [InlineData(GamePad.MODE_FULL, 840, 0, 540)]
    [InlineData(GamePad.MODE_PLAIN, 840, 24, 219)]
    [InlineData(GamePad.MODE_PLAIN, 200, 24, 176)]
    [InlineData(GamePad.MODE_OVERLAP, 840, 0, 0)]
    public void The_pad_height_is_full_plain_under_the_status_bar_or_nothing(int mode, int free, int statusBar, int expected)
        => Assert.Equal(expected, SurfaceManager.PadHeight(mode, PadRatio, free, statusBar));
}
