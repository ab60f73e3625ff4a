/// <summary>The quest and survey battle's field commands and the interpreter that runs them.</summary>
public partial class SearchBattle
{
    /// <summary>Where the party walks in to, and how fast the parties walk in and out.</summary>
    const int WALK_IN_X = 80;
    const float WALK_SPEED = 5.0f;
    const int EXIT_X_WON = 600;
    const int EXIT_X_LOST = -120;
    /// <summary>The opening frame at which the enemies drop in, and the ticks between two of them.</summary>
    const int ENEMY_DROP_FRAME = 12;
    const int ENEMY_DROP_GAP = 3;
    /// <summary>Ticks the opening and the next line's entrance last at least.</summary>
    const int START_TICKS = 21;
    const int END_TICKS = 30;
    const int FADE_TICKS = 10;

    public void AddCommandBattleStart() => AddCommand([SCR_BATTLE_START, 0, 0]);

    public void AddCommandChangeState(int state) => AddCommand([SCR_CHANGE_STATE, state]);

    public void AddCommandStuff(int type) => AddCommand([SCR_LINE_STUFF, 0, type]);

    /// <summary>The end of the battle; <paramref name="win"/> is the winning force, 0 the player's, 1 the enemies'.</summary>
    public void AddCommandBattleEnd(sbyte win) => AddCommand([SCR_BATTLE_END, 0, win, 0, 0]);

    void AddCommandBattleEnd(int win) => AddCommandBattleEnd((sbyte)win);

    public void AddCommandStartTalk() => AddCommand([SCR_START_TALK]);

    public void AddCommandEndTalk() => AddCommand([SCR_END_TALK]);

    public void AddCommandNextStart() => AddCommand([SCR_NEXT_START, 0, 0]);

    public override void AddCommandBattleCommand(int type) => AddCommand([SCR_BATTLE_COMMAND, type, 0, 0]);

    public void AddCommandBattleItem(int itemID) => AddCommand([SCR_BATTLE_ITEM, itemID, 0, 0]);

    public void AddCommandCannonDamage() => AddCommand([SCR_CANNON_DAMAGE, 0, 0, 0, 0]);

    public override void AddCommandCheerReserveClear() => AddCommand([SCR_RESERVE_CLEAR]);

    /// <summary>Runs the field commands for one tick; always true. A command that fails is logged and the queue runs
    /// again from its head; one that fails twice in a row is dropped, so that it cannot hold the tick in a loop.</summary>
    public bool Script(SubForm form)
    {
        int[] failed = null;
        while (script_.Size() > 0)
        {
            insertScriptIndex_ = 1;
            var scr = (int[])script_.ElementAt(0);
            bool done;
            try
            {
                done = Run(scr, form);
            }
            catch (Exception e)
            {
                Lib.Log("script err : " + ToString() + " : " + string.Join(",", scr));
                Faults.Report(e);
                insertScriptIndex_ = -1;
                if (ReferenceEquals(failed, scr)) script_.RemoveElement(scr);
                failed = scr;
                continue;
            }
            insertScriptIndex_ = -1;
            if (!done) return true;
            script_.RemoveElement(scr);
            if (scr[0] is SCR_START_TALK or SCR_END_TALK) return true;
        }
        return true;
    }

    /// <summary>One tick of a command; true when it is done and the next one may run.</summary>
    bool Run(int[] scr, SubForm form) => scr[0] switch
    {
        SCR_BATTLE_START => RunBattleStart(scr),
        SCR_CHANGE_STATE => ChangeState(scr[1]),
        SCR_LINE_STUFF => RunLineStuff(scr),
        SCR_BATTLE_END => RunBattleEnd(scr),
        SCR_START_TALK => PushGroupTalk(Group(), Group().battleStartTalk_),
        SCR_END_TALK => PushGroupTalk(Group(), Group().battleEndTalk_),
        SCR_NEXT_START => RunNextStart(scr),
        SCR_BATTLE_COMMAND => RunReaction(scr, CheckCommandEffectType(scr[1]) ? FORCE_PLAYER : FORCE_ENEMY, 0),
        SCR_BATTLE_ITEM => RunReaction(scr, FORCE_PLAYER, 1),
        SCR_CANNON_DAMAGE => RunCannonDamage(scr),
        SCR_RESERVE_CLEAR => ClearReserve(form),
        _ => false,
    };

