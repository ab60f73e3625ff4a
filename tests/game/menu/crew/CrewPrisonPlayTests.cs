using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The prisoners of the ship's brig, played on the real game from the menu bar by keys and taps, with the ship
/// at its base port: an empty brig, a recruit refused for a full crew, short money or short medals and then hired for
/// both, a crew member parted with to make room, one prisoner handed over for its bounty, the ticked ones handed over
/// together, and away from the base a prisoner let go.</summary>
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
        AFullCrewPartsWithAMemberBeforeAPrisonerJoins();
        APrisonerIsHiredForMoneyAndMedals();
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
        for (int i = 0; i < brig.ary1_.Size() && brig.select_ != row; i++) play_.Press(brig.select_ < row ? Key.DownArrow : Key.UpArrow);
        Assert.Equal(row, brig.select_);
        play_.Press(Key.Return);
        Assert.Equal(SubForm.PRIZON_CREW_LIST_FRIEND, brig.processStep_);
        if (brig.value1_ != choice) play_.Press(Key.DownArrow);
        Assert.Equal(choice, brig.value1_);
    }

    void AFullCrewPartsWithAMemberBeforeAPrisonerJoins()
    {
        Assert.False(Pl.IsCrewAddCheck(), "the prepared crew should fill the first ship");
        SubForm brig = OpenBrig();
        // At the base the list starts with the hand-over row, then the prisoners.
        Assert.Equal(0, brig.isBase_);
        Assert.Null(PrisonerAt(brig, 0));
        int held = Prisoners(brig);
        OpenPrisoner(brig, 1, 0);
        play_.Press(Key.Return, 5);
        SubForm question = play_.WaitForScreen(SubForm.TYPE_DIALOG);
        Assert.Contains(MyFormBase.LT("これ以上船員を増やせません\n船員と別れますか"), CrewPlay.Said(question), StringComparison.Ordinal);
        // "いいえ" keeps everything as it was.
        Answer(question, 1);
        play_.WaitFor(() => CrewPlay.Top == brig && brig.processStep_ == SubForm.PRIZON_CREW_LIST_SELECT, "the question did not close");
        Assert.Equal(held, Prisoners(brig));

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
        Assert.Equal(crew - 1, Pl.GetCrewNum());
        Assert.DoesNotContain(leaving, CrewPlay.App.humans_[AppData.HUMAN_CREW].Cast<Human>());
        Assert.DoesNotContain(c, Pl.takeCrews_.Cast<Character>());
        // The prisoner waits in the brig.
        Assert.Equal(held, Pl.GetPrisonCrewNum());
        play_.BackToGame();
    }

    void APrisonerIsHiredForMoneyAndMedals()
    {
        throw new NotImplementedException();
    }

    void OneIsHandedOverForItsBountyAndTheTickedOnesTogether()
    {
        throw new NotImplementedException();
    }

    void AwayFromTheBaseAPrisonerIsLetGoForNothing()
    {
        throw new NotImplementedException();
    }

    /// <summary>Moves the question's cursor to the button by the arrows and presses it.</summary>
    void Answer(SubForm question, int button)
    {
        for (int i = 0; i < 3 && question.select_ != button; i++) play_.Press(Key.RightArrow);
        Assert.Equal(button, question.select_);
        play_.Press(Key.Return, 5);
    }
}
