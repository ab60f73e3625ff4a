/*
 * Tests the work a SubForm does on its worker thread: the transfer of saves and the fetch of the
 * server time. Run is called on the test's own thread, with an unstarted JThread in th_, so the
 * results are there when it returns and a cleared th_ shows that the work has ended. ReadMigration
 * gets its download and its confirmation as delegates; the tests hand it a ready blob and count
 * the confirmations. A blob holds the system save, the game save and the package name, in that
 * order.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class WorkerThreadTests : IDisposable
{
    const string Package = "isle.tidewake";

    readonly MenuFixture fixture_ = new();

    public void Dispose() => fixture_.Dispose();

    /// <summary>
    /// The order of the parts matters, since ReadMigration returns them by position.
    /// </summary>
    static byte[] Blob(params byte[][] parts)
    {
        var os = new ByteArrayOutputStream();
        foreach (byte[] part in parts) StreamUtil.Write(os, part, true);
        return os.ToByteArray();
    }

    byte[] SystemSave() => fixture_.State.sysSave_.ToByteArray();

    static byte[] GameSave() => AppData.NewGameSaveTree().ToByteArray();

    static byte[] Pkg(string name) => Encoding.UTF8.GetBytes(name);

    [Fact]
    public void AScreenWithoutWorkEndsItsThreadAtOnceAndKeepsItsState()
    {
        var form = new SubForm(SubForm.TYPE_DIALOG) { threadState_ = SubForm.THSTATE_RUN, th_ = new JThread(() => { }) };
        // The state is left at THSTATE_RUN; only th_ tells that a screen without work is done.
        form.Run();
        Assert.Null(form.th_);
        Assert.Equal(SubForm.THSTATE_RUN, form.threadState_);
    }

    /// <summary>
    /// A null system save stands for a good one. It cannot be made here, because this data is
    /// static and the fixture belongs to a test instance.
    /// </summary>
    public static TheoryData<string, byte[], byte[]> Refused => new()
    {
        { "another application", Pkg("isle.other"), null! },
        { "an empty system save", Pkg(Package), [] },
        { "a damaged system save", Pkg(Package), [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ATransferIsConfirmedOnlyWhenItIsOursAndItsSavesRead(string why, byte[] package, byte[] system)
    {
        byte[] blob = Blob(system ?? SystemSave(), GameSave(), package);
        int confirmed = 0;
        // The count must still be 0 after the exception: a confirmation sent before the checks
        // could not be taken back by the refusal.
        Assert.ThrowsAny<Exception>(() => SubForm.ReadMigration(_ => blob, _ => ++confirmed, "code", Package));
        Assert.True(confirmed == 0, why);
    }

    [Fact]
    public void ADamagedGameSaveIsRefusedAndAnEmptyOneIsAccepted()
    {
        int confirmed = 0;
        byte[] damaged = Blob(SystemSave(), [9, 9, 9, 9, 9], Pkg(Package));
        Assert.ThrowsAny<Exception>(() => SubForm.ReadMigration(_ => damaged, _ => ++confirmed, "code", Package));
        Assert.Equal(0, confirmed);

        // An empty game save fits only a system save that names no saved game.
        int[] ints = fixture_.State.sysSave_.ints!;
        int date = ints[AppData.SYSSAVEI_SAVE1_DATE];
        // ints is the live array that SystemSave writes out, so the date is set only while this
        // blob is built. It is put back at once, as the accepted blob further down needs a system
        // save without a game.
        ints[AppData.SYSSAVEI_SAVE1_DATE] = 1200;
        byte[] lostGame = Blob(SystemSave(), [], Pkg(Package));
        ints[AppData.SYSSAVEI_SAVE1_DATE] = date;
        Assert.ThrowsAny<Exception>(() => SubForm.ReadMigration(_ => lostGame, _ => ++confirmed, "code", Package));
        Assert.Equal(0, confirmed);

        byte[] noGame = Blob(SystemSave(), [], Pkg(Package));
        byte[][] parts = SubForm.ReadMigration(_ => noGame, _ => ++confirmed, "code", Package);
        Assert.Equal(1, confirmed);
        Assert.Equal(3, parts.Length);
        Assert.Empty(parts[1]);
    }

    [Fact]
    public void TheTransferBlobCarriesBothSavesAndThePackage()
    {
        byte[] system = SystemSave();
        // MigrationBlob is given only the package name and takes the saves from the record store,
        // so the system save must be written first. No game was stored, hence the empty second
        // part.
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, system);
        byte[] blob = SubForm.MigrationBlob(Package);
        byte[][] parts = SubForm.ReadMigration(_ => blob, _ => 0, "code", Package);
        Assert.Equal(system, parts[0]);
        Assert.Empty(parts[1]);
        Assert.Equal(Package, Encoding.UTF8.GetString(parts[2]));
    }

    /// <summary>
    /// A fetch that throws ends in THSTATE_FAILURE, while a time of 0 leaves the state at
    /// THSTATE_RUN; neither sets networkInfo_.
    /// </summary>
    public static TheoryData<string, Func<long>, int, bool> ServerTimes => new()
    {
        { "a fetch that fails", () => throw new IOException("no route"), SubForm.THSTATE_FAILURE, false },
        { "no time from the server", () => 0, SubForm.THSTATE_RUN, false },
    };

    [Theory]
    [MemberData(nameof(ServerTimes))]
    public void AServerTimeThatDoesNotArriveLeavesTheGameUncaughtUp(string why, Func<long> fetch, int state, bool received)
    {
        using var app = Tidewake.Tests.Framework.Runtime.TestApplication.Enter();
        // Both flags start as true so that the test can see them cleared. If either stayed set
        // after a failed fetch, the player would be left waiting or suspended.
        var player = new global::Player(true) { getServerTime_ = true, suspend_ = true };
        fixture_.State.player_ = player;
        var screen = new SubForm(SubForm.TYPE_GET_SERVER_TIME) { threadState_ = SubForm.THSTATE_RUN, th_ = new JThread(() => { }) };

        screen.Run(fetch);

        Assert.True(state == screen.threadState_, why);
        Assert.Equal(received, screen.networkInfo_);
        Assert.False(player.getServerTime_);
        Assert.False(player.suspend_);
        Assert.Null(screen.th_);
    }
}
