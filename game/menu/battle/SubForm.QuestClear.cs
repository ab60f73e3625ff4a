/// <summary>The result screen after a won outing: the victory intro, the caskets opened one by one, the quest experience
/// and the first-clear score, or for online wins the win bonus.</summary>
public partial class SubForm
{
    // Steps of the result screen.
    const int QC_STEP_BAND = 0;
    const int QC_STEP_BAND_GROW = 1;
    const int QC_STEP_BANNER = 2;
    const int QC_STEP_WALK_IN = 3;
    const int QC_STEP_CHEER = 4;
    const int QC_STEP_HEADLINE = 5;
    const int QC_STEP_CATCH_LINE = 6;
    const int QC_STEP_PICTURE = 7;
    const int QC_STEP_CASKETS_IN = 8;
    const int QC_STEP_OPEN = 9;
    const int QC_STEP_EXP = 10;
    const int QC_STEP_SCORE = 11;
    const int QC_STEP_CLOSE = 98;
    const int QC_STEP_BONUS = 200;

    /// <summary>Frames of each intro step, and of the picture and casket slides.</summary>
    const int QC_INTRO_FRAMES = 6;
    const int QC_SLIDE_FRAMES = 11;
    /// <summary>Frames of the casket's drop, hold and throw before it opens.</summary>
    const int QC_CASKET_DROP = 11;
    const int QC_CASKET_HOLD = 5;
    const int QC_CASKET_THROW = 16;
    /// <summary>Step bodies run in one frame while the select key is held.</summary>
    const int QC_FAST_PASSES = 15;
    const int QC_BOX_FRAMES = 10;
    const int QC_SCORE_KEY_FROM = 40;
    const int QC_BONUS_OPEN = 11;
    const int QC_BONUS_HELD = 10;

    const int QC_EVENT_SET_QUEST = 4;
    const int QC_EVENT_SET_OTHER = 1;
    const int QC_MUSIC = AppData.RESSND_BGM_TITLE_USHIRO;
    const int QC_QUEST_EXP_MAX = 100;
    const int QC_EX_SKILL_MONEY = Job.EX_THIEF;
    const int QC_MONEY_SKILL = 4;
    const int QC_MONEY_WEEKLY = 5;
    /// <summary>The speaker of an area's clear event: none.</summary>
    const int QC_SPEAKER_NONE = -99;

    // Casket queue shapes: the kind, the battle sub-kinds and the drop kinds of a summary.
    const int QC_CASKET_BATTLE = 1;
    const int QC_BATTLE_ANALYZE = 0;
    const int QC_BATTLE_DROP = 1;
    const int QC_DROP_MONEY = 0;

    /// <summary>Which casket the result screen is opening: 0 drops, 1 held, 2 thrown, 3 opening.</summary>
    int CasketStep { get => value1_; set => value1_ = value; }
    /// <summary>Sub-step and frame counter of the experience and score steps.</summary>
    int ClearSubStep { get => value5_; set => value5_ = value; }
    int ClearScore { get => value4_; set => value4_ = value; }

    public static SubForm CreateQuestClear(CourseData data)
    {
        var form = new SubForm(TYPE_QUEST_CLEAR) { courceData_ = data, mode_ = CLEAR_EVENT_QUEST };
        if (data.questScore_ == 0) form.value4_ = CalClearPoint(false);
        return form;
    }

    public static SubForm CreateSurveyClear(LandArea data)
    {
        var form = new SubForm(TYPE_QUEST_CLEAR) { landArea_ = data, mode_ = CLEAR_EVENT_SURVEY };
        if (data.questScore_ == 0) form.value4_ = CalClearPoint(true);
        return form;
    }

    public static SubForm CreatePirateClear(ShipData ship) => new(TYPE_QUEST_CLEAR) { shipData_ = ship, mode_ = CLEAR_EVENT_PIRATE };

    public static SubForm CreateNetBattleClear() => new(TYPE_QUEST_CLEAR) { mode_ = CLEAR_EVENT_NET_BATTLE };

    public static SubForm CreateFriendBattleClear(string name) => new(TYPE_QUEST_CLEAR) { mode_ = CLEAR_EVENT_FRIEND_BATTLE, text_ = name };

