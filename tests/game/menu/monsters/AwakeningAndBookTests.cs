/*
 * Checks the awakening, which uses up partner monsters to raise a candidate's limits, and the
 * picture book, where medals open entries. The base class supplies the player, the monster kinds
 * and the key helpers. The awakening is tested first as a check that names what is missing, then
 * as a full run from choosing partners to the final state. The book tests follow the wallet, the
 * list and the detail view. The medal wallet and the service object outlive a single test, so the
 * tests that change them put them back.
 */
using Xunit;
using Tidewake.Engine.Storage;

namespace Tidewake.Tests.Game.Menu.Monsters;

/// <summary>The awakening's partner rules and its effect, and the picture book's entries and medal purchases.</summary>
public sealed class AwakeningAndBookTests : MonsterScreenState
{
    EnemyModel Kind(int id) => state_.enemyModelList_[id];

    /// <summary>A remodelled crab that asks for a crab and a gull as partners, with every kind open in the book.</summary>
    Monster Candidate()
    {
        // A partner kind not yet found in the book gets a refusal of its own, which would hide the
        // cases that need other messages.
        foreach (EnemyModel m in state_.enemyModelList_) m.newFind_ = 1;
        Kind(CRAB_PLUS).finalEvoMonsters_ = [CRAB, GULL];
        Monster candidate = MonsterOf(CRAB_PLUS, 55);
        player_.AddFarmMonster(candidate, 0);
        return candidate;
    }

    [Fact]
    public void ThePartnerSlotReadsFromTheFarmInFarmOrder()
    {
        Monster candidate = Candidate();
        // The check names the first partner that is missing. The crab comes before the gull, so
        // the gull is not mentioned until the crab is settled.
        Assert.Equal(MyFormBase.LT("<0>は<br>牧場にいません", "Crab"), SubForm.GetFinalEvoCheckText(candidate));

        Monster aboardCrab = MonsterOf(CRAB, 20);
        Figure(aboardCrab);
        aboardCrab.SetName("Nipper");
        Monster weakCrab = MonsterOf(CRAB, 3);
        player_.AddFarmMonster(aboardCrab, 1);
        player_.AddFarmMonster(weakCrab, 2);
        Assert.Equal(MyFormBase.LT("<0>の<br>レベルが足りません", "Crab"), SubForm.GetFinalEvoCheckText(candidate));

        // Removing and adding again moves the aboard crab to the end of the farm's list, though
        // its cell is still 1. The message now speaks of it instead of the weak crab, so the list
        // order decides, not the cell number.
        player_.farmMonsters_.RemoveElementAt(1);
        player_.AddFarmMonster(aboardCrab, 1);
        Assert.Equal(MyFormBase.LT("<0>を<br>牧場に戻してください", "Nipper"), SubForm.GetFinalEvoCheckText(candidate));

        Monster spentCrab = MonsterOf(CRAB, 40);
        // A monster with finalEvoFlag_ 0 has already been awakened and is passed over: despite Lv
        // 40 and the last place in the list, it does not change the message.
        spentCrab.finalEvoFlag_ = 0;
        player_.AddFarmMonster(spentCrab, 3);
        Assert.Equal(MyFormBase.LT("<0>を<br>牧場に戻してください", "Nipper"), SubForm.GetFinalEvoCheckText(candidate));

        // This crab fits, so the check moves on to the gull. The message shows the book number,
        // which is the id plus one.
        player_.AddFarmMonster(MonsterOf(CRAB, 10), 4);
        Kind(GULL).newFind_ = 0;
        Assert.Equal(MyFormBase.LT("No.<0>が<br>発見されていません", GULL + 1), SubForm.GetFinalEvoCheckText(candidate));
        Kind(GULL).newFind_ = 1;
        player_.AddFarmMonster(MonsterOf(GULL, 10), 5);
        Assert.Equal("", SubForm.GetFinalEvoCheckText(candidate));
    }

