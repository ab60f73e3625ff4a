/// <summary>The field fighter's command records and the operations that queue them.</summary>
public partial class SearchFighter
{
    /// <summary>Tenths of the normal walking speed.</summary>
    const int MOVE_NORMAL_SPEED = 10;

    /// <summary>Stun length: 20 ticks per 200 HP maximum, from 20 up to 100 at 1200 and more.</summary>
    const int STAN_TICKS = 20;
    const int STAN_HP_STEP = 200;
    const int STAN_HP_CAP = 1200;
    const int STAN_STEPS_MAX = 5;

    public void AddCommandMove(int x, int y) => AddCommand([SCR_MOVE, x, y, MOVE_NORMAL_SPEED]);

    /// <summary>A walk to (x, y) ahead of everything queued, at <paramref name="mul"/> tenths of the normal speed.</summary>
    public void InsertCommandMove(int x, int y, int mul) => InsertHead([SCR_MOVE, x, y, mul]);

    public void AddCommandAction(int skillID) => AddCommand([SCR_ACTION, NextActWait(), skillID]);

    public void AddCommandAttack(int skillID) => AddCommand([SCR_ATTACK, 0, -1, 0, 0, 0, 0, skillID]);

    public override void AddCommandIsDead(int capRatio, sbyte fisherman) => AddCommand([SCR_IS_DEAD, capRatio, fisherman]);

    public void AddCommandDeadEffect(int capRatio, int fisherman) => AddCommand([SCR_DEAD_EFFECT, 0, 0, 0, 0, 0, 0, 1, 0, capRatio, fisherman]);

    public void AddCommandMagic(int skillID) => AddCommand([SCR_MAGIC, skillID, 0]);

    public void AddCommandNoActWait() => AddCommand([SCR_NO_ACT_WAIT, NextActWait()]);

    /// <summary>A stun at the head, its length from the fighter's own HP maximum.</summary>
    public override void InsertCommandStan()
    {
        int h = GetParam(0);
        int k = h < STAN_HP_CAP ? h / STAN_HP_STEP : STAN_STEPS_MAX;
        InsertCommandStan(k < 1 ? STAN_TICKS : STAN_TICKS * k);
    }

    public override void InsertCommandStan(int wait) => InsertHead([SCR_STAN, wait]);

    public override void InsertCommandGuard() => InsertHead([SCR_GUARD, 0]);

    public override int StanScrID() => SCR_STAN;

    public void AddCommandJoy() => AddCommand([SCR_JOY, 0]);

    public void AddCommandCannonWait() => AddCommand([SCR_CANNON_WAIT, NextActWait()]);

    public void AddCommandCannonFire() => AddCommand([SCR_CANNON_FIRE, 0, 0, 0, 0]);

    /// <summary>The fighter's reaction to a battle command, at the head: joy, or a sad face when <paramref name="joy"/> is
    /// false; the battle that queued it takes it away once it shows its finished mark.</summary>
    public void InsertCommandCommandEffect(bool joy, int icon) => InsertHead([SCR_COMMAND_EFFECT, joy ? 0 : 1, 0, 0, icon]);

    static int NextActWait() => Lib.GetRatioValue(SEARCH_NEXT_ACT_FRAME, 80, 120);
}
