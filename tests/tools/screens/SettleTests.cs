using Tidewake.Desktop.Driving;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>The settle that answers what opens over the game form by itself, on the real game: it must come back to the
/// game form from screens whose select key leads deeper rather than closing them. The newcomer's sheet opens the force
/// screen, whose select key opens a member's sheet, and so round; the survey team that an arrival at a survey area opens
/// has no way back, only its "Start".</summary>
public sealed class SettleTests
{
    [OwnProcessFact]
    public void TheGameFormIsReachedFromANewcomersSheetAndFromTheSurveyTeam()
    {
        using GameDriver driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        var desk = new ScreenDesk(driver);
        PreparedGame.FromTitle(desk);
        var newcomer = new Vector();
        newcomer.AddElement(PreparedGame.FirstCrewMember().human_);
        foreach (SubForm opened in (SubForm[])[SubForm.CreateFriendParamNewCrew(newcomer), SubForm.CreateSurveyStart(true)])
        {
            ScreenDesk.Push(opened);
            desk.Step(3);
            Assert.Same(opened, ScreenDesk.Top);

            PreparedGame.SettleOnGameForm(desk);

            Assert.Same(ScreenDesk.Game, ScreenDesk.Top);
        }
    }
}