    [Fact]
    public void TheAwakeningResetsTheLevelRaisesTheLimitsTakesThePartnersAndTitlesTheName()
    {
        Monster candidate = Candidate();
        // The name ends in the remodel mark so that the end of the test can show it replaced by
        // the awakened title, not followed by it.
        candidate.SetName("Crab" + Language.TranslateText("改", false));
        Monster crab = MonsterOf(CRAB, 12), gull = MonsterOf(GULL, 12), spare = MonsterOf(GULL, 30);
        player_.AddFarmMonster(crab, 1);
        player_.AddFarmMonster(gull, 2);
        // Two gulls could serve as partner. The Lv 12 one is taken, and this Lv 30 one must still
        // be on the farm afterwards.
        player_.AddFarmMonster(spare, 3);
        // ToArray copies the limits now. A lazy query would read them after the awakening and
        // compare the raised values with themselves.
        int[] limits = candidate.param_.Select(p => p[Monster.PARAM_LIMIT]).ToArray();

        // The awakening counts itself for the server and saves the count in the preferences.
        string preferences = Path.Combine(Path.GetTempPath(), "tidewake-awakening-" + Guid.NewGuid().ToString("N"));
        Preferences.UseFolder(preferences);
        SubForm run = Bare(SubForm.CreateFinalEvoExe(candidate));
        run.ChooseFinalEvoPartners();
        Assert.Equal(2, run.ary1_.Size());
        Press(run, Canvas.KEY_1);
        // The question that takes the monster back to Lv 1 opens with its no lit.
        Assert.Equal(1, Top()!.select_);
        Answer(0);
        for (int i = 0; i < 200 && run.processStep_ != SubForm.FINAL_EVO_EXE_STEP_ADD_PARAM; i++) Frame(run);
        Frames(run, 10);
        // A press after 10 frames of this step does not close the screen; it takes 12 more frames
        // and a second press.
        Frame(run, Canvas.KEY_SELECT);
        Assert.False(Closed(run));
        Frames(run, 12);
        try
        {
            Frame(run, Canvas.KEY_SELECT);
        }
        finally
        {
            // Counting made the game's service object; the next tests start without one, as they did before.
            OrvelBase.ResetInstance();
        }

        Assert.True(Closed(run));
        Assert.Equal(0, run.result_);
        Assert.Equal(0, candidate.finalEvoFlag_);
        Assert.Equal(1, candidate.GetLv());
        // Each limit grows by the bonus at the same index: 100 with a bonus of 20 would have to
        // read 120.
        Assert.Equal(limits.Zip(Kind(CRAB_PLUS).finalEvoParam_, (a, b) => a + b), candidate.param_.Select(p => p[Monster.PARAM_LIMIT]));
        Assert.Equal("Crab" + Language.TranslateText("真", false), candidate.GetName());
        var left = player_.farmMonsters_.List.Select(e => ((object[])e!)[1]).ToArray();
        Assert.Equal(new object[] { candidate, spare }, left);
    }

    [Fact]
    public void ABookEntryCostsMedals_TooFewOpenTheShortageScreensAndSpendNothing()
    {
        Kind(CRAB).newFind_ = 1;
        SubForm book = Open(new SubForm(SubForm.TYPE_PICTURE_BOOK));
        // With only the crab found the book has two rows, the crab and the closed entry that can
        // be bought next. Buying that one brings up a third row.
        Assert.Equal(2, book.ary1_.Size());
        int price = Kind(BIG_CRAB).GetBookOpenCost();
        if (MyCoin.GetInstance().GetCoinList().Count == 0) MyCoin.GetInstance().NewGame(false);
        int held = player_.GetResearchPoint(global::Player.POINT_MEDAL);
        // One medal short of the price. SetMedals adds the difference, so going from 20 to 7 would
        // add -13.
        SetMedals(price - 1);

        Press(book, Canvas.KEY_RIGHT);
        Press(book, Canvas.KEY_SELECT);
        Answer(0);
        Frame(book);
        Assert.Equal(price - 1, player_.GetResearchPoint(global::Player.POINT_MEDAL));
        Assert.Equal(0, Kind(BIG_CRAB).newFind_);

        SetMedals(price + 3);
        Press(book, Canvas.KEY_SELECT);
        Answer(0);
        Exception? notice = Record.Exception(() => Frame(book));
        // The notice that shows the opened entry follows.
        Assert.Null(notice);
        Assert.Equal(3, player_.GetResearchPoint(global::Player.POINT_MEDAL));
        Assert.Equal(1, Kind(BIG_CRAB).newFind_);
        Assert.Equal(3, book.ary1_.Size());
        SetMedals(held);
    }

    /// <summary>The medals are the process's one wallet: set by the difference, and put back by the test.</summary>
    void SetMedals(int count) =>
        player_.AddResearchPoint(global::Player.RESEARCH_ADD_GAME, global::Player.POINT_MEDAL, count - player_.GetResearchPoint(global::Player.POINT_MEDAL));

    [Fact]
    public void TheBookShowsNumberOneAloneAtFirst_AndTheDetailWrapsAndReturnsTheEntryShown()
    {
        SubForm empty = Open(new SubForm(SubForm.TYPE_PICTURE_BOOK));
        Assert.Equal(new object[] { Kind(CRAB) }, empty.ary1_.List.ToArray());

        var open = new Vector();
        open.AddElement(Kind(CRAB));
        open.AddElement(Kind(GULL));
        // Start index 5 lies outside the two entries, and the view falls back to the first.
        SubForm detail = Bare(SubForm.CreatePictureBookDetail(open, 5));
        Assert.Equal(0, detail.focus_);
        Press(detail, Canvas.KEY_LEFT);
        Assert.Equal(1, detail.focus_);
        Press(detail, Canvas.KEY_RIGHT);
        Press(detail, Canvas.KEY_RIGHT);
        Assert.Equal(1, detail.focus_);
        Press(detail, SoftKey(AppData.SOFT_MODORU));
        Assert.True(Closed(detail));
        // The result is the id of the kind on show, not its place in the list.
        Assert.Equal(GULL, detail.result_);
    }
}
