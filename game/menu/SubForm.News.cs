/// <summary>The news screen of scripted events and the information screen of the day's notices.</summary>
public partial class SubForm
{
    public static SubForm MakeNews(int id, string arg) => throw new NotImplementedException();
    public static SubForm CreateInformation(Vector strs) => throw new NotImplementedException();
    public void InitNews() => throw new NotImplementedException();
    public bool ProNews() => throw new NotImplementedException();
}
