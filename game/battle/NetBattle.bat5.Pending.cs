/// <summary>Members of NetBattle that the battle telop reads before its own Parts are written.</summary>
public partial class NetBattle
{
    public const int SCR_BATTLE_COMMAND = 6;
    public const int SCR_BATTLE_ITEM = 7;
}
