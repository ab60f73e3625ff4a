/// <summary>The menu form; declared ahead of the menu screens so that the helper library compiles.</summary>
public partial class SubForm : FormBase
{
    public SubForm() : base(0) { }

    public static SubForm MakeDialog(string text) => throw new NotImplementedException();
}
