/*
 * Plays the monster farm screen by keys and checks what each action does to the cells, the
 * warehouse, the ship and the money. The screen moves between steps in processStep_: the grid, a
 * command menu for the selected occupant, and confirmations. Placing an egg goes through a child
 * list, whose object_ the farm collects on its own next frame. The awakening level adds a top menu
 * in front of the grid, and the swap mode is reached from there.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.Monsters;

/// <summary>The monster farm played by keys: placing, raising and selling eggs, monsters aboard and back, swaps, parting
/// and the enlargement, with what each costs and pays.</summary>
public sealed class MonsterFarmTests : MonsterScreenState
{
    SubForm OpenFarm(bool awakening = false)
    {
        // The shop level at index 7 decides how the farm opens: 0 goes straight to the grid, 12
        // shows the top menu first.
        player_.wharfShopLv_[7] = awakening ? 12 : 0;
        SubForm farm = Open(SubForm.CreateWharfShopEgg(null!));
        Frame(farm);
        return farm;
    }

    /// <summary>Moves the grid's selection to a cell: columns of two cells, left to right.</summary>
    void SelectCell(SubForm farm, int cell)
    {
        // Counts from cell 0, so the farm must be freshly opened. Cell 3 is one press right (3 / 2
        // = 1) and one down (3 % 2 = 1); cell 10 is five right and none down.
        for (int i = 0; i < cell / 2; i++) Press(farm, Canvas.KEY_RIGHT);
        if (cell % 2 == 1) Press(farm, Canvas.KEY_DOWN);
        Assert.Equal(cell, farm.select_);
    }

    [Fact]
    public void WithoutTheAwakeningTheGridOpensAndBackClosesIt_WithItBackReturnsToTheTopMenu()
    {
        SubForm plain = OpenFarm();
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, plain.processStep_);
        Press(plain, SoftKey(AppData.SOFT_MODORU));
        Assert.True(Closed(plain));

        SubForm levelled = OpenFarm(awakening: true);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_SELECT, levelled.processStep_);
        Press(levelled, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, levelled.processStep_);
        Press(levelled, SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_SELECT, levelled.processStep_);
        Assert.False(Closed(levelled));
    }

    [Fact]
    public void AnEggFromTheWarehouseIsPlacedInTheSelectedCell_LeavingTheListPlacesNothing()
    {
        Egg first = EggOf(0), second = EggOf(1);
        StoreEggs(first, second);
        SubForm farm = OpenFarm();
        // A cell other than the first shows that the egg goes where the cursor stands and not into
        // the first free cell.
        SelectCell(farm, 3);

        Press(farm, Canvas.KEY_SELECT);
        SubForm list = Child();
        Assert.Equal(SubForm.TYPE_EGG_LIST, list.type_);
        Press(list, SoftKey(AppData.SOFT_MODORU));
        Assert.True(Closed(list));
        // The farm needs a frame to notice that its list has closed; checking earlier would prove
        // nothing about a cancelled choice.
        Frame(farm);
        Assert.Empty(player_.farmMonsters_.List);

        Press(farm, Canvas.KEY_SELECT);
        list = Child();
        Press(list, Canvas.KEY_DOWN);
        Press(list, Canvas.KEY_SELECT);
        // Choosing an egg only asks for confirmation. The second select closes the list with the
        // egg in object_.
        Assert.Equal(SubForm.EGG_LIST_PRO_POST, list.processStep_);
        Press(list, Canvas.KEY_SELECT);
        Assert.True(Closed(list));
        Assert.Same(second, list.object_);
        Frame(farm);

        object[] placed = player_.GetFarmMonster(3);
        Assert.Same(second, placed[1]);
        Assert.Equal(global::Player.FARM_TYPE_EGG, ((int[])placed[0])[global::Player.FARM_STATE_TYPE]);
        // A placed egg leaves the warehouse, so only the first one remains there.
        Assert.Single(warehouse_.warehouseItem_.List);
        Assert.Same(first, ((object[])warehouse_.warehouseItem_.ElementAt(0))[1]);
    }

    [Fact]
    public void WithNoEggInTheWarehouseAnEmptyCellSaysSo()
    {
        SubForm farm = OpenFarm();
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_DIALOG, Top()!.type_);
        Assert.Equal(MyFormBase.LT("船内倉庫に<br>たまごがありません"), Top()!.text_);
    }

    [Fact]
    public void SellingAnEggPaysItsPriceAndEmptiesItsCell_BackFromTheSaleKeepsIt()
    {
        Egg egg = EggOf(0, red: 300);
        player_.AddFarmMonster(egg, 0);
        // Aimed at a cell already taken, this egg must not displace the first or share its cell:
        // the sale pays the first egg's price and leaves cell 0 empty.
        player_.AddFarmMonster(EggOf(0), 0);
        SubForm farm = OpenFarm();
        long money = player_.GetMoney();

        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_EGG_COMMAND, farm.processStep_);
        Press(farm, Canvas.KEY_DOWN);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_SALE_DIALOG, farm.processStep_);
        // Back from the confirmation goes one step up to the command menu, not to the grid, and
        // pays nothing.
        Press(farm, SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_EGG_COMMAND, farm.processStep_);
        Assert.Equal(money, player_.GetMoney());

        // The menu's cursor still stands on the sale, so one select asks again and the next
        // confirms.
        Press(farm, Canvas.KEY_SELECT);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(money + egg.GetPrice(), player_.GetMoney());
        Assert.Null(player_.GetFarmMonster(0));
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, farm.processStep_);
    }

    [Fact]
    public void AnEggWhoseHatchingHasStartedIsLeftAlone()
    {
        Egg egg = EggOf(0);
        // A hatchingStart_ of 0 means hatching has begun. Selecting such an egg opens neither a
        // command menu nor a dialog.
        egg.hatchingStart_ = 0;
        player_.AddFarmMonster(egg, 0);
        SubForm farm = OpenFarm();
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, farm.processStep_);
        Assert.Same(farm, Top());
    }

    [Fact]
    public void PartingWithAMonsterPaysItsSalePrice()
    {
        Monster monster = MonsterOf(CRAB, 5);
        player_.AddFarmMonster(monster, 0);
        SubForm farm = OpenFarm();
        long money = player_.GetMoney();
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_MONSTER_COMMAND, farm.processStep_);
        // Down passes the first command to reach the parting, which asks once more before it pays.
        Press(farm, Canvas.KEY_DOWN);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_GOOD_BYE_COMMAND, farm.processStep_);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(money + monster.GetSalePrice(), player_.GetMoney());
        Assert.Empty(player_.farmMonsters_.List);
    }

    [Fact]
    public void AMonsterAboardIsRegisteredOnOpening_SendingItBackClearsItsFigureHomeAndGroupButKeepsItsCell()
    {
        Monster monster = MonsterOf(GULL, 5);
        Human figure = Figure(monster);
        var group = new BattleGroup();
        // The two groups target each other, so the monster is sent back while the player's side
        // has a battle group engaged with an enemy.
        var enemy = new BattleGroup { targetGroup_ = group };
        group.targetGroup_ = enemy;
        player_.battleGroup_[0].AddElement(group);
        SubForm farm = OpenFarm();
        // The monster was only aboard and never added to the farm. Opening the screen gives it the
        // first cell, so a place is waiting when it returns.
        Assert.Same(monster, player_.GetFarmMonster(0)[1]);

        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_SHIP_TO_FARM, farm.processStep_);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Null(monster.human_);
        // Sending it back takes the figure off the ship and cuts the monster's link to it, but the
        // farm entry stays in cell 0.
        Assert.DoesNotContain(figure, state_.humans_[0].List);
        Assert.Same(monster, player_.GetFarmMonster(0)[1]);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_FARM, farm.processStep_);
    }

    [Fact]
    public void TakingAMonsterAboardPastTheLimitIsRefusedAndChangesNothing()
    {
        // Fills the ship to its limit, so that one more monster is exactly one too many.
        for (int i = 0; i < player_.GetKeepMonsterMax(); i++) Figure(MonsterOf(CRAB, 1));
        Monster monster = MonsterOf(GULL, 5);
        // Opening the farm also gives cells to the monsters aboard, so this one gets a fixed cell
        // that the cursor can be sent to.
        player_.AddFarmMonster(monster, 10);
        SubForm farm = OpenFarm();
        SelectCell(farm, 10);
        Press(farm, Canvas.KEY_SELECT);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("最大をこえてしまいます"), Top()!.text_);
        Assert.Null(monster.human_);
    }

    [Fact]
    public void SwapsMoveOccupantsBetweenCells_AndToAnEmptyCell()
    {
        Monster crab = MonsterOf(CRAB, 1);
        Egg egg = EggOf(0);
        player_.AddFarmMonster(crab, 0);
        player_.AddFarmMonster(egg, 1);
        // The swap mode is the second row of the top menu, which appears only with the awakening
        // level.
        SubForm farm = OpenFarm(awakening: true);
        Press(farm, Canvas.KEY_DOWN);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_CHANGE, farm.processStep_);

        // The first select picks up the occupant of cell 0; the second, on cell 1, exchanges the
        // two.
        Press(farm, Canvas.KEY_SELECT);
        Press(farm, Canvas.KEY_DOWN);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Same(egg, player_.GetFarmMonster(0)[1]);
        Assert.Same(crab, player_.GetFarmMonster(1)[1]);

        Press(farm, Canvas.KEY_SELECT);
        // Right moves by a whole column, from cell 1 to cell 3. Nothing is there to exchange, so
        // the crab moves and cell 1 is left without an entry.
        Press(farm, Canvas.KEY_RIGHT);
        Press(farm, Canvas.KEY_SELECT);
        Assert.Same(crab, player_.GetFarmMonster(3)[1]);
        Assert.Null(player_.GetFarmMonster(1));

        Press(farm, SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(SubForm.WHARF_SHOP_EGG_PRO_SELECT, farm.processStep_);
    }

    [Fact]
    public void TheFarmGrowsFor300000_TooLittleMoneyAndTheLastSizeOfferNothing()
    {
        SubForm farm = OpenFarm();
        // One coin below the cost: the key must not even open the question.
        player_.money_ = global::Player.FARM_MAX_SIZE_UP_COST - 1;
        Press(farm, Canvas.KEY_1);
        Assert.Same(farm, Top());
        Assert.Equal(20, player_.GetFarmMax());

        player_.money_ = global::Player.FARM_MAX_SIZE_UP_COST + 5;
        Press(farm, Canvas.KEY_1);
        // Answer 1 is the no. The farm gets a frame to act on it, and neither size nor money may
        // change.
        Answer(1);
        Frame(farm);
        Assert.Equal(20, player_.GetFarmMax());
        Assert.Equal(global::Player.FARM_MAX_SIZE_UP_COST + 5, player_.GetMoney());

        Press(farm, Canvas.KEY_1);
        Answer(0);
        // The farm-enlarged screen follows.
        Exception? announced = Record.Exception(() => Frame(farm));
        Assert.Null(announced);
        // One enlargement adds 20 cells, 20 to 40, and takes the exact cost, leaving the 5 coins
        // on top of it.
        Assert.Equal(40, player_.GetFarmMax());
        Assert.Equal(5, player_.GetMoney());

        // The stored size is 20 less than what GetFarmMax reports, so 220 gives 240, the last
        // size. The money would pay for ten enlargements, so only the size can be the reason that
        // nothing is offered.
        player_.farmMaxSize_ = 220;
        player_.money_ = 10 * global::Player.FARM_MAX_SIZE_UP_COST;
        SubForm full = OpenFarm();
        Press(full, Canvas.KEY_1);
        Assert.Same(full, Top());
        Assert.Equal(240, player_.GetFarmMax());
    }
}
