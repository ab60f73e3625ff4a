/// <summary>The ship battle's field commands: what takes more than one step or must run in order, from the opening to
/// the end, the closing of ranks, the leader's talks and the animations of cheer commands and items.</summary>
public partial class NetBattle
{
    public const int SCR_BATTLE_START = 0;
    public const int SCR_CHANGE_STATE = 1;
    public const int SCR_LINE_STUFF = 2;
    public const int SCR_BATTLE_END = 3;
    public const int SCR_START_TALK = 4;
    public const int SCR_END_TALK = 5;
    public const int SCR_BATTLE_COMMAND = 6;
    public const int SCR_BATTLE_ITEM = 7;
    public const int SCR_RESERVE_CLEAR = 8;

    /// <summary>The opening waits this many steps and ends on the next.</summary>
    const int OPENING_STEPS = 21;
    const int ITEM_ICON = 1;
    const int CHEER_ICON = 0;
    /// <summary>Times the winners cheer at the end.</summary>
    const int END_JOYS = 3;

    public void AddCommandBattleStart() => AddCommand([SCR_BATTLE_START, 0, 0]);

    public void AddCommandChangeState(int state) => AddCommand([SCR_CHANGE_STATE, state]);

    /// <summary>Side <paramref name="type"/> closes its ranks.</summary>
    public void AddCommandStuff(int type) => AddCommand([SCR_LINE_STUFF, 0, type]);

    /// <summary>The end of the battle; <paramref name="win"/> is the winning side, 0 the player's, 1 the opponent's.</summary>
    public void AddCommandBattleEnd(sbyte win) => AddCommand([SCR_BATTLE_END, 0, win, 0, 0]);

    public void AddCommandStartTalk() => AddCommand([SCR_START_TALK]);

    public void AddCommandEndTalk() => AddCommand([SCR_END_TALK]);

    /// <summary>The animation of a fired cheer command of type <paramref name="type"/>.</summary>
    public override void AddCommandBattleCommand(int type) => AddCommand([SCR_BATTLE_COMMAND, type, 0, 0]);

    /// <summary>The animation of a used battle item; the item list has applied the item.</summary>
    public void AddCommandBattleItem(int itemID) => AddCommand([SCR_BATTLE_ITEM, itemID, 0, 0]);

    public override void AddCommandCheerReserveClear() => AddCommand([SCR_RESERVE_CLEAR]);

    /// <summary>Runs the queue for one battle step: finished commands give way to the next in the same step, a waiting
    /// one holds the rest. A command that fails is logged, reported and dropped, so that the battle goes on.</summary>
    public bool Script(SubForm form)
    {
        while (script_.Size() > 0)
        {
            insertScriptIndex_ = 1;
            var scr = (int[])script_.ElementAt(0);
            bool done;
            try
            {
                done = RunCommand(scr, form);
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or NullReferenceException or InvalidCastException)
            {
                Lib.Log("script err : " + GetType().Name + " : " + string.Join(",", scr));
                Faults.Report(e);
                done = true;
            }
            insertScriptIndex_ = -1;
            if (!done) return true;
            script_.RemoveElement(scr);
        }
        return true;
    }

    bool RunCommand(int[] scr, SubForm form)
    {
        switch (scr[0])
        {
            case SCR_BATTLE_START:
                return ++scr[2] >= OPENING_STEPS;
            case SCR_CHANGE_STATE:
                state_ = scr[1];
                return true;
            case SCR_LINE_STUFF:
                return RunLineStuff(scr);
            case SCR_BATTLE_END:
                return RunBattleEnd(scr);
            case SCR_START_TALK:
                return PushLeaderTalk(true);
            case SCR_END_TALK:
                return PushLeaderTalk(false);
            case SCR_BATTLE_COMMAND:
                return RunReaction(scr, CheckCommandEffectType(scr[1]) ? FORCE_PLAYER : FORCE_ENEMY, CHEER_ICON);
            case SCR_BATTLE_ITEM:
                return RunReaction(scr, FORCE_PLAYER, ITEM_ICON);
            case SCR_RESERVE_CLEAR:
                if (form != null) form.cheerCommandReserve_ = -1;
                return true;
            default:
                return true;
        }
    }

    /// <summary>The side's plain fighters take their places in the lines and its gunners at the cannons, walking; done
    /// once nobody of the side walks any more.</summary>
    bool RunLineStuff(int[] scr)
    {
        int type = scr[2];
        Vector side = force_[type];
        if (scr[1] == 0)
        {
            Vector plain = new(), gunners = new();
            for (int i = 0; i < side.Size(); i++)
            {
                var f = (SearchFighter)side.ElementAt(i);
                (f.cannonID_ == -1 ? plain : gunners).AddElement(f);
            }
            SetForcePosition(type, plain, false, true);
            SetCannonFormation(gunners, type, true);
            scr[1] = 1;
            return false;
        }
        for (int i = 0; i < side.Size(); i++)
        {
            if (((SearchFighter)side.ElementAt(i)).GetFirstScriptID() == SearchFighter.SCR_MOVE) return false;
        }
        return true;
    }

    /// <summary>The winners cheer three times; the outcome is set once they all have.</summary>
    bool RunBattleEnd(int[] scr)
    {
        int winner = scr[2];
        Vector winners = force_[winner != 0 ? FORCE_ENEMY : FORCE_PLAYER];
        if (scr[1] == 0)
        {
            if (winner == 0) apdat_.PlaySe(AppData.RESSND_SE_WIN);
            for (int i = 0; i < winners.Size(); i++)
            {
                var f = (SearchFighter)winners.ElementAt(i);
                f.ClearScript();
                for (int k = 0; k < END_JOYS; k++) f.AddCommandJoy();
            }
            scr[1] = 1;
            return false;
        }
        for (int i = 0; i < winners.Size(); i++)
        {
            if (((SearchFighter)winners.ElementAt(i)).script_.Size() > 0) return false;
        }
        battleEndState_ = winner == 0 ? BATTLE_END_STATE_WIN : BATTLE_END_STATE_LOSE;
        return true;
    }

    /// <summary>At sea the leader of the pirate ship's leader group speaks its opening or closing words, if it has any;
    /// the command does not wait for the talk.</summary>
    bool PushLeaderTalk(bool start)
    {
        if (!IsPirate || !Lib.CheckLength(apdat_.enemyGroupList_, shipData_.groupLeader_)) return true;
        EnemyGroup group = apdat_.enemyGroupList_[shipData_.groupLeader_];
        if (group == null) return true;
        return PushGroupTalk(group, start ? group.battleStartTalk_ : group.battleEndTalk_);
    }
}
