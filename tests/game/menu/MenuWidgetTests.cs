/*
 * Runs the pop-up menu's FrameMenu one key press at a time and asks forms on the stack whether
 * they are still visible. FrameMenu returns null while the menu waits and the chosen row once
 * there is a choice, so each step passes "still null" on as "still running". Its argument becomes
 * result_ when the menu is left without a choice.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The pop-up menu's keys and which screens stay visible under others.</summary>
public sealed class MenuWidgetTests : IDisposable
{
    readonly ScreenStack stack_ = new();

    public void Dispose() => stack_.Dispose();

    /// <summary>
    /// The rows are put in after the push and before the first FrameMenu call, which needs them to
    /// move and choose.
    /// </summary>
    SubForm PopUp(int type)
    {
        var menu = stack_.Open(new SubForm(type));
        menu.menus_ = [[SubForm.MENU_FRIEND_LIST, 0], [SubForm.MENU_EDIT_FORCE, 0], [SubForm.MENU_GOOD_BYE, 1]];
        return menu;
    }

    [Fact]
    public void UpFromTheFirstRowSelectsTheLastAndSelectHandsTheRowBack()
    {
        SubForm menu = PopUp(SubForm.TYPE_SUB_MENU_FRIEND);
        int[]? chosen = null;
        stack_.Step(() => (chosen = menu.FrameMenu(-1)) == null, Canvas.KEY_UP);
        Assert.Null(chosen);
        Assert.Equal(2, menu.select_);
        Assert.Equal(1, menu.frame_);

        stack_.Step(() => (chosen = menu.FrameMenu(-1)) == null, Canvas.KEY_SELECT);
        Assert.Equal([SubForm.MENU_GOOD_BYE, 1], chosen!);
        Assert.Equal(3, menu.frame_);
    }

    [Fact]
    public void SideKeysChooseAndLeaveOnlyOverTheMainMenuBar()
    {
        SubForm alone = PopUp(SubForm.TYPE_SUB_MENU_FRIEND);
        int[]? chosen = null;
        stack_.Step(() => (chosen = alone.FrameMenu(-1)) == null, Canvas.KEY_RIGHT);
        Assert.Null(chosen);
        stack_.Step(() => (chosen = alone.FrameMenu(-1)) == null, Canvas.KEY_LEFT);
        Assert.False(ScreenStack.Closed(alone));

        // The same menu type now lies over the main menu, which is the only difference from the
        // first half; there Right acts as select and Left as back.
        stack_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        SubForm over = PopUp(SubForm.TYPE_SUB_MENU_FRIEND);
        stack_.Step(() => (chosen = over.FrameMenu(-1)) == null, Canvas.KEY_RIGHT);
        Assert.Equal([SubForm.MENU_FRIEND_LIST, 0], chosen!);
        // An argument other than the usual -1 proves that result_ comes from this call.
        stack_.Step(() => (chosen = over.FrameMenu(-7)) == null, Canvas.KEY_LEFT);
        Assert.True(ScreenStack.Closed(over));
        Assert.Equal(-7, over.result_);
    }

    [Fact]
    public void AScreenStaysVisibleOnlyUnderAChainOfMenusOfAnotherType()
    {
        var below = stack_.Open(new SubForm(SubForm.TYPE_INFO));
        Assert.True(below.IsVisibleUnderTop());

        stack_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        stack_.Open(new SubForm(SubForm.TYPE_SAVE_MENU));
        Assert.True(below.IsVisibleUnderTop());

        // The dialog on top breaks the chain, though the two menus between are unchanged.
        stack_.Open(new SubForm(SubForm.TYPE_DIALOG));
        Assert.False(below.IsVisibleUnderTop());
    }
}
