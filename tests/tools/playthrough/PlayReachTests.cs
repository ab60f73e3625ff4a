using Tidewake.Desktop.Driving;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Playthrough;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>The whole-game play reads a screen it has reached only as that screen: on a new game the home port's notice
/// board opens while the game's periodic clock check comes due, at each of the frames in which the play first looks at
/// the board.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class PlayReachTests(ITestOutputHelper output)
{
    static AppData App => AppData.GetInstance();
    static FormBase? Top => FormManager.GetInstance().GetTopForm();

    /// <summary>Clock seconds between the game's periodic checks of its clock with the server.</summary>
    const int ClockCheckInterval = 1800;

    [OwnProcessFact]
    public void TheNoticeBoardIsHandedBackWithItsCoursesWhenTheClockCheckOpensOverIt()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            var play = new Play(driver);
            WharfArea lot = App.wharfAreaList_.First(a => a != null && a.GetBlock()?.type_ == WharfBlock.TYPE_SEARCH
                && (a.course_ ?? []).Any(id => App.courseDataList_[id].hide_ != 0));
            for (int frame = 1; frame <= 8; frame++)
            {
                SubForm board = SubForm.CreateWharfQuest(lot);
                ScreenDesk.Push(board);
                TheClockCheckComesDueIn(frame);

                SubForm reached = play.Reach(SubForm.TYPE_WHARF_QUEST, "the notice board");

                Assert.True(ReferenceEquals(board, reached), $"with the clock check due {frame} frames after the board opened, the play read {reached.type_} as the board");
                Assert.Same(board, Top);
                Assert.NotEmpty(reached.ary1_.Cast<CourseData>());
                board.Pop();
                for (int i = 0; i < 40 && Top != App.frmGame_; i++) driver.Step();
                Assert.Same(App.frmGame_, Top);
            }
        }, seed: 1);
    }

    /// <summary>The game's clock check opens on the frame after the given number, as the periodic one does once its
    /// half hour is up: the whole second counted then closes the interval.</summary>
    static void TheClockCheckComesDueIn(int frames)
    {
        Player player = App.player_;
        player.refreshUnixTime_ = ClockCheckInterval - 1;
        player.realTime_ = JSystem.CurrentTimeMillis() - 1000 + frames * Tidewake.Desktop.Driving.FrameClock.FrameMillis;
    }
}
