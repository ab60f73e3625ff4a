/// <summary>The deck fighter's commands and their interpreter; declared ahead of their bodies.</summary>
public partial class DeckFighter
{
    /// <summary>
    /// False means the fighter leaves its line as its death begins, or that its death has ended;
    /// with a null target or battle false, gauge and attack commands end without effect.
    /// </summary>
    public bool Script(int thisIndex, BattleGroup target, bool front, bool battle) => throw new NotImplementedException();
    public void AddCommandMove(int x, int y) => throw new NotImplementedException();
    public void AddCommandMove(int x, int y, int rapid) => throw new NotImplementedException();
    public void AddCommandWait(int n) => throw new NotImplementedException();
    public void AddCommandDir(int dir) => throw new NotImplementedException();
    /// <summary>
    /// Delay 2 waits two runs and starts walking on the third.
    /// </summary>
    public void AddCommandDelayMove(int delay, int x, int y) => throw new NotImplementedException();
    public void AddCommandAttack(int skillID) => throw new NotImplementedException();
    public void AddCommandAction(int skillID) => throw new NotImplementedException();
    /// <summary>
    /// Length follows maximum HP in steps of 200: 700 gives 3 steps, so 60 ticks.
    /// </summary>
    public override void InsertCommandStan() => throw new NotImplementedException();
    /// <summary>
    /// Goes ahead of queued commands, which resume afterwards.
    /// </summary>
    public override void InsertCommandStan(int wait) => throw new NotImplementedException();
    public void AddCommandDeadEffect(int capRatio, sbyte fisherman) => throw new NotImplementedException();
    /// <summary>
    /// Once run, it queues the death effect and makes Script return false.
    /// </summary>
    public override void AddCommandIsDead(int capRatio, sbyte fisherman) => throw new NotImplementedException();
    public void AddCommandMagic(int skillID) => throw new NotImplementedException();
    public void AddCommandNoActWait() => throw new NotImplementedException();
    public override void InsertCommandGuard() => throw new NotImplementedException();
    public override int StanScrID() => throw new NotImplementedException();
    /// <summary>
    /// On null the body drops where it stands.
    /// </summary>
    public int[] GetDeadPos() => throw new NotImplementedException();
}
