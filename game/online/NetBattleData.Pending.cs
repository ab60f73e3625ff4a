/// <summary>The player's online-battle data; declared ahead of online play so that the global state compiles.</summary>
public partial class NetBattleData
{
}
