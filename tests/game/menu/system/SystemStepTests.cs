/*
 * Runs single menu screens step by step without booting the game. A test builds a SubForm, passes
 * its handler method to ScreenStack.Step with or without a key, and then reads the form's fields
 * or asks the stack what is closed and what still stands on top. Some screens open others on the
 * stack, while the sub menu leaves its next form in dialog_, so the checks look in different
 * places. The medal wallet, Player.apdat_, the site address and the chat page are shared beyond
 * one test, so tests that change them put them back in a finally block.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>Steps of the sub menu, the shortage dialog, the movie offer, the web screen and the update notes.</summary>
public sealed class SystemStepTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case and disposes it afterwards, so screens
    /// and State changes made through this stack do not reach the next case.
    /// </summary>
    readonly ScreenStack stack_ = new();

    public void Dispose() => stack_.Dispose();

    /// <summary>
    /// Builds one sub menu row in the layout the page reads from ary1_: label, boxed value,
    /// argument array. The value is either a screen type, such as TYPE_ITEM_LIST, or a negative
    /// number for an action, such as -2 for the quit question.
    /// </summary>
    static object[] Entry(string label, int value, int argument) => [label, new JInteger(value), new[] { argument }];

    [Fact]
    public void TheBelongingsPageWrapsWithTheKeysAndHandsTheChosenScreenToTheMainMenu()
    {
        var page = SubForm.CreateMainSubMenu(SubForm.MAIN_SUB_MENU_ITEM);
        page.ary1_ = new Vector();
        page.ary1_.AddElement(Entry("入手した秘宝", SubForm.TYPE_TREASURE_LIST, 0));
        page.ary1_.AddElement(Entry("アイテムをみる", SubForm.TYPE_ITEM_LIST, 1));
        page.ary1_.AddElement(Entry("装備品をみる", SubForm.TYPE_ITEM_LIST, 0));

        // With three rows, up from row 0 wraps to row 2 and down from row 2 wraps back to row 0.
        // Moving alone must not choose anything, hence the null dialog_ afterwards.
        Assert.True(stack_.Step(page.ProMainSubMenu, Canvas.KEY_UP));
        Assert.Equal(2, page.select_);
        Assert.True(stack_.Step(page.ProMainSubMenu, Canvas.KEY_DOWN));
        Assert.Equal(0, page.select_);
        Assert.Null(page.dialog_);

        // The chosen screen appears in dialog_ on the step that takes the key, and the next step
        // clears it, so whoever uses it has to read it between the two.
        Assert.True(stack_.Step(page.ProMainSubMenu, Canvas.KEY_SELECT));
        Assert.Equal(SubForm.TYPE_TREASURE_LIST, page.dialog_!.type_);
        // The hand-over lasts one frame.
        stack_.Step(page.ProMainSubMenu);
        Assert.Null(page.dialog_);
    }

    [Fact]
    public void TheShortageDialogOpensNoSecondShopOverTheShopAndItsBonusButtonOpensTheOfferWall()
    {
        // With value1_ at 1 the select key only closes the dialog. Nothing may remain on the
        // stack, since a shop opened here would lie over the one already there.
        var overShop = stack_.Open(new SubForm(SubForm.TYPE_LOW_COST_DIALOG) { mode_ = 2, value1_ = 1, selectButtons_ = ["ｼｮｯﾌﾟへ", "ﾎﾞｰﾅｽへ"] });
        stack_.Step(overShop.ProLowCostDialog, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(overShop));
        Assert.Null(stack_.TopStaying());

        // Here value1_ is not set. The left key moves to button 1, and confirming it closes the
        // dialog and leaves a web screen in the offer-wall mode on top.
        var dialog = stack_.Open(new SubForm(SubForm.TYPE_LOW_COST_DIALOG) { mode_ = 2, selectButtons_ = ["ｼｮｯﾌﾟへ", "ﾎﾞｰﾅｽへ"] });
        stack_.Step(dialog.ProLowCostDialog, Canvas.KEY_LEFT);
        Assert.Equal(1, dialog.select_);
        stack_.Step(dialog.ProLowCostDialog, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(dialog));
        var wall = Assert.IsType<SubForm>(stack_.TopStaying());
        Assert.Equal((SubForm.TYPE_WEB, SubForm.WEB_MODE_TAPJOY), (wall.type_, wall.mode_));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void RefusingTheMovieClosesWithoutSavingOrWaiting(int answer)
    {
        // The question is planted with its result_ already filled in, so one step without a key
        // reads the answer. Both 1 and -1 count as a refusal: no screen follows and the stored
        // movie wait stays 0.
        var movie = stack_.Open(new SubForm(SubForm.TYPE_MOVIE_STAMINA));
        movie.dialog_ = new SubForm(SubForm.TYPE_DIALOG) { result_ = answer };
        stack_.Step(movie.ProMovieStamina);

        Assert.True(ScreenStack.Closed(movie));
        Assert.Null(stack_.TopStaying());
        Assert.Equal(0L, stack_.State.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT]);
    }

    [Fact]
    public void TheWebScreenSavesFirstAndEndsTheApplicationAfterwards()
    {
        // Closing takes two steps. The first puts the auto-save screen on top while the web screen
        // stays open; the second closes the web screen, and nothing is left standing.
        var web = stack_.Open(SubForm.CreateAppliEnd());
        stack_.Step(web.ProWeb);
        var save = Assert.IsType<SubForm>(stack_.TopStaying());
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, save.type_);
        Assert.False(ScreenStack.Closed(web));

        stack_.Step(web.ProWeb);
        Assert.True(ScreenStack.Closed(web));
        Assert.Null(stack_.TopStaying());
    }

    [Fact]
    public void LeavingTheUpdateNotesMarksThemRead()
    {
        stack_.State.updateInfo_ = ["1.1", "ok"];
        // The flag is set to 0 beforehand so that the 1 read at the end proves a write. The step
        // without a key shows that the notes wait for the player and do not close by themselves.
        stack_.State.sysSave_.ints![AppData.SYSSAVEI_UPDATE_INFO_NEW] = 0;
        var notes = stack_.Open(new SubForm(SubForm.TYPE_UPDATE_INFO));
        stack_.Step(notes.ProUpdateInfo);
        Assert.False(ScreenStack.Closed(notes));
        stack_.Step(notes.ProUpdateInfo, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(notes));
        Assert.Equal(1, stack_.State.sysSave_.ints![AppData.SYSSAVEI_UPDATE_INFO_NEW]);
    }

    [Fact]
    public void TouchingTheBuildCategoryInUseKeepsTheListAndAnotherStartsItAfresh()
    {
        // All four fields start at values other than zero, so an unwanted reset by touching the
        // current category would show.
        var build = new SubForm(SubForm.TYPE_BUILD) { buildCategory_ = 1, select_ = 3, scrollValue_ = 2, camY_ = 30 };
        var tab = new TouchComponent { id = GameView.ID_DLGSEL, value = GameView.VALUE_BUILDCATEGORY | 1 };
        Assert.False(build.OnTouchEvent(new TouchEvent { type = TouchEvent.TYPE_UP, component = tab }));
        Assert.Equal((1, 3, 2, 30f), (build.buildCategory_, build.select_, build.scrollValue_, build.camY_));

        // The number in the tab's value is not the stored category: 5 selects category 2, while 1
        // stands for category 1. Pressing down changes nothing; the enter event switches and sets
        // selection, scroll and camera to 0.
        tab.value = GameView.VALUE_BUILDCATEGORY | 5;
        Assert.False(build.OnTouchEvent(new TouchEvent { type = TouchEvent.TYPE_DOWN, component = tab }));
        Assert.Equal(1, build.buildCategory_);
        Assert.False(build.OnTouchEvent(new TouchEvent { type = TouchEvent.TYPE_ENTER, component = tab }));
        Assert.Equal((2, 0, 0, 0f), (build.buildCategory_, build.select_, build.scrollValue_, build.camY_));

        // The category tabs return false from OnTouchEvent, whether or not they switched, while
        // this unrelated component returns true.
        var other = new TouchComponent { id = GameView.ID_KEYCLICK };
        Assert.True(build.OnTouchEvent(new TouchEvent { type = TouchEvent.TYPE_UP, component = other }));
    }

    [Fact]
    public void AFailingSaveIsToldAndTheSavingScreenStillCloses()
    {
        // No game is loaded, so writing the game save fails.
        stack_.State.save_ = null!;
        // The saving screen survives its first step and closes on the second even though the save
        // failed, so the player is left with the error dialog and not with a screen that cannot
        // end.
        var saving = stack_.Open(new SubForm(SubForm.TYPE_AUTO_SAVE));
        stack_.Step(saving.ProAutoSave);
        Assert.False(ScreenStack.Closed(saving));

        stack_.Step(saving.ProAutoSave);
        Assert.True(ScreenStack.Closed(saving));
        Assert.Equal(MyFormBase.LT("セーブに失敗しました"), stack_.DialogText());
    }

    /// <summary>
    /// The wallet holds at most 9999. With 9990 held and 25 banked, 9 medals fit and 16 stay in the
    /// bank; with 9000 all 25 fit; with 9999 none do.
    /// </summary>
    [Theory]
    [InlineData(9990, 25, 16)]
    [InlineData(9000, 25, 0)]
    [InlineData(9999, 25, 25)]
    public void TheMedalBankHandsOverWhatTheWalletHasRoomFor(int held, int banked, int left)
    {
        MyCoin wallet = MyCoin.GetInstance();
        // The shared wallet starts empty until a game gives it its free set.
        if (wallet.IsErr()) wallet.NewGame(false);
        // The test sets the balance by writing Num of the first coin set directly. The old number
        // is kept because the wallet outlives the test.
        CoinSet free = wallet.GetCoinList()[0];
        int before = free.Num;
        AppData playerState = Player.apdat_;
        try
        {
            Player.apdat_ = stack_.State;
            // A game screen that was never shown: the wallet asks it to redraw its balance.
            stack_.State.frmGame_ = (GameForm)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(GameForm));
            free.Num = held;
            var player = new Player(true) { medalBank_ = banked };
            stack_.State.player_ = player;
            var bank = stack_.Open(new SubForm(SubForm.TYPE_MEDAL_BANK));
            stack_.Step(bank.ProMedalBank, Canvas.KEY_SELECT);

            Assert.True(ScreenStack.Closed(bank));
            Assert.Equal(left, player.medalBank_);
            // The medals must be moved, neither lost nor doubled: 9990 + 25 - 16 gives 9999.
            Assert.Equal(held + banked - left, wallet.GetCoin());
        }
        finally
        {
            // Runs after a failed assertion too, so later tests do not inherit a full wallet or a
            // Player.apdat_ that points at this test's state.
            free.Num = before;
            stack_.State.player_ = null!;
            stack_.State.frmGame_ = null!;
            Player.apdat_ = playerState;
        }
    }

    [Fact]
    public void AMedalChangeBeforeAnyGameScreenIsCreditedAndRedrawsOnlyTheForms()
    {
        MyCoin wallet = MyCoin.GetInstance();
        if (wallet.IsErr()) wallet.NewGame(false);
        CoinSet free = wallet.GetCoinList()[0];
        int before = free.Num;
        try
        {
            // At the title, as in its medal shop, no game screen exists yet.
            stack_.State.frmGame_ = null!;
            // The balance is read first because other tests may have left medals in the shared
            // wallet. Both calls return the new balance, so adding 3 and taking 3 must end at the
            // starting figure.
            int held = wallet.GetCoin();
            Assert.Equal(held + 3, stack_.State.AddMedal(3, 0, null!));
            Assert.Equal(held, stack_.State.SubMedal(3, 0, null!));
        }
        finally
        {
            free.Num = before;
        }
    }

    [Fact]
    public void QuittingFromTheSubMenuAsksWithNoPreselected()
    {
        var page = SubForm.CreateMainSubMenu(SubForm.MAIN_SUB_MENU_SYSTEM);
        page.ary1_ = new Vector();
        page.ary1_.AddElement(Entry("ゲーム終了", -2, 0));
        stack_.Step(page.ProMainSubMenu, Canvas.KEY_SELECT);

        SubForm question = page.dialog_!;
        Assert.Equal(SubForm.TYPE_DIALOG, question.type_);
        Assert.Equal(SubForm.DIALOG_ID_APPLI_END, question.dialogId_);
        // Row 1 is the "no" answer, so a select key pressed once too often does not quit the game.
        Assert.Equal(1, question.select_);
        Assert.Equal(MyFormBase.LT("ゲームを終了します"), question.text_);
    }

    /// <summary>A page that the outside browser refuses: the address of every page this system has not been given.</summary>
    const string UnopenablePage = "https://portal.tidewake.invalid/";

    [Fact]
    public void APageThatCannotBeOpenedIsReportedOverTheScreenThatAskedForIt()
    {
        // Both addresses are saved before either is replaced, so the finally block can restore
        // them whichever half of the test fails.
        string? site = Config.URL_SITE;
        string chat = Settings.Current.ChatGroupPage;
        Config.URL_SITE = UnopenablePage;
        try
        {
            // The offline notice's "yes" opens the portal site.
            var notice = stack_.Open(SubForm.MakeNoMymenu("offline"));
            notice.canvas_ = stack_.Canvas;
            stack_.Step(notice.ProDialog, Canvas.KEY_SELECT);
            Assert.True(ScreenStack.Closed(notice));
            Assert.Equal(MyFormBase.LT("通信に失敗しました"), stack_.DialogText());
            // Removes the first failure dialog, so the second half starts with an empty stack.
            stack_.Forms.RemoveAllForms();

            // The sub menu's chat-group entry hands its dialog to the bar.
            Settings.Current.ChatGroupPage = UnopenablePage;
            var page = SubForm.CreateMainSubMenu(SubForm.MAIN_SUB_MENU_FRIEND);
            page.ary1_ = new Vector();
            page.ary1_.AddElement(Entry("グループチャット", -9, 0));
            stack_.Step(page.ProMainSubMenu, Canvas.KEY_SELECT);
            // The sub menu keeps its failure dialog in dialog_, so the text is read from there and
            // not from the stack as above.
            Assert.Equal(SubForm.TYPE_DIALOG, page.dialog_!.type_);
            Assert.Equal(MyFormBase.LT("通信に失敗しました"), page.dialog_.text_);
        }
        finally
        {
            Config.URL_SITE = site;
            Settings.Current.ChatGroupPage = chat;
        }
    }
}
