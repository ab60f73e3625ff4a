/// <summary>The boot form; declared ahead of it so that the global state compiles.</summary>
public partial class BootForm : MyFormBase
{
    public BootForm() : base(AppData.FORMID_BOOT)
    {
    }
}
