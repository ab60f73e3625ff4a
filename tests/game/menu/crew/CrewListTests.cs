/*
 * Checks the crew list: how its pages are filled and sorted, when a picker closes at once, and
 * what its commands and item uses change. The tests place people and monsters through CrewScreens,
 * open the list in the mode they need and drive it with keys, sometimes setting page_ or value1_
 * directly to reach a row. Page 0 is the team, page 1 the others and page 2 the monsters. Using an
 * item spans two forms, which pass the member back through itemUseHuman_.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

public sealed class CrewListTests : IDisposable
{
    /// <summary>
    /// A new set of screens for each test, since xUnit creates the class anew every time.
    /// </summary>
    readonly CrewScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    SubForm OpenList(SubForm list)
    {
        screens_.Open(list);
        return list;
    }

    [Fact]
    public void SortingByLevelIsTheExchangeSortAndPutsTheListBackAtItsTop()
    {
        // The position starts away from the top, so the zeros checked below can come only from the
        // sort.
        var list = new SubForm(SubForm.TYPE_FRIEND_LIST) { select_ = 2, scrollValue_ = 1, camY_ = 40 };
        var rows = new Vector();
        foreach (var (name, lv) in new[] { ("A", 1), ("B", 1), ("C", 2) }) rows.AddElement(screens_.Person(name, lv));

        list.SortCrewList(rows, SubForm.CREW_SORT_TYPE_LV);

        // A and B tie at level 1, yet B comes first: the exchange swaps A with C directly, giving
        // C, B, A. A stable sort would give C, A, B and fail here.
        CrewScreens.AssertNames(["C", "B", "A"], rows);
        Assert.Equal((0, 0, 0f), (list.select_, list.scrollValue_, list.camY_));
    }

    [Fact]
    public void ThePagesHoldTheTeamThenTheOthersByLevelThenTheMonstersWithTheirFreePlaces()
    {
        screens_.KeepMonsters();
        // The order of creation is the order aboard. Second is created before Leader, and so comes
        // first on the team page although Leader joins first.
        Human low = screens_.Person("Low", 2), high = screens_.Person("High", 9), second = screens_.Person("Second", 1);
        Human leader = screens_.Person("Leader", 3);
        screens_.Monster("Crab");
        Assert.Equal(0, screens_.Player.AddForce(0, leader));
        leader.crew_.racialLv_ = 1;
        Assert.Equal(0, screens_.Player.AddForce(0, second));

        SubForm list = OpenList(SubForm.CreateFriendList());

        // Equal team indices keep the order of the figures aboard.
        CrewScreens.AssertNames(["Second", "Leader"], list.friendList_[0]);
        CrewScreens.AssertNames(["High", "Low"], list.friendList_[1]);
        // The dash is a free place: two monsters can be kept and one is aboard.
        CrewScreens.AssertNames(["Crab", "-"], list.friendList_[2]);
        Assert.Equal(0, list.page_);

        // Items that only people can take leave the monster page out.
        SubForm use = OpenList(SubForm.CreateUseItemFriendList(high, screens_.Items(CrewScreens.WISDOM)));
        Assert.Equal(2, use.friendList_.Length);
        // The list opens on the member it was given: High is at the top of page 1.
        Assert.Equal((1, 0), (use.page_, use.select_));
        _ = low;
    }

    /// <summary>
    /// A null message means the list must stay open. The last argument turns off kept monsters, so
    /// the final case has a monster aboard but no page to show it on.
    /// </summary>
    [Theory]
    [InlineData(SubForm.FRIEND_LIST_MODE_SELECT, false, "未所属の仲間がいません")]
    [InlineData(SubForm.FRIEND_LIST_MODE_GOODBYE, false, "別れられる仲間がいません")]
    [InlineData(SubForm.FRIEND_LIST_MODE_MONSTER, false, "仲間がいません")]
    [InlineData(SubForm.FRIEND_LIST_MODE_MONSTER, true, null)]
    [InlineData(SubForm.FRIEND_LIST_MODE_MONSTER, true, "仲間がいません", false)]
    public void APickerWithNothingToPickSaysWhyAndCloses(int mode, bool monster, string? message, bool keepMonsters = true)
    {
        // Without kept monsters the list has no monster page, even with a monster figure aboard.
        if (keepMonsters) screens_.KeepMonsters();
        if (monster) screens_.Monster("Crab");
        Human leader = screens_.Person("Leader", 3);
        // The one person aboard joins the team, which leaves nobody unassigned to select and
        // nobody free to part with.
        screens_.Player.AddForce(0, leader);

        SubForm list = OpenList(new SubForm(SubForm.TYPE_FRIEND_LIST) { mode_ = mode });
        // The list is judged empty and closed by now, after its first frame, with the reason in a
        // dialog.
        screens_.Frame(list);

        // The monster list looks at its monster page, not at the people aboard.
        Assert.Equal(message == null, !MenuFixture.Closed(list));
        Assert.Equal(message, screens_.DialogText());
        if (message == null) Assert.Equal(2, list.page_);
    }

    [Fact]
    public void AMonsterBelowItsFleetRankStaysOutOfBattleAndAFullQuotaTakesNoMore()
    {
        screens_.KeepMonsters();
        screens_.State.enemyModelList_[0].evoRank_ = EnemyModel.EVO_RANK_LIMIT;
        Human rare = screens_.Monster("Rare");
        Human crab = screens_.Monster("Crab");
        ((Monster)rare.crew_).finalEvoFlag_ = 1;
        ((Monster)crab.crew_).finalEvoFlag_ = 1;
        // isExtForce_ is 0 while a monster fights and 1 while it stays out. Rare starts at 0 and
        // is at 1 when the battle command is refused.
        Assert.Equal(0, rare.isExtForce_);
        SubForm list = OpenList(SubForm.CreateFriendList());
        list.page_ = 2;
        screens_.Frame(list);
        screens_.Press(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_COMMAND, list.processStep_);
        // The command's row is looked up by its id, the first number in element 1 of the entry, so
        // the test does not depend on its place in the menu.
        list.value1_ = list.ary2_.Cast<object[]>().ToList().FindIndex(e => ((int[])e[1])[0] == SubForm.FRIEND_COMMAND_ENTER_BATTLE);

        screens_.Press(list, Canvas.KEY_SELECT);

        Assert.Equal(1, rare.isExtForce_);
        Assert.Equal("船団ランクがたりないため<br>戦闘に参加できません", screens_.DialogText());
        Assert.Equal(SubForm.FRIEND_LIST_PRO_COMMAND, list.processStep_);

        // With the rank reached, two kept places allow one monster in battle, and the crab already fights.
        screens_.State.enemyModelList_[0].evoRank_ = EnemyModel.EVO_RANK_NORMAL;
        screens_.Top()!.Pop();
        // The refusal left the list at the command step with the same row focused, so closing the
        // dialog and pressing Select repeats the command.
        screens_.Press(list, Canvas.KEY_SELECT);
        Assert.Equal(1, rare.isExtForce_);
        Assert.Equal("戦闘参加が最大です<br>他のﾓﾝｽﾀｰの設定を<br>OFFにしてください", screens_.DialogText());

        screens_.Top()!.Pop();
        // Right goes to the next monster with the battle command still chosen. For Crab, who is
        // fighting, the same Select takes it out: 0 becomes 1.
        screens_.Press(list, Canvas.KEY_RIGHT);
        Assert.Same(crab, list.friendList_[2].ElementAt(list.select_));
        screens_.Press(list, Canvas.KEY_SELECT);
        Assert.Equal(1, crab.isExtForce_);
    }

    [Fact]
    public void ARenameUsesAnItemOnlyWhenTheNameChanges()
    {
        Human kai = screens_.Person("Kai", 3);
        ItemData rename = screens_.Items(CrewScreens.RENAME);
        rename.SetNum(2);
        SubForm list = OpenList(SubForm.CreateUseItemFriendList(kai, rename));

        // Neither a null name nor the old name again counts as a change, so both calls leave the
        // stock at 2 and the list open.
        list.FinishRename(kai.crew_, "Kai", null!);
        list.FinishRename(kai.crew_, "Kai", "Kai");

        Assert.Equal(2, rename.GetNum());
        Assert.False(MenuFixture.Closed(list));
        Assert.Equal("Kai", kai.crew_.GetName());
    }

    [Fact]
    public void BackingOutOfTheItemTargetReportsTheFocusedMemberAndUsesNothing()
    {
        Human a = screens_.Person("A", 5), b = screens_.Person("B", 3);
        ItemData potion = screens_.Items(CrewScreens.POTION);
        potion.SetNum(3);
        SubForm list = OpenList(SubForm.CreateUseItemFriendList(b, potion));
        // The list opens on the given member: B, level 3, is in row 1 below A, level 5.
        Assert.Equal((1, 1), (list.page_, list.select_));

        screens_.Soft(list, AppData.SOFT_MODORU);

        Assert.True(MenuFixture.Closed(list));
        // The focused member is reported even though nothing was used, so the caller can tell who
        // was last in view.
        Assert.Same(b, list.itemUseHuman_);
        Assert.Equal(3, potion.GetNum());
        _ = a;
    }

    [Fact]
    public void TheRoleOnBoardStepTogglesTheFocusedRoleOfTheMember()
    {
        Human kai = screens_.Person("Kai", 3);
        SubForm list = OpenList(SubForm.CreateFriendList());
        // Kai is in no team, so he is on page 1.
        list.page_ = 1;
        screens_.Press(list, Canvas.KEY_SELECT);
        list.value1_ = 4;
        screens_.Press(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_ACTION, list.processStep_);

        // Down moves from the first role to collecting. Two Selects there switch it on and off
        // again, and both take effect at once, without a confirmation.
        screens_.Press(list, Canvas.KEY_DOWN);
        screens_.Press(list, Canvas.KEY_SELECT);
        Assert.True(kai.CheckWork(Human.CREW_WORK_COLLECT));
        screens_.Press(list, Canvas.KEY_SELECT);
        Assert.False(kai.CheckWork(Human.CREW_WORK_COLLECT));

        screens_.Soft(list, AppData.SOFT_MODORU);
        // Back from the roles leads to choosing a member, past the command menu.
        Assert.Equal(SubForm.FRIEND_LIST_PRO_SELECT, list.processStep_);
    }

    [Fact]
    public void AnItemUseThatEmptiesTheStockClosesTheListReportingTheMember()
    {
        Human a = screens_.Person("A", 5), b = screens_.Person("B", 3);
        ItemData potion = screens_.Items(CrewScreens.POTION);
        potion.SetNum(2);
        SubForm list = OpenList(SubForm.CreateUseItemFriendList(a, potion));
        screens_.Press(list, Canvas.KEY_DOWN);
        screens_.Press(list, Canvas.KEY_SELECT);
        SubForm detail = screens_.Top()!;
        // The detail screen opens at its count step with the whole stock of 2 chosen.
        Assert.Equal((SubForm.TYPE_FRIEND_PARAM_DETAIL, -1, 2), (detail.type_, detail.processStep_, detail.selectX_));
        Assert.Same(b, detail.ary1_.ElementAt(detail.value1_));

        // One use leaves one in stock: the list stays, on the member used.
        detail.itemUseHuman_ = b;
        potion.SetNum(1);
        detail.Pop();
        // Moved off B on purpose, so that row 1 below must come from itemUseHuman_.
        list.select_ = 0;
        screens_.Frame(list);
        Assert.False(MenuFixture.Closed(list));
        Assert.Equal(1, list.select_);

        screens_.Press(list, Canvas.KEY_SELECT);
        detail = screens_.Top()!;
        detail.itemUseHuman_ = b;
        potion.SetNum(0);
        detail.Pop();
        screens_.Frame(list);
        // With the stock at 0 there is nothing left to use, so the list closes and hands B on to
        // its own caller.
        Assert.True(MenuFixture.Closed(list));
        Assert.Same(b, list.itemUseHuman_);
    }
}
