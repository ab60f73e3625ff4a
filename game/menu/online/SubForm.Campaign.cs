/// <summary>The group-subjugation campaigns: the list of the running campaigns, whose defeats the player's friends add to,
/// the reward box of one, and the friends' counts page by page. The friends' counts come from the server on the menu
/// form's network thread and are cached in the system save.</summary>
public partial class SubForm
{
    const int CAMPAIGN_ROW_HEIGHT = 46;
    const int CAMPAIGN_ROWS_SHOWN = 3;
    /// <summary>Seconds before the friends' counts may be refreshed again.</summary>
    const int CAMPAIGN_FRIEND_WAIT = 60;
    /// <summary>
    /// The log keeps its newest entries; RecordCampaignLog drops the oldest beyond this number.
    /// </summary>
    const int CAMPAIGN_LOG_MAX = 100;
    const int CAMPAIGN_EVENT_PICTURES = 5;
    const int CAMPAIGN_FIXED_EVENT = 180;
    const string CAMPAIGN_COUNTER = "campaign";

    // The reward box's buttons.
    const int CAMPAIGN_CHOICE_RECEIVE = 0;
    const int CAMPAIGN_CHOICE_BACK = 1;

    // Prize-script rows of a reward: medals, equipment, an item.
    const int CAMPAIGN_PRIZE_MEDAL = 11;
    const int CAMPAIGN_PRIZE_EQUIP = 6;
    const int CAMPAIGN_PRIZE_ITEM = 12;

    /// <summary>
    /// Asks the player anew on each read. Methods that both count and index therefore keep the
    /// result in a local, so that both refer to the same list.
    /// </summary>
    Vector ActiveCampaigns => apdat_.player_.GetActiveCampaign();

    /// <summary>
    /// Seconds left until a refresh is allowed; below 1 the counts may be fetched.
    /// </summary>
    int FriendWait => apdat_.sysSave_.ints[AppData.SYSSAVEI_FRIEND_WAIT];

    /// <summary>
    /// The steps run from asking the server time through one set-up frame to the list, which then
    /// alternates with the reward box. Keys are read only when no worker thread is running.
    /// </summary>
    public bool ProCampaign()
    {
        loopCounter_ = NextTick(loopCounter_);
        if (processStep_ == CAMPAIGN_STEP_GET_TIME)
        {
            // The step moves on before the time form is pushed, so that this form continues with
            // the set-up afterwards instead of asking for the time again.
            processStep_ = CAMPAIGN_STEP_INIT;
            Push(new SubForm(TYPE_GET_SERVER_TIME));
            return true;
        }
        if (processStep_ == CAMPAIGN_STEP_INIT && !SetUpCampaign()) return true;
        formMan_.DrawAllForms();
        if (th_ != null) return true;
        // value1_ is set before a worker starts and reset only here, once th_ is null, so it keeps
        // its value for as long as the worker runs.
        value1_ = 0;
        Vector active = ActiveCampaigns;
        // Checked on every frame and not just on entry, since the running campaigns can end while
        // the screen is open.
        if (active.Size() == 0)
        {
            Push(MakeDialog("現在ｷｬﾝﾍﾟｰﾝはありません。<br>また明日も見にきてね。"));
            Pop();
            return true;
        }
        // The list follows the keys in the reward box too; the box always shows the campaign at the selection.
        SlipScrollControl(active.Size(), CAMPAIGN_ROWS_SHOWN, CAMPAIGN_ROW_HEIGHT);
        if (processStep_ == CAMPAIGN_STEP_SELECT) CampaignListKeys(active);
        else CampaignRewardKeys(active);
        return true;
    }

    /// <summary>The first frame after the server time came: the log entry, the title's crew, a reload; false when the
    /// screen closes for want of the server time.</summary>
    bool SetUpCampaign()
    {
        Player player = apdat_.player_;
        if (!player.getServerTime_)
        {
            Pop();
            return false;
        }
        RecordCampaignLog(player);
        Vector force = player.GetSearceForce(false);
        // Two independent draws, so the same person can turn up twice. With nobody to draw from
        // the array is empty, and DrawCampaignCrew then draws no one.
        campaignChar_ = force == null || force.Size() == 0
            ? []
            : [(Human)force.ElementAt(Lib.Random(force.Size())), (Human)force.ElementAt(Lib.Random(force.Size()))];
        foreach (Campaign campaign in apdat_.campaignList_)
        {
            if (campaign == null) continue;
            // Raised for all campaigns here; DrawCampaignListRow lowers it again for those whose
            // new badge really came on screen.
            campaign.newDelete_ = 1;
            campaign.addNum_ = 0;
        }
        value1_ = FriendWait < 1 ? 1 : 0;
        StartCampaignReload();
        SetEvent(CAMPAIGN_EVENT_PICTURES);
        apdat_.eventList_[CAMPAIGN_FIXED_EVENT].ExeEvent();
        processStep_ = CAMPAIGN_STEP_SELECT;
        return true;
    }

    void RecordCampaignLog(Player player)
    {
        List<CampaignLog> log = apdat_.campaignLog_ ??= [];
        // The newest entry goes to the front, so trimming from the end removes the oldest: the
        // 101st entry pushes out the last one.
        log.Insert(0, new CampaignLog(player.GetTime(), apdat_.sysSave_.strs[AppData.SYSSAVES_TIME_ZONE], ActiveCampaigns,
            apdat_.sysSave_.bins[AppData.SYSSAVEB_FRIEND]));
        while (log.Count > CAMPAIGN_LOG_MAX) log.RemoveAt(log.Count - 1);
        apdat_.SaveSystem();
    }

