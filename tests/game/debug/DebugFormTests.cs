/*
 * Drives the debug form frame by frame against a test set of screens, without booting the game.
 * The constructor turns the static Config.DEBUG on before each test and Dispose puts the earlier
 * value back, because the flag would otherwise leak into other tests. Tests of the form push it
 * through OpenForm, pass key masks to its Update through Frame and read its fields afterwards. The
 * overlay and the game screen's keys are tested on the form manager and on GameForm.DebugKeys
 * directly.
 */
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Debug;

/// <summary>The debug form, the overlay slot and the game screen's developer keys, in a developer run and outside one.</summary>
public sealed class DebugFormTests : IDisposable
{
    readonly BattleScreens screens_ = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the flag as it was before
    /// the test turned it on.
    /// </summary>
    readonly bool developer_ = Config.DEBUG;

    public DebugFormTests() => Config.DEBUG = true;

    public void Dispose()
    {
        Config.DEBUG = developer_;
        // The overlay has its own slot beside the form stack, and the last test ends with it still
        // installed, so it is taken out here.
        screens_.Forms.printForm_ = null;
        screens_.Dispose();
    }

    DebugForm OpenForm()
    {
        var form = new DebugForm();
        screens_.Forms.Push(form);
        form.Init();
        return form;
    }

    bool Frame(DebugForm form, int keys = 0) => screens_.Step(form.Update, keys);

    /// <summary>
    /// With 22 rows and a window of 12, row 15 needs scroll 15 - 12 + 1 = 4, which makes it the
    /// last row shown; row 21 gives 10, the furthest scroll. A list shorter than the window, or an
    /// empty one, stays at 0.
    /// </summary>
    [Theory]
    [InlineData(22, 12, 15, 4)]
    [InlineData(22, 12, 21, 10)]
    [InlineData(5, 12, 3, 0)]
    [InlineData(0, 12, 3, 0)]
    public void TheScrollKeepsTheRowInsideTheWindow(int num, int showMax, int value, int scroll)
    {
        var form = new DebugForm();
        form.ScrollUpdate(num, showMax, value);
        Assert.Equal(scroll, form.scrollValue_);
    }

    [Fact]
    public void OutsideADeveloperRunTheFormClosesOnItsFirstUpdate()
    {
        Config.DEBUG = false;
        DebugForm form = OpenForm();
        Assert.Equal(22, form.list_.Length);
        Assert.Equal((AppData.softLabels_[AppData.SOFT_NONE], AppData.softLabels_[AppData.SOFT_MODORU]), screens_.Labels());
        // SELECT is down in the closing frame, so the unchanged state below shows that the key
        // opened no viewer on the way out.
        Frame(form, Canvas.KEY_SELECT);
        Assert.True(BattleScreens.Closed(form));
        Assert.Equal(DebugForm.STATE_NORMAL, form.state_);
    }

    [Fact]
    public void TheMenuOpensAViewerAndTheBackKeyReturnsAndThenCloses()
    {
        screens_.State.equipList_ =
        [
            new EquipData { class_ = EquipData.CLASS_WEAPON },
            new EquipData { class_ = EquipData.CLASS_SHIELD },
            new EquipData { class_ = EquipData.CLASS_WEAPON },
        ];
        DebugForm form = OpenForm();
        Frame(form, Canvas.KEY_SELECT);
        Assert.Equal(DebugForm.STATE_CHAR_MOTION, form.state_);
        // The shield is left out: the viewer lists the two weapons of the three pieces.
        Assert.Equal(2, form.ary1_.Size());
        Assert.Equal(0, form.effect_.Size());
        Frame(form, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(DebugForm.STATE_NORMAL, form.state_);
        Assert.False(BattleScreens.Closed(form));
        Frame(form, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.True(BattleScreens.Closed(form));
    }

    [Fact]
    public void TheMenuRowsEditThePlayersStocks()
    {
        global::Player player = screens_.Player;
        DebugForm form = OpenForm();
        form.focus_ = 6;
        long money = player.GetMoney();
        Frame(form, Canvas.KEY_RIGHT);
        Assert.Equal(money + 5000000, player.GetMoney());
        form.focus_ = 18;
        Frame(form, Canvas.KEY_LEFT);
        // LEFT has to leave the count at 0 and not below it, or the RIGHT that follows would not
        // end at exactly 1.
        Assert.Equal(0, player.shipExtensionReserveNum_);
        Frame(form, Canvas.KEY_RIGHT);
        Assert.Equal(1, player.shipExtensionReserveNum_);
    }

    [Fact]
    public void TheNameTestListsNamesOfTheChosenGender()
    {
        screens_.State.nameList_ =
        [
            new NameData { name_ = "Brine", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
            new NameData { name_ = "Tom", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
        ];
        DebugForm form = OpenForm();
        form.ChangeState(DebugForm.STATE_NAME_TEST);
        Frame(form, Canvas.KEY_DOWN);
        // Moving the cursor makes no names; the list appears with SELECT.
        Assert.Null(form.ary1_);
        Frame(form, Canvas.KEY_SELECT);
        Assert.Equal(11, form.ary1_!.Size());
        Assert.All(form.ary1_.Cast<string>(), name => Assert.Contains("Brine", name, StringComparison.Ordinal));
    }

    [Fact]
    public void TheOverlayIsInstalledOnlyInADeveloperRunAndTakenAwayAgain()
    {
        FormManager forms = screens_.Forms;
        Config.DEBUG = false;
        forms.ToggleOverlay();
        Assert.Null(forms.printForm_);

        Config.DEBUG = true;
        forms.ToggleOverlay();
        var overlay = Assert.IsType<PrintForm>(forms.printForm_);
        Assert.Equal(1, overlay.mode_);
        Assert.False(overlay.CheckMainWindow());
        Assert.Same(JRuntime.GetRuntime(), overlay.runtime_);
        forms.ToggleOverlay();
        Assert.Null(forms.printForm_);
    }

    [Fact]
    public void TheGameScreensDeveloperKeysAnswerOnlyInADeveloperRun()
    {
        var game = new GameForm { canvas_ = Canvas.GetInstance(), formMan_ = screens_.Forms };
        screens_.Forms.Push(game);
        const int keys = Canvas.KEY_0 | Canvas.KEY_7 | Canvas.KEY_8;

        Config.DEBUG = false;
        Assert.False(screens_.Step(game.DebugKeys, keys));
        Assert.Same(game, screens_.Top());
        Assert.Null(screens_.Forms.printForm_);

        Config.DEBUG = true;
        Assert.True(screens_.Step(game.DebugKeys, Canvas.KEY_0));
        Assert.Equal(SubForm.TYPE_DEBUG, Assert.IsType<SubForm>(screens_.Top()).type_);
        Assert.True(screens_.Step(game.DebugKeys, Canvas.KEY_7));
        Assert.IsType<DebugForm>(screens_.Top());
        // False does not mean the key was ignored: the two keys before it put a form on top and
        // returned true, while this one fills the overlay slot.
        Assert.False(screens_.Step(game.DebugKeys, Canvas.KEY_8));
        Assert.IsType<PrintForm>(screens_.Forms.printForm_);
    }
}
