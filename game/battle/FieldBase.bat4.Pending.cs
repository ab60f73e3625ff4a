/// <summary>Members of FieldBase that the quest runs and the surveys read, declared ahead of their owner.</summary>
public partial class FieldBase
{
    public const int BATTLE_END_STATE_NONE = 0;
    public const int BATTLE_END_STATE_WIN = 1;
    public const int BATTLE_END_STATE_LOSE = 2;
    public Vector dropItem_;
    public int battleEndState_;
}
