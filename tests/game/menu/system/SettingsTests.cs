/*
 * Presses keys on the settings screen and checks that its rows and values wrap, that opposite keys
 * cancel out, and that leaving stores the system save. The constructor puts a new game's save tree
 * in place and opens the screen; each test then calls Ready before its first key. The quality is
 * kept in the game's save_, while the other settings tested here are in sysSave_.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class SettingsTests : IDisposable
{
    readonly MenuFixture fixture_ = new();
    readonly SubForm config_;

    public SettingsTests()
    {
        // Without a game's tree the quality test would have no ints to write to.
        fixture_.State.save_ = AppData.NewGameSaveTree();
        config_ = fixture_.Open(new SubForm(SubForm.TYPE_CONFIG));
    }

    /// <summary>Lets the two frames pass in which a new screen drops its keys.</summary>
    void Ready() => fixture_.Frames(config_, 2);

    public void Dispose() => fixture_.Dispose();

    int[] SysInts => fixture_.State.sysSave_.ints!;

    [Fact]
    public void TheRowsWrapAtBothEnds()
    {
        Ready();
        fixture_.Frame(config_, Canvas.KEY_UP);
        Assert.Equal(SubForm.CONFIG_ORIENTATION, config_.select_);
        fixture_.Frame(config_, Canvas.KEY_DOWN);
        Assert.Equal(SubForm.CONFIG_QUALITY, config_.select_);
        // Up and down together cancel out; the selection must stay on the first row.
        fixture_.Frame(config_, Canvas.KEY_UP | Canvas.KEY_DOWN);
        Assert.Equal(SubForm.CONFIG_QUALITY, config_.select_);
    }

    [Fact]
    public void LeftOnTheHighestQualityWrapsToTheLowest()
    {
        Ready();
        // Quality counts downwards: 0 is the highest and 2 the lowest, so left from 0 wraps to 2.
        fixture_.State.save_.ints![AppData.SAVEI_QUALITY] = 0;
        fixture_.Frame(config_, Canvas.KEY_LEFT);
        Assert.Equal(2, fixture_.State.save_.ints![AppData.SAVEI_QUALITY]);
    }

    [Fact]
    public void RightOnTheLoudestMusicWrapsToSilenceAndBothKeysChangeNothing()
    {
        Ready();
        config_.select_ = SubForm.CONFIG_BGM;
        // 5 is the loudest level, so one step right wraps to 0.
        SysInts[AppData.SYSSAVEI_BGM_LEVEL] = 5;
        fixture_.Frame(config_, Canvas.KEY_LEFT | Canvas.KEY_RIGHT);
        Assert.Equal(5, SysInts[AppData.SYSSAVEI_BGM_LEVEL]);
        fixture_.Frame(config_, Canvas.KEY_RIGHT);
        Assert.Equal(0, SysInts[AppData.SYSSAVEI_BGM_LEVEL]);
    }

    [Fact]
    public void RotationSwitchesBetweenFollowingAndTheCurrentOrientation()
    {
        Ready();
        config_.select_ = SubForm.CONFIG_ORIENTATION;
        // -1 means the screen follows the device; any other value is a fixed orientation.
        SysInts[AppData.SYSSAVEI_SCREEN_ORIENTATION] = -1;
        fixture_.Frame(config_, Canvas.KEY_RIGHT);
        Assert.Equal(IApplication.GetCurrentApp().GetOrientation(), SysInts[AppData.SYSSAVEI_SCREEN_ORIENTATION]);
        fixture_.Frame(config_, Canvas.KEY_RIGHT);
        Assert.Equal(-1, SysInts[AppData.SYSSAVEI_SCREEN_ORIENTATION]);
    }

    [Fact]
    public void LeavingWritesTheSystemSave()
    {
        Ready();
        SysInts[AppData.SYSSAVEI_VIEW_MODE] = 0;
        config_.select_ = SubForm.CONFIG_VIEW_MODE;
        fixture_.Frame(config_, Canvas.KEY_RIGHT);
        fixture_.Frame(config_, Canvas.KEY_SOFT2);
        Assert.True(MenuFixture.Closed(config_));
        // A second AppData loads the save anew, so the 1 must come from the stored record and not
        // from the screen's memory.
        var stored = new AppData();
        stored.LoadSystem(null!);
        Assert.Equal(1, stored.sysSave_.ints![AppData.SYSSAVEI_VIEW_MODE]);
    }
}
