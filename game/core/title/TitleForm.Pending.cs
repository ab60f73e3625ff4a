/// <summary>The title form; declared ahead of it so that the global state compiles.</summary>
public partial class TitleForm : MyFormBase
{
    public TitleForm() : base(AppData.FORMID_TITLE)
    {
    }
}
