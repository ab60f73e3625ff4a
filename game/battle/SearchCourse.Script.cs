/// <summary>The quest run's command queue: the events' commands played out frame by frame, and their builders.</summary>
public partial class SearchCourse
{
    /// <summary>How a command left this frame: removed and the next one run, resumed next frame, or the run over.</summary>
    enum Step { Finish, Wait, End }

    /// <summary>How near the leader walks up to an object before acting on it.</summary>
    const int OBJECT_REACH = 16;
    /// <summary>Frames the leader stands before an object before it opens, takes or drinks it.</summary>
    const int OBJECT_WAIT = 10;
    /// <summary>How near an appearing enemy starts to leap, and how near the leader stops before it.</summary>
    const int ENEMY_LEAP_REACH = 60;
    const int ENEMY_REACH = 20;
    const int ENEMY_APPEAR_Y = 80;
    /// <summary>Frames of the pause before the clear flag is planted, and joy jumps after it.</summary>
    const int CLEAR_PAUSE = 20;
    const int CLEAR_JOY_JUMPS = 3;
    const int BATTLE_CLOSE_FRAMES = 10;
    const int BATTLE_OPEN_FRAMES = 20;
    const int TYPE_NIGHTMARE_BOSS = 4;
    const int TALK_RESIDENT = 3;
    const int SPEAKER_EVENT = -99;

    static readonly int[] CASKET_TYPES = [SearchEvent.SHOW_OBJ_WOOD_CASKET, SearchEvent.SHOW_OBJ_CASKET];

    /// <summary>Appends, or while a command runs, places the new one right behind it and those after in call order.</summary>
    public void AddCommand(int[] script)
    {
        if (insertScriptIndex_ == -1)
        {
            script_.AddElement(script);
            return;
        }
        if (insertScriptIndex_ >= script_.Size()) script_.AddElement(script);
        else script_.InsertElementAt(script, insertScriptIndex_);
        insertScriptIndex_++;
    }

    public void AddCommandBattle() => AddCommand([SCR_BATTLE, 0, 0]);

    public void AddCommandCasket() => AddCommand([SCR_CASKET, 0, 0, 1, -1, 0]);

    public void AddCommandEventEnd() => AddCommand([SCR_EVENT_END]);

    public void AddCommandEventAllClear() => AddCommand([SCR_EVENT_ALL_CLEAR, 0, 0, 0]);

    public void AddCommandOpenCasket(int itemElement) => AddCommand([SCR_OPEN_CASKET, 0, 0, itemElement]);

    public void AddCommandEvent(int index) => AddCommand([SCR_EVENT, index]);

    public void AddCommandSuspend() => AddCommand([SCR_SUSPEND]);

    public void AddCommandSpecifyBattle(int index) => AddCommand([SCR_SPECIFY_BATTLE, index, 0, 0]);

    public void AddCommandResidentTalk(int index) => AddCommand([SCR_RESIDENT_TALK, 0, index]);

    public void AddCommandEgg() => AddCommand([SCR_EGG, 0, 0, 0]);

    public void AddCommandHeal(bool full) => AddCommand([SCR_HEAL, 0, 0, 0, full ? 0 : 1]);

    public int[] GetFirstScript() => script_.Size() == 0 ? null : (int[])script_.ElementAt(0);

    public void ClearScript()
    {
        script_.RemoveAllElements();
        if (insertScriptIndex_ != -1) insertScriptIndex_ = 0;
    }

    /// <summary>Runs the queue for this frame; false once the run is over.</summary>
    public bool Script()
    {
        if (event_.Size() == 0) return false;
        while (true)
        {
            if (script_.Size() == 0 || event_.Size() == 0) return true;
            insertScriptIndex_ = 1;
            int[] scr = GetFirstScript();
            Step step;
            try
            {
                step = RunCommand(scr, (object[])event_.ElementAt(0));
            }
            catch (Exception)
            {
                if (Config.PRINT) Lib.Log("script=" + string.Join(",", scr));
                throw;
            }
            finally
            {
                insertScriptIndex_ = -1;
            }
            if (step == Step.Wait) return true;
            if (step == Step.End) return false;
            script_.RemoveElementAt(0);
        }
    }