    /// <summary>The first-clear score: the remaining HP percentages of the standing members, at least 1.</summary>
    public static int CalClearPoint(bool isSurvey)
    {
        Vector team = AppData.GetInstance().player_.GetQuestForce(isSurvey, true);
        int sum = 0;
        for (int i = 0; i < team.Size(); i++) sum += ((Human)team.ElementAt(i)).crew_.GetHPRatio();
        return sum < 1 ? 1 : sum;
    }

    bool IsOnlineClear() => mode_ == CLEAR_EVENT_NET_BATTLE || mode_ == CLEAR_EVENT_FRIEND_BATTLE;

    public void InitQuestClear()
    {
        Player player = apdat_.player_;
        Vector team = player.GetSearceForce(false) ?? new Vector();
        PickIntroFigures(team);
        text_ = ClearHeadline(player);
        Vector caskets = player.reserveCasket_;
        text2_ = caskets.Size() == 0 ? LT("獲得物はありませんでした") : LT("<0>個獲得したものがあります", caskets.Size());
        crew_ = team.Size() > 0 ? ((Human)team.ElementAt(0)).crew_ : null;
        ary1_ = new Vector();
        list1_ = new int[3];
        apdat_.PlayBgm(-1);
        apdat_.PlaySe(AppData.RESSND_SE_FANFALE_S);
        SetEvent(mode_ == CLEAR_EVENT_QUEST ? QC_EVENT_SET_QUEST : QC_EVENT_SET_OTHER);
        if (IsOnlineClear()) return;

        questExp_ = Math.Min(Lib.GetRatioValue(OutingLevel(), 80, 120), QC_QUEST_EXP_MAX) + apdat_.save_.ints[AppData.SAVEI_QUEST_EXP];
        RegroupCaskets(player, MoneyMultiplier(player, team));
    }

    /// <summary>The jobs of the two intro figures, each drawn from the quest team on its own (they may be the same).</summary>
    void PickIntroFigures(Vector team)
    {
        var jobs = new List<int>();
        for (int i = 0; i < team.Size(); i++)
        {
            if (((Human)team.ElementAt(i)).crew_ is Character c) jobs.Add(c.jobID_);
        }
        if (jobs.Count == 0) return;
        value1_ = jobs[Lib.Random(jobs.Count)];
        value2_ = jobs[Lib.Random(jobs.Count)];
    }

    string ClearHeadline(Player player)
    {
        switch (mode_)
        {
            case CLEAR_EVENT_QUEST: return LT("<0>から  帰還", courceData_.name_);
            case CLEAR_EVENT_SURVEY: return LT("<0>の測量完了", landArea_.GetNameA(false));
            case CLEAR_EVENT_PIRATE: return LT("<0>を撃破", shipData_.name_);
            case CLEAR_EVENT_NET_BATTLE:
                netBattleBonus_ = player.netManager_.netBattleBonus_;
                return LT("Net対戦勝利");
            default:
                int row = player.netManager_.friendBattleBonus_;
                if (!Lib.CheckLength(apdat_.netBonusList_, row)) row = 0;
                netBattleBonus_ = apdat_.netBonusList_[row].CreateBonus();
                return text_;
        }
    }

    int OutingLevel() => mode_ switch
    {
        CLEAR_EVENT_QUEST => courceData_.lv_,
        CLEAR_EVENT_SURVEY => landArea_.enemyLv_,
        _ => 0,
    };

    /// <summary>The money drops' multiplier: a standing member with the money skill, and the weekly bonus.</summary>
    static int MoneyMultiplier(Player player, Vector team)
    {
        int m = 0;
        for (int i = 0; i < team.Size(); i++)
        {
            Crew crew = ((Human)team.ElementAt(i)).crew_;
            if (crew.IsDead() || crew is not Character c || !c.CheckExSkill(QC_EX_SKILL_MONEY)) continue;
            m = QC_MONEY_SKILL;
            break;
        }
        if (player.CheckWeeklyBonus(WeeklyBonus.TYPE_QUEST_MONEY_UP)) m += QC_MONEY_WEEKLY;
        return m == 0 ? 1 : m;
    }

