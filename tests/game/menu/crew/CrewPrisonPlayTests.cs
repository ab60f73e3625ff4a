using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The prisoners of the ship's brig, played on the real game from the menu bar by keys and taps, with the ship
/// at its base port: an empty brig, a recruit refused for short money or short medals before the full crew is named,
/// a crew member parted with to make room and the prisoner then hired for both, one prisoner handed over for its
/// bounty, the ticked ones handed over together, and away from the base a prisoner let go.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class CrewPrisonPlayTests(ITestOutputHelper output)
{
    CrewPlay play_ = null!;

    static Player Pl => CrewPlay.Pl;

    [OwnProcessFact]
    public void PrisonersAreRecruitedHandedOverAndLetGoForWhatTheyCost()
    {
        using var play = new CrewPlay(output);
        play_ = play;

        AnEmptyBrigSaysSo();
        Tidewake.Tools.Screens.CrewScreens.Jailed();
        Assert.True(Pl.GetPrisonCrewNum() >= 3, "three prisoners in the brig");
        AShortPurseOrMedalCountRefusesTheRecruitBeforeTheFullCrewIsNamed();
        AFullCrewPartsWithAMemberAndThenThePrisonerJoinsForMoneyAndMedals();
        OneIsHandedOverForItsBountyAndTheTickedOnesTogether();
        AwayFromTheBaseAPrisonerIsLetGoForNothing();
        play.AssertNoFaults();
    }

    void AnEmptyBrigSaysSo()
    {
        Assert.Equal(0, Pl.GetPrisonCrewNum());
        play_.OpenFromMenu(SubForm.SUB_MENU_CAPTURE);
        play_.AnswerMessage("牢屋に囚人がいません");
        play_.BackToGame();
    }

    SubForm OpenBrig()
    {
        play_.OpenFromMenu(SubForm.SUB_MENU_CAPTURE);
        SubForm brig = play_.WaitForScreen(SubForm.TYPE_PRIZON_CREW_LIST);
        Assert.Equal(SubForm.PRIZON_CREW_MODE_NORMAL, brig.mode_);
        return brig;
    }

    static Crew? PrisonerAt(SubForm brig, int row) => brig.ary1_.ElementAt(row) is object[] r ? (Crew)r[0] : null;

    static int Prisoners(SubForm brig) => Enumerable.Range(0, brig.ary1_.Size()).Count(i => PrisonerAt(brig, i) != null);

    /// <summary>Moves the cursor to the row by keys and opens the prisoner's menu on the choice.</summary>
    void OpenPrisoner(SubForm brig, int row, int choice)
    {
        MoveTo(brig, row);
        play_.Press(Key.Return);
        Assert.Equal(SubForm.PRIZON_CREW_LIST_FRIEND, brig.processStep_);
        if (brig.value1_ != choice) play_.Press(Key.DownArrow);
        Assert.Equal(choice, brig.value1_);
    }

    void MoveTo(SubForm brig, int row)
    {
        for (int i = 0; i < brig.ary1_.Size() && brig.select_ != row; i++) play_.Press(brig.select_ < row ? Key.DownArrow : Key.UpArrow);
        Assert.Equal(row, brig.select_);
    }

    static void SetMoney(long money) => Pl.AddMoney(Player.MONEY_TYPE_OTHER, money - Pl.GetMoney());

    /// <summary>With the crew full, a prisoner the player cannot pay for, in money or then in medals, stays without the
    /// question of parting with someone: no hand is given up for a recruit that cannot follow.</summary>
    void AShortPurseOrMedalCountRefusesTheRecruitBeforeTheFullCrewIsNamed()
    {
        Assert.False(Pl.IsCrewAddCheck(), "the prepared crew should fill the first ship");
        SubForm brig = OpenBrig();
        // At the base the list starts with the hand-over row, then the prisoners.
        Assert.Equal(0, brig.isBase_);
        Assert.Null(PrisonerAt(brig, 0));
        int held = Prisoners(brig);
        var prisoner = (Character)PrisonerAt(brig, 1)!;
        long price = prisoner.GetPrizeFriendPrice();
        int medals = prisoner.GetFriendMedalCost();
        int crew = Pl.GetCrewNum();

        SetMoney(price - 1);
        CrewPlay.SetMedals(medals);
        OpenPrisoner(brig, 1, 0);
        play_.Press(Key.Return, 5);
        play_.WaitFor(() => CrewPlay.Top == brig && brig.processStep_ == SubForm.PRIZON_CREW_LIST_SELECT, "the money shortage did not return to the list", Key.Return);
        Assert.Equal((held, price - 1, medals, crew), (Prisoners(brig), Pl.GetMoney(), CrewPlay.Medals, Pl.GetCrewNum()));

        if (medals > 0)
        {
            SetMoney(price);
            CrewPlay.SetMedals(medals - 1);
            OpenPrisoner(brig, 1, 0);
            play_.Press(Key.Return, 5);
            play_.WaitForScreen(SubForm.TYPE_LOW_COST_DIALOG);
            play_.Press(Key.Escape, 5);
            play_.WaitFor(() => CrewPlay.Top == brig, "the medal shortage did not close back to the list", Key.Escape);
            Assert.Equal((held, price, medals - 1, crew), (Prisoners(brig), Pl.GetMoney(), CrewPlay.Medals, Pl.GetCrewNum()));
        }
        play_.BackToGame();
    }

    /// <summary>A full crew is asked to part with someone; "No" keeps everything, and once a hand has left, the prisoner
    /// asked for joins for its money and medals, at a third of its level, and the brig lists one prisoner fewer.</summary>
    void AFullCrewPartsWithAMemberAndThenThePrisonerJoinsForMoneyAndMedals()
    {
        Assert.False(Pl.IsCrewAddCheck(), "the crew should still fill the first ship");
        SubForm brig = OpenBrig();
        int held = Prisoners(brig);
        var prisoner = (Character)PrisonerAt(brig, 1)!;
        long price = prisoner.GetPrizeFriendPrice();
        int medals = prisoner.GetFriendMedalCost();
        int level = prisoner.lv_;
        SetMoney(price + 100);
        CrewPlay.SetMedals(medals + 2);
        OpenPrisoner(brig, 1, 0);
        play_.Press(Key.Return, 5);
        SubForm question = play_.WaitForScreen(SubForm.TYPE_DIALOG);
        Assert.Contains(MyFormBase.LT("これ以上船員を増やせません\n船員と別れますか"), CrewPlay.Said(question), StringComparison.Ordinal);
        // "いいえ" keeps everything as it was.
        Answer(question, 1);
        play_.WaitFor(() => CrewPlay.Top == brig && brig.processStep_ == SubForm.PRIZON_CREW_LIST_SELECT, "the question did not close");
        Assert.Equal((held, price + 100, medals + 2), (Prisoners(brig), Pl.GetMoney(), CrewPlay.Medals));

        OpenPrisoner(brig, 1, 0);
        play_.Press(Key.Return, 5);
        Answer(play_.WaitForScreen(SubForm.TYPE_DIALOG), 0);
        SubForm farewell = play_.WaitForScreen(SubForm.TYPE_FRIEND_LIST);
        Assert.Equal((SubForm.FRIEND_LIST_MODE_GOODBYE, 1), (farewell.mode_, farewell.page_));
        var leaving = (Human)farewell.friendList_[1].ElementAt(farewell.select_);
        var c = (Character)leaving.crew_;
        EquipData?[] worn = [.. Enumerable.Range(0, EquipData.classList.Length).Select(c.GetEquip)];
        int[] stock = [.. worn.Select(e => e?.GetNum() ?? 0)];
        int power = Pl.worldPow_;
        int crew = Pl.GetCrewNum();

        play_.Press(Key.Return);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_COMMAND, farewell.processStep_);
        int index = Enumerable.Range(0, farewell.ary2_.Size()).First(i => ((int[])((object[])farewell.ary2_.ElementAt(i))[1])[0] == SubForm.FRIEND_COMMAND_GOOD_BYE);
        while (farewell.value1_ != index) play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_GOOD_BYE, farewell.processStep_);
        // Backing out of the farewell picture parts with nobody.
        play_.Press(Key.Escape);
        Assert.Equal((SubForm.FRIEND_LIST_PRO_SELECT, crew), (farewell.processStep_, Pl.GetCrewNum()));
        play_.Press(Key.Return);
        while (farewell.value1_ != index) play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        play_.Press(Key.Return, 5);
        SubForm goodbye = play_.WaitForScreen(SubForm.TYPE_GOOD_BYE);
        // The member gives the equipment back and the player's influence grows as the screen opens.
        Assert.Equal(power + c.GoodByePow(), Pl.worldPow_);
        for (int k = 0; k < worn.Length; k++)
        {
            if (worn[k] is EquipData e) Assert.Equal(stock[k] + 1, e.GetNum());
        }
        play_.WaitFor(() => CrewPlay.Top != goodbye, "the farewell did not end", Key.Return);
        Assert.DoesNotContain(leaving, CrewPlay.App.humans_[AppData.HUMAN_CREW].Cast<Human>());
        Assert.DoesNotContain(c, Pl.takeCrews_.Cast<Character>());

        // The farewell ends in a talk ("They've gone ashore for good."); once it closes, the place made is the
        // prisoner's: it joins with no second request.
        play_.WaitForScreen(SubForm.TYPE_TALK);
        play_.WaitFor(() => CrewPlay.Top is not SubForm { type_: SubForm.TYPE_TALK }, "the farewell's talk did not close", Key.Return);
        SubForm welcome = play_.WaitForScreen(SubForm.TYPE_DECIDE_NEW_FRIEND);
        Assert.Same(prisoner, welcome.crew_);
        // One hand left and one joined.
        Assert.Equal((100L, 2, crew, held - 1), (Pl.GetMoney(), CrewPlay.Medals, Pl.GetCrewNum(), Pl.GetPrisonCrewNum()));
        Assert.Equal(Math.Max(1, Math.Min(level / 3, prisoner.GetLvMax() / 3)), prisoner.lv_);
        play_.WaitFor(() => welcome.processStep_ == SubForm.DECIDE_NEW_FRIEND_SELECT, "the greeting did not reach its commands");
        play_.Press(Key.Return, 5);
        SubForm sheet = play_.WaitForScreen(SubForm.TYPE_FRIEND_PARAM_DETAIL);
        // The newcomer's sheet offers to join the fighting members: that opens team formation.
        play_.Press(Key.Return, 5);
        play_.WaitForScreen(SubForm.TYPE_EDIT_FORCE);
        Assert.NotSame(sheet, CrewPlay.Top);
        // Leaving team formation returns to the brig, one prisoner fewer.
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == brig, "the brig did not come back");
        Assert.Equal((SubForm.PRIZON_CREW_LIST_SELECT, held - 1), (brig.processStep_, Prisoners(brig)));
        play_.Press(Key.Escape, 5);
        play_.BackToGame();
    }

    /// <summary>Fills the first brig of the ship with people of the enemy models, up to its four places.</summary>
    static void FillBrig()
    {
        foreach (ShipInMap storey in Pl.currentShip_.ship_.inMap_)
        {
            if (storey.prisonChips_.Size() == 0) continue;
            ShipInBuild brig = ((ShipInChip)storey.prisonChips_.ElementAt(0)).building_;
            CharModel[] models = [.. CrewPlay.App.charList_.Where(m => m != null && m.id_ > 0)];
            for (int i = 0; brig.IsPrizonEmpty(); i++) brig.captureCrew_.AddElement(new Character(models[i % models.Length], 20 + i, true));
            return;
        }
    }

    /// <summary>One prisoner handed over for its bounty and influence; then, of three, the two unticked (one by a key,
    /// one by a tap on its box) stay while the ticked one is handed over with the command row.</summary>
    void OneIsHandedOverForItsBountyAndTheTickedOnesTogether()
    {
        FillBrig();
        SubForm brig = OpenBrig();
        int held = Prisoners(brig);
        Assert.Equal(4, held);
        var first = (Character)PrisonerAt(brig, 1)!;
        (long money, int power) = (Pl.GetMoney(), Pl.worldPow_);
        OpenPrisoner(brig, 1, 1);
        play_.Press(Key.Return, 5);
        SubForm question = play_.WaitForScreen(SubForm.TYPE_DIALOG);
        // "いいえ" hands nobody over.
        Answer(question, 1);
        play_.WaitFor(() => CrewPlay.Top == brig && brig.processStep_ == SubForm.PRIZON_CREW_LIST_SELECT, "the question did not close");
        Assert.Equal((held, money, power), (Prisoners(brig), Pl.GetMoney(), Pl.worldPow_));
        OpenPrisoner(brig, 1, 1);
        play_.Press(Key.Return, 5);
        Answer(play_.WaitForScreen(SubForm.TYPE_DIALOG), 0);
        Assert.Equal((held - 1, money + first.GetPrizePrice(), power + first.GoodByePow()), (Prisoners(brig), Pl.GetMoney(), Pl.worldPow_));
        play_.AnswerTranslatedMessage(StringUtil.Replace(MyFormBase.LT("<0>Ｇで引き渡し<br>勢力が<1>人増えた"), AppData.CommaSeparate(first.GetPrizePrice()) + "\t" + first.GoodByePow()));
        play_.WaitFor(() => CrewPlay.Top == brig, "the brig did not come back");

        // Untick row 1 by a key and row 2 by a tap on its box.
        MoveTo(brig, 1);
        play_.Press(Key.LeftArrow);
        play_.Tap(GameView.ID_KEYCLICK, GameView.VALUE_CHECK_BOX | 2);
        Assert.Equal([Lib.NO, Lib.NO, Lib.YES], Enumerable.Range(1, 3).Select(i => Tick(brig, i)));
        Crew[] stay = [PrisonerAt(brig, 1)!, PrisonerAt(brig, 2)!];
        var ticked = (Character)PrisonerAt(brig, 3)!;
        (money, power) = (Pl.GetMoney(), Pl.worldPow_);
        MoveTo(brig, 0);
        play_.Press(Key.Return, 5);
        Answer(play_.WaitForScreen(SubForm.TYPE_DIALOG), 0);
        Assert.Equal((money + ticked.GetPrizePrice(), power + ticked.GoodByePow()), (Pl.GetMoney(), Pl.worldPow_));
        play_.BackToGame();
        Assert.Equal(2, Pl.GetPrisonCrewNum());
        Assert.All(stay, c => Assert.Contains(c, BrigPrisoners()));
    }

    static sbyte Tick(SubForm brig, int row) => ((sbyte[])((object[])brig.ary1_.ElementAt(row))[2])[0];

    static IEnumerable<Crew> BrigPrisoners() =>
        Pl.currentShip_.ship_.inMap_.SelectMany(m => m.prisonChips_.Cast<ShipInChip>()).SelectMany(p => p.building_.captureCrew_.Cast<Crew>());

    /// <summary>Away from the base port there is no bounty: a prisoner is let go for nothing, and the brig lists no
    /// hand-over row.</summary>
    void AwayFromTheBaseAPrisonerIsLetGoForNothing()
    {
        WorldVehicle ship = Pl.currentShip_;
        int state = ship.state_;
        ship.state_ = WorldVehicle.SHIP_STATE_NONE;
        SubForm brig;
        try
        {
            brig = OpenBrig();
        }
        finally
        {
            ship.state_ = state;
        }
        Assert.Equal(1, brig.isBase_);
        Assert.NotNull(PrisonerAt(brig, 0));
        Crew freed = PrisonerAt(brig, 0)!;
        (long money, int power) = (Pl.GetMoney(), Pl.worldPow_);
        OpenPrisoner(brig, 0, 1);
        play_.Press(Key.Return, 5);
        Answer(play_.WaitForScreen(SubForm.TYPE_DIALOG), 0);
        play_.WaitFor(() => CrewPlay.Top == brig, "the brig did not come back");
        Assert.Equal((1, money, power), (Pl.GetPrisonCrewNum(), Pl.GetMoney(), Pl.worldPow_));
        Assert.DoesNotContain(freed, BrigPrisoners());
        play_.Press(Key.Escape, 5);
        play_.BackToGame();
    }

    /// <summary>Moves the question's cursor to the button by the arrows and presses it.</summary>
    void Answer(SubForm question, int button)
    {
        for (int i = 0; i < 3 && question.select_ != button; i++) play_.Press(Key.RightArrow);
        Assert.Equal(button, question.select_);
        play_.Press(Key.Return, 5);
    }
}
