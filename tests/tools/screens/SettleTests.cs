using Tidewake.Desktop.Driving;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>The settle that answers what opens over the game form by itself, on the real game: it must come back to the
/// game form from screens whose select key leads deeper rather than closing them. The newcomer's sheet opens the force
/// screen, whose select key opens a member's sheet, and so round; the survey team that an arrival at a survey area opens
/// has no way back, only its "Start"; a won battle's bounty has no way back either, and a full crew can only settle it. A
/// quest's result screen stands long over many caskets and then waits on the select key alone, for its experience and
/// its first-clear score.</summary>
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
        foreach (Func<SubForm> open in (Func<SubForm>[])[() => SubForm.CreateFriendParamNewCrew(newcomer), () => SubForm.CreateSurveyStart(true), FullCrewsBounty, LongQuestClear])
        {
            SubForm opened = open();
            ScreenDesk.Push(opened);
            desk.Step(3);
            Assert.Same(opened, ScreenDesk.Top);

            PreparedGame.SettleOnGameForm(desk);

            Assert.Same(ScreenDesk.Game, ScreenDesk.Top);
        }
    }

    /// <summary>A won battle's bounty with the crew full: to recruit asks to part with someone, so it must be settled.</summary>
    static SubForm FullCrewsBounty()
    {
        Player player = ScreenDesk.Player;
        AppData app = ScreenDesk.App;
        for (int i = 0; player.IsCrewAddCheck(); i++)
        {
            Job job = app.jobList_[i % 4];
            player.AddWharfCrew(new Character(app.charList_[0].CreateChar(job.id_, job.sampleWeapon_, -1, -1, -1, i % 2), 10));
        }
        return BattleScreens.BountyScreen();
    }

    /// <summary>The first clear of a course that left a casket of money for each of its battles, a long opening.</summary>
    static SubForm LongQuestClear()
    {
        const int Caskets = 12;
        const int PrizeMoney = 4;
        for (int i = 0; i < Caskets; i++) ScreenDesk.Player.AddReserveCasketNormal([PrizeMoney, 100, 0]);
        CourseData course = BattleScreens.FirstCourse();
        course.questScore_ = 0;
        return SubForm.CreateQuestClear(course);
    }
}
