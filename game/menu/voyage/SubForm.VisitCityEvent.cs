/// <summary>The arrival and notice screen: a header with its text and the port picture slide in, a sailor walks in, jumps
/// with a speech balloon and walks out; an arrival at a city then queues what happens there.</summary>
public partial class SubForm
{
    const int VISIT_SLIDE_FRAMES = 11;
    const int VISIT_EASE_FRAMES = 10;
    /// <summary>Passes of the screen in one frame while the select key is held.</summary>
    const int VISIT_FAST_PASSES = 8;
    const int VISIT_WALK_STEP = 5;
    const int VISIT_HIGH_SPEED_MINUTES = 10;

    // Steps: the stamina refill, the header, the picture, the text typed and the text shown.
    const int VISIT_STEP_REFILL = -1;
    const int VISIT_STEP_HEADER = 0;
    const int VISIT_STEP_PICTURE = 1;
    const int VISIT_STEP_TYPING = 2;
    const int VISIT_STEP_SHOWN = 3;

    // The walker's record {x, y, phase, frame, animation} and its phases.
    const int WALK_X = 0, WALK_Y = 1, WALK_PHASE = 2, WALK_FRAME = 3, WALK_SEB = 4;
    const int WALK_IN = 0, WALK_JUMP = 1, WALK_OUT = 2;

    // The walker comes down the gangway between these x, from y 125 to y 152, and stops at the middle.
    const int VISIT_SLOPE_TOP_X = 224;
    const int VISIT_SLOPE_FOOT_X = 198;
    const int VISIT_DECK_Y = 125;
    const int VISIT_QUAY_Y = 152;
    const int VISIT_SLOPE_DROP = 28;
    const int VISIT_STOP_X = 120;

    /// <summary>The balloon style of the walker's jump.</summary>
    int VisitBalloon { get => value1_; set => value1_ = value; }
    /// <summary>The walker's record.</summary>
    int[] VisitWalker { get => list1_; set => list1_ = value; }