    Step RunCommand(int[] scr, object[] ev)
    {
        int[][] objects = EventObjects(ev);
        return scr[0] switch
        {
            SCR_BATTLE => CommandBattle(scr, ev),
            SCR_CASKET => CommandCasket(scr, objects),
            SCR_EVENT_END => CommandEventEnd(ev),
            SCR_EVENT_ALL_CLEAR => CommandAllClear(scr, objects),
            SCR_OPEN_CASKET => CommandOpenCasket(scr, objects),
            SCR_EVENT => CommandEvent(scr),
            SCR_SUSPEND => CommandSuspend(),
            SCR_SPECIFY_BATTLE => CommandSpecifyBattle(scr, objects),
            SCR_RESIDENT_TALK => CommandResidentTalk(scr, objects),
            SCR_EGG => CommandEgg(scr, objects),
            SCR_HEAL => CommandHeal(scr, objects),
            _ => Step.Wait,
        };
    }

    /// <summary>A battle with an enemy group drawn from the course: the enemy leaps in, the fight, then the result.</summary>
    Step CommandBattle(int[] scr, object[] ev)
    {
        switch (scr[1])
        {
            case 0:
                scr[2] = course_.ChoiceEnemyGroupIndex();
                int[] leader = apdat_.enemyGroupList_[scr[2]].GetGroupLeader();
                AddEffectApperEnemy(EventObjects(ev)[0][SearchEvent.OBJ_X], ENEMY_APPEAR_Y, leader[0], leader[1]);
                scr[1] = 1;
                return Step.Wait;
            case 1:
                return ApproachEnemy(scr);
            case 2:
                int[] e = GetFirstEffect(EFF_TYPE_APPER_ENEMY);
                if (e != null)
                {
                    e[7] = (e[7] + 1) % AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_HIT);
                    if (e[7] != 0) return Step.Wait;
                }
                scr[1] = 3;
                battle_ = new SearchBattle(res_, scr[2], course_.lv_, course_.IsNightmare() && IsLastBattle(ev));
                return Step.Wait;
            default:
                return BattleSteps(scr, 1, 3, null);
        }
    }

    /// <summary>The leader walks up to the appearing enemy, which leaps once the leader comes near.</summary>
    Step ApproachEnemy(int[] scr)
    {
        int[] e = GetFirstEffect(EFF_TYPE_APPER_ENEMY);
        if (e != null)
        {
            float d = Math.Abs(playerPosX_ - e[1]);
            if (d <= ENEMY_LEAP_REACH) e[6]++;
            if (d > ENEMY_REACH)
            {
                ScriptWalk();
                return Step.Wait;
            }
            e[5] = 0;
        }
        apdat_.PlaySe(AppData.RESSND_SE_DAMAGE);
        scr[1] = 2;
        return Step.Wait;
    }

    /// <summary>The fight, its end and the defeat loop, with the step kept in <c>scr[stepField]</c> and the fight's
    /// step numbered <paramref name="fight"/>: the slide back open follows, then the defeat screen.</summary>
    Step BattleSteps(int[] scr, int stepField, int fight, int[][] hideOnWin)
    {
        int step = scr[stepField] - fight;
        if (step == 0) return Fight(scr, stepField, fight, hideOnWin);
        if (step == 1) return MoveWindow(OPEN_STATE_OPEN, BATTLE_OPEN_FRAMES) ? Step.Finish : Step.Wait;
        if (step == 2) return AfterDefeat(scr, stepField, fight);
        return Step.Wait;
    }

    Step Fight(int[] scr, int stepField, int fight, int[][] hideOnWin)
    {
        if (Pl.IsCheerBattle() && battle_.state_ != SearchBattle.STATE_BATTLE_END)
        {
            apdat_.Push(SubForm.CreateQuestBattle(battle_, this));
            return Step.Wait;
        }
        MoveWindow(OPEN_STATE_CLOSE, BATTLE_CLOSE_FRAMES);
        if (battle_.Update(null)) return Step.Wait;
        RemoveEffect(EFF_TYPE_APPER_ENEMY);
        scr[stepField] = fight + 1;
        switch (battle_.battleEndState_)
        {
            case FieldBase.BATTLE_END_STATE_LOSE:
                continueCount_++;
                // The defeat step is set before the screen opens: the game kept for a quit over that screen is then
                // taken up at the same defeat, not past a fight that finishes as if it were over.
                scr[stepField] = fight + 2;
                dialog_ = SubForm.CreateLose(continueCount_, course_);
                apdat_.Push(dialog_);
                return Step.Wait;
            case FieldBase.BATTLE_END_STATE_WIN:
                if (hideOnWin != null) HideObjects(hideOnWin);
                TakeDrops();
                ReleaseBattle();
                return Step.Wait;
            default:
                return Step.Wait;
        }
    }

    /// <summary>After the defeat screen: continue the same battle with a healed party, or give the run up.</summary>
    Step AfterDefeat(int[] scr, int stepField, int fight)
    {
        if (dialog_ == null)
        {
            dialog_ = SubForm.CreateLose(continueCount_, course_);
            apdat_.Push(dialog_);
            return Step.Wait;
        }
        int result = dialog_.result_;
        dialog_ = null;
        if (result == 0)
        {
            HealQuestParty();
            battle_.ContinueInit(1);
            scr[stepField] = fight;
            apdat_.AutoSave();
            return Step.Wait;
        }
        ReleaseBattle();
        AddCommandSuspend();
        return Step.Finish;
    }

    void HealQuestParty()
    {
        Vector team = Pl.GetSearceForce(false);
        for (int i = 0; team != null && i < team.Size(); i++) ((Human)team.ElementAt(i)).crew_.Refill();
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            if (h.crew_ is Monster) h.crew_.Refill();
        }
    }

    void TakeDrops()
    {
        Vector drops = battle_.dropItem_;
        for (int i = 0; drops != null && i < drops.Size(); i++) Pl.AddReserveCasketBattle((object[])drops.ElementAt(i));
    }

    void ReleaseBattle()
    {
        battle_.Dispose();
        battle_ = null;
    }

    Step CommandCasket(int[] scr, int[][] objects)
    {
        switch (scr[1])
        {
            case 0:
                int i = SearchObj(objects, CASKET_TYPES);
                if (i == -1) return Step.Finish;
                int[] obj = objects[i];
                if (!StandBefore(obj, scr, 2)) return Step.Wait;
                playerFrame_ = 0;
                playerOverwriteMotion_ = 1;
                int[] contents = scr[3] == 1 ? course_.GetCasketInfo() : casketInfo_;
                if (contents == null) return Step.Finish;
                Pl.AddReserveCasketNormal(contents);
                AddEffectgetCasket(obj[SearchEvent.OBJ_X], 0, obj[SearchEvent.OBJ_TYPE]);
                scr[1] = 1;
                obj[SearchEvent.OBJ_SHOW] = 1;
                return Step.Wait;
            case 1:
                if (CheckEffectNum(EFF_TYPE_GET_CASKET) == 0) scr[1] = 2;
                return Step.Wait;
            default:
                playerFrame_ = 0;
                playerOverwriteMotion_ = -1;
                return Step.Finish;
        }
    }

    /// <summary>Walks up to <paramref name="obj"/> and stands before it; true once the wait in <c>scr[counter]</c> is over.</summary>
    bool StandBefore(int[] obj, int[] scr, int counter)
    {
        if (Math.Abs(playerPosX_ - obj[SearchEvent.OBJ_X]) > OBJECT_REACH)
        {
            ScriptWalk();
            return false;
        }
        scr[counter]++;
        return scr[counter] >= OBJECT_WAIT;
    }

    Step CommandEventEnd(object[] ev)
    {
        if (effect_.Size() > 0) return Step.Wait;
        playerFrame_ = 0;
        playerOverwriteMotion_ = -1;
        apdat_.searchEventList_[EventIndex(ev)].exeNum_++;
        ClearEffect();
        if (event_.Size() == 1) AddCommandEventAllClear();
        else event_.RemoveElementAt(0);
        return Step.Finish;
    }

    /// <summary>The end of the course: a pause, the flag planted, three joy jumps, and the course is cleared.</summary>
    Step CommandAllClear(int[] scr, int[][] objects)
    {
        switch (scr[1])
        {
            case 0:
                HideObjects(objects);
                playerFrame_ = 0;
                scr[1] = 1;
                scr[2] = 0;
                return Step.Wait;
            case 1:
                scr[2]++;
                if (scr[2] > CLEAR_PAUSE)
                {
                    clearFlag_ = 0;
                    scr[2] = 0;
                    scr[1] = 2;
                    AddEffectClearFlag((int)playerPosX_, 0);
                }
                return Step.Wait;
            case 2:
                if (CheckEffectNum(EFF_TYPE_CLEAR_FLAG) == 0)
                {
                    playerFrame_ = 0;
                    scr[2] = 0;
                    scr[1] = 3;
                }
                return Step.Wait;
            case 3:
                playerOverwriteMotion_ = Crew.MOTION_JOY_JUMP;
                playerFrame_ = (playerFrame_ + 1) % LeaderFrames(Crew.MOTION_JOY_JUMP);
                if (playerFrame_ != 0) return Step.Wait;
                scr[2]++;
                if (scr[2] < CLEAR_JOY_JUMPS) return Step.Wait;
                courseClear_ = 0;
                event_.RemoveAllElements();
                script_.RemoveAllElements();
                return Step.End;
            default:
                return Step.Wait;
        }
    }

    /// <summary>The leader's frame count of a motion; 1 without a leader, so that a pose does not hold the run.</summary>
    int LeaderFrames(int motion) => GetForceFirst()?.GetMotionMaxFrame(motion) ?? 1;

    static void HideObjects(int[][] objects)
    {
        foreach (int[] obj in objects) obj[SearchEvent.OBJ_SHOW] = 1;
    }

    Step CommandOpenCasket(int[] scr, int[][] objects)
    {
        if (scr[1] != 0) return CheckEffectNum(EFF_TYPE_OPEN_CASKET) == 0 ? Step.Finish : Step.Wait;
        int i = SearchObj(objects, CASKET_TYPES);
        if (i == -1) return Step.Finish;
        int[] obj = objects[i];
        if (!StandBefore(obj, scr, 2)) return Step.Wait;
        obj[SearchEvent.OBJ_SHOW] = 1;
        AddEffectOpenCasket(obj[SearchEvent.OBJ_TYPE], obj[SearchEvent.OBJ_X], obj[SearchEvent.OBJ_Y], scr[3]);
        scr[1] = 1;
        return Step.Wait;
    }

    Step CommandEvent(int[] scr)
    {
        apdat_.StartEvent(scr[1], SPEAKER_EVENT, 0, "");
        return Step.Finish;
    }

    Step CommandSuspend()
    {
        Suspend();
        return Step.End;
    }

    /// <summary>A battle with a given enemy group, announced by a flash over the event's first object.</summary>
    Step CommandSpecifyBattle(int[] scr, int[][] objects)
    {
        switch (scr[2])
        {
            case 0:
                scr[2] = 1;
                AddEffectNormal(AppData.RESEFFECT_SEB_HIT, objects[0][SearchEvent.OBJ_X] - 5, objects[0][SearchEvent.OBJ_Y] - 10);
                return Step.Wait;
            case 1:
                if (CheckEffectNum(EFF_TYPE_NORMAL) > 0) return Step.Wait;
                battle_ = new SearchBattle(res_, scr[1], course_.lv_, course_.type_ == TYPE_NIGHTMARE_BOSS);
                scr[2] = 2;
                return Step.Wait;
            default:
                return BattleSteps(scr, 2, 2, objects);
        }
    }

    Step CommandResidentTalk(int[] scr, int[][] objects)
    {
        if (scr[1] != 0) return Step.Finish;
        scr[1] = 1;
        apdat_.Push(SubForm.MakeTalkForm(scr[2], TALK_RESIDENT, objects[0][SearchEvent.OBJ_INDEX]));
        return Step.Wait;
    }

    Step CommandEgg(int[] scr, int[][] objects)
    {
        if (scr[1] != 0) return CheckEffectNum(EFF_TYPE_GET_EGG) == 0 ? Step.Finish : Step.Wait;
        int[] obj = objects[0];
        if (!StandBefore(obj, scr, 3)) return Step.Wait;
        obj[SearchEvent.OBJ_SHOW] = 1;
        int k = FindEgg(obj[SearchEvent.OBJ_INDEX]);
        if (k == -1) return Step.Finish;
        var egg = (Egg)((object[])eggs_.ElementAt(k))[0];
        int color = egg.GetImgIndex();
        Pl.AddReserveCasketEgg(egg);
        eggs_.RemoveElementAt(k);
        if (color == -1) return Step.Finish;
        AddEffectGetEgg(color, obj[SearchEvent.OBJ_X], obj[SearchEvent.OBJ_Y]);
        scr[1] = 1;
        return Step.Wait;
    }

    int FindEgg(int number)
    {
        for (int k = eggs_.Size() - 1; k >= 0; k--)
        {
            if ((int)((object[])eggs_.ElementAt(k))[1] == number) return k;
        }
        return -1;
    }

    /// <summary>A heart: the leader jumps for joy, then every quest member still standing is healed, fully or by half.</summary>
    Step CommandHeal(int[] scr, int[][] objects)
    {
        switch (scr[1])
        {
            case 0:
                int[] obj = objects[0];
                if (!StandBefore(obj, scr, 3)) return Step.Wait;
                obj[SearchEvent.OBJ_SHOW] = 1;
                playerFrame_ = 0;
                playerOverwriteMotion_ = Crew.MOTION_JOY_JUMP;
                AddEffectHeal((int)playerPosX_, (int)playerPosY_);
                apdat_.PlaySe(AppData.RESSND_SE_KIRAN);
                scr[1] = 1;
                return Step.Wait;
            case 1:
                playerFrame_ = (playerFrame_ + 1) % LeaderFrames(GetPlayerMotion());
                if (playerFrame_ == 0) scr[1] = 2;
                return Step.Wait;
            default:
                HealStanding(scr[4] == 1);
                return Step.Finish;
        }
    }

    void HealStanding(bool half)
    {
        Vector team = Pl.GetSearceForce(false);
        for (int i = 0; team != null && i < team.Size(); i++)
        {
            Crew crew = ((Human)team.ElementAt(i)).crew_;
            if (crew.battleHP_ <= 0) continue;
            int hp = crew.GetParam(0);
            int sp = crew.GetParam(1);
            crew.AddBattleHP(half ? hp / 2 : hp);
            crew.AddBattleSP(half ? sp / 2 : sp);
        }
    }

    /// <summary>Whether <paramref name="target"/> holds the course's last ordinary battle: none is left behind it, and
    /// no once-only special battle lies ahead in a later event.</summary>
    public bool IsLastBattle(object[] target)
    {
        if (target == null) return false;
        for (int i = event_.Size() - 1; i >= 0; i--)
        {
            var entry = (object[])event_.ElementAt(i);
            SearchEvent ev = apdat_.searchEventList_[EventIndex(entry)];
            if (ev.script_ == null) continue;
            foreach (int[] row in ev.script_)
            {
                if (row[0] == SearchEvent.SCR_BATTLE) return entry == target;
                if (row[0] == SearchEvent.SCR_SPECIFY_BATTLE && ev.exeNum_ == 0 && ev.oneLimit_ == 0) return false;
            }
        }
        return false;
    }

    /// <summary>One walking step inside a command.</summary>
    public void ScriptWalk()
    {
        playerPosX_ += course_.GetMoveSpeed();
        playerOverwriteMotion_ = playerMotion_;
        Crew leader = GetForceFirst();
        if (leader != null) playerFrame_ = (playerFrame_ + 1) % leader.GetMotionMaxFrame(Crew.MOTION_WALK);
    }

    public int SearchObj(int[][] evObj, int[] types)
    {
        for (int i = 0; i < evObj.Length; i++)
        {
            if (Array.IndexOf(types, evObj[i][SearchEvent.OBJ_TYPE]) >= 0) return i;
        }
        return -1;
    }

    /// <summary>The enemies standing on the course tread in place.</summary>
    public void UpdataEventObj()
    {
        foreach (object[] entry in Events())
        {
            foreach (int[] obj in EventObjects(entry))
            {
                if (obj[SearchEvent.OBJ_TYPE] == SearchEvent.SHOW_OBJ_ENEMY) obj[SearchEvent.OBJ_FRAME]++;
            }
        }
    }
}
