/*
 * Plays the booted game with key presses and mouse input and checks the game's own state after
 * each of them. Every test goes through Play, which starts a new game, stores the driver and runs
 * the steps. The debug screen's steps depend on their order: the direct edits open the screen, the
 * sub-editors and viewers go on using it, and the viewers close it before the hand-over steps open
 * fresh ones. Values set by an early step, such as a chosen number, are still there in later ones.
 * Where the outcome depends on the state of the game, a step accepts either answer and checks the
 * effect that goes with it.
 */
using System.Diagnostics;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Debug;

/// <summary>The developer tools on the real game, played by keys from the game screen: in a developer run every entry of
/// the debug screen and of the debug form opens and does what it says and the overlay shows the measured frame rate and
/// free memory; in a player's run no key, button or hold reaches any of it.</summary>
/// <remarks>Each runs in a process of its own, as every test that boots the whole game; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps
/// a screenshot of the viewers.</remarks>
public sealed class DebugToolsPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Null until Play stores the driver, so the helpers that press keys or step frames work only
    /// inside the steps given to Play.
    /// </summary>
    GameDriver driver_ = null!;
    /// <summary>
    /// Set by OpenDebugScreen and kept after the screen closes. Helpers compare Top with it, so a
    /// step that has closed the screen must open a new one before using Entry, Open or Said.
    /// </summary>
    SubForm debug_ = null!;
    readonly string? shots_ = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");

    /// <summary>
    /// These are looked up at each use, so nothing of the game is held from before Play starts it.
    /// </summary>
    static AppData App => AppData.GetInstance();
    static global::Player Pl => App.player_;
    static FormManager Forms => FormManager.GetInstance();
    static FormBase? Top => Forms.GetTopForm();

    [OwnProcessFact]
    public void ADeveloperRunsDebugScreenOpensEveryEntryAndDoesWhatItSays()
    {
        Play(developer: true, () =>
        {
            // Checks that the driver's Debug option reached the flag, so that a wrong start is
            // reported here and not as a missing screen later.
            Assert.True(Config.DEBUG);
            TheDebugScreensDirectEditsApply();
            TheDebugScreensSubEditorsEditTheirRows();
            TheDebugScreensViewersAndTestsOpen();
            TheDebugScreenHandsOverToTheScreensItOpens();
        });
    }

    [OwnProcessFact]
    public void ADeveloperRunsDebugFormAndOverlayShowWhatTheySay()
    {
        Play(developer: true, () =>
        {
            Assert.True(Config.DEBUG);
            TheDebugFormsRowsEditAndItsViewersOpen();
            TheOverlayShowsTheMeasuredFrameRateAndFreeMemory();
        });
    }

    [OwnProcessFact]
    public void APlayersRunReachesNoneOfIt()
    {
        Play(developer: false, () =>
        {
            Assert.False(Config.DEBUG);
            foreach (Key key in Enum.GetValues<Key>().Where(k => k != Key.None))
            {
                // The back key asks whether to quit: the player stays.
                if (key == Key.Escape) Tidewake.Engine.UI.ModalDialog.ScriptedAnswers.Enqueue(Tidewake.Engine.UI.ModalDialog.CancelAnswer);
                Press(key);
                // Has to come before the way back to the game screen, which would close whatever
                // the key had opened and hide it from the check.
                NothingOfItIsOpen(key.ToString());
                BackToTheGameScreen();
            }
            // The pad's debug button is neither drawn nor answered, and holding the pad does not bring it.
            Assert.Null(GameView.GetInstance().GetComponent(GamePad.ID_DEBUG, Canvas.KEY_0));
            Assert.Null(GamePad.GetInstance().GetComponent(GamePad.ID_DEBUG, Canvas.KEY_0));
            (float x, float y) = PadPoint();
            driver_.MouseDown(x, y);
            // The button stays down for 80 frames, which makes this a hold and not a tap; the
            // checks follow after the release.
            Frames(80);
            driver_.MouseUp(x, y);
            Frames(3);
            Assert.Null(GamePad.GetInstance().GetComponent(GamePad.ID_DEBUG, Canvas.KEY_0));
            NothingOfItIsOpen("the pad held");
        });
    }

    void Play(bool developer, Action steps)
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, Debug = developer }, (driver, _) =>
        {
            // Must be stored before the steps run, since each of them reads the field.
            driver_ = driver;
            steps();
        }, alsoRefused: [FaultKind.MissingAsset]);
    }

    /// <summary>
    /// Step returns false once the game has ended, and the test then stops here instead of checking
    /// the state of a dead game.
    /// </summary>
    void Frames(int n = 1) => Assert.True(driver_.Step(n), "the game ended");

    /// <summary>
    /// The frames let the game handle the key before the caller reads the result. Callers pass
    /// fewer to look straight after the key or to repeat it quickly, and more where a screen or a
    /// back buffer needs time.
    /// </summary>
    void Press(Key key, int frames = 3)
    {
        driver_.PressKey(key);
        Frames(frames);
    }

    void Shot(string name)
    {
        // Without the environment variable no directory is made and no picture taken, so the
        // checks never depend on screenshots.
        if (shots_ == null) return;
        Directory.CreateDirectory(shots_);
        driver_.Screenshot(Path.Combine(shots_, $"debug-tools-{name}.png"));
    }

    /// <summary>
    /// The size is taken at the call but the elements are fetched while enumerating, so use the
    /// result before the list changes.
    /// </summary>
    static IEnumerable<object> Rows(Vector list) => Enumerable.Range(0, list.Size()).Select(list.ElementAt);

    // ---- A player's run ----

    static void NothingOfItIsOpen(string after)
    {
        // The whole stack is searched, not just its top, because a developer screen could lie
        // under a dialog.
        for (int i = 0; i < Forms.GetFormsNum(); i++)
        {
            FormBase form = Forms.GetForm(i);
            Assert.False(form is DebugForm or PrintForm, $"{form} is open after {after}");
            Assert.False(form is SubForm { type_: SubForm.TYPE_DEBUG or SubForm.TYPE_DEBUG_CAMPAIGN_LOG }, $"the debug screen is open after {after}");
        }
        // The overlay lives in a slot outside the stack, so the loop above cannot see it there.
        Assert.True(Forms.printForm_ == null, $"the overlay is up after {after}");
    }

    /// <summary>Closes whatever a key opened: dialogs by their first button, screens by the back key.</summary>
    void BackToTheGameScreen()
    {
        // After 40 presses the loop gives up, so a screen that will not close fails at the
        // assertion below and does not hang the test.
        for (int i = 0; i < 40 && Top != App.frmGame_; i++)
        {
            Press(Top is SubForm { type_: SubForm.TYPE_DIALOG or SubForm.TYPE_TALK } ? Key.Return : Key.X, 4);
        }
        Assert.Same(App.frmGame_, Top);
        // The game screen can be on top and still be in another state, so it is set back to the
        // main one before the next key.
        if (App.frmGame_.state_ != GameForm.STATE_MAIN) ScreenDesk.State(GameForm.STATE_MAIN);
        Frames(2);
    }

    /// <summary>A point on the pad below the game view, in window pixels.</summary>
    (float X, float Y) PadPoint()
    {
        GamePad pad = GamePad.GetInstance();
        // The middle of the pad across and 8 pixels above its lower edge.
        return (pad.GetX() + pad.GetWidth() / 2f, pad.GetY() + pad.GetHeight() - 8f);
    }

    // ---- The debug screen ----

    void OpenDebugScreen()
    {
        BackToTheGameScreen();
        Press(Key.Keypad0, 4);
        debug_ = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_DEBUG, debug_.type_);
        // Entry calculates its way round the menu with this number, so a changed menu length has
        // to be noticed here first.
        Assert.Equal(61, ((object[])debug_.object_).Length);
    }

    int EntryAt(int row) => ((int[])((object[])((object[])debug_.object_)[row])[1])[0];

    /// <summary>Walks the menu cursor by the arrow keys to the row of an entry.</summary>
    void Entry(int id)
    {
        Assert.Same(debug_, Top);
        int row = Array.FindIndex((object[])debug_.object_, r => ((int[])((object[])r)[1])[0] == id);
        // Counts the DOWN presses with wrap-around; adding 61 keeps the value from going negative.
        // From row 60 to row 2 it is (2 - 60 + 61) % 61 = 3, so three presses replace 58 in the
        // other direction. Above 30, going up is shorter.
        int down = (row - debug_.select_ + 61) % 61;
        Key key = down <= 30 ? Key.DownArrow : Key.UpArrow;
        for (int i = 0; i < 61 && debug_.select_ != row; i++) Press(key, 2);
        // An id without a row gives row -1, which the cursor never reaches; the loop ends after a
        // full round and the test fails here.
        Assert.Equal(id, EntryAt(debug_.select_));
    }

    /// <summary>The message that the last key pushed, closed again.</summary>
    void Said(params string[] texts)
    {
        Frames(2);
        var dialog = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_DIALOG, dialog.type_);
        // Several texts are accepted where the answer depends on the game, for example whether
        // there is room left. The caller then checks the effect itself.
        Assert.Contains(dialog.text_, texts);
        // Return is pressed until the menu is back on top, ten times at most.
        for (int i = 0; i < 10 && Top != debug_; i++) Press(Key.Return);
        Assert.Same(debug_, Top);
    }

    void Back() => Press(Key.X);

    /// <summary>
    /// Entries that act on the menu itself, without a sub-editor. Each block reads a value, presses
    /// a key and compares the difference, so most checks do not rely on the numbers a new game
    /// starts with. The screen is left open for the sub-editor steps.
    /// </summary>
    void TheDebugScreensDirectEditsApply()
    {
        OpenDebugScreen();
        Shot("menu");

        Entry(0);
        long money = Pl.GetMoney();
        Press(Key.RightArrow);
        Assert.Equal(money + 5_000_000, Pl.GetMoney());
        Press(Key.LeftArrow);
        Assert.Equal(money, Pl.GetMoney());

        Entry(1);
        int materials = Pl.GetResearchPoint(0);
        Press(Key.RightArrow);
        // A press adds 50 but stops at the maximum: 80 of 100 would become 100, not 130.
        Assert.Equal(Math.Min(materials + 50, Pl.GetResearchPointMax(0)), Pl.GetResearchPoint(0));

        Entry(2);
        int medals = Pl.GetResearchPoint(1);
        Press(Key.RightArrow);
        Assert.Equal(medals + 5, Pl.GetResearchPoint(1));
        Press(Key.LeftArrow);
        Assert.Equal(medals, Pl.GetResearchPoint(1));

        Entry(3);
        // Any item with room will do, as the expected count is capped: 3 held of at most 20 gives
        // 20, not 102.
        ItemData item = App.itemList_.First(i => i != null && i.GetNum() < i.GetMaxNum());
        int items = item.GetNum();
        Press(Key.Return);
        Said("アイテムを全て+99しました");
        Assert.Equal(Math.Min(items + 99, item.GetMaxNum()), item.GetNum());

        Entry(4);
        // This one needs room for all five, because the check below expects exactly five more.
        EquipData equip = App.equipList_.First(e => e != null && e.GetNum() + 5 <= e.GetMaxNum());
        int equips = equip.GetNum();
        Press(Key.Return);
        Said("装備品を全て\n+5しました");
        Assert.Equal(equips + 5, equip.GetNum());

        Entry(5);
        int power = Pl.GetWorldPow();
        Press(Key.RightArrow);
        Assert.Equal(power + 1000, Pl.GetWorldPow());

        Entry(6);
        ShipInChipModel chip = App.shipInChipModel_.First(c => c != null && c.GetNum() <= 90);
        int chips = chip.GetNum();
        Press(Key.Return);
        Said("マップチップを全て\n+5しました");
        Assert.Equal(chips + 5, chip.GetNum());

        Entry(7);
        WharfBlock block = App.wharfBlockList_.First(b => b != null);
        int blocks = block.num_;
        Press(Key.Return);
        Said("桟橋チップを全て\n+5しました");
        Assert.Equal((blocks + 5, Lib.YES), (block.num_, block.find_));

        Entry(8);
        int speed = Pl.shipAddSpeed_;
        Press(Key.RightArrow);
        Assert.Equal((speed + 1) % 21, Pl.shipAddSpeed_);

        Entry(9);
        Press(Key.Return);
        Said("全員の知識が最大になりました");
        Assert.All(Crew(), c => Assert.All(c.knowLv_, lv => Assert.Equal(global::Crew.KNOW_LV_MAX, lv)));

        Entry(10);
        int staminaMax = Pl.GetStaminaMax();
        Press(Key.RightArrow);
        Assert.Equal(staminaMax + 1, Pl.GetStaminaMax());

        Entry(11);
        int mode = SubForm.DEBUG_STAMINA_MODE;
        Press(Key.RightArrow);
        // The mode is 0 or 1, so 1 - mode is the other value whichever one it starts from.
        Assert.Equal(1 - mode, SubForm.DEBUG_STAMINA_MODE);
        Press(Key.LeftArrow);
        Assert.Equal(mode, SubForm.DEBUG_STAMINA_MODE);

        Entry(12);
        int rank = Pl.GetStaminaRank();
        Press(Key.RightArrow);
        Assert.Equal(Math.Min(rank + 1, 200), Pl.GetStaminaRank());

        Entry(13);
        ShipInMap storey = Pl.currentShip_.GetShip().inMap_[0];
        int rows = storey.mapchips_.Length;
        // Asked before the key is pressed, because the extension itself could change the answer.
        bool may = App.frmGame_.CheckShipExtension(false);
        Press(Key.Return);
        Said("増築しました", "今はできません");
        if (may) Assert.True(Pl.currentShip_.GetShip().inMap_[0].mapchips_.Length >= rows);

        Entry(14);
        int points = Pl.GetOrvelPoint();
        Press(Key.RightArrow);
        Assert.Equal(points + 100, Pl.GetOrvelPoint());

        Entry(15);
        NothingHappensOn(15);

        Entry(16);
        Press(Key.Return);
        Said("スタミナを0にしました");
        Assert.Equal(0, Pl.GetStamina());

        Entry(17);
        // Raised first, so that the 0 checked below can only come from the entry.
        Pl.highSpeedTime_ = 600;
        Press(Key.RightArrow);
        Assert.Equal(2, debug_.value1_);
        Press(Key.Return);
        Said("2" + MyFormBase.LT("分進めました"));
        Assert.Equal(0, Pl.highSpeedTime_);

        Entry(18);
        int eggs = Pl.GetWarehouseEggNum();
        Press(Key.RightArrow);
        Press(Key.Return);
        Said("2" + MyFormBase.LT("のたまごを倉庫に追加"), "倉庫に空きがありません");
        Assert.True(Pl.GetWarehouseEggNum() >= eggs);

        Entry(19);
        Press(Key.RightArrow);
        Press(Key.Return);
        Said(MyFormBase.LT("全員の職業を<br>") + App.jobList_[1].name_);
        // The filter passes over crew members that are not of type Character. For the others,
        // level, job and birth job are all expected to be 1.
        Assert.All(Crew().OfType<Character>(), c => Assert.Equal((1, 1, 1), (c.lv_, c.jobID_, c.birthJobID_)));

        Entry(20);
        // Far above the 0 to 5 accepted below, so that only the entry can have brought the timers
        // down.
        foreach (City city in App.cityList_) city.merchantTime_ = 9000;
        Press(Key.Return);
        Assert.Same(debug_, Top);
        // The real-time clock runs on under the screen and refills the cities away from the ship a second at a time.
        Assert.All(App.cityList_, c => Assert.InRange(c.merchantTime_, 0, 5));

        Entry(21);
        // Copied into a new array: a reference to the player's own array would follow an edit in
        // place and the comparison would prove nothing.
        int[] bonuses = [.. Pl.paramAdd_];
        Press(Key.Return);
        Said("全員の全パラメータに+9999");
        Assert.Equal(bonuses.Select(b => b + 9999), Pl.paramAdd_);

        Entry(29);
        Press(Key.Return);
        Said("職業を全て発見しました");
        Assert.All(App.jobList_, j => Assert.Equal(Lib.YES, j.find_));

        Entry(30);
        int smith = Pl.smithCountExp_;
        Press(Key.RightArrow);
        Assert.Equal(smith + 1, Pl.smithCountExp_);

        Entry(31);
        Pl.sugorokuSetNum_ = 0;
        Press(Key.Return);
        Said("スゴロク一日の回数復活");
        Assert.Equal(7, Pl.sugorokuSetNum_);

        Entry(32);
        Press(Key.Return);
        Said("スゴロクデータを消去しました");
        Assert.Null(Pl.dice_);

        Entry(35);
        // Starting from 3 tells setting from adding: the entry sets the count to 1, where adding
        // one would give 4.
        Pl.shipExtensionReserveNum_ = 3;
        Press(Key.Return);
        Said("船増築予定+1");
        Assert.Equal(1, Pl.shipExtensionReserveNum_);

        Entry(41);
        Press(Key.Return);
        Said("海賊船が復活しました");
        Assert.All(App.shipList_, s => Assert.Equal(1, s.destroy_));

        Entry(42);
        int netRank = Pl.netManager_.netBattleRank_;
        Press(Key.RightArrow);
        Assert.Equal(netRank + 1, Pl.netManager_.netBattleRank_);

        Entry(47);
        Press(Key.RightArrow);
        // The mode entry counts 0 for neither, 1 for hard and 2 for nightmare, and writes the
        // player's flags to match.
        Assert.Equal((1, true, false), (debug_.value7_, Pl.IsHardMode(), Pl.IsNightmareMode()));
        Press(Key.LeftArrow);
        Assert.False(Pl.IsHardMode() || Pl.IsNightmareMode());

        Entry(50);
        Press(Key.Return);
        Said("全てのｸｴｽﾄのｸﾘｱ数を0にしました");
        Assert.All(App.courseDataList_, c => Assert.Equal(0, c.clearNum_));

        Entry(51);
        Press(Key.Return);
        Said("ｸｴｽﾄｲﾍﾞﾝﾄを初期化しました");
        Assert.All(App.searchEventList_, e => Assert.Equal(0, e.exeNum_));

        Entry(53);
        int[] sys = App.sysSave_.ints!;
        int orientation = sys[AppData.SYSSAVEI_SCREEN_ORIENTATION];
        Press(Key.RightArrow);
        // The setting cycles through 0 to 3. A negative one counts as 0 and steps to 1, which is
        // why the loop below ends at 0 in that case and not at the negative value.
        Assert.Equal(orientation < 0 ? 1 : (orientation + 1) % 4, sys[AppData.SYSSAVEI_SCREEN_ORIENTATION]);
        while (sys[AppData.SYSSAVEI_SCREEN_ORIENTATION] != Math.Max(0, orientation)) Press(Key.RightArrow);

        Entry(54);
        int played = App.save_.ints![AppData.SAVEI_PLAY_TIME];
        Press(Key.Return);
        // 200 hours are 200 * 3600 = 720,000 seconds.
        Said("+200時間しました");
        // The play time counts the real seconds on as well.
        Assert.InRange(App.save_.ints![AppData.SAVEI_PLAY_TIME] - played, 720_000, 720_005);

        Entry(56);
        App.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT] = 300;
        Press(Key.Return);
        Said("待ち時間を消去");
        Assert.Equal(0, App.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT]);

        Entry(57);
        NothingHappensOn(57);

        Entry(64);
        IApplication app = IApplication.GetCurrentApp();
        float scale = app.GetResolutionScaleRatio();
        // The new back buffer takes a few frames to settle, and the window takes no keys meanwhile.
        Press(Key.Return, 10);
        // The entry switches between 100 and the half scale, so the expected value depends on the
        // scale read before the key.
        Assert.Equal((int)scale == 100 ? app.GetHalfResolutionScaleRatio() : 100, app.GetResolutionScaleRatio());
        // Under the driver the first key after a new back buffer is lost; a real window takes it.
        Press(Key.Keypad9, 10);
        Press(Key.Return, 10);
        Assert.Equal(100, (int)app.GetResolutionScaleRatio());
    }

    /// <summary>
    /// The name of this method hides the type Crew inside the class, which is why the type is
    /// written with global:: here.
    /// </summary>
    static List<global::Crew> Crew() => [.. Rows(App.humans_[AppData.HUMAN_CREW]).Cast<Human>().Select(h => h.crew_)];

    /// <summary>An entry that only shows a value: its keys change nothing and open nothing.</summary>
    void NothingHappensOn(int id)
    {
        // A whole recovery period ahead, so that no stamina comes back by the clock while the keys are pressed.
        Pl.stamina_[Player.STAMINA_TIME] = Pl.GetStaminaRecoveryTime();
        (long, int, int) state = (Pl.GetMoney(), Pl.GetResearchPoint(1), Pl.GetStamina());
        Press(Key.RightArrow);
        Press(Key.Return);
        Assert.Same(debug_, Top);
        Assert.Equal((id, SubForm.DEBUG_PRO_SELECT), (EntryAt(debug_.select_), debug_.processStep_));
        Assert.Equal(state, (Pl.GetMoney(), Pl.GetResearchPoint(1), Pl.GetStamina()));
    }

    /// <summary>Opens the sub-editor of an entry by the select key.</summary>
    void Open(int id, int step)
    {
        Entry(id);
        Press(Key.Return);
        // Cursor and scroll must start at 0, because the steps count their DOWN presses from the
        // first row.
        Assert.Equal((step, 0, 0), (debug_.processStep_, debug_.focus_, debug_.scrollValue_));
    }

    /// <summary>Back from a sub-editor to the menu, on the entry that opened it.</summary>
    void Leave(int id)
    {
        Back();
        Assert.Same(debug_, Top);
        Assert.Equal(SubForm.DEBUG_PRO_SELECT, debug_.processStep_);
        Assert.Null(debug_.ary1_);
        // The menu comes back on the same entry, and the next Entry call walks on from there.
        Assert.Equal(id, EntryAt(debug_.select_));
    }

    void TheDebugScreensSubEditorsEditTheirRows()
    {
        Open(23, SubForm.DEBUG_PRO_EDIT_WHARF_BLOCK);
        // The list can be empty, and then opening and leaving are the only things checked.
        if (debug_.ary1_.Size() > 0)
        {
            var block = (WharfBlock)debug_.ary1_.ElementAt(0);
            int stock = block.num_;
            Press(Key.RightArrow);
            Assert.Equal(stock + 1, block.num_);
            // After RIGHT the stock is one higher, and the loop presses LEFT once more than it
            // takes to empty it. With a stock of 3 that is five presses from 4, the last of which
            // must leave it at 0.
            for (int i = 0; i <= stock + 1; i++) Press(Key.LeftArrow);
            Assert.Equal(0, block.num_);
        }
        Leave(23);

        Open(24, SubForm.DEBUG_PRO_EDIT_SHIP_IN_CHIP);
        // The editor lists only the chips with visitNone_ set to 1.
        Assert.All(Rows(debug_.ary1_).Cast<ShipInChipModel>(), c => Assert.Equal(1, c.visitNone_));
        if (debug_.ary1_.Size() > 0)
        {
            var chip = (ShipInChipModel)debug_.ary1_.ElementAt(0);
            int count = chip.GetNum();
            Press(Key.LeftArrow);
            Assert.Equal(Math.Max(0, count - 1), chip.GetNum());
        }
        Leave(24);

        Open(25, SubForm.DEBUG_PRO_EDIT_ITEM);
        Press(Key.DownArrow);
        BaseDataExt row = App.itemList_[1];
        // The count is driven up to its maximum one press at a time, to test both wraps there:
        // RIGHT from the maximum gives 0, and LEFT from 0 gives the maximum again.
        int max = row.GetMaxNum();
        while (row.GetNum() != max) Press(Key.RightArrow, 1);
        Press(Key.RightArrow);
        Assert.Equal(0, row.GetNum());
        Press(Key.LeftArrow);
        Assert.Equal(max, row.GetNum());
        Leave(25);

        Open(26, SubForm.DEBUG_PRO_EDIT_EQUIP);
        EquipData equip = App.equipList_[0];
        int held = equip.GetNum();
        Press(Key.RightArrow);
        // A full stock wraps to 0, as the item counts do.
        Assert.Equal(held < equip.GetMaxNum() ? held + 1 : 0, equip.GetNum());
        Leave(26);

        Open(27, SubForm.DEBUG_PRO_EDIT_MONSTER);
        Press(Key.RightArrow);
        Press(Key.RightArrow);
        // The level is kept in value1_, which entry 17 of the direct edits left at 2, so two
        // presses make 4. Running this step without the edits before it would give another number.
        Assert.Equal(4, debug_.value1_);
        Press(Key.DownArrow);
        EnemyModel model = App.enemyModelList_[1];
        int pens = Pens();
        Press(Key.Return);
        Said(MyFormBase.LT("たまご屋に") + model.name_ + MyFormBase.LT("を追加"), "ﾓﾝｽﾀｰ牧場が一杯です");
        if (pens < Pl.GetFarmMax())
        {
            Assert.Equal(pens + 1, Pens());
            // The adder picks the pen itself, so all of them are searched for the chosen model at
            // level 4. An empty pen is null and is skipped by the conditional access.
            Assert.Contains(Enumerable.Range(0, Pl.GetFarmMax()), s => Pl.GetFarmMonster(s)?[1] is Monster m && m.GetModel() == model && m.GetLv() == 4);
        }
        Shot("monster-adder");
        Leave(27);
        // Leaving the editor does not reset the level.
        Assert.Equal(4, debug_.value1_);

        Open(28, SubForm.DEBUG_PRO_ADD_ANALYZE);
        Press(Key.RightArrow);
        Assert.Equal(1, debug_.value4_);
        Press(Key.Return);
        // value4_ counts from 0 and the message from 1, so a value of 1 reads as level 2. The
        // space before the number is left out in Japanese.
        string analysed = App.itemElementList_[0].name_ + MyFormBase.LT("Lv") + (MyFormBase.Jp() ? "" : " ") + "2";
        Said(analysed, "倉庫が満杯です");
        Shot("analysis-adder");
        Leave(28);

        Entry(36);
        Press(Key.Return);
        // Whether a campaign is running depends on the game, so this entry is opened without the
        // Open helper, which would insist on the sub-editor's step.
        if (Pl.GetActiveCampaign().Size() == 0)
        {
            Said("開催中のキャンペーンはありません");
        }
        else
        {
            var campaign = (Campaign)Pl.GetActiveCampaign().ElementAt(0);
            int total = campaign.GetTotalNum();
            Press(Key.RightArrow);
            Assert.Equal(total + 5, campaign.GetTotalNum());
            Leave(36);
        }

        Open(39, SubForm.DEBUG_PRO_SUGOROKU);
        SugorokuItem dice = App.sugorokuItem_[0];
        int dices = dice.GetNum();
        Press(Key.RightArrow);
        // Unlike the item counts, the dice stop at their maximum and do not wrap.
        Assert.Equal(Math.Min(dices + 1, dice.GetMaxNum()), dice.GetNum());
        Leave(39);

        Open(40, SubForm.DEBUG_PRO_ADD_CHAR);
        Press(Key.RightArrow);
        Press(Key.DownArrow);
        Press(Key.RightArrow);
        Press(Key.DownArrow);
        Press(Key.RightArrow);
        Press(Key.RightArrow);
        Press(Key.DownArrow);
        Press(Key.RightArrow);
        // One number for each row: RIGHT once on the first, once on the second, twice on the third
        // and once on the fourth, with the fifth row not yet reached.
        Assert.Equal([1, 1, 2, 1, 0], debug_.list1_);
        // Return does nothing on the fourth row; the same key adds the crew member after one more
        // DOWN, on the last row.
        Press(Key.Return);
        Assert.Same(debug_, Top);
        Shot("crew-adder");
        Press(Key.DownArrow);
        int crew = Pl.GetCrewNum();
        bool room = Pl.IsCrewAddCheck();
        Press(Key.Return);
        Said("追加しました", "満員です");
        if (room)
        {
            Assert.Equal(crew + 1, Pl.GetCrewNum());
            // The new member is expected at the end of the crew list, so the last Character is the
            // one just added.
            Character added = Crew().OfType<Character>().Last();
            Assert.Equal((1, 1), (added.racialLv_, added.jobID_));
        }
        Leave(40);

        Entry(43);
        Press(Key.Return);
        if (debug_.processStep_ == SubForm.DEBUG_PRO_EDIT_EVENT)
        {
            // Each row here wraps its event in an object array, with the event first; the prize
            // event list further down holds the events themselves.
            var ev = (FixEvent)((object[])debug_.ary1_.ElementAt(0))[0];
            int runs = ev.exeNum_;
            Press(Key.RightArrow);
            Assert.Equal(runs + 1, ev.exeNum_);
            // Takes the edit back, so that the steps after this one find the event as it was.
            Press(Key.LeftArrow);
            Leave(43);
        }
        else
        {
            Said("編集可能なイベントはありません");
        }

        Entry(44);
        Press(Key.Return);
        if (debug_.processStep_ == SubForm.DEBUG_PRO_EDIT_PRIZE)
        {
            var prize = (Prize)((object[])debug_.ary1_.ElementAt(0))[0];
            sbyte got = prize.isGet_;
            Press(Key.RightArrow);
            Assert.NotEqual(got, prize.isGet_);
            // RIGHT flips the flag, so a second press restores it.
            Press(Key.RightArrow);
            Leave(44);
        }
        else
        {
            Said("取得済み褒美はありません");
        }

        Open(45, SubForm.DEBUG_PRO_EDIT_PRIZE_EVENT);
        var fixEvent = (FixEvent)debug_.ary1_.ElementAt(0);
        int runCount = fixEvent.exeNum_;
        Press(Key.RightArrow);
        Assert.Equal(runCount + 1, fixEvent.exeNum_);
        Press(Key.LeftArrow);
        Assert.Equal(runCount, fixEvent.exeNum_);
        Leave(45);

        Open(46, SubForm.DEBUG_PRO_EDIT_TIME);
        long now = Pl.GetTime();
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Press(Key.LeftArrow);
        // Three DOWN presses lead to the unit of a day. The clock runs on between the two
        // readings, so the difference may fall short of 86,400 by the few seconds the presses
        // took.
        Assert.InRange(now - Pl.GetTime(), 86_400 - 5, 86_400);
        Press(Key.RightArrow);
        Assert.InRange(Pl.GetTime() - now, 0, 5);
        Shot("clock");
        Leave(46);

        Open(48, SubForm.DEBUG_PRO_EDIT_MEDAL_ITEM);
        MedalItem medal = App.medalList_[0];
        int bought = medal.buyCount_;
        Press(Key.RightArrow);
        Assert.Equal(bought + 1, medal.buyCount_);
        Press(Key.LeftArrow);
        Leave(48);

        Open(49, SubForm.DEBUG_PRO_EDIT_N_RANK_TIME);
        long monday = Pl.netManager_.nextWeekMonday_;
        Press(Key.RightArrow);
        Assert.Equal(monday + 86_400, Pl.netManager_.nextWeekMonday_);
        Press(Key.LeftArrow);
        // This is a stored time and not a running clock, so one day forward and one back must
        // match to the second.
        Assert.Equal(monday, Pl.netManager_.nextWeekMonday_);
        Leave(49);

        Open(55, SubForm.DEBUG_PRO_EVENT);
        // Empty places in the event table are not listed.
        Assert.Equal(App.eventList_.Count(e => e != null), debug_.ary1_.Size());
        Leave(55);

        Open(60, SubForm.DEBUG_PRO_COIN);
        Press(Key.DownArrow);
        Assert.Same(debug_, Top);
        Leave(60);
    }

    /// <summary>
    /// An empty pen is null, so this is the number of occupied ones; a result below GetFarmMax
    /// means that there is room for another monster.
    /// </summary>
    int Pens() => Enumerable.Range(0, Pl.GetFarmMax()).Count(s => Pl.GetFarmMonster(s) != null);

    void TheDebugScreensViewersAndTestsOpen()
    {
        Entry(37);
        Assert.Equal(AppData.softLabels_[49], Canvas.GetInstance().GetSoftLabelL());
        Press(Key.RightArrow);
        Assert.Equal(1, debug_.value5_);
        Press(Key.Return);
        // value5_ is a position in the BGM table, not a sound number, so the sound is looked up
        // through that table.
        Assert.Equal(SoundBase.PLAYING, App.resSound_.sound[AppData.BGM[1]]!.GetState());
        Press(Key.A);
        Assert.NotEqual(SoundBase.PLAYING, App.resSound_.sound[AppData.BGM[1]]!.GetState());

        Entry(38);
        Press(Key.RightArrow);
        Assert.Equal(1, debug_.value6_);
        Press(Key.Return);
        Assert.Same(debug_, Top);
        Shot("sounds");

        Entry(52);
        Press(Key.RightArrow);
        Assert.Equal(1, debug_.value8_);
        Press(Key.Return);
        Assert.Equal(SubForm.TYPE_TALK, Assert.IsType<SubForm>(Top).type_);
        Shot("talk");
        for (int i = 0; i < 60 && Top != debug_; i++) Press(Key.Return);
        Assert.Same(debug_, Top);

        Entry(58);
        // With no logs the entry must open nothing. The log added afterwards is picked up by the
        // same open screen, so the list is looked at on the key press and not when the screen
        // opens.
        App.campaignLog_.Clear();
        Press(Key.Return);
        Assert.Same(debug_, Top);
        var log = new CampaignLog { time_ = Pl.GetTime(), timeZone_ = "UTC" };
        log.log_.AddElement(new[] { 0, 3, 4 });
        App.campaignLog_.Add(log);
        Press(Key.Return);
        var viewer = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_DEBUG_CAMPAIGN_LOG, viewer.type_);
        Press(Key.Return);
        Assert.Equal(1, viewer.processStep_);
        Shot("campaign-log");
        Back();
        Assert.Equal(0, viewer.processStep_);
        Back();
        Assert.Same(debug_, Top);

        Entry(59);
        Press(Key.RightArrow);
        Assert.Equal(1, debug_.value9_);

        Entry(61);
        Press(Key.LeftArrow);
        // LEFT and then RIGHT must end at 0 again, which holds however many models there are.
        Press(Key.RightArrow);
        Assert.Equal(0, debug_.value10_);
        Frames(5);
        Shot("models");

        Entry(62);
        Press(Key.RightArrow);
        Assert.Equal(1, debug_.value11_);
        Press(Key.Return);
        Assert.Equal(SubForm.DEBUG_PRIZE, debug_.processStep_);
        Frames(5);
        Assert.Equal(1, debug_.ary3_.Size());
        Shot("prize");
        Leave(62);

        Back();
        // The screen is gone from here on, so the steps that follow open one of their own.
        Assert.False(OnStack(debug_));
    }

    /// <summary>
    /// Looks through the whole stack, because a screen that should have closed could still lie
    /// under another one.
    /// </summary>
    static bool OnStack(FormBase form) => Enumerable.Range(0, Forms.GetFormsNum()).Select(Forms.GetForm).Contains(form);

    /// <summary>The entries that end the debug screen: the prize viewer's other screens, and an event run below it.</summary>
    void TheDebugScreenHandsOverToTheScreensItOpens()
    {
        foreach ((Key key, int type) in new[] { (Key.Keypad0, SubForm.TYPE_CHEER_CMD_CHANGE), (Key.Keypad1, SubForm.TYPE_RIRIKA_SHOP) })
        {
            // Each of the two keys closes the debug screen, so every round needs a fresh one.
            OpenDebugScreen();
            Entry(62);
            Press(key, 10);
            // The trading post greets with a talk over itself.
            SubForm opened = Enumerable.Range(0, Forms.GetFormsNum()).Select(Forms.GetForm).OfType<SubForm>().Single(f => f.type_ == type);
            Assert.NotSame(debug_, opened);
            Assert.False(OnStack(debug_));
            Shot(type == SubForm.TYPE_RIRIKA_SHOP ? "trading-post" : "cheer-change");
        }

        OpenDebugScreen();
        Open(55, SubForm.DEBUG_PRO_EVENT);
        // Taken before the key, since Return closes the debug screen that holds the list.
        var first = (FixEvent)debug_.ary1_.ElementAt(0);
        Press(Key.Return);
        Assert.False(OnStack(debug_));
        // A run shows in the event's counter; an event with oneLimit_ set is accepted without that
        // proof.
        Assert.True(first.oneLimit_ != 0 || first.exeNum_ >= 1, $"event {first.id_} did not run");
        BackToTheGameScreen();
    }

    // ---- The debug form ----

    DebugForm OpenDebugForm()
    {
        BackToTheGameScreen();
        Press(Key.Keypad7, 4);
        return Assert.IsType<DebugForm>(Top);
    }

    /// <summary>
    /// The row must be one of 0 to 21, because for any other the cursor never matches and the loop
    /// does not end.
    /// </summary>
    void Row(DebugForm form, int row)
    {
        while (form.focus_ != row) Press(row > form.focus_ ? Key.DownArrow : Key.UpArrow, 2);
    }

    /// <summary>Opens the viewer of a menu row and hands it to the checks, then goes back to the menu.</summary>
    void Viewer(DebugForm form, int row, int state, Action check)
    {
        Row(form, row);
        Press(Key.Return);
        Assert.Equal(state, form.state_);
        check();
        // A few more frames let the viewer draw the state that the checks left before the picture
        // is taken.
        Frames(4);
        Shot($"form-{state}");
        // A single press has to lead back to the menu, whatever the checks did inside the viewer.
        Back();
        Assert.Equal(DebugForm.STATE_NORMAL, form.state_);
        Assert.Same(form, Top);
    }

    void Message(DebugForm form, int row, string text)
    {
        // Does for the form what Said does for the debug screen, but accepts exactly one text, so
        // the caller must first make sure that the message will come.
        Row(form, row);
        Press(Key.Return);
        var dialog = Assert.IsType<SubForm>(Top);
        Assert.Equal(text, dialog.text_);
        for (int i = 0; i < 10 && Top != form; i++) Press(Key.Return);
        Assert.Same(form, Top);
    }

    void TheDebugFormsRowsEditAndItsViewersOpen()
    {
        DebugForm form = OpenDebugForm();
        Assert.Equal(22, form.list_.Length);
        Shot("form");

        Viewer(form, 0, DebugForm.STATE_CHAR_MOTION, () =>
        {
            Assert.All(Rows(form.ary1_).Cast<EquipData>(), e => Assert.Equal(EquipData.CLASS_WEAPON, e.class_));
            Press(Key.RightArrow);
            Assert.Equal(1, form.value2_);
            // Just one frame passes, so that the effect is looked for straight after the key.
            Press(Key.Return, 1);
            Assert.True(form.effect_.Size() > 0);
        });
        Viewer(form, 1, DebugForm.STATE_SHIP_IN_CHIP, () =>
        {
            Press(Key.RightArrow);
            Assert.Equal(1, form.value2_);
            Press(Key.DownArrow);
            Assert.Equal(1, form.value1_);
        });
        Viewer(form, 2, DebugForm.STATE_ENEMY_GROUP, () =>
        {
            Assert.NotNull(form.bGroup_);
            // The old group is kept to show that RIGHT builds a new one and does not only move the
            // number.
            BattleGroup group = form.bGroup_;
            Press(Key.RightArrow);
            Assert.Equal(1, form.value1_);
            Assert.NotSame(group, form.bGroup_);
        });
        Viewer(form, 3, DebugForm.STATE_SOUND_TEST, () =>
        {
            Press(Key.RightArrow);
            Press(Key.Return);
            Assert.Equal(SoundBase.PLAYING, App.resSound_.sound[AppData.BGM[1]]!.GetState());
            // The stop command is on the next row, so the cursor moves down before Return ends the
            // track.
            Press(Key.DownArrow);
            Press(Key.Return);
            Assert.NotEqual(SoundBase.PLAYING, App.resSound_.sound[AppData.BGM[1]]!.GetState());
        });
        Viewer(form, 4, DebugForm.STATE_ENEMY_MOTION, () =>
        {
            Press(Key.RightArrow);
            Assert.Equal(1, form.value2_);
        });
        Viewer(form, 5, DebugForm.STATE_NAME_TEST, () =>
        {
            Press(Key.DownArrow);
            Press(Key.Return);
            Assert.Equal(11, form.ary1_.Size());
            Assert.All(Rows(form.ary1_).Cast<string>(), n => Assert.False(string.IsNullOrEmpty(n)));
        });

        Row(form, 6);
        long money = Pl.GetMoney();
        Press(Key.RightArrow);
        Assert.Equal(money + 5_000_000, Pl.GetMoney());
        Row(form, 7);
        int materials = Pl.GetResearchPoint(0);
        Press(Key.LeftArrow);
        // A press takes 50 away but not below 0, so 30 would become 0.
        Assert.Equal(Math.Max(0, materials - 50), Pl.GetResearchPoint(0));
        Row(form, 8);
        int medals = Pl.GetResearchPoint(1);
        Press(Key.RightArrow);
        Assert.Equal(medals + 5, Pl.GetResearchPoint(1));

        // The count is passed as a function because it has to be read both before and after the
        // keys.
        Viewer(form, 9, DebugForm.STATE_ITEM_EDIT, () => CountsStep(form, () => App.itemList_[0].GetNum()));
        Viewer(form, 10, DebugForm.STATE_ENEMY_DOWN_NUM, () => CountsStep(form, () => App.enemyModelList_[0].downNum_));
        Viewer(form, 11, DebugForm.STATE_CHIP_EDIT, () => CountsStep(form, () => App.shipInChipModel_[0].GetNum()));

        ShipInChipModel chip = App.shipInChipModel_.First(c => c.GetNum() <= 90);
        int chips = chip.GetNum();
        Message(form, 12, "マップチップを全て\n+5しました");
        Assert.Equal(chips + 5, chip.GetNum());

        // Emptied first, so that the full value below can only come from the entry.
        Pl.UseStamina(Pl.GetStamina());
        Message(form, 13, "スタミナを回復しました");
        Assert.Equal(Pl.GetStaminaMax(), Pl.GetStamina());

        EquipData equip = App.equipList_.First(e => e.GetNum() + 5 <= e.GetMaxNum());
        int equips = equip.GetNum();
        Message(form, 14, "装備品を全て\n+5しました");
        Assert.Equal(equips + 5, equip.GetNum());

        Viewer(form, 15, DebugForm.STATE_EQUIP_EDIT, () => CountsStep(form, () => App.equipList_[0].GetNum()));

        Row(form, 16);
        int power = Pl.GetWorldPow();
        Press(Key.LeftArrow);
        Assert.Equal(power - 1000, Pl.GetWorldPow());

        Message(form, 17, "秘宝を全て発見しました");
        Assert.All(App.treasureList_, t => Assert.Equal(Lib.YES, t.find_));

        Row(form, 18);
        int extensions = Pl.shipExtensionReserveNum_;
        Press(Key.RightArrow);
        Assert.Equal(extensions + 1, Pl.shipExtensionReserveNum_);
        Row(form, 19);
        int sizeUps = Pl.baseSizeUpReserveNum_;
        Press(Key.RightArrow);
        Assert.Equal(sizeUps + 1, Pl.baseSizeUpReserveNum_);

        // From none, so that five more fit.
        ItemData item = App.itemList_[0];
        item.Add(-item.GetNum());
        int items = item.GetNum();
        Message(form, 20, "アイテムを全て+5しました");
        Assert.Equal(items + 5, item.GetNum());

        Viewer(form, 21, DebugForm.STATE_RESIDENT, () =>
        {
            Press(Key.RightArrow);
            // With a single resident the cursor wraps to 0, and 1 % 1 expects just that.
            Assert.Equal(1 % App.residentList_.Length, form.value1_);
        });

        Back();
        Assert.False(OnStack(form));
    }

    /// <summary>A count list: the cursor's row counts one up on RIGHT and back down on LEFT.</summary>
    void CountsStep(DebugForm form, Func<int> count)
    {
        Assert.Equal(0, form.value1_);
        int before = count();
        Press(Key.LeftArrow);
        Press(Key.RightArrow);
        // LEFT stops at 0 and RIGHT adds one: 7 goes to 6 and back to 7, while 0 stays at 0 and
        // ends at 1.
        Assert.Equal(Math.Max(0, before - 1) + 1, count());
    }

    // ---- The overlay ----

    void TheOverlayShowsTheMeasuredFrameRateAndFreeMemory()
    {
        BackToTheGameScreen();
        Press(Key.Keypad8);
        var overlay = Assert.IsType<PrintForm>(Forms.printForm_);
        // Enough frames to carry the overlay's counter past 40, as it shows labels in place of
        // figures before that.
        Frames(45);
        Assert.True(overlay.loop_ >= 40, "the overlay still shows its labels");

        // After whole seconds of frames the overlay's figure is the rate at which they came: on a loaded machine that
        // changes from one second to the next, so the figure lies within the rates of the seconds counted here.
        var clock = Stopwatch.StartNew();
        int frames = 0;
        var perSecond = new List<int>();
        while (clock.ElapsedMilliseconds < 3000)
        {
            Frames();
            frames++;
            // The limit is counted from the start of the clock, so a late frame does not shift the
            // seconds after it: with two counts taken, the next is due at 3000 milliseconds.
            if (clock.ElapsedMilliseconds < 1000 * (perSecond.Count + 1)) continue;
            perSecond.Add(frames);
            frames = 0;
        }
        output.WriteLine($"overlay {Forms.GetFps()} frames a second, counted {string.Join(", ", perSecond)}");
        // The margin is 40 percent on either side: counts between 50 and 60 accept figures from 30
        // to 84.
        Assert.InRange(Forms.GetFps(), perSecond.Min() * 0.6, perSecond.Max() * 1.4);

        // Read right before the runtime's own figures, because memory use changes with every
        // allocation and the two are compared.
        long free = overlay.runtime_.FreeMemory();
        GCMemoryInfo info = GC.GetGCMemoryInfo();
        long measured = info.TotalCommittedBytes - GC.GetTotalMemory(false);
        output.WriteLine($"overlay {free / 1024} KB free, measured {measured / 1024} KB of {info.TotalCommittedBytes / 1024} KB committed");
        Assert.InRange(free, 0, info.TotalCommittedBytes);
        // Compared in kilobytes with 16 MB of slack each way, but never below 0. A measured 20,000
        // KB accepts 3,616 to 36,384.
        Assert.InRange(free / 1024, Math.Max(0, measured / 1024 - 16_384), measured / 1024 + 16_384);
        Shot("overlay");

        Press(Key.Keypad8);
        Assert.Null(Forms.printForm_);
    }
}
