/// <summary>The ship information screen's rows, gathered once when it opens.</summary>
public partial class SubForm
{
    public void InitInfo() => throw new NotImplementedException();
}
