/*
 * Puts crew figures into lines and checks who fights, how the sailing window runs and what the
 * formation orders store. Each entry of searchForceIndex_ is an int array whose first value names
 * a line of force_, or is -1 when the slot is empty. GetSearceForce turns those slots into figures
 * and corrects them in place, so calling it changes state. ForceEditData is a static instance
 * shared between tests, and its test therefore drops it at the start and at the end.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>The quest team's slots, the fighting team of quests and surveys, the sailing window and the stored
/// formation orders.</summary>
public sealed class QuestTeamTests : WorldFixture
{
    [Fact]
    public void EmptySlotsFallBackOnTheFirstMannedLineUnlessTheTeamIsOnlyChecked()
    {
        Human a = Figure(new Character()), b = Figure(new Character()), c = Figure(new Character());
        SetLines([], [a, b], [c]);
        player_.searchForceIndex_ = new Vector();
        player_.searchForceIndex_.AddElement(new[] { 0 });
        player_.searchForceIndex_.AddElement(new[] { 7 });

        // With true the call clears unusable slots to -1 and looks for no replacement, so the team
        // is an empty Vector.
        Assert.Equal(0, player_.GetSearceForce(true).Size());
        Assert.Equal([-1, -1], player_.searchForceIndex_.Cast<int[]>().Select(s => s[0]));

        // With false the first manned line, 1, is put into the first slot. The second slot stays
        // -1, since one line is enough for a team.
        Vector team = player_.GetSearceForce(false);
        Assert.Equal([a, b], team.Cast<Human>());
        Assert.Equal([1, -1], player_.searchForceIndex_.Cast<int[]>().Select(s => s[0]));
        // The team is a Vector of its own, so adding or removing figures in it leaves the line as
        // it was.
        Assert.NotSame(player_.force_.ElementAt(1), team);
    }

    [Fact]
    public void ATeamWithNobodyInAnyLineIsNone()
    {
        SetLines([], []);
        // Here the answer is null and not an empty Vector as in the check above, so callers must
        // test for it.
        Assert.Null(player_.GetSearceForce(false));
    }

    [Fact]
    public void ANewSlotTakesTheFirstMannedLineNotYetInTheTeam()
    {
        Human a = Figure(new Character()), b = Figure(new Character());
        SetLines([a], [], [b]);

        player_.AddSearceForceNum();
        player_.AddSearceForceNum();

        Assert.Equal(3, player_.GetBattleForceLineNum());
        Assert.Equal([0, 2, -1], player_.searchForceIndex_.Cast<int[]>().Select(s => s[0]));
        Assert.Equal([a, b], player_.GetSearceForce(false).Cast<Human>());
    }

    [Fact]
    public void ASurveyFightsWithEveryLineAndTheMonstersNotLeftBehindAndTheFallenCanBeLeftOut()
    {
        var fallen = new Character { battleHP_ = 0 };
        Human a = Figure(new Character { battleHP_ = 5 }), b = Figure(fallen), c = Figure(new Character { battleHP_ = 5 });
        // The monster with extForce 0 joins after the lines; the one with 1 stays out. The second
        // argument of GetQuestForce drops figures with a battleHP_ of 0, here b.
        Human fighter = Figure(new Monster { battleHP_ = 5 }, extForce: 0);
        Figure(new Monster { battleHP_ = 5 }, extForce: 1);
        SetLines([a], [b, c]);

        Assert.Equal([a, b, c, fighter], player_.GetQuestForce(true, false).Cast<Human>());
        Assert.Equal([a, c, fighter], player_.GetQuestForce(true, true).Cast<Human>());
    }

    [Fact]
    public void OnlyARunningSurveyOrPirateBattleCountsAsASurvey()
    {
        // IsSurvey is static yet follows the course set on player_, so it finds the player through
        // the shared state.
        Assert.False(GamePlayer.IsSurvey());
        player_.surveyCourse_ = new SurveyCourse();
        Assert.True(GamePlayer.IsSurvey());
        // A course without a battle has height 0; the battle's openHeight_ counts once one is
        // attached.
        Assert.Equal(0, player_.GetBattleHeight());
        player_.surveyCourse_.battle_ = new SearchBattle(true) { openHeight_ = 40 };
        Assert.Equal(40, player_.GetBattleHeight());
    }

    [Theory]
    [InlineData(GamePlayer.SAILING_BOTTOM_STATE_OPEN, 105)]
    [InlineData(GamePlayer.SAILING_BOTTOM_STATE_CLOSE, 0)]
    public void TheSailingWindowOpensOrClosesOnItsTwentiethFrame(int state, int width)
    {
        // Starts the window at the opposite end: opening runs from 0 to 105, closing from 105 to
        // 0.
        player_.sailingWindowWidth_ = 105 - width;
        player_.sailingMoveLengthNow_ = 30;
        player_.SailingChangeState(state);
        // Opening resets the length moved, while closing keeps the 30.
        Assert.Equal(state == GamePlayer.SAILING_BOTTOM_STATE_OPEN ? 0 : 30, player_.sailingMoveLengthNow_);

        // Nineteen frames report unfinished; the twentieth returns true with the width exactly at
        // its end.
        for (int frame = 1; frame < 20; frame++)
        {
            Assert.False(player_.ProSailing());
            Assert.InRange(player_.sailingWindowWidth_, 0, 105);
        }
        Assert.True(player_.ProSailing());
        Assert.Equal(width, player_.sailingWindowWidth_);
        Assert.Equal(20, player_.sailingWindowFrame_);
    }

    [Fact]
    public void AShutSailingWindowDrawsNothingAndFreesItsPictures()
    {
        player_.resSail_ = new ResourceManager(null, null, null, null, null, null, null);
        player_.sailingWindowWidth_ = 0;

        // The null graphics argument shows that a width of 0 returns before anything is drawn, and
        // the same call releases resSail_.
        Assert.False(player_.DrawSailing(null!, 0, 0));
        Assert.Null(player_.resSail_);
        Assert.False(player_.DrawSearch(null!, 0, 0));
    }

    [Fact]
    public void FormationOrdersWithoutATeamAreEmptyAndSurviveTheirRecord()
    {
        SetLines([]);
        // Drops any instance left from before, so that GetInstance builds one from the empty line
        // set above.
        ForceEditData.instance_ = null!;
        ForceEditData orders = ForceEditData.GetInstance();
        Assert.Same(orders, ForceEditData.GetInstance());
        Assert.Equal([], orders.questForce_);
        Assert.Equal(2, orders.pirateForce_.Length);

        orders.auto_ = 1;
        orders.questForce_ = [2, 0, 1];
        // The null entry checks that a missing order comes back from the record as null and not as
        // an empty array.
        orders.pirateForce_ = [[1, 0], null!];
        byte[] record = orders.Pack();
        // An empty record is ignored and the current orders stay.
        orders.UnPack([]);
        Assert.Equal([2, 0, 1], orders.questForce_);

        // The fields are wiped first, so the values checked below must come from the record.
        orders.questForce_ = null!;
        orders.auto_ = 0;
        orders.UnPack(record);
        Assert.Equal(1, orders.auto_);
        Assert.Equal([2, 0, 1], orders.questForce_);
        Assert.Null(orders.pirateForce_[1]);
        Assert.Equal(record, orders.Pack());

        // Clearing replaces both pirate orders with empty arrays, the null one included.
        orders.Clear(false);
        Assert.Equal([[], []], orders.pirateForce_);
        ForceEditData.instance_ = null!;
    }
}
