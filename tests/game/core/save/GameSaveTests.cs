/*
 * Pins down how game state turns into save bytes and back. Table rows become indexed records
 * inside the bins of a Property tree, and the tree's bytes go to the main record, a backup, a
 * mirror and a preference copy. The tests set tables or bins on State, run one save or load step,
 * and compare rows, bytes or records. State belongs to SaveStoreFixture, which is made for each
 * test and disposed after it.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Core.Save;

public sealed class GameSaveTests : IDisposable
{
    readonly SaveStoreFixture store_ = new();

    public void Dispose() => store_.Dispose();

    AppData State => store_.State;

    /// <summary>
    /// An event's record body is a single four-byte int, exeNum_, which keeps the byte layouts
    /// below easy to follow.
    /// </summary>
    static FixEvent Event(int exeNum) => new() { exeNum_ = exeNum };

    /// <summary>
    /// Writes a block by hand, for contents that WriteTableBin would not produce from the tables at
    /// hand.
    /// </summary>
    static byte[] Bin(Action<OutputStream> write)
    {
        var stream = new ByteArrayOutputStream();
        write(stream);
        return stream.ToByteArray();
    }

    [Fact]
    public void ATableBinCountsOnlyItsRowsAndPutsEachRecordBackOnItsIndex()
    {
        FixEvent?[] saved = [Event(4), null, Event(9)];
        byte[] bin = State.WriteTableBin(saved!);

        var stream = new ByteArrayInputStream(bin);
        // The block opens with the number of records, 2 and not 3, since the null row is left out.
        // Each record is then a short index, an int length and the body, so this block takes 2 + 2
        // * (2 + 4 + 4) = 22 bytes.
        Assert.Equal(2, StreamUtil.ReadShort(stream));
        // Tuple elements are evaluated from left to right, so these reads follow the order of the
        // stream.
        Assert.Equal((0, 4, 4), (StreamUtil.ReadShort(stream), StreamUtil.ReadInt(stream), StreamUtil.ReadInt(stream)));
        Assert.Equal((2, 4, 9), (StreamUtil.ReadShort(stream), StreamUtil.ReadInt(stream), StreamUtil.ReadInt(stream)));

        FixEvent[] loaded = [Event(0), Event(0), Event(0)];
        AppData.ReadTableBin(loaded, bin);
        // The middle row has no record and keeps the 0 it had before the load.
        Assert.Equal([4, 0, 9], loaded.Select(row => row.exeNum_));
    }

    [Fact]
    public void ARecordForARowTheTableLacksIsSkippedByItsLengthAndTheRowsAfterItStillLoad()
    {
        // A newer writer stored a longer record at index 1 (a null row here) and one at index 3 (past the table).
        byte[] bin = Bin(os =>
        {
            StreamUtil.WriteShort(os, (short)4);
            // The record at index 1 is six bytes long, where an event reads four. Skipping it by
            // anything but its stated length would take leftover 9s for the next index. The
            // indexes come as 1, 3, 0, 2, so the reader cannot lean on their order either.
            foreach ((short index, byte[] record) in new (short, byte[])[] { (1, [9, 9, 9, 9, 9, 9]), (3, [0, 0, 0, 7]), (0, [0, 0, 0, 5]), (2, [0, 0, 0, 6]) })
            {
                StreamUtil.WriteShort(os, index);
                StreamUtil.WriteInt(os, record.Length);
                StreamUtil.Write(os, record);
            }
        });
        FixEvent?[] table = [Event(1), null, Event(1)];
        AppData.ReadTableBin(table!, bin);
        Assert.Equal((5, 6), (table[0]!.exeNum_, table[2]!.exeNum_));
    }

    [Fact]
    public void ASaveFromBeforeTheLastTablesJoinedLeavesThemAsTheNewGameSetThemButAMissingBlockIsDamage()
    {
        State.eventList_ = [Event(0)];
        // The row starts with new_ at 0 and its saved block holds 1, so the value after a load
        // tells whether the block was read.
        State.landList_ = [new Land { id_ = 3, new_ = 0 }];
        State.save_ = AppData.NewGameSaveTree();
        State.save_.bins![AppData.SAVEB_EVENT] = State.WriteTableBin(new FixEvent[] { Event(8) });
        State.save_.bins[AppData.SAVEB_LAND] = State.WriteTableBin(new[] { new Land { id_ = 3, new_ = 1 } });

        // The size block holds how many tables the save covers. With 20 the event table is inside
        // the count and the land table is not, so the land block is ignored although it is there.
        State.save_.bins[AppData.SAVEB_DATA_SIZE] = Bin(os => StreamUtil.WriteInt(os, 20));
        State.LoadTables();
        Assert.Equal((8, 0), (State.eventList_[0].exeNum_, (int)State.landList_[0].new_));

        // With 23 the same land block falls inside the count, and its 1 replaces the 0.
        State.save_.bins[AppData.SAVEB_DATA_SIZE] = Bin(os => StreamUtil.WriteInt(os, 23));
        State.LoadTables();
        Assert.Equal(1, State.landList_[0].new_);

        // A table inside the count whose block is missing or empty makes a damaged save, not a reset table.
        State.save_.bins[AppData.SAVEB_LAND] = null;
        Assert.ThrowsAny<EndOfStreamException>(() => State.LoadTables());
        State.save_.bins[AppData.SAVEB_LAND] = [];
        Assert.ThrowsAny<EndOfStreamException>(() => State.LoadTables());
    }

    /// <summary>The figures' block states its number of groups; one bit flipped there stated 64 million, and the load set
    /// aside half a gigabyte for them before it found the block at its end.</summary>
    [Fact]
    public void AFigureGroupCountBeyondTheBlockIsRefusedBeforeItIsAllocated()
    {
        State.save_ = AppData.NewGameSaveTree();
        // The count is 67,108,864, yet the block ends right after these four bytes, so not even
        // one group can follow.
        State.save_.bins![AppData.SAVEB_HUMAN] = Bin(os => StreamUtil.WriteInt(os, 0x04000000));
        // The counter covers only this thread, so tests running beside this one do not disturb it.
        // The limit below is 1 << 20, or 1,048,576 bytes, which leaves room for the exception
        // itself.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.ThrowsAny<IOException>(() => State.LoadFigures());
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }

    [Fact]
    public void TheTreeStartsFromItsDefaultsAndAnOlderSaveLoadsWithTheFormatFlagsSet()
    {
        Property tree = AppData.NewGameSaveTree();
        Assert.Equal((1, 27, 2, 2, 33), (tree.pros!.Length, tree.ints!.Length, tree.lngs!.Length, tree.strs!.Length, tree.bins!.Length));
        Assert.Equal((1, 4, 25200, 30, 150), (tree.ints[AppData.SAVEI_YEAR], tree.ints[AppData.SAVEI_MONTH], tree.ints[AppData.SAVEI_SEC],
            tree.ints[AppData.SAVEI_CURSOR_X], tree.ints[AppData.SAVEI_CURSOR_Y]));
        Assert.Equal((15, -1, 50, 2), (tree.ints[AppData.SAVEI_LOGIN_FOLLOW], tree.ints[20], tree.ints[21], tree.ints[22]));
        // The sub-tree nobody uses is written as an empty tree of 44 bytes.
        Assert.Equal(44, tree.pros[0]!.ToByteArray().Length);

        // A save written before the format flags existed stores fewer ints: the flags keep their default 1.
        var old = new Property([], new int[19], [], [], []);
        old.ints![AppData.SAVEI_YEAR] = 3;
        // Load lays the stored values over the tree: the 19 old ints replace the first 19 of 27,
        // and later slots keep their defaults. The year becomes 3 while both flags stay 1.
        tree.Load(old.ToByteArray());
        Assert.Equal((3, 1, 1), (tree.ints[AppData.SAVEI_YEAR], tree.ints[AppData.SAVEI_ADD_SAVE_DATA], tree.ints[AppData.SAVEI_CHEER_ADD_LOAD]));
    }

    [Fact]
    public void TheBackupTakesTheRecordOnlyWhileItStillReadsAsAGameSave()
    {
        Property tree = AppData.NewGameSaveTree();
        tree.ints![AppData.SAVEI_YEAR] = 7;
        byte[] good = tree.ToByteArray();
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, good);
        AppData.BackUpGameRecord();
        Assert.Equal(good, SaveStoreFixture.Record(AppData.RSSYS_SAVE_BACKUP));

        // Three bytes do not read as a save tree. Without that check the damaged record would
        // replace the last good backup.
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, [1, 2, 3]);
        AppData.BackUpGameRecord();
        Assert.Equal(good, SaveStoreFixture.Record(AppData.RSSYS_SAVE_BACKUP));
    }

    [Fact]
    public void AFailedSaveReportsItsPhaseWritesNoRecordAndReleasesTheBins()
    {
        State.InitSystemSaveData();
        State.eventList_ = [Event(2)];
        State.save_ = AppData.NewGameSaveTree();
        // Set to a value the save does not report here, so the 2 found afterwards must come from
        // this run.
        State.saveErrLine_ = -1;

        // No player: the save fails while it builds the bins, after the table bins were made.
        Assert.ThrowsAny<Exception>(() => State.OnSaveGame());
        Assert.Equal(2, State.saveErrLine_);
        Assert.Equal(2, State.saveLine_);
        Assert.Empty(SaveStoreFixture.Record(AppData.RSSYS_SAVE1));
        // Released bins are empty arrays rather than null; Assert.Empty would fail on a null.
        Assert.All(State.save_.bins!, bin => Assert.Empty(bin!));
        // The version and both flags are stamped before the failing step, so they differ from the
        // defaults even though nothing was written.
        Assert.Equal((208, 0, 0), (State.save_.ints![AppData.SAVEI_SAVEDATA_VERSION], State.save_.ints[AppData.SAVEI_ADD_SAVE_DATA],
            State.save_.ints[AppData.SAVEI_CHEER_ADD_LOAD]));
    }

    [Fact]
    public void ThePreferenceCopyIsTakenOnlyWhileItsChecksumHolds()
    {
        byte[] save = AppData.NewGameSaveTree().ToByteArray();
        State.WriteGameRecords(save);
        Assert.Equal(save, AppData.ReadSaveCopy());
        Assert.Equal(save, SaveStoreFixture.Record(AppData.RSSYS_SAVE_MIRROR));

        byte[] stored = OrvelPlugin.GetPreference(AppData.SAVE_PREFERENCE)!;
        // XOR with a non-zero value is sure to change the byte while the length stays the same, so
        // only a check of the contents can notice it.
        stored[stored.Length / 2] ^= 0x5a;
        OrvelPlugin.PutPreference(AppData.SAVE_PREFERENCE, stored);
        Assert.Null(AppData.ReadSaveCopy());
        // A bare save, as copies were kept before they had a checksum, reads as damaged too.
        OrvelPlugin.PutPreference(AppData.SAVE_PREFERENCE, save);
        Assert.Null(AppData.ReadSaveCopy());
    }
}
