/// <summary>The game form's per-frame step: screens the game raises by itself, soft keys, fade, and the ticks.</summary>
public partial class GameForm
{
    const int FLAG_NET_BATTLE = 5;
    const int NET_BATTLE_OPEN_RANK = 20;
    const int NET_BATTLE_OPEN_EVENT = 21;
    const int DEBUG_KEY_MAP_HEIGHT = 512;
    const int DEBUG_KEY_MENU = 1;
    const int DEBUG_KEY_FORM = Canvas.KEY_7;
    const int DEBUG_KEY_OVERLAY = Canvas.KEY_8;
    const int DEBUG_KEY_FAST = 16;
    const int DEBUG_KEY_FASTER = 32;
    const int SOFT_MENU = 8;
    const int SOFT_SAVE = 7;
    const int SOFT_MAP = 21;
    const int OFFER_MEDAL_TYPE = 7;
    const int FPS_SAMPLES = 5;
    const int FRAME_SKIP_FPS = 15;
    /// <summary>The sprite animations shared by the maps and menus, advanced once per frame.</summary>
    static readonly int[] SHARED_GAME_SEBS =
    [
        AppData.RESGAME_SEB_LAND_PARENT_CURSOR, AppData.RESGAME_SEB_WHARF_CURSOR, AppData.RESGAME_SEB_CHARACTER,
        AppData.RESGAME_SEB_OPE_SURVEY, ENEMY_PIRATE_SEB, AppData.RESGAME_SEB_BOSS_BATTLE, AppData.RESGAME_SEB_REFORM,
        AppData.RESGAME_SEB_RARE, AppData.RESGAME_SEB_NET_SHIP, AppData.RESGAME_SEB_SHOPPING, AppData.RESGAME_SEB_NETBATTLE_BONUS,
        AppData.RESGAME_SEB_EVENT_DAY, AppData.RESGAME_SEB_BALLOON_NEW, AppData.RESGAME_SEB_MOVIE_HEAL_STAMINA,
    ];
    /// <summary>The enemy pirate ship of the world map.</summary>
    const int ENEMY_PIRATE_SEB = 73;

    public override bool Update()
    {
        CampaignCheck();
        if (OpenLoginBonus(out bool pushed) || OpenNetBattleChecks(out pushed) || OpenInformation(out pushed)) return pushed;
        errFunc_ = 1;
        errLine_ = 0;
        update_ = update_ == int.MaxValue ? 0 : update_ + 1;
        if (dialog_ != null && !dialog_.IsAlive()) dialog_ = null;
        if (DebugKeys()) return true;
        PlayBGM(false);
        if (fadeType_ != FADE_NONE) return StepFade();
        Player player = apdat_.player_;
        if (player.netManager_.ProNetBattle(this) || player.netManager_.ProFriendBattle(this) || player.ProEvent(this)) return true;
        int n = state_ == STATE_MAIN && apdat_.save_.ints[AppData.SAVEI_GAME_SPEED] == 1 ? 2 : 1;
        if (Config.DEBUG && canvas_.CheckKeyState(DEBUG_KEY_FAST)) n = canvas_.CheckKeyState(DEBUG_KEY_FASTER) ? 400 : 20;
        if (SoftKeys(out pushed)) return pushed;
        errLine_ = 2020;
        apdat_.UpdataPopup();
        AdvanceSharedSprites();
        if (n == 1)
        {
            CheckFpsBoost();
            frameSkipCount_ = (frameSkipCount_ + 1) % frameSkipList_.Length;
            n = frameSkipList_[frameSkipCount_];
        }
        if (IsMainState()) n += CountTimers();
        if (OpenNetBattles(out pushed)) return pushed;
        PlaceOnlineShip();
        MyFriend.GetInstance().UpdatePlayTime();
        if (player.lotteryStep_ != 0) return Push(SubForm.CreateMonsterLottery());
        if (CreditOfferMedals()) return true;
        RunTicks(n);
        EndDrag();
        errFunc_ = -1;
        loopCounter_ = loopCounter_ == int.MaxValue ? 0 : loopCounter_ + 1;
        return true;
    }

