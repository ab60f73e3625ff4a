namespace Tidewake.Tests.Game.Battle;

/// <summary>A field battle whose commands are the test's: it fights while told to and says whether its lines are triple.</summary>
public sealed class TestField : FieldBase
{
    public const int SCR_PLAY_COMMAND = 20, SCR_CLEAR_RESERVE = 21, SCR_FIGHTING = 2;

    public bool triple_;

    public TestField() => force_ = [new Vector(), new Vector()];

    public override bool IsBattleState() => true;
    public override bool IsTripleLine() => triple_;
    public override void AddCommandBattleCommand(int info) => AddCommand([SCR_PLAY_COMMAND, info]);
    public override void AddCommandCheerReserveClear() => AddCommand([SCR_CLEAR_RESERVE]);
}