    public static SubForm CreateArriveNewLand(Land land) => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_ARRIVE_LAND, object_ = land };

    public static SubForm CreateHealStamina() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_HEAL_STAMINA };

    public static SubForm CreateAddQuestTeam() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_ADD_QUEST_TEAM };

    public static SubForm CreateHighSpeedMode() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_HIGH_SPEED };

    public static SubForm CreateChangeNetForce(NetBattleData data) =>
        new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_CHANGE_NET_FORCE, netBattleData_ = data };

    public static SubForm CreateFreeEditOpen() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_FREE_EDIT };

    public static SubForm CreateCheerUp() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_CHEER_UP };

    public static SubForm CreateCheerBattle() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_CHEER_BATTLE };

    public static SubForm CreateAddMonsterEvent() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_ADD_MONSTER };

    public static SubForm CreateAnalysisUp() => new(TYPE_VISIT_CITY_EVENT) { mode_ = VISIT_CITY_EVENT_MODE_ANALYSIS_UP };

    public void InitVisitCityEvent()
    {
        SetEvent(EVENT_PORT);
        crew_ = FirstSearchCrew();
        VisitWalker = [240, VISIT_DECK_Y, WALK_IN, 0, AppData.RESBODY_SEB_EQUIP_DASH_DOWN];
        switch (mode_)
        {
            case VISIT_CITY_EVENT_MODE_NORMAL:
                SetUpArrival();
                break;
            case VISIT_CITY_EVENT_MODE_HEAL_STAMINA:
                processStep_ = VISIT_STEP_REFILL;
                break;
            case VISIT_CITY_EVENT_MODE_CHANGE_NET_FORCE:
                Vector opponents = netBattleData_.CreateNetForce().human_;
                crew_ = opponents.Size() > 0 ? (Crew)opponents.ElementAt(0) : null;
                SetVisitText(LT("<0>さんが挑戦してきました!", netBattleData_.name_), 22);
                break;
            default:
                SetNoticeText();
                break;
        }
    }

    /// <summary>The crew of the search force's first member, or null without one.</summary>
    static Crew FirstSearchCrew()
    {
        Vector force = apdat_.player_.GetSearceForce(false);
        return force.Size() > 0 ? ((Human)force.ElementAt(0)).crew_ : null;
    }

    void SetVisitText(string text, int balloon)
    {
        text_ = text;
        VisitBalloon = balloon;
    }

    /// <summary>A ship that has lost its destination takes the city of the port it lies at; the city is then visited.</summary>
    void SetUpArrival()
    {
        Player player = apdat_.player_;
        WorldVehicle vehicle = player.currentShip_;
        if (vehicle.GetCity() == null)
        {
            vehicle.arriveAreaIndex_ = -1;
            vehicle.arriveCityIndex_ = -1;
            if (player.wharf_ == null) return;
            vehicle.arriveCityIndex_ = player.wharf_.cityIndex_;
        }
        City city = vehicle.GetCity();
        if (city == null) return;
        city.isArraive_ = Lib.YES;
        SetVisitText(LT("<0>に 到着!!", city.GetName()), 25);
    }

    void SetNoticeText()
    {
        switch (mode_)
        {
            case VISIT_CITY_EVENT_MODE_ADD_QUEST_TEAM: SetVisitText(LT("ｸｴｽﾄに参加できるﾁｰﾑが増えました"), 35); break;
            case VISIT_CITY_EVENT_MODE_ARRIVE_LAND: SetVisitText(LT("<0>に 到着!!", ((Land)object_).name_), 25); break;
            case VISIT_CITY_EVENT_MODE_HIGH_SPEED: SetVisitText(LT("+ <0>分間高速モードが使用可能です", VISIT_HIGH_SPEED_MINUTES), 35); break;
            case VISIT_CITY_EVENT_MODE_FREE_EDIT: SetVisitText(LT("ｸｴｽﾄの隊列を自由に変更できます"), 35); break;
            case VISIT_CITY_EVENT_MODE_CHEER_UP:
                int n = CheerItemPurchases();
                SetVisitText(StringUtil.Replace(LT("声援のCP回復速度が<0>⇒<1>にｱｯﾌﾟ"), Dec(n) + "\t" + Dec(n + 1)), 35);
                break;
            case VISIT_CITY_EVENT_MODE_CHEER_BATTLE: SetVisitText(LT("ｸｴｽﾄバトルで声援が使用可能!"), 35); break;
            case VISIT_CITY_EVENT_MODE_ADD_MONSTER: SetVisitText(LT("船内に連れて行けるﾓﾝｽﾀｰが増えました"), 35); break;
            case VISIT_CITY_EVENT_MODE_ANALYSIS_UP:
                int a = apdat_.player_.GetAnalysisUp();
                SetVisitText(StringUtil.Replace(LT("解析速度が<0>⇒<1>にｱｯﾌﾟ"), Dec(a) + "\t" + Dec(a + 1)), 35);
                break;
        }
    }

    /// <summary>The purchases of the first cheering item of the medal shop.</summary>
    static int CheerItemPurchases()
    {
        foreach (MedalItem item in apdat_.medalList_)
        {
            if (item != null && item.type_ == MedalItem.TYPE_NET_BATTLE_ITEM) return item.buyCount_;
        }
        return 0;
    }

    /// <summary>An arrival whose ship has no destination city has nothing to announce.</summary>
    bool ArrivalWithoutCity() => mode_ == VISIT_CITY_EVENT_MODE_NORMAL && apdat_.player_.currentShip_.GetCity() == null;

    public bool ProVisitCityEvent()
    {
        if (mode_ == VISIT_CITY_EVENT_MODE_HEAL_STAMINA && processStep_ == VISIT_STEP_REFILL)
        {
            Player player = apdat_.player_;
            player.UseStamina(-player.GetStaminaMax());
            SetVisitText(LT("スタミナが全快しました"), 26);
            processStep_ = VISIT_STEP_HEADER;
        }
        if (ArrivalWithoutCity()) return Pop();
        formMan_.DrawAllForms();
        int passes = canvas_.CheckKeyState(Canvas.KEY_SELECT) ? VISIT_FAST_PASSES : 1;
        for (int i = 0; i < passes; i++)
        {
            if (!VisitPass()) break;
        }
        return true;
    }

    /// <summary>One pass of the screen; false once it has closed.</summary>
    bool VisitPass()
    {
        if (processStep_ == VISIT_STEP_HEADER && frame_ == 0)
        {
            jingle_ = AppData.RESSND_SE_FANFALE_S;
            frame_ = 1;
            return true;
        }
        if (processStep_ == VISIT_STEP_HEADER || processStep_ == VISIT_STEP_PICTURE)
        {
            if (++frame_ < VISIT_SLIDE_FRAMES) return true;
            frame_ = 0;
            processStep_++;
            if (processStep_ != VISIT_STEP_TYPING) return true;
        }
        if (processStep_ == VISIT_STEP_TYPING)
        {
            frame_++;
            if (frame_ / 2 > StringEx.Length(text_ ?? "") + 3)
            {
                frame_ = 0;
                processStep_ = VISIT_STEP_SHOWN;
            }
        }
        return MoveVisitWalker();
    }

    /// <summary>The walker's share of a pass; false when it has walked out and the screen closed.</summary>
    bool MoveVisitWalker()
    {
        int[] w = VisitWalker;
        switch (w[WALK_PHASE])
        {
            case WALK_IN:
                AdvanceWalkerFrame(w);
                w[WALK_X] -= VISIT_WALK_STEP;
                if (w[WALK_X] <= VISIT_STOP_X)
                {
                    w[WALK_X] = VISIT_STOP_X;
                    w[WALK_SEB] = AppData.RESBODY_SEB_JOY_JUMP_LEFT;
                    w[WALK_FRAME] = 0;
                    w[WALK_PHASE] = WALK_JUMP;
                }
                else
                {
                    w[WALK_Y] = WalkerHeight(w[WALK_X]);
                }
                return true;
            case WALK_JUMP:
                if (AdvanceWalkerFrame(w)) return true;
                w[WALK_SEB] = AppData.RESBODY_SEB_EQUIP_DASH_DOWN;
                w[WALK_FRAME] = 0;
                w[WALK_PHASE] = WALK_OUT;
                return true;
            default:
                AdvanceWalkerFrame(w);
                w[WALK_X] -= VISIT_WALK_STEP;
                if (w[WALK_X] >= 1) return true;
                Pop();
                EndVisit();
                return false;
        }
    }

    /// <summary>The walker's y on the gangway: on the deck, on the quay, or on the slope between them.</summary>
    static int WalkerHeight(int x)
    {
        if (x > VISIT_SLOPE_TOP_X) return VISIT_DECK_Y;
        if (x < VISIT_SLOPE_FOOT_X) return VISIT_QUAY_Y;
        int r = Lib.GetRatio(x - VISIT_SLOPE_FOOT_X, VISIT_SLOPE_TOP_X - VISIT_SLOPE_FOOT_X + 1);
        return VISIT_QUAY_Y - r * VISIT_SLOPE_DROP / 100;
    }

    /// <summary>Advances the walker's animation frame; false when it wrapped to the first frame.</summary>
    bool AdvanceWalkerFrame(int[] w)
    {
        w[WALK_FRAME] = (w[WALK_FRAME] + 1) % Math.Max(1, CrewAnimationFrames(crew_, w[WALK_SEB]));
        return w[WALK_FRAME] != 0;
    }

    /// <summary>The frame count of a crew member's animation: body animations for characters, enemy ones for monsters.</summary>
    static int CrewAnimationFrames(Crew crew, int seb)
    {
        ResourceManager pack = crew != null && crew.type_ == Crew.TYPE_MONSTER ? apdat_.resEnemy_ : apdat_.resBody_;
        return seb >= 0 && seb < pack.seb.Length && pack.seb[seb] != null ? pack.seb[seb].GetMaxFrame() : 1;
    }

    void EndVisit()
    {
        switch (mode_)
        {
            case VISIT_CITY_EVENT_MODE_NORMAL: QueueArrivalEvents(); break;
            case VISIT_CITY_EVENT_MODE_FREE_EDIT: RunEvent(FixEvent.EV_BUY_EDIT_FORCE); break;
            case VISIT_CITY_EVENT_MODE_CHEER_BATTLE: RunEvent(FixEvent.EV_BUY_CHEER_BATTLE); break;
        }
    }

    /// <summary>At the home city the prisoners and the king come first; then the city's own arrival event.</summary>
    static void QueueArrivalEvents()
    {
        Player player = apdat_.player_;
        City city = player.currentShip_.GetCity();
        if (city == null) return;
        if (city.id_ == 0)
        {
            if (player.GetPrisonCrewNum() > 0) player.AddEvent(Player.EVENT_VISIT_PRISON);
            player.AddEvent(TYPE_ROYAL_FAMILY);
        }
        if (Lib.CheckLength(apdat_.eventList_, city.arriveEvent_)) player.AddEvent(Player.EVENT_START_EVENT, city.arriveEvent_);
    }

    public void DrawVisitCityEvent(Graphics g)
    {
        if (ArrivalWithoutCity() || processStep_ == VISIT_STEP_REFILL) return;
        Lib.SetCenterOrigin(g);
        int h = processStep_ == VISIT_STEP_HEADER ? Graph.Easing(-240, 0, VISIT_EASE_FRAMES, frame_, 100) : 0;
        apdat_.DrawSubBox(g, h + 13, 39, 214, 26);
        if (processStep_ >= VISIT_STEP_TYPING) DrawVisitText(g, h);
        if (processStep_ >= VISIT_STEP_PICTURE)
        {
            int p = processStep_ == VISIT_STEP_PICTURE ? Graph.Easing(-240, 0, VISIT_EASE_FRAMES, frame_, 100) : 0;
            resEvent_?.DrawSeb(g, p, 83, 0);
        }
        if (processStep_ < VISIT_STEP_TYPING || crew_ == null) return;
        int[] w = VisitWalker;
        crew_.Draw(g, w[WALK_X], w[WALK_Y], 0, w[WALK_SEB], w[WALK_FRAME]);
        if (w[WALK_PHASE] == WALK_JUMP) Balloon.DrawFukidashi(g, VisitBalloon, w[WALK_X], w[WALK_Y] - 24);
    }

    /// <summary>The text typed into the header in Japanese; other languages show it whole, fitted into the header.</summary>
    void DrawVisitText(Graphics g, int h)
    {
        string text = text_ ?? "";
        if (!Jp())
        {
            TextLayout.Draw(g, text, 19, 46, 202, 12, AppData.COLOR_FONT_WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            return;
        }
        string shown = text;
        if (processStep_ == VISIT_STEP_TYPING && frame_ / 2 < StringEx.Length(text)) shown = StringEx.SubstringJ(text, 0, frame_ / 2);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(shown, h + 120 - g.StringWidth(text) / 2, 46);
    }
}
