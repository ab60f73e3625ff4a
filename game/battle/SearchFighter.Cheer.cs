/// <summary>How the battle commands in effect change a field fighter: its parameters, its hit chance and its reach.</summary>
public partial class SearchFighter
{
    /// <summary>The battle-command timers of the fighter's battle, or null when it has none.</summary>
    int[] CommandTimers() => field_?.battleCommandEffect_;

    /// <summary>The first command of the player's list of <paramref name="type"/> whose timer runs, for a fighter of
    /// side <paramref name="group"/>; null for a fighter of another side or in a battle without commands.</summary>
    public Cheer CheckMoveBattleCommand(int type, int group)
    {
        int[] timers = CommandTimers();
        if (group != groupType_ || timers == null) return null;
        Vector commands = apdat_.player_.GetCheerCommand();
        for (int i = 0; i < commands.Size() && i < timers.Length; i++)
        {
            var cheer = (Cheer)commands.ElementAt(i);
            if (timers[i] > 0 && cheer.type_ == type) return cheer;
        }
        return null;
    }

    /// <summary>The effective parameter (0 HP max, 1 SP max, 2 attack, 3 defence, 4 speed, 5 wisdom): the crew
    /// member's, raised for the player's side and lowered for the enemies by each battle command in effect.</summary>
    public override int GetParam(int paramType)
    {
        int a = crew_.GetParam(paramType);
        int[] timers = CommandTimers();
        if (timers == null) return a;
        Vector commands = apdat_.player_.GetCheerCommand();
        for (int i = 0; i < commands.Size() && i < timers.Length; i++)
        {
            if (timers[i] <= 0) continue;
            var cheer = (Cheer)commands.ElementAt(i);
            a = a * ParamFactor(paramType, cheer) / 100;
        }
        return a;
    }

    int ParamFactor(int paramType, Cheer cheer)
    {
        int ratio = cheer.GetEffectRatio();
        int type = cheer.type_;
        if (groupType_ == GROUP_TYPE_ENEMY)
        {
            bool down = (paramType == 2 && type == Cheer.TYPE_ATTACK_DOWN) || (paramType == 3 && type == Cheer.TYPE_DEFENCE_DOWN)
                || (paramType == 4 && type == Cheer.TYPE_HIT_DOWN);
            if (down) return 100 - ratio;
        }
        else if (groupType_ == GROUP_TYPE_PLAYER)
        {
            bool up = (paramType == 2 && type == Cheer.TYPE_ATTACK_UP) || (paramType == 3 && type == Cheer.TYPE_DEFENCE_UP)
                || (paramType == 4 && type == Cheer.TYPE_HIT_UP);
            if (up) return 100 + ratio;
        }
        return 100;
    }

    /// <summary>The hit-chance change of a hit-up command: its ratio for the player's fighters, minus it for the others.</summary>
    public int GetCheerHitRatio()
    {
        Cheer cheer = CheckMoveBattleCommand(Cheer.TYPE_HIT_UP, groupType_);
        if (cheer == null) return 0;
        return groupType_ == GROUP_TYPE_PLAYER ? cheer.GetEffectRatio() : -cheer.GetEffectRatio();
    }

    /// <summary>How many lines further the player's fighters reach under a range-up command; 0 without one.</summary>
    int RangeUpRatio()
    {
        Cheer cheer = CheckMoveBattleCommand(Cheer.TYPE_RANGE_UP, GROUP_TYPE_PLAYER);
        return cheer?.GetEffectRatio() ?? 0;
    }
}
