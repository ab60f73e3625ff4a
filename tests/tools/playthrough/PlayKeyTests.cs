using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tests.Game.Menu.CrewMenus;
using Tidewake.Tools.Playthrough;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>When the whole-game play may press a key: the crew list on the real game, its pages turned by the right
/// arrow, while the game's clock check opens over it and closes again.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class PlayKeyTests(ITestOutputHelper output)
{
    static FormBase? Top => FormManager.GetInstance().GetTopForm();

    [OwnProcessFact]
    public void AKeyWaitsForTheScreenBeneathAClosedClockCheckToTakeKeys()
    {
        using var play = new CrewPlay(output);
        play.OpenFromMenu(SubForm.SUB_MENU_FRIEND_LIST);
        SubForm list = play.WaitForScreen(SubForm.TYPE_FRIEND_LIST);
        Assert.Equal((0, 2), (list.page_, list.friendList_.Length));
        Assert.True(Play.TakesKeys(list));

        // The list is on top again as soon as the check has gone, but it drops the keys of its first updates: a key
        // pressed then is lost, and the play waits.
        TheClockCheckStandsAndCloses(play, list);
        Assert.False(Play.TakesKeys(Top));
        play.Press(Key.RightArrow);
        Assert.Equal(0, list.page_);

        // Once the list takes keys, the same press turns its page.
        TheClockCheckStandsAndCloses(play, list);
        int frames = 0;
        for (; frames < 10 && !Play.TakesKeys(Top); frames++) play.Frames();
        Assert.True(Play.TakesKeys(Top), "the crew list took no keys again after the clock check");
        play.Press(Key.RightArrow);
        Assert.Equal(1, list.page_);
        output.WriteLine($"the list took keys {frames} frames after the check closed");
        play.AssertNoFaults();
    }

    /// <summary>Backing out of the power-up sheet to the crew list, where the game's clock check opens over the list as
    /// the sheet closes: the check is waited out before the play judges what stands on top, so the list it backs out to
    /// stays open and the back key never reaches the game's own screen, where it asks to quit.</summary>
    [OwnProcessFact]
    public void BackingOutToAScreenWaitsOutAClockCheckOverIt()
    {
        using var play = new CrewPlay(output);
        play.OpenFromMenu(SubForm.SUB_MENU_FRIEND_LIST);
        SubForm list = play.WaitForScreen(SubForm.TYPE_FRIEND_LIST);
        FormManager.GetInstance().Push(new SubForm(SubForm.TYPE_GET_SERVER_TIME));
        play.Frames();
        Assert.NotSame(list, Top);

        new Play(play.Driver).BackTo(list, 6, 6);
        Assert.Same(list, Top);
        play.Frames(20);
        Assert.Same(list, Top);
        play.AssertNoFaults();
    }

    static void TheClockCheckStandsAndCloses(CrewPlay play, SubForm beneath)
    {
        FormManager.GetInstance().Push(new SubForm(SubForm.TYPE_GET_SERVER_TIME));
        play.Frames();
        Assert.False(Play.TakesKeys(Top));
        for (int i = 0; i < 100 && Top != beneath; i++) play.Frames();
        Assert.Same(beneath, Top);
    }
}