    EnemyGroup Group() => AppData.GetInstance().enemyGroupList_[enemyGroupID_];

    bool ChangeState(int state)
    {
        state_ = state;
        return true;
    }

    static bool ClearReserve(SubForm form)
    {
        if (form != null) form.cheerCommandReserve_ = -1;
        return true;
    }

    bool RunBattleStart(int[] scr)
    {
        if (scr[1] == 0)
        {
            scr[1] = 1;
            openFrame_ = 0;
            return false;
        }
        if (scr[1] == 1)
        {
            bool stopped = WalkIn(true);
            if (openFrame_ == ENEMY_DROP_FRAME)
            {
                Vector enemies = force_[FORCE_ENEMY];
                for (int i = 0; i < enemies.Size(); i++) AddEffectUpperSmoke(i, ENEMY_DROP_GAP * i);
            }
            if (MoveWindow(OPEN_STATE_OPEN, OPENING_MAX_FRAME) && stopped)
            {
                scr[2] = 0;
                scr[1] = 2;
            }
            return false;
        }
        scr[2]++;
        return scr[2] >= START_TICKS && effect_.Size() == 0;
    }

    bool RunNextStart(int[] scr)
    {
        bool stopped = WalkIn(false);
        scr[2]++;
        return stopped && scr[2] >= START_TICKS;
    }

    /// <summary>The player's force walks in behind its first fighter, the camera with it when asked; true once it stands.</summary>
    bool WalkIn(bool camera)
    {
        Vector force = force_[FORCE_PLAYER];
        if (force.Size() == 0) return true;
        var lead = (SearchFighter)force.ElementAt(0);
        lead.MoveBase(WALK_IN_X, lead.y_, WALK_SPEED);
        for (int i = 1; i < force.Size(); i++) ((SearchFighter)force.ElementAt(i)).vx_ = lead.vx_;
        if (camera) cameraX_ += (int)lead.vx_;
        return (int)lead.vx_ == 0;
    }

    bool RunLineStuff(int[] scr)
    {
        Vector force = force_[scr[2]];
        if (scr[1] == 0)
        {
            SetForcePosition(scr[2], force, false, true);
            scr[1] = 1;
            return false;
        }
        for (int i = 0; i < force.Size(); i++)
        {
            if (((SearchFighter)force.ElementAt(i)).GetFirstScriptID() == SearchFighter.SCR_MOVE) return false;
        }
        return true;
    }

    bool RunBattleEnd(int[] scr)
    {
        Vector winners = force_[scr[2]];
        if (scr[1] == 0)
        {
            if (scr[2] == FORCE_PLAYER) AppData.GetInstance().PlaySe(AppData.RESSND_SE_WIN);
            for (int i = 0; i < winners.Size(); i++) ((SearchFighter)winners.ElementAt(i)).ClearScript();
            scr[3] = END_TICKS;
            scr[1] = 1;
            return false;
        }
        scr[4] = Math.Min(scr[4] + 1, FADE_TICKS);
        scr[3]--;
        int exitX = scr[2] == FORCE_PLAYER ? EXIT_X_WON : EXIT_X_LOST;
        for (int i = 0; i < winners.Size(); i++)
        {
            var f = (SearchFighter)winners.ElementAt(i);
            f.MoveBase(exitX, f.y_, WALK_SPEED);
        }
        if (scr[3] > 0) return false;
        if (!MoveWindow(OPEN_STATE_CLOSE, OPENING_MAX_FRAME)) return false;
        battleEndState_ = scr[2] == FORCE_PLAYER ? BATTLE_END_STATE_WIN : BATTLE_END_STATE_LOSE;
        return true;
    }
}
