using orvel.lumo.net;
using Tidewake.Tests.Game.World.Player;
using Xunit;

namespace Tidewake.Tests.Game.Core;

/// <summary>Damaged data that the game survives still reaches the error log, whether or not the developer prints; a
/// refusal of the network or the server, which the player is told of, does not.</summary>
public sealed class CaughtErrorLogTests : PlayerState
{
    readonly List<Fault> caught_ = [];

    void Collect(Fault fault)
    {
        if (fault.Kind == FaultKind.Exception) caught_.Add(fault);
    }

    List<Fault> Caught(Action survive)
    {
        Faults.Reported += Collect;
        try
        {
            survive();
        }
        finally
        {
            Faults.Reported -= Collect;
        }
        return caught_;
    }

    static byte[] SystemSaveWithoutGame()
    {
        var system = new Property(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        system.ints![AppData.SYSSAVEI_SAVE1_DATE] = -1;
        return system.ToByteArray();
    }

    [Theory]
    [InlineData("old crews")]
    [InlineData("cheer commands")]
    [InlineData("event condition")]
    [InlineData("atlas hints")]
    [InlineData("received saves")]
    public void ADamagedRecordKeepsItsFallbackAndReachesTheErrorLog(string site)
    {
        // Each count or length below runs past the bytes that follow it, or names a row that is not there.
        Action survive = site switch
        {
            "old crews" => () =>
            {
                player_.LoadOldCrews([0, 0, 0, 5, 1]);
                Assert.Equal(0, player_.takeCrews_.Size());
            }
            ,
            "cheer commands" => () =>
            {
                // A command that the cheer table does not hold.
                player_.LoadCheerCommand([0, 0, 0, 1, 0, 0, 0, 7]);
                Assert.Equal(0, player_.GetCheerCommand().Size());
            }
            ,
            "event condition" => () =>
            {
                FixEvent.apdat_ = state_;
                state_.eventList_ = [];
                Assert.True(FixEvent.Term([[FixEvent.TERM_MOVE_EVENT, 3]]));
            }
            ,
            "atlas hints" => () => Assert.False(ImageAtlasUtil.Load([0, 0, 0, 1, 0, 0], [[1, 512]])),
            // A whole system save with a game save whose first count runs past its bytes; the service that reads
            // the stored identity is not started here, so its check takes the identity as whole.
            "received saves" => () =>
            {
                Func<byte[], bool> serviceReads = AppData.serviceStateReads_;
                AppData.serviceStateReads_ = _ => true;
                try
                {
                    Assert.False(SubForm.ReceivedSavesRead(SystemSaveWithoutGame(), [0, 0, 0, 9, 1, 2]));
                }
                finally
                {
                    AppData.serviceStateReads_ = serviceReads;
                }
            }
            ,
            _ => throw new ArgumentOutOfRangeException(nameof(site)),
        };

        Assert.Single(Caught(survive));
    }

    public static TheoryData<Exception, bool> ServerCallFailures => new()
    {
        { new IOException("timeout"), false },
        { new FormatException("not a number"), false },
        { new OverflowException(), false },
        { new ConnectionException("refused"), false },
        { new InvalidOperationException("a step of ours failed"), true },
        { new IndexOutOfRangeException(), true },
        { new NullReferenceException(), true },
    };

    [Theory]
    [MemberData(nameof(ServerCallFailures))]
    public void AFailedServerCallReachesTheErrorLogOnlyWhenTheFaultIsOurs(Exception failure, bool reported)
    {
        Assert.Equal(reported ? 1 : 0, Caught(() => Lib.Survived(failure)).Count);
    }
}