    /// <summary>Turns the casket queue into what is opened: merged drop summaries first, then the untouched caskets,
    /// then the analysis items grouped by kind and level up to the warehouse room, then one entry for the overflow.</summary>
    void RegroupCaskets(Player player, int moneyMultiplier)
    {
        Vector queue = player.reserveCasket_;
        List<int[]> summaries = MergeDrops(queue);
        foreach (int[] summary in summaries)
        {
            if (summary[0] == QC_DROP_MONEY) summary[2] *= moneyMultiplier;
        }
        for (int i = summaries.Count - 1; i >= 0; i--)
        {
            queue.InsertElementAt(new object[] { QC_CASKET_BATTLE, new[] { QC_BATTLE_DROP, 0, 0 }, null, summaries[i] }, 0);
        }

        int room = player.warehouseMax_ - player.GetWarehouseItemNum();
        var kept = new List<object[]>();
        for (int r = 0; r < room; r++)
        {
            int k = FindAnalysisItem(queue, 0, 1);
            if (k == -1) break;
            kept.Add((object[])queue.ElementAt(k));
            queue.RemoveElementAt(k);
        }
        var overflow = new List<object[]>();
        for (int k = FindAnalysisItem(queue, queue.Size() - 1, -1); k != -1; k = FindAnalysisItem(queue, k - 1, -1))
        {
            overflow.Add((object[])queue.ElementAt(k));
            queue.RemoveElementAt(k);
        }
        foreach (object[] group in GroupAnalysisItems(kept)) queue.AddElement(group);
        if (overflow.Count > 0) queue.AddElement(WithCount(overflow[0], overflow.Count));
    }

    /// <summary>Takes the drop caskets out of the queue, scanning from the newest, and merges equal drops.</summary>
    List<int[]> MergeDrops(Vector queue)
    {
        var summaries = new List<int[]>();
        for (int i = queue.Size() - 1; i >= 0; i--)
        {
            var entry = (object[])queue.ElementAt(i);
            if (!IsBattleCasket(entry, QC_BATTLE_DROP)) continue;
            var data = (int[])entry[1];
            int[] drop = apdat_.dropItemList_[data[2]].Get(data[1]);
            queue.RemoveElementAt(i);
            int[] same = summaries.Find(s => s[0] == drop[0] && s[1] == drop[1]);
            if (same != null)
            {
                same[2] += drop[2];
                same[3]++;
            }
            else
            {
                summaries.Add([drop[0], drop[1], drop[2], 1]);
            }
        }
        return summaries;
    }

    static bool IsBattleCasket(object[] entry, int subKind) => (int)entry[0] == QC_CASKET_BATTLE && ((int[])entry[1])[0] == subKind;

    /// <summary>The index of the next analysis-item casket from <paramref name="from"/> in direction <paramref name="step"/>.</summary>
    static int FindAnalysisItem(Vector queue, int from, int step)
    {
        for (int i = from; i >= 0 && i < queue.Size(); i += step)
        {
            if (IsBattleCasket((object[])queue.ElementAt(i), QC_BATTLE_ANALYZE)) return i;
        }
        return -1;
    }

    /// <summary>One casket per (id, level), in the order of each group's first member, carrying its count.</summary>
    static List<object[]> GroupAnalysisItems(List<object[]> kept)
    {
        var groups = new List<(int[] Data, object[] First, int Count)>();
        foreach (object[] entry in kept)
        {
            var data = (int[])entry[1];
            int g = groups.FindIndex(x => x.Data[1] == data[1] && x.Data[2] == data[2]);
            if (g >= 0) groups[g] = (groups[g].Data, groups[g].First, groups[g].Count + 1);
            else groups.Add((data, entry, 1));
        }
        return groups.ConvertAll(x => WithCount(x.First, x.Count));
    }

    /// <summary>A copy of an analysis-item casket whose data carries a fourth element: the number of copies.</summary>
    static object[] WithCount(object[] entry, int count)
    {
        var data = (int[])entry[1];
        var copy = (object[])entry.Clone();
        copy[1] = new[] { data[0], data[1], data[2], count };
        return copy;
    }

