/// <summary>Screens of later groups that the game screen opens; declared ahead of them.</summary>
public partial class SubForm
{
    public static SubForm CreateNetBattleData(int mode) => throw new NotImplementedException();
    public static SubForm CreateNetBattleEntrance(LandChip chip) => throw new NotImplementedException();
}