    void StartCampaignReload()
    {
        StartWorker(new JThread(this));
    }

    void CampaignListKeys(Vector active)
    {
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && select_ >= 0 && select_ < active.Size())
        {
            value2_ = CAMPAIGN_CHOICE_RECEIVE;
            processStep_ = CAMPAIGN_STEP_CHECK;
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_1))
        {
            // The friends' page gets the list already loaded here, so opening it needs no request
            // of its own.
            Push(new SubForm(TYPE_CAMPAIGN_FRIEND) { campaignFriend_ = campaignFriend_ });
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_2) && FriendWait < 1)
        {
            value1_ = 1;
            StartCampaignReload();
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
        }
    }

    void CampaignRewardKeys(Vector active)
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN))
        {
            value2_ = (value2_ + 1) % 2;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // The selection can point past the end when a campaign has run out while its box was
            // open; the whole screen then closes.
            if (select_ < 0 || select_ >= active.Size())
            {
                Pop();
                return;
            }
            var campaign = (Campaign)active.ElementAt(select_);
            // Back to the list before anything is granted, so that the list is what follows the
            // refusal or the prize.
            processStep_ = CAMPAIGN_STEP_SELECT;
            if (value2_ == CAMPAIGN_CHOICE_RECEIVE) TryReceiveCampaign(campaign);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = CAMPAIGN_STEP_SELECT;
        }
    }

    /// <summary>Grants the reward, or says why not.</summary>
    void TryReceiveCampaign(Campaign c)
    {
        string refusal = CampaignRefusal(c);
        if (refusal != null)
        {
            Push(MakeDialog(refusal));
            return;
        }
        GrantCampaign(c);
    }

    /// <summary>Why the reward cannot be received now; null when it can.</summary>
    internal string CampaignRefusal(Campaign c)
    {
        // get_ is 0 once the reward has been received. The order decides which reason is shown:
        // received, then too few defeats, then no room.
        if (c.get_ == 0) return "獲得済みです";
        if (c.GetTotalNum() < c.targetNum_) return "まだ討伐数の条件を<br>満たしていません";
        int[] bonus = c.bonus_;
        // The first element is the kind of reward, the second its id and the third the count.
        // Medals have no case and so are not held back by a limit.
        switch (bonus[0])
        {
            case Campaign.BONUS_MONSTER:
                return apdat_.player_.IsAddFarmMonster() ? null : "ﾓﾝｽﾀｰ牧場が一杯です<br>整頓してから受取ってください";
            case Campaign.BONUS_EQUIP:
                return FullRefusal(apdat_.equipList_[bonus[1]], bonus[2]);
            case Campaign.BONUS_ITEM:
                return FullRefusal(apdat_.itemList_[bonus[1]], bonus[2]);
        }
        return null;
    }

    static string FullRefusal(BaseDataExt entry, int count) =>
        entry.AddCheck(count) ? null : LT("<0>の最大数がこえます<br>整頓してから受取ってください", entry.GetName());

    void GrantCampaign(Campaign c)
    {
        // Marked as received before anything is handed out, so that CampaignRefusal turns down a
        // second try. Nothing is checked here; the caller must have asked CampaignRefusal first.
        c.get_ = 0;
        campaignService_().AccessCounter(0, CAMPAIGN_COUNTER);
        int[] bonus = c.bonus_;
        int id = bonus[1], count = bonus.Length > 2 ? bonus[2] : 0;
        switch (bonus[0])
        {
            case Campaign.BONUS_MONSTER:
                var monster = new Monster(apdat_.enemyModelList_[id], 1, count);
                // The monster joins the farm here and the form only presents it; the other kinds
                // are passed on as a prize row.
                apdat_.player_.AddFarmMonster(monster);
                Push(CreateGetMonster(monster));
                break;
            case Campaign.BONUS_MEDAL:
                // For medals the second element of the bonus stands where the other kinds pass
                // their count.
                Push(CretateGetEvent([CAMPAIGN_PRIZE_MEDAL, 1, id], true));
                break;
            case Campaign.BONUS_EQUIP:
                Push(CretateGetEvent([CAMPAIGN_PRIZE_EQUIP, id, count], true));
                break;
            case Campaign.BONUS_ITEM:
                Push(CretateGetEvent([CAMPAIGN_PRIZE_ITEM, id, count], true));
                break;
        }
    }

    public bool ProCampaignFriend()
    {
        Vector active = ActiveCampaigns;
        if (active.Size() == 0)
        {
            Pop();
            return true;
        }
        SlipScrollControl(active.Size(), CAMPAIGN_ROWS_SHOWN, CAMPAIGN_ROW_HEIGHT);
        int n = campaignFriend_?.Size() ?? 0;
        // Page 0 is the player and pages 1 to n are the friends, going round at both ends. With 3
        // friends, left from 0 gives 3 % 4 = 3 and right from 3 gives 8 % 4 = 0. Without friends
        // the modulo is 1 and the page stays 0.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) focus_ = (n + focus_) % (n + 1);
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) focus_ = (n + focus_ + 2) % (n + 1);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
        return true;
    }
}