    bool OpenLoginBonus(out bool pushed)
    {
        pushed = false;
        Player player = apdat_.player_;
        if (!player.LoginBonus()) return false;
        // Not one of the inverted flags: 1 marks the counted day.
        player.loginAddBonus_ = 1;
        pushed = Push(new SubForm(SubForm.TYPE_LOGIN_BONUS));
        return true;
    }

    bool OpenNetBattleChecks(out bool pushed)
    {
        pushed = true;
        Player player = apdat_.player_;
        if (!player.CheckEventFlag(FLAG_NET_BATTLE)) return false;
        NetBattleManager net = player.netManager_;
        if (net.CheckRankUpTiming())
        {
            net.nextWeekMonday_ = player.GetNextWeekMondaySec();
            net.netRankUpTiming_ = true;
            int e = net.GetNetRankNextExp();
            net.netBattleExp_ = 0;
            if (e <= 0)
            {
                Push(new SubForm(SubForm.TYPE_NET_RANK_UP));
                return true;
            }
        }
        if (netBattleBonus_) return false;
        netBattleBonus_ = true;
        net.netBattleTmpWin_ = 0;
        net.netBattleTmpLose_ = 0;
        Push(SubForm.CreateNetBattleData(3));
        return true;
    }

    bool OpenInformation(out bool pushed)
    {
        pushed = false;
        if (information_) return false;
        information_ = true;
        Vector lines = InformationLines();
        if (lines == null) return false;
        pushed = Push(SubForm.CreateInformation(lines));
        return true;
    }

    /// <summary>Today's dated entries, one random tip, then the active weekly bonuses; none when nothing is taken.</summary>
    static Vector InformationLines()
    {
        var taken = new List<string[]>();
        var pool = new List<string[]>();
        foreach (Information info in apdat_.informationList_)
        {
            if (info.random_ != 0)
            {
                string[] text = info.GetScriptText();
                if (text != null) taken.Add(text);
            }
            else pool.Add(StringUtil.Split(info.text_, "<br>"));
        }
        if (pool.Count > 0) taken.Add(pool[Lib.Random(pool.Count)]);
        apdat_.player_.RefreshWeeklyBonus();
        var bonuses = new List<string[]>();
        foreach (WeeklyBonus bonus in apdat_.weeklyBonusList_)
        {
            if (bonus.IsEnable()) bonuses.Add(StringUtil.Split(bonus.informationText_, "<br>"));
        }
        if (taken.Count == 0 && bonuses.Count == 0) return null;
        var lines = new Vector();
        string divider = Language.TranslateText("・・・・・", true);
        foreach (string[] entry in taken.Concat(bonuses))
        {
            foreach (string line in entry) lines.AddElement(line);
            lines.AddElement(divider);
        }
        return lines;
    }

    /// <summary>The developer keys: the map-height switch, the overlay, the debug form and the debug screen. They do
    /// nothing outside a developer run.</summary>
    internal bool DebugKeys()
    {
        if (!Config.DEBUG) return false;
        if (canvas_.CheckKeyPulse(DEBUG_KEY_MAP_HEIGHT)) MyConfig.mapHeight_ = !MyConfig.mapHeight_;
        if (canvas_.CheckKeyPulse(DEBUG_KEY_OVERLAY)) formMan_.ToggleOverlay();
        FormBase opened = canvas_.CheckKeyPulse(DEBUG_KEY_MENU) ? new SubForm(SubForm.TYPE_DEBUG)
            : canvas_.CheckKeyPulse(DEBUG_KEY_FORM) ? new DebugForm()
            : null;
        if (opened == null) return false;
        errFunc_ = -1;
        formMan_.Push(opened);
        return true;
    }

    bool StepFade()
    {
        fadeFrame_++;
        if (fadeFrame_ < FADE_MAX_FRAME + 1) return true;
        fadeFrame_ = 0;
        fadeType_ = FADE_NONE;
        sceneMode_ = false;
        return false;
    }

