/*
 * Checks when a failed request is offered to the player for another try. BridgeState.Answer queues
 * the dialog's answers, 0 to retry and 1 to cancel, and a dialog that opens uses one up. An answer
 * still in ModalDialog.ScriptedAnswers at the end therefore shows that nobody was asked.
 */
using Tidewake.Engine.UI;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class RetryTests
{
    [Fact]
    public void ANetworkFailureIsOfferedForRetryAtOnceThenAfterAPause()
    {
        using var bridge = BridgeState.Editor();
        using var fixture = new ServiceFixture(init: false);
        int calls = 0;
        fixture.Server.Handler = _ => ++calls < 3 ? LoopbackServer.NotFound : LoopbackServer.Ok("at last");
        // Two failures come before the good reply, so two answers are needed.
        BridgeState.Answer("0", "0");
        var http = new HttpObject(true);

        var timer = System.Diagnostics.Stopwatch.StartNew();
        byte[] reply = http.Connect(fixture.Server.Url + "x.php", null, true);

        Assert.Equal("at last", System.Text.Encoding.UTF8.GetString(reply));
        Assert.Equal(3, fixture.Server.Requests.Length);
        // The lower bound shows the pause before a retry; the loopback replies alone would take
        // far less.
        Assert.InRange(timer.ElapsedMilliseconds, 500, 5000);
        Assert.Empty(ModalDialog.ScriptedAnswers);
    }

    [Fact]
    public void CancelPassesTheFailureOnAndFramingFailuresAreNeverOffered()
    {
        using var bridge = BridgeState.Editor();
        using var fixture = new ServiceFixture(init: false);
        fixture.Server.Handler = _ => LoopbackServer.NotFound;
        BridgeState.Answer("1");

        Assert.Contains("404", Assert.Throws<IOException>(() => new HttpObject(true).Connect(fixture.Server.Url + "x.php", null, true)).Message);
        Assert.Single(fixture.Server.Requests);

        fixture.Server.Handler = _ => LoopbackServer.Ng(4, "no");
        BridgeState.Answer("0");
        Assert.Throws<IOException>(() => new HttpObject(true).Connect(fixture.Server.Url + "x.php", null, true));
        // The server was reached and refused with NG, so the retry answer is left unused.
        Assert.Single(ModalDialog.ScriptedAnswers);
    }

    [Fact]
    public void ADedicatedConnectionNeverAsks()
    {
        using var bridge = BridgeState.Editor();
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = _ => LoopbackServer.NotFound;
        BridgeState.Answer("0");
        Http.IsRetryEnable = true;
        try
        {
            using (fixture.Service.ReadyConnection())
            {
                // The retry switch is on, yet within ReadyConnection the failure goes straight to
                // the caller and the answer stays queued.
                Assert.Throws<IOException>(() => fixture.Service.HttpConnect(fixture.Server.Url + "x.php", null, true));
            }
            Assert.Single(ModalDialog.ScriptedAnswers);

            // Without it the thread's requests go through the shared records again, which ask.
            fixture.Server.Handler = _ => fixture.Server.Requests.Length > 2 ? LoopbackServer.Ok("") : LoopbackServer.NotFound;
            // The dedicated request was the first. This one fails as the second, uses the waiting
            // answer, and succeeds as the third, when the count passes 2.
            fixture.Service.HttpConnect(fixture.Server.Url + "y.php", null, true);
            Assert.Empty(ModalDialog.ScriptedAnswers);
        }
        finally
        {
            Http.IsRetryEnable = false;
        }
    }
}
