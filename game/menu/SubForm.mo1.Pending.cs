/// <summary>Members of SubForm from the crew and port screens that the monster screens call, declared ahead of their owners.</summary>
public partial class SubForm
{
    public static SubForm CreateFarmSizeUp(int old, int now) => throw new NotImplementedException();
    public static SubForm CreateOpenMonsterBook(EnemyModel model) => throw new NotImplementedException();
    public Vector GetItemList(int tab) => throw new NotImplementedException();
}