    bool SoftKeys(out bool pushed)
    {
        pushed = false;
        if (apdat_.IsPushSoftLabel(SOFT_MENU))
        {
            errFunc_ = -1;
            pushed = Push(new SubForm(SubForm.TYPE_MAIN_MENU));
            return true;
        }
        if (apdat_.IsPushSoftLabel(SOFT_SAVE))
        {
            errFunc_ = -1;
            pushed = Push(new SubForm(SubForm.TYPE_SAVE));
            return true;
        }
        if (apdat_.IsPushSoftLabel(SOFT_MAP)) ChangeState(STATE_MAP_SELECT);
        return false;
    }

    static void AdvanceSharedSprites()
    {
        PackAnimation(apdat_.resCom_, AppData.RESCOM_SEB_NEW)?.Frame();
        foreach (int seb in SHARED_GAME_SEBS) PackAnimation(apdat_.resGame_, seb)?.Frame();
    }

    /// <summary>An animation of a pack, or null when the pack has none at that number: the gap goes to the fault sink
    /// and the screen goes on without it.</summary>
    static Seb PackAnimation(ResourceManager res, int seb)
    {
        Seb[] animations = res?.seb;
        if (animations != null && seb >= 0 && seb < animations.Length) return animations[seb];
        Faults.MissingAsset("animation " + seb + " of a pack of " + (animations?.Length ?? 0));
        return null;
    }

    /// <summary>Counts the high-speed and whistle seconds once a second; one more tick while high speed is on.</summary>
    int CountTimers()
    {
        Player player = apdat_.player_;
        long now = HostPlatform.Current.PaceMillis();
        if (highSpeedCounter_ == 0) highSpeedCounter_ = now;
        if (Math.Abs(now - highSpeedCounter_) > 1000)
        {
            highSpeedCounter_ = now;
            if (player.IsHighSpeedMode()) player.highSpeedTime_--;
            if (player.IsWhistleMode()) player.whistleTime_--;
        }
        return player.IsHighSpeedMode() ? 1 : 0;
    }

    bool OpenNetBattles(out bool pushed)
    {
        pushed = false;
        Player player = apdat_.player_;
        if (player.GetStaminaRank() < NET_BATTLE_OPEN_RANK || player.CheckEventFlag(FLAG_NET_BATTLE)) return false;
        apdat_.SaveGame(true);
        apdat_.eventList_[NET_BATTLE_OPEN_EVENT].ExeEvent();
        player.EventFlagOn(FLAG_NET_BATTLE);
        player.netManager_.DecideNetShipPos();
        pushed = Push(SubForm.CreateNetBattleData(0));
        return true;
    }

    /// <summary>The opponent's ship waits at a cleared survey area of the current sea: once the sea has one, a sea that had
    /// none gets the ship. Until then the sea map's strip says why (<see cref="LandStripNote"/>).</summary>
    internal void PlaceOnlineShip()
    {
        LandMap sea = apdat_.player_.landMap_;
        if (AwaitsOnlineShip(sea) && sea.netBattlePos_.Size() > 0) apdat_.player_.netManager_.DecideNetShipPos();
    }

    /// <summary>Online battles are open and no rival ship is placed or in a battle on this sea.</summary>
    bool AwaitsOnlineShip(LandMap sea)
    {
        Player player = apdat_.player_;
        NetBattleManager net = player.netManager_;
        return sea != null && sea == player.landMap_ && player.CheckEventFlag(FLAG_NET_BATTLE) && net.netBattleShipX_ < 0
            && net.netBattleStep_ == NetBattleManager.NET_BATTLE_STEP_NONE;
    }

    /// <summary>A sea whose rival ship has nowhere to wait, as none of its surveys is finished.</summary>
    bool LacksOnlineShip(LandMap sea) => AwaitsOnlineShip(sea) && sea.netBattlePos_.Size() == 0;

    internal const string NO_ONLINE_SHIP = "この海域ではまだ調査を終えた場所がないため<br>Net対戦の船は現れません";

