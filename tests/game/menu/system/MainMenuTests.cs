/*
 * Runs the main menu bar and its pages on a form stack, checking which page is open, where the
 * cursor stands and which form is on top. The bar holds an incoming page in menuSub_ while it
 * slides and moves it to menuCurrent_ on the fifth frame, so tests that need a settled page run
 * five frames first. The constructor replaces the shared player state and resizes the one
 * GameView, and Dispose puts both back. ShipAt sets up the ship, which decides the buttons and
 * entries that can be used.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class MainMenuTests : IDisposable
{
    readonly MenuFixture fixture_ = new();
    readonly Player player_ = new(true);
    readonly GameView view_ = GameView.GetInstance();
    /// <summary>
    /// Taken before the constructor resizes the view, which is a shared instance, and given back in
    /// Dispose.
    /// </summary>
    readonly (int Width, int Height, float Ratio) viewSize_;
    /// <summary>
    /// Field initialisers run before the constructor body, so this is the state from before the
    /// test.
    /// </summary>
    readonly AppData playerState_ = global::Player.apdat_;

    public MainMenuTests()
    {
        fixture_.State.player_ = player_;
        // The pages that the bar runs ask the player about bought medal items.
        global::Player.apdat_ = fixture_.State;
        fixture_.State.medalList_ = [];
        fixture_.State.save_ = AppData.NewGameSaveTree();
        fixture_.State.frmGame_ = new GameForm();
        // The building screen opens on an empty catalogue.
        fixture_.State.shipInChipModel_ = [];
        player_.eventFlag_[Player.FLAG_GET_SHIP] = Lib.NO;
        viewSize_ = (view_.GetWidth(), view_.GetHeight(), view_.GetScaleRatio());
        view_.SetSize(480, 560);
        view_.SetScaleRatio(200);
    }

    public void Dispose()
    {
        view_.SetSize(viewSize_.Width, viewSize_.Height);
        view_.SetScaleRatio(viewSize_.Ratio);
        global::Player.apdat_ = playerState_;
        fixture_.Dispose();
    }

    static string[] Labels(SubForm menu) => [.. menu.ary1_.Cast<object[]>().Select(entry => (string)entry[0])];

    /// <summary>
    /// Ownership and state are set separately because both count: an owned ship away from port
    /// still locks the island button.
    /// </summary>
    void ShipAt(int state, bool owned)
    {
        player_.eventFlag_[Player.FLAG_GET_SHIP] = owned ? Lib.YES : Lib.NO;
        player_.currentShip_ = new WorldVehicle(true) { state_ = state };
    }

    [Fact]
    public void TheItemsPageListsItsFourEntriesInOrder()
    {
        var page = new SubForm(SubForm.TYPE_MAIN_SUB_MENU) { mode_ = SubForm.MAIN_SUB_MENU_ITEM };
        page.InitMainSubMenu();
        Assert.Equal(["入手した秘宝", "オススメショップ", "アイテムをみる", "装備品をみる"], Labels(page));
    }

    [Fact]
    public void TheSystemPageShowsTheShipEntriesOnlyWithAShip()
    {
        var page = new SubForm(SubForm.TYPE_MAIN_SUB_MENU) { mode_ = SubForm.MAIN_SUB_MENU_SYSTEM };
        fixture_.Forms.Push(page);
        page.Init();
        Assert.DoesNotContain("船の情報", Labels(page));
        Assert.Equal("ゲーム終了", Labels(page)[^1]);

        ShipAt(WorldVehicle.SHIP_STATE_VISIT_CITY, true);
        // The list is built by this call, so a ship gained since the last one shows only now.
        page.InitMainSubMenu();
        Assert.Contains("船の情報", Labels(page));
        Assert.Equal(["キャンペーン", "メダルを獲得", "フレンド"], Labels(page)[..3]);
    }

    [Fact]
    public void OpeningPutsTheCursorOnTheCrewAndSlidesItsPageInFromTheRight()
    {
        SubForm bar = fixture_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        Assert.Equal(2, bar.focus_);
        Assert.Equal(SubForm.MAIN_SUB_MENU_FRIEND, bar.menuSub_.mode_);
        Assert.Same(bar, bar.menuSub_.parent_);
        int[] slide = new int[5];
        // A positive, shrinking offset is a page coming in from the right. Only the first three
        // are compared; the fifth frame, run below, ends the slide.
        for (int i = 0; i < 4; i++)
        {
            fixture_.Frame(bar);
            slide[i] = bar.menuSub_.windowAddX_;
        }
        Assert.True(slide[0] > slide[1] && slide[1] > slide[2] && slide[2] > 0, string.Join(",", slide));
        SubForm page = bar.menuSub_;
        fixture_.Frame(bar);
        Assert.Same(page, bar.menuCurrent_);
        Assert.Null(bar.menuSub_);
        Assert.Equal(SubForm.MAIN_MENU_STEP_SELECT, bar.processStep_);
    }

    /// <summary>
    /// Positions are 0 island, 1 building, 2 crew, 3 items and 4 system, and left wraps from 0 to
    /// 4. With a ship away from port 0 is skipped, so left from 2 gives 1, 4, 3, 2. In port all
    /// five take the cursor; without a ship 1 is skipped and 0 is not.
    /// </summary>
    public static TheoryData<int, bool, int[]> Stops => new()
    {
        // From the crew button leftwards: the buttons that take the cursor.
        { WorldVehicle.SHIP_STATE_NONE, true, [1, 4, 3, 2] },
        { WorldVehicle.SHIP_STATE_VISIT_CITY, true, [1, 0, 4, 3] },
        { WorldVehicle.SHIP_STATE_NONE, false, [0, 4, 3, 2] },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void TheCursorSkipsTheButtonsThatCannotBeUsed(int shipState, bool owned, int[] stops)
    {
        ShipAt(shipState, owned);
        SubForm bar = fixture_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        var seen = new List<int>();
        for (int i = 0; i < stops.Length; i++)
        {
            // Back on the selection step, with the keys of the new screen no longer held back.
            bar.processStep_ = SubForm.MAIN_MENU_STEP_SELECT;
            // These fields are static and outlive a bar; matching them to this one makes the next
            // frame count as one of a screen already seen.
            SubForm.oldType_ = bar.type_;
            SubForm.oldProcessStep_ = bar.processStep_;
            SubForm.skipKeyFrame_ = 0;
            // The page called in by the last press is dropped, so each press starts from a settled
            // bar.
            bar.oldFocus_ = bar.focus_;
            bar.menuSub_ = null!;
            fixture_.Frame(bar, Canvas.KEY_LEFT);
            seen.Add(bar.focus_);
        }
        Assert.Equal(stops, seen);
    }

    [Fact]
    public void AnUnfinishedCatchUpOpensTheServerTimeScreenFirst()
    {
        fixture_.State.save_.lngs![AppData.SAVEL_FAILURE_TIME] = 5;
        SubForm bar = fixture_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        fixture_.Frame(bar);
        var top = (SubForm)fixture_.Forms.GetTopForm()!;
        Assert.Equal(SubForm.TYPE_GET_SERVER_TIME, top.type_);
        // The first frame went to opening the other screen, so the bar's own count has not moved.
        Assert.Equal(0, bar.frame_);
    }

    [Fact]
    public void AnsweringNoToTheQuitQuestionKeepsTheBarOpen()
    {
        SubForm bar = fixture_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        fixture_.Frames(bar, 5);
        bar.dialog_ = SubForm.MakeDialog("q", SubForm.BUTTONSTR_HAI_IIE, 1);
        bar.dialog_.dialogId_ = SubForm.DIALOG_ID_APPLI_END;
        // The answer is planted without a key press: 1 is the second button, No.
        bar.dialog_.result_ = 1;
        // update_ rises by one for a frame in which the page runs, so it shows whether the bar
        // passed the frame on.
        int panelFrames = bar.menuCurrent_.update_;
        fixture_.Frame(bar);
        Assert.Null(bar.dialog_);
        Assert.False(MenuFixture.Closed(bar));
        // The bar goes on with its step in the same frame: its open page runs.
        Assert.Equal(panelFrames + 1, bar.menuCurrent_.update_);
    }

    [Fact]
    public void AMessageClosedWithItsButtonEndsTheBarsStepForThatFrame()
    {
        SubForm bar = fixture_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        fixture_.Frames(bar, 5);
        bar.dialog_ = SubForm.MakeDialog("m");
        bar.dialog_.result_ = 0;
        int panelFrames = bar.menuCurrent_.update_;
        fixture_.Frame(bar);
        Assert.Null(bar.dialog_);
        Assert.False(MenuFixture.Closed(bar));
        // Closing the message costs the page exactly one frame: the count stands still here and
        // rises by one in the next.
        Assert.Equal(panelFrames, bar.menuCurrent_.update_);
        fixture_.Frame(bar);
        Assert.Equal(panelFrames + 1, bar.menuCurrent_.update_);
    }

    public static TheoryData<int, bool, int, string> LockedButtons => new()
    {
        // Ship state, ship owned, the locked button's bar position, and what a tap on it says.
        { WorldVehicle.SHIP_STATE_NONE, false, 1, "建築は船を手に入れると<br>使えるようになります" },
        { WorldVehicle.SHIP_STATE_NONE, true, 0, "島内は船が港に<br>停泊しているときに使えます<br>地図から港へ向かいましょう" },
    };

    [Theory]
    [MemberData(nameof(LockedButtons))]
    public void ATapOnALockedButtonSaysWhatOpensItAndKeepsTheCursor(int shipState, bool owned, int position, string note)
    {
        ShipAt(shipState, owned);
        SubForm bar = fixture_.Open(new SubForm(SubForm.TYPE_MAIN_MENU));
        fixture_.Frames(bar, 5);
        // The component is built by hand with the value the bar gives its buttons, the focus flag
        // joined with the position, so nothing has to be drawn first.
        var tab = new TouchComponent { id = GameView.ID_DLGSEL, value = GameView.VALUE_FOCUS | position };
        // Touching down opens nothing yet; the note comes on release. Both calls return false.
        Assert.False(bar.OnTouchEvent(new TouchEvent { type = TouchEvent.TYPE_ENTER, component = tab }));
        Assert.Same(bar, fixture_.Forms.GetTopForm());
        Assert.False(bar.OnTouchEvent(new TouchEvent { type = TouchEvent.TYPE_UP, component = tab }));

        var top = (SubForm)fixture_.Forms.GetTopForm()!;
        Assert.Equal((SubForm.TYPE_DIALOG, note), (top.type_, top.text_));
        Assert.Same(top, bar.dialog_);
        Assert.Equal(2, bar.focus_);
    }
}
