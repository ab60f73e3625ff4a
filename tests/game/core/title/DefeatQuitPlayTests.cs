using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>The window's close button over a quest's defeat screen: the next start comes back to that defeat.</summary>
/// <remarks>Runs in a process of its own; the next start runs in a child process.</remarks>
public sealed class DefeatQuitPlayTests(ITestOutputHelper output) : IDisposable
{
    const int PreparedSeed = 5;
    /// <summary>Frames allowed for the quest to its first defeat, at 20 a second.</summary>
    const int VoyageLimit = 3000;
    const int EndLimit = 600;

    readonly string folder_ = Directory.CreateTempSubdirectory("tidewake-defeat-quit-").FullName;

    static Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder_, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    /// <summary>A quest's team beaten in its first fight, and the window closed over the defeat screen with Yes: the next
    /// start comes back to that defeat screen with the same tries used, not to a fight lost a second time.</summary>
    [OwnProcessFact]
    public void AQuitOverAQuestsDefeatScreenIsTakenUpAtItWithTheSameTriesUsed()
    {
        int defeats = -1;
        var options = new DriverOptions { DataFolder = folder_, FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null };
        NewGamePlay.Run(output, options, (driver, desk) =>
        {
            PreparedGame.SettleOnGameForm(desk);
            WharfArea board = PortScreens.Lot(WharfBlock.TYPE_SEARCH);
            CourseData course = board.course_.Select(id => AppData.apdat_.courseDataList_[id]).First(c => c.hide_ == 1);
            ScreenDesk.Push(SubForm.CreateWharfQuest(board));
            desk.Step(10);
            SubForm list = Assert.IsType<SubForm>(Top());
            int row = Enumerable.Range(0, list.ary1_.Size()).First(i => list.ary1_.ElementAt(i) == course);
            for (int i = 0; i < row; i++) desk.Press(Key.DownArrow, 3);
            desk.Press(Key.Return, 5);
            Assert.True(desk.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_EDIT_QUEST_FORCE }, Key.Return), $"{Top()}");
            // A team on its last legs: the first fight is lost.
            foreach (Human h in Pl.GetSearceForce(false).Cast<Human>()) h.crew_.battleHP_ = 1;
            desk.Press(Key.Return, 5);
            Assert.NotNull(Pl.searchCourse_);
            for (int i = 0; i < VoyageLimit && Top() is not SubForm { type_: SubForm.TYPE_LOSE }; i++)
            {
                if (Top() is SubForm { type_: not SubForm.TYPE_QUEST_BATTLE } && i % 10 == 0) driver.PressKey(Key.Return);
                Assert.True(desk.Step(), "the game ended");
            }
            var lose = Assert.IsType<SubForm>(Top());
            Assert.Equal(SubForm.TYPE_LOSE, lose.type_);
            defeats = lose.value1_;
            desk.Step(20);

            ModalDialog.ScriptedAnswers.Enqueue("0");
            driver.RequestClose();
            bool running = true;
            for (int i = 0; i < EndLimit && running; i++) running = driver.Step();
            Assert.False(running, $"the game did not end after its quit question: {Top()}");
            output.WriteLine($"asked: {ModalDialog.LastShown}");
        }, seed: PreparedSeed);

        Dictionary<string, List<string>>? next = ContinuePlay.StartAgain(folder_, "window-quit-defeat", TimeSpan.FromSeconds(120), out string said, out int exit, atMidday: true);
        output.WriteLine($"{said}exit {exit}");
        Assert.NotNull(next);
        Assert.Equal([$"{defeats}"], next.GetValueOrDefault("defeats"));
    }
}
