using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The menus played by keys as a player plays them, on the game's own form stack run frame by frame: the main
/// menu bar, its system page and the settings screen, whose change is written to the system save, and the back key on
/// the log page that the game screen shows.</summary>
public sealed class MenuPlayTests : IDisposable
{
    /// <summary>Frames allowed for any one step of the road.</summary>
    const int StepLimit = 60;

    readonly ScreenStack stack_ = new();
    // The stack counts the real time into the game each frame: a clock that stands still keeps that out of the play.
    readonly Tidewake.Tests.Game.Ui.ClockScope clock_ = new();
    readonly AppData playerState_ = global::Player.apdat_;
    readonly global::Player player_;

    public MenuPlayTests()
    {
        AppData state = stack_.State;
        player_ = new global::Player();
        state.player_ = player_;
        state.save_ = AppData.NewGameSaveTree();
        state.frmGame_ = new GameForm();
        state.medalList_ = [];
        state.humans_ = [new Vector(), new Vector()];
        global::Player.apdat_ = state;
        player_.eventFlag_[global::Player.FLAG_GET_SHIP] = Lib.NO;
        SubForm.oldType_ = -1;
        SubForm.oldProcessStep_ = -1;
        SubForm.skipKeyFrame_ = 0;
    }

    public void Dispose()
    {
        global::Player.apdat_ = playerState_;
        stack_.Dispose();
        clock_.Dispose();
    }

    SubForm? Top => stack_.TopStaying() as SubForm;

    /// <summary>One frame of the form stack, an update and a paint, with the keys pressed before it and let go after it.</summary>
    void Frame(int keys = 0)
    {
        Canvas canvas = stack_.Canvas;
        canvas.UpdateSoftLabel();
        if (keys != 0) canvas.KeyDown(keys, true);
        stack_.Forms.Execute();
        stack_.Forms.OnDraw();
        if (keys != 0) canvas.KeyUp(keys);
    }

    void RunUntil(string what, Func<bool> done)
    {
        for (int i = 0; i < StepLimit && !done(); i++) Frame();
        Assert.True(done(), $"{what}: the top form is {stack_.TopStaying()}");
    }

    /// <summary>Presses the keys in one frame between idle ones: a screen ignores keys in the first two frames of a new
    /// screen or step.</summary>
    void Press(int keys)
    {
        for (int i = 0; i < 3; i++) Frame();
        Frame(keys);
        for (int i = 0; i < 3; i++) Frame();
    }

    /// <summary>The soft key that shows the label.</summary>
    int SoftKey(int label)
    {
        stack_.Canvas.UpdateSoftLabel();
        return stack_.Canvas.GetSoftLabelL() == AppData.softLabels_[label] ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;
    }

    static int IndexOf(SubForm page, string label)
    {
        for (int i = 0; i < page.ary1_.Size(); i++)
        {
            if ((string)((object[])page.ary1_.ElementAt(i))[0] == label) return i;
        }
        return -1;
    }

    [Fact]
    public void AMusicLevelChangedThroughTheMenusIsKeptInTheSystemSave()
    {
        int[] sysInts = stack_.State.sysSave_.ints!;
        sysInts[AppData.SYSSAVEI_BGM_LEVEL] = 2;

        var bar = stack_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        RunUntil("the bar opens on its crew page", () => bar.processStep_ == SubForm.MAIN_MENU_STEP_SELECT);

        // The crew button is in the middle; the system button is two to the right.
        Press(Canvas.KEY_RIGHT);
        RunUntil("the items page slides in", () => bar.processStep_ == SubForm.MAIN_MENU_STEP_SELECT);
        Press(Canvas.KEY_RIGHT);
        RunUntil("the system page slides in", () => bar.processStep_ == SubForm.MAIN_MENU_STEP_SELECT);
        SubForm page = bar.menuCurrent_;
        Assert.Equal((SubForm.TYPE_MAIN_SUB_MENU, SubForm.MAIN_SUB_MENU_SYSTEM), (page.type_, page.mode_));

        int settings = IndexOf(page, "設定を変更");
        Assert.True(settings > 0, "the system page lists the settings");
        for (int i = 0; i < settings; i++) Press(Canvas.KEY_DOWN);
        Assert.Equal(settings, page.select_);

        // Choosing the entry replaces the bar by the settings screen.
        Press(Canvas.KEY_SELECT);
        SubForm config = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_CONFIG, config.type_);
        Assert.True(ScreenStack.Closed(bar));

        Press(Canvas.KEY_DOWN);
        Press(Canvas.KEY_DOWN);
        Assert.Equal(SubForm.CONFIG_BGM, config.select_);
        Press(Canvas.KEY_RIGHT);
        Assert.Equal(3, sysInts[AppData.SYSSAVEI_BGM_LEVEL]);

        Press(SoftKey(AppData.SOFT_MODORU));
        Assert.True(ScreenStack.Closed(config));

        // The system save as the next start of the game reads it.
        var stored = new AppData();
        stored.LoadSystem(null!);
        Assert.Equal(3, stored.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL]);
    }

    [Fact]
    public void TheBackKeyClosesTheLogPageThatTheGameScreenShows()
    {
        GameForm game = stack_.Open(stack_.State.frmGame_);
        // The screen's opening fade is over.
        game.fadeType_ = GameForm.FADE_NONE;
        game.ChangeState(GameForm.STATE_LOG_PAGE);
        Assert.NotNull(game.logPage_);

        // A new menu screen takes no keys in its first frames.
        Canvas canvas = stack_.Canvas;
        for (int i = 0; i < 3; i++)
        {
            canvas.UpdateSoftLabel();
            canvas.DecideKeyState();
            game.Key();
        }
        Assert.Equal(GameForm.STATE_LOG_PAGE, game.state_);

        // The back key of the keyboard presses whichever soft key shows the back label.
        canvas.OnKeyDown(Tidewake.Engine.Input.Key.Escape, new KeyEvent(0, (int)Tidewake.Engine.Input.Key.Escape));
        canvas.DecideKeyState();
        game.Key();

        Assert.Equal(GameForm.STATE_MAIN, game.state_);
        Assert.Null(game.logPage_);
    }
}
