public partial class InstallManager
{
    /// <summary>How long the wait form shows while the companion club app's screen closes.</summary>
    const int ClubCloseWaitMillis = 1000;

    /// <summary>Makes an install form of a mode; the form that carries the exchange and its notices.</summary>
    internal static Func<int, FormBase> makeInstallForm_ = type => new InstallForm(type);

    /// <summary>The whole exchange, on the install form's worker thread: the request goes to the companion app, and what
    /// it grants is credited, shown and booked. True when a bonus was booked, false when no result came back; errors
    /// go on to the caller after the system save.</summary>
    public bool LaunchBonusFlow()
    {
        OrvelBase service = OrvelBase.GetInstance();
        IbHelper helper = GetIbHelper();
        service.SetReserveSaveEnable(false);
        try
        {
            CloseClubScreen();
            ibResult_ = null;
            ibBonus_ = null;
            string text = IntentUtil.PackSendData(WriteSendData());
            helper.LaunchBonusFlow(text, REQUEST_CODE, (result, bonus) =>
            {
                ibResult_ = result;
                ibBonus_ = bonus;
            });
            return ApplyResult();
        }
        finally
        {
            try
            {
                service.Save();
            }
            finally
            {
                service.SetReserveSaveEnable(true);
            }
        }
    }

    /// <summary>When the companion club app's screen was open, a wait form shows while it closes. The form is told to
    /// close and then taken off by reference, so that no other form goes when it has already closed itself.</summary>
    void CloseClubScreen()
    {
        if (!finishClubActivity_()) return;
        FormBase wait = makeInstallForm_(InstallForm.TYPE_BOOT_WAIT);
        fm_.Push(wait);
        fm_.DrawAllForms();
        JThread.Sleep(ClubCloseWaitMillis);
        InstallForm.close_ = true;
        if (wait.CheckUsable()) fm_.Pop(wait);
    }

    bool ApplyResult()
    {
        IbResult result = ibResult_;
        if (result == null) return false;
        int code = result.GetResponse();
        if (code == IbHelper.RESPONSE_RESULT_OK)
        {
            if (ibBonus_ == null) throw new IOException(code + "," + result.GetMessage());
            return ExecuteApplyBonus(ibBonus_);
        }
        var error = new IOException(code + "," + result.GetMessage());
        if (code == IbHelper.IBHELPER_ACTIVITY_NOT_FOUND_EXCEPTION) fm_.Push(makeInstallForm_(InstallForm.TYPE_NO_INSTALL));
        if (ibBonus_ == null) throw error;
        return ExecuteApplyBonus(ibBonus_);
    }

    /// <summary>Grants a bonus: at most <see cref="BONUS_MAX"/>, then booked.</summary>
    public virtual bool ExecuteApplyBonus(BonusItem item)
    {
        item.ClampBonusValue(BONUS_MAX);
        Provisioning(item);
        return true;
    }

    /// <summary>Books the bonus of the last call: the latest receipt time, the exchange state, the install list entry
    /// of its app and the companion app's app states; then the bonus is spent.</summary>
    public virtual void Provisioning(BonusItem item)
    {
        if (item == null || ibBonus_ == null || !ReferenceEquals(item, ibBonus_)) return;
        if (item.receivedTimeMillis_ > lastReceivedTimeMillis_) lastReceivedTimeMillis_ = item.receivedTimeMillis_;
        if (state_ == STATE_RECEIVE && item.state_ == -1) state_ = STATE_NONE;
        else if (state_ == STATE_NONE && item.state_ == 0) state_ = STATE_RECEIVE;
        InstallDataInfo entry = SearchInstallDataInfo(item.installDataGid_);
        if (entry != null) entry.gottenTime_ = item.receivedTimeMillis_;
        else installList_.Add(new InstallDataInfo(item.installDataGid_, item.receivedTimeMillis_));
        gameAppliStateList_ = item.gameAppliStateList_;
        ibBonus_ = null;
    }
}
