/// <summary>Menu form members whose screens are built by later work; declared ahead so that their callers compile.</summary>
public partial class SubForm
{
    public void ChangeMedalHistory(int page) => throw new NotImplementedException();
}
