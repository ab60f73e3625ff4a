/*
 * Calls the scroll controls of SubForm directly and checks the selection, page, scroll row and
 * camera they leave behind. Keys go into the shared Canvas: KeyClick queues a press and
 * DecideKeyState turns it into the state that the next control call reads. A control therefore
 * sees a key only after Press, and the same key state lasts until the next Press or Idle. The
 * constructor and Dispose empty the key buffer, since the canvas outlives the test.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The list controls of the menu form, driven by the display's keys.</summary>
public sealed class ScrollListTests : BareGlobalState
{
    /// <summary>
    /// Field initialisers run in this order and before the base constructor, so the application is
    /// entered before the canvas is fetched and the form is made.
    /// </summary>
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly Canvas canvas_ = Canvas.GetInstance();
    readonly SubForm form_ = new(SubForm.TYPE_INFO);

    public ScrollListTests()
    {
        canvas_.SetSurfaceManager(null);
        canvas_.ClearKeyBuffer();
        canvas_.DecideKeyState();
    }

    public override void Dispose()
    {
        canvas_.ClearKeyBuffer();
        app_.Dispose();
        base.Dispose();
    }

    /// <summary>A fresh press: one idle frame first, so that presses in a row are not taken for a held key.</summary>
    void Press(int keys)
    {
        canvas_.DecideKeyState();
        canvas_.KeyClick(keys);
        canvas_.DecideKeyState();
    }

    void Idle() => canvas_.DecideKeyState();

    [Fact]
    public void UpFromTheFirstRowWrapsToTheLastAndTheCameraShowsItAtTheBottom()
    {
        Assert.Equal(0, form_.SlipScrollControl(30, 11, 16));
        Assert.Equal(0f, form_.camY_);

        Press(Canvas.KEY_UP);
        // Thirty rows of 16 with 11 in view: the last full window starts at row 30 - 11 = 19,
        // which puts the camera at 19 * 16 = 304.
        Assert.Equal(29, form_.SlipScrollControl(30, 11, 16));
        Assert.Equal(304f, form_.camY_);
        Assert.Equal(19, form_.scrollValue_);

        Press(Canvas.KEY_DOWN);
        Assert.Equal(0, form_.SlipScrollControl(30, 11, 16));
        Assert.Equal(0f, form_.camY_);
        Assert.Equal(0, form_.scrollValue_);
    }

    [Fact]
    public void ADraggedCameraStaysWhileTheSelectionDoesNotChange()
    {
        form_.SlipScrollControl(30, 11, 16);
        form_.camY_ = 100;
        // Without this idle frame a key state from before could move the selection, and the camera
        // would follow it.
        Idle();
        form_.SlipScrollControl(30, 11, 16);
        Assert.Equal(100f, form_.camY_);
        // The scroll row is taken from the camera, rounded down: 100 / 16 gives 6.
        Assert.Equal(6, form_.scrollValue_);

        // A forced update places the camera for the selection again.
        form_.ForceUpdateSlipScroll();
        form_.SlipScrollControl(30, 11, 16);
        Assert.Equal(0f, form_.camY_);
    }

    /// <summary>
    /// Ten items in three columns, so 9 stands alone in its line and Right leaves it there. Up and
    /// Down step by three, and a step off the grid lands on an end rather than in the same column:
    /// 1 - 3 is below zero and gives 9, 8 + 3 = 11 is too far and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, Canvas.KEY_RIGHT, 0)]
    [InlineData(0, Canvas.KEY_LEFT, 2)]
    [InlineData(9, Canvas.KEY_RIGHT, 9)]
    [InlineData(4, Canvas.KEY_DOWN, 7)]
    [InlineData(1, Canvas.KEY_UP, 9)]
    [InlineData(8, Canvas.KEY_DOWN, 0)]
    public void AGridMovesInsideItsLineAcrossAndWrapsAlong(int from, int key, int to)
    {
        form_.select_ = from;
        Press(key);
        Assert.Equal(to, form_.SlipScrollControl(10, 6, 80, 3));
    }

    [Fact]
    public void AnEmptyListGivesNoSelectionToTheSlipControlAndZeroToTheOthers()
    {
        // Callers must check for -1 before using the result as an index.
        Assert.Equal(-1, form_.SlipScrollControl(0, 5, 16));
        Assert.Equal(0, form_.ScrollControl(0, 5, 3));
        form_.select_ = 4;
        form_.page_ = 2;
        form_.ScrollControlTable(0, 5);
        Assert.Equal((0, 0), (form_.select_, form_.page_));
    }

    /// <summary>
    /// In order: scroll 3 is cut to 5 - 4 = 1; a list shorter than the window goes to 0; value 7
    /// below the window gives 7 - 4 + 1 = 4; value 2 above the window becomes its first row.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 4, 3, 1)]
    [InlineData(3, 4, 1, 2, 0)]
    [InlineData(10, 4, 7, 0, 4)]
    [InlineData(10, 4, 2, 5, 2)]
    public void TheClassicWindowFollowsTheValueAndStaysFullAtTheEnd(int num, int showMax, int value, int scroll, int expected)
    {
        form_.scrollValue_ = scroll;
        form_.ScrollUpdate(num, showMax, value);
        Assert.Equal(expected, form_.scrollValue_);
    }

    [Fact]
    public void TheClassicControlWrapsBothWays()
    {
        Press(Canvas.KEY_UP);
        Assert.Equal(4, form_.ScrollControl(5, 3, 0));
        Press(Canvas.KEY_DOWN);
        Assert.Equal(0, form_.ScrollControl(5, 3, 4));
    }

    [Fact]
    public void TheTableTurnsWholePagesAndKeepsTheRow()
    {
        form_.select_ = 1;
        Press(Canvas.KEY_RIGHT);
        // Twelve items at five a page make three pages. Right adds five and keeps row 1 (1, 6,
        // 11), then wraps to 1 on page 0.
        form_.ScrollControlTable(12, 5);
        Assert.Equal((6, 1), (form_.select_, form_.page_));
        Press(Canvas.KEY_RIGHT);
        form_.ScrollControlTable(12, 5);
        // The last page may stand on a slot past the last item.
        Assert.Equal((11, 2), (form_.select_, form_.page_));
        Press(Canvas.KEY_RIGHT);
        form_.ScrollControlTable(12, 5);
        Assert.Equal((1, 0), (form_.select_, form_.page_));
        Press(Canvas.KEY_UP);
        form_.ScrollControlTable(12, 5);
        Assert.Equal((0, 0), (form_.select_, form_.page_));
        Press(Canvas.KEY_UP);
        // Up wraps inside the page, so row 0 goes to 4 and not to the last item of the table.
        form_.ScrollControlTable(12, 5);
        Assert.Equal((4, 0), (form_.select_, form_.page_));
    }

    [Fact]
    public void TheCameraIsKeptInsideItsLimitAndSharedWithTheEmbeddedPage()
    {
        form_.menuCurrent_ = new SubForm(SubForm.TYPE_MAIN_SUB_MENU);
        // The camera is held between 0 and the limit in the third argument: -5 becomes 0 and 300
        // becomes 200. The embedded page gets the corrected numbers, not the ones passed in.
        form_.SetCamera(-5, 300, 200);
        Assert.Equal((0f, 200f), (form_.camX_, form_.camY_));
        Assert.Equal((0f, 200f), (form_.menuCurrent_.camX_, form_.menuCurrent_.camY_));
        Assert.Equal(200, form_.setCameraTmp_);
    }
}
