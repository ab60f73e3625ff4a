/*
 * Covers the start of a new game: the clean-up after a failed start, the reset of the tables, and
 * the carry-over from the last game. WriteTakeTables packs the rows State holds into the system
 * save, and ApplyTakeTables merges them into the rows State holds by then, so the tests swap the
 * table arrays between the two calls. InitSystemSaveData comes first in each test, because the
 * carried data lives in the system save.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Core.Save;

public sealed class NewGameTests : IDisposable
{
    readonly SaveStoreFixture store_ = new();

    public void Dispose() => store_.Dispose();

    AppData State => store_.State;

    [Fact]
    public void AFailedNewGameLeavesNoHalfBuiltPlayerOrSaveBehind()
    {
        State.InitSystemSaveData();
        // Carry-over data whose player record cannot be read: the start fails after the player was made.
        State.sysSave_.bins![AppData.SYSSAVEB_JOB] = [0, 0, 0, 0];
        // The job block makes the carry-over data count as present, and the empty player block
        // then runs out as soon as it is read.
        State.sysSave_.bins[AppData.SYSSAVEB_PLAYER] = [];

        Assert.ThrowsAny<Exception>(() => State.NewGame(0, "Gull Rock", "Mara", true, 0, 0, 0));
        Assert.Null(State.player_);
        Assert.Null(State.save_);
        // The slot was made current and saved before the start failed.
        Assert.Equal(0, State.sysSave_.ints![AppData.SYSSAVEI_CURRENT_SAVE]);
    }

    [Fact]
    public void ResettingTheTablesMakesTheListsAndResetsEverySavedRow()
    {
        State.InitSystemSaveData();
        // The null row stands for an unused event id, which the reset has to step over.
        State.eventList_ = [new FixEvent { exeNum_ = 3 }, null!];
        State.landList_ = [new Land { id_ = 0 }];
        State.InitGameData();
        // Both rows start away from their reset values, 3 against 0 and 0 against 1, so a skipped
        // row would show.
        Assert.Equal((0, 1), (State.eventList_[0].exeNum_, (int)State.landList_[0].new_));
        Assert.Single(State.humans_);
        Assert.Equal((0, 0, 0), (State.humans_[AppData.HUMAN_CREW].Size(), State.allHumans_.Size(), State.merchants_.Size()));
        Assert.NotNull(State.frmGame_);
    }

    [Fact]
    public void TheCarryOverAddsCountsTakesLevelsAndKeepsWhatTheNewGameFixes()
    {
        State.InitSystemSaveData();
        State.humans_ = [new Vector()];
        var equip = new EquipData();
        equip.NewGame();
        equip.Add(3);
        equip.SetLv(5);
        equip.exp_ = 1234;
        var item = new ItemData();
        item.Add(2);
        var chip = new ShipInChipModel { find_ = 1, lv_ = 4, exp_ = 40, rebuild_ = 0 };
        var shopAlways = new MedalItem { type_ = 0, buyCount_ = 2, isListup_ = 0 };
        var shopOther = new MedalItem { type_ = 3, buyCount_ = 1, isListup_ = 0 };
        var taken = new Prize { take_ = 1, isGet_ = 0 };
        var open = new Prize { take_ = 0, isGet_ = 0 };
        var monster = new EnemyModel { newFind_ = 1 };
        var bonus = new Install { getTime_ = 99 };
        SetTables([equip], [item], [chip], [shopAlways, shopOther], [taken, open], [monster], [bonus]);
        // Reads the tables set just above, so it must run before the second SetTables call; from
        // there on the old rows live on only as bytes.
        State.WriteTakeTables();

        // The next game: fresh rows, one of the equipment already given.
        var equip2 = new EquipData();
        equip2.NewGame();
        equip2.Add(1);
        var item2 = new ItemData();
        var chip2 = new ShipInChipModel();
        chip2.NewGame();
        var shopAlways2 = new MedalItem { type_ = 0 };
        var shopOther2 = new MedalItem { type_ = 3, isListup_ = 1 };
        var taken2 = new Prize { take_ = 1, isGet_ = 1, new_ = 0, find_ = 1 };
        var open2 = new Prize { take_ = 0, isGet_ = 1, find_ = 1, groupOpen_ = 1 };
        var monster2 = new EnemyModel();
        var bonus2 = new Install { new_ = 1 };
        // Fresh objects take the old rows' places at the same positions, so what they hold
        // afterwards comes from the carried bytes or from their own start values.
        SetTables([equip2], [item2], [chip2], [shopAlways2, shopOther2], [taken2, open2], [monster2], [bonus2]);
        State.ApplyTakeTables();

        // The count is added, 3 carried + 1 given = 4, while level and experience are taken over
        // as they were.
        Assert.Equal((4, 5, 1234L), (equip2.GetNum(), equip2.GetLv(), equip2.exp_));
        Assert.Equal(2, item2.GetNum());
        // Not found in the last game: nothing owned, but its level, experience and rebuild flag carry over.
        Assert.Equal((1, 4, 40, 0), ((int)chip2.find_, chip2.lv_, chip2.exp_, (int)chip2.rebuild_));
        // An item of type 0 ends up listed although its carried flag was 0. The type 3 item below
        // takes the carried 0 over its own 1. Both take the carried purchase count.
        Assert.Equal((2, 1), (shopAlways2.buyCount_, (int)shopAlways2.isListup_));
        Assert.Equal((1, 0), (shopOther2.buyCount_, (int)shopOther2.isListup_));
        // With take_ at 1 the prize keeps the new game's values, even though its carried isGet_
        // was 0.
        Assert.Equal((1, 0, 1), ((int)taken2.isGet_, (int)taken2.new_, (int)taken2.find_));
        // With take_ at 0 the new game's isGet_, find_ and groupOpen_ all go from 1 to 0, and new_
        // is set.
        Assert.Equal((0, 1, 0, 0), ((int)open2.isGet_, (int)open2.new_, (int)open2.find_, (int)open2.groupOpen_));
        Assert.Equal((1, 1), ((int)monster2.newFind_, (int)monster2.new_));
        // The time is carried over and the fresh row's new_ mark is cleared from 1 to 0.
        Assert.Equal((99L, 0), (bonus2.getTime_, (int)bonus2.new_));
        Assert.True(State.IsTakeData());
    }

    [Fact]
    public void ListsLongerThanTheTablesAreCutAndShorterOnesLeaveTheRestAsTheyWere()
    {
        State.InitSystemSaveData();
        var first = new ItemData();
        first.Add(5);
        State.itemList_ = [first, new ItemData()];
        State.humans_ = [new Vector()];
        SetOtherTablesEmpty();
        State.WriteTakeTables();

        var one = new ItemData();
        State.itemList_ = [one];
        // Two rows were stored but the table now has one: the first is applied and the surplus row
        // is dropped without an error.
        State.ApplyTakeTables();
        Assert.Equal(5, one.GetNum());

        State.itemList_ = [first];
        State.WriteTakeTables();
        var a = new ItemData();
        var b = new ItemData();
        b.Add(1);
        State.itemList_ = [a, b];
        State.ApplyTakeTables();
        // Only one row was stored this time, so b has no counterpart and keeps its own count of 1.
        Assert.Equal((5, 1), (a.GetNum(), b.GetNum()));
    }

    void SetTables(EquipData[] equip, ItemData[] items, ShipInChipModel[] chips, MedalItem[] shop, Prize[] prizes, EnemyModel[] monsters, Install[] bonuses)
    {
        // Runs first so that the job and sugorokuItem_ tables, which have no parameter here, are
        // not null; the assignments below then replace the rest outright.
        SetOtherTablesEmpty();
        State.equipList_ = equip;
        State.itemList_ = items;
        State.shipInChipModel_ = chips;
        State.medalList_ = shop;
        State.prizeList_ = prizes;
        State.enemyModelList_ = monsters;
        State.installList_ = bonuses;
    }

    /// <summary>
    /// Fills only tables that are still null, so one set beforehand, such as itemList_ in the list
    /// length test, is kept. Jobs get one row where the others get none.
    /// </summary>
    void SetOtherTablesEmpty()
    {
        State.equipList_ ??= [];
        State.itemList_ ??= [];
        State.shipInChipModel_ ??= [];
        State.jobList_ ??= [new Job()];
        State.sugorokuItem_ ??= [];
        State.medalList_ ??= [];
        State.prizeList_ ??= [];
        State.enemyModelList_ ??= [];
        State.installList_ ??= [];
    }
}
