/// <summary>The running ship battle: the battle steps of a frame, the sides' moves, the states that queue the field
/// commands, and the time limit of an online battle.</summary>
public partial class NetBattle
{
    /// <summary>Experience of a beaten pirate at least, and the share of its defence experience.</summary>
    const int QUEST_EXP_MIN = 5;
    const int QUEST_EXP_DIV = 50;

    /// <summary>Runs this frame's battle steps, as many as the game screen's frame rate asks for; false once the battle
    /// has ended. Stepping stops for the frame when a screen has come over <paramref name="form"/>.</summary>
    public bool Update(SubForm form)
    {
        GameForm game = apdat_.frmGame_;
        game.CheckFpsBoost();
        int n = game.GetFpsSkipNum();
        for (int i = 0; i < n; i++)
        {
            BattleCommandUpdate(SCR_LINE_STUFF);
            if (!BattleStep(form)) return false;
            if (!apdat_.IsTopForm(form)) break;
        }
        return true;
    }

    /// <summary>One battle step; false once the end has been played.</summary>
    bool BattleStep(SubForm form)
    {
        UpdateEffect();
        UpdateDying();
        int closing = UpdateSides();
        Script(form);
        if (script_.Size() > 0) return true;
        switch (state_)
        {
            case STATE_BATTLE_START:
                AddCommandBattleStart();
                if (IsPirate && isContinue_ == Lib.NO) AddCommandStartTalk();
                AddCommandChangeState(STATE_BATTLE);
                break;
            case STATE_STUFF:
                AddCommandChangeState(STATE_BATTLE);
                break;
            case STATE_BATTLE:
                QueueBattleOutcome(closing);
                break;
            case STATE_BATTLE_END:
                return false;
        }
        return true;
    }

    void UpdateDying()
    {
        for (int i = deadFighter_.Size() - 1; i >= 0; i--)
        {
            if (!((SearchFighter)deadFighter_.ElementAt(i)).Update(i, null, null, false)) deadFighter_.RemoveElementAt(i);
        }
    }

    /// <summary>The player loses when nobody of theirs stands or the time is up, even if the enemies fell in the same
    /// step; otherwise the battle ends with the last enemy, or a side closes its ranks, or the clock runs.</summary>
    void QueueBattleOutcome(int closing)
    {
        if (force_[FORCE_PLAYER].Size() == 0 || battleTime_ <= 0)
        {
            AddCommandBattleEnd((sbyte)FORCE_ENEMY);
            AddCommandChangeState(STATE_BATTLE_END);
        }
        else if (force_[FORCE_ENEMY].Size() == 0)
        {
            if (IsPirate) AddCommandEndTalk();
            AddCommandBattleEnd((sbyte)FORCE_PLAYER);
            AddCommandChangeState(STATE_BATTLE_END);
        }
        else if (closing != -1)
        {
            AddCommandStuff(closing);
            AddCommandChangeState(STATE_STUFF);
        }
        else if (!IsPirate)
        {
            RunClock();
        }
    }

    /// <summary>One time step when at least <see cref="TIME_STEP_MS"/> have passed since the last.</summary>
    void RunClock()
    {
        long now = HostPlatform.Current.PaceMillis();
        if (timeTmp_ == 0) timeTmp_ = now;
        if (now - timeTmp_ < TIME_STEP_MS) return;
        timeTmp_ = now;
        battleTime_--;
    }

    /// <summary>Steps every fighter of both sides; the fallen leave their side. Returns the side whose front line must
    /// close up (the enemy's when both must), else -1.</summary>
    int UpdateSides()
    {
        bool act = state_ == STATE_BATTLE && script_.Size() == 0;
        int closing = -1;
        for (int i = FORCE_PLAYER; i <= FORCE_ENEMY; i++)
        {
            Vector side = force_[i];
            Vector other = force_[1 - i];
            for (int j = side.Size() - 1; j >= 0; j--)
            {
                var f = (SearchFighter)side.ElementAt(j);
                if (f.Update(j, other, side, act)) continue;
                side.RemoveElementAt(j);
                if (f.crew_.battleHP_ < 1) Fallen(f);
            }
            if (_getForceLineNum(side, 0, false) == 0 || _getForceLineNum(side, 0, true) == 0) closing = i;
        }
        foreach (Vector side in force_)
        {
            for (int j = 0; j < side.Size(); j++)
            {
                var f = (SearchFighter)side.ElementAt(j);
                if (f.crew_.battleHP_ >= 1 || f.GetFirstScriptID() == SearchFighter.SCR_IS_DEAD) continue;
                f.ClearScript();
                f.AddCommandIsDead(0, Lib.NO);
            }
        }
        return closing;
    }

    /// <summary>At sea a beaten pirate pays its experience and a fallen crew member goes home; online nothing is paid.</summary>
    void Fallen(SearchFighter f)
    {
        if (IsPirate && f.groupType_ == FighterBase.GROUP_TYPE_ENEMY)
        {
            apdat_.save_.ints[AppData.SAVEI_QUEST_EXP] += Math.Max(QUEST_EXP_MIN, f.GetDefExp() / QUEST_EXP_DIV);
            apdat_.player_.AddStaminaExp(f.GetStaminaExp());
            if (f.crew_ is Monster m) m.CampaignCount();
        }
        else if (IsPirate && f.groupType_ == FighterBase.GROUP_TYPE_PLAYER && f.crew_.human_ is Human h)
        {
            h.ChangeState(Human.STATE_NORMAL);
            h.GoHome(true);
        }
        deadFighter_.AddElement(f);
    }
}
