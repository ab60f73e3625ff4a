/*
 * Checks the on-screen key pad: its layout arithmetic and piece tables, the touch areas it
 * registers, and what it does with touch events. The pad is one shared instance, so the
 * constructor notes its mode and Dispose puts it back along with an empty component list. Area
 * tests set the mode, open registration and then add keys; event tests skip registration and hand
 * events straight to the pad through Touch.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

[Collection(RuntimeCollection.Name)]
public sealed class GamePadTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the test application is in place when
    /// the pad is fetched.
    /// </summary>
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly GamePad pad_;
    readonly int modeBefore_;

    public GamePadTests()
    {
        pad_ = GamePad.GetInstance();
        modeBefore_ = pad_.mode_;
    }

    /// <summary>
    /// Closes the registration that some tests leave open, and leaves the application last because
    /// the pad is still used before that.
    /// </summary>
    public void Dispose()
    {
        pad_.mode_ = modeBefore_;
        pad_.ClearTouchComponent();
        pad_.EndTouchRegist(null!);
        app_.Dispose();
    }

    [Fact]
    public void An_even_division_gives_each_cell_with_its_centre_and_keeps_late_indexes_in_the_last_cell()
    {
        // Each of the 4 cells is 310 / 4 = 77.5 wide, so cell 1 runs from 82.5, cut to 82, up to
        // 160, with its centre at 121. Index 9 is held to cell 3, which starts at 237.5, cut to
        // 237.
        Assert.Equal([82f, 160f, 121f], pad_.GetDivisionArea(5, 315, 0, 1, 4));
        Assert.Equal([237f, 315f, 276f], pad_.GetDivisionArea(5, 315, 0, 9, 4));
        Assert.Equal([3f, 317f, 160f], pad_.GetDivisionArea(3, 317, 0, 0, 1));
    }

    /// <summary>
    /// The whole label has to match, in either letter case: "website" contains both words and is
    /// still refused.
    /// </summary>
    [Theory]
    [InlineData("web", true)]
    [InlineData("Site", true)]
    [InlineData("WEB", true)]
    [InlineData("ｻｲﾄ", true)]
    [InlineData("website", false)]
    [InlineData("戻る", false)]
    public void A_left_label_naming_the_site_turns_soft_key_1_into_the_web_button(string label, bool web)
        => Assert.Equal(web, GamePad.IsWebLabel(label));

    /// <summary>
    /// The expected pieces follow level * 14 / 100 rounded down: 7 gives 0, 50 gives 7 and 99 gives
    /// 13. A full battery shows the charging piece even when it is not charging.
    /// </summary>
    [Theory]
    [InlineData(false, 0, GamePad.TEX_BATTERY0)]
    [InlineData(false, 7, GamePad.TEX_BATTERY0)]
    [InlineData(false, 50, GamePad.TEX_BATTERY7)]
    [InlineData(false, 99, GamePad.TEX_BATTERY13)]
    [InlineData(false, 100, GamePad.TEX_BATTERY_CHARGE)]
    [InlineData(true, 30, GamePad.TEX_BATTERY_CHARGE)]
    public void The_battery_gauge_shows_fourteen_levels(bool charging, int level, int piece)
        => Assert.Equal(piece, GamePad.BatteryTexture(charging, level));

    [Fact]
    public void The_version_reads_with_a_point_after_the_first_digit()
        => Assert.Equal("ver 2.08", GamePad.VersionText(AppData.APPLI_VERSION));

    [Fact]
    public void The_piece_table_lays_out_digits_and_battery_levels_in_rows()
    {
        Assert.Equal([2, 0, 0, 72, 1, 8, 10], GamePad.TEXTURES[GamePad.TEX_7]);
        Assert.Equal([2, 0, 0, 84, 27, 21, 11], GamePad.TEXTURES[GamePad.TEX_BATTERY0 + 9]);
        Assert.Equal([2, 0, 0, 84, 39, 21, 11], GamePad.TEXTURES[GamePad.TEX_BATTERY_CHARGE]);
        // Both table sizes are pinned, so adding a piece or a component means changing these
        // counts too.
        Assert.Equal(51, GamePad.TEXTURES.Length);
        Assert.Equal(23, GamePad.COMPONENTS.Length);
    }

    [Fact]
    public void A_key_reaches_beyond_its_pressed_image_by_its_margins()
    {
        // The mode is set before any key is added; the overlap test below expects a key without
        // the flags seen here.
        pad_.mode_ = GamePad.MODE_PLAIN;
        pad_.BeginTouchRegist(null!);
        pad_.AddTouch(null!, 79, 27, GamePad.ID_LEFT, Canvas.KEY_LEFT, true);
        pad_.AddTouch(null!, 5, 80, GamePad.ID_DEBUG, Canvas.KEY_0, false);
        TouchComponent left = pad_.GetComponentId(GamePad.ID_LEFT)!;
        // The area starts 30 units left of the image and 27 above it, while paintX and paintY keep
        // the image's own corner.
        Assert.Equal((49, 0, 78, 163), (left.x, left.y, left.width, left.height));
        Assert.Equal(TouchOption.FLAG_THROUGH | TouchOption.FLAG_MIN_PRIORITY, left.option!.flag);
        Assert.Equal((79, 27), (left.paintX, left.paintY));
        // A disabled key draws its disabled face but takes no touches.
        Assert.Null(pad_.GetComponentId(GamePad.ID_DEBUG));
    }

    /// <summary>
    /// Makes a fresh component for each event, so the pad can link a press to its release only by
    /// id and value.
    /// </summary>
    void Touch(int id, int value, int type)
    {
        var c = new TouchComponent { id = id, value = value };
        pad_.OnTouchEvent(new TouchEvent { type = type, component = c });
    }

    [Fact]
    public void Soft_keys_click_on_release_while_arrows_go_down_on_the_press()
    {
        SurfaceManagerBase? surfaces = Canvas.GetInstance().GetSurfaceManager();
        var keys = new KeySurface();
        Canvas.GetInstance().SetSurfaceManager(new TestSurfaceManager(keys));
        try
        {
            Touch(GamePad.ID_SOFT2, Canvas.KEY_SOFT2, TouchEvent.TYPE_DOWN);
            Touch(GamePad.ID_SOFT2, Canvas.KEY_SOFT2, TouchEvent.TYPE_CLICK);
            Touch(GamePad.ID_UP, Canvas.KEY_UP, TouchEvent.TYPE_DOWN);
            Touch(GamePad.ID_UP, Canvas.KEY_UP, TouchEvent.TYPE_CLICK);
            // Four events leave two keys, so neither a soft key nor an arrow is sent twice for one
            // press and release.
            Assert.Equal([Canvas.KEY_SOFT2, Canvas.KEY_UP], keys.Keys);
            // The click did not release the arrow: its bit stays set in the keypad state until the
            // touch is lost.
            Assert.True((Canvas.GetInstance().GetKeypadState() & Canvas.KEY_UP) != 0);
            Touch(GamePad.ID_UP, Canvas.KEY_UP, TouchEvent.TYPE_LOST);
            Assert.False((Canvas.GetInstance().GetKeypadState() & Canvas.KEY_UP) != 0);
        }
        finally
        {
            // The canvas is shared, so its surface manager goes back even when an assertion fails.
            Canvas.GetInstance().SetSurfaceManager(surfaces);
        }
    }

    [Fact]
    public void The_developer_buttons_turn_their_pages_and_switches()
    {
        // Page and range display live on the shared pad and Dispose does not restore them, so this
        // test does it itself.
        int page = pad_.GetOptionPage();
        bool range = pad_.visibleTouchRange_;
        try
        {
            pad_.SetOptionPage(1);
            Touch(GamePad.ID_OPTION, 0, TouchEvent.TYPE_CLICK);
            Assert.Equal(0, pad_.GetOptionPage());
            // Only the click turns the page; a press alone leaves it at 0.
            Touch(GamePad.ID_OPTION, 0, TouchEvent.TYPE_DOWN);
            Assert.Equal(0, pad_.GetOptionPage());
            Touch(GamePad.ID_HITTEST, 0, TouchEvent.TYPE_CLICK);
            Assert.Equal(!range, pad_.visibleTouchRange_);
        }
        finally
        {
            pad_.SetOptionPage(page);
            pad_.visibleTouchRange_ = range;
        }
    }

    /// <summary>
    /// In overlap mode the key carries no flags at all, neither the pass-through nor the
    /// least-priority one that the left arrow has in plain mode.
    /// </summary>
    [Fact]
    public void Overlapping_keys_keep_their_normal_priority()
    {
        pad_.mode_ = GamePad.MODE_OVERLAP;
        pad_.BeginTouchRegist(null!);
        pad_.AddTouch(null!, 3, 100, GamePad.ID_SELECT, Canvas.KEY_SELECT, true);
        Assert.Equal(0, pad_.GetComponentId(GamePad.ID_SELECT)!.option!.flag);
    }
}
