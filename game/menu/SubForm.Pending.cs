/// <summary>Menu form members whose screens are built by later work; declared ahead so that their callers compile.</summary>
public partial class SubForm
{
    public static SubForm CreateBigEvent(int type, string text) => throw new NotImplementedException();
    public static SubForm CreatePrizeTermList(int mode, Vector list) => throw new NotImplementedException();
    public static SubForm CreateTreasurePrize(Treasure t, int[] getList) => throw new NotImplementedException();
    public static SubForm CretateGetEvent(int[] scr) => throw new NotImplementedException();
    public static void PrizeSort(Vector v) => throw new NotImplementedException();
    public static SubForm CretateGetEvent(int[] scr, int save, int mode) => throw new NotImplementedException();
    public static SubForm CreatVisitCityPrizon() => throw new NotImplementedException();
    public static SubForm CreateQuestClearPrizon(Vector list) => throw new NotImplementedException();
    public void ChangeMedalHistory(int page) => throw new NotImplementedException();
    public void NetBattleThreadProcess() => throw new NotImplementedException();
    public void ReloadFriendData(bool froce) => throw new NotImplementedException();
    public void ReloadNetRankData() => throw new NotImplementedException();
}