    public bool ProQuestClear()
    {
        SetSoftLabel(0, 0);
        int passes = canvas_.CheckKeyState(Canvas.KEY_SELECT) ? QC_FAST_PASSES : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            if (!QuestClearStep(pass == 0)) break;
        }
        return true;
    }

    /// <summary>One pass of the step machine; false ends the frame's passes.</summary>
    bool QuestClearStep(bool firstPass)
    {
        if (!firstPass && processStep_ is QC_STEP_EXP or QC_STEP_SCORE or QC_STEP_CLOSE) return false;
        frame_++;
        switch (processStep_)
        {
            case QC_STEP_BAND:
            case QC_STEP_BAND_GROW:
            case QC_STEP_BANNER:
                return NextStepAfter(QC_INTRO_FRAMES, processStep_ + 1);
            case QC_STEP_WALK_IN:
                if (frame_ < QC_INTRO_FRAMES) return true;
                loopCounter_ = 0;
                return ToStep(QC_STEP_CHEER);
            case QC_STEP_CHEER:
                return StepCheer();
            case QC_STEP_HEADLINE:
                if (frame_ == 1) apdat_.PlayBgm(QC_MUSIC);
                return frame_ / 2 <= text_.Length + 3 || ToStep(QC_STEP_CATCH_LINE);
            case QC_STEP_CATCH_LINE:
                return frame_ / 2 <= text2_.Length + 3 || ToStep(QC_STEP_PICTURE);
            case QC_STEP_PICTURE:
                return NextStepAfter(QC_SLIDE_FRAMES, QC_STEP_CASKETS_IN);
            case QC_STEP_CASKETS_IN:
                if (frame_ < QC_SLIDE_FRAMES) return true;
                select_ = 0;
                CasketStep = 0;
                return ToStep(QC_STEP_OPEN);
            case QC_STEP_OPEN:
                return StepOpenCasket();
            case QC_STEP_EXP:
                StepQuestExp();
                return false;
            case QC_STEP_SCORE:
                StepClearScore();
                return false;
            case QC_STEP_CLOSE:
                CloseQuestClear();
                return false;
            case QC_STEP_BONUS:
                return StepWinBonus(firstPass);
            default:
                return true;
        }
    }

    bool NextStepAfter(int frames, int next) => frame_ < frames || ToStep(next);

    bool ToStep(int step)
    {
        processStep_ = step;
        frame_ = 0;
        return true;
    }

    /// <summary>The figures cheer until the sparkle has played three times and their jump is at its start again.</summary>
    bool StepCheer()
    {
        int sparkle = AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_GET_EFFECT);
        int jump = apdat_.resBody_.seb[AppData.RESBODY_SEB_JOY_JUMP_RIGHT].GetMaxFrame();
        if (frame_ < 3 * sparkle || loopCounter_ % jump != 0) return true;
        if (mode_ == CLEAR_EVENT_SURVEY && Lib.CheckLength(apdat_.eventList_, landArea_.clearEvent_))
        {
            apdat_.eventList_[landArea_.clearEvent_].ExeTutorial(QC_SPEAKER_NONE, 0, landArea_.GetNameA(true));
        }
        if (!IsOnlineClear()) return ToStep(QC_STEP_HEADLINE);
        if (netBattleBonus_ == null) return ToStep(QC_STEP_CLOSE);
        list1_ = new int[4];
        ToStep(QC_STEP_BONUS);
        return false;
    }

    /// <summary>The front casket drops onto the leader, is held, thrown to the centre and opened.</summary>
    bool StepOpenCasket()
    {
        if (apdat_.player_.reserveCasket_.Size() == 0)
        {
            ClearSubStep = 0;
            return ToStep(QC_STEP_EXP);
        }
        switch (CasketStep)
        {
            case 0: return NextCasketStepAfter(QC_CASKET_DROP);
            case 1: return NextCasketStepAfter(QC_CASKET_HOLD);
            case 2:
                if (frame_ < QC_CASKET_THROW) return true;
                Array.Clear(list1_);
                return NextCasketStepAfter(0);
            default:
                if (!apdat_.player_.ProReserveCasket(list1_, 0, ary1_)) return true;
                Array.Clear(list1_);
                apdat_.player_.reserveCasket_.RemoveElementAt(0);
                CasketStep = 0;
                frame_ = 0;
                return false;
        }
    }

    bool NextCasketStepAfter(int frames)
    {
        if (frame_ < frames) return true;
        CasketStep++;
        frame_ = 0;
        return true;
    }

    /// <summary>What the experience box says of the members who are down: they get none of it, so the report names them
    /// (a lone one by name, a monster as one); nothing when every member stands.</summary>
    internal string KnockedOutLine()
    {
        Vector team = apdat_.player_.GetQuestForce(mode_ != CLEAR_EVENT_QUEST, false);
        var down = new List<Crew>();
        for (int i = 0; i < team.Size(); i++)
        {
            Crew crew = ((Human)team.ElementAt(i)).crew_;
            if (crew.battleHP_ < 1) down.Add(crew);
        }
        if (down.Count == 0) return null;
        if (down.Count > 1)
        {
            // The experience screen shows hands and monsters alike, so a count of both would not match the faces on it.
            int monsters = down.Count(c => c is Monster);
            if (monsters == 0) return LT("気絶した<0>人は経験値なし", Dec(down.Count));
            if (monsters == down.Count) return LT("ﾓﾝｽﾀｰ<0>体が気絶していて経験値なし", Dec(monsters));
            return LT("<0>人とﾓﾝｽﾀｰ<1>体が気絶していて経験値なし", Dec(down.Count - monsters) + "\t" + Dec(monsters));
        }
        // A monster goes by its kind's name, which no list of hands shows: the line says what it is.
        return LT(down[0] is Monster ? "ﾓﾝｽﾀｰの<0>は気絶していて経験値なし" : "<0>は気絶していて経験値なし", down[0].GetName());
    }

    /// <summary>The experience box: a sparkle, the box opening, and a fresh press hands the experience out.</summary>
    void StepQuestExp()
    {
        switch (ClearSubStep)
        {
            case 0:
                if (frame_ == 1) apdat_.PlaySe(AppData.RESSND_SE_KIRAN);
                if (frame_ <= AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_GET_EFFECT)) return;
                ClearSubStep = 1;
                frame_ = 0;
                return;
            case 1:
                if (frame_ <= QC_BOX_FRAMES || !canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return;
                ClearSubStep = 2;
                Vector live = apdat_.player_.GetQuestForce(mode_ != CLEAR_EVENT_QUEST, true);
                if (live.Size() > 0) apdat_.Push(CreateTeamGetQuestExp(live, questExp_));
                return;
            default:
                if (ClearScore > 0)
                {
                    ClearSubStep = 0;
                    loopCounter_ = 0;
                    ToStep(QC_STEP_SCORE);
                }
                else
                {
                    ToStep(QC_STEP_CLOSE);
                }
                return;
        }
    }

    /// <summary>The score lines appear one by one; a fresh press then keeps the better score on the course or area.</summary>
    void StepClearScore()
    {
        ClearSubStep++;
        if (ClearSubStep <= QC_SCORE_KEY_FROM || !canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return;
        if (mode_ == CLEAR_EVENT_QUEST) courceData_.questScore_ = Math.Max(courceData_.questScore_, ClearScore);
        else if (mode_ == CLEAR_EVENT_SURVEY) landArea_.questScore_ = Math.Max(landArea_.questScore_, ClearScore);
        ToStep(QC_STEP_CLOSE);
    }

    /// <summary>Heals the outing, queues the prisoner screen and a survey's land-map reveal, and closes.</summary>
    void CloseQuestClear()
    {
        Player player = apdat_.player_;
        Vector team = player.GetQuestForce(mode_ != CLEAR_EVENT_QUEST, false);
        for (int i = 0; i < team.Size(); i++)
        {
            ((Human)team.ElementAt(i)).crew_.Refill();
        }
        if (ary1_ != null && ary1_.Size() > 0) player.AddEvent(Player.EVENT_QUEST_PRISON, ary1_);
        if (mode_ == CLEAR_EVENT_SURVEY) player.AddEvent(Player.EVENT_OPEN_AREA, landArea_.id_);
        Pop();
    }

    /// <summary>The online win bonus: the box, the bonus and its sparkle open, then a fresh press credits it.</summary>
    bool StepWinBonus(bool firstPass)
    {
        int[] s = list1_;
        switch (s[3])
        {
            case 0:
                if (++s[0] < QC_BONUS_OPEN) return true;
                s[0] = QC_BONUS_HELD;
                s[3] = 1;
                return true;
            case 1:
                if (++s[1] < QC_BONUS_OPEN) return true;
                s[1] = QC_BONUS_HELD;
                apdat_.PlaySe(AppData.RESSND_SE_KIRAN);
                s[3] = 2;
                return true;
            case 2:
                if (++s[2] > 2 * AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_GET_EFFECT)) s[3] = 3;
                return true;
            default:
                if (!firstPass || !canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return false;
                apdat_.player_.netManager_.AddBonus(netBattleBonus_);
                ToStep(QC_STEP_CLOSE);
                return false;
        }
    }
}
