/// <summary>Notice screens of the menu form that the medal shop opens after a purchase; declared ahead of their screens.</summary>
public partial class SubForm
{
    public static SubForm CreateAddQuestTeam() => throw new NotImplementedException();
    public static SubForm CreateHealStamina() => throw new NotImplementedException();
    public static SubForm CreateHighSpeedMode() => throw new NotImplementedException();
    public static SubForm CreateItemMaxAdd(int old, int now) => throw new NotImplementedException();
    public static SubForm CreateFreeEditOpen() => throw new NotImplementedException();
    public static SubForm CreateCheerUp() => throw new NotImplementedException();
    public static SubForm CreateCheerBattle() => throw new NotImplementedException();
    public static SubForm CreateAddMonsterEvent() => throw new NotImplementedException();
    public static SubForm CreateAnalysisUp() => throw new NotImplementedException();
}
