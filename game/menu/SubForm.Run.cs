/// <summary>The body of a menu screen's worker thread: the server exchange of the screen's type.</summary>
public partial class SubForm
{
    public void Run() => throw new NotImplementedException();
}
