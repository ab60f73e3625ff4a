/*
 * Works the prisoner list on a ship of two storeys with one prison each, built anew for every test
 * by the constructor. A test jails captives or gathers a quest's catch, sets the port if it needs
 * one, and only then opens the list, because the mode and the rows depend on where the ship is.
 * Keys go in through Frame; after a dialog is answered, one more Frame lets the list carry the
 * answer out. Results are read from the prisons, the catch vector, the money and the dialogs.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The prisoner list: its rows in each mode, its refusals, recruiting, releasing and handing over one
/// prisoner or every ticked one, and a quest's catch moved to the ship.</summary>
public sealed class PrisonerListTests : CrewScreenFixture
{
    /// <summary>
    /// Index of the wanted model in charList_, so it must match the place given to it in the
    /// constructor.
    /// </summary>
    const int BOUNTY_MODEL = 1;

    readonly ShipInMap upper_;
    readonly ShipInMap lower_;
    readonly ShipInBuild first_;
    readonly ShipInBuild second_;
    readonly WorldVehicle ship_;

    public PrisonerListTests()
    {
        upper_ = Storey(4, 4, 0);
        lower_ = Storey(4, 4, 1);
        // Each prison holds four, so the ship has eight places; captives of first_ are listed
        // before those of second_.
        first_ = Place(upper_, 0, 0, PRISON);
        second_ = Place(lower_, 1, 1, PRISON);
        ship_ = SetCurrentShip(upper_, lower_);
        Pl.UpdataMapInfo();
        state_.cityList_ = [new City { id_ = 0 }];
        // A model of a wanted pirate whose bounty alone passes the range of 32 bits when three are handed over.
        var wanted = Tidewake.Tests.Game.World.Crew.CrewRows.MakeModel(BOUNTY_MODEL);
        wanted.prizeMoney_ = 2_000_000_000;
        // The plain model stays at index 0, the default for Captive and Jail, and the wanted one
        // lands on BOUNTY_MODEL.
        state_.charList_ = [state_.charList_[0], wanted];
    }

    /// <summary>
    /// Both fields are needed: the ship must be visiting, and the city index must point at the one
    /// city set up above. Tests call it before opening the list that should see the port.
    /// </summary>
    void AtHomePort()
    {
        ship_.state_ = WorldVehicle.SHIP_STATE_VISIT_CITY;
        ship_.arriveCityIndex_ = 0;
    }

    /// <summary>
    /// Makes a captive that lies in no prison, as a quest's catch needs; Jail adds one to a prison.
    /// </summary>
    Character Captive(int model = 0) => new(state_.charList_[model], 5, true) { name_ = "captive" };

    Character Jail(ShipInBuild prison, int model = 0)
    {
        Character c = Captive(model);
        prison.captureCrew_.AddElement(c);
        return c;
    }

    static object Row(SubForm list, int i) => list.ary1_.ElementAt(i);

    /// <summary>
    /// Only for rows that hold a prisoner: the command row and the padding are null, and indexing
    /// them throws.
    /// </summary>
    static global::Crew PrisonerAt(SubForm list, int i) => (global::Crew)((object[])Row(list, i))[0];

    static int Rows(SubForm list) => list.ary1_.Size();

    [Fact]
    public void AShipListIsPaddedToThePrisonsCapacityAndAtTheHomePortStartsWithTheCommandRow()
    {
        Character a = Jail(first_), b = Jail(first_), c = Jail(second_);
        SubForm away = Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST));
        Assert.Equal(1, away.isBase_);
        // Three prisoners and five empty places make the eight rows.
        Assert.Equal(8, Rows(away));
        Assert.Equal([a, b, c], Enumerable.Range(0, 3).Select(i => PrisonerAt(away, i)));
        // The pair tells where the prisoner lies, not which row it has: c is at position 0 of the
        // second prison, hence 1 and 0, while its row is 2.
        Assert.Equal([1, 0], (int[])((object[])Row(away, 2))[1]);
        Assert.All(Enumerable.Range(3, 5), i => Assert.Null(Row(away, i)));

        AtHomePort();
        SubForm home = Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST));
        // The flag reads against its name: 0 is the list at the home port and 1 the list away from
        // it.
        Assert.Equal(0, home.isBase_);
        // One command row plus the eight places. Prisoners move down by one, so the first is at
        // row 1 here and at row 0 away.
        Assert.Equal(9, Rows(home));
        Assert.Null(Row(home, 0));
        Assert.Same(a, PrisonerAt(home, 1));
    }

    [Fact]
    public void WithoutAShipOrWithoutPrisonersTheListClosesWithItsReason()
    {
        SubForm empty = Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST));
        // The list opens even with nothing to show; its first frame closes it and puts up the
        // reason.
        Frame(empty);
        Assert.True(Closed(empty));
        Assert.Equal(MyFormBase.LT("牢屋に囚人がいません"), DialogText());

        Pl.currentShip_ = null!;
        SubForm shipless = Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST));
        Frame(shipless);
        Assert.True(Closed(shipless));
        Assert.Equal(MyFormBase.LT("船がありません"), DialogText());
    }

    /// <summary>The menu of the prisoner at the row, with the cursor on recruiting.</summary>
    SubForm MenuOf(SubForm list, int row)
    {
        // Sets the cursor directly, so the caller must count the command row where there is one.
        // The list has to be at its selection step for the key to open the menu.
        list.select_ = row;
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.PRIZON_CREW_LIST_FRIEND, list.processStep_);
        return list;
    }

    [Fact]
    public void RecruitingIsRefusedForLittleMoneyOrFewMedalsAndOtherwisePaysBothAndKeepsTheRowCount()
    {
        Character c = Jail(first_);
        c.racialLv_ = 2;
        long price = c.GetPrizeFriendPrice();
        int medals = c.GetFriendMedalCost();
        // Guards the medal case below: with a cost of zero, being one medal short would mean
        // nothing.
        Assert.True(medals > 0);
        SubForm list = MenuOf(Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST)), 0);

        // One short of the price with enough medals, so that only the money can cause the refusal;
        // the next case turns this round.
        Pl.money_ = price - 1;
        Medals = medals;
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.PRIZON_CREW_LIST_SELECT, list.processStep_);
        Assert.Equal(1, RunCount(FixEvent.EV_NO_MONEY));
        Assert.Same(c, PrisonerAt(list, 0));

        Pl.money_ = price;
        Medals = medals - 1;
        // A refusal sends the list back to row selection, so the menu has to be opened again for
        // each try.
        MenuOf(list, 0);
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)TopStanding()!).type_);
        Assert.Same(c, PrisonerAt(list, 0));
        ((SubForm)TopStanding()!).Pop();

        Medals = medals;
        MenuOf(list, 0);
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(0, Pl.money_);
        Assert.Equal(0, Medals);
        // The recruit's row turns empty and is not removed, so the list still shows one row for
        // each place in the prisons.
        Assert.Equal(8, Rows(list));
        Assert.All(Enumerable.Range(0, 8), i => Assert.Null(Row(list, i)));
        Assert.Equal(0, first_.captureCrew_.Size());
        // The screen that comes up after the payment carries the new member.
        Assert.Same(c, ((SubForm)TopStanding()!).crew_);
    }

    [Fact]
    public void AFullCrewIsToldTheRecruitCannotBePaidBeforeBeingAskedToPartWithSomeone()
    {
        // Five hands fill the crew, so without the price check in front the question about parting
        // would be next.
        for (int i = 0; i < 5; i++) Person();
        Character c = Jail(first_);
        c.racialLv_ = 2;
        SubForm list = MenuOf(Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST)), 0);
        Pl.money_ = c.GetPrizeFriendPrice() - 1;
        Medals = c.GetFriendMedalCost();
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(1, RunCount(FixEvent.EV_NO_MONEY));
        // No question has been put: someone must not be sent away for a recruit that cannot be
        // paid.
        Assert.Null(list.dialog_);

        Pl.money_ = c.GetPrizeFriendPrice();
        Medals = c.GetFriendMedalCost() - 1;
        MenuOf(list, 0);
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)TopStanding()!).type_);
        Assert.Null(list.dialog_);
        Assert.Same(c, PrisonerAt(list, 0));
    }

    [Fact]
    public void AFullCrewAsksToPartWithSomeoneAndTheAnswerOpensTheFarewellListOrKeepsThePrisoner()
    {
        for (int i = 0; i < 5; i++) Person();
        Character c = Jail(first_);
        Pl.money_ = c.GetPrizeFriendPrice();
        Medals = c.GetFriendMedalCost();
        SubForm list = MenuOf(Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST)), 0);
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("これ以上船員を増やせません\n船員と別れますか"), DialogText());
        Answer(0);
        Frame(list);
        var farewell = (SubForm)TopStanding()!;
        Assert.Equal(SubForm.TYPE_FRIEND_LIST, farewell.type_);
        Assert.Equal(SubForm.FRIEND_LIST_MODE_GOODBYE, farewell.mode_);
        // The list is back at row selection beneath the farewell list, with the prisoner still in
        // place.
        Assert.Equal(SubForm.PRIZON_CREW_LIST_SELECT, list.processStep_);
        Assert.Same(c, PrisonerAt(list, 0));
    }

    /// <summary>Back from the farewell list the recruit goes ahead once a hand has left, and the list goes on with the
    /// prisoner kept and nothing spent when nobody did.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PartingWithAHandToMakeRoomCarriesTheRecruitOut(bool handLeaves)
    {
        var hands = Enumerable.Range(0, 5).Select(_ => Person()).ToList();
        Character c = Jail(first_);
        long price = c.GetPrizeFriendPrice();
        Pl.money_ = price;
        SubForm list = MenuOf(Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST)), 0);
        Frame(list, Canvas.KEY_SELECT);
        Answer(0);
        Frame(list);
        var farewell = (SubForm)TopStanding()!;
        Assert.Equal(SubForm.FRIEND_LIST_MODE_GOODBYE, farewell.mode_);
        // Takes the hand out of the crew directly instead of working the farewell list. It must
        // happen before the pop and the frame after it, when the prisoner list looks whether there
        // is room.
        if (handLeaves) state_.humans_[0].RemoveElement(hands[0].human_);
        farewell.Pop();
        Frame(list);

        if (handLeaves)
        {
            Assert.Equal(0, Pl.money_);
            Assert.Equal(0, first_.captureCrew_.Size());
            Assert.Same(c, ((SubForm)TopStanding()!).crew_);
        }
        else
        {
            Assert.Equal(price, Pl.money_);
            Assert.Same(c, PrisonerAt(list, 0));
            // With the crew still full the list must not ask again by itself, which would trap the
            // player between the two screens.
            Assert.Same(list, TopStanding());
        }
    }

    [Fact]
    public void AtTheHomePortOnePrisonerIsHandedOverForItsBountyAndAwayItIsOnlyLetGo()
    {
        AtHomePort();
        Character c = Jail(first_);
        long bounty = c.GetPrizePrice();
        // Row 1 is the first prisoner here, since row 0 is the command row at the home port.
        SubForm home = MenuOf(Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST)), 1);
        Frame(home, Canvas.KEY_DOWN);
        Frame(home, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("仲間にせず<br>清算しますか"), DialogText());
        // Giving the prisoner up is asked with the no lit.
        Assert.Equal(1, ((SubForm)TopStanding()!).select_);
        Answer(0);
        Frame(home);
        Assert.Equal(bounty, Pl.money_);
        Assert.Equal(c.GoodByePow(), Pl.worldPow_);
        // The template takes both values from one string, split by a tab: the bounty with its
        // commas first, then the GoodByePow value.
        Assert.Equal(StringUtil.Replace(home.BASE_DIALOG_TEXT, AppData.CommaSeparate(bounty) + "\t" + c.GoodByePow()), DialogText());
        Assert.Equal(0, first_.captureCrew_.Size());

        ship_.state_ = 0;
        Jail(second_);
        SubForm away = MenuOf(Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST)), 0);
        // Up from the first entry goes round to the same choice that down reached at home.
        Frame(away, Canvas.KEY_UP);
        Frame(away, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("仲間にせず<br>逃がしますか"), DialogText());
        Assert.Equal(1, ((SubForm)TopStanding()!).select_);
        Answer(0);
        Frame(away);
        // The money is still the bounty of the first prisoner, so letting one go pays nothing.
        Assert.Equal(bounty, Pl.money_);
        Assert.Equal(0, second_.captureCrew_.Size());
    }

    [Fact]
    public void HandingOverAllPaysTheTickedInSixtyFourBitsLeavesTheOthersInPrisonAndCloses()
    {
        AtHomePort();
        // Rows 1 to 4 hold these in order, so the plain captive, the only one without the wanted
        // model, is at row 4.
        Character[] wanted = [Jail(first_, BOUNTY_MODEL), Jail(first_, BOUNTY_MODEL), Jail(second_, BOUNTY_MODEL), Jail(second_)];
        SubForm list = Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST));
        // The plain captive is unticked with the right key.
        list.select_ = 4;
        // Rows start out ticked, so one key press on row 4 is enough to leave just the three
        // wanted captives chosen.
        Frame(list, Canvas.KEY_RIGHT);
        long total = wanted[0].GetPrizePrice() * 3;
        // Keeps the case meaningful: if the sum fitted into 32 bits, the money check below could
        // not tell a narrow total from a wide one.
        Assert.True(total > int.MaxValue);

        list.select_ = 0;
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("チェックした敵を<br> まとめて賞金と交換します"), DialogText());
        // Handing them all over is asked with the no lit, like handing over one.
        Assert.Equal(1, ((SubForm)TopStanding()!).select_);
        Answer(0);
        Frame(list);
        Assert.True(Closed(list));
        Assert.Equal(total, Pl.money_);
        Assert.Equal(3 * wanted[0].GoodByePow(), Pl.worldPow_);
        Assert.Equal(0, first_.captureCrew_.Size());
        // The unticked captive stays in its prison although the list has closed.
        Assert.Equal([wanted[3]], second_.captureCrew_.Cast<object>());
    }

    [Fact]
    public void WithNothingTickedTheCommandRowDoesNothing()
    {
        AtHomePort();
        Jail(first_);
        SubForm list = Open(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST));
        list.select_ = 1;
        // Left takes the tick off as right does, leaving no row ticked.
        Frame(list, Canvas.KEY_LEFT);
        list.select_ = 0;
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.PRIZON_CREW_LIST_SELECT, list.processStep_);
        Assert.Null(DialogText());
    }

    [Fact]
    public void AQuestCatchLeavesTheSavedCatchAsItsCaptivesGoAndAHandOverAtHomeKeepsTheUntickedListed()
    {
        // The list works on this very vector, so the checks on it show what a saved catch would
        // still hold.
        var caught = new Vector();
        Character[] captives = [Captive(), Captive(), Captive()];
        foreach (Character c in captives) caught.AddElement(c);
        SubForm away = Open(SubForm.CreateQuestClearPrizon(caught));
        Assert.Equal(1, away.isBase_);
        // A catch has its command row even away from port and is not padded to the prisons'
        // capacity: one row plus three captives. The first captive is therefore at row 1.
        Assert.Equal(4, Rows(away));
        Frame(away);
        Assert.Equal((AppData.softLabels_[AppData.SOFT_ROUYA], AppData.softLabels_[AppData.SOFT_HUNEHE]), Labels());
        MenuOf(away, 1);
        Frame(away, Canvas.KEY_DOWN);
        Frame(away, Canvas.KEY_SELECT);
        Answer(0);
        Frame(away);
        // A reload of the saved catch must not offer the released captive again.
        Assert.Equal([captives[1], captives[2]], caught.Cast<object>());

        AtHomePort();
        SubForm home = Open(SubForm.CreateQuestClearPrizon(caught));
        Assert.Equal(0, home.isBase_);
        home.select_ = 2;
        // Row 2 is captives[2], since captives[1] moved up to row 1 after the release; only
        // captives[1] stays ticked.
        Frame(home, Canvas.KEY_RIGHT);
        home.select_ = 0;
        Frame(home, Canvas.KEY_SELECT);
        Answer(0);
        Frame(home);
        // Unlike the ship's list, this one stays open while an unticked captive is left.
        Assert.False(Closed(home));
        Assert.Equal(captives[1].GetPrizePrice(), Pl.money_);
        Assert.Same(captives[2], PrisonerAt(home, 1));
        Assert.Equal([captives[2]], caught.Cast<object>());
        // The count does not shrink to the two rows that the command row and one captive would
        // need.
        Assert.Equal(3, Rows(home));
    }

    [Fact]
    public void MovingACatchToTheShipFillsThePrisonsFromTheLastCaptiveAndCloses()
    {
        var caught = new Vector();
        Character[] captives = [Captive(), Captive(), Captive()];
        foreach (Character c in captives) caught.AddElement(c);
        // Three in first_ leave one free place there, so the catch has to spill over into second_.
        Jail(first_);
        Jail(first_);
        Jail(first_);
        SubForm list = Open(SubForm.CreateQuestClearPrizon(caught));
        Frame(list);
        Frame(list, SoftKey(AppData.SOFT_HUNEHE));
        Assert.Equal(SubForm.PRIZON_CREW_LIST_TO_SHIP, list.processStep_);
        Answer(0);
        Frame(list);
        Assert.True(Closed(list));
        // Captives are taken from the end: captives[2] gets the last place in first_, then
        // captives[1] and captives[0] go to second_ in that order.
        Assert.Same(captives[2], first_.captureCrew_.LastElement());
        Assert.Equal([captives[1], captives[0]], second_.captureCrew_.Cast<object>());
        Assert.Equal(0, caught.Size());
    }

    [Fact]
    public void WithNoEmptyDeckCellACaptiveIsLaidAtTheDecksFirstEnemyPost()
    {
        DeckMap deck = Deck(3, 3);
        // Two posts, so that the result shows the first one, at column 2 and row 1, being used.
        deck.enemyPos_ = [[2, 1], [0, 2]];
        int[] post = deck.GetCellCenter(2, 1, 0, 0);
        Assert.Equal(post, SubForm.DeckDropPoint(deck, new Vector()));

        var cells = new Vector();
        // The chips are indexed by row and then column, so [0][1] is column 1, row 0. A single
        // free cell leaves only one possible answer, and it goes before the enemy posts.
        cells.AddElement(deck.mapchips_[0][1]);
        Assert.Equal(deck.GetCellCenter(1, 0, 0, 0), SubForm.DeckDropPoint(deck, cells));
    }
}
