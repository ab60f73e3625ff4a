/*
 * Checks the quest building's course list, the list in which newly found quests slide in, and the
 * notices for a found quest and a finished building. Each test puts courses or a block on a
 * PortStack lot, opens the screen and steps it by frames, then reads its rows, step and title. The
 * notice leads to the found list, and it is the list, not the notice, that marks the courses as
 * found, so several tests watch hide_ to see when that happens.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The quest building's course list and the found-quests list, and the notice that leads to it.</summary>
public sealed class PortQuestTests : IDisposable
{
    readonly PortStack port_ = new();

    public void Dispose() => port_.Dispose();

    /// <summary>
    /// Level 8 would lead the cleared courses if being endless did not put it last, and middle's
    /// three clears do not lift it above high, so level counts and the number of clears does not.
    /// Among the uncleared ones an endless course is not set apart.
    /// </summary>
    [Fact]
    public void TheCourseListShowsFoundCoursesUnclearedFirstThenClearedByLevelThenClearedEndlessOnes()
    {
        CourseData hidden = port_.Course(9, found: 0);
        CourseData open = port_.Course(3);
        CourseData low = port_.Course(2, cleared: 1);
        CourseData endless = port_.Course(8, cleared: 2, infinity: 1);
        CourseData high = port_.Course(7, cleared: 1);
        CourseData openEndless = port_.Course(5, infinity: 1);
        CourseData middle = port_.Course(4, cleared: 3);
        WharfArea lot = port_.Lot(port_.Block(WharfBlock.TYPE_SEARCH), hidden.id_, open.id_, low.id_, endless.id_, high.id_, openEndless.id_, middle.id_);

        var list = port_.Open(SubForm.CreateWharfQuest(lot));

        Assert.Equal([open, openEndless, high, middle, low, endless], list.ary1_.Cast<CourseData>());
    }

    [Fact]
    public void ABuildingWithoutFoundCoursesSaysSoAndCloses()
    {
        // The building does have a course, but one not yet found, which has to count as none.
        WharfArea lot = port_.Lot(port_.Block(WharfBlock.TYPE_SEARCH), port_.Course(1, found: 0).id_);
        var list = port_.Open(SubForm.CreateWharfQuest(lot));
        port_.Frame(list);
        Assert.True(ScreenStack.Closed(list));
        Assert.Equal("クエストが<br>発見されていません", port_.Stack.DialogText());
    }

    [Fact]
    public void FoundCoursesSlideInOneAfterAnotherAndTheListTakesKeysOnceTheLastHasArrived()
    {
        CourseData[] found = [.. Enumerable.Range(0, 5).Select(_ => port_.Course(1, found: 0))];
        WharfArea lot = port_.Lot(port_.Block(WharfBlock.TYPE_SEARCH), [.. found.Select(c => c.id_)]);
        var v = new Vector();
        foreach (CourseData c in found) v.AddElement(c);

        var list = port_.Open(SubForm.CreateOpenQuestList(lot, v));
        // Opening the list marks all five as found at once, before a row has moved; hide_ 1 means
        // found.
        Assert.All(found, c => Assert.Equal(1, c.hide_));

        // Holds the frame in which each row first moved. Frames count from 1, so 0 can stand for a
        // row that has not started.
        var started = new int[found.Length];
        for (int frame = 1; frame <= 41; frame++)
        {
            port_.Frame(list);
            for (int i = 0; i < found.Length; i++)
            {
                if (started[i] == 0 && Slide(list, i) > 0) started[i] = frame;
            }
            Assert.Equal(SubForm.OPEN_QUEST_EFFECT, list.processStep_);
        }
        // Row i starts at frame 8 * i, except the first, which starts at once in frame 1.
        Assert.Equal([1, 8, 16, 24, 32], started);
        // The focus has followed the arriving rows to the last one, index 4, and the list has
        // scrolled along.
        Assert.Equal(4, list.select_);
        Assert.Equal(2, list.scrollValue_);

        port_.Frame(list);
        Assert.Equal(SubForm.OPEN_QUEST_CHECK, list.processStep_);
        // A new step drops the keys of its first two frames.
        port_.Frames(list, 2);
        port_.Frame(list, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(list));
    }

    /// <summary>
    /// A row of ary1_ is an object array whose second element is an int array; the second number in
    /// that is the slide's progress, 0 until the row starts.
    /// </summary>
    static int Slide(SubForm list, int row) => ((int[])((object[])list.ary1_.ElementAt(row))[1])[1];

    [Fact]
    public void TheQuestNoticeOfAPortNotYetVisitedSaysToSailThereAboveItsName()
    {
        CourseData course = port_.Course(1, found: 0);
        WharfArea lot = port_.Lot(port_.Block(WharfBlock.TYPE_SEARCH), course.id_);
        var notice = port_.Open(SubForm.CreateOpenQuest(lot, new Vector()));
        City city = lot.GetCity();
        // isArraive_ runs against its name: 1 is a port not yet visited and 0 a visited one. The
        // city's id counts too, as the plain title here shows.
        city.isArraive_ = 1;
        Assert.Equal(MyFormBase.LT("クエスト発見"), notice.OpenQuestTitle());

        // With id 1 and no visit yet, the city gives a placeholder for its name and the title adds
        // the call to go there.
        city.id_ = 1;
        Assert.Equal(Language.TranslateText("未開拓地", false), city.GetName());
        Assert.Equal(MyFormBase.LT("クエスト発見!行ってみよう"), notice.OpenQuestTitle());
        city.isArraive_ = 0;
        Assert.Equal(MyFormBase.LT("クエスト発見"), notice.OpenQuestTitle());
    }

    [Fact]
    public void TheQuestNoticeMarksNothingItselfAndOpensTheFoundListOnTheKey()
    {
        CourseData course = port_.Course(1, found: 0);
        WharfArea lot = port_.Lot(port_.Block(WharfBlock.TYPE_SEARCH), course.id_);
        var v = new Vector();
        v.AddElement(course);

        var notice = port_.Open(SubForm.CreateOpenQuest(lot, v));
        port_.Frames(notice, 5);
        // The window comes in from a negative offset and arrives in the tenth frame (5 + 4 + 1),
        // which is also when the step changes to 1.
        Assert.True(notice.windowAddX_ < 0);
        port_.Frames(notice, 4);
        Assert.Equal(0, notice.processStep_);
        port_.Frame(notice);
        Assert.Equal((1, 0), (notice.processStep_, notice.windowAddX_));
        Assert.Equal(0, course.hide_);

        port_.Frames(notice, 2);
        port_.Frame(notice, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(notice));
        var list = Assert.IsType<SubForm>(port_.Top());
        Assert.Equal(SubForm.TYPE_OPEN_QUEST, list.type_);
        // Init does the marking, so the test runs it by hand on the list that the notice has just
        // put on top.
        list.Init();
        Assert.Equal(1, course.hide_);
    }

    [Fact]
    public void ABuildingNoticeCompletesTheBuildingAndFreesItsCarpenters()
    {
        WharfArea lot = port_.Lot(port_.Block(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_ITEM));
        lot.isBuild_ = 0;
        // Time worked equals time needed: the building is due, but still counts as under
        // construction until its notice opens.
        lot.buildNow_ = lot.buildMax_ = 600;
        var carpenter = new Human { wharfBuildAreaID_ = lot.id_ };
        // Works on another lot, so freeing every carpenter instead of this lot's own would show.
        var other = new Human { wharfBuildAreaID_ = lot.id_ + 1 };
        port_.State.humans_[AppData.HUMAN_CREW].AddElement(carpenter);
        port_.State.humans_[AppData.HUMAN_CREW].AddElement(other);

        port_.Open(SubForm.CreateWharfBuildEnd(lot));

        Assert.Equal((1, 0), (lot.isBuild_, lot.buildMax_));
        Assert.Equal((-1, lot.id_ + 1), (carpenter.wharfBuildAreaID_, other.wharfBuildAreaID_));
    }
}
