/*
 * Drives the battle option menu and the battle item list one frame and one key press at a time,
 * checking the lists they build and what a selection changes. Tests put medal items, ships and
 * drugs into the shared BattleScreens state, since the screens work out their entries from it,
 * then call a screen's step method through screens_.Step. Opening a screen there leaves out its
 * own set-up, so the item tests call InitNetBattleItemList themselves before the first key.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>Which battle options the player has, the option screen, and the battle item list with its effects.</summary>
public sealed class BattleOptionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no case sees another's
    /// purchases; Dispose then puts the game's static references back.
    /// </summary>
    readonly BattleScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    /// <summary>
    /// An option entry is an int array whose first element is the option id; only that id is
    /// compared, in list order.
    /// </summary>
    static int[] Options(SubForm form, bool quest) => [.. form.GetBattleOption(quest).Cast<int[]>().Select(o => o[0])];

    [Theory]
    [InlineData(false, false, false, true, new int[0])]
    [InlineData(true, false, true, true, new[] { SubForm.BATTLE_OPT_FORCE_EDIT })]
    [InlineData(true, true, true, true, new[] { SubForm.BATTLE_OPT_FORCE_EDIT, SubForm.BATTLE_OPT_CHEER_BATTLE, SubForm.BATTLE_OPT_CHEER_COMMAND, SubForm.BATTLE_OPT_CANNON })]
    [InlineData(false, true, false, false, new[] { SubForm.BATTLE_OPT_CHEER_COMMAND })]
    [InlineData(false, true, true, false, new[] { SubForm.BATTLE_OPT_CHEER_COMMAND, SubForm.BATTLE_OPT_CANNON })]
    public void TheOptionsFollowWhatThePlayerOwnsInAFixedOrder(bool freeForce, bool cheer, bool ship, bool quest, int[] expected)
    {
        screens_.Own(MedalItem.TYPE_FREE_FORCE, freeForce);
        screens_.Own(MedalItem.TYPE_CHEER_BATTLE, cheer);
        if (ship) screens_.GiveShip(0);
        // The rows separate the conditions: a ship without the cheer medal gives no cannon option,
        // and with quest false the cheer medal still gives the command change but not the cheer
        // switch.
        Assert.Equal(expected, Options(new SubForm(SubForm.TYPE_BATTLE_OPTION), quest));
    }

    [Fact]
    public void TheOptionListIsBuiltOncePerScreen()
    {
        var form = new SubForm(SubForm.TYPE_BATTLE_OPTION);
        Assert.Empty(Options(form, true));
        screens_.Own(MedalItem.TYPE_CHEER_BATTLE);
        // The first call fixed this form's list while nothing was owned, so the later purchase
        // shows only in a newly made form.
        Assert.Empty(Options(form, true));
        Assert.Equal([SubForm.BATTLE_OPT_CHEER_BATTLE, SubForm.BATTLE_OPT_CHEER_COMMAND], Options(new SubForm(SubForm.TYPE_BATTLE_OPTION), true));
    }

    [Fact]
    public void TheCheerSwitchFlipsTheSavedFlagAndTheFocusWraps()
    {
        screens_.Own(MedalItem.TYPE_CHEER_BATTLE);
        SubForm options = screens_.Open(SubForm.CreateBattleOption(true));
        int[] ints = screens_.State.save_.ints!;
        // The saved flag is inverted: 0 means cheering is on, and selecting the switch writes 1 to
        // turn it off.
        Assert.Equal(0, ints[AppData.SAVEI_CHEER_BATTLE]);
        Assert.True(screens_.Player.IsCheerBattle());

        screens_.Step(options.ProBattleOption, Canvas.KEY_SELECT);
        Assert.Equal(1, ints[AppData.SAVEI_CHEER_BATTLE]);
        Assert.False(screens_.Player.IsCheerBattle());
        Assert.False(BattleScreens.Closed(options));

        // Without a ship there are two entries, so up from 0 wraps to 1 and down from 1 wraps to
        // 0.
        screens_.Step(options.ProBattleOption, Canvas.KEY_UP);
        Assert.Equal(1, options.select_);
        screens_.Step(options.ProBattleOption, Canvas.KEY_DOWN);
        Assert.Equal(0, options.select_);
    }

    [Fact]
    public void TheCheerCommandAndCannonOptionsOpenTheirScreens()
    {
        screens_.Own(MedalItem.TYPE_CHEER_BATTLE);
        screens_.GiveShip(0);
        SubForm options = screens_.Open(SubForm.CreateBattleOption(false));
        screens_.Step(options.ProBattleOption, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_CHEER_CMD_CHANGE, Assert.IsType<SubForm>(screens_.Top()).type_);
        // The step is called directly on the option screen, so it takes keys although the cheer
        // screen now lies on top of it.
        screens_.Step(options.ProBattleOption, Canvas.KEY_DOWN);
        screens_.Step(options.ProBattleOption, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_SELECT_CANNON, Assert.IsType<SubForm>(screens_.Top()).type_);
    }

    static ItemData Drug(int id, int kind, int value, int count, int sortID = 0, sbyte find = 0) => new()
    {
        id_ = id,
        type_ = ItemData.TYPE_DRUG,
        allType_ = kind,
        allValue_ = value,
        sortID_ = sortID,
        find_ = find,
        num_ = count,
        name_ = "drug" + id,
    };

    [Fact]
    public void TheItemListShowsOwnedBattleDrugsBySortIDAndKeepsEmptyOnes()
    {
        screens_.State.itemList_ =
        [
            Drug(0, ItemData.DRUG_HP, 30, 1, sortID: 5),
            Drug(1, ItemData.DRUG_SP, 30, 0, sortID: 2),
            Drug(2, ItemData.DRUG_HP, 30, 3, sortID: 1, find: 1),
            Drug(3, ItemData.DRUG_STAR_UP, 0, 3),
            Drug(4, ItemData.DRUG_KNOW_UP, ItemData.ALL_KNOW_TYPE, 3),
            Drug(5, ItemData.DRUG_KNOW_UP, 7, 3, sortID: 9),
            new ItemData { id_ = 6, type_ = ItemData.TYPE_DRUG + 1, find_ = 0, num_ = 1 },
            Drug(7, ItemData.DRUG_SPEED, 0, 2, sortID: 2),
        ];
        // The four missing ids each fail one condition: 2 has find_ 1, 3 is a star-up drug, 4
        // raises all knowledge types, and 6 is not a drug.
        SubForm list = screens_.Open(SubForm.CreateNetBattleItemList(null!));
        list.InitNetBattleItemList();
        // The exchange pattern puts the later of two equal sort ids first.
        Assert.Equal([7, 1, 0, 5], list.ary1_.Cast<ItemData>().Select(i => i.id_));
    }

    [Fact]
    public void AHealItemGivesItsShareOfTheMaximumAtLeastFiveAndNeverAboveIt()
    {
        Character small = BattleScreens.Person(10, 1, 10, 1);
        Character big = BattleScreens.Person(100, 50, 100, 50);
        Character nearlyFull = BattleScreens.Person(100, 90, 100, 90);
        Character down = BattleScreens.Person(100, 0, 100, 0);
        foreach (Character c in new[] { small, big, nearlyFull, down }) screens_.Aboard(c);
        screens_.State.itemList_ = [Drug(0, ItemData.DRUG_HP, 30, 2)];

        SubForm list = screens_.Open(SubForm.CreateNetBattleItemList(null!));
        list.InitNetBattleItemList();
        screens_.Step(list.ProNetBattleItemList, Canvas.KEY_SELECT);

        Assert.True(BattleScreens.Closed(list));
        Assert.Equal(0, list.result_);
        Assert.Equal(1, screens_.State.itemList_[0].GetNum());
        // 30 percent of 10 is 3, lifted to the minimum 5, so 1 becomes 6; 50 + 30 is 80; 90 + 30
        // stops at 100; someone at 0 HP stays down.
        Assert.Equal([6, 80, 100, 0], new[] { small, big, nearlyFull, down }.Select(c => c.battleHP_));
        Assert.Equal(1, small.battleSP_);
    }

    [Fact]
    public void AnItemWithNoneLeftStaysListedAndIgnoresTheSelectKey()
    {
        screens_.State.itemList_ = [Drug(0, ItemData.DRUG_SP, 30, 0)];
        SubForm list = screens_.Open(SubForm.CreateNetBattleItemList(null!));
        list.InitNetBattleItemList();
        Assert.True(screens_.Step(list.ProNetBattleItemList, Canvas.KEY_SELECT));
        Assert.False(BattleScreens.Closed(list));
        // Open sets result_ to -1 and a used item makes it 0, so -1 tells the caller that nothing
        // was used.
        Assert.Equal(-1, list.result_);

        screens_.Step(list.ProNetBattleItemList, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.True(BattleScreens.Closed(list));
        Assert.Equal(-1, list.result_);
    }
}
