/// <summary>The running quest or survey battle: one logic tick of the forces, the field commands and the states that
/// queue them until one side has won.</summary>
public partial class SearchBattle
{
    /// <summary>One logic tick; false once the battle has ended. The courses pass no form, the quest battle screen itself.</summary>
    public bool Update(SubForm form)
    {
        int step = 0;
        try
        {
            step = 1;
            UpdateEffect();
            step = 2;
            UpdateDying();
            step = 3;
            int b = ForceUpdate();
            step = 4;
            Script(form);
            step = 5;
            if (script_.Size() == 0 && !QueueByState(b)) return false;
            return true;
        }
        catch (Exception)
        {
            if (Config.DEBUG) Lib.Log("err=" + step);
            throw;
        }
    }

    /// <summary>The defeated fighters play their defeat to its end and are then dropped.</summary>
    void UpdateDying()
    {
        for (int i = deadFighter_.Size() - 1; i >= 0; i--)
        {
            if (!((SearchFighter)deadFighter_.ElementAt(i)).Update(i, null, null, false)) deadFighter_.RemoveElementAt(i);
        }
    }

    /// <summary>Queues what the state asks for once the queue has run empty; false when the battle is over.</summary>
    bool QueueByState(int emptyFront)
    {
        switch (state_)
        {
            case STATE_WINDOW_OPEN:
                AddCommandBattleStart();
                if (isContinue_ == Lib.NO) AddCommandStartTalk();
                AddCommandChangeState(STATE_BATTLE);
                break;
            case STATE_BATTLE:
                QueueBattleOutcome(emptyFront);
                break;
            case STATE_STUFF:
                AddCommandChangeState(STATE_BATTLE);
                break;
            case STATE_BATTLE_END:
                return false;
            case STATE_NEXT_START:
                CreatePlayerForce(IsSurvey() ? COURSE_SURVEY : COURSE_QUEST);
                hpMax_[FORCE_PLAYER] = SumHPMax(force_[FORCE_PLAYER]);
                Vector enemies = force_[FORCE_ENEMY];
                for (int i = 0; i < enemies.Size(); i++) ((SearchFighter)enemies.ElementAt(i)).ClearScript();
                AddCommandNextStart();
                AddCommandChangeState(STATE_BATTLE);
                break;
        }
        return true;
    }

    void QueueBattleOutcome(int emptyFront)
    {
        if (force_[FORCE_PLAYER].Size() > 0)
        {
            if (force_[FORCE_ENEMY].Size() == 0)
            {
                AddCommandEndTalk();
                AddCommandBattleEnd(FORCE_PLAYER);
                AddCommandChangeState(STATE_BATTLE_END);
            }
            else if (emptyFront != -1)
            {
                AddCommandStuff(emptyFront);
                AddCommandChangeState(STATE_STUFF);
            }
            return;
        }
        if (IsSurvey() && HasMoreCrew())
        {
            AddCommandChangeState(STATE_NEXT_START);
            return;
        }
        AddCommandBattleEnd(FORCE_ENEMY);
        AddCommandChangeState(STATE_BATTLE_END);
    }

    /// <summary>Whether a survey has somebody left to send in: a force line with a crew member standing, or a fighting
    /// monster standing.</summary>
    static bool HasMoreCrew()
    {
        if (FirstStandingLine() != null) return true;
        Vector figures = AppData.GetInstance().humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            if (h.crew_ is Monster && h.crew_.battleHP_ > 0 && h.isExtForce_ != 1) return true;
        }
        return false;
    }

    /// <summary>Steps every fighter of both forces; the fallen move to the dying list. Returns the index of a force that
    /// still stands but has nobody in its front line (the enemies' when both), else -1.</summary>
    public int ForceUpdate()
    {
        bool battle = state_ == STATE_BATTLE && script_.Size() == 0;
        int result = -1;
        for (int i = 0; i < force_.Length; i++)
        {
            Vector force = force_[i];
            Vector other = force_[1 - i];
            for (int j = force.Size() - 1; j >= 0; j--)
            {
                var f = (SearchFighter)force.ElementAt(j);
                if (f.Update(j, other, force, battle)) continue;
                force.RemoveElementAt(j);
                if (f.crew_.battleHP_ < 1) Fallen(f);
            }
            if (_getForceLineNum(force, 0, false) == 0) result = i;
        }
        foreach (Vector force in force_)
        {
            for (int j = 0; j < force.Size(); j++)
            {
                var f = (SearchFighter)force.ElementAt(j);
                if (f.crew_.battleHP_ >= 1 || f.GetFirstScriptID() == SearchFighter.SCR_IS_DEAD) continue;
                f.ClearScript();
                f.AddCommandIsDead(0, Lib.NO);
            }
        }
        return result;
    }

    /// <summary>Ticks of quest experience a beaten enemy is worth at least.</summary>
    const int QUEST_EXP_MIN = 5;
    const int QUEST_EXP_DIV = 50;

    /// <summary>A fighter taken out of its force: an enemy pays out its experience; a crew member on a survey goes home.</summary>
    void Fallen(SearchFighter f)
    {
        AppData a = AppData.GetInstance();
        if (f.groupType_ == FighterBase.GROUP_TYPE_ENEMY)
        {
            a.save_.ints[AppData.SAVEI_QUEST_EXP] += Math.Max(QUEST_EXP_MIN, f.GetDefExp() / QUEST_EXP_DIV);
            a.player_.AddStaminaExp(f.GetStaminaExp());
            if (f.crew_ is Monster m) m.CampaignCount();
        }
        else if (f.groupType_ == FighterBase.GROUP_TYPE_PLAYER && IsSurvey() && f.crew_.human_ is Human h)
        {
            h.ChangeState(Human.STATE_NORMAL);
            h.GoHome(true);
        }
        deadFighter_.AddElement(f);
    }
}
