/*
 * Writes touch values straight into a SubForm through SetTouchValue and checks its fields, with no
 * drawing and no form stack. The first argument carries the kind above its low 16 bits; the kind
 * decides which field the second argument lands in, how it is split, or which list it steps
 * through. The last test calls Finish instead and looks at the marks left on items, treasures and
 * jobs. Those lists and the player hang on the static AppData.apdat_, so a test fills in what it
 * needs before the call and Dispose clears it again.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>What a touch value written into a menu screen reaches, and what closing a screen marks as seen.</summary>
public sealed class MenuTouchValueTests : BareGlobalState
{
    readonly SubForm form_ = new(SubForm.TYPE_INFO);

    public override void Dispose()
    {
        // AppData.apdat_ is static, so lists and a player left on it could outlive this test and
        // reach the next one.
        AppData.apdat_.itemList_ = null!;
        AppData.apdat_.treasureList_ = null!;
        AppData.apdat_.jobList_ = null!;
        AppData.apdat_.player_ = null!;
        base.Dispose();
    }

    [Theory]
    [InlineData(GameView.VALUE_WHARF_DEST_SELECT, 1203, 3, 12)]
    [InlineData(GameView.VALUE_WHARF_DEST_SELECT, 7, 7, 0)]
    public void AWharfDestinationSplitsIntoColumnAndRow(int kind, int value, int x, int y)
    {
        // The row is the hundreds and the column the rest: 1203 gives column 3, row 12, and 7
        // gives column 7, row 0.
        form_.SetTouchValue(kind | (value & 0xFFFF), value);
        Assert.Equal((x, y), (form_.selectX_, form_.selectY_));
    }

    [Fact]
    public void PairedValuesSplitByHundredsAndPlainKindsReadBack()
    {
        form_.SetTouchValue(GameView.VALUE_EDIT_FORCE, 305);
        Assert.Equal((3, 5), (form_.select_, form_.value1_));
        form_.SetTouchValue(GameView.VALUE_SUGOROKU_ITEM, 412);
        Assert.Equal((4, 12), (form_.select_, form_.focus_));
        // The item kind cannot be read back: the query gives 0 although select_ still holds 4.
        Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_SUGOROKU_ITEM, 0));

        int[] kinds = [GameView.VALUE_SELECT, GameView.VALUE_SCROLL, GameView.VALUE_SELECT_X, GameView.VALUE_SELECT_Y, GameView.VALUE_1,
            GameView.VALUE_7, GameView.VALUE_8, GameView.VALUE_RESLUT, GameView.VALUE_FOCUS, GameView.VALUE_MODE];
        for (int i = 0; i < kinds.Length; i++)
        {
            // Writing with low bits 3 and reading with 9 shows that only the kind picks the field.
            // The number changes each pass (20, 21, ...), so a value left by the kind before
            // cannot pass for this one.
            form_.SetTouchValue(kinds[i] | 3, 20 + i);
            Assert.Equal(20 + i, form_.GetTouchValue(kinds[i] | 9, 0));
        }
        // A value without a kind reaches nothing.
        form_.select_ = 6;
        form_.SetTouchValue(0x1234, 99);
        Assert.Equal(0, form_.GetTouchValue(0x1234, 0));
        Assert.Equal(6, form_.select_);
    }

    [Fact]
    public void ANewBuildCategoryStartsItsListAtTheTopAndTheSameOneKeepsIt()
    {
        form_.buildCategory_ = 1;
        form_.select_ = 4;
        form_.scrollValue_ = 3;
        form_.camY_ = 48;
        // Category 1 is already shown, so row 4, scroll 3 and camera 48 must survive the tap.
        form_.SetTouchValue(GameView.VALUE_BUILDCATEGORY, 1);
        Assert.Equal((4, 3, 48f), (form_.select_, form_.scrollValue_, form_.camY_));

        // Set beforehand to show that a change of category also ends a drag; otherwise the drag
        // could go on moving the new list.
        form_.touchDragCamera_ = true;
        form_.SetTouchValue(GameView.VALUE_BUILDCATEGORY, 2);
        Assert.Equal((2, 0, 0, 0f), (form_.buildCategory_, form_.select_, form_.scrollValue_, form_.camY_));
        Assert.False(form_.touchDragCamera_);
    }

    [Theory]
    [InlineData(3, 0, 0, 2)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(0, 1, 1, 1)]
    public void WeeklyBonusPagesWrapAndAnEmptyListKeepsTheFocus(int entries, int focus, int value, int expected)
    {
        // No constructor or field initialiser of Player runs here, so every field but the list set
        // below is zero or null.
        var player = (Player)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Player));
        player.weeklyBonusList_ = new Vector();
        for (int i = 0; i < entries; i++) player.weeklyBonusList_.AddElement(i);
        AppData.apdat_.player_ = player;
        form_.weeklyBonusFocus_ = focus;
        // Value 0 steps back and 1 steps forward: with three entries, focus 0 goes back to 2 and
        // focus 2 goes on to 0. With no entries there is nothing to wrap by, and focus 1 stays.
        form_.SetTouchValue(GameView.VALUE_WEEKLY_BONUS, value);
        Assert.Equal(expected, form_.weeklyBonusFocus_);
    }

    [Fact]
    public void ACheckBoxTogglesOnlyInsideTheList()
    {
        sbyte[] marks = [0];
        form_.ary1_ = new Vector();
        // The row holds a reference to marks, so a toggle made through the list shows up in the
        // local array.
        form_.ary1_.AddElement(new object[] { "", 0, marks });
        form_.SetTouchValue(GameView.VALUE_CHECK_BOX, 0);
        Assert.Equal(1, marks[0]);
        form_.SetTouchValue(GameView.VALUE_CHECK_BOX, 0);
        Assert.Equal(0, marks[0]);
        // The list has one row, so index 1 is just past its end.
        form_.SetTouchValue(GameView.VALUE_CHECK_BOX, 1);
        Assert.Equal(0, marks[0]);
    }

    /// <summary>
    /// The search starts at the tapped tab and goes upwards, wrapping after the last: with only
    /// list 0 filled, a tap on 1 passes 1, 2 and 3 and lands on 0. When all are empty it ends on
    /// the old tab 3, yet the cursor still goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, 1, 3, 0)]
    [InlineData(new[] { 0, 0, 2, 0 }, 1, 2, 0)]
    [InlineData(new[] { 1, 0, 0, 0 }, 1, 0, 0)]
    // The tab already shown changes nothing, not even the cursor.
    [InlineData(new[] { 0, 0, 0, 4 }, 3, 3, 2)]
    public void TheSmithyTabSkipsEmptyListsOnceRoundAndKeepsTheOldTabWhenAllAreEmpty(int[] sizes, int tapped, int expectedTab, int expectedFocus)
    {
        var smithy = new SubForm(SubForm.TYPE_WHARF_SMITH) { processStep_ = 2, tab_ = 3, focus_ = 2 };
        smithy.qary1_ = new Vector[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            smithy.qary1_[i] = new Vector();
            for (int k = 0; k < sizes[i]; k++) smithy.qary1_[i].AddElement(k);
        }
        smithy.SetTouchValue(GameView.VALUE_TAB, tapped);
        Assert.Equal((expectedTab, expectedFocus), (smithy.tab_, smithy.focus_));
    }

    [Fact]
    public void ClosingAScreenMarksWhatItShowedAsSeen()
    {
        // An item gets new_ = 1 only when both find_ and newDelete_ are 0; the other two items
        // each break one of these conditions. All three end with newDelete_ at 1, while the job
        // keeps its 0.
        ItemData shown = new() { find_ = 0, newDelete_ = 0 };
        ItemData unfound = new() { find_ = 1, newDelete_ = 0 };
        ItemData unshown = new() { find_ = 0, newDelete_ = 1 };
        AppData.apdat_.itemList_ = [shown, unfound, unshown];
        Treasure treasure = new() { find_ = 0, newDelete_ = 0 };
        AppData.apdat_.treasureList_ = [treasure];
        Job job = new() { newDelete_ = 0 };
        AppData.apdat_.jobList_ = [job];

        Assert.True(form_.Finish());

        Assert.Equal((1, 1), (shown.new_, shown.newDelete_));
        Assert.Equal((0, 1), (unfound.new_, unfound.newDelete_));
        Assert.Equal((0, 1), (unshown.new_, unshown.newDelete_));
        Assert.Equal(1, treasure.new_);
        Assert.Equal((1, 0), (job.new_, job.newDelete_));
    }
}
