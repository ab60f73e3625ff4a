/// <summary>The menu form; declared ahead of the menu screens so that the helper library and the game core compile.</summary>
public partial class SubForm : FormBase
{
    public SubForm() : base(0) { }

    public static SubForm MakeDialog(string text) => throw new NotImplementedException();

    public bool IsMenu() => throw new NotImplementedException();
}
