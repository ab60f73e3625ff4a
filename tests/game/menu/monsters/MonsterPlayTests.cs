/*
 * Boots the real game once and drives its screens by keys in seven steps, checking the game's own
 * objects along the way. The steps share that one game and must run in the order of the test
 * method: the first leaves the farm screen open for the second, and the later ones start from the
 * game form and end on it. The egg, then the monster born from it, is handed from step to step,
 * while eggCell_ keeps their farm cell. Small helpers open, walk and close the farm, and a shifted
 * clock replaces the game's clock until the test puts the old one back.
 */
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.Monsters;

/// <summary>A monster's life played on the real game by keys and taps: an egg from the ship's stores placed on the farm and
/// fed, its countdown run out by a jump of the clock, the hatching, the newborn on the farm and in the picture book, its
/// evolution by an experience item, the awakening of a grown monster with its partners, and the monster fortune.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class MonsterPlayTests(ITestOutputHelper output)
{
    /// <summary>The farm facility's level that opens the awakening and the fortune from its top menu.</summary>
    const int AwakeningFarmLevel = 12;
    /// <summary>
    /// Index of the farm in the player's wharfShopLv_; Farm writes the level there before it makes
    /// the screen.
    /// </summary>
    const int FarmShop = 7;
    /// <summary>
    /// Number of different foods given to the egg, one of each; it must equal the egg's own
    /// GetHatchingNeedNum, which the feeding step checks.
    /// </summary>
    const int Feed = 5;
    /// <summary>Seconds an egg of the first rank needs before any food.</summary>
    const int FirstRankHatching = 300;
    /// <summary>
    /// Seconds the egg needs once the five foods are in; the clock jump in the hatching step is
    /// built on it.
    /// </summary>
    const int ShortestHatching = 60;
    /// <summary>
    /// Medals added before the fortune so that a draw can be paid; the price itself is read from
    /// the screen.
    /// </summary>
    const int FortuneMedals = 10;
    /// <summary>Entries in a row of the picture book.</summary>
    const int BookPerRow = 5;

    /// <summary>
    /// Set inside the driver's callback, since it needs the running driver; the helpers that press
    /// keys work only after that.
    /// </summary>
    ScreenPlay play_ = null!;
    /// <summary>
    /// Keeps real time until the hatching step adds to its offset; the jump then stays for the
    /// steps after it.
    /// </summary>
    readonly ShiftedClock clock_ = new();

    /// <summary>
    /// Looked up again on each use, so no step holds on to an instance from before the boot.
    /// </summary>
    static AppData App => AppData.GetInstance();
    static Player Pl => App.player_;
    static FormBase? Top => ScreenPlay.Top;

    [OwnProcessFact]
    public void AnEggHatchesGrowsAwakensAndTheFortuneGivesAMonster()
    {
        // The clock is static, so the old one is kept and put back in the finally block even when
        // a step fails. The shifted one goes in before the boot, so the game runs on it from the
        // start.
        TimeProvider before = JSystem.Clock;
        JSystem.Clock = clock_;
        try
        {
            NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, _) =>
            {
                play_ = new ScreenPlay(driver);
                Egg egg = AnEggFromTheStoresIsPlacedOnTheFarm();
                TheEggIsFedAndStartsItsCountdown(egg);
                Monster born = TheEggHatchesWhenItsTimeHasPassed(egg);
                TheNewbornLivesOnTheFarmAndInThePictureBook(born);
                TheNewbornEvolvesOnAnExperienceItem(born);
                AGrownMonsterAwakensWithItsPartners();
                TheFortuneSellsALevelFiftyMonster();
            });
        }
        finally
        {
            JSystem.Clock = before;
        }
    }

    /// <summary>
    /// Makes the farm screen without pushing it. The block is found by its name, skipping null
    /// rows, and an area that points to it is taken from the table or, when there is none, made on
    /// the spot.
    /// </summary>
    static SubForm Farm(bool awakening)
    {
        // The level decides where the screen starts: with 0 it goes straight to the cells, with 12
        // it stops at the top menu, as the steps assert.
        Pl.wharfShopLv_[FarmShop] = awakening ? AwakeningFarmLevel : 0;
        int block = Array.FindIndex(App.wharfBlockList_, b => b != null && string.Equals(b.name_, "Monster Farm", StringComparison.Ordinal));
        Assert.True(block >= 0, "the block table has no monster farm");
        WharfArea area = App.wharfAreaList_.FirstOrDefault(a => a != null && a.blockIndex_ == block) ?? new WharfArea { blockIndex_ = block };
        return SubForm.CreateWharfShopEgg(area);
    }

    /// <summary>
    /// Returns the farm on top of the stack with its greeting over. The few idle frames before and
    /// after keep a key from falling into the first frames of a step, where a screen drops it.
    /// </summary>
    SubForm OpenFarm(bool awakening)
    {
        SubForm farm = Farm(awakening);
        ScreenDesk.Push(farm);
        play_.Frames(3);
        play_.Until(() => Top == farm && farm.processStep_ != SubForm.WHARF_SHOP_EGG_PRO_GREETING, "the farm's greeting did not end", Key.Return);
        play_.Frames(3);
        return farm;
    }

    /// <summary>
    /// Presses X until another form is on top, then waits for the game form, so the next step can
    /// start from it.
    /// </summary>
    void CloseFarm(SubForm farm)
    {
        play_.Until(() => Top != farm, "the farm did not close", Key.X);
        play_.BackTo(App.frmGame_, "the game form did not come back after the farm");
    }

    /// <summary>
    /// An entry has two parts: an int array whose FARM_STATE_TYPE slot tells egg from monster, and
    /// the Egg or Monster object itself. An empty cell gives null.
    /// </summary>
    static object[]? Cell(int cell) => Pl.GetFarmMonster(cell);

    /// <summary>The egg's cell, the first free one.</summary>
    int eggCell_;

    /// <summary>Moves the farm's cursor by the arrows: a column of two cells to each step right, the row by down and up.</summary>
    void MoveTo(SubForm farm, int cell)
    {
        // The column is cell / 2. From cell 0 to cell 5 the cursor goes right twice, to 4, and
        // then down once. The limit of 200 presses keeps a stuck cursor from looping forever; the
        // closing assert then reports it.
        for (int i = 0; i < 200 && farm.select_ / 2 > cell / 2; i++) play_.Press(Key.LeftArrow);
        for (int i = 0; i < 200 && farm.select_ / 2 != cell / 2; i++) play_.Press(Key.RightArrow);
        // With the column right, the two cells differ by one at most, so a single press is enough.
        if (farm.select_ != cell) play_.Press(farm.select_ < cell ? Key.DownArrow : Key.UpArrow);
        Assert.Equal(cell, farm.select_);
    }

    /// <summary>
    /// Returns the very egg object that now lies in the farm cell, and leaves the farm open with
    /// the cursor on that cell, as the feeding step expects.
    /// </summary>
    Egg AnEggFromTheStoresIsPlacedOnTheFarm()
    {
        // An emptied farm leaves only the monsters aboard to take cells, so the first free cell
        // lies right after them.
        Pl.farmMonsters_ = new Vector();
        Assert.True(Pl.AddWarehouseEgg(Egg.CreateEgg(0)), "the ship has no warehouse for an egg");
        // The egg is read back from the list so that the checks can compare by reference: the
        // placed egg must be this object, not an equal one.
        var stored = (Egg)((object[])SubForm.GetEggList().ElementAt(0))[1];

        SubForm farm = OpenFarm(awakening: false);
        Assert.Equal((SubForm.WHARF_SHOP_EGG_PRO_FARM, 0), (farm.processStep_, farm.select_));
        // The monsters aboard took the first cells as the farm opened.
        eggCell_ = Enumerable.Range(0, Pl.GetFarmMax()).First(c => Cell(c) == null);
        MoveTo(farm, eggCell_);
        // The empty cell lists the stored eggs; the first is chosen and placed.
        play_.Press(Key.Return);
        Assert.True(Top is SubForm { type_: SubForm.TYPE_EGG_LIST, mode_: SubForm.EGG_LIST_MODE_SELECT }, "no egg list");
        play_.Press(Key.Return);
        play_.Press(Key.Return);
        play_.BackTo(farm, "the farm did not come back after the egg list");
        object[] entry = Cell(eggCell_) ?? throw new Xunit.Sdk.XunitException("the egg was not placed");
        Assert.Same(stored, entry[1]);
        Assert.Equal(Player.FARM_TYPE_EGG, ((int[])entry[0])[Player.FARM_STATE_TYPE]);
        // The egg must have left the store, not just appear on the farm as well.
        Assert.Equal(0, SubForm.GetEggList().Size());
        return stored;
    }

    /// <summary>
    /// Needs the farm on top with the cursor on the egg's cell. The expected colours are worked out
    /// from the item table before feeding, then compared with what the screen did to the egg.
    /// </summary>
    void TheEggIsFedAndStartsItsCountdown(Egg egg)
    {
        SubForm farm = (SubForm)Top!;
        ItemData[] food = [.. App.itemList_.Where(i => i != null && i.eggColor_ is { Length: 6 } && i.shopLv_ >= 0).Take(Feed)];
        Assert.Equal(Feed, food.Length);
        // Brings the stock to exactly two, whatever was held: with 5 in hand it adds -3. One of
        // each is fed, so one must be left.
        foreach (ItemData f in food) f.Add(2 - f.GetNum());
        // Cloned, because feeding changes the egg's own array. Each colour is the old value plus
        // the five foods' shares, capped at 100 after summing: 70 plus 45 gives 100.
        int[] colours = (int[])egg.color_.Clone();
        for (int k = 0; k < colours.Length; k++) colours[k] = Math.Min(colours[k] + food.Sum(f => f.eggColor_[k]), 100);

        // The egg's menu: raise it.
        play_.Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_EGG_COMMAND, farm.processStep_);
        play_.Press(Key.Return);
        var feeding = (SubForm)Top!;
        Assert.Equal(SubForm.TYPE_EGG_IN_ITEM_LIST, feeding.type_);
        Assert.Equal(Feed, egg.GetHatchingNeedNum());

        foreach (ItemData f in food)
        {
            FindItemTab(feeding, f);
            play_.Press(Key.Return);
        }
        // Choosing a food takes it from the stock at once, before A sends the chosen foods into
        // the egg.
        Assert.All(food, f => Assert.Equal(1, f.GetNum()));
        play_.Press(Key.A);
        play_.Until(() => feeding.processStep_ == SubForm.IN_EGG_USE_ITEM_GROW, "the food did not go into the egg");
        Assert.Equal(colours, egg.color_);
        Assert.Equal((Feed, ShortestHatching), (egg.growItemCount_, egg.GetHatchingTime()));
        // Without growth items the menu waits on "start hatching".
        Assert.Equal(1, feeding.selectY_);
        play_.Press(Key.Return);
        play_.BackTo(farm, "the farm did not come back after feeding");
        Assert.Equal(0, egg.hatchingStart_);
        // The kind is settled by feeding, not by hatching; the next step uses this index to know
        // which monster to expect.
        Assert.True(egg.decideMonsterIndex_ >= 0, "no monster was decided");
        Assert.Contains(App.enemyModelList_[egg.decideMonsterIndex_], egg.GetBornMonster(null!).Cast<EnemyModel>());
        // A hatching egg is left alone on the farm.
        play_.Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, farm.processStep_);
        CloseFarm(farm);
    }

    /// <summary>Moves the egg food screen to the tab and row of the item.</summary>
    void FindItemTab(SubForm feeding, ItemData item)
    {
        // The open tab is tested before each press, so no key is sent when the item is already
        // listed. The search starts from the tab that the previous food left open.
        for (int tab = 0; tab < 3 && !Lists(feeding, item); tab++) play_.Press(Key.RightArrow);
        Assert.True(Lists(feeding, item), item.name_ + " is on no tab");
        play_.PressUntil(() => ((object[])feeding.ary1_.ElementAt(feeding.select_))[1] == item, Key.DownArrow, "the cursor did not reach " + item.name_);
    }

    /// <summary>
    /// Element 1 of a row holds the item; it is compared by reference, so another item of the same
    /// name does not match.
    /// </summary>
    static bool Lists(SubForm feeding, ItemData item) => feeding.ary1_.Cast<object[]>().Any(r => r[1] == item);

    /// <summary>
    /// Returns the born monster. The cell's entry is fetched once and kept, because hatching
    /// replaces the egg inside that same array.
    /// </summary>
    Monster TheEggHatchesWhenItsTimeHasPassed(Egg egg)
    {
        object[] entry = Cell(eggCell_)!;
        EnemyModel model = App.enemyModelList_[egg.decideMonsterIndex_];
        // Read before the hatching plays, as the book's flag is checked only if this event had not
        // run yet.
        bool firstHatching = App.eventList_[17].exeNum_ < 1;
        // Without the jump the egg must still be an egg after these frames; only then is the clock
        // moved by 60 + 2 seconds, two more than it needs.
        play_.Frames(20);
        Assert.Same(egg, entry[1]);
        clock_.Offset += TimeSpan.FromSeconds(ShortestHatching + 2);
        play_.Until(() => Top is SubForm { type_: SubForm.TYPE_EGG_HATCHIN_EVENT }, "the hatching did not open", Key.Return);
        var hatching = (SubForm)Top!;
        play_.Until(() => hatching.processStep_ == 4, "the hatching did not reach the name choice", Key.Return);
        // The monster already stands in the cell at Lv 1 while the name choice is still open, so
        // the birth does not wait for the answer.
        var born = Assert.IsType<Monster>(entry[1]);
        Assert.Equal(Player.FARM_TYPE_MONSTER, ((int[])entry[0])[Player.FARM_STATE_TYPE]);
        Assert.Equal((model.id_, 1), (born.GetModel().id_, born.GetLv()));
        Assert.Equal(0, hatching.select_);
        play_.Press(Key.Return);
        Assert.Equal(1, model.newFind_);
        play_.BackTo(App.frmGame_, "the game form did not come back after the hatching");
        if (firstHatching) Assert.True(Pl.CheckEventFlag(Player.FLAG_MONSTER_BOOK), "the first hatching did not open the book");
        return born;
    }

    void TheNewbornLivesOnTheFarmAndInThePictureBook(Monster born)
    {
        SubForm farm = OpenFarm(awakening: false);
        // The monsters aboard fill their places: the first ones are sent back to the farm to make room.
        for (int cell = 0; Pl.GetKeepMonsterNum() >= Pl.GetKeepMonsterMax(); cell++)
        {
            // Works from cell 0 up, relying on the monsters aboard holding the first cells. Each
            // round sends one back, and the loop stops once there is room; with room from the
            // start it does nothing.
            var aboard = (Monster)Cell(cell)![1];
            // Kept in a local, since sending the monster back clears human_ and the crew list must
            // then be searched for the old figure.
            Human figure = aboard.human_;
            Assert.NotNull(figure);
            MoveTo(farm, cell);
            play_.Press(Key.Return);
            Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_SHIP_TO_FARM, farm.processStep_);
            play_.Press(Key.Return);
            Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, farm.processStep_);
            Assert.Null(aboard.human_);
            Assert.DoesNotContain(figure, App.humans_[AppData.HUMAN_CREW].Cast<Human>());
            // Being aboard is a matter of human_ and the crew list; the farm cell stays the
            // monster's in either case.
            Assert.Same(aboard, Cell(cell)![1]);
        }

        MoveTo(farm, eggCell_);
        play_.Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_MONSTER_COMMAND, farm.processStep_);
        // Taken aboard, it walks among the crew and keeps its cell.
        play_.Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, farm.processStep_);
        Assert.NotNull(born.human_);
        Assert.Contains(born.human_, App.humans_[AppData.HUMAN_CREW].Cast<Human>());
        Assert.Same(born, Cell(eggCell_)![1]);
        CloseFarm(farm);

        var book = play_.Open(new SubForm(SubForm.TYPE_PICTURE_BOOK));
        EnemyModel model = born.GetModel();
        int row = book.ary1_.IndexOf(model);
        Assert.True(row >= 0, "the book does not list " + model.name_);
        // The book lists its entries in rows: down to the newborn's row, then along it.
        play_.PressUntil(() => book.select_ / BookPerRow == row / BookPerRow, Key.DownArrow, "the book's cursor did not reach the newborn's row");
        play_.PressUntil(() => book.select_ == row, Key.RightArrow, "the book's cursor did not reach the newborn");
        play_.Press(Key.Return);
        var detail = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_PICTURE_BOOK_DETAIL, detail.type_);
        Assert.Same(model, detail.ary1_.ElementAt(detail.focus_));
        play_.Press(Key.X);
        play_.Press(Key.X);
        play_.BackTo(App.frmGame_, "the game form did not come back after the book");
    }

    /// <summary>
    /// Needs the monster aboard, because the item screen is opened on its human_; the step before
    /// took it there.
    /// </summary>
    void TheNewbornEvolvesOnAnExperienceItem(Monster born)
    {
        EnemyModel from = born.GetModel();
        Assert.True(Lib.CheckLength(App.enemyModelList_, from.evolution_), from.name_ + " has no evolution");
        EnemyModel to = App.enemyModelList_[from.evolution_];
        // Trained to just short of the first evolution's level.
        born.AddExp(born.GetLvExp(25) - born.exp_ - 1);
        Assert.Equal(24, born.GetLv());
        ItemData food = App.itemList_.First(i => i != null && i.addExp_ is { Length: 2 } e && e[0] > 0 && i.type_ == ItemData.TYPE_POWER_UP);
        // Exactly one in stock, so the count of 0 at the end shows that it was used.
        food.Add(1 - food.GetNum());

        var list = play_.Open(SubForm.CreateUseItemFriendList(born.human_, food));
        play_.Until(() => Top is SubForm { type_: SubForm.TYPE_EGG_HATCHIN_EVENT }, "the evolution did not open", Key.Return);
        var evolution = (SubForm)Top!;
        // Evolution and hatching share one screen type; the mode tells them apart.
        Assert.Equal(SubForm.HATCHIN_EVENT_EVOLUTION, evolution.mode_);
        play_.Until(() => evolution.processStep_ == 4, "the evolution did not reach the name choice", Key.Return);
        Assert.Equal((to.id_, 1), (born.GetModel().id_, born.evolutionCount_));
        Assert.Equal(25, born.GetLv());
        play_.Press(Key.Return);
        play_.Until(() => Top != evolution, "the evolution did not close");
        // Closes whatever lists are still open below the evolution, with at most 20 presses, so a
        // screen that will not close ends in a failed wait instead of a hang.
        for (int i = 0; i < 20 && Top != App.frmGame_; i++) play_.Press(Key.X, 5);
        play_.BackTo(App.frmGame_, "the game form did not come back after the evolution");
        Assert.Equal(0, food.GetNum());
    }

    /// <summary>
    /// Prepares the monster, its partners and the stamina rank directly in the game's data, then
    /// plays the awakening itself by keys.
    /// </summary>
    void AGrownMonsterAwakensWithItsPartners()
    {
        // Takes the first kind of the hard rank that has at least one partner kind; a null partner
        // list is passed over.
        EnemyModel grown = App.enemyModelList_.First(m => m != null && m.evoRank_ == EnemyModel.EVO_RANK_HARD && m.GetFinalEvoMonsterModels() is { } p && p.Size() > 0);
        var monster = new Monster(grown, 55);
        monster.AdjustParam(55, false);
        Pl.AddFarmMonster(monster);
        Vector partners = grown.GetFinalEvoMonsterModels();
        var partnerMonsters = new List<Monster>();
        foreach (EnemyModel p in partners.Cast<EnemyModel>())
        {
            p.newFind_ = 1;
            var m = new Monster(p, grown.GetFinalEvoLv());
            m.AdjustParam(m.GetLv(), false);
            Pl.AddFarmMonster(m);
            partnerMonsters.Add(m);
        }
        // Raises the rank to what the awakening uses, and never lowers one that is already higher.
        Pl.stamina_[Player.STAMINA_RANK] = Math.Max(Pl.GetStaminaRank(), grown.GetFinalEvoUseStaminaRank());
        // Limits and name are noted before the awakening, since it changes both.
        int[] limits = [.. Enumerable.Range(0, monster.param_.Length).Select(i => monster.param_[i][Monster.PARAM_LIMIT])];
        string name = monster.GetName();

        SubForm farm = OpenFarm(awakening: true);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_SELECT, farm.processStep_);
        play_.PressUntil(() => farm.mode_ == 2, Key.DownArrow, "no awakening entry");
        play_.Press(Key.Return);
        var candidates = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_FINAL_EVO, candidates.type_);
        int row = candidates.ary1_.Cast<object[]>().ToList().FindIndex(e => e[1] == monster);
        Assert.True(row >= 0, "the grown monster is no candidate");
        play_.PressUntil(() => candidates.select_ == row, Key.DownArrow, "the candidate was not reached");
        play_.Press(Key.Return);
        var run = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_FINAL_EVO_EXE, run.type_);
        // The partners must be the monsters made above, in the order in which the kind lists them.
        Assert.Equal(partnerMonsters, run.ary1_.Cast<object[]>().Select(e => (Monster)e[1]));
        play_.Press(Key.Keypad1);
        // The question that takes the monster back to Lv 1 opens on its no.
        Assert.Equal(1, Assert.IsType<SubForm>(Top).select_);
        // Moves from no to yes; Return alone would decline.
        play_.Press(Key.LeftArrow);
        play_.Press(Key.Return);
        play_.Until(() => run.processStep_ == SubForm.FINAL_EVO_EXE_STEP_ADD_PARAM && run.blink_, "the awakening did not reach its result");
        play_.Press(Key.Return);
        play_.BackTo(farm, "the farm did not come back after the awakening");

        Assert.Equal((0, 1, 0), (monster.finalEvoFlag_, monster.GetLv(), monster.exp_));
        // Each limit grows by the kind's own raise, so 500 with a raise of 30 becomes 530. A
        // parameter past the end of the raise table must keep its limit.
        for (int i = 0; i < limits.Length; i++)
        {
            int raise = i < grown.finalEvoParam_.Length ? grown.finalEvoParam_[i] : 0;
            Assert.Equal(limits[i] + raise, monster.param_[i][Monster.PARAM_LIMIT]);
        }
        // The old name loses a closing 改, if it has one, and gains 真: both X and X改 become X真.
        Assert.Equal(MyFormBase.LT(name.Trim().EndsWith(MyFormBase.LT("改"), StringComparison.Ordinal) ? name.Trim()[..^1] : name.Trim()) + MyFormBase.LT("真"), monster.GetName());
        // The partners are used up and leave the farm, while the awakened monster stays.
        Assert.All(partnerMonsters, p => Assert.DoesNotContain(Pl.farmMonsters_.Cast<object[]>(), e => e[1] == p));
        Assert.Contains(Pl.farmMonsters_.Cast<object[]>(), e => e[1] == monster);
        CloseFarm(farm);
    }

    void TheFortuneSellsALevelFiftyMonster()
    {
        App.AddMedal(FortuneMedals, 0, []);
        // Read after the medals are added, so that the later difference is the price alone.
        int medals = Pl.GetResearchPoint(Player.POINT_MEDAL);
        int farmed = Pl.farmMonsters_.Size();
        SubForm farm = OpenFarm(awakening: true);
        play_.PressUntil(() => farm.mode_ == 3, Key.DownArrow, "no fortune entry");
        play_.Press(Key.Return);
        var fortune = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.TYPE_MONSTER_LOTTERY, fortune.type_);
        int cost = fortune.GetLotteryCost();
        play_.Press(Key.Return);
        Assert.Equal(medals - cost, Pl.GetResearchPoint(Player.POINT_MEDAL));
        Assert.Equal(1, Pl.lotteryStep_);
        // Copied while the offer stands, to tell later which kind lay under the chosen egg.
        int[] offered = (int[])Pl.lotteryList_.Clone();
        play_.Until(() => fortune.processStep_ == SubForm.MONSTER_LOTTERY_PRO_SELECT_EGG, "the eggs were not laid out");
        // The cursor starts on egg 2; one step left chooses egg 1, so the monster won must be
        // offered[1].
        Assert.Equal(2, fortune.select_);
        play_.Press(Key.LeftArrow);
        play_.Press(Key.Return);
        Assert.Equal((2, 1), (Pl.lotteryStep_, Pl.lotteryIndex_));
        play_.Until(() => fortune.processStep_ == SubForm.MONSTER_LOTTERY_PRO_BIRTH_3, "the fortune's monster was not born");
        play_.Press(Key.Return);
        // The monster closes the farm too.
        play_.BackTo(App.frmGame_, "the game form did not come back after the fortune");
        Assert.Equal(0, Pl.lotteryStep_);
        Assert.Equal(farmed + 1, Pl.farmMonsters_.Size());
        // Relies on the new monster being added behind those already on the farm.
        var won = (Monster)Pl.farmMonsters_.Cast<object[]>().Last(e => e[1] is Monster)[1];
        EnemyModel model = App.enemyModelList_[offered[1]];
        Assert.Equal((model.id_, 50, 2), (won.GetModel().id_, won.GetLv(), won.evolutionCount_));
        Assert.Equal(1, model.newFind_);
        // Checked again at the end: the price is taken once, when the draw starts, and not a
        // second time at the birth.
        Assert.Equal(medals - cost, Pl.GetResearchPoint(Player.POINT_MEDAL));
    }

    /// <summary>The device clock with a jump added, so that the game's real-time waits pass at once.</summary>
    sealed class ShiftedClock : TimeProvider
    {
        /// <summary>
        /// Zero at first, so the clock agrees with the system's until a test adds to it.
        /// </summary>
        public TimeSpan Offset { get; set; }

        /// <summary>
        /// System is TimeProvider's own static property here, not the namespace. The offset is
        /// added on each read, so time runs on after a jump. Timestamps and timers are not
        /// overridden and do not shift.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }
}