    bool CreditOfferMedals()
    {
        int m = apdat_.sysSave_.ints[AppData.SYSSAVEI_TAPJOY_GET_MEDAL];
        if (m < 1) return false;
        Push(SubForm.CretateGetEvent([11, 1, m], 0, 1));
        apdat_.AddMedal(m, OFFER_MEDAL_TYPE, []);
        apdat_.sysSave_.ints[AppData.SYSSAVEI_TAPJOY_GET_MEDAL] = 0;
        apdat_.SaveGame();
        return true;
    }

    void RunTicks(int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (!apdat_.IsTopForm(this) || fadeType_ != FADE_NONE) break;
            if (!_update(i, true)) break;
        }
    }

    void EndDrag()
    {
        if (drugPos_ != null)
        {
            drugEndPos_ = null;
            return;
        }
        if (drugEndPos_ == null) return;
        drugEndPos_[2]--;
        if (drugEndPos_[2] < 0) drugEndPos_ = null;
    }

    public void CampaignCheck()
    {
        Vector campaigns = apdat_.player_.GetActiveCampaign();
        foreach (EnemyModel model in apdat_.enemyModelList_)
        {
            model.campaignFlag_ = false;
            for (int i = 0; i < campaigns.Size(); i++)
            {
                if (!((Campaign)campaigns.ElementAt(i)).IsTargetModel(model)) continue;
                model.campaignFlag_ = true;
                break;
            }
        }
    }

    public bool CheckFpsBoost()
    {
        // A driven frame is one frame of game time: the wall clock of a loaded machine must not add ticks (nor draw on
        // the shared generator to shuffle them), or a scripted run plays differently from one machine to the next.
        if (HostPlatform.Current.FramesAreDriven)
        {
            frameSkip_ = false;
            frameSkipList_ = [1];
            return false;
        }
        long now = JSystem.CurrentTimeMillis();
        if (now <= nextTime_)
        {
            fpsCount_++;
            return frameSkip_;
        }
        nextTime_ = now + 1000;
        skipFps_ = fpsCount_;
        fpsCount_ = 1;
        fpsAve_[fpsAveFocus_] = skipFps_;
        fpsAveFocus_ = (fpsAveFocus_ + 1) % FPS_SAMPLES;
        // The sum starts at 1, as the frame-rate rule has always had it.
        int sum = 1, count = 0;
        foreach (int sample in fpsAve_)
        {
            if (sample < 1) continue;
            sum += sample;
            count++;
        }
        if (count == 0)
        {
            frameSkip_ = false;
            return false;
        }
        aveFps_ = sum / count;
        frameSkip_ = aveFps_ < FRAME_SKIP_FPS;
        frameSkipList_ = FrameSkipListFor(aveFps_);
        return frameSkip_;
    }

    /// <summary>Ticks per frame that make up for a device drawing at the given average rate.</summary>
    int[] FrameSkipListFor(int fps)
    {
        if (fps <= 5) return [4];
        if (fps <= 8) return [3];
        if (fps <= 12) return [2];
        frameSkipCount_ = 0;
        if (fps >= 18) return [1];
        int[] list = new int[fps];
        int twos = (20 - fps) / 2;
        for (int i = 0; i < list.Length; i++) list[i] = i < twos ? 2 : 1;
        for (int i = 0; i < list.Length; i++) Lib.ArrayChange(list, i, Lib.Random(list.Length));
        return list;
    }

    public void InitFpsBoost()
    {
        fpsAveFocus_ = 0;
        nextTime_ = 0;
        fpsCount_ = 0;
        skipFps_ = 0;
        fpsAve_ = new int[FPS_SAMPLES];
        frameSkip_ = false;
        aveFps_ = 0;
    }

    public int GetFpsSkipNum()
    {
        frameSkipCount_ = (frameSkipCount_ + 1) % frameSkipList_.Length;
        int n = frameSkipList_[frameSkipCount_];
        return n >= 3 && OrvelPlugin.IsWeakDrawDevice() ? 2 : n;
    }
}
