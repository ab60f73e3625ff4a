using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>The screen table of "./dev screens": its checks, the stub detection that keeps unbuilt screens out of it, and
/// its set-ups run on the real game.</summary>
public sealed class ScreenTableTests
{
    [Fact]
    public void TheTableNamesEachPictureOnceInStageOrderWithMethodsTheMenuFormHas() => Assert.Null(ScreenTableCheck.Problem(ScreenTable.Entries));

    public static TheoryData<string, string> BadTables => new()
    {
        { "twice", "names \"twice\" twice" },
        { "Upper", "needs a name of lower-case letters" },
        { "late-title", "comes after a later stage" },
        { "no-such-step", "names ProNoSuchStep, which the menu form does not have" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void ABadEntryIsNamed(string entry, string problem)
    {
        ScreenEntry good = new("twice", ScreenStage.NewGame, _ => { }) { Steps = ["ProTalk"] };
        ScreenEntry bad = entry switch
        {
            "twice" => good with { },
            "late-title" => new("late-title", ScreenStage.Title, _ => { }),
            "no-such-step" => new("no-such-step", ScreenStage.Prepared, _ => { }) { Steps = ["ProNoSuchStep"] },
            _ => new(entry, ScreenStage.Prepared, _ => { }),
        };
        Assert.Contains(problem, ScreenTableCheck.Problem([good, bad]), StringComparison.Ordinal);
    }

    [Fact]
    public void AStubIsABodyThatOnlyThrowsNotImplementedAndAMissingMethodCountsAsOne()
    {
        Assert.Equal(["Unwritten", "Missing"], Stubs.Unwritten(typeof(Steps), ["Written", "Unwritten", "Refuses", "Missing"]));
        // On the menu form itself: a step it does not have counts as unwritten, and a built screen's steps do not.
        Assert.Equal(["ProNoSuchScreen"], Stubs.Unwritten(typeof(SubForm), ["InitLoginBonus", "ProNoSuchScreen"]));
        Assert.Empty(Stubs.Unwritten(typeof(SubForm), ["InitLoginBonus", "ProLoginBonus", "DrawLoginBonus"]));
    }

    /// <summary>Runs the set-ups of a screen of the title and one of the prepared game on the real game, in a process of its
    /// own: <c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter ScreenTableTests</c>.</summary>
    [OwnProcessFact]
    public void TheSetUpsBringTheirScreensUpAtBothWindowSizes()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-screens-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The support code's entry panel is left open by its screen; the ranking's keys after it must reach the ranking.
            ScreenEntry[] entries = ScreenTable.Entries.Where(e => e.Name is "title-save-slot" or "support-code-entry" or "ranking-periods" or "settings").ToArray();
            var results = new List<ScreenResult>();
            int next = new ScreenRun(folder, entries).Run(0, skipOpening: true, results.Add);

            Assert.Equal(entries.Length, next);
            Assert.Equal(["title-save-slot", "support-code-entry", "ranking-periods", "settings"], results.Select(r => r.Name));
            foreach (ScreenResult result in results)
            {
                Assert.Equal(ScreenRun.Sizes.Length, result.Pictures.Count);
                Assert.All(result.Pictures, p => Assert.True(new FileInfo(Path.Combine(folder, p)).Length > 0, p));
                // Art that has not landed yet is reported and drawn around; nothing else may go wrong.
                Assert.All(result.Reasons, r => Assert.StartsWith("MissingAsset", r, StringComparison.Ordinal));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The battle screens set a survey and a quest going on the prepared game; the screens after them in the same
    /// run must find neither, nor the ship waiting at a survey area: <c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter
    /// ScreenTableTests</c>.</summary>
    [OwnProcessFact]
    public void TheSetUpsOfTheBattlesLeaveNoQuestOrSurveyToTheScreensAfterThem()
    {
        var seen = new List<(bool Quest, bool Survey, int ShipState)>();
        ScreenEntry Look(string name) => new(name, ScreenStage.Prepared, _ =>
        {
            Player player = ScreenDesk.Player;
            seen.Add((player.searchCourse_ != null, player.surveyCourse_ != null, player.currentShip_.state_));
        })
        { Frames = 2 };
        ScreenEntry[] battles = ScreenTable.Entries.Where(e => e.Name is "survey-battle" or "quest-field-battle" or "quest-field-battle-opening").ToArray();
        ScreenEntry[] entries = [Look("before"), battles[0], Look("after-survey"), .. battles[1..], Look("after-quests")];

        List<ScreenResult> results = RunInTemporaryFolder(entries);

        Assert.Equal(entries.Select(e => e.Name), results.Select(r => r.Name));
        // Nor a battle window painting on with the pictures let go.
        Assert.All(results, r => Assert.Empty(r.Reasons));
        Assert.Equal((false, false, WorldVehicle.SHIP_STATE_VISIT_CITY), seen[0]);
        Assert.Equal([seen[0], seen[0]], seen[1..]);
    }

    /// <summary>The prepared game keeps aboard no more monsters than its ship has places for, before the monster farm's
    /// screens and after them, as the farm's box counts them: <c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter
    /// ScreenTableTests</c>.</summary>
    [OwnProcessFact]
    public void TheSetUpsKeepNoMoreMonstersAboardThanTheShipHasPlacesFor()
    {
        var seen = new List<(string Name, int Aboard, int Places)>();
        ScreenEntry Look(string name) => new(name, ScreenStage.Prepared, _ =>
        {
            Player player = ScreenDesk.Player;
            seen.Add((name, player.GetKeepMonsterNum(), player.GetKeepMonsterMax()));
        })
        { Frames = 2 };
        ScreenEntry[] farm = ScreenTable.Entries.Where(e => e.Name is "monster-farm-monster-menu").ToArray();
        ScreenEntry[] entries = [Look("prepared"), .. farm, Look("after-farm")];

        List<ScreenResult> results = RunInTemporaryFolder(entries);

        Assert.Equal(entries.Select(e => e.Name), results.Select(r => r.Name));
        Assert.Equal(["prepared", "after-farm"], seen.Select(s => s.Name));
        Assert.All(seen, s => Assert.True(s.Aboard >= 1 && s.Aboard <= s.Places, $"{s.Name}: {s.Aboard} monsters aboard, {s.Places} places"));
    }

    /// <summary>A battle's result screen is drawn as the battle's end opens it, with that battle already in the player's
    /// tally: the record line under "Victory!" read "0 won, 0 lost in all" when the tool opened it with no battle counted:
    /// <c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter ScreenTableTests</c>.</summary>
    [OwnProcessFact]
    public void TheSetUpsOfTheBattleResultsCountTheirBattleInTheRecord()
    {
        var seen = new List<(int Won, int Lost)>();
        ScreenEntry Look(string name) => new(name, ScreenStage.Prepared, _ =>
        {
            NetBattleManager net = ScreenDesk.Player.netManager_;
            seen.Add((net.GetTotalWin(), net.GetTotalLose()));
        })
        { Frames = 2 };
        ScreenEntry Result(string name) => ScreenTable.Entries.Single(e => e.Name == name);
        ScreenEntry[] entries = [Look("before"), Result("net-battle-result"), Look("after-win"), Result("net-battle-result-friend-lost"), Look("after-loss")];

        List<ScreenResult> results = RunInTemporaryFolder(entries);

        Assert.Equal(entries.Select(e => e.Name), results.Select(r => r.Name));
        var (won, lost) = seen[0];
        Assert.Equal([(won, lost), (won + 1, lost), (won + 1, lost + 1)], seen);
    }

    /// <summary>Runs the entries on the prepared game, their pictures drawn into a folder that goes with the run.</summary>
    static List<ScreenResult> RunInTemporaryFolder(ScreenEntry[] entries)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-screens-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var results = new List<ScreenResult>();
            new ScreenRun(folder, entries).Run(0, skipOpening: true, results.Add);
            return results;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    sealed class Steps
    {
        int calls_;

        public void Written() => calls_++;

        public void Unwritten() => throw new NotImplementedException();

        public void Refuses() => throw new InvalidOperationException("not now");

        public int Calls => calls_;
    }
}
