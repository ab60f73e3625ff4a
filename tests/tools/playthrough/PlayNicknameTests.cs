using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Playthrough;
using Xunit;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>The name a played game registers online is the crew's: the battle-point ranking and the friend screens show
/// the registered nickname as the player's own row, and a stored game handed to a player must name him there as its save
/// slot and its talks do.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class PlayNicknameTests
{
    [OwnProcessFact]
    public void ThePlayRegistersTheCrewsNameOnTheServer()
    {
        using var play = new Play(shots: "");
        // The start-up registers the nickname before the title's menu opens.
        play.Until(() => FormManager.GetInstance()?.GetTopForm() is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }, "the title menu did not open");
        FriendData friends = MyFriend.GetInstance();

        Assert.True(friends.CheckRegistFriend(), "the play reached the title with no nickname registered");
        Assert.Equal(Play.Country, friends.GetFriendName().TrimEnd('\b'));
    }
}
