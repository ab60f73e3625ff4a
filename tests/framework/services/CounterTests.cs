/*
 * Checks how access counts are added up, sent and kept when a send or a save fails. Kind 0 counts
 * are read with GetCounters(true) and go to counter.php; kind 1 counts are user counts, read with
 * GetCounters(false) and sent to user_counter.php. A fresh ServiceFixture already holds
 * first_boot+1 and boot+1, which the expected texts include.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class CounterTests
{
    static string Texts(OrvelBase.AccessCount[] counts) => string.Join(",", counts.Select(c => c.ToString()));

    [Fact]
    public void CountsAddUpPerNameInTheOrderFirstCounted()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.AccessCounter(0, "boot");
        fixture.Service.AccessCounter(0, "boot");
        int saves = fixture.Service.Saves;
        // The save total is taken just before this call, because a count made with false as its
        // last argument must not save.
        fixture.Service.AccessCounter(1, "x", -2, false);

        // One boot comes from the fixture and two from this test, which makes three.
        Assert.Equal("first_boot+1,boot+3", Texts(fixture.Service.GetCounters(true)));
        Assert.Equal("x-2", Texts(fixture.Service.GetCounters(false)));
        Assert.Equal(saves, fixture.Service.Saves);
    }

    [Fact]
    public void NothingIsSentBeforeTheLoginAndEmptyListsSendNothing()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.ConnectAccessCounter();
        Assert.Empty(fixture.Server.Requests);

        fixture.Service.LoggedIn = true;
        fixture.Service.ConnectAccessCounter();
        // The first send emptied the list, so this second call has nothing to send and the single
        // request below is the first one's.
        fixture.Service.ConnectAccessCounter();
        SeenRequest sent = Assert.Single(fixture.Server.Requests);
        Assert.Equal("counter.php", sent.Script);
    }

    [Fact]
    public void AFailedSendKeepsItsCountsWithThoseCountedMeanwhileAndSendsNoUserCounts()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        fixture.Service.AccessCounter(1, "u", 4, false);
        fixture.Server.Handler = _ =>
        {
            // Counted on another thread while the send is on its way.
            fixture.Service.AccessCounter(0, "boot", 2, false);
            fixture.Service.AccessCounter(0, "shop", 1, false);
            return LoopbackServer.Ng(5, "busy");
        };

        Assert.ThrowsAny<IOException>(fixture.Service.ConnectAccessCounter);

        Assert.Equal("first_boot+1,boot+3,shop+1", Texts(fixture.Service.GetCounters(true)));
        Assert.Equal("u+4", Texts(fixture.Service.GetCounters(false)));
        Assert.Single(fixture.Server.Requests);
    }

    [Fact]
    public void AFailedSaveAfterASendNeverPutsTheSentCountsBack()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        fixture.Service.AccessCounter(1, "u", 4, false);
        // The save fails only after both requests were answered, so putting the counts back would
        // send them twice.
        fixture.Service.FailSave = true;

        fixture.Service.ConnectAccessCounter();

        Assert.Empty(fixture.Service.GetCounters(true));
        Assert.Empty(fixture.Service.GetCounters(false));
        Assert.Equal(["counter.php", "user_counter.php"], fixture.Server.Requests.Select(r => r.Script));
        Assert.Equal("u+4", fixture.Server.Requests[1].Query["values"]);
    }
}
