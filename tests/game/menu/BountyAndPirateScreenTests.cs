/*
 * Runs the bounty and pirate-ship screens one step at a time: each test opens a SubForm through
 * BattleScreens, hands the form's own step method and an optional key to Step, then reads the
 * form's fields, the player's money or stamina and the form on top of the stack. Money, crew, ship
 * and stamina are put in place before the key that checks them. Where another form takes over, the
 * tests write its answer or pop it themselves, and the next step of the bounty form picks up the
 * outcome.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The bounty screen after a won online battle and the pirate-ship screen: what they pay, spend and refuse,
/// and when they take keys.</summary>
public sealed class BountyAndPirateScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every case starts with its
    /// own screens_, and Dispose runs after it even when an assertion fails.
    /// </summary>
    readonly BattleScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    /// <summary>A beaten online fighter worth 1000 as a prize: its bounty is 500, and recruiting it costs 500 times its
    /// racial level plus one, and no medals at racial level 0.</summary>
    static Character Beaten(int racialLv = 0) => new() { isNetBattler_ = 1, param_ = new int[6], equip_ = [-1, -1, -1, -1, -1], racialLv_ = racialLv };

    /// <summary>
    /// The fighters are listed in argument order, so setting select_ to 1 picks the second one
    /// passed.
    /// </summary>
    SubForm OpenBounty(params Character[] crew)
    {
        var list = new Vector();
        foreach (Character c in crew) list.AddElement(c);
        return screens_.Open(SubForm.CreateNetBattleCrew(list));
    }

    [Fact]
    public void SettlingPaysHalfThePrizeWhateverTheRecruitPriceIs()
    {
        Character c = Beaten(racialLv: 2);
        // At racial level 2 the two prices differ, 500 against 500 × (2 + 1) = 1500, so the final
        // 10 + 500 = 510 can't be confused with the recruit price.
        Assert.Equal((500L, 1500L), (c.GetPrizePrice(), c.GetPrizeFriendPrice()));
        screens_.Player.money_ = 10;
        SubForm bounty = OpenBounty(Beaten(), c);
        bounty.select_ = 1;

        // The first Select moves from the list (step 0) to the choice for that fighter (step 1).
        // There value1_ 0 recruits and 1 settles for the bounty, hence the Down before the second
        // Select.
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);
        Assert.Equal((1, 0), (bounty.processStep_, bounty.value1_));
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_DOWN);
        Assert.Equal(1, bounty.value1_);
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);

        Assert.True(BattleScreens.Closed(bounty));
        Assert.Equal(510L, screens_.Player.money_);
    }

    [Fact]
    public void TooLittleMoneyToRecruitRunsTheShortageTalkAndSpendsNothing()
    {
        FixEvent talk = screens_.QuietEvent(107);
        // One short of the 500 that a racial level 0 recruit costs.
        screens_.Player.money_ = 499;
        SubForm bounty = OpenBounty(Beaten());
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);

        Assert.Equal(0, bounty.processStep_);
        Assert.Equal(1, talk.exeNum_);
        Assert.Equal(499L, screens_.Player.money_);
        Assert.False(BattleScreens.Closed(bounty));
    }

    [Fact]
    public void AFullCrewIsAskedToPartWithSomeoneAndNoGoesBackToTheList()
    {
        for (int i = 0; i < 5; i++) screens_.Aboard(BattleScreens.Person(10, 10, 10, 10));
        // Confirms that five hands fill the crew; with room left, the recruit would go through and
        // no question would appear.
        Assert.False(screens_.Player.IsCrewAddCheck());
        screens_.Player.money_ = 10000;
        SubForm bounty = OpenBounty(Beaten());
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);

        SubForm question = Assert.IsType<SubForm>(screens_.Top());
        Assert.Same(question, bounty.dialog_);
        Assert.Equal(1, bounty.processStep_);
        // Answers in the player's place: result_ 1 is No and 0 is Yes. The bounty form reads it on
        // its next step, which needs no key, and lets go of dialog_.
        question.result_ = 1;
        screens_.Step(bounty.ProNetBattleGetCrew);
        Assert.Equal((0, 10000L), (bounty.processStep_, screens_.Player.money_));
        Assert.Null(bounty.dialog_);
    }

    /// <summary>Yes to the full-crew question opens the farewell list; once a hand has left, the recruit the player asked
    /// for goes ahead (paid, and the new-member screen opened), and when the player leaves the list with nobody gone
    /// the bounty list comes back with nothing spent.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PartingWithAHandToMakeRoomCarriesTheRecruitOut(bool handLeaves)
    {
        var hands = new List<Human>();
        for (int i = 0; i < 5; i++) hands.Add(screens_.Aboard(BattleScreens.Person(10, 10, 10, 10)));
        screens_.Player.money_ = 10000;
        // The fighters cost 1500 and 500, and the cheaper one is second, so the amount paid at the
        // end shows whether the selection outlived the question and the farewell list.
        SubForm bounty = OpenBounty(Beaten(racialLv: 2), Beaten());
        bounty.select_ = 1;
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);
        bounty.dialog_!.result_ = 0;
        screens_.Step(bounty.ProNetBattleGetCrew);

        SubForm farewell = Assert.IsType<SubForm>(screens_.Top());
        Assert.Equal((SubForm.TYPE_FRIEND_LIST, SubForm.FRIEND_LIST_MODE_GOODBYE), (farewell.type_, farewell.mode_));
        // Takes the hand out of the crew list directly instead of playing the farewell screen. The
        // form is popped in both cases, so the bounty form can tell them apart by the crew alone.
        if (handLeaves) screens_.State.humans_[0].RemoveElement(hands[0]);
        screens_.Forms.Pop(farewell);
        screens_.Step(bounty.ProNetBattleGetCrew);

        if (handLeaves)
        {
            Assert.True(BattleScreens.Closed(bounty));
            SubForm joining = Assert.IsType<SubForm>(screens_.Top());
            Assert.Equal(SubForm.TYPE_DECIDE_NEW_FRIEND, joining.type_);
            // 9500 left means the second fighter was charged; 8500 would mean the first.
            Assert.Equal(10000L - 500L, screens_.Player.money_);
        }
        else
        {
            Assert.False(BattleScreens.Closed(bounty));
            Assert.Equal((0, 10000L), (bounty.processStep_, screens_.Player.money_));
        }
    }

    [Fact]
    public void AFullCrewIsToldTheRecruitCannotBePaidBeforeBeingAskedToPartWithSomeone()
    {
        // Both obstacles hold at once, a full crew and 499 against a price of 500. The talk having
        // run while dialog_ is null shows that money is checked first.
        FixEvent talk = screens_.QuietEvent(107);
        for (int i = 0; i < 5; i++) screens_.Aboard(BattleScreens.Person(10, 10, 10, 10));
        screens_.Player.money_ = 499;
        SubForm bounty = OpenBounty(Beaten());
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SELECT);

        Assert.Equal(1, talk.exeNum_);
        Assert.Null(bounty.dialog_);
        Assert.Equal((0, 499L), (bounty.processStep_, screens_.Player.money_));
    }

    [Fact]
    public void TheListOffersNoWayBackAndItsLeftKeySwitchesTheColumn()
    {
        SubForm bounty = OpenBounty(Beaten());
        // A step without a key lets the form run once before its labels are read.
        screens_.Step(bounty.ProNetBattleGetCrew);
        Assert.Equal((AppData.softLabels_[AppData.SOFT_KIRIKAE], AppData.softLabels_[AppData.SOFT_NONE]), screens_.Labels());
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SOFT1);
        Assert.Equal(1, bounty.value2_);
        screens_.Step(bounty.ProNetBattleGetCrew, Canvas.KEY_SOFT1);
        Assert.Equal(0, bounty.value2_);
        Assert.False(BattleScreens.Closed(bounty));
    }

    [Fact]
    public void TheSunkShipTakesTheSelectKeyOnlyAfterFortyFrames()
    {
        var ship = new ShipData { id_ = 1, name_ = "raider" };
        SubForm destroy = screens_.Open(SubForm.CreatePirateDestroyShip(ship));
        // Sets the counter instead of running forty steps; at 40 the Select is still ignored.
        destroy.loopCounter_ = 40;
        screens_.Step(destroy.ProPirateShip, Canvas.KEY_SELECT);
        Assert.False(BattleScreens.Closed(destroy));
    }

    [Fact]
    public void TheConfrontationIgnoresKeysWhileTheShipsCloseInThenFightCloses()
    {
        SubForm start = screens_.Open(SubForm.CreatePirateBattleStart(new ShipData { id_ = 1, name_ = "raider" }));
        // Even passes press Down and odd ones Select, 13 of each, so both moving the cursor and
        // confirming are tried throughout the approach. Step 2, where keys count, is reached by
        // the end of the 26th pass.
        for (int i = 0; i < 26; i++)
        {
            screens_.Step(start.ProPirateShip, i % 2 == 0 ? Canvas.KEY_DOWN : Canvas.KEY_SELECT);
            Assert.Equal(0, start.value1_);
            Assert.False(BattleScreens.Closed(start));
        }
        Assert.Equal(2, start.processStep_);
        screens_.Step(start.ProPirateShip, Canvas.KEY_DOWN);
        Assert.Equal(1, start.value1_);
        // Brings the cursor back from 1 to 0, so that Select confirms the fight.
        screens_.Step(start.ProPirateShip, Canvas.KEY_UP);
        screens_.Step(start.ProPirateShip, Canvas.KEY_SELECT);
        Assert.True(BattleScreens.Closed(start));
        Assert.Null(screens_.Top());
    }

    /// <summary>A pirate ship on a cell of the player's country, with this stamina cost before reductions.</summary>
    LandChip PirateCell(int stamina)
    {
        AppData state = screens_.State;
        // The cell finds its ship through a chain of indexes: countryIndex_ 0 gives landList_[0],
        // pirateID_ 0 gives its pirate_[0], which is 1, and that gives the raider at shipList_[1].
        // Changing one of these means changing the others.
        state.shipList_ = [state.shipList_[0], new ShipData { id_ = 1, name_ = "raider", stamina_ = stamina, destroy_ = 1 }];
        state.landList_ = [new Land { pirate_ = [1] }];
        screens_.Player.countryIndex_ = 0;
        return new LandChip(3, 4) { pirateID_ = 0 };
    }

    /// <summary>
    /// The cases are a free trip with no stamina, a cost equal to what is left (4 of 4, so equality
    /// is enough), and a surplus, 9 − 4 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 4, 0)]
    [InlineData(4, 9, 5)]
    public void SettingOutSpendsTheTripsStaminaWhenThereIsEnough(int cost, int stamina, int left)
    {
        screens_.GiveShip(0);
        screens_.Aboard(BattleScreens.Person(10, 10, 10, 10));
        screens_.Player.stamina_[global::Player.STAMINA_NOW] = stamina;
        SubForm select = screens_.Open(SubForm.CreatePirateShip(PirateCell(cost)));
        screens_.Step(select.ProPirateShip, Canvas.KEY_SELECT);

        Assert.True(BattleScreens.Closed(select));
        Assert.Equal(SubForm.TYPE_SAIL, Assert.IsType<SubForm>(screens_.Top()).type_);
        Assert.Equal(left, screens_.Player.GetStamina());
        // The ship now heads for entry 1 of shipList_, not for the cell's pirateID_, which is 0.
        Assert.Equal(1, screens_.Player.currentShip_.arrivePirateIndex_);
    }

    [Fact]
    public void TooLittleStaminaOpensTheShortageAndSpendsNothing()
    {
        screens_.GiveShip(0);
        screens_.Aboard(BattleScreens.Person(10, 10, 10, 10));
        // One below the trip's cost of 4.
        screens_.Player.stamina_[global::Player.STAMINA_NOW] = 3;
        SubForm select = screens_.Open(SubForm.CreatePirateShip(PirateCell(4)));
        screens_.Step(select.ProPirateShip, Canvas.KEY_SELECT);

        Assert.False(BattleScreens.Closed(select));
        Assert.NotSame(select, screens_.Top());
        Assert.Equal(3, screens_.Player.GetStamina());
        // −1 means no pirate ship was set as the destination, so the refusal leaves the voyage
        // untouched as well as the stamina.
        Assert.Equal(-1, screens_.Player.currentShip_.arrivePirateIndex_);
    }
}
