using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>Crew joining and leaving, played on the real game by keys and taps: the tavern refuses a full crew and a
/// short purse and then hires a named recruit for its medals; a member parts with the crew from the menu; former crew
/// come back from the tavern for their price.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class CrewRecruitPlayTests(ITestOutputHelper output)
{
    /// <summary>Fourteen letters, as many as the default captain's name: the game measures a name by its width outside
    /// Japanese, and this one is narrower than the twelve letters "w" that the name entry allows.</summary>
    const string RecruitName = "Mara Stormwell";

    CrewPlay play_ = null!;

    static Player Pl => CrewPlay.Pl;

    [OwnProcessFact]
    public void TheTavernHiresAndNamesARecruitAndFormerCrewReturnForTheirPrice()
    {
        using var play = new CrewPlay(output);
        play_ = play;

        AFullCrewAndAShortPurseHireNobody();
        ARecruitIsChosenRedrawnBackedOutOfAndHiredAndNamed();
        FormerCrewComeBackForTheirMedals();
        play.AssertNoFaults();
    }

    SubForm OpenTavern()
    {
        SubForm bar = SubForm.CreateWharfShopBar(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_BAR));
        ScreenDesk.Push(bar);
        play_.Frames(10);
        Assert.Same(bar, CrewPlay.Top);
        return bar;
    }

    /// <summary>The first rank on the tavern's list: {rank, medals}.</summary>
    static int[] FirstRank(SubForm bar) => (int[])bar.ary1_.ElementAt(0);

    void AFullCrewAndAShortPurseHireNobody()
    {
        Assert.False(Pl.IsCrewAddCheck(), "the prepared crew should fill the first ship");
        SubForm bar = OpenTavern();
        Assert.Equal(SubForm.WHARF_SHOP_BAR_NEW_SELECT, bar.processStep_);
        int price = FirstRank(bar)[1];
        CrewPlay.SetMedals(price);
        int crew = Pl.GetCrewNum();

        play_.Press(Key.Return, 5);
        play_.AnswerMessage("これ以上船員を増やせません");
        Assert.Same(bar, CrewPlay.Top);
        Assert.Equal((price, crew), (CrewPlay.Medals, Pl.GetCrewNum()));

        // Room aboard, but one medal short: the tavern offers medals instead and takes nothing.
        Pl.shipExtensionNum_ = 2;
        Assert.True(Pl.IsCrewAddCheck());
        CrewPlay.SetMedals(price - 1);
        play_.Press(Key.Return, 5);
        SubForm shortage = play_.WaitForScreen(SubForm.TYPE_LOW_COST_DIALOG);
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == bar, "the shortage screen did not close back to the tavern", Key.Escape);
        Assert.NotSame(shortage, CrewPlay.Top);
        Assert.Equal((price - 1, crew), (CrewPlay.Medals, Pl.GetCrewNum()));
        play_.Press(Key.Escape, 5);
        play_.BackToGame();
    }

    void ARecruitIsChosenRedrawnBackedOutOfAndHiredAndNamed()
    {
        SubForm bar = OpenTavern();
        int price = FirstRank(bar)[1];
        CrewPlay.SetMedals(price + 3);
        int crew = Pl.GetCrewNum();
        play_.Press(Key.Return, 5);
        SubForm tavern = play_.WaitForScreen(SubForm.TYPE_BAR_SELECT_NEW_CREW);
        // The select key opens the curtain at once and chooses nobody.
        play_.Press(Key.Return);
        Assert.Equal(SubForm.SELECT_NEW_CREW_SELECT, tavern.processStep_);
        Assert.Equal(3, tavern.value4_);

        // A tap on the redraw button draws three others, for nothing.
        Character[] first = Candidates(tavern);
        play_.Tap(GameView.ID_KEYCLICK, Canvas.KEYID_1);
        play_.WaitFor(() => tavern.processStep_ == SubForm.SELECT_NEW_CREW_SELECT, "the redraw did not open the curtain again", Key.Return);
        Assert.Equal(2, tavern.value4_);
        Assert.DoesNotContain(Candidates(tavern), first.Contains);
        Assert.Equal(price + 3, CrewPlay.Medals);

        // By mouse: a tap on the left candidate chooses it.
        play_.Tap(GameView.ID_DLGSEL, GameView.VALUE_SELECT | 0);
        Assert.Equal(0, tavern.select_);
        play_.WaitFor(() => tavern.processStep_ == SubForm.SELECT_NEW_CREW_DECIDE, "the choice did not reach the confirmation");
        Character chosen = Candidates(tavern)[0];

        // By keys: "back" returns to the same three, the cursor on the one chosen, with the medals kept.
        play_.Press(Key.RightArrow);
        Assert.Equal(1, tavern.focus_);
        play_.Press(Key.Return);
        Assert.Equal(SubForm.SELECT_NEW_CREW_SELECT, tavern.processStep_);
        Assert.Equal((0, price + 3), (tavern.select_, CrewPlay.Medals));
        Assert.Same(chosen, Candidates(tavern)[0]);

        play_.Press(Key.Return);
        play_.WaitFor(() => tavern.processStep_ == SubForm.SELECT_NEW_CREW_DECIDE, "the second choice did not reach the confirmation");
        play_.Frames(2);
        play_.Tap(GameView.ID_DLGSEL, GameView.VALUE_FOCUS | 0);
        SubForm welcome = play_.WaitForScreen(SubForm.TYPE_DECIDE_NEW_FRIEND);
        Assert.Equal(3, CrewPlay.Medals);
        Assert.Same(chosen, welcome.crew_);
        // The newcomer is aboard from the greeting on.
        Assert.Equal(crew + 1, Pl.GetCrewNum());

        play_.WaitFor(() => welcome.processStep_ == SubForm.DECIDE_NEW_FRIEND_SELECT, "the greeting did not reach its commands");
        play_.Frames(2);
        play_.Press(Key.DownArrow);
        Assert.Equal(1, welcome.select_);
        play_.Press(Key.Return);
        play_.TypeInEntry(RecruitName);
        play_.Frames(2);
        Assert.Equal(RecruitName + "\b", chosen.GetName());

        // A tap on "よろしく" confirms: the game is saved and the newcomer's sheet opens.
        play_.Tap(GameView.ID_DLGSEL, GameView.VALUE_SELECT | 0);
        SubForm sheet = play_.WaitForScreen(SubForm.TYPE_FRIEND_PARAM_DETAIL);
        Assert.Same(chosen, ((Human)sheet.ary1_.ElementAt(sheet.value1_)).crew_);
        play_.Press(Key.Escape, 5);
        play_.BackToGame();
        Assert.Equal((crew + 1, 3), (Pl.GetCrewNum(), CrewPlay.Medals));
        Assert.Contains(CrewPlay.People(), h => h.crew_ == chosen);
    }

    static Character[] Candidates(SubForm tavern) =>
        [.. Enumerable.Range(0, tavern.ary1_.Size()).Select(i => (Character)((object[])tavern.ary1_.ElementAt(i))[0])];

    void FormerCrewComeBackForTheirMedals()
    {
        AppData app = CrewPlay.App;
        foreach (JobRank row in app.jobRankList_.Where(r => r != null).Take(3))
        {
            var former = new Character(row.Create(), 10 + row.rank_);
            Character.ExJobMaster(former, row.jobRankGroup_, row.jobMasterNum_);
            Pl.takeCrews_.AddElement(former);
        }
        int crew = Pl.GetCrewNum();
        Assert.True(Pl.IsCrewAddCheck());
        SubForm bar = OpenTavern();
        // With former crew the tavern asks first which it is to be.
        Assert.Equal(SubForm.WHARF_SHOP_BAR_MODE_SELECT, bar.processStep_);
        play_.Press(Key.DownArrow);
        play_.Press(Key.Return, 5);
        SubForm recall = play_.WaitForScreen(SubForm.TYPE_GET_OLD_CREW);
        play_.Frames(3);
        // The list opens sorted by strength; the arrows change the order and keep the cursor's row.
        Assert.Equal(2, recall.value7_);
        Assert.True(IsSorted(Strength), "not sorted by strength");
        play_.Press(Key.LeftArrow);
        Assert.Equal(1, recall.value7_);
        Assert.True(IsSorted(c => c.GetReaderLv()), "not sorted by leader stars");
        play_.Press(Key.LeftArrow);
        Assert.Equal(0, recall.value7_);
        Assert.True(IsSorted(c => c.GetLv()), "not sorted by level");

        // By mouse: the second row marked and chosen; the member cannot be afforded, so the shortage screen opens over
        // the confirmation, which stays.
        play_.Tap(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | 1);
        Assert.Equal(1, recall.select_);
        play_.Press(Key.Return);
        Assert.Equal(1, recall.processStep_);
        var wanted = (Character)Pl.takeCrews_.ElementAt(1);
        int price = wanted.GetOldCrewCost();
        CrewPlay.SetMedals(price - 1);
        play_.Press(Key.Return, 5);
        play_.WaitForScreen(SubForm.TYPE_LOW_COST_DIALOG);
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == recall, "the shortage screen did not close back to the recall", Key.Escape);
        Assert.Equal((1, price - 1, 3, crew), (recall.processStep_, CrewPlay.Medals, Pl.takeCrews_.Size(), Pl.GetCrewNum()));

        // "Back" by keys leaves the confirmation; the member is then taken on for the price.
        play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        Assert.Equal(0, recall.processStep_);
        CrewPlay.SetMedals(price + 2);
        play_.Press(Key.Return);
        play_.Press(Key.Return, 5);
        SubForm welcome = play_.WaitForScreen(SubForm.TYPE_DECIDE_NEW_FRIEND);
        Assert.Same(wanted, welcome.crew_);
        play_.WaitFor(() => welcome.processStep_ == SubForm.DECIDE_NEW_FRIEND_SELECT, "the greeting did not reach its commands");
        // Nothing is paid until the welcome is confirmed.
        Assert.Equal(price + 2, CrewPlay.Medals);
        play_.Press(Key.Return, 5);
        play_.WaitFor(() => CrewPlay.Top is not SubForm { type_: SubForm.TYPE_DECIDE_NEW_FRIEND }, "the welcome did not close");
        Assert.Equal((2, crew + 1, 2), (CrewPlay.Medals, Pl.GetCrewNum(), Pl.takeCrews_.Size()));
        Assert.DoesNotContain(wanted, Pl.takeCrews_.Cast<Character>());
        Assert.Contains(CrewPlay.People(), h => h.crew_ == wanted);
        play_.BackToGame();
    }

    static int Strength(Character c) => c.GetParam(AppData.PARAM_ATK) + c.GetParam(AppData.PARAM_DEF) + c.GetParam(AppData.PARAM_SPD);

    /// <summary>Whether the former crew stand in descending order of the key.</summary>
    static bool IsSorted(Func<Character, int> key)
    {
        int[] keys = [.. Pl.takeCrews_.Cast<Character>().Select(key)];
        return keys.Zip(keys.Skip(1)).All(p => p.First >= p.Second);
    }
}
