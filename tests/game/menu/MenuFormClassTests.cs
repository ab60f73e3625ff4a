/*
 * Pins the static side of SubForm: the defaults of a new form, the table of rows indexed by screen
 * type, the soft labels taken from it and the sub-menu table. Most checks read fields or tables
 * directly, while the label and key tests put a form on the fixture's stack. The numbers are
 * written out, so a row inserted or a type renumbered shows up here.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class MenuFormClassTests : IDisposable
{
    readonly MenuFixture fixture_ = new();

    public void Dispose() => fixture_.Dispose();

    [Fact]
    public void AFreshScreenNamesItsTypeStepAndMarker()
    {
        Assert.Equal("SubForm:30,0,-1", new SubForm(SubForm.TYPE_MAIN_SUB_MENU).ToString());
        var bare = new SubForm();
        Assert.Equal(SubForm.TYPE_TALK, bare.type_);
        Assert.True(bare.untilActiveHide_);
        Assert.Equal(AppData.FORMID_SUB, bare.GetId());
        Assert.Equal(SubForm.DIALOG_ID_NONE, bare.dialogId_);
        Assert.Equal(-1, bare.cheerCommandReserve_);
        Assert.Equal(int.MaxValue, bare._slipScrollUpdateSizeTmp_);
        Assert.False(bare.CheckMainWindow());
    }

    [Fact]
    public void TheConfigurationTableHasARowPerTypeWithTheMenusMarked()
    {
        Assert.Equal(132, SubForm.configData_.Length);
        // Column 3 is the flag behind IsMenu, and the row index is the type number itself.
        int[] menus = Enumerable.Range(0, 132).Where(t => SubForm.configData_[t][3] == 1).ToArray();
        Assert.Equal([2, 12, 18, 19, 30], menus);
        int[] offsets = Enumerable.Range(0, 132).Where(t => SubForm.configData_[t][2] != 0).ToArray();
        Assert.Equal([4, 6, 7], offsets);
        Assert.Equal([34, 3, 0, 0], SubForm.configData_[SubForm.TYPE_INFO]);
        Assert.Equal([21, 8, 0, 0], SubForm.configData_[SubForm.TYPE_LOG_PAGE]);
        Assert.True(new SubForm(SubForm.TYPE_SAVE_MENU).IsMenu());
        Assert.False(new SubForm(SubForm.TYPE_DIALOG).IsMenu());
    }

    /// <summary>
    /// 131 is the last of the 132 rows and 140 lies past the end, where the labels must fall back
    /// to none instead of failing on the index.
    /// </summary>
    [Theory]
    [InlineData(SubForm.TYPE_MAIN_MENU, AppData.SOFT_SAVE, AppData.SOFT_MODORU)]
    [InlineData(SubForm.TYPE_DIALOG, AppData.SOFT_NONE, AppData.SOFT_MODORU)]
    [InlineData(131, AppData.SOFT_NONE, AppData.SOFT_NONE)]
    [InlineData(140, AppData.SOFT_NONE, AppData.SOFT_NONE)]
    public void SoftLabelsComeFromTheTypesRow(int type, int left, int right)
    {
        var form = new SubForm(type);
        fixture_.Forms.Push(form);
        form.SetSoftlabel();
        Assert.Equal((AppData.softLabels_[left], AppData.softLabels_[right]), fixture_.Labels());
    }

    [Theory]
    [InlineData(SubForm.TYPE_CLEARPOINT)]
    [InlineData(SubForm.TYPE_ENDING)]
    [InlineData(SubForm.TYPE_NEWGAME)]
    [InlineData(SubForm.TYPE_LOTTERY)]
    [InlineData(75)]
    public void AScreenWithoutStepsIgnoresKeysAndStays(int type)
    {
        SubForm form = fixture_.Open(new SubForm(type));
        // A new screen drops keys in its first two frames, so the later soft key and decide key
        // are the presses that really test the step.
        foreach (int key in new[] { Canvas.KEY_SELECT, Canvas.KEY_SOFT1, Canvas.KEY_SOFT2, 0, Canvas.KEY_SELECT })
        {
            Assert.True(fixture_.Frame(form, key));
        }
        Assert.False(MenuFixture.Closed(form));
    }

    [Fact]
    public void TheSubMenuTableKeepsItsTargetsAndArguments()
    {
        Assert.Equal(32, SubForm.SUB_MENU.Length);
        object[] crewList = SubForm.SUB_MENU[SubForm.SUB_MENU_GOOD_BYE];
        Assert.Equal("おわかれする", crewList[0]);
        Assert.Equal(SubForm.TYPE_FRIEND_LIST, ((JInteger)crewList[1]).IntValue());
        Assert.Equal([SubForm.FRIEND_LIST_MODE_GOODBYE], (int[])crewList[2]);
        // A negative target cannot be a row of the type table, so code that reads this column must
        // not use it as an index unchecked.
        Assert.Equal(-10, ((JInteger)SubForm.SUB_MENU[SubForm.SUB_MENU_SHOW_OFFERS][1]).IntValue());
    }
}
