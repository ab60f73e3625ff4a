/*
 * Checks item lists, team shares, refusals and the healing scene on the small world held by
 * CrewScreens. The test framework makes a new instance of the class for each test, so stock and
 * player changes never leak from one to the next. A test sets stock, sort ids or player state
 * straight on the data, builds or opens a screen, presses keys or runs frames, and reads the
 * screen's fields or the top dialog.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

public sealed class ItemScreenTests : IDisposable
{
    readonly CrewScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    /// <summary>
    /// A list row is an object array with the item's data at index 1; the ids keep the order of the
    /// rows.
    /// </summary>
    static IEnumerable<int> Ids(Vector rows) => rows.Cast<object[]>().Select(row => ((BaseData)row[1]).id_);

    [Fact]
    public void ThePowerUpTabListsHeldItemsFirstAndTheJobChangeListPutsKnowledgeDrugsFirst()
    {
        var extra = new ItemData { id_ = 7, name_ = "item7", sortID_ = 1, type_ = ItemData.TYPE_POWER_UP, find_ = 0, smithType_ = -1 };
        screens_.State.itemList_ = [.. screens_.State.itemList_, extra];
        screens_.Items(CrewScreens.POTION).SetNum(1);
        var list = new SubForm(SubForm.TYPE_ITEM_LIST);

        // Sort ids stay fixed while the stock swaps, and the order swaps with it, so being held
        // outranks the sort id. The item with none in stock is still listed.
        Assert.Equal([CrewScreens.POTION, 7], Ids(list.GetItemList(SubForm.ITEM_LIST_TAB_POWER_UP)));
        screens_.Items(CrewScreens.POTION).SetNum(0);
        extra.SetNum(1);
        Assert.Equal([7, CrewScreens.POTION], Ids(list.GetItemList(SubForm.ITEM_LIST_TAB_POWER_UP)));

        // The high sort id sends this drug to the end of the normal list, so its first place in
        // job change mode can only come from the mode.
        screens_.Items(CrewScreens.WISDOM).sortID_ = 99;
        Assert.Equal([CrewScreens.TONIC, CrewScreens.STAR, CrewScreens.RENAME, CrewScreens.WHISTLE, CrewScreens.JUNK, CrewScreens.WISDOM],
            Ids(list.GetItemList(SubForm.ITEM_LIST_TAB_ITEM)));
        list.mode_ = SubForm.ITEM_LIST_MODE_JOB_CHANGE;
        Assert.Equal(CrewScreens.WISDOM, Ids(list.GetItemList(SubForm.ITEM_LIST_TAB_ITEM)).First());
    }

    [Fact]
    public void ATeamLargerThanTheItemMaximumStillTakesOneItemEach()
    {
        var team = new Vector();
        int max = screens_.Player.GetItemMaxNum();
        // Runs to max inclusive, giving one member more than the maximum. A whole-number share of
        // max among max + 1 members would be 0, yet the amount must stay at 1.
        for (int i = 0; i <= max; i++) team.AddElement(screens_.Person("P" + i, 1));
        SubForm list = screens_.Open(SubForm.CreateTeamUseItem(team));

        screens_.Press(list, Canvas.KEY_LEFT);
        Assert.Equal(1, list.value1_);
        screens_.Press(list, Canvas.KEY_RIGHT);
        Assert.Equal(1, list.value1_);
    }

    [Fact]
    public void AShortTeamShareOrAnItemThatIsUsedUpCannotBeChosen()
    {
        var team = new Vector();
        team.AddElement(screens_.Person("A", 1));
        team.AddElement(screens_.Person("B", 1));
        screens_.Items(CrewScreens.POTION).SetNum(3);
        SubForm list = screens_.Open(SubForm.CreateTeamUseItem(team));
        // The amount may be raised beyond the stock of three; the shortage only counts when select
        // is pressed.
        screens_.Press(list, Canvas.KEY_RIGHT);
        Assert.Equal(2, list.value1_);

        // Two members at two each need four.
        screens_.Press(list, Canvas.KEY_SELECT);
        Assert.Same(list, screens_.Top());

        SubForm items = screens_.Open(SubForm.CreateItemList(SubForm.ITEM_LIST_TAB_ITEM));
        items.select_ = Ids(items.ary1_).ToList().IndexOf(CrewScreens.JUNK);
        screens_.Press(items, Canvas.KEY_SELECT);
        Assert.Same(items, screens_.Top());
        // The screen is not reopened, so the new stock must be read at the key press: now the item
        // gets as far as its own refusal.
        screens_.Items(CrewScreens.JUNK).SetNum(1);
        screens_.Press(items, Canvas.KEY_SELECT);
        Assert.Equal("このアイテムは使えません", screens_.DialogText());
    }

    [Fact]
    public void TheWhistleIsRefusedWhileOneStillWorksAndOtherwiseAsksFirst()
    {
        screens_.Items(CrewScreens.WHISTLE).SetNum(1);
        SubForm items = screens_.Open(SubForm.CreateItemList(SubForm.ITEM_LIST_TAB_ITEM));
        items.select_ = Ids(items.ary1_).ToList().IndexOf(CrewScreens.WHISTLE);
        screens_.Player.whistleTime_ = 5;
        screens_.Press(items, Canvas.KEY_SELECT);
        Assert.Equal("効果がありません", screens_.DialogText());
        // The message must go before the item list can take the next select.
        screens_.Top()!.Pop();

        screens_.Player.whistleTime_ = 0;
        screens_.Press(items, Canvas.KEY_SELECT);
        Assert.Equal("item4を使用しますか", screens_.DialogText());
        SubForm ask = screens_.Top()!;
        // Result 1 is the no. It is set before the pop, and the list acts on it in its next frame,
        // leaving the whistle unspent.
        ask.result_ = 1;
        ask.Pop();
        screens_.Frame(items);
        Assert.Same(items, screens_.Top());
        Assert.Equal(1, screens_.Items(CrewScreens.WHISTLE).GetNum());
    }

    [Fact]
    public void AHealingDrugRestoresAPercentageOfAtLeastFiveToEveryoneStandingAndWaitsForTheScene()
    {
        Human small = screens_.Person("Small", 1), big = screens_.Person("Big", 50), down = screens_.Person("Down", 1);
        // Level 1 of the job gives 110 HP, level 50 gives 600: the small one keeps 40.
        ((Character)small.crew_).param_[AppData.PARAM_HP] = -70;
        Assert.Equal((40, 600), (small.crew_.GetParam(AppData.PARAM_HP), big.crew_.GetParam(AppData.PARAM_HP)));
        small.crew_.battleHP_ = 1;
        big.crew_.battleHP_ = 1;
        down.crew_.battleHP_ = 0;
        ItemData tonic = screens_.Items(CrewScreens.TONIC);
        tonic.SetNum(2);
        // The scene takes its text from index 9, after nine blanks: <0> becomes HP and <1> becomes
        // 10.
        screens_.State.evMessageList_ = [.. Enumerable.Repeat("", 9), "<0> +<1>%", "", ""];
        SubForm scene = screens_.Open(SubForm.CreateUseDrugItem(tonic));
        Assert.Equal("HP +10%", scene.eventText_);

        for (int i = 0; i < 16; i++) screens_.Frame(scene);
        screens_.Frame(scene, Canvas.KEY_SELECT);
        // The first select must not spend the tonic; one is gone only after another frame and a
        // second select, when the scene closes.
        Assert.Equal(2, tonic.GetNum());
        screens_.Frame(scene);
        screens_.Frame(scene, Canvas.KEY_SELECT);

        Assert.True(MenuFixture.Closed(scene));
        Assert.Equal(1, tonic.GetNum());
        // Ten percent of 40 is 4, raised to 5, so 1 becomes 6; ten percent of 600 is 60, so 1
        // becomes 61. The member at 0 gets nothing.
        Assert.Equal((6, 61, 0), (small.crew_.battleHP_, big.crew_.battleHP_, down.crew_.battleHP_));
    }
}
