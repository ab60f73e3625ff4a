/*
 * Checks the force record from both ends: its save form, the sealed blob an upload consists of,
 * and the force unpacked from it. ForceWriter lays out the plain bytes by hand and Blob
 * compresses, checks and scrambles them, so Decompress and CreateNetForce are tested against bytes
 * that the game's own sender did not produce. Bad and BadBytes bend that layout into forces that
 * must be refused. The last test runs the real sender, CreateSendData, which takes its input from
 * shared game state that has to be set first and put back afterwards.
 */
using System.Buffers.Binary;
using Tidewake.Tests.Game.World.Crew;
using Xunit;

namespace Tidewake.Tests.Game.Online;

/// <summary>The published force record: its save form, the upload blob and the unpacking of the force.</summary>
public class NetBattleDataTests : CrewTables
{
    /// <summary>A plain force layout as a sender writes it; fields can be bent to forge a bad one.</summary>
    sealed class ForceWriter
    {
        public int Version = 101;
        public int[]? Bonus = [1, 2, 3, 4, 5, 6];
        /// <summary>
        /// Null writes the true size of Crew; a value here lies about how many records follow.
        /// </summary>
        public int? CrewCount;
        public List<global::Character> Crew = [MakeCharacter(5, 10, 10, 10, 10, 10, 10)];
        public List<Monster>? Monsters = [MakeMonster(3)];
        public int Cannon = 2;
        public int[]? LineOrder = [1, 0];
        /// <summary>
        /// A negative value keeps the whole layout; otherwise only this many leading bytes are
        /// returned.
        /// </summary>
        public int CutAt = -1;

