/*
 * Checks the new-game set-up screen: the jobs and modes it offers, the default names, how keys
 * move through its rows, and what it hands over when a game starts. The constructor plants four
 * jobs in the fixture's state, and SetUp builds the form by hand around an InitStartGame that ends
 * in an exception. Tests of the offered choices read the form straight after SetUp. Tests that
 * press keys go through Ready, then set focus_ directly to reach a row. Any carry-over record has
 * to be in the system save before the form is built.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class NewGameSetUpTests : IDisposable
{
    readonly MenuFixture fixture_ = new();

    /// <summary>
    /// The index gives each job its id, 10 to 13, so an expected id also tells the job's place in
    /// the list.
    /// </summary>
    public NewGameSetUpTests()
    {
        // Jobs 0 and 2 are found in a fresh game; 1 and 3 are not.
        fixture_.State.jobList_ = [.. new sbyte[] { 0, 1, 0, 1 }.Select((first, i) => new Job { id_ = 10 + i, firstFind_ = first, name_ = "job" + i })];
    }

    public void Dispose() => fixture_.Dispose();

    /// <summary>The set-up screen; without the event pictures its set-up ends in their load error, after all the rest.</summary>
    SubForm SetUp(bool takeData)
    {
        var form = new SubForm(SubForm.TYPE_START_GAME) { takeData_ = takeData };
        fixture_.Forms.Push(form);
        form.canvas_ = fixture_.Canvas;
        form.jingle_ = -1;
        // Each test here passes through this line, so they all fail if InitStartGame stops
        // throwing. What they read is what it had set before the throw.
        Assert.ThrowsAny<Exception>(form.InitStartGame);
        form.SetSoftlabel();
        return form;
    }

    SubForm Ready(bool takeData)
    {
        SubForm form = SetUp(takeData);
        // A new step drops keys in its first two frames; without this wait a test's first key
        // would be lost.
        fixture_.Frames(form, 2);
        return form;
    }

    /// <summary>
    /// The count comes first as four bytes, reversed from the machine's order, then one byte per
    /// job. On a little-endian machine CarryOver(4, 1, 0, 1, 0) gives 0 0 0 4 1 0 1 0.
    /// </summary>
    static byte[] CarryOver(int count, params byte[] flags) => [.. BitConverter.GetBytes(count).Reverse(), .. flags];

    /// <summary>
    /// As with firstFind_, flag 0 means found. In the second record jobs 1 and 3 add 11 and 13,
    /// while 10 and 12 stay although flagged 1. The third record has more flags than there are
    /// jobs, and only job 3 gains from it.
    /// </summary>
    public static TheoryData<byte[], int[]> CarriedJobs => new()
    {
        { CarryOver(1, 0), [10, 12] },
        { CarryOver(4, 1, 0, 1, 0), [10, 11, 12, 13] },
        { CarryOver(9, 1, 1, 1, 0, 0, 0, 0, 0, 0), [10, 12, 13] },
    };

    [Theory]
    [MemberData(nameof(CarriedJobs))]
    public void CarryOverAddsTheJobsTheFinishedGameHadFound(byte[] record, int[] jobs)
    {
        fixture_.State.sysSave_.bins![AppData.SYSSAVEB_JOB] = record;
        SubForm form = SetUp(true);
        Assert.Equal(jobs, form.ary1_.Cast<Job>().Select(j => j.id_));
        // The record is still stored here, so this shows that takeData_ false leaves it out.
        Assert.Equal(new[] { 10, 12 }, SetUp(false).ary1_.Cast<Job>().Select(j => j.id_));
    }

    [Theory]
    [InlineData(719999, 2)]
    [InlineData(720000, 3)]
    public void TheHardestModeIsOfferedAfterALongGame(int playTime, int modes)
    {
        fixture_.State.sysSave_.bins![AppData.SYSSAVEB_JOB] = CarryOver(0);
        // The slot named for a date holds the play time in this test; 720000 is the first value
        // that brings the third mode.
        fixture_.State.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] = playTime;
        Assert.Equal(modes, SetUp(true).textAry2_.Length);
    }

    [Fact]
    public void TheDefaultNamesKeepTheirNoTranslationMark()
    {
        SubForm form = SetUp(false);
        Assert.Equal(MyFormBase.LT(Player.defTeamName) + "\b", form.textAry_[0]);
        Assert.Equal(MyFormBase.LT(Player.defLeaderName[0]) + "\b", form.textAry_[1]);
    }

    [Fact]
    public void TheRowsAndJobsWrapAndAGenderChangeKeepsATypedNameAndSwapsTheDefault()
    {
        SubForm form = Ready(false);
        fixture_.Frame(form, Canvas.KEY_UP);
        Assert.Equal(4, form.focus_);
        fixture_.Frame(form, Canvas.KEY_DOWN);
        Assert.Equal(0, form.focus_);

        form.focus_ = 1;
        fixture_.Frame(form, Canvas.KEY_RIGHT);
        Assert.Equal(1, form.value1_);
        Assert.Equal(MyFormBase.LT(Player.defLeaderName[1]) + "\b", form.textAry_[1]);

        // Stands for a name the player typed: it differs from both defaults, so the change of
        // gender has to leave it alone.
        form.textAry_[1] = "Marla Tidecombe";
        fixture_.Frame(form, Canvas.KEY_LEFT);
        Assert.Equal((0, "Marla Tidecombe"), (form.value1_, form.textAry_[1]));

        // Row 3 chooses among the two jobs of a fresh game, so left from index 0 wraps to 1 and
        // right wraps back.
        form.focus_ = 3;
        fixture_.Frame(form, Canvas.KEY_LEFT);
        Assert.Equal(1, form.value2_);
        fixture_.Frame(form, Canvas.KEY_RIGHT);
        Assert.Equal(0, form.value2_);
    }

    [Fact]
    public void StartingWithoutCarryOverHandsTheJobIdAndTheNormalMode()
    {
        SubForm form = Ready(false);
        form.focus_ = 3;
        fixture_.Frame(form, Canvas.KEY_RIGHT);
        form.focus_ = 4;
        fixture_.Frame(form, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(form));
        Assert.Equal(1, form.result_);
        // While the screen is open value2_ is an index into the offered jobs; starting turns it
        // into the job's id, here index 1 of 10 and 12.
        Assert.Equal(12, form.value2_);
        Assert.Equal(0, form.startMode_);
    }

    [Fact]
    public void TheHardestModeAsksFirstAndNoGoesBackToTheChoice()
    {
        fixture_.State.sysSave_.bins![AppData.SYSSAVEB_JOB] = CarryOver(0);
        fixture_.State.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] = 720000;
        SubForm form = Ready(true);
        form.focus_ = 4;
        fixture_.Frame(form, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.START_GAME_PRO_MODE, form.processStep_);
        // The change of step starts the key-dropping frames again, so each new step needs its own
        // wait.
        fixture_.Frames(form, 2);
        fixture_.Frame(form, Canvas.KEY_UP);
        Assert.Equal(2, form.value3_);
        fixture_.Frame(form, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.START_GAME_PRO_NIGHTMARE, form.processStep_);
        Assert.Equal(["はい", "いいえ"], form.selectButtons_);
        fixture_.Frames(form, 2);
        fixture_.Frame(form, Canvas.KEY_RIGHT);
        fixture_.Frame(form, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.START_GAME_PRO_MODE, form.processStep_);
        Assert.False(MenuFixture.Closed(form));

        // The second pass needs no arrow key: the hardest mode is still chosen and the question
        // opens on its first button, so two decides start the game.
        fixture_.Frames(form, 2);
        fixture_.Frame(form, Canvas.KEY_SELECT);
        fixture_.Frames(form, 2);
        fixture_.Frame(form, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(form));
        Assert.Equal(2, form.startMode_);
    }

    [Fact]
    public void BackLeavesWithoutStarting()
    {
        SubForm form = Ready(false);
        fixture_.Frame(form, Canvas.KEY_SOFT2);
        Assert.True(MenuFixture.Closed(form));
        // 1 is the result of a started game; any other value passes here.
        Assert.NotEqual(1, form.result_);
    }
}
