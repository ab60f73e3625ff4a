/// <summary>The player's battle commands on the field: their cost, the command gauge and points, the timers of the
/// commands in effect, the ship cannon's charge, and the field command queue.</summary>
public abstract partial class FieldBase
{
    const int COMMAND_COST_CAP = 10;
    const int GAUGE_BASE_ADD = 10;
    const int CANNON_CHARGE_FULL = 500000;
    const int CANNON_CHARGE_PER_SPEED = 20;

    /// <summary>What battle command <paramref name="c"/> costs: its own cost, raised for a cheer-up by every cheer-up
    /// already given, and never more than 10.</summary>
    public int GetCommandPoint(Cheer c)
    {
        int cost = c.GetCost();
        if (c.type_ == Cheer.TYPE_CHEER_UP) cost += cheerUpNum_;
        return Math.Min(cost, COMMAND_COST_CAP);
    }

    /// <summary>False for the commands that weaken the enemy rather than help the player's side.</summary>
    public bool CheckCommandEffectType(int type) => type is not (Cheer.TYPE_HIT_DOWN or Cheer.TYPE_ATTACK_DOWN or Cheer.TYPE_DEFENCE_DOWN);

    public int GetGaugeAddLv()
    {
        int lv = cheerUpNum_;
        MedalItem[] medals = apdat_.medalList_;
        if (medals == null) return lv;
        foreach (MedalItem item in medals)
        {
            if (item.type_ == MedalItem.TYPE_NET_BATTLE_ITEM) lv += item.buyCount_;
        }
        return lv;
    }

    public int GetGaugeAdd() => 2 * GetGaugeAddLv() + GAUGE_BASE_ADD;

    /// <summary>Once per frame: the gauge fills while the field is idle or fighting (<paramref name="gaugeUpScrID"/> at
    /// the front of the queue); with the queue empty the command timers run down and the ship cannon charges.</summary>
    public void BattleCommandUpdate(int gaugeUpScrID)
    {
        int add = GetGaugeAdd();
        if (battleCommandEffect_ != null && (script_.Size() == 0 || ((int[])script_.ElementAt(0))[0] == gaugeUpScrID))
        {
            if (commandPoint_ <= COMMAND_POINT_MAX - 1)
            {
                commandGauge_ += add;
                if (commandGauge_ >= COMMAND_GAUGE_MAX)
                {
                    commandPoint_++;
                    commandGauge_ = 0;
                }
            }
        }
        if (script_.Size() != 0 || battleCommandEffect_ == null) return;
        RunDownCommandTimers();
        ChargeCannon();
    }

    void RunDownCommandTimers()
    {
        Vector commands = apdat_.player_.GetCheerCommand();
        int n = Math.Min(commands.Size(), battleCommandEffect_.Length);
        for (int k = 0; k < n; k++)
        {
            int speed = ((Cheer)commands.ElementAt(k)).GetSpeed();
            battleCommandEffect_[k] -= speed;
            if (speed < 1 || battleCommandEffect_[k] < 0) battleCommandEffect_[k] = 0;
        }
    }

    void ChargeCannon()
    {
        Cannon cannon = apdat_.player_.GetCannon();
        if (cannon == null) return;
        cannonStockWait_ += CANNON_CHARGE_PER_SPEED * cannon.GetActionSpeed(true);
        if (cannonStockWait_ > CANNON_CHARGE_FULL - 1)
        {
            cannonStockWait_ = 0;
            cannonStock_++;
        }
        int limit = cannon.GetState(Cannon.STATE_TYPE_NUM);
        if (cannonStock_ >= limit)
        {
            cannonStock_ = limit;
            cannonStockWait_ = 0;
        }
    }

    /// <summary>The cannon's charge towards its next shot, in per cent.</summary>
    public int GetCannonRatio() => Lib.GetRatio(cannonStockWait_, CANNON_CHARGE_FULL);

    public bool IsCannonStockMax()
    {
        Cannon cannon = apdat_.player_.GetCannon();
        return cannon != null && cannonStock_ >= cannon.GetState(Cannon.STATE_TYPE_NUM);
    }

    /// <summary>Queues a field command: at the end, or right behind the running one in the order queued.</summary>
    public void AddCommand(int[] script)
    {
        if (insertScriptIndex_ == -1)
        {
            script_.AddElement(script);
            return;
        }
        script_.InsertElementAt(script, Math.Min(insertScriptIndex_, script_.Size()));
        insertScriptIndex_++;
    }

    /// <summary>Pushes a group's talk, spoken by its leader, unless the talk is -1; the command does not wait for it.</summary>
    protected static bool PushGroupTalk(EnemyGroup group, int talk)
    {
        if (talk == -1) return true;
        int[] leader = group.GetGroupLeader();
        int speaker = leader[0] == EnemyGroup.SCR_CHAR ? data.Talk.TYPE_ENEMY_CHAR : data.Talk.TYPE_MONSTER;
        AppData.GetInstance().Push(SubForm.MakeTalkForm(talk, speaker, leader[1]));
        return true;
    }

    /// <summary>Every fighter of a side shows its reaction to a battle command or an item; done once each of them (with
    /// anything queued) has reached the reaction's second step, which is then taken off them.</summary>
    protected bool RunReaction(int[] scr, int side, int icon)
    {
        scr[3]++;
        Vector force = force_[side];
        if (scr[2] == 0)
        {
            for (int i = 0; i < force.Size(); i++) ((SearchFighter)force.ElementAt(i)).InsertCommandCommandEffect(side == FORCE_PLAYER, icon);
            scr[2] = 1;
            return false;
        }
        for (int i = 0; i < force.Size(); i++)
        {
            int[] head = ((SearchFighter)force.ElementAt(i)).GetFirstScript();
            if (head != null && head[2] != 1) return false;
        }
        for (int i = 0; i < force.Size(); i++)
        {
            var f = (SearchFighter)force.ElementAt(i);
            if (f.script_.Size() > 0) f.script_.RemoveElementAt(0);
        }
        return true;
    }
}