        public byte[] Bytes()
        {
            var os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, Version);
            Lib.WriteIntArray(os, Bonus!);
            StreamUtil.WriteInt(os, CrewCount ?? Crew.Count);
            foreach (global::Character c in Crew) c.PackSendData(os);
            // The flag is inverted: 1 means no monsters and 0 means a count and records follow. An
            // empty list therefore still writes a count of 0, unlike null.
            StreamUtil.WriteByte(os, (sbyte)(Monsters == null ? 1 : 0));
            if (Monsters != null)
            {
                StreamUtil.WriteInt(os, Monsters.Count);
                foreach (Monster m in Monsters) m.PackSendData(os);
            }
            StreamUtil.WriteInt(os, Cannon);
            // Version 100 ends after the cannon, so the line order exists only from 101 on.
            if (Version > 100) Lib.WriteIntArray(os, LineOrder!);
            byte[] b = os.ToByteArray();
            return CutAt < 0 ? b : b[..CutAt];
        }
    }

    /// <summary>Seals a plain layout as the server carries it: check value in the given byte order, then scrambled.</summary>
    static byte[] Blob(byte[] plain, bool bigEndian = true)
    {
        byte[] packed = Compressor.Compress(plain)!;
        var blob = new byte[8 + packed.Length];
        // The check value covers the compressed bytes, not the plain ones, and fills the first 8
        // bytes. It must be in place before Encode, which scrambles it together with the data.
        if (bigEndian) BinaryPrimitives.WriteInt64BigEndian(blob, CRC64.GetValue(packed));
        else BinaryPrimitives.WriteInt64LittleEndian(blob, CRC64.GetValue(packed));
        packed.CopyTo(blob, 8);
        Encrypter.Encode(blob, NetBattleData.key_);
        return blob;
    }

    [Fact]
    public void AClearedRecordAndItsSaveFormReadBackWhole()
    {
        var cleared = new NetBattleData();
        Assert.Equal((1, 0, false), (cleared.rank_, cleared.GetTotalBattleNum(), cleared.IsEffectiveData()));

        var d = new NetBattleData
        {
            friendId_ = 12,
            recordNumber_ = 34,
            name_ = null!,
            rank_ = 5,
            localWin_ = 1,
            localLose_ = 2,
            netWin_ = 3,
            netLose_ = 4,
            forceData_ = [9, 8, 7],
        };
        var back = new NetBattleData();
        back.UnPackData(d.PackData());
        // The null name comes back as an empty string, and the totals add local and online
        // battles: 1 + 3 wins, 2 + 4 losses, 10 in all.
        Assert.Equal((12, 34, "", 5, 4, 6, 10), (back.friendId_, back.recordNumber_, back.name_, back.rank_, back.GetTotalWin(), back.GetTotalLose(), back.GetTotalBattleNum()));
        Assert.Equal([9, 8, 7], back.forceData_);

        // Empty input resets a filled record to the cleared state, where the rank is 1 and not 0.
        back.UnPackData([]);
        Assert.Equal((0, 1, ""), (back.friendId_, back.rank_, back.name_));
        Assert.Null(back.forceData_);
    }

    [Fact]
    public void TheScramblingKeyComesFromTheSettingsDefault()
    {
        int[] fixedKey = new Settings().NetBattleKey;
        Assert.Equal(6, fixedKey.Length);
        Assert.Equal(Array.ConvertAll(fixedKey, v => (byte)v), NetBattleData.key_);
    }

    [Fact]
    public void ABlobOpensInEitherByteOrderAndATamperedOrShortOneDoesNot()
    {
        byte[] plain = new ForceWriter().Bytes();
        var d = new NetBattleData();
        Assert.Equal(plain, d.Decompress(Blob(plain)));
        Assert.Equal(plain, d.Decompress(Blob(plain, bigEndian: false)));

        byte[] tampered = Blob(plain);
        // One flipped bit in the last byte is enough for a refusal.
        tampered[^1] ^= 0x40;
        Assert.Null(d.Decompress(tampered));
        // Seven bytes can't even hold the 8-byte check value.
        Assert.Null(d.Decompress(Blob(plain)[..7]));
        Assert.Null(d.Decompress([]));
        Assert.Null(d.Decompress(null!));
    }

    [Fact]
    public void TheForceUnpacksCrewMonstersCannonAndLineOrderWithTheSendersBonuses()
    {
        var d = new NetBattleData { name_ = "Tern", forceData_ = new ForceWriter().Bytes() };
        NetBattleData.NetForce f = d.CreateNetForce();
        Assert.Equal((1, 1, 2), (f.human_.Size(), f.monster_.Size(), f.cannonID_));
        Assert.Equal([1, 0], f.freeForceLineIDs_);
        var c = (global::Character)f.human_.ElementAt(0);
        Assert.Equal((5, d.GetName(), (sbyte)0), (c.lv_, c.netBattleTeamName_, c.isNetBattler_));
        Assert.Equal([1, 2, 3, 4, 5, 6], c.netBattleAddParam_);
        // Crew and monsters share one bonus array, so changing it through one fighter changes it
        // for the others.
        Assert.Same(c.netBattleAddParam_, ((Monster)f.monster_.ElementAt(0)).netBattleAddParam_);

        // An older sender wrote no line order, and one without a monster master no monsters.
        d.forceData_ = new ForceWriter { Version = 100, Monsters = null }.Bytes();
        f = d.CreateNetForce();
        Assert.Null(f.freeForceLineIDs_);
        Assert.Equal(0, f.monster_.Size());
    }

    public static TheoryData<string> BadForces => ["no crew", "wild crew count", "negative monster count", "short bonus", "negative bonus count", "negative line order count", "unknown model", "truncated"];

    /// <summary>
    /// Makes the faults the writer's fields can express. The two negative array counts have no case
    /// here and come back as a good layout, which BadBytes then patches; any other kind without a
    /// case would yield a valid force and fail the test.
    /// </summary>
    static ForceWriter Bad(string kind)
    {
        var w = new ForceWriter();
        switch (kind)
        {
            case "no crew": w.Crew = []; break;
            case "wild crew count": w.CrewCount = 1_000_000; break;
            case "negative monster count": w.Monsters = null; break;
            case "short bonus": w.Bonus = [1, 2, 3]; break;
            case "unknown model": w.Crew[0].modelID_ = 40; break;
            // The full length is measured while CutAt is still -1. Dropping 3 bytes leaves the
            // last line order entry with 1 of its 4.
            case "truncated": w.CutAt = w.Bytes().Length - 3; break;
        }
        return w;
    }

    static byte[] BadBytes(string kind)
    {
        byte[] b = Bad(kind).Bytes();
        if (kind is "negative bonus count" or "negative line order count")
        {
            // Counts of arrays sit behind their presence byte: the bonus right after the version, the line order last.
            int at = kind == "negative bonus count" ? 5 : b.Length - 12;
            // Offset 5 skips the 4-byte version and the presence byte. At the end, the count (4)
            // and two entries (8) make 12 bytes.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(at), -2);
            return b;
        }
        if (kind != "negative monster count") return b;
        // The flag says monsters follow, but their count is negative.
        byte[] head = new ForceWriter { Monsters = null, LineOrder = null }.Bytes();
        // Without monsters and line order the layout ends in the flag (1), the cannon (4) and the
        // presence byte of the null array (1), so the flag sits 6 bytes before the end.
        int flagAt = head.Length - 4 - 1 - 1;
        var os = new ByteArrayOutputStream();
        StreamUtil.Write(os, head[..flagAt]);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, -1);
        StreamUtil.WriteInt(os, 2);
        return os.ToByteArray();
    }

    [Theory]
    [MemberData(nameof(BadForces))]
    public void ABadForceIsRefusedWhenFetchedAndLeavesTheOpponentUnavailable(string kind)
    {
        byte[] plain = BadBytes(kind);
        var d = new NetBattleData { name_ = "Tern", friendId_ = 9, forceData_ = plain };
        // The seal is correct here, so the refusal comes from checking the force inside and not
        // from the check value.
        Assert.Null(d.Decompress(Blob(plain)));

        // Setting forceData_ directly skips Decompress, so CreateNetForce has to refuse the bytes
        // itself; it also clears the record, which is why the friend id and name are gone.
        Assert.Null(d.CreateNetForce());
        Assert.False(d.IsEffectiveData());
        Assert.Equal((0, ""), (d.friendId_, d.name_));
    }

    [Fact]
    public void APlayerWithoutShipOrMonsterMasterUploadsTheCrewAloneWithNoCannonOrLineOrder()
    {
        (MedalItem[] medals, Vector[] humans, AppData players) = (App.medalList_, App.humans_, global::Player.apdat_);
        try
        {
            // CreateSendData has no parameters, so the player, crew and medal list must all be
            // installed before it is called.
            global::Player.apdat_ = App;
            App.medalList_ = [];
            global::Character mate = MakeCharacter(9, 10, 10, 10, 10, 10, 10);
            // A monster on board travels only with a monster master in the force.
            App.humans_ = [new Vector(), new Vector()];
            App.humans_[AppData.HUMAN_CREW].AddElement(new Human(MakeMonster(2)));
            var player = new global::Player(true) { paramAdd_ = [0, 1, 0, 2, 0, 3], searchForceIndex_ = new Vector() };
            // Index 0 refers to the first vector of force_, which is filled with the mate just
            // below.
            player.searchForceIndex_.AddElement(new[] { 0 });
            player.force_.AddElement(new Vector());
            ((Vector)player.force_.ElementAt(0)).AddElement(new Human(mate));
            App.player_ = player;

            var d = new NetBattleData { forceData_ = Opened(NetBattleData.CreateSendData()) };
            NetBattleData.NetForce f = d.CreateNetForce();
            Assert.Equal((1, 0, -1), (f.human_.Size(), f.monster_.Size(), f.cannonID_));
            Assert.Null(f.freeForceLineIDs_);
            Assert.Equal(9, ((global::Character)f.human_.ElementAt(0)).lv_);
            // The player's paramAdd_ travels as the bonus array and ends up on the unpacked crew.
            Assert.Equal([0, 1, 0, 2, 0, 3], ((global::Character)f.human_.ElementAt(0)).netBattleAddParam_);
        }
        finally
        {
            (App.medalList_, App.humans_, global::Player.apdat_) = (medals, humans, players);
        }

        // Throws on a refused blob, so a bad upload fails here and not later as an empty force.
        static byte[] Opened(byte[] blob) => new NetBattleData().Decompress(blob) ?? throw new InvalidOperationException("the upload does not open");
    }
}
