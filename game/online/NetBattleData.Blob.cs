using System.IO;

/// <summary>The upload blob of a force (versioned, compressed, check-summed, scrambled) and its unpacking into a force.</summary>
public partial class NetBattleData
{
    /// <summary>Format version of the plain force layout; readers skip the line order up to version 100.</summary>
    const int FORCE_VERSION = 101;
    const int FORCE_VERSION_LINE_ORDER = 100;
    const int CHECK_VALUE_LENGTH = 8;
    const int NO_MONSTER_MASTER = 1;
    /// <summary>One global bonus for each crew parameter type.</summary>
    const int BONUS_PARAM_NUM = 6;
    /// <summary>Free-formation medal item: the sender's own line order travels with the force.</summary>
    const int MEDAL_ITEM_FREE_FORMATION = 7;

    /// <summary>The scrambling key, six bytes, the same for upload and download.</summary>
    public static byte[] key_ = KeyFromSettings();

    static byte[] KeyFromSettings()
    {
        int[] values = Settings.Current.NetBattleKey;
        var key = new byte[6];
        for (int i = 0; i < key.Length; i++) key[i] = unchecked((byte)values[i % values.Length]);
        return key;
    }

    /// <summary>Builds the upload blob of the player's current force.</summary>
    public static byte[] CreateSendData()
    {
        AppData apdat = AppData.GetInstance();
        Player player = apdat.player_;
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, FORCE_VERSION);
        Lib.WriteIntArray(os, player.paramAdd_);
        WriteForce(os, apdat, player);
        StreamUtil.WriteInt(os, SenderCannon(player));
        Lib.WriteIntArray(os, SenderLineOrder(player));
        return Seal(os.ToByteArray());
    }

    static void WriteForce(OutputStream os, AppData apdat, Player player)
    {
        Vector team = player.GetSearceForce(false) ?? new Vector();
        StreamUtil.WriteInt(os, team.Size());
        sbyte noMaster = NO_MONSTER_MASTER;
        foreach (object o in team)
        {
            Crew crew = ((Human)o).crew_;
            crew.PackSendData(os);
            if (crew is Character c && c.IsMonsterMaster()) noMaster = 0;
        }
        StreamUtil.WriteByte(os, noMaster);
        if (noMaster != 0) return;
        var monsters = new List<Monster>();
        foreach (object o in apdat.humans_[AppData.HUMAN_CREW])
        {
            var h = (Human)o;
            if (h.crew_ is Monster m && h.isExtForce_ != 1) monsters.Add(m);
        }
        StreamUtil.WriteInt(os, monsters.Count);
        foreach (Monster m in monsters) m.PackSendData(os);
    }

    static int SenderCannon(Player player) => player.currentShip_?.GetShip()?.cannonID_ ?? -1;

    static int[] SenderLineOrder(Player player)
    {
        if (!player.CheckMedalItemType(MEDAL_ITEM_FREE_FORMATION) || player.currentShip_ == null) return null;
        ForceEditData edit = ForceEditData.GetInstance();
        edit.Init();
        return edit.pirateForce_?[0];
    }

    /// <summary>Compresses, puts the check value in front (big-endian) and scrambles.</summary>
    internal static byte[] Seal(byte[] plain)
    {
        byte[] packed = Compressor.Compress(plain);
        var blob = new byte[CHECK_VALUE_LENGTH + packed.Length];
        System.Buffers.Binary.BinaryPrimitives.WriteInt64BigEndian(blob, CRC64.GetValue(packed));
        Array.Copy(packed, 0, blob, CHECK_VALUE_LENGTH, packed.Length);
        Encrypter.Encode(blob, key_);
        return blob;
    }

    /// <summary>Checks and unpacks a fetched blob into the plain force layout; null when the check value matches in neither
    /// byte order, the payload does not expand, or the force it holds does not read as a whole.</summary>
    public byte[] Decompress(byte[] data)
    {
        if (data == null || data.Length < CHECK_VALUE_LENGTH) return null;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            byte[] plain = TryOpen(data, attempt == 1);
            if (plain != null && CheckForce(plain)) return plain;
        }
        return null;
    }

    static byte[] TryOpen(byte[] data, bool bigEndian)
    {
        var copy = (byte[])data.Clone();
        Encrypter.Decode(copy, key_);
        ReadOnlySpan<byte> prefix = copy.AsSpan(0, CHECK_VALUE_LENGTH);
        long stored = bigEndian
            ? System.Buffers.Binary.BinaryPrimitives.ReadInt64BigEndian(prefix)
            : System.Buffers.Binary.BinaryPrimitives.ReadInt64LittleEndian(prefix);
        byte[] payload = copy[CHECK_VALUE_LENGTH..];
        long computed = CRC64.GetValue(payload);
        Log.Info("[ crc : " + computed.ToString(System.Globalization.CultureInfo.InvariantCulture) + " : " + stored.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ]", null);
        if (computed != stored) return null;
        try
        {
            return Compressor.Expand(payload);
        }
        catch (Exception)
        {
            Lib.Log("NetBattleData.decompress()解凍失敗");
            return null;
        }
    }

    /// <summary>A fetched force must read whole here, on the network thread, so that a bad one never reaches the saved
    /// record and the battle.</summary>
    static bool CheckForce(byte[] plain)
    {
        try
        {
            ReadForce(plain, "");
            return true;
        }
        catch (Exception e) when (e is IOException or OverflowException)
        {
            Lib.Log("NetBattleData: refused force: " + e.Message);
            return false;
        }
    }

    /// <summary>The force of this record, ready for the battle field; null when the record's force does not read, in which
    /// case the record is cleared and the opponent counts as unavailable.</summary>
    public NetForce CreateNetForce()
    {
        try
        {
            return ReadForce(forceData_, GetName());
        }
        catch (Exception e) when (e is IOException or OverflowException)
        {
            Faults.Report(e);
            Clear();
            return null;
        }
    }

    static NetForce ReadForce(byte[] plain, string teamName)
    {
        if (plain == null) throw new IOException("no force data");
        var @in = new ByteArrayInputStream(plain);
        var force = new NetForce();
        int version = StreamUtil.ReadInt(@in);
        int[] bonus = Lib.ReadIntArray(@in);
        if (bonus != null && bonus.Length != BONUS_PARAM_NUM) throw new IOException("bonus parameters " + bonus.Length);
        int n = ReadCount(@in, "crew");
        if (n < 1) throw new IOException("a force without characters");
        for (int i = 0; i < n; i++) force.human_.AddElement(ReadCharacter(@in, teamName));
        if (StreamUtil.ReadByte(@in) == 0)
        {
            int m = ReadCount(@in, "monster");
            for (int i = 0; i < m; i++)
            {
                var monster = new Monster();
                monster.UnPackReceiveData(@in);
                force.monster_.AddElement(monster);
            }
        }
        force.cannonID_ = StreamUtil.ReadInt(@in);
        if (version > FORCE_VERSION_LINE_ORDER) force.freeForceLineIDs_ = Lib.ReadIntArray(@in);
        force.SetAddParam(bonus);
        return force;
    }

    static Character ReadCharacter(InputStream @in, string teamName)
    {
        var c = new Character();
        c.UnPackReceiveData(@in);
        c.netBattleTeamName_ = teamName;
        c.isNetBattler_ = 0;
        return c;
    }

    /// <summary>A count that cannot fit in the bytes left is refused before anything is allocated for it.</summary>
    static int ReadCount(InputStream @in, string what)
    {
        int n = StreamUtil.ReadInt(@in);
        if (n < 0 || n > @in.Available()) throw new IOException(what + " count " + n);
        return n;
    }
}
