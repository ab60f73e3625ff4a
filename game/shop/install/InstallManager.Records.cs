public partial class InstallManager
{
    /// <summary>The request for the companion app, big-endian: who asks, the rate table, the currency, what was received
    /// and the app states.</summary>
    public byte[] WriteSendData()
    {
        var os = new ByteArrayOutputStream();
        try
        {
            StreamUtil.WriteInt(os, Config.PID);
            StreamUtil.WriteString(os, IApplication.GetCurrentApp()?.GetPackageName() ?? OrvelPlugin.GetPackageName());
            WriteRateTable(os, GetBonusItemRateTable());
            StreamUtil.WriteString(os, BONUS_NAME);
            StreamUtil.WriteByte(os, hasReceivedToday_);
            StreamUtil.WriteLong(os, lastReceivedTimeMillis_);
            StreamUtil.WriteInt(os, LAYOUT_ID);
            StreamUtil.WriteByte(os, (sbyte)1);
            StreamUtil.WriteInt(os, state_);
            StreamUtil.WriteInt(os, BONUS_MAX);
            PackInstallDataInfo(os);
            PackGameAppliStateList(os);
            byte[] data = os.ToByteArray();
            Log.Info("[writeSendData] GameDataRecord.Data size is " + data.Length + "bytes.", null);
            return data;
        }
        finally
        {
            os.Close();
        }
    }

    /// <summary>Marker 0 and the rows, or marker 1 when there is no table.</summary>
    static void WriteRateTable(OutputStream os, int[][] table)
    {
        if (table == null)
        {
            StreamUtil.WriteByte(os, (sbyte)1);
            return;
        }
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, table.Length);
        foreach (int[] row in table)
        {
            StreamUtil.WriteInt(os, row.Length);
            foreach (int value in row) StreamUtil.WriteInt(os, value);
        }
    }

    /// <summary>The install list: a 16-bit count, then each app id and its receipt time.</summary>
    public void PackInstallDataInfo(OutputStream os)
    {
        StreamUtil.WriteShort(os, (short)installList_.Count);
        foreach (InstallDataInfo info in installList_)
        {
            StreamUtil.WriteInt(os, info.gid_);
            StreamUtil.WriteLong(os, info.gottenTime_);
        }
    }

    /// <summary>Reads the install list back, in place of the one held.</summary>
    public void UnpackInstallDataInfo(InputStream stream)
    {
        var list = new List<InstallDataInfo>();
        int count = StreamUtil.ReadShort(stream);
        for (int i = 0; i < count; i++)
        {
            int gid = StreamUtil.ReadInt(stream);
            list.Add(new InstallDataInfo(gid, StreamUtil.ReadLong(stream)));
        }
        installList_ = list;
    }

    /// <summary>Appends the app states: a 32-bit count, then each app id and its flags.</summary>
    public void PackGameAppliStateList(OutputStream os)
    {
        StreamUtil.WriteInt(os, gameAppliStateList_.Count);
        foreach (GameAppliState state in gameAppliStateList_) state.Serialize(os);
    }

    /// <summary>The app states as the saved record's second block.</summary>
    public byte[] PackGameAppliStateList() => AppData.Packed(PackGameAppliStateList);

    /// <summary>Reads the app states back from the saved record, in place of the ones held.</summary>
    public void UnpackGameAppliStateList()
    {
        var stream = new ByteArrayInputStream(installSave_.bins[INSTALLSAVEB_GAME_APPLI_STATE_LIST]);
        try
        {
            var list = new List<GameAppliState>();
            int count = StreamUtil.ReadInt(stream);
            for (int i = 0; i < count; i++)
            {
                var state = new GameAppliState();
                state.Deserialize(stream);
                list.Add(state);
            }
            gameAppliStateList_ = list;
        }
        finally
        {
            stream.Close();
        }
    }

    /// <summary>The saved record's first block: received today, the last receipt time, the state and the install list.</summary>
    public byte[] PackInstallBinalyData() => AppData.Packed(os =>
    {
        StreamUtil.WriteByte(os, hasReceivedToday_);
        StreamUtil.WriteLong(os, lastReceivedTimeMillis_);
        StreamUtil.WriteInt(os, state_);
        PackInstallDataInfo(os);
    });

    /// <summary>Reads the first block of the saved record back.</summary>
    public void UnpackInstallBonusBinalyData()
    {
        var stream = new ByteArrayInputStream(installSave_.bins[INSTALLSAVEB_INSTALL_BONUS]);
        try
        {
            hasReceivedToday_ = StreamUtil.ReadByte(stream);
            lastReceivedTimeMillis_ = StreamUtil.ReadLong(stream);
            state_ = StreamUtil.ReadInt(stream);
            UnpackInstallDataInfo(stream);
        }
        finally
        {
            stream.Close();
        }
    }

    /// <summary>The saved record for the service's own block; marks the service's flags so that its load reads it.</summary>
    public byte[] Write()
    {
        OrvelBase service = OrvelBase.GetInstance();
        if (!service.Check(SystemSaveFlag)) service.On(SystemSaveFlag);
        installSave_.bins[INSTALLSAVEB_INSTALL_BONUS] = PackInstallBinalyData();
        installSave_.bins[INSTALLSAVEB_GAME_APPLI_STATE_LIST] = PackGameAppliStateList();
        return installSave_.ToByteArray();
    }

    /// <summary>Whether an install block reads as its tree, without touching the bonuses held.</summary>
    public static bool BlockReads(byte[] data)
    {
        NewSaveTree().Load(data);
        return true;
    }

    /// <summary>Restores from the saved record; an empty block keeps what <see cref="Init"/> set.</summary>
    public void Load(byte[] data)
    {
        installSave_ = NewSaveTree();
        installSave_.Load(data);
        if (installSave_.bins[INSTALLSAVEB_INSTALL_BONUS] is { Length: > 0 }) UnpackInstallBonusBinalyData();
        if (installSave_.bins[INSTALLSAVEB_GAME_APPLI_STATE_LIST] is { Length: > 0 }) UnpackGameAppliStateList();
    }

    /// <summary>The manager's game block: empty, with its flag set in the service.</summary>
    public byte[] WriteGame()
    {
        OrvelBase service = OrvelBase.GetInstance();
        if (!service.Check(GameSaveFlag)) service.On(GameSaveFlag);
        return [];
    }
}
