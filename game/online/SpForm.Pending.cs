/// <summary>The support transfer form; declared ahead of online play so that the frame loop compiles.</summary>
public partial class SpForm : MyFormBase
{
    public SpForm(Exception th) : base(AppData.FORMID_SUB) => throw new NotImplementedException();
    public SpForm() : base(AppData.FORMID_SUB) => throw new NotImplementedException();
}
