/// <summary>The player's state: what an ended game carries over into the next.</summary>
public partial class Player
{
    /// <summary>Writes the carry-over record.</summary>
    public void SaveTakeData(OutputStream os)
    {
        // Two reserved slots.
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteInt(os, highSpeedTime_);
        StreamUtil.WriteInt(os, itemMaxAddNum_);
        StreamUtil.WriteInt(os, GetOrvelPoint());
        StreamUtil.WriteInt(os, GetTakeFarmMax());
        StreamUtil.WriteByte(os, CheckEventFlag(FLAG_SG_STAGE_SELECT) ? Lib.YES : Lib.NO);
        StreamUtil.WriteInt(os, GetBattleForceLineNum());
        WriteFarm(os);
        WriteNetStanding(os);
        StreamUtil.WriteLong(os, loginTime_);
        StreamUtil.WriteInt(os, loginDays_);
        StreamUtil.WriteLong(os, appliUnixTime_);
        StreamUtil.WriteInt(os, apdat_.save_.ints[AppData.SAVEI_PLAY_TIME]);
        // The marker goes before the board so that the reader knows whether a board follows; with
        // a null dice_ the marker is the last value of the record.
        WritePresence(os, dice_);
        dice_?.Save(os);
    }

    /// <summary>Applies the carry-over record over a fresh new game.</summary>
    public void LoadTakeData(InputStream @in)
    {
        // These reads mirror SaveTakeData value by value. The numbers carry no names, so a changed
        // order or width on either side shifts whatever comes after it.
        StreamUtil.ReadInt(@in);
        StreamUtil.ReadInt(@in);
        highSpeedTime_ = StreamUtil.ReadInt(@in);
        itemMaxAddNum_ = StreamUtil.ReadInt(@in);
        // The points are added, not set, so the total matches the saved one only if the new game
        // starts with none.
        AddOrvelPoint(StreamUtil.ReadInt(@in));
        SetTakeFarmMax(StreamUtil.ReadInt(@in));
        if (StreamUtil.ReadByte(@in) == Lib.YES) EventFlagOn(FLAG_SG_STAGE_SELECT);
        // Lines are added one at a time until the saved count is reached; a saved count at or
        // below the present one adds nothing.
        int lines = StreamUtil.ReadInt(@in);
        while (GetBattleForceLineNum() < lines) AddSearceForceNum();
        farmMonsters_ = ReadFarm(@in, true);
        ReadNetStanding(@in);
        loginTime_ = ReadSavedClock(@in, "login clock");
        loginDays_ = StreamUtil.ReadInt(@in);
        appliUnixTime_ = ReadSavedClock(@in, "game clock");
        apdat_.save_.ints[AppData.SAVEI_PLAY_TIME] = StreamUtil.ReadInt(@in);
        if (StreamUtil.ReadByte(@in) != PRESENT) return;
        // The board becomes dice_ only after Load has returned, so a read that throws leaves the
        // previous board in place.
        var board = new Dice();
        board.Load(@in);
        dice_ = board;
    }

    /// <summary>
    /// ReadNetStanding must take these six ints and the one long back in the same order.
    /// </summary>
    void WriteNetStanding(OutputStream os)
    {
        NetBattleManager net = netManager_;
        StreamUtil.WriteInt(os, net.netBattleRank_);
        StreamUtil.WriteInt(os, net.netBattleExp_);
        StreamUtil.WriteInt(os, net.netBattleWin_);
        StreamUtil.WriteInt(os, net.netBattleLose_);
        StreamUtil.WriteInt(os, net.localBattleWin_);
        StreamUtil.WriteInt(os, net.localBattleLose_);
        StreamUtil.WriteLong(os, net.nextWeekMonday_);
    }

    void ReadNetStanding(InputStream @in)
    {
        NetBattleManager net = netManager_;
        net.netBattleRank_ = StreamUtil.ReadInt(@in);
        net.netBattleExp_ = StreamUtil.ReadInt(@in);
        net.netBattleWin_ = StreamUtil.ReadInt(@in);
        net.netBattleLose_ = StreamUtil.ReadInt(@in);
        net.localBattleWin_ = StreamUtil.ReadInt(@in);
        net.localBattleLose_ = StreamUtil.ReadInt(@in);
        net.nextWeekMonday_ = StreamUtil.ReadLong(@in);
    }
}
